using static Norvane.Menu.NewGameData;

namespace Norvane.Menu;

public sealed partial class StartingScenario
{
    private static readonly List<StartingScenario> modded = [];
    private static List<StartingScenario>? vanilla;

    public static List<StartingScenario> Vanilla() => vanilla ??= CreateVanilla();

    /// <summary>Every start; to a mod's code, those of the game and of the mods it may act for.</summary>
    public static List<StartingScenario> GetAll() =>
        Mods.ModLoader.HandedOver([.. Vanilla(), .. modded], scenario => scenario.source);

    public static List<StartingScenario> GetVisible() => GetAll().FindAll(scenario => !scenario.hidden);

    /// <summary>The starts the new run's screen offers, whoever's code opens it.</summary>
    internal static List<StartingScenario> Offered() =>
        [.. Vanilla().Concat(modded).Where(scenario => !scenario.hidden)];

    /// <summary>The start of that id; to a mod's code, none where it is another mod's, as its list leaves it out.</summary>
    public static StartingScenario? Get(string? id) =>
        Mods.ModLoader.HandedOverOne(Lookup(id), scenario => scenario.source);

    /// <summary>The start of that id, whoever's, for the game's own code whoever's code called it.</summary>
    internal static StartingScenario? Lookup(string? id) =>
        modded.Concat(Vanilla()).FirstOrDefault(scenario => scenario.id == id);

    public static StartingScenario? GetByStartType(StartType startType) =>
        Vanilla().Find(scenario => scenario.startType == startType);

    /// <summary>Older saves know their start by its type alone.</summary>
    public static string ResolveId(StartType startType, string? startScenarioId) =>
        string.IsNullOrEmpty(startScenarioId) ? GetByStartType(startType)?.id ?? "" : startScenarioId;

    /// <summary>The run's scenario or, before there is a run, the one chosen in the menu.</summary>
    public static StartingScenario? GetCurrent()
    {
        var id = ResolveId(PlayerStore.Instance.startType, PlayerStore.Instance.startScenarioId);
        return id != "" ? Lookup(id) : GetChosen();
    }

    public static StartingScenario? GetChosen() =>
        NewGameData.InstanceOrNull is { } choices
            ? Lookup(ResolveId(choices.startType, choices.startScenarioId))
            : null;

    public static void Register(StartingScenario? scenario)
    {
        if (string.IsNullOrEmpty(scenario?.id))
            Debug.LogError("[StartingScenario] A scenario needs an id");
        else if (!scenario.IsMod)
            Debug.LogError(
                $"[StartingScenario] Mod scenario '{Norvane.Mods.ModLoader.OneLine(scenario.id)}' must use StartType.MODDED"
            );
        else if (Vanilla().Exists(own => own.id == scenario.id))
            Debug.LogError(
                $"[StartingScenario] '{scenario.id}' is a vanilla scenario id; pick another (prefix it with the mod id)"
            );
        else if (
            !Mods.ModLoader.KeptFromEntry(
                "scenario",
                scenario.id,
                scenario.source,
                modded.Find(other => other.id == scenario.id) is not null,
                modded.Find(other => other.id == scenario.id)?.source
            )
        )
        {
            modded.RemoveAll(other => other.id == scenario.id);
            modded.Add(scenario);
        }
    }

    public static int RemoveMod(string? modId) =>
        string.IsNullOrEmpty(modId) || Mods.ModLoader.KeptFromSource("scenarios", modId)
            ? 0
            : modded.RemoveAll(scenario => scenario.source == modId);
}
