/*
 * Stages the store for pictures: the shutter, clients, rent, violence, the stockroom and tooltips.
 * A method drives a new run to one state and returns there, so whatever is on screen at its end is
 * the result. Some scenes are chained by plain calls: ClosingEarly, Magnifier, Shooting and Arrest
 * begin with Client, Shot with Shooting, and Body with Shot. A change to the clients or waits in
 * Client therefore reaches six other scenes.
 */
namespace Norvane.Tools;

static class StoreShots
{
    [Shot("store-closed")]
    static void Closed(GameSession game)
    {
        game.StartRun();
        game.Hover(StoreShutterButton.Instance);
        game.Wait(2.5f);
    }

    [Shot("store-opening")]
    static void Opening(GameSession game)
    {
        game.StartRun();
        game.Click("Store fixtures/Lamp");
        game.Click("Store fixtures/Poster");
        game.Click(StoreShutterButton.Instance);
        game.Wait(1.5f);
    }

    [Shot("store-client")]
    static void Client(GameSession game)
    {
        game.StartRun();
        game.OpenShutter(keepQueue: false);
        // These four go straight onto the waiting stack and a fifth is served below, so one client
        // talks while four wait.
        for (var waiting = 0; waiting < 4; waiting++)
            game.Store.storeClientManager.clientStack.Add(GameSession.Visitor());
        game.Serve(GameSession.Visitor("Fell off a hauler. Twice. You want it or do I walk?"));
        game.Hover("Store fixtures/Bell");
        game.Wait(0.9f);
    }

    [Shot("store-rent-day")]
    static void RentDay(GameSession game)
    {
        game.StartRun();
        // The balance equals the store's buy price exactly when the landlord is served.
        game.Store.playerCash = game.Store.GetStoreBuyPrice();
        game.Serve(StoreClientList.CreateLandlordClient());
        // Runs until there are choices to pick from, not for a set time, so the scene still stops
        // at the right place if the landlord's lines change.
        game.HurryUntil(() => game.Conversation.dialogChoiceBubbles.Count > 0);
    }

    [Shot("store-rent-paid")]
    static void RentPaid(GameSession game)
    {
        game.StartRun();
        game.Wait(3);
        (StoreStation.Instance.dayCounter, game.Store.dayUntilRent) = (7, 0);
        // Day 7 and a countdown of 0 are set first, so that OnRentPaid works from them and not
        // from the values of a new run.
        game.Store.OnRentPaid();
        game.Step();
    }

    [Shot("store-inventor")]
    static void Inventor(GameSession game)
    {
        game.StartRun();
        game.Allow("front counter full");
        game.Stock("sec_box");
        game.Serve(StoreClientList.CreateInventor());
        // The pattern matches only a line that has no next one. While there is no current dialog
        // it fails on null, so the run goes on.
        game.HurryUntil(() => game.Conversation.GetCurrentDialog() is { nextDialogue: null });
        game.Wait(2);
    }

    [Shot("store-closing-early")]
    static void ClosingEarly(GameSession game)
    {
        Client(game);
        game.Click(StoreShutterButton.Instance);
    }

    [Shot("store-magnifier")]
    static void Magnifier(GameSession game)
    {
        Client(game);
        game.Click("Store fixtures/Magnifying glass");
        game.Wait(0.6f);
    }

    [Shot("store-shooting")]
    static void Shooting(GameSession game)
    {
        Client(game);
        Shotgun.Unlock();
        game.HoldFixture("Shotgun");
        game.Wait(1.2f);
    }

    [Shot("store-shot")]
    static void Shot(GameSession game)
    {
        Shooting(game);
        // Shooting leaves the shotgun held, so this click on the middle of the screen is made with
        // it in hand.
        game.Click(Screen.Bounds.Center);
        game.Step(2);
    }

    [Shot("store-body")]
    static void Body(GameSession game)
    {
        Shot(game);
        game.Wait(4);
    }

    [Shot("store-arrest")]
    static void Arrest(GameSession game)
    {
        Client(game);
        game.HoldFixture("Security button");
        game.WaitUntil(() => DialogUIManager.Instance.secBubble.Node.ActiveInHierarchy, timeout: 60);
        game.Wait(1.5f);
    }

    [Shot("store-sort-menu")]
    static void SortMenu(GameSession game)
    {
        game.StartRun();
        game.Stock(SampleGoods.Cheese);
        game.Stock(SampleGoods.Revolver);
        game.Wait(2);
        var stock = game.MainStock;
        // Counted back from the grid's far edges, so the point follows the stock's size: in a grid
        // 10 wide and 8 high it would be (7.5, 6.5).
        game.RightClick(Stockroom.At(stock, stock.inventoryShape.width - 2.5f, stock.inventoryShape.height - 1.5f));
        game.Hover("Undo sort");
    }

    [Shot("store-machine-tooltip-over-hint")]
    static void MachineTooltipOverHint(GameSession game)
    {
        game.StartRun(tutorial: true);
        game.Click("Got it");
        game.OpenShutter(keepQueue: false);
        var furnace = (GameItemElement)PreBuiltItemHelper.CreateFurnace();
        game.MainStock.AcceptAt(furnace, new GridShapeBuilder().SetPosition(6, 5));
        // Switched on by hand, so that the hint is already up when the furnace is hovered.
        TutorialUIManager.Instance.tutorialCloseShutterDoor.SetActive(true);
        game.Wait(1);
        game.Hover(GameSession.PictureOf(furnace));
        game.Wait(1);
    }

    [Shot("store-long-line")]
    static void LongLine(GameSession game)
    {
        game.StartRun();
        game.Serve(GameSession.Visitor(LocHelper.GetLocalizedDialogue("dialog_inventor_accept_2")));
        game.Wait(2);
    }
}
