/*
 * Keeps a hull's state in tags on its item: current and maximum integrity, armour and maintenance
 * rate. One of the Init methods must set these tags before the others read them, as nothing here
 * fills in a missing one. Damage and repair then move the current integrity between 0 and the
 * maximum, while RemoveMaxHull lowers the maximum itself and pulls the current value down with it.
 * The tooltip only reads the tags.
 */
using System.Globalization;
using static Norvane.Ui.ColorPalette;

namespace Norvane.Space;

/// <summary>
/// The hull takes the ship's damage. Every hit is lessened by its armour, and every repair is scaled by its
/// maintenance rate: a makeshift hull is quick to patch and quick to hole.
/// </summary>
public static class HullHelper
{
    public const string HULL_INTEGRITY_INT = "HULL_INTEGRITY_INT";
    public const string HULL_INTEGRITY_MAX_INT = "HULL_INTEGRITY_MAX_INT";
    public const string HULL_ARMOR_INT = "HULL_ARMOR_INT";

    // Spelt this way in saved ships, and a double although the name says otherwise.
    public const string HULL_MAINTNANCE_RATE_INT = "HULL_MAINTNANCE_RATE_INT";

    public const int MAKESHIFT_HULL_DEFAULT_INTEGRITY = 50;
    /// <summary>
    /// Armour is subtracted from a hit, so -1 adds a point: a hit of 5 costs 6.
    /// </summary>
    public const int MAKESHIFT_HULL_DEFAULT_ARMOR = -1;
    public const double MAKESHIFT_HULL_DEFAULT_MAINTNANCE_RATE = 1.5;
    public const int CIVILIAN_HULL_DEFAULT_INTEGRITY = 100;
    public const int CIVILIAN_HULL_DEFAULT_ARMOR = 0;
    public const double CIVILIAN_HULL_DEFAULT_MAINTNANCE_RATE = 1.0;
    public const int HEAVY_DUTY_HULL_DEFAULT_INTEGRITY = 125;
    public const int HEAVY_DUTY_HULL_DEFAULT_ARMOR = 1;
    public const double HEAVY_DUTY_HULL_DEFAULT_MAINTNANCE_RATE = 1.0;
    public const int ARMORED_HULL_DEFAULT_INTEGRITY = 150;
    public const int ARMORED_HULL_DEFAULT_ARMOR = 3;
    public const double ARMORED_HULL_DEFAULT_MAINTNANCE_RATE = 0.5;

    const int BarLength = 10;

    public static void InitMakeshiftHull(GameItem item) =>
        Init(
            item,
            MAKESHIFT_HULL_DEFAULT_INTEGRITY,
            MAKESHIFT_HULL_DEFAULT_ARMOR,
            MAKESHIFT_HULL_DEFAULT_MAINTNANCE_RATE
        );

    public static void InitCivilianHull(GameItem item) =>
        Init(item, CIVILIAN_HULL_DEFAULT_INTEGRITY, CIVILIAN_HULL_DEFAULT_ARMOR, CIVILIAN_HULL_DEFAULT_MAINTNANCE_RATE);

    public static void InitHeavyDutyHull(GameItem item) =>
        Init(
            item,
            HEAVY_DUTY_HULL_DEFAULT_INTEGRITY,
            HEAVY_DUTY_HULL_DEFAULT_ARMOR,
            HEAVY_DUTY_HULL_DEFAULT_MAINTNANCE_RATE
        );

    public static void InitArmoredHull(GameItem item) =>
        Init(item, ARMORED_HULL_DEFAULT_INTEGRITY, ARMORED_HULL_DEFAULT_ARMOR, ARMORED_HULL_DEFAULT_MAINTNANCE_RATE);

    /// <summary>
    /// Writes the maximum and the current integrity alike, so the hull starts full; running it
    /// again on a damaged hull would restore it to the preset.
    /// </summary>
    static void Init(GameItem item, int integrity, int armour, double maintenanceRate)
    {
        item.EnableTag(ShipHelper.SYSTEM_TAG);
        item.EnableTag(ShipHelper.SYSTEM_TAG_HULL);
        item.SetType(ShipHelper.SYSTEM_TAG_HULL);
        item.SetTag(HULL_INTEGRITY_MAX_INT, integrity).SetTag(HULL_INTEGRITY_INT, integrity);
        item.SetTag(HULL_ARMOR_INT, armour).SetTag(HULL_MAINTNANCE_RATE_INT, maintenanceRate);
    }

    static int Integrity(GameItem hull) => hull.GetTagInt(HULL_INTEGRITY_INT);

    static int Maximum(GameItem hull) => hull.GetTagInt(HULL_INTEGRITY_MAX_INT);

    static double MaintenanceRate(GameItem hull) => hull.GetTagDouble(HULL_MAINTNANCE_RATE_INT);

    public static void RepairHull(GameItem item, int repairAmount)
    {
        // The cast cuts off the fraction: at rate 1.5 a repair of 5 gives 7, and at rate 0.5 a
        // repair of 5 gives 2 and a repair of 1 gives nothing.
        var gain = (int)(repairAmount * MaintenanceRate(item));
        item.SetTag(HULL_INTEGRITY_INT, Math.Min(Maximum(item), Integrity(item) + gain));
    }

    /// <summary>A hull never falls below one point of maximum integrity.</summary>
    public static void RemoveMaxHull(GameItem item, int amount)
    {
        var maximum = Math.Max(1, Maximum(item) - amount);
        item.SetTag(HULL_INTEGRITY_MAX_INT, maximum);
        // Integrity is only ever lowered to the new maximum: taking 30 from 100/100 leaves 70/70,
        // but 60/100 becomes 60/70.
        if (maximum < Integrity(item))
            item.SetTag(HULL_INTEGRITY_INT, maximum);
    }

    /// <summary>True when the hit destroyed the hull; a negative armour makes every hit a point worse.</summary>
    public static bool DamageHull(GameItem item, int damageAmount)
    {
        // Without the floor at 0, armour stronger than the hit would mend the hull: armour 3
        // against a hit of 2 would give -1 damage.
        var damage = Math.Max(0, damageAmount - item.GetTagInt(HULL_ARMOR_INT));
        var left = Integrity(item) - damage;
        item.SetTag(HULL_INTEGRITY_INT, Math.Max(0, left < 1 ? 0 : left));
        // Judged on the value before it is raised to 0. A hull already at 0 answers true again on
        // every further hit, even one its armour absorbs whole.
        return left < 1;
    }

    /// <summary>
    /// Measured against the present maximum, so a hull at 70/70 after RemoveMaxHull counts as
    /// intact.
    /// </summary>
    public static bool IsHullIntact(GameItem item) => Integrity(item) == Maximum(item);

    /// <summary>
    /// Counts integrity points, not the repair amount needed: at rate 0.5, 10 missing points take a
    /// RepairHull of 20.
    /// </summary>
    public static int GetMissingHull(GameItem item) => Maximum(item) - Integrity(item);

    public static void CreateHullSystemTooltip(RichTextBuilder builder, GameItem item)
    {
        // The maximum is made a float so that the bar's division keeps its fraction: 37 of 50
        // gives 0.74, where two integers would give 0.
        var (integrity, maximum) = (Integrity(item), (float)Maximum(item));
        builder.AddLine(" ", ignoreEmpty: false, color: LightCyan);
        builder.Add("Hull Integrity: ", LightCyan);
        builder.AddProgressBar(integrity / maximum, BarLength, LightCyan, VeryDarkCyan, end: " ");
        builder.AddLine($"({Text(integrity)}/{Text(maximum)})", color: LightCyan);
        builder.AddLine($"Maintenance Rate: {Text(MaintenanceRate(item))}", color: LightCyan);
        builder.AddLine($"Armour: {Text(item.GetTagInt(HULL_ARMOR_INT))}", color: LightCyan);

        // The invariant culture keeps the decimal point, so a rate shows as 1.5 whatever the
        // player's locale.
        static string Text(IFormattable number) => number.ToString(null, CultureInfo.InvariantCulture);
    }
}
