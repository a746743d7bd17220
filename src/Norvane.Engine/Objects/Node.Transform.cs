using System.Numerics;

namespace Norvane.Engine.Objects;

// On a screen canvas the world is the screen in pixels; in the room it is in world units.
public sealed partial class Node
{
    private Vector2 scale = Vector2.One;
    private Matrix3x2 localToWorld;
    private bool transformIsStale = true;

    /// <summary>Around the pivot. A negative factor mirrors.</summary>
    public Vector2 Scale
    {
        get => scale;
        set => Move(ref scale, value);
    }

    /// <summary>Degrees, counter-clockwise around the pivot.</summary>
    public float Rotation
    {
        get;
        set
        {
            if (field == value)
                return;
            var laying = BeginLaying();
            field = value;
            EndLaying(laying);
            InvalidateTransform();
        }
    }

    /// <summary>Where the pivot lies, measured from the parent's pivot.</summary>
    public Vector2 LocalPosition
    {
        get => AnchorPoint + anchoredPosition;
        set => AnchoredPosition = value - AnchorPoint;
    }

    public Vector2 WorldPosition
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Vector2 WorldScale => scale * (Parent?.WorldScale ?? Vector2.One);

    /// <summary>The upright rectangle that just holds the node's four corners in the world.</summary>
    public Rect WorldRect
    {
        get
        {
            var rect = Rect;
            var rising = Rect.Between(ToWorld(rect.Min), ToWorld(rect.Max));
            var falling = Rect.Between(ToWorld(new(rect.X, rect.YMax)), ToWorld(new(rect.XMax, rect.Y)));
            return Rect.Between(Vector2.Min(rising.Min, falling.Min), Vector2.Max(rising.Max, falling.Max));
        }
    }

    public Matrix3x2 LocalToWorld
    {
        get
        {
            if (transformIsStale)
                ComputeTransform();
            return localToWorld;
        }
    }

    private float WorldRotation => Rotation + (Parent?.WorldRotation ?? 0);

    private Vector2 AnchorPoint =>
        Parent is null ? default : (anchorMin + (anchorMax - anchorMin) * pivot - Parent.pivot) * Parent.Size;

    public Vector2 ToWorld(Vector2 localPoint) => Vector2.Transform(localPoint, LocalToWorld);

    /// <summary>A node scaled to nothing has no inside, and answers its pivot.</summary>
    public Vector2 ToLocal(Vector2 worldPoint) =>
        Matrix3x2.Invert(LocalToWorld, out var inverse) ? Vector2.Transform(worldPoint, inverse) : Vector2.Zero;

    public bool Contains(Vector2 worldPoint) =>
        LocalToWorld.GetDeterminant() != 0 && Rect.Contains(ToLocal(worldPoint));

    private void ComputeTransform()
    {
        var local = Matrix3x2.CreateScale(scale);
        if (Rotation != 0)
            local *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
        local.Translation = LocalPosition;
        localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
        transformIsStale = false;
    }

    // Everything below a stale node is stale already, which keeps a run of changes cheap.
    private void InvalidateTransform()
    {
        if (transformIsStale)
            return;
        transformIsStale = true;
        foreach (var child in children)
            child.InvalidateTransform();
    }

    private Placement CapturePlacement() => new(WorldPosition, WorldScale, WorldRotation, Size);

    private void RestorePlacement(Placement placement)
    {
        var parentScale = Parent?.WorldScale ?? Vector2.One;
        if (parentScale.X != 0 && parentScale.Y != 0)
            Scale = placement.Scale / parentScale;
        Rotation = placement.Rotation - (Parent?.WorldRotation ?? 0);
        Size = placement.Size;
        WorldPosition = placement.Position;
    }

    private readonly record struct Placement(Vector2 Position, Vector2 Scale, float Rotation, Vector2 Size);
}
