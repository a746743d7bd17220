namespace Norvane.Machines;

public static partial class MachineBrokenHelper
{
    public static void LoadBrokenMachine(GameItem item) { }
}
