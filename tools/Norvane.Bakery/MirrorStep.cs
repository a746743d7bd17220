/*
 * Plans one product for each file below the kind's source folder; Copy defers reading the bytes
 * until Make is called.
 */
namespace Norvane.Bakery;

/// <summary>Copies content that the game reads just as it was written.</summary>
sealed class MirrorStep(string kind) : IBakeStep
{
    public string Kind => kind;

    public IEnumerable<Product> Plan(ContentFolders folders) =>
        ContentFolders.FilesIn(folders.Source(kind)).Select(file => Copy([file], folders.Source(kind)));

    /// <summary>
    /// Name, length and write time make up the fingerprint, so planning opens no file and stays
    /// cheap on every build.
    /// </summary>
    public static Product Copy(string[] files, string source) =>
        new(
            [.. files.Select(file => Path.GetRelativePath(source, file))],
            Fingerprint.Of(
                files
                    .Select(file => new FileInfo(file))
                    .Select(file => $"{file.Name} {file.Length} {file.LastWriteTimeUtc.Ticks}")
            ),
            () => [.. files.Select(File.ReadAllBytes)]
        );
}
