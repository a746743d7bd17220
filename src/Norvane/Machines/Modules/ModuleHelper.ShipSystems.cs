/*
 * Converts a host's summed bonuses into the working rates of ship systems, and carries out
 * automatic medical treatment. Each Apply method works out a rate by Raised, by Lessened or by a
 * formula of its own and gives it to Derive. The bay's totals must already be on the host. Rates
 * start from a fixed figure or a base tag, not from the last result, so calling again does not
 * compound.
 */
using static Norvane.Machines.MachineryHelper;

namespace Norvane.Machines;

// What a bay's totals mean to each system of the ship. Unlike a store machine's, these draws have no floor.
public static partial class ModuleHelper
{
    // The medical system keeps its healing rate under the recycler's key, and saves hold it so.
    private const string ServiceRate = "WATER_RECYCLER_CURRENT_EFFICIENCY_INT";

    /// <summary>
    /// The order decides which bleeding AutonomousMedicalHeal stops first.
    /// </summary>
    private static readonly string[] BleedingWorstFirst = ["bleed_heavy", "bleed_light"];

    public static void ApplyModifiedPower(GameItem item) =>
        Derive(item, "SYSTEM_TAG", MACHINERY_DRAWN_POWER, Lessened(item, MACHINERY_DRAWN_POWER_BASE));

    public static void ApplyEquipmentModifiedPower(GameItem item) =>
        Derive(
            item,
            "EQUIPMENT_TAG",
            "EQUIPMENT_DRAW_CONSUMPTION_INT",
            Lessened(item, "EQUIPMENT_DRAW_CONSUMPTION_BACKUP_INT")
        );

    /// <summary>
    /// Gives one step for each full 50 of performance, at most three, on top of 2: a bonus of 120
    /// gives 4, and 150 or more gives 5.
    /// </summary>
    public static void ApplyPerformanceNavEffect(GameItem item) =>
        Derive(
            item,
            "SYSTEM_TAG_NAVIGATION",
            "NAVIGATION_ALTERNATIF_INT",
            Math.Min(GetCurrentPerformanceBonus(item) / 50, 3) + 2
        );

    public static void ApplyPerformancePropulsionEffect(GameItem item) =>
        Derive(
            item,
            "SYSTEM_TAG_PROPULSION",
            "PROPULSION_SPEED_INT",
            Raised(item, item.GetTagInt("BASE_PROPULSION_SPEED_INT"))
        );

    public static void ApplyEfficiencyPropulsionEffect(GameItem item) =>
        Derive(
            item,
            "SYSTEM_TAG_PROPULSION",
            "PROPULSION_FUEL_DRAIN_INT",
            Lessened(item, "BASE_PROPULSION_FUEL_DRAIN_INT")
        );

    /// <summary>
    /// Starts at 50 and gains a point per point of bonus up to 100: 30 gives 80, and anything above
    /// 50 adds no more.
    /// </summary>
    public static void ApplyPerformanceWaterRecyclerEffect(GameItem item) =>
        Derive(item, "SYSTEM_TAG_SERVICE", ServiceRate, Math.Min(GetCurrentPerformanceBonus(item) + 50, 100));

    public static void ApplyPerformanceAutonomousMedicalEffect(GameItem item) =>
        Derive(item, "SYSTEM_TAG_SERVICE", ServiceRate, Raised(item, 5));

    /// <summary>
    /// With a rate of 2, integer division hides a gain below 50 percent: 49 leaves 2 and 50 gives
    /// 3.
    /// </summary>
    public static void ApplyPerformanceHullRepairEffect(GameItem item) =>
        Derive(item, "HULL_REPAIR_SYSTEM_TAG", "HULL_REPAIR_RATE_INT", Raised(item, 2));

    public static void ApplyPerformanceArmorConditionerEffect(GameItem item) =>
        Derive(item, "SYSTEM_TAG_INDUSTRIAL", "ARMOR_CONDITIONER_REPAIR_RATE_INT", Raised(item, 5));

    /// <summary>
    /// A base of 100 makes each percent worth one point, so 35 gives 135.
    /// </summary>
    public static void ApplyPerformanceMiningDrillEffect(GameItem item) =>
        Derive(item, "MINING_DRILL_SYSTEM", "CURRENT_MINING_POWER_INT", Raised(item, 100));

    public static void ApplyPerformanceSalvageGantryEffect(GameItem item) =>
        Derive(item, "SALVAGE_GANTRY_SYSTEM", "CURRENT_SALVAGE_POWER_INT", Raised(item, 100));

    public static bool CanAutoMedicalHeal(GameCharacterItem gci) =>
        BleedingWorstFirst.Any(gci.HaveEffect) || gci.health != gci.maxHealth;

    /// <summary>
    /// True for an empty crew.
    /// </summary>
    public static bool IsAutoMedicalDone(IEnumerable<GameCharacterItem> crew) => !crew.Any(CanAutoMedicalHeal);

    /// <summary>One treatment: bleeding is stopped before any health is restored.</summary>
    public static void AutonomousMedicalHeal(GameCharacterItem gci, int healRate)
    {
        // One call does one thing: a character with both kinds of bleeding and low health needs
        // two calls before the third heals.
        if (BleedingWorstFirst.FirstOrDefault(gci.HaveEffect) is { } bleeding)
            gci.RemoveEffectByID(bleeding);
        else if (gci.health < gci.maxHealth)
            gci.HealEntity(healRate);
    }

    private static int Raised(GameItem host, int rate) => rate + rate * GetCurrentPerformanceBonus(host) / 100;

    /// <summary>
    /// Writes only to a host with the kind tag, so a caller need not check what it passes; for
    /// other hosts the rate, already worked out, is dropped.
    /// </summary>
    private static void Derive(GameItem host, string kind, string rateTag, int rate)
    {
        if (host.IsTag(kind))
            host.SetTag(rateTag, rate);
    }
}
