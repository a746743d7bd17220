namespace Norvane.Menu;

/// <summary>Every perk on offer: the game's own, then those of mods.</summary>
public static partial class StartingPerkList
{
    // Every mod's perks, and the catalogue the perk screens show, which holds the same records. A mod's code is
    // handed the lists with only the perks of the mods it may act for: another mod's perk record, found there, would
    // be its name, its cost and its description to rewrite on that mod's row of the perk screen.
    static readonly List<StartingPerk> registered = [];
    static List<StartingPerk>? catalogue;

    /// <summary>The perks of mods; to a mod's code, a copy with those of the mods it may act for.</summary>
    public static List<StartingPerk> modPerks => HandedOver(registered);

    /// <summary>What the perk screens show. Null until one of them first asks.</summary>
    public static List<StartingPerk>? Perks => catalogue is null ? null : HandedOver(catalogue);

    public static List<StartingPerk> InitStartingPerk() =>
        HandedOver(catalogue = [.. InCatalogueOrder(), .. registered]);

    /// <summary>What the perk screens show, whoever's code opens them: the catalogue as it stands, built at first use.</summary>
    internal static List<StartingPerk> Catalogue
    {
        get
        {
            if (catalogue is null)
                InitStartingPerk();
            return catalogue!;
        }
    }

    public static List<StartingPerk> AllPerkDefinitionsWithMods() => [.. AllPerkDefinitions(), .. modPerks];

    public static StartingPerk? GetModPerk(string? id) =>
        Registered(id) is { } perk && Mods.ModLoader.MayActFor(Mods.ModLoader.ActingModNow(), perk.source)
            ? perk
            : null;

    static StartingPerk? Registered(string? id) => registered.Find(perk => perk.id == id);

    /// <summary>The mod whose perk that id is; a run's perk loaded from its save carries none itself.</summary>
    internal static string? SourceOf(string? id) => Registered(id)?.source;

    static List<StartingPerk> HandedOver(List<StartingPerk> perks) =>
        Mods.ModLoader.HandedOver(perks, perk => perk.source);

    public static void RegisterModPerk(StartingPerk? perk)
    {
        // A perk a mod's code registers is that mod's, whatever the code left its source as.
        if (perk is not null && string.IsNullOrEmpty(perk.source) && Mods.ModLoader.ActingModId() is { } adder)
            perk.source = adder;
        if (string.IsNullOrEmpty(perk?.id))
            Debug.LogError("[StartingPerkList] A mod perk needs an id");
        else if (AllPerkDefinitions().Exists(own => own.id == perk.id))
            Debug.LogError(
                $"[StartingPerkList] '{perk.id}' is a vanilla perk id; pick another (prefix it with the mod id)"
            );
        else if (
            !Mods.ModLoader.KeptFromEntry(
                "perk",
                perk.id,
                perk.source,
                Registered(perk.id) is not null,
                Registered(perk.id)?.source
            )
        )
        {
            Remove(other => other.id == perk.id);
            registered.Add(perk);
            catalogue?.Add(perk);
        }
    }

    /// <summary>A run that already has one of them keeps it.</summary>
    public static int RemoveModPerks(string? modId) =>
        string.IsNullOrEmpty(modId) || Mods.ModLoader.KeptFromSource("perks", modId)
            ? 0
            : Remove(perk => perk.source == modId);

    private static int Remove(Predicate<StartingPerk> matches)
    {
        catalogue?.RemoveAll(matches);
        return registered.RemoveAll(matches);
    }
}
