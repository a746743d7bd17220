/*
 * Registers effects under string identifiers, each as a factory, so that every request can build a
 * new object with its own numbers. Plain damage and healing go through Attack, Heal and Volley,
 * which only fill in the constructor's arguments. Effects that need logic go through Callback,
 * which ties a method of this class to the effect; CombatAbilityEffect.OnApply or OnUpdate calls
 * it later with the fight, the target and the caster. The first aid methods change the target at
 * once and leave the player's text to QueueText, which puts it in the fight's queue.
 */
using EffectType = Norvane.Combat.CombatAbilityEffect.EffectType;
using Stat = Norvane.Combat.CombatEntity.EffectType;
using TargetType = Norvane.Combat.CombatAbilityEffect.TargetType;
using TextMode = Norvane.Combat.SplashTextManager.TextMode;
using ValueType = Norvane.Combat.CombatAbilityEffect.ValueType;

namespace Norvane.Combat;

/// <summary>
/// The effects that act once, as they land: blows, shots, blasts and heals, the effects of abilities that do nothing
/// by themselves, and first aid, which works through a callback of this catalogue.
/// </summary>
public sealed class CombatAbilityEffectInstantDirectory : CombatAbilityEffectDirectory
{
    /// <summary>
    /// CallbackEventStopBleed removes the ids listed here, while the two bandage callbacks spell
    /// out their own. They must match the identifiers in the standard catalogue exactly, and a new
    /// kind of bleeding stays beyond stop_bleed until its id is added.
    /// </summary>
    static readonly string[] AnyBleeding = ["bleed_light", "bleed_heavy", "red_stim_bleed"];

    /// <summary>
    /// An entry gives its identifier twice, as the key and inside the effect. Keep the two equal,
    /// because HandlePerkOnEffectApply reads the effect's own copy and not the key.
    /// </summary>
    public override void InitDirectory()
    {
        Add("mass_heal", () => Heal("mass_heal", 20, TargetType.all));
        Add("dev_damage_all", () => Attack("dev_damage_all", -1000, TargetType.allEnemy, duration: 0));
        // The target is all, not allEnemy as for frag_damage, so the caster's own side is within
        // the blast.
        Add("c4_damage", () => Attack("c4_damage", -50, TargetType.all));
        Add("weapon_attack", () => Attack("weapon_attack", -30));
        Add("glock_attack", () => Attack("glock_attack", -24));
        // The ends are given by strength, -6 then -8, and ResolveValue sorts them before it rolls.
        // With a chance of 80, four of the five hits land on average, which makes 24 to 32 damage
        // before anything reduces it.
        Add("ump_attack", () => Volley("ump_attack", -6, -8, repeat: 5, chance: 80));
        Add("laser_autocanon_attack", () => Volley("laser_autocanon_attack", -8, -15, repeat: 3, chance: 85));
        // Passed as update and not as apply, so it runs from OnUpdate and not when the effect
        // lands.
        Add("combat_scavenge", () =>
            Callback("combat_scavenge", TargetType.self, Stat.health, 1, update: CallbackCombatScavenge)
        );
        // The callback does not read the -80; what follows comes from the combat event it adds.
        Add("event_c4_effect", () =>
            Callback("event_c4_effect", TargetType.self, Stat.health, -80, apply: CallbackEventC4)
        );
        Add("storm_effect", () => Attack("storm_effect", -15));
        Add("frag_damage", () => Attack("frag_damage", -25, TargetType.allEnemy));
        Add("stun_baton_damage", () => Attack("stun_baton_damage", -10));
        Add("red_stim_heal", () => Heal("red_stim_heal", 55));
        Add("white_stim_heal", () => Heal("white_stim_heal", 55));
        // Written out because Heal takes neither a range nor a repeat. The value of 0 goes unused:
        // with uniform, ResolveValue draws between 5 and 20. Three tries at a chance of 50 can
        // thus give anything from no healing to 60.
        Add("blue_stim_heal", () =>
            new(
                "blue_stim_heal",
                0,
                0,
                EffectType.heal,
                TargetType.singleFriendly,
                Stat.health,
                repeat: 3,
                effectApplyChance: 50,
                valueType: ValueType.uniform,
                valueLow: 5,
                valueHigh: 20
            )
        );
        // No statistic is passed, so affectedStat takes the constructor's default, health. The
        // type none keeps the effect outside IsInstant, IsBuff and IsOvertime alike.
        Add("null", () => new("null", 1, 1, EffectType.none, TargetType.singleFriendly));
        Add("wait", () => new("wait", 0, 0, EffectType.none, TargetType.self));
        Add("knife_attack", () => Attack("knife_attack", -13));
        Add("combat_knife_attack", () => Attack("combat_knife_attack", -15));
        Add("cleaver_attack", () => Attack("cleaver_attack", -17));
        Add("combat_machete_attack", () => Attack("combat_machete_attack", -22));
        Add("baseball_bat_attack", () => Attack("baseball_bat_attack", -13));
        Add("lead_pipe_attack", () => Attack("lead_pipe_attack", -12));
        Add("hatchet_attack", () => Attack("hatchet_attack", -18));
        Add("crowbar_attack", () => Attack("crowbar_attack", -15));
        Add("fireaxe_attack", () => Attack("fireaxe_attack", -24));
        Add("fireaxe_big_attack", () => Attack("fireaxe_big_attack", -33));
        // A chance of 10 means RollApplyChance lets about one blow in ten stun.
        Add("blunt_melee_stun", () =>
            new("blunt_melee_stun", 0, 1, EffectType.stun, TargetType.singleEnemy, Stat.none, effectApplyChance: 10)
        );
        // The amount of 1 is only a filler for the constructor, as the callback does its work
        // without reading it.
        Add("bandage_stop_bleed", () =>
            Callback("bandage_stop_bleed", TargetType.singleFriendly, Stat.health, 1, apply: CallbackEventBandage)
        );
        Add("bandage_stop_light_bleed", () =>
            Callback(
                "bandage_stop_light_bleed",
                TargetType.singleFriendly,
                Stat.health,
                1,
                apply: CallbackEventLightBandage
            )
        );
        Add("stop_bleed", () =>
            Callback(
                "stop_bleed",
                TargetType.singleFriendly,
                Stat.health,
                1,
                apply: CallbackEventStopBleed,
                name: "Stop Bleed"
            )
        );
        Add("medical_assist_stun_reduce", () =>
            Callback(
                "medical_assist_stun_reduce",
                TargetType.singleFriendlyExceptSelf,
                Stat.none,
                1,
                apply: CallbackEventStunReduction,
                name: "Stun Mitigation"
            )
        );
        Add("smelling_salt_stun_remove", () =>
            Callback(
                "smelling_salt_stun_remove",
                TargetType.singleFriendlyExceptSelf,
                Stat.none,
                1,
                apply: CallbackEventStunRemove,
                name: "Stun Removal"
            )
        );
        Add("blood_red_heal", () => Heal("blood_red_heal", 35));
        Add("xeno_scratch_attack", () => Attack("xeno_scratch_attack", -20, duration: 0));
        Add("xeno_laceration_attack", () => Attack("xeno_laceration_attack", -30, duration: 0));
        // Overrides the default singleEnemy, since this attack falls on one of the caster's own
        // side.
        Add("xeno_consume_attack", () => Attack("xeno_consume_attack", -999, TargetType.singleFriendly, duration: 0));
        Add("xeno_consume_heal", () => Heal("xeno_consume_heal", 100, TargetType.self));
        Add("c4_breaching_damage", () => Attack("c4_breaching_damage", -30, name: "C4 Breaching"));
        Add("energy_hand_canon_normal", () =>
            Attack("energy_hand_canon_normal", -1, name: "Energy Hand Cannon Attack")
        );
        Add("energy_hand_canon_charged", () =>
            Attack("energy_hand_canon_charged", -40, name: "Energy Hand Cannon Charged Attack")
        );
        // A burst like the UMP's, so that the MP9's attack fires at all.
        Add("mp9_attack", () => Volley("mp9_attack", -6, -8, repeat: 5, chance: 80));
    }

    /// <summary>
    /// Nothing here flips the sign, so damage must be passed as a negative amount, as the callers
    /// do: -30 lowers health by 30. The duration is 1 unless a caller asks for 0.
    /// </summary>
    static CombatAbilityEffect Attack(
        string identifier,
        int amount,
        TargetType target = TargetType.singleEnemy,
        int duration = 1,
        string name = CombatAbilityEffect.DefaultName
    ) => new(identifier, amount, duration, EffectType.attack, target, Stat.health, name);

    /// <summary>
    /// Takes a positive amount on the same statistic as Attack, and always a duration of 0.
    /// </summary>
    static CombatAbilityEffect Heal(string identifier, int amount, TargetType target = TargetType.singleFriendly) =>
        new(identifier, amount, 0, EffectType.heal, target, Stat.health);

    /// <summary>Several hits in one use, each rolled anew between the two ends and each with its own chance.</summary>
    static CombatAbilityEffect Volley(string identifier, int low, int high, int repeat, int chance) =>
        new(
            identifier,
            1,
            1,
            EffectType.attack,
            TargetType.singleEnemy,
            Stat.health,
            repeat: repeat,
            effectApplyChance: chance,
            valueType: ValueType.uniform,
            valueHigh: high,
            valueLow: low
        );

    /// <summary>
    /// The two hooks differ in when they run: apply becomes initCallback, called by OnApply, and
    /// update becomes callback, called by OnUpdate. A hook left null is skipped there, so an entry
    /// need name only the one it uses.
    /// </summary>
    CombatAbilityEffect Callback(
        string identifier,
        TargetType target,
        Stat stat,
        int amount,
        CombatAbilityEffect.EffectCallback? apply = null,
        CombatAbilityEffect.EffectCallback? update = null,
        string name = CombatAbilityEffect.DefaultName
    ) => new(identifier, amount, 1, EffectType.callback, target, stat, name, callback: update, initCallback: apply);

    /// <summary>
    /// Writes a debug line only; the fight, the target and the caster stay as they are.
    /// </summary>
    public void CallbackCombatScavenge(CombatManager combatManager, CombatEntity target, CombatEntity? caster) =>
        Debug.Log("Combat Scavenge Called");

    /// <summary>The charge goes off at the start of the next combat turn, through the fight's events.</summary>
    public void CallbackEventC4(CombatManager combatManager, CombatEntity target, CombatEntity? caster) =>
        combatManager.combatEventHandler.AddEvent(DirectoryCombatEvent.Instance.CreateC4Event(), combatManager);

    /// <summary>
    /// Ends light and heavy bleeding but leaves red_stim_bleed running, which takes
    /// CallbackEventStopBleed.
    /// </summary>
    public void CallbackEventBandage(CombatManager combatManager, CombatEntity target, CombatEntity? caster)
    {
        target.RemoveEffectByID("bleed_light");
        target.RemoveEffectByID("bleed_heavy");
        QueueText(target, $"{target.name}'s bleeding has stopped.", $"{target.name}'s bleeding stopped", TextMode.Stun);
    }

    /// <summary>
    /// Heavy bleeding goes on after this one; only bleed_light is taken off.
    /// </summary>
    public void CallbackEventLightBandage(CombatManager combatManager, CombatEntity target, CombatEntity? caster)
    {
        target.RemoveEffectByID("bleed_light");
        QueueText(
            target,
            $"{target.name}'s bleeding has stopped.",
            $"{target.name}'s light bleeding stopped",
            TextMode.Stun
        );
    }

    /// <summary>
    /// Reaches internal bleeding from the red stim as well, which neither bandage does.
    /// </summary>
    public void CallbackEventStopBleed(CombatManager combatManager, CombatEntity target, CombatEntity? caster)
    {
        foreach (var bleeding in AnyBleeding)
            target.RemoveEffectByID(bleeding);
        QueueText(target, $"{target.name}'s bleeding has stopped.", $"{target.name}'s bleeding stopped", TextMode.Stun);
    }

    /// <summary>Shortens the stun put on last by a turn; one that runs out so is gone.</summary>
    public void CallbackEventStunReduction(CombatManager combatManager, CombatEntity target, CombatEntity? caster)
    {
        // Only a GameCharacterItem offers the lookup by type used below, so for other fighters the
        // method ends without a change or a text.
        if (target is not GameCharacterItem character)
            return;
        if (character.GetEffectByType(EffectType.stun) is not { } stun)
        {
            QueueText(target, $"{target.name} got no help from Medical Assist.", null, TextMode.Heal);
            return;
        }
        // Counts down directly and not through DecrementDuration, so isPermanent is not asked. A
        // stun of 2 turns drops to 1 and stays; a stun of 1 drops to 0 and is removed here,
        // without waiting for the turn's own countdown.
        stun.duration--;
        if (stun.duration == 0)
        {
            character.RemoveEffect(stun);
            QueueText(target, $"{target.name}'s stun is removed.", $"{target.name}'s stun is removed", TextMode.Heal);
        }
        else
            QueueText(target, $"{target.name}'s stun is shortened.", $"{target.name}'s stun shortened", TextMode.Heal);
    }

    /// <summary>
    /// Takes the whole stun off whatever turns it has left, where CallbackEventStunReduction takes
    /// only one.
    /// </summary>
    public void CallbackEventStunRemove(CombatManager combatManager, CombatEntity target, CombatEntity? caster)
    {
        if (target is not GameCharacterItem character)
            return;
        if (character.GetEffectByType(EffectType.stun) is not { } stun)
        {
            // The null leaves out the floating text, so a wasted use shows in the combat log
            // alone.
            QueueText(target, $"{target.name} had no stun to remove.", null, TextMode.Heal);
            return;
        }
        character.RemoveEffect(stun);
        QueueText(target, $"{target.name}'s stun is removed.", $"{target.name}'s stun is removed", TextMode.Heal);
    }

    /// <summary>The removal has happened already; the player reads of it when its turn in the show comes.</summary>
    static void QueueText(CombatEntity target, string line, string? floating, TextMode mode) =>
        CombatManager.Queue(CombatManager.ANIMATION_DELAY_LONG, () =>
        {
            // Runs when the queue reaches it, but the line was composed by the caller beforehand,
            // so it shows the name the target had at the time of the effect.
            CombatLog.log(line, ColorPalette.VeryLightGray);
            if (floating is not null)
                SplashTextManager.Instance.DisplayFloatText(target, floating, mode);
        });
}
