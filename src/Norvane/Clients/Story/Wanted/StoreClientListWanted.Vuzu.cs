/*
 * Builds a contact's first visit and his later buying visits. The first opens a phone line to him,
 * and being reported on either visit sets that line to not responding. The buying visit takes its
 * budget from PlayerStore, and each item sold raises that stored figure, so sales on one visit
 * affect the budget of the next.
 */
using static Norvane.Clients.Wares;
using static Norvane.Counter.Script;
using static Norvane.Items.TypeHelper;

namespace Norvane.Clients;

// Vuzu arms the revolution. He opens a line to the store on his first visit, and buys on it afterwards; the more he
// is sold, the more the revolution trusts him with.
public static partial class StoreClientListWanted
{
    private const int VuzuReward = 300;
    private const int VuzuBuyerReward = 350;
    /// <summary>
    /// Upper limit on the stored budget, applied when a sale raises it.
    /// </summary>
    private const int VuzuBudgetCap = 1500;

    public static StoreClient CreateWanted4() =>
        Vuzu("wanted4", VuzuReward)
            .ComingFor(ClientIntent.DIALOGUE)
            .Undismissable()
            .Saying(client =>
                Client("dialog_wanted4_1")
                    .Starting(() => client.dismissable = true)
                    .ThenNumbered("dialog_wanted4_", 2, 8)
                    .Doing(() =>
                    {
                        GiftsInTheMiddle.Lay("card_rev");
                        // The line opens at the end of his speech, so a visit cut short before
                        // then leaves its state unchanged.
                        VuzuLine().phoneState = StorePhoneClient.PhoneState.Regular;
                    })
            )
            .With(client => client.onReportAction += CutVuzusLine)
            .With(client => client.onCaptureAction += CutVuzusLine)
            .WhenArrested(Client("dialog_wanted4_arrest_client").ThenOfficer("dialog_wanted4_arrest_sec"))
            .Complete();

    /// <summary>
    /// The budget is read when the client is created; sales during the visit raise the stored
    /// figure, not the value passed here. The custom expose function is paired with keepExposeFunc
    /// in Complete.
    /// </summary>
    public static StoreClient CreateWanted4Normal() =>
        Vuzu("wanted4Normal", VuzuBuyerReward)
            .ToBuy(AMMUNITION, WEAPON, MELEE_WEAPON, ACCESS_CARD, MUNITION, SUPPLY_CRATE, ARMOR, POISON)
            .WithBudget(PlayerStore.Instance.vuzuBudget)
            .With(client => client.wantedPosterId = "wanted4")
            .With(client =>
            {
                client.CanExposeChem = true;
                client.canClientExposeFeature = ClientCanExposeFunc.VuzuExposeCapacity;
            })
            .Saying(Numbered("dialog_wanted4normal_", 3).Doing(HoldTheFloor))
            .OnScale(StoreClientList.HalveContrabandMarkup)
            .With(client => client.onItemBought += (_, price) => RaiseVuzuBudget(price))
            .With(client => client.onReportAction += CutVuzusLine)
            .WhenArrested(Client("dialog_wanted4normal_arrest_client").ThenOfficer("dialog_wanted4normal_arrest_sec"))
            .Complete(keepExposeFunc: true);

    /// <summary>What a sale at this price adds to what the revolution lets him spend.</summary>
    public static int GetVuzuBudgetIncrease(int price) =>
        price switch
        {
            >= 15 => (int)(price * 0.15f),
            >= 10 => 2,
            >= 8 => 1,
            _ => 0,
        };

    /// <summary>
    /// A sale at 40 adds 6, one at 15 adds 2 because 2.25 is cut down, one at 9 adds 1 and one at 7
    /// nothing. From 1498, an increase of 6 stops at 1500, while the log still shows 6.
    /// </summary>
    private static void RaiseVuzuBudget(int price)
    {
        var increase = GetVuzuBudgetIncrease(price);
        var store = PlayerStore.Instance;
        store.vuzuBudget = Math.Min(VuzuBudgetCap, store.vuzuBudget + increase);
        Debug.Log("Vuzu Budget Increase: " + increase);
    }

    private static StoreClient Vuzu(string identifier, int reward) =>
        StoreClient
            .Create(identifier, "name_vuzu", "wanted4")
            .OfFaction(StoreClient.FACTION_REVOLUTION)
            .Posted(reward, "name_vuzu");

    /// <summary>
    /// Fetched anew on each use, so opening and cutting the line act on whatever client the phone
    /// lookup returns at that moment.
    /// </summary>
    private static StorePhoneClient VuzuLine() => StorePhoneClient.GetRevMerchantClient();

    private static void CutVuzusLine() => VuzuLine().phoneState = StorePhoneClient.PhoneState.NotResponding;
}
