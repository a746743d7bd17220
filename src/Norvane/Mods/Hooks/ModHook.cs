namespace Norvane.Mods;

/// <summary>
/// Tells mods about the moments of a run. Every handler is called on its own, so a broken mod stops neither the
/// game nor the mods after it. The hooks are static and work whether or not this object exists yet.
/// </summary>
public sealed partial class ModHook : SceneService<ModHook>
{
    internal static void SafeInvoke(string hookName, Action? handlers)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
            Guard(hookName, handler, handler, static call => call());
    }

    internal static void SafeInvoke<T>(string hookName, Action<T>? handlers, T argument)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
            Guard(hookName, handler, (handler, argument), static call => call.handler(call.argument));
    }

    internal static void SafeInvoke<T1, T2>(string hookName, Action<T1, T2>? handlers, T1 first, T2 second)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
            Guard(hookName, handler, (handler, first, second), static call => call.handler(call.first, call.second));
    }

    /// <summary>Raises a hook of the day's queue and credits each handler's mod with the clients it added.</summary>
    internal static void SafeInvokeGenerateCustomer(
        string hookName,
        Action<StoreClientManager>? handlers,
        StoreClientManager manager
    )
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            var before = manager?.clientStack?.ToHashSet();
            Guard(hookName, handler, (handler, manager), static call => call.handler(call.manager!));
            try
            {
                ModSourceHelper.MarkNewClients(manager?.clientStack, before, handler);
            }
            catch (Exception error)
            {
                Debug.LogError(
                    $"[ModHook] Marking the clients added by a '{hookName}' handler failed: {ModErrorText.Whole(error)}"
                );
            }
        }
    }

    internal static void LogHandlerError(string hookName, Delegate handler, Exception error)
    {
        Debug.LogError(
            $"[ModHook] '{hookName}' handler {HandlerName(handler)} from '{SourceName(handler)}' threw: {ModErrorText.Whole(error)}"
        );
    }

    // The handler's class and method are named as its module names them, which a mod's module chooses.
    static string HandlerName(Delegate handler) =>
        ModLoader.Escaped($"{handler.Method.DeclaringType?.FullName}.{handler.Method.Name}");

    static string SourceName(Delegate handler)
    {
        var type = handler.Method.DeclaringType;
        return (ModSourceHelper.FindModByAssembly(type?.Assembly)?.Manifest ?? SubscriberOf(handler)) is { } mod
                ? ModStartWatch.ShownLabelOf(mod)
            : type?.Assembly.GetName().Name is { } module ? ModLoader.Escaped(module)
            : "unknown assembly";
    }

    // While the mods start, the handler's mod is noted on disk around the call, so that a start that never comes back
    // from it leaves that mod off the next time, even when the hook was raised inside another mod's start; after, the
    // run watch notes it once the frame stands still in it. At any time a slow handler is named in the log with its time.
    // A tooltip's hooks are raised many times a second: the call's arguments go in as they are, and the words of the
    // log are put together only for a slow call.
    // The mod whose handler it is: by its code's module, by who subscribed it, or by the listener the watch took on.
    static ModManifest? OwnerOf(Delegate handler) =>
        ModSourceHelper.FindModByAssembly(handler.Method.DeclaringType?.Assembly)?.Manifest
        ?? SubscriberOf(handler)
        ?? ModRunWatch.OwnerOfListener(handler);

    static void Guard<TCall>(string hookName, Delegate handler, TCall arguments, Action<TCall> call)
    {
        var began = ModRunWatch.Now;
        var spentBefore = ModRunWatch.SpentInMods;
        var owner = OwnerOf(handler);
        var ownBefore = ModRunWatch.SpentBy(owner);
        // A mod's handler that another mod subscribed is asked by that other mod at each raise: many subscriptions of
        // a quick handler are the subscriber's doing.
        var askedBy = SubscriberOf(handler) is { } subscriber && NotItsOwn(subscriber, handler) ? subscriber : null;
        var entered = owner is null
            ? (ModRunWatch.Entered?)null
            : ModRunWatch.EnterCode(owner, inTheWay: true, asked: askedBy is not null, askedBy: askedBy);
        try
        {
            call(arguments);
        }
        catch (Exception error)
        {
            // An error another mod's patch handed the game's code to throw, in a call the handler made, is that
            // mod's: the handler only called the game.
            if (FailedBefore(hookName, handler, error))
                return;
            if (ModRunWatch.OwnerOf(error) is { } thrower && thrower != owner)
                Debug.LogError(
                    $"[ModHook] '{hookName}' handler {HandlerName(handler)} from '{SourceName(handler)}' was cut short by an error of {ModStartWatch.LogLabelOf(thrower)}'s: {ModErrorText.Whole(error)}"
                );
            else
                LogHandlerError(hookName, handler, error);
        }
        finally
        {
            // Code of another mod's entered inside the handler (a patch on the game's code it called) is charged to
            // that mod by the watch: the handler took only the rest. What its own code took in there (a sleep, which
            // the watch marks as an entry of its own) is still the handler's.
            var inOthers = ModRunWatch.SpentInMods - spentBefore - (ModRunWatch.SpentBy(owner) - ownBefore);
            if (entered is { } code)
                ModRunWatch.LeaveCode(code);
            var took = TimeSpan.FromMilliseconds(ModRunWatch.Now - began - inOthers);
            // Raised as the mods start, the handler holds up the start of the mod that subscribed it.
            ModStartWatch.TakenInItsStart(SubscriberOf(handler) ?? owner, took);
            if (took > ModStartWatch.SlowCall)
                ModStartWatch.LogIfSlow(
                    "ModHook",
                    $"'{hookName}' handler {HandlerName(handler)} from '{SourceName(handler)}'",
                    took
                );
        }
    }
}
