/*
 * Builds the backpack's parts through static factory methods; InitDirectory registers nothing by
 * identifier. Modules go through Module and weapons through System, and both start from an empty
 * item with the same sprite, then hand it to TechnicianBackpackHelper with the figures that set
 * one part apart from another. A system is first made a combat item, then given its energy cost,
 * its sound and its proficiency.
 */
namespace Norvane.Combat;

/// <summary>
/// The parts of the technician's backpack: modules that shape its charge, and compact systems, weapons that fire
/// on the backpack's charge.
/// </summary>
public sealed class TechnicianBackpackDirectory : ItemDirectory
{
    const string Sprite = "coin";

    public override void InitDirectory() { }

    /// <summary>
    /// Changes only the maximum charge, by 5, where Charger changes only the charge rate, by 1.
    /// Both leave adjacent off and the two amounts that follow it at 0.
    /// </summary>
    public static GameItem Capacitor() => Module("Capacitor", chargeRateMod: 0, maxChargeMod: 5, false, 0, 0);

    public static GameItem Charger() => Module("Charger", chargeRateMod: 1, maxChargeMod: 0, false, 0, 0);

    public static GameItem ComplexeEfficiencyModule() =>
        Module("Compact Efficiency Module", chargeRateMod: 0, maxChargeMod: 0, true, powerEcoAmount: -1, 0);

    /// <summary>
    /// Passes 1 as powerEcoAmount where the efficiency module passes -1. The caller chooses the
    /// effectiveness, which reaches the helper as given.
    /// </summary>
    public static GameItem ComplexeEffectivenessModule(int effectiveness) =>
        Module("Compact Effectiveness Module", 0, 0, true, powerEcoAmount: 1, effectivenessAmount: effectiveness);

    public static GameItem TurretCompactSystem() => System("Turret Compact System", "ump_attack", energyPerUse: 5);

    public static GameItem LaserAutocanonSystem() =>
        System("Laser Autocannon Compact System", "laser_autocanon_attack", energyPerUse: 10);

    public static GameItem LoudspeakerCompactSystem() =>
        System("Loudspeaker Compact System", "ump_attack", energyPerUse: 5);

    public static GameItem TargetPainterCompactSystem() =>
        System("Target Painter Compact System", "ump_attack", energyPerUse: 5);

    static GameItem Module(
        string name,
        int chargeRateMod,
        int maxChargeMod,
        bool adjacent,
        int powerEcoAmount,
        int effectivenessAmount
    )
    {
        var module = CreateEmptyItem().SetSpriteAndShape(PlaceholderSheet, Sprite).SetName(name);
        TechnicianBackpackHelper.InitComplexeModule(
            module,
            chargeRateMod,
            maxChargeMod,
            adjacent,
            powerEcoAmount,
            effectivenessAmount
        );
        return module;
    }

    /// <summary>Fires only from a backpack with the charge for it; a technician's proficiency may make it free.</summary>
    static GameItem System(string name, string effect, int energyPerUse)
    {
        var system = CreateEmptyItem().SetSpriteAndShape(PlaceholderSheet, Sprite);
        // This call also receives the name, which is why SetName is not used here as it is in
        // Module.
        PlayerAbilityItemDirectory.InitCombatItem(system, [effect], bonusAccuracy: 0, name, triggerOverwatch: true);
        TechnicianBackpackHelper.InitComplexeSystem(system, energyPerUse);
        AudioHelper.InitUMP(system);
        system.EnableProficiency(CombatAbility.TECHNICAL_PROFICIENCY);
        return system;
    }
}
