/*
 * Draws the tab whose buttons add new elements to the book. Most buttons fill in a
 * PaperElementData and pass it to editor.AddElement, with one flag for chrome or page and one for
 * centring. Those that need a sprite go through PickThen first and build the element in its
 * callback, once the key is known, with Sized giving the width and height. A single selected flow
 * takes in new texts and picked images, which are then not centred. InspectSection closes the tab
 * with inspect mode, which offers a pinned or hovered panel as a model.
 */
namespace Norvane.Paper;

// The Palette tab: ready-made elements to add, and inspect mode for borrowing from the game's own papers.
public static partial class PaperEditorWindow
{
    private static void PaletteTab(CustomUIBuilder b, PaperEditor editor)
    {
        if (!HasBook(b, editor))
            return;
        // The pattern matches a selection of exactly one element that is a flow. With nothing
        // selected, two elements or a single text, flow is null. The callbacks below keep the
        // value from this build, so a new selection counts only after a rebuild.
        var flow = editor.Selection is [{ IsFlow: true } only] ? only : null;
        if (flow is not null)
            Note(b, "New texts and images go into flow '" + flow.id + "'.");

        Header(b, "Text");
        // Three cells of 136 with two gaps of 4 take 416, which has to stay under the window's
        // WIDTH of 470.
        b.BeginGrid(3, 136, 30, spacing: 4);
        foreach (var style in PaperTextStyle.All)
            b.AddButton(style.id, () => AddText(editor, style, flow)).WithTooltip(style.description);
        b.End();

        Header(b, "Image");
        // The 60 by 40 is used only if the picked key does not resolve; otherwise the sprite's own
        // size wins.
        b.AddButton("Image from a sprite...", () =>
                PickThen(editor, "Pick an image", null, false, key =>
                    AddPicked(
                        editor,
                        key,
                        PaperElementType.IMAGE,
                        new Vector2(60, 40),
                        chrome: false,
                        flow,
                        fit: PaperImageFit.STRETCH
                    )
                )
            )
            .Small();
        // The two bare flags are toChrome and centered, as the named calls in this class show:
        // false and true put the box in the middle of the page. No sprite is set, so the size has
        // to be given here.
        b.AddButton("Empty image box (fill the sprite later)", () => editor.AddElement(
                    new PaperElementData
                    {
                        type = PaperElementType.IMAGE,
                        w = 80,
                        h = 50,
                    },
                    false,
                    true
                ))
            .Small();
        // The filter compares ordinally and includes the space after "Items", so a group named
        // just "Items" does not pass. Unlike the image button above, this one asks the picker for
        // items and gives the element the NATIVE fit.
        b.AddButton("Item sprite from the game atlases...", () =>
                PickThen(
                    editor,
                    "Pick an item sprite",
                    group => group.StartsWith("Items ", StringComparison.Ordinal),
                    true,
                    key =>
                        AddPicked(
                            editor,
                            key,
                            PaperElementType.IMAGE,
                            new Vector2(32, 32),
                            chrome: false,
                            flow,
                            fit: PaperImageFit.NATIVE
                        )
                )
            )
            .Small();
        Note(
            b,
            "Item sprites are keyed atlas/name (items_aquaculture/tilapia_large1); set Scale and Silhouette in the Inspector."
        );

        Header(b, "Line");
        // Both buttons share the Line helper and differ only in the arrow value.
        Buttons(
            b,
            ("Line", () => editor.AddElement(Line(PaperLineArrow.NONE), false, true)),
            ("Arrow", () => editor.AddElement(Line(PaperLineArrow.END), false, true))
        );

        Header(b, "Button");
        b.AddButton("Text button", () => editor.AddElement(
                    new PaperElementData
                    {
                        type = PaperElementType.BUTTON,
                        style = PaperTextStyle.BUTTON,
                        text = "Button",
                        w = 65,
                        h = 17,
                        action = "my_action",
                    },
                    false,
                    true
                ))
            .Small();
        // "Button" and "Illustration" must match in full, while "Mod" is a prefix, so a group such
        // as "Mod paper" passes too.
        b.AddButton("Icon button from a sprite...", () => PickThen(
                    editor,
                    "Pick a button sprite",
                    group => group is "Button" or "Illustration" || group.StartsWith("Mod", StringComparison.Ordinal),
                    false,
                    key =>
                    {
                        // Sized knows nothing of actions, so the action is set on its result
                        // before AddElement receives the element.
                        var button = Sized(editor, key, PaperElementType.BUTTON, new Vector2(14, 15));
                        button.action = "my_action";
                        editor.AddElement(button, toChrome: false, centered: true);
                    }
                ))
            .Small();

        Header(b, "Layout");
        // The flow needs an id of its own because children refer to it by id: AddText and
        // AddPicked copy flow.id into the flow field of the new element. Two flows with one id
        // could not be told apart by that field.
        b.AddButton("Flow region (stacks its children)", () => editor.AddElement(
                    new PaperElementData
                    {
                        type = PaperElementType.FLOW,
                        id = editor.UniqueId("flow", null),
                        spacing = 4,
                        w = 200,
                        h = 150,
                    },
                    false,
                    true
                ))
            .Small();

        Header(b, "Chrome");
        Note(b, "Added to every page.");
        // These four take their id, action and size from AddChromeButton; only the action differs.
        Buttons(
            b,
            ("Close", () => AddChromeButton(editor, PaperAction.CLOSE)),
            ("Zoom", () => AddChromeButton(editor, PaperAction.ZOOM)),
            ("Flip left", () => AddChromeButton(editor, PaperAction.FLIP_LEFT)),
            ("Flip right", () => AddChromeButton(editor, PaperAction.FLIP_RIGHT))
        );
        // The type is left at its default, as in AddText, so this is made the same way as a text.
        // Both flags are true: it goes to the chrome and is centred there.
        b.AddButton("Page indicator", () => editor.AddElement(
                    new PaperElementData
                    {
                        id = PaperAction.PAGE_INDICATOR,
                        action = PaperAction.PAGE_INDICATOR,
                        style = PaperTextStyle.PAGE_NUMBER,
                        align = "center",
                        valign = "middle",
                        wrap = false,
                        w = 33,
                        h = 25,
                    },
                    true,
                    true
                ))
            .Small();
        // Calls Sized directly rather than AddPicked, so the fit keeps its default and a selected
        // flow plays no part: the image goes to the chrome, centred.
        b.AddButton("Decoration image on every page...", () =>
                PickThen(editor, "Pick a decoration", null, false, key =>
                    editor.AddElement(Sized(editor, key, PaperElementType.IMAGE, new Vector2(60, 40)), true, true)
                )
            )
            .Small();

        InspectSection(b, editor);
    }

    /// <summary>
    /// The toggle writes the mode straight to the editor, and the controls under it depend on that
    /// value at build time. They therefore appear or vanish with the next build, not at the click
    /// itself.
    /// </summary>
    private static void InspectSection(CustomUIBuilder b, PaperEditor editor)
    {
        Header(b, "Inspect vanilla UI");
        ToggleField(b, "Inspect mode (hover other panels, click to pin)", editor.inspectMode, on =>
        {
            editor.inspectMode = on;
            // Leaving the mode drops what was pinned or hovered, so that an old panel is not
            // offered when the mode is turned on again.
            if (!on)
                PaperEditorInspect.Clear();
            editor.SetStatus(on ? "Inspect: hover a vanilla panel, click to pin it" : "");
        });
        if (!editor.inspectMode)
            return;
        // A pinned panel wins over the hovered one, so the pointer can travel to the button below
        // without changing what it adds.
        if ((PaperEditorInspect.Pinned ?? PaperEditorInspect.Hovered) is { } info)
        {
            Note(b, info.Summary);
            b.AddButton("Add like this", () => PaperEditorInspect.AddLikeThis(editor)).Small();
        }
        else
            Note(b, "Open a vanilla guide, card or sheet and hover it.");
        Note(
            b,
            "Open guides from your inventory (manuals, cards) or the spawner in the F9 debug panel while inspect mode is on."
        );
    }

    /// <summary>A text of the style, sized for it, or one that its flow spans and sizes.</summary>
    public static PaperElementData? AddText(PaperEditor editor, PaperTextStyle style, PaperElementData? flow)
    {
        // Only the body style gets a sentence, a width of 200 and an automatic height. Other
        // styles show their own id as text, at a width of 150.
        var body = style.id == PaperTextStyle.BODY;
        // The height is 1.6 times the font size, rounded up to a whole number: size 12 gives 19.2
        // and so 20.
        var text = new PaperElementData
        {
            style = style.id,
            text = body ? "Body text. Edit it in the Inspector tab." : style.id,
            w = body ? 200 : 150,
            h = MathF.Ceiling(style.size * 1.6f),
            align = style.id is PaperTextStyle.TITLE or PaperTextStyle.HEADER or PaperTextStyle.PAGE_NUMBER
                ? "center"
                : "left",
            autoHeight = body,
        };
        // Runs after the initializer so that it overrides the free-standing size: a 150 by 20
        // heading becomes 0 by 0 with automatic height and is tied to the flow by id.
        if (flow is not null)
            (text.w, text.h, text.autoHeight, text.flow) = (0, 0, true, flow.id);
        // Centring would work against a flow that places its children, so it is asked for only
        // without one. The result can be null, which callers have to expect.
        return editor.AddElement(text, toChrome: false, centered: flow is null);
    }

    /// <summary>
    /// The length comes from x2, not from w and h, which stay at their defaults along with the
    /// other end coordinates.
    /// </summary>
    private static PaperElementData Line(string arrow) =>
        new()
        {
            type = PaperElementType.LINE,
            x2 = 120,
            thickness = 2,
            arrow = arrow,
        };

    /// <summary>
    /// The action string serves as the id as well, so a chrome button can be found under the name
    /// of what it does.
    /// </summary>
    private static void AddChromeButton(PaperEditor editor, string action) =>
        editor.AddElement(
            new PaperElementData
            {
                type = PaperElementType.BUTTON,
                id = action,
                action = action,
                w = 14,
                h = 15,
            },
            true,
            true
        );

    /// <summary>
    /// Fit and flow are set before AddElement, so the editor receives a finished element. A null
    /// flow leaves the flow field alone and centres the element instead.
    /// </summary>
    private static void AddPicked(
        PaperEditor editor,
        string key,
        string type,
        Vector2 fallback,
        bool chrome,
        PaperElementData? flow,
        string fit
    )
    {
        var element = Sized(editor, key, type, fallback);
        element.fit = fit;
        if (flow is not null)
            element.flow = flow.id;
        editor.AddElement(element, chrome, centered: flow is null);
    }

    // Sized as the sprite's pixels; a key that does not resolve keeps its place for the checks to report.
    private static PaperElementData Sized(PaperEditor editor, string key, string type, Vector2 fallback)
    {
        // A sprite of 24 by 18 pixels gives w 24 and h 18. If the key does not resolve, the
        // caller's fallback is used, such as 60 by 40 for images, and the key is stored all the
        // same.
        var size = PaperAssets.Resolve(key, editor.Editing?.modId, quiet: true)?.Size ?? fallback;
        return new PaperElementData
        {
            type = type,
            sprite = key,
            w = size.X,
            h = size.Y,
        };
    }

    /// <summary>
    /// The key is not known yet when this is called, so whatever depends on it belongs inside pick.
    /// Note the order: Open takes pick before the group filter and the items flag.
    /// </summary>
    private static void PickThen(
        PaperEditor editor,
        string title,
        Func<string, bool>? groups,
        bool items,
        Action<string> pick
    ) => PaperEditorSpritePicker.Open(editor.Editing?.modId, title, pick, groups, items);
}
