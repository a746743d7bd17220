using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Norvane.Desktop;

/// <summary>
/// Ends the game's process once the game has closed its files. Whatever else still runs then (a thread left going,
/// a listener of the process's end that takes its time, a mod's among them) keeps no process alive without its
/// window, and the player can always quit.
/// </summary>
public static partial class ProcessEnd
{
    /// <summary>How long the process's own listeners of its end are given once the game has closed its files.</summary>
    public static readonly TimeSpan Grace = TimeSpan.FromSeconds(2);

    private static readonly Lock gate = new();
    private static long deadline = long.MaxValue;
    private static int exitCode;
    private static Thread? ending;

    /// <summary>Ends the process with the code, after its listeners of its end have run or <see cref="Grace"/> is over.</summary>
    public static void Exit(int code)
    {
        Within(Grace, code);
        Environment.Exit(code);
    }

    /// <summary>Ends the process with the code once this much more time has passed, whatever runs then.</summary>
    public static void Within(TimeSpan time, int code)
    {
        lock (gate)
        {
            Volatile.Write(ref exitCode, code);
            Volatile.Write(ref deadline, Environment.TickCount64 + (long)time.TotalMilliseconds);
            if (ending is not null)
                return;
            ending = new Thread(WaitForTheEnd) { IsBackground = true, Name = "Ending" };
            ending.Start();
        }
    }

    private static void WaitForTheEnd()
    {
        while (Environment.TickCount64 < Volatile.Read(ref deadline))
            Thread.Sleep(50);
        Now(Volatile.Read(ref exitCode));
    }

    /// <summary>Ends the process at once, running nothing more of anybody's.</summary>
    public static void Now(int code)
    {
        if (OperatingSystem.IsWindows())
            Process.GetCurrentProcess().Kill();
        else
            EndThisProcess(code);
    }

    [LibraryImport("libc", EntryPoint = "_exit")]
    private static partial void EndThisProcess(int status);
}
