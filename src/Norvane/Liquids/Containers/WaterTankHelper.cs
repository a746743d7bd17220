/*
 * Creates the water tank and enlarges it with scrap metal or ingots. Create makes an ordinary
 * graduated container through WaterHelper, so pouring and measuring work as for any other. Upgrade
 * then raises the same capacity tag that InitLiquidContainerItem wrote, leaving the contents
 * alone. Sizes here are in millilitres, while the tag holds microlitres.
 */
namespace Norvane.Liquids;

/// <summary>The big tank, which the player enlarges with metal.</summary>
public static class WaterTankHelper
{
    public const string IDENTIFIER = "water_tank";
    public const string WATER_TANK_TAG = "WATER_TANK_TAG";
    public const int START_ML = 20_000;
    public const int MAX_ML = 50_000;
    /// <summary>
    /// Going from the start size to the maximum takes 15 pieces of scrap, or three level 10 ingots
    /// with the last one partly wasted.
    /// </summary>
    public const int SCRAP_ML = 2000;
    public const int INGOT_ML_DEFAULT = 6000;
    public const int VALUE = 350;

    /// <summary>By the ingot's level of purity.</summary>
    public static readonly Dictionary<int, int> INGOT_ML_BY_LEVEL = new()
    {
        [6] = 4000,
        [7] = 6000,
        [8] = 8000,
        [9] = 10_000,
        [10] = 14_000,
    };

    public static GameItem Create()
    {
        var tank = Recipe
            .Goods(IDENTIFIER, Sheet.Tools2, "water_tank", value: 0)
            .WithDescription()
            .Tagged(WATER_TANK_TAG)
            .OfTypes("HOUSEHOLD_GOOD");
        WaterHelper.InitLiquidContainerItem(
            tank,
            START_ML,
            VALUE,
            isFilterContainer: false,
            isGraduated: true,
            isDropper: false,
            isTransparentContainer: false,
            sheetPage: 3
        );
        return tank.With(AudioHelper.InitSolidMetal);
    }

    public static bool IsTank(GameItem? item) => item?.IsTag(WATER_TANK_TAG) == true;

    public static int GetCapacityMl(GameItem tank) => WaterHelper.GetTotalCapacityML(tank);

    public static bool CanUpgrade(GameItem tank) =>
        IsTank(tank) && GeneralHelper.IsItemOwned(tank) && GetCapacityMl(tank) < MAX_ML;

    /// <summary>
    /// The default covers both an ingot whose purity tag is not in the table of purities and one
    /// whose level has no entry above.
    /// </summary>
    public static int GetIngotMl(GameItem ingot) =>
        IngotPurityHelper.ingotPurities.TryGetValue(ingot.GetTagString("INGOT_PURITY_TAG"), out var grade)
            ? INGOT_ML_BY_LEVEL.GetValueOrDefault(grade.PurityLevel, INGOT_ML_DEFAULT)
            : INGOT_ML_DEFAULT;

    public static void Upgrade(GameItem tank, GameItem? material)
    {
        if (!CanUpgrade(tank) || material == null || !GeneralHelper.IsItemOwned(material))
            return;
        // Anything that is not scrap metal is measured as an ingot, so callers should offer
        // suitable materials only.
        var gain = material.IsID("scrap_metal") ? SCRAP_ML : GetIngotMl(material);
        // At 48,000 ml, an ingot worth 6000 brings the tank to 50,000. The surplus is lost and the
        // material is still used up.
        tank.SetTag(
            WaterHelper.LIQUID_CONTAINER_CAPACITY,
            Math.Min(MAX_ML, GetCapacityMl(tank) + gain) * WaterHelper.Millilitre
        );
        // Read before the material is consumed on the next line.
        tank.unitValue += material.unitValue;
        StartingPerkContent.ConsumeUpgradeMaterial(material);
        NorvaneAudioPlayer.InstanceOrNull?.ratchet.Play();
        tank.Validate();
    }
}
