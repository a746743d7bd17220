/*
 * Answers contraband queries with neutral results: no item counts as contraband or as a smuggler
 * bay, and reward and level are 0 even for an empty list. The other calls leave their arguments
 * untouched.
 */
namespace Norvane.Store;

public static partial class ContrabandHelper
{
    public static void ApplyContrabandFeature(GameItem item) { }

    public static void RemoveContrabandStatus(GameItem item) { }

    public static void CreateContrabandItemTooltip(RichTextBuilder builder, GameItem item) { }

    public static bool IsContraband(GameItem item) => false;

    public static int GetReportReward(List<GameItem> items) => 0;

    public static int GetHighestContrabandLevelInt(List<GameItem> items) => 0;

    public static bool IsSmugglerBay(GameItem item) => false;
}
