using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;
using HarmonyLib;
using Norvane.Engine.Hosting;

namespace Norvane.Mods;

// A delegate of a method that is no mod's own (the runtime's SpinWait.SpinUntil, one of the game's) says nothing of who
// made it: the game and any number of mods may each make one of the same method, and a mod that keeps its own is not
// answerable for another's. So each method of a mod's that makes such a delegate is built again, before any of the
// mod's code runs, to note every delegate it makes as that mod's; a rule of the game's own making is nobody's.
public static partial class ModRunWatch
{
    // The maker of each delegate noted, for as long as the delegate lives.
    static readonly ConditionalWeakTable<Delegate, ModManifest> madeBy = new();

    // The number that each rebuilt method's code hands in for its mod: a method's code outlives the game that rebuilt
    // it, so a number is never given twice in a process, and one of a game before this one finds no mod.
    static readonly ConcurrentDictionary<MethodBase, int> makingIn = new();
    static readonly ConcurrentDictionary<int, ModManifest> makers = new();

    [KeptBetweenGames]
    static int lastMaker;
    static volatile bool anyMade;

    [KeptBetweenGames]
    static class Makings
    {
        public static readonly MethodInfo Noting = AccessTools.Method(typeof(ModRunWatch), nameof(NoteMadeDelegates));
        public static readonly MethodInfo Made = AccessTools.Method(typeof(ModRunWatch), nameof(DelegateMade));
    }

    /// <summary>From now on, every delegate of a method not of its mod's that the method makes is noted as its mod's.</summary>
    static void NoteDelegatesMadeIn(MethodBase maker, ModManifest manifest, bool putsListsTogether)
    {
        if (maker.ContainsGenericParameters || maker.DeclaringType?.ContainsGenericParameters == true)
        {
            listsPutTogetherUnseen |= putsListsTogether;
            return;
        }
        var number = Interlocked.Increment(ref lastMaker);
        makers[number] = manifest;
        makingIn[maker] = number;
        try
        {
            Handles.Owners.Patch(maker, transpiler: new HarmonyMethod(Makings.Noting));
        }
        // Whatever the patching library makes of the method's code (a filter of a catch it cannot build again, say),
        // one method's rebuilding takes no mod down.
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            // The method is left as the mod built it, and the mod loads: only its delegates go unnoted.
            makingIn.TryRemove(maker, out _);
            LeaveUnrebuilt(maker);
            listsPutTogetherUnseen |= putsListsTogether;
            Engine.Diagnostics.Log.Info(
                $"[ModLoader] The delegates {ModStartWatch.LogLabelOf(manifest)}'s {ModLoader.Named(maker)} makes are nobody's: {ModLoader.Escaped(error.Message)}"
            );
        }
    }

    // A rebuilding that failed may still be held among the method's patches, where it would fail every later patch of
    // the method in turn: it is taken out again.
    static void LeaveUnrebuilt(MethodBase maker)
    {
        if (Harmony.GetPatchInfo(maker)?.Transpilers.Any(each => each.PatchMethod == Makings.Noting) == true)
            Handles.Owners.Unpatch(maker, Makings.Noting);
    }

    // Each delegate made of a method from outside the maker's module is handed, as it is made, to be noted.
    static IEnumerable<CodeInstruction> NoteMadeDelegates(
        IEnumerable<CodeInstruction> instructions,
        MethodBase original
    )
    {
        var number = makingIn.TryGetValue(original, out var found) ? found : 0;
        CodeInstruction? before = null;
        foreach (var read in instructions)
        {
            var each = read;
            // Putting rules together into a list goes through the watch, which notes whose code put each in.
            if (
                number != 0
                && each.opcode == OpCodes.Call
                && each.operand is MethodInfo called
                && ListMaking.TryGetValue(called, out var noting)
            )
            {
                // What jumps to the call, or opens a block at it, now lands on the number pushed before it; a block
                // that ends at the call still ends after it.
                var ends = each.blocks.Where(block => block.blockType == ExceptionBlockType.EndExceptionBlock).ToList();
                yield return new CodeInstruction(OpCodes.Ldc_I4, number)
                {
                    labels = each.labels,
                    blocks = each.blocks.Except(ends).ToList(),
                };
                yield return new CodeInstruction(OpCodes.Call, noting) { blocks = ends };
                before = each;
                continue;
            }
            yield return each;
            if (number != 0 && MakesOthersDelegate(before, each, original.Module.Assembly))
            {
                yield return new CodeInstruction(OpCodes.Dup);
                yield return new CodeInstruction(OpCodes.Ldc_I4, number);
                yield return new CodeInstruction(OpCodes.Call, Makings.Made);
            }
            before = each;
        }
    }

    static bool MakesOthersDelegate(CodeInstruction? before, CodeInstruction each, Assembly module) =>
        each.opcode == OpCodes.Newobj
        && each.operand is ConstructorInfo { DeclaringType: { } made }
        && made.IsSubclassOf(typeof(Delegate))
        && before is { operand: MethodInfo method }
        && (before.opcode == OpCodes.Ldftn || before.opcode == OpCodes.Ldvirtftn)
        && method.Module.Assembly != module;

    static void DelegateMade(Delegate made, int number)
    {
        if (!makers.TryGetValue(number, out var manifest))
            return;
        madeBy.AddOrUpdate(made, manifest);
        anyMade = true;
    }

    // Whose code put each rule into a list of rules, where one mod's did and no other's: a mod that builds a list of
    // its own rules holds up whoever walks it by its own doing, however many times over it holds them.
    static readonly ConditionalWeakTable<Delegate, object> putInBy = new();

    // A rule that two mods' code each put into a list is neither's to answer for.
    static readonly object putInByMore = new();

    // The runtime's ways of putting rules together into a list, each with the watch's own that notes who did.
    [KeptBetweenGames]
    static readonly Dictionary<MethodInfo, MethodInfo> ListMaking = new()
    {
        [typeof(Delegate).GetMethod(nameof(Delegate.Combine), [typeof(Delegate), typeof(Delegate)])!] =
            AccessTools.Method(typeof(ModRunWatch), nameof(CombinedIn)),
        [typeof(Delegate).GetMethod(nameof(Delegate.Combine), [typeof(Delegate[])])!] = AccessTools.Method(
            typeof(ModRunWatch),
            nameof(AllCombinedIn)
        ),
        [typeof(Delegate).GetMethod(nameof(Delegate.Combine), [typeof(ReadOnlySpan<Delegate>)])!] = AccessTools.Method(
            typeof(ModRunWatch),
            nameof(SpanCombinedIn)
        ),
    };

    // What the mod's code adds to a list is put in by that mod: the list it adds to holds what others put in before.
    static Delegate? CombinedIn(Delegate? list, Delegate? added, int number)
    {
        NotePutIn(added, number);
        return NoteBuilt(Delegate.Combine(list, added), list, added, number);
    }

    static Delegate? AllCombinedIn(Delegate?[]? all, int number)
    {
        foreach (var each in all ?? [])
            NotePutIn(each, number);
        return NoteBuilt(Delegate.Combine(all), null, null, number);
    }

    static Delegate? SpanCombinedIn(ReadOnlySpan<Delegate?> all, int number)
    {
        foreach (var each in all)
            NotePutIn(each, number);
        return NoteBuilt(Delegate.Combine(all), null, null, number);
    }

    // Whose code put each list together, by its last putting: a rule in it that two mods' code each put into a list
    // somewhere is asked by the mod that built this one.
    static readonly ConditionalWeakTable<Delegate, ModManifest> builtBy = new();

    static Delegate? NoteBuilt(Delegate? built, Delegate? list, Delegate? added, int number)
    {
        if (
            built is not null
            && !ReferenceEquals(built, list)
            && !ReferenceEquals(built, added)
            && makers.TryGetValue(number, out var manifest)
        )
            builtBy.AddOrUpdate(built, manifest);
        return built;
    }

    /// <summary>The mod whose code put the list of rules together, where a mod's did.</summary>
    static ModManifest? BuiltBy(Delegate list) => anyMade && builtBy.TryGetValue(list, out var mod) ? mod : null;

    static void NotePutIn(Delegate? added, int number)
    {
        if (added is null || !makers.TryGetValue(number, out var manifest))
            return;
        foreach (var rule in Delegate.EnumerateInvocationList(added))
            putInBy.AddOrUpdate(
                rule,
                putInBy.TryGetValue(rule, out var before)
                && (before == putInByMore || ModStartWatch.IdOf((ModManifest)before) != ModStartWatch.IdOf(manifest))
                    ? putInByMore
                    : manifest
            );
        anyMade = true;
    }

    /// <summary>The one mod whose code put the rule into a list of rules, if only one mod's did.</summary>
    static ModManifest? PutInBy(Delegate rule) =>
        anyMade && putInBy.TryGetValue(rule, out var mod) ? mod as ModManifest : null;

    // Some mod's code puts rules together where the watch does not see it: in code it could not build again (a filter
    // of a catch, a generic method), or through a delegate of the runtime's putting together, which stays the
    // runtime's own. A rule whose putting in was not seen may have been put there by its own mod, and is taken as so.
    static volatile bool listsPutTogetherUnseen;

    /// <summary>
    /// Who is taken to have put the rule into a list when no putting of it was seen: its own mod, where some mod's
    /// putting together went unseen; else nobody, and whoever walks the list asks it.
    /// </summary>
    static ModManifest? PutInUnseenBy(ModManifest owner) => listsPutTogetherUnseen ? owner : null;

    // Asked for each rule of every walk, most of them the game's own: a look-up that makes nothing. A delegate made
    // where it could not be noted (in a generic class of a mod's) is nobody's: by its method alone it would be laid at
    // the door of whichever mod also makes one, the game's own among them.
    static ModManifest? MakerOf(Delegate made) => anyMade && madeBy.TryGetValue(made, out var maker) ? maker : null;

    /// <summary>The mods whose code made a delegate, still alive, of this method of the game's.</summary>
    internal static IReadOnlyList<ModManifest> MakersOf(MethodInfo method)
    {
        if (!anyMade)
            return [];
        List<ModManifest> found = [];
        foreach (var (made, maker) in madeBy)
            if (made.Method == method && !found.Contains(maker))
                found.Add(maker);
        return found;
    }

    static void ForgetMakers()
    {
        madeBy.Clear();
        putInBy.Clear();
        builtBy.Clear();
        makingIn.Clear();
        makers.Clear();
        anyMade = false;
        listsPutTogetherUnseen = false;
    }
}
