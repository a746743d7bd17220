namespace Norvane.Menu;

/// <summary>Every perk on offer: the game's own, then those of mods.</summary>
public static partial class StartingPerkList
{
    public static readonly List<StartingPerk> modPerks = [];

    /// <summary>What the perk screens show. Null until one of them first asks.</summary>
    public static List<StartingPerk>? Perks { get; private set; }

    public static List<StartingPerk> InitStartingPerk() => Perks = [.. InCatalogueOrder(), .. modPerks];

    public static List<StartingPerk> AllPerkDefinitionsWithMods() => [.. AllPerkDefinitions(), .. modPerks];

    public static StartingPerk? GetModPerk(string? id) => modPerks.Find(perk => perk.id == id);

    public static void RegisterModPerk(StartingPerk? perk)
    {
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
                GetModPerk(perk.id) is not null,
                GetModPerk(perk.id)?.source
            )
        )
        {
            Remove(other => other.id == perk.id);
            modPerks.Add(perk);
            Perks?.Add(perk);
        }
    }

    /// <summary>A run that already has one of them keeps it.</summary>
    public static int RemoveModPerks(string? modId) =>
        string.IsNullOrEmpty(modId) || Mods.ModLoader.KeptFromSource("perks", modId)
            ? 0
            : Remove(perk => perk.source == modId);

    private static int Remove(Predicate<StartingPerk> matches)
    {
        Perks?.RemoveAll(matches);
        return modPerks.RemoveAll(matches);
    }
}
