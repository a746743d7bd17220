namespace Norvane.Engine.Drawing;

public enum ImageMode
{
    /// <summary>The sprite is stretched over the rectangle.</summary>
    Simple,

    /// <summary>The sprite's border keeps its size and the rest is stretched.</summary>
    Sliced,

    /// <summary>The sprite's border keeps its size and the rest repeats, from the top left.</summary>
    Tiled,

    /// <summary>Only <see cref="Image.FillAmount"/> of the sprite is shown.</summary>
    Filled,
}

/// <summary>A sprite on a canvas or, without one, a rectangle of plain colour.</summary>
public sealed partial class Image : Graphic, ISizeSource, SpriteEffects.IShape
{
    private SpriteEffects? effects;

    public Sprite? Sprite
    {
        get;
        set
        {
            if (IsAttached && field?.Size != value?.Size)
                Layout.Invalidate(Node);
            field = value;
        }
    }

    /// <summary>Shown in place of <see cref="Sprite"/> while set: a button's hovered or pressed look.</summary>
    public Sprite? OverrideSprite { get; set; }

    public ImageMode Mode { get; set; }

    /// <summary>Fits a simple or filled sprite into the rectangle without distorting it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>When above 0, the pointer only hits pixels that are at least this opaque.</summary>
    public float AlphaHitThreshold { get; set; }

    /// <summary>
    /// With an alpha threshold, a side in sprite pixels of square blocks counted from the sprite's top left: the
    /// pointer hits the whole of any block with a pixel that opaque. A picture with a hole in it is still whole there.
    /// </summary>
    public int HitBlock { get; set; }

    /// <summary>
    /// With a block size, which blocks the picture stands for, by column across from the sprite's left and row down
    /// from its top: the pointer then hits the whole of those blocks and nothing else, whatever their pixels show. A
    /// picture may spill over blocks that are not its own, and those are another's to be pointed at.
    /// </summary>
    public Func<int, int, bool>? HitCells { get; set; }

    public SpriteEffects Effects => effects ??= new();

    /// <summary>The size at which the sprite is neither stretched nor squeezed.</summary>
    public Vector2 NativeSize => Shown is { } sprite ? sprite.Size * UnitsPerPixel(sprite) : Vector2.Zero;

    private Sprite? Shown => OverrideSprite ?? Sprite;

    private bool HasFrame => Mode is ImageMode.Sliced or ImageMode.Tiled;

    private Rect Area
    {
        get
        {
            var rect = Node.Rect;
            if (!PreserveAspect || HasFrame || Shown is not { } sprite)
                return rect;
            var fitted = sprite.Size * Math.Min(rect.Width / sprite.Width, rect.Height / sprite.Height);
            return new Rect(rect.Min + (rect.Size - fitted) * Node.Pivot, fitted);
        }
    }

    /// <summary>Gives the node the sprite's own size, and stops it from stretching with its parent.</summary>
    public void SetNativeSize()
    {
        if (Shown is null)
            return;
        Node.AnchorMax = Node.AnchorMin;
        Node.SizeDelta = NativeSize;
    }

    // A frame stretches around whatever it holds, so it asks for no room of its own.
    SizeRequest ISizeSource.Measure(Axis axis) =>
        new(0, HasFrame || Sprite is null ? 0 : Sprite.Size.Along(axis) * UnitsPerPixel(Sprite), 0);

    protected override bool Covers(Vector2 point)
    {
        if (AlphaHitThreshold <= 0 || Shown is not { } sprite)
            return true;
        if (!Area.Contains(point))
            return false;
        var pixel = PixelAt(sprite, point);
        if (HitBlock > 0 && HitCells is { } owns)
            return owns(BlockAcross(sprite, pixel) / HitBlock, BlockDown(sprite, pixel) / HitBlock);
        return sprite.AlphaAt(pixel) >= AlphaHitThreshold || HitBlock > 0 && BlockShows(sprite, pixel);
    }

    // The first pixel of the block under a pixel, across from the sprite's left and down from its top.
    private int BlockAcross(Sprite sprite, Vector2 pixel) =>
        Math.Clamp((int)MathF.Floor(pixel.X), 0, sprite.Width - 1) / HitBlock * HitBlock;

    private int BlockDown(Sprite sprite, Vector2 pixel) =>
        (sprite.Height - 1 - Math.Clamp((int)MathF.Floor(pixel.Y), 0, sprite.Height - 1)) / HitBlock * HitBlock;

    private bool BlockShows(Sprite sprite, Vector2 pixel)
    {
        // Sprite pixels count up from the bottom; the blocks, as the cells of a grid, down from the top.
        var (left, top) = (BlockAcross(sprite, pixel), BlockDown(sprite, pixel));
        for (var down = top; down < Math.Min(top + HitBlock, sprite.Height); down++)
        for (var across = left; across < Math.Min(left + HitBlock, sprite.Width); across++)
            if (sprite.GetPixel(across, sprite.Height - 1 - down).A / 255f >= AlphaHitThreshold)
                return true;
        return false;
    }

    protected internal override void Paint(DrawList list)
    {
        var (sprite, color) = (Shown ?? Sprite.White, PaintColor);
        PaintShape(list, sprite.Texture, sprite.Rect, color);
        if (effects is null)
            return;

        effects.PaintOver(this, list, sprite, color.A);
        if (Shown is not null && !HasFrame)
            effects.PaintOutline(list, sprite, Area, color.A);
        else if (effects.Outline is { } outline)
            PaintBoxAround(list, Area, SliceScale, outline with { A = outline.A * color.A });
    }

    void SpriteEffects.IShape.Paint(DrawList list, Texture texture, Rect source, Color color) =>
        PaintShape(list, texture, source, color);

    private void PaintShape(DrawList list, Texture texture, Rect source, Color color)
    {
        var area = Area;
        if (area.IsEmpty)
            return;
        if (Mode == ImageMode.Filled)
            PaintFilled(list, texture, area, source, color);
        else if (HasFrame && Shown is { } sprite)
            PaintSlices(list, sprite, texture, source.Min, color);
        else if (SmallerCopy(list, area, texture, source) is { } smaller)
            list.Add(smaller.Texture, area, smaller.Rect, color);
        else
            list.Add(texture, area, source, color);
    }

    private Vector2 PixelAt(Sprite sprite, Vector2 point)
    {
        if (!HasFrame)
            return (point - Area.Min) / Area.Size * sprite.Size;
        var (across, down) = Slice(sprite);
        return new Vector2(across.PixelAt(point.X), sprite.Height - down.PixelAt(-point.Y));
    }

    private static float UnitsPerPixel(Sprite sprite) => Sprite.DefaultPixelsPerUnit / sprite.PixelsPerUnit;

    private static void PaintBoxAround(DrawList list, Rect area, float thickness, Color color)
    {
        var left = area.X - thickness;
        var width = area.Width + 2 * thickness;
        list.Add(new Rect(left, area.Y - thickness, width, thickness), color);
        list.Add(new Rect(left, area.Y + area.Height, width, thickness), color);
        list.Add(new Rect(left, area.Y, thickness, area.Height), color);
        list.Add(new Rect(area.X + area.Width, area.Y, thickness, area.Height), color);
    }
}
