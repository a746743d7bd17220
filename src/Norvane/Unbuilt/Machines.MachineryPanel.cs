/*
 * Ties a label and content to a role string by which a MachineryPanelRow finds the panel; all
 * three are fixed at construction.
 */
namespace Norvane.Machines;

public partial class MachineryPanel(string? labelText = null, PixelElement? content = null, string? role = null)
{
    public string? labelText { get; } = labelText;
    public PixelElement? content { get; } = content;
    public string? role { get; } = role;

    public void SetVisible(bool visible) { }
}
