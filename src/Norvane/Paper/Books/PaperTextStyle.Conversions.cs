using TextAlignment = Norvane.Engine.Layouts.Alignment;

namespace Norvane.Paper;

public sealed partial class PaperTextStyle
{
    const float AlphaShown = 0.999f;

    /// <summary>Names the style that a fixed screen's font and size come closest to, so inspected text can be kept.</summary>
    public static string GuessFromFont(Font? font, float fontSize)
    {
        if (font is null)
            return BODY;
        var name = font.Name.ToLowerInvariant();
        if (name.Contains("tektur"))
            return HEADER;
        if (name.Contains("caveat"))
            return fontSize >= 25 ? PAGE_NUMBER : HANDWRITTEN;
        // The stamp role is played by the condensed display face here.
        if (name.Contains("lcd") || name.Contains("lubrifont") || name.Contains("oswald"))
            return STAMP;
        var bold = name.Contains("bold");
        if (name.Contains("serif"))
            return bold ? SERIF_TITLE
                : fontSize >= 17 ? SECTION
                : BODY;
        if (bold)
            return fontSize <= 13 ? CAPTION : LABEL;
        return TITLE;
    }

    public static TextAlignment Alignment(string? align, string? valign)
    {
        var row = valign switch
        {
            "middle" => 1,
            "bottom" => 2,
            _ => 0,
        };
        var column = align switch
        {
            "center" => 1,
            "right" => 2,
            _ => 0,
        };
        return (TextAlignment)(row * 3 + column);
    }

    /// <summary>A colour written as 3, 4, 6 or 8 hex digits, with or without "#"; anything else gives the fallback.</summary>
    public static Color ParseColor(string? hex, Color fallback)
    {
        if (string.IsNullOrEmpty(hex))
            return fallback;
        var digits = hex.StartsWith('#') ? hex : "#" + hex;
        return Color.TryParse(digits, out var color) ? color : fallback;
    }

    /// <summary>"#RRGGBB", or "#RRGGBBAA" for a colour that is not opaque.</summary>
    public static string ToHex(Color color) => color.A < AlphaShown ? color.ToString() : "#" + color.ToHex();
}
