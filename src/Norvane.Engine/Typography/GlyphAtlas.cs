using SkiaSharp;

namespace Norvane.Engine.Typography;

/// <summary>A glyph as it is to look on screen.</summary>
/// <param name="Phase">How far into its pixel the pen stands, in steps of the atlas's phases.</param>
readonly record struct GlyphKey(Font Face, ushort Index, float Pixels, int Phase, bool Thicken, bool Slant);

/// <param name="Offset">From the pen on the baseline to the picture's bottom left corner, in pixels.</param>
readonly record struct GlyphPicture(Texture Page, Rect Source, Vector2 Offset);

/// <summary>Rasterises each glyph once, at the size it has on screen, and packs the pictures onto shelves.</summary>
[KeptBetweenGames]
static class GlyphAtlas
{
    /// <summary>Glyphs stand on whole pixels, so each is drawn at a few offsets within one to keep the spacing even.</summary>
    public const int Phases = 3;
    public const float LargestGlyph = 256;

    const int PageSize = 512;
    const int MaxPages = 24;
    const float SlantFactor = -0.2f;

    /// <summary>Unhinted strokes look starved, light on dark above all; this fills their soft edges a little.</summary>
    const float CoverageGamma = 0.82f;

    static readonly Dictionary<GlyphKey, GlyphPicture?> pictures = [];
    static readonly Dictionary<(Sprite, int, int), Sprite> resized = [];
    static Texture? page;
    static int pageCount;
    static int shelfX;
    static int shelfY;
    static int shelfHeight;

    /// <returns>Null for a glyph without ink.</returns>
    public static GlyphPicture? PictureOf(GlyphKey key)
    {
        if (pictures.TryGetValue(key, out var picture))
            return picture;
        picture = Rasterise(key);
        return pictures[key] = picture;
    }

    /// <summary>An inline sprite averaged down to its size on screen, so that it is as smooth as the letters beside it.</summary>
    public static Sprite PictureOf(Sprite sprite, int width, int height)
    {
        if (Math.Min(width, height) < 1 || Math.Max(width, height) > LargestGlyph)
            return sprite;
        if (resized.TryGetValue((sprite, width, height), out var picture))
            return picture;

        var (texture, left, bottom) = Reserve(width + 2, height + 2);
        var step = sprite.Size / new Vector2(width, height);
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
            texture.SetPixel(left + 1 + x, bottom + 1 + y, Average(sprite, new Rect(new Vector2(x, y) * step, step)));
        return resized[(sprite, width, height)] = new Sprite(texture, new Rect(left + 1, bottom + 1, width, height));
    }

    internal static Pixel Average(Sprite sprite, Rect area)
    {
        float red = 0,
            green = 0,
            blue = 0,
            alpha = 0;
        for (var y = (int)area.Y; y < area.YMax; y++)
        for (var x = (int)area.X; x < area.XMax; x++)
        {
            var color = sprite.GetPixel(x, y).ToColor();
            var shared = area.Intersect(new Rect(x, y, 1, 1));
            var weight = color.A * shared.Width * shared.Height;
            (red, green, blue, alpha) = (
                red + color.R * weight,
                green + color.G * weight,
                blue + color.B * weight,
                alpha + weight
            );
        }
        return alpha > 0
            ? Pixel.From(new Color(red / alpha, green / alpha, blue / alpha, alpha / (area.Width * area.Height)))
            : Pixel.Clear;
    }

    static GlyphPicture? Rasterise(GlyphKey key)
    {
        using var font = new SKFont(key.Face.Typeface, key.Pixels, skewX: key.Slant ? SlantFactor : 0);
        font.Edging = SKFontEdging.Antialias;
        font.Hinting = SKFontHinting.Slight;
        font.Subpixel = true;
        font.Embolden = key.Thicken;
        font.MeasureText([key.Index], out var ink);
        if (ink.IsEmpty)
            return null;

        var box = SKRectI.Ceiling(ink, outwards: true);
        box.Inflate(1, 1);
        using var bitmap = new SKBitmap(
            new SKImageInfo(box.Width, box.Height, SKColorType.Rgba8888, SKAlphaType.Premul)
        );
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var builder = new SKTextBlobBuilder();
        builder.AddRun([key.Index], font);
        using var run = builder.Build();
        canvas.Clear();
        canvas.DrawText(run, (float)key.Phase / Phases - box.Left, -box.Top, paint);

        var (texture, x, y) = Reserve(box.Width, box.Height);
        texture.Write(x, y, box.Width, box.Height, Array.ConvertAll(bitmap.Pixels, Ink));
        return new GlyphPicture(texture, new Rect(x, y, box.Width, box.Height), new Vector2(box.Left, -box.Bottom));
    }

    static Pixel Ink(SKColor pixel) => Pixel.From(Color.White.WithAlpha(MathF.Pow(pixel.Alpha / 255f, CoverageGamma)));

    static (Texture Page, int X, int Y) Reserve(int width, int height)
    {
        if (shelfX + width > PageSize)
            (shelfX, shelfY, shelfHeight) = (0, shelfY + shelfHeight, 0);
        if (page is null || shelfY + height > PageSize)
            page = StartPage();

        shelfHeight = Math.Max(shelfHeight, height);
        shelfX += width;
        return (page, shelfX - width, shelfY);
    }

    static Texture StartPage()
    {
        // Zooming text passes through sizes that never come back. What is still in use is simply drawn again.
        if (++pageCount > MaxPages)
        {
            pictures.Clear();
            resized.Clear();
            pageCount = 1;
        }

        (shelfX, shelfY, shelfHeight) = (0, 0, 0);
        var fresh = new Texture(PageSize, PageSize) { Name = "glyphs", Filter = TextureFilter.Smooth };
        fresh.Fill(Pixel.White with { A = 0 });
        return fresh;
    }
}
