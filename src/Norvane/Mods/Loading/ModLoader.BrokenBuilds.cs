namespace Norvane.Mods;

// The patching library builds a method anew, running every transpiler on it, whenever anybody's patches on it go in:
// a transpiler that changes the method into code the runtime will not take fails the start of whichever mod's patch
// had it built, though the code that broke it is the transpiler's. Such a start names the mods whose transpilers
// changed that code, on both mods' rows.
public partial class ModLoader
{
    // For each mod whose start failed so, the method and the patch owners whose transpilers changed its code.
    static readonly Dictionary<string, (string Method, string[] ChangedBy)> brokenBuilds = new(StringComparer.Ordinal);

    // Whose code threw as a method of the game's was built for a mod's patch, where that was another mod's: the library
    // makes the attributes on every patch's parameters at each build, and runs whatever else the patches ask of it.
    static readonly Dictionary<string, (string Method, ModManifest By)> spoiledBuilds = new(StringComparer.Ordinal);

    /// <summary>
    /// Notes what broke the build that failed the mod's start, if one did; answers the other mod whose code threw in
    /// it, with the method, when it was another's.
    /// </summary>
    static (string Method, ModManifest By)? NoteBrokenBuild(
        ModManifest manifest,
        IModPatcher patcher,
        Exception failure
    )
    {
        if (ModRunWatch.TakeFailedBuild() is not { } build)
            return null;
        var method = Named(build.Method);
        if (
            ModRunWatch.ThrowerOf(failure) is { } thrower
            && ModStartWatch.IdOf(thrower) != ModStartWatch.IdOf(manifest)
        )
            return spoiledBuilds[manifest.ID] = (method, thrower);
        // A build the mod's own transpiler changed too may have been broken by it: it says nothing of the others.
        if (build.ChangedBy.Contains(patcher.Id))
            return null;
        var others = build.ChangedBy.Distinct().ToArray();
        if (others.Length > 0)
            brokenBuilds[manifest.ID] = (method, others);
        return null;
    }

    // The error is the other mod's, in its words, and goes under its name: the mod whose patch was going in is told
    // of in the game's own.
    static void ReportSpoiledStart(LoadedMod mod, Exception failure, (string Method, ModManifest By) spoiled)
    {
        var by = LogLabel(spoiled.By);
        mod.LoadError = $"an error was thrown in the code of {by} as the game built {spoiled.Method} with its patch";
        Debug.LogWarning($"[ModLoader] {mod.LogLabel}'s patch did not go in: {mod.LoadError}.");
        Debug.LogError(
            $"[{by}] Error: {DescribeException(failure)} (thrown in its code as the game built {spoiled.Method} with the patch of {mod.LogLabel})\n{ModErrorText.Whole(failure)}"
        );
    }

    /// <summary>The mods whose start failed as another mod's code threw while a method was built with their patch.</summary>
    public static IEnumerable<(LoadedMod Mod, string Method)> StartsSpoiledBy(LoadedMod mod) =>
        records
            .Where(other =>
                spoiledBuilds.TryGetValue(other.Id, out var build) && ModStartWatch.IdOf(build.By) == mod.Id
            )
            .Select(other => (other, spoiledBuilds[other.Id].Method));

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
