namespace Norvane.Menu;

/// <summary>The player's choices in the menu: the one object that travels from there into the game scene.</summary>
public sealed partial class NewGameData : SceneService<NewGameData>
{
    /// <summary>The <see cref="saveSlot"/> of a run that is yet to begin.</summary>
    public const int NewRun = -1;

    public StartType startType;
    public string startScenarioId = "";
    public bool skipIntro;

    /// <summary><see cref="skipIntro"/> is on only because the scenario has no introduction.</summary>
    public bool skipIntroWasForced;
    public bool endlessMode;
    public string difficultyId = Difficulty.NORMAL;

    /// <summary>Decides how a difficulty that no longer exists is played.</summary>
    public bool hardMode;
    public bool disableTutorialHint;
    public int saveSlot = NewRun;

    /// <summary>The earlier day to load in place of the slot's latest save.</summary>
    public string? saveFile;
    public List<StartingPerk> startingPerks = [];
    public bool isInMainMenu = true;
    public bool isLoadFromMainMenu;

    /// <summary>Saves hold these by number.</summary>
    public enum StartType
    {
        NONE = 0,
        WATER_MERCHANT = 1,
        APPRENTICE = 2,
        SCAV = 3,
        FENCE = 4,
        MOONSHINER = 5,
        DRUG_DEALER = 6,
        ORGAN_TRADER = 7,
        PHARMACIST = 8,
        STREET_FOOD_VENDOR = 9,
        FARMER = 10,
        GUNSMITH = 11,
        ROCK_BOTTOM = 12,
        RANCHER = 13,
        MODDED = 14,
        AQUAFARMER = 15,
    }

    /// <summary>No run has been begun on this installation, so the menu steers the player toward the tutorial.</summary>
    public static bool IsFirstRun => SaveFiles.IndexLoad(SaveFiles.RunCountKey, 0) == 0;

    /// <summary>Forgets every choice made so far.</summary>
    public static NewGameData HardReset()
    {
        InstanceOrNull?.Node.Destroy();
        return NorvaneGame.Keep<NewGameData>("NewSingleton");
    }

    /// <summary>Records a start. A skip that the last one forced does not carry over to it.</summary>
    public void Choose(StartingScenario scenario)
    {
        (startType, startScenarioId) = (scenario.startType, scenario.id);
        if (skipIntroWasForced)
            skipIntro = skipIntroWasForced = false;
    }

    public void ForceSkipIntro()
    {
        skipIntroWasForced |= !skipIntro;
        skipIntro = true;
    }

    /// <summary>How much of a start's name is kept with a save and shown in a row of the saves.</summary>
    public const int MostNameLetters = 48;

    /// <summary>
    /// A start's name as a save keeps it and a row shows it: a mod's start names itself as it likes, markup, breaks
    /// and all, and a name on many lines would be drawn over the rows below its own. Its markup goes, its breaks and
    /// runs of spaces are one space, and it is cut to fit a row.
    /// </summary>
    public static string OneLineName(string name) =>
        ModLoader.PlainCut(
            string.Join(' ', ModLoader.Plain(name).Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries)),
            MostNameLetters
        );

    public static string GetStartDisplayName(StartType startType) =>
        GetStartDisplayName(startType, PlayerStore.Instance.startScenarioId);

    public static string GetStartDisplayName(StartType startType, string? startScenarioId) =>
        startType switch
        {
            StartType.MODDED when StartingScenario.Lookup(startScenarioId) is { } scenario => OneLineName(
                scenario.GetTitle()
            ),
            StartType.WATER_MERCHANT => LocHelper.GetLocalizedNewGame("water_merchant"),
            StartType.APPRENTICE => LocHelper.GetLocalizedNewGame("generalist"),
            StartType.SCAV => LocHelper.GetLocalizedNewGame("junker"),
            StartType.FENCE => LocHelper.GetLocalizedNewGame("fence"),
            StartType.MOONSHINER => LocHelper.GetLocalizedNewGame("moonshiner"),
            StartType.DRUG_DEALER => LocHelper.GetLocalizedNewGame("chemist"),
            StartType.ORGAN_TRADER => LocHelper.GetLocalizedNewGame("organ_trader"),
            StartType.PHARMACIST => LocHelper.GetLocalizedNewGame("pharmacist"),
            StartType.STREET_FOOD_VENDOR => LocHelper.GetLocalizedNewGame("street_food_vendor"),
            StartType.FARMER => LocHelper.GetLocalizedNewGame("hydroponic_farmer"),
            StartType.GUNSMITH => LocHelper.GetLocalizedNewGame("gunsmith"),
            StartType.ROCK_BOTTOM => LocHelper.GetLocalizedNewGame("rock_bottom"),
            StartType.RANCHER => LocHelper.GetLocalizedNewGame("rancher"),
            StartType.AQUAFARMER => LocHelper.GetLocalizedOrDefault("NewGame", "aquafarmer", "Aquafarmer"),
            _ => LocHelper.GetLocalizedNewGame("unknown_start_type"),
        };
}
