/*
 * Shows a window where a sprite key is chosen, narrowed by a name filter and a group. Open stores
 * the request in static fields and calls Build, which creates the whole window from them. Typing
 * or choosing a group changes a field and calls Build again, so the state has to live outside the
 * window. Pick passes the key to the stored callback. Filter and group carry over to the next
 * Open, while callback, mod, title and group filter are replaced.
 */
namespace Norvane.Paper;

/// <summary>A grid of the sprites a book may use. A click hands the key to whoever asked, and closes the picker.</summary>
public static class PaperEditorSpritePicker
{
    public const string WINDOW_ID = "paper_sprite_picker";
    public const string ALL = "All";
    public const int COLUMNS = 3;
    public const float CELL = 150;
    public const float LABEL_HEIGHT = 18;
    /// <summary>
    /// Limits how many cells one Build creates; the note above the grid tells the user when sprites
    /// are left out.
    /// </summary>
    public const int MAX_SHOWN = 400;
    const float PictureHeight = 146;
    const int LongestShownKey = 22;

    static readonly Vector2 FirstPlace = new(-420, 0);

    private static string filter = "";
    private static string group = ALL;
    private static Action<string>? onPick;
    private static string? modId;
    private static string? title;
    private static Func<string, bool>? groupFilter;
    private static bool includeItemAtlases;

    public static void Open(
        string? forModId,
        string windowTitle,
        Action<string>? pick,
        Func<string, bool>? groups,
        bool includeItems
    )
    {
        // Returning here leaves the fields of the previous request as they were.
        if (!CustomUIManager.Exists || Mods.ModLoader.KeptFromDeveloperTools("The paper sprite picker is not opened"))
            return;
        (onPick, modId, title, groupFilter, includeItemAtlases) = (pick, forModId, windowTitle, groups, includeItems);
        // The group remembered from an earlier request may be refused by this caller's filter, in
        // which case the choice falls back to all groups before the window is drawn.
        if (groups is not null && group != ALL && !groups(group))
            group = ALL;
        Build();
    }

    public static void Close() => CustomUIManager.InstanceOrNull?.CloseWindow(WINDOW_ID);

    public static void Pick(string key)
    {
        // Closing comes before the callback: if the callback opens the picker again, a later Close
        // would shut the new window, which has the same id.
        Close();
        onPick?.Invoke(key);
    }

    public static void Build()
    {
        if (CustomUIManager.InstanceOrNull is not { } kit)
            return;
        var old = kit.GetWindow(WINDOW_ID);
        // Each rebuild creates the window anew, so the position of the live one is read first.
        // Otherwise a dragged window would jump back to FirstPlace with each typed letter.
        var place = old is { IsAlive: true } ? old.Rect!.AnchoredPosition : FirstPlace;
        var builder = kit.CreateWindow(WINDOW_ID, title ?? "Pick a sprite", CustomUIManager.LAYER_REAR)
            .SetSize(520, 640)
            .SetDraggable(true)
            .SetCloseOnEscape();
        DevTools.ToolWindow.Compact(builder.Handle, side: Theme.WideGap);

        var available = PaperAssets
            .ListAvailable(modId, includeItemAtlases)
            .Where(sprite => groupFilter?.Invoke(sprite.group) ?? true)
            .ToList();
        var groups = new List<string> { ALL };
        groups.AddRange(available.Select(sprite => sprite.group).Distinct());
        // A group kept from another mod's picker may not be on offer here; the drop-down then reads "All", and so
        // does the grid.
        var chosen = groups.Contains(group) ? group : ALL;
        // Sorting comes before the cut to MAX_SHOWN further down, so what is left out is the end
        // of the sorted list, not a random selection.
        var shown = available
            .Where(sprite => chosen == ALL || sprite.group == chosen)
            .Where(sprite => filter.Length == 0 || sprite.key.Contains(filter, StringComparison.OrdinalIgnoreCase))
            .OrderBy(sprite => sprite.group, StringComparer.CurrentCulture)
            .ThenBy(sprite => sprite.key, StringComparer.OrdinalIgnoreCase)
            .ToList();

        builder.BeginRow(4, Alignment.MiddleLeft);
        builder
            .AddInput("filter by name...", filter, text =>
            {
                filter = text;
                Build();
            })
            .Small();
        builder.Last?.SetFlexible(1, -1);
        builder
            .AddDropdown(groups, Math.Max(groups.IndexOf(group), 0), index =>
            {
                group = groups[index];
                Build();
            })
            .Small(180);
        builder.End();

        var count = string.Format("{0} of {1} sprites. Click one to use it.", shown.Count, available.Count);
        if (shown.Count > MAX_SHOWN)
            count += string.Format(" Showing the first {0}: filter by name or pick a group.", MAX_SHOWN);
        builder.AddNote(count);
        if (available.Count == 0)
            builder.AddNote(
                "No paper asset catalog is loaded: collect it with the content tools' Build > Collect Paper UI Assets."
            );

        builder.BeginScroll(540).BeginGrid(COLUMNS, CELL, CELL + LABEL_HEIGHT, spacing: 6);
        foreach (var sprite in shown.Take(MAX_SHOWN))
        {
            builder.BeginColumn(2, Alignment.UpperCenter);
            builder.AddImage(sprite.sprite, CELL, PictureHeight);
            // Works on builder.Last, so it must directly follow AddImage, before the button
            // becomes the last element.
            FitSprite(builder.Last, sprite.sprite);
            var key = sprite.key;
            builder.AddButton(Shorten(key), () => Pick(key)).Small(CELL, LABEL_HEIGHT);
            builder.End();
        }
        // The first End closes the grid, the second the scroll area.
        builder.End().End();
        builder.SetPosition(place).Show();
    }

    /// <summary>
    /// Shows the sprite undistorted, with its name and pixel size as tooltip. Without a sprite the
    /// image turns transparent and the tooltip is emptied; without an element or image nothing
    /// happens.
    /// </summary>
    public static void FitSprite(CustomUIElement? element, Sprite? sprite)
    {
        if (element?.image is not { } image)
            return;
        (image.PreserveAspect, image.Mode) = (true, ImageMode.Simple);
        image.Color = sprite is null ? Color.Clear : Color.White;
        element.SetTooltip(
            sprite is null ? "" : string.Format("{0}  {1}x{2}", sprite.Name, sprite.Width, sprite.Height)
        );
    }

    /// <summary>
    /// Only shortens the label; the click still passes the full key. A key of 22 characters stays
    /// whole, while one of 23 becomes its first 20 plus "..", which is 22 again.
    /// </summary>
    public static string Shorten(string key) =>
        key.Length <= LongestShownKey ? key : key[..(LongestShownKey - 2)] + "..";
}
