/*
 * Walks one new voyage from the menu through its setup to the ship and a scan, yielding a name at
 * each screen. It is a single path: each click needs the button that the step before brought up,
 * so the steps cannot change places. Unlike SetOut, it seats nobody and takes the scenario's crew
 * as it stands.
 */
namespace Norvane.Tools;

/// <summary>The voyage: its menu, the steps of a new voyage, and the ship in space.</summary>
public static class VoyageShots
{
    [Shot("voyage")]
    private static IEnumerable<string> Screens(GameSession game)
    {
        game.Launch(NorvaneGame.VoyageScene);
        game.Wait(1);
        yield return "menu";

        game.Click("New Game");
        yield return "faction";

        game.Click("Next");
        yield return "scenario";

        game.Click(">");
        game.Click(">");
        yield return "scenario-utility";

        game.Click("Next");
        yield return "seats";

        game.Click("Next");
        yield return "equipment";

        game.Click("Begin!");
        yield return "confirm";

        game.Click("Confirm");
        game.Wait(1.5f);
        yield return "ship";

        // The welcome is still open at this point, as nothing before has ended it.
        game.Press(Key.Escape);
        yield return "ship-orbit";

        var hub = GraphUtils
            .FindAllChildrenType<GameItem>(GameMaster.current.shipManager.ship!)
            .First(item => item.identifier == "battery_hub");
        game.Hover(GameSession.PictureOf(hub));
        yield return "ship-power";
        game.MoveTo(new Vector2(5, 5));

        var bay = GraphUtils
            .FindAllChildrenType<GameItem>(GameMaster.current.shipManager.ship!)
            .First(item => item.identifier == "storage_bay");
        game.DoubleClick(GameSession.PictureOf(bay));
        game.MoveTo(new Vector2(5, 5));
        yield return "ship-storage-bay";
        bay.contentWindow?.Hide();

        game.Click("Navigation");
        yield return "navigation";

        game.Click("Begin Scan");
        // Half a second catches the scan under way, and three more let it finish.
        game.Wait(0.5f);
        yield return "scanning";

        game.Wait(3f);
        yield return "scanned";
    }
}
