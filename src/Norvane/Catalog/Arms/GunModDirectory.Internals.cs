/*
 * Gives a gun stat changes through its special slots. Each factory runs InitGunModSpecial and then
 * Changes, and stores no callback for cells or overlays. Only pistol_switch adds Fits to limit its
 * guns. All but one of the items share the picture special_mod, so tell them apart by id and not
 * by sprite.
 */
using static Norvane.Catalog.Recipe;

namespace Norvane.Catalog;

// Mods that go inside the gun, and change neither its picture nor its shape.
public sealed partial class GunModDirectory
{
    public static GameItem CreateInternalSprings() =>
        Goods("internal_springs", Sheet.GunMods, "special_mod", value: 40)
            .WithDescription()
            .With(GunModHelper.InitGunModSpecial, Changes(reliability: (25, 10)));

    /// <summary>
    /// Weaker than internal_springs on both figures, 12 and 5 against 25 and 10, at half the value.
    /// InitDirectory puts the two ids in one exclusive group, so a renamed id must change there
    /// too.
    /// </summary>
    public static GameItem CreateInternalSpringsImproved() =>
        Goods("internal_springs_improved", Sheet.GunMods, "special_mod1", value: 20)
            .WithDescription()
            .With(GunModHelper.InitGunModSpecial, Changes(reliability: (12, 5)));

    public static GameItem CreateTriggerGroup() =>
        Goods("trigger_group", Sheet.GunMods, "special_mod", value: 50)
            .WithDescription()
            .With(GunModHelper.InitGunModSpecial, Changes(ergonomics: (25, 8)));

    public static GameItem CreateMatchBarrel() =>
        Goods("match_barrel", Sheet.GunMods, "special_mod", value: 75)
            .WithDescription()
            .With(GunModHelper.InitGunModSpecial, Changes(accuracy: (35, 10)));

    /// <summary>
    /// The list holds the four pistols of both calibers, 22 and 10, and so leaves out the smg and
    /// the shotgun.
    /// </summary>
    public static GameItem CreatePistolSwitch() =>
        Goods("pistol_switch", Sheet.GunMods, "special_mod", value: 40)
            .WithDescription()
            .With(
                GunModHelper.InitGunModSpecial,
                Changes(firepower: (90, 25), reliability: (-25, -8), recoil: (-90, -25)),
                Fits(ALLOW_GUN_PISTOL)
            );

    public static GameItem CreateAmmoDisplay() =>
        Goods("ammo_display", Sheet.GunMods, "special_mod", value: 70)
            .WithDescription()
            .With(GunModHelper.InitGunModSpecial, Changes(style: (30, 9), reliability: (15, 5), ergonomics: (15, 5)));

    public static GameItem CreateGripGel() =>
        Goods("grip_gel", Sheet.GunMods, "special_mod", value: 70)
            .WithDescription()
            .With(GunModHelper.InitGunModSpecial, Changes(ergonomics: (30, 9)));
}
