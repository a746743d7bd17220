/*
 * Tracks a raid through nullable state: station, currentRoom and combatMaster. Combat lasts
 * exactly as long as combatMaster is set, so ending it means assigning null. InitStation,
 * ResumeRaid and LeaveRaid return this object for chaining and leave that state alone.
 */
namespace Norvane.Space;

public partial class RaidManager
{
    public GameCharacterRaidInventory playerParty = new();

    public Room? currentRoom;

    public CombatMaster? combatMaster;

    public bool IsInCombat() => combatMaster is not null;

    public void EnterRoom(Room newRoom) { }

    public static bool CastAbility(GameItem ability, GameItem target) => false;

    public Station? station;

    public List<GameItem> GetAllGameItemExcludeOnShip() => [];
}

public partial class RaidManager
{
    public const int actionPointsPerTurn = 100;

    public RaidScene? raidScene;

    /// <summary>
    /// Starts at 0, not at actionPointsPerTurn, so it must be assigned before points can be spent.
    /// </summary>
    public int actionPointsRemaining;

    public void ClearStation() { }

    public RaidManager InitStation(Station station) => this;

    public RaidManager ResumeRaid() => this;

    public RaidManager LeaveRaid() => this;

    public void CheckValidParty() { }

    public List<GameItem> GetAllGameItem() => [];

    public List<GameCharacterItem> GetAllCharacters() => [];

    public List<GameCharacterItem> GetAllCharactersNotHere() => [];

    public List<GameCharacterItem> GetAllPlayerCharacters() => [];
}
