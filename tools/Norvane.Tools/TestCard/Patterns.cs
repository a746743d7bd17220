/*
 * Supplies the colours and small sprites from which the test card is built. Make paints a square
 * sprite by asking a function for the colour at each x and y, and the patterns differ in that
 * function, their side and their border. Emblem alone is read from a sprite sheet.
 */
namespace Norvane.Tools;

/// <summary>Sprites with single-pixel detail, on which any blur, seam or bleed shows at once.</summary>
internal static class Patterns
{
    public static Color Night => Color.Hex(0x170B2E);
    public static Color Wall => Color.Hex(0x2E2550);
    public static Color Steel => Color.Hex(0x4F5390);
    public static Color Paper => Color.Hex(0xD5D2B8);
    public static Color Cyan => Color.Hex(0x42A2AA);
    public static Color Amber => Color.Hex(0xD49A2E);

    public static Sprite Emblem => SpriteSheets.Get("App/icon", "icon");

    public static Sprite Checks() => Make(8, border: 0, (x, y) => (x + y) % 2 == 0 ? Paper : Night);

    public static Sprite Cell() => Make(16, border: 0, (x, y) => x == 0 || y == 0 ? Steel : Wall);

    /// <summary>
    /// The distance to the nearest edge picks the colour, so (1, 5) gives 1 and is Night. The
    /// border of 3 matches the three outer rings, and the stripes inside show how the centre is
    /// stretched or tiled.
    /// </summary>
    public static Sprite Frame() =>
        Make(14, border: 3, (x, y) => Math.Min(Math.Min(x, 13 - x), Math.Min(y, 13 - y)) switch
            {
                0 => Paper,
                1 => Night,
                2 => Amber,
                _ => (x + y) % 8 < 4 ? Steel : Wall,
            });

    private static Sprite Make(int side, int border, Func<int, int, Color> colorAt)
    {
        // Pixels run row by row: at side 8, i = 10 is x 2, y 1.
        var pixels = Enumerable.Range(0, side * side).Select(i => Pixel.From(colorAt(i % side, i / side)));
        return new Sprite(new Texture(side, side, [.. pixels])) { Border = new Insets(border) };
    }
}
