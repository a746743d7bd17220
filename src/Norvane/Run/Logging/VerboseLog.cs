namespace Norvane.Run;

/// <summary>Whether the game's plain messages reach the log. Warnings and errors always do.</summary>
public static class VerboseLog
{
    public static bool IsVerbose { get; set; }

    /// <summary>Leaves this switch as the only filter on the game's own messages.</summary>
    public static void Boot() => Log.Threshold = LogLevel.Log;

    public static void Set(bool verbose)
    {
        IsVerbose = verbose;
        Log.Info($"Verbose log: {(verbose ? "on" : "off")}");
    }

    public static void Toggle() => Set(!IsVerbose);
}
