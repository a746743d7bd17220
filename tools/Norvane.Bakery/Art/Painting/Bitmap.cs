/*
 * A plain grid of colours that clips and blends whatever is laid on it.
 */
namespace Norvane.Bakery.Art;

/// <summary>Finished pixels, rows from the top.</summary>
public sealed class Bitmap(int width, int height)
{
    readonly Rgba[] pixels = new Rgba[width * height];

    public int Width => width;
    public int Height => height;

    /// <summary>
    /// Returned by reference, so callers can write through it. x must stay below Width, or the
    /// index runs on into the next row.
    /// </summary>
    public ref Rgba this[int x, int y] => ref pixels[y * width + x];

    public ReadOnlySpan<Rgba> Row(int y) => pixels.AsSpan(y * width, width);

    public void Fill(int left, int top, int fillWidth, int fillHeight, Rgba colour)
    {
        // Clipped to the picture, so a rectangle may hang over any side.
        for (var y = Math.Max(top, 0); y < Math.Min(top + fillHeight, height); y++)
        for (var x = Math.Max(left, 0); x < Math.Min(left + fillWidth, width); x++)
            this[x, y] = colour.Over(this[x, y]);
    }

    public void Draw(Bitmap other, int left, int top, int zoom = 1)
    {
        for (var y = 0; y < other.Height; y++)
        for (var x = 0; x < other.Width; x++)
            Fill(left + x * zoom, top + y * zoom, zoom, zoom, other[x, y]);
    }
}
