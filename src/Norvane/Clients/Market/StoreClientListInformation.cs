/*
 * Builds two dealers who sell news of coming events. The shady customer's news is drawn by
 * HandleInformationDialog, which prefers events that are not on cooldown, while the beggar's is
 * fixed. Telling sets the paid-for dialogue and remembers its last line, and Informant sets the
 * fee and runs that line's end action when a paid dealer is dismissed. Three lists matched by
 * index describe the drawable news, so an entry must be added or removed at the same place in all
 * three.
 */
using static Norvane.Clients.SpriteDict;
using static Norvane.Clients.StoreClient;

namespace Norvane.Clients;

/// <summary>Dealers who, for a fee, tell of a station event before it moves the prices.</summary>
public static class StoreClientListInformation
{
    private const int Fee = 50;

    // These three lists run side by side.
    public static readonly List<Action<StoreClient>> informationList =
    [
        StoreClientListInformationDialog.SetHarvestDialog,
        StoreClientListInformationDialog.SetBadHarvestDialog,
        StoreClientListInformationDialog.SetMedicalSuppliesShortageDialog,
        StoreClientListInformationDialog.SetStoreRoomExcavatedDialog,
        StoreClientListInformationDialog.SetMiningExpeditionReturnDialog,
        StoreClientListInformationDialog.SetWaterTreatmentBreakdownDialog,
        StoreClientListInformationDialog.SetMinerReturnIceAsteroidDialog,
    ];
    /// <summary>
    /// Relative weights, not percentages. They add up to 850, so with every event available a
    /// weight of 100 means about 12% and one of 150 about 18%.
    /// </summary>
    public static readonly List<int> informationListProba = [100, 150, 150, 100, 100, 150, 100];
    public static readonly List<string> informationEventIds =
    [
        "nutrifruitHarvest",
        "badNutrifruitHarvest",
        "medicalSuppliesShortage",
        "storeroom_excavated",
        "miningExpeditionReturn",
        "water_treatment_breakdown",
        "miner_return_ice_asteroid",
    ];

    /// <summary>
    /// One line is drawn from each of the three sets, which gives 3 x 4 x 4 = 48 possible
    /// greetings.
    /// </summary>
    public static readonly LocalizedLines line1 = LocalizedLines.Numbered("dialog_info_shady_line1_", count: 3);
    public static readonly LocalizedLines line2 = LocalizedLines.Numbered("dialog_info_shady_line2_", count: 4);
    public static readonly LocalizedLines line3 = LocalizedLines.Numbered("dialog_info_shady_line3_", count: 4);

    private static StoreEventManager Events => StoreStation.Instance.storeEventManager;

    /// <summary>
    /// The range is taken from informationList alone, so a shorter list beside it would fail when
    /// indexed.
    /// </summary>
    private static IEnumerable<int> AllIndices => Enumerable.Range(0, informationList.Count);

    public static bool HasAvailableInformation() => GetAvailableInformationIndices().Count > 0;

    /// <summary>
    /// Gives a new list at each call, which is why HandleInformationDialog may add to the result.
    /// </summary>
    public static List<int> GetAvailableInformationIndices() =>
        [.. AllIndices.Where(index => !Events.IsEventOnCooldown(informationEventIds[index]))];

    /// <summary>Gives the dealer something to tell: fresh news if there is any.</summary>
    public static void HandleInformationDialog(StoreClient storeClient)
    {
        var candidates = GetAvailableInformationIndices();
        // With every event on cooldown all of them become candidates again, so the dealer still
        // has something to tell.
        if (candidates.Count == 0)
            candidates.AddRange(AllIndices);
        // GetOdd is given the candidates' weights only, so its answer is a position among the
        // candidates and must be turned back into an event index. If only events 1 and 3 are free,
        // the weights are 150 and 100, and position 1 means event 3.
        var pick = candidates[RNG.GetOdd(candidates.ConvertAll(index => informationListProba[index]))];
        informationList[pick](storeClient);
    }

    /// <summary>
    /// Informant is applied after Saying because it attaches its actions to the main dialogue,
    /// which must be in place by then.
    /// </summary>
    public static StoreClient CreateShadyCustomer() =>
        Create("shadyCustomerInformation", "name_shady_customer", GetRandomShadySpriteName())
            .OfFaction(FACTION_CRIME)
            .Saying(Script.ClientText(line1.Random()).ThenText(line2.Random()).ThenText(line3.Random()))
            .With(HandleInformationDialog)
            .Parting(Script.Client("dialog_info_shady_done").Leaving())
            .As(Informant)
            .CompleteWithoutStockLines();

    /// <summary>
    /// This news skips the draw and the cooldown check. The harvest is queued by the end action of
    /// the last accept line, the same line that Telling records for the dismissal.
    /// </summary>
    public static StoreClient CreateBeggerInformation() =>
        Create("beggerInformation", "name_begger", GetRandomScavSpriteName())
            .Saying(Script.Numbered("dialog_info_begger_", 2))
            .Telling(
                Script
                    .Numbered("dialog_info_begger_accept_", 4)
                    .Then("dialog_info_begger_accept_last")
                    .Doing(() => Events.QueueFuturEvent(EventListNormal.CreateNutrifruitHarvest(3), 3, IsKnown: true))
            )
            .Parting(Script.Client("dialog_info_begger_done").Leaving())
            .As(Informant)
            .CompleteWithoutStockLines();

    /// <summary>What the dealer says once paid. The last line's action is what makes it come true.</summary>
    internal static StoreClient Telling(this StoreClient dealer, Dialogue news) =>
        dealer.Accepting(news).With(_ => dealer.acceptDealDialogueLastLine = news.LastLine());

    private static void Informant(StoreClient dealer)
    {
        dealer.clientIntent = ClientIntent.INFORMATION_DEALER;
        dealer.serviceCost = Fee;
        // Attached to the end of the greeting, so the negotiation opens only after the dealer has
        // been introduced.
        dealer.mainDialogue.Doing(dealer.OnIntroduced).Doing(() => NegociationUIManager.InstanceOrNull?.OpenUI());

        // The news is paid for, whether or not the player hears it out.
        dealer.OnDismiss += () =>
        {
            // A dealer sent off unpaid sets nothing in motion. One with no recorded last line is
            // passed over without error.
            if (dealer.isBusinessComplete)
                dealer.acceptDealDialogueLastLine?.ExecuteEndAction();
        };
    }
}
