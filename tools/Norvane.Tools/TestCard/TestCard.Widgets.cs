/*
 * Fills the card's Controls, Text and Layouts sections. Each method gets the body node that
 * Section made and builds its samples through a local helper: Row for controls, Line for text and
 * Block for layouts. Controls leaves the placing to a column layout, Texts places each line by
 * hand, and Layouts sets a row, a column and a grid side by side to show how they share out space.
 * The positions and heights are fitted to the section sizes given in Build, so the two must change
 * together.
 */
namespace Norvane.Tools;

internal static partial class TestCard
{
    /// <summary>
    /// The last line closes its tags in the wrong order on purpose, to show that overlapping tags
    /// still draw.
    /// </summary>
    private const string Tags = """
        <b>Bold</b>, <i>italic</i>, <u>underlined</u>, <s>struck</s> and <b><i>both</i></b>.
        <color=#BE514C>Red</color>, <color=grey>grey</color>, <size=18>larger</size>, <size=75%>smaller</size>.
        Worth 120 <sprite name="c" tint=1 >, with <link="note"><u>a link</u> <sprite name="info" tint=1></link>.
        1.<indent=18>An indent holds when its line is long enough to wrap on to the next one.</indent>
        <b>Badly <i>nested</b> tags</i> are forgiven.
        """;

    private static void Controls(Node body)
    {
        var look = new ControlLook
        {
            FontSize = 12,
            Padding = 5,
            HandleWidth = 8,
        };
        // The rows fill the body exactly: heights of 24, 24, 18, 18, 24, 24 and 120 make 252, and
        // six gaps of 7 bring it to 294.
        body.Add(new ColumnLayout { Spacing = 7, ExpandWidth = true });

        var presses = 0;
        var ring = Button.Build(Row("Ring"), look, "Ring the bell");
        // The handler shares the local counter and rewrites the button's own label, so the first
        // press reads "Rings so far: 1" and proves that clicks arrive.
        ring.Clicked += () => ring.Node.GetInChildren<Label>()!.Text = $"Rings so far: {++presses}";
        Button.Build(Row("Closed"), look, "Disabled").Interactable = false;
        Toggle.Build(Row("Toggle", height: 18), look, "Call the next client").Value = true;
        Slider.Build(Row("Slider", height: 18), look).Value = 0.6f;
        Dropdown.Build(Row("Dropdown"), look, "Lower level", "Upper level", "Black market");
        TextField.Build(Row("Field"), look, "Name the store");

        var list = ScrollView.Build(Row("List", height: 120), look).Content;
        list.GetOrAdd<ColumnLayout>().Padding = new Insets(5);
        // The content grows to the height of its twenty rows, which is more than the 120 of the
        // view, so there is something to scroll.
        list.GetOrAdd<SizeFitter>().Vertical = Fit.Preferred;
        for (var day = 1; day <= 20; day++)
            Caption(new Node("Day", list), $"Day {day}: the rent is {200 + day * 5}", size: 12, Alignment.MiddleLeft);

        Node Row(string name, float height = 24) =>
            new Node(name, body).Add(new LayoutSize { PreferredHeight = height }).Node;
    }

    private static void Texts(Node body)
    {
        Line(Tags, top: 0, height: 116).Wrap = true;
        Line("A line that is far too long for its box ends in an ellipsis, like this one", top: 120).Overflow =
            TextOverflow.Ellipsis;
        // The size may fall from 11.5 to 6 at the least, where the line above keeps its size and
        // loses its end.
        var shrunk = Line("A line that is far too long for its box shrinks until it fits, like this one", top: 138);
        (shrunk.AutoSize, shrunk.MinFontSize) = (true, 6);
        Line("Set in capitals", top: 156).Style = TextStyle.Capitals;

        Font[] fonts = [Fonts.Serif, Fonts.Rubik, Fonts.Caveat, Fonts.Tektur, Fonts.Display, Fonts.Mono];
        foreach (var (index, font) in fonts.Index())
            Line("Seven days, two hundred credits. 0123456789", top: 182 + 19 * index).Font = font;

        Label Line(string text, float top, float height = 18)
        {
            var label = Caption(
                new Node("Text", body).Place(0, top, body.Width, height),
                text,
                size: 11.5f,
                Alignment.UpperLeft
            );
            label.Markup = true;
            return label;
        }
    }

    private static void Layouts(Node body)
    {
        var row = new Node("Row", body)
            .Place(0, 0, body.Width, 22)
            .Add(new RowLayout { Spacing = 4, ExpandHeight = true });
        Block(row, "fixed").Add(new LayoutSize { PreferredWidth = 60 });
        // A preferred width of 0 leaves the share to the flexible widths alone. Of the row's 284,
        // the fixed block takes 60 and the gaps 8, and the remaining 216 splits into 72 and 144.
        Block(row, "flexible").Add(new LayoutSize { PreferredWidth = 0, FlexibleWidth = 1 });
        Block(row, "twice as flexible").Add(new LayoutSize { PreferredWidth = 0, FlexibleWidth = 2 });

        var column = new Node("Column", body)
            .Place(0, 30, 90, 104)
            .Add(
                new ColumnLayout
                {
                    Spacing = 4,
                    ExpandWidth = true,
                    ExpandHeight = true,
                }
            );
        foreach (var name in (string[])["top", "middle", "bottom"])
            Block(column, name);

        // Four cells of 44 with three gaps of 4 fill the width of 188, and three rows of 32 with
        // two gaps fill the height of 104. Eleven blocks therefore leave the last place empty.
        var grid = new Node("Grid", body)
            .Place(96, 30, 188, 104)
            .Add(new GridLayout { CellSize = new Vector2(44, 32), Spacing = new Vector2(4) });
        for (var cell = 1; cell <= 11; cell++)
            Block(grid, $"{cell}");

        static Node Block(LayoutGroup group, string name)
        {
            var block = new Node(name, group.Node).Add(new Image { Color = Patterns.Steel }).Node;
            Caption(new Node("Name", block).Stretch(), name);
            return block;
        }
    }
}
