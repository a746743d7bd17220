namespace Norvane.Machines;

public partial class MachineryPanelRow(params MachineryPanel[] panels) : EmptyPixelElement
{
    public MachineryPanel? GetPanel(string role) => panels.FirstOrDefault(panel => panel.role == role);
}
