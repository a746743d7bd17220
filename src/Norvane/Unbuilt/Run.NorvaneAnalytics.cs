/*
 * Receives run events such as a new game, a load, an inspection or a game over, and sends nothing.
 */
namespace Norvane.Run;

public static partial class NorvaneAnalytics
{
    /// <summary>
    /// The task is already complete, so awaiting it continues at once, and the tracking calls do
    /// not depend on it having run.
    /// </summary>
    public static Task InitAnalytics() => Task.CompletedTask;

    public static void StopAnalytics() { }

    public static void TrackWantedNotReported() { }

    public static void TrackGameOver(string reason) { }

    public static void TrackItemOfInterestAcquisition(GameItem gameItem) { }

    public static void TrackCustomerReported(StoreClient storeClient) { }

    public static void TrackNewGame() { }

    public static void TrackLoadGame() { }

    public static void TrackLeaveToMainMenu() { }

    public static void TrackGameExit() { }

    public static void TrackOnInspected(string level, int itemCount, int lostValue, bool graceUsed) { }
}
