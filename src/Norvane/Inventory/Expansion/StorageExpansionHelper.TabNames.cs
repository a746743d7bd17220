/*
 * Keeps the captions on a bay's tab strip in step with the names saved in its tag. InitTabNames
 * hooks the strip's rename request to OpenRename, whose two callbacks both end in SetTabName,
 * which rewrites the tag and then refreshes the captions from it. The captions are derived from
 * the tag, so a newly built strip needs InitTabNames before it shows saved names or can be
 * renamed.
 */
namespace Norvane.Inventory;

// The player's names for a bay's tabs, kept one to a line in a single tag. An empty line means the default name.
public static partial class StorageExpansionHelper
{
    public const string STORAGE_TAB_NAMES_STRING = "STORAGE_TAB_NAMES_STRING";
    public const char TAB_NAME_SEPARATOR = '\n';
    public const int TAB_NAME_MAX_LENGTH = 12;

    public static void InitTabNames(GameItem bay)
    {
        if (GetTabs(bay) is not { } tabs)
            return;
        tabs.onRenameRequest = index => OpenRename(bay, index);
        ApplyTabNames(bay, tabs);
    }

    public static string DefaultTabName(int index) => LocHelper.GetLocalizedMechanic("mech_storage_bay_tab", index + 1);

    public static List<string> GetTabNames(GameItem bay) =>
        bay.IsTag(STORAGE_TAB_NAMES_STRING)
            ? [.. bay.GetTagString(STORAGE_TAB_NAMES_STRING).Split(TAB_NAME_SEPARATOR)]
            : [];

    /// <summary>
    /// An index past the end of the saved list gives null just as a blank name does, and callers
    /// then fall back to the default.
    /// </summary>
    public static string? GetTabName(GameItem bay, int index) =>
        GetTabNames(bay).ElementAtOrDefault(index) is { } name && !string.IsNullOrWhiteSpace(name) ? name : null;

    /// <summary>No name gives the tab its default back.</summary>
    public static void SetTabName(GameItem bay, int index, string? name)
    {
        if (GetTabs(bay) is not { } tabs || index < 0 || index >= tabs.count)
            return;

        var names = GetTabNames(bay);
        // The saved list can be shorter than the strip, with no tag yet or after a kit added
        // pages, so it is filled up until the index is valid.
        while (names.Count < tabs.count)
            names.Add("");
        // A line break left in a name would split it in two on the next read and shift the names
        // after it.
        var tidied = (name ?? "").Replace(TAB_NAME_SEPARATOR, ' ').Trim();
        names[index] = tidied[..Math.Min(tidied.Length, TAB_NAME_MAX_LENGTH)];

        if (names.TrueForAll(string.IsNullOrEmpty))
            bay.DisableTag(STORAGE_TAB_NAMES_STRING);
        else
            bay.ModifyTag(STORAGE_TAB_NAMES_STRING, tag =>
                tag.Enable().SetString(string.Join(TAB_NAME_SEPARATOR, names))
            );
        ApplyTabNames(bay, tabs);
        LayOutWindow(bay);
    }

    public static void ApplyTabNames(GameItem bay, MachineryTabs tabs)
    {
        for (var index = 0; index < tabs.count; index++)
            tabs.SetCaption(index, GetTabName(bay, index) ?? DefaultTabName(index));
    }

    public static void OpenRename(GameItem bay, int index) =>
        LabelerBlueUIManager.InstanceOrNull?.OpenUI(
            GetTabName(bay, index) ?? "",
            onDone: text => SetTabName(bay, index, text),
            onClear: () => SetTabName(bay, index, null),
            TAB_NAME_MAX_LENGTH
        );
}
