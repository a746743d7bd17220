/*
 * Describes where expeditions go and what they come upon. A location rolls an id on its POITable,
 * ExpeditionPoiList turns that id into a new point of interest, and the point later rolls its own
 * loot table or group and spawns the item. Expedition drives this chain: it pulls points while
 * looking around, ranks them by GetRewardRiskFactor and takes loot after a successful roll. The
 * links are plain strings, so an id rolled from a POITable must be a key of AllPOI.
 */
namespace Norvane.Days;

/// <summary>A place an expedition can be sent to, and the table that says what its hireling comes upon.</summary>
public sealed class ExpeditionLocation
{
    public const string DUMPING_GROUNDS = "dumping_grounds";

    public string id = "";
    public string displayName = "";
    public string description = "";
    public int dangerRating;
    public int footTraffic;
    public int legality;
    public List<string> possibleDanger = [];
    public List<string> possibleLoot = [];
    public bool isUnlocked;

    /// <summary>Rolls ids of points of interest, not items.</summary>
    public string POITable = "";

    /// <summary>
    /// Null when the roll gives nothing or an unknown id. Expedition filters those out, so a
    /// hireling may spot fewer points than were rolled for.
    /// </summary>
    public ExpeditionPoi? PullPOI() => ExpeditionPoiList.CreateExpeditionPoi(LootRegistry.Roll(POITable));

    /// <summary>
    /// ExpeditionAccident asks this before hurting anyone, so changing the id would end the cuts as
    /// well.
    /// </summary>
    public bool IsDumpingGrounds() => id == DUMPING_GROUNDS;
}

public static class ExpeditionLocationList
{
    // Spelt with an s, unlike the evening's own dumping ground.
    public static ExpeditionLocation DumpingGrounds() =>
        new()
        {
            id = ExpeditionLocation.DUMPING_GROUNDS,
            displayName = "Dumping Grounds",
            description = "An expansive junkyard filled with discarded scrap.",
            dangerRating = 1,
            footTraffic = 5,
            legality = 5,
            possibleDanger = ["Hostile Scavengers", "Toxic Waste", "Mechanical Traps"],
            possibleLoot = ["Scrap Metal", "Old Electronics", "Rare Components"],
            isUnlocked = true,
            POITable = "POI_dumpingGround",
        };
}

/// <summary>Something a hireling spots on an outing and may try to pick over.</summary>
public sealed class ExpeditionPoi
{
    public enum ExpeditionPoiType
    {
        Scavenge = 0,
        Combat = 1,
        Thieving = 2,
    }

    public string id = "";
    public string displayName = "";
    public string actionDisplay = "";
    public int value = 10;
    /// <summary>
    /// Weighs only in the ranking; whether a dig succeeds is rolled on successChance.
    /// </summary>
    public int danger = 10;
    public string lootTable = "";

    /// <summary>Wins over <see cref="lootTable"/> when both are set.</summary>
    public string lootTableGroup = "";

    public bool isRepeatable = true;
    public ExpeditionPoiType poiType;
    public int successChance = 100;

    /// <summary>
    /// The share of value in value plus danger: with danger 10, a value of 10 gives 0.5, 20 about
    /// 0.67 and 40 gives 0.8. The cast comes before the division, which would otherwise round each
    /// of these down to 0.
    /// </summary>
    public float GetRewardRiskFactor() => (float)value / (value + danger);

    /// <summary>
    /// Null means nothing was found, either because no table is set or because the roll came up
    /// empty. Both cases log an error, and Expedition then simply adds no item.
    /// </summary>
    public GameItem? PullLoot()
    {
        string? found;
        if (!string.IsNullOrEmpty(lootTableGroup))
        {
            found = LootRegistry.RollGroup(lootTableGroup);
            if (found is null)
                Debug.LogError(
                    $"Expedition POI {id} rolled null from loot table group {lootTableGroup}. Did you mean to set to table instead of tableGroup in the POI definition?"
                );
        }
        else if (string.IsNullOrEmpty(lootTable))
        {
            Debug.LogError($"Expedition POI {id} has no loot table or loot table group defined.");
            return null;
        }
        else
        {
            found = LootRegistry.Roll(lootTable);
            if (found is null)
                Debug.LogError(
                    $"Expedition POI {id} rolled null from loot table {lootTable}. Did you mean to set to tableGroup instead of table in the POI definition?"
                );
        }
        return found is null ? null : ItemSpawner.Spawn(found);
    }
}

public static class ExpeditionPoiList
{
    /// <summary>
    /// Holds factories and not finished points, so two scrap piles spotted on one night are
    /// separate objects and removing one from the list leaves the other.
    /// </summary>
    public static readonly Dictionary<string, Func<ExpeditionPoi>> AllPOI = new()
    {
        ["junk_pile"] = () =>
            Heap(
                "junk_pile",
                "Worthless Junk Pile",
                "I try scavenging the worthless junk pile...",
                10,
                table: "junkTable"
            ),
        ["fresh_scrap_pile"] = () =>
            Heap(
                "fresh_scrap_pile",
                "Fresh Scrap Pile",
                "I try scavenging the fresh scrap pile...",
                40,
                group: "dumpingGroundFreshTG"
            ),
        ["scrap_pile"] = () =>
            Heap("scrap_pile", "Scrap Pile", "I try scavenging the scrap pile...", 20, group: "dumpingGroundTG"),
    };

    public static ExpeditionPoi? CreateExpeditionPoi(string? id)
    {
        // The null test must come first, as a Dictionary throws on a null key.
        if (id is not null && AllPOI.TryGetValue(id, out var make))
            return make();
        Debug.LogError("Expedition POI with id " + id + " not found.");
        return null;
    }

    /// <summary>
    /// Heaps share the same danger and success chance, so value alone decides which is dug first:
    /// fresh scrap at 40, then scrap at 20, then junk at 10. Pass either a table or a group; with
    /// neither, PullLoot only logs an error.
    /// </summary>
    private static ExpeditionPoi Heap(
        string id,
        string name,
        string action,
        int value,
        string table = "",
        string group = ""
    ) =>
        new()
        {
            id = id,
            displayName = name,
            actionDisplay = action,
            value = value,
            danger = 10,
            lootTable = table,
            lootTableGroup = group,
            isRepeatable = true,
            poiType = ExpeditionPoi.ExpeditionPoiType.Scavenge,
            successChance = 85,
        };
}
