/*
 * Tests a doubtful bottle of water with a scanner or a strip, among other liquids in stock; Test
 * does the work and the shots only name the instrument.
 */
namespace Norvane.Tools;

internal static class WaterShots
{
    [Shot("water-scanner")]
    private static void Scanner(GameSession game) => Test(game, "aquascan");

    [Shot("water-strip")]
    private static void Strip(GameSession game) => Test(game, "water_test_strip");

    private static void Test(GameSession game, string instrument)
    {
        game.StartRun();
        WaterHelper.AddPureWater(game.Stock("large_bottled_water"), 1_500_000);
        WaterHelper.AddGutterflow(game.Stock("water_jug"), 3_000_000);
        WaterHelper.FillWithRustWater(game.Stock("water_pitcher"));
        game.Stock("liquid_luck");
        var suspect = WaterPremadeHelper.GhostWaterAsPureWater("bottled_water");
        // The bottle is made outside any inventory, so it is put in the main stock before the
        // instrument is used on it.
        GraphUtils.TryAcceptAll(game.MainStock, suspect);
        game.Use(game.Stock(instrument), on: suspect);
        game.Hover(GameSession.PictureOf(suspect));
        game.Wait(1);
    }
}
