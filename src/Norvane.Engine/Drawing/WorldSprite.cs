namespace Norvane.Engine.Drawing;

/// <summary>A sprite that stands at its node's position in the world, for the cameras to see.</summary>
public sealed class WorldSprite : Component, SpriteEffects.IShape, IWorldLayer
{
    private SpriteEffects? effects;

    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    /// <summary>Higher is drawn later. Equals are drawn in the order they were made.</summary>
    public int SortingOrder { get; set; }

    public SpriteEffects Effects => effects ??= new();

    /// <summary>What the sprite covers, in the node's own units.</summary>
    public Rect Area => Rect.Between(FlippedArea.Min, FlippedArea.Max);

    long IWorldLayer.Serial { get; } = Painter.NextSerial();

    /// <summary>Whose code made this sprite, which its quads count against.</summary>
    public object? MadeBy { get; } = Diagnostics.HandedOver.Take();

    /// <summary>From the sprite's bottom left pixel to its top right one: a flipped side has a negative length.</summary>
    private Rect FlippedArea
    {
        get
        {
            if (Sprite is null)
                return default;
            var size = Sprite.Size / Sprite.PixelsPerUnit * new Vector2(FlipX ? -1 : 1, FlipY ? -1 : 1);
            return new Rect(-size * Sprite.Pivot, size);
        }
    }

    /// <summary>The sprite's opacity, 0 to 1, at a point of the world.</summary>
    public float AlphaAt(Vector2 worldPoint) =>
        Sprite?.AlphaAt((Node.ToLocal(worldPoint) - FlippedArea.Min) / FlippedArea.Size * Sprite.Size) ?? 0;

    protected override void OnEnable() => Painter.World.Add(this);

    protected override void OnDisable() => Painter.World.Remove(this);

    void IWorldLayer.Paint(DrawList list, System.Numerics.Matrix3x2 worldToScreen)
    {
        if (Sprite is null)
            return;
        list.Transform = Node.LocalToWorld * worldToScreen;
        list.Drawer = MadeBy;
        list.Add(Sprite, FlippedArea, Color);
        effects?.PaintOver(this, list, Sprite, Color.A);
        effects?.PaintOutline(list, Sprite, FlippedArea, Color.A);
        list.Drawer = null;
    }

    void SpriteEffects.IShape.Paint(DrawList list, Texture texture, Rect source, Color color) =>
        list.Add(texture, FlippedArea, source, color);
}
