using NLayer;
using NVorbis;

namespace Norvane.Engine.Audio;

/// <summary>Decodes sounds that come from outside the game: WAV, Ogg Vorbis or MP3, told apart by their contents.</summary>
public static class SoundFile
{
    /// <param name="mostSamples">
    /// The most samples the sound may have once decoded: a small file of silence may stand for hours of it.
    /// </param>
    /// <exception cref="MalformedDataException">The file is none of the three, is damaged, or is longer than that.</exception>
    public static Clip Decode(string name, byte[] file, long mostSamples = long.MaxValue)
    {
        if (file.AsSpan().StartsWith("RIFF"u8))
            return Wave.Decode(name, file, mostSamples);
        try
        {
            return file.AsSpan().StartsWith("OggS"u8)
                ? DecodeVorbis(name, file, mostSamples)
                : DecodeMp3(name, file, mostSamples);
        }
        catch (Exception error) when (error is not MalformedDataException)
        {
            // The decoders answer garbage with whatever exception they happen to run into.
            throw new MalformedDataException($"'{name}' is not a sound that can be played: {error.Message}", error);
        }
    }

    private static Clip DecodeVorbis(string name, byte[] file, long mostSamples)
    {
        using var reader = new VorbisReader(new MemoryStream(file));
        return new Clip(
            name,
            reader.SampleRate,
            reader.Channels,
            Drain(name, reader.ReadSamples, reader.Channels, mostSamples)
        );
    }

    private static Clip DecodeMp3(string name, byte[] file, long mostSamples)
    {
        using var reader = new MpegFile(new MemoryStream(file));
        return new Clip(
            name,
            reader.SampleRate,
            reader.Channels,
            Drain(name, reader.ReadSamples, reader.Channels, mostSamples)
        );
    }

    private static short[] Drain(string name, Func<float[], int, int, int> read, int channels, long mostSamples)
    {
        var samples = new List<short>();
        var buffer = new float[4096 * channels];
        while (read(buffer, 0, buffer.Length) is > 0 and var count)
        {
            if (samples.Count + count > mostSamples)
                throw new MalformedDataException($"'{name}' is longer than it may be: over {mostSamples} samples");
            samples.AddRange(buffer.Take(count).Select(Wave.ToSample));
        }
        return [.. samples];
    }
}
