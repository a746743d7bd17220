namespace Norvane.Items;

// The windows that show an item's insides. They reopen where they were closed, on the tabs that were showing.
public abstract partial class GameItem
{
    public const string CONTENT_TABS_STRING = "CONTENT_TABS_STRING";

    public PixelWindow? contentWindow;
    public PixelWindow? examineWindow;

    public GameItem SetContentWindow(PixelWindow? window) => Own(ref contentWindow, window);

    public GameItem SetExamineWindow(PixelWindow? window) => Own(ref examineWindow, window);

    public void CloseContentWindow(bool includeChildren = false)
    {
        contentWindow?.Hide();
        if (!includeChildren)
            return;

        foreach (var content in FindAllChildItems())
            content.contentWindow?.Hide();
    }

    public void RememberContentWindowPositionIfMine(PixelWindow? window)
    {
        if (window == null || window != contentWindow || !window.IsVisible())
            return;

        var positions = PlayerStore.Instance.contentWindowPositions ??= [];
        positions[GetUniqueID()] = window.rectangle.AnchoredPosition;
        RememberContentTabs();
    }

    /// <returns>Whether the window had a place to go back to.</returns>
    public bool RestoreContentWindowPosition()
    {
        if (contentWindow == null || PlayerStore.Instance.contentWindowPositions is not { } positions)
            return false;
        if (!positions.TryGetValue(GetUniqueID(), out var position))
            return false;

        // Put back against an edge of the screen, as it was left there or on a bigger screen, it looked cut off.
        var margin = contentWindow.edgeMargin;
        contentWindow.edgeMargin = Math.Max(margin, PixelWindow.EdgeClearance);
        contentWindow.rectangle.AnchoredPosition = position;
        contentWindow.FixBounds();
        contentWindow.edgeMargin = margin;
        return true;
    }

    public void RememberContentTabs()
    {
        if (GetContentTabsSelection() is { Length: > 0 } selection)
            SetTag(CONTENT_TABS_STRING, selection);
    }

    public void RestoreContentTabsIfMine(PixelWindow? window)
    {
        if (window == contentWindow && IsTag(CONTENT_TABS_STRING))
            ApplyContentTabsSelection(GetTagString(CONTENT_TABS_STRING));
    }

    public List<MachineryTabs> FindContentTabs()
    {
        var nodes = contentWindow?.handler.rectangle.GetAllInChildren<TreeNodeRender>(includeInactive: true) ?? [];
        return [.. nodes.Select(node => node.element).OfType<MachineryTabs>().Distinct()];
    }

    /// <summary>The selected tab of each strip, as in "0,2".</summary>
    public string GetContentTabsSelection() => string.Join(',', FindContentTabs().Select(strip => strip.selected));

    /// <summary>The window may have changed since the selection was saved, so only what still fits is applied.</summary>
    public void ApplyContentTabsSelection(string? selection)
    {
        if (string.IsNullOrEmpty(selection))
            return;

        foreach (var (strip, saved) in FindContentTabs().Zip(selection.Split(',')))
            if (int.TryParse(saved, out int tab) && tab >= 0 && tab < strip.count)
                strip.Select(tab, notify: false);
    }

    GameItem Own(ref PixelWindow? place, PixelWindow? window)
    {
        place?.RemoveParent(this);
        place = window;
        window?.AddParent(this);
        return this;
    }
}
