/*
 * Turns a gun and a mod into the pictures to lay over the gun. Each method passes Draw a sprite
 * name and a table of mounts, and Draw adds an overlay to the caller's list for each mount whose
 * gun id matches. A gun that is not in the table adds nothing, so the list may stay empty. The
 * tables should cover at least the guns that the mod's Fits list allows. The SMG_ constants come
 * from GunmodPosition and are shared by several mods, so changing one moves them all.
 */
using static Norvane.Equipment.GunmodPosition;

namespace Norvane.Catalog;

// Where a fitted mod is drawn on each gun.
public sealed partial class GunModDirectory
{
    /// <summary>
    /// With Y up from the top edge, 4 lies four pixels above that edge, while the negative values
    /// further down lie below it. SMG_RAIL_X also places the makeshift sight.
    /// </summary>
    public static void SetRDSMod(GameItem gun, List<ItemSpriteModifier> list) =>
        Draw(
            gun,
            list,
            "rds_view2",
            [
                new(Printed, 16, 4),
                new(Handmade, 16, 5),
                new(HeavyHandmade, 16, 4),
                new(Receiver, 16, 4),
                new(Smg, SMG_RAIL_X, 5),
                new(Shotgun, 32, 4),
            ]
        );

    /// <summary>
    /// Has its own offsets for nearly every gun: on the shotgun it sits at X 38, where the other
    /// sight has 32.
    /// </summary>
    public static void SetMakeshiftRDSMod(GameItem gun, List<ItemSpriteModifier> list) =>
        Draw(
            gun,
            list,
            "rds_makeshift_view",
            [
                new(Printed, 17, 5),
                new(Handmade, 16, 7),
                new(HeavyHandmade, 16, 5),
                new(Receiver, 20, 5),
                new(Smg, SMG_RAIL_X, 5),
                new(Shotgun, 38, 5),
            ]
        );

    /// <summary>
    /// On the smg, SMG_BARREL_X and SMG_BARREL_Y give the place, and silencer2 and the compensator
    /// use the same pair. The other guns have plain numbers, tuned for each sprite.
    /// </summary>
    public static void SetSilencerMod(GameItem gun, List<ItemSpriteModifier> list) =>
        Draw(
            gun,
            list,
            "silencer_view",
            [
                new(Printed, 62, -3),
                new(Handmade, 60, -1),
                new(HeavyHandmade, 62, -3),
                new(Receiver, 63, -4),
                new(Smg, SMG_BARREL_X, SMG_BARREL_Y),
                new(Shotgun, 109, -4),
            ]
        );

    public static void SetSilencerAdvMod(GameItem gun, List<ItemSpriteModifier> list) =>
        Draw(
            gun,
            list,
            "silencer2_view",
            [
                new(Printed, 62, -5),
                new(Handmade, 60, -2),
                new(HeavyHandmade, 61, -4),
                new(Receiver, 62, -5),
                new(Smg, SMG_BARREL_X, SMG_BARREL_Y),
                new(Shotgun, 109, -5),
            ]
        );

    /// <summary>
    /// On the smg only X comes from the shared constant. Y is written out as -3, so a new
    /// SMG_BARREL_Y would not move the bottle.
    /// </summary>
    public static void SetSilencerMakeshiftMod(GameItem gun, List<ItemSpriteModifier> list) =>
        Draw(
            gun,
            list,
            "bottle_view",
            [
                new(Printed, 62, -2),
                new(Handmade, 61, -1),
                new(HeavyHandmade, 62, -2),
                new(Receiver, 62, -3),
                new(Smg, SMG_BARREL_X, -3),
                new(Shotgun, 109, -3),
            ]
        );

    /// <summary>
    /// One mount is enough, as ALLOW_GUN_BARREL holds only the smg. Y is fixed at -3 here as well.
    /// </summary>
    public static void SetBarrelMod(GameItem gun, List<ItemSpriteModifier> list) =>
        Draw(gun, list, "barrel_view", [new(Smg, SMG_BARREL_X, -3)]);

    public static void SetCompensatorMod(GameItem gun, List<ItemSpriteModifier> list) =>
        Draw(
            gun,
            list,
            "compensator_view",
            [
                new(Printed, 63, -5),
                new(Handmade, 61, -4),
                new(HeavyHandmade, 62, -5),
                new(Receiver, 63, -5),
                new(Smg, SMG_BARREL_X, SMG_BARREL_Y),
                new(Shotgun, 109, -5),
            ]
        );

    public static void SetLaserMod(GameItem gun, List<ItemSpriteModifier> list) =>
        Draw(
            gun,
            list,
            "laser_view",
            [
                new(Printed, 43, -18),
                new(Handmade, 37, -15),
                new(HeavyHandmade, 42, -19),
                new(Receiver, 43, -21),
                new(Smg, 88, -18),
                new(Shotgun, 91, -19),
            ]
        );

    /// <summary>
    /// The mounts equal those of SetLaserMod and only the sprite differs. Change both tables
    /// together to keep the two lasers in the same place.
    /// </summary>
    public static void SetLaser2Mod(GameItem gun, List<ItemSpriteModifier> list) =>
        Draw(
            gun,
            list,
            "laser2_view",
            [
                new(Printed, 43, -18),
                new(Handmade, 37, -15),
                new(HeavyHandmade, 42, -19),
                new(Receiver, 43, -21),
                new(Smg, 88, -18),
                new(Shotgun, 91, -19),
            ]
        );

    /// <summary>
    /// Has its own table, since its places differ from the other lasers: on the smg it shares X 88
    /// but sits at Y -12 and not -18.
    /// </summary>
    public static void SetLaserToyMod(GameItem gun, List<ItemSpriteModifier> list) =>
        Draw(
            gun,
            list,
            "laser_toy_view",
            [
                new(Printed, 36, -14),
                new(Handmade, 34, -10),
                new(HeavyHandmade, 34, -14),
                new(Receiver, 35, -17),
                new(Smg, 88, -12),
                new(Shotgun, 77, -20),
            ]
        );

    public static void SetGripMod(GameItem gun, List<ItemSpriteModifier> list) =>
        Draw(gun, list, "grip_view", [new(Smg, 58, -17), new(Shotgun, 45, -18)]);

    /// <summary>
    /// Lists the two guns of ALLOW_GUN_10MM_PISTOL. The magazine hangs 40 pixels below the top edge
    /// on the heavy pistol and 36 on the receiver.
    /// </summary>
    public static void Set10MMMagMod(GameItem gun, List<ItemSpriteModifier> list) =>
        Draw(gun, list, "10mm_mag_view", [new(HeavyHandmade, -2, -40), new(Receiver, -2, -36)]);

    /// <summary>
    /// Draws the high magazine, not the extended one, with the sprite and mounts of the ordinary
    /// magazine.
    /// </summary>
    public static void Set10MMMagExtMod(GameItem gun, List<ItemSpriteModifier> list) => Set10MMMagMod(gun, list);

    /// <summary>
    /// Adds overlays like its neighbours and has no part in the cells, which Set10MMMagExtShape
    /// works out.
    /// </summary>
    public static void Set10MMMagExtModShape(GameItem gun, List<ItemSpriteModifier> list) =>
        Draw(gun, list, "10mm_mag_ext_view", [new(HeavyHandmade, -3, -34), new(Receiver, -2, -31)]);

    /// <summary>
    /// Draws the same sprite that CreateSMG's box magazine uses as an item, so a change to that
    /// picture shows in both places.
    /// </summary>
    public static void SetSMGMagMod(GameItem gun, List<ItemSpriteModifier> list) =>
        Draw(gun, list, "10mm_mag_smg_box_item", [new(Smg, 33, -25)]);

    /// <summary>
    /// Lists the two guns of ALLOW_GUN_22; a gun of the other caliber gets no overlay.
    /// </summary>
    public static void Set22MagMod(GameItem gun, List<ItemSpriteModifier> list) =>
        Draw(gun, list, "22_mag_view", [new(Printed, -2, -38), new(Handmade, 0, -37)]);

    public static void Set22MagHighMod(GameItem gun, List<ItemSpriteModifier> list) => Set22MagMod(gun, list);

    /// <summary>
    /// Draws the extended magazine on the gun. Its mounts lie one pixel right of and one below
    /// those of the ordinary one.
    /// </summary>
    public static void Set22MagExtModShape(GameItem gun, List<ItemSpriteModifier> list) =>
        Draw(gun, list, "22_mag_ext_view", [new(Printed, -1, -39), new(Handmade, 1, -38)]);

    public static void SetStockMod(GameItem gun, List<ItemSpriteModifier> list) =>
        Draw(gun, list, "stock_view", [new(Smg, -40, -3), new(Shotgun, -36, -4)]);

    /// <summary>
    /// On the smg this passes priority -1 in place of the default 0; the shotgun keeps 0. It is the
    /// only mount in these tables that sets a priority.
    /// </summary>
    public static void SetShortStockMod(GameItem gun, List<ItemSpriteModifier> list) =>
        Draw(gun, list, "short_stock_view", [new(Smg, -24, -4, Priority: -1), new(Shotgun, -21, -4)]);

    /// <summary>
    /// Sits at the same point as the grip on the smg, (58, -17).
    /// </summary>
    private static void DrawBipod(GameItem gun, List<ItemSpriteModifier> list) =>
        Draw(gun, list, "bipod_view", [new(Smg, 58, -17)]);

    private static void DrawLauncher(GameItem gun, List<ItemSpriteModifier> list) =>
        Draw(gun, list, "gl_view", [new(Smg, 54, -17)]);

    private static void DrawStickMag(GameItem gun, List<ItemSpriteModifier> list) =>
        Draw(gun, list, "10mm_mag_smg_view", [new(Smg, 40, -27)]);

    private static void DrawLongStickMag(GameItem gun, List<ItemSpriteModifier> list) =>
        Draw(gun, list, "10mm_mag_smg_high_view", [new(Smg, SMG_MAGAZINE_X, SMG_MAGAZINE_Y)]);

    /// <summary>
    /// Filters first, so a sprite is loaded only for a mount that matches. AddRange runs the query
    /// at once and appends, leaving earlier entries in place. Bipod on the smg: one match, one
    /// overlay at (58, -17). Bipod on the shotgun: no match, nothing loaded or added. Two mounts
    /// for one gun would give two overlays, so list each gun once per table.
    /// </summary>
    private static void Draw(GameItem gun, List<ItemSpriteModifier> overlays, string sprite, Mount[] mounts) =>
        overlays.AddRange(
            mounts
                .Where(mount => gun.IsID(mount.Gun))
                .Select(mount => new ItemSpriteModifier(
                    RenderHandler.LoadFromAtlas(Sheet.GunMods, sprite),
                    new Vector2(mount.X, mount.Y),
                    priority: mount.Priority
                ))
        );

    /// <summary>In pixels from the upper left corner of the gun's picture, with Y up.</summary>
    private readonly record struct Mount(string Gun, int X, int Y, int Priority = 0);
}
