/*
 * Owns the turn, tag, raid and ship state that other code reaches through `current`. Combat and
 * raid status are derived from raidManager: a combat master means combat, a room means a raid.
 */
namespace Norvane.Space;

public sealed partial class GameMaster : SceneService<GameMaster>
{
    public bool isDebugMode;
    public TurnManager turnManager = new();
    public TagSystem worldTags = new();
    public RaidManager raidManager = new(new RaidScene());
    public ShipManager shipManager = new();

    public static GameMaster current => Instance;

    public bool InCombat() => raidManager.IsInCombat();

    public bool InRaid() => raidManager.currentRoom is not null;

    public RaidScene? raidScene;
}

public sealed partial class GameMaster
{
    public void QuitToMenu() { }
}
