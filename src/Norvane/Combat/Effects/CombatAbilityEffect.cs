/*
 * Holds an effect's numbers, its kind and its optional hooks, and answers questions about them for
 * the code that runs the fight. The constructor stores each number twice, as a working value and
 * as a base. CopyFrom then overwrites only the working values, after which RollApplyChance and
 * ResolveValue roll from them. OnApply, OnUpdate and OnExpire pass the current fight to the
 * matching hook; the caller decides when, as nothing here calls them.
 */
namespace Norvane.Combat;

/// <summary>
/// One unit of what an ability, item, combat event or rule does to a fighter. Registries make a fresh one on every
/// request; each use of an ability copies its numbers onto new ones and rolls them.
/// </summary>
public partial class CombatAbilityEffect : TagSystem, DirectoryEntry
{
    public delegate void EffectCallback(CombatManager combatManager, CombatEntity target, CombatEntity? caster);

    /// <summary>
    /// With standard, value is the amount; with uniform, value is ignored and the amount is drawn
    /// between valueLow and valueHigh.
    /// </summary>
    public enum ValueType
    {
        standard,
        uniform,
    }

    public const string DefaultName = "DEFAULT EFFECT NAME";

    public bool isPermanent { get; set; }
    public bool isInvisible { get; set; }
    public EffectType abilityEffectType { get; set; }
    public TargetType abilityTargetType { get; set; }
    public int duration { get; set; }
    public int durationBase { get; set; }
    public CombatEntity.EffectType affectedStat { get; set; } = CombatEntity.EffectType.none;
    public int value { get; set; }
    public int valueBase { get; set; }
    public string? name { get; set; }
    public string identifier { get; set; } = "";
    public string identifierName { get; set; } = "";
    public EffectCallback? callback { get; set; }
    public EffectCallback? initCallback { get; set; }
    public EffectCallback? endCallback { get; set; }
    public int repeat { get; set; } = 1;
    public int repeatBase { get; set; }
    public int effectApplyChance { get; set; } = 100;
    public int effectApplyChanceBase { get; set; }
    public ValueType valueType { get; set; }
    public int valueLow { get; set; }
    public int valueLowBase { get; set; }
    public int valueHigh { get; set; }
    public int valueHighBase { get; set; }

    /// <summary>
    /// Leaves the base numbers at 0 although repeat starts at 1 and the chance at 100; only the
    /// other constructor fills both sets.
    /// </summary>
    public CombatAbilityEffect() { }

    /// <summary>
    /// Left out, the target is singleEnemy and the statistic is health, whereas the empty
    /// constructor leaves both at none.
    /// </summary>
    public CombatAbilityEffect(
        string identifier,
        int value = 1,
        int duration = 1,
        EffectType abilityEffectType = EffectType.none,
        TargetType abilityTargetType = TargetType.singleEnemy,
        CombatEntity.EffectType affectedStat = CombatEntity.EffectType.health,
        string name = DefaultName,
        int repeat = 1,
        int effectApplyChance = 100,
        ValueType valueType = ValueType.standard,
        bool isPermanent = false,
        bool isInvisible = false,
        EffectCallback? callback = null,
        int valueHigh = 0,
        int valueLow = 0,
        EffectCallback? initCallback = null,
        EffectCallback? endCallback = null
    )
    {
        this.identifier = identifier;
        (this.value, valueBase) = (value, value);
        (this.duration, durationBase) = (duration, duration);
        this.abilityEffectType = abilityEffectType;
        this.abilityTargetType = abilityTargetType;
        this.affectedStat = affectedStat;
        this.name = name;
        (this.repeat, repeatBase) = (repeat, repeat);
        (this.effectApplyChance, effectApplyChanceBase) = (effectApplyChance, effectApplyChance);
        this.valueType = valueType;
        this.isPermanent = isPermanent;
        this.isInvisible = isInvisible;
        this.callback = callback;
        (this.valueHigh, valueHighBase) = (valueHigh, valueHigh);
        (this.valueLow, valueLowBase) = (valueLow, valueLow);
        this.initCallback = initCallback;
        this.endCallback = endCallback;
    }

    /// <summary>Equal names give equal ids; a character tells its effects apart by it.</summary>
    public int id => StableHash(name);

    /// <summary>
    /// Callback effects are not included, even those that do all their work on landing.
    /// </summary>
    public bool IsInstant() => abilityEffectType is EffectType.attack or EffectType.heal;

    public bool IsBuff() => abilityEffectType is EffectType.buff or EffectType.debuff;

    public bool IsOvertime() =>
        abilityEffectType
            is EffectType.overtimeAttack
                or EffectType.overtimeHeal
                or EffectType.toxin
                or EffectType.bleeding
                or EffectType.burning;

    /// <summary>
    /// Goes by type alone: burning and overtimeAttack also work over time but are left out.
    /// </summary>
    public bool IsArmorPercing() => abilityEffectType is EffectType.toxin or EffectType.bleeding;

    /// <summary>The amount of one application; a range may be given either way round.</summary>
    public int ResolveValue() =>
        valueType != ValueType.uniform
            ? value
            : RNG.GetRandomInt(Math.Min(valueLow, valueHigh), Math.Max(valueLow, valueHigh));

    public bool RollApplyChance() => RNG.Roll(effectApplyChance);

    /// <summary>Takes the origin's numbers only: kind, statistic, flags and callbacks stay the registry's.</summary>
    public CombatAbilityEffect CopyFrom(CombatAbilityEffect origin)
    {
        // The base fields are not touched, so they still hold the registry's numbers after the
        // copy.
        duration = origin.duration;
        value = origin.value;
        repeat = origin.repeat;
        effectApplyChance = origin.effectApplyChance;
        valueLow = origin.valueLow;
        valueHigh = origin.valueHigh;
        return this;
    }

    /// <summary>
    /// May go below zero, as nothing stops it there; a permanent effect keeps its number, such as
    /// 999, unchanged.
    /// </summary>
    public void DecrementDuration()
    {
        if (!isPermanent)
            duration--;
    }

    /// <summary>
    /// CombatManager.Instance is read only if there is a hook, since ?. skips the arguments when it
    /// is null.
    /// </summary>
    public void OnApply(CombatEntity target, CombatEntity? caster) =>
        initCallback?.Invoke(CombatManager.Instance, target, caster);

    public void OnUpdate(CombatEntity target, CombatEntity? caster) =>
        callback?.Invoke(CombatManager.Instance, target, caster);

    public void OnExpire(CombatEntity target, CombatEntity? caster) =>
        endCallback?.Invoke(CombatManager.Instance, target, caster);

    /// <summary>The perks that answer an effect's application watch for it here; none changes the effect.</summary>
    public bool HandlePerkOnEffectApply() => PerkDirectory.onEffectApplyPerks.Contains(identifier);

    /// <summary>
    /// Used in place of string.GetHashCode, whose result can differ from one run of the program to
    /// the next.
    /// </summary>
    static int StableHash(string? text)
    {
        if (text is null)
            return 0;
        unchecked
        {
            // The constant is too large for an int and wraps to -2128831035, which compiles only
            // inside unchecked; the multiplication below relies on the same wrapping.
            var hash = (int)2166136261;
            foreach (var letter in text)
                hash = (hash ^ letter) * 16777619;
            return hash;
        }
    }
}
