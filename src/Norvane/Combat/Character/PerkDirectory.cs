using EffectType = Norvane.Combat.CombatAbilityEffect.EffectType;
using Stat = Norvane.Combat.CombatEntity.EffectType;
using TargetType = Norvane.Combat.CombatAbilityEffect.TargetType;

namespace Norvane.Combat;

/// <summary>
/// The lasting traits of a crew member. Each is an effect that never runs out and never shows: on a statistic it
/// changes it for good, and without one it is a mark that other rules look for.
/// </summary>
public sealed class PerkDirectory : CombatAbilityEffectDirectory
{
    const int Forever = 999;

    /// <summary>Perks that now and then make something out of nothing, once a ship turn.</summary>
    public static List<string> craftPerks = [];

    /// <summary>Perks that answer to an effect being applied.</summary>
    public static List<string> onEffectApplyPerks = [];

    public override void InitDirectory()
    {
        craftPerks = [];
        onEffectApplyPerks = [];
        Add("perk_annoying", () => Perk("Annoying", EffectType.buff, Stat.priority, 5));
        Add("perk_discret", () => Perk("Inconspicuous", EffectType.buff, Stat.priority, -3));
        Add("perk_healthy", () => Perk("Picture of Health", EffectType.buff, Stat.maxHealth, 25));
        Add("perk_sickly", () => Perk("Poor Constitution", EffectType.debuff, Stat.maxHealth, -25));
        Add("perk_tenacious", () => Perk("Tenacious", EffectType.buff, Stat.deathchance, -20));
        Add("perk_center_mass_acc_buff", () => Perk("Centre Mass", EffectType.buff, Stat.accuracyPercentage, 200));
        Add("perk_center_mass_cc_debuff", () => Perk("Centre Mass", EffectType.buff, Stat.deathchance, -200));
        Mark("perk_hemophilia", "Haemophilia", EffectType.buff, onEffectApplyPerks);
        Mark("perk_thrombophilia", "Thrombophilia", EffectType.buff, onEffectApplyPerks);
        Mark("perk_venom_adapdation", "Venom Adaptation", EffectType.buff, onEffectApplyPerks);
        Mark("perk_phagophobia", "Medical Phagophobia", EffectType.debuff);
        Mark("perk_trypanophobia", "Trypanophobia", EffectType.debuff);
        Mark("perk_crafty", "Crafty", EffectType.buff, craftPerks);
        Mark("perk_pyromaniac", "Pyromaniac", EffectType.buff, craftPerks);
        Mark("perk_restorative_metabolism", "Restorative Metabolism", EffectType.buff);
    }

    void Mark(string identifier, string name, EffectType type, List<string>? list = null)
    {
        if (Add(identifier, () => Perk(name, type, Stat.none, 0)))
            list?.Add(identifier);
    }

    static CombatAbilityEffect Perk(string name, EffectType type, Stat stat, int value) =>
        new(identifier: "", value, Forever, type, TargetType.self, stat, name, isPermanent: true, isInvisible: true);
}
