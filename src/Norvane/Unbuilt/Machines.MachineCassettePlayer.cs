namespace Norvane.Machines;

public static partial class MachineCassettePlayer
{
    public static GameGridInventory? GetCassetteInventory() => null;

    public static void OnNextButtonPressed(GameItem machine, GameGridInventory? cassetteInventory) { }
}
