using System.Reflection;
using HarmonyLib;

namespace Norvane.Mods;

// The patching library finds a patch's method again by searching every module of the process on threads of the pool,
// whenever anybody reads its list of patches: as a mod is patched in, or as the watch looks at what went in. A mod may
// hold every thread of the pool with work that waits, and the start of the next mod, an honest one, would then stand
// waiting for a thread to search with, and be taken off for it. Work set going inside a mod's call would also carry
// that mod with it, as code of its run on threads of its own. The game does the same search on the thread that asks,
// which needs no thread of the pool and sets nothing going on anybody's behalf.
public static partial class ModRunWatch
{
    [KeptBetweenGames]
    static class Lookups
    {
        public static readonly MethodInfo ByToken = AccessTools.Method(
            typeof(AccessTools),
            nameof(AccessTools.GetMethodByModuleAndToken)
        );
        public static readonly MethodInfo Here = AccessTools.Method(typeof(LookupHere), nameof(LookupHere.Search));
    }

    static void WatchLibraryLookups()
    {
        if (Harmony.GetPatchInfo(Lookups.ByToken)?.Owners.Contains(PatchOwnerId) != true)
            Handles.Owners.Patch(Lookups.ByToken, prefix: new HarmonyMethod(Lookups.Here, Priority.First));
    }

    static class LookupHere
    {
        // The library's own search, one module after another: the first module of that id holds the method.
        public static bool Search(string moduleGUID, int token, ref MethodInfo? __result)
        {
            var id = new Guid(moduleGUID);
            __result = null;
            foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
            foreach (var module in assembly.GetModules())
                if (module.ModuleVersionId == id)
                {
                    __result = (MethodInfo?)module.ResolveMethod(token);
                    return false;
                }
            return false;
        }
    }
}
