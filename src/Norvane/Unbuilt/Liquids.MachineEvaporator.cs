namespace Norvane.Liquids;

public static partial class MachineEvaporator
{
    public static GameItem Evaporator() => ItemDirectory.CreateEmptyItem();
}
