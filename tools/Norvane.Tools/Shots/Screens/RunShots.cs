/*
 * Brings a run to its menus, its end and its save screens. The methods return nothing, so each
 * gets one picture of whatever is open when it returns. The load-screen shots build on each other:
 * SaveSomeRuns fills the save list, LoadScreen opens it, and Renaming and Deleting click on from
 * there.
 */
namespace Norvane.Tools;

public static class RunShots
{
    [Shot("run-escape-menu")]
    public static void EscapeMenu(GameSession game)
    {
        game.StartRun();
        game.Stock(SampleGoods.Revolver);
        game.Stock(SampleGoods.Cheese, game.Showcase);
        // The menu is then opened over a run that has been through a save and a load, goods
        // included.
        game.SaveAndReload();
        EscapeUIManager.Instance.OpenEscapeMenu();
    }

    [Shot("run-game-over")]
    public static void GameOver(GameSession game)
    {
        game.StartRun();
        game.Store.ExecuteGameOver("buyout");
        game.Wait(20);
    }

    [Shot("run-save-failed")]
    public static void SaveFailed(GameSession game)
    {
        game.StartRun();
        // Hands the notice an exception that was never thrown, so no save has to fail.
        SaveNotice.SaveFailed(new IOException("The save folder is in use."));
    }

    [Shot("run-load-screen")]
    public static void LoadScreen(GameSession game)
    {
        SaveSomeRuns(game);
        game.OpenLoadScreen();
    }

    [Shot("run-load-renaming")]
    public static void Renaming(GameSession game)
    {
        LoadScreen(game);
        game.Click("Plate 1/Title");
    }

    [Shot("run-load-delete")]
    public static void Deleting(GameSession game)
    {
        LoadScreen(game);
        game.Click("Plate 1/Delete");
    }

    [Shot("run-older-slot-list")]
    public static void OlderSlotList(GameSession game)
    {
        SaveSomeRuns(game);
        game.LeaveRun();
        SaveUIManager.Create(ConfirmPanelUIManager.Create()).OpenUI();
    }

    /// <summary>
    /// Saves twice in each of three runs with different starts, so the lists have several entries
    /// with different cash. The renaming comes last, since slot 0 must exist by then, and its long
    /// name tests the width of the title.
    /// </summary>
    private static void SaveSomeRuns(GameSession game)
    {
        foreach (
            var start in new[] { NewGameData.StartType.FENCE, NewGameData.StartType.FARMER, NewGameData.StartType.SCAV }
        )
        {
            game.StartRun(choices => choices.startType = start);
            game.SaveNextMorning(cash: 742);
            game.SaveNextMorning(cash: 1385);
        }

        SaveFiles.RenameSlot(0, "Everything fell off a hauler, officer");
    }
}
