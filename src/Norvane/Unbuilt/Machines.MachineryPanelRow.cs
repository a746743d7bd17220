namespace Norvane.Machines;

public partial class MachineryPanelRow : EmptyPixelElement;
