using System.Numerics;
using System.Runtime.InteropServices;

namespace Norvane.Engine.Drawing;

/// <summary>
/// One frame as textured, tinted quads, back to front. Quads are clipped here rather than by the renderer, so masks
/// cost no extra draw calls. The list is reused from frame to frame and stops allocating once it has grown.
/// </summary>
public sealed partial class DrawList
{
    // Two tiles work out their common edge by different sums. Were that edge at exactly half a pixel, they might
    // round it apart and leave a seam, so rounding turns at a fraction that no layout lands on.
    internal const float RoundingBias = 0.5137f;

    // At scales such as 1.5 a pixel's centre falls between two texels; this makes every renderer pick the same one.
    private const float TexelBias = 1f / 256;

    private readonly List<Batch> batches = [];
    private Vertex[] vertices = new Vertex[4096];

    public int Width { get; private set; }
    public int Height { get; private set; }
    public int QuadCount { get; private set; }
    public ReadOnlySpan<Batch> Batches => CollectionsMarshal.AsSpan(batches);

    /// <summary>From the units that quads are given in to screen pixels.</summary>
    public Matrix3x2 Transform { get; set; }

    /// <summary>The part of the screen that quads may cover.</summary>
    public Rect Clip { get; set; }

    public float Opacity { get; set; }
    public BlendMode Blend { get; set; }

    /// <summary>
    /// Whose graphic adds quads now, as the host tells code apart; none for the engine's and the game's own. One drawer's
    /// quads cover at most <see cref="ScreensPerDrawer"/> screens a frame: past that, the rest of them is left out, so
    /// that no code can make every frame take seconds by what it lays on the screen.
    /// </summary>
    public object? Drawer { get; set; }

    /// <summary>How many screens' worth of pixels one drawer's quads may cover in a frame.</summary>
    public const int ScreensPerDrawer = 8;

    // Each quad costs a renderer something whatever it covers: counted as this many pixels besides.
    private const int PixelsPerQuad = 256;

    private readonly Dictionary<object, long> drawnBy = new(ReferenceEqualityComparer.Instance);
    private readonly List<object> overDrawn = [];

    /// <summary>The drawers whose quads were left out of this frame for covering more than their share.</summary>
    public IReadOnlyList<object> OverDrawn => field ??= overDrawn.AsReadOnly();

    /// <summary>How many screen pixels one unit is high at present: the size to rasterise glyphs for.</summary>
    public float PixelsPerUnit => new Vector2(Transform.M21, Transform.M22).Length();

    public ReadOnlySpan<Vertex> VerticesOf(Batch batch) => vertices.AsSpan(batch.FirstQuad * 4, batch.QuadCount * 4);

    /// <summary>
    /// How opaque the quads added so far paint a screen pixel, counted from the top as vertices are: each quad's colour
    /// times its texture's pixel there, laid one over another.
    /// </summary>
    public float OpacityAt(Vector2 pixel)
    {
        var clear = 1f;
        foreach (var batch in Batches)
        {
            var corners = VerticesOf(batch);
            for (var quad = 0; quad + 3 < corners.Length; quad += 4)
                if (
                    Within(pixel, corners[quad], corners[quad + 1], corners[quad + 2], out var uv, out var alpha)
                    || Within(pixel, corners[quad], corners[quad + 2], corners[quad + 3], out uv, out alpha)
                )
                    clear *= 1 - Math.Clamp(alpha * TexelAlpha(batch.Texture, uv), 0, 1);
        }
        return 1 - clear;
    }

    private static bool Within(Vector2 p, in Vertex a, in Vertex b, in Vertex c, out Vector2 uv, out float alpha)
    {
        (uv, alpha) = (default, 0);
        var (ab, ac, ap) = (b.Position - a.Position, c.Position - a.Position, p - a.Position);
        var area = ab.X * ac.Y - ab.Y * ac.X;
        if (area == 0)
            return false;
        var u = (ap.X * ac.Y - ap.Y * ac.X) / area;
        var v = (ab.X * ap.Y - ab.Y * ap.X) / area;
        if (u < 0 || v < 0 || u + v > 1)
            return false;
        uv = a.Uv + (b.Uv - a.Uv) * u + (c.Uv - a.Uv) * v;
        alpha = a.Color.A + (b.Color.A - a.Color.A) * u + (c.Color.A - a.Color.A) * v;
        return true;
    }

    private static float TexelAlpha(Texture texture, Vector2 uv)
    {
        var across = Math.Clamp((int)MathF.Floor(uv.X * texture.Width), 0, texture.Width - 1);
        var down = Math.Clamp((int)MathF.Floor(uv.Y * texture.Height), 0, texture.Height - 1);
        return texture.Pixels[down * texture.Width + across].A / 255f;
    }

    /// <summary>Empties the list for a screen of the given size.</summary>
    public void Begin(int width, int height)
    {
        (Width, Height, QuadCount, QuadsOffered) = (width, height, 0, 0);
        batches.Clear();
        drawnBy.Clear();
        overDrawn.Clear();
        Drawer = null;
        UseScreenPixels();
    }

    /// <summary>Goes back to drawing in screen pixels, unclipped and opaque.</summary>
    public void UseScreenPixels()
    {
        Transform = Matrix3x2.Identity;
        Clip = new Rect(0, 0, Width, Height);
        Opacity = 1;
        Blend = BlendMode.Normal;
    }

    /// <summary>The nearest whole screen pixel, rounded as the edges of quads are.</summary>
    public static float Snap(float pixels) => MathF.Floor(pixels + RoundingBias);

    public static Vector2 Snap(Vector2 point) => new(Snap(point.X), Snap(point.Y));

    public void Add(Rect area, Color color) => Add(Texture.White, area, new Rect(0, 0, 1, 1), color);

    public void Add(Sprite sprite, Rect area, Color color) => Add(sprite.Texture, area, sprite.Rect, color);

    /// <summary>Stretches the <paramref name="source"/> pixels over an area, with its edges on whole pixels.</summary>
    public void Add(Texture texture, Rect area, Rect source, Color color)
    {
        QuadsOffered++;
        var matrix = Transform;
        if (matrix.M12 != 0 || matrix.M21 != 0)
        {
            AddTurned(texture, area, source, color);
            return;
        }

        var across = new Extent(area.X, area.Width, matrix.M11, matrix.M31, source.X, source.Width);
        var up = new Extent(area.Y, area.Height, matrix.M22, matrix.M32, source.Y, source.Height);
        if (
            !across.ClipTo(Clip.X, Clip.Width)
            || !up.ClipTo(Clip.Y, Clip.Height)
            || !Fade(ref color)
            || !Allows(1, (across.To - across.From) * (up.To - up.From))
        )
            return;

        var quad = NextQuad(texture);
        var (from, to) = (new Vector2(across.From, Height - up.To), new Vector2(across.To, Height - up.From));
        var (uvFrom, uvTo) = (Uv(texture, across.TexelFrom, up.TexelTo), Uv(texture, across.TexelTo, up.TexelFrom));
        quad[0] = new Vertex(from, color, uvFrom);
        quad[1] = new Vertex(new Vector2(to.X, from.Y), color, new Vector2(uvTo.X, uvFrom.Y));
        quad[2] = new Vertex(to, color, uvTo);
        quad[3] = new Vertex(new Vector2(from.X, to.Y), color, new Vector2(uvFrom.X, uvTo.Y));
    }

    /// <summary>Whether the drawer adding quads now is past its share, so that whatever it adds is left out.</summary>
    public bool RefusesDrawer => Drawer is { } drawer && drawnBy.GetValueOrDefault(drawer) > Share;

    private long Share => (long)ScreensPerDrawer * Width * Height;

    /// <summary>How many quads were handed to the list this frame, drawn or not.</summary>
    internal long QuadsOffered { get; private set; }

    /// <summary>
    /// Whether an upright quad spanning this much of the x axis, in the units quads are given in, would cover a pixel
    /// inside the clip. Answered as <see cref="Add(Texture, Rect, Rect, Color)"/> rounds its edges.
    /// </summary>
    internal bool ShowsAcross(float x, float width) =>
        new Extent(x, width, Transform.M11, Transform.M31, 0, 0).ClipTo(Clip.X, Clip.Width);

    /// <summary>As <see cref="ShowsAcross"/>, along the y axis.</summary>
    internal bool ShowsUp(float y, float height) =>
        new Extent(y, height, Transform.M22, Transform.M32, 0, 0).ClipTo(Clip.Y, Clip.Height);

    /// <summary>Counts quads covering so many pixels against the drawer's share; false when they are past it.</summary>
    private bool Allows(int quads, float pixels)
    {
        if (Drawer is not { } drawer)
            return true;
        var drawn = drawnBy.GetValueOrDefault(drawer);
        var share = Share;
        if (drawn > share)
            return false;
        drawn += quads * PixelsPerQuad + (long)Math.Min(pixels, share);
        drawnBy[drawer] = drawn;
        if (drawn <= share)
            return true;
        overDrawn.Add(drawer);
        return false;
    }

    /// <summary>Applies the opacity; false when nothing is left to see.</summary>
    private bool Fade(ref Color color)
    {
        color = color with { A = color.A * Opacity };
        return color.A > 0;
    }

    private static Vector2 Uv(Texture texture, float x, float y)
    {
        var size = new Vector2(texture.Width, texture.Height);
        var bias = texture.Filter == TextureFilter.Nearest ? TexelBias : 0;
        return new Vector2(x + bias, size.Y - y + bias) / size;
    }

    private Span<Vertex> NextQuad(Texture texture)
    {
        if (QuadCount * 4 == vertices.Length)
            Array.Resize(ref vertices, vertices.Length * 2);
        if (CollectionsMarshal.AsSpan(batches) is [.., var last] open && last.Texture == texture && last.Blend == Blend)
            open[^1] = last with { QuadCount = last.QuadCount + 1 };
        else
            batches.Add(new Batch(texture, Blend, QuadCount, QuadCount: 1));
        return vertices.AsSpan(QuadCount++ * 4, 4);
    }

    /// <summary>An upright quad along one axis: the screen pixels it covers and the texels at either end.</summary>
    private struct Extent
    {
        public float From;
        public float To;
        public float TexelFrom;
        public float TexelTo;

        public Extent(float start, float length, float scale, float offset, float texelStart, float texelLength)
        {
            (From, To) = (Snap(start * scale + offset), Snap((start + length) * scale + offset));
            (TexelFrom, TexelTo) = (texelStart, texelStart + texelLength);
            if (From > To)
                (From, To, TexelFrom, TexelTo) = (To, From, TexelTo, TexelFrom);
        }

        public bool ClipTo(float start, float length)
        {
            var end = start + length;
            if (From < start || To > end)
            {
                var texelsPerPixel = (TexelTo - TexelFrom) / (To - From);
                var (from, to) = (Math.Max(From, start), Math.Min(To, end));
                TexelFrom += (from - From) * texelsPerPixel;
                TexelTo += (to - To) * texelsPerPixel;
                (From, To) = (from, to);
            }
            return From < To;
        }
    }
}
