namespace Norvane.Space;

/// <summary>
/// One mining of an asteroid. A rich rock gives more each time, every mining gives less than the one before, and
/// the dust of the earlier ones makes an accident likelier until it is certain.
/// </summary>
public static class MiningHelper
{
    public const int RARE_MINERAL_SPAWN_CHANCE = 8;
    public const int ACCIDENT_RATE = 20;

    const int SureAccidentDamage = 20;
    const int PowerPerSureOre = 100;

    /// <param name="timeMined">How often the asteroid was mined before this time.</param>
    /// <param name="mineralLevel">Its richness, from 0 to 2.</param>
    public static (int accidentDamage, int commonOre, int rareOre) MineAsteroid(
        int timeMined,
        int mineralLevel,
        int miningPower
    )
    {
        var rounds = (int)(mineralLevel + 2 + -3 * Math.Log10(timeMined + 1) + 1);
        var (common, rare) = (0, 0);
        for (var round = 0; round < rounds; round++)
        {
            var chance = miningPower;
            for (; chance > PowerPerSureOre; chance -= PowerPerSureOre)
                (common, rare) = SpawnOre(common, rare);
            if (RNG.Roll(chance))
                (common, rare) = SpawnOre(common, rare);
        }
        return (CheckAccident(timeMined), common, rare);
    }

    public static (int normalOre, int rareOre) SpawnOre(int normalOre, int rareOre) =>
        RNG.Roll(RARE_MINERAL_SPAWN_CHANCE) ? (normalOre, rareOre + 1) : (normalOre + 1, rareOre);

    /// <summary>The first mining never goes wrong; from the sixth on something always does.</summary>
    public static int CheckAccident(int timeMined)
    {
        var chance = timeMined * ACCIDENT_RATE;
        if (chance > 99)
            return SureAccidentDamage;
        return RNG.Roll(chance) ? 2 * timeMined : 0;
    }

    /// <summary>What does not fit the container stays behind in the rock.</summary>
    public static void AddMinedOre(GameItem container, int normalOre, int rareOre)
    {
        for (var ore = 0; ore < normalOre; ore++)
            GraphUtils.TryAcceptAll(container, DirectoryMaster.Item("common_ore", isOwned: true));
        for (var ore = 0; ore < rareOre; ore++)
            GraphUtils.TryAcceptAll(container, DirectoryMaster.Item("rare_ore", isOwned: true));
    }

    public static string GetDangerLevel(int timeMined) =>
        timeMined switch
        {
            <= 1 => "low risk of an accident",
            2 => "significant risk of an accident",
            <= 4 => "high risk of an accident",
            _ => "certainty of an accident",
        };
}
