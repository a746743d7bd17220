/*
 * Turns rows of characters into a stencil whose values are numbers in a list of paints that the
 * caller owns. The constructor builds the legend, Add translates the rows one at a time, and Draw
 * lays out whatever rows there are by then. Value n stands for paints[n - 1], so paints must not
 * be removed or reordered once a row is in.
 */
using System.Drawing;

namespace Norvane.Bakery.Art;

/// <summary>Hand-placed pixels: the lines under a <c>rows</c> line, and the paint that each character stands for.</summary>
sealed class PixelRows
{
    readonly Dictionary<char, Paint> legend = new()
    {
        ['#'] = Paint.Ink,
        ['+'] = Paint.Shift(+1),
        ['-'] = Paint.Shift(-1),
        ['_'] = Paint.Erase,
    };
    readonly List<byte[]> rows = [];
    readonly List<Paint> paints;
    readonly Point at;
    readonly int scale;

    /// <param name="paints">Receives the paints that the rows use.</param>
    public PixelRows(Words words, List<Paint> paints)
    {
        this.paints = paints;
        at = words.Take<Point>(Words.Point, out var point) ? point : Point.Empty;
        scale = Math.Max(words.Number("x") ?? 1, 1);
        Symmetric = words.Flag("sym");
        var assignments = words.All<(string, string)>(Words.Assignment);
        if (words.Take<Paint>(Paint.Read, out var main))
        {
            // A main paint of steel makes 'x' steel, '0' its darkest tone, and so on up the ramp.
            legend['x'] = main;
            for (var tone = 0; tone < Ramp.Tones; tone++)
                legend[(char)('0' + tone)] = main with { Tone = tone };
        }
        // Assignments come last, so that they override the built-in symbols, 'x' and the digits.
        foreach (var (key, value) in assignments)
        {
            if (key.Length != 1 || !Paint.Read(value, out var paint))
                throw words.Source.Error($"'{key}={value}' is not a character and its paint");
            legend[key[0]] = paint;
        }
    }

    public bool Symmetric { get; }

    public void Add(string row, SourceLine source) => rows.Add([.. row.Select(symbol => ValueOf(symbol, source))]);

    public Stencil Draw(Rectangle frame) => Stencil.FromRows(at, rows, scale);

    byte ValueOf(char symbol, SourceLine source)
    {
        if (symbol is '.' or ' ')
            return 0;
        if (!legend.TryGetValue(symbol, out var paint))
            throw source.Error($"'{symbol}' has no paint: give it one on the 'rows' line, as in {symbol}=steel3");
        // Equal paints share a number even under different symbols. The second paint in the list
        // gives 2, since 0 is kept for no pixel.
        if (!paints.Contains(paint))
            paints.Add(paint);
        return (byte)(paints.IndexOf(paint) + 1);
    }
}
