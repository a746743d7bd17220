namespace Norvane.Machines;

public static partial class MachineFurnace
{
    public static GameItem Furnace() => ItemDirectory.CreateEmptyItem();
}
