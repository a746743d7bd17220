namespace Norvane.Inventory;

/// <summary>Selecting several items with a rubber band, then dragging them as one.</summary>
public partial class ItemMultiSelectHandler : ItemHandler, Cancelable
{
    public enum State
    {
        Idle,
        PendingBand,
        Banding,
        Selected,
        PendingGroupDrag,
        GroupDragging,
    }

    static readonly Key[] Modifiers =
    [
        Key.LeftControl,
        Key.RightControl,
        Key.LeftShift,
        Key.RightShift,
        Key.LeftAlt,
        Key.RightAlt,
    ];

    readonly SelectionBand band = new();
    readonly List<GameItemElement> selection = [];
    readonly Dictionary<GameItemElement, GameInventory?> selectedHomes = [];
    readonly List<TreeNodeRender> selectionHighlights = [];
    readonly List<GameItemElement> rimmed = [];
    Vector2 pressPosition;

    public static ItemMultiSelectHandler? current => ItemHandlers.InstanceOrNull?.MultiSelect;

    public float dragThreshold { get; set; } = 10;
    public float dragSnapAnimationSpeed { get; set; } = 20;

    public State state { get; private set; }
    public IReadOnlyList<GameItemElement> selectedItems => selection;
    public bool HasSelection => state != State.Idle;
    public bool IsGroupDragging => state == State.GroupDragging;

    public bool IsGroupDraggingItem(GameItem? item) => IsGroupDragging && IsSelected(item);

    public bool Cancel() => CustomCancel(nonOwnedOnly: false);

    /// <summary>Lets go of the selection, or only of the client's goods in it, and answers whether anything went.</summary>
    public bool CustomCancel(bool nonOwnedOnly)
    {
        if (state == State.Idle)
            return false;
        var letGo = !nonOwnedOnly || Deselect(item => item.IsGone() || !GeneralHelper.IsItemOwned(item));
        if (!nonOwnedOnly || selection.Count == 0)
            OnEventReset();
        return letGo;
    }

    /// <summary>Queues for the cancel key ahead of the windows, so that Escape drops a selection before it closes one.</summary>
    public override bool OnEventInit()
    {
        if (QuickChooseHandler.current?.GetCancelables() is not { } cancelables)
            return false;
        var windows = cancelables.FindIndex(cancelable => cancelable is WindowsHandler);
        if (windows >= 0 && !cancelables.Contains(this))
            cancelables.Insert(windows, this);
        return cancelables.Contains(this);
    }

    public override void OnEventPress(HashSet<Key> keysPressed)
    {
        if (ItemPinHelper.BlocksClicks)
            return;
        PruneSelection();

        var pressed = PlayerHand.Under<GameItemElement>();
        if (state == State.Selected && selection.Count > 1 && IsSelected(pressed) && !Modifiers.Any(GameInput.GetKey))
        {
            pressPosition = PlayerHand.Position;
            Begin(State.PendingGroupDrag);
            return;
        }
        if (state == State.Selected)
            OnEventReset();
        if (state == State.Idle && pressed is null && PlayerHand.IsFree && !IsOverDragSurface())
        {
            pressPosition = PlayerHand.Position;
            band.StartAtPointer();
            state = State.PendingBand;
        }
    }

    public override void OnEventMouseMove(Vector2 mousePosition, Vector2 mouseDelta)
    {
        PruneSelection();
        var hasTravelled = PlayerHand.HasMoved(pressPosition, dragThreshold);
        if (state == State.PendingBand && hasTravelled && PlayerHand.IsFree)
            Begin(State.Banding);

        if (state == State.Banding)
        {
            selection.Clear();
            selection.AddRange(band.StretchToPointer());
        }
        else if (state == State.PendingGroupDrag && hasTravelled)
        {
            StartGroupDrag();
        }
    }

    public override void OnEventRelease(HashSet<Key> keysReleased)
    {
        PruneSelection();
        // A quick flick in a slow frame brings the move past the threshold and the release together, the release
        // heard first: the gesture the move began is begun here, or the selection was dropped with nothing carried.
        if (state is State.PendingBand or State.PendingGroupDrag)
            OnEventMouseMove(PlayerHand.Position, Vector2.Zero);
        if (state == State.Banding && selection.Count > 0)
            FinalizeBand();
        else if (state == State.GroupDragging)
            EndGroupDrag();
        else if (state != State.Selected)
            OnEventReset();
    }

    public override bool OnEventUpdate()
    {
        PruneSelection();
        var isMidGesture = state is not (State.Idle or State.Selected);
        if (isMidGesture && !IsKeyHeld)
            OnEventReset();

        // Out first and lit again last, so that the marks and the drop's colours never put out each other's cells.
        selectionHighlights.PutOut();
        if (state == State.GroupDragging)
            UpdateGroupDrag();
        if (!precisePlacementActive)
            RefreshSelectionHighlight();
        RimSelection(shown: state is State.Banding or State.Selected or State.PendingGroupDrag);
        return state is State.Banding or State.PendingGroupDrag or State.GroupDragging;
    }

    public override void OnEventReset()
    {
        if (state == State.GroupDragging)
            RestoreGhosts();
        state = State.Idle;
        selection.Clear();
        selectedHomes.Clear();
        selectionHighlights.PutOut();
        RimSelection(shown: false);
        band.Hide();
        ClearDropTarget();
    }

    /// <summary>A title bar, a scroll bar or anything else that has its own use for a drag.</summary>
    static bool IsOverDragSurface() =>
        Pointer.Hit(PlayerHand.Position)?.Node is { } hit
        && (
            hit.GetInParents<UIDragHandler>() is not null
            || hit.Get<TreeNodeRender>()?.eventHandler
                is { mouseDragFunc.Count: > 0 }
                    or { mouseBeginDragFunc.Count: > 0 }
        );

    bool IsSelected(GameItem? item) => item is GameItemElement element && selection.Contains(element);

    void Begin(State gesture)
    {
        state = gesture;
        TakeOver();
    }

    void FinalizeBand()
    {
        band.Hide();
        state = State.Selected;
        foreach (var item in selection)
            selectedHomes[item] = item.parentInventory;
        TutorialUIManager.InstanceOrNull?.OnMultiSelect();
    }

    /// <summary>Forgets items that were sold, used up or moved by other means.</summary>
    void PruneSelection()
    {
        if (state == State.Idle)
            return;
        Deselect(item =>
            item.IsGone() || (selectedHomes.TryGetValue(item, out var home) && home != item.parentInventory)
        );
        if (selection.Count == 0 && state is State.Selected or State.PendingGroupDrag or State.GroupDragging)
            OnEventReset();
    }

    bool Deselect(Predicate<GameItemElement> shouldGo)
    {
        var leaving = selection.FindAll(shouldGo);
        foreach (var item in leaving)
        {
            item.SetDown();
            selection.Remove(item);
            selectedHomes.Remove(item);
            dragOffsets.Remove(item);
        }
        return leaving.Count > 0;
    }

    void RefreshSelectionHighlight()
    {
        foreach (var item in selection)
            selectionHighlights.Light(item, BackgroundColor.Blue);
    }

    // The blue beneath the goods shows only round their edges: the goods themselves are rimmed while they are chosen,
    // and not while they are carried, when their pictures follow the pointer.
    void RimSelection(bool shown)
    {
        IReadOnlyList<GameItemElement> chosen = shown ? selection : [];
        foreach (var item in rimmed)
            if (!chosen.Contains(item) && !item.IsDestroyed())
                item.ShowSelectedRim(false);
        foreach (var item in chosen)
            if (!rimmed.Contains(item))
                item.ShowSelectedRim(true);
        rimmed.Clear();
        rimmed.AddRange(chosen);
    }
}
