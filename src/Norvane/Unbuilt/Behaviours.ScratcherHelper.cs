/*
 * Answers calls about scratcher items without touching them: tooltip, setup and symbol calls
 * return at once, and redeeming reports false for whatever item is passed.
 */
namespace Norvane.Behaviours;

public static partial class ScratcherHelper
{
    public const string SCRATCHER_TAG = "SCRATCHER_TAG";

    public static void CreateScratcherTooltip(RichTextBuilder builder, GameItem item) { }

    public static void InitScratcherItem(GameItem item) { }

    public static void SetRandomSymbols(GameItem item) { }

    public static bool TryRedeemPrize(GameItem item) => false;
}
