using System.Collections.Concurrent;
using System.Reflection;
using HarmonyLib;

namespace Norvane.Mods;

// A transpiler hands the patching library the code of a method of the game's, changed or not. One that changes it has
// put code of its mod's in the way of whoever calls that method, and the whole method runs as that mod's code. One that
// hands the code back just as it was given has put nothing there: the method stays the game's own, and so does the
// time of whatever the game calls from it (a slow listener of the game's). The library builds a method anew whenever
// anybody's patches on it go in or come out, running every transpiler again; the method is the game's only while its
// last build was one in which each transpiler was seen to hand back what it was given.
public static partial class ModRunWatch
{
    // The methods of the game's whose last build held only transpilers that handed their code back as it was.
    static readonly ConcurrentDictionary<MethodBase, bool> leftAsItWas = new();

    // A build under way on this thread, and the transpilers in it seen to hand back what they were given.
    sealed class Build(Patch[] transpilers)
    {
        public readonly HashSet<MethodInfo> HandedBackAsGiven = [];

        public bool LeftAsItWas =>
            transpilers.Length > 0
            && Array.TrueForAll(transpilers, each => HandedBackAsGiven.Contains(each.PatchMethod));

        /// <summary>The owners of the transpilers in the build not seen to hand back what they were given.</summary>
        public string[] ChangedBy =>
            [.. transpilers.Where(each => !HandedBackAsGiven.Contains(each.PatchMethod)).Select(each => each.owner)];
    }

    // The last build on this thread that failed: the method, and the owners of the transpilers that changed its code.
    [ThreadStatic]
    static (MethodBase Method, string[] ChangedBy)? failedBuild;

    /// <summary>The last build on this thread that failed since the last asking, with whose transpilers changed its code.</summary>
    internal static (MethodBase Method, string[] ChangedBy)? TakeFailedBuild()
    {
        var failed = failedBuild;
        failedBuild = null;
        return failed;
    }

    [ThreadStatic]
    static Build? building;

    [KeptBetweenGames]
    static class Builds
    {
        public static readonly MethodInfo Wrapper = AccessTools.Method("HarmonyLib.PatchFunctions:UpdateWrapper");
        public static readonly MethodInfo Begins = AccessTools.Method(typeof(BuildSight), nameof(BuildSight.Begins));
        public static readonly MethodInfo Ends = AccessTools.Method(typeof(BuildSight), nameof(BuildSight.Ends));
        public static readonly MethodInfo Given = AccessTools.Method(
            typeof(TranspilerSight),
            nameof(TranspilerSight.Given)
        );
        public static readonly MethodInfo HandedBack = AccessTools.Method(
            typeof(TranspilerSight),
            nameof(TranspilerSight.HandedBack)
        );
    }

    // Before any mod's module loads: every build from then on is seen, the first of a mod's patches among them.
    static void WatchBuilds()
    {
        if (Harmony.GetPatchInfo(Builds.Wrapper)?.Owners.Contains(PatchOwnerId) == true)
            return;
        Handles.Owners.Patch(
            Builds.Wrapper,
            prefix: new HarmonyMethod(Builds.Begins),
            finalizer: new HarmonyMethod(Builds.Ends)
        );
    }

    // The patching library hands what each patch keeps from before the method to after it by the patch's class.
    static class BuildSight
    {
        public static void Begins(PatchInfo patchInfo, out Build? __state)
        {
            __state = building;
            building = new Build(patchInfo.transpilers);
        }

        // A build that failed left the method as the one before it had built it, and the verdict on that one stands.
        public static void Ends(MethodBase original, PatchInfo patchInfo, Exception? __exception, Build? __state)
        {
            var ended = building;
            building = __state;
            if (__exception is not null && ended is not null)
                failedBuild = (original, ended.ChangedBy);
            if (__exception is not null || ended is null)
                return;
            // A mod's own method is its code however it is built: only the game's can be left as it was.
            if (ended.LeftAsItWas && loadedBeforeMods?.Contains(original.Module.Assembly) == true)
                leftAsItWas[original] = true;
            else
                leftAsItWas.TryRemove(original, out _);
            BuiltWithPatches(original, onlyTheWatchs: OnlyTheWatchs(patchInfo));
        }

        static bool OnlyTheWatchs(PatchInfo patches) =>
            patches
                .prefixes.Concat(patches.postfixes)
                .Concat(patches.transpilers)
                .Concat(patches.finalizers)
                .All(patch => patch.owner == PatchOwnerId);
    }

    /// <summary>
    /// Whether the method, as last built, may hold code that a mod's transpiler wrote into it: so for every method but
    /// one whose transpilers were all seen to hand its code back as it was.
    /// </summary>
    static bool WrittenInto(MethodBase original) => !leftAsItWas.ContainsKey(original);

    /// <summary>
    /// From now on, what the mod's transpiler hands back is held up to what it was given, each time it runs; answers
    /// whether it was taken on now. One whose code cannot be told that way is never seen to leave anything as it was.
    /// </summary>
    static bool SeeToTranspiler(MethodInfo transpiler)
    {
        if (transpiler.ReturnType != typeof(IEnumerable<CodeInstruction>) || !seenTranspilers.TryAdd(transpiler, true))
            return false;
        try
        {
            Handles.Owners.Patch(
                transpiler,
                prefix: new HarmonyMethod(Builds.Given),
                postfix: new HarmonyMethod(Builds.HandedBack)
            );
            return true;
        }
        catch (Exception error) when (error is HarmonyException or NotSupportedException or ArgumentException)
        {
            Engine.Diagnostics.Log.Info(
                $"[ModLoader] The transpiler {ModLoader.Escaped(transpiler.Name)} is not looked into: {ModLoader.Escaped(error.Message)}"
            );
            return false;
        }
    }

    static readonly ConcurrentDictionary<MethodInfo, bool> seenTranspilers = new();

    static class TranspilerSight
    {
        // What the transpiler was given, taken before any of its code runs: it may change the instructions in place.
        public static void Given(object[] __args, out List<Instruction>? __state)
        {
            __state = null;
            if (building is null)
                return;
            foreach (var argument in __args)
                if (argument is IList<CodeInstruction> code)
                {
                    __state = [.. code.Select(Instruction.Of)];
                    return;
                }
        }

        public static void HandedBack(
            MethodBase __originalMethod,
            List<Instruction>? __state,
            ref IEnumerable<CodeInstruction>? __result
        )
        {
            if (
                building is { } build
                && __state is { } given
                && __result is { } code
                && __originalMethod is MethodInfo by
            )
                __result = Compared(code, given, by, build);
        }
    }

    // Handed on to the library as it reads it; once it has read all, the whole is held up to what was given.
    static IEnumerable<CodeInstruction> Compared(
        IEnumerable<CodeInstruction> code,
        List<Instruction> given,
        MethodInfo transpiler,
        Build build
    )
    {
        var handedBack = new List<CodeInstruction>();
        foreach (var each in code)
        {
            handedBack.Add(each);
            yield return each;
        }
        if (
            handedBack.Count == given.Count
            && handedBack.Select(Instruction.Of).Zip(given).All(pair => pair.First.Same(pair.Second))
        )
            build.HandedBackAsGiven.Add(transpiler);
    }

    // One instruction as it stood: a transpiler may hand back the very objects it was given, changed.
    readonly record struct Instruction(
        System.Reflection.Emit.OpCode Op,
        object? Operand,
        System.Reflection.Emit.Label[] Labels,
        (ExceptionBlockType Kind, Type? Caught)[] Blocks
    )
    {
        public static Instruction Of(CodeInstruction code) =>
            new(
                code.opcode,
                code.operand,
                [.. code.labels],
                [.. code.blocks.Select(block => (block.blockType, block.catchType))]
            );

        public bool Same(Instruction other) =>
            Op == other.Op
            && Equals(Operand, other.Operand)
            && Labels.SequenceEqual(other.Labels)
            && Blocks.SequenceEqual(other.Blocks);
    }
}
