namespace Norvane.Inventory;

/// <summary>
/// Clicking an item opens, activates, selects or toggles it. The player's settings hand some of that to a single
/// click, and the double click does the rest.
/// </summary>
public class ItemMouseDoubleClickHandler : ItemHandler
{
    static readonly string[] QuickMoveBindings = ["quick_move_inventory", "quick_move_showcase", "quick_move_storage"];

    GameItem? lastClickedItem;
    Vector2 pressPosition;

    // When the first click went down, by the time the press itself carries: the game's own clock is capped a frame and
    // stops when the game is paused, and each click is seen in a frame of its own, so measured by the frames that saw
    // them two clicks seconds apart came out as one double click, or a quick double click as two clicks.
    double pressSeconds = double.NegativeInfinity;
    int pressFrame = -1;
    int consumedPressFrame = -1;
    bool isDoubleClick;

    public static ItemMouseDoubleClickHandler? current => ItemHandlers.InstanceOrNull?.DoubleClick;

    public float doubleclickTimeThresholdSeconds { get; set; } = 0.3f;

    /// <summary>Where an opened window's corner lies from the pointer.</summary>
    public Vector2 openWindowTranslation { get; set; } = new(6, -6);

    bool HasUnspentPress => lastClickedItem is not null && pressFrame != consumedPressFrame;

    /// <summary>Marks this frame's press as used by another handler.</summary>
    public void ConsumePress() => consumedPressFrame = Time.Frame;

    public override void OnEventPress(HashSet<Key> keysPressed)
    {
        var item = PlayerHand.Item;
        if (
            ItemPinHelper.BlocksClicks
            || item is null
            || GeneralHelper.IsDisplayOnly(item)
            || consumedPressFrame == Time.Frame
        )
        {
            OnEventReset();
            return;
        }

        var pressedAt = GameInput.PressedAt(key);
        var isQuick = pressedAt - pressSeconds < doubleclickTimeThresholdSeconds;
        isDoubleClick = HasUnspentPress && item == lastClickedItem && isQuick;
        if (!isDoubleClick)
            (lastClickedItem, pressPosition, pressFrame, pressSeconds) = (
                item,
                PlayerHand.Position,
                Time.Frame,
                pressedAt
            );
    }

    public override void OnEventRelease(HashSet<Key> keysReleased)
    {
        if (!HasUnspentPress || isDoubleClick || lastClickedItem is not { } item)
            return;

        var interact = NorvaneOption.SingleClickInteract;
        var activate = SingleClickActivates(item);
        if ((interact || activate) && IsPlainClick() && PlayerHand.Item == item)
            ClickAction(item, PlayerHand.Position, interact, activate);
    }

    public override bool OnEventUpdate()
    {
        if (!isDoubleClick || lastClickedItem is not { } item)
            return false;
        OnEventReset();
        DoubleClickAction(item, PlayerHand.Position);
        return true;
    }

    public override void OnEventReset() => (lastClickedItem, isDoubleClick, pressFrame) = (null, false, -1);

    public void DoubleClickAction(GameItem item, Vector2 position) =>
        ClickAction(
            item,
            position,
            interact: !NorvaneOption.SingleClickInteract,
            activate: !SingleClickActivates(item)
        );

    public void ClickAction(GameItem item, Vector2 position, bool interact, bool activate)
    {
        // What it has just opened, read or used is no news to the player: its tooltip waits until the pointer has
        // left it, where it hung beside the note that the click had brought up.
        ItemTooltipHandler.current?.QuietUntilLeft(item as TooltipListener);
        if (interact)
            ToggleWindow(item, position);

        if (activate && item.IsActivatable())
        {
            item.ActivateSlotItem();
        }
        else if (interact && item.contentWindow is null)
        {
            if (item.IsSelectable() && !item.MayActivateSlotItem())
                ItemSelectHandler.current?.TrySelectItem(item);
            else if (item.IsToggleable())
                item.ToggleSlotItem();
            else if (item.examineWindow is null)
                Norvane.Space.KitHandedOver.TellOfNoUse(item);
        }
    }

    /// <summary>
    /// Opens the item's content window, where it last stood or else near this point and clear of the stock, or raises it.
    /// </summary>
    public void OpenContentAction(GameItem item, Vector2 position)
    {
        if (!Open(item.contentWindow, item, position))
        {
            if (item.contentWindow is { isLocked: true } window && !window.IsVisible())
                SayLocked(item);
            return;
        }
        if (!item.RestoreContentWindowPosition())
            item.contentWindow!.MoveClear();
        AudioManager.Instance.TryPlayOne(item.soundContainerOpen);
        if (item.IsTag("TRACK_OPENED_TAG") && !item.IsTag("OPENED_TAG"))
            item.EnableTag("OPENED_TAG");
    }

    public void OpenExamineAction(GameItem item, Vector2 position)
    {
        if (Open(item.examineWindow, item, position))
            AudioManager.Instance.TryPlayOne(item.soundExamineOpen);
    }

    // Seconds that the word on a locked window stays beside the pointer, as a refused drop's does.
    const float LockedHintStands = 2.5f;

    // A locked window refuses to show; without a word the double click would seem not to have been heard, beside a
    // tooltip that says a double click opens it.
    static void SayLocked(GameItem item)
    {
        var name = item.GetDisplayName(preferCustomName: true);
        var hint = new RichTextBuilder(PlayerHand.HintWidth)
            .Add(LocHelper.GetLocalizedMechanic("mech_open_locked", name), ColorPalette.Red)
            .Build();
        PlayerHand.ShowHint(hint, PlayerHand.TooltipOffset, about: (item as PixelElement)?.rectangle);
        ItemTooltipHandler.current?.LeaveHintStanding(LockedHintStands);
    }

    /// <summary>Items whose main action is activation have a handler of their own for single clicks.</summary>
    static bool SingleClickActivates(GameItem item) => NorvaneOption.SingleClickActivate && !item.activateDefault;

    bool IsPlainClick() =>
        !ItemPinHelper.BlocksClicks
        && ItemSelectHandler.current is not { IsEquipped: true }
        && !QuickMoveBindings.Any(KeyBindHelper.GetKey)
        && !PlayerHand.HasMoved(pressPosition, ItemMouseDragHandler.current?.dragThreshold ?? 0);

    void ToggleWindow(GameItem item, Vector2 position)
    {
        if (item.contentWindow is null)
        {
            OpenExamineAction(item, position);
        }
        else if (item.contentWindow.IsVisible())
        {
            item.CloseContentWindow(false);
            AudioManager.Instance.TryPlayOne(item.soundContainerClose, item.soundContainerOpen);
        }
        else
        {
            OpenContentAction(item, position);
        }
    }

    /// <returns>Whether a hidden window has come into view; a locked one does not.</returns>
    bool Open(PixelWindow? window, GameItem item, Vector2 position)
    {
        if (window is null)
            return false;
        if (window.IsVisible())
        {
            window.ToFront();
            return false;
        }
        window.SetTitle(item.GetDisplayName(preferCustomName: true));
        window.Show(position, openWindowTranslation);
        return window.IsVisible();
    }
}
