/*
 * Turns WAV bytes into 16-bit clips and back. Decode and Open both start with ReadHeader, which
 * walks the chunks and stops at the first byte of sound; ReadSamples must go on from that position
 * in the same reader. Open keeps only the length and hands the clip a function that runs Decode
 * later. Encode works alone and writes a fixed 44-byte header before the samples.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Norvane.Engine.Audio;

/// <summary>Reads WAV files of 8- to 32-bit whole numbers or 32-bit floats, and writes 16-bit ones.</summary>
public static class Wave
{
    private const int WholeNumbers = 1;
    private const int Floats = 3;
    private const int Extensible = 0xFFFE;

    public static Clip Decode(string name, byte[] file, long mostSamples = long.MaxValue)
    {
        using var reader = new BinaryReader(new MemoryStream(file));
        var header = ReadHeader(name, reader);
        // Checked from the header alone, before ReadSamples sets aside memory for the samples.
        if (header.SampleCount > mostSamples)
            throw new MalformedDataException(
                $"'{name}' is longer than it may be: {header.SampleCount} samples, of at most {mostSamples}"
            );
        return new Clip(name, header.SampleRate, header.Channels, ReadSamples(reader, header));
    }

    public static byte[] Encode(Clip clip)
    {
        var data = MemoryMarshal.AsBytes(clip.Samples.AsSpan());
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write("RIFF"u8);
        // Counts what follows this field: 4 bytes of WAVE, 24 of the format chunk, 8 of the data
        // chunk's head, then the samples.
        writer.Write(36 + data.Length);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)WholeNumbers);
        writer.Write((short)clip.Channels);
        writer.Write(clip.SampleRate);
        writer.Write(clip.SampleRate * clip.Channels * sizeof(short));
        writer.Write((short)(clip.Channels * sizeof(short)));
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(data.Length);
        writer.Write(data);
        return file.ToArray();
    }

    /// <summary>Reads only how long the sound is; the samples follow when it is first heard.</summary>
    internal static Clip Open(string path)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        using var reader = new BinaryReader(File.OpenRead(path));
        var header = ReadHeader(name, reader);
        // SampleCount covers all channels together, so 1000 stereo samples are 500 frames.
        var frames = header.SampleCount / header.Channels;
        // Reads the path anew when called, so the file must still be there then.
        return new Clip(name, header.SampleRate, header.Channels, frames, () =>
            Decode(name, File.ReadAllBytes(path)).Samples
        );
    }

    /// <summary>
    /// 0.5 becomes 16384; 1 would be 32768, which a short cannot hold, and is clamped to 32767.
    /// </summary>
    internal static short ToSample(float value) => (short)Math.Clamp(value * 32768, short.MinValue, short.MaxValue);

    private static Header ReadHeader(string name, BinaryReader reader)
    {
        var stream = reader.BaseStream;
        Header? format = null;
        stream.Position = 12;
        while (stream.Length - stream.Position >= 8)
        {
            var id = reader.ReadBytes(4);
            // A size that runs past the end of the file is cut to the bytes that are left.
            var size = (int)Math.Min(reader.ReadUInt32(), stream.Length - stream.Position);
            // A data chunk with no supported format before it is skipped like any other chunk.
            if ("data"u8.SequenceEqual(id) && format is { IsSupported: true } known)
                return known with { SampleCount = size / known.SampleBytes };
            // A chunk of odd size is followed by a padding byte; left unread, it would shift the
            // next id by one.
            var chunk = reader.ReadBytes(size + size % 2);
            if ("fmt "u8.SequenceEqual(id) && size >= 16)
                format = ReadFormat(chunk);
        }
        throw new MalformedDataException($"'{name}' is not an uncompressed WAV file.");
    }

    private static Header ReadFormat(byte[] chunk)
    {
        // The extensible format keeps its actual encoding at offset 24, in the first two bytes of
        // the sub-format.
        var encoding = Word(0) == Extensible && chunk.Length >= 26 ? Word(24) : Word(0);
        return new Header(encoding, Word(2), BinaryPrimitives.ReadInt32LittleEndian(chunk.AsSpan(4)), Word(14) / 8);

        int Word(int at) => BinaryPrimitives.ReadUInt16LittleEndian(chunk.AsSpan(at));
    }

    private static short[] ReadSamples(BinaryReader reader, Header header)
    {
        var size = header.SampleBytes;
        var data = reader.ReadBytes(header.SampleCount * size);
        var samples = new short[header.SampleCount];
        // Bytes of 8-bit sound are unsigned around 128: 0 becomes -32768 and 255 becomes 32512.
        // Wider whole numbers keep only their top two bytes, so 24-bit sample 0 is read at offset
        // 1.
        for (var i = 0; i < samples.Length; i++)
            samples[i] = header switch
            {
                { Encoding: Floats } => ToSample(BinaryPrimitives.ReadSingleLittleEndian(data.AsSpan(i * size))),
                { SampleBytes: 1 } => (short)((data[i] - 128) << 8),
                _ => BinaryPrimitives.ReadInt16LittleEndian(data.AsSpan((i + 1) * size - 2)),
            };
        return samples;
    }

    private readonly record struct Header(
        int Encoding,
        int Channels,
        int SampleRate,
        int SampleBytes,
        int SampleCount = 0
    )
    {
        /// <summary>
        /// ReadHeader divides by SampleBytes and Open by Channels, so neither may be zero.
        /// </summary>
        public bool IsSupported =>
            Channels > 0 && (Encoding, SampleBytes) is (WholeNumbers, >= 1 and <= 4) or (Floats, 4);
    }
}
