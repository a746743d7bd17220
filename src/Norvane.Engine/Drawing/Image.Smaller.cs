using Norvane.Engine.Typography;

namespace Norvane.Engine.Drawing;

public sealed partial class Image
{
    // The sizes a picture was last averaged down to, for each of the few sprites one image takes turns to show.
    private const int AveragedKept = 4;

    private readonly List<(Sprite Of, Vector2Int Size, Sprite Copy)> averaged = [];

    /// <summary>
    /// A sprite drawn at fewer screen pixels than its own, sampled pixel by pixel, loses whole rows and columns of
    /// them, and pixel lettering on it falls apart: an "A" reads as an "F". Set, such a sprite is drawn from a copy
    /// averaged down to its size on the screen, a little soft but whole; at its own size or larger it is drawn as it is.
    /// </summary>
    public bool AveragesWhenSmaller { get; set; }

    private Sprite? SmallerCopy(DrawList list, Rect area, Texture texture, Rect source)
    {
        if (!AveragesWhenSmaller || Shown is not { } sprite || sprite.Texture != texture || sprite.Rect != source)
            return null;
        var pixels = list.PixelsPerUnit;
        var size = Vector2Int.Round(area.Size * pixels);
        if (size.X >= sprite.Width && size.Y >= sprite.Height || size.X < 1 || size.Y < 1)
            return null;
        foreach (var (of, at, copy) in averaged)
            if (of == sprite && at == size)
                return copy;

        var fresh = new Texture(size.X, size.Y) { Name = $"{texture.Name} at {size.X} x {size.Y}" };
        var step = sprite.Size / new Vector2(size.X, size.Y);
        for (var y = 0; y < size.Y; y++)
        for (var x = 0; x < size.X; x++)
            fresh.SetPixel(x, y, GlyphAtlas.Average(sprite, new Rect(new Vector2(x, y) * step, step)));
        var made = new Sprite(fresh);
        // A loop, not a lambda: one capturing the sprite would be made on every call, drawn small or not.
        for (var index = averaged.Count - 1; index >= 0; index--)
            if (averaged[index].Of == sprite)
                averaged.RemoveAt(index);
        if (averaged.Count == AveragedKept)
            averaged.RemoveAt(0);
        averaged.Add((sprite, size, made));
        return made;
    }
}
