/*
 * Fills one cell of the calendar grid with the bars of the events running that day. SetElement
 * clears the cell, puts events carried over from the day before in the lanes they had there, gives
 * new ones the lanes still hidden, and then opens blank lanes between the bars. Cells must
 * therefore be filled in day order, with isFirstOnCalendar set beforehand, since Show hands it on
 * to decide whether a bar is named.
 */
using static Norvane.Days.CalendarLook;

namespace Norvane.Days;

/// <summary>One day of the calendar. An event keeps its lane from day to day, so that its bar is one line.</summary>
public sealed class CalendarDayElement : Component
{
    /// <summary>
    /// CalendarLook reckons the cell's height from this: five lanes of 38 take 190 below the day
    /// label.
    /// </summary>
    public const int Lanes = 5;

    public required Node layoutGroup;
    public required Image backgroundImage;
    public required Label dayText;
    public required Node todayBackground;
    public readonly List<CalendarEventElement> eventElements = [];
    public List<StoreEvent> events = [];
    public bool isInit;
    public int dayNumber;
    public bool isFirstOnCalendar;

    public static CalendarDayElement Create(Node grid)
    {
        var cell = grid.AddPlate("Day", Part("cell"));
        var today = cell.Node.AddPlate("Today", Part("today")).Node.Stretch();
        var label = cell.Node.AddInkHeading(Theme.SmallText);
        label.Node.AlongTop(DayLabelHeight - Theme.SmallGap, below: Theme.SmallGap, inset: 12);
        var lanes = new Node("Lanes", cell.Node).Stretch(new Insets(0) with { Top = DayLabelHeight }).AsColumn(0);
        return cell.Node.Add(
            new CalendarDayElement
            {
                layoutGroup = lanes,
                backgroundImage = cell,
                dayText = label,
                todayBackground = today,
            }
        );
    }

    /// <param name="previousDayElement">The day before, filled already.</param>
    public void SetElement(int dayNumber, List<StoreEvent> events, CalendarDayElement? previousDayElement)
    {
        Clear();
        (this.dayNumber, this.events) = (dayNumber, events);
        dayText.Text = LocHelper.GetLocalizedMechanic("mech_day_label", dayNumber);
        if (dayNumber == StoreStation.Instance.dayCounter)
            SetToday();

        // With no day before, this is empty and all of the day's events count as beginning.
        var yesterday = previousDayElement?.eventElements ?? [];
        // Zip pairs lanes by index, which is what keeps a bar level. A gap or a hidden lane holds
        // no event, so it carries nothing over.
        foreach (var (before, lane) in yesterday.Zip(eventElements))
            if (before.storeEvent is { } continuing && events.Contains(continuing))
                Show(continuing, lane);

        // If yesterday's lanes held A, B, C and today has A, C, D, then A and C stay in lanes 0
        // and 2 and D takes lane 1. Zip stops at the shorter list, so events beyond the free lanes
        // get no bar.
        var beginning = events.FindAll(one => !eventElements.Exists(lane => lane.storeEvent == one));
        foreach (var (one, lane) in beginning.Zip(eventElements.FindAll(lane => !lane.Node.ActiveSelf)))
            Show(one, lane);

        KeepGapsOpen();
    }

    /// <summary>
    /// Lasts until the next SetElement, whose Clear puts the plain look back.
    /// </summary>
    public void SetToday()
    {
        todayBackground.SetActive(true);
        dayText.Color = Red;
    }

    /// <summary>Days gone by look like any other: their bars are still worth reading.</summary>
    public void SetPastDay() { }

    public void SetFutureDay() { }

    private void Clear()
    {
        // Lanes are made on the first filling and reused afterwards.
        if (!isInit)
            eventElements.AddRange(Enumerable.Range(0, Lanes).Select(_ => CalendarEventElement.Create(layoutGroup)));
        isInit = true;

        dayText.Color = Slate;
        todayBackground.SetActive(false);
        foreach (var lane in eventElements)
        {
            lane.Node.SetActive(false);
            // Hiding is not enough: a stale event here would count as placed and be carried into
            // the next day.
            lane.Reset();
        }
    }

    private void Show(StoreEvent shown, CalendarEventElement lane)
    {
        lane.Node.SetActive(true);
        // Must come before SetEvent, which works out the shape of the bar from the day.
        lane.dayNumber = dayNumber;
        lane.SetEvent(shown, isFirstOnCalendar);
    }

    // A hidden lane takes no room, and the bars below it would move up.
    private void KeepGapsOpen()
    {
        // With lanes 0 and 2 in use this is 2, and only lane 1 is opened. With none in use it is
        // -1, and Take yields nothing.
        var lowestUsed = eventElements.FindLastIndex(lane => lane.Node.ActiveSelf);
        foreach (var gap in eventElements.Take(lowestUsed).Where(lane => !lane.Node.ActiveSelf))
        {
            gap.Node.SetActive(true);
            gap.SetInvisibleElement();
        }
    }
}
