/*
 * Apply computes the layout: it runs from Awake, after a scene load, on Refresh and when Update
 * sees a new screen size, and it stores the area, the size it was made for and whether bars are
 * needed. Three cameras share the drawing: one shows ordinary canvases inside the area, one paints
 * the bars, and one shows the dock. LateUpdate repeats the canvas and world camera passes, so that
 * those created since the last layout are taken in too. The static members read the single
 * instance, and the area falls back to the whole screen until Bootstrap has made it.
 */
namespace Norvane.Settings;

/// <summary>
/// Keeps the game in a centred 16:9 area on a screen of any shape, with black bars over the rest. Floating windows
/// and tooltips move to a dock above the bars, where they may use the whole screen. On a 16:9 screen it does nothing.
/// </summary>
public sealed partial class LetterboxManager : SceneService<LetterboxManager>
{
    /// <summary>
    /// Drawing order by depth: canvases first, the bars over them, and the dock over both.
    /// </summary>
    const float UI_CAMERA_DEPTH = 100;
    const float BARS_CAMERA_DEPTH = 150;
    const float DOCK_CAMERA_DEPTH = 200;
    const int DockSortingOrder = -100;

    /// <summary>
    /// Static, so actions queued before the manager exists wait for its first Update.
    /// </summary>
    static readonly Queue<Action> deferredActions = [];

    readonly Camera uiCamera = CanvasCamera(UI_CAMERA_DEPTH);
    readonly Camera barsCamera = CanvasCamera(BARS_CAMERA_DEPTH);
    readonly Camera dockCamera = CanvasCamera(DOCK_CAMERA_DEPTH);
    readonly LetterboxBars barsRenderer = new();
    readonly Canvas dockCanvas = new() { SortingOrder = DockSortingOrder };
    /// <summary>
    /// Canvases that had no camera when they were taken over; they get none again once the bars go.
    /// </summary>
    readonly List<Canvas> convertedCanvases = [];

    Node? dockRoot;
    int gameX;
    int gameY;
    int gameW;
    int gameH;
    /// <summary>
    /// The screen size of the last layout, which Update compares with the current one; the start
    /// value matches no real screen.
    /// </summary>
    Vector2Int appliedSize = new(-1, -1);
    bool barsActive;

    /// <summary>Raised after every scene load and change of the screen's size.</summary>
    public static event Action? LayoutChanged;

    public static int GameAreaX => InstanceOrNull?.gameX ?? 0;
    public static int GameAreaY => InstanceOrNull?.gameY ?? 0;
    public static int GameAreaWidth => InstanceOrNull?.gameW ?? Screen.Width;
    public static int GameAreaHeight => InstanceOrNull?.gameH ?? Screen.Height;

    /// <summary>The 16:9 area in screen pixels.</summary>
    public static Rect GameArea => new(GameAreaX, GameAreaY, GameAreaWidth, GameAreaHeight);

    public static Camera? UICamera => InstanceOrNull?.uiCamera;

    /// <summary>Null while there are no bars.</summary>
    public static Canvas? DockCanvas => InstanceOrNull is { barsActive: true } manager ? manager.dockCanvas : null;

    /// <summary>Covers the screen, with its pivot at the top left. Null while there are no bars.</summary>
    public static Node? DockRoot => InstanceOrNull is { barsActive: true } manager ? manager.dockRoot : null;

    public static void Bootstrap()
    {
        if (!Exists)
            NorvaneGame.Keep<LetterboxManager>();
    }

    public static void Refresh() => InstanceOrNull?.Apply();

    public static void RunNextUpdate(Action? action)
    {
        if (action is not null)
            deferredActions.Enqueue(action);
    }

    public static void ComputeGameArea(int w, int h, out int x, out int y, out int areaW, out int areaH)
    {
        // Whichever side is too long is cut and the rest centred: 1920 x 1200 gives 1920 x 1080 at
        // y 60, and 2560 x 1080 gives 1920 x 1080 at x 320.
        areaW = Math.Min(w, h * 16 / 9);
        areaH = Math.Min(h, w * 9 / 16);
        (x, y) = ((w - areaW) / 2, (h - areaH) / 2);
    }

    protected override void Awake()
    {
        new Node("LetterboxUICamera", Node).Add(uiCamera);
        new Node("LetterboxBarsCamera", Node).Add(barsCamera).Node.Add(barsRenderer);
        new Node("LetterboxDockCamera", Node).Add(dockCamera);
        new Node("LetterboxDockCanvas", Node).Add(dockCanvas).Camera = dockCamera;
        dockRoot = new Node("LetterboxDockRoot", dockCanvas.Node) { Pivot = Anchor.TopLeft }.Stretch();

        // The dock outlives scenes, so what a scene put in it is destroyed as that scene unloads.
        Stage.SceneUnloading += dockRoot.DestroyChildren;
        Stage.SceneLoaded += OnSceneLoaded;
        Apply();
    }

    protected override void OnDestroy()
    {
        Stage.SceneUnloading -= dockRoot!.DestroyChildren;
        Stage.SceneLoaded -= OnSceneLoaded;
    }

    protected override void Update()
    {
        // Counted first: what these actions queue belongs to the next frame.
        for (var due = deferredActions.Count; due > 0; due--)
            Log.Guard(deferredActions.Dequeue());

        if (Screen.Size != appliedSize)
            Apply();
    }

    protected override void LateUpdate()
    {
        ConvertCanvases();
        MaintainWorldCameras();
    }

    void OnSceneLoaded(string scene) => Apply();

    void Apply()
    {
        appliedSize = Screen.Size;
        ComputeGameArea(Screen.Width, Screen.Height, out gameX, out gameY, out gameW, out gameH);
        barsActive = new Vector2Int(gameW, gameH) != appliedSize;

        uiCamera.Enabled = barsCamera.Enabled = dockCamera.Enabled = dockCanvas.Enabled = barsActive;
        uiCamera.Viewport = GameArea;
        // The bars take fractions: on 1920 x 1200 the clear part starts at (0, 0.05) and measures
        // (1, 0.9).
        barsRenderer.SetArea(new Rect(GameArea.Min / appliedSize, GameArea.Size / appliedSize));

        ConvertCanvases();
        MaintainWorldCameras();
        // Without bars the pass above has just scaled by 1, giving world cameras their own framing
        // back before pixel-perfect zoom returns.
        if (!barsActive)
        {
            RestorePixelPerfectCameras();
            NorvaneOption.InstanceOrNull?.ApplyPixelPerfectCamera();
        }
        // Raised last, so that listeners read the finished layout.
        Log.GuardEach(LayoutChanged);
    }

    void ConvertCanvases()
    {
        if (!barsActive)
        {
            foreach (var canvas in convertedCanvases)
                if (IsOnOwnCamera(canvas))
                    canvas.Camera = null;
            convertedCanvases.Clear();
            return;
        }

        convertedCanvases.RemoveAll(static canvas => canvas.IsDestroyed);
        var overlay = RenderHandler.OverlayCanvas;
        for (var i = 0; i < Canvas.AllEnabled.Count; i++)
        {
            var canvas = Canvas.AllEnabled[i];
            var camera = canvas == overlay ? dockCamera : uiCamera;
            if (canvas.Camera == camera || canvas == dockCanvas || canvas.InWorld || !canvas.IsRoot)
                continue;

            if (canvas.Camera is null)
                convertedCanvases.Add(canvas);
            // A canvas on one of our cameras moves when the overlay canvas changes; one that has a
            // camera of its own is left alone.
            if (canvas.Camera is null || IsOnOwnCamera(canvas))
                canvas.Camera = camera;
        }
    }

    bool IsOnOwnCamera(Canvas canvas) => canvas.Camera == uiCamera || canvas.Camera == dockCamera;

    /// <summary>
    /// With ShowsWorld off, MaintainWorldCameras passes these cameras over and does not zoom them.
    /// </summary>
    static Camera CanvasCamera(float depth) => new() { Depth = depth, ShowsWorld = false };
}
