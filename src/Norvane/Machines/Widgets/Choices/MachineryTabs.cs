/*
 * Holds one page per tab and shows the selected one. Adding, selecting and detaching keep selected
 * within the list and call ShowTabs, while LayOut sizes the strip and offers the pages one common
 * space. Hidden pages stay in Contents and are measured too, so the size does not depend on which
 * tab is selected.
 */
using static Norvane.Machines.MachineryStyle;

namespace Norvane.Machines;

/// <summary>A strip of tabs over pages. Pages that are not shown still hold and accept items.</summary>
public partial class MachineryTabs : MachineryContainerElement
{
    private const int PageTop = TAB_H + TAB_UNDERLINE_H + TAB_PAGE_GAP;

    public Action<int>? onChanged;

    /// <summary>When set, a double click on the selected tab asks to rename it.</summary>
    public Action<int>? onRenameRequest;

    private readonly List<Tab> tabs = [];
    private readonly TreeNodeRender strip;
    private readonly TreeNodeRender underline;

    public MachineryTabs()
        : base("MachineryTabs")
    {
        strip = handler.AddChild();
        SetFlat(underline = handler.AddChild(), TAB_UNDERLINE);
        Validate();
    }

    public int count => tabs.Count;

    /// <summary>-1 while there are no tabs.</summary>
    public int selected { get; set; } = -1;

    protected internal override IEnumerable<PixelElement?> Contents => tabs.Select(tab => tab.page);

    public int AddTab(string? caption, PixelElement? page)
    {
        var tab = new Tab(strip, page) { caption = caption };
        ListenToPointer(tab);
        tabs.Add(tab);
        Adopt(page);
        // Turns -1 into 0 for the first tab; for later ones it keeps the choice, and the redraw
        // hides the new page.
        Select(Math.Max(0, selected));
        return count - 1;
    }

    /// <summary>
    /// Adds even a null element, as a tab without a page, so the result is true.
    /// </summary>
    public override bool Attach(PixelElement? element) => AddTab(caption: null, element) >= 0;

    public override bool Detach(PixelElement? element)
    {
        if (element is null || tabs.Find(tab => tab.page == element) is not { } leaving)
            return false;
        // Plate and caption are separate children of the strip, so both must go.
        leaving.plate.RemoveParent().rectangle.SetActive(false);
        leaving.text.RemoveParent().rectangle.SetActive(false);
        tabs.Remove(leaving);
        // Keeps the index in the list: with the last of three selected, removing it gives 1, and
        // removing the only tab gives -1.
        selected = Math.Min(selected, count - 1);
        ShowTabs();
        Release(element);
        return true;
    }

    public MachineryTabs Select(int index, bool notify = false)
    {
        if (index < 0 || index >= count)
            return this;
        // Choosing the selected tab again redraws it but makes no sound and raises no event.
        var changed = index != selected;
        selected = index;
        ShowTabs();
        if (changed && notify)
        {
            AudioManager.Instance.Play("interface_click");
            onChanged?.Invoke(index);
        }
        return this;
    }

    public PixelElement? GetPage(int index) => tabs.ElementAtOrDefault(index)?.page;

    public string? GetCaption(int index) => tabs.ElementAtOrDefault(index)?.caption;

    public MachineryTabs SetCaption(int index, string? caption)
    {
        tabs.ElementAtOrDefault(index)?.caption = caption;
        return this.LaidOut();
    }

    protected override void LayOut()
    {
        var x = TAB_INSET;
        // Starts from the two insets, the width of a strip without tabs.
        var (width, height) = (2 * TAB_INSET, 0);
        foreach (var tab in tabs)
        {
            var tabWidth = Even(Math.Max(TextWidth(tab.text) + 2 * TAB_TEXT_PAD, TAB_MIN_W));
            Place(tab.plate, x, 0, tabWidth, TAB_H);
            Place(tab.text, x, 0, tabWidth, TAB_H);
            // Refreshed first, so that the sizes read below are current.
            MachineryContainerUtils.Refresh(tab.page);
            width = Math.Max(width, Math.Max(x + tabWidth + TAB_INSET, tab.page?.widthPixels ?? 0));
            height = Math.Max(height, tab.page?.heightPixels ?? 0);
            x += tabWidth + TAB_GAP;
        }
        (widthPixels, heightPixels) = (Math.Max(width, requestedWidth), Math.Max(height + PageTop, requestedHeight));
        // A second pass, because the common size is known only once each page has been measured.
        // Resizing comes before centring, as it may change the page's size.
        foreach (var page in Contents)
        {
            MachineryContainerUtils.TryResize(page, widthPixels, heightPixels - PageTop);
            Centre(page, widthPixels, heightPixels - PageTop);
        }
        Place(strip, 0, 0, widthPixels, TAB_H);
        Place(underline, 1, TAB_H, Math.Max(0, widthPixels - 2), TAB_UNDERLINE_H);
        Place(inner, 0, PageTop, widthPixels, heightPixels - PageTop);
    }

    private sealed class Tab
    {
        public readonly PixelElement? page;
        public readonly TreeNodeRender plate;
        public readonly TreeNodeRender text;

        public Tab(TreeNodeRender strip, PixelElement? page)
        {
            this.page = page;
            SetSliced(plate = strip.AddChild(), TabPlate, TAB_PLATE);
            InitText(text = strip.AddText(), TEXT_SIZE, TAB_TEXT, uppercase: true);
        }

        /// <summary>
        /// Null is kept as null for GetCaption, while the node shows an empty text.
        /// </summary>
        public string? caption
        {
            get;
            set => text.text.Text = (field = value) ?? "";
        }
    }
}
