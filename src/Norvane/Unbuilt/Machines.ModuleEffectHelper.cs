/*
 * Takes nodes and items for effect setup and leaves them unchanged.
 */
namespace Norvane.Machines;

public static partial class ModuleEffectHelper
{
    public static void InitNode(GameItem node) { }

    public static void InitRandomEffect(GameItem gameItem, int count) { }
}
