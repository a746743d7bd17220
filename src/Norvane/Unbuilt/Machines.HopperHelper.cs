namespace Norvane.Machines;

public static partial class HopperHelper
{
    public const string NO_HOPPER_INVENTORY_TAG = "NO_HOPPER_INVENTORY_TAG";

    public static void CreateTooltip(RichTextBuilder builder, GameItem item) { }

    public static bool MayBypassGridRules(GameItem item, GameInventory? inventory) => false;

    public static bool IsBusy => false;

    public static void RunWindow(int window) { }

    public static void HandleInput() { }

    public static bool ConsumedEscapeThisFrame() => false;

    public static GameItem CreateIntake() => ItemDirectory.CreateEmptyItem();

    public static GameItem CreateOutlet() => ItemDirectory.CreateEmptyItem();
}
