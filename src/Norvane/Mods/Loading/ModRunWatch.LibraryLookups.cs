using System.Reflection;
using HarmonyLib;

namespace Norvane.Mods;

// The patching library finds a patch's method again by searching every module of the process on threads of the pool,
// whenever anybody reads its list of patches: as a mod is patched in, or as the watch looks at what went in. Work set
// going inside a mod's call carries that mod with it, and would say that its code ran on threads of its own, when they
// ran nothing but the library's search; a later mod's start that stands waiting would then take an honest mod off with
// it. The search runs no mod's code and sets it going on nobody's behalf.
public static partial class ModRunWatch
{
    [KeptBetweenGames]
    static class Lookups
    {
        public static readonly MethodInfo ByToken = AccessTools.Method(
            typeof(AccessTools),
            nameof(AccessTools.GetMethodByModuleAndToken)
        );
        public static readonly MethodInfo Begins = AccessTools.Method(typeof(LookupSight), nameof(LookupSight.Begins));
        public static readonly MethodInfo Ends = AccessTools.Method(typeof(LookupSight), nameof(LookupSight.Ends));
    }

    static void WatchLibraryLookups()
    {
        if (Harmony.GetPatchInfo(Lookups.ByToken)?.Owners.Contains(PatchOwnerId) != true)
            Handles.Owners.Patch(
                Lookups.ByToken,
                prefix: new HarmonyMethod(Lookups.Begins, Priority.First),
                finalizer: new HarmonyMethod(Lookups.Ends, Priority.Last)
            );
    }

    static class LookupSight
    {
        public static void Begins(out AsyncFlowControl? __state) =>
            __state = ExecutionContext.IsFlowSuppressed() ? null : ExecutionContext.SuppressFlow();

        public static void Ends(AsyncFlowControl? __state)
        {
            if (__state is not { } control)
                return;
            try
            {
                control.Undo();
            }
            // Code patched into the search changed the thread's context meanwhile: the flow is let go all the same.
            catch (InvalidOperationException)
            {
                if (ExecutionContext.IsFlowSuppressed())
                    ExecutionContext.RestoreFlow();
            }
        }
    }
}
