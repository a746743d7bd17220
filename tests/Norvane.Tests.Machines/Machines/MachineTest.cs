/*
 * Adds machine helpers to the store tests: charged batteries, item counts, and opening a machine's
 * window and clicking the buttons in its panels. Deriving tests use these together with the game
 * session they inherit.
 */
using Norvane.Tests.Store;

namespace Norvane.Tests.Machines;

public abstract class MachineTest : StoreTest
{
    protected GameItemElement Battery(int charge, GraphNodeStorage? into = null)
    {
        var battery = Game.Stock("energy_credit", into);
        PowerHelper.SetPowerSourceAt(battery, charge);
        return battery;
    }

    protected static int Charge(GameItem battery) => PowerHelper.GetAvailableEnergyFromItem(battery);

    protected static int Count(string identifier) => Entry.GetItemCountById(identifier);

    protected T Open<T>(T item)
        where T : GameItem
    {
        Game.Wait(2);
        // The window is moved to a fixed place, and the step after it lets the move take effect
        // before a test clicks.
        item.contentWindow!.Show().handler.MoveTo(20, -20);
        Game.Step();
        return item;
    }

    /// <summary>Clicks a button of a machine's open window: the panel's only one, or one of its stack.</summary>
    protected void Press(GameItem machine, string panel, int place = 0)
    {
        var row = (MachineryPanelRow)machine.contentWindow!.childElement!;
        var content = row.GetPanel(panel)!.content!;
        // A lone button ignores place; otherwise the stack's element at place must be a button, or
        // the cast throws.
        var button = content as MachineryButton ?? (MachineryButton)((MachineryStack)content).elements[place];
        Game.Click(button.plate);
    }
}
