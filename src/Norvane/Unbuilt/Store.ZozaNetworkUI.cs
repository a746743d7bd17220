/*
 * Reports the network screen as closed, even after Open is called.
 */
namespace Norvane.Store;

public static partial class ZozaNetworkUI
{
    public static bool IsOpen => false;

    public static void Close() { }

    public static void Open(bool debug) { }
}
