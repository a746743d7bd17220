/*
 * Tests single elements and turns each finding into an Issue. CheckElements takes one list (the
 * chrome, a page or a template), gathers the ids of the flow elements that list may refer to, and
 * hands its elements to Check with a callback that stamps element, page and template on whatever
 * is reported. The tests in Check don't exclude one another, so one element can yield several
 * issues. The first argument of the callback says whether the finding is an error.
 */
namespace Norvane.Paper;

public static partial class PaperEditorValidation
{
    /// <summary>
    /// Handed to ParseColor as the fallback. Its components lie outside the usual 0 to 1 range, so
    /// getting it back means the text was not read as a colour.
    /// </summary>
    static readonly Color Unparsed = new(-1, -1, -1, -1);

    public static void CheckElements(
        List<Issue> issues,
        List<PaperElementData> elements,
        PaperEditor editor,
        string? modId,
        Vector2 design,
        int page,
        string? templateId,
        PaperTemplateData? pageTemplate
    )
    {
        // A page element may name a flow that lives in the page's template, so both lists are
        // searched. Ids match by exact case, and flow elements without an id are left out because
        // nothing could refer to them.
        var flows = elements
            .Concat(pageTemplate?.elements ?? [])
            .Where(element => element.IsFlow && !string.IsNullOrEmpty(element.id))
            .Select(element => element.id!)
            .ToHashSet(StringComparer.Ordinal);
        foreach (var e in elements)
        {
            void Add(bool error, string rest) =>
                issues.Add(
                    new Issue
                    {
                        error = error,
                        element = e,
                        page = page,
                        templateId = templateId,
                        message = Named(e, rest),
                    }
                );
            Check(e, Add, editor, modId, design, flows);
        }
    }

    private static void Check(
        PaperElementData e,
        Action<bool, string> add,
        PaperEditor editor,
        string? modId,
        Vector2 design,
        HashSet<string> flows
    )
    {
        if (!PaperElementType.All.Contains(e.type))
            add(true, "unknown type '" + e.type + "'");
        // An icon button shows a picture instead of a label, so its text style and loc key are not
        // tested.
        var labelled = e.IsText || (e.IsButton && !e.IsIconButton);
        if (labelled && !PaperTextStyle.Exists(e.style))
            add(true, "unknown style '" + e.style + "'");
        if (labelled && !string.IsNullOrEmpty(e.loc) && !string.IsNullOrEmpty(modId) && !ModHasKey(modId, e.loc))
            add(false, "loc key '" + e.loc + "' is in none of the mod's Localization files");
        // A slot counts as content here, since the page supplies its value; PageChecks reports
        // slots left unfilled. A page indicator may have no text of its own.
        if (e.IsText && Empty(e.text) && Empty(e.loc) && Empty(e.slot) && e.action != PaperAction.PAGE_INDICATOR)
            add(false, "empty text" + (string.IsNullOrEmpty(e.id) ? "" : " (fine if set from code)"));
        var pictured = e.IsImage || e.IsIconButton;
        if (pictured && !Empty(e.sprite) && !PaperAssets.TryResolve(e.sprite, modId, out _))
            add(true, "sprite '" + e.sprite + "' not found");
        if (pictured && Empty(e.sprite) && Empty(e.slot) && !e.IsChromeAction)
            add(false, "no sprite");
        if (e.IsImage && e.fit == PaperImageFit.NATIVE && e.scale <= 0)
            add(true, "scale must be above zero");
        // Both axes must agree within 0.01: a line from (10, 10) to (10, 50) passes although its x
        // values are equal.
        if (e.IsLine && MathF.Abs(e.x - e.x2) < 0.01f && MathF.Abs(e.y - e.y2) < 0.01f)
            add(true, "zero length");
        if (e.IsLine && !PaperLineArrow.All.Contains(e.arrow ?? PaperLineArrow.NONE))
            add(false, "unknown arrow '" + e.arrow + "'");
        if (!Empty(e.color) && !IsColour(e.color))
            add(false, "colour '" + e.color + "' is not #rrggbb");
        if (!Empty(e.fill) && !IsColour(e.fill))
            add(false, "fill '" + e.fill + "' is not #rrggbb");
        if (e.IsButton && Empty(e.action))
            add(false, "button without an action name");
        if (
            e.IsButton
            && !e.IsChromeAction
            && !Empty(e.action)
            && !e.IsIconButton
            && Empty(e.text)
            && Empty(e.loc)
            && Empty(e.slot)
        )
            add(false, "text button without a label");
        if (!Empty(e.flow) && !flows.Contains(e.flow!))
            add(true, "flow '" + e.flow + "' does not exist here");
        if (!Empty(e.hoverSprite) && !PaperAssets.TryResolve(e.hoverSprite, modId, out _))
            add(true, "hover sprite '" + e.hoverSprite + "' not found");
        if (!PaperImageFit.All.Contains(e.fit))
            add(false, "unknown fit '" + e.fit + "'");
        // An element assigned to a flow is not held to its own position and size.
        if (Empty(e.flow))
            Placement(e, add, design);
        // Comparing with true makes a missing EditingUi count as no overflow.
        if (e.IsText && editor.EditingUi?.IsOverflowing(e) == true)
            add(false, "text overflows its box (visible page)");
    }

    private static void Placement(PaperElementData e, Action<bool, string> add, Vector2 design)
    {
        var b = e.Bounds;
        // The fully outside case is tested first, because such an element would also meet the edge
        // test. On a page 400 wide, X from 410 to 430 is outside and 380 to 430 crosses the edge.
        // X from exactly 400 to 410 also counts as crossing, as the comparison is strict.
        if (b.XMax < 0 || b.YMax < 0 || b.X > design.X || b.Y > design.Y)
            add(false, "outside the page");
        else if (b.X < 0 || b.Y < 0 || b.XMax > design.X || b.YMax > design.Y)
            add(false, "crosses the page edge");
        if (!e.IsLine && (e.w <= 0 || e.h <= 0))
            add(true, "zero size");
    }

    /// <summary>
    /// One table holding the key is enough, so a key translated into a single language passes. A
    /// mod that is not loaded gives false.
    /// </summary>
    private static bool ModHasKey(string modId, string key) =>
        ModLoader.Mods.FirstOrDefault(mod => mod.Manifest.ID == modId) is { } mod
        && mod.Localization.Values.Any(table => table.ContainsKey(key));

    // The same reading as the renderer's: anything it takes for a colour passes.
    private static bool IsColour(string? text) => PaperTextStyle.ParseColor(text, Unparsed) != Unparsed;

    private static bool Empty(string? text) => string.IsNullOrEmpty(text);
}
