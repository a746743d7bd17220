namespace Norvane.Paper;

/// <summary>
/// Silhouettes and filled holes for the images of books, made once for each sprite and colour and then shared.
/// Pixel buffers run row by row from the bottom of the sprite.
/// </summary>
public static class PaperSpriteEffects
{
    const byte Wall = 128;

    private static readonly Dictionary<(Sprite, Pixel), Sprite> silhouettes = [];
    private static readonly Dictionary<(Sprite, Pixel), Sprite> fills = [];

    /// <summary>Every visible pixel in one colour, each keeping its own opacity; null for an empty sprite.</summary>
    public static Sprite? Silhouette(Sprite? source, Color color)
    {
        if (source?.Texture is null)
            return null;
        var ink = Bytes(color);
        if (silhouettes.TryGetValue((source, ink), out var cached))
            return cached;
        if (ReadPixels(source, out var w, out var h) is not { Length: > 0 } pixels)
            return null;
        var any = false;
        for (var i = 0; i < pixels.Length; i++)
        {
            any |= pixels[i].A != 0;
            pixels[i] = pixels[i].A == 0 ? Pixel.Clear : ink with { A = pixels[i].A };
        }
        if (!any)
            return null;
        return silhouettes[(source, ink)] = CreateSprite(pixels, w, h, source, "_silhouette");
    }

    /// <summary>The holes the shape closes off, painted in the colour; the transparency around it stays.</summary>
    public static Sprite FillEnclosed(Sprite? source, Color color)
    {
        if (source?.Texture is null)
            return source!;
        var paint = Bytes(color);
        if (fills.TryGetValue((source, paint), out var cached))
            return cached;
        if (ReadPixels(source, out var w, out var h) is not { } pixels)
            return source;

        var outside = MarkOutside(pixels, w, h);
        var changed = false;
        for (var i = 0; i < pixels.Length; i++)
        {
            if (pixels[i].A >= Wall || outside[i])
                continue;
            pixels[i] = paint;
            changed = true;
        }
        return fills[(source, paint)] = changed ? CreateSprite(pixels, w, h, source, "_filled") : source;
    }

    // A channel halfway between two bytes takes the even one, as the rest of the paper code rounds.
    private static Pixel Bytes(Color color) => new(Byte(color.R), Byte(color.G), Byte(color.B), Byte(color.A));

    private static byte Byte(float channel) =>
        (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f, MidpointRounding.ToEven);

    internal static Pixel[]? ReadPixels(Sprite source, out int w, out int h)
    {
        var rect = source.Rect;
        var (x, y) = ((int)MathF.Round(rect.X), (int)MathF.Round(rect.Y));
        (w, h) = ((int)MathF.Round(rect.Width), (int)MathF.Round(rect.Height));
        if (w < 1 || h < 1)
            return null;
        var pixels = new Pixel[w * h];
        for (var row = 0; row < h; row++)
        for (var column = 0; column < w; column++)
            pixels[column + row * w] = source.Texture.GetPixel(x + column, y + row);
        return pixels;
    }

    internal static Sprite CreateSprite(Pixel[] pixels, int w, int h, Sprite source, string suffix)
    {
        var name = source.Name + suffix;
        var texture = new Texture(w, h) { Name = name, Filter = source.Texture.Filter };
        for (var row = 0; row < h; row++)
        for (var column = 0; column < w; column++)
            texture.SetPixel(column, row, pixels[column + row * w]);
        return new Sprite(texture, new Rect(0, 0, w, h), name)
        {
            Pivot = new Vector2(0.5f, 0.5f),
            PixelsPerUnit = source.PixelsPerUnit,
            Border = source.Border,
        };
    }

    // Open pixels reached from the rim through open pixels, stepping sideways and up or down but never diagonally.
    private static bool[] MarkOutside(Pixel[] pixels, int w, int h)
    {
        var outside = new bool[pixels.Length];
        var queue = new Queue<int>();
        for (var x = 0; x < w; x++)
        {
            Seed(x, 0);
            Seed(x, h - 1);
        }
        for (var y = 0; y < h; y++)
        {
            Seed(0, y);
            Seed(w - 1, y);
        }
        while (queue.TryDequeue(out var index))
        {
            var (x, y) = (index % w, index / w);
            if (x > 0)
                Seed(x - 1, y);
            if (x < w - 1)
                Seed(x + 1, y);
            if (y > 0)
                Seed(x, y - 1);
            if (y < h - 1)
                Seed(x, y + 1);
        }
        return outside;

        void Seed(int x, int y)
        {
            var index = x + y * w;
            if (outside[index] || pixels[index].A >= Wall)
                return;
            outside[index] = true;
            queue.Enqueue(index);
        }
    }
}
