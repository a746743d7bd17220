namespace Norvane.Ui;

/// <summary>The colours and measures of hand-built screens, in the units of a screen 1920 wide.</summary>
public static class Theme
{
    public const float ScreenWidth = 1920;
    public const float ScreenHeight = 1080;

    /// <summary>The units that one pixel of art covers, so that screens are as coarse as the room.</summary>
    public const float ArtScale = 2;

    public const float SmallText = 18;
    public const float BodyText = 20;
    public const float LargeText = 24;
    public const float TitleText = 26;

    public const float SmallGap = 4;
    public const float Gap = 8;
    public const float WideGap = 16;
    public const float Margin = 24;

    public const float ControlHeight = 40;
    public const float IconSize = 32;
    public const float TitleBarHeight = 52;
    public const float RuleThickness = 2;

    public static Color Ink => Color.Hex(0xEDEBD8);
    public static Color MutedInk => Color.Hex(0xA8BECF);
    public static Color Gold => Color.Hex(0xE1D19C);
    public static Color Good => Color.Hex(0x9CDB73);
    public static Color Caution => Color.Hex(0xDBA873);
    public static Color Bad => Color.Hex(0xE0706B);
    public static Color Night => Color.Hex(0x170B2E);

    /// <summary>Laid over the game behind something that wants an answer.</summary>
    public static Color Shade => Night.WithAlpha(0.75f);
}
