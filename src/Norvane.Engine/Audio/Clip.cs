using Norvane.Engine.Drawing;

namespace Norvane.Engine.Audio;

/// <summary>A sound in memory, mono or stereo. Its samples may be fetched only when it is first heard.</summary>
[KeptBetweenGames]
public sealed class Clip
{
    private readonly Lazy<short[]> samples;

    /// <param name="samples">Interleaved, if there are two channels.</param>
    public Clip(string name, int sampleRate, int channels, short[] samples)
        : this(name, sampleRate, channels, samples.Length / Math.Max(channels, 1), () => samples) { }

    internal Clip(string name, int sampleRate, int channels, int frames, Func<short[]> fetch)
    {
        if (sampleRate <= 0 || channels <= 0)
            throw new MalformedDataException($"The sound '{name}' has {channels} channels at {sampleRate} Hz.");
        (Name, SampleRate, Channels, Frames) = (name, sampleRate, channels, frames);
        samples = new Lazy<short[]>(fetch);
        InPlaceChanges.Tell(this);
    }

    public string Name { get; }
    public int SampleRate { get; }
    public int Channels { get; }

    /// <summary>How many samples each channel has.</summary>
    public int Frames { get; }

    public float Seconds => Frames / (float)SampleRate;

    /// <summary>The samples, channels interleaved; code that may not change them in place is handed a copy.</summary>
    public short[] Samples => InPlaceChanges.Allowed(this) ? samples.Value : [.. samples.Value];
}
