/*
 * Bind searches a node once, inactive children included, and stores the first component it finds
 * of each kind; parts added afterwards are not picked up. Setters return the element so that calls
 * chain. Those that need a certain part go through With, while those that concern the whole node
 * go through Rect and quietly do nothing once the node is destroyed.
 */
namespace Norvane.Ui;

/// <summary>
/// A handle on one element, whatever it was built from. A call that needs a part the element lacks warns and does
/// nothing, so a screen never fails over its template.
/// </summary>
public sealed partial class CustomUIElement
{
    public const float DISABLED_ALPHA = 0.45f;

    public string? id;
    public Node? root;
    public Label? text;
    public Image? image;
    public Button? button;
    public Toggle? toggle;
    public Slider? slider;
    public TextField? input;
    public Dropdown? dropdown;
    public CustomUIProgressBar? progressBar;

    public bool IsAlive => Rect is not null;
    /// <summary>
    /// A destroyed node reads as null here, so callers need only one test for both a missing and a
    /// dead root.
    /// </summary>
    public Node? Rect => root is { IsDestroyed: false } ? root : null;

    /// <summary>
    /// A null node is allowed: it yields an element with no parts, for which IsAlive is false.
    /// </summary>
    public static CustomUIElement Bind(Node? node, string? id)
    {
        var element = new CustomUIElement
        {
            id = id,
            root = node,
            text = First<Label>(),
            image = First<Image>(),
            button = First<Button>(),
            toggle = First<Toggle>(),
            slider = First<Slider>(),
            input = First<TextField>(),
            dropdown = First<Dropdown>(),
            progressBar = First<CustomUIProgressBar>(),
        };
        // Bind may run again on the same node, hence GetOrAdd, which keeps to one localizer.
        element.input?.Node.GetOrAdd<InputFieldLocalizer>();
        return element;

        T? First<T>()
            where T : Component => node?.GetInChildren<T>(includeInactive: true);
    }

    /// <summary>
    /// Returns its own argument, so that a caller can warn and branch in one expression.
    /// </summary>
    public bool Warn(bool missing, string what)
    {
        if (missing)
            Log.Warning($"[CustomUI] Element '{Norvane.Mods.ModLoader.OneLine(id)}' has no {what}, call ignored");
        return missing;
    }

    public CustomUIElement SetVisible(bool visible)
    {
        Rect?.SetActive(visible);
        return this;
    }

    public CustomUIElement SetInteractable(bool interactable)
    {
        foreach (var control in (ReadOnlySpan<Control?>)[button, toggle, slider, input, dropdown])
            control?.Interactable = interactable;

        // A button that only swaps sprites would look the same switched off.
        if (Rect is { } node && button is { Transition: Transition.SpriteSwap, Sprites.Disabled: null })
        {
            // Only a sprite-swapping button without a disabled sprite gets here. Switched off, its
            // node goes to alpha 0.45 and stops blocking the pointer; switched on, the same group
            // goes back to 1.
            var group = node.GetOrAdd<FadeGroup>();
            group.Alpha = interactable ? 1 : DISABLED_ALPHA;
            group.BlocksPointer = interactable;
        }
        return this;
    }

    public CustomUIElement SetText(string? value) => WithText(label => label.Text = value ?? "");

    public string GetText() => text?.Text ?? "";

    public CustomUIElement SetTextColor(Color color) => WithText(label => label.Color = color);

    public CustomUIElement SetSprite(Sprite? sprite) => WithImage(picture => picture.Sprite = sprite);

    /// <summary>
    /// An unknown key, or no manager, leaves the present picture in place, whereas passing a null
    /// Sprite to the other overload clears it.
    /// </summary>
    public CustomUIElement SetSprite(string spriteKey) =>
        CustomUIManager.InstanceOrNull?.GetSprite(spriteKey) is { } sprite ? SetSprite(sprite) : this;

    public CustomUIElement SetImageColor(Color color) => WithImage(picture => picture.Color = color);

    public CustomUIElement SetProgress(float normalized, string? labelText = null) =>
        With(progressBar, "progress bar", bar =>
        {
            bar.SetProgress(normalized);
            // Null keeps the label as it was; an empty string is passed on and replaces it.
            if (labelText is not null)
                bar.SetLabel(labelText);
        });

    public CustomUIElement SetTooltip(string? tooltipText)
    {
        if (Rect is not { } node)
            return this;
        node.GetOrAdd<CustomUITooltipTrigger>().tooltipText = tooltipText;
        // The pointer has to hit something for the trigger to notice it, so the text and image are
        // made raycast targets.
        text?.RaycastTarget = true;
        image?.RaycastTarget = true;
        return this;
    }

    /// <summary>A measure of 0 or less leaves that axis alone.</summary>
    public CustomUIElement SetPreferredSize(float width, float height)
    {
        var size = Rect?.GetOrAdd<LayoutSize>();
        // For example, (200, 0) sets the width to 200 and leaves the height unset.
        if (width > 0)
            size?.PreferredWidth = width;
        if (height > 0)
            size?.PreferredHeight = height;
        return this;
    }

    public CustomUIElement SetFixedWidth(float width)
    {
        Rect?.Sized(width);
        return this;
    }

    /// <summary>A negative weight leaves that axis alone.</summary>
    public CustomUIElement SetFlexible(float width, float height)
    {
        // Zero is a real weight here, unlike in SetPreferredSize: (0, -1) sets the width's weight
        // to 0 and passes null for the height.
        Rect?.Flexible(width >= 0 ? width : null, height >= 0 ? height : null);
        return this;
    }

    private CustomUIElement WithText(Action<Label> use) => With(text, "text component", use);

    private CustomUIElement WithImage(Action<Image> use) => With(image, "image component", use);

    private CustomUIElement With<T>(T? part, string what, Action<T> use)
        where T : Component
    {
        if (!Warn(missing: part is null, what))
            use(part!);
        return this;
    }
}
