using System.Reflection;

namespace Norvane.Mods;

// A callback a mod sets on an object of the game's that the game keeps and calls back later (a field of the place
// the helper made for it, say) reaches the game through no helper and no event: it is told whose it is as the game
// calls it, by the method it calls, so that one that stands the frame still is laid at its own mod's door whatever
// class of the mod's made it.
public static partial class ModRunWatch
{
    /// <summary>Runs a callback that may be a mod's, kept on an object of the game's, as that mod's code.</summary>
    internal static R CallKept<R>(Delegate? callback, Func<R> call) => CallKept(callback, null, call);

    /// <summary>
    /// As <see cref="CallKept{R}(Delegate?, Func{R})"/>; a callback whose mod cannot be told from the callback itself
    /// (the game's own method, handed over as it is) runs as the code of <paramref name="handedBy"/>, the mod that
    /// handed it over.
    /// </summary>
    internal static R CallKept<R>(Delegate? callback, ModManifest? handedBy, Func<R> call)
    {
        if (((callback is null ? null : KeptBy(callback)) ?? handedBy) is not { } mod)
            return call();
        var entered = EnterCode(mod, inTheWay: false);
        try
        {
            return call();
        }
        finally
        {
            LeaveCode(entered);
        }
    }

    /// <inheritdoc cref="CallKept{R}(Delegate?, Func{R})"/>
    internal static void CallKept(Delegate? callback, Action call) => CallKept(callback, null, call);

    /// <inheritdoc cref="CallKept{R}(Delegate?, ModManifest?, Func{R})"/>
    internal static void CallKept(Delegate? callback, ModManifest? handedBy, Action call) =>
        CallKept(callback, handedBy, () =>
        {
            call();
            return true;
        });

    // The mod of the method the callback calls, or, for a method not of a mod's, the mod whose code made this very
    // delegate; none at a glance while no mod's code has loaded, and for the game's own, which the helpers' wrappers
    // are. A module that was there before the mods is no mod's, and whose a method is was looked up the first time it
    // was asked.
    static ModManifest? KeptBy(Delegate callback)
    {
        if (loadedBeforeMods is not { } before)
            return null;
        var method = callback.Method;
        var module = method.Module.Assembly;
        if (!before.Contains(module))
            return manifestsOfModules.GetOrAdd(module, gatedManifestOf);
        return MakerOf(callback);
    }
}
