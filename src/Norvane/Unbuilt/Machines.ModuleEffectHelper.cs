namespace Norvane.Machines;

public static partial class ModuleEffectHelper
{
    public static void InitNode(GameItem node) { }
}
