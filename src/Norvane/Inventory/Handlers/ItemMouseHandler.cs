namespace Norvane.Inventory;

/// <summary>Lights the cells of the item under the pointer, and lets the wheel scroll a list through its items.</summary>
public class ItemMouseHandler : ItemHandler
{
    readonly HighlightManager highlightManager = new();
    GameItem? currentItem;
    GameItem? previousItem;

    public static ItemMouseHandler? current => ItemHandlers.InstanceOrNull?.Hover;

    public override void OnEventPress(HashSet<Key> keysPressed) => currentItem = PlayerHand.Item;

    public override void OnEventRelease(HashSet<Key> keysReleased) => currentItem = null;

    public override void OnEventMouseScroll(Vector2 scrollDelta) =>
        (PlayerHand.Item?.parentInventory as GameGridScrollableInventory)?.Scroll(scrollDelta);

    public override bool OnEventUpdate()
    {
        var hovered = PlayerHand.Item;
        if (hovered == previousItem)
            return false;
        previousItem = hovered;
        var color =
            hovered is not null && hovered == currentItem
                ? PlayerHand.Verdict(hovered.IsLiftable())
                : BackgroundColor.White;
        highlightManager.Try(hovered?.GetIncompleteSlotInInventory(), color);
        return false;
    }

    public override void OnEventReset()
    {
        highlightManager.Clear();
        currentItem = previousItem = null;
    }
}
