namespace Norvane.Engine.Drawing;

/// <summary>Something that a canvas draws in its node's rectangle, and that the pointer may hit.</summary>
public abstract class Graphic : Component
{
    // How it is drawn and whether it is hit say as much of whose code took it from sight as moving its node would.
    public Color Color
    {
        get;
        set
        {
            NoteFade(ref colorAlphaByTheGame, field.A, value.A);
            field = Noted(field, value);
        }
    } = Color.White;

    /// <summary>Whose code made this graphic, which may be put on a node that someone else made.</summary>
    public object? MadeBy { get; } = Diagnostics.HandedOver.Take();

    /// <summary>A second colour, multiplied in, that a control uses to show its state without losing the first.</summary>
    public Color Tint
    {
        get;
        set
        {
            NoteFade(ref tintAlphaByTheGame, field.A, value.A);
            field = value;
        }
    } = Color.White;

    // As for where a node lies: how opaque the game's own code had the graphic drawn is kept from the first time other
    // code changes it, and what stands now is what counts.
    private float? colorAlphaByTheGame;
    private float? tintAlphaByTheGame;
    private object? fader;

    private void NoteFade(ref float? kept, float before, float after)
    {
        if (before == after)
            return;
        if (Diagnostics.HandedOver.Running() is { } changer)
        {
            kept ??= before;
            fader = changer;
        }
        else if (kept is not null)
            kept = after;
    }

    /// <summary>
    /// Whose code, of the code the host tells apart at a glance, has this graphic drawn fainter than the engine's and the
    /// game's own code left it, by its colour or its tint; none once it is drawn as they left it again.
    /// </summary>
    public object? FadedBy =>
        colorAlphaByTheGame is { } color && Color.A < color || tintAlphaByTheGame is { } tint && Tint.A < tint
            ? fader
            : null;

    /// <summary>Whether the pointer hits this graphic rather than passing through.</summary>
    public bool RaycastTarget
    {
        get;
        set => field = Noted(field, value);
    } = true;

    private T Noted<T>(T before, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(before, value))
            NodeOrNull?.NoteChange();
        return value;
    }

    /// <summary>How far beyond its rectangle the pointer still hits this graphic.</summary>
    public Insets HitMargin
    {
        get;
        set
        {
            if (field == value)
                return;
            // As for where a node lies: the margin the game's own code set is kept from the first time other code
            // widens it, and what stands at the end is what counts.
            if (Diagnostics.HandedOver.Running() is { } changer)
            {
                marginByTheGame ??= field;
                widener = changer;
                NodeOrNull?.NoteWidened(changer);
            }
            else if (marginByTheGame is not null)
                marginByTheGame = value;
            field = value;
        }
    }

    private Insets? marginByTheGame;
    private object? widener;

    /// <summary>Whose code set where this graphic takes the pointer otherwise than the game's own code left it, if any.</summary>
    public object? WidenedBy => marginByTheGame is { } kept && kept != HitMargin ? widener : null;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    /// <summary>The nearest canvas at or above the node, if any.</summary>
    public Canvas? Canvas => Node.GetInParents<Canvas>();

    protected Color PaintColor => Color * Tint;

    /// <summary>Whether a screen point lies on this graphic, whatever may cover or mask it.</summary>
    public bool HitTest(Vector2 screenPoint) => IsHitAt(Canvas?.ScreenToWorld(screenPoint) ?? screenPoint);

    internal bool IsHitAt(Vector2 worldPoint)
    {
        var (left, top, right, bottom) = HitMargin;
        var point = Node.ToLocal(worldPoint);
        return Node.LocalToWorld.GetDeterminant() != 0
            && Node.Rect.Shrink(new Insets(-left, -top, -right, -bottom)).Contains(point)
            && Covers(point);
    }

    /// <summary>Whether a point of the rectangle, in the node's own units, lies on this graphic.</summary>
    protected virtual bool Covers(Vector2 point) => true;

    /// <summary>Adds this graphic's quads in the node's own units. Runs every frame, so it must not allocate.</summary>
    protected internal abstract void Paint(DrawList list);
}
