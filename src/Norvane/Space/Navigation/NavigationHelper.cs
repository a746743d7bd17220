namespace Norvane.Space;

/// <summary>
/// Finding the next stops. A scan is made when the ship leaves and revealed when the player asks; most of what it
/// finds is open space drawn from one table, the rest generated stations.
/// </summary>
public static partial class NavigationHelper
{
    public const string SPAWN_CARGO_POD_WORLD_TAG = "SPAWN_CARGO_POD_WORLD_TAG";
    public const int CHANCE_TO_GET_SPACE_ENCOUNTER = 75;
    public const int BASE_NAV_SCAN_ALT = 2;
    public const int MAX_NAV_SCAN_ALT = 5;

    public static List<OverworldPOI> currentScannedEncounters = [];

    public static GameItem? GetActiveNavSystem() =>
        GraphUtils
            .FindAllChildrenType<GameItem>(GameMaster.InstanceOrNull?.shipManager.ship)
            .Find(item => item.IsTag(ShipHelper.SYSTEM_TAG_NAVIGATION) && ShipHelper.IsSloted(item));

    public static bool CanScan() => GetActiveNavSystem() is { } system && MachineryHelper.IsDrawSystemCharged(system);

    public static int GetScanCount(GameItem navSystem) => navSystem.GetTagInt(ShipHelper.NAVIGATION_ALTERNATIF_INT);

    public static List<OverworldPOI> ScanForEncounters()
    {
        var count = GetActiveNavSystem() is { } system ? GetScanCount(system) : 0;
        var found = new List<OverworldPOI>();
        SpawnRewardEncounter(found);
        if (GameMaster.InstanceOrNull is { isDebugMode: true })
        {
            found.Add(new OverworldSpace("mining_asteroid", "Test Event", "medical_ship") { distance = 1 });
            found.Add(new OverworldStation().PrepareEncounter(forceTrade: true));
        }
        for (var scanned = 0; scanned < count; scanned++)
            found.Add(
                RNG.Roll(CHANCE_TO_GET_SPACE_ENCOUNTER)
                    ? GenerateRandomSpaceEncounter()
                    : new OverworldStation().PrepareEncounter(forceTrade: false)
            );
        return currentScannedEncounters = found;
    }

    /// <summary>A reward earlier in the voyage offers a cargo pod at the next departure, once.</summary>
    public static void SpawnRewardEncounter(List<OverworldPOI> list)
    {
        if (GameMaster.InstanceOrNull?.worldTags is not { } tags || !tags.IsTag(SPAWN_CARGO_POD_WORLD_TAG))
            return;
        tags.DisableTag(SPAWN_CARGO_POD_WORLD_TAG);
        list.Add(new OverworldSpace("cargo_pod", "Cargo Pod", customSpritePath: null) { distance = 1 });
    }

    public static OverworldSpace GenerateRandomSpaceEncounter()
    {
        ApplySpaceEncounterOddModifier();
        var drawn = spaceEncounters[RNG.GetOdd([.. spaceEncounters.Select(point => point.spawnOdd)])];
        ResetSpaceEncounterOddModifier();
        return drawn;
    }

    /// <summary>A detection module makes the encounter it is tuned to likelier, for the next draw only.</summary>
    public static void ApplySpaceEncounterOddModifier()
    {
        foreach (var module in GraphUtils.FindAllChildrenType<GameItem>(GetActiveNavSystem()))
        {
            if (!module.IsTag("MODULE_TYPE_NAVIGATION") || !module.IsTag("DETECTION_ENCOUNTER_NAME"))
                continue;
            var (name, bonus) = (
                module.GetTagString("DETECTION_ENCOUNTER_NAME"),
                module.GetTagInt("DETECTION_ENCOUNTER_VALUE_INT")
            );
            foreach (var point in spaceEncounters.Where(point => point.identifier == name))
                point.spawnOdd += bonus;
        }
    }

    public static void ResetSpaceEncounterOddModifier()
    {
        foreach (var point in spaceEncounters)
            point.spawnOdd = point.defaultSpawnOdd;
    }

    public static void ResetNavProgress()
    {
        if (GetActiveNavSystem() is { } system)
            MachineryHelper.ResetProgress(system);
    }

    /// <summary>
    /// The turns the player waits before the system can scan again. A system emptied while full draws nothing on its
    /// first powered turn, which only brings its draw back, so that turn is counted before the charging ones.
    /// </summary>
    public static int TurnsUntilScanReady(GameItem? navSystem)
    {
        if (navSystem is null || navSystem.GetTagInt(MachineryHelper.MACHINERY_DRAWN_POWER) != 0)
            return GetTurnUntilCharged(navSystem);
        var draw = navSystem.GetTagInt(MachineryHelper.DRAW_CONSUMPTION_BACKUP_INT);
        var missing =
            navSystem.GetTagInt(MachineryHelper.DRAW_TARGET_INT)
            - navSystem.GetTagInt(MachineryHelper.DRAW_CURRENT_INT);
        return draw > 0 && missing > 0 ? 1 + (missing + draw - 1) / draw : GetTurnUntilCharged(navSystem);
    }

    /// <summary>At least one turn, also without a navigation system.</summary>
    public static int GetTurnUntilCharged(GameItem? navSystem)
    {
        if (navSystem is null)
            return 1;
        var drawn = navSystem.GetTagInt(MachineryHelper.MACHINERY_DRAWN_POWER);
        var missing =
            navSystem.GetTagInt(MachineryHelper.DRAW_TARGET_INT)
            - navSystem.GetTagInt(MachineryHelper.DRAW_CURRENT_INT);
        return drawn != 0 && navSystem.GetTagInt(MachineryHelper.DRAW_TARGET_INT) != 0 && missing > 0
            ? (missing + drawn - 1) / drawn
            : 1;
    }
}
