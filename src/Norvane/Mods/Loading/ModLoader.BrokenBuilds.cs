namespace Norvane.Mods;

// The patching library builds a method anew, running every transpiler on it, whenever anybody's patches on it go in:
// a transpiler that changes the method into code the runtime will not take fails the start of whichever mod's patch
// had it built, though the code that broke it is the transpiler's. Such a start names the mods whose transpilers
// changed that code, on both mods' rows.
public partial class ModLoader
{
    // For each mod whose start failed so, the method and the patch owners whose transpilers changed its code.
    static readonly Dictionary<string, (string Method, string[] ChangedBy)> brokenBuilds = new(StringComparer.Ordinal);

    static void NoteBrokenBuild(ModManifest manifest, IModPatcher patcher)
    {
        if (ModRunWatch.TakeFailedBuild() is not { } build)
            return;
        // A build the mod's own transpiler changed too may have been broken by it: it says nothing of the others.
        if (build.ChangedBy.Contains(patcher.Id))
            return;
        var others = build.ChangedBy.Distinct().ToArray();
        if (others.Length > 0)
            brokenBuilds[manifest.ID] = ($"{build.Method.DeclaringType?.Name}.{build.Method.Name}", others);
    }

    /// <summary>The game's method whose building failed the mod's start, and the mods whose transpilers changed it.</summary>
    public static (string Method, List<LoadedMod> ChangedBy)? StartBrokenBy(LoadedMod mod) =>
        brokenBuilds.TryGetValue(mod.Id, out var build)
            ? (build.Method, [.. records.Where(other => build.ChangedBy.Contains(PatchOwner(other.Id)))])
            : null;

    /// <summary>The mods whose start failed as a method was built with this mod's transpiler in it, with the method.</summary>
    public static IEnumerable<(LoadedMod Mod, string Method)> StartsBrokenBy(LoadedMod mod) =>
        records
            .Where(other =>
                brokenBuilds.TryGetValue(other.Id, out var build) && build.ChangedBy.Contains(PatchOwner(mod.Id))
            )
            .Select(other => (other, brokenBuilds[other.Id].Method));

    static string PatchOwner(string id) => "mod." + id;
}
