/*
 * Offers one general and four variant set-up calls for an item, plus a debug tooltip; each returns
 * with the item and builder unchanged.
 */
namespace Norvane.Trade;

public static partial class AppHandHelper
{
    public static void CreateDebugTooltip(RichTextBuilder builder, GameItem item) { }

    public static void InitAppHandItem(GameItem item) { }

    public static void InitPremium(GameItem item) { }

    public static void InitCombat(GameItem item) { }

    public static void InitJunk(GameItem item) { }

    public static void InitRandom(GameItem item) { }
}
