using System.Numerics;

namespace Norvane.Engine.Drawing;

public sealed partial class Image
{
    /// <summary>Whether a sliced or tiled image draws what lies inside its border.</summary>
    public bool FillCenter { get; set; } = true;

    /// <summary>How large borders and tiles are drawn: at 2, each of their pixels is two units wide.</summary>
    public float SliceScale { get; set; } = 1;

    // The pieces of each axis that the frame being painted can show, reused from image to image.
    [ThreadStatic]
    private static List<long>? columnsShown;

    [ThreadStatic]
    private static List<long>? rowsShown;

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

    // Only the pieces that can cover a pixel inside the clip are walked: however small the tiles, and however far the
    // rectangle reaches beyond the screen, a frame costs what it shows.
    private void PaintSlices(DrawList list, Sprite sprite, Texture texture, Vector2 origin, Color color)
    {
        var (across, down) = Slice(sprite);
        var (acrossView, downView) = AxisView.Of(list);
        var columns = columnsShown ??= [];
        var rows = rowsShown ??= [];
        across.Walk(acrossView, columns);
        down.Walk(downView, rows);
        foreach (var row in rows)
        {
            var y = down[row];
            if (y.Length <= 0)
                continue;
            // A drawer past its share has the rest of its quads left out: they need not be made.
            if (list.RefusesDrawer)
                return;
            foreach (var column in columns)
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

    /// <summary>
    /// What one axis of the image's rectangle shows: the stretch of it inside the clip, and where a unit along it lands
    /// on the screen, in pixels. Upright, the list itself tells which pieces cover a pixel.
    /// </summary>
    private readonly record struct AxisView(
        float From,
        float To,
        float Scale,
        float Offset,
        DrawList? Upright,
        bool Across
    )
    {
        private static readonly AxisView Nothing = new(1, 0, 0, 0, null, false);

        public bool IsEmpty => !(From <= To) || Scale == 0;

        /// <summary>The view of the x axis and of minus y, in the units quads are given in.</summary>
        public static (AxisView Across, AxisView Down) Of(DrawList list)
        {
            var (m, clip) = (list.Transform, list.Clip);
            if (m.M12 == 0 && m.M21 == 0)
                return (
                    Along(list, true, clip.X, clip.X + clip.Width, m.M11, m.M31),
                    Along(list, false, clip.Y, clip.Y + clip.Height, -m.M22, m.M32)
                );

            // Turned: the upright box round the clip, brought back into units, with a unit's length on the screen.
            if (!Matrix3x2.Invert(m, out var back))
                return (Nothing, Nothing);
            var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            ReadOnlySpan<Vector2> corners =
            [
                clip.Min,
                new(clip.X + clip.Width, clip.Y),
                clip.Max,
                new(clip.X, clip.Y + clip.Height),
            ];
            foreach (var corner in corners)
            {
                var point = Vector2.Transform(corner, back);
                (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
            }
            var (acrossScale, upScale) = (new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());
            return (
                new AxisView(min.X, max.X, acrossScale, -min.X * acrossScale, null, true),
                new AxisView(-max.Y, -min.Y, upScale, max.Y * upScale, null, false)
            );
        }

        private static AxisView Along(
            DrawList list,
            bool across,
            float clipFrom,
            float clipTo,
            float scale,
            float offset
        )
        {
            if (scale == 0 || !float.IsFinite(scale) || !float.IsFinite(offset))
                return Nothing;
            var (from, to) = ((clipFrom - offset) / scale, (clipTo - offset) / scale);
            return new AxisView(Math.Min(from, to), Math.Max(from, to), scale, offset, list, across);
        }

        /// <summary>Whether the piece covers a pixel: always, as far as a turned view can tell.</summary>
        public bool Shows(Piece piece) =>
            Upright is not { } list
            || (
                Across
                    ? list.ShowsAcross(piece.Start, piece.Length)
                    : list.ShowsUp(-piece.Start - piece.Length, piece.Length)
            );
    }

    /// <summary>A stretch of the rectangle and the sprite pixels that cover it.</summary>
    private readonly record struct Piece(float Start, float Length, float Pixel, float Pixels, bool IsBorder);

    /// <summary>One axis of a frame: the near border, the middle (once, or as tiles) and the far border.</summary>
    private readonly struct Slices
    {
        // More tiles than this along one axis are counted as this many: no screen shows a fraction of them.
        private const float MostTiles = 1e12f;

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
            var tiles = tileLength > 0 ? MathF.Ceiling(middle.Length / tileLength) : 1;
            Tiles = tiles > 0 ? (long)Math.Min(tiles, MostTiles) : 0;
        }

        /// <summary>How many pieces the middle is cut into: 1 when it is stretched.</summary>
        private long Tiles { get; }

        /// <summary>The pieces of the axis: the near border, the middle's and the far border.</summary>
        public long Count => Tiles + 2;

        /// <summary>The middle in one piece, whether or not it repeats.</summary>
        public const long WholeMiddle = -1;

        public Piece this[long index] =>
            index == WholeMiddle ? middle
            : index == 0 ? near
            : index == Count - 1 ? far
            : tileLength > 0 ? Tile(index - 1)
            : middle;

        /// <summary>The pieces, in order, that can cover a pixel of the view.</summary>
        public void Walk(AxisView view, List<long> into)
        {
            into.Clear();
            if (view.IsEmpty)
                return;
            if (Meets(near, view))
                into.Add(0);
            if (tileLength <= 0 || Tiles <= 0)
            {
                if (Tiles > 0 && Meets(middle, view))
                    into.Add(1);
            }
            else
            {
                // A tile either side as well: the sums that place tiles and the one that finds them may round apart.
                var first = Math.Max(0, TileAt(view.From) - 1);
                var last = Math.Min(Tiles - 1, TileAt(view.To) + 1);
                // No more tiles than the view has pixels are walked one by one.
                if (first <= last && last - first <= (view.To - view.From) * Math.Abs(view.Scale) + 2)
                    for (var tile = first; tile <= last; tile++)
                        into.Add(tile + 1);
                else if (first <= last && view.Upright is not null)
                    WalkTilesSmallerThanAPixel(view, first, last, into);
                // Turned, tiles far smaller than a pixel cannot be told apart: the middle is stretched instead.
                else if (first <= last)
                    into.Add(WholeMiddle);
            }
            if (Meets(far, view))
                into.Add(Count - 1);
        }

        // Tiles smaller than a pixel: an edge is drawn where it crosses the rounding point of a pixel, so only the
        // tile at each pixel's rounding point can show, and the tiles between it draw nothing.
        private void WalkTilesSmallerThanAPixel(AxisView view, long first, long last, List<long> into)
        {
            var (from, to) = (view.From * view.Scale + view.Offset, view.To * view.Scale + view.Offset);
            var (lowest, highest) = (
                (long)MathF.Floor(Math.Min(from, to)),
                (long)MathF.Ceiling(Math.Max(from, to)) + 1
            );
            var walked = first - 1;
            for (var step = 0L; step <= highest - lowest; step++)
            {
                // Along the axis whichever way the screen runs.
                var pixel = view.Scale > 0 ? lowest + step : highest - step;
                var at = ((pixel - DrawList.RoundingBias) - view.Offset) / view.Scale;
                var tile = TileAt(at);
                for (var each = Math.Max(tile - 1, walked + 1); each <= Math.Min(tile + 1, last); each++)
                    if (view.Shows(Tile(each)))
                        into.Add((walked = each) + 1);
            }
        }

        private long TileAt(float position)
        {
            var tile = MathF.Floor((position - middle.Start) / tileLength);
            return tile < 0 ? -1
                : tile >= Tiles ? Tiles
                : (long)tile;
        }

        private static bool Meets(Piece piece, AxisView view) =>
            piece.Length > 0 && piece.Start <= view.To && piece.Start + piece.Length >= view.From;

        public float PixelAt(float position)
        {
            var index = PieceAt(position);
            var piece = this[index];
            return piece.Pixel + (piece.Length > 0 ? (position - piece.Start) / piece.Length * piece.Pixels : 0);
        }

        // The last piece that starts at or before the position, found without walking the tiles before it.
        private long PieceAt(float position)
        {
            if (position >= far.Start)
                return Count - 1;
            if (Tiles <= 0 || position < this[1].Start)
                return 0;
            if (tileLength <= 0)
                return 1;
            var tile = Math.Clamp(TileAt(position), 0, Tiles - 1);
            while (tile + 1 < Tiles && position >= Tile(tile + 1).Start)
                tile++;
            while (tile > 0 && position < Tile(tile).Start)
                tile--;
            return tile + 1;
        }

        private Piece Tile(long index)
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
