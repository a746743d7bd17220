namespace Norvane.Engine.Drawing;

/// <summary>Hides whatever its node's children draw outside the node's rectangle, from the pointer too.</summary>
public sealed class RectMask : Component
{
    /// <summary>Narrows the opening; negative values widen it.</summary>
    public Insets Padding { get; set; }

    /// <summary>The opening, in the node's own units.</summary>
    public Rect Opening => Node.Rect.Shrink(Padding);
}
