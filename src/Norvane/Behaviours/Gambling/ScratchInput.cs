/*
 * Turns pointer movement into rubbed-off coating on one field of a scratch card. While the left
 * button is held inside the field, Update converts the pointer to mask pixels, StrokeTo fills the
 * gap since the last point, and DrawPixel clears a round spot at each step. Every so often the
 * share of bare pixels is measured, and once it is large enough the field is revealed and reported
 * to ScratcherUIManager. The static isScratching flag is shared by all fields.
 */
namespace Norvane.Behaviours;

/// <summary>One field of a scratch card: a symbol, under a coating that the pointer rubs off pixel by pixel.</summary>
public sealed class ScratchInput : Component, IPointerEnterHandler, IPointerExitHandler
{
    public const float BRUSH_RADIUS = 5;
    public const int COMPLETION_CHECK_INTERVAL = 10;

    private const int Size = 56;

    /// <summary>The rim need not be rubbed.</summary>
    private const int Rim = 12;
    private const int SoundInterval = 15;
    private const float RevealThreshold = 0.75f;

    /// <summary>No panel can be dragged meanwhile.</summary>
    public static bool isScratching;

    public readonly int slot;

    private readonly Texture mask = new(Size, Size);
    private readonly Image ticketImage;
    private readonly List<ScratchFlake> flakePool = [];
    /// <summary>
    /// Null means that no stroke is under way, so the next point starts a new one.
    /// </summary>
    private (int X, int Y)? lastPixel;
    private (int X, int Y) previousStamp;
    private Vector2? lastScratchPos;
    private bool pointerInside;
    /// <summary>
    /// Counts stamps that landed on a new pixel rather than frames, so holding the pointer still
    /// does not advance it.
    /// </summary>
    private int frameCounter;

    private ScratchInput(Node field, int slot)
    {
        this.slot = slot;
        ticketImage = field.Add(new Image());
        // Added after the symbol as a child node, so that the coating covers it. Clearing mask
        // pixels makes the symbol show through.
        new Node("coating", field).Stretch().Add(new Image { Sprite = new Sprite(mask) });
    }

    public static float BrushRadius => BRUSH_RADIUS * LotteryHelper.scratchRadiusMultiplier;

    public bool revealed { get; private set; }

    public static ScratchInput Create(Node card, int slot, Vector2 place)
    {
        var field = new Node("Field " + slot, card)
            .Pin(Anchor.Center, place, new Vector2(Size * ScratcherUIManager.Scale))
            .CatchPointer();
        return field.Add(new ScratchInput(field, slot));
    }

    public void SetTexture(Sprite symbol) => ticketImage.Sprite = symbol;

    public void ResetScratch()
    {
        var coating = SpriteSheets.Get(ScratcherUIManager.Art, "coating");
        foreach (var (x, y) in Square(0, Size))
            mask.SetPixel(x, y, coating.GetPixel(x, y));
        (revealed, lastPixel, isScratching, pointerInside) = (false, null, false, false);
    }

    /// <summary>
    /// Only bares the field; reporting it as complete is left to RevealIfBare.
    /// </summary>
    public void RevealAll()
    {
        mask.Fill(Pixel.Clear);
        (revealed, pointerInside) = (true, false);
        UIDragHandler.ReleaseDragLatch();
    }

    public void OnPointerEnter(PointerEvent pointer) => pointerInside = true;

    public void OnPointerExit(PointerEvent pointer) => pointerInside = false;

    /// <summary>Rubs all the way from the last point, however fast the pointer went.</summary>
    public void StrokeTo(int x, int y)
    {
        var to = new Vector2(x, y);
        var from = lastPixel is var (lastX, lastY) ? new Vector2(lastX, lastY) : to;
        // Steps lie at most half a brush radius apart, so the spots overlap: 10 pixels at radius 5
        // make 4 steps of 2.5. A first touch makes one stamp, and an unmoved pointer none.
        var steps = lastPixel == null ? 1 : Numbers.CeilToInt(Vector2.Distance(from, to) / (BrushRadius / 2));
        // Stops as soon as a stamp reveals the field, so completion is not reported twice in one
        // stroke.
        for (var step = 1; step <= steps && !revealed; step++)
        {
            var point = Vector2.Lerp(from, to, (float)step / steps);
            DrawPixel(Numbers.RoundToInt(point.X), Numbers.RoundToInt(point.Y));
        }
        lastPixel = (x, y);
    }

    public void DrawPixel(int x, int y)
    {
        // Cutting off the fraction loses nothing, as offsets are whole pixels. With the coin the
        // radius is 6.65 and the reach 6.
        var reach = (int)BrushRadius;
        foreach (
            var (dx, dy) in Square(-reach, reach + 1)
                .Where(at => at.X * at.X + at.Y * at.Y <= BrushRadius * BrushRadius)
        )
            mask.SetPixel(x + dx, Size - 1 - y + dy, Pixel.Clear);

        if (previousStamp != (x, y))
            frameCounter++;
        previousStamp = (x, y);
        // Measuring the mask reads over a thousand pixels, so it is not done for every stamp.
        if (frameCounter % COMPLETION_CHECK_INTERVAL == 0)
            CheckScratchCompletionInner();
        if (frameCounter % SoundInterval == 0)
            AudioManager.Instance.Play2("scratch");
    }

    public void CheckScratchCompletionInner() => RevealIfBare(Rim);

    /// <summary>
    /// Measures the whole field, rim included, and so asks for more rubbing than the check made
    /// during a stroke.
    /// </summary>
    public void CheckScratchCompletion() => RevealIfBare(rim: 0);

    public void EmitFlakes(Vector2 position, Vector2 direction)
    {
        for (var flakes = Dice.Range(1, 3); flakes > 0; flakes--)
            GetFlake().Init(position, direction);
    }

    /// <summary>
    /// Reuses a flake that has finished its flight; the pool grows only when all are still in the
    /// air.
    /// </summary>
    public ScratchFlake GetFlake()
    {
        if (flakePool.Find(flake => !flake.Node.ActiveSelf) is { } spare)
            return spare;
        flakePool.Add(ScratchFlake.Create(Node));
        return flakePool[^1];
    }

    public static void OnAnyScratch()
    {
        if (ScratcherUIManager.Instance.currentActiveScratcherItem is { } card)
            ScratcherHelper.MarkStarted(card);
    }

    protected override void Update()
    {
        if (Pointer.Source.WasReleased(MouseButton.Left))
            (lastScratchPos, lastPixel, isScratching) = (null, null, false);
        if (!Pointer.Source.IsHeld(MouseButton.Left))
            return;
        // Once set, this holds until the button is released, even if the pointer leaves the field.
        isScratching |= pointerInside;

        var (point, area) = (Node.ToLocal(Pointer.Position), Node.Rect);
        if (revealed || !pointerInside)
        {
            // Breaks the stroke, so that coming back in elsewhere does not rub a line across the
            // field.
            lastPixel = null;
            return;
        }

        // The two points must differ, because normalizing a zero vector gives no usable direction.
        if (lastScratchPos is { } last && last != point)
            EmitFlakes(point, Vector2.Normalize(point - last));
        lastScratchPos = point;
        // Comes before the stroke, since MarkStarted sets the card's value to 0 and the stroke may
        // complete a field.
        OnAnyScratch();
        StrokeTo(
            (int)((point.X - area.X) / area.Width * Size),
            (int)((area.Y + area.Height - point.Y) / area.Height * Size)
        );
    }

    /// <summary>
    /// A disabled field gets no Update and would miss the release, leaving panels locked.
    /// </summary>
    protected override void OnDisable() => isScratching = false;

    private static IEnumerable<(int X, int Y)> Square(int from, int to) =>
        Enumerable.Range(from, to - from).SelectMany(_ => Enumerable.Range(from, to - from), (y, x) => (x, y));

    private void RevealIfBare(int rim)
    {
        // With a rim of 12 this looks at 32 by 32 pixels, of which 768 of 1024 must be clear;
        // exactly three quarters is enough.
        if (Square(rim, Size - rim).Average(at => mask.GetPixel(at.X, at.Y).A == 0 ? 1 : 0) < RevealThreshold)
            return;
        RevealAll();
        ScratcherUIManager.Instance.OnScratchComplete(slot);
    }
}
