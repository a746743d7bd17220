using System.Drawing;

namespace Norvane.Bakery.Art;

/// <summary>A sprite while it is painted. Pixels stay tones of materials to the end, so shade never leaves the palette.</summary>
sealed class Easel(Size size)
{
    struct Pixel
    {
        public Ramp? Material;
        public int Tone;

        /// <summary>The part of the tone that its shape's form gave it.</summary>
        public int Relief;

        /// <summary>Translucent paint lying over the material.</summary>
        public Rgba Veil;
        public bool Outlined;
    }

    readonly Pixel[] pixels = new Pixel[size.Width * size.Height];

    public Rectangle Bounds { get; } = new(Point.Empty, size);

    public bool IsPainted(int x, int y) => At(x, y).Material is not null || At(x, y).Veil.A > 0;

    public int ReliefAt(int x, int y) => At(x, y).Relief;

    public void Cover(int x, int y, Ramp material, int tone, int relief, float opacity, bool outlined)
    {
        ref var pixel = ref At(x, y);
        if (opacity < 1)
        {
            pixel.Veil = (material[tone + relief] with { A = (byte)MathF.Round(opacity * 255) }).Over(pixel.Veil);
            pixel.Outlined |= outlined;
            return;
        }
        pixel = new Pixel
        {
            Material = material,
            Tone = Math.Clamp(tone + relief, 0, Ramp.Tones - 1),
            Relief = relief,
            Outlined = outlined || pixel.Outlined,
        };
    }

    public void Shift(int x, int y, int tones) => At(x, y).Tone += tones;

    public void Erase(int x, int y) => At(x, y) = default;

    /// <param name="outline">Draws the outline around what was painted.</param>
    /// <param name="sealEdges">Paint on the very edge, where there is no room for an outline, becomes one.</param>
    public Bitmap Finish(bool outline, bool sealEdges)
    {
        var picture = new Bitmap(size.Width, size.Height);
        for (var y = 0; y < size.Height; y++)
        for (var x = 0; x < size.Width; x++)
        {
            var pixel = At(x, y);
            var onEdge = x == 0 || y == 0 || x == size.Width - 1 || y == size.Height - 1;
            var inked = outline && (pixel.Outlined ? sealEdges && onEdge : TouchesOutlined(x, y));
            picture[x, y] =
                inked && (pixel.Outlined || pixel.Material is null)
                    ? Rgba.Ink
                    : pixel.Veil.Over(pixel.Material?[pixel.Tone] ?? default);
        }
        return picture;
    }

    bool TouchesOutlined(int x, int y) =>
        IsOutlined(x - 1, y) || IsOutlined(x + 1, y) || IsOutlined(x, y - 1) || IsOutlined(x, y + 1);

    bool IsOutlined(int x, int y) => Bounds.Contains(x, y) && At(x, y).Outlined;

    ref Pixel At(int x, int y) => ref pixels[y * size.Width + x];
}
