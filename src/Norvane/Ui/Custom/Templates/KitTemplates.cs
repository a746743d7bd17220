/*
 * Defines templates, each a name paired with a function that builds the element under a given
 * parent and returns its root node. Calling a method here builds nothing yet: the skin is captured
 * and applied when the template is used. KitRecipes fills its tables from the element templates,
 * while Window and WholeScreen give windows whose returned root carries a CustomUIWindowFrame.
 * Label, Header and Warning go through Text, which adds the hover component.
 */
namespace Norvane.Ui;

/// <summary>The kit's elements, each in whichever skin is asked for.</summary>
public static class KitTemplates
{
    private static Vector2 DefaultWindowSize => new(640, 480);

    public static Template Window(Skin skin) => new("window", parent =>
        {
            var frame = parent.AddWindow(skin, DefaultWindowSize);
            // The handle sits on the frame's own node and is recorded in the frame. WholeScreen
            // sets no dragHandle, so its frame offers none.
            frame.dragHandle = frame.Node.Add<UIDragHandler>();
            return frame.Node;
        });

    /// <summary>A window in the middle of a darkened screen, for what takes the player's whole attention.</summary>
    /// <param name="titleKey">A key of the interface's texts.</param>
    public static Template WholeScreen(string name, string titleKey, float width, float height, Skin? skin = null) =>
        new(name, parent =>
        {
            var backdrop = parent.AddBackdrop();
            backdrop.Add(new ScreenWindow { isModal = true });
            var window = backdrop.AddWindow(skin ?? Skin.Meta, new Vector2(width, height));
            // The backdrop is the root that is returned, so the frame has to be on it for the
            // window's parts to be found from there. It names the same parts as the inner frame.
            backdrop.Add(
                new CustomUIWindowFrame
                {
                    contentRoot = window.contentRoot,
                    titleText = window.titleText?.Localized("UI", titleKey),
                    closeButton = window.closeButton,
                }
            );
            // This destroys the inner frame component, not its node: the plate, title and content
            // stay, and the backdrop's frame takes over from it.
            window.Destroy();
            return backdrop;
        });

    public static Template Label() => Text("label", parent => parent.AddLabel());

    public static Template Header(Skin skin) => Text("header", parent => parent.AddHeading(skin));

    public static Template Warning() =>
        Text("warning", parent => parent.AddLabel(size: Theme.SmallText, color: Theme.Caution));

    public static Template Button(Skin skin) => new("button", parent => parent.AddButton(skin).Node);

    public static Template CloseButton(Skin skin) => new("close_button", parent => parent.AddCloseButton(skin).Node);

    public static Template Image() => new("image", parent => parent.AddPicture("image", sprite: null).Node);

    public static Template Toggle(Skin skin) => new("toggle", parent => parent.AddToggle(skin).Node);

    public static Template Slider(Skin skin) => new("slider", parent => parent.AddSlider(skin).Node);

    public static Template Input(Skin skin) => new("input", parent => parent.AddTextField(skin).Node);

    public static Template Dropdown(Skin skin) => new("dropdown", parent => parent.AddDropdown(skin).Node);

    public static Template ProgressBar(Skin skin) => new("progress", parent => parent.AddProgressBar(skin).Node);

    public static Template ScrollView(Skin skin) => new("scroll", parent => parent.AddScroll(skin).Node);

    public static Template Separator(Skin skin) => new("separator", parent => parent.AddRule(skin));

    public static Template Panel(Skin skin) => new("panel", parent => parent.AddPlate("panel", skin.Panel).Node);

    // Any of the kit's texts may hold an info mark.
    private static Template Text(string name, Func<Node, Label> add) =>
        new(name, parent => add(parent).Node.Add<TextIconHover>().Node);
}
