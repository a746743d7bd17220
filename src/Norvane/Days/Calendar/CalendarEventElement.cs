/*
 * Draws one lane of a day cell, either as a piece of an event's bar or as a blank that only takes
 * up room. CalendarDayElement creates the lanes once and reuses them, setting dayNumber before
 * SetEvent picks the sprites, name and width. Reset forgets the event, SetInvisibleElement also
 * makes the lane transparent, and a click on a visible bar opens the event's details.
 */
using static Norvane.Days.CalendarLook;
using static Norvane.Days.StoreEventManager;

namespace Norvane.Days;

/// <summary>One lane of one day: a stretch of an event's bar, or a gap that keeps the bars below it in line.</summary>
public sealed class CalendarEventElement : Component, IPointerClickHandler
{
    /// <summary>
    /// Narrower than the cell's 164, so a bar that begins and ends on the same day stops short of
    /// its neighbours by 12 in all.
    /// </summary>
    private const float OneDayWidth = 152;

    public required Label eventText;
    public required Image backgroundImage;
    public required Image topImage;
    /// <summary>
    /// Null in a hidden lane and in a gap; the next day's cell reads it to see which events go on.
    /// </summary>
    public StoreEvent? storeEvent;
    public int dayNumber;
    public bool isInvisible;

    public static CalendarEventElement Create(Node lanes)
    {
        var lane = new Node("Lane", lanes).Sized(CellWidth, LaneHeight);
        var body = new Node("Bar", lane).Pin(Anchor.Center).Add(new Image());
        var strip = body.Node.AddFill("Strip", Orange);
        // The strip stretches with the bar, so resizing the bar in SetEvent is enough for both.
        strip.Node.Stretch();
        var name = lane.AddInk(size: 17, Alignment.MiddleLeft).OneLine();
        name.Node.Stretch(new Insets(14, 0) with { Top = Theme.Gap });
        return lane.Add(
            new CalendarEventElement
            {
                eventText = name,
                backgroundImage = body,
                topImage = strip,
            }
        );
    }

    /// <param name="isTodayFirstDayOnCalendar">An event that began before the page does is named at its edge.</param>
    public void SetEvent(StoreEvent storeEvent, bool isTodayFirstDayOnCalendar)
    {
        (this.storeEvent, isInvisible) = (storeEvent, false);
        (backgroundImage.Color, topImage.Color) = (Color.White, InkOf(storeEvent));

        var screen = AdvCalendarUIManager.Instance;
        // Whether the bar has rounded off or runs on depends on dayNumber, so a stale day would
        // give the wrong piece.
        var stretch = GetEventDayType(storeEvent, dayNumber);
        (backgroundImage.Sprite, topImage.Sprite) = stretch switch
        {
            EventDayType.FirstDay => (screen.startOnly, screen.startOnlyTop),
            EventDayType.LastDay => (screen.finishOnly, screen.finishOnlyTop),
            EventDayType.StartAndFinish => (screen.startAndFinish, screen.startAndFinishTop),
            _ => (screen.middle, screen.middleTop),
        };
        // An event of three days is named on its first only, unless the calendar's first day falls
        // within it; the other pieces have their text emptied, as the lane may hold an older name.
        var isNamed = isTodayFirstDayOnCalendar || stretch is EventDayType.FirstDay or EventDayType.StartAndFinish;
        eventText.Text = isNamed ? storeEvent.GetDisplayName() : "";
        backgroundImage.Node.Size = new Vector2(
            stretch == EventDayType.StartAndFinish ? OneDayWidth : CellWidth,
            LaneHeight
        );
    }

    public void SetInvisibleElement()
    {
        // The event must go too, or the next day would take this gap for a running event.
        Reset();
        isInvisible = true;
        eventText.Text = "";
        backgroundImage.Color = topImage.Color = Color.Clear;
    }

    /// <summary>
    /// Leaves the looks and isInvisible as they are; SetEvent or SetInvisibleElement sets them when
    /// the lane is next shown.
    /// </summary>
    public void Reset() => storeEvent = null;

    public void OnPointerClick(PointerEvent pointer)
    {
        // A gap stays active to hold its room and can still be clicked, but it has no event to
        // show.
        if (!isInvisible)
            AdvCalendarUIManager.Instance.ShowDetails(storeEvent);
    }

    /// <summary>Red where prices rise, green where they fall.</summary>
    internal static Color InkOf(StoreEvent shown) =>
        shown.eventType == StoreEvent.EventType.INNATE ? Slate
        : shown.IsShortage() ? Green
        : shown.IsSurplus() ? Red
        : Orange;
}
