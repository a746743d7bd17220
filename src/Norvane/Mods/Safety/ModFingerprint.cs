using System.Security.Cryptography;
using System.Text;

namespace Norvane.Mods;

/// <summary>The hashes of a mod's manifest and of every code module it lists, folded into one.</summary>
public sealed class ModFingerprint
{
    public string ManifestHash = "";

    /// <summary>Each listed entry as written in the manifest, with its file's hash or "missing".</summary>
    public List<(string Entry, string Hash)> Files = [];

    public string Combined = "";

    ModFingerprint() { }

    /// <summary>Throws when the manifest cannot be opened or a listed file that exists cannot be read.</summary>
    public static ModFingerprint Compute(string folderPath, ModManifest manifest)
    {
        var fingerprint = new ModFingerprint { ManifestHash = HashFile(Path.Combine(folderPath, "manifest.xml")) };
        foreach (var entry in manifest.Assemblies)
        {
            var path = Path.Combine(folderPath, entry);
            fingerprint.Files.Add((entry, File.Exists(path) ? HashFile(path) : "missing"));
        }
        // Shared with whoever publishes the trust list: line feeds, "|", and no line feed at the end.
        var text = new StringBuilder(fingerprint.ManifestHash);
        foreach (var line in fingerprint.FileEntries())
            text.Append('\n').Append(line);
        fingerprint.Combined = HashBytes(Encoding.UTF8.GetBytes(text.ToString()));
        return fingerprint;
    }

    public List<string> FileEntries() => [.. Files.Select(file => file.Entry + "|" + file.Hash)];

    public static string HashFile(string path)
    {
        if (ModPaths.NothingToRead(path))
            return HashBytes([]);
        using var stream = File.OpenRead(path);
        return ToHex(SHA256.HashData(stream));
    }

    public static string HashBytes(byte[] bytes) => ToHex(SHA256.HashData(bytes));

    public static string ToHex(byte[] bytes) => Convert.ToHexStringLower(bytes);
}
