namespace Norvane.Ui;

// A bag laid under Sell is sold with whatever is in it: the trade counts its contents, but the player sees only the
// bag, and a backpack went with the ship's fuel in it. Before such a deal is struck the player is told what goes too.
public sealed partial class OverlayHandler
{
    /// <summary>The player's goods under Sell that hold other goods on offer with them.</summary>
    List<GameItem> HoldersOnOffer() =>
        currentBarterSellInventory is not { } sell
            ? []
            : [.. sell.childItems.Where(item => IsOnOffer(item) && !IsTradersOwn(item) && ContentsOf(item).Count > 0)];

    static bool IsTradersOwn(GameItem item) => item.IsTag(GameCharacterItem.TAG_NOT_PURCHASED);

    static List<GameItem> ContentsOf(GameItem holder) =>
        GraphUtils.FindAllChildrenType<GameItem>(holder).Where(item => item != holder).ToList();

    /// <summary>"The Satchel goes with what is in it: Blue Stim Injector and Haemostatic Bandage x2."</summary>
    public static string GoesWithIt(IReadOnlyList<GameItem> holders) =>
        string.Join(
            " ",
            holders.Select(holder =>
                $"The {holder.GetDisplayName()} goes with what is in it: {Norvane.Space.Listing.And(Named(ContentsOf(holder)))}."
            )
        );

    static List<string> Named(IEnumerable<GameItem> items) =>
        items
            .GroupBy(item => item.GetDisplayName())
            .Select(same =>
                Charged(same.Sum(item => item.unitCount) is var units and > 1 ? $"{same.Key} x{units}" : same.Key, same)
            )
            .ToList();

    // A projector went "with what is in it: Energy Credit.", the one cell in it holding 90: the money is its charge.
    static string Charged(string named, IEnumerable<GameItem> same) =>
        same.Where(item => item.IsTag(PowerHelper.POWER_SOURCE_ITEM_TAG)).ToList() is { Count: > 0 } cells
            ? $"{named} (charge {cells.Sum(cell => cell.GetTagInt(PowerHelper.POWER_SOURCE_ITEM_ENERGY))})"
            : named;

    /// <summary>Asks before goods leave inside another; answers at once when nothing under Sell holds any.</summary>
    void AskIfContentsGoToo(Action strike)
    {
        var holders = HoldersOnOffer();
        var grid = currentBarterSellInventory is { } sell
            ? Norvane.Space.GridWarning.OnlyGridAmong(
                sell.childItems.Where(item => IsOnOffer(item) && !IsTradersOwn(item))
            )
            : null;
        if (holders.Count == 0 && grid is null)
        {
            strike();
            return;
        }

        var words = new RichTextBuilder(Norvane.Space.OverlayHelper.CONFIRMATION_TEXT_WIDTH);
        if (grid is not null)
            words.AddLine(Norvane.Space.GridWarning.GridOnSale, color: ColorPalette.LightRed);
        if (holders.Count > 0)
            words.AddLine(GoesWithIt(holders)).AddLine("Take out whatever you mean to keep, or trade it all now.");
        ShowConfirmation(
            grid is null ? "Sold With Its Contents" : "The Ship's Power Grid",
            words.Build(),
            yesAction: strike,
            yes: "Confirm"
        );
    }
}
