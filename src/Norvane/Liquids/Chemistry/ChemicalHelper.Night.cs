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
        for (var second = 0; second < seconds; second++)
            foreach (var item in ticking)
            {
                if (
                    item.onOneSecondItemFunc is not { } hook
                    || item is GameItemElement { } element && element.IsDestroyed()
                )
                    continue;
                hook(item, item.parentInventory, null);
            }
    }
}
