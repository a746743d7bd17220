/*
 * Builds the mods that sit on the outside of a gun: sights, muzzle pieces, lasers, underbarrel
 * gear and stocks. Each factory makes an item and hands With a row of steps: the slot kind first,
 * then Changes for the stats, then, where needed, Fits for the allowed guns, Extends for the added
 * cells and Shows for the picture on the gun. Extends and Shows only store callbacks, which look
 * up the gun when they are called. A mod without Fits sets no limit on guns here, so its tables
 * cover all six moddable guns.
 */
using static Norvane.Catalog.Recipe;

namespace Norvane.Catalog;

public sealed partial class GunModDirectory
{
    /// <summary>
    /// Each pair is a percentage and a flat amount: style (20, 5) passes 20 to InitGunMod and 5 to
    /// InitGunModBaseStats. The four stats left out get 0 in both. With no Extends step, no cells
    /// are set for the gun.
    /// </summary>
    public static GameItem CreateRDS() =>
        Goods("rds", Sheet.GunMods, "rds_item", value: 60)
            .WithDescription()
            .With(GunModHelper.InitGunModRail, Changes(style: (20, 5), accuracy: (25, 10)), Shows(SetRDSMod));

    public static GameItem CreateRDSMakeshift() =>
        Goods("rds_makeshift", Sheet.GunMods, "rds_makeshift_item", value: 25)
            .WithDescription()
            .With(
                GunModHelper.InitGunModRail,
                Changes(style: (-5, -2), reliability: (-15, -5), accuracy: (15, 5)),
                Shows(SetMakeshiftRDSMod)
            )
            .OfTypes("MAKESHIFT");

    /// <summary>
    /// SetSilencerModShape and SetSilencerMod each keep their own list of guns. A new moddable gun
    /// needs an entry in both, or it gets a null shape and no overlay.
    /// </summary>
    public static GameItem CreateSilencer() =>
        Goods("silencer", Sheet.GunMods, "silencer_item", value: 55)
            .WithDescription()
            .With(
                Suppressor,
                Changes(style: (25, 8), recoil: (15, 5), ergonomics: (-5, -2)),
                Extends(SetSilencerModShape),
                Shows(SetSilencerMod)
            );

    /// <summary>
    /// The cells start where the plain silencer's do, but their number follows this mod's own
    /// shape. The better style and recoil cost more ergonomics: -10 and -3 against -5 and -2.
    /// </summary>
    public static GameItem CreateSilencerAdv() =>
        Goods("silencer2", Sheet.GunMods, "silencer2_item", value: 90)
            .WithDescription()
            .With(
                Suppressor,
                Changes(style: (40, 12), recoil: (25, 8), ergonomics: (-10, -3)),
                Extends(SetSilencerAdvShape),
                Shows(SetSilencerAdvMod)
            );

    /// <summary>
    /// The id and the pictures go by different names: the item is silencer_makeshift, its own
    /// picture is bottle_item and the fitted one is bottle_view.
    /// </summary>
    public static GameItem CreateSilencerMakeshift() =>
        Goods("silencer_makeshift", Sheet.GunMods, "bottle_item", value: 15)
            .WithDescription()
            .With(
                Suppressor,
                Changes(style: (-50, -15), reliability: (-35, -10), recoil: (10, 3), ergonomics: (-30, -9)),
                Extends(SetSilencerMakeshiftShape),
                Shows(SetSilencerMakeshiftMod)
            )
            .OfTypes("MAKESHIFT");

    /// <summary>
    /// Fits, SetBarrelShape and SetBarrelMod all name the smg alone, so allowing another gun means
    /// extending all three.
    /// </summary>
    public static GameItem CreateBarrel() =>
        Goods("barrel", Sheet.GunMods, "barrel_item", value: 60)
            .WithDescription()
            .With(
                Muzzle,
                Changes(ergonomics: (-20, -6), accuracy: (25, 8)),
                Fits(ALLOW_GUN_BARREL),
                Extends(SetBarrelShape),
                Shows(SetBarrelMod)
            );

    /// <summary>
    /// Needs no Fits step, unlike the barrel, because its cells and overlays are given for all six
    /// guns.
    /// </summary>
    public static GameItem CreateCompensator() =>
        Goods("compensator", Sheet.GunMods, "compensator_item", value: 50)
            .WithDescription()
            .With(
                Muzzle,
                Changes(style: (10, 3), recoil: (30, 9), ergonomics: (-5, -2)),
                Extends(SetCompensatorShape),
                Shows(SetCompensatorMod)
            );

    /// <summary>
    /// Uses the same slot kind as the bipod, launcher and grip, but sets no cells and no gun limit.
    /// </summary>
    public static GameItem CreateLaser() =>
        Goods("laser", Sheet.GunMods, "laser_item", value: 50)
            .WithDescription()
            .With(GunModHelper.InitGunModUnderRail, Changes(style: (20, 6), ergonomics: (20, 6)), Shows(SetLaserMod));

    public static GameItem CreateLaser2() =>
        Goods("laser2", Sheet.GunMods, "laser2_item", value: 100)
            .WithDescription()
            .With(
                GunModHelper.InitGunModUnderRail,
                Changes(style: (25, 8), ergonomics: (25, 8), accuracy: (10, 3)),
                Shows(SetLaser2Mod)
            );

    public static GameItem CreateLaserToy() =>
        Goods("laser_toy", Sheet.GunMods, "laser_toy_item", value: 18)
            .WithDescription()
            .With(
                GunModHelper.InitGunModUnderRail,
                Changes(style: (-10, -3), reliability: (-15, -5), ergonomics: (15, 5)),
                Shows(SetLaserToyMod)
            )
            .OfTypes("MAKESHIFT");

    /// <summary>
    /// Shares its gun list and its cells with the launcher below, so a change to
    /// HeavyUnderbarrelShape moves both.
    /// </summary>
    public static GameItem CreateBipod() =>
        Goods("bipod", Sheet.GunMods, "bipod_item", value: 40)
            .WithDescription()
            .With(
                GunModHelper.InitGunModUnderRail,
                Changes(recoil: (40, 12), ergonomics: (-20, -6)),
                Fits(ALLOW_GUN_UNDERBARREL),
                Extends(HeavyUnderbarrelShape),
                Shows(DrawBipod)
            );

    public static GameItem CreateGL() =>
        Goods("gl", Sheet.GunMods, "gl_item", value: 150)
            .WithDescription()
            .With(
                GunModHelper.InitGunModUnderRail,
                Changes(firepower: (75, 20), style: (30, 9), recoil: (25, 8), ergonomics: (-75, -20)),
                Fits(ALLOW_GUN_UNDERBARREL),
                Extends(HeavyUnderbarrelShape),
                Shows(DrawLauncher)
            );

    /// <summary>
    /// Allowed on two guns, which hold it in different columns: SetGripShape starts at 4 on the smg
    /// and at 3 on the shotgun.
    /// </summary>
    public static GameItem CreateGrip() =>
        Goods("grip", Sheet.GunMods, "grip_item", value: 40)
            .With(
                GunModHelper.InitGunModUnderRail,
                Changes(style: (15, 5), recoil: (15, 5), ergonomics: (15, 5)),
                Fits(ALLOW_GUN_GRIP),
                Extends(SetGripShape),
                Shows(SetGripMod)
            );

    /// <summary>
    /// Gives much more recoil than the short stock, (50, 15) against (20, 6), but takes ergonomics
    /// away where the short one adds some.
    /// </summary>
    public static GameItem CreateStock() =>
        Goods("stock", Sheet.GunMods, "stock_item", value: 40)
            .WithDescription()
            .MadeBy("meridian")
            .With(
                GunModHelper.InitGunModStock,
                Changes(style: (20, 6), recoil: (50, 15), ergonomics: (-30, -9)),
                Fits(ALLOW_GUN_STOCK),
                Extends(SetStockShape),
                Shows(SetStockMod)
            );

    public static GameItem CreateShortStock() =>
        Goods("short_stock", Sheet.GunMods, "short_stock_item", value: 35)
            .WithDescription()
            .MadeBy("meridian")
            .With(
                GunModHelper.InitGunModStock,
                Changes(style: (20, 6), recoil: (20, 6), ergonomics: (10, 3)),
                Fits(ALLOW_GUN_STOCK),
                Extends(SetShortStockShape),
                Shows(SetShortStockMod)
            );

    /// <summary>
    /// With takes actions of one argument, so this wrapper and the next one fix the second argument
    /// of InitGunModBarrel. Both lead to the same slot kind and differ only in the suppressor flag.
    /// </summary>
    private static void Muzzle(GameItem mod) => GunModHelper.InitGunModBarrel(mod, isSuppressor: false);

    private static void Suppressor(GameItem mod) => GunModHelper.InitGunModBarrel(mod, isSuppressor: true);
}
