/*
 * Gives a book its background sprite with the border the book asks for. The sprite comes from
 * Resolve, and a differently bordered version is built once, then kept in a static dictionary for
 * later calls with the same mod, key and border.
 */
using System.Globalization;

namespace Norvane.Paper;

public static partial class PaperAssets
{
    /// <summary>
    /// Compared with squared lengths, so it stands for a distance of 0.00001.
    /// </summary>
    const float Negligible = 1e-10f;

    private static readonly Dictionary<string, Sprite> sliced = [];

    /// <summary>The book's background, sliced by its own border when it gives four numbers that differ from the sprite's.</summary>
    public static Sprite? ResolveBackground(PaperBookData data, string? modId)
    {
        if (Resolve(data.background, modId) is not { } sprite)
            return null;
        // The book lists left, bottom, right, top, while Insets takes left, top, right, bottom. A
        // null border or another count keeps the sprite as it is.
        if (data.border is not [var left, var bottom, var right, var top])
            return sprite;
        var border = new Insets(left, top, right, bottom);
        // An all-zero border counts as none. Against a sprite border of 4 on all sides, [8, 4, 8,
        // 4] gives 16 + 0 + 16 + 0 = 32 and is sliced.
        if (SquaredLength(border, default) < Negligible || SquaredLength(border, sprite.Border) < Negligible)
            return sprite;

        // The invariant culture keeps the key the same whatever the player's locale. Borders that
        // agree to two decimals share one entry.
        var key = string.Create(
            CultureInfo.InvariantCulture,
            $"{modId}|{data.background}|({left:F2}, {bottom:F2}, {right:F2}, {top:F2})"
        );
        if (sliced.TryGetValue(key, out var cached))
            return cached;
        return sliced[key] = new Sprite(sprite.Texture, sprite.Rect, sprite.Name + "_sliced")
        {
            Border = border,
            Pivot = new Vector2(0.5f, 0.5f),
            PixelsPerUnit = sprite.PixelsPerUnit,
        };
    }

    private static float SquaredLength(Insets a, Insets b) =>
        Square(a.Left - b.Left) + Square(a.Top - b.Top) + Square(a.Right - b.Right) + Square(a.Bottom - b.Bottom);

    private static float Square(float value) => value * value;
}
