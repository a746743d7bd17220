using Rgba = Norvane.Engine.Maths.Color;

namespace Norvane.Ui;

/// <summary>The ordinary button of pixel windows.</summary>
public class ButtonElement : TextButton<ButtonElement>
{
    public enum Color
    {
        None,
        Red,
        Green,
        Blue,
        Orange,
        Purple,
    }

    const float BacklightStrength = 0.7f;
    const float KeyGlowStrength = 0.2f;

    static readonly Rgba Glare = Rgba.Hex(0xEDEBD8);

    public Sprite? buttonUpSprite;

    /// <summary>The plates a button wears in place of the kit's, by colour, at rest or disabled; none for the kit's.</summary>
    public Func<Color, bool, Sprite>? ownPlates;
    public Rgba buttonTextColor;
    public Rgba buttonTextColorSelect;

    public ButtonElement(
        string? text,
        int width = 0,
        int height = 0,
        Action? callback = null,
        Color color = Color.None,
        string? onClickAudio = null
    )
        : base("Node (Button)", text, width, height, callback, onClickAudio)
    {
        this.color = color;
        ValidateColor(disabled: false);
    }

    public Color color { get; private set; }

    public ButtonElement SetColor(Color color)
    {
        if (color == this.color)
            return this;
        this.color = color;
        ValidateColor(isDisabled);
        return this;
    }

    public void ValidateColor(bool disabled)
    {
        string plate;
        (plate, buttonTextColor, buttonTextColorSelect) = Looks(color, disabled);
        buttonNode.image.Sprite = buttonUpSprite = ownPlates?.Invoke(color, disabled) ?? Plate(plate);
        // On a console's dark key the kit's faded caption reads as lit: a dead key's caption sinks into it instead.
        if (disabled && ownPlates is not null)
            buttonTextColor = RenderHandler.GetColorFromPalette(ColorPalette.DarkGray);
        textNode.text.Color = buttonTextColor;
    }

    /// <summary>The plate of a button of this colour, and its caption's colours at rest and under the pointer.</summary>
    internal static (string Plate, Rgba AtRest, Rgba Hover) Looks(Color color, bool disabled)
    {
        var (suffix, hover, faded) = color switch
        {
            Color.Red => ("_red", ColorPalette.DarkRed, ColorPalette.LightRed),
            Color.Green => ("_green", ColorPalette.DarkGreen, ColorPalette.LightGreen),
            Color.Blue => ("_blue", ColorPalette.DarkBlue, ColorPalette.LightBlue),
            Color.Orange => ("_orange", ColorPalette.DarkOrange, ColorPalette.LightOrange),
            Color.Purple => ("_purple", ColorPalette.DarkPurple, ColorPalette.LightPurple),
            _ => ("", ColorPalette.Gray, ColorPalette.LightGray),
        };
        return (
            (disabled ? "button_disabled" : "button_up") + suffix,
            RenderHandler.GetColorFromPalette(disabled ? faded : ColorPalette.White),
            RenderHandler.GetColorFromPalette(hover)
        );
    }

    /// <summary>Under the pointer a caption takes nearly its plate's own colour, so the plate gives way to it.</summary>
    internal static void Backlight(Image plate, Color color, bool lit)
    {
        plate.Effects.SolidColor = color == Color.None ? RenderHandler.GetColorFromPalette(ColorPalette.Black) : Glare;
        plate.Effects.SolidBlend = lit ? BacklightStrength : 0;
    }

    protected override void ShowStatus(PreStatus status)
    {
        var lit = status != PreStatus.None;
        buttonNode.SetPressedLook(status == PreStatus.Press);
        if (ownPlates is not null)
        {
            // A console's key, plain or coloured, lights up under the pointer and keeps its caption: washed out to
            // the kit's near-white, a coloured key would look dead.
            textNode.text.Color = buttonTextColor;
            buttonNode.image.Effects.SolidColor = Glare;
            buttonNode.image.Effects.SolidBlend = lit ? KeyGlowStrength : 0;
            return;
        }
        textNode.text.Color = lit ? buttonTextColorSelect : buttonTextColor;
        Backlight(buttonNode.image, color, lit);
    }

    protected override void OnDisable() => ValidateColor(disabled: true);

    protected override void OnEnable() => ValidateColor(disabled: false);
}
