using System.Reflection;
using HarmonyLib;

namespace Norvane.Mods;

// A mod takes out its own patches and nobody else's. The patching library takes any owner's name on trust, and every
// mod's patches and the watch's own share its one table: a mod naming another's owner, or handing over another's
// patch method, would switch that mod off behind the player's back, or the watch itself.
public static partial class ModRunWatch
{
    static void WatchUnpatching()
    {
        foreach (
            var (removal, guard) in new[]
            {
                (Unpatches.ByOwner, Unpatches.KeepByOwner),
                (Unpatches.ByMethod, Unpatches.KeepByMethod),
            }
        )
            if (Harmony.GetPatchInfo(removal)?.Owners.Contains(PatchOwnerId) != true)
                Handles.Owners.Patch(
                    removal,
                    prefix: new HarmonyMethod(guard, Priority.First),
                    postfix: new HarmonyMethod(Unpatches.Removed)
                );
    }

    // The game's methods that a mod's transpiler wrote into, as the watch took them on: each runs as that mod's code
    // only while the transpiler is in it.
    static readonly System.Collections.Concurrent.ConcurrentDictionary<MethodBase, bool> transpiled = new();

    // Patches have come out of a method, whoever took them out (a mod its own, the game those of a mod that failed
    // to start, or all of them as it quits): a method of the game's whose mod's transpiler came out is the code of
    // the mod whose transpiler is still in it, or the game's own again, with nothing of the watch's around it.
    static void PatchesRemoved(PatchProcessor __instance)
    {
        if (Handles.PatchedOriginal(__instance) is not { } original || !transpiled.ContainsKey(original))
            return;
        var still = Harmony
            .GetPatchInfo(original)
            ?.Transpilers.Select(patch => patch.PatchMethod.DeclaringType?.Assembly)
            .OfType<Assembly>()
            .Select(ModLoader.GatedManifestOf)
            .FirstOrDefault(manifest => manifest is not null);
        if (still is not null)
        {
            patchMethodOwners[original] = still;
            return;
        }
        transpiled.TryRemove(original, out _);
        putInTheWay.TryRemove(original, out _);
        patchMethodOwners.TryRemove(original, out _);
        try
        {
            if (EntryOn(original) is var (enter, leave))
            {
                Handles.Owners.Unpatch(original, enter);
                Handles.Owners.Unpatch(original, leave);
            }
        }
        catch (Exception error) when (error is HarmonyException or NotSupportedException or ArgumentException)
        {
            Engine.Diagnostics.Log.Info(
                $"[ModLoader] {ModLoader.Named(original)} keeps the watch's marks: {ModLoader.Escaped(error.Message)}"
            );
        }
    }

    [KeptBetweenGames]
    static class Unpatches
    {
        public static readonly MethodInfo ByOwner = AccessTools.Method(
            typeof(PatchProcessor),
            nameof(PatchProcessor.Unpatch),
            [typeof(HarmonyPatchType), typeof(string)]
        );
        public static readonly MethodInfo ByMethod = AccessTools.Method(
            typeof(PatchProcessor),
            nameof(PatchProcessor.Unpatch),
            [typeof(MethodInfo)]
        );
        public static readonly MethodInfo KeepByOwner = AccessTools.Method(
            typeof(ModRunWatch),
            nameof(KeepOthersPatches)
        );
        public static readonly MethodInfo KeepByMethod = AccessTools.Method(
            typeof(ModRunWatch),
            nameof(KeepOthersPatch)
        );
        public static readonly MethodInfo Removed = AccessTools.Method(typeof(ModRunWatch), nameof(PatchesRemoved));
    }

    static bool KeepOthersPatches(
        PatchProcessor __instance,
        HarmonyPatchType type,
        string harmonyID,
        ref PatchProcessor __result
    )
    {
        __result = __instance;
        if (Unpatcher() is not { } mod || Handles.PatchedOriginal(__instance) is not { } original)
            return true;
        var patches = Harmony.GetPatchInfo(original);
        var removed = patches is null
            ? []
            : Of(patches, type).Where(patch => harmonyID == "*" || patch.owner == harmonyID);
        return removed.All(patch => IsOwn(patch.PatchMethod, mod)) || Refuse(mod, original, harmonyID);
    }

    static bool KeepOthersPatch(PatchProcessor __instance, MethodInfo patch, ref PatchProcessor __result)
    {
        __result = __instance;
        if (Unpatcher() is not { } mod || IsOwn(patch, mod))
            return true;
        return Refuse(mod, Handles.PatchedOriginal(__instance), patch.DeclaringType?.Name + "." + patch.Name);
    }

    static IEnumerable<Patch> Of(Patches patches, HarmonyPatchType type) =>
        type switch
        {
            HarmonyPatchType.Prefix => patches.Prefixes,
            HarmonyPatchType.Postfix => patches.Postfixes,
            HarmonyPatchType.Transpiler => patches.Transpilers,
            HarmonyPatchType.Finalizer => patches.Finalizers,
            _ => patches.Prefixes.Concat(patches.Postfixes).Concat(patches.Transpilers).Concat(patches.Finalizers),
        };

    static bool IsOwn(MethodInfo? patch, string mod) =>
        patch?.DeclaringType?.Assembly is { } module && ModLoader.GatedModOf(module) == mod;

    static bool Refuse(string mod, MethodBase? original, string whose)
    {
        Debug.LogWarning(
            $"[ModLoader] '{mod}' asked to take patches of {whose} off {ModLoader.Named(original)}: not done, a mod takes out only its own."
        );
        return false;
    }

    // The mod whose code asks, by its nearest module on the stack or the work it handed over; none for the game's
    // own taking out, of a mod that failed to start or of the watch's rebuilding.
    static string? Unpatcher()
    {
        foreach (var frame in new System.Diagnostics.StackTrace(2, false).GetFrames())
        {
            var method = ModLoader.MethodOf(frame);
            if (method?.DeclaringType == typeof(ModRunWatch) || method?.DeclaringType == typeof(ModPatcher))
                return null;
            if (method?.Module.Assembly is { } module && ModLoader.GatedModOf(module) is { } id)
                return id;
        }
        return ModStartWatch.IdOfAny(CurrentOwner);
    }
}
