/*
 * Holds the measures, colours and small building blocks that the summary's pages are drawn with.
 * The helpers that take a builder add to its current parent. BeginBox and BeginSection leave their
 * container open for the caller to end, while the other helpers end what they open and so leave
 * the caller's nesting as it was. The column widths derive from PANEL_W and PAD_X through
 * CONTENT_W, so a change to either carries through to them.
 */
using static Norvane.Ui.FontLoader;

namespace Norvane.Run;

public static partial class RunSummaryUI
{
    public const float PANEL_W = 1280;
    public const float PANEL_H = 920;
    public const float PAD_X = 40;
    public const float PAD_Y = 32;
    /// <summary>
    /// 1280 less 40 on each side leaves 1200.
    /// </summary>
    public const float CONTENT_W = PANEL_W - 2 * PAD_X;
    public const float GAP = 14;
    /// <summary>
    /// Four panels and three gaps fill the page: (1200 - 42) / 4 = 289.5.
    /// </summary>
    public const float STAT_W = (CONTENT_W - 3 * GAP) / 4;
    public const float STAT_H = 84;
    public const float COLUMN_GAP = 36;
    /// <summary>
    /// Three columns and two gaps: (1200 - 72) / 3 = 376.
    /// </summary>
    public const float THIRD_W = (CONTENT_W - 2 * COLUMN_GAP) / 3;
    /// <summary>
    /// Two boxes and one gap: (1200 - 24) / 2 = 588.
    /// </summary>
    public const float HALF_W = (CONTENT_W - BoxGap) / 2;

    private const float BoxGap = 24;
    /// <summary>
    /// Four cells inside a full-width box: three gaps lie between them, and the box's side padding
    /// takes as much as two more, so (1200 - 120) / 4 = 270. BeginBox writes that padding as a
    /// plain 24, which has to change along with BoxGap.
    /// </summary>
    private const float CellWidth = (CONTENT_W - 5 * BoxGap) / 4;

    public static readonly Color CREAM = Color.Hex(0xD1C8A5);
    public static readonly Color GREY = Color.Hex(0xA8AEA5);
    public static readonly Color TEAL = Color.Hex(0x8ABFBB);
    public static readonly Color TEAL_DARK = Color.Hex(0x45918B);
    public static readonly Color GOLD = Color.Hex(0xE0D09B);
    public static readonly Color WHITE = Color.Hex(0xFEFEFE);
    public static readonly Color SUBTITLE = Color.Hex(0xC4C4B0);
    public static readonly Color RUST = Color.Hex(0x9B4A3D);
    public static readonly Color AMBER = Color.Hex(0xDBA873);
    public static readonly Color GREEN = Color.Hex(0x9CDB73);
    public static readonly Color RED = Color.Hex(0xCC4849);

    /// <summary>
    /// Returns the label so that a caller can set what the parameters don't cover. A Style set
    /// afterwards replaces the one chosen here by bold.
    /// </summary>
    private static Label Label(
        CustomUIBuilder b,
        string text,
        float size,
        Color color,
        bool bold = false,
        FontRole role = FontRole.Noto_Sans,
        bool wrap = false
    )
    {
        var label = b.CurrentParent.AddLabel(text, size, color, role: role);
        (label.Style, label.Wrap) = (bold ? TextStyle.Bold : default, wrap);
        return label;
    }

    private static void SectionTitle(CustomUIBuilder b, string text) => Label(b, text, 22, CREAM, bold: true);

    private static void Sentence(CustomUIBuilder b, string text) => Label(b, text, 18, GREY, wrap: true);

    /// <summary>
    /// The colour is nullable because a static readonly field can't be a default argument; null
    /// becomes CREAM.
    /// </summary>
    private static void StatPanel(CustomUIBuilder b, string label, string value, Color? valueColor = null)
    {
        b.BeginPanel(STAT_W, STAT_H, Alignment.MiddleLeft, spacing: 2).CurrentParent.Padded(new Insets(18, 8));
        Label(b, label, 16, GREY);
        Label(b, value, 28, valueColor ?? CREAM, bold: true);
        b.End();
    }

    private static void Cell(CustomUIBuilder b, string label, string value, Color? valueColor = null, string note = "")
    {
        // The fixed width lines cells up from one row to the next and gives the wrapped texts a
        // limit to break at.
        b.BeginColumn(2).CurrentParent.Sized(CellWidth);
        Label(b, label, 16, GREY, wrap: true);
        Label(b, value, 26, valueColor ?? CREAM, bold: true);
        if (note != "")
            Label(b, note, 16, GREY, wrap: true);
        b.End();
    }

    private static void Fact(CustomUIBuilder b, string label, string value)
    {
        b.BeginColumn(2).CurrentParent.Sized(THIRD_W);
        Label(b, label, 16, TEAL, wrap: true);
        Label(b, value, 20, GREY, wrap: true);
        b.End();
    }

    private static void KeyValueRow(CustomUIBuilder b, string key, string value, float size = 20, bool bold = false)
    {
        b.BeginRow(16, Alignment.MiddleLeft);
        Label(b, key, size, bold ? CREAM : GREY, bold);
        // The space takes up what the two labels leave, which puts the value at the row's right
        // end.
        b.AddFlexibleSpace();
        Label(b, value, size, CREAM, bold);
        b.End();
    }

    /// <summary>Opens a titled panel, which the caller ends. Without a width it takes the page's.</summary>
    private static void BeginBox(CustomUIBuilder b, string title, float width = -1)
    {
        b.BeginPanel(width, alignment: Alignment.UpperLeft, spacing: 10).CurrentParent.Padded(new Insets(24, 18));
        // The rows of KeyValueRow need the box's whole width, or their values would not line up at
        // its right edge.
        ExpandChildrenWidth(b.CurrentParent);
        SectionTitle(b, title);
    }

    /// <summary>Opens a column under a title, which the caller ends. The aside stands at the title's far right.</summary>
    private static void BeginSection(
        CustomUIBuilder b,
        string title,
        float spacing = 10,
        params (string Text, Color Color)[] aside
    )
    {
        ExpandChildrenWidth(b.BeginColumn(spacing).CurrentParent);
        b.BeginRow(8, Alignment.LowerLeft);
        SectionTitle(b, title);
        b.AddFlexibleSpace();
        foreach (var (text, color) in aside)
            Label(b, text, 18, color);
        // This ends the title's row alone; the column stays open for the caller's content.
        b.End();
    }

    private static void InThrees<TEntry>(
        CustomUIBuilder b,
        IEnumerable<TEntry> entries,
        float spacing,
        Action<TEntry> add
    )
    {
        // Seven entries make rows of three, three and one. The last row isn't padded, and an empty
        // sequence adds no row.
        foreach (var row in entries.Chunk(3))
        {
            b.BeginRow(spacing);
            Array.ForEach(row, add);
            b.End();
        }
    }

    /// <summary>
    /// The node must already have a column layout; one laid out as a row has none to get, and the
    /// assignment would throw.
    /// </summary>
    private static void ExpandChildrenWidth(Node column) => column.Get<ColumnLayout>()!.ExpandWidth = true;

    private static void NewBlock(Node parent, float width, float height, Color color) =>
        parent.AddFill("block", color).Node.Sized(width, height);
}
