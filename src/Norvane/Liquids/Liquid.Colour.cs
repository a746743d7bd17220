/*
 * Turns liquid colours into something a sprite can show. MixColors averages a mixture into one hex
 * colour, weighted by amount and staining strength, and GetColorBase then sorts such a colour by
 * hue into the blue, red or dark sprites. Both work on six hex digits without the leading #, so
 * the output of one can go straight into the other.
 */
namespace Norvane.Liquids;

public partial class Liquid
{
    private const string Dark = "dark";
    private const string Blue = "blue";
    private const string Red = "red";

    /// <summary>Which of the three sets of fill sprites takes a tint of this colour best.</summary>
    public static string GetColorBase(string? hexColor)
    {
        if (!Color.TryParse("#" + hexColor, out var color))
            return Dark;
        // White has no hue and would fall to Dark below, so it is answered first.
        if (hexColor is "ffffff" or "FFFFFF")
            return Blue;

        var value = MathF.Max(color.R, MathF.Max(color.G, color.B));
        var chroma = value - MathF.Min(color.R, MathF.Min(color.G, color.B));
        // Too dim or too grey to have a clear hue. Testing the value first avoids dividing by zero
        // for black, and what gets past has enough chroma to divide by below.
        if (value < 0.25f || chroma / value < 0.25f)
            return Dark;
        // Hue in sixths of the colour circle, with red at 0, green at 2 and blue at 4. For 67aaa5
        // green is highest, giving 2 + 62/67, or about 175 degrees, which is Blue.
        var sixths =
            value == color.R ? (color.G - color.B) / chroma
            : value == color.G ? 2 + (color.B - color.R) / chroma
            : 4 + (color.R - color.G) / chroma;
        // Reds leaning towards blue come out negative, so a full turn is added: -0.6 becomes
        // 359.4, which is still Red.
        return ((sixths * 60 + 360) % 360) switch
        {
            >= 170 and <= 260 => Blue,
            <= 60 or >= 330 => Red,
            _ => Dark,
        };
    }

    /// <summary>The colour of a mixture, as six hex digits; black when there is nothing to see.</summary>
    public static string MixColors(IEnumerable<(Liquid Liquid, float Share)> mixture)
    {
        float red = 0,
            green = 0,
            blue = 0,
            total = 0;
        foreach (var (liquid, share) in mixture)
        {
            // A skipped liquid adds nothing to the total either, so it does not darken the
            // mixture.
            if (share <= 0 || !Color.TryParse("#" + liquid.color, out var color))
                continue;
            // A strong stain counts for more than its volume: 1 µl at a multiplier of 150 weighs
            // as much as 150 µl at 1.
            var weight = share * Math.Max(1, liquid.colorMultiplier);
            (red, green, blue, total) = (
                red + color.R * weight,
                green + color.G * weight,
                blue + color.B * weight,
                total + weight
            );
        }
        return total > 0 ? MetaHelper.ColorToHex(new Color(red / total, green / total, blue / total)) : "000000";
    }
}
