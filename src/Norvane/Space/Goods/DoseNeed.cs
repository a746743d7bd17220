using EffectType = Norvane.Combat.CombatAbilityEffect.EffectType;

namespace Norvane.Space;

/// <summary>
/// Whether a stim or a pill would do one of the crew any good. A player dragged stims onto a member to stow them, as a
/// looted gun had gone into his kit: each was injected, one into a man at full health. Out of a fight, a dose that
/// restores only what they lack nothing of goes into their kit as other goods do.
/// </summary>
public static class DoseNeed
{
    /// <summary>
    /// What a dose's tooltip says a drop of it onto one of the crew does, as <see cref="DoesGood"/> decides; of a bottle,
    /// what a drop of the bottle that holds it does.
    /// </summary>
    public static string Dropped(GameItem dose, bool fromBottle = false)
    {
        var given = fromBottle ? $"it gives them a {dose.GetDisplayName()}" : "it is given to them";
        if (dose.effects.Any(effect => Stanched(effect) is not null))
            return $"Dropped on one of the crew, {given} at once if they bleed; out of a fight, one who does not bleed has it put into their kit.";
        return IsGivenAtFullHealth(dose)
            ? $"Dropped on one of the crew, {given} at once, at full health too; to stow it, drop it into their kit."
            : $"Dropped on one of the crew, {given} at once if they are hurt; out of a fight, it goes into the kit of one at full health, who lacks nothing it restores.";
    }

    public static bool DoesGood(GameItem dose, GameItem target) =>
        target is not GameCharacterItem member
        || GameMaster.InstanceOrNull?.raidManager.IsInCombat() == true
        || dose.effects.Any(effect => Helps(effect, member));

    /// <summary>Whether the dose does one of the crew at full health any good: a buff, not only a heal.</summary>
    public static bool IsGivenAtFullHealth(GameItem dose) => dose.effects.Any(HelpsWhatever);

    static bool Helps(CombatAbilityEffect effect, GameCharacterItem member) =>
        Stanched(effect) is { } bleeding ? bleeding.Any(member.HaveEffect)
        : IsHealthRestored(effect) ? member.health < member.maxHealth
        : HelpsWhatever(effect);

    /// <summary>The bleeding a dressing stops, or nothing for what is no dressing.</summary>
    static string[]? Stanched(CombatAbilityEffect effect) =>
        effect.identifier switch
        {
            "bandage_stop_bleed" => ["bleed_light", "bleed_heavy"],
            "bandage_stop_light_bleed" => ["bleed_light"],
            _ => null,
        };

    static bool IsHealthRestored(CombatAbilityEffect effect) =>
        effect.abilityEffectType is EffectType.heal or EffectType.overtimeHeal
        && effect.affectedStat == CombatEntity.EffectType.health;

    // A side effect as the red stim's bleeding helps nobody; a buff, a stance or whatever else it does is what it is
    // given for. The green stim's ward is given with its heal: it keeps off a poison, and no poison in the game is
    // dealt, so at full health the green stim was injected for nothing while its own words said it would not be.
    static bool HelpsWhatever(CombatAbilityEffect effect) =>
        effect.abilityEffectType switch
        {
            _ when Stanched(effect) is not null => false,
            EffectType.buff when effect.affectedStat == CombatEntity.EffectType.none => WardsOffWhatIsDealt(effect),
            EffectType.heal
            or EffectType.overtimeHeal
            or EffectType.buff
            or EffectType.berserk
            or EffectType.callback
            or EffectType.setOverwatch
            or EffectType.setRetaliate => !IsHealthRestored(effect),
            _ => false,
        };

    static bool WardsOffWhatIsDealt(CombatAbilityEffect ward) =>
        GameCharacterItem.WardedOffBy(ward.identifier) is not { Length: > 0 } kept
        || kept.Any(DirectoryMaster.Has<CombatAbilityEffect>);

    /// <summary>What the kit drop says of a dose that was not given.</summary>
    public static string NotGiven(GameCharacterItem member) =>
        $"{member.name} lacks nothing it restores, so it was not given.";
}
