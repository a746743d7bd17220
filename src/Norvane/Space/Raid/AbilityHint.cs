namespace Norvane.Space;

/// <summary>
/// Most of the crew's abilities come with a name and nothing more: a player pointed at "Overwatch" and "Mark" and
/// learnt only their names. Where an ability has no words of its own, its tooltip tells what each of its effects does.
/// </summary>
public static class AbilityHint
{
    public static GameItem? Explain(GameItem? item)
    {
        if (item is null || !item.IsTag("ability") || !string.IsNullOrEmpty(item.shortDescription))
            return item;
        if (item.tooltipRichTextFunc is not null || !Says(item))
            return item;
        item.tooltipRichTextFunc = (shown, _, _, _, _) =>
        {
            if (shown is not GameItemElement element)
                return null;
            var builder = element.GetTooltipBasic();
            Tell(builder, shown);
            return builder;
        };
        return item;
    }

    /// <summary>After "Continue" the kit is made anew from the snapshot, without the words.</summary>
    public static void ExplainAll(GameItem ship)
    {
        foreach (var item in GraphUtils.FindAllChildrenType<GameItem>(ship))
            Explain(item);
    }

    // An ability whose only effect is of no kind, as waiting, has nothing to add to its name.
    static bool Says(GameItem item)
    {
        var lines = new RichTextBuilder();
        Tell(lines, item);
        return !lines.IsEmpty();
    }

    // The effects' own lines leave out those that run code of their own, as the medic's assist, which only a name
    // tells; it was taken for a heal.
    static void Tell(RichTextBuilder builder, GameItem item)
    {
        AbilityItemHelper.CreateToolTipFromEffects(builder, item, told: effect =>
            !OnPriority(effect) && !IsOverwatch(effect) && !item.effects.Any(priority => GoesWith(effect, priority))
        );
        foreach (var effect in item.effects.Where(IsOverwatch))
            builder.AddLine(Overwatch(effect.duration), color: ColorPalette.LightOrange);
        foreach (var effect in item.effects)
            if (effect is { abilityEffectType: CombatAbilityEffect.EffectType.callback, name: { Length: > 0 } name })
                builder.AddLine(
                    effect.abilityTargetType == CombatAbilityEffect.TargetType.singleFriendlyExceptSelf
                        ? $"{name}, on another of the crew"
                        : name,
                    color: ColorPalette.LightCyan
                );
        foreach (var effect in item.effects.Where(OnPriority))
            builder.AddLine(
                WhichWay(effect, [.. item.effects.Where(other => GoesWith(other, effect))]),
                color: ColorPalette.LightCyan
            );
    }

    static bool IsOverwatch(CombatAbilityEffect effect) =>
        effect.abilityEffectType == CombatAbilityEffect.EffectType.setOverwatch;

    // "Set overwatch on self for 1 turn" named the stance and said nothing of what it does.
    public static string Overwatch(int turns) =>
        $"Puts the user on overwatch for {turns} {(turns == 1 ? "turn" : "turns")}: most foes' attacks, though not "
        + "all, are answered first with whatever is in the user's weapon slot (nothing, if it is empty), and a hit or a "
        + "stun taken ends it.";

    static bool OnPriority(CombatAbilityEffect effect) =>
        effect.affectedStat == CombatEntity.EffectType.priority && effect.value != 0;

    // A mark read "Debuff an enemy by 15 dodge for 3 turns", then "Raises an enemy's priority by 15 for 3 turns": two
    // lines for one blow read as two abilities. A sure rise or fall of another stat on the same fighter for the same
    // turns is told in the priority's line.
    static bool GoesWith(CombatAbilityEffect effect, CombatAbilityEffect priority) =>
        OnPriority(priority)
        && effect != priority
        && !OnPriority(effect)
        && effect.abilityEffectType is CombatAbilityEffect.EffectType.buff or CombatAbilityEffect.EffectType.debuff
        && effect.affectedStat is not (CombatEntity.EffectType.none or CombatEntity.EffectType.priority)
        && effect.valueType != CombatAbilityEffect.ValueType.uniform
        && effect is { effectApplyChance: 100, repeat: 1 }
        && effect.abilityTargetType == priority.abilityTargetType
        && effect.duration == priority.duration;

    // "Debuff an enemy by 15 priority", then "this one raises their priority by 15": a debuff read as lowering it, and
    // the line under it as saying the opposite. An effect on priority says which way it goes, on whom and for how
    // long, in one line, and what priority is for.
    static string WhichWay(CombatAbilityEffect effect, List<CombatAbilityEffect> withIt) =>
        string.Concat(
            withIt.Select(other =>
                $"{(other.abilityEffectType == CombatAbilityEffect.EffectType.buff ? "Raises" : "Lowers")} "
                + $"{Whose(other.abilityTargetType)} {AbilityItemHelper.StatName(other.affectedStat).Trim()} by "
                + $"{Math.Abs(other.value)}, "
            )
        )
        + (
            withIt.Count == 0
                ? $"{(effect.value > 0 ? "Raises" : "Lowers")} {Whose(effect.abilityTargetType)} priority"
                : $"and {(effect.value > 0 ? "raises" : "lowers")} {Theirs(effect.abilityTargetType)} priority"
        )
        + $" by {Math.Abs(effect.value)}"
        + (effect.duration > 0 ? $" for {effect.duration} {(effect.duration == 1 ? "turn" : "turns")}" : "")
        + $": the higher a fighter's priority, the likelier the other side is to aim at them, so it draws fire "
        + (effect.value > 0 ? "onto them." : "away from them.");

    static string Theirs(CombatAbilityEffect.TargetType target) =>
        target == CombatAbilityEffect.TargetType.self ? "their own" : "their";

    static string Whose(CombatAbilityEffect.TargetType target) =>
        target switch
        {
            CombatAbilityEffect.TargetType.singleEnemy => "an enemy's",
            CombatAbilityEffect.TargetType.allEnemy => "every enemy's",
            CombatAbilityEffect.TargetType.self => "the user's own",
            CombatAbilityEffect.TargetType.singleFriendly => "an ally's",
            CombatAbilityEffect.TargetType.allFriendly => "every ally's",
            CombatAbilityEffect.TargetType.singleFriendlyExceptSelf => "another ally's",
            _ => "everyone's",
        };

    /// <summary>
    /// Out of a fight a click does not take up an ability, a drag does: a player who had clicked the medic's cross and
    /// then her, as in the fight, saw nothing happen. The screen says how it is used here.
    /// </summary>
    public static void OnPlainClick(GameItem item)
    {
        if (!item.IsTag("ability"))
            return;
        Banner.Show(
            ProficiencyHint.IsProficiency(item) ? ProficiencyHint.DidNothing(item) : DragToUse(item),
            ColorPalette.LightCyan
        );
    }

    public static string DragToUse(GameItem item) =>
        $"Out of a fight, drag {item.GetDisplayName()} onto whoever it is for; in a fight, click it, then whoever it is for.";
}
