/*
 * Reports the workshop as unavailable, with no pending downloads and no installed items.
 */
namespace Norvane.Mods;

public static partial class ModWorkshop
{
    public static event Action? OnDetailsUpdated;

    public static bool IsAvailable => false;

    public static int PendingDownloads => 0;

    /// <summary>
    /// Raises the event on every call, not just the first, so subscribers must tolerate repeats.
    /// </summary>
    public static void EnsureCallbacks() => OnDetailsUpdated?.Invoke();

    public static List<(ulong Id, string Folder)> GetInstalledItems() => [];

    public static void RequestDetails(IEnumerable<ulong> itemIds) { }

    public static bool TryGetOwner(ulong workshopId, out ulong ownerSteamId)
    {
        ownerSteamId = 0;
        return false;
    }
}
