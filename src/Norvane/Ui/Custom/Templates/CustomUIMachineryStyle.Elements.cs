/*
 * Builds the kit's elements in the machinery look, from the sizes and helpers in the other half of
 * this class. Create picks the builder by kind and returns the new element's root node, already
 * attached to the parent. Input, Dropdown and ScrollView have no builder here and give null, which
 * tells the caller to take the normal template and pass the result to Reskin. The parts that react
 * to state are wired inside the builders: Toggle gets its mark, Slider its fill and handle, and
 * the progress bar its fill image.
 */
namespace Norvane.Ui;

public static partial class CustomUIMachineryStyle
{
    /// <returns>Null for the kinds that come from the normal templates and are then given to <see cref="Reskin"/>.</returns>
    public static Node? Create(ElementKind kind, Node parent) =>
        kind switch
        {
            ElementKind.Label => CreateText(parent, "label", BodySize, MachineryStyle.BODY_TEXT, uppercase: false),
            ElementKind.Header => CreateText(parent, "header", TitleSize, MachineryStyle.TITLE_TEXT, uppercase: true),
            ElementKind.Warning => CreateText(
                parent,
                "warning",
                BodySize,
                MachineryStyle.PROGRESS_FILL_DANGER,
                uppercase: false
            ),
            ElementKind.Button => CreateButton(parent),
            ElementKind.CloseButton => CreateCloseButton(parent),
            ElementKind.Image => CreateImage(parent),
            ElementKind.Toggle => CreateToggle(parent),
            ElementKind.Slider => CreateSlider(parent),
            ElementKind.ProgressBar => CreateProgressBar(parent),
            ElementKind.Separator => CreateSeparator(parent),
            ElementKind.Panel => CreatePanel(parent),
            _ => null,
        };

    public static Node CreateText(Node parent, string name, float size, Color color, bool uppercase)
    {
        var node = NewRect(name, parent);
        InitText(node.Add<Label>(), size, color, Alignment.MiddleLeft, uppercase, wrap: true);
        // Keeps room for one line even when the text is empty: at size 16 this is 16 * 1.6 = 25.6,
        // rounded up to 26.
        node.Add(new LayoutSize { MinHeight = MathF.Ceiling(size * LINE_HEIGHT_FACTOR) });
        return node;
    }

    public static Node CreateButton(Node parent)
    {
        var node = Plate("button", parent, MachineryStyle.ButtonNormal, catchesPointer: true).Node;
        node.AsButton(new StateSprites(MachineryStyle.ButtonHover, MachineryStyle.ButtonPressed));
        node.AsRow(spacing: 0, Alignment.MiddleCenter).Padded(new Insets(12, 0));
        node.Add(
            new LayoutSize
            {
                MinHeight = ButtonHeight,
                PreferredHeight = ButtonHeight,
                MinWidth = ButtonHeight,
            }
        );
        // InitText's defaults apply here: centred, no wrapping, and no raycast target, so the
        // plate behind the words takes the pointer.
        InitText(NewRect("label", node).Add<Label>(), ButtonTextSize, MachineryStyle.BUTTON_TEXT);
        return node;
    }

    public static Node CreateCloseButton(Node parent) => Cross("close_button", parent).Node.Sized(CloseSize, CloseSize);

    public static Node CreateImage(Node parent) => parent.AddPicture("image", sprite: null).Node.Add<LayoutSize>().Node;

    public static Node CreateToggle(Node parent)
    {
        var node = NewRect("toggle", parent).AsRow(spacing: 12).Sized(height: ButtonHeight);
        var box = NewRect("Background", node)
            .Sized(ButtonHeight, ButtonHeight)
            .Add(new Image { Sprite = MachineryStyle.RadioOff });
        // The mark lies over the box and covers it when shown. It takes no pointer events, which
        // leaves them to the box beneath.
        var mark = NewRect("Checkmark", box.Node)
            .Stretch()
            .Add(new Image { Sprite = MachineryStyle.RadioOn, RaycastTarget = false });
        var label = NewRect("Label", node).Add<Label>();
        InitText(label, BodySize, MachineryStyle.BODY_TEXT, Alignment.MiddleLeft, uppercase: true);
        // Must follow InitText, which switches this off. With it on, the words take the pointer as
        // well as the box.
        label.RaycastTarget = true;
        // The swap acts on the box, so the hover and pressed sprites change what lies under the
        // mark, not the mark itself.
        SpriteSwap(
            node.Add(new Toggle { Mark = mark }),
            box,
            MachineryStyle.RadioOffHover,
            MachineryStyle.RadioPressed
        );
        return node;
    }

    public static Node CreateSlider(Node parent)
    {
        var node = NewRect("slider", parent).Sized(height: 16);
        // GetOrAdd reuses a LayoutSize that is already on the node, so the width settings join it
        // instead of standing on a second one.
        var size = node.GetOrAdd<LayoutSize>();
        (size.MinWidth, size.FlexibleWidth) = (192, 1);

        var track = Plate(
            "Background",
            node,
            MachineryStyle.PlateNotched,
            catchesPointer: true,
            MachineryStyle.SLIDER_TRACK
        );
        AcrossTheMiddle(track.Node, inset: 0, height: 8);
        Fill("Empty", track.Node, MachineryStyle.SLIDER_EMPTY).Node.Stretch(new Insets(2));
        // Lines the fill up with the empty groove: the track is 8 high and the groove is inset by
        // 2 on each side, which leaves 8 - 2 * 2 = 4. Change these numbers together.
        var fillArea = AcrossTheMiddle(NewRect("Fill Area", node), inset: 2, height: 4);
        var fill = Fill("Fill", fillArea, MachineryStyle.SLIDER_FILL).Node.Stretch();

        // The inset of 16 is half the handle's width of 32. At the minimum width of 192 the
        // handle's centre travels from 16 to 176, so its edges stop at 0 and 192, flush with the
        // slider.
        var travel = NewRect("Handle Slide Area", node).Stretch(new Insets(16, 0));
        var handle = NewRect("Handle", travel).Pin(Anchor.Left, size: new Vector2(32, 16));
        // Set after Pin so that the handle is centred on its position; with a pivot at its edge
        // the travel inset above would no longer fit.
        handle.Pivot = Anchor.Center;
        var thumb = handle.Add(new Image { Sprite = MachineryStyle.SliderThumbNormal, PreserveAspect = true });
        SpriteSwap(
            node.Add(new Slider { Fill = fill, Handle = handle }),
            thumb,
            MachineryStyle.SliderThumbHover,
            MachineryStyle.SliderThumbHover
        );
        return node;
    }

    public static Node CreateSeparator(Node parent) =>
        Fill("separator", parent, MachineryStyle.RULE).Node.Sized(height: RuleThickness).Flexible(width: 1);

    public static Node CreatePanel(Node parent) =>
        Plate("panel", parent, MachineryStyle.BevelFrame, catchesPointer: false).Node;

    public static Node CreateProgressBar(Node parent)
    {
        var node = Plate("progress", parent, MachineryStyle.ProgressFrame, catchesPointer: false).Node;
        node.Add(
            new LayoutSize
            {
                MinHeight = 16,
                PreferredHeight = 16,
                MinWidth = 140,
                FlexibleWidth = 1,
            }
        );
        var fill = Fill("fill", node, MachineryStyle.PROGRESS_FILL);
        // Must follow Fill, which leaves the mode Simple. CustomUIProgressBar sets FillAmount just
        // for Filled images and would otherwise scale the node.
        fill.Mode = ImageMode.Filled;
        fill.Node.Stretch(new Insets(4));
        node.Add(new CustomUIProgressBar { fillImage = fill });
        return node;
    }

    private static Node AcrossTheMiddle(Node node, float inset, float height)
    {
        (node.AnchorMin, node.AnchorMax) = (Anchor.Left, Anchor.Right);
        // With the anchors on the left and right edges, the X of SizeDelta is added to the
        // parent's width: an inset of 2 gives -4, so a parent 192 wide yields 188. The height is
        // absolute, as both anchors share one Y.
        node.SizeDelta = new Vector2(-2 * inset, height);
        return node;
    }
}
