/*
 * Supplies the size scale that drop tables are indexed by, one shared instance with a lab table,
 * and static builders for hub batteries and raider loot. The builders make a new table on each
 * call and leave the instance alone. LabDrops wraps the very table held in LabDropTableProba, so a
 * change to that table shows in both.
 */
using static Norvane.Loot.Assembling;

namespace Norvane.Loot;

/// <summary>What is to be found in the rooms of a station, and on those who guard them.</summary>
public sealed partial class DropDirectory
{
    /// <summary>
    /// DropTable.Sized subtracts DESTITUTE to get an index, so the order must stay poorest first.
    /// RICH gives 4, the last of five elements; OPULENCE gives 5, finds none and so draws once.
    /// </summary>
    public enum DropTableSize
    {
        DESTITUTE = 1,
        POOR,
        MEDIOCRE,
        ADEQUAT,
        RICH,
        OPULENCE,
    }

    private static readonly Lock padlock = new();
    private static DropDirectory? instance;

    public readonly Drops LabDrops;
    public readonly DropTable LabDropTableProba;
    public readonly DropTableItem cash = new() { weight = 5, dropFunction = count => Owned("coin").SetAmount(count) };
    public readonly DropTableItem injector = new()
    {
        weight = 5,
        dropFunction = count => Owned("red_injector").SetAmount(count),
    };

    private DropDirectory()
    {
        LabDropTableProba = new DropTable { tableCount = 5, dropTableItems = [cash, injector] };
        LabDrops = Drops.Of(LabDropTableProba);
    }

    public static DropDirectory Instance
    {
        get
        {
            // Held over both the check and the creation, so that two threads cannot each make an
            // instance.
            lock (padlock)
                return instance ??= new DropDirectory();
        }
    }

    public static List<GameItem> GetBatteryForStationBatteryHub()
    {
        // Weights add up to 100 and so read as percent: a breeder comes up in 2 draws of 100.
        var batteries = new DropTable { tableCount = RNG.GetRandomInt(1, 4) }
            .AddDrop(49, "energy_credit")
            .AddDrop(49, "energy_credit_counterfeit")
            .AddDrop(2, "energy_credit_breeder")
            .GetDropped();
        batteries.ForEach(PowerHelper.RandomizedEnergyCredit);
        return batteries;
    }

    /// <summary>
    /// Weights add up to 65, so weight 5 wins one draw in 13. A tableCount of zero or less gives an
    /// empty list.
    /// </summary>
    public static Drops GetRaiderDrop(int tableCount) =>
        Drops.Of(
            new DropTable { tableCount = tableCount }
                .AddDrop(5, "soda_red")
                .AddDrop(5, "bottled_water")
                .AddDrop(5, "small_bottled_water")
                .AddDrop(1, "bottled_water_premium")
                .AddDrop(5, "processed_milk")
                .AddDrop(5, "processed_juice")
                .AddDrop(3, "pack_rib_sandwich")
                .AddDrop(5, "cat_bar")
                .AddDrop(5, "bear_paw_cookie")
                .AddDrop(5, "nutrifruit")
                .AddDrop(5, "cup_noodle")
                .AddDrop(1, "box_tampon")
                .AddDrop(5, "packet_red_cigarette")
                .AddDrop(5, "packet_black_cigarette")
                .AddDrop(1, "pack_condom")
                .AddDrop(1, "energy_credit")
                .AddDrop(1, "armor_lining")
                .AddDrop(1, FullBearPawBox)
                .AddDrop(1, "canteen")
        );
}
