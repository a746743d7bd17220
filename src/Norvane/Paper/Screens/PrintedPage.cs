namespace Norvane.Paper;

/// <summary>
/// A page of print. Most are never opened in a run, so a page is set when it is first shown, and again if the language
/// has changed since.
/// </summary>
public sealed class PrintedPage(Action<PrintedPage> print, float textWidth) : Component
{
    private const float FigureHeight = 146;

    /// <summary>Of a document of full width, within its margins.</summary>
    public const float FullTextWidth = 588;

    private string? setIn;

    /// <param name="textWidth">What the margins leave of the paper, which the pictures share out.</param>
    public static Node Create(Node parent, Action<PrintedPage> print, float textWidth = FullTextWidth)
    {
        var page = new Node("Page", parent).AsColumn(12);
        page.Add(new PrintedPage(print, textWidth));
        return page;
    }

    public PrintedPage Title(string key)
    {
        Set(Node, LocHelper.GetLocalizedUI(key), 34, Alignment.MiddleCenter)
            .InRole(FontLoader.FontRole.Noto_Serif_Bold);
        Node.AddFill("rule", StorePanels.PaperInk).Node.Sized(height: Theme.RuleThickness);
        return this;
    }

    public PrintedPage Heading(string key)
    {
        Set(Node, LocHelper.GetLocalizedUI(key), 28).InRole(FontLoader.FontRole.Noto_Serif_Bold).Color =
            StorePanels.RedInk;
        return this;
    }

    public PrintedPage Prose(string key, params object[] arguments)
    {
        Set(Node, LocHelper.GetLocalizedUI(key, arguments), Stationery.PrintSize);
        return this;
    }

    public PrintedPage SmallPrint(string key)
    {
        Set(Node, LocHelper.GetLocalizedUI(key), Theme.SmallText, Alignment.MiddleCenter).Color = StorePanels.RedInk;
        return this;
    }

    public PrintedPage Signed(string key)
    {
        Set(Node, LocHelper.GetLocalizedUI(key), 38, Alignment.MiddleRight).InRole(FontLoader.FontRole.Caveat);
        return this;
    }

    /// <summary>The text holds rows parted by ";" and cells by "|". Its first row is the head.</summary>
    public PrintedPage Table(string key, params object[] arguments)
    {
        var table = Node.AddColumn(0);
        foreach (var (index, line) in Split(LocHelper.GetLocalizedUI(key, arguments), ';').Index())
        {
            var row = table
                .AddFill(
                    "row",
                    StorePanels.PaperInk.WithAlpha(
                        index == 0 ? 1
                        : index % 2 == 0 ? 0.1f
                        : 0
                    )
                )
                .Node;
            row.AsRow().Padded(new Insets(10, 2));
            foreach (var (column, text) in Split(line, '|').Index())
            {
                var cell = Set(
                    row,
                    text,
                    Stationery.PrintSize - 1,
                    column == 0 ? Alignment.MiddleLeft : Alignment.MiddleRight
                );
                cell.Node.Sized(width: 0).Flexible(width: column == 0 ? 1.6f : 1);
                if (index == 0)
                    cell.Color = Theme.Ink;
            }
        }
        return this;
    }

    /// <summary>A row of pictures. The text holds their captions, parted by "|".</summary>
    public PrintedPage Figures(string key, params Sprite[] pictures)
    {
        var row = Node.AddRow(Theme.Gap, Alignment.UpperCenter);
        var room = new Vector2(textWidth / pictures.Length - Theme.WideGap, FigureHeight);
        var tallest = pictures.Max(picture => Enlarged(picture, room).Y);
        foreach (var (picture, caption) in pictures.Zip(Split(LocHelper.GetLocalizedUI(key), '|')))
        {
            var figure = row.AddColumn(Theme.SmallGap).Sized(width: 0).Flexible(width: 1);
            var mount = figure.AddPlate("mount", SpriteSheets.Get(Stationery.Sheet, "mount")).Node;
            mount.Sized(height: tallest + Theme.Margin);
            mount.AddPicture("picture", picture).Node.Pin(Anchor.Center, size: Enlarged(picture, room));
            Set(figure, caption, Theme.SmallText, Alignment.UpperCenter);
        }
        return this;
    }

    protected override void OnEnable()
    {
        var locale = $"{StringTables.Locale}";
        if (setIn == locale)
            return;
        setIn = locale;
        Node.DestroyChildren();
        print(this);
    }

    // By whole steps, so that the pixels stay square.
    private static Vector2 Enlarged(Sprite picture, Vector2 room) =>
        picture.Size * Math.Clamp(MathF.Floor(Math.Min(room.X / picture.Size.X, room.Y / picture.Size.Y)), 1, 4);

    private static string[] Split(string text, char at) => text.Split(at, StringSplitOptions.TrimEntries);

    private static Label Set(Node parent, string text, float size, Alignment alignment = Alignment.UpperLeft)
    {
        var label = parent.AddPrint(size, alignment);
        label.Text = text;
        return label;
    }
}
