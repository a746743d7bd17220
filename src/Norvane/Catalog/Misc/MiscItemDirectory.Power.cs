/*
 * Builds energy cells and the converter sold beside them. The ordinary cells pass through Cell,
 * which sets the maker, charge, bandwidth and casing price, while the hypertech cell and the
 * converter have helpers of their own. Charge lives in the item's tags, where Breed reads and
 * raises it at the end of a cycle for the breeder cell. A new ordinary cell should go through
 * Cell, because the value given to its base item is overwritten there.
 */
using static Norvane.Catalog.Recipe;

namespace Norvane.Catalog;

// What goes into a machine's battery slot. A cell is worth its casing plus its charge.
public sealed partial class MiscItemDirectory
{
    private const string CellMaker = "eminence";
    /// <summary>
    /// Shared by InitRecharge and Breed, so the rate the cell is set up with and the amount it
    /// gains stay the same.
    /// </summary>
    private const int BreederRecharge = 4;

    public static GameItem EnergyCredit() =>
        Cell(Goods("energy_credit", Sheet.Tools, "battery100", value: 0), charge: 100, bandwidth: 10, casing: 10)
            .WithDescription()
            .WithFlavour();

    public static GameItem EnergyCreditExtended() =>
        Cell(
                Goods("energy_credit_ext", Sheet.Tools, "battery_ext100", value: 0),
                charge: 250,
                bandwidth: 10,
                casing: 30
            )
            .WithDescription()
            .WithFlavour();

    public static GameItem EnergyCreditBreeder() =>
        Cell(
                Goods("energy_credit_breeder", Sheet.Tools2, "sbattery100", value: 0),
                charge: 100,
                bandwidth: 4,
                casing: 400
            )
            .WithDescription()
            .With(cell =>
            {
                PowerHelper.InitRecharge(cell, BreederRecharge);
                // Assigned after InitRecharge and not added with +=, so this handler replaces
                // whatever was set in that field before.
                cell.onCycleEndEarlySlotItemFunc = (self, _, _) => Breed(self);
            });

    // A newer cell than the rest: a language may not have its texts yet.
    public static GameItem DisposableBattery() =>
        Cell(
                Unnamed(Sheet.Tools, "battery_dis100", value: 0)
                    .SetName(ItemTextOrDefault("item_energy_credit_dis_name", "Disposable Battery")),
                charge: 1000,
                bandwidth: 10,
                casing: 0
            )
            .DescribedAs(
                ItemTextOrDefault(
                    "item_energy_credit_dis_desc",
                    "A high-capacity single-use energy cell. Cannot be recharged."
                )
            )
            .FlavouredAs(
                ItemTextOrDefault("item_energy_credit_dis_flavor", "Favoured on the upper level for its convenience.")
            )
            .With(PowerHelper.InitDisposable, cell => PowerHelper.SetPowerSourceValuePercent(cell, 110));

    /// <summary>
    /// Does not pass through Cell: its value of 2500 is given directly, and InitHypertechBattery
    /// takes an output in place of charge and bandwidth.
    /// </summary>
    public static GameItem EnergyCreditHypertech() =>
        Goods("hypertech_power_cell", Sheet.Tools2, "battery_hyp", value: 2500)
            .WithDescription()
            .MadeBy(CellMaker)
            .With(cell => HypertechBatteryHelper.InitHypertechBattery(cell, output: 12));

    public static GameItem CurrentConverter() =>
        Goods("current_converter", Sheet.Tools2, "current_converter", value: 300)
            .WithDescription()
            .MadeBy(CellMaker)
            .With(converter => CurrentConverterHelper.InitCurrentConverter(converter, rate: 1.5f));

    /// <summary>
    /// Turns a plain item into a cell and returns the same item for chaining. For the basic cell
    /// this means a charge of 100, a bandwidth of 10 and a unit value of 10 in place of the 0 it
    /// was created with.
    /// </summary>
    private static GameItem Cell(GameItem cell, int charge, int bandwidth, int casing)
    {
        PowerHelper.InitPowerSourceItem(cell.MadeBy(CellMaker), charge, bandwidth);
        // Set after the power source is initialised, so the casing price is the value that stands
        // when the method returns.
        cell.unitBaseValue = casing;
        return cell;
    }

    /// <summary>
    /// Adds one cycle's recharge without passing the cell's maximum. With a maximum of 100, a
    /// charge of 50 becomes 54, and 98 becomes 100 because 102 is cut off.
    /// </summary>
    private static void Breed(GameItem cell)
    {
        const string charge = "power_source_item_energy";
        cell.SetTag(
            charge,
            Math.Min(cell.GetTagInt("power_source_item_max_energy"), cell.GetTagInt(charge) + BreederRecharge)
        );
        // Has to follow the tag change, or the sprite would be chosen from the old charge.
        PowerHelper.UpdateEnergyCreditSprite(cell);
    }

    /// <summary>
    /// Keeps the "Item" table name in one place; the caller supplies the English text to use when
    /// the key has no entry.
    /// </summary>
    private static string ItemTextOrDefault(string key, string english) =>
        LocHelper.GetLocalizedOrDefault("Item", key, english);
}
