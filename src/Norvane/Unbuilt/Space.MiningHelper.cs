/*
 * Works out a mining trip's result, which is zero damage and zero ore for all inputs; AddMinedOre
 * leaves the container unchanged.
 */
namespace Norvane.Space;

public static partial class MiningHelper
{
    public static (int accidentDamage, int commonOre, int rareOre) MineAsteroid(
        int timeMined,
        int mineralLevel,
        int miningCapacity
    ) => (0, 0, 0);

    public static void AddMinedOre(GameItem container, int commonOre, int rareOre) { }

    public static string GetDangerLevel(int timeMined) => "";
}
