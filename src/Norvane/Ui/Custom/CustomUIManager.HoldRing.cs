namespace Norvane.Ui;

// The ring that fills around the pointer while it presses and holds, on the very control that is held. Its hole is
// wider than the pointer's arrow, so that the arrow never hides the fill, and it is as large at every size of window.
public sealed partial class CustomUIManager
{
    /// <summary>Across the ring, in screen pixels.</summary>
    public const float HOLD_RING_SIZE = 80;

    /// <summary>From the pointer to the inside of the ring, in screen pixels: room for the arrow.</summary>
    public const float HOLD_RING_HOLE = HOLD_RING_SIZE / 2 * RingInnerRadius / (RingPixels / 2f);

    private const int RingPixels = 64;
    private const float RingOuterRadius = 31;
    private const float RingInnerRadius = 22f;

    // The fill runs inside the dark track, which rims it on both sides, so that it shows on a light wall as well.
    private const float FillInset = 2.5f;

    [KeptBetweenGames]
    private static Sprite? holdRingSprite;

    [KeptBetweenGames]
    private static Sprite? holdFillSprite;

    private Node? holdRingInstance;
    private Image? holdRingFill;

    public static Sprite GetHoldRingSprite() => holdRingSprite ??= DrawRing(RingOuterRadius, RingInnerRadius);

    private static Sprite GetHoldFillSprite() =>
        holdFillSprite ??= DrawRing(RingOuterRadius - FillInset, RingInnerRadius + FillInset);

    public static Image CreateHoldRingImage(string name, Node parent, Sprite sprite) =>
        new Node(name, parent).Stretch().Add(new Image { Sprite = sprite, RaycastTarget = false });

    public void ShowHoldRing(float progress)
    {
        var ring = EnsureHoldRing();
        Raise(ring);
        // Full, it turns green: the press is done on letting go, and a player who saw a full gold ring kept holding.
        if (holdRingFill is { } fill)
            (fill.FillAmount, fill.Color) = (progress, progress >= 1 ? Theme.Good : Theme.Gold);
        // A world unit of the overlay is a screen pixel; the canvas above it is scaled with the window.
        if (ring.Parent is { } parent)
            ring.Scale = Vector2.One / parent.WorldScale;
        ring.WorldPosition = GameInput.mousePosition;
    }

    public void HideHoldRing() => holdRingInstance?.SetActive(false);

    /// <summary>The ring while it fills, which a tooltip keeps off as it keeps off what it tells about.</summary>
    public Node? FillingHoldRing =>
        holdRingInstance is { IsDestroyed: false, ActiveInHierarchy: true } ring ? ring : null;

    public Node EnsureHoldRing()
    {
        if (holdRingInstance is { IsDestroyed: false })
            return holdRingInstance;

        var ring = new Node("hold_ring", OverlayRoot, active: false) { Size = new Vector2(HOLD_RING_SIZE) };
        ring.Add(new FadeGroup { BlocksPointer = false, Interactable = false });
        var track = CreateHoldRingImage("background", ring, GetHoldRingSprite());
        track.Color = RenderHandler.GetColorFromPalette(ColorPalette.Black).WithAlpha(0.8f);
        holdRingFill = CreateHoldRingImage("fill", ring, GetHoldFillSprite());
        holdRingFill.Color = Theme.Gold;
        (holdRingFill.Mode, holdRingFill.FillDirection, holdRingFill.FillAmount) = (
            ImageMode.Filled,
            FillDirection.Clockwise,
            0
        );
        return holdRingInstance = ring;
    }

    private static Sprite DrawRing(float outerRadius, float innerRadius)
    {
        var texture = new Texture(RingPixels, RingPixels) { Name = "hold_ring", Filter = TextureFilter.Smooth };
        var centre = new Vector2((RingPixels - 1) / 2f);
        for (var y = 0; y < RingPixels; y++)
        for (var x = 0; x < RingPixels; x++)
        {
            var distance = Vector2.Distance(new Vector2(x, y), centre);
            var coverage = Numbers.Clamp01(Math.Min(outerRadius - distance, distance - innerRadius));
            texture.SetPixel(x, y, Pixel.White with { A = (byte)(255 * coverage) });
        }
        return new Sprite(texture);
    }
}
