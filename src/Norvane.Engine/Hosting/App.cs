namespace Norvane.Engine.Hosting;

/// <summary>The running program. A host calls <see cref="Start"/>, then <see cref="Step"/> once a frame, then <see cref="Stop"/>.</summary>
public static class App
{
    private static IHost? host;

    public static event Action<bool>? FocusChanged;

    /// <summary>Raised every frame after the late update, before canvases are laid out and drawn.</summary>
    public static event Action? BeforeCanvases;

    /// <summary>Raised once at the end, while everything still stands.</summary>
    public static event Action? Quitting;

    public static IHost Host => host ?? throw new InvalidOperationException("No host has started the engine.");

    public static string Version => typeof(App).Assembly.GetName().Version!.ToString(fieldCount: 3);

    public static bool IsDevelopmentBuild { get; set; }

    public static bool WantsToQuit { get; private set; }

    public static bool HasFocus
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Log.GuardEach(FocusChanged, value);
        }
    } = true;

    /// <summary>Raised on the thread that asks the host to stop, as it asks, so that whose call it was can be told.</summary>
    public static event Action? QuitAsked;

    /// <summary>
    /// Raised, on the thread that tells, as the game is stopped from outside it (its window closed, a stop signal)
    /// rather than by its own quitting: whatever held the game up then is what the player ended it for.
    /// </summary>
    public static event Action? StoppedFromOutside;

    /// <summary>Raised once a frame is laid out for each drawer whose quads were left out of it, past their share.</summary>
    public static event Action<object>? Overdrawn;

    // A stop signal may reach the host twice (the signal itself, and the window library's quit that it raises too):
    // the game is told of it once.
    private static int stoppedFromOutside;

    /// <summary>
    /// For the host: the player or the system is stopping the game from outside it. The host's alone: told by a mod's
    /// code, it would spend the one telling before the real stop, or have the watch lay a stop the player never made at
    /// whatever mod's code held the game then.
    /// </summary>
    internal static void StopFromOutside()
    {
        if (Interlocked.Exchange(ref stoppedFromOutside, 1) == 0)
            Log.GuardEach(StoppedFromOutside);
    }

    /// <summary>Asks the host to stop after this frame.</summary>
    public static void Quit()
    {
        Log.GuardEach(QuitAsked);
        WantsToQuit = true;
    }

    public static void Start(IHost outsideWorld) => host = outsideWorld;

    /// <param name="drawTo">Receives the frame's quads. A frame that nobody looks at is not drawn.</param>
    public static void Step(float seconds, DrawList? drawTo = null)
    {
        Time.Advance(seconds);
        Mixer.Advance(seconds);
        Stage.LoadRequestedScene();
        Lifecycle.Start();

        Input.BeginFrame();
        Pointer.Dispatch();

        Lifecycle.Update();
        Routines.Resume(atEndOfFrame: false);
        Lifecycle.LateUpdate();

        Log.GuardEach(BeforeCanvases);
        Canvas.FitAll();
        Layout.Flush();
        if (drawTo is not null)
        {
            Painter.Paint(drawTo);
            for (var i = 0; i < drawTo.OverDrawn.Count; i++)
                Overdrawn?.Invoke(drawTo.OverDrawn[i]);
        }

        Routines.Resume(atEndOfFrame: true);
        Lifecycle.CarryOutDestruction();
    }

    public static void Stop()
    {
        Log.GuardEach(Quitting);
        Stage.Clear(keptToo: true);
    }
}
