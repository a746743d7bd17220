/*
 * Draws a clickable plate whose look follows the pointer and the disabled state. Hover, press and
 * reset each pick a face and hand it to ShowLook, which sets sprites and colours and then calls
 * ShowParts; that shows or hides the nodes and ends in Validate, where size and positions are
 * worked out. Sizes come from a forced value, else from the button's own face, else from its icon
 * and caption. The callback runs from Click when the button is selected.
 */
using static Norvane.Machines.MachineryStyle;

namespace Norvane.Machines;

/// <summary>A plate with a caption, an icon or both; or a button drawn wholly from faces of its own.</summary>
public class MachineryButton : MachineryClickable<MachineryButton>
{
    public Action? callback;

    private readonly TreeNodeRender iconNode;
    /// <summary>
    /// Below 1, this leaves the width to the face or the contents; forceHeight does the same for
    /// the height.
    /// </summary>
    private int forceWidth;
    private int forceHeight;
    private Sprite? faceNormal;
    private Sprite? faceHover;
    private Sprite? facePressed;
    private Sprite? faceDisabled;

    /// <summary>A press sounds only after a hover, so that sliding back onto a held button is silent.</summary>
    private bool wasHover;

    public MachineryButton(string? text = null, Action? callback = null, int width = -1, int height = -1)
        : base("MachineryButton", text)
    {
        (this.callback, forceWidth, forceHeight, fillWidth) = (callback, width, height, text is not null);
        iconNode = handler.AddChild();
        InitText(textNode, BUTTON_TEXT_SIZE, BUTTON_TEXT);
        // Gives the first look and layout, and so needs the icon node made above.
        OnReset();
    }

    public MachineryButton(Sprite icon, Action? callback = null, int size = BUTTON_H)
        : this(text: null, callback, size, size) => SetIcon(icon);

    public MachineryButton(Sprite normal, Sprite? hover, Sprite? pressed, Sprite? disabled, Action? callback = null)
        : this(text: null, callback) => SetFaceSprites(normal, hover, pressed, disabled);

    public Sprite? icon { get; private set; }
    public bool hasFaceSet => faceNormal is not null;

    /// <summary>A button whose faces are the named sprite and, where drawn, its "_hl", "_c" and "_d" variants.</summary>
    public static MachineryButton FromAtlas(string atlasPath, string name, Action? callback = null)
    {
        Sprite? Variant(string suffix) => RenderHandler.TryLoadFromAtlas(atlasPath, name + suffix);
        // The plain sprite is required and loaded directly, whereas a variant that is not found
        // may come back as null and falls back to another face.
        var normal = RenderHandler.LoadFromAtlas(atlasPath, name);
        return new MachineryButton(normal, Variant("_hl"), Variant("_c"), Variant("_d"), callback);
    }

    public MachineryButton SetText(string? text)
    {
        this.text = text;
        ShowParts();
        return this.Resized();
    }

    public MachineryButton SetIcon(Sprite? sprite)
    {
        SetSimple(iconNode, icon = sprite, TintFor(isDisabled));
        ShowParts();
        return this;
    }

    public MachineryButton SetIcon(string atlasPath, string spriteName) =>
        SetIcon(RenderHandler.LoadFromAtlas(atlasPath, spriteName));

    /// <summary>
    /// Hover and pressed fall back to the normal face here. A missing disabled face stays null,
    /// because ShowLook then tints the normal one instead.
    /// </summary>
    public MachineryButton SetFaceSprites(
        Sprite normal,
        Sprite? hover = null,
        Sprite? pressed = null,
        Sprite? disabled = null
    )
    {
        (faceNormal, faceHover, facePressed, faceDisabled) = (normal, hover ?? normal, pressed ?? normal, disabled);
        OnReset();
        return this;
    }

    public MachineryButton SetCallback(Action? action)
    {
        callback = action;
        return this;
    }

    public MachineryButton SetFillWidth(bool fill)
    {
        fillWidth = fill;
        return this;
    }

    /// <summary>
    /// Leaving out the height resets it to -1, which gives up an earlier forced height.
    /// </summary>
    public MachineryButton SetSize(int width, int height = -1)
    {
        (forceWidth, forceHeight) = (width, height);
        return this.LaidOut();
    }

    /// <summary>
    /// The offered width becomes the forced width and stays until the next SetSize. The offered
    /// height is ignored, so a stack cannot make the button taller.
    /// </summary>
    public override void ResizePixels(int width, int height) => SetSize(width, forceHeight);

    public override void Validate()
    {
        // Keeps the size of 0 by 0 that ShowParts gives a hidden button.
        if (isHidden)
            return;
        var (iconWidth, iconHeight) = (icon?.Width ?? 0, icon?.Height ?? 0);
        // The gap counts when there is both an icon and a caption.
        var textStart = iconWidth + (hasText && icon is not null ? BUTTON_ICON_GAP : 0);
        var textWidth = TextWidth(textNode);
        var natural = Even(Math.Max(textStart + textWidth + 2 * BUTTON_TEXT_PAD, BUTTON_MIN_W));
        widthPixels = forceWidth >= 1 ? forceWidth : faceNormal?.Width ?? natural;
        heightPixels = forceHeight >= 1 ? forceHeight : faceNormal?.Height ?? Math.Max(iconHeight + 4, BUTTON_H);
        Place(plate, 0, 0, widthPixels, heightPixels);

        // Icon and caption are centred as one block. In a width of 100, an icon of 16, a gap of 4
        // and a text of 40 make 60, so the icon starts at 20 and the text at 40.
        var x = (widthPixels - textStart - textWidth) / 2;
        // While held, the contents sit one pixel lower; a disabled button does not move.
        var sunk = currentPreStatus == PreStatus.Press && !isDisabled ? 1 : 0;
        Place(iconNode, x, sunk + (heightPixels - iconHeight) / 2, iconWidth, iconHeight);
        Place(textNode, x + textStart, sunk, textWidth, heightPixels);
    }

    protected override void Click() => callback?.Invoke();

    protected override void ShowParts()
    {
        // Set before the base call, which ends by laying the parts out.
        iconNode.image.Enabled = icon is not null && !isHidden;
        base.ShowParts();
    }

    protected override void OnHover()
    {
        wasHover = true;
        ShowLook(faceHover ?? ButtonHover);
    }

    protected override void OnPress()
    {
        if (wasHover)
            PlayClick();
        // Cleared after the press, so another one stays silent until OnHover runs again.
        wasHover = false;
        ShowLook(facePressed ?? ButtonPressed);
    }

    protected override void OnDefocus()
    {
        wasHover = false;
        OnReset();
    }

    protected sealed override void OnReset() => ShowLook(faceNormal ?? ButtonNormal);

    /// <summary>
    /// Runs on showing as well as on hiding, because the base class sends OnShow here. The
    /// surroundings are told in both cases, since the size goes to 0 or comes back.
    /// </summary>
    protected override void OnHide()
    {
        ShowParts();
        MachineryContainerUtils.NotifySizeChanged(this);
    }

    private void ShowLook(Sprite face)
    {
        // A disabled button ignores the face passed in, so hovering or pressing does not change
        // its plate.
        plate.image.Sprite = isDisabled ? faceDisabled ?? faceNormal ?? ButtonNormal : face;
        // The stock plate is sliced so that it can stretch to the button's size, while faces of
        // its own are drawn as whole pictures.
        plate.image.Mode = hasFaceSet ? ImageMode.Simple : ImageMode.Sliced;
        // A face drawn for the disabled state is not tinted on top of that.
        plate.image.Color = TintFor(isDisabled && faceDisabled is null);
        iconNode.image.Color = TintFor(isDisabled);
        textNode.text.Color = isDisabled ? BUTTON_TEXT_DISABLED : BUTTON_TEXT;
        // Lays out again as well, which is how the contents sink on a press and rise afterwards.
        ShowParts();
    }
}
