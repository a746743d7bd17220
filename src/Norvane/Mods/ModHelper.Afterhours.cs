namespace Norvane.Mods;

// What a mod may see and do of the player's evening out.
public static partial class ModHelper
{
    private static MapUIManager? Map => MapUIManager.InstanceOrNull;

    public static bool IsOutsideStore() => Map?.IsOutside ?? false;

    /// <returns>The place the player stands at, or "" in the store.</returns>
    public static string GetCurrentAfterhourLocationId() => Map?.Current?.Id ?? "";

    /// <summary>Brings the player home; asking first lets him pick up what lies in the bag.</summary>
    public static void ReturnFromAfterhour(bool askAboutGroundItems = true)
    {
        if (askAboutGroundItems)
            Map?.Return();
        else
            Map?.ReturnNow();
    }

    public static void AddAfterhourLocation(AfterhourLocation location) => AfterhourLocation.Register(location);

    public static AfterhourLocation? GetAfterhourLocation(string id) => AfterhourLocation.Get(id);

    /// <returns>How many places the mod had.</returns>
    public static int RemoveAfterhourLocations(string modId) => AfterhourLocation.RemoveSource(modId);

    /// <returns>How many evening events the mod had.</returns>
    public static int RemoveAfterhourEvents(string modId) => AfterhourEvents.RemoveSource(modId);

    /// <returns>How often the player went there this run.</returns>
    public static int GetAfterhourVisits(string locationId) =>
        PlayerStore.HasInstance ? PlayerStore.Instance.GetAfterhourState(locationId).visits : 0;

    public static int GetAfterhourCounter(string locationId, string key, int fallback = 0) =>
        PlayerStore.HasInstance
            ? PlayerStore.Instance.GetAfterhourState(locationId).GetCounter(key, fallback)
            : fallback;

    public static void SetAfterhourCounter(string locationId, string key, int value)
    {
        if (PlayerStore.HasInstance)
            PlayerStore.Instance.GetAfterhourState(locationId).SetCounter(key, value);
    }

    /// <summary>Starts an evening event, or keeps it going longer; below one day it runs its own length.</summary>
    public static bool StartAfterhourEvent(string eventId, int durationDays = 0) =>
        AfterhourEvents.Start(eventId, durationDays);

    public static List<string> GetActiveAfterhourEventIds(string locationId) =>
        [.. AfterhourEvents.GetActive(locationId).Select(definition => definition.id)];

    public static float GetAfterhourModifier(string locationId, string key) =>
        AfterhourLocation.Get(locationId)?.GetModifier(key) ?? 0;

    public static bool EndAfterhourEvent(string eventId) => AfterhourEvents.End(eventId);

    public static void EndAllAfterhourEvents(string locationId) => AfterhourEvents.EndAll(locationId);

    public static bool IsAfterhourEventActive(string eventId) => AfterhourEvents.IsActive(eventId);
}
