namespace Norvane.Bakery;

/// <summary>Copies content that the game reads just as it was written.</summary>
/// <param name="check">Throws a <see cref="ContentException"/> for a file that the game could not read.</param>
sealed class MirrorStep(string kind, Action<string>? check = null) : IBakeStep
{
    public string Kind => kind;

    public IEnumerable<Product> Plan(ContentFolders folders)
    {
        var source = folders.Source(kind);
        return ContentFolders.FilesIn(source).Select(path => Copy(new FileInfo(path), source));
    }

    Product Copy(FileInfo file, string source) =>
        new([Path.GetRelativePath(source, file.FullName)], $"{file.Length}-{file.LastWriteTimeUtc.Ticks}", () =>
        {
            check?.Invoke(file.FullName);
            return [File.ReadAllBytes(file.FullName)];
        });
}
