/*
 * Registers the lasting effects as factories keyed by identifier, so that each request yields a
 * separate object whose turns can run down on their own. InitDirectory is one long table of
 * numbers. Its rows pass through AddTimed, directly or by way of AddStun and AddHealing, which fix
 * the type, target and statistic for their kind; AddTimed wraps Timed in the factory. The two
 * tagged entries call Add themselves, because Marker has to work on the finished effect. The type
 * chosen for a row decides which of the effect's tests, such as IsBuff or IsOvertime, it meets.
 */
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
    /// <summary>
    /// Other code finds these rows by identifier, among them the bleeding callbacks of the instant
    /// catalogue, so changing an identifier means changing its users too.
    /// </summary>
    public override void InitDirectory()
    {
        // The name is more than a label: the effect's id is a hash of it. Changing the text
        // changes the id, and two rows with the same text share one. The plus and minus signs are
        // typed by hand and not worked out from the amount.
        AddTimed(
            "combat_stim_acc_buff",
            "Accuracy+",
            EffectType.buff,
            TargetType.singleFriendly,
            Stat.accuracyPercentage,
            amount: 20,
            turns: 3
        );
        AddTimed(
            "combat_stim_cc_buff",
            "Critical Chance++",
            EffectType.buff,
            TargetType.singleFriendly,
            Stat.criticalChanceDealing,
            amount: 33,
            turns: 3
        );
        AddStun("flashbang_stun", "Stunned", turns: 2);
        AddTimed(
            "smoke_accuracy",
            "Accuracy-",
            EffectType.debuff,
            TargetType.singleEnemy,
            Stat.accuracyPercentage,
            amount: -30,
            turns: 3
        );
        // Burning counts as IsOvertime but not as IsArmorPercing, unlike bleeding. At one
        // application a turn, -5 over 4 turns comes to 20 damage for each enemy.
        AddTimed(
            "molotov_cocktail_burn",
            "Burning",
            EffectType.burning,
            TargetType.allEnemy,
            Stat.health,
            amount: -5,
            turns: 4
        );
        AddTimed(
            "lifeweed_accuracy",
            "Accuracy--",
            EffectType.debuff,
            TargetType.singleFriendly,
            Stat.accuracyPercentage,
            amount: -15,
            turns: 5
        );
        AddHealing("lifeweed_heal", "Lifeweed Heal", perTurn: 1, turns: 20);
        AddHealing("aloe_vera_heal", "Aloe Vera Gel Heal", perTurn: 1, turns: 15);
        AddTimed("taunt_effect", "Taunting", EffectType.buff, TargetType.self, Stat.priority, amount: 12, turns: 5);
        // The type carries the meaning here and the amount of 1 is no bonus to a statistic.
        // IsInstant, IsBuff and IsOvertime are all false for setOverwatch, as for setRetaliate and
        // berserk, so code that handles these must test the type itself.
        AddTimed(
            "overwatch_effect",
            "Overwatch",
            EffectType.setOverwatch,
            TargetType.self,
            Stat.none,
            amount: 1,
            turns: 1
        );
        AddTimed(
            "retaliate_effect",
            "Retaliate",
            EffectType.setRetaliate,
            TargetType.self,
            Stat.none,
            amount: 1,
            turns: 3
        );
        AddTimed(
            "berserk_effect",
            "Berserk",
            EffectType.berserk,
            TargetType.singleFriendly,
            Stat.health,
            amount: 1,
            turns: 3
        );
        // Keeps the default name, so its id equals that of taser_stun and xeno_knockdown_stun; the
        // identifier still tells them apart.
        AddStun("stun_baton_stun", CombatAbilityEffect.DefaultName, turns: 1);
        AddStun("c4_breaching_stun", "C4 Breaching Stun", turns: 2);
        AddStun("taser_stun", CombatAbilityEffect.DefaultName, turns: 2);
        // The one bleeding row aimed at a friendly fighter. The bandage callbacks do not name it,
        // so only stop_bleed ends it early; otherwise it lasts 10 turns, or 20 damage at one
        // application a turn.
        AddTimed(
            "red_stim_bleed",
            "Internal Bleeding",
            EffectType.bleeding,
            TargetType.singleFriendly,
            Stat.health,
            amount: -2,
            turns: 10
        );
        // The amount is per turn and not a total: 15 over 4 turns makes 60 if it is applied once a
        // turn, against 80 for bicarsole_heal with 2 over 40.
        AddHealing("green_stim_heal", "Green Stim Healing", perTurn: 15, turns: 4);
        AddHealing("bicarsole_heal", "Bicarsole Healing", perTurn: 2, turns: 40);
        AddTimed(
            "ocutol_acc",
            "Ocutol Accuracy+",
            EffectType.buff,
            TargetType.singleFriendly,
            Stat.accuracyPercentage,
            amount: 5,
            turns: 50
        );
        AddTimed(
            "ocutol_critical",
            "Ocutol Crit Chance+",
            EffectType.buff,
            TargetType.singleFriendly,
            Stat.criticalChanceDealing,
            amount: 5,
            turns: 50
        );
        // Removed by either bandage and by stop_bleed. At one application a turn it costs 18
        // health over its 9 turns, while bleed_heavy costs 32 over 8.
        AddTimed(
            "bleed_light",
            "Light Bleeding",
            EffectType.bleeding,
            TargetType.singleEnemy,
            Stat.health,
            amount: -2,
            turns: 9
        );
        AddTimed(
            "bleed_heavy",
            "Heavy Bleeding",
            EffectType.bleeding,
            TargetType.singleEnemy,
            Stat.health,
            amount: -4,
            turns: 8
        );
        AddTimed(
            "mushroom_death_resist",
            "Death Resist++",
            EffectType.buff,
            TargetType.singleFriendly,
            Stat.deathchance,
            amount: 35,
            turns: 2
        );
        // Has no statistic and an amount of 0, so the tag is the whole point of it. The tag is
        // called antibleed, not coagulent, and a rule that looks for it must use that word.
        Add("coagulent", () =>
            Marker(
                Timed(
                    "coagulent",
                    "Boosted Coagulant",
                    EffectType.buff,
                    TargetType.singleFriendly,
                    Stat.none,
                    amount: 0,
                    turns: 3
                ),
                "antibleed"
            )
        );
        // Here the tag and the identifier are the same word, yet they are separate things: one is
        // looked up on the effect, the other in the catalogue.
        Add("antitoxin", () =>
            Marker(
                Timed(
                    "antitoxin",
                    "Anti-Toxin",
                    EffectType.buff,
                    TargetType.singleFriendly,
                    Stat.none,
                    amount: 0,
                    turns: 3
                ),
                "antitoxin"
            )
        );
        AddTimed(
            "mirage_dodge",
            "Dodge++",
            EffectType.buff,
            TargetType.singleFriendly,
            Stat.dodge,
            amount: 33,
            turns: 3
        );
        AddTimed(
            "mark_dodge_debuff",
            "Dodge-",
            EffectType.debuff,
            TargetType.singleEnemy,
            Stat.dodge,
            amount: -15,
            turns: 3
        );
        // The type does not follow from the sign. This is a debuff with a positive amount, because
        // it is put on an enemy, while diversion_priority_increase raises the same statistic as a
        // buff on the caster.
        AddTimed(
            "mark_priority_increase",
            "Priority++",
            EffectType.debuff,
            TargetType.singleEnemy,
            Stat.priority,
            amount: 15,
            turns: 3
        );
        AddTimed(
            "diversion_priority_increase",
            "Priority++",
            EffectType.buff,
            TargetType.self,
            Stat.priority,
            amount: 18,
            turns: 4
        );
        AddTimed(
            "spotter_accuracy_buff",
            "Acc+",
            EffectType.buff,
            TargetType.singleFriendlyExceptSelf,
            Stat.accuracyPercentage,
            amount: 10,
            turns: 3
        );
        // The four take_aim rows each last one turn. If one is made longer, its bonus or penalty
        // outlives the others.
        AddTimed(
            "take_aim_acc_buff",
            "Acc+++",
            EffectType.buff,
            TargetType.self,
            Stat.accuracyPercentage,
            amount: 100,
            turns: 1
        );
        AddTimed(
            "take_aim_crit_chance_buff",
            "Crit Chance+++",
            EffectType.buff,
            TargetType.self,
            Stat.criticalChanceDealing,
            amount: 100,
            turns: 1
        );
        AddTimed(
            "take_aim_dodge_debuff",
            "Dodge--",
            EffectType.debuff,
            TargetType.self,
            Stat.dodge,
            amount: -35,
            turns: 1
        );
        AddTimed(
            "take_aim_reaction_buff",
            "Reac+++",
            EffectType.buff,
            TargetType.self,
            Stat.reaction,
            amount: 10,
            turns: 1
        );
        // A buff with a negative amount, so a test on the sign would sort it wrongly. It lasts 2
        // turns, one more than brace_dodge_buff.
        AddTimed(
            "brace_priority_decrease",
            "Priority--",
            EffectType.buff,
            TargetType.self,
            Stat.priority,
            amount: -2,
            turns: 2
        );
        AddTimed("brace_dodge_buff", "Dodge++", EffectType.buff, TargetType.self, Stat.dodge, amount: 12, turns: 1);
        AddTimed(
            "fixalin_dodge",
            "Dodge+",
            EffectType.buff,
            TargetType.singleFriendly,
            Stat.dodge,
            amount: 5,
            turns: 25
        );
        AddTimed(
            "fixalin_speed",
            "Reaction+",
            EffectType.buff,
            TargetType.singleFriendly,
            Stat.reaction,
            amount: 3,
            turns: 25
        );
        AddTimed(
            "blood_red_max_health",
            "Max Health++",
            EffectType.buff,
            TargetType.singleFriendly,
            Stat.maxHealth,
            amount: 35,
            turns: 5
        );
        AddTimed(
            "xeno_warcry_acc_buff",
            "Acc++",
            EffectType.buff,
            TargetType.allFriendly,
            Stat.accuracyPercentage,
            amount: 15,
            turns: 3
        );
        AddTimed(
            "xeno_mark_dodge_debuff",
            "Dodge--",
            EffectType.debuff,
            TargetType.singleEnemy,
            Stat.dodge,
            amount: -10,
            turns: 3
        );
        AddTimed(
            "xeno_mark_priority_increase",
            "Priority++",
            EffectType.debuff,
            TargetType.singleEnemy,
            Stat.priority,
            amount: 15,
            turns: 3
        );
        AddTimed(
            "xeno_prey_acc_buff",
            "Acc++",
            EffectType.buff,
            TargetType.self,
            Stat.accuracyPercentage,
            amount: 20,
            turns: 2
        );
        AddTimed(
            "xeno_prey_dodge_debuff",
            "Dodge--",
            EffectType.debuff,
            TargetType.self,
            Stat.dodge,
            amount: -20,
            turns: 2
        );
        AddTimed(
            "xeno_irritant_acc_debuff",
            "Acc--",
            EffectType.debuff,
            TargetType.allEnemy,
            Stat.accuracyPercentage,
            amount: -12,
            turns: 2
        );
        // Typed overtimeAttack and not toxin, so IsOvertime holds for it and IsArmorPercing does
        // not.
        AddTimed(
            "xeno_toxin_attack",
            "Xeno Toxin",
            EffectType.overtimeAttack,
            TargetType.singleEnemy,
            Stat.health,
            amount: -4,
            turns: 5
        );
        // Holds neither a statistic nor an amount, and gets no tag as coagulent does, so a rule
        // has to know it by its identifier.
        AddTimed(
            "xeno_empower_effect",
            "Empower",
            EffectType.buff,
            TargetType.singleFriendly,
            Stat.none,
            amount: 0,
            turns: 1
        );
        AddStun("xeno_knockdown_stun", CombatAbilityEffect.DefaultName, turns: 2);
        AddHealing("xeno_healing_spray_heal", CombatAbilityEffect.DefaultName, perTurn: 6, turns: 5);
        AddHealing("spa_heal", "Spa Rested", perTurn: 1, turns: 100);
        // The numbers are those of spa_heal; the different name gives it a different id, so the
        // two do not pass for the same effect.
        AddHealing("spa_heal2", "Spa Rested+", perTurn: 1, turns: 100);
        // This and the three spa rows after it set isInvisible, which the two spa heals leave
        // false. The flag changes none of the numbers.
        AddTimed(
            "spa_acc",
            "Spa Accuracy Buff",
            EffectType.buff,
            TargetType.singleFriendly,
            Stat.accuracyPercentage,
            amount: 5,
            turns: 100,
            isInvisible: true
        );
        AddTimed(
            "spa_cc",
            "Spa Critical Chance",
            EffectType.buff,
            TargetType.singleFriendly,
            Stat.criticalChanceDealing,
            amount: 4,
            turns: 100,
            isInvisible: true
        );
        AddTimed(
            "spa_dodge",
            "Spa Dodge",
            EffectType.buff,
            TargetType.singleFriendly,
            Stat.dodge,
            amount: 4,
            turns: 100,
            isInvisible: true
        );
        AddTimed(
            "spa_max_hp",
            "Spa Max Health",
            EffectType.buff,
            TargetType.singleFriendly,
            Stat.maxHealth,
            amount: 25,
            turns: 100,
            isInvisible: true
        );
    }

    /// <summary>
    /// The arguments are captured by the lambda and the effect is built only when the factory runs.
    /// Calling Timed outside the lambda would hand one shared object to every user, and its
    /// duration would run down for all of them at once.
    /// </summary>
    void AddTimed(
        string identifier,
        string name,
        EffectType type,
        TargetType target,
        Stat stat,
        int amount,
        int turns,
        bool isInvisible = false
    ) => Add(identifier, () => Timed(identifier, name, type, target, stat, amount, turns, isInvisible));

    /// <summary>
    /// The amount of 1 is no strength, as a stun touches no statistic; only the turns matter. The
    /// last argument may stay unnamed because amount stands in its proper position.
    /// </summary>
    void AddStun(string identifier, string name, int turns) =>
        AddTimed(identifier, name, EffectType.stun, TargetType.singleEnemy, Stat.none, amount: 1, turns);

    /// <summary>
    /// The amount per turn must be positive to heal, since it is passed on with its sign unchanged.
    /// </summary>
    void AddHealing(string identifier, string name, int perTurn, int turns) =>
        AddTimed(identifier, name, EffectType.overtimeHeal, TargetType.singleFriendly, Stat.health, perTurn, turns);

    /// <summary>
    /// Leaves repeat at 1, the chance at 100 and the value type at standard, so ResolveValue
    /// returns the amount itself without a roll.
    /// </summary>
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
        // The mark serves as both the tag's key and its text, so it can be found by key or read
        // back as a string.
        effect.GetTag(mark).Enable().SetString(mark);
        return effect;
    }
}
