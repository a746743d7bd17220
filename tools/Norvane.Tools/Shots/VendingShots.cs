namespace Norvane.Tools;

public static class VendingShots
{
    [Shot("store-vending")]
    public static void Machines(GameSession game)
    {
        game.StartRun();
        VendingMachineHelper.UnlockVendingMachine();
        VendingFountainHelper.UnlockVendingFountain();
        var machine = game.Entry.vendingMachineElement.currentItem!;
        game.Stock(SampleGoods.Cheese, into: machine);
        Show(machine, new Vector2(260, -70));
        Show(game.Entry.vendingFountainElement.currentItem!, new Vector2(260, -200));
        game.Step();
        var core = (GameItemElement)
            machine.FindAllChildItems().Single(item => item.IsID(VendingMachineHelper.MachineCoreId));
        game.Hover(core.handler.rectangle.ScreenRect().Center);
        game.Wait(1);
    }

    private static void Show(GameItem machine, Vector2 place)
    {
        machine.contentWindow!.Show();
        machine.contentWindow.handler.rectangle.AnchoredPosition = place;
    }
}
