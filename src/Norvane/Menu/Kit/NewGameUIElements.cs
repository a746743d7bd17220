/*
 * Supplies the small building blocks that the menu's frames and controls are put together from.
 * The basic ones pass their arguments on to the shared UI helpers, while rules, bullets and icon
 * buttons are built on NewImage with the menu's colours and sizes filled in. The rest adjusts
 * nodes that already exist: tooltips, pointer handlers, arrows and sprite scaling. No state is
 * kept here; it lives in the nodes and their components.
 */
using static Norvane.Menu.NewGameStyle;
using static Norvane.Ui.FontLoader;

namespace Norvane.Menu;

/// <summary>The pieces of the menu's panels. Places count from the parent's top left corner, with y going down.</summary>
public static class NewGameUIElements
{
    public static Node NewRect(Node parent, string name, float x, float y, float width, float height) =>
        ZozaNetworkUI.NewRect(parent, name, x, y, width, height);

    public static Image NewImage(
        Node parent,
        string name,
        float x,
        float y,
        float width,
        float height,
        Sprite? sprite,
        Color color,
        bool raycast = false
    ) => TabletUI.NewImage(parent, name, x, y, width, height, sprite, color, raycast);

    public static Image NewRule(Node parent, float x, float y, float width, string name = "rule") =>
        NewImage(parent, name, x, y, width, SEPARATOR_H, sprite: null, SEPARATOR);

    public static Image NewBullet(Node parent, float x, float y) =>
        NewImage(parent, "bullet", x, y, BULLET_SIZE, BULLET_SIZE, sprite: null, BULLET);

    public static Label NewText(
        Node parent,
        string name,
        float x,
        float y,
        float width,
        float height,
        FontRole role,
        float size,
        Color color,
        Alignment alignment = Alignment.MiddleLeft,
        bool wrap = false
    ) => ZozaNetworkUI.NewText(parent, name, x, y, width, height, role, size, color, alignment, wrap);

    /// <summary>Lets the text shrink as far as this to fit its box.</summary>
    public static Label DownTo(this Label text, float smallest = TEXT_SIZE_MIN)
    {
        // Returns the same label so that the call can sit in the middle of a chain.
        ZozaNetworkUI.AutoSize(text, smallest);
        return text;
    }

    public static TextField NewInputField(
        Node parent,
        string name,
        float x,
        float y,
        float width,
        float height,
        FontRole role,
        float size,
        Color color,
        int characterLimit
    )
    {
        var look = new ControlLook
        {
            FontSize = size,
            Ink = color,
            Well = Color.Clear,
            Padding = 0,
        };
        // The well is clear and the padding zero, so the field shows only its text and the caller
        // draws any box around it. Caret and selection follow the text colour, the selection at 35
        // percent.
        var field = TextField.Build(NewRect(parent, name, x, y, width, height), look);
        (field.CharacterLimit, field.CaretColor, field.SelectionColor) = (
            characterLimit,
            color,
            color.WithAlpha(0.35f)
        );
        field.Transition = Transition.None;
        field.Node.Add(new InputFieldLocalizer { inputField = field, fontRole = role });
        return field;
    }

    public static Button NewIconButton(
        Node parent,
        string name,
        float x,
        float y,
        float size,
        Sprite normal,
        Sprite hover,
        string? tooltip = null,
        Action? onClick = null
    )
    {
        // The tint is white so that the sprite keeps its own colours, which SetArrow also counts
        // on. One hover sprite fills both of the button's state slots.
        var node = NewImage(parent, name, x, y, size, size, normal, Color.White).Node;
        SetTooltip(node, tooltip);
        return node.AsButton(new StateSprites(hover, hover), onClick);
    }

    public static void SetTooltip(Node? target, string? tooltip)
    {
        // An empty tooltip only blanks a trigger that is already there, and doesn't add one. A
        // null target is ignored in both branches.
        if (string.IsNullOrEmpty(tooltip))
            target?.Get<CustomUITooltipTrigger>()?.tooltipText = "";
        else
            target?.WithTooltip(tooltip);
    }

    /// <summary>Reports the pointer's comings, goings and clicks on the node.</summary>
    public static void Relay(Node node, Action<bool>? onHover = null, Action? onClick = null)
    {
        // A node has one slot, found or added here, and each call overwrites both handlers.
        // Calling this once for hover and again for clicks would therefore lose the hover, so pass
        // both together.
        var relay = node.CatchPointer().GetOrAdd<ZozaNetworkSlot>();
        relay.id = node.Name;
        relay.onHover = (_, entering) => onHover?.Invoke(entering);
        relay.onClick = _ => onClick?.Invoke();
    }

    /// <summary>
    /// Fades the image as well as locking the button; a button without an image is only locked.
    /// </summary>
    public static void SetArrow(Button button, bool enabled)
    {
        button.Interactable = enabled;
        button.Node.Get<Image>()?.Color = Color.White.WithAlpha(enabled ? 1 : ARROW_DISABLED_ALPHA);
    }

    /// <summary>
    /// Without a main menu controller this does nothing, so the buttons work in silence.
    /// </summary>
    public static void PlayClick() => MainMenuUIController.InstanceOrNull?.ClickSound();

    public static void ClearChildren(Node? container) => container?.DestroyChildren();

    /// <summary>Centres a sprite in a slot at the whole scale nearest to a size, so that its pixels stay square.</summary>
    public static void FitPixelArt(Image? image, float slotX, float slotY, float slotSize, float targetSize)
    {
        if (image?.Sprite is not { } sprite)
            return;

        // The longer side sets the scale. A sprite of 24 by 16 with a target of 70 gives 2.92,
        // rounded to 3, so 72 by 48; in a slot of 80 it is moved by 4 and 16. Exact halves round
        // to the even number, so 2.5 becomes 2. The scale is at least 1, so a large sprite can
        // exceed the target. The floor keeps the offsets whole.
        var size = sprite.Size * Math.Max(1, MathF.Round(targetSize / Math.Max(sprite.Size.X, sprite.Size.Y)));
        image.Node.Place(
            slotX + MathF.Floor((slotSize - size.X) / 2),
            slotY + MathF.Floor((slotSize - size.Y) / 2),
            size.X,
            size.Y
        );
        (image.PreserveAspect, image.Mode) = (false, ImageMode.Simple);
    }
}
