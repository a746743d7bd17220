/*
 * Creates a tag element with its text already set, turning null into an empty string.
 */
namespace Norvane.Machines;

public partial class MachineryText : TagElement
{
    public MachineryText(string? text = null, int size = 6) => SetText(text ?? "");
}
