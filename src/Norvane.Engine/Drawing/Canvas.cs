using System.Numerics;

namespace Norvane.Engine.Drawing;

/// <summary>
/// Draws the graphics at and under its node, later siblings over earlier ones. A root canvas places, sizes and scales
/// its node to cover the screen, so that world positions under it are screen pixels. A canvas inside another only
/// gives its branch a sorting order of its own and frees it from the masks above.
/// </summary>
public sealed partial class Canvas : Component, IWorldLayer
{
    internal static readonly List<Canvas> Active = [];

    private float scaleFactor = 1;

    /// <summary>Every canvas that is switched on, nested ones included.</summary>
    public static IReadOnlyList<Canvas> AllEnabled { get; } = Active.AsReadOnly();

    /// <summary>Higher is drawn later, among the canvases of one camera. Equals go in the order they were made.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Screen pixels to a unit. The node has its new size as soon as this is set.</summary>
    public float ScaleFactor
    {
        get => Root is var root && root.ReferenceWidth is { } width ? root.PixelRect.Width / width : root.scaleFactor;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            scaleFactor = value;
            Fit();
        }
    }

    /// <summary>When set, the canvas is always this many units wide and its scale follows the screen.</summary>
    public float? ReferenceWidth
    {
        get;
        set
        {
            field = value;
            Fit();
        }
    }

    /// <summary>When set, the canvas covers this camera's part of the screen and is drawn in that camera's turn.</summary>
    public Camera? Camera
    {
        get => field is { IsDestroyed: false } ? field : null;
        set
        {
            field = value;
            Fit();
        }
    }

    /// <summary>Stands the canvas in the world, sorted among the sprites, with whatever size and scale its node has.</summary>
    public bool InWorld { get; init; }

    /// <summary>The outermost canvas that this one lies in, or itself.</summary>
    public Canvas Root => IsAttached && Node.Parent?.GetInParents<Canvas>() is { } outer ? outer.Root : this;

    public bool IsRoot => Root == this;

    /// <summary>The part of the screen that the canvas covers.</summary>
    public Rect PixelRect => Root.Camera?.PixelRect ?? Screen.Bounds;

    long IWorldLayer.Serial { get; } = Painter.NextSerial();

    /// <summary>A screen point as a world position of this canvas's nodes: the same point, unless it is in the world.</summary>
    public Vector2 ScreenToWorld(Vector2 point) =>
        Root.InWorld && Camera.Main is { } eye ? eye.ScreenToWorld(point) : point;

    public Vector2 WorldToScreen(Vector2 point) =>
        Root.InWorld && Camera.Main is { } eye ? eye.WorldToScreen(point) : point;

    /// <summary>Brings every canvas in line with the screen and its camera.</summary>
    internal static void FitAll()
    {
        for (var i = 0; i < Active.Count; i++)
            Active[i].Fit();
    }

    private protected override void OnAttached() => Fit();

    protected override void OnEnable()
    {
        Active.Add(this);
        if (Root.InWorld)
            Painter.World.Add(this);
        Fit();
    }

    protected override void OnDisable()
    {
        Active.Remove(this);
        Painter.World.Remove(this);
    }

    private void Fit()
    {
        if (!IsAttached || InWorld || !IsRoot)
            return;
        var (area, scale) = (PixelRect, ScaleFactor);
        Node.AnchorMax = Node.AnchorMin;
        Node.Scale = new Vector2(scale);
        Node.SizeDelta = area.Size / scale;
        Node.WorldPosition = area.Min + area.Size * Node.Pivot;
    }

    void IWorldLayer.Paint(DrawList list, Matrix3x2 worldToScreen) => Paint(list, worldToScreen);
}
