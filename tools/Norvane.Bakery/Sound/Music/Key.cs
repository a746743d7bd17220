using Norvane.Bakery.Art;

namespace Norvane.Bakery.Sound;

/// <summary>A key note and a mode, such as <c>Eb-dorian</c>.</summary>
sealed class Key
{
    static readonly string[] Notes = ["C", "Db", "D", "Eb", "E", "F", "Gb", "G", "Ab", "A", "Bb", "B"];
    static readonly string[] Modes = ["major", "dorian", "phrygian", "lydian", "mixolydian", "minor"];
    static readonly int[] MajorScale = [0, 2, 4, 5, 7, 9, 11];

    readonly int note;
    readonly int mode;

    public Key(Words heading)
    {
        var names = (heading.After("key") ?? "").Split('-', 2);
        (note, mode) = (Array.IndexOf(Notes, names[0]), Array.IndexOf(Modes, names[^1]));
        if (note < 0 || mode < 0)
            throw heading.Source.Error($"expected 'key' and a name like Eb-minor ({string.Join(", ", Modes)})");
    }

    /// <summary>How much higher a degree is than the A of 440 Hz that instruments are written at.</summary>
    public double Pitch(int degree, int octave)
    {
        var semitones = note + Semitones(mode + degree) - Semitones(mode);
        return Math.Pow(2, octave - 4 + (semitones - 9) / 12.0);
    }

    static int Semitones(int degree)
    {
        var octave = (int)Math.Floor(degree / 7.0);
        return 12 * octave + MajorScale[degree - 7 * octave];
    }
}
