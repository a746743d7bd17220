/*
 * Sets up four grades of hull and handles their damage and repair. DamageHull returns false and
 * GetMissingHull returns 0 whatever the hull, so a caller sees nothing to repair, and the other
 * calls leave the item unchanged.
 */
namespace Norvane.Space;

public static partial class HullHelper
{
    public static void InitMakeshiftHull(GameItem item) { }

    public static void InitCivilianHull(GameItem item) { }

    public static void InitHeavyDutyHull(GameItem item) { }

    public static void InitArmoredHull(GameItem item) { }
}

public static partial class HullHelper
{
    public const string HULL_ARMOR_INT = "HULL_ARMOR_INT";
    public const string HULL_INTEGRITY_INT = "HULL_INTEGRITY_INT";

    public static bool DamageHull(GameItem hull, int amount) => false;

    public static int GetMissingHull(GameItem hull) => 0;

    public static void RepairHull(GameItem hull, int amount) { }

    public static void RemoveMaxHull(GameItem hull, int amount) { }
}
