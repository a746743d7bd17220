/*
 * Runs the plot around the stolen crate. The uncle sets it down and hands it over when the deal is
 * accepted; if the player then puts it on the counter before Zozuzoz, AddZozuzozCrateTrap waits
 * briefly and TryFrame has her arrested for it. Reporting the uncle instead takes the crate back,
 * unmasks him and destroys it. Who owns the crate and whether it still has a parent inventory tell
 * each step what it may do. ZozuzozWarned offers a choice of two used gifts, and
 * ClearZozuzozCrateHeat closes the plot.
 */
using static Norvane.Clients.StoreClientFactionSetup;
using static Norvane.Clients.Wares;
using static Norvane.Counter.Script;

namespace Norvane.Clients;

// A man who calls himself her uncle wants a stolen crate found in Zozuzoz's hands.
public static partial class StoreClientUniqueList
{
    public const string ZOZUZOZ_UNCLE_SPRITE = "maleBM5";
    public const string ZOZUZOZ_CRATE_ID = "luxury_supply_crate";
    public const int ZOZUZOZ_GIFT_PURIFIER_DURABILITY = 75;
    public const int ZOZUZOZ_GIFT_PERFUME_USES = 3;

    // Long enough for the drag that brought the crate to be over.
    private const float CrateTrapDelay = 0.3f;

    /// <summary>
    /// The local functions share one crate variable, null until he sets it down. Thug makes him
    /// neither dismissable nor arrestable; the crate's arrival opens the arrest, and the end of his
    /// speech or an accepted deal opens the dismissal.
    /// </summary>
    public static StoreClient CreateZozuzozUncle()
    {
        GameItem? crate = null;

        var uncle = Thug("zozuzozUncle", "name_zozuzoz_uncle").ToSell().WithoutBargaining();
        uncle.reportDegradesFaction = false;
        uncle.onDealAccepted += HandOverCrate;
        uncle.onReportAction += TakeBackCrate;
        uncle.onCaptureAction += Unmask;
        return uncle
            .Saying(
                Numbered("dialog_zozuzoz_uncle_", 2)
                    .Doing(SetDownCrate)
                    .Then("dialog_zozuzoz_uncle_3")
                    .Starting(SetDownCrate)
                    .ThenNumbered("dialog_zozuzoz_uncle_", 4, 7)
                    .Doing(() => uncle.dismissable = true)
            )
            .Parting(
                ClientText(
                        LocHelper.GetLocalizedOrDefault(
                            "Dialogue",
                            "dialog_zozuzoz_uncle_handed",
                            "Good. Her hands, not yours. I'll know."
                        )
                    )
                    .Ranked(Dialogue.REACTION_PRIORITY)
            )
            .WhenArrested(
                Officer("dialog_zozuzoz_uncle_arrest_sec_1")
                    .FollowedBy(Client("dialog_zozuzoz_uncle_arrest_client_1"))
                    .ThenOfficer("dialog_zozuzoz_uncle_arrest_sec_2")
                    .FollowedBy(Client("dialog_zozuzoz_uncle_arrest_client_2"))
                    .ThenOfficer("dialog_zozuzoz_uncle_arrest_sec_3")
                    .Doing(ImpoundCrate)
            )
            .Complete();

        void SetDownCrate()
        {
            // This is hooked both to the end of his second line and to the start of his third. The
            // first call makes the crate and the other finds it there, so there is never a second
            // one.
            if (crate != null)
                return;
            crate = FreeOfCharge(ZOZUZOZ_CRATE_ID);
            ForSaleInTheMiddle.Lay(crate);
            uncle.arrestable = true;
        }

        void HandOverCrate()
        {
            // The deal may be accepted before his speech is over, so dismissal is unlocked here as
            // well.
            uncle.dismissable = true;
            if (crate?.parentInventory != null)
                crate.RemoveItemFeatureByID("free");
        }

        // So that a report finds him with stolen goods even after the player has accepted them.
        void TakeBackCrate()
        {
            // A crate the player has not accepted is still his and needs no change. An accepted
            // one is disowned where it lies if it is on a counter, and otherwise brought back from
            // wherever it was put.
            if (crate?.parentInventory == null || !GeneralHelper.IsItemOwned(crate))
                return;
            if (IsOnACounter(crate))
                GeneralHelper.SetItemOwned(crate, own: false);
            else
                ForSaleInTheMiddle.Lay(crate);
        }

        void Unmask()
        {
            // From his capture on he bears the same name as the thug who later comes with the
            // threat.
            uncle.displayName = LocHelper.GetLocalizedClientName("name_black_market_thug");
            Story.zozuzozUncleReported = true;
        }

        void ImpoundCrate()
        {
            // Checked when the last arrest line has run, not when the dialogue is built. A crate
            // that is gone or belongs to the player is left alone.
            if (crate?.parentInventory != null && !GeneralHelper.IsItemOwned(crate))
                crate.Destroy();
        }
    }

    public static StoreClient ZozuzozWarned()
    {
        // The gifts are passed as callbacks, so an item is made only when its choice is taken.
        var reward = BarterOfferList.CreateFreeRewardChoice(
            LocHelper.GetLocalizedUI("ui_zozuzoz_reward_body"),
            () => ForSaleInTheMiddle.Lay(UsedPurifier),
            () => ForSaleInTheMiddle.Lay(UsedPerfume)
        );
        // One dialogue serves both as the end of her speech and as her repeat line, so talking to
        // her again brings the same choice back.
        var offer = Client("dialog_zozuzoz_warned_5").Doing(reward.InstanciateOffer);

        return Zozuzoz("zozuzozWarned", SpriteDict.GetUniqueZozuzozNoJewel())
            .With(zozuzoz => zozuzoz.SetBarterOffer(reward))
            .With(zozuzoz => zozuzoz.repeatDialogue = offer)
            .Saying(
                Player("dialog_zozuzoz_warned_player")
                    .Starting(() => MarkToday(ref Story.zozuzozWarnedDay))
                    .ThenNumbered("dialog_zozuzoz_warned_", 1, 4)
                    .FollowedBy(offer)
            )
            .CompleteWithoutStockLines()
            // Set last, so that no stock farewell is hung on it.
            .Accepting(Client("dialog_zozuzoz_warned_leave").Leaving());
    }

    /// <summary>
    /// Arms a visit so that the player's own crate, put on a counter, gets her arrested. Other
    /// items, and a crate the player does not own, are ignored.
    /// </summary>
    public static void AddZozuzozCrateTrap(StoreClient zozuzoz)
    {
        var isSprung = false;
        zozuzoz.onItemAddedToCounters += item =>
        {
            if (isSprung || item?.identifier != ZOZUZOZ_CRATE_ID || !GeneralHelper.IsItemOwned(item))
                return;
            // Set before the wait, so that moving the crate about meanwhile starts no second
            // routine. TryFrame's result then replaces it: true keeps the trap spent, false arms
            // it again for another try.
            isSprung = true;
            DialogUIManager.Instance.StartRoutine(
                MetaHelper.WaitAndDo(CrateTrapDelay, () => isSprung = TryFrame(zozuzoz, item))
            );
        };
    }

    public static Dialogue CreateZozuzozArrest(GameItem crate) =>
        Officer("dialog_zozuzoz_arrest_sec_1")
            .FollowedBy(Client("dialog_zozuzoz_arrest_client_1"))
            .ThenOfficer("dialog_zozuzoz_arrest_sec_2")
            .FollowedBy(Client("dialog_zozuzoz_arrest_client_2"))
            .Doing(() =>
            {
                // The crate may have left its inventory between the building of this dialogue and
                // its last line.
                if (crate.parentInventory != null)
                    crate.Destroy();
                StoreUIManager.Instance.OnArrestDialoguePlayed();
            });

    /// <summary>The plot has missed its moment, and whoever reported the crate stolen stops looking for it.</summary>
    public static void ClearZozuzozCrateHeat()
    {
        // Without a running game there is nothing to search, and the loop falls back to an empty
        // list.
        foreach (var item in NorvaneEntry.InstanceOrNull?.GetAllItems() ?? [])
            if (item.identifier == ZOZUZOZ_CRATE_ID)
                StolenHelper.RemoveStolenStatus(item);
    }

    private static StoreClient Thug(string identifier, string nameKey) =>
        StoreClient
            .Create(identifier, nameKey, ZOZUZOZ_UNCLE_SPRITE)
            .As(InitBlackMarket)
            .Undismissable()
            .Unarrestable()
            .Unshootable();

    private static bool TryFrame(StoreClient zozuzoz, GameItem crate)
    {
        // Checked again because the delay leaves time for her to go or for the player to take the
        // crate back.
        if (Store.CurrentClient != zozuzoz || !IsOnACounter(crate))
            return false;

        // The crate must stop being the player's, and her arrest dialogue must be in place, before
        // the arrest is asked for. If it is refused, both are undone below, so the player keeps
        // the crate and a later arrest does not use this dialogue.
        GeneralHelper.SetItemOwned(crate, own: false);
        zozuzoz.customOnArrestDialogue = CreateZozuzozArrest(crate);
        if (Store.ArrestCurrentClientForStolenGoods())
        {
            Story.zozuzozArrested = true;
            return true;
        }

        GeneralHelper.SetItemOwned(crate, own: true);
        zozuzoz.customOnArrestDialogue = null;
        return false;
    }

    private static bool IsOnACounter(GameItem item) => NorvaneEntry.Instance.GetCountersItems().Contains(item);

    /// <summary>
    /// The free feature added here is the one HandOverCrate removes once the crate has been
    /// accepted.
    /// </summary>
    private static GameItem FreeOfCharge(string identifier)
    {
        var item = DirectoryMaster.Item(identifier, isOwned: false);
        item.AddItemFeature(ItemFeatureList.FreeFeature());
        return item;
    }

    private static GameItem UsedPurifier()
    {
        var purifier = DirectoryMaster.Item("portable_water_purifier", isOwned: false);
        var whenNew = DurabilityHelper.GetMaxDurability(purifier);
        // The durability from when it was new is passed as both maximum and default, so 75 is
        // measured against the item's own full value instead of becoming a new, smaller full.
        DurabilityHelper.SetDurability(purifier, ZOZUZOZ_GIFT_PURIFIER_DURABILITY, max: whenNew, def: whenNew);
        return purifier;
    }

    private static GameItem UsedPerfume()
    {
        var perfume = DirectoryMaster.Item("pheromone_perfume", isOwned: false);
        UseCountHelper.SetCurrentUseCount(perfume, ZOZUZOZ_GIFT_PERFUME_USES);
        return perfume;
    }
}
