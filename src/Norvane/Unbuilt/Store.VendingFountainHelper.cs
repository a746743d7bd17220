/*
 * Accepts fountain tooltip and unlock calls without changing builder or item.
 */
namespace Norvane.Store;

public static partial class VendingFountainHelper
{
    public static void CreateTooltip(RichTextBuilder builder, GameItem item) { }

    public static void UnlockVendingFountain() { }
}
