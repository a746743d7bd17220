using System.Reflection;

namespace Norvane.Mods;

public partial class ModLoader
{
    public static bool IsGameAssemblyName(string? assemblyName) =>
        assemblyName is not null && gameAssemblyNames.Contains(assemblyName);

    /// <summary>A module of the game's or the runtime's that there is, not a name one of them only opens itself to.</summary>
    internal static bool IsShippedAssemblyName(string assemblyName) => shippedAssemblyNames.Contains(assemblyName);

    /// <summary>The name of the game's module that the runtime binds this name to, spelt as the module spells it.</summary>
    internal static string? GameAssemblyName(string assemblyName) =>
        gameAssemblyNames.TryGetValue(assemblyName, out var spelt) ? spelt : null;

    /// <summary>
    /// Supplies a module that mod code needs from the modules mods list, and never one of the game's own. A module
    /// asked for from inside a mod's folder comes from that mod when it has one of that name.
    /// </summary>
    static Assembly? ResolveModDependency(object? sender, ResolveEventArgs request)
    {
        var name = new AssemblyName(request.Name).Name;
        if (name is null || IsGameAssemblyName(name))
            return null;

        foreach (var gate in CandidatesFor(request.RequestingAssembly))
        foreach (var (path, hash) in gate.Hashes)
        {
            if (!string.Equals(Path.GetFileNameWithoutExtension(path), name, StringComparison.OrdinalIgnoreCase))
                continue;
            if (!File.Exists(path))
                continue;
            if (!IsAsScanned(path, hash))
            {
                Debug.LogWarning(
                    $"[ModLoader] Not resolving '{Escaped(name)}' for '{gate.Id}': {Escaped(path)} changed after it was checked"
                );
                continue;
            }
            try
            {
                return LoadByPath(path);
            }
            catch (Exception error) when (error is IOException or BadImageFormatException or FileLoadException)
            {
                Debug.LogWarning(
                    $"[ModLoader] Could not resolve '{Escaped(name)}' for '{gate.Id}' from {Escaped(path)}: {Escaped(error.Message)}"
                );
            }
        }
        return null;
    }

    /// <summary>
    /// The id of the mod whose listed module this is, as the gate let it in, whatever its code has since written into
    /// its manifest; none for any other module.
    /// </summary>
    internal static string? GatedModOf(Assembly module) => GateOf(module)?.Id;

    /// <summary>The manifest the gate let the module's mod in with; none for any other module.</summary>
    internal static ModManifest? GatedManifestOf(Assembly module) => GateOf(module)?.Manifest;

    static GatedCode? GateOf(Assembly module)
    {
        if (module.IsDynamic || string.IsNullOrEmpty(module.Location))
            return null;
        var location = Path.GetFullPath(module.Location);
        return gatedCode.Find(gated => gated.Hashes.ContainsKey(location));
    }

    /// <summary>The id the gate let this manifest's mod in with; a manifest the gate never saw goes by its own.</summary>
    internal static string FoundIdOf(ModManifest manifest) =>
        gatedCode.Find(gate => ReferenceEquals(gate.Manifest, manifest))?.Id ?? manifest.ID;

    // Only what the gate let in, as it was listed then: a record or manifest that mod code edits names no module.
    static List<GatedCode> CandidatesFor(Assembly? asker)
    {
        var candidates = new List<GatedCode>();
        if (
            loadingMod is { } loading
            && gatedCode.Find(gate => ReferenceEquals(gate.Manifest, loading.Manifest)) is { } now
        )
            candidates.Add(now);
        candidates.AddRange(gatedCode.Where(gate => !candidates.Contains(gate)));

        if (asker is null || asker.IsDynamic || string.IsNullOrEmpty(asker.Location))
            return candidates;
        var location = Path.GetFullPath(asker.Location);
        var own = candidates.Where(candidate => ModPaths.Holds(candidate.Folder, location)).ToList();
        return own.Count > 0 ? own : candidates;
    }
}
