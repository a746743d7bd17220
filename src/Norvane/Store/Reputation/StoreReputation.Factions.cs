/*
 * Builds the run's faction list and answers lookups by faction id. The list itself lives in
 * PlayerStore.storeReputations, so it is saved with the run and goes when that record is reset.
 * Nearly all readers pass through GetStoreReputation, and those that return a plain value supply a
 * fallback for a faction that is not there. InitReputation has to run before standings can be
 * kept, because until then Factions is a new empty list on each use.
 */
namespace Norvane.Store;

// The run's list of factions.
public sealed partial class StoreReputation
{
    private const string UnknownFactionName = "NONE";
    private const string UnknownFactionColor = "8397bb";

    private static PlayerStore Store => PlayerStore.Instance;

    // Goods are priced and described outside a run too, where nobody has an opinion yet.
    private static List<StoreReputation> Factions => Store.storeReputations ?? [];

    public static void InitReputation()
    {
        // Replaces the whole list, so earlier standings are lost and each faction starts at 0.
        Store.storeReputations =
        [
            Faction(FACTION_LOWER_LEVEL, "faction_name_lower_level", "8397bb", "645355", "98907c"),
            Faction(FACTION_UPPER_LEVEL, "faction_name_upper_level", "42a2aa", "743d70", "ac7b9a"),
            Faction(FACTION_SECURITY, "faction_name_security", "c07d7d", "853737", "b16556"),
            Faction(FACTION_BLACK_MARKET, "faction_name_black_market", "515b66", "44464c", "737064"),
            Faction(FACTION_REVOLUTION, "faction_name_revolution", "548100", "413f2d", "848c60"),
        ];
        // The start type must be set on the store before this runs, or a chemist's run gets no
        // cartel. Adding through Factions works because the list was assigned just above.
        if (Store.IsChemistStart())
            Factions.Add(Faction(FACTION_CARTEL, "faction_name_cartel", "515b66", "44464c", "737064"));
    }

    /// <summary>
    /// The standing and perks go with the entry: afterwards GetCartelReputation gives 0 and the
    /// cartel's perk ids are no longer found.
    /// </summary>
    public static void RemoveCartelFaction() => Factions.RemoveAll(faction => faction.factionId == FACTION_CARTEL);

    /// <summary>
    /// Null for a null id and for a faction that this run does not have. The comparison is exact,
    /// case included.
    /// </summary>
    public static StoreReputation? GetStoreReputation(string? id) => Factions.Find(faction => faction.factionId == id);

    public static bool IsFactionValid(string? id) => GetStoreReputation(id) is not null;

    public static string GetFactionNameByID(string? id) => GetStoreReputation(id)?.factionDisplay ?? UnknownFactionName;

    /// <summary>Who a faction are, in a line, for the keeper who hears of it for the first time in a notice.</summary>
    public static string? DescribeFaction(string? id) =>
        id switch
        {
            FACTION_LOWER_LEVEL => LocHelper.GetLocalizedClientName("faction_about_lower_level"),
            FACTION_UPPER_LEVEL => LocHelper.GetLocalizedClientName("faction_about_upper_level"),
            FACTION_SECURITY => LocHelper.GetLocalizedClientName("faction_about_security"),
            FACTION_BLACK_MARKET => LocHelper.GetLocalizedClientName("faction_about_black_market"),
            FACTION_REVOLUTION => LocHelper.GetLocalizedClientName("faction_about_revolution"),
            FACTION_CARTEL => LocHelper.GetLocalizedClientName("faction_about_cartel"),
            _ => null,
        };

    /// <summary>
    /// Takes the third of the faction's colors, so the lower level gives 98907c.
    /// </summary>
    public static string GetFactionColorByID(string? id) =>
        GetStoreReputation(id)?.factionColor3 ?? UnknownFactionColor;

    public static int GetSecReputation() => StandingWith(FACTION_SECURITY);

    public static int GetRevReputation() => StandingWith(FACTION_REVOLUTION);

    public static int GetBMReputation() => StandingWith(FACTION_BLACK_MARKET);

    public static int GetCartelReputation() => StandingWith(FACTION_CARTEL);

    public static int GetLLReputation() => StandingWith(FACTION_LOWER_LEVEL);

    public static int GetULReputation() => StandingWith(FACTION_UPPER_LEVEL);

    public static StoreReputation? GetSecFaction() => GetStoreReputation(FACTION_SECURITY);

    public static StoreReputation? GetRevFaction() => GetStoreReputation(FACTION_REVOLUTION);

    public static StoreReputation? GetBMFaction() => GetStoreReputation(FACTION_BLACK_MARKET);

    public static StoreReputation? GetULFaction() => GetStoreReputation(FACTION_UPPER_LEVEL);

    /// <summary>
    /// The cast drops the fraction towards zero, so -19.8 reads as -19. A missing faction also
    /// reads as 0, and IsFactionValid tells it from a neutral one.
    /// </summary>
    private static int StandingWith(string id) => GetStoreReputation(id)?.GetReputation() ?? 0;

    /// <summary>
    /// The display name is looked up once and stored, so a later change of language does not alter
    /// it. Each call makes its own perk objects, shared with no other faction.
    /// </summary>
    private static StoreReputation Faction(string id, string nameKey, string color1, string color2, string color3) =>
        new()
        {
            factionId = id,
            factionDisplay = LocHelper.GetLocalizedClientName(nameKey),
            factionColor1 = color1,
            factionColor2 = color2,
            factionColor3 = color3,
            perks = CreatePerks(id),
            repLossMultiplier =
                id == FACTION_BLACK_MARKET ? StoreReputationPerk.BM_HONOR_REPUTATION_LOSS_MULTIPLIER : 1,
        };
}
