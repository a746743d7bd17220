namespace Norvane.Paper;

/// <summary>
/// A guide's picture of a whole good, painted from the very layers that the magnifier shows, in the same order, so that
/// the guide and the goods cannot drift apart by so much as a pixel of shading.
/// </summary>
public static class PlateStack
{
    /// <summary>The layers of one sheet, each laid at the upper left corner, cut to a part of them or left whole.</summary>
    public static Sprite Of(string sheet, (int Left, int Top, int Width, int Height)? cut, params string[] layers)
    {
        var sprites = Array.ConvertAll(layers, layer => SpriteSheets.Get(sheet, layer));
        var (left, top, width, height) = cut ?? (0, 0, sprites[0].Width, sprites[0].Height);
        var texture = new Texture(width, height) { Name = string.Join("+", layers) };
        var pixels = texture.Edit();
        foreach (var sprite in sprites)
            for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var paint = sprite.GetPixel(left + x, sprite.Height - 1 - (top + y));
                ref var under = ref pixels[y * width + x];
                under = Over(paint, under);
            }
        return new Sprite(texture);
    }

    /// <summary>Paint laid over what is under it, as the screen lays one layer over another.</summary>
    public static Pixel Over(Pixel paint, Pixel under)
    {
        if (paint.A == 255 || under.A == 0)
            return paint;
        if (paint.A == 0)
            return under;
        var (top, bottom) = (paint.A / 255f, under.A / 255f * (1 - paint.A / 255f));
        byte Mix(byte upper, byte lower) => (byte)MathF.Round((upper * top + lower * bottom) / (top + bottom));
        return new Pixel(
            Mix(paint.R, under.R),
            Mix(paint.G, under.G),
            Mix(paint.B, under.B),
            (byte)MathF.Round((top + bottom) * 255)
        );
    }
}
