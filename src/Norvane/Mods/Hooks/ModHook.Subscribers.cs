using System.Runtime.CompilerServices;

namespace Norvane.Mods;

// A handler may be a delegate of a method of the runtime's or the game's (a semaphore's Wait, say), which any mod can
// make: what it runs is the code of the mod that subscribed it, and that mod is told at the subscribing, where its code
// is the one asking. The game's own subscribing, done inside a mod's call or not, is nobody's.
public sealed partial class ModHook
{
    static readonly ConditionalWeakTable<Delegate, ModManifest> subscribedBy = [];

    static void Subscribe<THandler>(ref THandler? hook, THandler? handler)
        where THandler : Delegate
    {
        if (handler is null)
            return;
        // A handler of one mod's that another mod subscribed stays that other mod's subscribing, even once the
        // handler's own mod subscribes it too: the other mod may have subscribed it hundreds of times over.
        if (SubscribingMod() is { } mod)
            foreach (var each in Delegate.EnumerateInvocationList(handler))
                if (
                    !(
                        subscribedBy.TryGetValue(each, out var earlier)
                        && NotItsOwn(earlier, each)
                        && !NotItsOwn(mod, each)
                    )
                )
                    subscribedBy.AddOrUpdate(each, mod);
        THandler? before,
            now = hook;
        do
        {
            before = now;
            now = Interlocked.CompareExchange(ref hook, (THandler?)Delegate.Combine(before, handler), before);
        } while (now != before);
    }

    static void Unsubscribe<THandler>(ref THandler? hook, THandler? handler)
        where THandler : Delegate
    {
        THandler? before,
            now = hook;
        do
        {
            before = now;
            now = Interlocked.CompareExchange(ref hook, (THandler?)Delegate.Remove(before, handler), before);
        } while (now != before);
    }

    // The code that asked for the subscription, past the hooks' own accessors, which may have been compiled into it.
    static ModManifest? SubscribingMod()
    {
        foreach (var frame in new System.Diagnostics.StackTrace(1, false).GetFrames())
            // A mod's method rebuilt to note the delegates it makes runs as a copy: the frame is taken for the original.
            if (ModLoader.MethodOf(frame) is { } method && method.DeclaringType != typeof(ModHook))
                return ModLoader.GatedManifestOf(method.Module.Assembly);
        return null;
    }

    static bool NotItsOwn(ModManifest subscriber, Delegate handler) =>
        ModSourceHelper.FindModByAssembly(handler.Method.DeclaringType?.Assembly)?.Manifest is { } owner
        && ModStartWatch.IdOf(owner) != ModStartWatch.IdOf(subscriber);

    /// <summary>The mod that subscribed this handler, where a mod's code did.</summary>
    static ModManifest? SubscriberOf(Delegate handler) => subscribedBy.TryGetValue(handler, out var mod) ? mod : null;
}
