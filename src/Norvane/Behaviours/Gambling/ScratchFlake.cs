/*
 * Animates one small crumb that flies off a scratch card, spins, slows down and vanishes. Create
 * builds the node once, Init launches it, and Update moves it until its time runs out. The node is
 * then switched off, not destroyed, which lets ScratchInput.GetFlake launch it again.
 */
using Matrix3x2 = System.Numerics.Matrix3x2;

namespace Norvane.Behaviours;

/// <summary>A crumb of coating, thrown off in the direction of the stroke.</summary>
public sealed class ScratchFlake : Component
{
    private const float SpreadDegrees = 40;
    /// <summary>
    /// Applied once per Update and not scaled by time: after ten frames about 43% of the speed is
    /// left.
    /// </summary>
    private const float DragPerFrame = 0.92f;

    private Vector2 velocity;
    private float lifetime;
    private float rotationSpeed;

    public static ScratchFlake Create(Node parent)
    {
        var flake = SpriteSheets.Get(ScratcherUIManager.Art, "flake");
        var node = new Node("flake", parent).Pin(Anchor.Center, Vector2.Zero, flake.Size * ScratcherUIManager.Scale);
        // Flakes fly over the field, and must not take the pointer from it.
        node.Add(new Image { Sprite = flake, RaycastTarget = false });
        return node.Add<ScratchFlake>();
    }

    public void Init(Vector2 position, Vector2 direction)
    {
        // Sets everything afresh, since the flake may have flown before.
        Node.SetActive(true);
        (Node.LocalPosition, Node.Rotation, Node.Scale) = (position, 0, new Vector2(Dice.Range(0.6f, 1f)));
        var turn = Matrix3x2.CreateRotation(float.DegreesToRadians(Dice.Range(-SpreadDegrees, SpreadDegrees)));
        velocity = Vector2.Transform(direction, turn) * Dice.Range(40f, 80f) * ScratcherUIManager.Scale;
        lifetime = Dice.Range(0.3f, 0.6f);
        rotationSpeed = Dice.Range(-360f, 360f);
    }

    protected override void Update()
    {
        Node.LocalPosition += velocity * Time.Delta;
        Node.Rotation += rotationSpeed * Time.Delta;
        velocity *= DragPerFrame;
        lifetime -= Time.Delta;
        if (lifetime <= 0)
            Node.SetActive(false);
    }
}
