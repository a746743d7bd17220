/*
 * Builds clients who sell one used gun with a chance of magazines, parts and ammunition. Each
 * factory pairs an identity with a kit method, and GunSeller attaches that method to the end of
 * the sales line, so the goods are rolled and laid only then. In each kit the gun is certain and
 * the rest is left to chance. SecondHand sets the wear, and MaybeSpareParts serves the two heavier
 * kits.
 */
using static Norvane.Clients.SpriteDict;
using static Norvane.Clients.StoreClient;
using static Norvane.Clients.StoreClientFactionSetup;
using static Norvane.Clients.Wares;
using static Norvane.Items.EquipmentCondition;
using static Norvane.Loot.PreBuiltItemHelper;

namespace Norvane.Clients;

// Each clears out one used gun, and whatever went with it.
public static partial class StoreClientListGun
{
    public static StoreClient CreateLLGunSeller() =>
        GunSeller(
            Create("ll_gun_seller", "name_lower_level_citizen", GetRandomScavSpriteName()).As(InitLowerLevelCitizen),
            LaySmallCalibreKit
        );

    public static StoreClient CreateMercGunSeller() =>
        GunSeller(
            Create("merc_gun_seller", "name_mercenary", GetRandomMercSpriteName()).As(InitLowerLevelCitizen),
            LayMercenaryKit
        );

    public static StoreClient CreateULGunSeller() =>
        GunSeller(
            Create("ul_gun_seller", "name_upper_level_citizen", GetRandomMercSpriteName()).As(InitUpperLevelCitizen),
            LayPoliceKit
        );

    /// <summary>
    /// The kit is passed as an action and not as finished goods, so creating a seller makes no
    /// items. The prices follow the rule named "discountedBuy20".
    /// </summary>
    private static StoreClient GunSeller(StoreClient seller, Action layOut) =>
        seller
            .ToSell()
            .PricingWith("discountedBuy20")
            .Saying(Script.ClientText(GetRandomSellGunDialogMessage()).Doing(layOut))
            .Complete();

    /// <summary>
    /// Rolled at each call, with even chances of Poor and Fair.
    /// </summary>
    private static EquipmentCondition SecondHand() => RNG.Roll(50) ? Poor : Fair;

    /// <summary>
    /// Makeshift sights and silencers are likelier than the proper ones, at 30 against 20. Each
    /// kind of ammunition gets four rolls, so at 15 the first yields 4 x 0.15 = 0.6 on average. The
    /// spare parts have rates of their own here, so a change to MaybeSpareParts does not reach this
    /// kit.
    /// </summary>
    private static void LaySmallCalibreKit() =>
        ForSale
            .Lay(CreateHandmadeGun(SecondHand()))
            .Maybe(40, "mag_22")
            .Maybe(30, "mag_22_high")
            .MaybeEach(20, "mag_22_ext", "laser")
            .Maybe(30, "laser_toy")
            .Maybe(20, "rds")
            .Maybe(30, "rds_makeshift")
            .Maybe(20, "silencer")
            .Maybe(30, "silencer_makeshift")
            .MaybeEach(12, "pistol_switch", "internal_springs")
            .Maybe(25, "internal_springs_improved")
            .Maybe(12, "trigger_group")
            .Maybe(15, "small_pistol_ammo_nl", rolls: 4)
            .Maybe(12, "small_pistol_ammo", rolls: 4)
            .Maybe(10, "small_pistol_ammo_p", rolls: 4);

    /// <summary>
    /// MercenarySidearm is handed over uncalled, so the gun is made by Lay and not beforehand.
    /// </summary>
    private static void LayMercenaryKit() =>
        ForSale
            .Lay(MercenarySidearm)
            .Maybe(40, "mag_10mm")
            .Maybe(30, "mag_10mm_high")
            .Maybe(20, "mag_10mm_ext")
            .MaybeEach(30, "laser", "rds", "silencer")
            .MaybeSpareParts()
            .Maybe(15, "heavy_pistol_ammo_nl", rolls: 4)
            .Maybe(12, "heavy_pistol_ammo", rolls: 4)
            .Maybe(10, "heavy_pistol_ammo_p", rolls: 4);

    /// <summary>
    /// Three times in four the gun is a handgun, otherwise a submachine gun, and only the chosen
    /// one is built. The magazines are rolled without regard to that choice, so a handgun may come
    /// with mag_10mm_smg.
    /// </summary>
    private static void LayPoliceKit() =>
        ForSale
            .Lay(RNG.Roll(75) ? CreatePoliceHandgun(SecondHand()) : FittedSubmachineGun())
            .Maybe(40, "mag_10mm")
            .Maybe(30, "mag_10mm_high")
            .Maybe(18, "mag_10mm_ext")
            .Maybe(40, "mag_10mm_smg")
            .MaybeEach(30, "mag_10mm_smg_high", "laser")
            .Maybe(15, "laser2")
            .MaybeEach(30, "rds", "silencer")
            .MaybeEach(15, "silencer2", "compensator")
            .MaybeSpareParts()
            .Maybe(15, "heavy_pistol_ammo", rolls: 4)
            .Maybe(13, "heavy_pistol_ammo_p", rolls: 4);

    /// <summary>
    /// Returns the wares it was given, so it can stand in the middle of a chain. A change here
    /// alters both the mercenary kit and the police kit.
    /// </summary>
    private static Wares MaybeSpareParts(this Wares wares) =>
        wares
            .Maybe(15, "internal_springs")
            .Maybe(30, "internal_springs_improved")
            .MaybeEach(15, "trigger_group", "match_barrel", "pistol_switch", "ammo_display", "grip_gel");

    // Its wear is rolled before which gun it is.
    private static GameItem MercenarySidearm()
    {
        var condition = SecondHand();
        // One in four is a revolver, whatever the wear, so a Poor revolver comes up in 0.5 x 0.25
        // = 12.5% of cases.
        return RNG.Roll(25) ? CreateRevolver(condition) : CreateHeavyHandmadeGun(condition);
    }

    private static GameItem FittedSubmachineGun()
    {
        // The mods are fitted before the gun is returned, so they come as part of it and not as
        // separate wares. The two rolls are independent: both succeed in 0.3 x 0.2 = 6% of cases,
        // and neither in 0.7 x 0.8 = 56%.
        var gun = CreatePoliceSMG(SecondHand());
        if (RNG.Roll(30))
            FitGunMod(gun, "bipod");
        if (RNG.Roll(20))
            FitGunMod(gun, "mag_10mm_smg_box");
        return gun;
    }
}
