using NLayer;
using NVorbis;

namespace Norvane.Engine.Audio;

/// <summary>Decodes sounds that come from outside the game: WAV, Ogg Vorbis or MP3, told apart by their contents.</summary>
public static class SoundFile
{
    /// <exception cref="MalformedDataException">The file is none of the three, or is damaged.</exception>
    public static Clip Decode(string name, byte[] file)
    {
        if (file.AsSpan().StartsWith("RIFF"u8))
            return Wave.Decode(name, file);
        try
        {
            return file.AsSpan().StartsWith("OggS"u8) ? DecodeVorbis(name, file) : DecodeMp3(name, file);
        }
        catch (Exception error) when (error is not MalformedDataException)
        {
            // The decoders answer garbage with whatever exception they happen to run into.
            throw new MalformedDataException($"'{name}' is not a sound that can be played: {error.Message}", error);
        }
    }

    private static Clip DecodeVorbis(string name, byte[] file)
    {
        using var reader = new VorbisReader(new MemoryStream(file));
        return new Clip(name, reader.SampleRate, reader.Channels, Drain(reader.ReadSamples, reader.Channels));
    }

    private static Clip DecodeMp3(string name, byte[] file)
    {
        using var reader = new MpegFile(new MemoryStream(file));
        return new Clip(name, reader.SampleRate, reader.Channels, Drain(reader.ReadSamples, reader.Channels));
    }

    private static short[] Drain(Func<float[], int, int, int> read, int channels)
    {
        var samples = new List<short>();
        var buffer = new float[4096 * channels];
        while (read(buffer, 0, buffer.Length) is > 0 and var count)
            samples.AddRange(buffer.Take(count).Select(Wave.ToSample));
        return [.. samples];
    }
}
