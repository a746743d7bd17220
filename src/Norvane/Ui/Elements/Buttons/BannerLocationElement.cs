using Rgba = Norvane.Engine.Maths.Color;

namespace Norvane.Ui;

/// <summary>A destination in the navigation window. While disabled, it keeps its name and distance to itself.</summary>
public class BannerLocationElement : MomentaryButton<BannerLocationElement>
{
    public enum Color
    {
        None,
        Red,
        Green,
    }

    const string CardSheet = "POICards";
    const string UnscannedCard = "unscanned";
    const int TextIndent = 4;
    const int TextDrop = 3;
    const int MostDots = 3;

    // A long name breaks onto a second line rather than running past the card's edge.
    const int NameLines = 2;

    public readonly TreeNodeRender distTextNode;
    public Sprite? buttonUpSprite;

    /// <summary>The picture card that replaces the plate once the banner is enabled.</summary>
    public Sprite? customSprite;
    public Rgba buttonTextColor;
    public Rgba buttonTextColorSelect;
    public Rgba customDefault = new(0.8f, 0.8f, 0.8f);
    public Rgba customSelect = Rgba.White;
    public bool isScanning;

    /// <summary>The step of the scanning dots.</summary>
    int si;

    public BannerLocationElement(
        string? text,
        string? distText,
        int width = 0,
        int height = 0,
        Action? callback = null,
        Color color = Color.None
    )
        : base("Node (Banner)", text, width, height, callback)
    {
        this.distText = distText ?? "";
        distTextNode = handler.AddText();
        distTextNode.text.Style = TextStyle.Bold;
        textNode.text.Wrap = true;
        SetColor(color);
    }

    public string distText { get; private set; }

    /// <summary>The tooltip of a revealed card; an unscanned one keeps its point to itself.</summary>
    public Func<string?>? describe;

    const int TooltipWidth = 36;

    public override bool HasTooltip() => !isDisabled && !string.IsNullOrEmpty(describe?.Invoke());

    public override RichText? GetTooltip()
    {
        // Broken no wider than this, it has room beside its card, level with the pointer, at 1920 by 1080 too. At forty
        // letters the last card's words had six pixels to spare before the bar of keys, and when the bar stood its keys
        // off its frame they touched it and were put up above the bar, far from the pointer.
        var builder = new RichTextBuilder(maxCharWidth: TooltipWidth);
        foreach (var line in (describe?.Invoke() ?? "").Split('\n'))
            builder.AddLine(line);
        return builder.Build();
    }

    /// <summary>The scanner's empty screen this card shows; each slot of the scan is caught at its own point of the sweep.</summary>
    public string unscannedCard = UnscannedCard;

    /// <summary>The empty screen of the scan's slot of this number, from 0.</summary>
    public static string UnscannedCardOf(int slot) => slot == 0 ? UnscannedCard : $"{UnscannedCard}_{slot + 1}";

    public Color color { get; private set; }

    public BannerLocationElement Set(
        string? text,
        string? distText,
        string? customSpritePath = null,
        int width = Unchanged,
        int height = Unchanged
    )
    {
        (this.text, this.distText) = (text ?? "", distText ?? "");
        ForceSize(width, height);
        customSprite = customSpritePath is null ? null : RenderHandler.LoadFromAtlas(CardSheet, customSpritePath);
        buttonNode.image.Color = customSelect;
        ValidateText();
        return this;
    }

    /// <summary>New words on the card, its picture and its look as they were.</summary>
    public void Relabel(string? text, string? distText)
    {
        (this.text, this.distText) = (text ?? "", distText ?? "");
        ValidateText();
    }

    public BannerLocationElement SetColor(Color color)
    {
        this.color = color;
        ValidateColor(isDisabled);
        return this;
    }

    public void OnScanning()
    {
        if (isScanning)
            ShowTexts(new string('.', si + 1), "?");
        si = (si + 1) % MostDots;
    }

    public void ValidateColor(bool disabled)
    {
        string plate;
        (plate, buttonTextColor, buttonTextColorSelect) = ButtonElement.Looks((ButtonElement.Color)color, disabled);
        buttonNode.image.Sprite = buttonUpSprite = Plate(plate);
        // Until a scan finds something there, the card is the scanner's own empty screen.
        if (disabled)
        {
            buttonNode.image.Sprite = RenderHandler.LoadFromAtlas(CardSheet, unscannedCard);
            buttonNode.image.Color = customDefault;
        }
        else if (customSprite is not null)
        {
            buttonNode.image.Sprite = customSprite;
            buttonNode.image.Color = customDefault;
            buttonTextColor = RenderHandler.GetColorFromPalette(ColorPalette.LightGray);
            buttonTextColorSelect = RenderHandler.GetColorFromPalette(ColorPalette.White);
        }

        textNode.text.Color = distTextNode.text.Color = buttonTextColor;
        ValidateText();
    }

    public void ValidateText() => ShowTexts(isDisabled ? "" : text, isDisabled ? "?" : distText);

    protected override void LayOutTexts()
    {
        var line = Math.Min(UISettings.current.fontHeight, heightPixels);
        var nameHeight = Math.Min(NameLines * UISettings.current.fontHeight, heightPixels - line);
        textNode.MoveTo(TextIndent, -TextDrop).Resize(widthPixels - 2 * TextIndent, Math.Max(line, nameHeight));
        distTextNode.MoveTo(TextIndent, line + TextDrop - heightPixels);
        distTextNode.Resize(distTextNode.text.Text.Length * CharacterWidth, line);
    }

    protected override void ShowStatus(PreStatus status)
    {
        var (atRest, hasCard) = (status == PreStatus.None, customSprite is not null);
        textNode.text.Color = distTextNode.text.Color = atRest ? buttonTextColor : buttonTextColorSelect;
        buttonNode.image.Color = atRest && hasCard ? customDefault : customSelect;
        buttonNode.SetPressedLook(status == PreStatus.Press && !hasCard);
        ButtonElement.Backlight(buttonNode.image, (ButtonElement.Color)color, lit: !atRest && !hasCard);
    }

    protected override void PlayClick() => AudioHelper.UIAudioVintageClicked();

    protected override void SetDrawn(bool drawn)
    {
        base.SetDrawn(drawn);
        distTextNode.text.Enabled = drawn;
    }

    protected override void OnDisable() => EndScan();

    protected override void OnEnable() => EndScan();

    void EndScan()
    {
        ValidateColor(isDisabled);
        isScanning = false;
    }

    void ShowTexts(string name, string distance)
    {
        (textNode.text.Text, distTextNode.text.Text) = (name, distance);
        Validate();
    }
}
