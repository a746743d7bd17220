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
        AbilityItemHelper.CreateToolTipFromEffects(builder, item);
        foreach (var effect in item.effects)
            if (effect is { abilityEffectType: CombatAbilityEffect.EffectType.callback, name: { Length: > 0 } name })
                builder.AddLine(
                    effect.abilityTargetType == CombatAbilityEffect.TargetType.singleFriendlyExceptSelf
                        ? $"{name}, on another of the crew"
                        : name,
                    color: ColorPalette.LightCyan
                );
        // "Debuff an enemy by 15 priority" was read as lowering it, and the mark's target then showed 20 for 5: a
        // debuff of priority raises it, and a buff lowers it. "This debuff raises the priority" still read as the
        // line under it saying the opposite, so it says why raising it is a debuff.
        foreach (var effect in item.effects.Where(effect => effect.affectedStat == CombatEntity.EffectType.priority))
            builder.AddLine(WhichWay(effect), color: ColorPalette.LightCyan);
    }

    // A diversion is a buff that raises its bearer's priority, and "a buff is good for whoever bears it" was read as
    // wrong of being shot at more: it is good for the others, and says so.
    static string WhichWay(CombatAbilityEffect effect) =>
        (effect.abilityEffectType, effect.value) switch
        {
            (CombatAbilityEffect.EffectType.buff, > 0) =>
                $"This one raises their priority by {effect.value}, and the higher a fighter's, the likelier the other "
                    + "side is to aim at them: it draws fire onto them, away from the others.",
            (CombatAbilityEffect.EffectType.debuff, < 0) =>
                $"This one lowers their priority by {-effect.value}, and the higher a fighter's, the likelier the "
                    + "other side is to aim at them: it draws fire away from them, onto the others.",
            (CombatAbilityEffect.EffectType.debuff or CombatAbilityEffect.EffectType.buff, not 0) =>
                $"A {effect.abilityEffectType} is {(effect.abilityEffectType == CombatAbilityEffect.EffectType.buff ? "good" : "bad")} "
                    + $"for whoever bears it: this one {(effect.value > 0 ? "raises" : "lowers")} their priority by "
                    + $"{Math.Abs(effect.value)}, and the higher a fighter's, the likelier the other side is to aim at them.",
            _ => Priority,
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

    public const string Priority = "Priority: the higher a fighter's, the likelier the other side is to aim at them.";
}
