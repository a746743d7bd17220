namespace Norvane.Inventory;

/// <summary>
/// Dragging one item or part of a stack. Only the item's twin moves until the drop, so every other way out of a drag
/// leaves the inventories exactly as they were.
/// </summary>
public partial class ItemMouseDragHandler : ItemHandler, Cancelable
{
    GameItemElement? currentItem;
    Vector2 lastMouseClickedPosition;

    /// <summary>The units the item let go of when the drag began.</summary>
    int maxRemove;

    /// <summary>The units on the pointer.</summary>
    int currentRemove;

    public static ItemMouseDragHandler? current => ItemHandlers.InstanceOrNull?.Drag;

    /// <summary>The screen pixels a press travels before it is a drag and no longer a click.</summary>
    public float dragThreshold { get; set; } = 6;

    /// <summary>How fast the twin centres itself under the pointer, per second.</summary>
    public float dragSnapAnimationSpeed { get; set; } = 20;
    public Vector2 tooltipTranslation { get; set; } = PlayerHand.TooltipOffset;
    public Key scrollMult10Key { get; set; } = Key.LeftShift;
    public Key scrollMult100Key { get; set; } = Key.LeftControl;
    public Key scrollIgnoreKey { get; set; } = Key.LeftAlt;

    public bool isDragging { get; private set; }
    public bool IsDraggingItem => isDragging;

    private readonly Key[] listened = new Key[7];

    public override IReadOnlyList<Key> keyListeners =>
        Listening(
            listened,
            key,
            KeyBindHelper.Get("rotate_cw"),
            KeyBindHelper.Get("rotate_ccw"),
            KeyBindHelper.Get("flip_item"),
            KeyBindHelper.Get("reset_orientation"),
            Key.Mouse1,
            Key.Mouse2
        );

    public GameItem? GetCurrentItem() => currentItem;

    public bool IsDragTargetDestroyed() => currentItem.IsGone();

    public bool Cancel() => CustomCancel(nonOwnedOnly: false);

    /// <summary>Puts the load back and answers whether there was one to put back.</summary>
    public bool CustomCancel(bool nonOwnedOnly)
    {
        if (!isDragging || (nonOwnedOnly && (currentItem is null || GeneralHelper.IsItemOwned(currentItem))))
            return false;
        OnEventReset();
        return true;
    }

    public override void OnEventPress(HashSet<Key> keysPressed)
    {
        if (Load() is { } load)
        {
            Turn(load, keysPressed);
        }
        else if (keysPressed.Contains(key) && !ItemPinHelper.BlocksClicks)
        {
            lastMouseClickedPosition = PlayerHand.Position;
            currentItem = PlayerHand.Under<GameItemElement>();
        }
    }

    public override void OnEventRelease(HashSet<Key> keysReleased)
    {
        if (!keysReleased.Contains(key))
            return;
        var load = Load() ?? DragThatCameWithItsRelease();
        // A slow frame may bring the last move and the release together: the load is let go where the pointer is now,
        // not where the last frame left it, with no word said.
        if (load is not null)
        {
            load.SetCenteredPosition(PlayerHand.PositionInOverlay.X, PlayerHand.PositionInOverlay.Y);
            Drag(load);
        }
        var refusal = load is null ? null : Refusal(load);
        var before = load is null ? default : PlaceOf(load);
        var refusing = (lastInventory ?? lastItem?.parentInventory) as DrawnInventory;
        if (load is not null)
            Drop(load);
        if (before.Item1 is { } home && OverlayHandler.InstanceOrNull is { } overlay)
            overlay.NoteWhereFrom(home);
        OnEventReset();
        if (refusal is not null && PlaceOf(load!) == before)
            LeaveRefusalStanding(refusal, refusing);
        if (load is not null)
            ItemTooltipHandler.current?.QuietAfterDrop();
    }

    // A slow frame may bring the move past the threshold and the release together, the release heard first: the
    // press was a drag all the same, and the good went nowhere without a word.
    GameItemElement? DragThatCameWithItsRelease()
    {
        if (currentItem is not { } pressed || !PlayerHand.HasMoved(lastMouseClickedPosition, dragThreshold))
            return null;
        if (PlayerHand.IsFree)
            StartDrag(pressed);
        return Load();
    }

    static (GameInventory?, int, int, int) PlaceOf(GameItem item) =>
        (item.parentInventory, item.modifiedShape.minX, item.modifiedShape.minY, item.unitCount);

    public override void OnEventMouseMove(Vector2 mousePosition, Vector2 mouseDelta)
    {
        if (Load() is { } load)
            load.MovePosition(mouseDelta.X, mouseDelta.Y);
        else if (
            currentItem is { } pressed
            && PlayerHand.HasMoved(lastMouseClickedPosition, dragThreshold)
            && PlayerHand.IsFree
        )
            StartDrag(pressed);
    }

    public override void OnEventMouseScroll(Vector2 scrollDelta)
    {
        if (Load() is { } load)
            Wheel(load, scrollDelta);
    }

    public override bool OnEventUpdate()
    {
        // A higher handler can swallow the release, which must not leave the item stuck to the pointer.
        if (currentItem is not null && !IsKeyHeld)
            OnEventReset();
        if (Load() is not { } load)
            return false;

        load.GlideTowards(PlayerHand.PositionInOverlay, dragSnapAnimationSpeed);
        Drag(load);
        return true;
    }

    public override void OnEventReset()
    {
        var load = isDragging ? currentItem : null;
        currentItem = null;
        isDragging = false;
        ForgetTarget();
        if (load is null)
            return;

        load.SetDown();
        PlayerHand.DestroyIfMerged(load);
        PlayerHand.HideHint();
        PlayerHand.PlayPutDown(load);
    }

    /// <summary>The item being dragged. One that was sold, eaten or used up meanwhile ends the drag.</summary>
    GameItemElement? Load()
    {
        if (isDragging && IsDragTargetDestroyed())
            OnEventReset();
        return isDragging ? currentItem : null;
    }

    void StartDrag(GameItemElement item)
    {
        if (item.parentInventory is not { } home)
            return;
        item.contentWindow?.Hide();
        item.examineWindow?.Hide();
        PlayerHand.RaiseWindowsShowing(home);
        if (!item.IsLiftable())
            return;

        maxRemove = item.MaxNumRemove();
        currentRemove = UnitsToLift(item);
        isDragging = true;
        TakeOver();

        item.Lift(currentRemove);
        var travelled = PlayerHand.Position - lastMouseClickedPosition;
        item.MovePosition(travelled.X, travelled.Y);
        LightPossibleTargets(item);
        PlayerHand.PlayPickUp(item);
    }

    int UnitsToLift(GameItem item)
    {
        if (GameInput.GetKey(Key.LeftShift))
            return maxRemove - maxRemove / 2;
        return item.isDebugMenu || GameInput.GetKey(Key.LeftAlt) ? 1 : maxRemove;
    }
}
