/*
 * Registers each gun mod by id and holds what the factories share: the gun ids, the lists of
 * allowed guns and the steps Changes, Fits, Extends and Shows. Each step returns an action that
 * With applies to the new item. Changes sets stats and Fits sets the allowed guns when the item is
 * built. Extends and Shows store callbacks that receive the gun later and pass it to the shape and
 * drawing methods.
 */
namespace Norvane.Catalog;

/// <summary>What can be fitted to a gun.</summary>
public sealed partial class GunModDirectory : ItemDirectory
{
    /// <summary>
    /// These six must equal the ids that the firearm factories give to Goods. They must also stay
    /// const, because the switch patterns in the shape methods accept only constants. A mismatch
    /// raises no error: the gun just gets no cells and no overlay.
    /// </summary>
    private const string Printed = "printed_gun";
    private const string Handmade = "handmade_pistol";
    private const string HeavyHandmade = "heavy_handmade_pistol";
    private const string Receiver = "glock_receiver";
    private const string Smg = "smg";
    private const string Shotgun = "shotgun";

    /// <summary>
    /// Several mods are handed the same list object, and readonly protects only the reference, so
    /// treat the contents of these lists as fixed. This one is the union of the next two.
    /// </summary>
    public static readonly List<string> ALLOW_GUN_PISTOL = [Printed, Handmade, HeavyHandmade, Receiver];
    public static readonly List<string> ALLOW_GUN_22 = [Printed, Handmade];
    public static readonly List<string> ALLOW_GUN_10MM_PISTOL = [HeavyHandmade, Receiver];
    public static readonly List<string> ALLOW_GUN_SMG = [Smg];
    public static readonly List<string> ALLOW_GUN_BARREL = [Smg];
    public static readonly List<string> ALLOW_GUN_UNDERBARREL = [Smg];
    public static readonly List<string> ALLOW_GUN_GRIP = [Smg, Shotgun];
    public static readonly List<string> ALLOW_GUN_STOCK = [Smg, Shotgun];

    /// <summary>
    /// Passes each factory as a method, without calling it here. Each key repeats the id that the
    /// factory gives to Goods, so change the two together.
    /// </summary>
    public override void InitDirectory()
    {
        Add("rds", CreateRDS);
        Add("rds_makeshift", CreateRDSMakeshift);
        Add("silencer", CreateSilencer);
        Add("silencer2", CreateSilencerAdv);
        Add("silencer_makeshift", CreateSilencerMakeshift);
        Add("barrel", CreateBarrel);
        Add("compensator", CreateCompensator);
        Add("mag_10mm", Create10MMMag);
        Add("mag_10mm_high", Create10MMMagHigh);
        Add("mag_10mm_ext", Create10MMMagExt);
        Add("mag_22", Create22Mag);
        Add("mag_22_high", Create22MagHigh);
        Add("mag_22_ext", Create22MagExt);
        Add("mag_10mm_smg", Create10MMMagSMG);
        Add("mag_10mm_smg_high", Create10MMMagSMGHigh);
        Add("mag_10mm_smg_box", Create10MMMagSMGBox);
        Add("laser", CreateLaser);
        Add("laser2", CreateLaser2);
        Add("laser_toy", CreateLaserToy);
        Add("bipod", CreateBipod);
        Add("gl", CreateGL);
        Add("grip", CreateGrip);
        Add("stock", CreateStock);
        Add("short_stock", CreateShortStock);
        Add("internal_springs", CreateInternalSprings);
        Add("internal_springs_improved", CreateInternalSpringsImproved);
        Add("trigger_group", CreateTriggerGroup);
        Add("match_barrel", CreateMatchBarrel);
        Add("pistol_switch", CreatePistolSwitch);
        Add("ammo_display", CreateAmmoDisplay);
        Add("grip_gel", CreateGripGel);
        // Names both spring mods by id, so that they count as one exclusive group.
        GunModHelper.RegisterExclusiveGroup("internal_springs", "internal_springs", "internal_springs_improved");
    }

    /// <summary>What the mod does to each of the gun's stats. Comes after the slot kind, which zeroes them.</summary>
    private static Action<GameItem> Changes(
        (int Percent, int Flat) firepower = default,
        (int Percent, int Flat) style = default,
        (int Percent, int Flat) reliability = default,
        (int Percent, int Flat) recoil = default,
        (int Percent, int Flat) ergonomics = default,
        (int Percent, int Flat) accuracy = default
    ) =>
        mod =>
        {
            // Both calls take bare ints in the same stat order, so a swapped pair would still
            // compile. For the plain silencer this one gets 0, 25, 0, 15, -5, 0.
            GunModHelper.InitGunMod(
                mod,
                firepower.Percent,
                style.Percent,
                reliability.Percent,
                recoil.Percent,
                ergonomics.Percent,
                accuracy.Percent
            );
            // The same stats again with the flat halves: 0, 8, 0, 5, -2, 0 for the plain silencer.
            GunModHelper.InitGunModBaseStats(
                mod,
                firepower.Flat,
                style.Flat,
                reliability.Flat,
                recoil.Flat,
                ergonomics.Flat,
                accuracy.Flat
            );
        };

    private static Action<GameItem> Fits(List<string> guns) => mod => GunModHelper.AllowOnlyWeapon(guns, mod);

    /// <summary>
    /// Reads only the first and last callback arguments, the mod and the gun, and turns them round,
    /// as the shape methods take the gun first. Both are GameItem, so the compiler would not catch
    /// a mix-up. The assignment replaces an earlier callback, so use this step once per mod.
    /// </summary>
    private static Action<GameItem> Extends(Func<GameItem, GameItem, GridShapeBuilder?> cellsOnGun) =>
        mod => mod.parentItemShapeModifierForItemFunc = (self, _, _, _, _, gun) => cellsOnGun(gun, self);

    private static Action<GameItem> Shows(Action<GameItem, List<ItemSpriteModifier>> drawOnGun) =>
        mod =>
            mod.parentItemSpriteModifierForItemFunc = (_, _, _, _, _, gun) =>
            {
                // A new list for each call keeps overlays from piling up when the callback runs
                // again. A gun without a mount yields an empty list, not null.
                var overlays = new List<ItemSpriteModifier>();
                drawOnGun(gun, overlays);
                return overlays;
            };
}
