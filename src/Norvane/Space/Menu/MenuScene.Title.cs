namespace Norvane.Space;

// The voyage's own title, over the space left of the menu's buttons; only the main menu shows it.
public sealed partial class MenuScene
{
    internal readonly SpritePixelElement titleArt = new(RenderHandler.LoadFromAtlas("Menu/voyage", "voyage_title"));

    /// <summary>
    /// The title's keys are lettered as the voyage's windows are named, a size up: in the condensed face of the store's
    /// title they read squeezed at 1280 by 720, where the voyage is drawn a pixel to a pixel.
    /// </summary>
    static ButtonElement TitleKey(ButtonElement key) => ConsoleFinish.InHeadingFace(key, TitleKeyTextSize);

    /// <summary>The ship picker's arrows keep the condensed face, whose chevrons would be lost in their caps otherwise.</summary>
    static ButtonElement ArrowKey(ButtonElement key) => ConsoleFinish.InTitleFace(key, ArrowTextSize);

    const int TitleKeyTextSize = 14;
    const int ArrowTextSize = 26;

    void ShowTitle()
    {
        titleArt.handler.SetParentWindowRoot();
        titleArt.Show();
    }

    /// <summary>Centred in the room left of the buttons, a little above the middle.</summary>
    void PlaceTitle(int width, int height, int menuLeft)
    {
        titleArt.Validate();
        var x = Math.Max(DEFAULT_PADDING, (menuLeft - titleArt.widthPixels) / 2);
        var y = Math.Max(DEFAULT_PADDING, (height - titleArt.heightPixels) * 2 / 5);
        titleArt.handler.MoveTo(x, -y);
    }
}
