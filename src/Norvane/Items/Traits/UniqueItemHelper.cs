namespace Norvane.Items;

/// <summary>Marks the one item that a story is about, so that it can be told from others of its kind.</summary>
public static class UniqueItemHelper
{
    public const string UNIQUE_ITEM_ID = "UNIQUE_ITEM_ID";

    // The two counterfeit packs that Ruzudud brings on his second visit.
    public const string ruzudud2_cigarette1 = "ruzudud2_cigarette1";
    public const string ruzudud2_cigarette2 = "ruzudud2_cigarette2";

    public static void SetUniqueItemId(GameItem item, string uniqueId) => item.SetTag(UNIQUE_ITEM_ID, uniqueId);

    public static bool IsUniqueId(GameItem item, string uniqueId) => item.GetTagString(UNIQUE_ITEM_ID) == uniqueId;

    public static bool IsHaveUniqueId(GameItem item) =>
        item.IsTag(UNIQUE_ITEM_ID) && item.GetTagString(UNIQUE_ITEM_ID) != "";
}
