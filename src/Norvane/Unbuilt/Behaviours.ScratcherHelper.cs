namespace Norvane.Behaviours;

public static partial class ScratcherHelper
{
    public const string SCRATCHER_TAG = "SCRATCHER_TAG";

    public static void CreateScratcherTooltip(RichTextBuilder builder, GameItem item) { }
}
