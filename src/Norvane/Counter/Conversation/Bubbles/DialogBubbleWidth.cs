namespace Norvane.Counter;

/// <summary>Gives a short line a narrow bubble, and makes a long one wrap.</summary>
public sealed class DialogBubbleWidth : Component
{
    public required Label tmp;
    public required LayoutSize layoutElement;
    public float maxWidth = 400;

    protected override void LateUpdate() =>
        layoutElement.PreferredWidth = Math.Min(MathF.Ceiling(tmp.PreferredWidth), maxWidth);
}
