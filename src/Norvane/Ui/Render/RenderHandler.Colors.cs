/*
 * Turns palette values into colours and rich text tags, and puts highlight sprites on images. The
 * number behind a palette value is the colour itself, so the conversions need no table. Highlights
 * go by a separate enum and take their sprites from the current handler.
 */
namespace Norvane.Ui;

public sealed partial class RenderHandler
{
    public static Color GetColorFromPalette(ColorPalette color) => Color.Hex((int)color);

    /// <summary>
    /// Pads with zeros to six digits, so a value of 0xff gives #0000ff.
    /// </summary>
    public static string GetStringFromColorPalette(ColorPalette color) => $"#{(int)color:x6}";

    /// <summary>
    /// Adds the # itself: pass bare digits, not the result of GetStringFromColorPalette, or the tag
    /// gets two.
    /// </summary>
    public static string InsertColorTag(string text, string hexColor) => $"<color=#{hexColor}>{text}</color>";

    public static string ApplyRichTextColorTag(string text, ColorPalette color) =>
        color == ColorPalette.None ? text : InsertColorTag(text, $"{(int)color:x6}");

    /// <summary>Shows a highlight on the image, or hides the image when there is no colour.</summary>
    public static void SetHighlightColor(Image image, BackgroundColor color, BackgroundType type = BackgroundType.Grid)
    {
        // Goes by the enum's order, so a colour declared outside Red to Tan hides the image. The
        // image then keeps its former sprite, unseen.
        image.Enabled = color is >= BackgroundColor.Red and <= BackgroundColor.Tan;
        if (!image.Enabled)
            return;

        var (square, smooth, border) = current.Highlights(color);
        image.Sprite = type switch
        {
            BackgroundType.Grid => square,
            BackgroundType.Smooth => smooth,
            _ => border,
        };
    }

    (Sprite? Square, Sprite? Smooth, Sprite? Border) Highlights(BackgroundColor color) =>
        color switch
        {
            BackgroundColor.Red => (redSquare, red, redBorder),
            BackgroundColor.Green => (greenSquare, green, greenBorder),
            BackgroundColor.Blue => (blueSquare, blue, blueBorder),
            BackgroundColor.White => (whiteSquare, white, whiteBorder),
            BackgroundColor.Black => (blackSquare, black, blackBorder),
            _ => (tanSquare, tan, tanBorder),
        };
}
