namespace Norvane.Space;

// What one turn does to the ship, to a station it knows, and to everyone aboard either. Items all go before the first
// character, and each thing takes its step once however many lists it is in.
public sealed partial class TurnManager
{
    bool HasStation => raidManager.station is not null;

    void ShipTurn()
    {
        turns++;
        thirstAtLastRaidTurn = [];
        var credits = shipManager.GetTotalAvailableEnergyCredit();
        var grid = GridWarning.Before();
        PowerSteps();
        GridWarning.After(grid, shipManager);

        var items = GraphUtils.FindAllChildrenType<GameItem>(shipManager.ship);
        var characters = GraphUtils.FindAllChildrenType<GameCharacterItem>(shipManager.ship);
        if (HasStation)
        {
            items.AddRange(raidManager.GetAllGameItem());
            characters.AddRange(raidManager.GetAllCharacters());
        }
        EndItemTurns(items);
        var crew = characters.Where(character => character.IsTag("player")).Distinct().ToList();
        var livingBefore = crew.Count(member => !member.isDeadLogic);
        var thirst = ThirstWarning.Before(crew);
        var wounds = BleedWarning.Before(crew);
        foreach (var character in characters.Distinct())
        {
            character.HandlePerkCrafty();
            character.OnTurnStart();
            character.EntityTurnDone();
        }
        Drew(credits - shipManager.GetTotalAvailableEnergyCredit());
        // Thirst kills aboard as well; the turn that takes the last of the crew ends the voyage.
        if (livingBefore > 0 && crew.TrueForAll(member => member.isDeadLogic))
            RaidManager.ShowTheEnd("Everyone aboard has perished.", RaidManager.CauseOfDeath(crew), crew);
        else
        {
            ThirstWarning.After(thirst);
            BleedWarning.After(wounds);
            TellTheDeadOutsideTheParty(thirst);
        }
    }

    // The boarding party's dead are told as they leave it; those who die aboard the ship or in another room of the
    // station have no card on the screen to grey out, and went unmentioned.
    void TellTheDeadOutsideTheParty(List<(GameCharacterItem Member, int Band)> livingBefore) =>
        DeathNotice.Tell([
            .. livingBefore
                .Select(was => was.Member)
                .Where(member => member.isDeadLogic && raidManager.playerParty.Find(member) is null)
                .Cast<CombatEntity>(),
        ]);

    // Aboard a station a round of a fight is a turn as well, so those who fight take theirs from the fight and only
    // the others take one here; otherwise their effects and their thirst would tick twice a round.
    void RaidTurn()
    {
        turns++;
        if (raidManager.currentRoom is { } room)
            room.turns++;
        raidManager.actionPointsRemaining = RaidManager.actionPointsPerTurn;
        // The ship's systems draw on its cells while the party is ashore, and the journal tells of the last turn.
        var credits = shipManager.GetTotalAvailableEnergyCredit();
        var grid = GridWarning.Before();
        PowerSteps();
        GridWarning.After(grid, shipManager);
        EndItemTurns(raidManager.GetAllGameItem());
        var characters = GameMaster.current.InCombat()
            ? raidManager.GetAllCharactersNotHere()
            : raidManager.GetAllCharacters();
        var crewAlive = CrewAlive();
        var thirst = ThirstWarning.Before(characters.Where(character => character.IsTag("player")).Distinct());
        var wounds = BleedWarning.Before(thirst.Select(was => was.Member));
        var fighters = FightersAsTheLastTurnLeftThem();
        foreach (var character in characters.Distinct())
        {
            character.OnTurnStart();
            character.EntityTurnDone();
        }
        Drew(credits - shipManager.GetTotalAvailableEnergyCredit());
        ThirstWarning.After([.. thirst, .. fighters]);
        BleedWarning.After(wounds);
        TellTheDeadOutsideTheParty(thirst);
        thirstAtLastRaidTurn = ThirstWarning.Before(raidManager.GetAllPlayerCharacters().Distinct());
        // Thirst and bleeding kill outside a fight too, and the dead must not stay in the party for the next one.
        raidManager.CheckDeathsOutsideFight(lastOfTheCrewDied: crewAlive && !CrewAlive());
    }

    // Those who fight take their turns, and their thirst, in the fight's own rounds, between two raid turns: they are
    // held up against the band each had as the last one ended. Dehydration that set in mid-fight went untold, and a
    // crew walked out of a long fight into the next room to die of thirst there.
    List<(GameCharacterItem Member, int Band)> thirstAtLastRaidTurn = [];

    List<(GameCharacterItem Member, int Band)> FightersAsTheLastTurnLeftThem() =>
        GameMaster.current.InCombat()
            ? thirstAtLastRaidTurn.FindAll(was => raidManager.playerParty.Find(was.Member) is not null)
            : [];

    bool CrewAlive() => raidManager.GetAllPlayerCharacters().Exists(member => !member.isDeadLogic);

    // The forecast of the next turn follows each turn's power: unwritten, every system charging from the cells said
    // in its tooltip that the grid could not spare the power.
    void PowerSteps()
    {
        PowerHelper.HandlePower(isFromShip: true);
        PowerHelper.SimulatePower(isFromShip: true);
        if (!HasStation)
            return;
        PowerHelper.HandlePower(isFromShip: false);
        PowerHelper.SimulatePower(isFromShip: false);
    }

    static void EndItemTurns(IEnumerable<GameItem> items)
    {
        foreach (var item in items.Distinct())
            item.onTurnEndSlotItemFunc?.Invoke(item, item.parentInventory, item.GetIncompleteSlotInInventory());
    }
}
