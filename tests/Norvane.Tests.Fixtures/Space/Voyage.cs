namespace Norvane.Tests.Space;

/// <summary>The voyage's own scene, with a bare ship of one hold, for the tests of the mode.</summary>
public sealed class Voyage : IDisposable
{
    public readonly TestGame game = new();

    /// <param name="openMenu">Whether to leave the voyage's menu open, as the scene starts, instead of a bare ship.</param>
    public Voyage(bool openMenu = false)
    {
        game.Launch(SpaceScene.Build);
        if (openMenu)
            return;
        Root.CloseAllScenes();
        Ships.StartShip(DirectoryMaster.Item("storage_bay", isOwned: true));
    }

    public static GameMaster Root => GameMaster.current;

    public static ShipManager Ships => Root.shipManager;

    public static TurnManager Clock => Root.turnManager;

    public static GameItem Ship => Ships.ship!;

    /// <summary>A plain thing aboard, in the ship's hold, in one stack however many units it has.</summary>
    public static GameItem Carry(string identifier, int units = 1, params string[] tags)
    {
        var item = ItemDirectory.CreateEmptyItem(identifier);
        foreach (var tag in tags)
            item.EnableTag(tag);
        item.maxSlotAmountItemFunc = (_, _, _) => 1000;
        item.SetUnitCount(units);
        return Aboard(item);
    }

    /// <summary>The cargo ship of the menu, fitted out as it is there, under way.</summary>
    public static GameItem StartCargoShip()
    {
        var ship = DirectoryMaster.Item("cargo_ship", isOwned: true);
        ShipHelper.EquipCargoShip(ship);
        Ships.StartShip(ship);
        return ship;
    }

    /// <summary>The words a ship system's window says under its module bay.</summary>
    public static string Said(GameItem system) =>
        ((system.contentWindow!.childElement as GridPixelElement)?.GetElement(0, 0) as GridPixelElement)?.GetElement(
            0,
            1
        )
            is RichTextElement note
            ? note.GetText().text.Text
            : "";

    /// <summary>A plain character, with no kit and from no catalogue.</summary>
    public static GameCharacterItem Person(string name) =>
        new(name.ToLowerInvariant(), GameCharacterItem.CharacterAtlas, "empty_character_yellow", name);

    public static T Aboard<T>(T item)
        where T : GameItem
    {
        GeneralHelper.SetItemOwned(item, true);
        Assert.True(GraphUtils.TryAcceptAll(Ship, item) == 0, $"The hold has no room for {item.identifier}.");
        return item;
    }

    /// <summary>From the voyage's menu to the game's title screen, and back into a voyage's scene built anew.</summary>
    public void TripToTheTitleScreen()
    {
        game.Click("Main Menu");
        game.Wait(1.5f);
        if (game.CanClick("Come In"))
            game.Click("Come In");
        game.Click("ButtonVoyage");
        game.WaitUntil(() => Stage.SceneName == NorvaneGame.VoyageScene && GameMaster.Exists);
        game.Step(2);
    }

    /// <summary>Escape as the player presses it, and the fade it may start played out.</summary>
    /// <summary>Escape, leaving the station when asked whether to: the ship then waits in orbit of it.</summary>
    public void Escape()
    {
        game.Press(Key.Escape);
        game.Wait(1);
        if (!game.Sees(Norvane.Space.VoyageEscape.ComesBackInOrbit))
            return;
        game.Click("Leave");
        game.Wait(1);
    }

    /// <summary>From the voyage's menu, a voyage begun with these of the first start's crew aboard, its welcome put away.</summary>
    public void SignOn(params string[] names) => SignOnIn(0, names);

    /// <summary>As <see cref="SignOn"/>, in the ship that many presses of the ship arrow on from the first.</summary>
    public void SignOnIn(int shipsOn, params string[] names)
    {
        game.Click("New Game");
        game.Click("Next");
        for (var press = 0; press < shipsOn; press++)
            game.Click(">");
        var scenario = Root.menuManager.selectedScenario!;
        foreach (var name in names)
        {
            var member = scenario
                .selectableCharacters.childItems.OfType<GameCharacterItem>()
                .Single(member => member.identifier == name);
            Assert.Equal(0, GraphUtils.TryAcceptAll(scenario.ship, member));
        }
        foreach (var step in new[] { "Next", "Next", "Begin!", "Confirm" })
            game.Click(step);
        game.Wait(1);
        Escape(); // the welcome
    }

    /// <summary>Docks at a station of a dock and the rooms off it, the party standing in the dock.</summary>
    public OverworldStation DockAt(string name, params Room[] rooms)
    {
        var dock = new Room("Dock", Room.Type.Ship);
        foreach (var room in rooms)
            dock.FullyConnectToRoom(room);
        var port = new OverworldStation { displayName = name, isHostile = true };
        port.generatedStation = new Station(dock) { stationName = name };
        Ships.StartTransit(0, port);
        game.Step(2);
        game.Click("Dock");
        game.Click("Confirm");
        game.Wait(1.5f);
        game.AssertSees("Docked:");
        return port;
    }

    /// <summary>From the voyage's menu, these of the crew signed on and standing in the hallway off a quiet dock.</summary>
    public Room InAHallway(params string[] names)
    {
        SignOn(names);
        var hallway = new Room("Hallway", Room.Type.NPC);
        DockAt("Quiet Dock", hallway);
        WalkTo(hallway);
        return hallway;
    }

    /// <summary>Walks through the door of the room the party stands in that leads to the room, as the player does.</summary>
    public void WalkTo(Room room)
    {
        var door = Root.raidManager.currentRoom!.connections.First(connection => connection.Value == room).Key;
        door.ActivateSlotItem();
        game.Step(60);
    }

    /// <summary>
    /// Waits until the fight's show has played, a crew member's turn has come and their kit takes a click, and gives them.
    /// </summary>
    public GameCharacterItem CrewsTurn()
    {
        var fight = Root.raidManager.combatMaster!;
        game.WaitUntil(
            () =>
                Root.raidScene.KitTakesClicks
                && fight.WhichCurrentPlayer() is GameCharacterItem { isPlayerControlled: true },
            30,
            "the crew's turn"
        );
        return (GameCharacterItem)fight.WhichCurrentPlayer()!;
    }

    /// <summary>A new voyage in the first ship that scans and sets out for the point, as the player does.</summary>
    public void SetOutFor(OverworldPOI point)
    {
        Root.menuManager.selectedScenario = Root.menuManager.GetAvailableFactionScenarios()[0];
        Root.NewGame();
        OverlayHandler.current.HideEvent();
        OverlayHandler.current.CreateNav([point]);
        game.Click("Navigation");
        game.Click("Begin Scan");
        game.Wait(2);
        game.Click(point.displayName);
        game.Click("Confirm");
    }

    public void Dispose() => game.Dispose();
}
