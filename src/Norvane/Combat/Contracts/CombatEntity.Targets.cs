using Norvane.Space;
using TargetType = Norvane.Combat.CombatAbilityEffect.TargetType;

namespace Norvane.Combat;

public partial interface CombatEntity
{
    /// <summary>
    /// Whom each effect of the caster's selected ability reaches, each given a fresh copy to wait on; the distinct
    /// entities reached, in the order they were first reached. Dead ones are listed too.
    /// </summary>
    static List<CombatEntity> HandleAbilityTarget(
        CombatEntity caster,
        CombatEntity? target,
        List<CombatEntity> party0,
        List<CombatEntity> party1
    )
    {
        var reachedAll = new List<CombatEntity>();
        if (caster.CastSelectedAbility() is not { } ability)
            return reachedAll;
        // Floated over the fight as a whole, "MP9 Receiver" stood over the crew's side of the room when a pirate at the
        // far side fired it: the name of what is used stands by whoever uses it.
        CombatManager.Queue(CombatManager.ANIMATION_DELAY_NONE, () =>
            SplashTextManager.Instance.DisplayFloatText(caster, ability.name, SplashTextManager.TextMode.Buffed)
        );
        for (var i = 0; i < ability.effects.Count; i++)
        {
            var effect = ability.effects[i];
            if (i == 0)
                Announce(caster, ability, target, effect.abilityTargetType);
            foreach (var entity in Reached(caster, target, effect.abilityTargetType, party0, party1))
            {
                entity.abilityEffectsToBeApplied.Add(
                    DirectoryMaster.CombatAbilityEffect(effect.identifier).CopyFrom(effect)
                );
                if (!reachedAll.Contains(entity))
                    reachedAll.Add(entity);
            }
        }
        return reachedAll;
    }

    /// <summary>Uses an ability while no fight runs: no overwatch, no action points, no turn to move on.</summary>
    static bool UseAbility(
        CombatEntity caster,
        CombatAbility ability,
        CombatEntity target,
        List<CombatEntity> party0,
        List<CombatEntity> party1
    )
    {
        caster.SelectAbility(ability);
        var reached = HandleAbilityTarget(caster, target, party0, party1);
        CombatManager.Instance.AppliedEffectsOnTargets(reached, ability, caster);
        ActionQueue.current.Next();
        return reached.Count > 0;
    }

    private static IEnumerable<CombatEntity> Reached(
        CombatEntity caster,
        CombatEntity? target,
        TargetType type,
        List<CombatEntity> party0,
        List<CombatEntity> party1
    ) =>
        type switch
        {
            TargetType.singleEnemy or TargetType.singleFriendly or TargetType.singleFriendlyExceptSelf => target is null
                ? []
                : [target],
            TargetType.allEnemy => caster.isPlayerControlled ? party1 : party0,
            TargetType.allFriendly => caster.isPlayerControlled ? party0 : party1,
            TargetType.self => [caster],
            TargetType.all => [.. party0, .. party1],
            _ => [],
        };

    /// <summary>How a turn passed with Wait is said over the fight; its log keeps the use's own announcement.</summary>
    public const string Waits = " waits, and lets this turn pass.";

    // A foe's bandage on itself was said "on Pirate Rookie 1" where the crew's read "on themselves".
    private static void Announce(CombatEntity caster, CombatAbility ability, CombatEntity? target, TargetType type)
    {
        var whom = type switch
        {
            TargetType.singleEnemy or TargetType.singleFriendly or TargetType.singleFriendlyExceptSelf =>
                ReferenceEquals(target, caster) ? " on themselves." : $" on {target?.name}.",
            TargetType.allEnemy => " on all enemies.",
            TargetType.allFriendly => " on all allies.",
            TargetType.self => " on themselves.",
            TargetType.all => " on everyone.",
            _ => null,
        };
        if (whom is not null)
            CombatManager.Queue(CombatManager.ANIMATION_DELAY_VERY_SHORT, () =>
                CombatLog.log($"{caster.name} attempts to use {ability.name}{whom}", ColorPalette.VeryLightGray)
            );
    }
}
