using System.Reflection;

namespace Norvane.Mods;

public partial class ModLoader
{
    public static bool IsGameAssemblyName(string? assemblyName) =>
        assemblyName is not null && gameAssemblyNames.Contains(assemblyName);

    /// <summary>
    /// Supplies a module that mod code needs from the modules mods list, and never one of the game's own. A module
    /// asked for from inside a mod's folder comes from that mod when it has one of that name.
    /// </summary>
    static Assembly? ResolveModDependency(object? sender, ResolveEventArgs request)
    {
        var name = new AssemblyName(request.Name).Name;
        if (name is null || IsGameAssemblyName(name))
            return null;

        foreach (var (folder, manifest) in CandidatesFor(request.RequestingAssembly))
        foreach (var path in ListedAssemblyPaths(folder, manifest))
        {
            if (!string.Equals(Path.GetFileNameWithoutExtension(path), name, StringComparison.OrdinalIgnoreCase))
                continue;
            if (!File.Exists(path))
                continue;
            try
            {
                return Assembly.LoadFrom(path);
            }
            catch (Exception error) when (error is IOException or BadImageFormatException or FileLoadException)
            {
                Debug.LogWarning(
                    $"[ModLoader] Could not resolve '{name}' for '{manifest.ID}' from {path}: {error.Message}"
                );
            }
        }
        return null;
    }

    static List<(string Folder, ModManifest Manifest)> CandidatesFor(Assembly? asker)
    {
        var candidates = new List<(string Folder, ModManifest Manifest)>();
        if (loadingMod is { } loading)
            candidates.Add(loading);
        candidates.AddRange(
            Mods.Where(mod => mod.IsEnabled || mod.Assembly is not null).Select(mod => (mod.FolderPath, mod.Manifest))
        );

        if (asker is null || asker.IsDynamic || string.IsNullOrEmpty(asker.Location))
            return candidates;
        var location = Path.GetFullPath(asker.Location);
        var own = candidates.Where(candidate => ModPaths.Holds(candidate.Folder, location)).ToList();
        return own.Count > 0 ? own : candidates;
    }
}
