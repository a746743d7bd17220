namespace Norvane.Tools;

// Docked: some of the crew go ashore, fight what attacks, hear out who talks, pick up what lies about, walk on
// through the doors, and come back aboard to undock.
public sealed partial class Voyager
{
    private readonly HashSet<Room> visited = new(ReferenceEqualityComparer.Instance);
    private int movesHere;
    private bool ashore;

    static RaidManager Raid => Root.raidManager;

    static RaidScene Screen => Root.raidScene;

    static Room? Here => Raid.currentRoom;

    void Board()
    {
        if (Raid.IsInCombat())
            Fight();
        else if (Trade())
            return;
        else if (Responses() is { Count: > 0 } responses)
            Answer(responses);
        else if (!ashore)
            GoAshore();
        else if (ShareADrink() || DrinkAtFountain() || TendTheHurt() || TalkToTrader())
            return;
        else if (
            ++movesHere > (SearchingForWater() ? MovesAtAStation * 2 : MovesAtAStation)
            || Raid.playerParty.GetCharacterItems().Count == 0
            || HurtEnoughToLeave()
        )
            GoHome();
        else if (!PickUpLoot())
            WalkOn();
    }

    /// <summary>
    /// The crew goes ashore with the docking; of any still aboard, all but one are dragged into the party. One member
    /// takes a credit from the hub.
    /// </summary>
    void GoAshore()
    {
        (ashore, movesHere, retreating, fountainRoom) = (true, 0, false, null);
        visited.Clear();
        visited.Add(Here!);
        var aboard = GraphUtils
            .FindChildrenType<GameCharacterItem>(Root.shipManager.ship)
            .Where(member => !member.isDeadLogic)
            .ToList();
        if (!ShipOpen())
            Press(Screen.shipButton);
        foreach (var member in aboard.Skip(1))
            if (game.CanClick(GameSession.PictureOf(member)))
                game.Drag(
                    GameSession.PictureOf(member),
                    ((PixelElement)Raid.playerParty).rectangle.Find("Background") ?? Raid.playerParty.handler.Node
                );
        player.Note(
            $"sends {string.Join(", ", Raid.playerParty.GetCharacterItems().Select(member => member.name))} ashore"
        );
        if (Raid.playerParty.GetCharacterItems().FirstOrDefault() is { } bearer)
            TakeCreditAshore(bearer);
        TakeDosesAshore();
        game.Press(Key.Escape);
    }

    /// <summary>The healing doses kept in the hold go ashore in the kits of the party, one to each in turn.</summary>
    void TakeDosesAshore()
    {
        var party = Raid.playerParty.GetCharacterItems().Where(member => !member.isDeadLogic).ToList();
        if (party.Count == 0 || Hold() is not { } hold || !ShipOpen())
            return;
        var doses = hold.childItems.Where(Heals).ToList();
        for (var index = 0; index < doses.Count; index++)
        {
            var (dose, member) = (doses[index], party[index % party.Count]);
            var name = dose.name;
            if (!CanClickItem(dose))
                continue;
            var target = PlaceInKit(member, dose);
            if (!CanClickItem(dose))
                continue;
            game.Drag(GameSession.PictureOf(dose), target);
            game.Step(2);
            if (dose.parentInventory != hold)
                player.Note($"{member.name} takes the {name} ashore");
        }
    }

    /// <summary>
    /// Someone ashore is dead or down to half their health, or a quarter while the crew is parched: the next room may
    /// hold another fight, so the party walks back through the rooms it has cleared and leaves.
    /// </summary>
    bool HurtEnoughToLeave()
    {
        var party = Raid.playerParty.GetCharacterItems();
        // Where traders keep their stalls nobody is attacked: the hurt stay for the doctor and the market.
        if (AtTradeStation() && party.Any(member => !member.isDeadLogic))
            return false;
        // A party that will die of thirst without a fountain risks more wounds for one.
        var bearable = SearchingForWater() && AnyoneThirsty(Raid.GetAllPlayerCharacters(), Parched) ? 0.25 : 0.5;
        var hurt = party.Any(member => member.isDeadLogic || member.health < member.maxHealth * bearable);
        if (hurt && !retreating)
            player.Note(
                $"calls the party back: {string.Join(", ", party.Select(member => $"{member.name} {member.health}/{member.maxHealth}"))}"
            );
        return retreating |= hurt;
    }

    private bool retreating;

    static bool AtTradeStation() => Raid.station?.FindAllTrader().Count > 0;

    bool ShipOpen() => Root.shipManager.ship is { } ship && ship.contentWindow?.IsVisible() == true;

    /// <summary>On the dock: all aboard and away. Elsewhere: one door nearer the dock.</summary>
    void GoHome()
    {
        // Once by the fountain on the way, whatever came of it, the party makes for the dock.
        if (Here == fountainRoom)
            fountainRoom = null;
        var dock = WantsATopUp() ? fountainRoom : Raid.station?.startRoom;
        if (Here != dock && dock is not null && PathTo(dock) is { } door)
        {
            Open(door);
            return;
        }
        StowOnTheWayHome();
        if (Raid.playerParty.GetCharacterItems().Count > 0 && Can(Screen.loadButton))
            Press(Screen.loadButton);
        if (!Can(Screen.undockButton))
            throw new AutoplayFailure($"The party is back at {Here?.displayName} but cannot undock.");
        Press(Screen.undockButton);
        for (var asked = 0; asked < 3 && game.CanClick("Confirm"); asked++)
            game.Click("Confirm");
        Settle(() => !Root.InRaid());
        player.Note("undocks");
        ashore = false;
    }

    /// <summary>The door out of this room on the shortest way to a room.</summary>
    GameItem? PathTo(Room goal)
    {
        var firstDoor = new Dictionary<Room, GameItem>(ReferenceEqualityComparer.Instance);
        var waiting = new Queue<Room>([Here!]);
        var seen = new HashSet<Room>(ReferenceEqualityComparer.Instance) { Here! };
        while (waiting.TryDequeue(out var room))
            foreach (var (door, next) in room.connections)
            {
                if (!seen.Add(next))
                    continue;
                firstDoor[next] = room == Here ? door : firstDoor[room];
                if (next == goal)
                    return firstDoor[next];
                waiting.Enqueue(next);
            }
        return null;
    }

    /// <summary>Takes one thing off the floor into a member's pockets or bag. False when nothing more will go.</summary>
    bool PickUpLoot()
    {
        var members = Raid.playerParty.GetCharacterItems();
        if (Here is not { } room || members.Count == 0)
            return false;
        foreach (var loot in room.floorInventory.childItems.ToList())
        {
            if (loot.IsTag(Room.DOOR_TAG) || loot is GameCharacterItem || !pickedOver.Add(loot))
                continue;
            if (!game.CanClick(GameSession.PictureOf(loot)))
                continue;
            var taker = members[random.Next(members.Count)];
            var name = loot.name;
            if (Heals(loot) && Patient(members, loot) is { } patient)
            {
                game.Drag(GameSession.PictureOf(loot), FigureOf(patient));
                game.Step(2);
                if (loot.IsGone() || loot.parentInventory != room.floorInventory)
                {
                    player.Note(
                        $"gives the {name} off the floor to {patient.name} ({patient.health}/{patient.maxHealth})"
                    );
                    return true;
                }
            }
            game.Drag(GameSession.PictureOf(loot), PlaceInKit(taker, loot));
            game.Step(2);
            if (loot.IsGone() || loot.parentInventory != room.floorInventory)
            {
                player.Note($"{taker.name} takes {name}");
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Where a member stows what they pick up. Dropped on a figure, a dose is given to that member there and then, so
    /// what can be used on someone goes into the bag or a free pocket of the kit that shows below instead.
    /// </summary>
    Target PlaceInKit(GameCharacterItem taker, GameItem loot)
    {
        if (!loot.IsUsableOn(taker))
            return FigureOf(taker);
        Select(taker);
        if (taker.backpackInventorySlot.currentItem is GameItem bag && CanClickItem(bag) && bag.TakesFromPlayer(loot))
            return GameSession.PictureOf(bag);
        var pocket = new[] { taker.sideSlot1, taker.sideSlot2 }.FirstOrDefault(slot =>
            slot.childItems.Count == 0 && slot.mayInventoryAddItemFunc?.Invoke(loot, slot) != false
        );
        if (pocket is null)
            return FigureOf(taker);
        var drawn = ((PixelElement)pocket).rectangle;
        return drawn.Find("Background") ?? drawn;
    }

    private readonly HashSet<GameItem> pickedOver = new(ReferenceEqualityComparer.Instance);

    /// <summary>Through a door to a room not seen yet if there is one, any other door if not.</summary>
    void WalkOn()
    {
        if (Here is not { } room || room.connections.Count == 0)
        {
            movesHere = MovesAtAStation;
            return;
        }
        var doors = room.connections.Where(pair => !visited.Contains(pair.Value)).Select(pair => pair.Key).ToList();
        if (doors.Count == 0)
            doors = [.. room.connections.Keys];
        // A thirsty party makes for the rooms that keep a fountain.
        var toWater = room
            .connections.Where(pair => doors.Contains(pair.Key) && KeepsWater(pair.Value))
            .Select(pair => pair.Key)
            .ToList();
        if (toWater.Count > 0 && AnyoneThirsty(Raid.GetAllPlayerCharacters(), FountainThirst))
            doors = toWater;
        Open(doors[random.Next(doors.Count)]);
    }

    /// <summary>A thirsty party with a credit to pay stays longer at a station, for the rooms it has not seen.</summary>
    bool SearchingForWater() =>
        AnyoneThirsty(Raid.GetAllPlayerCharacters(), StationThirst)
        && Raid.playerParty.GetCharacterItems().Any(member => Carried(member).Any(IsCredit));

    static readonly string[] WaterRooms = ["Infirmary", "Medbay", "Cafeteria", "Bar"];

    static bool KeepsWater(Room room) =>
        WaterRooms.Any(name => room.displayName?.Contains(name, StringComparison.OrdinalIgnoreCase) == true);

    void Open(GameItem door)
    {
        var from = Here;
        // A click arms the door and a second one opens it, unless the player has chosen one click.
        game.Click(GameSession.PictureOf(door));
        game.Step(2);
        if (!OverlayHandler.current.isFadeBlock && game.CanClick(GameSession.PictureOf(door)))
            game.Click(GameSession.PictureOf(door));
        Settle(() => Here != from || Raid.IsInCombat());
        if (Here == from)
            throw new AutoplayFailure($"'{door.name}' did not open.");
        visited.Add(Here!);
        player.Note($"walks into {Here!.displayName}");
    }

    List<GameItem> Responses() =>
        Screen.responseWindow.IsVisible() ? [.. Screen.responseInventory.childItems.Where(CanPick)] : [];

    bool CanPick(GameItem item) => item.MayActivateSlotItem() && game.CanClick(GameSession.PictureOf(item));

    void Answer(List<GameItem> responses)
    {
        // A trader not yet dealt with is asked for their wares before anything else is said.
        var asked = talkingTo ?? (object?)Here;
        var trading = asked is not null && !askedForWares.Contains(asked) ? responses.Where(OpensTrade).ToList() : [];
        var answer = trading.Count > 0 ? trading[0] : BestAnswer(responses) ?? responses[random.Next(responses.Count)];
        if (trading.Count > 0)
            askedForWares.Add(asked!);
        player.Note($"answers \"{answer.name}\" in {Here?.displayName}");
        game.Click(GameSession.PictureOf(answer));
        if (game.CanClick(GameSession.PictureOf(answer)) && Screen.responseInventory.childItems.Contains(answer))
            game.Click(GameSession.PictureOf(answer));
        game.Wait(0.5f);
    }

    /// <summary>On the crew's turn, an ability of the one who plays on an enemy (or on whoever it may be used on).</summary>
    void Fight()
    {
        var fight = Raid.combatMaster!;
        // While the last moves still show, the pointer is held and the kit cannot be used yet.
        if (ShowPlaying() || fight.WhichCurrentPlayer() is not GameCharacterItem { isPlayerControlled: true } playing)
        {
            game.Wait(0.5f);
            return;
        }
        var targets = Raid.GetAllCharacters().Where(character => !character.isDeadLogic).ToList();
        var enemies = targets.Where(target => !target.isPlayerControlled).ToList();
        var moves = GraphUtils
            .FindAllChildrenType<GameItem>(playing)
            .Where(item => item.ability is not null && game.CanClick(GameSession.PictureOf(item)))
            .SelectMany(item => targets.Where(item.CanTarget).Select(target => (item, target)))
            .Where(move => game.CanClick(FigureOf(move.target)))
            .OrderBy(move => Urgency(move.item, move.target, enemies))
            // The whole party strikes the weakest foe, who is the soonest out of the fight.
            .ThenBy(move => enemies.Contains(move.target) ? move.target.health : 0)
            .ThenBy(_ => random.Next())
            .ToList();
        foreach (var (ability, target) in moves)
        {
            // A move that missed may have been answered: the target may have fallen since the list was made.
            if (!game.CanClick(GameSession.PictureOf(ability)) || !game.CanClick(FigureOf(target)))
                continue;
            var before = Moment(fight);
            game.Click(GameSession.PictureOf(ability));
            game.Click(FigureOf(target));
            game.Wait(0.2f);
            Settle(() => !Raid.IsInCombat() || fight.WhichCurrentPlayer() != playing || CanAct(playing));
            // A lone fighter's turn comes back to them, and a free action keeps it: the fight itself tells what
            // happened.
            if (!Raid.IsInCombat() || fight.WhichCurrentPlayer() != playing || Moment(fight) != before)
            {
                player.Note($"{playing.name} uses {ability.name} on {target.name}");
                Settle(() => !Raid.IsInCombat() || CanAct(fight.WhichCurrentPlayer()));
                return;
            }
            LetGo();
        }
        throw new AutoplayFailure(
            $"{playing.name} has nothing to do in the fight in {Here?.displayName} ({moves.Count} moves tried; "
                + $"{Show()})."
        );
    }

    /// <summary>Where the fight stands: the round, and everyone's points and health.</summary>
    static string Moment(CombatMaster fight) =>
        $"{fight.combatManager.currentTurn}: "
        + string.Join(
            " ",
            fight
                .combatManager.GetMergeParty()
                .OfType<GameCharacterItem>()
                .Select(someone => $"{someone.action}/{someone.health}")
        )
        + $" {ActionQueue.current.actions.Count}";

    /// <summary>
    /// A crew member's turn, once the last move has played out: the pointer is blocked while it shows, and lets go
    /// of the fighter's kit only after the game has already handed over the turn.
    /// </summary>
    bool CanAct(CombatEntity? playing) =>
        !ShowPlaying()
        && playing is GameCharacterItem { isPlayerControlled: true } member
        && GraphUtils
            .FindAllChildrenType<GameItem>(member)
            .Any(item => item.ability is not null && game.CanClick(GameSession.PictureOf(item)));

    /// <summary>
    /// A step of the show holds the pointer while it plays. Steps queued outside a fight wait for the next turn to
    /// start them, and hold nothing until then.
    /// </summary>
    static bool ShowPlaying() => ActionQueue.current.locked;

    /// <summary>What the fight's show, which holds the pointer while it plays, has still to play.</summary>
    static string Show() =>
        $"the show {(ActionQueue.current.locked ? "playing" : "idle")} with {ActionQueue.current.actions.Count} steps to come";

    /// <summary>A fighter in the room stands as a figure, whose card is hidden; the figure takes the clicks.</summary>
    static Target FigureOf(GameCharacterItem character) =>
        character.isCard ? GameSession.PictureOf(character) : character.characterBackground;
}
