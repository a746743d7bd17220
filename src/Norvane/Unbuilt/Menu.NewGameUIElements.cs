/*
 * Accepts a click and an image-fitting request and returns without changing anything.
 */
namespace Norvane.Menu;

public static partial class NewGameUIElements
{
    public static void PlayClick() { }

    public static void FitPixelArt(Image image, float slotX, float slotY, float slotSize, float targetSize) { }
}
