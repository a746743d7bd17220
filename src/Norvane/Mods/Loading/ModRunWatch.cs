namespace Norvane.Mods;

/// <summary>
/// Keeps watch over the mods once they have started: a frame that never ends inside a mod's hook, or a crash thrown
/// from a mod's code on any thread, is noted on disk as a start that never got past it, so that the next start leaves
/// that mod off and says so on the title screen.
/// </summary>
public static class ModRunWatch
{
    /// <summary>How long the frame loop may stand still inside a mod's code before that mod is noted.</summary>
    public static readonly TimeSpan HangAfter = TimeSpan.FromSeconds(5);

    static readonly object gate = new();
    static ModManifest? running;
    static long lastFrameTicks = Environment.TickCount64;
    static ModManifest? noted;
    static Thread? watcher;

    /// <summary>The mod whose code the main thread is running, as the hooks report it.</summary>
    internal static void Enter(ModManifest manifest)
    {
        lock (gate)
            running = manifest;
    }

    internal static void Leave()
    {
        lock (gate)
        {
            running = null;
            // A frame that came back after all is no reason to leave the mod off.
            if (noted is not null)
            {
                noted = null;
                ModStartWatch.Clear();
            }
        }
    }

    /// <summary>Called once per frame by the game's loop.</summary>
    public static void Frame() => Interlocked.Exchange(ref lastFrameTicks, Environment.TickCount64);

    public static void ResetProcessState()
    {
        lock (gate)
        {
            running = null;
            noted = null;
            lastFrameTicks = Environment.TickCount64;
        }
    }

    /// <summary>Starts the watch on its own thread and listens for crashes; once per process.</summary>
    public static void Begin()
    {
        AppDomain.CurrentDomain.UnhandledException -= OnCrash;
        AppDomain.CurrentDomain.UnhandledException += OnCrash;
        if (watcher is not null)
            return;
        Frame();
        watcher = new Thread(Watch) { IsBackground = true, Name = "Mod watch" };
        watcher.Start();
    }

    static void Watch()
    {
        while (true)
        {
            Thread.Sleep(250);
            CheckFrame(Environment.TickCount64);
        }
    }

    /// <summary>Notes the running mod when the frame has stood still inside it for too long.</summary>
    public static void CheckFrame(long nowTicks)
    {
        lock (gate)
        {
            var still = TimeSpan.FromMilliseconds(nowTicks - Interlocked.Read(ref lastFrameTicks));
            if (running is not { } mod || noted == mod || still < HangAfter)
                return;
            noted = mod;
            ModStartWatch.Note(mod);
            Engine.Diagnostics.Log.Warning(
                $"[{ModLoader.GetModLabel(mod)}] has held up the game for {still.TotalMilliseconds:0} ms; it stays off next time unless it comes back."
            );
        }
    }

    static void OnCrash(object sender, UnhandledExceptionEventArgs args)
    {
        if (args.ExceptionObject is Exception error)
            NoteCrash(error);
    }

    /// <summary>Notes the mod whose code threw a crash that ends the game, found in the error's own stack.</summary>
    public static void NoteCrash(Exception error)
    {
        if (ModThatThrew(error) is not { } mod)
            return;
        lock (gate)
        {
            noted = mod.Manifest;
            ModStartWatch.Note(mod.Manifest);
        }
        Engine.Diagnostics.Log.Warning(
            $"[{ModLoader.GetModLabel(mod.Manifest)}] crashed the game ({error.GetType().Name}); it stays off next time."
        );
    }

    static LoadedMod? ModThatThrew(Exception error)
    {
        var mods = ModLoader.Mods.ToArray();
        for (Exception? each = error; each is not null; each = each.InnerException)
            foreach (var frame in new System.Diagnostics.StackTrace(each, false).GetFrames())
                if (
                    frame.GetMethod()?.Module.Assembly is { } module
                    && Array.Find(mods, m => m.Assembly == module) is { } mod
                )
                    return mod;
        return null;
    }
}
