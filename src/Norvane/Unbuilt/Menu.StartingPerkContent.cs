/*
 * Groups the hooks that perks attach to game events. Reward amounts pass through unchanged, and
 * agoraphobia reports no rest and zero nights left. ConsumeUpgradeMaterial is the one with an
 * effect: it destroys the item it is given.
 */
namespace Norvane.Menu;

public static partial class StartingPerkContent
{
    public static void HandleAgoraphobiaReady() { }

    public static void HandleGamblingAddictionItemAdded(GameItem item) { }

    public static int HandleReportRewardConvict(int amount) => amount;

    public static int HandleReportRewardModelCitizen(int amount) => amount;

    public static void HandleNewGamePerkBeforeItems() { }

    public static void HandleNewGamePerk() { }

    public static void ConsumeUpgradeMaterial(GameItem material) => material.Destroy();

    public static void HandleSecretAdmirerOnOpenShutter() { }

    public static void HandleWelfareProgram() { }

    public static bool IsAgoraphobiaResting() => false;

    public static int GetAgoraphobiaRestNightsLeft() => 0;
}
