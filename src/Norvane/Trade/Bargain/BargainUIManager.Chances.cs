/*
 * Works out the odds of each bargain from the percentage asked, the faction's standing, an event
 * bonus and the deal maker bonus. The private helpers give raw numbers that may fall outside 0 to
 * 100. The rolls in the other methods compare against these raw numbers, while the two public
 * chance methods clamp them for display, so both views rest on the same formulas.
 */
namespace Norvane.Trade;

// One roll from 0 to 99 decides a demand: below the success chance it is met, and from the stay threshold on the
// client walks out. The figures shown never heed augments or guilt, or they would give the client's secret away.
public sealed partial class BargainUIManager
{
    public const float MARKUP_ACCEPT_FACTOR = 2;
    public const float MARKUP_LEAVE_FLOOR_FACTOR = 1.2f;
    public const int MARKUP_EVENT_BONUS = 15;
    public const int MARKUP_REP_DIVISOR = 6;
    public const int NEGATIVE_REP_PENALTY_MULTIPLIER = 2;
    public const int BLACKMAIL_BASE_ACCEPT_CHANCE = 60;
    public const int BLACKMAIL_EVENT_BONUS = 15;
    public const int BLACKMAIL_REP_DIVISOR = 4;

    public static int GetFactionRepBonus(string? factionId) => RepBonus(factionId, MARKUP_REP_DIVISOR);

    public static int GetFactionRepBonusBlackmail(string? factionId) => RepBonus(factionId, BLACKMAIL_REP_DIVISOR);

    public static int GetDealMakerBonus() => PlayerStore.HasInstance ? PlayerStore.Instance.dealMakerBargainBonus : 0;

    /// <summary>
    /// Gives 0 without a client. The sign of the percentage is dropped, so -25 and 25 read alike.
    /// </summary>
    public int GetBargainSuccessChance(BargainType type, int percent)
    {
        if (Client is not { } client)
            return 0;

        var chance = type switch
        {
            BargainType.Discount or BargainType.BuyingMarkup or BargainType.Threaten => 100,
            BargainType.Markup or BargainType.BuyingDiscount => DemandChance(client, Math.Abs(percent)),
            BargainType.Blackmail => BlackmailChance(client),
            _ => 0,
        };
        return Math.Clamp(chance, 0, 100);
    }

    public int GetBargainLeaveChance(BargainType type, int percent)
    {
        if (Client is not { staysAfterFailedBargain: false } client || !BargainCanLeave(type))
            return 0;

        percent = Math.Abs(percent);
        // The deal maker bonus raises the demand chance but not the stay threshold, so the higher
        // of the two is where leaving begins. At 10% with a bonus of 15, they are 95 and 88, which
        // leaves 5.
        return Math.Clamp(100 - Math.Max(DemandChance(client, percent), StayThreshold(client, percent)), 0, 100);
    }

    private static int RepBonus(string? factionId, int divisor)
    {
        // Integer division drops the fraction towards zero, and a negative result is then doubled.
        // With divisor 6, a standing of 20 gives 3, -20 gives -6 and -5 gives 0.
        var bonus = (StoreReputation.GetStoreReputation(factionId)?.GetReputation() ?? 0) / divisor;
        return bonus < 0 ? bonus * NEGATIVE_REP_PENALTY_MULTIPLIER : bonus;
    }

    private int Goodwill(StoreClient client) =>
        GetFactionRepBonus(client.clientFaction) + (IsEventCustomer() ? MARKUP_EVENT_BONUS : 0);

    private int DemandChance(StoreClient client, int percent) =>
        client.alwaysRejectBadBargain
            ? 0
            : (int)Math.Round(100 - MARKUP_ACCEPT_FACTOR * percent + Goodwill(client) + GetDealMakerBonus());

    /// <summary>
    /// At 25% with no bonuses this is 70 and the demand chance is 50: rolls 0 to 49 accept, 50 to
    /// 69 refuse, 70 to 99 leave.
    /// </summary>
    private int StayThreshold(StoreClient client, int percent) =>
        (int)Math.Round(100 - MARKUP_LEAVE_FLOOR_FACTOR * percent + Goodwill(client));

    private int BlackmailChance(StoreClient client) =>
        client.alwaysRejectBadBargain
            ? 0
            : BLACKMAIL_BASE_ACCEPT_CHANCE
                + GetFactionRepBonusBlackmail(client.clientFaction)
                + (IsEventCustomer() ? BLACKMAIL_EVENT_BONUS : 0)
                + GetDealMakerBonus();
}
