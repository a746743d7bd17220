using Quaternion = System.Numerics.Quaternion;
using Vector3 = System.Numerics.Vector3;

namespace Norvane.Settings;

/// <summary>Turns its node in depth with the mouse, like a card held in the hand. T switches it on and off.</summary>
public sealed class SmoothMouseMovement : Component
{
    public float smoothSpeed = 0.1f;
    public float maxSpeed = 5;
    public bool isEnabled;

    Vector2 smoothDelta;
    Vector2 previousDelta;

    public Quaternion Orientation { get; private set; } = Quaternion.Identity;

    protected override void Update()
    {
        isEnabled ^= GameInput.GetKeyDown(Key.T);
        if (!isEnabled)
        {
            smoothDelta = previousDelta = Vector2.Zero;
            return;
        }

        var mouseDelta = new Vector2(GameInput.GetAxis("Mouse X"), GameInput.GetAxis("Mouse Y"));
        smoothDelta = Numbers.Lerp(previousDelta, mouseDelta, smoothSpeed);
        if (smoothDelta.Length() > maxSpeed)
            smoothDelta = Vector2.Normalize(smoothDelta) * maxSpeed;
        previousDelta = smoothDelta;

        Turn(Vector3.UnitY, smoothDelta.X);
        Turn(-Vector3.UnitX, smoothDelta.Y);

        // The scene is flat, so a turn in depth shows as foreshortening.
        Node.Scale = new(
            Vector3.Transform(Vector3.UnitX, Orientation).X,
            Vector3.Transform(Vector3.UnitY, Orientation).Y
        );
    }

    void Turn(Vector3 ownAxis, float degrees) =>
        Orientation *= Quaternion.CreateFromAxisAngle(ownAxis, float.DegreesToRadians(degrees));
}
