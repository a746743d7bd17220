using static Norvane.Clients.StoreClient;

namespace Norvane.Clients;

/// <summary>
/// Augmented people pass themselves off as buyers of medicine or materials. Their face, the way they stand and the way
/// they talk can each give them away, and they get better at it as the run goes on.
/// </summary>
public static partial class AugHelper
{
    public const int AUG_TIER_RAMP_HOLD_DAYS = 7;

    private const float TierRampDays = 100;

    private static readonly string[] coreFactions = [FACTION_UPPER, FACTION_CRIME, FACTION_LOWER];

    private static int DaysSinceIntroduced =>
        (StoreStation.HasInstance ? StoreStation.GetDayCounter() : 0) - PlayerStore.GetAugIntroducedDay();

    /// <summary>From 1, a perfect act, to 4, a blatant one. The clumsy tiers die out over a hundred days.</summary>
    public static int RollAugTier()
    {
        var progress = Math.Clamp((DaysSinceIntroduced - AUG_TIER_RAMP_HOLD_DAYS) / TierRampDays, 0, 1);
        var first = 5 + 70 * progress;
        var second = first + 15 + 10 * progress;
        var third = second + 40 - 40 * progress;
        var roll = RNG.GetRandomInt(0, 99);
        return 1 + new[] { first, second, third }.Count(limit => roll >= limit);
    }

    /// <summary>The first week, in which the player is still learning what to look for.</summary>
    public static bool IsInTierHoldWindow() => DaysSinceIntroduced <= AUG_TIER_RAMP_HOLD_DAYS;

    /// <summary>Takes an ordinary buyer's place. The lines stay theirs, so something visible always has to be wrong.</summary>
    public static void MakeDisguisedAug(StoreClient storeClient, int augTier)
    {
        var faction = storeClient.clientFaction;
        storeClient.isAug = true;
        storeClient.augTier = augTier;
        (storeClient.augIdleTell, storeClient.spriteName) = RNG.GetRandomInt(0, 99) switch
        {
            < 35 => (AugIdleTell.Freeze, RandomMismatchSprite(faction)),
            < 55 => (AugIdleTell.Normal, GetRandomAugSprite(faction)),
            < 75 => (AugIdleTell.Seizure, storeClient.spriteName),
            < 85 => (AugIdleTell.Freeze, GetRandomAugSprite(faction)),
            < 95 => (AugIdleTell.Seizure, RandomMismatchSprite(faction)),
            _ => (AugIdleTell.Seizure, GetRandomAugSprite(faction)),
        };
    }

    /// <summary>Makes up a name and a face, which do not always go together. The client's real faction stays.</summary>
    public static void SetRandomAugFaction(StoreClient storeClient, int augTier)
    {
        var faction = RNG.GetRandomElement(coreFactions);
        storeClient.displayName = LocHelper.GetLocalizedClientName(FactionNameKey(faction));

        var isMismatched = augTier >= 2 && RNG.Roll(20);
        var looksAugmented =
            RNG.Roll(Math.Clamp(45 - 5 * augTier, 25, 40)) || (augTier <= 2 && !isMismatched && IsInTierHoldWindow());
        storeClient.spriteName = (looksAugmented, isMismatched) switch
        {
            (true, true) => GetRandomAugSprite(RandomOtherCoreFaction(faction)),
            (true, false) => GetRandomAugSprite(faction),
            (false, true) => RandomMismatchSprite(faction),
            (false, false) => GetRandomFactionSprite(faction),
        };
    }

    public static string FactionNameKey(string faction) =>
        faction switch
        {
            FACTION_UPPER => "name_upper_level_citizen",
            FACTION_LOWER => "name_lower_levels_citizen",
            _ => "name_thief",
        };

    public static string RandomOtherCoreFaction(string faction) =>
        RNG.GetRandomElement(Array.FindAll(coreFactions, other => other != faction));

    public static string GetRandomAugSprite(string faction) =>
        faction switch
        {
            FACTION_UPPER => SpriteDict.GetRandomAugUpperSpriteName(),
            FACTION_CRIME => SpriteDict.GetRandomAugBMSpriteName(),
            _ => SpriteDict.GetRandomAugLowerSpriteName(),
        };

    public static string GetRandomFactionSprite(string faction) =>
        faction switch
        {
            FACTION_UPPER => SpriteDict.GetRandomUpperSpriteName(),
            FACTION_LOWER => SpriteDict.GetRandomLowerLevelSpriteName(),
            _ => SpriteDict.GetRandomShadySpriteName(),
        };

    /// <summary>The face of anyone but a member of this faction.</summary>
    public static string RandomMismatchSprite(string ownFaction)
    {
        List<(string? faction, Func<string> draw)> pools =
        [
            (FACTION_UPPER, SpriteDict.GetRandomUpperSpriteName),
            (FACTION_LOWER, SpriteDict.GetRandomLowerLevelSpriteName),
            (FACTION_CRIME, SpriteDict.GetRandomShadySpriteName),
            (null, SpriteDict.GetRandomScavSpriteName),
            (null, SpriteDict.GetRandomFarmerSpriteName),
            (null, SpriteDict.GetRandomChefSpriteName),
            (null, SpriteDict.GetRandomMedSpriteName),
            (null, SpriteDict.GetRandomEngSpriteName),
            (null, SpriteDict.GetRandomMinerSpriteName),
            (null, SpriteDict.GetRandomMercSpriteName),
            (null, SpriteDict.GetRandomSciSpriteName),
        ];
        return RNG.GetRandomElement(pools.FindAll(pool => pool.faction != ownFaction)).draw();
    }
}
