namespace Norvane.Ui;

public partial class PixelWindow
{
    Vector2 VisibleSize => outsideBorder.rectangle.Size * rectangle.Scale;

    public Canvas GetBoundsCanvas() => rectangle.GetInParents<Canvas>()?.Root ?? RenderHandler.current.windowUICanvas;

    /// <summary>The width and height that the window's canvas offers, in window pixels.</summary>
    public Vector2 AvailableSize()
    {
        var screen = GetBoundsCanvas().PixelRect;
        var corner = InParentSpace(new Vector2(screen.XMax, screen.Y));
        return new Vector2(corner.X, -corner.Y);
    }

    public PixelWindow Center()
    {
        var margin = (AvailableSize() - VisibleSize) / 2;
        handler.MoveTo((int)margin.X, -(int)margin.Y);
        return this;
    }

    /// <summary>Window pixels kept free between the window and the canvas's edges, where it can have them.</summary>
    public int edgeMargin { get; set; }

    /// <summary>
    /// Slides the window back inside its canvas; one that the player has hung off it by its title stays where it hangs
    /// as long as its title is on the canvas.
    /// </summary>
    public void FixBounds()
    {
        if (isHung && HangsByItsTitle)
        {
            KeepTitleOnCanvas();
            return;
        }
        var slack = ShrinkToCanvas() - VisibleSize;
        var margin = Vector2.Min(new Vector2(edgeMargin), Vector2.Max(slack / 2, Vector2.Zero));
        var position = rectangle.AnchoredPosition;
        handler.MoveTo(
            Numbers.Clamp(position.X, margin.X, slack.X - margin.X),
            -Numbers.Clamp(-position.Y, margin.Y, slack.Y - margin.Y)
        );
        KeepFrameInside();
    }

    /// <summary>
    /// Dragged by its title, the window may hang off the canvas's sides and bottom as long as its title stays on it, to
    /// be taken back by. The barter window, too big to leave room beside it, lay over the very goods it asked for; and
    /// every window over a voyage's screen moves the same way, so that none is found to stop at an edge the others go
    /// past.
    /// </summary>
    public bool hangsByItsTitle { get; set; }

    bool HangsByItsTitle => canMove && (hangsByItsTitle || Norvane.Space.GameMaster.Exists);

    /// <summary>Dragged off the canvas by the player, until it is shown anew.</summary>
    bool isHung;

    /// <summary>Window pixels of the title that stay on the canvas when the rest hangs off a side.</summary>
    const int TitleKeptInView = 96;

    /// <summary>
    /// Keeps the whole height of the title on the canvas, and enough of its width to take it by. Measured on the frame,
    /// as a pointer finds it: a pointer goes no farther than the canvas's last row of pixels, and the window's own
    /// bottom stopping there had kept it from going down at all.
    /// </summary>
    void KeepTitleOnCanvas()
    {
        var (canvas, frame) = (GetBoundsCanvas().PixelRect, outsideBorder.rectangle.WorldRect);
        if (frame.Size == default || outsideBorder.rectangle.Size.Y <= 0)
            return;
        var perPixel = frame.Height / outsideBorder.rectangle.Size.Y;
        var kept = Math.Min(frame.Width, TitleKeptInView * perPixel);
        var title = Math.Min(frame.Height, TopPadding() * perPixel);
        var shift = new Vector2(
            Numbers.Clamp(frame.X, canvas.X + kept - frame.Width, Math.Max(canvas.X, canvas.XMax - kept)) - frame.X,
            Numbers.Clamp(frame.YMax, Math.Min(canvas.Y + title, canvas.YMax), canvas.YMax) - frame.YMax
        );
        if (shift != Vector2.Zero)
            rectangle.WorldPosition += shift;
    }

    /// <summary>
    /// The frame may stand a little off the window's own corner, by its border; what must be on the canvas is the
    /// frame. One bigger than the canvas keeps its top and left in view, where its title and its close button are.
    /// </summary>
    void KeepFrameInside()
    {
        var (canvas, frame) = (GetBoundsCanvas().PixelRect, outsideBorder.rectangle.WorldRect);
        if (frame.Size == default)
            return;
        var shift = new Vector2(
            Inside(frame.X, frame.XMax, canvas.X, canvas.XMax, keepLow: true),
            Inside(frame.Y, frame.YMax, canvas.Y, canvas.YMax, keepLow: false)
        );
        if (shift != Vector2.Zero)
            rectangle.WorldPosition += shift;

        static float Inside(float low, float high, float from, float to, bool keepLow)
        {
            if (high - low > to - from)
                return keepLow ? from - low : to - high;
            return low < from ? from - low
                : high > to ? to - high
                : 0;
        }
    }

    /// <summary>Flips a window that hangs from the pointer to the pointer's other side, rather than over it.</summary>
    public void FixTooltipBounds(Vector2 worldTranslation)
    {
        var (available, size, position) = (ShrinkToCanvas(), VisibleSize, rectangle.AnchoredPosition);
        if (position.X + size.X > available.X)
            position.X -= 2 * worldTranslation.X + size.X;
        if (size.Y - position.Y > available.Y)
            position.Y += 2 * worldTranslation.Y + size.Y;

        // A wide tooltip may fit on neither side of the pointer. Better over it than off the screen.
        handler.MoveTo(Math.Max(0, position.X), Math.Min(0, position.Y));
    }

    Vector2 ShrinkToCanvas()
    {
        var available = AvailableSize();
        widthPixels = Math.Min(widthPixels, (int)available.X);
        heightPixels = Math.Min(heightPixels, (int)available.Y);
        return available;
    }

    Vector2 InParentSpace(Vector2 screenPoint) => rectangle.Parent?.ToLocal(screenPoint) ?? screenPoint;

    void SnapToScreenPixels() => rectangle.WorldPosition = Vector2Int.Round(rectangle.WorldPosition);
}
