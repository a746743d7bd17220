/*
 * Reads a shape line into a figure, its paints and its shading options, and makes the combined
 * stencil on demand. The step is not complete when constructed: Join and AddRow extend it as
 * further lines are read, so Draw and Paints should be used after the whole file has been read.
 * Draw gives numbers, and Paints says what each number is filled with.
 */
using System.Drawing;

namespace Norvane.Bakery.Art;

/// <summary>Paints one shape.</summary>
sealed class ShapeStep : Step
{
    static readonly Dictionary<string, Form> Forms = Enum.GetValues<Form>()
        .ToDictionary(form => form.ToString().ToLowerInvariant());

    readonly Figure figure;
    readonly List<(Figure Figure, bool Adds)> joined = [];
    readonly PixelRows? rows;
    readonly List<Paint> paints = [];

    /// <param name="seed">Decides where scratches and specks fall.</param>
    public ShapeStep(string kind, Words words, string seed)
        : base(words)
    {
        // Forms and flags must be taken before the paint. Paint.Read accepts nearly any lower-case
        // word as a material, so it would take 'shiny' for one.
        Form = words.Take<Form>(Forms.TryGetValue, out var form) ? form : Form.Flat;
        Shiny = words.Flag("shiny");
        Edged = words.Flag("edge");
        Dithered = words.Flag("dither");
        Bare = words.Flag("bare");
        // The flag is tested first so that 'flush' is taken from the line even when the form is
        // not raised; otherwise End would refuse it.
        CastsShade = !words.Flag("flush") && Form.IsRaised();
        if (kind == "rows")
        {
            // The list is shared and grows as AddRow brings new symbols, so it is still empty
            // here.
            rows = new PixelRows(words, paints);
            figure = new Figure(rows.Draw, Symmetric: rows.Symmetric);
        }
        else
        {
            figure = Figure.Read(kind, words, seed);
            // Wear has no paint word: value 1 darkens by a tone and value 2 lightens by one.
            if (kind == "wear")
                paints.AddRange([Paint.Shift(-1), Paint.Shift(+1)]);
            else
                paints.Add(words.Need<Paint>(Paint.Read, "a material, a #colour, +1, -1, erase or none"));
        }
        words.End();
    }

    public Form Form { get; }
    public bool Shiny { get; }
    public bool Edged { get; }
    public bool Dithered { get; }
    public bool Bare { get; }
    public bool CastsShade { get; }
    public bool Spreads => figure.Spreads;

    /// <summary>The paint of each of the stencil's values, counted from 1.</summary>
    public IReadOnlyList<Paint> Paints => paints;

    /// <summary>Adds a figure to the shape or cuts one out of it, before it is shaded as a whole.</summary>
    public void Join(Words words, bool adds, string seed)
    {
        joined.Add((Figure.Read(words.Next("a shape"), words, seed), adds));
        words.End();
    }

    public void AddRow(string row, SourceLine source) =>
        (rows ?? throw source.Error("a row of pixels must follow a 'rows' line")).Add(row, source);

    /// <summary>
    /// Figures are applied in the order of their lines, so an 'and' can fill again what a 'but'
    /// before it cut out.
    /// </summary>
    public Stencil Draw(Rectangle frame) =>
        joined.Aggregate(figure.Draw(frame), (whole, next) =>
            next.Adds ? whole.With(next.Figure.Draw(frame)) : whole.Without(next.Figure.Draw(frame))
        );
}
