/*
 * Turns deeds, reports and trades into changes of a faction's standing. The static ModReputation
 * and ModReputationRaw go through Change, which looks the faction up, applies the change,
 * announces it and has the achievement checked. ReportedClient and OnItemTraded act on the faction
 * directly and so skip that check. Trades give points, not standing, and ModProgressReputation
 * converts them. Each route ends in SetReputation, which clamps the amount and refreshes the
 * perks.
 */
namespace Norvane.Store;

// What moves a standing: deeds, reports and trade.
public sealed partial class StoreReputation
{
    private const int FavorPerLowerLevelStanding = 40;
    private const int ReportPenaltyStep = 2;
    private const int WorstReportPenalty = -20;

    public static void ModReputation(string? factionId, int value, bool notify) =>
        ModReputation(factionId, value, notify, why: null);

    /// <param name="why">What the keeper did to earn it, said under the notice.</param>
    public static void ModReputation(string? factionId, int value, bool notify, string? why) =>
        Change(factionId, value, notify ? why ?? "" : null, faction =>
        {
            // The Zoza network hears of every good turn done on its own levels.
            if (factionId == FACTION_LOWER_LEVEL && value > 0)
                Store.zozaFavor += FavorPerLowerLevelStanding * value;
            // Perks and difficulty weigh the value here. The lambda runs only when the run has the
            // faction, so the favor above is not earned without it.
            faction.ModReputation(value);
        });

    /// <summary>
    /// Skips the weighing: -5 with the black market costs exactly 5, where ModReputation would
    /// double it before applying the difficulty.
    /// </summary>
    public static void ModReputationRaw(string? factionId, int value, bool notify) =>
        Change(factionId, value, notify ? "" : null, faction => faction.ModReputationRaw(value));

    public static void ModSecReputation(int amount) => ModReputation(FACTION_SECURITY, amount, notify: true);

    public static void ModRevReputation(int amount) => ModReputation(FACTION_REVOLUTION, amount, notify: true);

    public static void ModBMReputation(int amount) => ModReputation(FACTION_BLACK_MARKET, amount, notify: true);

    public static void ModCartelReputation(int amount) => ModReputation(FACTION_CARTEL, amount, notify: true);

    public static void ModLLReputation(int amount) => ModReputation(FACTION_LOWER_LEVEL, amount, notify: true);

    public static void ModULReputation(int amount) => ModReputation(FACTION_UPPER_LEVEL, amount, notify: true);

    public static void ModNCReputation(int amount) => ModReputation(FACTION_CHURCH, amount, notify: true);

    public static void ModCurrentClientReputation(int amount, bool notify)
    {
        if (Store.CurrentClient is { } client)
            ModReputation(client.clientFaction, amount, notify);
    }

    /// <summary>A faction takes each report of one of its own worse than the last.</summary>
    public static void ReportedClient(string? factionId)
    {
        if (GetStoreReputation(factionId) is not { } faction)
            return;

        // The penalty in force is charged and announced before it deepens, so the first report
        // costs 8, the second 10, and the seventh and later ones 20. These are the values before
        // WeighLoss.
        faction.ModReputation(faction.currentReportPenalty);
        faction.Announce(faction.currentReportPenalty);
        faction.currentReportPenalty = Math.Max(WorstReportPenalty, faction.currentReportPenalty - ReportPenaltyStep);
    }

    /// <param name="value">The price agreed on.</param>
    /// <param name="originalValue">The price paid, which is lower when the client's budget ran out.</param>
    public static void OnItemTraded(
        string? factionId,
        int value,
        int originalValue,
        StoreClient storeClient,
        bool isPlayerSold,
        GameItem gameItem
    )
    {
        // Favor comes from the price paid and is added before the faction lookup, so a trade with
        // a client of no listed faction still earns it.
        if (Difficulty.RunRules.tradeFavorRate > 0)
            Store.zozaFavor += RNG.MultiplyAndRound(Math.Abs(originalValue), Difficulty.RunRules.tradeFavorRate);
        if (GetStoreReputation(factionId) is not { } faction)
            return;

        var price = Math.Abs(value);
        var multiplier = (float)storeClient.GetTradeRepMultiplier(isPlayerSold);
        // A client who paid less than the agreed price counts for more: a multiplier of 1 becomes
        // 2.
        if (isPlayerSold && originalValue != price)
            multiplier += 1;

        var points = RNG.MultiplyAndRound(BargainUIManager.GetPreBargainValue(gameItem, price), multiplier);
        if (!isPlayerSold)
            points = WithThanksForTheRisk(points, gameItem);
        // The factors below apply in turn, each to an already rounded result. A lower level trade
        // of 1000 points becomes 660, and about 878 for a diplomatic keeper.
        if (factionId == FACTION_LOWER_LEVEL)
            points = RNG.MultiplyAndRound(points, 0.66);
        if (factionId == FACTION_UPPER_LEVEL)
            points = RNG.MultiplyAndRound(points, 1.2f);
        // Only a gain is raised; a trade that ended at zero or below keeps its points.
        if (points >= 1 && StartingPerk.IsDiplomatic())
            points = RNG.MultiplyAndRound(points, 1.33f);
        // The division by 400 keeps fractions: 100 points are 0.25 standing before weighing. Small
        // trades therefore add up, though GetReputation shows whole units only.
        faction.ModProgressReputation(points);
    }

    /// <summary>The overdose cure is handed out to be given away, and the lower level knows it.</summary>
    public static void CheckSoldNaloxgone(GameItem gameItem)
    {
        if (!gameItem.IsID("pure_white_injector"))
            return;

        // The first condition wins if both are active. The gain of 1 goes through ModReputation
        // and so brings 40 favor as well.
        if (gameItem.IsConditionActive("freeNormal"))
            ModLLReputation(-4);
        else if (gameItem.IsConditionActive("freeFree"))
            ModLLReputation(1);
    }

    private static int WithThanksForTheRisk(int points, GameItem bought)
    {
        if (StolenHelper.IsStolenItem(bought))
            points = RNG.MultiplyAndRound(points, StolenHelper.GetStolenItemTradingRepBonus(bought));
        // The bonus is a factor, not an amount to add. Goods both stolen and seriously contraband
        // get both factors, and level 2 contraband doubles the points.
        if (ContrabandHelper.IsSeriousContraband(bought))
            points = RNG.MultiplyAndRound(points, 1 + 0.5 * ContrabandHelper.GetContrabandLevel(bought));
        return points;
    }

    /// <param name="told">Null for a change made without a notice, else why it came, or nothing.</param>
    private static void Change(string? factionId, int value, string? told, Action<StoreReputation> apply)
    {
        // A zero change stops here, without a notice or an achievement check.
        if (value == 0)
            return;

        if (GetStoreReputation(factionId) is { } faction)
        {
            apply(faction);
            // An empty reason still gives a notice; only null silences it. The number shown is the
            // value asked for, not what weighing or the clamp made of it.
            if (told is not null)
                faction.Announce(value, told);
        }
        // Runs even when the faction was not found.
        AchievementTracker.InstanceOrNull?.CheckPerfectMediator();
    }

    /// <summary>
    /// Without a reputation UI the notice is dropped, while the standing has already changed.
    /// </summary>
    private void Announce(int change, string why = "") =>
        ReputationUIManager.InstanceOrNull?.NotifyReputation(factionId, change, why);
}
