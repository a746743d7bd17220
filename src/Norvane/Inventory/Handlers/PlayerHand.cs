namespace Norvane.Inventory;

/// <summary>What all item handlers see and do: what lies under the pointer, lit cells, hints and handling sounds.</summary>
static class PlayerHand
{
    /// <summary>The width of hints and ordinary tooltips, in characters.</summary>
    public const int HintWidth = 60;

    /// <summary>Keeps a tooltip clear of the pointer.</summary>
    public static Vector2 TooltipOffset => new(32, 0);

    public static Vector2 Position => GameInput.mousePosition;

    /// <summary>The pointer in the space in which carried pictures and the band are placed.</summary>
    public static Vector2 PositionInOverlay => InOverlay(Position);

    public static GameItem? Item => Under<GameItem>();

    public static bool IsOverStoreScreen => StoreUIManager.InstanceOrNull is { hoveringStoreUI: true };

    /// <summary>Whether a press may grow into a drag or a band.</summary>
    public static bool IsFree => !IsOverStoreScreen && !UIDragHandler.isDraggingAnyUI;

    public static Vector2 InOverlay(Vector2 screenPoint) =>
        RenderHandler.current.overlayRoot.rectangle.ScreenToLocal(screenPoint);

    public static T? Under<T>(TreeNodeRender? ignore = null)
        where T : class => RenderHandler.RaycastElement<T>(Position, ignore);

    /// <summary>
    /// Whether what lies nearest under the pointer is no part of the pixel windows: a notice, a paper or a tablet over
    /// them, through which the goods below can be neither touched nor told about.
    /// </summary>
    public static bool IsUnderCover =>
        Pointer.Hit(Position) is { } nearest && nearest.Node.GetInParents<TreeNodeRender>() is null;

    public static T? Around<T>(TreeNodeRender? ignore = null)
        where T : class => RenderHandler.RaycastFindParentElement<T>(Position, ignore);

    public static bool HasMoved(Vector2 from, float distance) => Vector2.Distance(from, Position) >= distance;

    /// <summary>The items that lie directly in the open windows.</summary>
    public static IEnumerable<GameItem> VisibleItems() =>
        WindowsHandler.current.visibleWindows.SelectMany(window => GraphUtils.FindChildrenType<GameItem>(window));

    public static void RaiseWindowsShowing(GameInventory inventory)
    {
        foreach (var window in WindowsHandler.current.visibleWindows.ToList())
        {
            if (GraphUtils.FindChildEqualsIgnoreType<GameItem>(window, inventory))
                window.ToFront();
        }
    }

    public static BackgroundColor Verdict(bool allowed) => allowed ? BackgroundColor.Green : BackgroundColor.Red;

    /// <summary>Lights the cells an item lies on, over whatever colour they had, and adds them to these marks.</summary>
    public static void Light(this List<TreeNodeRender> marks, GameItem item, BackgroundColor color)
    {
        if (item.parentInventory is { } home)
            marks.AddRange(home.HighlightSlot(home.GetIncompleteItemInventorySlot(item), color, doReplace: true));
    }

    /// <summary>Shows a hint beside the pointer; without a text the hint goes.</summary>
    /// <param name="about">The element it tells about, which a window may partly hide.</param>
    /// <param name="window">The element's own window, open on the screen, which the hint keeps off as well.</param>
    /// <param name="read">The words of a good or a paper, read at length, not a passing hint.</param>
    public static void ShowHint(
        RichText? text,
        Vector2 offset,
        int width = HintWidth,
        Node? about = null,
        Node? window = null,
        Node? least = null,
        bool read = false
    )
    {
        if (text is null)
        {
            HideHint();
            return;
        }
        OverlayHandler.current.SetTooltipSubject(about, window, least, read);
        OverlayHandler.current.ShowTooltip(Position, offset, text, width);
    }

    public static void ShowHint(RichTextBuilder builder, Vector2 offset) =>
        ShowHint(builder.IsEmpty() ? null : builder.Build(), offset);

    public static void HideHint() => OverlayHandler.current.HideTooltip();

    public static void PlayPickUp(GameItem item) =>
        AudioManager.Instance.TryPlayOne(item.soundDragStart, item.soundDragEnd);

    public static void PlayPutDown(GameItem item) =>
        AudioManager.Instance.TryPlayOne(item.soundDragEnd, item.soundDragStart);

    /// <summary>
    /// Whose kit the item being dropped came from, while the drop lasts: a drop onto a character puts the item into
    /// their kit before it is used on them. Nobody at any other time.
    /// </summary>
    public static GameCharacterItem? HandedOverBy { get; private set; }

    /// <summary>Names whose kit the dropped item comes from until the drop is done, uses and all.</summary>
    public static IDisposable HandingOver(GameCharacterItem? holder)
    {
        HandedOverBy = holder;
        return new Handover();
    }

    sealed class Handover : IDisposable
    {
        public void Dispose() => HandedOverBy = null;
    }

    /// <summary>Uses one item on another: the behaviours hear of it first, and may leave nothing for the hooks to do.</summary>
    public static void Apply(GameItem source, GameItem target)
    {
        ItemBehaviourManager.current.Target(source, target);
        if (!source.IsGone() && !target.IsGone() && source.IsUsableOn(target))
            source.Target(target);
    }

    /// <summary>An item that went whole into other stacks lies nowhere and has nothing left to be.</summary>
    public static void DestroyIfMerged(GameItem item)
    {
        if (item.parentInventory is null)
            item.Destroy();
    }
}
