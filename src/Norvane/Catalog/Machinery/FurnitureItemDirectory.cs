/*
 * Registers the machines and builds the power block. CreatePowerBlock attaches a handler for the
 * early part of the cycle end, and that handler calls the private ChargeNeighbours, which picks
 * the sprite and the amount of charge before PowerHelper does the charging.
 */
using static Norvane.Catalog.Recipe;

namespace Norvane.Catalog;

/// <summary>The machines. Nearly all are built by the area that runs them.</summary>
public sealed partial class FurnitureItemDirectory : ItemDirectory
{
    /// <summary>
    /// The keys must stay in step with the factories: powerblock is the same string that
    /// CreatePowerBlock hands to Goods. CreateTestGizmo belongs to this class too and is registered
    /// like the rest.
    /// </summary>
    public override void InitDirectory()
    {
        Add("furnace", MachineFurnace.Furnace);
        Add("hydroponic", MachineHydroponic.Hydroponic);
        Add("plant_dna_manipulator", MachineDnaManipulator.DnaManipulator);
        Add("printer", MachinePrinter.Printer);
        Add("deal_maker", MachineDealMaker.DealMaker);
        Add("recharger", MachineRecharger.Recharger);
        Add("powerblock", CreatePowerBlock);
        Add("makeshift_reactor", ReactorHelper.CreateReactor);
        Add("security_alarm", MachineAlarm.Alarme);
        Add("storage_coordinator", MachineStorageCoordinator.StorageCoordinator);
        Add("mirage_projector", MachineProjector.Projector);
        Add("moisture_farm", MachineMoistureFarm.MoistureFarm);
        Add("water_purifier", MachinePurifier.WaterPurifier);
        Add("desequencer", MachineDesequencer.Desequencer);
        Add("bottle_printer", MachineBottlePrinter.BottlePrinter);
        Add("box_dispenser", MachineBoxDispenser.BoxDispenser);
        Add("heating_plate", MachineHeatingPlate.HeatingPlate);
        Add("blender", MachineBlender.Blender);
        Add("evaporator", MachineEvaporator.Evaporator);
        Add("chem_finisher", MachineChemFinisher.ChemFinisher);
        Add("cassette_player", MachineCassettePlayer.CassettePlayer);
        Add("vending_machine", VendingMachineHelper.VendingMachine);
        Add("vending_fountain", VendingFountainHelper.VendingFountain);
        Add("vending_machine_core", VendingMachineHelper.VendingMachineCore);
        Add("vending_fountain_core", VendingFountainHelper.VendingFountainCore);
        Add("test_gizmo", CreateTestGizmo);
        Add("wine_rack", MachineWineRack.AgeWell);
        Add("fridge", MachineFridge.Fridge);
    }

    public static GameItem CreatePowerBlock()
    {
        // Held in a local because the handler below must refer to this very block; a further call
        // makes its own block and handler.
        var block = Goods("powerblock", Sheet.Tools, "powerblock", value: 200)
            .WithDescription()
            .WithFlavour()
            .Important()
            .OfTypes("MACHINE")
            .With(AudioHelper.InitSmallMachine);

        // Early, so that machines find their batteries charged the same night.
        block.onCycleEndEarlySlotItemFunc = (_, _, _) => ChargeNeighbours(block);
        return block;
    }

    private static void ChargeNeighbours(GameItem block)
    {
        var hasPower = PlayerStore.Instance.isPowerOn;
        // Set in both cases, so a lit block goes back to the plain sprite at the first cycle end
        // without power.
        block.SetSprite(Sheet.Tools, hasPower ? "powerblock_on" : "powerblock");
        // Without power nothing is charged. With it the amount passed on is 2, or 4 once
        // commercial power is unlocked.
        if (hasPower)
            PowerHelper.ChargeNeighbours(block, NetworkUpgrade.IsCommercialPowerUnlocked() ? 4 : 2);
    }
}
