/*
 * Sets up a station's machines and the events that greet a crew, each from a ship made ready by
 * SetOut. The machines are filled through their slots and opened side by side in their own
 * windows. The greetings go through Arrive, which puts a place ahead of the ship and lets the
 * event triggers start the event. Choices are then run in code on the current event, which is
 * shown again to bring the result up.
 */
namespace Norvane.Tools;

/// <summary>The fittings of a station: a fountain in each state its buttons can show, and a paste dispenser.</summary>
internal static class StationShots
{
    [Shot("station-fittings")]
    private static void Fittings(GameSession game)
    {
        VoyageTourShots.SetOut(game, presses: 0);
        var crew = new GameCharacterItem("crew", GameCharacterItem.CharacterAtlas, "empty_character_yellow", "Crew");
        crew.EnableTag("player");
        // Thirst stands 150 short of its maximum, which leaves this member room to drink.
        crew.currentThirst = crew.maxThirst - 150;
        GameMaster.current.raidManager.playerParty.characterItems.Add(crew);

        // The first fountain has an empty bottle, the second one with 450 of its 500 filled, and
        // the third neither bottle nor battery.
        Open(Fountain(bottleHolding: 0, energy: 3), left: 10, top: 10);
        Open(Fountain(bottleHolding: 450, energy: 3), left: 270, top: 10);
        Open(DirectoryMaster.Item("water_fountain", isOwned: true), left: 10, top: 145);
        var dispenser = DirectoryMaster.Item("nutrition_paste_dispencer", isOwned: true);
        var slots = GraphUtils.FindAllChildrenType<GameSlotInventory>(dispenser);
        // The battery goes in before Dispence is called, which is handed both slots: the first for
        // what comes out, the second for the power.
        GraphUtils.TryAcceptAll(slots[1], Battery(12));
        StationMachinerieHelper.Dispence(slots[0], slots[1]);
        Open(dispenser, left: 270, top: 145);
        game.Wait(1);
    }

    /// <summary>A station's customs greeting, with what the radio picked up about it.</summary>
    [Shot("station-arrival")]
    private static void Arrival(GameSession game) =>
        Arrive(game, () =>
            new OverworldStation
            {
                generatedStation = new Station(new Room("Dock", Room.Type.Ship))
                {
                    feature = [StationFeature.CreateEnergyFarm(), StationFeature.CreateFoodShortage()],
                },
            }
        );

    /// <summary>The hospital ship, after the crew has asked who they are.</summary>
    [Shot("space-encounter")]
    private static void Encounter(GameSession game)
    {
        Arrive(game, () => new OverworldSpace { identifier = "hospital_ship" });
        var e = GameMaster.current.shipManager.currentEvent!;
        // Choices are picked by their position in the event, so a new order there changes what
        // this shows. The second is looked up only after the first has run.
        e.choices[0].choiceAction!();
        e.choices[1].choiceAction!();
        OverlayHandler.current.ShowEvent();
        game.Wait(1);
    }

    /// <summary>The welcome to the voyage as it opens, then with the page on the hull and the hint to begin.</summary>
    [Shot("voyage-welcome")]
    private static IEnumerable<string> Welcome(GameSession game)
    {
        // The welcome has to stay open here, as SetOut would otherwise end it and leave no event
        // to read below.
        VoyageTourShots.SetOut(game, presses: 0, keepTheWelcome: true);
        yield return "opened";
        game.Click("Choose Action");
        game.MoveTo(new Vector2(4, 4));
        game.Step(3);
        yield return "choices";
        game.Click("Cancel");
        var e = GameMaster.current.shipManager.currentEvent!;
        e.choices[2].choiceAction!();
        e.choices[4].choiceAction!();
        // The choices ran without a click, so the event is shown again for the page to catch up.
        OverlayHandler.current.ShowEvent();
        game.Wait(1);
        yield return "hull";
    }

    /// <summary>
    /// The place comes as a function, so that it is made only after SetOut has launched the voyage.
    /// </summary>
    static void Arrive(GameSession game, Func<OverworldPOI> point)
    {
        VoyageTourShots.SetOut(game, presses: 0);
        var ships = GameMaster.current.shipManager;
        (ships.nextPOI, ships.isTransit) = (point(), false);
        EventTriggerManager.current.CheckEventTriggers();
        game.Wait(1);
    }

    static GameItem Fountain(int bottleHolding, int energy)
    {
        var fountain = DirectoryMaster.Item("water_fountain", isOwned: true);
        // Slots are used in the order they are found: the bottle in the first, the battery in the
        // second.
        var slots = GraphUtils.FindAllChildrenType<GameSlotInventory>(fountain);
        var bottle = DirectoryMaster.Item("bottled_water", isOwned: true);
        bottle.SetTag("LIQUID_CONTAINER_MAX", 500).SetTag("LIQUID_CONTAINER_CURRENT", bottleHolding);
        GraphUtils.TryAcceptAll(slots[0], bottle);
        GraphUtils.TryAcceptAll(slots[1], Battery(energy));
        return fountain;
    }

    static GameItem Battery(int energy) =>
        DirectoryMaster.Item("energy_credit", isOwned: true).SetTag(PowerHelper.POWER_SOURCE_ITEM_ENERGY, energy);

    /// <summary>
    /// Height is counted upwards, so a top of 145 is passed on as -145.
    /// </summary>
    static void Open(GameItem item, int left, int top) =>
        item.contentWindow!.SetTitle(item.name).Show().handler.MoveTo(left, -top);
}
