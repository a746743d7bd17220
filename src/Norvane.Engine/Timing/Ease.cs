namespace Norvane.Engine.Timing;

/// <summary>Curves from 0 to 1 that shape how a change comes on.</summary>
public static class Ease
{
    public static float Linear(float t) => t;
}
