namespace Norvane.Ui;

/// <summary>A row whose children stand on whole units, so that pixel art in it stays crisp.</summary>
public sealed class PixelPerfectHorizontalLayoutGroup() : LineLayout(Axis.Horizontal)
{
    public bool snapToPixels = true;

    protected override void ArrangeChildren(Axis axis)
    {
        base.ArrangeChildren(axis);
        if (!snapToPixels)
            return;

        foreach (var child in Children)
        {
            child.AnchoredPosition = Vector2.Round(child.AnchoredPosition);
            child.SizeDelta = Vector2.Round(child.SizeDelta);
        }
    }
}
