/*
 * Builds the magazines, three sizes for each of three groups of guns: the 10 caliber pistols, the
 * 22 caliber pistols and the smg. Each one goes through InitGunModMagazine and is held to its
 * group by Fits. Within a group, firepower and style rise with size while ergonomics falls. The
 * first two pistol sizes set no cells and look alike once fitted; the third has its own cells and
 * picture. None of these magazines fits the shotgun.
 */
using static Norvane.Catalog.Recipe;

namespace Norvane.Catalog;

public sealed partial class GunModDirectory
{
    public static GameItem Create10MMMag() =>
        Goods("mag_10mm", Sheet.GunMods, "10mm_mag_item", value: 30)
            .WithDescription()
            .With(
                GunModHelper.InitGunModMagazine,
                Changes(firepower: (10, 3)),
                Fits(ALLOW_GUN_10MM_PISTOL),
                Shows(Set10MMMagMod)
            );

    /// <summary>
    /// Set10MMMagExtMod only calls Set10MMMagMod, so on the gun this looks just like mag_10mm. Only
    /// the item's own picture differs.
    /// </summary>
    public static GameItem Create10MMMagHigh() =>
        Goods("mag_10mm_high", Sheet.GunMods, "10mm_mag_high_item", value: 40)
            .WithDescription()
            .With(
                GunModHelper.InitGunModMagazine,
                Changes(firepower: (20, 6), style: (10, 3), ergonomics: (-10, -3)),
                Fits(ALLOW_GUN_10MM_PISTOL),
                Shows(Set10MMMagExtMod)
            );

    /// <summary>
    /// Takes its cells from Set10MMMagExtShape. Set10MMMagExtModShape is the drawing step, whatever
    /// its ending suggests.
    /// </summary>
    public static GameItem Create10MMMagExt() =>
        Goods("mag_10mm_ext", Sheet.GunMods, "10mm_mag_ext_item", value: 50)
            .WithDescription()
            .With(
                GunModHelper.InitGunModMagazine,
                Changes(firepower: (40, 12), style: (20, 6), ergonomics: (-15, -5)),
                Fits(ALLOW_GUN_10MM_PISTOL),
                Extends(Set10MMMagExtShape),
                Shows(Set10MMMagExtModShape)
            );

    public static GameItem Create22Mag() =>
        Goods("mag_22", Sheet.GunMods, "22_mag_item", value: 15)
            .WithDescription()
            .With(GunModHelper.InitGunModMagazine, Changes(firepower: (15, 5)), Fits(ALLOW_GUN_22), Shows(Set22MagMod));

    public static GameItem Create22MagHigh() =>
        Goods("mag_22_high", Sheet.GunMods, "22_mag_high_item", value: 25)
            .WithDescription()
            .With(
                GunModHelper.InitGunModMagazine,
                Changes(firepower: (30, 9), style: (10, 3), ergonomics: (-10, -3)),
                Fits(ALLOW_GUN_22),
                Shows(Set22MagHighMod)
            );

    /// <summary>
    /// Here too Set22MagExtShape gives the cells and Set22MagExtModShape draws.
    /// </summary>
    public static GameItem Create22MagExt() =>
        Goods("mag_22_ext", Sheet.GunMods, "22_mag_ext_item", value: 35)
            .WithDescription()
            .With(
                GunModHelper.InitGunModMagazine,
                Changes(firepower: (60, 18), style: (20, 6), ergonomics: (-20, -6)),
                Fits(ALLOW_GUN_22),
                Extends(Set22MagExtShape),
                Shows(Set22MagExtModShape)
            );

    /// <summary>
    /// The smg is also caliber 10 but has a list of its own, so pistol magazines do not fit it and
    /// this one does not fit a pistol. All three smg sizes add cells, even this smallest one.
    /// </summary>
    public static GameItem Create10MMMagSMG() =>
        Goods("mag_10mm_smg", Sheet.GunMods, "10mm_mag_smg_item", value: 55)
            .WithDescription()
            .MadeBy("meridian")
            .With(
                GunModHelper.InitGunModMagazine,
                Changes(firepower: (12, 4)),
                Fits(ALLOW_GUN_SMG),
                Extends(StickMagShape),
                Shows(DrawStickMag)
            );

    public static GameItem Create10MMMagSMGHigh() =>
        Goods("mag_10mm_smg_high", Sheet.GunMods, "10mm_mag_smg_high_item", value: 70)
            .WithDescription()
            .MadeBy("meridian")
            .With(
                GunModHelper.InitGunModMagazine,
                Changes(firepower: (25, 8), style: (10, 3), ergonomics: (-10, -3)),
                Fits(ALLOW_GUN_SMG),
                Extends(LongStickMagShape),
                Shows(DrawLongStickMag)
            );

    /// <summary>
    /// The only magazine here that lowers reliability, in return for the highest firepower of the
    /// three smg sizes.
    /// </summary>
    public static GameItem Create10MMMagSMGBox() =>
        Goods("mag_10mm_smg_box", Sheet.GunMods, "10mm_mag_smg_box_item", value: 85)
            .WithDescription()
            .MadeBy("meridian")
            .With(
                GunModHelper.InitGunModMagazine,
                Changes(firepower: (75, 20), style: (20, 6), reliability: (-15, -5), ergonomics: (-20, -6)),
                Fits(ALLOW_GUN_SMG),
                Extends(SetSMGMagShape),
                Shows(SetSMGMagMod)
            );
}
