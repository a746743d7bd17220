/*
 * Fills a fixed table that ties each identifier to the factory making it. The factories are handed
 * over uncalled, and the inherited Add wraps each one so that it gives null unless GameMaster
 * exists at the moment it is called.
 */
namespace Norvane.Space;

/// <summary>
/// Goods that the voyage's crews, raiders and stations carry, made by the older catalogue's factories. Like all the
/// voyage's catalogues, they exist only while a voyage runs.
/// </summary>
public sealed class VoyageGoodsDirectory : VoyageDirectory
{
    /// <summary>
    /// GameMaster is looked at when goods are asked for, not here, so the table may be filled
    /// before a voyage begins.
    /// </summary>
    public override void InitDirectory()
    {
        // Benjamin's kit asks for this exact name: renamed here alone, it would drop out of his
        // kit without an error.
        Add("glock_receiver2", UnusedDirectory.CreateGlockReceiver2);
        Add("mp9_receiver", UnusedDirectory.CreateMP9Receiver);
        Add("ump_receiver", UnusedDirectory.CreateUMPReceiver);
        Add("shotgun_receiver", UnusedDirectory.CreateShotgunReceiver);
        Add("shotgun_stock", UnusedDirectory.CreateShotgunStock);
        Add("shotgun_grip", UnusedDirectory.CreateShotgunGrip);
        Add("frag_grenade", UnusedDirectory.FragGrenade);
        Add("energy_credit_counterfeit", UnusedDirectory.EnergyCreditCounterfeit);
        Add("bear_paw_box", UnusedDirectory.BearPawBox);
        Add("lunch_box", UnusedDirectory.LunchBox);
        Add("soap", UnusedDirectory.Soap);
        Add("box_tea_bag", UnusedDirectory.BoxTeaBag);
        Add("packet_black_cigarette", UnusedDirectory.PacketCigaretteBlack);
        Add("bedsheet", UnusedDirectory.Bedsheet);
        Add("lifeweed", UnusedDirectory.Lifeweed);
        Add("lifeweed_seed", UnusedDirectory.LifeweedSeed);
        Add("bed", UnusedDirectory.CreateBed);
        Add("mirrior_cabinet", UnusedDirectory.CreateMirrorCabinet);
        Add("end_table", UnusedDirectory.CreateEndTable);
        Add("power_analyser", UnusedDirectory.CreatePowerAnalyser);
        Add("industrial_fridge", UnusedDirectory.CreateIndustrialFridge);
        Add("automatic_meat_processor", UnusedDirectory.AutomaticMeatProcessor);
        // These two are made by XenoMeat and carry its XENO_MEAT_TAG.
        Add("raw_xeno_meat", XenoMeat.RawXenoMeat);
        Add("small_raw_xeno_meat", XenoMeat.SmallRawXenoMeat);
    }
}
