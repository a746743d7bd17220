namespace Norvane.Engine.Drawing;

/// <summary>While enabled, makes its node's camera show each pixel of the art as a whole number of screen pixels.</summary>
public sealed class PixelPerfectCamera : Component
{
    internal float Snap(float zoom) =>
        Math.Max(1, MathF.Round(zoom / Sprite.DefaultPixelsPerUnit)) * Sprite.DefaultPixelsPerUnit;
}
