/*
 * Builds the calendar page: a band with three tabs and, below it, one section for each tab. The
 * constructor makes the whole tree once with the small Add helpers and keeps the labels, bars and
 * boxes whose contents change; the other methods of the class fill them when the page opens or a
 * tab is turned. The sections share the same space, so TurnTo hides them all before it shows one.
 * StartOfDayUIManager must exist before the constructor runs, since its report is moved into the
 * second section.
 */
using static Norvane.Days.CalendarLook;

namespace Norvane.Days;

public sealed partial class AdvCalendarUIManager
{
    /// <summary>
    /// The panel adds Theme.Margin on both sides and AddSection takes it off again, so a section is
    /// exactly one week of cells wide.
    /// </summary>
    private const float PageWidth = Week.Length * CellWidth;
    private const float BandHeight = 84;
    private const float MeterHeight = 24;

    // Left of the shutter button, so that the store can be opened without putting it away.
    private static readonly Vector2 BesideTheShutter = new(-232, 110);

    public readonly Node UIPanel;
    public readonly Button calendarButton;
    public readonly Button nightlyReportButton;
    public readonly Button statusButton;
    /// <summary>
    /// Tints for the tab plates: OnAnySectionButtonClicked puts this one on each tab, then TurnTo
    /// gives the open tab selectedColor.
    /// </summary>
    public readonly Color normalColor = Color.Hex(0xC99A88);
    public readonly Color selectedColor = Color.White;

    public readonly Node calendarSection;
    public readonly Node gridLayoutGroup;
    public readonly Label detailNameText;
    public readonly Label detailDescriptionText;
    public readonly Node landlordNoticeBox;
    public readonly Label landlordText;
    public readonly Node mentorNoticeBox;
    public readonly Label mentorText;

    public readonly Sprite startAndFinish = Part("bar_one_day");
    public readonly Sprite startOnly = Part("bar_first");
    public readonly Sprite finishOnly = Part("bar_last");
    public readonly Sprite middle = Part("bar_middle");
    public readonly Sprite startAndFinishTop = Part("strip_one_day");
    public readonly Sprite startOnlyTop = Part("strip_first");
    public readonly Sprite finishOnlyTop = Part("strip_last");
    public readonly Sprite middleTop = Part("strip_middle");

    public readonly Node nightlyReportSection;
    public readonly Label storeAttractivenessText;
    public readonly Image baseMeter;
    public readonly Image projectorMeter;
    public readonly Image trashMeter;

    public readonly Node statusSection;
    public readonly Label totalWealthText;
    public readonly Label currentCreditText;
    public readonly Label redeemedTokenTitle;
    public readonly Label redeemedTokenText;
    public readonly Node activePerksContainer;
    public readonly Sprite highlightPerkBackground = Part("perk");

    /// <summary>
    /// Stands in for an event's name and text while none is clicked; ShowDetails switches it.
    /// </summary>
    private readonly Label detailHint;

    // One on every tab: a keeper who woke to the report and turned to the calendar had only the cross to go on by.
    private readonly List<Button> startDayButtons = [];
    private readonly Node redeemedTokenBox;
    private readonly Label noPerksText;

    public AdvCalendarUIManager()
    {
        // Made first, because AddBand and AddSection attach to it.
        UIPanel = StorePanels.Plate(
            "Calendar page",
            "adv_calendar",
            Part("page"),
            new Vector2(PageWidth + 2 * Theme.Margin, 800),
            BesideTheShutter
        );
        var tabs = AddBand();
        calendarButton = AddTab(tabs, "calendar_tab_events", OnCalendarButtonClicked);
        nightlyReportButton = AddTab(tabs, "ui_startofday_title", OnNightlyReportButtonClicked);
        statusButton = AddTab(tabs, "calendar_tab_status", OnStatusButtonClicked);

        calendarSection = AddSection("Fortnight");
        gridLayoutGroup = AddFortnight(calendarSection);
        // Replaces the zero that AddBoxes sets, so this row takes the height left over in the
        // section.
        var notes = AddBoxes(calendarSection).Flexible(height: 1);
        var detail = notes.AddBox("Event");
        (detailNameText, detailDescriptionText) = (detail.AddInkHeading(), detail.AddInk(Theme.SmallText));
        detailHint = detail.AddInk(Theme.SmallText, Alignment.MiddleCenter).Localized("UI", "calendar_event_hint");
        // Laid over the whole box and kept out of its layout, so it takes up no room beneath the
        // empty heading.
        detailHint.Node.OutsideLayout().Stretch(new Insets(Theme.Margin));
        (landlordNoticeBox, _, landlordText) = AddNote(notes, "calendar_owed", Theme.SmallText);
        (mentorNoticeBox, _, mentorText) = AddNote(notes, "calendar_store_price", Theme.SmallText);

        nightlyReportSection = AddSection("Report");
        storeAttractivenessText = nightlyReportSection.AddInk(Theme.LargeText, Alignment.MiddleCenter);
        storeAttractivenessText.Node.Add<TextIconHover>();
        // The bars stand in the order they are added: base, projector, trash.
        var meter = AddMeter(nightlyReportSection);
        (baseMeter, projectorMeter, trashMeter) = (
            AddBar(meter, "meter_base"),
            AddBar(meter, "meter_projector"),
            AddBar(meter, "meter_trash")
        );
        // The figure held still night after night, and nothing on the page said what it did or what would move it.
        nightlyReportSection
            .AddLabel(
                "",
                Theme.SmallText,
                StorePanels.PaperInk with
                {
                    A = 0.75f,
                },
                Alignment.MiddleCenter,
                name: "What moves it"
            )
            .Localized("UI", "calendar_attractiveness_moves");
        // Attached after the label, so the report comes below it in the column.
        StartOfDayUIManager.Instance.report.SetParent(nightlyReportSection);

        statusSection = AddSection("Status");
        var figures = AddBoxes(statusSection);
        (_, _, totalWealthText) = AddNote(figures, "calendar_estimated_wealth", size: 40);
        (_, _, currentCreditText) = AddNote(figures, "calendar_cash", size: 40);
        (redeemedTokenBox, redeemedTokenTitle, redeemedTokenText) = AddNote(figures, "calendar_redeemed", size: 40);
        (var perks, _, noPerksText) = AddNote(AddBoxes(statusSection), "calendar_perks", Theme.BodyText);
        // The words are fixed; OnStatusButtonClicked shows them only when the store has no perks.
        noPerksText.Localized("UI", "calendar_no_perks");
        // A row of its own, because each turn of a tab destroys its children, and the heading and
        // the no-perks line must survive that.
        activePerksContainer = perks.AddRow();
        statusSection.AddPicture("Picture of the month", Part("picture")).Node.Flexible(height: 1);

        // Added last, so the button comes at the foot of each column. TurnTo shows these buttons
        // only while the store is in its MORNING state.
        foreach (var section in new[] { calendarSection, nightlyReportSection, statusSection })
            startDayButtons.Add(section.AddTextButton("ui_startofday_start", CloseUI));
    }

    /// <summary>
    /// The plate is the button's target graphic, so a tint set on TargetGraphic colours the tab
    /// itself. The key both names the plate and looks up the caption.
    /// </summary>
    private static Button AddTab(Node tabs, string key, Action turn)
    {
        var tab = tabs.AddPlate(key, Part("tab"));
        var caption = tab.Node.Sized(width: 200, height: 48).AddInk(Theme.LargeText, Alignment.MiddleCenter);
        caption.InRole(FontLoader.FontRole.Noto_Sans_Bold).OneLine().Localized("UI", key).Node.Stretch();
        var button = tab.Node.Add(new Button { TargetGraphic = tab, TakesFocus = false });
        button.Clicked += turn;
        return button;
    }

    /// <summary>
    /// The grid is left empty here. FillDays adds 2 * Week.Length cells on first use, and with
    /// Week.Length columns they fall into the two rows the height allows for.
    /// </summary>
    private static Node AddFortnight(Node section)
    {
        var weekdays = section.AddRow(spacing: 0);
        for (var day = 1; day <= Week.Length; day++)
        {
            var name = weekdays.AddInk(Theme.SmallText, Alignment.MiddleCenter);
            name.Localized("Mechanic", StoreCalendar.WeekdayKey(day)).Node.Sized(width: CellWidth);
        }

        var grid = new Node("Days", section).Sized(PageWidth, 2 * CellHeight);
        grid.Add(new GridLayout { CellSize = new Vector2(CellWidth, CellHeight), Columns = Week.Length });
        return grid;
    }

    /// <summary>
    /// ExpandHeight makes the boxes of a row equally tall however little text one holds.
    /// </summary>
    private static Node AddBoxes(Node section)
    {
        var row = section.AddRow().Flexible(height: 0);
        row.Get<RowLayout>()!.ExpandHeight = true;
        return row;
    }

    /// <summary>
    /// The text label starts empty for the caller to fill, and the box is returned so that a whole
    /// note can be hidden at once.
    /// </summary>
    private static (Node Box, Label Title, Label Text) AddNote(Node boxes, string titleKey, float size)
    {
        var box = boxes.AddBox(titleKey);
        return (box, box.AddInkHeading().Localized("UI", titleKey), box.AddInk(size));
    }

    /// <summary>
    /// One unit of width stands for one point of attractiveness. At 600 points, with 100 from the
    /// projector and a rubbish penalty of 50, the bars are 500, 100 and 50 wide and leave 350 of
    /// the 1000 free.
    /// </summary>
    private static Node AddMeter(Node section) =>
        section
            .AddRow(alignment: Alignment.MiddleCenter)
            .AddPlate("Meter", Part("meter"))
            .Node.AsRow(spacing: 0)
            .Padded(Theme.SmallGap)
            .Sized(METER_MAX_ATTRACTIVENESS + 2 * Theme.SmallGap, MeterHeight + 2 * Theme.SmallGap);

    /// <summary>
    /// Sets only the height; UpdateAttractivenessSubsection gives the bar its width.
    /// </summary>
    private static Image AddBar(Node meter, string sprite)
    {
        var bar = meter.AddPlate(sprite, Part(sprite));
        bar.Node.Sized(height: MeterHeight);
        return bar;
    }

    /// <summary>
    /// Returns the row that holds the tabs, not the band itself.
    /// </summary>
    private Node AddBand()
    {
        var band = UIPanel.AddPlate("Band", Part("band")).Node.AlongTop(BandHeight);
        band.AddPicture("Rings", Part("rings")).Node.Pin(Anchor.Top, new Vector2(0, 12));
        var sponsor = band.AddHeading(Skin.Game, size: Theme.BodyText).Localized("UI", "calendar_sponsor");
        sponsor.Alignment = Alignment.MiddleRight;
        sponsor.Node.Stretch(new Insets(76, 0) with { Top = Theme.WideGap });
        band.AddCloseButton(Skin.Game, CloseUI).Node.Pin(Anchor.Right, new Vector2(-Theme.Margin, -Theme.Gap));
        return band.AddRow(alignment: Alignment.LowerLeft).Stretch(new Insets(Theme.Margin, 0));
    }

    /// <summary>
    /// The top inset is derived from BandHeight, so a taller band pushes the sections down with it.
    /// </summary>
    private Node AddSection(string name) =>
        new Node(name, UIPanel).Stretch(new Insets(Theme.Margin) with { Top = BandHeight + 12 }).AsColumn();
}
