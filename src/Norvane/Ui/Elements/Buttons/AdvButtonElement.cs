/*
 * Shows a button's state through its sprite, tint and caption colour, which ShowStatus picks
 * together. It reads the public fields afresh on each call, so a field assigned directly shows
 * only once ShowStatus runs again. SetSprite and SetSpriteNormal redraw at once, while the other
 * setters only store their value and return the button for chaining.
 */
namespace Norvane.Ui;

/// <summary>A button with a sprite for each state. A state without one tints the normal sprite instead.</summary>
public class AdvButtonElement : TextButton<AdvButtonElement>
{
    /// <summary>
    /// Also the tint of any state that has its own sprite, so a colour other than white tints those
    /// sprites too.
    /// </summary>
    public Color fallbackNormalColor = Color.White;
    public Color fallbackHighlightColor = Color.Bytes(200, 200, 200);
    public Color fallbackClickedColor = Color.Bytes(160, 160, 160);
    public Color fallbackDisabledColor = Color.Bytes(100, 100, 100);
    public Color buttonTextColorNormal = Color.Bytes(178, 107, 78);
    public Color buttonTextColorHighlight = Color.Bytes(214, 155, 102);
    public Color buttonTextColorClicked = Color.Bytes(178, 107, 78);
    public Color buttonTextColorDisabled = Color.Bytes(125, 125, 125);
    public Sprite? spriteNormal;
    public Sprite? spriteHighlight;
    public Sprite? spriteClicked;
    public Sprite? spriteDisabled;

    public AdvButtonElement(
        Sprite? normalSprite,
        string? text,
        int width = 0,
        int height = 0,
        Action? callback = null,
        string? onClickAudio = null
    )
        : base("Node (AdvButton)", text, width, height, callback, onClickAudio)
    {
        // A sprite passed in fills only the normal state, leaving the other three to their tints
        // until they are set.
        if (normalSprite is null)
            SetSprite(RenderHandler.InnerSheet, "default");
        else
            SetSpriteNormal(normalSprite);
    }

    protected override int CharacterWidth => UISettings.current.effectiveFontWidth;

    /// <summary>Takes all four states from a sheet, by the suffixes "_hl", "_c" and "_d".</summary>
    public AdvButtonElement SetSprite(string atlasPath, string spriteName)
    {
        // The three state sprites are stored before SetSpriteNormal redraws, so a button that is
        // hovered at that moment takes its highlight from the new sheet.
        spriteHighlight = RenderHandler.LoadFromAtlas(atlasPath, spriteName + "_hl");
        spriteClicked = RenderHandler.LoadFromAtlas(atlasPath, spriteName + "_c");
        spriteDisabled = RenderHandler.LoadFromAtlas(atlasPath, spriteName + "_d");
        return SetSpriteNormal(RenderHandler.LoadFromAtlas(atlasPath, spriteName));
    }

    public AdvButtonElement SetSpriteNormal(Sprite? sprite)
    {
        spriteNormal = sprite;
        ShowStatus(currentPreStatus);
        return this;
    }

    // These take effect at the next change of state.

    public AdvButtonElement SetSpriteHighlight(Sprite? sprite) => Store(out spriteHighlight, sprite);

    public AdvButtonElement SetSpriteClicked(Sprite? sprite) => Store(out spriteClicked, sprite);

    public AdvButtonElement SetSpriteDisabled(Sprite? sprite) => Store(out spriteDisabled, sprite);

    public AdvButtonElement SetFallbackHighlightColor(Color color) => Store(out fallbackHighlightColor, color);

    public AdvButtonElement SetFallbackClickedColor(Color color) => Store(out fallbackClickedColor, color);

    public AdvButtonElement SetFallbackDisabledColor(Color color) => Store(out fallbackDisabledColor, color);

    protected override void ShowStatus(PreStatus status)
    {
        // The disabled case is tested first and so wins over hover and press.
        var (sprite, fallback, caption) = status switch
        {
            _ when isDisabled => (spriteDisabled, fallbackDisabledColor, buttonTextColorDisabled),
            PreStatus.Hover => (spriteHighlight, fallbackHighlightColor, buttonTextColorHighlight),
            PreStatus.Press => (spriteClicked, fallbackClickedColor, buttonTextColorClicked),
            _ => (spriteNormal, fallbackNormalColor, buttonTextColorNormal),
        };
        // With no highlight sprite, hovering shows the normal sprite tinted 200, 200, 200; with
        // one, that sprite is drawn in the normal colour instead.
        buttonNode.image.Sprite = sprite ?? spriteNormal;
        buttonNode.image.Color = sprite is null ? fallback : fallbackNormalColor;
        textNode.text.Color = caption;
    }

    /// <summary>
    /// Both hooks pass None and leave the choice to isDisabled, which must already hold its new
    /// value when they run.
    /// </summary>
    protected override void OnDisable() => ShowStatus(PreStatus.None);

    protected override void OnEnable() => ShowStatus(PreStatus.None);

    /// <summary>
    /// The out parameter writes straight into the caller's field, so one helper serves sprites and
    /// colours alike.
    /// </summary>
    AdvButtonElement Store<T>(out T setting, T value)
    {
        setting = value;
        return this;
    }
}
