/*
 * Walks the embedded resources of the module a Pass holds and reports what it finds through Hard
 * and Capability. ScanResources reads the bytes of each one and hands them to CheckBlob, which
 * runs its tests in a fixed order: program, resource file header, known format or small size, then
 * entropy. An earlier test can end the check, so the order decides which finding a blob gets. The
 * helpers below are static, judge by bytes alone and keep no state between blobs.
 */
using System.Globalization;
using Mono.Cecil;

namespace Norvane.Mods;

// What a mod carries besides code: media pass, an embedded program or a blob that reads as noise does not.
public static partial class ModScanner
{
    public sealed partial class Pass
    {
        static readonly byte[] DosStub = "This program cannot be run in DOS mode"u8.ToArray();

        void ScanResources()
        {
            foreach (var resource in module.Resources.OfType<EmbeddedResource>())
            {
                // Declared outside the try so that only a failed read is reported as unreadable;
                // an exception from CheckBlob is not caught here. After a failed read the loop
                // goes on to the next resource.
                byte[] data;
                try
                {
                    data = resource.GetResourceData();
                }
                catch (Exception error)
                {
                    Hard(FLAG_UNREADABLE, resource.Name, error.Message);
                    continue;
                }
                CheckBlob(resource.Name, data);
            }
        }

        public void CheckBlob(string name, byte[]? data)
        {
            // Null and empty data end here with no finding, so the tests below can count on at
            // least one byte.
            if (data is not { Length: > 0 })
                return;
            // The stub text is sought at any offset, so a program that sits behind other bytes is
            // found even though the blob does not begin with its mark.
            if (IsProgram(data) || ContainsAscii(data, DosStub))
            {
                Hard(FLAG_PAYLOAD_RESOURCE, name, "embedded executable");
                return;
            }
            // Must come before the media test: IsKnownMedia accepts this same magic, and its
            // return would skip the header's class names.
            if (StartsWith(data, ResourcesMagic))
                CheckResourceReaders(name, data);
            // Entropy cannot exceed log2 of the length, so a short blob says little: 128 bytes
            // reach 7 at most, even if all differ.
            if (IsKnownMedia(data) || data.Length < 512)
                return;
            var entropy = Entropy(data);
            if (entropy > 7.5)
                Hard(
                    FLAG_OPAQUE_RESOURCE,
                    name,
                    string.Format(
                        CultureInfo.InvariantCulture,
                        "{0} bytes, entropy {1:0.00} bits/byte, unknown format",
                        data.Length,
                        entropy
                    )
                );
        }

        // A program file opens with a header of 64 bytes whose first two are its mark; a shorter blob that begins
        // with those two bytes is a number or a file-kind check, which no runtime can load or start.
        const int ProgramHeaderLength = 64;

        static bool IsProgram(byte[] data) => data.Length >= ProgramHeaderLength && StartsWith(data, "MZ"u8);

        static ReadOnlySpan<byte> ResourcesMagic => [0xCE, 0xCA, 0xEF, 0xBE];

        // The runtime's resource manager reads a resource file's header for the classes that read it and hold its
        // entries, by their names, and makes any class named there but its own: a class the mod's code never names.
        void CheckResourceReaders(string name, byte[] data)
        {
            try
            {
                using var reader = new BinaryReader(new MemoryStream(data), System.Text.Encoding.UTF8);
                reader.ReadInt32();
                if (reader.ReadInt32() != 1)
                    return;
                reader.ReadInt32();
                // Both names are read, in file order, before the loop body runs. If the second is
                // cut short, the catch reports the header and the first name yields no capability.
                foreach (
                    var (named, own) in new[]
                    {
                        (reader.ReadString(), "System.Resources.ResourceReader"),
                        (reader.ReadString(), "System.Resources.RuntimeResourceSet"),
                    }
                )
                    if (!IsRuntimesOwn(named, own))
                        Capability(
                            ModCapability.ReflectionExternal,
                            name,
                            $"the class {Truncate(named, 120)}, named in the resource file's header"
                        );
            }
            catch (Exception error) when (error is IOException or FormatException)
            {
                Hard(FLAG_UNREADABLE, name, "a resource file whose header does not read");
            }
        }

        static bool IsRuntimesOwn(string named, string own)
        {
            var comma = named.IndexOf(',');
            var type = (comma < 0 ? named : named[..comma]).Trim();
            var module = comma < 0 ? "" : named[(comma + 1)..].Trim();
            return type == own
                && (
                    module.Length == 0
                    || module.StartsWith("mscorlib", StringComparison.Ordinal)
                    || module.StartsWith("System.Private.CoreLib", StringComparison.Ordinal)
                );
        }

        public static bool IsKnownMedia(byte[] data)
        {
            if (StartsWith(data, [0x89, (byte)'P', (byte)'N', (byte)'G']))
                return true;
            if (data.Length >= 4 && StartsWith(data, [0xFF, 0xD8, 0xFF]))
                return true;
            if (StartsWith(data, "GIF8"u8) || StartsWith(data, "BM"u8) || StartsWith(data, "OggS"u8))
                return true;
            if (StartsWith(data, "RIFF"u8) || StartsWith(data, "ID3"u8))
                return true;
            // An MPEG audio frame opens with eleven set bits: FF FB passes, while FF D8 does not.
            if (data.Length >= 3 && data[0] == 0xFF && data[1] >= 0xE0)
                return true;
            if (data.Length >= 5 && StartsWith(data, [0xCE, 0xCA, 0xEF, 0xBE]))
                return true;
            // These openings are ordinary characters and prove little alone, so the bytes that
            // follow must read as text too.
            if (
                StartsWith(data, "<?xml"u8)
                || StartsWith(data, "{"u8)
                || StartsWith(data, "["u8)
                || StartsWith(data, "<"u8)
            )
                return MostlyPrintable(data);
            if (data.Length >= 4 && StartsWith(data, [0xEF, 0xBB, 0xBF]))
                return MostlyPrintable(data);
            return false;
        }

        /// <summary>Shannon's entropy over byte values, 0 to 8 bits a byte.</summary>
        public static double Entropy(byte[] data)
        {
            var counts = new int[256];
            foreach (var b in data)
                counts[b]++;
            var entropy = 0.0;
            // Unused values are skipped because 0 times log2(0) is NaN and would spoil the sum.
            // For the bytes 0, 0, 1, 1 each value has p = 0.5, giving 1 bit.
            foreach (var count in counts.Where(count => count > 0))
            {
                var p = (double)count / data.Length;
                entropy -= p * Math.Log2(p);
            }
            return entropy;
        }

        public static bool MostlyPrintable(byte[] data)
        {
            // Only the first 256 bytes are judged. At that length 244 must be printable, since
            // 0.95 × 256 is 243.2; bytes from 0x80 up count, so UTF-8 letters beyond ASCII do not
            // fail a text.
            var looked = Math.Min(data.Length, 256);
            var printable = data.Take(looked)
                .Count(b => b is >= 0x20 and <= 0x7E or (byte)'\n' or (byte)'\r' or (byte)'\t' or >= 0x80);
            return printable >= 0.95 * looked;
        }

        public static bool StartsWith(byte[] data, ReadOnlySpan<byte> prefix) => data.AsSpan().StartsWith(prefix);

        public static bool ContainsAscii(byte[] data, ReadOnlySpan<byte> text) => data.AsSpan().IndexOf(text) >= 0;
    }
}
