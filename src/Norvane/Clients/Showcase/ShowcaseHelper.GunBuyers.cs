/*
 * Works out the chance of each gun buyer whose permit is in the display case and remembers how
 * often he failed to come. AddGunBuyerPredictions puts the invited buyers into the forecast; once
 * it has been rolled, OnGunBuyersRolled must get that same list and the identifiers that spawned,
 * to reset or raise the counts.
 */
namespace Norvane.Clients;

// A gun permit on show invites its buyer, who grows likelier with every morning that he stays away.
public static partial class ShowcaseHelper
{
    /// <summary>
    /// A buyer's position selects his counter in DaysMissed, so reordering the rows would hand him
    /// another's count.
    /// </summary>
    public static readonly (string clientId, string permitId, int baseChance)[] GUN_BUYERS =
    [
        ("ll_gun_buyer", "permit_gun_1", 50),
        ("merc_gun_buyer", "permit_gun_2", 40),
        ("ul_gun_buyer", "permit_gun_3", 35),
    ];

    public static int GetGunBuyerDaysMissed(int index) => DaysMissed(index);

    public static void SetGunBuyerDaysMissed(int index, int days) => DaysMissed(index) = days;

    public static int GetGunBuyerChance(int index)
    {
        // Each missed day adds half the base chance: 50 becomes 75, then 100. The cap comes before
        // the market factor, so a modifier of -20 still brings a full 100 down to 80.
        var chance = Math.Min(100, GUN_BUYERS[index].baseChance * (DaysMissed(index) + 2) / 2);
        var market = Math.Max(0, 1 + GunOrderData.GetMarketModifierPercent() / 100.0);
        return Math.Clamp(RNG.MultiplyAndRound(chance, market), 0, 100);
    }

    public static void AddGunBuyerPredictions(List<(string clientId, int chance, string attractedItemId)> prediction)
    {
        foreach (var (index, buyer) in GUN_BUYERS.Index())
            if (IsShowcaseContainItemById(buyer.permitId))
                prediction.Add((buyer.clientId, GetGunBuyerChance(index), buyer.permitId));
    }

    public static void OnGunBuyersRolled(
        List<(string clientId, int chance, string attractedItemId)> prediction,
        HashSet<string> spawnedIds
    )
    {
        // Only invited buyers are touched; one whose permit was not on show keeps his count.
        foreach (var (index, buyer) in GUN_BUYERS.Index())
            if (prediction.Exists(invited => invited.clientId == buyer.clientId))
                SetGunBuyerDaysMissed(index, spawnedIds.Contains(buyer.clientId) ? 0 : DaysMissed(index) + 1);
    }

    /// <summary>The forecast's mark for a chance that is not the usual one.</summary>
    public static string GetChanceSuffix(string clientId)
    {
        var index = Array.FindIndex(GUN_BUYERS, buyer => buyer.clientId == clientId);
        return index >= 0 && (DaysMissed(index) > 0 || GunOrderData.GetMarketModifierPercent() != 0) ? "*" : "";
    }

    /// <summary>
    /// Returns a reference to the manager's own field, which lets SetGunBuyerDaysMissed assign
    /// through the call.
    /// </summary>
    private static ref int DaysMissed(int index)
    {
        var manager = StoreClientManager.Current;
        if (index == 0)
            return ref manager.gunBuyerDaysMissedBasic;
        return ref index == 1 ? ref manager.gunBuyerDaysMissedMid : ref manager.gunBuyerDaysMissedHigh;
    }
}
