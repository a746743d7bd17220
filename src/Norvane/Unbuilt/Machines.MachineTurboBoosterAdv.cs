/*
 * Supplies the turbo booster's window and answers boost queries: no machine counts as eligible or
 * ready, and the hypertech charge rate is 0. The tag, sprite, boost and upgrade calls leave their
 * arguments unchanged.
 */
namespace Norvane.Machines;

public static partial class MachineTurboBoosterAdv
{
    public static void CreateMachineTooltip(RichTextBuilder builder, GameItem item) { }

    public static void LoadTurboBoostEligibleTag(GameItem item) { }

    public static void UpdateSprite(GameItem booster, GameSlotInventory batterySlot) { }

    public static void SetHypertechPowerTags(GameItem booster) { }

    public static int GetHypertechChargeRate(GameItem booster) => 0;

    public static bool IsTurboBoostEligible(GameItem machine) => false;

    public static bool CanBoostNow(GameItem machine) => false;

    public static void BoostMachine(GameItem machine) { }

    public static void UpgradeHypertech(GameItem booster) { }

    /// <summary>
    /// Returns the slot beside its window, so the caller can wire the slot without searching for
    /// it.
    /// </summary>
    public static (PixelWindow, GameSlotInventory) CreateTurboBoosterWindow() =>
        DirectoryUtils.CreateSlotInventoryWindow();
}
