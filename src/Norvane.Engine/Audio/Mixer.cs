namespace Norvane.Engine.Audio;

/// <summary>
/// Adds all playing voices into one stream. A host with an audio device calls <see cref="Mix"/>, from any thread;
/// without one, the frame loop moves the voices on silently, so that they still end on time.
/// </summary>
public static class Mixer
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    /// <summary>
    /// The most voices sounding at once for each owner of the code that starts them (the host's own, or each of the
    /// others the host tells apart): the device's thread mixes every one of them under the lock that each sound started
    /// on the frame waits for, so what it mixes is bounded, and one owner's many voices silence nobody else's. A voice
    /// started past it stays silent.
    /// </summary>
    public const int MaxVoices = 256;

    private static readonly List<Voice> Sounding = [];

    // The host's own voices are counted under this, as those of an owner of their own.
    private static readonly object HostsOwn = new();

    private static readonly Dictionary<object, int> SoundingFor = new(ReferenceEqualityComparer.Instance);

    private static readonly HashSet<object> ToldOfTooMany = new(ReferenceEqualityComparer.Instance);

    /// <summary>Raised for every sound that starts, heard or not.</summary>
    public static event Action<Clip>? Started;

    public static float MasterVolume { get; set; } = 1;

    /// <summary>Holds every voice where it is.</summary>
    public static bool IsPaused { get; set; }

    /// <summary>Set by a host that calls <see cref="Mix"/>.</summary>
    public static bool HasDevice { get; set; }

    internal static Lock Gate { get; } = new();

    /// <summary>
    /// For the host's audio device: fills a buffer of interleaved stereo with the next stretch of sound. The host's
    /// alone, since it holds the lock every sound waits for as long as the buffer takes.
    /// </summary>
    internal static void Mix(Span<float> output)
    {
        output.Clear();
        lock (Gate)
            for (var i = Sounding.Count - 1; i >= 0 && !IsPaused; i--)
                if (!Sounding[i].MixInto(output, MasterVolume))
                    Drop(i);
        foreach (ref var sample in output)
            sample = Math.Clamp(sample, -1, 1);
    }

    internal static void Advance(float seconds)
    {
        if (HasDevice || IsPaused)
            return;
        lock (Gate)
            for (var i = Sounding.Count - 1; i >= 0; i--)
                if (!Sounding[i].Skip(seconds))
                    Drop(i);
    }

    internal static bool Holds(Voice voice)
    {
        lock (Gate)
            return Sounding.Contains(voice);
    }

    internal static void Add(Voice voice, Clip clip)
    {
        // The device's thread must never wait for the disk.
        if (HasDevice)
            _ = clip.Samples;
        var owner = HandedOver.Take() ?? HostsOwn;
        lock (Gate)
        {
            var sounding = SoundingFor.GetValueOrDefault(owner);
            if (sounding >= MaxVoices)
            {
                if (ToldOfTooMany.Add(owner))
                    Log.Warning(
                        owner == HostsOwn
                            ? $"[Mixer] More than {MaxVoices} sounds at once; those started past them are not played."
                            : $"[Mixer] {HandedOver.Name(owner)} has more than {MaxVoices} sounds at once; those it starts past them are not played."
                    );
                return;
            }
            SoundingFor[owner] = sounding + 1;
            voice.SoundingFor = owner;
            Sounding.Add(voice);
        }
        RunningCode.Raise(Started, clip);
    }

    internal static void Remove(Voice voice)
    {
        lock (Gate)
        {
            var at = Sounding.IndexOf(voice);
            if (at >= 0)
                Drop(at);
        }
    }

    // Under the gate.
    private static void Drop(int at)
    {
        var voice = Sounding[at];
        Sounding.RemoveAt(at);
        if (voice.SoundingFor is not { } owner)
            return;
        voice.SoundingFor = null;
        if (SoundingFor.GetValueOrDefault(owner) is var sounding and > 1)
            SoundingFor[owner] = sounding - 1;
        else
            SoundingFor.Remove(owner);
    }
}
