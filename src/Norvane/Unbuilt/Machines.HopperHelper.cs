namespace Norvane.Machines;

public static partial class HopperHelper
{
    public const string NO_HOPPER_INVENTORY_TAG = "NO_HOPPER_INVENTORY_TAG";
}
