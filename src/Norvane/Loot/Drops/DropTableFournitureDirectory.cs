/*
 * Draws furniture for living quarters and puts belongings into the beds. The table's functions
 * call PopulateFurniture once a piece is drawn, so each bed gets a roll of its own, which
 * AddLootToFourniture then inserts item by item.
 */
using static Norvane.Loot.Assembling;
using static Norvane.Loot.DropDirectory;

namespace Norvane.Loot;

/// <summary>Furniture, and what its last owner left in it.</summary>
public static class DropTableFournitureDirectory
{
    public static DropTable FournitureDropTableLivingQuarter(DropTableSize size) =>
        DropTable
            .Sized(size, [1, 2, 3, 4, 5])
            .AddDrop(3, () => PopulateFurniture(Owned("bed")))
            .AddDrop(3, () => PopulateFurniture(Owned("mirrior_cabinet")))
            .AddDrop(3, () => PopulateFurniture(Owned("end_table")));

    public static DropTable DropTableExemple(DropTableSize size) => DropTableDirectory.DropTableExemple(size);

    public static GameItem PopulateFurniture(GameItem fourniture)
    {
        // Pieces other than a bed come back as they were given.
        if (fourniture.identifier != "bed")
            return fourniture;

        // One amenity, plus a 25 percent chance of equipment and 50 percent each of medicine and
        // food. None of these tables contains furniture, so filling a bed cannot lead to another
        // bed.
        var belongings = Drops.Of(
            DropTableDirectory.DropTableAmenities(DropTableSize.DESTITUTE),
            DropTableDirectory.DropTableEquipment(DropTableSize.DESTITUTE),
            DropTableDirectory.DropTableBasicMedical(DropTableSize.DESTITUTE),
            DropTableDirectory.DropTableFood(DropTableSize.DESTITUTE)
        );
        AddLootToFourniture(fourniture, belongings.GetDrops());
        return fourniture;
    }

    public static void AddLootToFourniture(GameItem fourniture, List<GameItem> items)
    {
        foreach (var item in items)
        {
            // A result above zero counts as loot left over; it is logged and the loop goes on.
            if (GraphUtils.TryAcceptAll(fourniture, item) > 0)
                Debug.Log("Not all loot could be inserted");
        }
    }
}
