/*
 * Refuses to open: Open returns false and runs neither callback, so callers need another way on.
 */
namespace Norvane.Run;

public static partial class RunSummaryUI
{
    public static bool IsOpen => false;

    public static bool CanOpen() => false;

    public static bool Open(string endingId, bool canKeepPlaying, Action onMainMenu, Action onKeepPlaying) => false;
}
