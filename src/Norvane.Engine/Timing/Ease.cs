namespace Norvane.Engine.Timing;

/// <summary>Curves from 0 to 1 that shape a tween's pace.</summary>
public static class Ease
{
    public static float Linear(float t) => t;

    public static float In(float t) => t * t;

    public static float Out(float t) => 1 - In(1 - t);
}
