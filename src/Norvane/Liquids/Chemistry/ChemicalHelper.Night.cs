using System.Runtime.CompilerServices;

namespace Norvane.Liquids;

// While the player sleeps the store lives through six minutes of seconds at once.
public static partial class ChemicalHelper
{
    public const int NIGHT_SECONDS = 360;

    public static void RunNightlyChemicalSimulation()
    {
        if (NorvaneEntry.InstanceOrNull is not { } entry)
            return;
        RunNight(entry.GetAllItems());
    }

    /// <summary>A night's seconds for these items; each container is redrawn once, at the end.</summary>
    public static void RunNight(IEnumerable<GameItem> items)
    {
        Contents.KeepRecords(true);
        try
        {
            SpriteHelper.DeferRedraws(() => RunSeconds(items, NIGHT_SECONDS));
        }
        finally
        {
            Contents.KeepRecords(false);
        }
    }

    /// <summary>
    /// The list is drawn up once: what a tick makes gets no ticks of its own, and what a tick destroys gets no more.
    /// An empty container has nothing to do all night and is left out from the start.
    /// </summary>
    public static void RunSeconds(IEnumerable<GameItem> items, int seconds)
    {
        var ticking = items
            .Where(item =>
                item is { onOneSecondItemFunc: { } hook } && !(hook == containerTempTick && WaterHelper.IsEmpty(item))
            )
            .ToList();
        if (ticking.All(item => KeepsToItself(item.onOneSecondItemFunc)))
        {
            // Nothing here reaches into another item, so each lives its whole night through at once: its contents
            // stay in the processor's cache, and two hundred containers take twice the time of a hundred, not more.
            foreach (var item in ticking)
                for (var second = 0; second < seconds && Tell(item); second++) { }
            return;
        }
        for (var second = 0; second < seconds; second++)
            foreach (var item in ticking)
                Tell(item);
    }

    /// <summary>Marks a one-second hook of the game's own that touches nothing but its own item and the store's flags.</summary>
    internal static Action<GameItem, GameInventory?, SlotMarker?> ToItself(
        Action<GameItem, GameInventory?, SlotMarker?> hook
    )
    {
        solitaryHooks.AddOrUpdate(hook, hook);
        return hook;
    }

    private static readonly ConditionalWeakTable<Delegate, Delegate> solitaryHooks = [];

    private static bool KeepsToItself(Action<GameItem, GameInventory?, SlotMarker?>? hook) =>
        hook == containerTempTick || hook != null && solitaryHooks.TryGetValue(hook, out _);

    /// <summary>False once the item has no hook left or its element is gone: it gets no more seconds.</summary>
    private static bool Tell(GameItem item)
    {
        if (item.onOneSecondItemFunc is not { } hook || item is GameItemElement { } element && element.IsDestroyed())
            return false;
        hook(item, item.parentInventory, null);
        return true;
    }
}
