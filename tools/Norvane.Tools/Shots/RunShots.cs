/*
 * Shows a run at moments that interrupt it: the escape menu, the game over and a failed save.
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
        // The goods are stocked before the save, so the menu opens over a run that was read back.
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
        SaveNotice.SaveFailed();
    }
}
