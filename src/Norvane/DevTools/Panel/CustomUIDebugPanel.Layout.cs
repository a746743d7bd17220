/*
 * Builds a panel's window from its categories and the registered entries. Open starts the window
 * afresh, adds the search bar if the panel has one, then a scrolling column per category, and
 * styles the result once it is shown. AddButton ties each entry to its button, and panel.buttons
 * keeps those pairs for the search. Window size is worked out from the constants here, so a
 * changed margin, spacing or height shifts WindowWidth and WindowHeight too.
 */
namespace Norvane.DevTools;

// The window of a panel.
public static partial class CustomUIDebugPanel
{
    public const float COLUMN_WIDTH = 190;
    public const float COLUMN_SPACING = 4;
    public const float BUTTON_WIDTH = 190;
    public const float BUTTON_HEIGHT = 30;
    public const float TALL_BUTTON_HEIGHT = 60;
    public const float BUTTON_SPACING = 2;
    public const float MIN_FONT_SIZE = 9;
    public const float SCROLL_HEIGHT = 480;
    public const float BACKGROUND_ALPHA = 0.8f;
    public const float MARGIN = 2;
    public const float SIDE_MARGIN = 4;
    public const float HEADER_HEIGHT = 32;
    public const float CATEGORY_LABEL_HEIGHT = 20;
    public const float LAYOUT_SPACING = 4;

    public static void Open(PanelDef panel)
    {
        // With no builder there is nothing to fill, and the panel's button list and label stay
        // untouched.
        if (
            ToolWindow.Rebuild(panel.id, panel.title, "debug panel", WindowWidth(panel), WindowHeight(panel))
            is not { } builder
        )
            return;

        RegisterFunctions();
        // The old pairs point at elements of the window being replaced, so they go before the
        // columns add new ones. The text in panel.search is kept, and refills the search box.
        panel.buttons.Clear();
        panel.matchLabel = null;
        if (panel.searchable)
            BuildSearchBar(builder, panel);

        builder.BeginRow(COLUMN_SPACING);
        foreach (var category in panel.categories)
            BuildCategoryColumn(builder, panel, category);

        var window = builder.End().Show();
        SetBackgroundAlpha(window, BACKGROUND_ALPHA);
        CompactWindowPadding(window);
        ForwardDragsToWindow(window);
        // Comes last because it needs the new buttons and match label; it lights up again what the
        // kept search text matches.
        ApplySearch(panel);
    }

    /// <summary>
    /// One spacing fewer than there are columns, plus both side margins: the main panel's four
    /// columns give 4 * 194 - 4 + 16 = 788, a single column 206.
    /// </summary>
    public static float WindowWidth(PanelDef panel) =>
        panel.categories.Count * (COLUMN_WIDTH + COLUMN_SPACING) - COLUMN_SPACING + 4 * SIDE_MARGIN;

    /// <summary>
    /// Without a search bar 32 + 20 + 480 + 12 + 8 = 552; the bar adds 32 + 4, making 588.
    /// </summary>
    public static float WindowHeight(PanelDef panel) =>
        HEADER_HEIGHT
        + CATEGORY_LABEL_HEIGHT
        + SCROLL_HEIGHT
        + 3 * LAYOUT_SPACING
        + 4 * MARGIN
        + (panel.searchable ? SEARCH_HEIGHT + LAYOUT_SPACING : 0);

    public static void BuildCategoryColumn(CustomUIBuilder builder, PanelDef panel, string category)
    {
        builder.BeginColumn(LAYOUT_SPACING).AddLabel($"<b>{category}</b>");
        ToolWindow.FitCaption(builder.Last, COLUMN_WIDTH, CATEGORY_LABEL_HEIGHT);
        ConfigureScroll(builder.BeginScroll(SCROLL_HEIGHT).CurrentParent);

        // Exact match on the category; FindAll keeps the order of registration.
        var listed = entries.FindAll(entry => entry.category == category);
        foreach (var entry in listed)
            panel.buttons.Add((entry, AddButton(builder, entry)));
        if (listed.Count == 0)
            builder.AddNote("(no functions yet)");
        // The first End closes the scroll, the second the column; the row stays open for the next
        // category.
        builder.End().End();
    }

    public static void StyleButton(CustomUIElement element, bool tall)
    {
        ToolWindow.FitCaption(element, BUTTON_WIDTH, tall ? TALL_BUTTON_HEIGHT : BUTTON_HEIGHT, MIN_FONT_SIZE);
        element.Rect?.Padded(new Insets(Theme.Gap, 0));

        // A column that has to scroll gives some of its width to the bar.
        element.Rect?.Get<LayoutSize>()?.MinWidth = 0;
    }

    public static void SetBackgroundAlpha(CustomUIWindow? window, float alpha)
    {
        // Only the alpha changes, the colour stays. A window without an image is left alone.
        if (window?.Rect?.Get<Image>() is { } background)
            background.Color = background.Color with { A = alpha };
    }

    /// <summary>
    /// 8 on either side, which is the 4 * SIDE_MARGIN that WindowWidth allows for.
    /// </summary>
    public static void CompactWindowPadding(CustomUIWindow? window) =>
        ToolWindow.Compact(window, side: 2 * SIDE_MARGIN);

    /// <param name="spacing">Negative to leave it as it is.</param>
    public static void SetPadding(LineLayout? group, float spacing, float side)
    {
        group?.Padding = new Insets(side, MARGIN);
        if (spacing >= 0)
            group?.Spacing = spacing;
    }

    public static void ConfigureScroll(Node scrollContent) =>
        ConfigureColumnScroll(scrollContent, COLUMN_WIDTH, BUTTON_SPACING);

    public static void ConfigureColumnScroll(Node scrollContent, float columnWidth, float spacing)
    {
        // Fixes the scroll view's width and lets RoomForScrollBar widen or narrow the viewport
        // inside it as the bar is needed.
        if (scrollContent.GetInParents<ScrollView>() is { } scroll)
            scroll.Node.Sized(columnWidth).Add<RoomForScrollBar>();
        SetPadding(scrollContent.Get<ColumnLayout>(), spacing, side: 0);
    }

    /// <summary>The columns cover nearly all of the window, so dragging one moves the window; the wheel still scrolls.</summary>
    public static void ForwardDragsToWindow(CustomUIWindow? window)
    {
        // The frame's own handle is preferred, then one on the root; with neither there is nothing
        // to pass drags to.
        if (window?.Rect is not { } root || (window.frame?.dragHandle ?? root.Get<UIDragHandler>()) is not { } handle)
            return;

        foreach (var scroll in root.GetAllInChildren<ScrollView>(includeInactive: true))
            scroll.Viewport.GetOrAdd<CustomUIDragForwarder>().target = handle;
    }

    private static CustomUIElement AddButton(CustomUIBuilder builder, Entry entry)
    {
        // The click goes through Run, which logs an exception from the action instead of letting
        // it out.
        var button = builder.AddButton(entry.name, () => Run(entry)).Last!;
        // The mark must be this same entry: the action made in Add hands the entry to ModLoader,
        // and runs only if the click is accepted for it.
        if (button.Rect is { } node)
            ModLoader.MarkDoor(node, entry);
        StyleButton(button, entry.tall);
        if (entry.info != "")
            AddInfoBadge(button);

        // Info and the mod's name are joined by an empty line, blank parts dropped. With neither,
        // the button gets no tooltip.
        string[] notes = [entry.info, entry.source == "" ? "" : $"Added by mod '{entry.source}'"];
        var tooltip = string.Join("\n\n", notes.Where(note => note != ""));
        return tooltip == "" ? button : button.SetTooltip(tooltip);
    }
}
