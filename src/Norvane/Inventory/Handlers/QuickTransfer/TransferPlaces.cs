namespace Norvane.Inventory;

/// <summary>The windows between which quick transfers move things.</summary>
/// <param name="BackCounter">The player's side of a deal; <paramref name="FrontCounter"/> is the client's.</param>
/// <param name="Bag">What the player carries on an outing, while <paramref name="IsOutside"/>.</param>
public sealed record TransferPlaces(
    PixelWindow Stock,
    PixelWindow Showcase,
    PixelWindow FrontCounter,
    PixelWindow BackCounter,
    GameInventory BackCounterGrid,
    PixelWindow? Bag = null,
    bool IsOutside = false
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
                MapUIManager.InstanceOrNull is { isOutside: true }
            )
            : null;
}
