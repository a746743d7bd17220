namespace Norvane.Machines;

public static partial class MachineWineRack
{
    public static GameItem AgeWell() => ItemDirectory.CreateEmptyItem();
}
