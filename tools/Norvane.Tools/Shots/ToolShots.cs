/*
 * Shows tools in use: two labelers that share Label and differ in the item id they pass, and a
 * toolbox filled in two ways before it is opened.
 */
namespace Norvane.Tools;

internal static class ToolShots
{
    [Shot("labeler")]
    private static void Labeler(GameSession game) => Label(game, "labeler");

    [Shot("labeler-blue")]
    private static void BlueLabeler(GameSession game)
    {
        Label(game, "labeler_blue");
        // Relies on Label having left the labeler ready for text.
        game.Type("Spring water, honest");
    }

    [Shot("toolbox")]
    private static void Toolbox(GameSession game)
    {
        game.StartRun();
        game.Wait(1);
        var box = game.Stock("toolbox");
        game.Use(game.Stock("scrap_metal"), on: box);
        game.Stock("screwdriver", into: ToolboxHelper.GetToolboxSlots(box)[0]);
        game.DoubleClick(GameSession.PictureOf(box));
        game.Hover("Store fixtures/Bed", seconds: 0.1f);
    }

    private static void Label(GameSession game, string labeler)
    {
        game.StartRun();
        game.Wait(1);
        // Arguments are evaluated left to right, so the labeler is stocked first, then the bottle,
        // which is filled before the labeler is used on it.
        game.Use(game.Stock(labeler), on: game.Stock("bottled_water").With(WaterHelper.FillWithRustWater));
    }
}
