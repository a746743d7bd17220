/*
 * Unlocks the vending machine and the fountain, opens both windows from their fixtures, and ends
 * with the pointer on the core inside the machine.
 */
namespace Norvane.Tools;

public static class VendingShots
{
    [Shot("store-vending")]
    public static void Machines(GameSession game)
    {
        game.StartRun();

        game.OpenShutter(keepQueue: false);
        VendingMachineHelper.UnlockVendingMachine();
        VendingFountainHelper.UnlockVendingFountain();
        // Read after the unlock calls, since the ! takes it for granted that the item is there.
        var machine = game.Entry.vendingMachineElement.currentItem!;
        game.Stock(SampleGoods.Cheese, into: machine);
        Show(game, "Vending machine", machine, new Vector2(260, -230));
        Show(game, "Vending fountain", game.Entry.vendingFountainElement.currentItem!, new Vector2(260, -370));
        game.Step();
        // Single throws unless exactly one item in the machine has the core's id.
        var core = (GameItemElement)
            machine.FindAllChildItems().Single(item => item.IsID(VendingMachineHelper.MachineCoreId));
        game.Hover(core.background);
        game.Wait(1);
    }

    // Opened from the corridor as the player opens it, so that it wears its name.
    private static void Show(GameSession game, string fixture, GameItem machine, Vector2 place)
    {
        game.Click($"Store fixtures/{fixture}");
        // Follows the click, because the window is taken to exist by now.
        machine.contentWindow!.handler.rectangle.AnchoredPosition = place;
    }
}
