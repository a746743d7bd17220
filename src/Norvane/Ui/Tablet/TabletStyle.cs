namespace Norvane.Ui;

/// <summary>The look that the negotiation tablet, the bargain panel and the end of the day share: dark ink on a beige screen.</summary>
public static partial class TabletStyle
{
    public static readonly Color INK = Hex("414554");
    public static readonly Color SCREEN = Hex("d1c8a5");
    public static readonly Color INK_HOVER = Hex("6c7182");
    public static readonly Color GREY_FACE = Hex("6e6d6b");
    public static readonly Color GREEN = Hex("388156");
    public static readonly Color RED = Hex("cc4849");
    public static readonly Color BARGAIN_RED = Hex("9c3738");
    public static readonly Color SUB_HEADER_TEXT = Hex("d1c8a5");
    public static readonly Color TAG_VARIETY_BG = Hex("aa77c4");
    public static readonly Color TAG_VARIETY_TEXT = Hex("ddedf7");
    public static readonly Color TAG_RED_TEXT = Hex("dba873");
    public static readonly Color TAG_INTEREST_BG = Hex("404040");
    public static readonly Color TAG_INTEREST_TEXT = Hex("9cdb73");
    public static readonly Color ROW_SEPARATOR = Hex("414554", alpha: 0.1f);
    public static readonly Color ROW_SELECTED_BG = Hex("414554", alpha: 0.15f);
    public static readonly Color SCROLL_TRACK = Hex("414554", alpha: 0.2f);

    // On the left, where it hides neither the counters nor the bell, and the bargain panel has room to slide out; it
    // goes below the display case once the case has goods on show.
    public static readonly Vector2 NEGOTIATION_POSITION = new(-668, 174);
    public static readonly Vector2 END_OF_DAY_POSITION = Vector2.Zero;
    public static readonly Insets BARGAIN_PLATE_BORDER = new(Left: 4, Top: 11, Right: 2, Bottom: 11);

    public static Color Hex(string rgb, float alpha = 1) => Color.Hex(Convert.ToInt32(rgb[..6], fromBase: 16), alpha);

    public static Color WithAlpha(Color color, float alpha) => color.WithAlpha(alpha);
}
