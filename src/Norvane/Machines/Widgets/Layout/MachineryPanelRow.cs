/*
 * Keeps the panels of a machine window and links the inventories in them to itself as their
 * parent. Attach, Detach and changes inside a panel lead to RelinkStorage, which collects the
 * inventories afresh and alters just the links that differ from the last collection. Lookups by
 * index or by item also collect anew, so they follow the present contents and not a stored list.
 */
namespace Norvane.Machines;

/// <summary>
/// The body of a machine window. In the graph of what holds what, it stands between the window and the inventories
/// in its panels. Those are numbered in the order the panels were added, however they are shown: saves rely on it.
/// </summary>
public partial class MachineryPanelRow : SingleParentStorage, PixelElement, MachineryStorageOwner, GraphNodeStorage
{
    /// <summary>
    /// In order of adding, which fixes the numbering of inventories. Display order must not be
    /// applied here.
    /// </summary>
    private readonly List<MachineryPanel> panels = [];
    /// <summary>
    /// The inventories that now have this row as parent; RelinkStorage compares against it to find
    /// what left.
    /// </summary>
    private List<GraphNodeStorage> linked = [];

    public MachineryPanelRow(params MachineryPanel[] panels)
    {
        handler = TreeNodeRender.Instantiate(this, "MachineryPanelRow");
        inner = handler.AddChild();
        separatorBackings = new(handler.AddChild(), node => MachineryStyle.SetFlat(node, MachineryStyle.PANEL));
        separators = new(handler.AddChild(), node => MachineryStyle.SetFlat(node, MachineryStyle.RULE));
        // The separator pools must exist by now, because Attach lays the row out.
        foreach (var panel in panels)
            Attach(panel);
    }

    public TreeNodeRender handler { get; }
    public TreeNodeRender inner { get; }
    public IReadOnlyList<MachineryPanel> Panels => panels;
    public List<GraphNodeStorage> children => CollectStorage();

    public MachineryPanelRow Add(MachineryPanel panel)
    {
        Attach(panel);
        return this;
    }

    public bool Attach(PixelElement? element)
    {
        if (element is null)
            return false;
        // A bare element gets an unlabelled panel of its own, so the list holds nothing but
        // panels.
        var panel = element as MachineryPanel ?? new MachineryPanel(labelText: null, element);
        if (panels.Contains(panel))
            return false;
        panels.Add(panel);
        panel.handler.SetParent(inner).MoveTo(0, 0);
        panel.owner = this;
        RelinkStorage();
        Validate();
        return true;
    }

    public bool Detach(PixelElement? element)
    {
        // Either the panel or its content may be named. In both cases the whole panel leaves, with
        // its content still inside.
        if (element is null || panels.Find(panel => panel == element || panel.content == element) is not { } leaving)
            return false;
        panels.Remove(leaving);
        leaving.RemoveRenderingParent(this);
        leaving.owner = null;
        // Follows the removal, so that the leaving panel's inventories are missing from the new
        // collection and lose their parent.
        RelinkStorage();
        Validate();
        return true;
    }

    public void RelinkStorage()
    {
        var current = CollectStorage();
        MachineryContainerUtils.Relink(this, linked, current);
        linked = current;
    }

    public List<GraphNodeStorage> CollectStorage()
    {
        var storages = new List<GraphNodeStorage>();
        // Hidden panels are included, so hiding one does not shift the indexes after it. The
        // footer is not in this list and adds nothing.
        foreach (var panel in panels)
            MachineryContainerUtils.Collect(panel.content, storages);
        return storages;
    }

    /// <summary>
    /// Null when the index is out of range.
    /// </summary>
    public GraphNodeStorage? GetStorage(int index) => CollectStorage().ElementAtOrDefault(index);

    public MachineryPanel? GetPanel(int index) => panels.ElementAtOrDefault(index);

    public MachineryPanel? GetPanel(string role) => panels.Find(panel => panel.role == role);

    public bool MayHaveValidInventorySlot(GameItem item) =>
        CollectStorage().Exists(storage => storage.MayHaveValidInventorySlot(item));

    /// <summary>The place of the highest priority; among equals, the one in the last storage.</summary>
    public SlotMarker? TryFindOneValidInventorySlot(GameItem item) =>
        CollectStorage()
            .Select(storage => storage.TryFindOneValidInventorySlot(item))
            .Where(slot => slot is { numTransfer: > 0 })
            .Reverse()
            .MaxBy(slot => slot!.priority);
}
