/*
 * Changes takes in place with filters, distortion, reverb and the faults of tape. Recipes reach
 * these methods as steps built by SoundRecipe, while Layer and SoundStep also call the filters
 * directly. Reverb builds its echoes on a second take with Echo and Diffuse; Dropouts and Stutter
 * ask Patches where to strike. Samples is a span over the take's present buffer, so fetch it again
 * after a Resize or Lay, which may replace that buffer.
 */
namespace Norvane.Bakery.Sound;

/// <summary>What can be done to a whole take.</summary>
static class Effects
{
    /// <summary>
    /// The lengths are uneven so that the echoes of different lines seldom fall together and ring
    /// as one note.
    /// </summary>
    static readonly double[] EchoSeconds = [0.0253, 0.0297, 0.0337, 0.0371, 0.0411, 0.0437];
    static readonly double[] DiffusionSeconds = [0.0051, 0.0126, 0.0077];

    public static void LowPass(Take take, double hertz)
    {
        var filter = new Filter(hertz, 0.7, take.Rate);
        foreach (ref var sample in take.Samples)
            sample = filter.Pass(sample).Low;
    }

    public static void HighPass(Take take, double hertz)
    {
        var filter = new Filter(hertz, 0.7, take.Rate);
        foreach (ref var sample in take.Samples)
            sample = filter.Pass(sample).High;
    }

    /// <summary>Squashes the peaks. The take comes out at full scale, so layers added later have a known level.</summary>
    public static void Drive(Take take, double amount)
    {
        // With an amount of 2 and a peak of 0.5 the gain is 4, so the peak becomes tanh(2) /
        // tanh(2) = 1. The floor keeps a silent take from dividing by nought.
        var gain = (float)amount / Math.Max(Loudness.Peak(take.Samples), 1e-9f);
        var fullScale = MathF.Tanh((float)amount);
        foreach (ref var sample in take.Samples)
            sample = MathF.Tanh(sample * gain) / fullScale;
    }

    public static void Reverb(Take take, double seconds, double mix)
    {
        // Room for the tail to ring out after the last sound.
        take.Resize(take.Samples.Length + take.Frames(seconds));
        var wet = take.Blank();
        wet.Resize(take.Samples.Length);
        // Each line's feedback is set so that it falls 60 decibels in the given time, whatever its
        // delay. For 1 second, the line of 0.0253 loses about 1.5 decibels a pass and makes some
        // 40 passes.
        foreach (var echo in EchoSeconds)
            Echo(take.Samples, wet.Samples, take.Frames(echo), Take.Gain(-60 * echo / seconds));
        foreach (var diffusion in DiffusionSeconds)
            Diffuse(wet.Samples, take.Frames(diffusion));
        // Unrelated echoes add up by power, so six of them are divided by the root of six.
        take.Lay(wet, at: 0, (float)(mix / Math.Sqrt(EchoSeconds.Length)));
    }

    /// <summary>Tape that runs unevenly: the pitch swings by the wobble's depth.</summary>
    public static void Wow(Take take, Wobble wow)
    {
        // A copy is needed because reading may lag behind writing, and would then meet samples
        // already changed.
        var steady = take.Samples.ToArray();
        var samples = take.Samples;
        var position = 0.0;
        for (var i = 0; i < samples.Length; i++, position += 1 + wow.At(i, take.Rate))
        {
            var frame = (int)position;
            var isOnTape = frame + 1 < steady.Length;
            samples[i] = isOnTape ? float.Lerp(steady[frame], steady[frame + 1], (float)(position - frame)) : 0;
        }
    }

    /// <summary>Bald patches of tape, about one in every so many seconds.</summary>
    public static void Dropouts(Take take, double every)
    {
        foreach (var (start, frames) in Patches(take, every))
        {
            // The gain follows half a sine from 1 down to 0.1 and back, so a patch has no hard
            // edges.
            for (var i = 0; i < frames; i++)
                take.Samples[start + i] *= 1 - 0.9f * MathF.Sin(MathF.PI * i / frames);
        }
    }

    /// <summary>Places where the music sticks and repeats a scrap of itself.</summary>
    public static void Stutter(Take take, double every)
    {
        foreach (var (start, frames) in Patches(take, every))
        {
            var scrap = take.Samples.Slice(start, frames / 4).ToArray();
            for (var i = 0; i < scrap.Length * 4; i++)
            {
                var at = i % scrap.Length;
                // At each joint the scrap gives way to the music underneath over 40 samples, which
                // avoids clicks.
                var blend = Math.Min(Math.Min(at, scrap.Length - at) / 40f, 1);
                take.Samples[start + i] = float.Lerp(take.Samples[start + i], scrap[at], blend);
            }
        }
    }

    static IEnumerable<(int Start, int Frames)> Patches(Take take, double every)
    {
        // Gaps run from 0.3 to 1.7 times "every". A patch lasts at most 0.55 seconds, so the 0.6
        // kept free here means that callers can index it without passing the end.
        for (var at = every / 2; take.Frames(at + 0.6) < take.Samples.Length; at += every * (1 + 0.7 * take.Chance()))
            yield return (take.Frames(at), take.Frames(0.4 + 0.15 * take.Chance()));
    }

    /// <summary>
    /// The line is a ring: the slot at "at" holds what was stored "delay" samples ago, so the delay
    /// must be at least 1. The feedback is smoothed on its way round, and each repeat is duller
    /// than the last. Output is added to "wet", which lets several lines share it.
    /// </summary>
    static void Echo(ReadOnlySpan<float> dry, Span<float> wet, int delay, float feedback)
    {
        var line = new float[delay];
        var dulled = 0f;
        for (int i = 0, at = 0; i < dry.Length; i++, at = at + 1 == delay ? 0 : at + 1)
        {
            wet[i] += line[at];
            dulled += (line[at] - dulled) * 0.6f;
            line[at] = dry[i] + dulled * feedback + 1e-15f;
        }
    }

    /// <summary>
    /// An all-pass filter: it smears sound in time but keeps the balance of frequencies, as long as
    /// both factors stay equal. A lone 1 comes out as -0.6 at once and 0.64 after the delay.
    /// </summary>
    static void Diffuse(Span<float> samples, int delay)
    {
        var line = new float[delay];
        for (int i = 0, at = 0; i < samples.Length; i++, at = at + 1 == delay ? 0 : at + 1)
        {
            var delayed = line[at];
            line[at] = samples[i] + delayed * 0.6f;
            samples[i] = delayed - line[at] * 0.6f;
        }
    }
}
