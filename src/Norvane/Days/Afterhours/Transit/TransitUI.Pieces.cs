namespace Norvane.Days;

// The map draws with the menu's pieces; only its page arrows dim their own picture.
public static partial class TransitUI
{
    public static void SetArrow(Button button, Image image, bool enabled)
    {
        button.Interactable = enabled;
        image.Color = Color.White.WithAlpha(enabled ? 1 : TransitStyle.PAGE_ARROW_DISABLED_ALPHA);
    }
}
