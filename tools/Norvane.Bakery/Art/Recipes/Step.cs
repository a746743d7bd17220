using System.Drawing;

namespace Norvane.Bakery.Art;

/// <summary>One line of a recipe's body, with the options that every kind of line has.</summary>
abstract class Step
{
    protected Step(Words words)
    {
        Source = words.Source;
        Name = words.After("as");
        Inside = words.After("in");
        Outside = words.After("out");
        Behind = words.Flag("behind");
        Mirrored = words.Flag("mirror");
        Opacity = Math.Min(words.Number(suffix: "%") ?? 100, 100) / 100f;
        foreach (var (count, pace) in words.All<(int, Size)>(ReadRepeat))
            Copies = [.. Copies.SelectMany(start => Enumerable.Range(0, count).Select(index => start + pace * index))];
    }

    public SourceLine Source { get; }
    public string? Name { get; }
    public string? Inside { get; }
    public string? Outside { get; }
    public bool Behind { get; }
    public bool Mirrored { get; }
    public float Opacity { get; }

    /// <summary>The offset of each copy, the first of which is where the line says.</summary>
    public Point[] Copies { get; } = [Point.Empty];

    /// <summary><c>*3@4,0</c>: three copies, each four pixels right of the last.</summary>
    static bool ReadRepeat(string word, out (int Count, Size Pace) repeat)
    {
        repeat = default;
        if (word[0] != '*' || word[1..].Split('@') is not [var times, var step])
            return false;
        if (!int.TryParse(times, out var count) || count < 1 || !Words.Point(step, out var pace))
            return false;
        repeat = (count, new Size(pace));
        return true;
    }
}
