/*
 * Builds a book's data step by step and keeps its window informed of the changes. Create makes the
 * data, the window and its default chrome; the Add methods then fill in an element record and pass
 * it to AddElement, which puts it on the current page, remembers it as Last and marks the book
 * dirty. The current page is the one AddPage made last, so call order decides where elements land.
 * Buttons also store their callback in actions under an action name, the same table OnAction
 * edits.
 */
namespace Norvane.Paper;

/// <summary>The calls that build a book in code, as mods do when they have no file for it. Each returns the book.</summary>
public sealed partial class PaperUI
{
    /// <summary>A blank book of the mod's own, or of a mod it needs.</summary>
    /// <exception cref="UnauthorizedAccessException">The id or the mod named is another mod's, which the caller does not need.</exception>
    public static PaperUI Create(string id, string background, float width = 0, float height = 0, string? modId = null)
    {
        RefuseAnotherModsBook(id, modId);
        // The data holds the bare book id: with modId "m", both "m:guide" and "guide" give
        // "guide". Without a modId the id is kept whole, prefix included.
        var bookId =
            !string.IsNullOrEmpty(modId) && id.StartsWith(modId + ":", StringComparison.Ordinal)
                ? id[(modId.Length + 1)..]
                : id;
        var data = new PaperBookData
        {
            id = bookId,
            title = bookId,
            background = background,
            width = width,
            height = height,
        };
        var paper = new PaperUI(id, data, modId);
        // The chrome depends on the resolved sizes, so the window has to exist first. The second
        // argument is display width over design width, 800 over 400 giving 2; the floor of 1 keeps
        // a zero design width from dividing.
        paper.ResolveSizes(out var design, out var display);
        data.chrome = PaperStarters.DefaultChrome(design, display.X / MathF.Max(design.X, 1), true, true, true, true);
        return paper;
    }

    /// <exception cref="UnauthorizedAccessException">The id or the mod named is another mod's, which the caller does not need.</exception>
    static void RefuseAnotherModsBook(string id, string? modId)
    {
        // Both the mod passed in and the one the id's prefix names are checked, so "m:guide" with
        // no modId is still held to "m". Distinct asks once when the two agree.
        foreach (var named in new[] { modId, PaperBookRegistry.SplitMod(id) }.Distinct())
            if (Mods.ModLoader.KeptFromActingFor($"Its book '{id}' is not made", named))
                throw new UnauthorizedAccessException($"The book '{id}' is another mod's");
    }

    public PaperUI AddPage(string? name = null, string? template = null)
    {
        // Counted before the page is added, so the first unnamed page is "Page 1".
        var page = new PaperPageData
        {
            name = name ?? string.Format("Page {0}", Data.pages.Count + 1),
            template = template,
        };
        Data.pages.Add(page);
        lastPage = page;
        MarkDirty();
        return this;
    }

    /// <summary>
    /// Falls back to the last page of the data when none was added through AddPage, and makes a
    /// page when the book has none, so elements can be added without calling AddPage first.
    /// </summary>
    internal PaperPageData CurrentAuthoringPage()
    {
        if (lastPage is not null)
            return lastPage;
        if (Data.pages.Count == 0)
            AddPage();
        return lastPage = Data.pages[^1];
    }

    /// <summary>
    /// The common end of the element calls. Last is what AddTextBelow measures from, so whatever
    /// kind of element was added becomes its anchor.
    /// </summary>
    internal PaperUI AddElement(PaperElementData element)
    {
        CurrentAuthoringPage().elements.Add(element);
        Last = element;
        MarkDirty();
        return this;
    }

    public PaperUI AddText(
        float x,
        float y,
        float w,
        float h,
        string text,
        string style = PaperTextStyle.BODY,
        string? id = null,
        string align = "left",
        float fontSize = 0
    )
    {
        var element = Text(x, y, w, h, style, id, align, fontSize);
        element.text = text;
        return AddElement(element);
    }

    public PaperUI AddLocalizedText(
        float x,
        float y,
        float w,
        float h,
        string locKey,
        string style = PaperTextStyle.BODY,
        string? id = null,
        string align = "left",
        float fontSize = 0
    )
    {
        var element = Text(x, y, w, h, style, id, align, fontSize);
        // Only the key is recorded; the text field is left at its default.
        element.loc = locKey;
        return AddElement(element);
    }

    private static PaperElementData Text(
        float x,
        float y,
        float w,
        float h,
        string style,
        string? id,
        string align,
        float fontSize
    )
    {
        var element = Placed(PaperElementType.TEXT, x, y, w, h, id);
        (element.style, element.align, element.fontSize) = (style, align, fontSize);
        return element;
    }

    /// <summary>
    /// Sets the type, box and id alone; callers fill in what their kind of element needs, and the
    /// other fields keep the defaults of PaperElementData.
    /// </summary>
    private static PaperElementData Placed(string type, float x, float y, float w, float h, string? id) =>
        new()
        {
            type = type,
            x = x,
            y = y,
            w = w,
            h = h,
            id = id,
        };

    /// <summary>Stacks a growing text under the box of the element added last, as recorded rather than as drawn.</summary>
    public PaperUI AddTextBelow(
        string text,
        float gap = 6,
        string style = PaperTextStyle.BODY,
        string? id = null,
        float minHeight = 12
    )
    {
        float x = 20,
            y = 20,
            w;
        // An element at y 30 with height 40 and a gap of 6 puts the text at y 76 with the same x
        // and width. With the default minHeight of 12, another text below that one starts at 76 +
        // 12 + 6 = 94, however tall the first is drawn.
        if (Last is { } above)
            (x, y, w) = (above.x, above.y + above.h + gap, above.w);
        else
        {
            // With nothing to stack under, the text starts at 20, 20 and leaves 20 on each side: a
            // design width of 400 gives 360. The width never drops below 40, and a design size not
            // yet known is resolved here.
            var designWidth = DesignSize.X;
            if (designWidth <= 0)
            {
                ResolveSizes(out var design, out _);
                designWidth = design.X;
            }
            w = MathF.Max(designWidth - 40, 40);
        }
        var element = Placed(PaperElementType.TEXT, x, y, w, minHeight, id);
        (element.text, element.style, element.autoHeight) = (text, style, true);
        return AddElement(element);
    }

    public PaperUI AddImage(
        float x,
        float y,
        float w,
        float h,
        string spriteKey,
        string fit = PaperImageFit.STRETCH,
        string? id = null
    )
    {
        var image = Placed(PaperElementType.IMAGE, x, y, w, h, id);
        (image.sprite, image.fit) = (spriteKey, fit);
        return AddElement(image);
    }

    public PaperUI AddButton(
        float x,
        float y,
        float w,
        float h,
        string label,
        Action? onClick,
        string? id = null,
        string? action = null
    )
    {
        var button = Placed(PaperElementType.BUTTON, x, y, w, h, id);
        (button.text, button.style) = (label, PaperTextStyle.BUTTON);
        return AddButtonElement(button, action, onClick);
    }

    public PaperUI AddIconButton(
        float x,
        float y,
        float w,
        float h,
        string spriteKey,
        Action? onClick,
        string? id = null,
        string? action = null,
        string? hoverSpriteKey = null
    )
    {
        var button = Placed(PaperElementType.BUTTON, x, y, w, h, id);
        (button.sprite, button.hoverSprite) = (spriteKey, hoverSpriteKey);
        return AddButtonElement(button, action, onClick);
    }

    private PaperUI AddButtonElement(PaperElementData button, string? action, Action? onClick)
    {
        // The action name is settled before AddElement, because a generated name counts the
        // elements already on the page.
        button.action = ButtonAction(button.id, action);
        AddElement(button);
        // Callbacks are kept by action name, so two buttons with the same action share one and the
        // later onClick replaces the earlier. A null onClick leaves an existing callback in place.
        if (onClick is not null)
            actions[button.action] = onClick;
        return this;
    }

    // Counted before the button is added, so the first button of a book without pages is "button_0_0".
    private string ButtonAction(string? id, string? action)
    {
        // An explicit action wins, then the id, then a generated name.
        if (!string.IsNullOrEmpty(action))
            return action;
        if (!string.IsNullOrEmpty(id))
            return id;
        var pages = Data.pages.Count;
        // The zero case avoids CurrentAuthoringPage, which would add a page just to be counted.
        // Elements of any kind count: on the second page, after three elements, the name is
        // "button_2_3".
        var elements = pages == 0 ? 0 : CurrentAuthoringPage().elements.Count;
        return string.Format("button_{0}_{1}", pages, elements);
    }

    public PaperUI AddFlow(float x, float y, float w, float h, string flowId, float spacing = 6, string align = "left")
    {
        // The flow's id is the element id, and AddFlowText names it in its flow field to join.
        var flow = Placed(PaperElementType.FLOW, x, y, w, h, flowId);
        (flow.spacing, flow.align) = (spacing, align);
        return AddElement(flow);
    }

    public PaperUI AddFlowText(
        string flowId,
        string text,
        string style = PaperTextStyle.BODY,
        string? id = null,
        float width = 0
    )
    {
        // Position and height are recorded as zero, and autoHeight is set.
        var element = Placed(PaperElementType.TEXT, 0, 0, width, 0, id);
        (element.flow, element.text, element.style, element.autoHeight) = (flowId, text, style, true);
        return AddElement(element);
    }

    public PaperUI AddLine(
        float x,
        float y,
        float x2,
        float y2,
        float thickness = 2,
        string? color = null,
        string? arrow = PaperLineArrow.NONE,
        string? id = null
    )
    {
        // The end point is in x2 and y2; the box is a fixed 100 by 30, whatever the line's length.
        // AddTextBelow reads that box, so text after a line starts at y + 30 + gap.
        var line = Placed(PaperElementType.LINE, x, y, 100, 30, id);
        (line.x2, line.y2, line.thickness, line.color) = (x2, y2, thickness, color);
        line.arrow = arrow ?? PaperLineArrow.NONE;
        return AddElement(line);
    }

    public PaperUI AddSilhouette(
        float x,
        float y,
        float w,
        float h,
        string spriteKey,
        string? color,
        float scale = 1,
        string? id = null
    )
    {
        var image = Placed(PaperElementType.IMAGE, x, y, w, h, id);
        (image.scale, image.silhouette, image.color) = (scale, true, color);
        (image.sprite, image.fit) = (spriteKey, PaperImageFit.NATIVE);
        return AddElement(image);
    }

    public PaperUI SetSlot(string slot, string value)
    {
        // Slots belong to the current page, and setting the same slot again replaces its value.
        CurrentAuthoringPage().slots[slot] = value;
        MarkDirty();
        return this;
    }

    public PaperUI SetChrome(bool close = true, bool zoom = true, bool flip = true, bool pageIndicator = true)
    {
        // Replaces the whole chrome, including changes made to it by hand, and works it out from
        // the sizes as they are at this call, so set the size first.
        ResolveSizes(out var design, out var display);
        Data.chrome = PaperStarters.DefaultChrome(
            design,
            display.X / MathF.Max(design.X, 1),
            close,
            zoom,
            flip,
            pageIndicator
        );
        MarkDirty();
        return this;
    }

    public PaperUI SetSize(float width, float height)
    {
        (Data.width, Data.height) = (width, height);
        MarkDirty();
        return this;
    }

    public PaperUI SetPosition(float x, float y)
    {
        (Data.posX, Data.posY) = (x, y);
        // Moves the window directly instead of marking the book dirty.
        MoveToRecordedPosition();
        return this;
    }

    public PaperUI SetSounds(bool enabled)
    {
        Data.sounds = enabled;
        return this;
    }

    public PaperUI OnAction(string? action, Action? callback)
    {
        if (string.IsNullOrEmpty(action))
            return this;
        // A null callback removes the action's entry, including one a button's onClick stored;
        // otherwise the new callback replaces it.
        if (callback is null)
            actions.Remove(action);
        else
            actions[action] = callback;
        return this;
    }

    public PaperUI OnPageShown(Action<PaperUI, int>? callback)
    {
        // Callbacks add up here rather than replace each other, so passing the same one twice runs
        // it twice.
        if (callback is not null)
            PageShown += callback;
        return this;
    }
}
