namespace Norvane.Engine.Controls;

/// <summary>Moves a large node behind its parent, the viewport, by wheel, by dragging and by scroll bars.</summary>
public class ScrollView
    : Component,
        IScrollHandler,
        IPotentialDragHandler,
        IBeginDragHandler,
        IDragHandler,
        IEndDragHandler
{
    private const float SpeedLeftAfterASecond = 0.1f;

    private Vector2 grabbed;
    private Vector2 positionWhenGrabbed;
    private Vector2 lastPosition;
    private bool isDragged;

    public required Node Content { get; init; }
    public Node Viewport => Content.Parent ?? Node;

    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;

    /// <summary>How far one notch of the wheel scrolls, in the viewport's units.</summary>
    public float Sensitivity { get; set; } = 40;

    /// <summary>Whether the content glides on when it is let go.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>How fast the content glides, in the viewport's units a second.</summary>
    public Vector2 Velocity { get; set; }

    public ScrollBar? HorizontalBar
    {
        get;
        set => Connect(ref field, value, ScrollAcross);
    }
    public ScrollBar? VerticalBar
    {
        get;
        set => Connect(ref field, value, ScrollUpDown);
    }

    /// <summary>How far the view is from the content's top left corner, counting right and down.</summary>
    public Vector2 Offset
    {
        get => new(Viewport.Rect.X - Bounds.X, Bounds.YMax - Viewport.Rect.YMax);
        set
        {
            var step = Vector2.Clamp(value, Vector2.Zero, Range) - Offset;
            // Rounding would otherwise nudge a resting list in every frame.
            if (step.LengthSquared() > 1e-5f)
                Content.AnchoredPosition += new Vector2(-step.X, step.Y) * Freedom;
        }
    }

    /// <summary>The greatest offset: how much of the content does not fit.</summary>
    public Vector2 Range => Vector2.Max(Vector2.Zero, Bounds.Size - Viewport.Size);

    /// <summary>0 at the left, 1 at the right.</summary>
    public float HorizontalPosition
    {
        get => Numbers.InverseLerp(0, Range.X, Offset.X);
        set
        {
            Layout.Flush();
            Offset = Offset with { X = value * Range.X };
        }
    }

    /// <summary>1 at the top, 0 at the bottom.</summary>
    public float VerticalPosition
    {
        get => 1 - Numbers.InverseLerp(0, Range.Y, Offset.Y);
        set
        {
            Layout.Flush();
            Offset = Offset with { Y = (1 - value) * Range.Y };
        }
    }

    private Vector2 Freedom => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    private Rect Bounds =>
        Rect.Between(
            Content.LocalPosition + Content.Rect.Min * Content.Scale,
            Content.LocalPosition + Content.Rect.Max * Content.Scale
        );

    /// <summary>
    /// Makes a node a vertical list with a bar on its right. <see cref="Content"/> is as wide as the viewport and has
    /// no height yet: give it one, or a layout and a <see cref="SizeFitter"/>.
    /// </summary>
    public static ScrollView Build(Node node, ControlLook look)
    {
        var viewport = new Node("Viewport", node).Stretch(new Insets(0, 0, look.HandleWidth + look.Padding / 2, 0));
        ControlLook.AddPlate(viewport, Color.Clear);
        viewport.Add<RectMask>();
        var content = new Node("Content", viewport)
        {
            AnchorMin = Anchor.TopLeft,
            AnchorMax = Anchor.TopRight,
            Pivot = Anchor.TopLeft,
        };
        var bar = new Node("Scroll Bar", node)
        {
            AnchorMin = Anchor.BottomRight,
            AnchorMax = Anchor.TopRight,
            Pivot = Anchor.Right,
            SizeDelta = new Vector2(look.HandleWidth, 0),
        };
        return node.Add(new ScrollView { Content = content, VerticalBar = ScrollBar.Build(bar, look) });
    }

    public void StopMovement() => Velocity = Vector2.Zero;

    /// <summary>Scrolls no further than it takes to show a part of the content.</summary>
    public void Reveal(Node part)
    {
        Layout.Flush();
        var view = Viewport.Rect;
        var wanted = Rect.Between(Viewport.ToLocal(part.WorldRect.Min), Viewport.ToLocal(part.WorldRect.Max));
        StopMovement();
        Offset += new Vector2(
            MathF.Min(wanted.X - view.X, MathF.Max(0, wanted.XMax - view.XMax)),
            MathF.Min(view.YMax - wanted.YMax, MathF.Max(0, view.Y - wanted.Y))
        );
    }

    public void OnScroll(PointerEvent pointer)
    {
        var notches = Vertical
            ? pointer.Wheel with
            {
                Y = -pointer.Wheel.Y,
            }
            : new(pointer.Wheel.X - pointer.Wheel.Y, 0);
        StopMovement();
        Offset += notches * Sensitivity;
    }

    public virtual void OnPotentialDrag(PointerEvent pointer) => StopMovement();

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        if (pointer.Button != MouseButton.Left)
            return;
        isDragged = true;
        grabbed = Viewport.ScreenToLocal(pointer.PressPosition);
        positionWhenGrabbed = lastPosition = Content.AnchoredPosition;
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (!isDragged || pointer.Button != MouseButton.Left)
            return;
        Content.AnchoredPosition = positionWhenGrabbed + (Viewport.ScreenToLocal(pointer.Position) - grabbed) * Freedom;
        KeepInRange();
    }

    public virtual void OnEndDrag(PointerEvent pointer) => isDragged &= pointer.Button != MouseButton.Left;

    protected override void OnDisable()
    {
        isDragged = false;
        StopMovement();
    }

    protected override void LateUpdate()
    {
        Layout.Flush();
        Glide(Time.UnscaledDelta);
        KeepInRange();
        lastPosition = Content.AnchoredPosition;
        ShowOn(HorizontalBar, HorizontalPosition, Viewport.Width, Range.X);
        ShowOn(VerticalBar, VerticalPosition, Viewport.Height, Range.Y);
    }

    private void Glide(float seconds)
    {
        if (seconds <= 0)
            return;

        if (!Inertia || (!isDragged && Velocity.LengthSquared() < 1))
            StopMovement();
        else if (isDragged)
            Velocity = Numbers.Lerp(Velocity, (Content.AnchoredPosition - lastPosition) / seconds, seconds * 30);
        else
        {
            Velocity *= MathF.Pow(SpeedLeftAfterASecond, seconds);
            Content.AnchoredPosition += Velocity * Freedom * seconds;
        }
    }

    private void KeepInRange() => Offset += Vector2.Zero;

    private void ShowOn(ScrollBar? bar, float position, float visible, float hidden)
    {
        if (bar is null)
            return;
        // A bar is shown only while there is something to scroll to.
        bar.Node.SetActive(hidden > 0.5f);
        bar.HandleSize = hidden > 0 ? visible / (visible + hidden) : 1;
        bar.SetSilently(position);
    }

    private void ScrollAcross(float position)
    {
        StopMovement();
        HorizontalPosition = position;
    }

    private void ScrollUpDown(float position)
    {
        StopMovement();
        VerticalPosition = position;
    }

    private static void Connect(ref ScrollBar? connected, ScrollBar? bar, Action<float> scroll)
    {
        connected?.Changed -= scroll;
        connected = bar;
        connected?.Changed += scroll;
    }
}
