namespace Norvane.Ui;

static class ButtonSize
{
    const int SideMargins = 11;
    const int LineMargins = 3;

    /// <summary>The forced size, or room for one line of the caption wherever that is below 1.</summary>
    public static (int Width, int Height) Of(string caption, int characterWidth, int forceWidth, int forceHeight) =>
        (
            forceWidth >= 1 ? forceWidth : caption.Length * characterWidth + SideMargins,
            forceHeight >= 1 ? forceHeight : UISettings.current.fontHeight + LineMargins
        );
}
