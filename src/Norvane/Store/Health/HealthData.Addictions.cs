/*
 * An addiction is an active perk, with a counter of nights without for nicotine, alcohol and
 * narcotics. Each night the counter rises; at 3 withdrawal sets in, and at 20 the perk is removed.
 * Withdrawal becomes a percentage penalty, shown as features on the items lying on the counter.
 * Those features are not live, so they must be refreshed whenever a dose or a cure changes the
 * penalty.
 */
namespace Norvane.Store;

// Going without costs the player at the counter, until it has gone on long enough to be a cure.
public sealed partial class HealthData
{
    public const int ADDICTION_CURE_DAY = 20;
    public const int ADDICTION_DEBUFF_DAY = 3;
    /// <summary>
    /// High enough that the smaller of the two narcotic counters is then the consumption one, as if
    /// no relief had been taken.
    /// </summary>
    public const int NO_NARCOTIC_RELIEF = 999;

    private const string Nicotine = "nicotine_addiction";
    private const string Alcohol = "alcohol_addiction";
    private const string Narcotic = "narcotic_addiction";
    private const string Gambling = "gambling_addiction";
    /// <summary>
    /// Alcohol, narcotic and nicotine withdrawal add up, to 24 at most. Gambling has no withdrawal
    /// and adds nothing.
    /// </summary>
    private const int PenaltyPerWithdrawal = 8;

    private static readonly string[] Addictions = [Nicotine, Alcohol, Narcotic, Gambling];

    public static bool IsNicotineAddicted() => StartingPerk.IsPerkActive(Nicotine);

    public static bool IsAlcoholAddicted() => StartingPerk.IsPerkActive(Alcohol);

    public static bool IsNarcoticAddicted() => StartingPerk.IsPerkActive(Narcotic);

    public static bool IsGamblingAddicted() => StartingPerk.IsPerkActive(Gambling);

    public static bool HasAnyAddiction() => Array.Exists(Addictions, StartingPerk.IsPerkActive);

    public List<string> GetAddictions() => [.. Addictions.Where(StartingPerk.IsPerkActive)];

    public bool HasNicotineDebuff() => IsNicotineAddicted() && daysSinceNicotineConsumption >= ADDICTION_DEBUFF_DAY;

    public bool HasAlcoholDebuff() => IsAlcoholAddicted() && daysSinceAlcoholConsumption >= ADDICTION_DEBUFF_DAY;

    /// <summary>
    /// The lower counter decides, so either a narcotic or its relief is enough: 6 nights since the
    /// one and 1 since the other means no withdrawal.
    /// </summary>
    public bool HasNarcoticDebuff() =>
        IsNarcoticAddicted() && Math.Min(daysSinceNarcoticConsumption, daysSinceNarcoticRelief) >= ADDICTION_DEBUFF_DAY;

    /// <summary>The percentage by which every deal goes against the player.</summary>
    public int GetTotalAddictionPenalty() =>
        PenaltyPerWithdrawal
        * ((HasAlcoholDebuff() ? 1 : 0) + (HasNarcoticDebuff() ? 1 : 0) + (HasNicotineDebuff() ? 1 : 0));

    /// <summary>
    /// Puts the counters right at the threshold, so a player who starts out addicted begins in
    /// withdrawal. For narcotics the relief counter must also be at 3 or more.
    /// </summary>
    public void InitStartingAddictionWithdrawal()
    {
        if (IsNicotineAddicted())
            daysSinceNicotineConsumption = ADDICTION_DEBUFF_DAY;
        if (IsAlcoholAddicted())
            daysSinceAlcoholConsumption = ADDICTION_DEBUFF_DAY;
        if (IsNarcoticAddicted())
            daysSinceNarcoticConsumption = ADDICTION_DEBUFF_DAY;
    }

    public void RemoveOneRandomAddiction()
    {
        if (!HasAnyAddiction())
            return;

        var cured = RNG.GetRandomElement(GetAddictions());
        // The perk's display name is read while the perk is still active, before it is removed
        // below.
        if (StartingPerk.RunPerk(cured) is { } perk)
            Feel(LocHelper.GetLocalizedMechanic("health_addiction_cured", perk.GetLocalizedDisplayName()));
        StartingPerk.RemovePerk(cured);
        RefreshAddictionPenaltyFeatures();
    }

    /// <summary>A dose taken in the middle of a deal changes the prices already on the counter.</summary>
    public void RefreshAddictionPenaltyFeatures()
    {
        if (Store.CurrentClient is not { clientIntent: var intent })
            return;

        var entry = NorvaneEntry.Instance;
        foreach (var item in entry.frontInvinvElement.childItems.Concat(entry.backInvinvElement.childItems))
        {
            // Old penalties go first, so repeated refreshes don't stack them and a penalty that
            // has ended leaves none behind.
            item.RemoveItemFeatureByID("addictionBuyPenalty");
            item.RemoveItemFeatureByID("addictionSellPenalty");
            if (GetTotalAddictionPenalty() == 0)
                continue;

            var isOwned = GeneralHelper.IsItemOwned(item);
            // The "or" belongs to the pattern, so ownership is required for both intents. A client
            // who sells and buys puts the sell penalty on the player's goods and the buy penalty
            // on their own.
            if (isOwned && intent is ClientIntent.BUY or ClientIntent.SELLNBUY)
                item.AddItemFeature(ItemFeatureList.AddictionSellPenalty());
            if (!isOwned && intent is ClientIntent.SELL or ClientIntent.SELLNBUY)
                item.AddItemFeature(ItemFeatureList.AddictionBuyPenalty());
        }
    }

    private void SleepWithAddictions()
    {
        // The night is counted before withdrawal is tested. A cure removes the perk, so the same
        // night brings no warning of withdrawal.
        Abstain(Nicotine, ref daysSinceNicotineConsumption, "health_addiction_overcome_nicotine");
        if (HasNicotineDebuff())
            NightLog.Warn("health_addiction_withdrawal_nicotine");

        Abstain(Alcohol, ref daysSinceAlcoholConsumption, "health_addiction_overcome_alcohol");
        if (HasAlcoholDebuff())
            NightLog.Warn("health_addiction_withdrawal_alcohol");

        if (!IsNarcoticAddicted())
            return;

        Abstain(Narcotic, ref daysSinceNarcoticConsumption, "health_addiction_overcome_narcotic");
        // Asked again because Abstain may just have cured the addiction, in which case the relief
        // is forgotten. Otherwise it ages by one night, up to the cap.
        daysSinceNarcoticRelief = IsNarcoticAddicted()
            ? Math.Min(daysSinceNarcoticRelief + 1, NO_NARCOTIC_RELIEF)
            : NO_NARCOTIC_RELIEF;
        if (HasNarcoticDebuff())
            NightLog.Warn("health_addiction_withdrawal_narcotic");
    }

    private static void Abstain(string addiction, ref int nightsWithout, string overcomeKey)
    {
        // The counter rises only while the addiction is active. Going from 18 to 19 changes
        // nothing more; from 19 to 20 cures it and resets the counter.
        if (!StartingPerk.IsPerkActive(addiction) || ++nightsWithout < ADDICTION_CURE_DAY)
            return;

        StartingPerk.RemovePerk(addiction);
        nightsWithout = 0;
        NightLog.Cheer(overcomeKey);
    }
}
