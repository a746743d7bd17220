using System.Diagnostics.CodeAnalysis;

namespace Norvane.Mods;

// A callback a mod hands the game is called back later, by a window or a list of the game's, with no event of the
// engine's around it: each is kept with the mod whose code handed it over, and runs as that mod's code, so that one
// that stands the frame still is laid at its own mod's door whatever class of the mod's made it.
public static partial class ModHelper
{
    [return: NotNullIfNotNull(nameof(call))]
    internal static Func<R>? AsHandedOver<R>(Func<R>? call) =>
        call is null || ModRunWatch.HandingOverNow() is not { } mod ? call : () => RunAs(mod, call);

    [return: NotNullIfNotNull(nameof(call))]
    internal static Func<A, R>? AsHandedOver<A, R>(Func<A, R>? call) =>
        call is null || ModRunWatch.HandingOverNow() is not { } mod
            ? call
            : argument => RunAs(mod, () => call(argument));

    [return: NotNullIfNotNull(nameof(call))]
    internal static Action? AsHandedOver(Action? call) =>
        call is null || ModRunWatch.HandingOverNow() is not { } mod ? call : () => RunAs(mod, () => Done(call));

    [return: NotNullIfNotNull(nameof(call))]
    internal static Action<A>? AsHandedOver<A>(Action<A>? call) =>
        call is null || ModRunWatch.HandingOverNow() is not { } mod
            ? call
            : argument => RunAs(mod, () => Done(() => call(argument)));

    static bool Done(Action call)
    {
        call();
        return true;
    }

    static R RunAs<R>(ModManifest mod, Func<R> call)
    {
        var entered = ModRunWatch.EnterCode(mod, inTheWay: false);
        try
        {
            return call();
        }
        finally
        {
            ModRunWatch.LeaveCode(entered);
        }
    }
}
