namespace Norvane.Inventory;

/// <summary>
/// The right-click menus: what can be done with an item, and how an inventory can be sorted. A menu closes as soon as
/// the pointer leaves it.
/// </summary>
public partial class ItemContextHandler : ItemHandler, Cancelable
{
    readonly HighlightManager highlightManager = new();
    readonly List<Graphic> hits = [];
    GameItem? currentItem;

    /// <summary>A menu opened this frame, and may not have been hit by the pointer yet.</summary>
    bool delayFrame;

    public static ItemContextHandler? current => ItemHandlers.InstanceOrNull?.Context;

    public Key triggerKey { get; set; } = Key.Mouse1;

    /// <summary>Opens the menu with the pointer inside its first entry.</summary>
    public Vector2 contextTranslation { get; set; } = new(-10, 10);
    public BackgroundColor contextHighlight { get; set; } = BackgroundColor.Blue;

    public PointerMenu? OpenMenu { get; private set; }

    private readonly Key[] listened = new Key[3];

    public override IReadOnlyList<Key> keyListeners =>
        Listening(listened, key, triggerKey, KeyBindHelper.Get("sort_menu"));

    static bool AreHandsBusy =>
        ItemSelectHandler.current is { IsEquipped: true } || ItemMouseDragHandler.current is { isDragging: true };

    /// <summary>Closes the menu; with <paramref name="nonOwnedOnly"/>, not one on the player's own item.</summary>
    public void Stop(bool nonOwnedOnly = false)
    {
        if (!nonOwnedOnly || currentItem is null || !GeneralHelper.IsItemOwned(currentItem))
            OnEventReset();
    }

    /// <summary>Closes an open menu, and says whether there was one.</summary>
    public bool Cancel()
    {
        var wasOpen = OpenMenu is not null;
        OnEventReset();
        return wasOpen;
    }

    public bool TryOpenSortMenu(Vector2 position)
    {
        var inventory = RenderHandler.RaycastElement<GameGridInventory>(position);
        if (!InventorySortHelper.MaySort(inventory))
            return false;
        Open(sortWindow, SortEntries(inventory), position, inventory.MarkerForRows(0, inventory.inventoryShape.height));
        KeepOverTheGrid(sortWindow.Window, inventory, position);
        return true;
    }

    /// <summary>Screen pixels of the menu kept on either side of the pointer, which it needs under it to stay open.</summary>
    const float PointerKept = 8;

    // Opened at the pointer by the stock's right edge, the sort menu ran on past the grid over the room beside it. It
    // slides back over the grid it sorts, as far as it can while the pointer is still on it.
    static void KeepOverTheGrid(PixelWindow menu, GameGridInventory inventory, Vector2 pointer)
    {
        var frame = menu.outsideBorder.rectangle.WorldRect;
        var edge = inventory
            .handler.rectangle.LocalToScreen(
                new Vector2(inventory.inventoryShape.width * UISettings.current.gridSize, 0)
            )
            .X;
        var shift = Math.Min(frame.XMax - edge, frame.X - (pointer.X - frame.Width + PointerKept));
        if (shift > 0)
            menu.rectangle.WorldPosition -= new Vector2(shift, 0);
    }

    public override void OnEventPress(HashSet<Key> keysPressed)
    {
        if (ItemPinHelper.BlocksClicks)
            return;

        var item = PlayerHand.Item;
        if (!keysPressed.Contains(triggerKey))
        {
            if (item is null && keysPressed.Contains(KeyBindHelper.Get("sort_menu")))
                TryOpenSortMenu(PlayerHand.Position);
        }
        else if (AreHandsBusy || GeneralHelper.IsDisplayOnly(item))
        {
            return;
        }
        else if (item is not null)
        {
            Open(contextWindow, ItemEntries(item), PlayerHand.Position, item.GetIncompleteSlotInInventory());
            currentItem = item;
        }
        else if (!NorvaneOption.SortMenuDisabled)
        {
            TryOpenSortMenu(PlayerHand.Position);
        }
    }

    public override void OnEventRelease(HashSet<Key> keysReleased)
    {
        if (OpenMenu is { } menu && keysReleased.Contains(key))
            TriggerButton(menu.EntryOf(ButtonAmong(HitsOnOverlay())));
    }

    public override bool OnEventUpdate()
    {
        if (OpenMenu is not { } menu)
            return false;

        var underPointer = HitsOnOverlay();
        var staysOpen = delayFrame || underPointer.Exists(hit => hit.Node.Tag == PointerMenu.NodeTag);
        if (!staysOpen || (currentItem is not null && currentItem.IsGone()))
        {
            OnEventReset();
            return false;
        }
        menu.Hover(ButtonAmong(underPointer));
        delayFrame = false;
        return true;
    }

    public override void OnEventReset()
    {
        highlightManager.Clear();
        OpenMenu?.Hide();
        (OpenMenu, currentItem, delayFrame) = (null, null, false);
    }

    static RichTextElement? ButtonAmong(List<Graphic> hits) =>
        hits.Select(hit => hit.Node.Get<TreeNodeRender>()?.FindParentElement())
            .OfType<RichTextElement>()
            .FirstOrDefault();

    void Open(PointerMenu menu, MenuEntry[] entries, Vector2 position, SlotMarker? subject)
    {
        OnEventReset();
        TakeOver();
        menu.Show(entries, position, contextTranslation);
        highlightManager.Try(subject, contextHighlight);
        (OpenMenu, delayFrame) = (menu, true);
    }

    void TriggerButton(MenuEntry? entry)
    {
        if (entry is not { IsEnabled: true } chosen)
            return;
        OnEventReset();
        chosen.Run();
    }

    List<Graphic> HitsOnOverlay()
    {
        hits.Clear();
        if (RenderHandler.OverlayCanvas is { ReceivesPointer: true } overlayCanvas)
            overlayCanvas.Raycast(PlayerHand.Position, hits);
        else
            Debug.LogError("No GraphicRaycaster found on the canvas.");
        return hits;
    }
}
