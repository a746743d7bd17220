/*
 * Keeps an ordered list of captioned pages and the index of the selected one. AddTab returns the
 * index that the getters, SetCaption and Select take, and adding a tab does not select it.
 */
namespace Norvane.Machines;

public partial class MachineryTabs : EmptyPixelElement
{
    readonly List<(string caption, PixelElement page)> tabs = [];

    public Action<int>? onRenameRequest;

    public int count => tabs.Count;
    public int selected { get; private set; }

    public static GameInventory? FindDropInventoryAt(Vector2 screenPosition) => null;

    public void Select(int index, bool notify) => selected = index;

    public int AddTab(string caption, PixelElement page)
    {
        tabs.Add((caption, page));
        return count - 1;
    }

    /// <summary>
    /// Past the end, the default tuple has a null page, so the result is null and not an exception.
    /// </summary>
    public PixelElement? GetPage(int index) => tabs.ElementAtOrDefault(index).page;

    public string? GetCaption(int index) => tabs.ElementAtOrDefault(index).caption;

    /// <summary>
    /// The tuple is replaced whole to keep its page. An index out of range throws here, unlike in
    /// the getters.
    /// </summary>
    public void SetCaption(int index, string caption) => tabs[index] = (caption, tabs[index].page);
}
