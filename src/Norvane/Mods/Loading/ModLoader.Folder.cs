namespace Norvane.Mods;

public partial class ModLoader
{
    /// <summary>The bytes of the entry interface's name, which every module holding an entry class carries.</summary>
    public static readonly byte[] IModNameBytes = "IMod\0"u8.ToArray();

    // What a file must begin with for the runtime, or the system beneath it, to load it as code whatever it is called:
    // a Windows module (managed ones too), a Linux library, a macOS library in its three forms.
    static readonly byte[][] CodeSignatures =
    [
        "MZ"u8.ToArray(),
        [0x7F, (byte)'E', (byte)'L', (byte)'F'],
        [0xFE, 0xED, 0xFA, 0xCE],
        [0xFE, 0xED, 0xFA, 0xCF],
        [0xCE, 0xFA, 0xED, 0xFE],
        [0xCF, 0xFA, 0xED, 0xFE],
        [0xCA, 0xFE, 0xBA, 0xBE],
    ];

    static readonly string[] CodeExtensions = [".dll", ".exe", ".so", ".dylib", ".winmd"];

    /// <summary>
    /// Every file in the folder and its sub-folders that could be loaded as code: named as a module or a library, or
    /// beginning as one does. The folder's own files come first, then each sub-folder's, in ordinal order. A link to a
    /// folder is not walked into: it may lead out of the mod, or back into itself for ever, and no module is ever
    /// loaded from behind one but a listed one, which is scanned wherever it lies. A folder that holds more than the
    /// game looks through throws <see cref="ModPaths.FolderTooFullException"/>.
    /// </summary>
    public static IEnumerable<string> FolderDlls(string folderPath) =>
        !Directory.Exists(folderPath)
            ? []
            : ModPaths
                .Walk(folderPath, ModPaths.MostFolderEntries)
                .Where(entry => !entry.FolderLink && IsCodeFile(entry.Path))
                .Select(entry => entry.Path)
                .OrderBy(path => Path.GetRelativePath(folderPath, path).Count(c => c is '/' or '\\') > 0)
                .ThenBy(path => path, StringComparer.Ordinal);

    /// <summary>Whether a file of that name, or beginning with those bytes, is one the runtime could load as code.</summary>
    internal static bool LooksLikeCode(string name, ReadOnlySpan<byte> start)
    {
        // Windows opens "x.dll:stream" as a stream of "x.dll", and drops the dots and spaces a name ends in.
        var opened = name.Split(':')[0].TrimEnd('.', ' ');
        if (CodeExtensions.Any(extension => opened.EndsWith(extension, StringComparison.OrdinalIgnoreCase)))
            return true;
        if (name.Contains(".so.", StringComparison.OrdinalIgnoreCase))
            return true;
        foreach (var signature in CodeSignatures)
            if (start.StartsWith(signature))
                return true;
        return false;
    }

    static bool IsCodeFile(string path)
    {
        var name = Path.GetFileName(path);
        if (LooksLikeCode(name, []))
            return true;
        // An empty file is no code, and a pipe or a device is never opened: it could keep the start waiting for ever.
        if (ModPaths.NothingToRead(path))
            return false;
        try
        {
            using var file = File.OpenRead(path);
            var start = new byte[4];
            var read = file.ReadAtLeast(start, start.Length, throwOnEndOfStream: false);
            return CodeSignatures.Any(signature => start.AsSpan(0, read).StartsWith(signature));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A file that cannot be read cannot be loaded either.
            return false;
        }
    }

    /// <summary>
    /// What in the folder and its sub-folders is neither a plain file nor a folder, or a link to one: a pipe, a device
    /// or a socket. The runtime reads files beside a mod's modules on its own (their symbols, their translations), and
    /// one of these there could keep the game waiting for ever. Relative to the folder, with "/".
    /// </summary>
    public static List<string> SpecialEntries(string folderPath)
    {
        if (!Directory.Exists(folderPath))
            return [];
        var root = Path.GetFullPath(folderPath).TrimEnd('/', '\\');
        return
        [
            .. ModPaths
                .Walk(folderPath, ModPaths.MostFolderEntries)
                .Where(entry => !entry.FolderLink && FileKinds.IsSpecial(entry.Path))
                .Select(entry => entry.Path[root.Length..].TrimStart('/', '\\').Replace('\\', '/'))
                .Order(StringComparer.Ordinal),
        ];
    }

    /// <summary>Where the runtime looks for a module's symbols: beside it, by its own name and by the one it names.</summary>
    static IEnumerable<string> SymbolFiles(string modulePath)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(modulePath))!;
        var names = new SortedSet<string>(StringComparer.Ordinal)
        {
            Path.GetFileNameWithoutExtension(modulePath) + ".pdb",
        };
        if (!ModPaths.NothingToRead(modulePath))
            try
            {
                using var reader = new System.Reflection.PortableExecutable.PEReader(File.OpenRead(modulePath));
                foreach (
                    var entry in reader
                        .ReadDebugDirectory()
                        .Where(entry =>
                            entry.Type == System.Reflection.PortableExecutable.DebugDirectoryEntryType.CodeView
                        )
                )
                    if (
                        Path.GetFileName(reader.ReadCodeViewDebugDirectoryData(entry).Path.Replace('\\', '/')) is
                        { Length: > 0 } name
                    )
                        names.Add(name);
            }
            catch (Exception error)
                when (error
                        is IOException
                            or UnauthorizedAccessException
                            or BadImageFormatException
                            or InvalidOperationException
                            or ArgumentException
                )
            {
                // What cannot be read here, the runtime cannot read either.
            }
        return names.Select(name => Path.Combine(folder, name));
    }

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
    public static bool IsWellFormed(string folderPath, ModManifest manifest, ModSource source) =>
        IsWellFormed(folderPath, manifest, source, out _);

    /// <param name="shown">Why, as the player is shown it: the mod's own names as they stand, the manifest's element
    /// names in words.</param>
    static bool IsWellFormed(string folderPath, ModManifest manifest, ModSource source, out string? shown)
    {
        if (NotWellFormed(folderPath, manifest) is not { } reason)
        {
            shown = null;
            return true;
        }
        shown = InPlayersWords(reason(name => name));
        Debug.LogError(
            $"[{LogLabelOfFolder(manifest, folderPath)}] Error: {reason(Escaped)}. The mod is not loaded ({Escaped(folderPath)})."
        );
        if (source == ModSource.Local)
            _rejectedLocalFolders++;
        return false;
    }

    // The manifest's element names would read as markup.
    static string InPlayersWords(string reason) =>
        reason
            .Replace("every <Assembly> in the manifest must exist", "every DLL its manifest lists must exist")
            .Replace("<Assemblies> entry", "its manifest's entry")
            .Replace("<Assemblies>", "its manifest");

    /// <summary>
    /// Why the folder is not one the game loads a mod from, with its files named as the caller names them; nothing
    /// when it is.
    /// </summary>
    internal static Func<Func<string, string>, string>? NotWellFormed(string folderPath, ModManifest manifest)
    {
        var listed = ListedAssemblyPaths(folderPath, manifest);
        var root = ModPaths.Root(folderPath);
        var outside = listed.FirstOrDefault(path => !path.StartsWith(root, ModPaths.Comparison));
        var linked = outside is null ? listed.FirstOrDefault(path => ModPaths.ThroughLink(folderPath, path)) : null;
        var missing = listed.FirstOrDefault(path => !File.Exists(path));
        var oversized = missing is null ? listed.FirstOrDefault(ModScanner.IsTooLargeToRead) : null;
        // Each under the limit, they may still come to more than the check gets through in a few seconds: it reads
        // them all at every start, the mod on or off, before the title. They are counted before any is read.
        var codeBytes = missing is null && oversized is null ? BytesOf(listed) : 0;
        var tooMuch = codeBytes > MostCodeBytes;

        return outside is not null
                ? named => $"<Assemblies> entry '{named(Path.GetFileName(outside))}' points outside the mod folder"
            : linked is not null
                ? named =>
                    $"<Assemblies> entry '{named(Path.GetFileName(linked))}' is reached through a link, which the game does not follow"
            : listed.Count > MostListedModules
                ? _ => $"the manifest lists {listed.Count} DLLs, more than the {MostListedModules} a mod may have"
            : missing is not null
                ? named =>
                    $"listed assembly not found: {named(Path.GetFileName(missing))} (every <Assembly> in the manifest must exist)"
            : oversized is not null ? named => ModScanner.TooLargeReason(oversized, named)
            : tooMuch
                ? _ =>
                    $"the DLLs listed in <Assemblies> come to {SizeMoreThan(codeBytes, MostCodeBytes)} of code the game checks of one mod"
            : AnyReferencesIMod(listed) ? null
            : _ => "none of the listed DLLs contains a class implementing IMod";
    }

    /// <summary>
    /// The most bytes of code one mod may list, all its modules together. The check reads every byte of them at every
    /// start before the title, on or off, at a second or more for each megabyte on a busy machine: far more than any
    /// real mod has (the sample has a few kilobytes), and little enough that no folder's mere presence holds the start
    /// for long. Tests lower it.
    /// </summary>
    internal static long MostCodeBytes = DefaultMostCodeBytes;

    public const long DefaultMostCodeBytes = 4L << 20;

    static string SizeText(long bytes) =>
        bytes >= 1 << 20
            ? string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{bytes / (double)(1 << 20):0.#} MB")
            : string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{bytes / 1024.0:0.#} KB");

    /// <summary>
    /// "X, more than the Y" for a size over a bound, in bytes where the two would round to one figure: just past the
    /// bound, "4 MB, more than the 4 MB" says nothing.
    /// </summary>
    internal static string SizeMoreThan(long bytes, long bound) =>
        SizeText(bytes) != SizeText(bound)
            ? $"{SizeText(bytes)}, more than the {SizeText(bound)}"
            : string.Create(
                System.Globalization.CultureInfo.InvariantCulture,
                $"{bytes:N0} bytes, more than the {bound:N0} bytes"
            );

    /// <summary>How many code modules one mod's manifest may list: each is read whole and hashed at every start.</summary>
    public const int MostListedModules = 64;

    // What the files come to, each listing counted: one listed twice is read twice.
    static long BytesOf(IEnumerable<string> paths)
    {
        long bytes = 0;
        foreach (var path in paths)
            try
            {
                bytes += new FileInfo(path).Length;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException) { }
        return bytes;
    }

    /// <summary>Only looks for the name: a module that has it may still hold no entry class.</summary>
    public static bool AnyReferencesIMod(IEnumerable<string> dllPaths)
    {
        foreach (var path in dllPaths)
        {
            try
            {
                if (ContainsBytes(ModPaths.ReadAllBytes(path), IModNameBytes))
                    return true;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Debug.LogWarning($"[ModLoader] Could not read {Escaped(path)}: {Escaped(error.Message)}");
            }
        }
        return false;
    }

    public static bool ContainsBytes(ReadOnlySpan<byte> data, ReadOnlySpan<byte> pattern) =>
        pattern.IsEmpty || data.IndexOf(pattern) >= 0;
}
