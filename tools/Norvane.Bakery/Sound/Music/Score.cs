/*
 * Reads a score line by line and plays it into a Take. TryRead collects backing players, sections
 * and melodies, and ReadOrder then names the sections to play, sets Seconds and returns the action
 * that performs them. Names are looked up as they are read, so a backing player must come before
 * the sections that use it, and sections before the order. Play walks the bars, asks each Player
 * for instrument, pitch and gain, and lays the sounds at loosened times.
 */
using Norvane.Bakery.Art;

namespace Norvane.Bakery.Sound;

/// <summary>A piece of music: backing players who follow the chords, and sections that give them chords and a tune.</summary>
sealed class Score(Words heading)
{
    /// <summary>Nobody plays quite on the beat, or twice with the same force.</summary>
    const double LooseSeconds = 0.006;
    const float LooseStrength = 0.14f;

    readonly Key key = new(heading);
    readonly double beatSeconds = 60 / heading.Amount("tempo", 80);
    readonly double beats = heading.Amount("beats", 4);
    readonly double swing = heading.Span("swing");
    readonly Dictionary<string, Player> backing = [];
    readonly OrderedDictionary<string, Section> sections = [];

    /// <summary>From the first bar line to the last.</summary>
    public double Seconds { get; private set; }

    public bool TryRead(string keyword, Words words, SoundRecipe recipe)
    {
        if (keyword == "backing")
            Define(backing, words, () => new Player(words, recipe));
        else if (keyword == "section")
            Define(sections, words, () => new Section(ReadChords(words), Named(backing, words), Melodies: []));
        else if (keyword == "melody")
            AddMelody(new Player(words, recipe), words.Source);
        else
            return false;
        return true;
    }

    public Action<Take, Touch> ReadOrder(Words words)
    {
        var order = Named(sections, words);
        // Each chord lasts one bar: 8 chords of 4 beats at tempo 80 take 8 * 4 * 0.75 = 24
        // seconds. Until this runs, Seconds is 0.
        Seconds = order.Sum(section => section.Chords.Length) * beats * beatSeconds;
        return (take, _) => Play(order, take);
    }

    void AddMelody(Player melody, SourceLine source)
    {
        var section = sections.Values.LastOrDefault() ?? throw source.Error("a melody belongs below a section");
        // A melody must match its section bar for bar, whereas backing bars are repeated to fill
        // it.
        if (melody.Bars.Count != section.Chords.Length)
            throw source.Error($"the melody has {melody.Bars.Count} bars and its section {section.Chords.Length}");
        section.Melodies.Add(melody);
    }

    void Play(List<Section> order, Take take)
    {
        // A piece has thousands of notes but only a few dozen different ones.
        var recorded = new Dictionary<(SoundRecipe, Touch), Take>();
        var bars = order.SelectMany(section => section.Chords.Select((chord, place) => (section, chord, place)));
        // Here bar counts through the whole piece and sets the time, while place starts again at 0
        // in each section and picks the chord and the players' bars.
        foreach (var (bar, (section, chord, place)) in bars.Index())
        {
            // Backing degrees count from the chord's root, an offset from -3 to 3: chord 4 gives 3
            // and chord 5 gives -3. Melody degrees count from the key note, hence root 0 below.
            section.Backing.ForEach(player => PlayBar(player, chord));
            section.Melodies.ForEach(player => PlayBar(player, root: 0));

            void PlayBar(Player player, int root)
            {
                // Two backing bars under five chords are played 0, 1, 0, 1, 0.
                foreach (var note in player.Bars[place % player.Bars.Count])
                {
                    var (instrument, pitch, gain) = player.Finger(note, key, root);
                    var touch = new Touch(pitch, Stretch: 1, HeldFor: note.Length * beats * beatSeconds);
                    if (!recorded.TryGetValue((instrument, touch), out var sound))
                        recorded[(instrument, touch)] = sound = instrument.Play(take.Blank(), touch);
                    // Swing works in beats, so it comes before the change to seconds: with a swing
                    // of 0.2, beat 2.5 moves to 2.7, beat 2.25 to 2.35, and beat 2 stays.
                    var at = Swung((bar + note.Start) * beats) * beatSeconds + LooseSeconds * take.Chance();
                    take.Lay(sound, at, gain * (1 + LooseStrength * take.Chance()));
                }
            }
        }
    }

    /// <summary>Notes halfway between two beats come late by the swing; those on a beat stay.</summary>
    double Swung(double beat) => beat + swing * (1 - 2 * Math.Abs(beat % 1 - 0.5));

    /// <summary>Roots are taken on whichever side of the key note is nearer, so that the hands hardly move.</summary>
    static int[] ReadChords(Words words) =>
        [
            .. words
                .Need<string>(Words.Quoted, "chords in quotes")
                .Split(' ', StringSplitOptions.RemoveEmptyEntries)
                .Select(chord =>
                    chord is [>= '1' and <= '7' and var digit]
                        ? (digit - '1' + 3) % 7 - 3
                        : throw words.Source.Error($"'{chord}' is not a chord from 1 to 7")
                ),
        ];

    /// <summary>
    /// The name has to be taken before read runs, because both draw on the same words.
    /// </summary>
    static void Define<T>(IDictionary<string, T> known, Words words, Func<T> read)
    {
        var name = words.Next("a name");
        if (!known.TryAdd(name, read()))
            throw words.Source.Error($"this score already has '{name}'");
    }

    /// <summary>
    /// Takes all the words that are left. A name may come up more than once, which is how an order
    /// repeats a section.
    /// </summary>
    static List<T> Named<T>(IDictionary<string, T> known, Words words)
    {
        var named = new List<T>();
        while (!words.IsEmpty)
        {
            var name = words.Next("a name");
            named.Add(
                known.TryGetValue(name, out var found) ? found : throw words.Source.Error($"this score has no '{name}'")
            );
        }
        return named;
    }

    sealed record Section(int[] Chords, List<Player> Backing, List<Player> Melodies);
}
