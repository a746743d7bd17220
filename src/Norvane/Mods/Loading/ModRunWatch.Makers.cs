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
    static void NoteDelegatesMadeIn(MethodBase maker, ModManifest manifest)
    {
        if (maker.ContainsGenericParameters || maker.DeclaringType?.ContainsGenericParameters == true)
            return;
        var number = Interlocked.Increment(ref lastMaker);
        makers[number] = manifest;
        makingIn[maker] = number;
        try
        {
            Handles.Owners.Patch(maker, transpiler: new HarmonyMethod(Makings.Noting));
        }
        catch (Exception error) when (error is HarmonyException or NotSupportedException or ArgumentException)
        {
            makingIn.TryRemove(maker, out _);
            Engine.Diagnostics.Log.Info(
                $"[ModLoader] The delegates {ModStartWatch.LogLabelOf(manifest)}'s {maker.DeclaringType?.Name}.{maker.Name} makes are nobody's: {error.Message}"
            );
        }
    }

    // Each delegate made of a method from outside the maker's module is handed, as it is made, to be noted.
    static IEnumerable<CodeInstruction> NoteMadeDelegates(
        IEnumerable<CodeInstruction> instructions,
        MethodBase original
    )
    {
        var number = makingIn.TryGetValue(original, out var found) ? found : 0;
        CodeInstruction? before = null;
        foreach (var each in instructions)
        {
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

    // Asked for each rule of every walk, most of them the game's own: a look-up that makes nothing. A delegate made
    // where it could not be noted (in a generic class of a mod's) is nobody's: by its method alone it would be laid at
    // the door of whichever mod also makes one, the game's own among them.
    static ModManifest? MakerOf(Delegate made) => anyMade && madeBy.TryGetValue(made, out var maker) ? maker : null;

    static void ForgetMakers()
    {
        madeBy.Clear();
        makingIn.Clear();
        makers.Clear();
        anyMade = false;
    }
}
