using EffectType = Norvane.Combat.CombatAbilityEffect.EffectType;

namespace Norvane.Space;

/// <summary>
/// Whether a stim or a pill would do one of the crew any good. A player dragged stims onto a member to stow them, as a
/// looted gun had gone into his kit: each was injected, one into a man at full health. Out of a fight, a dose that
/// restores only what they lack nothing of goes into their kit as other goods do.
/// </summary>
public static class DoseNeed
{
    public const string Dropped =
        "Dropped on one of the crew, it is given to them at once, unless they lack nothing it restores; to stow it, drop it into their kit.";

    public static bool DoesGood(GameItem dose, GameItem target) =>
        target is not GameCharacterItem member
        || GameMaster.InstanceOrNull?.raidManager.IsInCombat() == true
        || dose.effects.Any(effect => Helps(effect, member));

    // A heal helps only the hurt; a side effect as the red stim's bleeding helps nobody; a buff, a ward or whatever else
    // it does is what it is given for.
    static bool Helps(CombatAbilityEffect effect, GameCharacterItem member) =>
        effect.abilityEffectType switch
        {
            EffectType.heal or EffectType.overtimeHeal when effect.affectedStat == CombatEntity.EffectType.health =>
                member.health < member.maxHealth,
            EffectType.heal
            or EffectType.overtimeHeal
            or EffectType.buff
            or EffectType.berserk
            or EffectType.callback
            or EffectType.setOverwatch
            or EffectType.setRetaliate => true,
            _ => false,
        };

    /// <summary>What the kit drop says of a dose that was not given.</summary>
    public static string NotGiven(GameCharacterItem member) =>
        $"{member.name} lacks nothing it restores, so it was not given.";
}
