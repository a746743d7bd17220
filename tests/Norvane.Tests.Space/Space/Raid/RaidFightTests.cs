using Norvane.Combat;
using Norvane.Space;
using Size = Norvane.Space.Schematic.StationSize;
using StationType = Norvane.Space.OverworldStation.StationType;

namespace Norvane.Tests.Space.Raid;

/// <summary>
/// The fights a voyage makes: the crew who can sign on, with their own kit, boarding generated stations and taking on
/// the pirates in every hostile room, through the raid screen's own path and with the show paced as on screen.
/// </summary>
public sealed class RaidFightTests
{
    const int Fights = 1000;

    /// <summary>Frames one fight may take: a round of four fighters each side plays out in a few hundred.</summary>
    const int FramesPerFight = 60_000;

    /// <summary>A frame that has not come back by then never will: the fight froze inside one call.</summary>
    static readonly TimeSpan FrozenAfter = TimeSpan.FromSeconds(20);

    [Fact]
    public void A_thousand_seeded_raid_fights_all_end_won_or_lost()
    {
        using var voyage = new Voyage();
        Boarding.ExcuseUndrawn(voyage.game);
        // Each wait of the show ends on the next frame, as in a long game at speed.
        Time.Scale = 1000;
        // A ship with a seat for each who signs on.
        Voyage.Root.CloseAllScenes();
        Voyage.Ships.StartShip(DirectoryMaster.Item("military_transport_ship", isOwned: true));
        var outcomes = new int[2];
        var seed = 0;
        var fought = 0;
        try
        {
            while (fought < Fights)
            {
                seed++;
                Dice.Source = new Random(seed);
                CombatManager.Instance.random = new Random(seed);
                var station = Station(seed);
                foreach (var room in station.GetAllRooms().Where(IsHostile).ToList())
                {
                    if (fought == Fights)
                        break;
                    fought++;
                    // One fight in ten plays its show paced, as on screen, where each step hands over to the next
                    // from a routine; the others play it within the call, which writes the log once a move.
                    ActionQueue.current.playsAtOnce = fought % 10 != 0;
                    var won = Within(seed, () => Fight(voyage, station, room, new Random(seed * 31 + fought), seed));
                    outcomes[won ? 0 : 1]++;
                }
                Boarding.ExcuseUndrawn(voyage.game);
            }
        }
        finally
        {
            ActionQueue.current.playsAtOnce = false;
        }
        Assert.Equal(Fights, outcomes.Sum());
        Assert.All(outcomes, count => Assert.True(count > Fights / 20, $"won {outcomes[0]}, lost {outcomes[1]}"));
    }

    static bool IsHostile(Room room) => room is { type: Room.Type.NPC, npcParty: not null } && room.IsNPCHostile();

    static Station Station(int seed)
    {
        var dice = new Random(seed);
        var size = (Size)dice.Next(1, 4);
        var type = (StationType)dice.Next(1, 6);
        return SchematicStandard.SchematicStandardPrepare(size, $"Station {seed}", type, isHostile: true).Generate();
    }

    /// <summary>Runs one fight on a thread of its own, so that a frame that never returns fails with its seed.</summary>
    static bool Within(int seed, Func<bool> fight)
    {
        var result = false;
        Exception? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                result = fight();
            }
            catch (Exception error)
            {
                failure = error;
            }
        });
        thread.Start();
        Assert.True(
            thread.Join(FrozenAfter),
            $"The fight of seed {seed} froze inside one call: {State(CombatManager.Instance)}"
        );
        if (failure is not null)
            throw new Xunit.Sdk.XunitException($"The fight of seed {seed} failed: {failure}");
        return result;
    }

    /// <summary>Up to three of the four who sign on board, fight in the room, and win or lose. True when won.</summary>
    static bool Fight(Voyage voyage, Station station, Room room, Random dice, int seed)
    {
        var raid = Voyage.Root.raidManager;
        var crew = Voyage.Root.menuManager.GetDefaultCharacters().OfType<GameCharacterItem>().ToList();
        foreach (var member in crew.OrderBy(_ => dice.Next()).Take(dice.Next(2, 4)))
            Assert.Equal(0, GraphUtils.TryAcceptAll(Voyage.Ship, member));
        raid.InitStation(station).ResumeRaid();
        raid.EnterRoom(room);
        // A hostile room may talk first; the talk ends by entering the room again, and then they fight.
        if (!raid.IsInCombat())
            raid.EnterRoom(room);
        Assert.True(raid.IsInCombat(), $"Seed {seed}: {room.displayName} is hostile but no fight started.");
        var fight = raid.combatMaster!;
        for (var frames = 0; !Over(fight); frames++)
        {
            Assert.True(
                frames < FramesPerFight,
                $"The fight of seed {seed} in {room.displayName} never ends: {State(fight.combatManager)}"
            );
            if (!ActionQueue.current.locked && !ActionQueue.current.HasNext())
            {
                // A thousand fights write a long text; only the last move's lines are kept.
                OverlayHandler.current.ClearLog();
                PlayerMove(fight, dice);
            }
            voyage.game.Step();
        }
        var won = fight.combatManager.IsCombatDone() == 0;
        if (won)
            Assert.Null(raid.combatMaster);
        else
        {
            // With nobody left to fight on, the voyage ends on its last window; reading the whole screen takes
            // long, so it is read in the first stations only.
            Assert.Empty(raid.playerParty.GetCharacterItems());
            if (seed < 10)
                voyage.game.WaitFor("Everyone in your raid has perished.");
            OverlayHandler.current.HideConfirmation();
        }
        LeaveWithNobodyAboard(voyage, raid);
        return won;
    }

    /// <summary>Decided, and the show of it played to its end.</summary>
    static bool Over(CombatMaster fight) =>
        fight.IsCombatDone() && !ActionQueue.current.locked && !ActionQueue.current.HasNext();

    static string State(CombatManager fight) =>
        $"{fight.currentPlayingEntity?.name} plays, turn {fight.currentTurn}; "
        + string.Join(
            ", ",
            fight
                .partiesList.SelectMany(party => party.list)
                .OfType<GameCharacterItem>()
                .Select(member =>
                    $"{member.name} {member.health} hp {member.action} ap{(member.isDeadLogic ? " dead" : "")}{(member.IsStunned() ? " stunned" : "")}"
                )
        )
        + $"; queue {(ActionQueue.current.locked ? "locked" : "free")} with {ActionQueue.current.actions.Count} steps; log: "
        + string.Join(" / ", OverlayHandler.current.logElement.textNode.text.Text.Split('\n').TakeLast(8));

    /// <summary>The crew member whose turn it is uses one of their moves on someone it may be used on.</summary>
    static void PlayerMove(CombatMaster fight, Random dice)
    {
        if (fight.WhichCurrentPlayer() is not GameCharacterItem { isPlayerControlled: true } playing)
            return;
        // Only those who stand in the fight are on the screen to be clicked.
        var everyone = fight
            .combatManager.GetMergeParty()
            .OfType<GameCharacterItem>()
            .Where(someone => !someone.isDeadLogic)
            .ToList();
        var moves = GraphUtils
            .FindAllChildrenType<GameItem>(playing)
            .Where(item => item.ability is not null)
            .SelectMany(item =>
                everyone
                    .Where(target => item.MayTarget(target) && item.CanTarget(target))
                    .Select(target => (item, target))
            )
            .ToList();
        Assert.NotEmpty(moves);
        // Mostly a blow at the other side, as a player fights; now and then anything else the kit allows.
        var blows = moves.Where(move => !move.target.isPlayerControlled).ToList();
        if (blows.Count > 0 && dice.Next(3) > 0)
            moves = blows;
        var (move, on) = moves[dice.Next(moves.Count)];
        move.Target(on);
    }

    /// <summary>Clears the ship and the station for the next fight, the fallen and survivors alike.</summary>
    static void LeaveWithNobodyAboard(Voyage voyage, RaidManager raid)
    {
        var crew = raid.GetAllPlayerCharacters();
        raid.ClearStation();
        foreach (var member in crew.Concat(GraphUtils.FindAllChildrenType<GameCharacterItem>(Voyage.Ship)).ToList())
            member.Destroy();
        ActionQueue.current.actions.Clear();
        voyage.game.Step();
        Assert.Empty(GraphUtils.FindAllChildrenType<GameCharacterItem>(Voyage.Ship));
    }
}
