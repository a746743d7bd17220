/*
 * Shows hand tools and small goods in use, driven by the same clicks, drags and typing a player
 * would make. Label and Open start the run themselves, so a shot that calls one of them must not
 * start another; Toolbox and Debris start their own.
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
        game.Type("Spring water, honest");
    }

    [Shot("toolbox")]
    private static void Toolbox(GameSession game)
    {
        game.StartRun();
        game.Wait(1);
        var box = game.Stock("toolbox");
        game.Use(game.Stock("scrap_metal"), on: box);
        // The scrap goes in by being used on the box, the screwdriver straight into the first
        // slot, and both before the box is opened.
        game.Stock("screwdriver", into: ToolboxHelper.GetToolboxSlots(box)[0]);
        game.DoubleClick(GameSession.PictureOf(box));
        game.Hover("Store fixtures/Bed", seconds: 0.1f);
    }

    [Shot("scratch-card")]
    private static IEnumerable<string> ScratchCard(GameSession game)
    {
        Open(game, "scratcher");
        var fields = ScratcherUIManager.Instance.scratchInputs;
        // The first field is rubbed in nine rows and the second in only three, so one picture
        // shows two degrees of scratching.
        game.Rub(fields[0].Node, rows: 9);
        game.Rub(fields[1].Node, rows: 3);
        yield return "front";

        game.Click("Turn over");
        yield return "back";
    }

    [Shot("mind-reprogrammer")]
    private static void Reprogrammer(GameSession game)
    {
        MindReprogrammerHelper.AddCharge(Open(game, "mind_reprogrammer"), game.Stock("junk"));
        game.Hover("icon");
    }

    [Shot("debris")]
    private static void Debris(GameSession game)
    {
        game.StartRun();
        DebrisHelper.PlaceHoarderPiles();
        // Piles must be placed first, since taking element 0 of an empty result would throw.
        game.Hover(GameSession.PictureOf(DebrisHelper.FindPiles(DebrisHelper.TOOL_PILE_ID)[0]));
    }

    private static GameItemElement Open(GameSession game, string identifier)
    {
        game.StartRun();
        game.Wait(1);
        var item = game.Stock(identifier);
        game.DoubleClick(GameSession.PictureOf(item));
        return item;
    }

    private static void Label(GameSession game, string labeler)
    {
        game.StartRun();
        game.Wait(1);
        game.Use(game.Stock(labeler), on: game.Stock("bottled_water").With(WaterHelper.FillWithRustWater));
    }
}
