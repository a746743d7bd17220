using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Norvane.Desktop;

/// <summary>Runs a game in a window, with the real clock, keyboard, mouse and speakers.</summary>
public sealed class DesktopHost : IHost
{
    internal const string Title = "Norvane";

    private volatile bool wasToldToStop;

    public string DataFolder { get; } = Folders.DefaultData;
    public string ProgramFolder { get; } = Folders.Program;
    public bool IsPhone { get; init; }

    // Read before the game makes the invariant culture everybody's.
    public string SystemLanguage { get; } = CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;

    public DateTime WallClock => DateTime.Now;

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => Sdl.Try(SDL_SetClipboardText(value), "copy to the clipboard");
    }

    /// <summary>The window's size until the game asks for another.</summary>
    public Vector2Int FirstSize { get; init; } = new(1280, 720);

    public bool OpenLink(string address)
    {
        var link = Path.IsPathRooted(address) ? new Uri(address).AbsoluteUri : address;
        var opened = SDL_OpenURL(link);
        Sdl.Try(opened, $"open {address}");
        return opened;
    }

    public void Sleep(TimeSpan duration) => Thread.Sleep(duration);

    // Only the thread that plays the frames may draw; words asked for from any other are not shown.
    private GameWindow? shownIn;
    private Thread? playing;

    public void ShowWords(string words)
    {
        if (shownIn is { } window && Thread.CurrentThread == playing && !window.IsMinimised)
            window.ShowWords(words);
    }

    /// <summary>Plays until the game quits or its window is closed, and answers the process's exit code.</summary>
    /// <param name="start">Registers the game's scenes and loads the first.</param>
    public int Run(Action start)
    {
        Log.Written += PrintProblem;
        // Another thread's error cannot wait for the game to close: the runtime ends the process after this.
        AppDomain.CurrentDomain.UnhandledException += (_, crash) =>
            CrashReport.Tell((Exception)crash.ExceptionObject, DataFolder, closeGame: false);
        try
        {
            // One game to a data folder: a second would write over what the first writes.
            using var hold = DataFolderLock.Take(DataFolder);
            if (hold is null)
            {
                var refusal = DataFolderLock.InUseMessage(DataFolder);
                Console.Error.WriteLine(refusal);
                CrashReport.ShowNotice(refusal);
                return 3;
            }
            using var window = GameWindow.Open(Title, FirstSize);
            if (window is null)
            {
                Console.Error.WriteLine($"{Title} needs a display to open its window, and found none.");
                return 2;
            }

            Directory.CreateDirectory(DataFolder);
            using var sound = new AudioOutput();
            using var terminate = StopOn(PosixSignal.SIGTERM);
            using var interrupt = StopOn(PosixSignal.SIGINT);
            (shownIn, playing) = (window, Thread.CurrentThread);
            App.Start(this);
            start();
            Play(window);
            shownIn = null;
            // A mod's code that never lets the game close its files does not keep its window there either; the mod
            // watch has named it by then.
            ProcessEnd.Within(QuittingMayTake, code: 1);
            App.Stop();
            stopped.Set();
            return 0;
        }
        catch (Exception crash)
        {
            CrashReport.Tell(crash, DataFolder, closeGame: true);
            return 1;
        }
    }

    private static readonly ConsoleEcho Echo = new(Console.OpenStandardError());

    private static void PrintProblem(LogEntry entry)
    {
        if (entry.Level >= LogLevel.Warning)
            Echo.Print($"{entry}\n{entry.StackTrace}".TrimEnd());
    }

    /// <summary>The least time a frame may take.</summary>
    private static TimeSpan FrameBudget(GameWindow window)
    {
        // A hidden window does not wait for the monitor, and would otherwise spin as fast as it can.
        var syncFails = Screen.VerticalSync && !window.Renderer.IsPacedByMonitor;
        var rate =
            Screen.TargetFrameRate > 0 ? Screen.TargetFrameRate
            : window.IsMinimised || syncFails ? Screen.RefreshRate
            : 0;
        return rate > 0 ? TimeSpan.FromSeconds(1.0 / rate) : TimeSpan.Zero;
    }

    /// <summary>How long a stop signal waits on a game that plays no frame before it ends the process without it.</summary>
    private static readonly TimeSpan StuckFor = TimeSpan.FromSeconds(5);

    /// <summary>How long the game may take to close its files once the player has quit.</summary>
    private static readonly TimeSpan QuittingMayTake = TimeSpan.FromSeconds(10);

    private readonly ManualResetEventSlim stopped = new();
    private long framesPlayed;

    // The first signal lets the game close its files. A game stuck in one frame (a mod that never returns) never gets
    // to, so once no frame has passed for a while the signal does what it says; a second one ends the game at once.
    // Either way nothing more of anybody's runs then, a listener of the process's end among them.
    private PosixSignalRegistration StopOn(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
        {
            context.Cancel = true;
            App.StopFromOutside();
            var first = !wasToldToStop;
            wasToldToStop = true;
            if (!first || !WaitWhilePlaying())
                ProcessEnd.Now(128 + (signal == PosixSignal.SIGINT ? 2 : 15));
        });

    /// <summary>Whether the game stopped by itself; false once it has played no frame for <see cref="StuckFor"/>.</summary>
    private bool WaitWhilePlaying()
    {
        var frames = Interlocked.Read(ref framesPlayed);
        var still = Stopwatch.StartNew();
        while (!stopped.Wait(TimeSpan.FromMilliseconds(100)))
        {
            var now = Interlocked.Read(ref framesPlayed);
            if (now != frames)
                (frames, still) = (now, Stopwatch.StartNew());
            else if (still.Elapsed > StuckFor)
                return false;
        }
        return true;
    }

    private void Play(GameWindow window)
    {
        var events = new EventPump(window);
        var frame = new DrawList();
        var clock = Stopwatch.StartNew();
        while (!App.WantsToQuit && !wasToldToStop)
        {
            var seconds = (float)clock.Elapsed.TotalSeconds;
            clock.Restart();
            events.Pump();
            App.Step(seconds, drawTo: window.IsMinimised ? null : frame);
            window.FollowGame();
            if (!window.IsMinimised)
                window.Show(frame);

            Interlocked.Increment(ref framesPlayed);
            if (FrameBudget(window) - clock.Elapsed is { Ticks: > 0 } spare)
                SDL_DelayPrecise((ulong)spare.TotalNanoseconds);
        }
    }
}
