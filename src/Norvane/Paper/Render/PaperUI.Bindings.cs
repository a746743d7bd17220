/*
 * Looks up what the build recorded, lets calling code change built elements, and works out what is
 * on show. Lookups by record try the chrome, then the template preview, then the current page;
 * lookups by id try the current page, then an index that spans the whole book. The setters change
 * only the built nodes and not the records, so the next build undoes them.
 */
namespace Norvane.Paper;

public sealed partial class PaperUI
{
    const int FlowOrder = 50000;
    const int ChromeOrder = 100000;

    /// <summary>On the page shown, the first element built with that id; elsewhere the last one built with it.</summary>
    internal Binding? GetBinding(string? elementId)
    {
        if (string.IsNullOrEmpty(elementId))
            return null;
        if (
            CurrentPageBindings() is { } page
            && page.Values.FirstOrDefault(binding => binding.data.id == elementId) is { } first
        )
            return first;
        return byId.GetValueOrDefault(elementId);
    }

    /// <summary>
    /// A template's record is shared by the pages that use it and has a separate binding on each,
    /// so the answer depends on CurrentPage. A preview on show wins over the page's copy.
    /// </summary>
    public Binding? GetBinding(PaperElementData? element)
    {
        if (element is null)
            return null;
        if (chromeBindings.TryGetValue(element, out var chrome))
            return chrome;
        if (previewObject is not null && previewBindings.TryGetValue(element, out var preview))
            return preview;
        return CurrentPageBindings()?.GetValueOrDefault(element);
    }

    /// <summary>
    /// Elements skipped by the build, such as invisible ones outside the editor, are not in byId
    /// and count as absent.
    /// </summary>
    public bool Has(string? elementId) => !string.IsNullOrEmpty(elementId) && byId.ContainsKey(elementId);

    public CustomUIElement? Get(string? elementId)
    {
        if (GetBinding(elementId)?.handle is { } handle)
            return handle;
        Log.Warning(
            $"[PaperUI] Book '{Norvane.Mods.ModLoader.OneLine(Id)}' has no element '{Norvane.Mods.ModLoader.OneLine(elementId)}'"
        );
        return null;
    }

    public PaperUI SetText(string? elementId, string? text)
    {
        GetBinding(elementId)?.text?.Text = text ?? "";
        return this;
    }

    public PaperUI SetSprite(string? elementId, string? spriteKey)
    {
        // A key that does not resolve leaves the old sprite in place.
        if (
            GetBinding(elementId) is { image: { } image } binding
            && PaperAssets.Resolve(spriteKey, ModId, quiet: false) is { } sprite
        )
            ApplySprite(image, sprite, binding.data);
        return this;
    }

    public PaperUI SetVisible(string? elementId, bool visible)
    {
        GetBinding(elementId)?.go.SetActive(visible);
        return this;
    }

    /// <summary>What can be seen now, from the bottom up: the last one is drawn on top.</summary>
    public List<Binding> VisibleBindings()
    {
        var visible = new List<Binding>();
        if (previewObject is not null)
            visible.AddRange(previewBindings.Values);
        else if (CurrentPageBindings() is { } page)
            visible.AddRange(page.Values);
        visible.AddRange(chromeBindings.Values);
        visible.Sort((a, b) => SiblingOrder(a).CompareTo(SiblingOrder(b)));
        return visible;
    }

    /// <summary>
    /// Offsets put separate sibling lists on one scale: index 3 directly on a page stays 3, in a
    /// flow it becomes 50003, and directly under the chrome node 100003.
    /// </summary>
    private int SiblingOrder(Binding binding)
    {
        var order = binding.rect.SiblingIndex;
        if (!string.IsNullOrEmpty(binding.data.flow))
            order += FlowOrder;
        if (chromeObject is not null && binding.rect.Parent == chromeObject)
            order += ChromeOrder;
        return order;
    }

    /// <summary>
    /// Width counts only when the label does not wrap. The 0.01 margin absorbs rounding: in a box
    /// 40 high, a preferred height of 40.005 fits and 40.02 overflows.
    /// </summary>
    public bool IsOverflowing(PaperElementData? element)
    {
        if (element is null || element.autoHeight || GetBinding(element)?.text is not { } label)
            return false;
        return label.PreferredHeight > label.Node.Height + 0.01f
            || (!label.Wrap && label.PreferredWidth > label.Node.Width + 0.01f);
    }

    /// <summary>Forgets what code hung on the book, except who listens for it closing or being rebuilt.</summary>
    public void ResetBindings()
    {
        // The element lookups stay as they are; ForgetBindings is what empties those.
        PageShown = null;
        ActionFired = null;
        actions.Clear();
    }

    /// <summary>
    /// Null while CurrentPage is out of range, which includes the time before any page is built.
    /// </summary>
    private Dictionary<PaperElementData, Binding>? CurrentPageBindings() =>
        CurrentPage >= 0 && CurrentPage < pageBindings.Count ? pageBindings[CurrentPage] : null;
}
