using EffectType = Norvane.Combat.CombatAbilityEffect.EffectType;
using Stat = Norvane.Combat.CombatEntity.EffectType;
using TargetType = Norvane.Combat.CombatAbilityEffect.TargetType;

namespace Norvane.Combat;

/// <summary>
/// The effects that stay on a fighter for some turns: buffs and debuffs, stuns and stances, bleeding, burning and
/// poison, healing over time, the markers that keep bleeding or toxin out, and the spa's treatments.
/// </summary>
public sealed class CombatAbilityEffectStandardDirectory : CombatAbilityEffectDirectory
{
    public override void InitDirectory()
    {
        Add("combat_stim_acc_buff", () =>
            Timed(
                "combat_stim_acc_buff",
                "Accuracy+",
                EffectType.buff,
                TargetType.singleFriendly,
                Stat.accuracyPercentage,
                20,
                3
            )
        );
        Add("combat_stim_cc_buff", () =>
            Timed(
                "combat_stim_cc_buff",
                "Critical Chance++",
                EffectType.buff,
                TargetType.singleFriendly,
                Stat.criticalChanceDealing,
                33,
                3
            )
        );
        Add("flashbang_stun", () =>
            Timed("flashbang_stun", "Stunned", EffectType.stun, TargetType.singleEnemy, Stat.none, 1, 2)
        );
        Add("smoke_accuracy", () =>
            Timed(
                "smoke_accuracy",
                "Accuracy-",
                EffectType.debuff,
                TargetType.singleEnemy,
                Stat.accuracyPercentage,
                -30,
                3
            )
        );
        Add("molotov_cocktail_burn", () =>
            Timed("molotov_cocktail_burn", "Burning", EffectType.burning, TargetType.allEnemy, Stat.health, -5, 4)
        );
        Add("lifeweed_accuracy", () =>
            Timed(
                "lifeweed_accuracy",
                "Accuracy--",
                EffectType.debuff,
                TargetType.singleFriendly,
                Stat.accuracyPercentage,
                -15,
                5
            )
        );
        Add("lifeweed_heal", () =>
            Timed(
                "lifeweed_heal",
                "Lifeweed Heal",
                EffectType.overtimeHeal,
                TargetType.singleFriendly,
                Stat.health,
                1,
                20
            )
        );
        Add("aloe_vera_heal", () =>
            Timed(
                "aloe_vera_heal",
                "Aloe Vera Gel Heal",
                EffectType.overtimeHeal,
                TargetType.singleFriendly,
                Stat.health,
                1,
                15
            )
        );
        Add("taunt_effect", () =>
            Timed("taunt_effect", "Taunting", EffectType.buff, TargetType.self, Stat.priority, 12, 5)
        );
        Add("overwatch_effect", () =>
            Timed("overwatch_effect", "Overwatch", EffectType.setOverwatch, TargetType.self, Stat.none, 1, 1)
        );
        Add("retaliate_effect", () =>
            Timed("retaliate_effect", "Retaliate", EffectType.setRetaliate, TargetType.self, Stat.none, 1, 3)
        );
        Add("berserk_effect", () =>
            Timed("berserk_effect", "Berserk", EffectType.berserk, TargetType.singleFriendly, Stat.health, 1, 3)
        );
        Add("stun_baton_stun", () =>
            Timed(
                "stun_baton_stun",
                CombatAbilityEffect.DefaultName,
                EffectType.stun,
                TargetType.singleEnemy,
                Stat.none,
                1,
                1
            )
        );
        Add("c4_breaching_stun", () =>
            Timed("c4_breaching_stun", "C4 Breaching Stun", EffectType.stun, TargetType.singleEnemy, Stat.none, 1, 2)
        );
        Add("taser_stun", () =>
            Timed(
                "taser_stun",
                CombatAbilityEffect.DefaultName,
                EffectType.stun,
                TargetType.singleEnemy,
                Stat.none,
                1,
                2
            )
        );
        Add("red_stim_bleed", () =>
            Timed(
                "red_stim_bleed",
                "Internal bleeding",
                EffectType.bleeding,
                TargetType.singleFriendly,
                Stat.health,
                -2,
                10
            )
        );
        Add("green_stim_heal", () =>
            Timed(
                "green_stim_heal",
                "Green Stim healing",
                EffectType.overtimeHeal,
                TargetType.singleFriendly,
                Stat.health,
                15,
                4
            )
        );
        Add("bicarsole_heal", () =>
            Timed(
                "bicarsole_heal",
                "Bicarsole Healing",
                EffectType.overtimeHeal,
                TargetType.singleFriendly,
                Stat.health,
                2,
                40
            )
        );
        Add("ocutol_acc", () =>
            Timed(
                "ocutol_acc",
                "Ocutol Accuracy+",
                EffectType.buff,
                TargetType.singleFriendly,
                Stat.accuracyPercentage,
                5,
                50
            )
        );
        Add("ocutol_critical", () =>
            Timed(
                "ocutol_critical",
                "Ocutol Crit Chance+",
                EffectType.buff,
                TargetType.singleFriendly,
                Stat.criticalChanceDealing,
                5,
                50
            )
        );
        Add("bleed_light", () =>
            Timed("bleed_light", "Light Bleeding", EffectType.bleeding, TargetType.singleEnemy, Stat.health, -2, 9)
        );
        Add("bleed_heavy", () =>
            Timed("bleed_heavy", "Heavy Bleeding", EffectType.bleeding, TargetType.singleEnemy, Stat.health, -4, 8)
        );
        Add("mushroom_death_resist", () =>
            Timed(
                "mushroom_death_resist",
                "Death Resist++",
                EffectType.buff,
                TargetType.singleFriendly,
                Stat.deathchance,
                35,
                2
            )
        );
        Add("coagulent", () =>
            Marker(
                Timed("coagulent", "Boosted Coagulent", EffectType.buff, TargetType.singleFriendly, Stat.none, 0, 3),
                "antibleed"
            )
        );
        Add("antitoxin", () =>
            Marker(
                Timed("antitoxin", "Anti-Toxin", EffectType.buff, TargetType.singleFriendly, Stat.none, 0, 3),
                "antitoxin"
            )
        );
        Add("mirage_dodge", () =>
            Timed("mirage_dodge", "Dodge++", EffectType.buff, TargetType.singleFriendly, Stat.dodge, 33, 3)
        );
        Add("mark_dodge_debuff", () =>
            Timed("mark_dodge_debuff", "Dodge-", EffectType.debuff, TargetType.singleEnemy, Stat.dodge, -15, 3)
        );
        Add("mark_priority_increase", () =>
            Timed(
                "mark_priority_increase",
                "Priority++",
                EffectType.debuff,
                TargetType.singleEnemy,
                Stat.priority,
                15,
                3
            )
        );
        Add("diversion_priority_increase", () =>
            Timed("diversion_priority_increase", "Priority++", EffectType.buff, TargetType.self, Stat.priority, 18, 4)
        );
        Add("spotter_accuracy_buff", () =>
            Timed(
                "spotter_accuracy_buff",
                "Acc+",
                EffectType.buff,
                TargetType.singleFriendlyExceptSelf,
                Stat.accuracyPercentage,
                10,
                3
            )
        );
        Add("take_aim_acc_buff", () =>
            Timed("take_aim_acc_buff", "Acc+++", EffectType.buff, TargetType.self, Stat.accuracyPercentage, 100, 1)
        );
        Add("take_aim_crit_chance_buff", () =>
            Timed(
                "take_aim_crit_chance_buff",
                "Crit Chance+++",
                EffectType.buff,
                TargetType.self,
                Stat.criticalChanceDealing,
                100,
                1
            )
        );
        Add("take_aim_dodge_debuff", () =>
            Timed("take_aim_dodge_debuff", "Dodge--", EffectType.debuff, TargetType.self, Stat.dodge, -35, 1)
        );
        Add("take_aim_reaction_buff", () =>
            Timed("take_aim_reaction_buff", "Reac+++", EffectType.buff, TargetType.self, Stat.reaction, 10, 1)
        );
        Add("brace_priority_decrease", () =>
            Timed("brace_priority_decrease", "Priority--", EffectType.buff, TargetType.self, Stat.priority, -2, 2)
        );
        Add("brace_dodge_buff", () =>
            Timed("brace_dodge_buff", "dodge++", EffectType.buff, TargetType.self, Stat.dodge, 12, 1)
        );
        Add("fixalin_dodge", () =>
            Timed("fixalin_dodge", "dodge+", EffectType.buff, TargetType.singleFriendly, Stat.dodge, 5, 25)
        );
        Add("fixalin_speed", () =>
            Timed("fixalin_speed", "reaction+", EffectType.buff, TargetType.singleFriendly, Stat.reaction, 3, 25)
        );
        Add("blood_red_max_health", () =>
            Timed(
                "blood_red_max_health",
                "max health++",
                EffectType.buff,
                TargetType.singleFriendly,
                Stat.maxHealth,
                35,
                5
            )
        );
        Add("xeno_warcry_acc_buff", () =>
            Timed(
                "xeno_warcry_acc_buff",
                "acc++",
                EffectType.buff,
                TargetType.allFriendly,
                Stat.accuracyPercentage,
                15,
                3
            )
        );
        Add("xeno_mark_dodge_debuff", () =>
            Timed("xeno_mark_dodge_debuff", "dodge--", EffectType.debuff, TargetType.singleEnemy, Stat.dodge, -10, 3)
        );
        Add("xeno_mark_priority_increase", () =>
            Timed(
                "xeno_mark_priority_increase",
                "priority++",
                EffectType.debuff,
                TargetType.singleEnemy,
                Stat.priority,
                15,
                3
            )
        );
        Add("xeno_prey_acc_buff", () =>
            Timed("xeno_prey_acc_buff", "acc++", EffectType.buff, TargetType.self, Stat.accuracyPercentage, 20, 2)
        );
        Add("xeno_prey_dodge_debuff", () =>
            Timed("xeno_prey_dodge_debuff", "dodge--", EffectType.debuff, TargetType.self, Stat.dodge, -20, 2)
        );
        Add("xeno_irritant_acc_debuff", () =>
            Timed(
                "xeno_irritant_acc_debuff",
                "acc--",
                EffectType.debuff,
                TargetType.allEnemy,
                Stat.accuracyPercentage,
                -12,
                2
            )
        );
        Add("xeno_toxin_attack", () =>
            Timed(
                "xeno_toxin_attack",
                "Xeno Toxin",
                EffectType.overtimeAttack,
                TargetType.singleEnemy,
                Stat.health,
                -4,
                5
            )
        );
        Add("xeno_empower_effect", () =>
            Timed("xeno_empower_effect", "Empower", EffectType.buff, TargetType.singleFriendly, Stat.none, 0, 1)
        );
        Add("xeno_knockdown_stun", () =>
            Timed(
                "xeno_knockdown_stun",
                CombatAbilityEffect.DefaultName,
                EffectType.stun,
                TargetType.singleEnemy,
                Stat.none,
                1,
                2
            )
        );
        Add("xeno_healing_spray_heal", () =>
            Timed(
                "xeno_healing_spray_heal",
                CombatAbilityEffect.DefaultName,
                EffectType.overtimeHeal,
                TargetType.singleFriendly,
                Stat.health,
                6,
                5
            )
        );
        Add("spa_heal", () =>
            Timed("spa_heal", "Spa Rested", EffectType.overtimeHeal, TargetType.singleFriendly, Stat.health, 1, 100)
        );
        Add("spa_heal2", () =>
            Timed("spa_heal2", "Spa Rested+", EffectType.overtimeHeal, TargetType.singleFriendly, Stat.health, 1, 100)
        );
        Add("spa_acc", () =>
            Timed(
                "spa_acc",
                "Spa Accuracy Buff",
                EffectType.buff,
                TargetType.singleFriendly,
                Stat.accuracyPercentage,
                5,
                100,
                isInvisible: true
            )
        );
        Add("spa_cc", () =>
            Timed(
                "spa_cc",
                "Spa Critical Chance",
                EffectType.buff,
                TargetType.singleFriendly,
                Stat.criticalChanceDealing,
                4,
                100,
                isInvisible: true
            )
        );
        Add("spa_dodge", () =>
            Timed(
                "spa_dodge",
                "Spa Dodge",
                EffectType.buff,
                TargetType.singleFriendly,
                Stat.dodge,
                4,
                100,
                isInvisible: true
            )
        );
        Add("spa_max_hp", () =>
            Timed(
                "spa_max_hp",
                "Spa Max Health",
                EffectType.buff,
                TargetType.singleFriendly,
                Stat.maxHealth,
                25,
                100,
                isInvisible: true
            )
        );
    }

    static CombatAbilityEffect Timed(
        string identifier,
        string name,
        EffectType type,
        TargetType target,
        Stat stat,
        int amount,
        int turns,
        bool isInvisible = false
    ) => new(identifier, amount, turns, type, target, stat, name, isInvisible: isInvisible);

    /// <summary>A marker changes nothing itself; the rules that look for it carry its meaning.</summary>
    static CombatAbilityEffect Marker(CombatAbilityEffect effect, string mark)
    {
        effect.GetTag(mark).Enable().SetString(mark);
        return effect;
    }
}
