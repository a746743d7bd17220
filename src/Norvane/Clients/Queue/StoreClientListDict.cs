/*
 * Turns an identifier into a client by running the factory registered under it in storeClientDict,
 * and into a display name by running the same factory and keeping only the name. Names are cached
 * for one locale, which each name lookup compares with the current one before it trusts the cache.
 * An unknown identifier is logged by both paths, and neither throws for it.
 */
namespace Norvane.Clients;

/// <summary>Makes clients by identifier, which is how schedules, signs and saved games know them.</summary>
public static partial class StoreClientListDict
{
    private static readonly Dictionary<string, string> displayNameCache = [];
    private static string? cachedLocale;

    /// <summary>Someone always comes: for an identifier that nobody has, a scavenger.</summary>
    public static StoreClient CreateStoreClient(string identifier)
    {
        if (!storeClientDict.TryGetValue(identifier, out var factory))
        {
            Debug.Log("<color=red>StoreClient with identifier not found In ListDict</color>");
            ReportUnknown(identifier);
            return StoreClientList.CreateScavGeneral();
        }

        var client = factory();
        ModSourceHelper.MarkFromFactory(client, factory);
        return client;
    }

    public static string GetClientDisplayName(string identifier)
    {
        if (cachedLocale != LocHelper.GetCurrentLocaleCode())
            ClearDisplayNameCache();
        if (displayNameCache.TryGetValue(identifier, out var name))
            return name;
        // A whole client is built just to read its name, so the cache also spares repeated factory
        // runs. Unknown identifiers are not cached and are reported on each call.
        if (storeClientDict.TryGetValue(identifier, out var factory))
            return displayNameCache[identifier] = factory().displayName;

        ReportUnknown(identifier);
        return "";
    }

    public static void ClearDisplayNameCache()
    {
        displayNameCache.Clear();
        cachedLocale = LocHelper.GetCurrentLocaleCode();
    }

    private static void ReportUnknown(string identifier) =>
        Debug.LogError($"StoreClient with identifier '{Norvane.Mods.ModLoader.OneLine(identifier)}' not found.");
}
