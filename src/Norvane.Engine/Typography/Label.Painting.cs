/*
 * Turns the letters that SetBlock has set in lines into textured quads and hands them to the draw
 * list. Paint decides whether the kept quads still serve; if not, BuildQuads walks the letters and
 * passes them on by kind to methods that add to the shared list. Positions leave the node's units
 * on that way and are screen pixels from then on, with y rising. Colour and transform of the label
 * are applied at each painting.
 */
using System.Numerics;
using System.Runtime.InteropServices;

namespace Norvane.Engine.Typography;

// The quads are worked out in screen pixels from the node's pivot and kept, so a text that only moves or fades is cheap.
public sealed partial class Label
{
    const int FullBlock = '█';
    const int NarrowBlock = '▉';
    /// <summary>
    /// These three are shares of the letter's size. At 32 pixels a rule is 2 thick, an underline's
    /// lower edge lies 6 below the baseline and a strike's 8 above it.
    /// </summary>
    const float RuleThickness = 0.06f;
    const float UnderlineDepth = 0.16f;
    const float StrikeHeight = 0.26f;

    readonly List<Quad> quads = [];
    bool quadsAreStale = true;
    (float Scale, Vector2 Pivot) quadsAreFor;

    protected internal override void Paint(DrawList list)
    {
        var scale = list.PixelsPerUnit;
        if (Text.Length == 0 || scale <= 0)
            return;

        // This has to come before the test below, since it marks the quads stale when it sets the
        // text anew.
        SetBlock();
        if (quadsAreStale || quadsAreFor != (scale, Node.Pivot))
            BuildQuads(scale);

        var transform = list.Transform;
        // Quads are brought back from pixels to units before the transform applies; the scaling
        // adds no translation, so the snapped one can simply take its place.
        var inPixels = Matrix3x2.CreateScale(1 / scale) * transform;
        inPixels.Translation = new Vector2(DrawList.Snap(transform.M31), DrawList.Snap(transform.M32));
        list.Transform = inPixels;
        var color = PaintColor;
        // A letter's own colour still fades with the label: alpha 0.5 under a label at 0.5 gives
        // 0.25.
        foreach (ref var quad in CollectionsMarshal.AsSpan(quads))
            list.Add(
                quad.Texture,
                quad.Area,
                quad.Source,
                quad.Color is { } own ? own.WithAlpha(own.A * color.A) : color
            );
        list.Transform = transform;
    }

    void BuildQuads(float scale)
    {
        quads.Clear();
        foreach (var line in block.Lines)
        {
            var left = LeftOf(line);
            // Rounded once for the whole line, so that its letters share a baseline; x keeps its
            // fraction, from which AddGlyph picks a phase.
            var baseline = MathF.Round((BlockTop - line.Baseline) * scale);
            for (var index = line.Start; index < Math.Min(line.End, VisibleCharacters); index++)
            {
                var set = block.Letters[index];
                var pen = new Vector2((left + set.X) * scale, baseline);
                if (set.Letter.Sprite is { } sprite)
                    AddSprite(sprite, set, pen, scale);
                else if (set.Letter.Code is FullBlock or NarrowBlock)
                    AddBlock(set, Span(line, set.X, set.Right), scale);
                else if (!set.Letter.IsBlank)
                    AddGlyph(set, pen, scale);

                if (set.X < line.Width)
                    AddRules(set, pen, scale);
            }
        }
        (quadsAreStale, quadsAreFor) = (false, (scale, Node.Pivot));
    }

    void AddGlyph(SetLetter set, Vector2 pen, float scale)
    {
        var wanted = set.Size * scale;
        var pixels = Math.Min(MathF.Round(wanted * 4) / 4, GlyphAtlas.LargestGlyph);
        // With 3 phases, a pen at 10.4 gives 31 steps, pixel 10 and phase 1; at 10.9 it gives 33
        // steps, pixel 11 and phase 0. Flooring keeps the phase from turning negative when the pen
        // does.
        var steps = MathF.Round(pen.X * GlyphAtlas.Phases);
        var whole = MathF.Floor(steps / GlyphAtlas.Phases);
        var key = new GlyphKey(
            set.Glyph.Face,
            set.Glyph.Index,
            pixels,
            Phase: (int)(steps - whole * GlyphAtlas.Phases),
            Thicken: set.Letter.Style.HasFlag(TextStyle.Bold) && Font.Bold is null,
            Slant: set.Letter.Style.HasFlag(TextStyle.Italic)
        );
        if (pixels <= 0 || GlyphAtlas.PictureOf(key) is not { } picture)
            return;

        // A glyph wanted at 512 pixels is a picture made at 256 and drawn twice as large, its
        // offset included.
        var enlarged = Math.Max(1, wanted / GlyphAtlas.LargestGlyph);
        var area = new Rect(pen with { X = whole } + picture.Offset * enlarged, picture.Source.Size * enlarged);
        quads.Add(new Quad(picture.Page, area, picture.Source, set.Letter.Color));
    }

    void AddSprite(Sprite sprite, SetLetter set, Vector2 pen, float scale)
    {
        var pixels = set.Size * scale;
        var size = Vector2.Round(sprite.Size * (TextBlock.SpriteHeight * pixels / sprite.Height));
        // Centred on the height of the capitals: where they are 20 pixels high, a sprite of 26
        // starts 3 below the baseline.
        var corner = Vector2.Round(
            pen + new Vector2(TextBlock.SpriteGap * pixels, (Font.CapHeight * pixels - size.Y) / 2)
        );
        // Below 1 pixel or above the largest glyph this is the sprite itself, so texture and
        // source must both come from the result.
        var picture = GlyphAtlas.PictureOf(sprite, (int)size.X, (int)size.Y);
        var color = set.Letter.TintsSprite ? set.Letter.Color : Color.White;
        quads.Add(new Quad(picture.Texture, new Rect(corner, size), picture.Rect, color));
    }

    // Blocks back coloured runs of text, and the face's own would leave hairlines between neighbours.
    void AddBlock(SetLetter set, Rect cell, float scale)
    {
        var share = set.Letter.Code == FullBlock ? 1 : 7 / 8f;
        AddSolid(new Rect(cell.Min * scale, cell.Size * new Vector2(share, 1) * scale), set);
    }

    void AddRules(SetLetter set, Vector2 pen, float scale)
    {
        var pixels = set.Size * scale;
        var size = new Vector2(set.Advance * scale, Math.Max(1, MathF.Round(RuleThickness * pixels)));
        if (set.Letter.Style.HasFlag(TextStyle.Underline))
            AddSolid(new Rect(pen with { Y = pen.Y - MathF.Ceiling(UnderlineDepth * pixels) }, size), set);
        if (set.Letter.Style.HasFlag(TextStyle.Strikethrough))
            AddSolid(new Rect(pen with { Y = pen.Y + MathF.Round(StrikeHeight * pixels) }, size), set);
    }

    void AddSolid(Rect area, SetLetter set) =>
        quads.Add(new Quad(Texture.White, area, Texture.White.Bounds, set.Letter.Color));

    /// <param name="Color">Null follows the label's colour.</param>
    readonly record struct Quad(Texture Texture, Rect Area, Rect Source, Color? Color);
}
