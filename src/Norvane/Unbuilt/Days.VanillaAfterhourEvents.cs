/*
 * Exposes the special-stock unlock hook as an empty method, so calling it changes no state.
 */
namespace Norvane.Days;

public static partial class VanillaAfterhourEvents
{
    public static void OnSpecialStockUnlocked() { }
}
