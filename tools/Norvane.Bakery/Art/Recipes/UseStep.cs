using System.Drawing;

namespace Norvane.Bakery.Art;

/// <summary>Places another recipe.</summary>
sealed class UseStep : Step
{
    public UseStep(string target, Words words)
        : base(words)
    {
        Target = target;
        At = words.Take<Point>(Words.Point, out var at) ? at : Point.Empty;
        FlipX = words.Flag("flip");
        FlipY = words.Flag("flipy");
        Outlined = words.Flag("outline");
        while (words.Flag("turn"))
            Turns++;
        foreach (var (key, value) in words.All<(string, string)>(Words.Assignment))
            Swaps[key] = value;
        Dropped = words.All<string>(ReadDropped);
        Shift = words.Take<int>(ReadShift, out var shift) ? shift : 0;
        words.End();
    }

    public string Target { get; }
    public Point At { get; }
    public bool FlipX { get; }
    public bool FlipY { get; }

    /// <summary>It gets an outline of its own where it lies on other paint, as a prop on a backdrop does.</summary>
    public bool Outlined { get; }

    /// <summary>Quarter turns, clockwise.</summary>
    public int Turns { get; }

    /// <summary>Materials and parts to exchange for others.</summary>
    public Dictionary<string, string> Swaps { get; } = [];

    /// <summary>Names of shapes to leave out.</summary>
    public List<string> Dropped { get; }

    /// <summary>Tones added to all it paints.</summary>
    public int Shift { get; }

    static bool ReadDropped(string word, out string name)
    {
        name = word[1..];
        return word is ['-', _, ..] && char.IsLetter(word[1]);
    }

    static bool ReadShift(string word, out int tones) => int.TryParse(word, out tones) && word[0] is '+' or '-';
}
