namespace Norvane.Engine.Timing;

/// <summary>Curves from 0 to 1 that shape a tween's pace.</summary>
public static class Ease
{
    public static float Linear(float t) => t;
}
