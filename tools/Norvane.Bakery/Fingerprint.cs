using System.Security.Cryptography;
using System.Text;

namespace Norvane.Bakery;

/// <summary>Short texts that change when what they stand for does.</summary>
public static class Fingerprint
{
    public static string Of(IEnumerable<string> texts) =>
        Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(string.Join('\0', texts))), 0, 12);

    /// <summary>Goes by contents, not dates, so that switching branches and back bakes nothing anew.</summary>
    public static string OfFolder(string folder) => Of(ContentFolders.FilesIn(folder).Select(File.ReadAllText));
}
