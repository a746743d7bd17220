/*
 * Paints a single shape of a recipe onto the easel. PaintShape works out where the shape may show,
 * mixes its paints into brushes, and then sends each pixel to PaintPixel if the shape shows there,
 * or to PaintBeside if it is painted ground next to it. Afterwards it records the visible part
 * under the shape's names, for later clipping, and in the scopes that are to be outlined. Outline
 * reads that second record once a placed recipe is finished.
 */
using System.Drawing;

namespace Norvane.Bakery.Art;

sealed partial class Painter
{
    /// <summary>The steps in which translucent paint fades.</summary>
    const int VeilSteps = 4;

    /// <summary>A paint with every swap and shift applied.</summary>
    readonly record struct Brush(PaintKind Kind, Ramp? Material, int Tone);

    void PaintShape(ShapeStep step, Scope scope, Placement placement)
    {
        // What a placing line says about clipping, opacity and names holds for all that it places.
        List<Step> lines = [step, .. scope.Placed().Select(each => each.Use!)];
        // Names are looked up before anything is painted, so a shape cannot clip to its own pixels
        // of this pass.
        var inside = lines.Where(line => line.Inside is not null).Select(line => Named(line.Inside!, line)).ToList();
        var outside = lines.Where(line => line.Outside is not null).Select(line => Named(line.Outside!, line)).ToList();
        var behind = lines.Exists(line => line.Behind);
        var opacity = lines.Aggregate(1f, (product, line) => product * line.Opacity);

        // A shape that spreads inside another is drawn over that one's bounds, which are already
        // in the sprite's coordinates, so it is not placed again. The step comes first in the list
        // of lines, so inside[0] is its own clip.
        var shape =
            step.Spreads && step.Inside is not null
                ? step.Draw(inside[0].Bounds)
                : step.Draw(new Rectangle(Point.Empty, scope.Frame)).Placed(placement);
        // One pixel wider than the shape, to leave room for its edge and shade, but never off the
        // easel, whose pixels are looked up without a check.
        var reach = Rectangle.Intersect(Rectangle.Inflate(shape.Bounds, 1, 1), easel.Bounds);
        var open = Stencil.Where(reach, (x, y) =>
            AllHave(inside, x, y, true) && AllHave(outside, x, y, false) && !(behind && easel.IsPainted(x, y))
        );
        var shown = Stencil.Where(Rectangle.Intersect(shape.Bounds, easel.Bounds), (x, y) =>
            shape.Has(x, y) && open.Has(x, y)
        );
        var brushes = step.Paints.Select(paint => Mix(paint, step, scope)).ToArray();

        for (var y = reach.Top; y < reach.Bottom; y++)
        for (var x = reach.Left; x < reach.Right; x++)
        {
            // The stencil numbers paints from 1, and 0 means not covered, so a 2 picks brushes[1].
            if (shown.Has(x, y))
                PaintPixel(step, shape, x, y, brushes[shape[x, y] - 1], opacity);
            else if (open.Has(x, y) && easel.IsPainted(x, y))
                PaintBeside(step, shown, x, y, brushes.FirstOrDefault(), opacity);
        }
        // Follow has already registered these names. Shapes that share a name add up to one
        // stencil.
        foreach (var name in lines.Select(line => line.Name).OfType<string>())
            named[name] = named[name].With(shown);
        // Such shapes get no outline, but the names above are recorded first, so others can still
        // clip to them.
        if (step.Bare || step.Form.Fades() || !Array.Exists(brushes, brush => brush.Material is not null))
            return;
        foreach (var outlined in scope.Placed().Where(each => each.Use!.Outlined))
            outlined.Covered = outlined.Covered.With(shown);
    }

    /// <summary>
    /// Inks the paint that borders on a placed recipe. Bare ground is skipped, since Easel.Finish
    /// draws the outline there.
    /// </summary>
    void Outline(Stencil covered)
    {
        var ink = Ramp.Around(Rgba.Ink);
        var reach = Rectangle.Intersect(Rectangle.Inflate(covered.Bounds, 1, 1), easel.Bounds);
        for (var y = reach.Top; y < reach.Bottom; y++)
        for (var x = reach.Left; x < reach.Right; x++)
        {
            if (!covered.Has(x, y) && covered.Touches(x, y) && easel.IsPainted(x, y))
                easel.Cover(x, y, ink, tone: 0, relief: 0, opacity: 1, outlined: false);
        }
    }

    void PaintPixel(ShapeStep step, Stencil shape, int x, int y, Brush brush, float opacity)
    {
        // A checkerboard fixed to the sprite, not the shape, so neighbouring dithered shapes line
        // up.
        if (step.Dithered && (x + y) % 2 != 0)
            return;
        if (step.Form.Fades())
        {
            if (brush.Kind == PaintKind.Shift)
            {
                // Strength counts whole steps without a sign. A tone of -2 fades through -2, -1
                // and 0.
                easel.Shift(x, y, Math.Sign(brush.Tone) * step.Form.Strength(shape, x, y, Math.Abs(brush.Tone)));
                return;
            }
            // Opaque paint is either there or not, which leaves a pure dither. Translucent paint
            // fades in quarters: opacity 0.5 at strength 3 becomes 0.375.
            var steps = opacity < 1 ? VeilSteps : 1;
            opacity *= step.Form.Strength(shape, x, y, steps) / (float)steps;
        }
        // Needed for erasing too, which ignores opacity and would otherwise wipe the pixels where
        // the fade has run out.
        if (opacity == 0)
            return;

        // Wrap must read the old relief before Cover replaces it.
        var relief = step.Form == Form.Wrap ? easel.ReliefAt(x, y) : step.Form.Relief(shape, x, y, step.Shiny);
        switch (brush.Kind)
        {
            case PaintKind.Material:
                easel.Cover(
                    x,
                    y,
                    brush.Material!,
                    brush.Tone,
                    relief,
                    opacity,
                    outlined: !step.Bare && !step.Form.Fades()
                );
                break;
            case PaintKind.Shift:
                // Under a wrap the tone already contains the relief, and adding it again would
                // double the shading.
                easel.Shift(x, y, brush.Tone + (step.Form == Form.Wrap ? 0 : relief));
                break;
            case PaintKind.Erase:
                easel.Erase(x, y);
                break;
        }
    }

    /// <summary>What a shape does to the paint around it: its own dark edge, or the shade that it drops.</summary>
    void PaintBeside(ShapeStep step, Stencil shown, int x, int y, Brush brush, float opacity)
    {
        // The edge wins over the shade. Shade falls one pixel to the right and below, away from
        // the light.
        if (step.Edged && brush.Material is not null && shown.Touches(x, y))
            easel.Cover(x, y, brush.Material, tone: 0, relief: 0, opacity, outlined: false);
        else if (step.CastsShade && (shown.Has(x - 1, y) || shown.Has(x, y - 1)))
            easel.Shift(x, y, -1);
    }

    /// <summary>
    /// Applies the placing lines from the innermost outwards, so an outer line can swap what an
    /// inner one has put in. The walk ends as soon as a swap yields something other than a
    /// material.
    /// </summary>
    Brush Mix(Paint paint, Step step, Scope scope)
    {
        var source = step.Source;
        foreach (var use in scope.Placed().Select(each => each.Use!).TakeWhile(_ => paint.Kind == PaintKind.Material))
        {
            if (use.Swaps.TryGetValue(paint.Material, out var word))
            {
                source = use.Source;
                if (!Art.Paint.Read(word, out var other))
                    throw source.Error($"'{word}' is not a material");
                // Keeps the paint's distance from the middle tone: tone 3 swapped for a material
                // at tone 2 gives 2 + 3 - 2 = 3.
                paint = other with { Tone = other.Tone + paint.Tone - Ramp.MiddleTone };
            }
            paint = paint with { Tone = paint.Tone + use.Shift };
        }
        return new Brush(
            paint.Kind,
            paint.Kind == PaintKind.Material ? book.Material(paint.Material, source) : null,
            paint.Tone
        );
    }

    /// <summary>
    /// "all" means whatever is painted at this moment. A shape that was left out still has an empty
    /// stencil here, so clipping to it is no error.
    /// </summary>
    Stencil Named(string name, Step line) =>
        name == "all"
            ? Stencil.Where(easel.Bounds, easel.IsPainted)
            : named.GetValueOrDefault(name) ?? throw line.Source.Error($"no earlier shape is named '{name}'");

    /// <summary>
    /// True for an empty list, so a shape without clips is open everywhere.
    /// </summary>
    static bool AllHave(List<Stencil> stencils, int x, int y, bool covered)
    {
        foreach (var stencil in stencils)
        {
            if (stencil.Has(x, y) != covered)
                return false;
        }
        return true;
    }
}
