namespace Norvane.Bakery;

/// <summary>Where the bakery reads and writes, in one checkout of the game.</summary>
public sealed record ContentFolders(string Root)
{
    /// <summary>The checkout that the running program was built in.</summary>
    public static ContentFolders Find()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Norvane.slnx")))
                return new ContentFolders(folder.FullName);
        }
        throw new DirectoryNotFoundException("The bakery only runs inside a checkout of the game.");
    }

    /// <summary>What people write: <c>content/{kind}</c>.</summary>
    public string Source(string kind) => Path.Combine(Root, "content", kind);

    /// <summary>What the game loads: <c>artifacts/content/{kind}</c>.</summary>
    public string Output(string kind) => Path.Combine(Root, "artifacts", "content", kind);

    /// <summary>What the last bake of a kind remembers. It lies outside the output, which is shipped whole.</summary>
    public string Ledger(string kind) => Path.Combine(Root, "artifacts", "bakery", kind + ".ledger");

    /// <summary>A folder of the bakery's own code: a change there makes that step's products stale.</summary>
    public string Code(string folder) => Path.Combine(Root, "tools", "Norvane.Bakery", folder);

    /// <summary>Every file below a folder, in the same order on every machine; none if the folder is absent.</summary>
    public static string[] FilesIn(string folder, string pattern = "*") =>
        Directory.Exists(folder)
            ? [.. Directory.EnumerateFiles(folder, pattern, SearchOption.AllDirectories).Order(StringComparer.Ordinal)]
            : [];
}
