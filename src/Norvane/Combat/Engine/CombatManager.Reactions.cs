using TextMode = Norvane.Combat.SplashTextManager.TextMode;

namespace Norvane.Combat;

public sealed partial class CombatManager
{
    /// <summary>The other side's overwatch shoots before the caster's own effects land.</summary>
    public void CheckOverwatch(CombatEntity originalCaster)
    {
        if (originalCaster.GetSelectedAbility() is not { triggerOverwatch: true })
            return;
        foreach (var watcher in partiesList[originalCaster.getAdverseTeam()].list.ToList())
        {
            if (!watcher.HasEffectType(CombatAbilityEffect.EffectType.setOverwatch) || watcher.isDead)
                continue;
            if (IsDeadLogic(originalCaster))
                continue;
            // With nothing in hand there is nothing to shoot with, and a dressing is not turned on the foe.
            if (ReactionWeapon(watcher) is not { } weapon)
                continue;
            Announce($"{originalCaster.name} triggers {watcher.name}'s overwatch!", watcher, "Overwatch Triggered");
            weapon.triggerOverwatch = false;
            UseAbilityOutsidePlayingTurn(watcher, originalCaster, weapon);
        }
    }

    /// <summary>The struck entity strikes back, hit or miss; an exchange of retaliations is cut short.</summary>
    public void CheckRetalation(CombatEntity originalCaster, CombatEntity originalReceiver)
    {
        if (
            !originalReceiver.HasEffectType(CombatAbilityEffect.EffectType.setRetaliate)
            || originalCaster.isDead
            || IsDeadLogic(originalCaster)
            || IsDeadLogic(originalReceiver)
            || IsSameTeam(originalCaster, originalReceiver)
            || retaliationDepth >= MaxRetaliationChain
            || ReactionWeapon(originalReceiver) is not { } weapon
        )
            return;
        Announce(
            $"{originalReceiver.name} retaliates against {originalCaster.name}!",
            originalReceiver,
            "Retaliation Triggered"
        );
        weapon.triggerOverwatch = false;
        retaliationDepth++;
        try
        {
            UseAbilityOutsidePlayingTurn(originalReceiver, originalCaster, weapon);
        }
        finally
        {
            retaliationDepth--;
        }
    }

    /// <summary>What is in hand, when it is meant for the other side: a reaction is a blow, never a dressing.</summary>
    static CombatAbility? ReactionWeapon(CombatEntity entity) =>
        entity.GetEntityWeaponAbility() is { } held
        && held.GetPrimaryTarget()
            is CombatAbilityEffect.TargetType.singleEnemy
                or CombatAbilityEffect.TargetType.allEnemy
                or CombatAbilityEffect.TargetType.all
            ? held
            : null;

    /// <summary>Half a second of the show: a line in the log and a word over the entity that reacts.</summary>
    static void Announce(string line, CombatEntity over, string floating) => Queue(ANIMATION_DELAY_LONG, () =>
        {
            CombatLog.log(line, ColorPalette.VeryLightGray);
            SplashTextManager.Instance.DisplayFloatText(over, floating, TextMode.Buffed);
        });
}
