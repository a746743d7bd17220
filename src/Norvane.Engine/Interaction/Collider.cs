namespace Norvane.Engine.Interaction;

/// <summary>
/// Lets the pointer hit something in the world, as seen through the main camera. Unless told otherwise it covers the
/// <see cref="WorldSprite"/> on its node, or the node's rectangle, and is as near as that sprite.
/// </summary>
public sealed class Collider : Component
{
    private static readonly List<Collider> Active = [];

    /// <summary>A box of its own, in the node's units.</summary>
    public Rect? Box { get; set; }

    /// <summary>Above 0, only those pixels of the sprite that are at least this opaque are hit.</summary>
    public float AlphaHitThreshold { get; set; }

    /// <summary>Higher is nearer; among equals, the one switched on last.</summary>
    public int? SortingOrder { get; set; }

    public Rect Area => Box ?? Picture?.Area ?? Node.Rect;

    private WorldSprite? Picture => Node.Get<WorldSprite>();
    private int Nearness => SortingOrder ?? Picture?.SortingOrder ?? 0;

    public bool Contains(Vector2 worldPoint) =>
        Area.Contains(Node.ToLocal(worldPoint))
        && (AlphaHitThreshold <= 0 || Picture?.AlphaAt(worldPoint) >= AlphaHitThreshold);

    /// <summary>Adds the colliders under a screen point to the canvases' hits, each at its place by nearness.</summary>
    internal static void AddHits(Vector2 screenPoint, List<PointerHit> hits)
    {
        if (Camera.Main is not { } camera || !camera.PixelRect.Contains(screenPoint))
            return;

        var point = camera.ScreenToWorld(screenPoint);
        foreach (var collider in Active)
        {
            if (collider.IsDestroyed || !collider.Contains(point))
                continue;
            var place = 0;
            while (place < hits.Count && NearnessOf(hits[place]) > collider.Nearness)
                place++;
            hits.Insert(place, new PointerHit(collider));
        }
    }

    protected override void OnEnable() => Active.Add(this);

    protected override void OnDisable() => Active.Remove(this);

    private static long NearnessOf(PointerHit hit) =>
        hit.Collider?.Nearness
        ?? (hit.Graphic?.Canvas is { Root.InWorld: true } sign ? sign.SortingOrder : long.MaxValue);
}
