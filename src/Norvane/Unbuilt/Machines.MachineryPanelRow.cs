/*
 * Groups panels and exposes the storage in them, passing each panel's content to
 * MachineryContainerUtils.Collect in array order.
 */
namespace Norvane.Machines;

public partial class MachineryPanelRow(params MachineryPanel[] panels) : EmptyPixelElement, MachineryContainer
{
    public MachineryStorageOwner? owner { get; set; }

    public void CollectStorage(List<GraphNodeStorage> list) =>
        Array.ForEach(panels, panel => MachineryContainerUtils.Collect(panel.content, list));

    /// <summary>
    /// The first match wins, so a repeated role hides later panels; no match gives null.
    /// </summary>
    public MachineryPanel? GetPanel(string role) => panels.FirstOrDefault(panel => panel.role == role);
}
