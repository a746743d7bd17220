/*
 * Runs the visits in which Zozuzoz sells scavenged goods to pay an investigator.
 * CreateZozuzozSeller prepares her, and the two visits add their speech and complete her. During a
 * deal, Save adds each sold item's price to Story.zozuzozSavings; when the deal is accepted,
 * CountAloud remarks on the progress and clears the deal's tally. Her farewell names what is still
 * missing, or is an ordinary one once the fee is covered.
 */
using static Norvane.Clients.StoreClientData;
using static Norvane.Clients.Wares;
using static Norvane.Counter.Script;

namespace Norvane.Clients;

// Zozuzoz scavenges for an investigator's fee. Only what the player pays her counts towards it.
public static partial class StoreClientUniqueList
{
    public const int ZOZUZOZ_SCAV_WHOLESALE = 30;

    /// <summary>
    /// Compares with exactly 0, so it relies on the remaining sum not going negative when she is
    /// paid more than she needs.
    /// </summary>
    private static bool HasSavedEnough => GetZozuzozSavingsRemaining() == 0;

    public static StoreClient Zozuzoz6() =>
        CreateZozuzozSeller("zozuzoz6")
            .Saying(
                Client("dialog_zozuzoz6_1")
                    .Starting(() => MarkToday(ref Story.zozuzozPlanDay))
                    .ThenNumbered("dialog_zozuzoz6_", 2, 3)
                    .Then("dialog_zozuzoz6_4", ZOZUZOZ_INVESTIGATOR_COST)
                    .ThenNumbered("dialog_zozuzoz6_", 5, 6)
                    .Doing(StoreClientList.AddScavGeneralStock)
            )
            .CompleteWithoutStockLines();

    /// <summary>
    /// The sum in her second line is taken when the visit is built, so it is what she lacked on
    /// arrival, before today's sales.
    /// </summary>
    public static StoreClient ZozuzozScav() =>
        CreateZozuzozSeller("zozuzozScav")
            .Saying(
                Client("dialog_zozuzoz_scav_1")
                    .Starting(() => Story.zozuzozScavLastDay = Day)
                    .Then("dialog_zozuzoz_scav_2", GetZozuzozSavingsRemaining())
                    .Then("dialog_zozuzoz_scav_3")
                    .Doing(StoreClientList.AddScavGeneralStock)
            )
            .CompleteWithoutStockLines();

    /// <summary>The caller gives her something to say, and completes her.</summary>
    public static StoreClient CreateZozuzozSeller(string identifier)
    {
        // Save fills these two for each item sold and CountAloud resets them, so they cover one
        // deal while the savings in Story run on.
        var paidThisDeal = 0;
        var isEnoughThisDeal = false;

        var zozuzoz = Zozuzoz(identifier).ToSell().Wholesale(ZOZUZOZ_SCAV_WHOLESALE);
        zozuzoz.staysAfterFailedBargain = true;
        // A negative price counts as 0, so a sale cannot shrink her savings.
        zozuzoz.onItemSold += (_, price) => Save(Math.Max(0, price));
        zozuzoz.onDealAccepted += CountAloud;
        zozuzoz.AddBasicDialog();

        // The text is set again when the farewell starts, because the sales of the visit have
        // changed the sum since it was built.
        var farewell = ClientText(ZozuzozAllDoneLine()).Ranked(Dialogue.REACTION_PRIORITY);
        return zozuzoz.Parting(
            farewell.Starting(() => farewell.SetText(Dialogue.ClientTitle, ZozuzozAllDoneLine())).Doing(Dismiss)
        );

        void Save(int paid)
        {
            // Taken before the payment is added, so that only the sale that crosses the line sets
            // the day. With 30 to go and items sold at 20 and 15, the first leaves 10 and the
            // second crosses; a third would leave the day as it is.
            var wasShort = !HasSavedEnough;
            Story.zozuzozSavings += paid;
            paidThisDeal += paid;
            if (wasShort && HasSavedEnough)
            {
                isEnoughThisDeal = true;
                Story.zozuzozSavingsDoneDay = Day;
            }
        }

        void CountAloud()
        {
            // With no client instance at the counter she counts as having more to sell. If she has
            // finished, the sum still to go is not spoken here, because her farewell names it.
            var hasMoreToSell =
                Store.currentClientInstance is not { } served || !StoreClientInstance.IsClientBusinessDone(served);
            var remark =
                isEnoughThisDeal ? Numbered("dialog_zozuzoz_scav_enough_", 2)
                : paidThisDeal > 0 && !HasSavedEnough && hasMoreToSell
                    ? Client("dialog_zozuzoz6_to_go", GetZozuzozSavingsRemaining())
                : null;
            (paidThisDeal, isEnoughThisDeal) = (0, false);
            if (remark != null)
                DialogUIManager.Instance.StartDialogue(remark.Ranked(Dialogue.VerdictPriority), forcedStart: true);
        }
    }

    public static string ZozuzozAllDoneLine() =>
        HasSavedEnough
            ? StoreClientDialogList.GetRandomDialogDoneString()
            : LocHelper.GetLocalizedOrDefault(
                "Dialogue",
                "dialog_zozuzoz_scav_all_done",
                "That's all I have today. {0} more credits and I can hire the investigator.",
                GetZozuzozSavingsRemaining()
            );
}
