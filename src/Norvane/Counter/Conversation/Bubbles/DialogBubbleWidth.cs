namespace Norvane.Counter;

/// <summary>Gives a short line a narrow bubble, and makes a long one wrap.</summary>
public sealed class DialogBubbleWidth : Component
{
    public required Label tmp;
    public required LayoutSize layoutElement;
    public const float WIDEST = 400;

    public float maxWidth = WIDEST;

    /// <summary>Kept to even by a short line, within <see cref="maxWidth"/>.</summary>
    public float leastWidth;

    /// <summary>Wraps the text within this width from now on, at once.</summary>
    public void Limit(float width)
    {
        maxWidth = width;
        LateUpdate();
    }

    protected override void LateUpdate() =>
        layoutElement.PreferredWidth = Math.Min(Math.Max(MathF.Ceiling(tmp.PreferredWidth), leastWidth), maxWidth);
}
