/*
 * Offers one initialiser for each kind of plasma; each returns with the item unchanged, so all
 * kinds stay alike.
 */
namespace Norvane.Behaviours;

public static partial class PlasmaHelper
{
    public static void InitPlasmaItem(GameItem item) { }

    public static void InitLabPlasma(GameItem item) { }

    public static void InitLLPlasma(GameItem item) { }

    public static void InitRepublicPlasma(GameItem item) { }

    public static void InitZhongHuaPlasma(GameItem item) { }

    public static void InitRandomPlasma(GameItem item) { }
}
