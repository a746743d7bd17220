namespace Norvane.Space;

/// <summary>
/// The ship's systems and nav disks, which the older catalogue makes but gives no identifiers. They are
/// registered only once a voyage has begun, so that the store's own catalogue stays as it is.
/// </summary>
public sealed class VoyageItemDirectory : VoyageDirectory
{
    public override void InitDirectory()
    {
        Add("nav_system", UnusedDirectory.NavigationSystem);
        Add("propulsion_system", UnusedDirectory.PropulsionSystem);
        Add("water_recycler_system", UnusedDirectory.WaterRecyclerSystem);
        Add("autonomous_medical_system", UnusedDirectory.AutonomousMedicalSystem);
        Add("hull_repair_system", UnusedDirectory.HullRepairSystem);
        Add("mining_system", UnusedDirectory.MiningDrillSystem);
        Add("salvage_system", UnusedDirectory.SalvageGantrySystem);
        Add("armor_conditioner_system", UnusedDirectory.ArmorConditionerSystem);
        Add("hydroponic_system", UnusedDirectory.HydroponicSystem);
        Add("bio_printer_system", UnusedDirectory.BioPrinterSystem);
        Add("makeshift_hull", UnusedDirectory.MakeShiftHullSystem);
        Add("civilian_hull", UnusedDirectory.CivilianHullSystem);
        Add("heavy_duty_hull", UnusedDirectory.HeavyDutyHullSystem);
        Add("armored_hull", UnusedDirectory.ArmoredHullSystem);
        Add("battery_hub", UnusedDirectory.CreateBatteryHub);
        Add("passenger_cabin", UnusedDirectory.PassengerCabin);
        Add("nav_disk", UnusedDirectory.NavDisk);
    }
}
