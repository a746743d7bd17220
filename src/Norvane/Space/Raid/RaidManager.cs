using Norvane.Combat;

namespace Norvane.Space;

/// <summary>
/// The boarding of a docked station: which station the ship is at, where the crew stands, and the fight of the room
/// when its people are hostile. Time passes only in world turns; no act spends action points.
/// </summary>
public partial class RaidManager
{
    public const int actionPointsPerTurn = 100;

    public int actionPointsRemaining;

    /// <summary>The boarding screen: the root hands it over once its screens are built.</summary>
    public RaidScene raidScene;

    public RaidManager(RaidScene? raidScene = null)
    {
        this.raidScene = raidScene!;
        playerParty = new GameCharacterRaidInventory(flipped: false);
    }

    public Room? currentRoom { get; set; }

    /// <summary>Set from the arrival at a station until the next departure, docked or not.</summary>
    public Station? station { get; set; }
    public GameCharacterRaidInventory playerParty { get; set; }
    public CombatMaster? combatMaster { get; set; }

    static GameMaster Root => GameMaster.current;

    public bool IsInCombat() => combatMaster is not null;

    /// <summary>The ship leaves: the station and whatever went on there are forgotten.</summary>
    public void ClearStation()
    {
        if (station is null)
            return;
        raidScene.Reset();
        raidScene.ForgetTheFallen();
        combatMaster = null;
        currentRoom = null;
        station = null;
        ForgetTheWayBack();
    }

    /// <summary>The ship has arrived at a station. Whoever was left in the old party stays out of the game.</summary>
    public RaidManager InitStation(Station station)
    {
        ClearStation();
        seats.Clear();
        playerParty = new GameCharacterRaidInventory(flipped: false);
        this.station = station;
        return this;
    }

    /// <summary>Everyone aboard who can walk goes over to the station's first room, where the ship is moored.</summary>
    public RaidManager ResumeRaid()
    {
        if (station is null)
            return this;
        var startRoom = station.startRoom;
        // Back from the ship, the party comes in by the dock again; where it has been stays known.
        cameFrom = null;
        currentRoom = startRoom;
        startRoom.ship = Root.shipManager.ship;
        foreach (var crew in GraphUtils.FindChildrenType<GameCharacterItem>(startRoom.ship))
        {
            var seat = crew.parentInventory;
            if (playerParty.TryFindOneValidInventorySlot(crew)?.TryAcceptOnce() > 0 && seat is not null)
                seats[crew] = seat;
        }
        EnterRoom(startRoom);
        // Said one after the other: in one breath they ran to two lines over the party's figures. The way on comes
        // first: said after the fountain, it waited behind it, and whatever the next room said first took its place,
        // so a player at their first dock hunted for the way out by pointing at everything. Neither is held: a
        // warning said soon after the docking is not kept waiting for them.
        var fountain = FountainFinder.OnDocking(station);
        CombatLog.log(fountain is var (_, logged) ? $"{DoorsOut} {logged}" : DoorsOut, ColorPalette.LightCyan);
        if (fountain is var (words, _))
            Banner.ShowThen(DoorsOut, words, ColorPalette.LightCyan);
        else
            Banner.Show(DoorsOut, ColorPalette.LightCyan);
        return this;
    }

    // Two players in a row stood in a dock clicking its grilles: the way on is a door among the floor's cells, the
    // size of a can, and nothing pointed at it. "At the top right" of the floor sent the next to the wrong corner of it.
    // "Among the dock panel's cells, top right" sent a third to a hatch drawn in the floor's top right corner: the
    // doors are laid first, so they stand in its top left, and the window itself is what stands at the top right.
    // It says the click as the door's own tooltip does: told to double-click, a player was then told by the door to
    // click once.
    // "..., the one at the top right of the screen" was hard to parse, "the one" read as a door.
    public static string DoorsOut =>
        "The doors out are the small doors at the top left of the dock's window, which hangs at the top right of the screen: "
        + (NorvaneOption.SingleClickChoice ? "click" : "double-click")
        + " one to go through.";

    public RaidManager LeaveRaid()
    {
        if (station is not null)
            EnterRoom(station.startRoom);
        raidScene.Reset();
        currentRoom = null;
        combatMaster = null;
        return this;
    }

    /// <summary>
    /// Spends action points, passing a world turn each time they run out. A world turn that gives none back would
    /// otherwise never end the loop, so spending stops there.
    /// </summary>
    public void UseActionPoints(int actionPoints)
    {
        if (actionPoints < 1)
            return;
        while (actionPoints >= actionPointsRemaining)
        {
            actionPoints -= actionPointsRemaining;
            actionPointsRemaining = 0;
            Root.turnManager.NextTurn();
            if (actionPointsRemaining <= 0)
                return;
        }
        actionPointsRemaining -= actionPoints;
    }

    /// <summary>Someone of the station joins the crew, when the party has room.</summary>
    public void RecruitCharacter(GameCharacterItem? character)
    {
        if (character is null)
            return;
        character.parentInventory?.Expel(character);
        character.DisableTag("enemy");
        character.DisableTag("friendly");
        character.EnableTag("player");
        playerParty.TryFindOneValidInventorySlot(character)?.TryAcceptOnce();
    }
}
