/*
 * Holds the machinery look's measures, its window frame and the helpers that its element builders
 * share. CreateFrame builds the window's plate, header, rule and content column, and records the
 * parts in a CustomUIWindowFrame on the root. Reskin takes the other route: it repaints an element
 * that already exists, without rebuilding it. Both rest on Sliced, Flat and InitText, which
 * overwrite an image's or label's settings outright, so any exception has to be set after them.
 */
namespace Norvane.Ui;

/// <summary>Dresses a kit window as a machine's panel, at twice the size of the panels on the machines themselves.</summary>
public static partial class CustomUIMachineryStyle
{
    public const int SCALE = 2;
    /// <summary>
    /// The inverse of SCALE. Sliced turns it into a slice scale of 1 / 0.5 = 2, so that borders
    /// grow as much as the sizes do; change the two together.
    /// </summary>
    public const float PPU_MULTIPLIER = 0.5f;
    public const string CHROME_ATLAS = "Window/elements_outer";
    public const int LABEL_DESIGN_SIZE = 8;
    public const float LINE_HEIGHT_FACTOR = 1.6f;

    private const float HeaderHeight = 40;
    private const float RuleThickness = 2;

    public static Sprite CloseNormal => RenderHandler.LoadFromAtlas(CHROME_ATLAS, "border_top_button_x");
    public static Sprite CloseHover => RenderHandler.LoadFromAtlas(CHROME_ATLAS, "border_top_button_x_select");
    public static float BodySize => LABEL_DESIGN_SIZE * SCALE;
    public static float ButtonTextSize => 7 * SCALE;
    public static float TitleSize => 10 * SCALE;
    public static float ButtonHeight => 16 * SCALE;
    public static float CloseSize => 16 * SCALE;
    public static float ContentPad => 8 * SCALE;
    /// <summary>
    /// May be null; InitText and Reskin then keep the font that the label already has.
    /// </summary>
    public static Font? Font => FontLoader.FontFor(FontLoader.FontRole.Noto_Sans);

    public static Node CreateFrame(Node parent)
    {
        var window = Plate("machinery_window", parent, MachineryStyle.BevelFrame, catchesPointer: true).Node;
        var header = Plate("header", window, MachineryStyle.BevelFrame, catchesPointer: true)
            .Node.AlongTop(HeaderHeight);

        var title = NewRect("title", header).Add<Label>();
        // The same margin on both sides keeps the title centred and clear of the close button,
        // which reaches 4 + 32 = 36 in from the right, within the 40 left free.
        Stretch(title.Node, left: HeaderHeight, right: HeaderHeight, top: 0, bottom: 0);
        InitText(title, TitleSize, MachineryStyle.TITLE_TEXT, uppercase: true);
        // Must follow InitText, which sets the overflow to Visible; a long title would otherwise
        // run on under the close button.
        title.Overflow = TextOverflow.Ellipsis;

        var close = Cross("close", header);
        close.Node.Pin(Anchor.TopRight, new Vector2(-4, -4), new Vector2(CloseSize));
        Fill("rule", window, MachineryStyle.RULE).Node.AlongTop(RuleThickness, below: HeaderHeight, inset: 8);

        var content = NewRect("content", window);
        // The top margin is 40 for the header, 2 for the rule and 16 of padding, 58 in all.
        Stretch(content, ContentPad, ContentPad, top: HeaderHeight + RuleThickness + ContentPad, ContentPad);
        content.Add(new ColumnLayout { Spacing = 8 });

        var dragHandle = window.Add<UIDragHandler>();
        window.Add(
            new CustomUIWindowFrame
            {
                contentRoot = content,
                titleText = title,
                closeButton = close,
                dragHandle = dragHandle,
            }
        );
        return window;
    }

    /// <summary>Recolours an element that came from the normal templates.</summary>
    public static void Reskin(Node? element)
    {
        if (element is null)
            return;

        // Paints every image as a dark plate, including those that need another colour. The scroll
        // bar and drop-down passes below correct these, so they have to run after it.
        foreach (var image in element.GetAllInChildren<Image>(includeInactive: true))
            Sliced(image, MachineryStyle.PlateNotched, MachineryStyle.SLIDER_TRACK);
        foreach (var text in element.GetAllInChildren<Label>(includeInactive: true))
            (text.Font, text.Color, text.FontSize) = (Font ?? text.Font, MachineryStyle.BODY_TEXT, BodySize);
        foreach (var bar in element.GetAllInChildren<ScrollBar>(includeInactive: true))
        {
            // A handle in the track's colour could not be told from its track.
            if (bar.Handle?.Get<Image>() is { } handle)
                Sliced(handle, MachineryStyle.PlateNotched, MachineryStyle.SLIDER_FILL);
        }

        // The viewport has just become a visible plate, and its rows should not touch the plate's edge.
        foreach (var scroll in element.GetAllInChildren<ScrollView>(includeInactive: true))
            scroll.Content.Get<LayoutGroup>()?.Padding = new Insets(Theme.Gap, Theme.SmallGap);

        foreach (var dropdown in element.GetAllInChildren<Dropdown>(includeInactive: true))
        {
            // In the plate's own colour the arrow would vanish, and the drop-down would pass for a text field.
            foreach (var stroke in dropdown.Node.Find("Arrow")?.GetAllInChildren<Image>() ?? [])
                Flat(stroke, MachineryStyle.BODY_TEXT);

            // The list is built only when it opens, so it is recoloured through the look.
            dropdown.Look = dropdown.Look with
            {
                FontSize = BodySize,
                Ink = MachineryStyle.BODY_TEXT,
                Accent = MachineryStyle.SLIDER_FILL,
                Face = MachineryStyle.SLIDER_FILL,
                FaceSprite = MachineryStyle.PlateNotched,
                Well = MachineryStyle.SLIDER_TRACK,
                WellSprite = MachineryStyle.PlateNotched,
                Handle = MachineryStyle.SLIDER_FILL,
                HandleSprite = MachineryStyle.PlateNotched,
            };
        }
    }

    public static Node NewRect(string name, Node parent) => new(name, parent);

    public static void Stretch(Node rect, float left, float right, float top, float bottom)
    {
        rect.Pivot = Anchor.Center;
        // Insets takes left, top, right, bottom, while this method takes left, right, top, bottom;
        // mind the order when passing values by position.
        rect.Stretch(new Insets(left, top, right, bottom));
    }

    public static void Sliced(Image image, Sprite? sprite, Color color) =>
        (image.Sprite, image.Mode, image.SliceScale, image.Color) = (
            sprite,
            ImageMode.Sliced,
            1 / PPU_MULTIPLIER,
            color
        );

    /// <summary>
    /// The plain white sprite lets the tint come out as the exact colour.
    /// </summary>
    public static void Flat(Image image, Color color) =>
        (image.Sprite, image.Mode, image.Color) = (MachineryStyle.White, ImageMode.Simple, color);

    public static void SpriteSwap(Control selectable, Graphic target, Sprite? hover, Sprite? pressed)
    {
        selectable.TargetGraphic = target;
        selectable.Transition = Transition.SpriteSwap;
        // Replaces hover and pressed but carries over the control's present Disabled sprite.
        selectable.Sprites = new StateSprites(hover, pressed, Disabled: selectable.Sprites.Disabled);
    }

    /// <param name="horizontal">Only its left, centre or right counts: the text is always in the middle of its height.</param>
    public static void InitText(
        Label text,
        float size,
        Color color,
        Alignment horizontal = Alignment.MiddleCenter,
        bool uppercase = false,
        bool wrap = false
    )
    {
        text.Font = Font ?? text.Font;
        text.FontSize = size;
        text.Color = color;
        text.Style = uppercase ? TextStyle.Capitals : TextStyle.Normal;
        // Keeps the column and forces the middle row. It relies on Alignment running left, centre,
        // right in rows of three from 0: a value of 2, right in the first row, gives MiddleLeft +
        // 2, which is right in the middle row.
        text.Alignment = Alignment.MiddleLeft + (int)horizontal % 3;
        text.Wrap = wrap;
        (text.Overflow, text.AutoSize, text.Markup, text.RaycastTarget) = (TextOverflow.Visible, false, true, false);
    }

    private static Image Plate(string name, Node parent, Sprite sprite, bool catchesPointer, Color? color = null)
    {
        var image = NewRect(name, parent).Add(new Image { RaycastTarget = catchesPointer });
        // White leaves the sprite's own colours as they are.
        Sliced(image, sprite, color ?? Color.White);
        return image;
    }

    private static Image Fill(string name, Node parent, Color color)
    {
        var image = parent.AddFill(name, color);
        Flat(image, color);
        return image;
    }

    private static Button Cross(string name, Node parent)
    {
        var node = NewRect(name, parent);
        node.Add(new Image { Sprite = CloseNormal });
        // The hover sprite serves for the pressed state too.
        return node.AsButton(new StateSprites(CloseHover, CloseHover));
    }
}
