namespace Norvane.Engine.Drawing;

public sealed partial class Image
{
    /// <summary>Whether a sliced or tiled image draws what lies inside its border.</summary>
    public bool FillCenter { get; set; } = true;

    /// <summary>How large borders and tiles are drawn: at 2, each of their pixels is two units wide.</summary>
    public float SliceScale { get; set; } = 1;

    /// <summary>Cuts the rectangle from left to right and from the top down, so the second axis is minus y.</summary>
    private (Slices Across, Slices Down) Slice(Sprite sprite)
    {
        var (rect, border) = (Node.Rect, sprite.Border);
        var scale = SliceScale * UnitsPerPixel(sprite);
        var repeats = Mode == ImageMode.Tiled && scale > 0 && !sprite.IsOneColor;
        return (
            new Slices(rect.X, rect.Width, sprite.Width, border.Left, border.Right, scale, repeats),
            new Slices(-rect.Y - rect.Height, rect.Height, sprite.Height, border.Top, border.Bottom, scale, repeats)
        );
    }

    private void PaintSlices(DrawList list, Sprite sprite, Texture texture, Vector2 origin, Color color)
    {
        var (across, down) = Slice(sprite);
        for (var row = 0; row < down.Count; row++)
        {
            var y = down[row];
            for (var column = 0; column < across.Count && y.Length > 0; column++)
            {
                var x = across[column];
                if (x.Length <= 0 || !FillCenter && sprite.HasBorder && !x.IsBorder && !y.IsBorder)
                    continue;
                var source = new Rect(
                    origin.X + x.Pixel,
                    origin.Y + sprite.Height - y.Pixel - y.Pixels,
                    x.Pixels,
                    y.Pixels
                );
                list.Add(texture, new Rect(x.Start, -y.Start - y.Length, x.Length, y.Length), source, color);
            }
        }
    }

    /// <summary>A stretch of the rectangle and the sprite pixels that cover it.</summary>
    private readonly record struct Piece(float Start, float Length, float Pixel, float Pixels, bool IsBorder);

    /// <summary>One axis of a frame: the near border, the middle (once, or as tiles) and the far border.</summary>
    private readonly struct Slices
    {
        private readonly Piece near;
        private readonly Piece middle;
        private readonly Piece far;
        private readonly float tileLength;

        public Slices(
            float start,
            float length,
            float pixels,
            float nearPixels,
            float farPixels,
            float scale,
            bool repeats
        )
        {
            // Borders that do not fit shrink together.
            var borderScale = Math.Min(scale, length / Math.Max(nearPixels + farPixels, float.Epsilon));
            var (nearLength, farLength) = (nearPixels * borderScale, farPixels * borderScale);
            near = new Piece(start, nearLength, Pixel: 0, nearPixels, IsBorder: true);
            far = new Piece(start + length - farLength, farLength, pixels - farPixels, farPixels, IsBorder: true);
            middle = new Piece(
                start + nearLength,
                length - nearLength - farLength,
                nearPixels,
                far.Pixel - nearPixels,
                IsBorder: false
            );
            tileLength = repeats ? middle.Pixels * scale : 0;
            Count = 2 + (tileLength > 0 ? (int)MathF.Ceiling(middle.Length / tileLength) : 1);
        }

        public int Count { get; }

        public Piece this[int index] =>
            index == 0 ? near
            : index == Count - 1 ? far
            : tileLength > 0 ? Tile(index - 1)
            : middle;

        public float PixelAt(float position)
        {
            var index = 0;
            while (index < Count - 1 && position >= this[index + 1].Start)
                index++;
            var piece = this[index];
            return piece.Pixel + (piece.Length > 0 ? (position - piece.Start) / piece.Length * piece.Pixels : 0);
        }

        private Piece Tile(int index)
        {
            var offset = index * tileLength;
            var length = Math.Min(tileLength, middle.Length - offset);
            return middle with
            {
                Start = middle.Start + offset,
                Length = length,
                Pixels = middle.Pixels * length / tileLength,
            };
        }
    }
}
