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
        // A figure standing in a room has the rim of light round it under the pointer, as goods have in the store: its
        // cells lit as well stood behind it as a flat block, red on a trader pressed on to be talked to.
        var lit = hovered is Norvane.Combat.GameCharacterItem { isCard: false } ? null : hovered;
        highlightManager.Try(lit?.GetIncompleteSlotInInventory(), color);
        return false;
    }

    public override void OnEventReset()
    {
        highlightManager.Clear();
        currentItem = previousItem = null;
    }
}
