using System.Collections.Concurrent;
using System.Reflection;
using HarmonyLib;

namespace Norvane.Mods;

public static partial class ModRunWatch
{
    // The watch's own patches, on the methods that mods patch the game with.
    internal const string PatchOwnerId = "norvane.modwatch";

    // Whose patch method each one is: filled when the watch takes it on, read from any thread the game's code runs on.
    static readonly ConcurrentDictionary<MethodBase, ModManifest> patchMethodOwners = new();

    // Those of them that a mod put in the way of the game's code: its patches and the methods its transpilers wrote
    // into, which run whoever calls the game there.
    static readonly ConcurrentDictionary<MethodBase, bool> putInTheWay = new();

    // Those that belong to a class of the mod's and run as whoever uses that class calls on it: its overrides that
    // others call back, the making of its attributes.
    static readonly ConcurrentDictionary<MethodBase, bool> ownClassCode = new();

    /// <summary>
    /// Makes every patch that the mod's module has put on the game's code own what it runs, as a hook does: a thread,
    /// timer or task set going from inside one carries the mod with it, and an error thrown there names the mod.
    /// </summary>
    internal static void OwnPatches(Assembly module, ModManifest manifest)
    {
        var touched = new List<MethodBase>();
        foreach (var original in Harmony.GetAllPatchedMethods().ToList())
        {
            if (Harmony.GetPatchInfo(original) is not { } patches)
                continue;
            var methods = PatchCode(patches)
                .Where(method => IsOfTheMod(method.DeclaringType?.Assembly, module, manifest))
                .SelectMany(WithItsSteps)
                .Distinct()
                .ToList();
            RefuseGenericPatches(original, methods, manifest);
            foreach (var method in methods)
                putInTheWay[method] = true;
            var taken = methods.Count(method => TakeOn(method, manifest));
            taken += SeeToTranspilers(patches, module);
            if (TakeOnTranspiled(original, patches, each => IsOfTheMod(each, module, manifest) ? manifest : null))
                taken++;
            if (taken > 0)
                touched.Add(original);
        }
        // The game's method was built with the mod's patch in it, and the compiler may have copied a short patch in
        // whole; built again, it calls the patch as the watch now has it.
        foreach (var original in touched)
            Rebuild(original);
    }

    /// <summary>
    /// From the start on, a patch put in at any later time (from a hook, a patch, a thread) is taken on as it goes in,
    /// by the mod whose module holds the patch method, as the start takes on those of the module's attributes.
    /// </summary>
    static void WatchLaterPatches()
    {
        if (Harmony.GetPatchInfo(Handles.PatchApplied)?.Owners.Contains(PatchOwnerId) != true)
            Handles.Owners.Patch(Handles.PatchApplied, postfix: new HarmonyMethod(Handles.TakeOnLaterPatch));
        // A class processor (a whole module patched, a category, one class) builds the game's methods anew without
        // going through the one above.
        if (Harmony.GetPatchInfo(Handles.ClassPatched)?.Owners.Contains(PatchOwnerId) != true)
            Handles.Owners.Patch(Handles.ClassPatched, postfix: new HarmonyMethod(Handles.TakeOnLaterClassPatches));
    }

    /// <summary>
    /// The patching library's handles that the watch works with, made when it first needs them: a start that loads
    /// no mod's code never loads the library, nor builds the reader of a patch's original.
    /// </summary>
    [KeptBetweenGames]
    static class Handles
    {
        public static readonly Harmony Owners = new(PatchOwnerId);
        public static readonly MethodInfo PatchApplied = AccessTools.Method(
            typeof(PatchProcessor),
            nameof(PatchProcessor.Patch)
        );
        public static readonly MethodInfo TakeOnLaterPatch = AccessTools.Method(
            typeof(ModRunWatch),
            nameof(OwnLaterPatch)
        );
        public static readonly MethodInfo ClassPatched = AccessTools.Method(
            typeof(PatchClassProcessor),
            nameof(PatchClassProcessor.Patch)
        );
        public static readonly MethodInfo TakeOnLaterClassPatches = AccessTools.Method(
            typeof(ModRunWatch),
            nameof(OwnLaterClassPatches)
        );
        public static readonly AccessTools.FieldRef<PatchProcessor, MethodBase> PatchedOriginal =
            AccessTools.FieldRefAccess<PatchProcessor, MethodBase>("original");
        public static readonly MethodInfo Rebuilt = AccessTools.Method(typeof(ModRunWatch), nameof(NothingToDo));
    }

    // What a class processor patched is not handed back: every patch of a running mod's that the watch has not taken
    // on yet is, wherever it went in.
    static void OwnLaterClassPatches()
    {
        if (takingOn)
            return;
        takingOn = true;
        var uncounted = ModStartMemory.GamesOwn();
        try
        {
            var mods = LoadedNow();
            foreach (var original in Harmony.GetAllPatchedMethods().ToList())
                if (Harmony.GetPatchInfo(original) is { } patches && TakeOnNew(original, patches, mods) > 0)
                    Rebuild(original);
        }
        finally
        {
            takingOn = false;
            ModStartMemory.End(uncounted);
        }
    }

    // Takes on the patch methods that a running mod's module holds and that the watch does not know yet.
    static int TakeOnNew(MethodBase original, Patches patches, LoadedMod[] mods)
    {
        var seen = mods.Sum(mod => mod.Assembly is { } module ? SeeToTranspilers(patches, module) : 0);
        var taken = TakeOnTranspiled(original, patches, module => ModOfModule(mods, module)?.Manifest) ? 1 : 0;
        foreach (var mod in mods)
            if (mod.Assembly is { } module)
                RefuseGenericPatches(
                    original,
                    PatchCode(patches).Where(method => method.DeclaringType?.Assembly == module),
                    mod.Manifest
                );
        foreach (var method in PatchCode(patches).SelectMany(WithItsSteps).Distinct())
            if (!patchMethodOwners.ContainsKey(method) && ModOfModule(mods, method.DeclaringType?.Assembly) is { } mod)
            {
                putInTheWay[method] = true;
                if (TakeOn(method, mod.Manifest))
                    taken++;
            }
        return taken + seen;
    }

    /// <summary>
    /// The running mod a module is one of: the module of its entry, or another that the gate let in with it (a library
    /// it lists), whose patches are that mod's code as much.
    /// </summary>
    internal static LoadedMod? ModOfModule(LoadedMod[] mods, Assembly? module)
    {
        if (module is null)
            return null;
        if (Array.Find(mods, mod => mod.Assembly == module) is { } own)
            return own;
        return ModLoader.GatedManifestOf(module) is { } gated
            ? Array.Find(mods, mod => ModStartWatch.IdOf(mod.Manifest) == ModStartWatch.IdOf(gated))
            : null;
    }

    // Whether a module is the mod's entry module or another of the modules the gate let in for that mod.
    static bool IsOfTheMod(Assembly? each, Assembly module, ModManifest manifest) =>
        each == module
        || each is not null
            && ModLoader.GatedManifestOf(each) is { } gated
            && ModStartWatch.IdOf(gated) == ModStartWatch.IdOf(manifest);

    [ThreadStatic]
    static bool takingOn;

    // The library finds a patch method of a generic class again as its open definition, which nothing can call,
    // whenever the game's method is built anew: the next patch on that method, anybody's, would fail to go in, and the
    // honest mod that made it would fail to start. Nor can the watch mark such a method as the mod's. The patch comes
    // out again at once, and the call that put it in fails, in the mod's start as anywhere.
    static void RefuseGenericPatches(MethodBase original, IEnumerable<MethodInfo> methods, ModManifest manifest)
    {
        var generic = methods.Where(method => method.DeclaringType is { IsGenericType: true }).ToList();
        if (generic.Count == 0)
            return;
        foreach (var method in generic)
            Handles.Owners.Unpatch(original, method);
        throw new InvalidOperationException(
            $"{ModStartWatch.ShownLabelOf(manifest)} patches {ModLoader.Named(original)} with {ModLoader.Named(generic[0])}, a method of a generic class, which the game cannot follow; the patch was taken out."
        );
    }

    // The module's transpilers on a method that the watch looks into from now on: the method is built anew for them.
    static int SeeToTranspilers(Patches patches, Assembly module) =>
        patches.Transpilers.Count(patch =>
            patch.PatchMethod.DeclaringType?.Assembly == module && SeeToTranspiler(patch.PatchMethod)
        );

    // A transpiler is run again each time the library builds the method anew, for whoever's patches go in or come out.
    static IEnumerable<MethodInfo> PatchCode(Patches patches) =>
        patches
            .Prefixes.Concat(patches.Postfixes)
            .Concat(patches.Transpilers)
            .Concat(patches.Finalizers)
            .Select(patch => patch.PatchMethod);

    // A method written as an iterator hands back an object whose steps run as the library reads them, after the
    // method itself has come back.
    static IEnumerable<MethodInfo> WithItsSteps(MethodInfo method)
    {
        yield return method;
        if (
            method.GetCustomAttribute<System.Runtime.CompilerServices.StateMachineAttribute>()?.StateMachineType
                is { ContainsGenericParameters: false } steps
            && steps.GetMethod("MoveNext", BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public)
                is { } next
        )
            yield return next;
    }

    static void OwnLaterPatch(PatchProcessor __instance)
    {
        if (
            takingOn
            || Handles.PatchedOriginal(__instance) is not { } original
            || Harmony.GetPatchInfo(original) is not { } patches
        )
            return;
        takingOn = true;
        var uncounted = ModStartMemory.GamesOwn();
        try
        {
            if (TakeOnNew(original, patches, LoadedNow()) > 0)
                Rebuild(original);
        }
        finally
        {
            takingOn = false;
            ModStartMemory.End(uncounted);
        }
    }

    // The code a mod's transpiler wrote into a method of the game's is the mod's, and carries no mark of its own: the
    // whole method runs as the code of the mod whose transpiler wrote into it, whoever calls it. Answers whether the
    // method was taken on now.
    static bool TakeOnTranspiled(MethodBase original, Patches patches, Func<Assembly, ModManifest?> manifestOf)
    {
        if (patches.Transpilers.Count == 0 || patchMethodOwners.ContainsKey(original))
            return false;
        foreach (var patch in patches.Transpilers)
            if (patch.PatchMethod.DeclaringType?.Assembly is { } module && manifestOf(module) is { } manifest)
            {
                transpiled[original] = putInTheWay[original] = true;
                return TakeOn(original, manifest);
            }
        return false;
    }

    static bool TakeOn(MethodBase method, ModManifest manifest)
    {
        patchMethodOwners[method] = manifest;
        if (TakenOn(method))
            return false;
        try
        {
            var (enter, leave) = EntryFor(method);
            Handles.Owners.Patch(
                method,
                prefix: new HarmonyMethod(enter, Priority.First),
                finalizer: new HarmonyMethod(leave, Priority.Last)
            );
            return true;
        }
        catch (Exception error) when (error is HarmonyException or NotSupportedException or ArgumentException)
        {
            Engine.Diagnostics.Log.Info(
                $"[ModLoader] {ModStartWatch.LogLabelOf(manifest)}'s patch {ModLoader.Named(method)} is not watched: {ModLoader.Escaped(error.Message)}"
            );
            BeyondWatch(manifest);
            return false;
        }
    }

    // Told by the watch's own entry among the method's patches, never by an owner's name: a mod's code may patch under
    // any name, the watch's too, and a method of its own that it patched first would otherwise be passed over.
    static bool TakenOn(MethodBase method) => EntryOn(method) is not null;

    static void Rebuild(MethodBase original)
    {
        try
        {
            Handles.Owners.Patch(original, prefix: new HarmonyMethod(Handles.Rebuilt));
            Handles.Owners.Unpatch(original, Handles.Rebuilt);
        }
        catch (Exception error) when (error is HarmonyException or NotSupportedException or ArgumentException)
        {
            Engine.Diagnostics.Log.Info(
                $"[ModLoader] {ModLoader.Named(original)} was not rebuilt: {ModLoader.Escaped(error.Message)}"
            );
        }
    }

    // A patch, or a listener the runtime calls back, is the mod's code entered from inside someone else's.
    static Entered EnterTakenOn(MethodBase method)
    {
        if (!patchMethodOwners.TryGetValue(method, out var manifest) || !WrittenInto(method))
            return new(new Owning(Own(owner.Value)), default, OnFrameThread: false, null, 0);
        HoldingUpTheEnd(method, manifest);
        return putInTheWay.ContainsKey(method) ? EnterCode(manifest, putInTheWay: true, inTheWay: true)
            : ownClassCode.ContainsKey(method) ? EnterCode(manifest, inTheWay: false)
            : EnterCode(manifest);
    }

    static void DisownPatch(Entered entered)
    {
        // The time is read first: the rest is the watch's keeping, which is not the mod's.
        LeaveCode(entered);
        handedWronglyBy = entered.HandedWronglyBefore;
        LetGoOfTheEnd();
    }

    static void NothingToDo() { }
}
