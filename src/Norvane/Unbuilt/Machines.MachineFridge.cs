/*
 * Supplies the fridge as an empty item tagged for turbo boost. Both upgrade checks are false for
 * any fridge, and the cold-marker and upgrade calls have no effect.
 */
namespace Norvane.Machines;

public static partial class MachineFridge
{
    public static void CreateTooltip(RichTextBuilder builder, GameItem item) { }

    public static void ClearColdMarkers() { }

    public static void HandleColdFeatureExpiry() { }

    /// <summary>
    /// Takes the tag constant from MachineTurboBoosterAdv, so fridge and booster code share one
    /// spelling.
    /// </summary>
    public static GameItem Fridge() =>
        ItemDirectory.CreateEmptyItem().Tagged(MachineTurboBoosterAdv.TURBO_BOOST_ELIGIBLE_TAG);

    public static bool CanUpgradeStorage(GameItem fridge) => false;

    public static void UpgradeStorage(GameItem fridge, GameItem scrap) { }

    public static void UpgradePowerEfficiency(GameItem fridge, GameItem part) { }

    public static bool CanUpgradePowerEfficiency(GameItem fridge) => false;
}
