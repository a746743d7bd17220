/*
 * Shows a fraction, clamped to 0 to 1, as the fill amount of a Filled image, or as the X scale of
 * another image's node.
 */
namespace Norvane.Ui;

public sealed class CustomUIProgressBar : Component
{
    public Image? fillImage;
    public Label? label;

    public void SetProgress(float normalized)
    {
        var progress = Numbers.Clamp01(normalized);
        if (fillImage is { Mode: ImageMode.Filled })
            fillImage.FillAmount = progress;
        else
            fillImage?.Node.Scale = fillImage.Node.Scale with { X = progress };
    }

    public void SetLabel(string text) => label?.Text = text;
}
