namespace Norvane.Inventory;

/// <summary>Lights one marker at a time, and puts out only the cells it lit itself.</summary>
public class HighlightManager
{
    readonly List<TreeNodeRender> highlightedThisNodes = [];

    public void Try(SlotMarker? slot, BackgroundColor color)
    {
        Clear();
        if (slot is { inventory: { } inventory, itemGridShape: not null })
            highlightedThisNodes.AddRange(inventory.HighlightSlot(slot, color, doReplace: false));
    }

    public void Clear() => highlightedThisNodes.PutOut();
}
