namespace Norvane.Items;

public static partial class GeneralHelper
{
    /// <summary>An empty name takes the label off.</summary>
    public static void SetCustomName(GameItem item, string? customName)
    {
        if (string.IsNullOrEmpty(customName))
            item.DisableTag(CUSTOM_NAME_TAG);
        else
            item.SetTag(CUSTOM_NAME_TAG, customName);
    }

    public static void RemoveCustomName(GameItem item) =>
        item.ModifyTag(CUSTOM_NAME_TAG, tag => tag.SetString("").Disable());

    public static bool HasCustomName(GameItem item) => item.IsTag(CUSTOM_NAME_TAG);

    public static string? GetCustomName(GameItem item) =>
        HasCustomName(item) ? item.GetTagString(CUSTOM_NAME_TAG) : null;

    /// <summary>
    /// Each kind once, as a sentence names it, and how many of it where there is more than one: "Toilet Paper ×2,
    /// Canned Meat".
    /// </summary>
    public static string CountedNames(IEnumerable<GameItem> items) =>
        string.Join(
            ", ",
            items.GroupBy(SaidName).Select(kind => kind.Count() == 1 ? kind.Key : $"{kind.Key} ×{kind.Count()}")
        );

    /// <summary>
    /// How a sentence names it: Hesper's notes by their titles in quotes, as every word on them names them, and the bell
    /// named "After Hours" where the shutter's question named it bare; anything else by its name.
    /// </summary>
    public static string SaidName(GameItem item) =>
        item.identifier == "tutorial_page"
            ? $"\"{item.GetTagString(IntelHelper.TUTORIAL_PAGE_TITLE)}\""
            : item.GetDisplayName();

    public static void SetCustomNameModel(GameItem item, int mode) => item.SetTag(CUSTOM_NAME_MODE_TAG, mode);

    /// <summary>Only an item knows its name, so one is made to ask it, once in a run.</summary>
    public static string GetDisplayNameFromID(string? itemID)
    {
        if (string.IsNullOrEmpty(itemID))
            return "[Invalid ID]";

        var cache = PlayerStore.Instance.itemDisplayNameCache;
        if (cache.TryGetValue(itemID, out var known))
            return known;

        var specimen = DirectoryMaster.Item(itemID, isOwned: true);
        specimen.Destroy();
        return DirectoryMaster.Has<GameItem>(itemID) ? cache[itemID] = specimen.name : "[Unknown Item]";
    }
}
