/*
 * Draws the editing fields for the selection: a hint for none, the full form for one element and
 * the joint bounds with a list of names for several. Inspect decides whether the element may be
 * edited here, then calls the sections that suit its type. The sections change the element through
 * the Set function handed to them, which applies the change and then commits it under a label.
 * Operations that take no element, such as SetFlow, Duplicate and ZOrder, go to the editor
 * directly and rely on the selection.
 */
namespace Norvane.Paper;

// The Inspector tab: every field of the one selected element, by its type, or a summary of several.
public static partial class PaperEditorWindow
{
    /// <summary>
    /// The entries are both the options shown and the values stored in align, so rewording one
    /// changes the data written.
    /// </summary>
    static readonly string[] Alignments = ["left", "center", "right"];
    static readonly string[] VerticalAlignments = ["top", "middle", "bottom"];

    private static void InspectorTab(CustomUIBuilder b, PaperEditor editor)
    {
        if (!HasBook(b, editor))
            return;
        switch (editor.Selection.Count)
        {
            case 0:
                Note(b, "Nothing selected. Click an element on the book, or pick one in the Elements tab.");
                return;
            case 1:
                Inspect(b, editor, editor.Selection[0]);
                return;
        }
        // Reached only with two or more elements, since the cases for none and one return.
        var bounds = editor.SelectionBounds();
        Note(
            b,
            string.Format(
                "{0} elements selected: {1} x {2} at {3}, {4}",
                editor.Selection.Count,
                F(bounds.Width),
                F(bounds.Height),
                F(bounds.X),
                F(bounds.Y)
            )
        );
        Note(b, "Alignment, distribution and size matching are in the Tools tab.");
        foreach (var element in editor.Selection)
            Note(b, "  " + element.DisplayName);
    }

    private static void Inspect(CustomUIBuilder b, PaperEditor editor, PaperElementData e)
    {
        // Starts from what the editor allows, and the template case below can take it back. The
        // result only decides whether the form continues after the header.
        var editable = editor.IsEditable(e) || editor.IsChrome(e);
        if (editor.IsTemplateElementOnPage(e))
        {
            var template = editor.CurrentPageData!.template;
            Note(b, "Template element of '" + template + "'. Fields are read-only here.");
            b.AddButton("Edit the template", () => editor.EditTemplate(template)).Small();
            editable = false;
        }
        else if (editor.IsChrome(e))
            Note(b, "Chrome element: shown on every page.");
        if (e.locked)
            Note(b, "Locked: unlock to move it on the canvas (fields still apply).");
        Header(b, e.type + "  " + e.DisplayName);
        // A locked element that the editor owns keeps its fields even when it does not count as
        // editable, which is what the note about locking promises. Otherwise a non-editable
        // element stops here, with only its notes and header.
        if (!editable && !(e.locked && editor.IsOwned(e)))
            return;

        // The change has to come before Commit, so that the commit sees the new values. Fields
        // pass rebuild as false where no rebuild is wanted, as Locked does.
        void Set(Action change, string label, bool rebuild = true)
        {
            change();
            editor.Commit(label, rebuild);
        }

        // Renaming goes through the editor instead of Set, so no commit is made here.
        TextField(b, "Id", e.id, text => editor.RenameElement(e, text), placeholder: "for Get(id) and the C# API");
        DropdownField(b, "Type", PaperElementType.All, Array.IndexOf(PaperElementType.All, e.type), i =>
            Set(() => e.type = PaperElementType.All[i], "type")
        );
        Geometry(b, e, Set);
        b.BeginRow(4, Alignment.MiddleLeft);
        ToggleField(b, "Visible", e.visible, on => Set(() => e.visible = on, "visible"));
        ToggleField(b, "Locked", e.locked, on => Set(() => e.locked = on, "locked", rebuild: false));
        ToggleField(b, "Catches pointer", e.raycast, on => Set(() => e.raycast = on, "raycast"));
        b.End();
        // Flows, lines and chrome get no flow choice, so a flow cannot be put inside another from
        // this form.
        if (!e.IsFlow && !e.IsLine && !editor.IsChrome(e))
            FlowChoice(b, editor, e);
        // Chrome has no slot field while a page is edited; with a template open the field is
        // always there.
        if (editor.EditingTemplate is not null || !editor.IsChrome(e))
            TextField(
                b,
                "Slot",
                e.slot,
                text => Set(() => e.slot = NullIfEmpty(text), "slot"),
                placeholder: "template slot name (optional)"
            );
        // Buttons can get both this section and the picture section, but an icon button has no
        // label to edit and gets only the latter.
        if (e.IsText || (e.IsButton && !e.IsIconButton))
            TextSection(b, editor, e, Set);
        if (e.IsImage || e.IsButton)
            PictureSection(b, e, Set);
        if (e.IsLine)
            LineSection(b, e, Set);
        if (e.IsFlow)
            FlowSection(b, e, Set);
        Header(b, "Actions");
        Buttons(
            b,
            ("Duplicate", editor.Duplicate),
            ("Delete", editor.DeleteSelection),
            ("To front", () => editor.ZOrder(2)),
            ("To back", () => editor.ZOrder(-2))
        );
    }

    /// <summary>
    /// A named delegate is needed because Action cannot carry the optional rebuild argument. The
    /// local Set in Inspect converts to it when passed to a section.
    /// </summary>
    private delegate void Setter(Action change, string label, bool rebuild = true);

    private static void Geometry(CustomUIBuilder b, PaperElementData e, Setter set)
    {
        // A line has two end points and no size. A free element has a position and a size, and one
        // in a flow only a size, because the stack places it.
        if (e.IsLine)
        {
            // Both coordinates are assigned within one change, so an edit of either makes a single
            // commit.
            FloatPair(b, "X", () => e.x, "Y", () => e.y, (x, y) => set(() => (e.x, e.y) = (x, y), "position"));
            FloatPair(b, "X2", () => e.x2, "Y2", () => e.y2, (x, y) => set(() => (e.x2, e.y2) = (x, y), "end point"));
            Note(b, "Start and end points. Dragging moves both; type here to change the length or angle.");
        }
        else if (string.IsNullOrEmpty(e.flow))
        {
            FloatPair(b, "X", () => e.x, "Y", () => e.y, (x, y) => set(() => (e.x, e.y) = (x, y), "position"));
            FloatPair(
                b,
                "W",
                () => e.w,
                "H",
                () => e.h,
                (w, h) => set(() => (e.w, e.h) = (MathF.Max(w, 1), MathF.Max(h, 1)), "size")
            );
        }
        else
        {
            Note(b, "Stacked inside flow '" + e.flow + "' (x and y follow the stack).");
            FloatPair(
                b,
                "W",
                () => e.w,
                "H",
                () => e.h,
                (w, h) => set(() => (e.w, e.h) = (AtLeastZero(w), AtLeastZero(h)), "size")
            );
            Note(b, "Width 0 spans the flow; height is automatic for texts.");
        }
    }

    private static void FlowChoice(CustomUIBuilder b, PaperEditor editor, PaperElementData e)
    {
        var candidates = editor.EditableElements().AsEnumerable();
        // While a page is edited, its elements may also join flows that come from the page's
        // template, so those are offered too. With a template open, its own elements are the only
        // candidates.
        if (
            editor.EditingTemplate is null
            && editor.EditingData!.GetTemplate(editor.CurrentPageData?.template) is { } template
        )
            candidates = candidates.Concat(template.elements);
        // Entry 0 stands for no flow, which shifts the real ids to 1 and up. A flow without an id
        // is left out, since membership is stored as that id.
        var flows = new List<string> { "(not in a flow)" };
        flows.AddRange(candidates.Where(c => c.IsFlow && !string.IsNullOrEmpty(c.id)).Select(c => c.id!));
        // A stored id that is not in the list gives -1, which is raised to 0 and shown as not in a
        // flow.
        DropdownField(b, "Flow", flows, string.IsNullOrEmpty(e.flow) ? 0 : Math.Max(flows.IndexOf(e.flow), 0), index =>
        {
            // SetFlow takes no element and works on the selection, so the element must be selected
            // alone first.
            editor.Select(e, add: false);
            editor.SetFlow(index == 0 ? null : flows[index]);
        });
    }

    private static void TextSection(CustomUIBuilder b, PaperEditor editor, PaperElementData e, Setter set)
    {
        Header(b, e.IsButton ? "Label" : "Text");
        if (e.action == PaperAction.PAGE_INDICATOR)
            Note(b, "Page indicator: the text is set by the book (\"1/3\").");
        // Kept from when the field is built, because the element's text is no sure reference once
        // typing has been previewed on it.
        var originalText = e.text ?? "";
        TextField(
            b,
            "Text",
            e.text,
            text =>
            {
                // The text is assigned first, but committed only if it differs after conversion.
                // If the original holds a real line break and the user types backslash and n in
                // its place, the raw strings differ, yet the converted text is equal and nothing
                // is committed.
                var typed = Lines(text);
                e.text = typed;
                if (typed != originalText)
                    editor.Commit("text", rebuild: true);
            },
            typing: text => editor.PreviewText(e, Lines(text)),
            placeholder: "literal text (\\n for a new line)"
        );
        TextField(
            b,
            "Loc key",
            e.loc,
            text => set(() => e.loc = NullIfEmpty(text), "loc"),
            placeholder: "key in the mod's Localization csv (wins over Text)"
        );
        if (e.translations is { Count: > 0 } translations)
        {
            Note(b, "Translations (locale code: text, shown when that language is selected; add codes in the JSON)");
            // Each field captures its own code, so an edit replaces the entry of that language
            // alone. Codes can be neither added nor removed here.
            foreach (var (code, text) in translations.ToList())
                TextField(b, code, text, typed => set(() => translations[code] = Lines(typed), "translation " + code));
        }
        if (e.IsText)
            TextField(
                b,
                "Preview",
                e.preview,
                text => set(() => e.preview = NullIfEmpty(text), "preview"),
                placeholder: "editor-only sample for texts set from code"
            );
        var styles = PaperTextStyle.Ids();
        // An unknown style gives -1 and is shown as the first entry, but the stored name stays
        // until another is picked.
        DropdownField(b, "Style", styles, styles.IndexOf(e.style), i => set(() => e.style = styles[i], "style"));
        var style = PaperTextStyle.Get(e.style);
        Note(b, style.description + ", default size " + F(style.size));
        FloatField(
            b,
            "Font size",
            e.fontSize,
            size => set(() => e.fontSize = AtLeastZero(size), "font size"),
            NumberWidth
        );
        Note(b, "0 keeps the style's size (design units; shown at the display scale).");
        DropdownField(b, "Align", Alignments, Array.IndexOf(Alignments, e.align), i =>
            set(() => e.align = Alignments[i], "align")
        );
        DropdownField(b, "Vertical", VerticalAlignments, Array.IndexOf(VerticalAlignments, e.valign), i =>
            set(() => e.valign = VerticalAlignments[i], "valign")
        );
        TextField(
            b,
            "Colour",
            e.color,
            text => set(() => e.color = NullIfEmpty(text), "colour"),
            placeholder: "#rrggbb (empty = style colour)"
        );
        b.BeginRow(4, Alignment.MiddleLeft);
        ToggleField(b, "Wrap", e.wrap, on => set(() => e.wrap = on, "wrap"));
        if (e.IsText)
            ToggleField(b, "Auto height", e.autoHeight, on => set(() => e.autoHeight = on, "auto height"));
        b.End();
        // The comparison with true is needed because the result is null when there is no
        // EditingUi; in that case no warning appears.
        if (e.IsText && editor.EditingUi?.IsOverflowing(e) == true)
            b.AddWarning("The text overflows its box.").Small(height: 22);
    }

    private static void PictureSection(CustomUIBuilder b, PaperElementData e, Setter set)
    {
        Header(b, e.IsButton ? "Button" : "Image");
        SpriteField(b, "Sprite", e.sprite, key => set(() => e.sprite = NullIfEmpty(key), "sprite"));
        // Buttons leave the method inside this branch, so fit, scale, colour, silhouette and fill
        // are offered for images only.
        if (e.IsButton)
        {
            Note(
                b,
                e.IsChromeAction
                    ? "A chrome action: an empty sprite uses the vanilla button art."
                    : "Empty sprite = text button (blue plate with the label)."
            );
            SpriteField(b, "Hover sprite", e.hoverSprite, key =>
                set(() => e.hoverSprite = NullIfEmpty(key), "hover sprite")
            );
            TextField(
                b,
                "Action",
                e.action,
                text => set(() => e.action = NullIfEmpty(text), "action"),
                placeholder: "name bound with ui.OnAction(...)"
            );
            Note(b, "Reserved actions: close, zoom, flip_left, flip_right (buttons), page_indicator (text).");
            return;
        }
        DropdownField(b, "Fit", PaperImageFit.All, Array.IndexOf(PaperImageFit.All, e.fit), i =>
            set(() => e.fit = PaperImageFit.All[i], "fit")
        );
        // The floor of 0.01 keeps the scale above zero, and it is also the smallest step F can
        // display.
        FloatField(b, "Scale", e.scale, scale => set(() => e.scale = MathF.Max(scale, 0.01f), "scale"), NumberWidth);
        Note(b, "Native fit only: the pixel size times the scale (whole numbers keep pixel art crisp).");
        TextField(
            b,
            "Colour",
            e.color,
            text => set(() => e.color = NullIfEmpty(text), "colour"),
            placeholder: "#rrggbb tint, or the silhouette fill"
        );
        ToggleField(b, "Silhouette (flat shadow in the colour)", e.silhouette, on =>
            set(() => e.silhouette = on, "silhouette")
        );
        TextField(
            b,
            "Fill",
            e.fill,
            text => set(() => e.fill = NullIfEmpty(text), "fill"),
            placeholder: "#rrggbb inside the outline (scenario icons)"
        );
    }

    private static void LineSection(CustomUIBuilder b, PaperElementData e, Setter set)
    {
        Header(b, "Line");
        FloatField(
            b,
            "Thickness",
            e.thickness,
            value => set(() => e.thickness = MathF.Max(value, 0.5f), "thickness"),
            NumberWidth
        );
        var arrows = PaperLineArrow.All;
        // A line with no arrow stored is shown as NONE. The null stays in the data until a
        // different arrow is picked.
        DropdownField(b, "Arrow", arrows, Array.IndexOf(arrows, e.arrow ?? PaperLineArrow.NONE), i =>
            set(() => e.arrow = arrows[i], "arrow")
        );
        FloatField(
            b,
            "Head size",
            e.arrowSize,
            value => set(() => e.arrowSize = AtLeastZero(value), "head size"),
            NumberWidth
        );
        TextField(
            b,
            "Colour",
            e.color,
            text => set(() => e.color = NullIfEmpty(text), "colour"),
            placeholder: "#rrggbb (empty = ink)"
        );
    }

    private static void FlowSection(CustomUIBuilder b, PaperElementData e, Setter set)
    {
        Header(b, "Flow region");
        FloatField(b, "Spacing", e.spacing, value => set(() => e.spacing = AtLeastZero(value), "spacing"), NumberWidth);
        // Uses the same align value as texts do, so an element whose type is changed keeps its
        // setting.
        DropdownField(b, "Align", Alignments, Array.IndexOf(Alignments, e.align), i =>
            set(() => e.align = Alignments[i], "align")
        );
        Note(
            b,
            "Children: set their Flow field to this element's id (Inspector) or add them from the Palette while this flow is selected."
        );
    }

    /// <summary>
    /// Turns each typed backslash followed by n into one line break, so four typed characters a, \,
    /// n, b become three. The pair itself therefore cannot be entered as literal text.
    /// </summary>
    private static string Lines(string text) => text.Replace("\\n", "\n");

    /// <summary>
    /// NaN also gives 0, because its comparison is false; MathF.Max would pass it on.
    /// </summary>
    private static float AtLeastZero(float value) => value > 0 ? value : 0;
}
