namespace Norvane.Machines;

public partial class MachineryButton(string text = "", Action? callback = null)
    : ButtonElement(
        text,
        text == "" ? MachineryStyle.CLOSE_SIZE : -1,
        text == "" ? MachineryStyle.CLOSE_SIZE : -1,
        callback
    );
