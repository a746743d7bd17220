/*
 * Puts a client into a faction and adds a role tag to it. Each Init method passes a faction
 * constant from StoreClient and a role to Enrol, which hands the client back so that security and
 * tourists can be given one setting more. The role goes into the client's tag list, where IsTag
 * finds it.
 */
using static Norvane.Clients.StoreClient;

namespace Norvane.Clients;

/// <summary>Gives a client a place on the station: a faction, and a role within it.</summary>
public static class StoreClientFactionSetup
{
    public const string SCAV = "SCAV";
    public const string WORKER = "WORKER";
    public const string LOWER_LEVEL_CITIZEN = "LOWER_LEVEL_CITIZEN";
    public const string SECURITY = "SECURITY";
    public const string UPPER_LEVEL_CITIZEN = "UPPER_LEVEL_CITIZEN";
    public const string TOURIST = "TOURIST";
    public const string REV = "REV";
    public const string BLACK_MARKET = "BLACK_MARKET";

    public static void InitScav(StoreClient client) => Enrol(client, FACTION_LOWER, SCAV);

    /// <summary>
    /// Scavs, workers and lower level citizens share one faction, so only the tag tells them apart.
    /// </summary>
    public static void InitWorker(StoreClient client) => Enrol(client, FACTION_LOWER, WORKER);

    public static void InitLowerLevelCitizen(StoreClient client) => Enrol(client, FACTION_LOWER, LOWER_LEVEL_CITIZEN);

    public static void InitSecurity(StoreClient client) => Enrol(client, FACTION_SECURITY, SECURITY).isSecurity = true;

    public static void InitUpperLevelCitizen(StoreClient client) => Enrol(client, FACTION_UPPER, UPPER_LEVEL_CITIZEN);

    public static void InitTourist(StoreClient client) => Enrol(client, FACTION_TOURIST, TOURIST).SetTourist();

    public static void InitRev(StoreClient client) => Enrol(client, FACTION_REVOLUTION, REV);

    public static void InitBlackMarket(StoreClient client) => Enrol(client, FACTION_CRIME, BLACK_MARKET);

    /// <summary>
    /// The faction's name doubles as the role here, so IsTag(FACTION_CHURCH) is true for these
    /// clients.
    /// </summary>
    public static void InitChurch(StoreClient client) => Enrol(client, FACTION_CHURCH, role: FACTION_CHURCH);

    public static void InitCartel(StoreClient client) => Enrol(client, FACTION_CARTEL, role: FACTION_CARTEL);

    private static StoreClient Enrol(StoreClient client, string faction, string role)
    {
        // AddTag appends without checking, so a second Init on the same client leaves both roles
        // in its list.
        client.AddTag(role);
        return client.OfFaction(faction);
    }
}
