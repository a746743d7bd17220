namespace Norvane.Engine.Drawing;

/// <summary>What can be laid over a sprite, on a canvas and in the world alike.</summary>
public sealed class SpriteEffects
{
    /// <summary>How far the sprite's colours give way to <see cref="SolidColor"/>: at 1 it is a silhouette.</summary>
    public float SolidBlend { get; set; }

    public Color SolidColor { get; set; } = Color.Black;

    /// <summary>Light given off by the sprite's own colours. Channels may exceed 1.</summary>
    public Color? Glow { get; set; }

    /// <summary>The colour of a line, one sprite pixel thick, around the shape.</summary>
    public Color? Outline { get; set; }

    /// <summary>
    /// Draws the outline over the shape's own outermost pixels, inside its area, for a sprite that fills its place: a
    /// clip at its edge, or whatever is drawn beside it afterwards, would cut a line around it.
    /// </summary>
    public bool OutlineWithin { get; set; }

    /// <summary>Draws a sprite's pixels, or a part of them, wherever their owner wants them.</summary>
    internal interface IShape
    {
        /// <param name="source">Where the sprite's whole picture lies in <paramref name="texture"/>.</param>
        void Paint(DrawList list, Texture texture, Rect source, Color color);
    }

    internal void PaintOver(IShape shape, DrawList list, Sprite sprite, float alpha)
    {
        if (SolidBlend > 0)
        {
            var solid = SolidColor with { A = SolidColor.A * Math.Min(SolidBlend, 1) * alpha };
            shape.Paint(list, sprite.Silhouette, sprite.Silhouette.Bounds, solid);
        }
        if (Glow is not { } glow)
            return;

        // A renderer tints by at most 1, so a brighter glow is several passes.
        var passes = Math.Min(MathF.Ceiling(Math.Max(glow.R, Math.Max(glow.G, glow.B))), 8);
        var light = new Color(Share(glow.R), Share(glow.G), Share(glow.B), glow.A * alpha);
        list.Blend = BlendMode.Additive;
        for (var pass = 0; pass < passes; pass++)
            shape.Paint(list, sprite.Texture, sprite.Rect, light);
        list.Blend = BlendMode.Normal;

        float Share(float channel) => Math.Min(channel / passes, 1);
    }

    internal void PaintOutline(DrawList list, Sprite sprite, Rect area, float alpha)
    {
        if (Outline is not { } color)
            return;
        if (OutlineWithin)
        {
            list.Add(sprite.Edge, area, sprite.Edge.Bounds, color with { A = color.A * alpha });
            return;
        }
        var pixel = area.Size / sprite.Size;
        var around = new Rect(area.Min - pixel, area.Size + 2 * pixel);
        list.Add(sprite.Outline, around, sprite.Outline.Bounds, color with { A = color.A * alpha });
    }
}
