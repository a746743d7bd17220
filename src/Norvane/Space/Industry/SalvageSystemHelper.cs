namespace Norvane.Space;

/// <summary>
/// One salvage of a wreck. What can be cut free depends on how badly the wreck is broken, and every cut adds to the
/// cloud of debris that the next one must fly through.
/// </summary>
public static class SalvageSystemHelper
{
    public const int DEBRIS_RISE_RATE = 20;

    const int PowerPerSureItem = 100;
    const int DebrisLevelCeiling = 100;

    static readonly string[] ShatteredParts = ["scrap_metal", "steel_sheet", "wire", "nuts_metal"];
    static readonly int[] ShatteredOdds = [10, 2, 4, 3];

    static readonly string[] WreckParts =
    [
        "scrap_metal",
        "steel_sheet",
        "wire",
        "nuts_metal",
        "exotic_fuel",
        "energy_credit",
        "common_electronic",
        "rare_electronic",
    ];

    // These tables were written with twelve weights against eight parts. Only the first eight are drawn: the four
    // more would pick parts that are not there.
    static readonly int[] RupturedOdds = [6, 16, 4, 4, 1, 1, 1, 1];
    static readonly int[] DisabledOdds = [1, 8, 3, 3, 1, 1, 1, 1];

    /// <param name="wreckState">0 shattered, 1 ruptured, 2 disabled.</param>
    /// <param name="shipSize">0 small to 2 large.</param>
    /// <returns>The damage of a collision, if there was one, and the debris level after this salvage.</returns>
    public static (int damage, int debrisLevel) SalvageWreck(
        GameItem container,
        int debrisLevel,
        int salvagePower,
        int wreckState,
        int shipSize
    )
    {
        var (parts, odds) = wreckState switch
        {
            0 => (ShatteredParts, ShatteredOdds),
            1 => (WreckParts, RupturedOdds),
            _ => (WreckParts, DisabledOdds),
        };
        var collided = RNG.Roll(debrisLevel);
        var power = salvagePower * (shipSize + 1);
        for (; power > PowerPerSureItem; power -= PowerPerSureItem)
            CutFree(container, parts, odds);
        if (RNG.Roll(power))
            CutFree(container, parts, odds);

        var damage = collided ? debrisLevel / 4 : 0;
        return (damage, debrisLevel < DebrisLevelCeiling ? debrisLevel + DEBRIS_RISE_RATE : debrisLevel);
    }

    static void CutFree(GameItem container, string[] parts, int[] odds) =>
        GraphUtils.TryAcceptAll(container, DirectoryMaster.Item(RNG.GetOddString(odds, parts), isOwned: true));
}
