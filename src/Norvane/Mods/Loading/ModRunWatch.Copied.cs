using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;

namespace Norvane.Mods;

// The watch's step around a mod's method (a listener, a static constructor, a patch) is built with every optimisation
// of the compiler as the watch takes the method on, before any mod's patches go in. The compiler copies a short method
// that the mod's method calls into the step whole, as it stood then: a patch that later goes in on that method (the
// game's day counter, say) would never run for that mod's code, while it runs for everybody else's. A method that has
// been patched once is never copied in again, so as a method takes its first patch, each step that may hold a copy of
// it is built anew.
public static partial class ModRunWatch
{
    // The compiler copies in no method of more than this many bytes of code unless the method asks for it.
    const int LongestCopied = 100;

    // How many calls deep a copy may hold copies of its own.
    const int DeepestCopied = 4;

    // The methods that have had a patch, anybody's, in this process: the compiler calls them from then on.
    [KeptBetweenGames]
    static readonly ConcurrentDictionary<MethodBase, bool> patchedOnce = new();

    // What the compiler may have copied into the step around each method the watch took on.
    [KeptBetweenGames]
    static readonly ConcurrentDictionary<MethodBase, HashSet<MethodBase>> mayHoldCopies = new();

    [ThreadStatic]
    static bool buildingCopiesAnew;

    /// <summary>A method was built with its patches: if they are its first, the steps that copied it call it now.</summary>
    static void BuiltWithPatches(MethodBase patched, bool onlyTheWatchs)
    {
        if (onlyTheWatchs || buildingCopiesAnew || !patchedOnce.TryAdd(patched, true))
            return;
        buildingCopiesAnew = true;
        try
        {
            foreach (var taken in patchMethodOwners.Keys.ToList())
                if (taken != patched && TakenOn(taken) && mayHoldCopies.GetOrAdd(taken, CopiesIn).Contains(patched))
                    Rebuild(taken);
        }
        finally
        {
            buildingCopiesAnew = false;
        }
    }

    static HashSet<MethodBase> CopiesIn(MethodBase method)
    {
        var copies = new HashSet<MethodBase>();
        AddCopies(method, copies, depth: 0);
        return copies;
    }

    static void AddCopies(MethodBase method, HashSet<MethodBase> copies, int depth)
    {
        if (depth > DeepestCopied || Body(method) is not { } body)
            return;
        foreach (var (op, operandAt) in ModLoader.Instructions(body))
            if (
                (op == OpCodes.Call || op == OpCodes.Callvirt || op == OpCodes.Newobj)
                && operandAt + 4 <= body.Length
                && ModLoader.Resolve(method, BitConverter.ToInt32(body, operandAt)) is { } called
                && MayBeCopied(called)
                && copies.Add(called)
            )
                AddCopies(called, copies, depth + 1);
    }

    static bool MayBeCopied(MethodBase method)
    {
        var how = method.MethodImplementationFlags;
        if (how.HasFlag(MethodImplAttributes.NoInlining) || Body(method) is not { } body)
            return false;
        return body.Length <= LongestCopied || how.HasFlag(MethodImplAttributes.AggressiveInlining);
    }

    static byte[]? Body(MethodBase method)
    {
        try
        {
            return method.GetMethodBody()?.GetILAsByteArray();
        }
        catch (Exception error) when (error is InvalidOperationException or NotSupportedException)
        {
            return null;
        }
    }
}
