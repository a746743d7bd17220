/*
 * Lets one piece of layout code serve both widths and heights, by reading or replacing a single
 * component of a vector.
 */
namespace Norvane.Engine.Layouts;

public enum Axis
{
    Horizontal,
    Vertical,
}

public static class AxisExtensions
{
    public static float Along(this Vector2 vector, Axis axis) => axis == Axis.Horizontal ? vector.X : vector.Y;

    public static Vector2 With(this Vector2 vector, Axis axis, float value) =>
        axis == Axis.Horizontal ? new Vector2(value, vector.Y) : new Vector2(vector.X, value);
}
