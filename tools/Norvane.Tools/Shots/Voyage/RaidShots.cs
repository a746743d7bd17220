namespace Norvane.Tools;

/// <summary>
/// A boarded station, walked by the whole crew in their own kit: the dock, a market with its trader and fence, a
/// conversation and a barter, and a fight with pirates from its first turn to its end.
/// </summary>
internal static class RaidShots
{
    static RaidManager Raid => GameMaster.current.raidManager;

    [Shot("voyage-raid")]
    private static IEnumerable<string> Boarded(GameSession game)
    {
        var (dock, market, barrack) = Board(game);
        var crew = Raid.playerParty.GetCharacterItems();
        game.Click(FigureOf(crew[0]));
        game.MoveTo(new Vector2(600, 300));
        game.Step(5);
        yield return "dock";

        // Two long weapons over two pockets would run past the panel's foot: the pockets stand beside them.
        game.Click(FigureOf(crew.First(member => member.identifier == "albert")));
        game.MoveTo(new Vector2(600, 300));
        game.Step(5);
        yield return "dock-long-kit";

        game.Click("Search");
        game.Wait(1.5f);
        yield return "dock-searched";
        game.Wait(4);

        Raid.EnterRoom(market);
        game.Step(10);
        yield return "market";

        var trader = market.npcParty!.GetCharacterItems().First(npc => npc.name == "Trader");
        game.Click(FigureOf(trader));
        game.MoveTo(new Vector2(600, 300));
        game.Wait(2);
        yield return "talk";

        var trade = GraphUtils.FindAllChildrenType<GameItem>(Raid.raidScene.responseInventory).First();
        game.Click(GameSession.PictureOf(trade));
        game.Wait(0.5f);
        yield return "barter";

        game.Hover("Barter score: 0");
        yield return "barter-score";

        // Asked for goods with nothing offered, Confirm is refused, and the score says why.
        var buy = (PixelElement)trader.barterBuyInventory!;
        var asked = GraphUtils.FindChildrenType<GameItem>(trader.barterInventory!).First();
        game.Drag(
            GameSession.PictureOf(asked),
            (buy.rectangle.Find("Background") ?? buy.rectangle).ScreenRect().Center
        );
        game.Click(OverlayHandler.ConfirmKey);
        game.MoveTo(new Vector2(600, 300));
        game.Step(5);
        yield return "barter-refused";

        OverlayHandler.current.HideBarter();
        Raid.EnterRoom(barrack);
        WaitForTheCrewsTurn(game);
        yield return "fight";

        var (ability, target) = AnAttack(game)!.Value;
        game.Click(GameSession.PictureOf(ability));
        game.Hover(FigureOf(target));
        game.Step(5);
        yield return "aiming";

        game.Click(FigureOf(target));
        game.Wait(0.6f);
        yield return "struck";

        // Daniel keeps watch and Charlotte braces a friend, each on the first turn they can.
        var wanted = new List<(string Identifier, string Shot)>
        {
            ("overwatch", "overwatch"),
            ("brace_item_ability", "brace"),
        };
        for (var turn = 0; turn < 20 && wanted.Count > 0 && Raid.IsInCombat(); turn++)
        {
            WaitForTheCrewsTurn(game);
            if (!Raid.IsInCombat())
                break;
            var playing = (GameCharacterItem)Raid.combatMaster!.WhichCurrentPlayer()!;
            var use = wanted
                .Select(want => (want, move: OnTheCrew(game, playing, want.Identifier)))
                .FirstOrDefault(found => found.move is not null);
            if (use.move is { } move)
            {
                game.Click(GameSession.PictureOf(move.ability));
                game.Click(FigureOf(move.target));
                game.Wait(0.4f);
                wanted.Remove(use.want);
                yield return use.want.Shot;
                continue;
            }
            if (AnAttack(game) is not var (strike, foe))
                break;
            game.Click(GameSession.PictureOf(strike));
            game.Click(FigureOf(foe));
            game.Wait(0.3f);
        }

        FightItOut(game);
        yield return "won";

        // A fallen pirate's kit, opened from the floor where it lies.
        if (
            GraphUtils
                .FindAllChildrenType<GameCharacterItem>(Raid.currentRoom!.floorInventory)
                .FirstOrDefault(body => body.health < 1 && body.contentWindow is not null) is
            { } fallen
        )
        {
            game.DoubleClick(GameSession.PictureOf(fallen));
            game.Step(5);
            yield return "body";
            fallen.contentWindow!.Hide();
        }

        // The floor's loot may still be settling over the button a moment after the fight.
        for (var wait = 0; wait < 50 && !game.CanClick("Log"); wait++)
            game.Wait(0.1f);
        game.Click("Log");
        game.Step(3);
        yield return "log";
        OverlayHandler.current.Cancel();

        Raid.EnterRoom(dock);
        game.Step(10);
        yield return "back-at-the-dock";
    }

    // The largest parties the room holds: six of the crew against four pirates, and four against four, each from the
    // first turn through the first of the fallen to the fight won.
    [Shot("voyage-raid-six")]
    private static IEnumerable<string> SixAgainstFour(GameSession game) => Crowd(game, "Edgar", "Frances");

    [Shot("voyage-raid-four")]
    private static IEnumerable<string> FourAgainstFour(GameSession game) => Crowd(game);

    static IEnumerable<string> Crowd(GameSession game, params string[] more)
    {
        var (_, _, barrack) = Board(game);
        // Two more in the kit of two who signed on, under names of their own.
        var kitted = GameMaster.current.menuManager.GetDefaultCharacters().OfType<GameCharacterItem>().ToList();
        for (var extra = 0; extra < more.Length; extra++)
        {
            var member = kitted[^(extra + 1)];
            member.name = more[extra];
            GraphUtils.TryAcceptAll(Raid.playerParty, member);
        }
        barrack.AddRaidersToRoom([EnemyFactory.CreatePirateRookieTriple()[0]]);
        Raid.EnterRoom(barrack);
        WaitForTheCrewsTurn(game);
        game.MoveTo(new Vector2(600, 300));
        game.Step(5);
        yield return "start";

        FightItOut(game, until: () => barrack.npcParty!.GetCharacterItems().Count <= 2);
        game.MoveTo(new Vector2(600, 300));
        game.Wait(1);
        yield return "fallen";

        FightItOut(game);
        yield return "won";
    }

    [Shot("voyage-raid-bleeding")]
    private static IEnumerable<string> Bleeding(GameSession game)
    {
        // What bleeds a fighter is told at each one's feet, the crew's and the pirates' alike.
        var (_, _, barrack) = Board(game);
        Raid.EnterRoom(barrack);
        WaitForTheCrewsTurn(game);
        var crew = Raid.playerParty.GetCharacterItems();
        var pirates = barrack.npcParty!.GetCharacterItems();
        foreach (
            var (fighter, bleeding) in new[]
            {
                (crew[0], "bleed_light"),
                (crew[2], "bleed_heavy"),
                (pirates[0], "bleed_light"),
                (pirates[1], "bleed_heavy"),
            }
        )
            fighter.AppliedCombatEffect(DirectoryMaster.CombatAbilityEffect(bleeding), null);
        game.Wait(3);
        WaitForTheCrewsTurn(game);
        game.MoveTo(new Vector2(600, 300));
        game.Step(5);
        yield return "tags";
    }

    [Shot("voyage-raid-blows")]
    private static IEnumerable<string> Blows(GameSession game)
    {
        // Each blow is drawn from whoever strikes to whom it strikes, the crew's and the pirates' alike, hit or missed.
        var (_, _, barrack) = Board(game);
        Raid.EnterRoom(barrack);
        var taken = 0;
        for (var turn = 0; turn < 40 && taken < 4 && Raid.IsInCombat(); turn++)
        {
            WaitForTheCrewsTurn(game);
            if (!Raid.IsInCombat() || AnAttack(game) is not var (ability, target))
                break;
            game.Click(GameSession.PictureOf(ability));
            game.Click(FigureOf(target));
            game.MoveTo(new Vector2(600, 300));
            for (var wait = 0; wait < 100 && Raid.IsInCombat(); wait++)
            {
                if (Raid.raidScene.Shots.Any(shot => shot.Name == RaidScene.TracerName))
                {
                    game.Wait(0.1f);
                    yield return $"blow-{++taken}";
                    game.Wait(1.6f);
                    if (taken == 4)
                        break;
                    continue;
                }
                game.Step();
                if (CanActNow(game))
                    break;
            }
        }
    }

    static bool CanActNow(GameSession game) =>
        Raid.combatMaster?.WhichCurrentPlayer() is GameCharacterItem { isPlayerControlled: true } playing
        && CanAct(game, playing);

    [Shot("voyage-raid-lost")]
    private static IEnumerable<string> Lost(GameSession game)
    {
        // Thirst and bleeding kill outside a fight too, and the voyage ends the same way.
        var (_, market, _) = Board(game);
        Raid.EnterRoom(market);
        game.Step(10);
        Perish(game);
        yield return "the-end";
    }

    [Shot("voyage-raid-questions")]
    private static IEnumerable<string> Questions(GameSession game)
    {
        // The guard's questions all share one picture, and are told apart by their words alone.
        VoyageTourShots.SetOut(game, presses: 1);
        var station = StationGeneration.GenerateStationThree();
        station.stationName = "Ticonderoga";
        Raid.InitStation(station);
        GameMaster.current.shipManager.Dock();
        game.Wait(1);
        var checkpoint = station
            .GetAllRooms()
            .First(room => room.npcParty?.GetCharacterItems().Any(npc => npc.name == "Sergeant Riggs") == true);
        Raid.EnterRoom(checkpoint);
        game.Wait(3);
        game.Press(Key.Return);
        game.Wait(4);
        yield return "greeting";

        game.Click("I have some questions.");
        game.MoveTo(new Vector2(600, 300));
        game.Wait(1);
        yield return "asking";

        // The wheel over the words scrolls the list under them on to its last choice.
        game.MoveTo("What can you tell me about yourself?");
        var over = Input.MousePosition;
        for (var notch = 0; notch < 8; notch++)
            game.Scroll(over, notches: -1);
        game.MoveTo(new Vector2(600, 300));
        game.Step(3);
        yield return "asking-further";

        // A line that nobody speaks, as the first when the crew finds Abby, shows the room's intercom.
        var foyer = station
            .GetAllRooms()
            .First(room => room.npcParty?.GetCharacterItems().Any(npc => npc.name == "Abby") == true);
        Raid.EnterRoom(foyer);
        game.Wait(2);
        game.Click(FigureOf(foyer.npcParty!.GetCharacterItems().First(npc => npc.name == "Abby")));
        game.MoveTo(new Vector2(600, 300));
        game.Wait(3);
        yield return "unseen-speaker";
    }

    /// <summary>The whole party dies away from any fight, which ends the voyage.</summary>
    internal static void Perish(GameSession game)
    {
        foreach (var member in Raid.playerParty.GetCharacterItems())
        {
            (member.health, member.isDeadLogic, member.isDead) = (0, true, true);
            member.Validate();
        }
        Raid.playerParty.ValidateDeaths();
        Raid.CheckValidParty();
        game.Wait(1);
    }

    /// <summary>Docks at a small station of four rooms: the dock, a hallway, a market, and a barrack held by pirates.</summary>
    static (Room dock, Room market, Room barrack) Board(GameSession game)
    {
        VoyageTourShots.SetOut(game, presses: 1);
        var (station, dock, market, barrack) = Rustwell();
        Raid.InitStation(station);
        GameMaster.current.shipManager.Dock();
        game.Wait(1);
        return (dock, market, barrack);
    }

    /// <summary>A small station of four rooms: the dock, a hallway, a market with its trader and fence, and a barrack held by pirates.</summary>
    internal static (Station station, Room dock, Room market, Room barrack) Rustwell()
    {
        var dock = RoomFactory.CreateCustomRoom("Rustwell's Dock", drops: null, Room.Type.Ship);
        var hallway = RoomFactory.CreateHallway(Room.Type.None);
        var market = RoomFactory.CreateMarketplace(Room.Type.NPC);
        market.AddNPC(TraderFactory.CreateTrader());
        market.AddNPC(TraderFactory.CreateFenceTrader());
        var barrack = RoomFactory.CreateBarack(Room.Type.NPC);
        barrack.AddRaidersToRoom(EnemyFactory.CreatePirateVeteranLeaderTriple());
        dock.FullyConnectToRoom(hallway);
        hallway.FullyConnectToRoom(market);
        hallway.FullyConnectToRoom(barrack);
        foreach (var room in new[] { hallway, market, barrack })
        {
            room.AddWall(normalWallOnly: false);
            room.SpawnAttachedLoot();
        }
        return (new Station(dock) { stationName = "Rustwell" }, dock, market, barrack);
    }

    /// <summary>Waits until one of the crew plays and can pick an ability, or the fight is over.</summary>
    static void WaitForTheCrewsTurn(GameSession game)
    {
        for (var step = 0; step < 600 && Raid.IsInCombat(); step++)
        {
            if (
                Raid.combatMaster!.WhichCurrentPlayer() is GameCharacterItem { isPlayerControlled: true } playing
                && CanAct(game, playing)
            )
                return;
            game.Wait(0.1f);
        }
        if (Raid.IsInCombat())
            throw new InvalidOperationException(
                $"The crew could not act for a minute of the fight; {Raid.combatMaster!.WhichCurrentPlayer()?.name ?? "nobody"} plays."
            );
    }

    // Every fighter can wait, so its picture answers to a click exactly when the one who plays can act. Asking
    // of that one picture alone keeps the wait cheap while the pictures are covered between turns.
    static bool CanAct(GameSession game, GameCharacterItem playing) =>
        GraphUtils
            .FindAllChildrenType<GameItem>(playing)
            .Where(item => item.ability is not null && item.identifier == "wait")
            .Any(item => game.CanClick(GameSession.PictureOf(item)));

    /// <summary>The crew strikes at the pirates on each of its turns until one side is gone, or until the moment given.</summary>
    internal static void FightItOut(GameSession game, Func<bool>? until = null)
    {
        for (var turn = 0; turn < 200 && Raid.IsInCombat() && until?.Invoke() != true; turn++)
        {
            WaitForTheCrewsTurn(game);
            if (!Raid.IsInCombat() || AnAttack(game) is not var (ability, target))
                break;
            game.Click(GameSession.PictureOf(ability));
            game.Click(FigureOf(target));
            game.Wait(0.3f);
        }
        if (until is not null)
            return;
        if (Raid.IsInCombat())
            throw new InvalidOperationException("The fight went on for 200 of the crew's turns without an end.");
        game.Wait(2);
    }

    /// <summary>The first ability of whoever plays that reaches a living pirate on the screen, or anyone at all.</summary>
    static (GameItem ability, GameCharacterItem target)? AnAttack(GameSession game)
    {
        if (Raid.combatMaster?.WhichCurrentPlayer() is not GameCharacterItem playing)
            return null;
        // Whoever has nothing to strike with waits, so that the fight goes on to its end.
        var living = Raid.GetAllCharacters().Where(character => !character.isDeadLogic).ToList();
        var moves = GraphUtils
            .FindAllChildrenType<GameItem>(playing)
            .Where(item => item.ability is not null && game.CanClick(GameSession.PictureOf(item)))
            .SelectMany(item => living.Where(item.CanTarget).Select(target => (item, target)))
            .Where(move => game.CanClick(FigureOf(move.target)))
            .OrderBy(move => move.target.isPlayerControlled ? 1 : 0)
            .ThenBy(move => move.item.identifier == "wait" ? 1 : 0);
        return moves.Select(move => ((GameItem, GameCharacterItem)?)move).FirstOrDefault();
    }

    /// <summary>An item of that identifier that the one who plays can use now on one of the crew.</summary>
    static (GameItem ability, GameCharacterItem target)? OnTheCrew(
        GameSession game,
        GameCharacterItem playing,
        string identifier
    )
    {
        var item = GraphUtils
            .FindAllChildrenType<GameItem>(playing)
            .FirstOrDefault(item => item.identifier == identifier);
        if (item?.ability is null || !game.CanClick(GameSession.PictureOf(item)))
            return null;
        var target = Raid
            .playerParty.GetCharacterItems()
            .FirstOrDefault(member => item.CanTarget(member) && game.CanClick(FigureOf(member)));
        return target is null ? null : (item, target);
    }

    internal static Target FigureOf(GameCharacterItem character) =>
        character.isCard ? GameSession.PictureOf(character) : character.characterBackground;
}
