namespace Norvane.Mods;

// The loader starts code only from this list: the modules of the mods the gate let in, with the hashes of the files
// it scanned. A call into the loader from mod code, with whatever path, folder or manifest, finds nothing else here.
public partial class ModLoader
{
    /// <summary>One mod's listed modules as the gate let them in, and which of them have been loaded since.</summary>
    sealed class GatedCode
    {
        public required string Folder;
        public required string Id;
        public required ModManifest Manifest;

        /// <summary>Each listed module's full path and the hash of the file that was scanned.</summary>
        public required Dictionary<string, string> Hashes;

        public readonly HashSet<string> Loaded = new(ModPaths.Comparer);

        public List<string> Paths => [.. Hashes.Keys];
    }

    /// <summary>The listed modules of each mod whose code the gate let in, as they were when it did.</summary>
    static readonly List<GatedCode> gatedCode = [];

    /// <summary>
    /// Lets the listed modules of a mod load later, as they are now: only while no mod's code is in the process, so
    /// that nothing a mod runs can add to the list.
    /// </summary>
    internal static void AdmitCode(
        string folderPath,
        ModManifest manifest,
        IEnumerable<(string Entry, string Hash)> files
    )
    {
        if (modCodeLoaded)
            throw new InvalidOperationException("mod code is already running; no more modules can be let in");
        var folder = Path.GetFullPath(folderPath);
        var gate = gatedCode.Find(gate => ReferenceEquals(gate.Manifest, manifest) && gate.Folder == folder);
        if (gate is null)
            gatedCode.Add(
                gate = new GatedCode
                {
                    Folder = folder,
                    Id = manifest.ID,
                    Manifest = manifest,
                    Hashes = new(ModPaths.Comparer),
                }
            );
        foreach (var (entry, hash) in files)
            gate.Hashes[Path.GetFullPath(Path.Combine(folderPath, entry))] = hash;
    }

    /// <summary>
    /// The gate's entry for one module about to load: it must be listed by the very manifest the gate let in, in that
    /// mod's folder, not loaded yet, and still the file that was scanned. The mod is the one the gate let in, under the
    /// id it had then, whatever its manifest says by now.
    /// </summary>
    static GatedCode AdmittedModule(string dllPath, string modFolder, ModManifest manifest)
    {
        var path = Path.GetFullPath(dllPath);
        var file = Path.GetFileName(path);
        var gate = gatedCode.Find(gate =>
            ReferenceEquals(gate.Manifest, manifest)
            && ModPaths.Comparer.Equals(gate.Folder, Path.GetFullPath(modFolder))
        );
        if (gate is null || !gate.Hashes.TryGetValue(path, out var hash))
            throw new InvalidOperationException($"{file} was not checked for this mod when the game started");
        if (!gate.Loaded.Add(path))
            throw new InvalidOperationException($"{file} is already loaded");
        if (!IsAsScanned(path, hash))
            throw new InvalidOperationException($"{file} changed after it was checked; restart the game to check it");
        return gate;
    }

    /// <summary>Whether the file is still the one whose hash the gate took.</summary>
    static bool IsAsScanned(string path, string hash)
    {
        try
        {
            return ModFingerprint.HashFile(path) == hash;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
