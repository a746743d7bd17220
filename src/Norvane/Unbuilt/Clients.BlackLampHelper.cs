/*
 * Accepts lamp tooltip and sprite-refresh calls, leaving both builder and item unchanged.
 */
namespace Norvane.Clients;

public static partial class BlackLampHelper
{
    public static void CreateBlackLampTooltip(RichTextBuilder builder, GameItem item) { }

    public static void RefreshLampSprite(GameItem item) { }
}
