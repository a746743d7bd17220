namespace Norvane.Engine.Interaction;

/// <summary>Something under a point: a graphic on a canvas, or a collider in the world.</summary>
public readonly record struct PointerHit(Component Surface)
{
    public Node Node => Surface.Node;
    public Graphic? Graphic => Surface as Graphic;
    public Collider? Collider => Surface as Collider;
}
