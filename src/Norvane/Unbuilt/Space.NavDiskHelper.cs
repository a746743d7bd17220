/*
 * Takes an item to set up and leaves it unchanged.
 */
namespace Norvane.Space;

public static partial class NavDiskHelper
{
    public static void InitNavDisk(GameItem item) { }
}
