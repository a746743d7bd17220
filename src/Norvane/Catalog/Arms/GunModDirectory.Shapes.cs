/*
 * Works out which grid cells a fitted mod takes up around its gun. Each method switches on the
 * gun's identifier, picks a start cell and lets Block size the area from the mod's own shape. A
 * gun with no case gives null, so adding a gun to a Fits list also calls for a case here. The
 * results reach the game through the callback that Extends stores on the mod.
 */
namespace Norvane.Catalog;

// The cells that a fitted mod adds to each gun, counted from the gun's upper left cell. Stocks lie left of it.
public sealed partial class GunModDirectory
{
    /// <summary>
    /// The pistols start the block at column 4 and the two long guns at column 7, both in the top
    /// row. Both other silencers and the compensator call this method, so a new column moves all
    /// four.
    /// </summary>
    public static GridShapeBuilder? SetSilencerModShape(GameItem gun, GameItem mod) =>
        gun.identifier switch
        {
            Printed or Handmade or HeavyHandmade or Receiver => Block(mod, x: 4, y: 0),
            Smg or Shotgun => Block(mod, x: 7, y: 0),
            _ => null,
        };

    public static GridShapeBuilder? SetSilencerAdvShape(GameItem gun, GameItem mod) => SetSilencerModShape(gun, mod);

    public static GridShapeBuilder? SetSilencerMakeshiftShape(GameItem gun, GameItem mod) =>
        SetSilencerModShape(gun, mod);

    public static GridShapeBuilder? SetBarrelShape(GameItem gun, GameItem mod) =>
        gun.identifier switch
        {
            Smg => Block(mod, x: 7, y: 0),
            _ => null,
        };

    public static GridShapeBuilder? SetCompensatorShape(GameItem gun, GameItem mod) => SetSilencerModShape(gun, mod);

    /// <summary>
    /// Here y counts rows downward, unlike the pixel offsets: the grip is drawn at Y -17 on the smg
    /// and takes row 1. It is made one column wider than the mod's own shape.
    /// </summary>
    public static GridShapeBuilder? SetGripShape(GameItem gun, GameItem mod) =>
        gun.identifier switch
        {
            Smg => Block(mod, x: 4, y: 1, wider: 1),
            Shotgun => Block(mod, x: 3, y: 1, wider: 1),
            _ => null,
        };

    public static GridShapeBuilder? Set10MMMagExtShape(GameItem gun, GameItem mod) =>
        gun.identifier switch
        {
            HeavyHandmade or Receiver => Block(mod, x: 0, y: 0, taller: 1),
            _ => null,
        };

    public static GridShapeBuilder? SetSMGMagShape(GameItem gun, GameItem mod) =>
        gun.identifier switch
        {
            Smg => Block(mod, x: 2, y: 1, taller: 1),
            _ => null,
        };

    public static GridShapeBuilder? Set22MagExtShape(GameItem gun, GameItem mod) =>
        gun.identifier switch
        {
            Printed or Handmade => Block(mod, x: 0, y: 0, taller: 1),
            _ => null,
        };

    /// <summary>
    /// A block that starts at x -2 ends right beside column 0 only if it is two cells wide. A stock
    /// of another width needs another x, or it leaves a gap or runs into the gun.
    /// </summary>
    public static GridShapeBuilder? SetStockShape(GameItem gun, GameItem mod) =>
        gun.identifier switch
        {
            Smg or Shotgun => Block(mod, x: -2, y: 0, taller: 1),
            _ => null,
        };

    public static GridShapeBuilder? SetShortStockShape(GameItem gun, GameItem mod) =>
        gun.identifier switch
        {
            Smg or Shotgun => Block(mod, x: -1, y: 0, taller: 1),
            _ => null,
        };

    private static GridShapeBuilder? HeavyUnderbarrelShape(GameItem gun, GameItem mod) =>
        gun.identifier switch
        {
            Smg => Block(mod, x: 3, y: 2),
            _ => null,
        };

    private static GridShapeBuilder? StickMagShape(GameItem gun, GameItem mod) =>
        gun.identifier switch
        {
            Smg => Block(mod, x: 3, y: 1),
            _ => null,
        };

    /// <summary>
    /// Starts one column further left and one row lower than the ordinary smg magazine, at (2, 2)
    /// against (3, 1).
    /// </summary>
    private static GridShapeBuilder? LongStickMagShape(GameItem gun, GameItem mod) =>
        gun.identifier switch
        {
            Smg => Block(mod, x: 2, y: 2),
            _ => null,
        };

    /// <summary>
    /// The size follows the mod's modifiedShape at the time of the call, plus the extra cells, and
    /// the whole rectangle is filled with 1. A mod of 1 by 1 with taller: 1 gives 1 by 2 cells.
    /// </summary>
    private static GridShapeBuilder Block(GameItem mod, int x, int y, int wider = 0, int taller = 0) =>
        new GridShapeBuilder()
            .SetDataFill(mod.modifiedShape.width + wider, mod.modifiedShape.height + taller, 1)
            .SetPosition(x, y);
}
