using System.Numerics;

namespace Norvane.Engine.Drawing;

/// <summary>Looks straight at the world from its node's position, and shows it in a part of the screen.</summary>
public sealed class Camera : Component
{
    internal static readonly List<Camera> Active = [];

    /// <summary>Every camera that is switched on.</summary>
    public static IReadOnlyList<Camera> AllEnabled { get; } = Active.AsReadOnly();

    /// <summary>The camera through which the player sees the world: the last drawn of those that show it.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? main = null;
            foreach (var camera in Active)
                if (camera.ShowsWorld && (main is null || DrawOrder(camera, main) > 0))
                    main = camera;
            return main;
        }
    }

    /// <summary>Half the height of the view, in world units. The default shows 540 pixels of art.</summary>
    public float OrthographicSize { get; set; } = 2.7f;

    /// <summary>Higher is drawn later. Canvases without a camera are drawn after every camera.</summary>
    public float Depth { get; set; }

    /// <summary>False for a camera that only carries canvases.</summary>
    public bool ShowsWorld { get; set; } = true;

    /// <summary>Fills the view before anything is drawn; with none, earlier cameras show through.</summary>
    public Color? Background { get; set; }

    /// <summary>The part of the screen drawn to, in pixels; with none, all of it at any size.</summary>
    public Rect? Viewport
    {
        get;
        set
        {
            field = value;
            Canvas.FitAll();
        }
    }

    public Rect PixelRect => Viewport ?? Screen.Bounds;

    /// <summary>How many screen pixels a world unit covers.</summary>
    public float Zoom
    {
        get
        {
            var zoom = PixelRect.Height / (2 * OrthographicSize);
            return Node.Get<PixelPerfectCamera>() is { Enabled: true } exact ? exact.Snap(zoom) : zoom;
        }
    }

    /// <summary>Raised after the camera has drawn, to add quads in screen pixels over what it showed.</summary>
    public event Action<DrawList>? Drawn;

    internal long Serial { get; } = Painter.NextSerial();

    internal Matrix3x2 View =>
        Matrix3x2.CreateTranslation(-Node.WorldPosition)
        * Matrix3x2.CreateScale(Zoom)
        * Matrix3x2.CreateTranslation(PixelRect.Center);

    public Vector2 WorldToScreen(Vector2 point) => Vector2.Transform(point, View);

    public Vector2 ScreenToWorld(Vector2 point) => (point - PixelRect.Center) / Zoom + Node.WorldPosition;

    internal static int DrawOrder(Camera a, Camera b) => (a.Depth, a.Serial).CompareTo((b.Depth, b.Serial));

    internal void RaiseDrawn(DrawList list) => RunningCode.Raise(Drawn, list);

    protected override void OnEnable() => Active.Add(this);

    protected override void OnDisable() => Active.Remove(this);
}
