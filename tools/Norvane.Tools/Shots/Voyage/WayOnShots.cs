namespace Norvane.Tools;

/// <summary>What the ship is told where the way on is narrow: customs done with it, its cells drained, no trader near.</summary>
internal static class WayOnShots
{
    static ShipManager Ships => GameMaster.current.shipManager;

    /// <summary>Customs, the hold searched and the ship cleared: nothing is left to choose, and the log says to dock.</summary>
    [Shot("station-arrival-cleared")]
    private static void Cleared(GameSession game)
    {
        VoyageTourShots.SetOut(game, presses: 0);
        (Ships.nextPOI, Ships.isTransit) = (
            new OverworldStation { generatedStation = new Station(new Room("Dock", Room.Type.Ship)) },
            false
        );
        EventTriggerManager.current.CheckEventTriggers();
        game.Wait(1);
        game.Click("Choose Action");
        game.Click("Accept the inspection.");
        game.Wait(1);
    }

    /// <summary>Stranded in orbit of a station held by hostiles, where no one trades.</summary>
    [Shot("voyage-stranded-no-trader")]
    private static void Stranded(GameSession game)
    {
        VoyageTourShots.SetOut(game, presses: 0);
        var port = new OverworldStation
        {
            displayName = "Hospital Station",
            isHostile = true,
            generatedStation = new Station(new Room("Dock", Room.Type.Ship)) { stationName = "Hospital Station" },
        };
        Ships.StartTransit(0, port);
        NavigationHelper.ResetNavProgress();
        Drain(Cells());
        game.Step(2);
        game.Click("Wait");
        game.Wait(1.5f);
    }

    /// <summary>The barter's score with the Battery Hub sold and the one cell left aboard drained, in the hold.</summary>
    [Shot("voyage-barter-cells-empty")]
    private static void CellsEmpty(GameSession game)
    {
        VoyageTourShots.SetOut(game, presses: 0);
        var hub = GraphUtils.FindAllChildrenType<GameItem>(Ships.ship!).First(item => item.identifier == "battery_hub");
        var cells = GraphUtils.FindAllChildrenType<GameItem>(hub).Where(cell => cell != hub).ToList();
        foreach (var item in cells.Append(hub))
            item.parentInventory!.Expel(item);
        var bay = GraphUtils.FindAllChildrenType<GameItem>(Ships.ship!).First(item => item.identifier == "storage_bay");
        GraphUtils.TryAcceptAll(bay, cells[0]);
        Drain(Cells());
        OverlayHandler.current.ShowBarter(TraderFactory.CreateTrader());
        game.Step(2);
        game.Hover("Barter score: 0");
        game.Step(3);
    }

    static List<GameItem> Cells() =>
        [
            .. GraphUtils
                .FindAllChildrenType<GameItem>(Ships.ship!)
                .Where(item => item.IsTag(PowerHelper.POWER_SOURCE_ITEM_TAG)),
        ];

    static void Drain(List<GameItem> cells) => cells.ForEach(cell => PowerHelper.SetPowerSourceAt(cell, 0));
}
