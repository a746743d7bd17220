namespace Norvane.Counter;

/// <summary>Someone in the hatch: a portrait that sways where it stands, and is only a shadow out in the corridor.</summary>
public sealed class Figure : Component
{
    /// <summary>As long as the footsteps last.</summary>
    public const float WalkSeconds = 2.2f;

    public readonly WorldSprite image;
    public readonly IdleAnimator idleAnimator;
    public Color shadowColor = new(0.15f, 0.15f, 0.2f);
    public Func<float, float> fadeInCurve = Ease.Linear;

    /// <summary>The part of the walk over which the silhouette gives way.</summary>
    public float solidPhaseFraction;

    Figure(Node node, int order)
    {
        idleAnimator = node.Add(
            new IdleAnimator
            {
                amplitude = 0.015f,
                frequency = 0.45f,
                playOnEnable = false,
            }
        );
        image = new Node("Portrait", node).Add(new WorldSprite { SortingOrder = order });
    }

    /// <summary>The node that walks. It stays active while the figure is hidden, so every walk reaches its end.</summary>
    public Node Feet => Node.Parent!;

    public static Figure Create(Node parent, string name, int order, float solidPhaseFraction)
    {
        var node = new Node(name, new Node($"{name} path", parent), active: false);
        return node.Add(new Figure(node, order) { solidPhaseFraction = solidPhaseFraction });
    }

    /// <param name="pixels">Points of the room.</param>
    public PathTween AddPath(Vector2[] pixels) =>
        Feet.Add(new PathTween([.. pixels.Select(RoomPlan.ToWorld)]) { Seconds = WalkSeconds });

    /// <param name="closeness">0 at the far end of the walk, 1 at the counter.</param>
    public void ApplyFade(float closeness)
    {
        image.Color = Color.Lerp(shadowColor, Color.White, Numbers.Clamp01(fadeInCurve(closeness)));
        SetSolidBlend(solidPhaseFraction > 0 ? Numbers.Clamp01(1 - closeness / solidPhaseFraction) : 0);
    }

    public void SetSolidBlend(float blend) =>
        (image.Effects.SolidBlend, image.Effects.SolidColor) = (blend, shadowColor);

    public void SetOff()
    {
        idleAnimator.Stop();
        NorvaneAudioPlayer.InstanceOrNull?.PlayWalking();
    }

    public void Idle()
    {
        idleAnimator.Stop();
        idleAnimator.Play();
    }

    /// <summary>
    /// Where the figure is drawn on the screen, from the top of the head down: above it the portrait is bare, and a
    /// notice that keeps off the whole picture would have nowhere left at the top of the screen.
    /// </summary>
    public Rect DrawnArea()
    {
        var area = ScreenArea.Of(image.Node);
        if (image.Sprite is not { } sprite || sprite.Height == 0)
            return area;
        if (sprite != measured)
            (measured, bareRows) = (sprite, BareRowsOnTop(sprite));
        return area with { Height = area.Height * (1 - bareRows / (float)sprite.Height) };
    }

    private Sprite? measured;
    private int bareRows;

    private static int BareRowsOnTop(Sprite sprite)
    {
        for (var row = 0; row < sprite.Height; row++)
        for (var x = 0; x < sprite.Width; x++)
            if (sprite.GetPixel(x, sprite.Height - 1 - row).A > 0)
                return row;
        return sprite.Height;
    }

    // Portraits differ in height, and all of them stand on their lower edge.
    protected override void LateUpdate()
    {
        if (image.Sprite is not null)
            image.Node.LocalPosition = new Vector2(0, -image.Area.Y);
    }
}
