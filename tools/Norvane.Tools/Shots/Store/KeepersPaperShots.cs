namespace Norvane.Tools;

internal static class KeepersPaperShots
{
    // A merchant who buys anything, with Hesper's note laid out beside a good he would pay for.
    [Shot("tablet-keepers-note")]
    private static void KeepersNote(GameSession game)
    {
        game.StartRun();
        game.Wait(3);
        game.OpenShutter(keepQueue: false);
        var note = IntelHelper.CreateMentorNote2();
        var goods = DirectoryMaster.Item("cup_noodle", isOwned: true);
        foreach (var item in (GameItem[])[note, goods])
            GraphUtils.TryAcceptAll(game.MainStock, (GameItemElement)item);
        game.Meet(GameSession.Buyer(wants: TypeHelper.ALL_TYPE));
        game.LayOut(note, goods);
        game.Wait(1);
    }
}
