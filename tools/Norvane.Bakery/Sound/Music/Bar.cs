using Norvane.Bakery.Art;

namespace Norvane.Bakery.Sound;

/// <param name="Start">A share of the bar, as <paramref name="Length"/> is.</param>
/// <param name="Degree">Steps of the scale from the key note or the chord's root; none for a drum.</param>
readonly record struct Note(double Start, double Length, int? Degree, float Strength = 1);

/// <summary>Reads music: bars between <c>|</c>, each shared evenly among its words.</summary>
static class Bar
{
    public static List<Note[]> ReadAll(Words words) =>
        [.. words.Need<string>(Words.Quoted, "notes in quotes").Split('|').Select(bar => Read(bar, words.Source))];

    static Note[] Read(string bar, SourceLine source)
    {
        var slots = bar.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var notes = new List<Note>();
        foreach (var (index, slot) in slots.Index())
        {
            if (slot == "." || slot == "-" && index > 0)
                continue;
            var held = 1 + slots.Skip(index + 1).TakeWhile(next => next == "-").Count();
            var note = new Note(index / (double)slots.Length, held / (double)slots.Length, Degree: null);
            if (slot is "x" or "o")
                notes.Add(note with { Strength = slot == "x" ? 1 : 0.45f });
            else
                notes.AddRange(Degrees(slot, source).Select(degree => note with { Degree = degree }));
        }
        return [.. notes];
    }

    static List<int> Degrees(string slot, SourceLine source)
    {
        var degrees = new List<int>();
        foreach (var sign in slot)
        {
            if (sign is >= '1' and <= '9')
                degrees.Add(sign - '1');
            else if (sign is '\'' or ',' && degrees.Count > 0)
                degrees[^1] += sign == ',' ? -7 : 7;
            else
                throw source.Error($"'{slot}' is not a note");
        }
        return degrees;
    }
}
