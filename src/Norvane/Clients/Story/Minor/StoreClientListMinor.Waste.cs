/*
 * Builds a visitor who leaves nuclear waste for a fee, and settles the deal. The script shows five
 * barrels and leads into an offer with three choices; the chosen one calls TakeNuclearWaste, which
 * swaps the display for owned barrels, pays and sends the client off.
 */
using static Norvane.Clients.StoreClientFactionSetup;
using static Norvane.Clients.Wares;
using static Norvane.Counter.Script;

namespace Norvane.Clients;

// A company that pays the store to take its waste off its books, a barrel at a time.
public static partial class StoreClientListMinor
{
    public static StoreClient CreateRadioactiveWasteCustomer()
    {
        var offer = Client("dialog_minor_nuclear_offer");
        // The loop variables are new on each pass, so every callback keeps its own count of 1, 3
        // or 5. The quoted fee comes from the same constant as the payment.
        foreach (
            var (barrels, key) in new[]
            {
                (1, "dialog_minor_nuclear_choice_1"),
                (3, "dialog_minor_nuclear_choice_3"),
                (5, "dialog_minor_nuclear_choice_5"),
            }
        )
            offer.AddChoice(
                DirectoryMaster.Item("nuclear_waste", isOwned: true),
                "",
                "",
                Player(key, barrels * NUCLEAR_WASTE_FEE_PER_BARREL),
                () => TakeNuclearWaste(barrels)
            );

        return StoreClient
            .Create(
                "radioactiveWasteCustomer",
                "name_corporate_waste_manager",
                SpriteDict.GetRandomLowerLevelSpriteName()
            )
            .As(InitLowerLevelCitizen)
            .Saying(Numbered("dialog_minor_nuclear_", 2).Doing(() => ForSale.Lay("nuclear_waste", 5)).FollowedBy(offer))
            .CompleteWithoutStockLines();
    }

    /// <summary>The store keeps as many barrels as find room, and is paid for those alone.</summary>
    public static void TakeNuclearWaste(int barrels)
    {
        var store = PlayerStore.Instance;
        // Goes first: the five barrels on show would otherwise take up room needed by those the
        // store keeps.
        store.RemoveNotOwnedItemFromTable();
        var placed = 0;
        // A barrel that finds no room is not counted. Of 5 chosen with room for 3, the pay is 300
        // and not the 500 quoted.
        for (var barrel = 0; barrel < barrels; barrel++)
            if (store.TryAddDirectSellingItemToTable("nuclear_waste", isOwend: true))
                placed++;
        // With nothing placed, the payment and its sound are skipped, but the client still leaves.
        if (placed > 0)
            store.ModCash(placed * NUCLEAR_WASTE_FEE_PER_BARREL, playSound: true);
        DialogUIManager.Instance.CurrentClientLeave(1);
    }
}
