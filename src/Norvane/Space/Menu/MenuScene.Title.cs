namespace Norvane.Space;

// The voyage's own title, over the space left of the menu's buttons; only the main menu shows it.
public sealed partial class MenuScene
{
    internal readonly SpritePixelElement titleArt = new(RenderHandler.LoadFromAtlas("Menu/voyage", "voyage_title"));

    /// <summary>
    /// The title's keys are lettered in the condensed face of the store's own title, a size up; so are the ship
    /// picker's arrows, whose chevrons would otherwise be lost in their caps.
    /// </summary>
    static ButtonElement TitleKey(ButtonElement key, int size = TitleKeyTextSize) =>
        ConsoleFinish.InTitleFace(key, size);

    const int TitleKeyTextSize = 16;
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
