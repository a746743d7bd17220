namespace Norvane.Days;

/// <summary>The calendar's inks and measures.</summary>
internal static class CalendarLook
{
    public const string Sheet = "Ui/calendar";

    /// <summary>A bar is as wide as a cell, so that it runs on into the next without a seam.</summary>
    public const float CellWidth = 164;
    public const float LaneHeight = 38;
    public const float DayLabelHeight = 32;
    public const float CellHeight = DayLabelHeight + CalendarDayElement.Lanes * LaneHeight + Theme.SmallGap;

    public static Color Slate => Color.Hex(0x44464C);
    public static Color Red => StorePanels.RedInk;
    public static Color Green => Color.Hex(0x5C6F46);
    public static Color Orange => Color.Hex(0xCC7755);

    public static Sprite Part(string name) => SpriteSheets.Get(Sheet, name);

    public static Label AddInk(
        this Node parent,
        float size = Theme.BodyText,
        Alignment alignment = Alignment.UpperLeft
    ) => parent.AddLabel("", size, StorePanels.PaperInk, alignment);

    public static Label AddInkHeading(this Node parent, float size = Theme.BodyText) =>
        parent.AddLabel("", size, Red, Alignment.UpperLeft, FontLoader.FontRole.Noto_Sans_Bold).OneLine();

    /// <summary>A ruled box. Several in a row share it evenly, whatever is written in them.</summary>
    public static Node AddBox(this Node parent, string name) =>
        parent
            .AddPlate(name, Part("box"))
            .Node.AsColumn(Theme.SmallGap)
            .Padded(Theme.WideGap)
            .Sized(width: 0)
            .Flexible(width: 1);
}
