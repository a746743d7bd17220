/*
 * Builds the tablet's interactive parts: framed buttons, arrows, checkboxes and scrolling areas.
 * Builders make their nodes under the given parent, wire the handlers and return components that
 * the caller can update later. BuildButton and Checkbox rest on PlainButton, which shows no state
 * of its own, and leave the look to a TabletButton or TabletCheckbox on the same node. ArrowButton
 * swaps sprites instead, and SetArrowEnabled adds the fading that those sprites do not give.
 */
using static Norvane.Ui.FontLoader;
using static Norvane.Ui.TabletStyle;

namespace Norvane.Ui;

public static partial class TabletUI
{
    public static TabletButton BuildButton(
        TabletSkin skin,
        Node parent,
        string name,
        float x,
        float y,
        float width,
        float height,
        TabletButton.Kind kind,
        string label,
        Action? onClick
    )
    {
        const float Inset = BUTTON_INNER_INSET;
        var background = NewFlat(parent, name, x, y, width, height, INK, raycast: true);
        var node = background.Node;
        var (role, size) =
            kind == TabletButton.Kind.Large
                ? (FontRole.Lubrifont, BUTTON_TEXT_SIZE)
                : (FontRole.Noto_Sans, SMALL_BUTTON_TEXT_SIZE);
        // The initializers run in the order written, so the label is created after the face and
        // the inner frame that share its area. In a button of 256 by 42 the inner frame is 248 by
        // 34, and the face, one border further in, is 244 by 30.
        var button = new TabletButton
        {
            kind = kind,
            background = background,
            group = node.Add<FadeGroup>(),
            button = PlainButton(node, onClick),
            outer = NewStretched(node, "Outer", skin.frame2, SCREEN),
            face = Within("Face", Inset + FRAME2_BORDER, sprite: null, INK),
            inner = Within("Inner", Inset, skin.frame2, SCREEN),
            label = NewText(
                skin,
                node,
                "Label",
                Inset,
                Inset,
                width - 2 * Inset,
                height - 2 * Inset,
                role,
                size,
                SCREEN,
                Alignment.MiddleCenter
            ),
        };
        AutoSize(button.label, BUTTON_TEXT_SIZE_MIN);
        button.SetLabel(label);
        node.Add(button).SetInteractable(true);
        return button;

        Image Within(string part, float inset, Sprite? sprite, Color color) =>
            NewImage(node, part, inset, inset, width - 2 * inset, height - 2 * inset, sprite, color);
    }

    public static TabletButton BigButton(
        TabletSkin skin,
        Node parent,
        float x,
        float y,
        string label,
        Action? onClick,
        float width = BUTTON_W
    ) => BuildButton(skin, parent, "Button", x, y, width, BUTTON_H, TabletButton.Kind.Large, label, onClick);

    public static TabletButton SmallButton(
        TabletSkin skin,
        Node parent,
        float x,
        float y,
        float width,
        float height,
        string label,
        Action? onClick
    ) => BuildButton(skin, parent, "SmallButton", x, y, width, height, TabletButton.Kind.Small, label, onClick);

    public static Button ArrowButton(
        Node parent,
        string name,
        float x,
        float y,
        float size,
        Sprite? normal,
        Sprite? hover,
        Action? onClick
    )
    {
        var arrow = NewImage(parent, name, x, y, size, size, normal, Color.White);
        // A disabled arrow keeps its normal sprite, so setting Interactable alone swaps in no
        // other picture; use SetArrowEnabled to dim it as well.
        var button = arrow.Node.AsButton(
            new StateSprites(Hovered: hover, Pressed: hover, Selected: normal, Disabled: normal),
            onClick
        );
        NoKeyboardFocus(button);
        return button;
    }

    public static void SetArrowEnabled(Button button, bool enabled)
    {
        button.Interactable = enabled;
        button.Node.Get<Image>()?.Color = Color.White.WithAlpha(enabled ? 1 : ARROW_DISABLED_ALPHA);
    }

    private static Sprite Tick => SpriteSheets.Get("Kit/icons", "green_check");

    public static TabletCheckbox Checkbox(
        TabletSkin skin,
        Node parent,
        float x,
        float y,
        bool on,
        Action<bool>? onChanged
    )
    {
        // Centres the tick in the box: (20 - 16) / 2 = 2 on each side.
        const float FillInset = (CHECKBOX_SIZE - CHECKBOX_TICK) / 2;
        var node = NewRect(parent, "Checkbox", x, y, CHECKBOX_SIZE, CHECKBOX_SIZE).CatchPointer();
        var checkbox = new TabletCheckbox
        {
            frame = NewStretched(node, "Frame", skin.frame2, INK),
            // A tick, not a filled square: a filled square reads as a box that is merely shaded.
            fill = NewImage(node, "Fill", FillInset, FillInset, CHECKBOX_TICK, CHECKBOX_TICK, Tick, INK),
            button = PlainButton(node, onClick: null),
            onChanged = onChanged,
        };
        // Hooked up only now, because an initializer cannot refer to the checkbox it is still
        // making. SetOn then draws the starting state without calling onChanged.
        checkbox.button.Clicked += checkbox.Toggle;
        node.Add(checkbox).SetOn(on);
        return checkbox;
    }

    /// <summary>Makes an area scroll, with a thin bar at <paramref name="barX"/>. Its content starts with no height.</summary>
    public static (ScrollView View, Node Content, ScrollBar Bar, Image Handle) NewScroll(Node area, float barX)
    {
        var viewport = new Node("Viewport", area).Stretch().CatchPointer();
        viewport.Add<RectMask>();
        var content = new Node("Content", viewport).AlongTop(height: 0);

        // The area's width is read once, here, so it must be set before this call. With a width of
        // 530 and a bar at 520, the right inset is 530 - 520 - 6 = 4. The strip is a sibling of
        // the viewport, outside the node that carries the mask.
        var strip = new Node("Scrollbar", area).Stretch(new Insets(barX, 0, area.Width - barX - SCROLLBAR_W, 0));
        strip
            .CatchPointer()
            .AddFill("Track", SCROLL_TRACK)
            .Node.Stretch(new Insets((SCROLLBAR_W - SCROLL_TRACK_W) / 2, 0));
        var handle = new Node("Handle", strip).Stretch().Add(new Image { Color = INK });
        var bar = strip.Add(
            new ScrollBar
            {
                Handle = handle.Node,
                TargetGraphic = handle,
                TakesFocus = false,
            }
        );

        // This kind of view hands drags to the handlers above it, so the bar and the wheel are
        // what move the content.
        var view = new TabletScrollView
        {
            Content = content,
            VerticalBar = bar,
            Sensitivity = SCROLL_SENSITIVITY,
        };
        return (area.Add(view), content, bar, handle);
    }

    /// <summary>A button whose look is left to its owner.</summary>
    public static Button PlainButton(Node node, Action? onClick)
    {
        var button = node.Add(new Button { Transition = Transition.None, TakesFocus = false });
        // Adding a null handler leaves the event as it was, so a caller may pass null and attach
        // its own later, as Checkbox does.
        button.Clicked += onClick;
        return button;
    }
}
