namespace Norvane.Tools;

// The case on the wall, dressed, in each of its sizes: it has to read as a glass case of wares from across the room.
static class DisplayCaseShots
{
    [Shot("store-display-case")]
    static void Small(GameSession game) => Dressed(game);

    [Shot("store-display-case-medium")]
    static void Medium(GameSession game) => Dressed(game, entry => entry.UpgradeDisplayCaseI());

    [Shot("store-display-case-large")]
    static void Large(GameSession game) => Dressed(game, entry => entry.UpgradeDisplayCaseII());

    private static void Dressed(GameSession game, Action<NorvaneEntry>? upgrade = null)
    {
        game.StartRun();
        upgrade?.Invoke(game.Entry);
        game.Step();
        foreach (var good in new[] { "sign_food", "processed_cheese", "bottle_hot_sauce", "toilet_paper" })
            game.Stock(good, into: game.Showcase);
        game.Wait(2.5f);
    }
}
