namespace Norvane.Inventory;

/// <summary>The windows between which quick transfers move things.</summary>
/// <param name="BackCounter">The player's side of a deal; <paramref name="FrontCounter"/> is the client's.</param>
/// <param name="Bag">What the player carries on an outing, while <paramref name="IsOutside"/>.</param>
/// <param name="Ground">The ground in that window, at the player's feet.</param>
/// <param name="Carried">Where a find goes from the ground, first the bag's own grid, then the pockets.</param>
public sealed record TransferPlaces(
    PixelWindow Stock,
    PixelWindow Showcase,
    PixelWindow FrontCounter,
    PixelWindow BackCounter,
    GameInventory BackCounterGrid,
    PixelWindow? Bag = null,
    bool IsOutside = false,
    GameInventory? Ground = null,
    IReadOnlyList<GameInventory>? Carried = null
)
{
    /// <summary>Where the player's own goods are put away.</summary>
    public PixelWindow? Home => IsOutside ? Bag : Stock;

    public static TransferPlaces? OfTheStore() =>
        NorvaneEntry.InstanceOrNull is { } store
            ? new(
                store.invWindow,
                store.showcaseWindow,
                store.frontInvWindow,
                store.backInvWindow,
                store.backInvinvElement,
                store.afterhourWindow,
                MapUIManager.InstanceOrNull is { isOutside: true },
                store.afterhourInventory,
                [
                    .. store
                        .afterhourPocketSlotInvBackpack.childItems.Select(bag =>
                            bag.contentWindow?.childElement as GameInventory
                        )
                        .OfType<GameInventory>(),
                    store.afterhourPocketSlotInvLeft,
                    store.afterhourPocketSlotInvRight,
                ]
            )
            : null;
}
