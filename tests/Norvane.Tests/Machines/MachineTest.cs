/*
 * Gives machine tests their shared helpers on top of the store tests: charged batteries, item
 * counts, tooltip text and opened windows.
 */
using System.Text.RegularExpressions;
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

    /// <summary>
    /// Markup is stripped so that tests can compare the words alone.
    /// </summary>
    protected static string Tooltip(GameItemElement item) => Regex.Replace(item.GetTooltip().nakedText, "<.*?>", "");

    protected T Open<T>(T item)
        where T : GameItem
    {
        // Game time has to pass before the window is shown, and one more step follows the move.
        Game.Wait(2);
        item.contentWindow!.Show().handler.MoveTo(20, -20);
        Game.Step();
        return item;
    }
}
