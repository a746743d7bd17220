/*
 * Tallies mislabelled goods as they are sold or delivered, then turns the tallies into crimes,
 * night log lines and lost standing. The Track methods only add to counters in Store, and
 * SettleMislabelledSales reads those counters and clears them. Losses are held as fractions of a
 * point until then, so that small sales add up before rounding. Vending and request losses meet in
 * one dictionary, which makes the cap apply to a faction's combined loss.
 */
using static Norvane.Settings.LocHelper;
using static Norvane.Store.StoreReputation;

namespace Norvane.Store;

// A false label gets past a machine or a delivery. The buyer finds out at home, and the store hears of it by morning.
public static partial class VendingMachineHelper
{
    /// <summary>The credits' worth of mislabelled goods that cost one point of standing.</summary>
    public const int MISLABEL_REP_VALUE_DIVISOR = 100;

    /// <summary>
    /// Applies to each faction separately in one settlement: a combined loss of 23 points costs 20,
    /// and the other 3 are dropped.
    /// </summary>
    public const int MISLABEL_REP_LOSS_CAP = 20;

    /// <summary>
    /// Looks at the item and everything inside it, so one flattering label on a part is enough.
    /// </summary>
    public static bool IsMislabelled(GameItem item) =>
        item.FindAllChildItems().Prepend(item).Any(part => part.itemFeatures.Exists(Flatters));

    public static bool IsDangerousMislabel(GameItem item) =>
        item.itemFeatures.Exists(IsBadInjector)
        || ChemicalFeedbackHelper.IsToxic(item)
        || ChemicalFeedbackHelper.IsLethal(item);

    /// <summary>
    /// A null faction id counts as reporting, since it matches neither of the two exceptions.
    /// </summary>
    public static bool IsReportingRequester(string? factionId) =>
        factionId is not (FACTION_BLACK_MARKET or FACTION_REVOLUTION);

    public static void TrackMislabelledSale(GameItem item, int soldValue)
    {
        if (!IsMislabelled(item))
            return;

        // The sold value goes to one crime tally, endangerment or fraud, never both, while
        // standing suffers either way. A sale of 250 adds 2.5 points.
        Store.vendingMislabelCount++;
        if (IsDangerousMislabel(item))
            Store.vendingMislabelEndangermentValue += soldValue;
        else
            Store.vendingMislabelFraudValue += soldValue;
        Store.vendingMislabelRepLoss += StandingWorth(soldValue);
    }

    /// <summary>The finer the label, the more of its buyers came down from upstairs.</summary>
    public static void TrackMislabelledFountainSale(int labelPurity, float weightedValue)
    {
        // Pure labels charge the whole loss to the upper level and base labels the whole to the
        // lower. A high quality label splits it: a weighted value of 60 adds 0.3 to each.
        var upperShare = labelPurity switch
        {
            VendingFountainHelper.PureLabel => 1,
            VendingFountainHelper.HighQualityLabel => 0.5,
            _ => 0,
        };
        // The count is shared with the vending machine, so fountain sales alone are enough to
        // trigger SettleVending. No fraud or endangerment value is added here.
        Store.vendingMislabelCount++;
        Store.fountainMislabelRepLossLL += StandingWorth((1 - upperShare) * weightedValue);
        Store.fountainMislabelRepLossUL += StandingWorth(upperShare * weightedValue);
    }

    public static void TrackMislabelledRequestItem(GameItem item, int value, string? factionId)
    {
        if (!IsMislabelled(item))
            return;

        Store.requestMislabelCount++;
        // Requesters who do not report add nothing to the crime tallies, yet their own standing
        // loss below still uses the full value.
        var reported = IsReportingRequester(factionId) ? value : 0;
        if (IsDangerousMislabel(item))
            Store.requestMislabelEndangermentValue += reported;
        else
            Store.requestMislabelFraudValue += reported;
        // Without a faction there is nobody to lose standing with, but the count and the crime
        // value above have already been recorded.
        if (!string.IsNullOrEmpty(factionId))
            Store.requestMislabelRepLoss[factionId] =
                Store.requestMislabelRepLoss.GetValueOrDefault(factionId) + StandingWorth(value);
    }

    public static void SettleMislabelledSales()
    {
        // Keeps the order of insertion, so the night log names factions in the order their losses
        // were added, vending before requests.
        OrderedDictionary<string, int> losses = [];
        if (Store.vendingMislabelCount >= 1)
            SettleVending(losses);
        if (Store.requestMislabelCount >= 1)
            SettleRequests(losses);

        foreach (var (faction, loss) in losses)
        {
            var lost = Math.Min(loss, MISLABEL_REP_LOSS_CAP);
            ModReputation(faction, -lost, notify: false);
            Store.AddNightLog(
                $"{GetLocalizedUI("ui_rep_lost", GetFactionNameByID(faction))} (-{lost})",
                NightLog.BadColor
            );
        }
    }

    private static void SettleVending(OrderedDictionary<string, int> losses)
    {
        CommitMislabelCrimes(Store.vendingMislabelFraudValue, Store.vendingMislabelEndangermentValue);
        NightLog.Lament("mech_nightlog_vending_mislabel", Store.vendingMislabelCount);

        // The machine's customers are those who think well of the store.
        var (lowerStanding, upperStanding) = (Math.Max(0, GetLLReputation()), Math.Max(0, GetULReputation()));
        // Standing of 30 below and 10 above gives an upper share of 0.25. Negative standing has
        // been raised to 0, and when neither side is above 0 the loss is split evenly, which also
        // avoids dividing by zero.
        var upperShare =
            lowerStanding + upperStanding >= 1 ? (double)upperStanding / (lowerStanding + upperStanding) : 0.5;
        // Only the vending machine's loss is divided by standing; the fountain's was already
        // divided by label when it was recorded.
        var upper = upperShare * Store.vendingMislabelRepLoss + Store.fountainMislabelRepLossUL;
        var total = (1 - upperShare) * Store.vendingMislabelRepLoss + Store.fountainMislabelRepLossLL + upper;

        var points = WholePoints(total);
        // The total is rounded first and the lower level gets the remainder, so the two parts add
        // up to it. An upper loss of 1.1 in a total of 2.9 makes 3 points, of which 1 goes up and
        // 2 go down.
        var upperPoints = Numbers.RoundToInt((float)((total > 0 ? upper / total : upperShare) * points));
        AddRepLoss(losses, FACTION_LOWER_LEVEL, points - upperPoints);
        AddRepLoss(losses, FACTION_UPPER_LEVEL, upperPoints);

        // Cleared only after crimes, log and losses have used the tallies; left standing, they
        // would be charged again at the next settlement.
        Store.vendingMislabelCount = Store.vendingMislabelFraudValue = Store.vendingMislabelEndangermentValue = 0;
        Store.vendingMislabelRepLoss = Store.fountainMislabelRepLossLL = Store.fountainMislabelRepLossUL = 0;
    }

    private static void SettleRequests(OrderedDictionary<string, int> losses)
    {
        CommitMislabelCrimes(Store.requestMislabelFraudValue, Store.requestMislabelEndangermentValue);
        Store.AddNightLog(
            GetLocalizedMechanicOrDefault(
                "mech_nightlog_request_mislabel",
                "Customers found {0} mislabelled item(s) in what you delivered for their marketplace requests.",
                Store.requestMislabelCount
            ),
            NightLog.BadColor
        );
        // Each faction is rounded on its own, and any faction with an entry loses at least one
        // point.
        foreach (var (faction, loss) in Store.requestMislabelRepLoss)
            AddRepLoss(losses, faction, WholePoints(loss));

        Store.requestMislabelCount = Store.requestMislabelFraudValue = Store.requestMislabelEndangermentValue = 0;
        Store.requestMislabelRepLoss.Clear();
    }

    private static void CommitMislabelCrimes(int fraud, int endangerment)
    {
        if (fraud > 0)
            Store.secData.CommitCrime(SecData.FRAUD, fraud);
        if (endangerment > 0)
            Store.secData.CommitCrime(SecData.ENDANGERMENT, endangerment);
    }

    /// <summary>
    /// Adds to whatever the other settlement has put there. Zero points are left out, so a faction
    /// that loses nothing gets no log line.
    /// </summary>
    private static void AddRepLoss(OrderedDictionary<string, int> losses, string faction, int points)
    {
        if (points >= 1)
            losses[faction] = losses.GetValueOrDefault(faction) + points;
    }

    private static double StandingWorth(double credits) => credits / MISLABEL_REP_VALUE_DIVISOR;

    /// <summary>
    /// Even a trace of loss costs a full point: 0.2 becomes 1, not 0.
    /// </summary>
    private static int WholePoints(double loss) => Math.Max(1, Numbers.RoundToInt((float)loss));

    /// <summary>
    /// True when the hidden truth is worth less than what is shown. Features already exposed,
    /// disabled or truthful do not count. Without a condition the modifiers are compared: 0.5
    /// flatters against the default of 1, but not against a pre-expose modifier of 0.4.
    /// </summary>
    private static bool Flatters(ItemFeature feature)
    {
        if (feature.isDisabled || feature.IsExposed() || feature.IsFeatureMatch())
            return false;
        return feature.useCondition
            ? feature.IsRealFeatureCheaper()
            : feature.isExposable
                && feature.valueModifier < (feature.usePreExposeValue ? feature.preExposeValueModifier : 1);
    }

    /// <summary>
    /// The real condition has to be something other than genuine and also differ from what is
    /// shown, so an injector openly labelled as what it is does not count.
    /// </summary>
    private static bool IsBadInjector(ItemFeature feature) =>
        feature.IsCategory(ItemFeatureList.CATEGORY_GENUINE_INJECTOR)
        && feature is { useCondition: true, realCondition.identifier: not "genuineInjector" }
        && !feature.IsFeatureMatch();
}
