/*
 * Turns the words of a shape line into a figure that can be drawn later. Read takes the words at
 * once and reports errors in them, while the pixels wait for Draw, since some shapes depend on the
 * frame of the recipe. Draw runs Trace, joins the reflection and then cuts the rim. Words that no
 * branch takes stay in the list, for the caller to use or refuse.
 */
using System.Drawing;

namespace Norvane.Bakery.Art;

/// <summary>The geometry of a shape, as its line gives it.</summary>
/// <param name="Trace">Makes the stencil, given the frame of the recipe it is drawn in.</param>
/// <param name="Symmetric">It is joined to its reflection in the frame's upright axis.</param>
/// <param name="Rim">Keeps only a rim of this width, if above zero.</param>
/// <param name="Spreads">It has no place of its own and covers whatever it is clipped to.</param>
sealed record Figure(Func<Rectangle, Stencil> Trace, bool Symmetric = false, int Rim = 0, bool Spreads = false)
{
    public Stencil Draw(Rectangle frame)
    {
        var stencil = Trace(frame);
        // The halves are joined before the rim is cut. The other way round, a rim would also run
        // along the seam between them.
        if (Symmetric)
            stencil = stencil.With(stencil.Placed(Placement.FlipX(frame.Width)));
        return Rim > 0 ? stencil.Rim(Rim) : stencil;
    }

    public static Figure Read(string kind, Words words, string seed)
    {
        var symmetric = words.Flag("sym");
        // One option with two uses: closed shapes and fills keep it as the width of their rim, but
        // lines, curves and dots pass it to the tracing and leave Rim at 0.
        var width = words.Number("w") ?? 0;
        switch (kind)
        {
            case "rect" or "oval":
                var box = ReadBox(words);
                var radius = kind == "rect" ? words.Number("r") ?? 0 : 0;
                return new(_ => kind == "rect" ? Shapes.Rect(box, radius) : Shapes.Oval(box), symmetric, width);
            case "poly" or "blob":
                // Two corners are enough with symmetry, because Closed adds their reflections and
                // so has four.
                var corners = ReadPoints(words, least: symmetric ? 2 : 3);
                return new(frame => Closed(corners, smooth: kind == "blob", symmetric, frame), symmetric, width);
            case "line" or "curve":
                var path = ReadPoints(words, least: 2);
                return new(
                    _ => Shapes.Line(kind == "line" ? path : Shapes.Smooth(path, closed: false), width),
                    symmetric
                );
            case "dot":
                var dots = ReadPoints(words, least: 1);
                return new(_ => Shapes.Dots(dots, width), symmetric);
            case "text":
                return ReadText(words);
            case "fill":
                return new(frame => Shapes.Rect(frame, radius: 0), Rim: width, Spreads: true);
            case "wear" or "specks":
                return ReadScatter(words, seed, scratches: kind == "wear");
            default:
                throw words.Source.Error($"'{kind}' is not a shape");
        }
    }

    /// <summary>
    /// The reflected corners follow in reverse, so the outline goes down one side and back up the
    /// other without crossing over: A, B, C becomes A, B, C, C', B', A'. Smoothing comes
    /// afterwards, so the curve also runs through the seam.
    /// </summary>
    static Stencil Closed(List<Point> corners, bool smooth, bool symmetric, Rectangle frame)
    {
        if (symmetric)
            corners = [.. corners, .. corners.Select(Placement.FlipX(frame.Width).Apply).Reverse()];
        return Shapes.Polygon(smooth ? Shapes.Smooth(corners, closed: true) : corners);
    }

    static Figure ReadText(Words words)
    {
        var text = words.Need<string>(Words.Quoted, "a text in quotes");
        var at = words.Need<Point>(Words.Point, "a position, as in 3,4");
        var font = words.Flag("big") ? PixelFont.Big : PixelFont.Tiny;
        // A missing scale counts as 1, and so does x0.
        var scale = Math.Max(words.Number("x") ?? 1, 1);
        // FirstOrDefault yields '\0' when the font has every letter, so that value means there is
        // nothing to report.
        if (text.FirstOrDefault(letter => !font.Has(letter)) is not '\0' and var unknown)
            throw words.Source.Error($"the font has no '{unknown}'");
        // Moves the start left by half the scaled width, rounded down: a measure of 11 at scale 1
        // moves it by 5, at scale 3 by 16.
        if (words.Flag("centre"))
            at.X -= font.Measure(text) * scale / 2;
        return new(_ => font.Write(text, at, scale));
    }

    static Figure ReadScatter(Words words, string seed, bool scratches)
    {
        var count = words.Number() ?? throw words.Source.Error("expected how many, as in 'wear 6'");
        // Appends the number to the text, so 'seed2' turns 'pie/0' into 'pie/02'. Without the
        // option, null appends nothing.
        seed += words.Number("seed");
        // With no size the scatter covers the whole frame and the figure is marked as spreading.
        // Once a size is given, a position must come with it.
        if (!words.Take<Size>(Words.Size, out var size))
            return new(frame => Shapes.Scatter(frame, count, seed, scratches), Spreads: true);
        var area = new Rectangle(words.Need<Point>(Words.Point, "a position, as in 3,4"), size);
        return new(_ => Shapes.Scatter(area, count, seed, scratches));
    }

    static Rectangle ReadBox(Words words) =>
        new(words.Need<Point>(Words.Point, "a position, as in 3,4"), words.Need<Size>(Words.Size, "a size, as in 8x6"));

    static List<Point> ReadPoints(Words words, int least)
    {
        // The points come in the order of the line, which is the order in which an outline or path
        // runs through them.
        var points = words.All<Point>(Words.Point);
        return points.Count >= least
            ? points
            : throw words.Source.Error($"expected at least {least} points, as in 3,4");
    }
}
