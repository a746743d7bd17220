/*
 * Builds the visits that sell the first furnace, the first modules and a broken alarm. Both
 * inventor visits start from InventorWithADiscount, whose hooks put a first-time discount on goods
 * the player does not own and take it off again. The furnace visit also clears the scale for the
 * machine and tells the player which of his own goods were moved. Goods and introduction flags
 * come from steps inside the dialogue, so they wait until the talk reaches them.
 */
using static Norvane.Clients.Wares;
using static Norvane.Counter.Script;

namespace Norvane.Clients;

// The first furnace, the first modules and the first wreck.
public static partial class StoreClientListStory
{
    public static StoreClient CreateInventorIntro() =>
        InventorWithADiscount("inventorIntro")
            .Undismissable()
            .OnScale(MakeRoomOnTheScale)
            .With(inventor => inventor.isMultiBuyDisabled = true)
            .With(inventor => inventor.onDealAccepted = () => Store.RemoveNotOwnedItemFromTable())
            .Saying(inventor =>
                Numbered("dialog_inventor_intro_", 11)
                    .Doing(() => Store.storeClientData.isVarevurIntroduced = true)
                    .Doing(() => inventor.dismissable = true)
                    .Handing(() => ForSaleInTheMiddle.Lay(PreBuiltItemHelper.CreateFurnace))
            )
            .Accepting(
                Numbered("dialog_inventor_accept_", 2)
                    .Doing(GiveSmeltingSupplies)
                    .ThenNumbered("dialog_inventor_accept_", 3, 6)
                    .Doing(Dismiss)
            );

    /// <summary>
    /// Besides the shared hooks, this visit drops the discount through onItemRemovedToWeighted,
    /// which the furnace visit does not use.
    /// </summary>
    public static StoreClient CreateInventorModuleIntro() =>
        InventorWithADiscount("inventorModuleIntro")
            .With(inventor => inventor.onItemRemovedToWeighted += DropFirstTimeDiscount)
            .Saying(
                Client("dialog_inventor_module_1")
                    .Doing(() => Store.storeClientData.isModuleIntroduced = true)
                    .Doing(() =>
                        ForSale
                            .Lay(Spawned("system_module_performance"))
                            .Lay(Spawned("system_module_efficiancy"))
                            .Lay(Spawned("system_module_quality"))
                    )
                    .ThenNumbered("dialog_inventor_module_", 2, 4)
            )
            .Parting(Numbered("dialog_inventor_module_accept_", 4).Doing(Dismiss));

    /// <summary>
    /// The scrapper becomes dismissable in the last step, after the alarm is laid out, so the
    /// player cannot turn him away before seeing what he sells.
    /// </summary>
    public static StoreClient CreateBrokenMachineIntroduction() =>
        Scavenger("brokenMachineIntro", "name_scrapper")
            .ToSell()
            .Undismissable()
            .Saying(scrapper =>
                Numbered("dialog_broken_machine_intro_", 4)
                    .Doing(() => Store.isBrokenMachineIntroduced = true)
                    .Handing(() => ForSale.Lay(PreBuiltItemHelper.CreateBrokenAlarm))
                    .Doing(() => scrapper.dismissable = true)
            )
            .CompleteWithoutStockLines();

    private static StoreClient InventorWithADiscount(string identifier) =>
        StoreClient
            .Create(identifier, "name_dr._varevur", SpriteDict.GetInventorSpriteName())
            .OfFaction(StoreClient.FACTION_LOWER)
            .ToSell()
            .Unshootable()
            .WithoutBargaining()
            .OnScale(GrantFirstTimeDiscount)
            .With(inventor => inventor.onItemAddedToCounters += GrantFirstTimeDiscount)
            .With(inventor => inventor.onItemRemovedToCounters += DropFirstTimeDiscount);

    /// <summary>
    /// The ownership test keeps the discount off the player's own goods when he puts them on the
    /// scale or the counter.
    /// </summary>
    private static void GrantFirstTimeDiscount(GameItem item)
    {
        if (!GeneralHelper.IsItemOwned(item))
            item.AddItemFeature(ItemFeatureList.FirstTimeDiscount());
    }

    /// <summary>
    /// Removal goes by id, so this string must match the feature that GrantFirstTimeDiscount adds.
    /// Goods that have become the player's are skipped, so this handler leaves a discount on them
    /// as it is.
    /// </summary>
    private static void DropFirstTimeDiscount(GameItem item)
    {
        if (!GeneralHelper.IsItemOwned(item))
            item.RemoveItemFeatureByID("firstTimeDiscount");
    }

    /// <summary>
    /// Runs when something is put on the scale, and does nothing for the player's own goods: only a
    /// machine that is still the client's pushes the rest aside.
    /// </summary>
    private static void MakeRoomOnTheScale(GameItem machine)
    {
        if (GeneralHelper.IsItemOwned(machine))
            return;
        var entry = NorvaneEntry.Instance;
        List<GameItem> swept = [];
        // ToList takes a copy first, because moving an item changes childItems while the loop
        // would still be walking through it.
        foreach (var other in entry.backInvinvElement.childItems.Where(item => item != machine).ToList())
        {
            GraphUtils.TryAcceptAll(entry.frontInvinvElement, other);
            // The move is only an attempt, so an item counts as swept only if it now lies in the
            // front inventory. Goods the player does not own are moved as well, but are not
            // reported.
            if (GeneralHelper.IsItemOwned(other) && other.parentInventory == entry.frontInvinvElement)
                swept.Add(other);
        }
        SaySweptToTheFrontCounter(machine, swept);
    }

    // The keeper's own goods went onto the client's side without a word, and found there beside the next client's
    // they were taken for someone else's: it is said while they lie there and he is at the counter.
    private static void SaySweptToTheFrontCounter(GameItem machine, List<GameItem> swept)
    {
        // An empty list ends here without a notice. With three swept goods, the first is named and
        // others.Count is 2; with one, the shorter text is used.
        if (swept is not [var first, .. var others])
            return;
        // The client is remembered now so that the notice can later tell whether he is still the
        // one at the counter. It holds until he is replaced or the last swept good leaves the
        // front inventory.
        var (front, inventor) = (NorvaneEntry.Instance.frontInvinvElement, Store.CurrentClient);
        var words =
            others.Count == 0
                ? LocHelper.GetLocalizedUI("ui_mat_cleared_one", NameOf(machine), NameOf(first))
                : LocHelper.GetLocalizedUI("ui_mat_cleared_some", NameOf(machine), NameOf(first), others.Count);
        ReputationUIManager.InstanceOrNull?.NotifyWhile(words, holds: () =>
            Store.CurrentClient == inventor && swept.Exists(good => good.parentInventory == front)
        );
    }

    private static string NameOf(GameItem item) => RichTextGenerator.NameOf(item);

    /// <summary>
    /// The energy credit is given whatever was bought. The ingot book and two flux agents are added
    /// only if the player owns a furnace when this step runs.
    /// </summary>
    private static void GiveSmeltingSupplies() =>
        Gifts
            .Lay(PreBuiltItemHelper.EnergyCredit(charge: 50))
            .When(Store.IsPlayerOwnThisItem("furnace"), gifts => gifts.Lay("ingot_book").Lay("flux_agent", 2));
}
