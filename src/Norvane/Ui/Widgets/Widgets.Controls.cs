/*
 * Builds the controls that screens are made of, each as a child of the node it is called on and
 * dressed from a Skin. Buttons end in AsButton, which makes the node a pointer target and hooks up
 * the click. The slider, text field and dropdown start from ControlNode, which gives them a common
 * width, and leave their insides to the engine's Build with the skin's Look. AddWindow puts a
 * plate, title bar, heading, cross and content column together, and hands the last three to a
 * CustomUIWindowFrame.
 */
namespace Norvane.Ui;

public static partial class Widgets
{
    /// <summary>
    /// Serves both as the size of a control outside a layout and as its preferred width inside one.
    /// </summary>
    private const float FieldWidth = 240;
    /// <summary>
    /// Three pixels of art at two units each, so 6 units; the title bar is set in by this much to
    /// leave the window's border showing.
    /// </summary>
    private const float WindowRim = 3 * Theme.ArtScale;

    /// <summary>A plate as wide as its caption.</summary>
    public static Button AddButton(
        this Node parent,
        Skin skin,
        string caption = "",
        Action? onClick = null,
        string name = "button"
    )
    {
        var node = parent.AddPlate(name, skin.Button).Node;
        // AsRow has to come first, as Padded throws when the node has no layout to pad.
        node.AsRow(alignment: Alignment.MiddleCenter).Padded(new Insets(Theme.WideGap, 0));
        // An empty or very short caption still leaves a plate of at least 40 by 40 to press.
        node.Add(new LayoutSize { MinWidth = Theme.ControlHeight, MinHeight = Theme.ControlHeight });
        node.AddLabel(caption, alignment: Alignment.MiddleCenter).OneLine();
        return node.AsButton(skin.ButtonStates, onClick);
    }

    public static Button AddCloseButton(this Node parent, Skin skin, Action? onClick = null)
    {
        // The size is given twice: Size counts where the parent has no layout, as in a window's
        // title bar, and LayoutSize where a row or column places the cross.
        var node = new Node("close", parent) { Size = new Vector2(Theme.IconSize) };
        node.Add(new Image { Sprite = skin.Close, PreserveAspect = true });
        node.Add(
            new LayoutSize
            {
                PreferredWidth = Theme.IconSize,
                PreferredHeight = Theme.IconSize,
                FlexibleWidth = 0,
            }
        );
        return node.AsButton(skin.CloseStates, onClick);
    }

    /// <summary>Makes the node's image a button that shows its state by swapping sprites.</summary>
    public static Button AsButton(this Node node, StateSprites states, Action? onClick = null)
    {
        // CatchPointer keeps a graphic that the node already has and only turns its raycasts on; a
        // bare node gets a clear image instead.
        var button = node.CatchPointer().Add(new Button { Transition = Transition.SpriteSwap, Sprites = states });
        // Adding a null handler to an event does nothing, so onClick can be left out.
        button.Clicked += onClick;
        return button;
    }

    public static Toggle AddToggle(this Node parent, Skin skin, string caption = "")
    {
        // The row gets a clear image as its pointer target, since its caption and mark both let
        // the pointer through.
        var node = new Node("toggle", parent).AsRow(spacing: 12).CatchPointer();
        var box = node.AddPlate("box", skin.Well);
        box.Node.Sized(Theme.IconSize, Theme.IconSize);
        var mark = box.Node.AddPicture("mark", skin.Check);
        node.AddLabel(caption);
        return node.Add(new Toggle { TargetGraphic = box, Mark = mark });
    }

    /// <summary>
    /// Lower than the other controls made by ControlNode, at 32 units against 40.
    /// </summary>
    public static Slider AddSlider(this Node parent, Skin skin) =>
        Slider.Build(ControlNode("slider", parent, Theme.IconSize), skin.Look);

    public static TextField AddTextField(this Node parent, Skin skin, string placeholder = "") =>
        TextField.Build(ControlNode("input", parent, Theme.ControlHeight), skin.Look, placeholder);

    public static Dropdown AddDropdown(this Node parent, Skin skin, params IEnumerable<string> options)
    {
        // The caption exists only once Build has run, so its font role and shrinking are set
        // afterwards.
        var dropdown = Dropdown.Build(ControlNode("dropdown", parent, Theme.ControlHeight), skin.Look, options);
        // A long choice, such as a resolution marked as recommended, shrinks before it is cut short.
        dropdown.Caption.InRole(FontLoader.FontRole.Noto_Sans).OneLine(smallest: Theme.SmallText);
        return dropdown;
    }

    /// <summary>A vertical list: whatever is added to its content is stacked, and scrolls once it overflows.</summary>
    public static ScrollView AddScroll(this Node parent, Skin skin, float spacing = Theme.Gap)
    {
        var node = new Node("scroll", parent);
        // A plated window is tiled with plating, so its list gets a panel of its own to be read
        // against; other skins scroll straight on the window.
        if (skin.Plated)
            node.Add(
                new Image
                {
                    Sprite = skin.Panel,
                    Mode = ImageMode.Sliced,
                    SliceScale = Theme.ArtScale,
                }
            );
        var scroll = ScrollView.Build(node, skin.Look);
        // Fitted lets the content grow with its children, which is what gives the view something
        // to scroll. Three 40-unit rows with gaps of 8 make 136 units, or 168 with the plated
        // padding.
        scroll.Content.AsColumn(spacing).Fitted();
        if (skin.Plated)
            scroll.Content.Padded(Theme.WideGap);
        return scroll;
    }

    public static CustomUIProgressBar AddProgressBar(this Node parent, Skin skin)
    {
        var node = parent.AddPlate("progress", skin.Well).Node;
        node.Add(
            new LayoutSize
            {
                MinHeight = 28,
                PreferredWidth = FieldWidth,
                FlexibleWidth = 1,
            }
        );
        // The plate has no layout, so the fill and the label are stretched over it by hand. Inset
        // by 4 on each side, the fill is 20 units high in a bar of 28.
        var fill = node.AddFill("fill", skin.Rule);
        fill.Mode = ImageMode.Filled;
        fill.Node.Stretch(new Insets(Theme.SmallGap));
        var label = node.AddLabel(size: Theme.SmallText, alignment: Alignment.MiddleCenter).OneLine();
        label.Node.Stretch();
        return node.Add(new CustomUIProgressBar { fillImage = fill, label = label });
    }

    /// <summary>A framed window with a title bar and a cross. It starts in the middle of its parent.</summary>
    public static CustomUIWindowFrame AddWindow(this Node parent, Skin skin, Vector2 size)
    {
        var plate = parent.AddPlate("window", skin.Window);
        // AddPlate slices its sprite by default, which would stretch the plating.
        if (skin.Plated)
            plate.Mode = ImageMode.Tiled;
        var window = plate.Node.Pin(Anchor.Center, size: size);
        var bar = window
            .AddPlate("title_bar", skin.TitleBar)
            .Node.AlongTop(Theme.TitleBarHeight, below: WindowRim, inset: WindowRim);
        var title = bar.AddHeading(skin, size: Theme.TitleText).OneLine();
        // The left inset of 18 plus the rim of 6 puts the heading 24 units in, level with the
        // content below. The right inset keeps a long title clear of the cross.
        title.Node.Stretch(new Insets(Theme.Margin - WindowRim, 0, Theme.TitleBarHeight, 0));
        var close = bar.AddCloseButton(skin);
        // Half of what a 32-unit cross leaves free in a 52-unit bar is 10, so the gap on its right
        // matches those above and below.
        close.Node.Pin(Anchor.Right, new Vector2(-(Theme.TitleBarHeight - Theme.IconSize) / 2, 0));
        // The content starts 70 units down: 6 of rim, 52 of title bar and 12 of air.
        var margins = new Insets(Theme.Margin) with { Top = WindowRim + Theme.TitleBarHeight + 12 };
        var content = new Node("content", window).Stretch(margins).AsColumn();
        return window.Add(
            new CustomUIWindowFrame
            {
                contentRoot = content,
                titleText = title,
                closeButton = close,
            }
        );
    }

    /// <summary>
    /// Sets a fixed size for parents without a layout, and a LayoutSize for rows and columns, where
    /// the control prefers 240 units and takes a share of spare width. Only the height has a
    /// minimum.
    /// </summary>
    private static Node ControlNode(string name, Node parent, float height)
    {
        var node = new Node(name, parent) { Size = new Vector2(FieldWidth, height) };
        node.Add(
            new LayoutSize
            {
                MinHeight = height,
                PreferredWidth = FieldWidth,
                FlexibleWidth = 1,
            }
        );
        return node;
    }
}
