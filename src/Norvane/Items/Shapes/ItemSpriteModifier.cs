namespace Norvane.Items;

/// <summary>A picture drawn over an item's own: a fill level, or a part mounted on it.</summary>
public readonly struct ItemSpriteModifier(
    Sprite? sprite,
    Vector2 position = default,
    int orientation = 0,
    bool isFlipped = false,
    int priority = 0,
    bool haveMask = false,
    Color color = default
)
{
    public readonly Sprite? sprite = sprite;
    public readonly Vector2 position = position;

    /// <summary>Quarter turns.</summary>
    public readonly int orientation = orientation;
    public readonly bool isFlipped = isFlipped;

    /// <summary>Lower priorities are drawn first.</summary>
    public readonly int priority = priority;
    public readonly bool haveMask = haveMask;

    /// <summary>The tint. A colour left at its default means none.</summary>
    public readonly Color color = IsUnset(color) ? Color.White : color;

    static bool IsUnset(Color c) => c.R * c.R + c.G * c.G + c.B * c.B + c.A * c.A < 1e-10f;
}
