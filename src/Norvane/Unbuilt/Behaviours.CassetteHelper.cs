/*
 * Answers null, meaning no frame colour, for any item.
 */
namespace Norvane.Behaviours;

public static partial class CassetteHelper
{
    public static Color? GetPlayingFrameColor(GameItem item) => null;

    public static void InitCassetteItem(GameItem item, string trackId) { }
}
