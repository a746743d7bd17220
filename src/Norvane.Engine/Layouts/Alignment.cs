namespace Norvane.Engine.Layouts;

/// <summary>Where something sits in a box that is larger than it.</summary>
public enum Alignment
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

public static class AlignmentExtensions
{
    /// <summary>The share of the spare room that goes before the content: to its left, or above it.</summary>
    public static float Share(this Alignment alignment, Axis axis) =>
        (axis == Axis.Horizontal ? (int)alignment % 3 : (int)alignment / 3) * 0.5f;
}
