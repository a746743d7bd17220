namespace Norvane.Mods;

public partial class ModLoader
{
    /// <summary>The bytes of the entry interface's name, which every module holding an entry class carries.</summary>
    public static readonly byte[] IModNameBytes = "IMod\0"u8.ToArray();

    // A stray "Evil.DLL" is as much a code module as "Evil.dll", whatever the file system thinks of the case.
    static readonly EnumerationOptions ModulesDirectlyIn = new() { MatchCasing = MatchCasing.CaseInsensitive };

    /// <summary>The code module files lying directly in the folder and in its "Assemblies", the folder's first.</summary>
    public static IEnumerable<string> FolderDlls(string folderPath) =>
        new[] { folderPath, Path.Combine(folderPath, "Assemblies") }
            .Where(Directory.Exists)
            .SelectMany(folder => Directory.GetFiles(folder, "*.dll", ModulesDirectlyIn).Order(StringComparer.Ordinal));

    public static List<string> ListedAssemblyPaths(string folderPath, ModManifest manifest) =>
        [.. manifest.Assemblies.Select(entry => Path.GetFullPath(Path.Combine(folderPath, entry)))];

    /// <summary>Code modules in the folder that the manifest does not list, relative to it and with "/".</summary>
    public static List<string> UnlistedAssemblyFiles(string folderPath, ModManifest manifest)
    {
        var listed = ListedAssemblyPaths(folderPath, manifest).ToHashSet(ModPaths.Comparer);
        var root = Path.GetFullPath(folderPath).TrimEnd('/', '\\');
        return
        [
            .. FolderDlls(folderPath)
                .Select(Path.GetFullPath)
                .Where(path => !listed.Contains(path))
                .Select(path => path[root.Length..].TrimStart('/', '\\').Replace('\\', '/')),
        ];
    }

    /// <summary>Whether every listed module lies inside the folder and exists, and one of them may hold an entry class.</summary>
    public static bool IsWellFormed(string folderPath, ModManifest manifest, ModSource source)
    {
        var listed = ListedAssemblyPaths(folderPath, manifest);
        var root = ModPaths.Root(folderPath);
        var outside = listed.FirstOrDefault(path => !path.StartsWith(root, ModPaths.Comparison));
        var missing = listed.FirstOrDefault(path => !File.Exists(path));

        var reason =
            outside is not null ? $"<Assemblies> entry '{Path.GetFileName(outside)}' points outside the mod folder"
            : missing is not null
                ? $"listed assembly not found: {Path.GetFileName(missing)} (every <Assembly> in the manifest must exist)"
            : AnyReferencesIMod(listed) ? null
            : "none of the listed DLLs contains a class implementing IMod";
        if (reason is null)
            return true;

        Debug.LogError($"[{GetModLabel(manifest)}] Error: {reason}. The mod is not loaded ({folderPath}).");
        if (source == ModSource.Local)
            _rejectedLocalFolders++;
        return false;
    }

    /// <summary>Only looks for the name: a module that has it may still hold no entry class.</summary>
    public static bool AnyReferencesIMod(IEnumerable<string> dllPaths)
    {
        foreach (var path in dllPaths)
        {
            try
            {
                if (ContainsBytes(File.ReadAllBytes(path), IModNameBytes))
                    return true;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Debug.LogWarning($"[ModLoader] Could not read {path}: {error.Message}");
            }
        }
        return false;
    }

    public static bool ContainsBytes(ReadOnlySpan<byte> data, ReadOnlySpan<byte> pattern) =>
        pattern.IsEmpty || data.IndexOf(pattern) >= 0;
}
