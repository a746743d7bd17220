/*
 * Describes the game object under the pointer and turns that description into a new book element.
 * While inspect mode is on, the editor calls Update each frame in place of its pointer and key
 * editing; Update sets Hovered, and a click copies it to Pinned. AddLikeThis takes the pinned
 * description first, then the hovered one, and hands the finished element to the editor. Sizes are
 * converted from the screen to the book's design units in Describe, so the new element appears
 * about as large as the object it copies. The state is static and stays until the next Update or
 * Clear.
 */
using System.Globalization;

namespace Norvane.Paper;

/// <summary>
/// Lets a book's author point at the game's own papers and copy their look: the object under the pointer is
/// described, a click pins the description, and "Add like this" puts an element with the same sprite or text into the
/// book.
/// </summary>
public static class PaperEditorInspect
{
    const int LongestText = 60;
    /// <summary>
    /// Counts the node itself, so the path shows it and at most three parents.
    /// </summary>
    const int PathNames = 4;

    /// <summary>
    /// Reused by each Update to avoid a new list per frame; it must be cleared before every hit
    /// test.
    /// </summary>
    private static readonly List<PointerHit> results = [];

    public sealed class Info
    {
        public Node? target;
        public string path = "";
        public Sprite? sprite;
        /// <summary>
        /// Null when the sprite is not in the paper asset catalog; AddLikeThis then refuses to copy
        /// it, because an element stores the key and not the sprite.
        /// </summary>
        public string? spriteKey;
        public Label? text;
        public string style = PaperTextStyle.BODY;
        /// <summary>
        /// The label's font size divided by the book's display scale. Like the style and colour, it
        /// is filled in only when a label was found.
        /// </summary>
        public float designFontSize;
        public Color color;
        public Vector2 designSize;
        public bool isButton;

        public string Summary
        {
            get
            {
                var lines = new List<string> { path };
                if (sprite is not null)
                    lines.Add(
                        "sprite: "
                            + sprite.Name
                            + (
                                spriteKey is null
                                    ? "  (not in the catalog: run Build > Collect Paper UI Assets)"
                                    : "  (catalog key " + spriteKey + ")"
                            )
                    );
                if (text is not null)
                    lines.Add(
                        string.Format(
                            CultureInfo.InvariantCulture,
                            "text: {0}\nfont: {1} {2:0.#} px  ->  style {3}, size {4:0.#}\ncolour {5}",
                            Trim(text.Text),
                            text.Font?.Name ?? "?",
                            text.FontSize,
                            style,
                            designFontSize,
                            PaperTextStyle.ToHex(color)
                        )
                    );
                if (isButton)
                    lines.Add("button");
                lines.Add(
                    string.Format(
                        CultureInfo.InvariantCulture,
                        "size: {0:0.#} x {1:0.#} design units",
                        designSize.X,
                        designSize.Y
                    )
                );
                return string.Join("\n", lines);
            }
        }

        public static string Trim(string? value)
        {
            if (string.IsNullOrEmpty(value))
                return "";
            // Line breaks become spaces to keep the text on one line of the summary. A text of 61
            // characters is cut to 60 and gets three dots, 63 in all.
            var flat = value.Replace('\n', ' ');
            return flat.Length > LongestText ? flat[..LongestText] + "..." : flat;
        }
    }

    public static Info? Hovered { get; private set; }

    public static Info? Pinned { get; private set; }

    public static void Clear() => (Hovered, Pinned) = (null, null);

    /// <summary>
    /// Needs a live book window, and leaves the last description as it was when there is none.
    /// </summary>
    public static void Update(PaperEditor editor)
    {
        if (editor.EditingUi?.Root is not { IsDestroyed: false } book)
            return;
        results.Clear();
        Pointer.HitAll(GameInput.mousePosition, results);
        Info? found = null;
        // Hits within the book are skipped, so a paper behind it can still be inspected. Only the
        // first remaining hit counts: if it belongs to the editor's window or another custom
        // window, nothing is found, rather than whatever lies behind that window.
        foreach (var hit in results.Where(hit => !hit.Node.IsWithin(book)))
        {
            if (!PaperEditorWindow.Contains(hit.Node) && hit.Node.GetInParents<CustomUIWindowFrame>() is null)
                found = Describe(hit.Node, editor);
            break;
        }
        // Compared before Hovered is replaced, so listeners hear only of a new target and not of
        // every frame. With something pinned, hovering raises nothing.
        if (found?.target != Hovered?.target && Pinned is null)
            editor.RaiseChanged();
        Hovered = found;
        // A click on nothing keeps the earlier pin.
        if (found is null || !GameInput.GetMouseButtonDown(0))
            return;
        Pinned = found;
        editor.SetStatus("Pinned: " + found.path);
    }

    public static Info Describe(Node go, PaperEditor editor)
    {
        var info = new Info { target = go, path = Path(go) };
        if (go.Get<Image>() is { Sprite: { } sprite })
            (info.sprite, info.spriteKey) = (sprite, PaperAssets.KeyOf(sprite));
        // The floor of 0.01 keeps the divisions below from dividing by zero.
        var bookScale = MathF.Max(0.01f, editor.EditingUi?.DisplayScale ?? 1);
        // The node's own label wins; otherwise one is looked for among its children, inactive ones
        // too, so pointing at a button's background still finds its caption.
        if ((go.Get<Label>() ?? go.GetInChildren<Label>(includeInactive: true)) is { } label)
        {
            info.text = label;
            info.style = PaperTextStyle.GuessFromFont(label.Font, label.FontSize);
            info.designFontSize = label.FontSize / bookScale;
            info.color = label.Color;
        }
        info.isButton = go.GetInParents<Button>() is not null;
        var canvasScale = go.GetInParents<Canvas>()?.ScaleFactor ?? 1;
        var own = go.Rect;
        // The distance between two opposite corners, made positive because an axis may be flipped.
        // Corners 300 by 120 apart, with a canvas scale of 2 and a book scale of 1.5, give 100 by
        // 40 design units.
        var size = Vector2.Abs(go.ToWorld(own.Max) - go.ToWorld(own.Min));
        info.designSize = size / canvasScale / bookScale;
        return info;
    }

    /// <summary>The object's name and up to three of its parents', outermost first.</summary>
    public static string Path(Node node)
    {
        var names = new List<string>();
        // Walks up from the node and inserts each name at the front, which puts the outermost
        // parent first.
        for (var at = node; at is not null && names.Count < PathNames; at = at.Parent)
            names.Insert(0, at.Name);
        return string.Join("/", names);
    }

    public static void AddLikeThis(PaperEditor editor)
    {
        if ((Pinned ?? Hovered) is not { } info || !editor.IsEditing)
            return;
        PaperElementData element;
        // Text is preferred when there is any, except on a button with a sprite, which is copied
        // as a button without its caption. A plain image with a label under it therefore becomes a
        // text element.
        if (info.text is null || (info.sprite is not null && info.isButton))
        {
            if (info.sprite is null)
            {
                editor.SetStatus("Nothing to copy from that element (no sprite, no text).");
                return;
            }
            if (info.spriteKey is null)
            {
                editor.SetStatus(
                    "'"
                        + info.sprite.Name
                        + "' is not in the paper asset catalog; run Build > Collect Paper UI Assets in the content tools and try again."
                );
                return;
            }
            element = new PaperElementData
            {
                type = info.isButton ? PaperElementType.BUTTON : PaperElementType.IMAGE,
                action = info.isButton ? "button" : null,
                sprite = info.spriteKey,
                w = MathF.Max(2, Whole(info.designSize.X)),
                h = MathF.Max(2, Whole(info.designSize.Y)),
            };
        }
        else
        {
            var label = info.text;
            // The font size keeps one decimal: 12.34 becomes 123 after scaling and rounding, then
            // 12.3. The lower limits of 10 by 6 keep a tiny label large enough to pick.
            element = new PaperElementData
            {
                text = label.Text,
                style = info.style,
                fontSize = Whole(info.designFontSize * 10) / 10,
                color = PaperTextStyle.ToHex(label.Color),
                align = label.Alignment.Share(Axis.Horizontal) switch
                {
                    0.5f => "center",
                    1 => "right",
                    _ => "left",
                },
                wrap = label.Wrap,
                w = MathF.Max(10, Whole(info.designSize.X)),
                h = MathF.Max(6, Whole(info.designSize.Y)),
            };
        }
        editor.AddElement(element, toChrome: false, centered: true);
        editor.SetStatus("Added an element like " + info.path);
    }

    /// <summary>
    /// Halves go to the even neighbour: 2.5 becomes 2 and 3.5 becomes 4.
    /// </summary>
    private static float Whole(float value) => MathF.Round(value, MidpointRounding.ToEven);
}
