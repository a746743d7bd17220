using Norvane.Bakery.Art;

namespace Norvane.Bakery.Sound;

/// <summary>One instrument and the bars it plays, over and over if the section is longer than they are.</summary>
sealed class Player
{
    readonly int octave;
    readonly float gain;
    readonly Func<SoundRecipe> instrument;

    public Player(Words words, SoundRecipe score)
    {
        (octave, gain) = ((int)words.Amount("octave", 4), Take.Gain(words.Decibels("gain")));
        Bars = Bar.ReadAll(words);
        instrument = score.Use(words);
    }

    public List<Note[]> Bars { get; }

    public (SoundRecipe Instrument, double Pitch, float Gain) Finger(Note note, Key key, int root) =>
        (instrument(), note.Degree is { } degree ? key.Pitch(root + degree, octave) : 1, gain * note.Strength);
}
