/*
 * Unlocks the two vending fixtures, puts cheese in the machine, shows both content windows
 * directly, and hovers the machine's core.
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
        var machine = game.Entry.vendingMachineElement.currentItem!;
        game.Stock(SampleGoods.Cheese, into: machine);
        Show(machine, new Vector2(260, -230));
        Show(game.Entry.vendingFountainElement.currentItem!, new Vector2(260, -370));
        game.Step();
        var core = (GameItemElement)
            machine.FindAllChildItems().Single(item => item.IsID(VendingMachineHelper.MachineCoreId));
        game.Hover(core.background);
        game.Wait(1);
    }

    /// <summary>
    /// Shows the window before moving it, so that the place given here is the last one set. The
    /// callers use the same x and a y 140 apart, which stacks the two windows.
    /// </summary>
    private static void Show(GameItem machine, Vector2 place)
    {
        machine.contentWindow!.Show();
        machine.contentWindow.handler.rectangle.AnchoredPosition = place;
    }
}
