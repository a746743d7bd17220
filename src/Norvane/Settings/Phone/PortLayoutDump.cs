/*
 * Turns the current layout into lines of text: `Dump` joins a heading with the cameras, canvases,
 * windows and store panels, logs each line and returns the whole. `Bootstrap` keeps the component
 * alive in development builds, and `Update` then polls the three triggers every frame. All of them
 * end in `Dump`, but only the request file also puts the text on disk. Between frames it remembers
 * just the time of the next scene dump and whether three fingers were down.
 */
namespace Norvane.Settings;

/// <summary>
/// In development builds, reports where everything is on screen: a while after each scene loads, at a touch of three
/// fingers, and into a file when a request file appears, which is how to ask a phone over a cable.
/// </summary>
public sealed class PortLayoutDump : Component
{
    const float SettleSeconds = 8;
    const int RequestCheckFrames = 30;

    /// <summary>
    /// Null while no dump is due; a comparison with null is false, so `Update` needs no check of
    /// its own.
    /// </summary>
    float? dumpAt;
    bool threeFingers;

    public static string RequestPath => System.IO.Path.Combine(Folders.Data, "port_layout_request");

    static string ReportPath => System.IO.Path.Combine(Folders.Data, "port_layout.txt");

    public static void Bootstrap()
    {
        if (App.IsDevelopmentBuild)
            NorvaneGame.Keep<PortLayoutDump>();
    }

    public static string Dump(string reason)
    {
        string[] entries = [Heading(reason), .. Cameras(), .. Canvases(), .. Windows(), .. StorePanels()];
        var lines = Array.ConvertAll(entries, entry => $"[PortLayout] {entry}");
        foreach (var line in lines)
            Debug.Log(line);
        return string.Join('\n', lines) + '\n';
    }

    /// <summary>
    /// This name hides `System.IO.Path` inside the class, which is why the file paths above spell
    /// out the namespace.
    /// </summary>
    public static string Path(Node? node) => node?.Path ?? "-";

    public static string Describe(Node node)
    {
        var canvas = node.GetInParents<Canvas>();
        // A node under no canvas has its world corners reported as they are.
        var min = canvas?.WorldToScreen(node.WorldRect.Min) ?? node.WorldRect.Min;
        var max = canvas?.WorldToScreen(node.WorldRect.Max) ?? node.WorldRect.Max;
        return $"'{node.Name}' anchored={node.AnchoredPosition} size={node.Size} scale={node.Scale.X:0.###} "
            + $"screen=[{min.X:0},{min.Y:0} - {max.X:0},{max.Y:0}]";
    }

    protected override void OnEnable()
    {
        Stage.SceneLoaded += Schedule;
        // The scene already showing raises no load event for this component, so it is scheduled by
        // hand.
        Schedule(Stage.SceneName);
    }

    protected override void OnDisable() => Stage.SceneLoaded -= Schedule;

    protected override void Update()
    {
        // Only the change to three fingers counts: holding them, or adding a fourth, dumps nothing
        // more until fewer than three are down.
        var wereThreeFingers = threeFingers;
        threeFingers = Input.Touches.Count >= 3;
        if (threeFingers && !wereThreeFingers)
            Dump("three-finger");

        if (Time.Frame % RequestCheckFrames == 0 && File.Exists(RequestPath))
        {
            // The request goes first, so that it is answered once; the report replaces the one
            // before.
            File.Delete(RequestPath);
            File.WriteAllText(ReportPath, Dump("request"));
        }

        if (Time.UnscaledNow >= dumpAt)
        {
            dumpAt = null;
            Dump($"scene {Stage.SceneName}");
        }
    }

    /// <summary>
    /// One time is kept, so a newer load replaces it: scenes loaded at 10 s and 15 s give a single
    /// dump at 23 s, named after the scene showing then. Unscaled time keeps it coming while game
    /// time is slowed or stopped.
    /// </summary>
    void Schedule(string scene) => dumpAt = Time.UnscaledNow + SettleSeconds;

    static string Heading(string reason)
    {
        var area = LetterboxManager.GameArea;
        return $"==== {reason}: screen {Screen.Width}x{Screen.Height} dpi {Screen.Dpi} safe {Screen.SafeArea} "
            + $"gameArea {area.X},{area.Y} {area.Width}x{area.Height}";
    }

    // Cameras are all orthographic and draw straight to the screen.
    static IEnumerable<string> Cameras() =>
        from camera in Stage.FindAll<Camera>(includeInactive: true)
        orderby camera.Depth
        select $"cam '{Path(camera.Node)}' en={camera.IsActiveAndEnabled} depth={camera.Depth} "
            + $"ortho=True/{camera.OrthographicSize:0.###} pos={camera.Node.WorldPosition} pixelRect={camera.PixelRect} "
            + $"mask={(camera.ShowsWorld ? "world" : "canvases")} rt=- ppc={PixelPerfect(camera)}";

    static string PixelPerfect(Camera camera) =>
        camera.Node.Get<PixelPerfectCamera>() is { } exact
            ? $"{exact.Enabled} ref 960x540 ppu {Sprite.DefaultPixelsPerUnit}"
            : "-";

    /// <summary>
    /// Nested canvases are passed over as such, and only the active direct children of each root
    /// are described, which keeps the report short.
    /// </summary>
    static IEnumerable<string> Canvases()
    {
        var roots = Stage.FindAll<Canvas>(includeInactive: true).Where(canvas => canvas.IsRoot);
        foreach (var canvas in roots.OrderBy(canvas => canvas.SortingOrder))
        {
            // World is asked first, so a canvas in the world is called that even when it has a
            // camera.
            var mode =
                canvas.InWorld ? "World"
                : canvas.Camera is null ? "Overlay"
                : "Camera";
            yield return $"canvas '{Path(canvas.Node)}' en={canvas.IsActiveAndEnabled} mode={mode} "
                + $"cam={canvas.Camera?.Node.Name ?? "-"} scale={canvas.ScaleFactor:0.###} order={canvas.SortingOrder} "
                + $"size={canvas.Node.Size} pixelRect={canvas.PixelRect} children={canvas.Node.Children.Count}";
            foreach (var child in canvas.Node.Children.Where(child => child.ActiveInHierarchy))
                yield return $"   {Describe(child)}";
        }
    }

    static IEnumerable<string> Windows() =>
        from window in WindowsHandler.InstanceOrNull?.visibleWindows ?? []
        select $"window '{window.titleString}' canMove={window.canMove} size={window.widthPixels}x{window.heightPixels} "
            + Placed(window.handler.rectangle);

    static IEnumerable<string> StorePanels() =>
        from panel in Stage.FindAll<StoreUI>()
        select $"storeUI '{panel.identifier}' zoomable={panel.zoomable} {Placed(panel.Node)}";

    static string Placed(Node node) => $"{Describe(node)} parent='{Path(node.Parent)}'";
}
