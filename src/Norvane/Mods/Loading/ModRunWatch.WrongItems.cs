using System.Runtime.CompilerServices;
using HarmonyLib;
using Norvane.Items;

namespace Norvane.Mods;

// An item made without its constructor, or whose name was set to nothing, may lie a long while where other code comes
// across it (a list of the store's, a field of a mod's) before an honest mod's patch throws on it. Whoever's ordinary
// call reaches that patch then did nothing wrong: the mod whose code made the item so is noted as it does, and the
// error is that mod's; where no mod's code can be shown to have made it so, the error is nobody's.
public static partial class ModRunWatch
{
    // The mod whose code made each item without its constructor, and whose code last set each item's name to nothing.
    static readonly ConditionalWeakTable<GameItem, ModManifest> madeUnmadeBy = new();
    static readonly ConditionalWeakTable<GameItem, ModManifest> nameTakenBy = new();

    [KeptBetweenGames]
    static bool watchingUnmade;

    /// <summary>Notes whose code makes an item without its constructor, from the first mod's module on; once per process.</summary>
    static void WatchUnmadeItems()
    {
        if (watchingUnmade)
            return;
        watchingUnmade = true;
        var making = AccessTools.Method(
            typeof(RuntimeHelpers),
            nameof(RuntimeHelpers.GetUninitializedObject),
            [typeof(Type)]
        );
        try
        {
            Handles.Owners.Patch(
                making,
                postfix: new HarmonyMethod(AccessTools.Method(typeof(ModRunWatch), nameof(MadeUnmade)))
            );
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            // Left unwatched, such an item's error is nobody's.
            Engine.Diagnostics.Log.Info(
                $"[ModLoader] Could not watch items made without their constructor: {ModErrorText.Said(error)}"
            );
        }
    }

    static void MadeUnmade(object __result)
    {
        if (__result is GameItem item && owner.Value is { } mod)
            madeUnmadeBy.AddOrUpdate(item, mod);
    }

    /// <summary>
    /// The item's name is set, to nothing where it is taken, by whoever's code runs on this thread now; a name given
    /// back leaves nobody who took it.
    /// </summary>
    internal static void NameSet(GameItem item, bool taken)
    {
        if (taken && owner.Value is { } mod)
            nameTakenBy.AddOrUpdate(item, mod);
        else
            nameTakenBy.Remove(item);
    }

    // The mod whose code made the item as no code of the game's makes one, if that was seen.
    static ModManifest? MadeWrongBy(GameItem item) =>
        (item.identifier is null ? madeUnmadeBy : nameTakenBy).TryGetValue(item, out var mod) ? mod : null;

    static void ForgetWrongItems()
    {
        madeUnmadeBy.Clear();
        nameTakenBy.Clear();
    }
}
