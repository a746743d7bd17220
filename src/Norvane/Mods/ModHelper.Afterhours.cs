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

    public static bool EndAfterhourEvent(string eventId) => AfterhourEvents.End(eventId);

    public static void EndAllAfterhourEvents(string locationId) => AfterhourEvents.EndAll(locationId);

    public static bool IsAfterhourEventActive(string eventId) => AfterhourEvents.IsActive(eventId);
}
