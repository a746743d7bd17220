namespace Norvane.Mods;

// Whose code runs is kept in the thread's execution context, so that it flows into every thread, timer and task that
// code sets going, and the runtime makes a new context each time it changes. The game enters and leaves mods' code
// many times a frame (a list of rules is walked on every pointer move), so each thread keeps the few contexts it
// entered a mod's code with, beside the one it entered from, and puts them in place again just as they were: once a
// walk has run before, entering a mod's code and leaving it makes nothing.
public static partial class ModRunWatch
{
    const int KeptContexts = 8;

    // The contexts a thread entered mods' code with, the oldest given up first.
    sealed class EnteredContexts
    {
        public readonly (ExecutionContext From, ModManifest Mod, ExecutionContext Owned)[] Kept = new (
            ExecutionContext,
            ModManifest,
            ExecutionContext
        )[KeptContexts];
        public int Next;
    }

    [ThreadStatic]
    static EnteredContexts? enteredContexts;

    // Whether the watch is putting one of this thread's own contexts back in place: no other thread's work taken up.
    [ThreadStatic]
    static bool puttingBack;

    /// <summary>How the owner of the code on this thread was changed, to be changed back as the code is left.</summary>
    internal readonly record struct Owning(
        ModManifest? Before,
        ExecutionContext? From = null,
        ExecutionContext? Owned = null
    );

    /// <summary>Makes the mod the owner of the code that follows on this thread, with a context kept from before.</summary>
    static Owning OwnAsBefore(ModManifest manifest)
    {
        var before = owner.Value;
        // With the flow of contexts held back (by a mod's code, say), the context in place is none to keep.
        if (ReferenceEquals(before, manifest) || ExecutionContext.Capture() is not { } from)
            return new(Own(manifest));
        var contexts = enteredContexts ??= new();
        foreach (var (keptFrom, mod, owned) in contexts.Kept)
            if (ReferenceEquals(keptFrom, from) && ReferenceEquals(mod, manifest))
            {
                PutInPlace(owned);
                return new(before, from, owned);
            }
        owner.Value = manifest;
        var made = ExecutionContext.Capture()!;
        contexts.Kept[contexts.Next] = (from, manifest, made);
        contexts.Next = (contexts.Next + 1) % KeptContexts;
        return new(before, from, made);
    }

    /// <summary>
    /// Puts back the owner from before: the very context the code was entered from, when the code changed nothing else
    /// of the one it was entered with (a value of its own kept there stays as it left it).
    /// </summary>
    static void Disown(in Owning owning)
    {
        ModStartWatch.Leaving = true;
        try
        {
            if (owning.From is { } from && ReferenceEquals(ExecutionContext.Capture(), owning.Owned))
                PutInPlace(from);
            else
                owner.Value = owning.Before;
        }
        finally
        {
            ModStartWatch.Leaving = false;
        }
    }

    static void PutInPlace(ExecutionContext context)
    {
        puttingBack = true;
        try
        {
            ExecutionContext.Restore(context);
        }
        finally
        {
            puttingBack = false;
        }
    }
}
