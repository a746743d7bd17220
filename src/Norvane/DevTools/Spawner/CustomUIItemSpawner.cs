/*
 * Opens the spawner window and turns a click on a cell into an item in the store. Toggle shows or
 * hides a window that exists and otherwise calls Open, which builds it anew: toolbar, hint, scroll
 * host, and then the list. Spawn makes the item, adds it to the store and records it as recent.
 * The stack switch is static, like the group and the filter, and carries over from one build to
 * the next.
 */
namespace Norvane.DevTools;

/// <summary>Every item of the catalogues in one window; a click puts one into the store.</summary>
public static partial class CustomUIItemSpawner
{
    public const string WINDOW_ID = "debug_item_spawner";
    public const string FILTER_ID = "filter";
    public const string COUNT_LABEL_ID = "count";
    public const float WINDOW_WIDTH = 680;
    public const float WINDOW_HEIGHT = 620;
    public const float SCROLL_HEIGHT = 520;
    public const int STACK_AMOUNT = 10;

    private static bool stackTen;
    private static Node? listHost;
    private static Routine? focusRoutine;

    private static CustomUIWindow? Window => ToolWindow.Find(WINDOW_ID);

    private static CustomUIManager? Kit => CustomUIManager.InstanceOrNull;

    public static void Toggle()
    {
        if (Window is not { } window)
        {
            Open();
            return;
        }

        window.Toggle();
        if (window.IsVisible)
            FocusFilter();
    }

    public static void Open()
    {
        // Both routines belong to the window about to be replaced, so they end first. Clearing the
        // host makes RebuildList do nothing if one of the early returns below is taken.
        StopIconRoutine();
        StopSearchRoutine();
        listHost = null;
        if (
            ToolWindow.Rebuild(WINDOW_ID, "Item Spawner", "item spawner", WINDOW_WIDTH, WINDOW_HEIGHT)
            is not { } builder
        )
            return;

        EnsureLoaded();
        builder.OnClose(FlushSave);
        var groups = BuildGroups();
        // The fixed groups are in the list in any case, so a count of three means that no
        // catalogue added a name.
        if (groups.Count == FixedGroups.Length)
        {
            builder.AddLabel("No item directories are registered in this scene.").Center().Show();
            return;
        }

        AddToolbar(builder, groups);
        builder.AddNote(
            $"Click: spawn into the store. Shift+click: x{STACK_AMOUNT}. Right-click: toggle favorite. "
                + $"Filter updates as you type ({MIN_FILTER_LENGTH}+ characters)."
        );
        // The scroll's content node is kept so that RebuildList can empty and refill it while the
        // toolbar, with the filter box being typed in, stays as it is.
        listHost = builder.BeginScroll(SCROLL_HEIGHT).CurrentParent;
        builder.End().Show();
        RebuildList();
        FocusFilter();
    }

    /// <summary>A frame later, so that the key that opened the window is not typed into it.</summary>
    public static void FocusFilter()
    {
        focusRoutine?.Stop();
        focusRoutine = Kit?.After(Wait.NextFrame, () =>
        {
            // The window is looked up again because it may have been hidden or closed during the
            // frame in between.
            if (Window is { IsVisible: true } window)
                window.elements.GetValueOrDefault(FILTER_ID)?.input?.Focus();
        });
    }

    public static void Spawn(string identifier)
    {
        // Asked before the item is made, so that nothing is created when there is nowhere to put
        // it.
        if (NorvaneEntry.InstanceOrNull?.invElement is null)
        {
            Debug.LogWarning(
                $"[CustomUI] No store inventory in this scene, cannot spawn '{Norvane.Mods.ModLoader.OneLine(identifier)}'"
            );
            return;
        }

        var item = DirectoryMaster.Item(identifier, isOwned: true);
        // The toggle and the Shift keys do not add up: with both on, the amount is still 10.
        var isStack = stackTen || GameInput.GetKey(Key.LeftShift) || GameInput.GetKey(Key.RightShift);
        if (isStack)
            item.SetAmount(STACK_AMOUNT);
        GraphUtils.NorvaneTryAdd(item);
        Debug.Log($"[CustomUI] Spawned '{Norvane.Mods.ModLoader.OneLine(identifier)}' x{(isStack ? STACK_AMOUNT : 1)}");

        AddRecent(identifier);
        // Only the recent group is ordered by use. Moving the one cell to the front matches what
        // AddRecent just did to the list, without a rebuild.
        if (group == RECENT_GROUP)
            LiveCell(identifier)?.root.SetAsFirstSibling();
    }

    private static void AddToolbar(CustomUIBuilder builder, List<string> groups)
    {
        // The group is remembered across builds, but the catalogues may differ by now; without the
        // reset, IndexOf below would give -1.
        if (!groups.Contains(group))
            group = ALL_GROUPS;

        builder.BeginRow();
        builder
            .AddInput("filter by identifier...", filter, OnFilterSubmitted, FILTER_ID, OnFilterTyping)
            .Small(width: 220);
        builder.AddDropdown(groups, groups.IndexOf(group), Choose).Small(width: 170);
        builder
            .AddToggle($"Stack x{STACK_AMOUNT}", stackTen, isOn => stackTen = isOn)
            .Small()
            .WithTooltip($"Spawn {STACK_AMOUNT} units per click. Holding Shift while clicking does the same.");
        builder
            .AddFlexibleSpace()
            .AddLabel("", COUNT_LABEL_ID)
            .Small()
            .Last?.text?.OneLine().Alignment = Alignment.MiddleRight;
        builder.End();

        void Choose(int index)
        {
            // An index outside the list keeps the group as it was.
            group = groups.ElementAtOrDefault(index) ?? group;
            RebuildList();
        }
    }
}
