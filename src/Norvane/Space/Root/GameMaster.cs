namespace Norvane.Space;

/// <summary>
/// The root of a voyage. It owns the three screens of the mode, their managers and the clock, which live as long as
/// the mode's scene does.
/// </summary>
public sealed partial class GameMaster : SceneService<GameMaster>
{
    /// <summary>Every scan then adds two test destinations, and the navigation list shows identifiers.</summary>
    public bool isDebugMode;

    /// <summary>Flags and counters of one voyage. A new voyage starts with an empty set.</summary>
    public TagSystem worldTags = new();

    /// <summary>
    /// The voyage's last window is up. Nothing may open over it: the player's one way on is "Recall".
    /// </summary>
    public bool isVoyageOver;

    public static GameMaster current => Instance;

    // The managers are there from the first moment, so that a rule asking for the ship or the clock before the
    // screens are built finds them empty rather than missing.
    public ShipManager shipManager { get; } = new();
    public RaidManager raidManager { get; } = new();
    public TurnManager turnManager { get; }

    public ShipScene shipScene { get; private set; } = null!;
    public RaidScene raidScene { get; private set; } = null!;
    public MenuScene menuScene { get; private set; } = null!;
    public MenuManager menuManager { get; private set; } = null!;

    public GameMaster() => turnManager = new TurnManager(shipManager, raidManager);

    protected override void Start()
    {
        ConsoleFinish.DressSharedWindows();
        shipScene = new ShipScene();
        shipManager.shipScene = shipScene;
        shipScene.SetShipWindowTransparency(0.2f);
        raidScene = new RaidScene();
        raidManager.raidScene = raidScene;
        menuScene = new MenuScene();
        menuManager = new MenuManager(menuScene);
        menuManager.StartMenu();
    }

    protected override void Update()
    {
        raidScene.Validate(force: false);
        shipScene.Validate(force: false);
        menuScene.Validate(force: false);
    }

    /// <summary>A party is aboard a station: from the first room after docking until it leaves or clears it.</summary>
    public bool InRaid() => raidManager.currentRoom is not null;

    public bool InCombat() => raidManager.IsInCombat();
}
