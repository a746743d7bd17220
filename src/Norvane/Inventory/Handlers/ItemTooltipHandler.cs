namespace Norvane.Inventory;

/// <summary>Shows the tooltip of whatever is under the pointer; the advanced one while its key is held.</summary>
public class ItemTooltipHandler : ItemHandler
{
    public const int BASE_TOOLTIP_CHAR_WIDTH = PlayerHand.HintWidth;
    public const double MACHINE_TOOLTIP_WIDTH_MULT = 1.2;

    TooltipListener? currentTooltipListener;

    // What the pointer rested on when a view opened over the screen, as a talk does at the double click on a trader.
    // Its tooltip would hang over the new view's windows, so it stays away until the pointer has left it.
    TooltipListener? quietListener;

    /// <summary>Keeps this thing's tooltip away until the pointer has left it.</summary>
    public void QuietUntilLeft(TooltipListener? listener) => quietListener = listener;

    /// <summary>
    /// Keeps the tooltip of the goods under the pointer as something is let go on them away until the pointer has left
    /// them, where it would stand off their whole window: after each drop in a trade it came up beside the window, far
    /// from the hand, over the crew's panel, telling of goods the player had just looked at. Words left standing on why
    /// the drop was refused are not touched.
    /// </summary>
    public void QuietAfterDrop()
    {
        if (PlayerHand.IsUnderCover || PlayerHand.Under<TooltipListener>() is not { } dropped)
            return;
        if (SubjectOf(dropped) is { } subject && subject != (dropped as PixelElement)?.rectangle)
            quietListener = dropped;
    }

    // Where the pointer stood as the screen last went black under it. Whatever came in under a pointer that never moved
    // was not pointed at: it has no tooltip until the pointer moves.
    Vector2? stillSinceTheViewChanged;

    // Pixels the pointer must move, once the view has changed, before it is taken to be pointing at something.
    const float MovedToPoint = 2;

    /// <summary>Keeps every tooltip away until the pointer moves: the view changes under it.</summary>
    public void QuietUntilThePointerMoves() => stillSinceTheViewChanged = PlayerHand.Position;

    bool IsPointerStillSinceTheViewChanged()
    {
        if (stillSinceTheViewChanged is { } at && PlayerHand.HasMoved(at, MovedToPoint))
            stillSinceTheViewChanged = null;
        return stillSinceTheViewChanged is not null;
    }

    // Pixels the pointer may stray from a hint left standing before it is taken for moving on.
    const float StandingHintReach = 24;

    // Seconds in which a hint left standing stays while the pointer moves on over nothing that has words of its own: a
    // quick drag is let go by a hand still on the move, which carried the pointer past the reach within a frame or two,
    // and a refusal onto a full bag was gone before it could be read.
    const float StandingHintFirm = 1.5f;

    Vector2 standingHintAt;
    float standingHintUntil = float.NegativeInfinity;
    float standingHintFirmUntil = float.NegativeInfinity;

    // What the hint left standing talks about, as the pointer found it then: its own tooltip does not take the words away.
    TooltipListener? standingHintOver;

    // The fixture's or control's tooltip that was up beside it then, if any: another one coming up takes its place.
    Component? standingHintBeside;

    /// <summary>
    /// Leaves the hint beside the pointer as it is, for a while or until the pointer moves on: a refused drop is said
    /// while the item is held, and a quick drop would otherwise take the reason away with it. The pointer coming over
    /// anything else with a tooltip of its own shows that at once.
    /// </summary>
    public void LeaveHintStanding(float seconds) =>
        (standingHintAt, standingHintUntil, standingHintFirmUntil, standingHintOver, standingHintBeside) = (
            PlayerHand.Position,
            Time.UnscaledNow + seconds,
            Time.UnscaledNow + Math.Min(seconds, StandingHintFirm),
            PlayerHand.IsUnderCover ? null : PlayerHand.Under<TooltipListener>(),
            TooltipManager.InstanceOrNull?.Shown
        );

    bool IsHintStanding(TooltipListener? shown)
    {
        if (
            Time.UnscaledNow < standingHintUntil
            && (shown is null || shown == standingHintOver)
            && TooltipManager.InstanceOrNull?.Shown is var control
            && (control is null || control == standingHintBeside)
            && (
                Time.UnscaledNow < standingHintFirmUntil
                || Vector2.Distance(PlayerHand.Position, standingHintAt) < StandingHintReach
            )
        )
            return true;
        (standingHintUntil, standingHintOver, standingHintBeside) = (float.NegativeInfinity, null, null);
        return false;
    }

    public static ItemTooltipHandler? current => ItemHandlers.InstanceOrNull?.Tooltip;

    public Vector2 tooltipTranslation { get; set; } = PlayerHand.TooltipOffset;

    bool advanced => IsKeyHeld;

    public override bool OnEventUpdate()
    {
        if (PlayerStore.IsInstanceExist() && PlayerStore.Instance.cinematicMode)
        {
            PointedGoods.Follow(null);
            return false;
        }

        // Covered for a while, as by the night's black, the quiet thing has not been left: the pointer never moved.
        var isCovered = PlayerHand.IsUnderCover;
        var isStill = IsPointerStillSinceTheViewChanged();
        var under = isCovered || isStill ? null : PlayerHand.Under<TooltipListener>();
        PointedGoods.Follow(UIDragHandler.isDraggingAnyUI ? null : under as GameItemElement);
        if (!isCovered && !isStill && under != quietListener)
            quietListener = null;
        var shown = under is { } hovered && hovered != quietListener && hovered.HasTooltip() ? hovered : null;
        if (IsHintStanding(shown))
            return false;
        currentTooltipListener = shown;
        if (currentTooltipListener is not { } listener || UIDragHandler.isDraggingAnyUI)
            PlayerHand.HideHint();
        else
            PlayerHand.ShowHint(
                advanced ? listener.GetTooltipAdvanced() : listener.GetTooltip(),
                tooltipTranslation,
                WidthFor(listener),
                about: SubjectOf(listener),
                window: (listener as GameItem)?.contentWindow is { } window && window.IsVisible()
                    ? window.outsideBorder.rectangle
                    : null,
                least: (listener as PixelElement)?.rectangle,
                read: listener is GameItem
            );
        return false;
    }

    public override void OnEventReset()
    {
        PointedGoods.Follow(null);
        if (currentTooltipListener is not null)
            PlayerHand.HideHint();
        currentTooltipListener = null;
    }

    // A machine's instructions tell about the machine, and are read with its window open beside them: the tooltip
    // keeps off the whole window, trays and slots, not only off the note, where the screen leaves it room to. So does
    // that of a good in a window that floats over the room or in an outing's ground and pockets: the scrap's, dropped
    // into the furnace, hid its trays and its line on tonight's work, and a satchel's on the ground the pockets.
    static Node? SubjectOf(TooltipListener listener) =>
        (listener as PixelElement)?.handler.FindParentWindow() is { } window
        && window.IsVisible()
        && (
            listener is GameItemElement manual && MachineHelper.IsManual(manual)
            || listener is TellsAboutItsWindow
            || listener is GameItem && IsWorkedIn(window)
        )
            ? window.outsideBorder.rectangle
            : (listener as PixelElement)?.rectangle;

    static bool IsWorkedIn(PixelWindow window) =>
        window.canMove || window == NorvaneEntry.InstanceOrNull?.afterhourWindow;

    static int WidthFor(TooltipListener listener)
    {
        var factor = listener switch
        {
            GameItem item when item.IsTag("FEED_DISPENSER_TAG") => 1.5,
            GameItem item when item.IsGameItemType("MACHINE") => MACHINE_TOOLTIP_WIDTH_MULT,
            GameItem item when MachineHelper.IsManual(item) => 2,
            // Narrower, it finds room beside the window it keeps off.
            TellsAboutItsWindow => 34.0 / BASE_TOOLTIP_CHAR_WIDTH,
            _ => 1,
        };
        return Numbers.RoundToInt(BASE_TOOLTIP_CHAR_WIDTH * factor);
    }
}
