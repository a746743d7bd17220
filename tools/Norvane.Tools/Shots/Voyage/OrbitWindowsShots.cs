namespace Norvane.Tools;

/// <summary>
/// The windows that open over the ship in orbit, the whole crew seated: a trade, the Storage Bay, the waits, the bag
/// the crew brings back from a drifting ship.
/// </summary>
internal static class OrbitWindowsShots
{
    static GameMaster Root => GameMaster.current;

    [Shot("voyage-orbit-windows")]
    private static IEnumerable<string> Windows(GameSession game)
    {
        VoyageTourShots.SetOut(game, presses: 0);
        game.MoveTo(new Vector2(4, 4));
        game.Step(3);
        yield return "ship";

        TraderFactory.Merchant("Travelling Merchant", []).BarterShow();
        game.Step(3);
        yield return "trade";

        game.Click(OverlayHandler.current.BarterWindow.topCloseButton);
        game.Step(3);
        var bay = GraphUtils
            .FindAllChildrenType<GameItem>(Root.shipManager.ship!)
            .First(item => item.identifier == "storage_bay");
        game.DoubleClick(GameSession.PictureOf(bay));
        game.MoveTo(new Vector2(4, 4));
        game.Step(3);
        yield return "storage-bay";

        game.Click(bay.contentWindow!.topCloseButton);
        var ships = Root.shipManager;
        (ships.nextPOI, ships.isTransit) = (
            new OverworldSpace { identifier = "ghost_ship", displayName = "Small Ship Signature" },
            false
        );
        EventTriggerManager.current.CheckEventTriggers();
        var happening = ships.currentEvent!;
        happening.choices.Single(choice => choice.choiceItem.name == "Board and investigate the ship.").choiceAction!();
        game.Step(3);
        happening.ForceEnd();
        OverlayHandler.current.HideEvent();
        game.Step(3);
        yield return "drifting-ship-bag";
    }
}
