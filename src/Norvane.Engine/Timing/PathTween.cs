/*
 * Turns the tween's value into a distance along the whole path, so a long leg takes proportionally
 * more time than a short one.
 */
namespace Norvane.Engine.Timing;

/// <summary>Moves its node at an even pace along straight lines between local positions.</summary>
public sealed class PathTween(params Vector2[] points) : Tween
{
    private readonly float length = points.Zip(points.Skip(1), Vector2.Distance).Sum();

    public Vector2 PointAt(float fraction)
    {
        var remaining = fraction * length;
        for (var i = 1; i < points.Length; i++)
        {
            var leg = Vector2.Distance(points[i - 1], points[i]);
            // Strictly less, so a leg of no length is passed over instead of dividing zero by
            // zero.
            if (remaining < leg)
                return Vector2.Lerp(points[i - 1], points[i], remaining / leg);
            remaining -= leg;
        }
        return points[^1];
    }

    protected override void Show(float value)
    {
        Node.LocalPosition = PointAt(value);
        base.Show(value);
    }
}
