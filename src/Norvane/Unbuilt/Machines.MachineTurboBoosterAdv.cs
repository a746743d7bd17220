namespace Norvane.Machines;

public static partial class MachineTurboBoosterAdv
{
    public static void CreateMachineTooltip(RichTextBuilder builder, GameItem item) { }

    public static void LoadTurboBoostEligibleTag(GameItem item) { }
}
