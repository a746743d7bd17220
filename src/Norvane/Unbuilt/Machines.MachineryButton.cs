namespace Norvane.Machines;

public partial class MachineryButton() : ButtonElement("", MachineryStyle.CLOSE_SIZE, MachineryStyle.CLOSE_SIZE);
