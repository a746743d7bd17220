/*
 * Builds the newspaper page once, in the constructor: masthead, small ads and four alternative
 * layouts holding one to four articles. The layouts lie over the same area of the page, so they
 * are meant to be seen one at a time. Columns and rules are worked out from a few shared measures,
 * so a change to one of these moves everything that depends on it. PrintDate later fills in what
 * varies by day, the dateline and the small ads.
 */
using static Norvane.Ui.FontLoader;

namespace Norvane.Days;

// The front page. The fewer the stories, the more of it goes to a photograph and an advertisement.
public sealed partial class NewsUIManager
{
    /// <summary>The small ads, numbered from 1. Three are printed each day, in turn.</summary>
    public const int SmallAdCount = 12;

    private const string Sheet = "Ui/newspaper";
    private const float Border = 36;
    private const float Measure = 808;
    private const float Gutter = 28;
    /// <summary>
    /// Two columns and one gutter fill the measure: 390 + 28 + 390 = 808.
    /// </summary>
    private const float Half = (Measure - Gutter) / 2;
    /// <summary>
    /// Three columns and two gutters fill the measure, which leaves about 250.7 for each.
    /// </summary>
    private const float Third = (Measure - 2 * Gutter) / 3;
    private const float StoriesTop = 164;
    /// <summary>
    /// The stories end at 164 + 590 = 754, and the small ads are placed from there.
    /// </summary>
    private const float StoriesHeight = 590;

    /// <summary>Where the lead story ends.</summary>
    private const float Fold = 276;

    public readonly Node page;
    public readonly Node layout1;
    public readonly Node layout2;
    public readonly Node layout3;
    public readonly Node layout4;
    public readonly List<NewsUIElement> layout1Elements;
    public readonly List<NewsUIElement> layout2Elements;
    public readonly List<NewsUIElement> layout3Elements;
    public readonly List<NewsUIElement> layout4Elements;
    public readonly List<NewsUIElement> allElements;

    private readonly Label dateline;
    private readonly List<Label> smallAds;

    public NewsUIManager()
    {
        // On the right, clear of the trade tablet that an article may be held against.
        page = StorePanels.Plate(
            "Front page",
            "newspaper_ui",
            SpriteSheets.Get(Sheet, "page"),
            new Vector2(Measure + 2 * Border, 884),
            new Vector2(380, 0)
        );
        // The page must exist by now, because the masthead, ads and layouts are all attached to
        // it.
        dateline = AddMasthead();
        smallAds = AddSmallAds();

        // The fold given here must also be given to the lead and columns of the same layout, or
        // they will not meet its rules.
        layout1 = AddLayout(Fold, columns: 2);
        layout1Elements = [AddLead(layout1, Fold)];
        AddFigure(Column(layout1, Fold, 0, Half), "station", "ui_newspaper_caption_station");
        AddFigure(Column(layout1, Fold, 1, Half), "advert", "ui_newspaper_caption_advert");

        layout2 = AddLayout(Fold, columns: 2);
        layout2Elements = [AddLead(layout2, Fold), AddStory(Column(layout2, Fold, 1, Half))];
        AddFigure(Column(layout2, Fold, 0, Half), "station", "ui_newspaper_caption_station");

        layout3 = AddLayout(Fold, columns: 2);
        layout3Elements =
        [
            AddLead(layout3, Fold),
            AddStory(Column(layout3, Fold, 0, Half)),
            AddStory(Column(layout3, Fold, 1, Half)),
        ];

        // A higher fold shortens the lead and gives the three narrow columns more depth: 590 - 210
        // - 12 = 368, against 302 in the other layouts.
        const float crowdedFold = 210;
        layout4 = AddLayout(crowdedFold, columns: 3);
        layout4Elements =
        [
            AddLead(layout4, crowdedFold),
            .. Enumerable.Range(0, 3).Select(place => AddStory(Column(layout4, crowdedFold, place, Third))),
        ];

        // Holds all ten articles, 1 + 2 + 3 + 4, whichever layout they belong to.
        allElements = [.. layout1Elements, .. layout2Elements, .. layout3Elements, .. layout4Elements];
    }

    public static string SmallAdKey(int number) => $"ui_newspaper_small_ad_{number}";

    private static void AddRule(Node parent, float left, float top, float width, float height = Theme.RuleThickness) =>
        parent.AddFill("Rule", StorePanels.PaperInk).Node.Place(left, top, width, height);

    /// <summary>
    /// Places count from 0. The second half column starts at 390 + 28 = 418 and ends at 808, the
    /// right edge of the measure.
    /// </summary>
    private static Node Column(Node layout, float fold, int place, float width) =>
        new Node("Column", layout).Place(place * (width + Gutter), fold + 12, width, StoriesHeight - fold - 12);

    private static NewsUIElement AddLead(Node layout, float fold) =>
        NewsUIElement.Create(
            new Node("Lead", layout).Place(0, 0, Measure, fold - Theme.Gap),
            headlineSize: 52,
            headlineHeight: 72,
            textSize: 26
        );

    private static NewsUIElement AddStory(Node column) =>
        NewsUIElement.Create(column, headlineSize: 28, headlineHeight: 72, textSize: 20);

    /// <summary>
    /// The picture name serves both as the node's name and as the sprite to fetch from the sheet.
    /// </summary>
    private static void AddFigure(Node column, string picture, string captionKey)
    {
        column.AsColumn(Theme.SmallGap).AddPicture(picture, SpriteSheets.Get(Sheet, picture));
        column.AddPrint(size: 16).Localized("UI", captionKey).Style = TextStyle.Italic;
    }

    private Node AddLayout(float fold, int columns)
    {
        var layout = new Node("Stories", page).Place(Border, StoriesTop, Measure, StoriesHeight);
        AddRule(layout, 0, fold, Measure);
        // One rule fewer than there are columns, each near the middle of its gutter. With two
        // columns the gutter runs from 390 to 418, and the rule starts at 836 / 2 - 14 - 1 = 403.
        for (var gap = 1; gap < columns; gap++)
            AddRule(
                layout,
                gap * (Measure + Gutter) / columns - Gutter / 2 - 1,
                fold + 12,
                Theme.RuleThickness,
                StoriesHeight - fold - 12
            );
        return layout;
    }

    /// <returns>The label for the date.</returns>
    private Label AddMasthead()
    {
        var name = page.AddPrint(size: 76, Alignment.MiddleCenter).InRole(FontRole.Noto_Serif_Bold).OneLine();
        name.Localized("UI", "ui_newspaper_name").Node.Place(Border, 14, Measure, 106);
        page.AddPicture("Emblem", SpriteSheets.Get(Sheet, "emblem")).Node.Pin(Anchor.TopLeft, new Vector2(Border, -36));
        page.AddCloseButton(Skin.Game, CloseUI).Node.Pin(Anchor.TopRight, new Vector2(-Theme.WideGap));
        AddRule(page, Border, 120, Measure, height: 4);
        AddRule(page, Border, 154, Measure);

        // The three lines share one strip, from 125 to 153 between the two rules, and keep apart
        // only by alignment. A long text in one could run into its neighbour.
        Label AddLine(Alignment alignment)
        {
            var line = page.AddPrint(size: 17, alignment);
            line.Node.Place(Border, 125, Measure, 28);
            return line;
        }
        AddLine(Alignment.MiddleCenter).Localized("UI", "ui_newspaper_motto").Style = TextStyle.Italic;
        AddLine(Alignment.MiddleRight).Localized("UI", "ui_newspaper_edition");
        // Left without text here, since PrintDate writes it.
        return AddLine(Alignment.MiddleLeft);
    }

    private List<Label> AddSmallAds()
    {
        // Comes to 766. The ads start 14 lower and are 84 high, so they end at 864 on a page 884
        // high.
        const float top = StoriesTop + StoriesHeight + 12;
        AddRule(page, Border, top, Measure, height: 4);
        List<Label> ads = [page.AddPrint(size: 17), page.AddPrint(size: 17), page.AddPrint(size: 17)];
        foreach (var (place, ad) in ads.Index())
            ad.Node.Place(Border + place * (Third + Gutter), top + 14, Third, 84);
        return ads;
    }

    private void PrintDate()
    {
        var today = StoreStation.Instance.dayCounter;
        dateline.Text = LocHelper.GetLocalizedUI("ui_newspaper_date", StoreCalendar.WeekdayName(today), today);
        // Each day moves on by the number of labels. Day 1 prints ads 4, 5 and 6, day 4 prints 1,
        // 2 and 3, and day 5 is back at 4. Since 12 is a multiple of 3, every ad appears once in
        // four days; another count would upset that. The added 1 keeps numbers within 1 to 12, and
        // each needs its own localized text.
        foreach (var (place, ad) in smallAds.Index())
            ad.Text = LocHelper.GetLocalizedUI(SmallAdKey((today * smallAds.Count + place) % SmallAdCount + 1));
    }
}
