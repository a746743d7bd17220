using System.Text;
using Norvane.Space;
using EffectType = Norvane.Combat.CombatAbilityEffect.EffectType;
using Stat = Norvane.Combat.CombatEntity.EffectType;
using TargetType = Norvane.Combat.CombatAbilityEffect.TargetType;

namespace Norvane.Equipment;

/// <summary>What an ability item tells: its chance against the one it is held over, and what each of its effects does.</summary>
public static class AbilityItemHelper
{
    /// <summary>The bonus of an ability that never misses.</summary>
    public const int AlwaysHits = 1000;

    public static void CreateHoverTargetTooltip(RichTextBuilder builder, GameItem source, GameItem target)
    {
        if (
            ProficiencyHint.IsProficiency(source)
            && GameMaster.Exists
            && GameMaster.current.InCombat()
            && GraphUtils.FindParentType<GameCharacterItem>(source.parentInventory) is { } user
        )
        {
            builder.NextLine().AddLine(ProficiencyHint.Aimed(source, user, target), color: ColorPalette.LightRed);
            return;
        }
        if (source.effects.Count == 0 || source.bonusAccuracy == AlwaysHits || target is not GameCharacterItem aimedAt)
            return;
        if (GraphUtils.FindParentType<GameCharacterItem>(source.parentInventory) is not { } holder)
            return;
        var chance = holder.accuracyPercentage + source.bonusAccuracy - aimedAt.dodge;
        var sure = WhatTheChanceMeans(chance);
        builder
            .NextLine()
            .AddLine(
                $"Total hit chance: {chance}{(sure is null ? " in 100" : "")}",
                color: ColorPalette.LightTurquoise
            );
        if (sure is not null)
            builder.AddLine(sure, color: ColorPalette.LightTurquoise);
    }

    // The figure is not held to 0-100, as the roll is not: a player read "114" as a chance over 100 and "94" as a
    // figure of no unit. The roll hits on 100 or more whatever it draws, and never on 0 or less. A chance between
    // has its unit beside it: "It hits 79 times in 100." under "Total hit chance: 79" said the same thing twice.
    public static string? WhatTheChanceMeans(int chance) =>
        chance switch
        {
            >= 100 => "It cannot miss: 100 or more is a sure hit.",
            <= 0 => "It cannot hit: 0 or less is a sure miss.",
            _ => null,
        };

    /// <param name="on">Whom every effect lands on, where the item says so rather than its effects.</param>
    /// <param name="told">The effects that get a line here, where the caller tells the others in words of its own.</param>
    public static void CreateToolTipFromEffects(
        RichTextBuilder builder,
        GameItem item,
        TargetType? on = null,
        Func<CombatAbilityEffect, bool>? told = null
    )
    {
        if (item.effects.Count == 0)
            return;
        DescribeEffects(builder, told is null ? item.effects : item.effects.Where(told), on);
        if (item.bonusAccuracy is not (0 or AlwaysHits) and var bonus)
            builder.AddLine($"Accuracy Modifier: {(bonus >= 1 ? "+" : "")}{bonus}", color: ColorPalette.LightCyan);
    }

    /// <summary>One line for each effect that says what it does; effects of no kind or of code of their own get none.</summary>
    public static void DescribeEffects(
        RichTextBuilder builder,
        IEnumerable<CombatAbilityEffect> effects,
        TargetType? on = null
    )
    {
        foreach (
            var effect in effects.Where(effect =>
                effect.abilityEffectType is not (EffectType.none or EffectType.callback)
            )
        )
            builder.AddLine(Describe(effect, on), color: ColorOf(effect.abilityEffectType));
    }

    static string Describe(CombatAbilityEffect effect, TargetType? on)
    {
        var line = new StringBuilder();
        if (effect.repeat != 1)
            line.Append($"x{effect.repeat} ");
        // "60% chance to debuff", where a sure effect reads "Debuff".
        var verb = Verb(effect.abilityEffectType);
        if (effect.effectApplyChance != 100)
        {
            line.Append($"{effect.effectApplyChance}% chance to ");
            verb = verb.ToLowerInvariant();
        }
        line.Append(verb).Append(Target(on ?? effect.abilityTargetType));
        if (
            effect.abilityEffectType is not (EffectType.stun or EffectType.setOverwatch or EffectType.setRetaliate)
            && effect.affectedStat != Stat.none
        )
            line.Append(
                effect.valueType == CombatAbilityEffect.ValueType.uniform
                    ? $"by {Math.Abs(effect.valueLow)}-{Math.Abs(effect.valueHigh)} "
                    : $"by {Math.Abs(effect.value)} "
            );
        line.Append(StatName(effect.affectedStat));
        if (effect.duration != 0)
        {
            if (IsPerTurn(effect.abilityEffectType))
            {
                // "2 HP/turn": the stat's name ends in the space that the next word needs.
                while (line.Length > 0 && line[^1] == ' ')
                    line.Length--;
                line.Append("/turn ");
            }
            line.Append($"for {effect.duration}").Append(effect.duration == 1 ? " turn" : " turns");
        }
        return line.ToString().TrimEnd();
    }

    static bool IsPerTurn(EffectType type) =>
        type
            is EffectType.attack
                or EffectType.heal
                or EffectType.overtimeAttack
                or EffectType.overtimeHeal
                or EffectType.toxin
                or EffectType.bleeding
                or EffectType.burning;

    static string Verb(EffectType type) =>
        type switch
        {
            EffectType.attack or EffectType.overtimeAttack => "Damage ",
            EffectType.heal or EffectType.overtimeHeal => "Heal ",
            EffectType.buff => "Buff ",
            EffectType.debuff => "Debuff ",
            EffectType.setOverwatch => "Set overwatch on ",
            EffectType.setRetaliate => "Set retaliation on ",
            EffectType.stun => "Stun ",
            EffectType.toxin => "Poison ",
            EffectType.bleeding => "Bleed ",
            EffectType.burning => "Burn ",
            _ => "",
        };

    static ColorPalette ColorOf(EffectType type) =>
        type switch
        {
            EffectType.attack or EffectType.overtimeAttack or EffectType.bleeding => ColorPalette.VeryLightRed,
            EffectType.heal or EffectType.overtimeHeal => ColorPalette.LightGreen,
            EffectType.buff or EffectType.setOverwatch or EffectType.setRetaliate => ColorPalette.LightOrange,
            EffectType.debuff => ColorPalette.Gray,
            EffectType.stun => ColorPalette.LightYellow,
            EffectType.toxin => ColorPalette.Green,
            EffectType.burning => ColorPalette.Red,
            _ => ColorPalette.LightCyan,
        };

    static string Target(TargetType target) =>
        target switch
        {
            TargetType.singleEnemy => "an enemy ",
            TargetType.allEnemy => "all enemies ",
            TargetType.self => "self ",
            TargetType.singleFriendly => "an ally ",
            TargetType.allFriendly => "all allies ",
            TargetType.all => "all ",
            TargetType.singleFriendlyExceptSelf => "an ally other than self ",
            _ => "",
        };

    public static string StatName(Stat stat) =>
        stat switch
        {
            Stat.health => "HP ",
            Stat.maxHealth => "Max HP ",
            Stat.reaction => "reaction ",
            Stat.accuracyPercentage => "accuracy ",
            Stat.criticalChanceDealing => "crit chance ",
            Stat.criticalChanceReceving => "crit chance resistance ",
            Stat.priority => "priority ",
            Stat.dodge => "dodge ",
            _ => "",
        };
}
