/*
 * Carries an ability from the choice of targets to its effects, for the playing entity and for
 * reactions alike. UseAbility gathers the targets, lets overwatch answer, resolves each target in
 * turn, then pays for the action and moves the turn on. Reactions enter through
 * UseAbilityOutsidePlayingTurn, which shares the resolution but costs no action point and leaves
 * the turn where it is. Resolving a target may set off a retaliation, which resolves in full,
 * nested, before the next target is reached.
 */
using Norvane.Space;
using TextMode = Norvane.Combat.SplashTextManager.TextMode;

namespace Norvane.Combat;

public sealed partial class CombatManager
{
    /// <summary>A retaliation provokes one in return only this often before the exchange stops.</summary>
    const int MaxRetaliationChain = 8;

    /// <summary>
    /// Retaliations now nested inside one another; CheckRetalation raises it around each and lowers
    /// it in a finally, so it is back at 0 once the exchange ends.
    /// </summary>
    int retaliationDepth;

    /// <summary>The playing entity uses its selected ability; then the turn moves on.</summary>
    public void UseAbility(CombatEntity? target)
    {
        if (currentPlayingEntity is not { } caster)
            return;
        // Targets are settled before overwatch fires, so its shots do not change who was aimed at.
        var reached = CombatEntity.HandleAbilityTarget(caster, target, partiesList[0].list, partiesList[1].list);
        CheckOverwatch(caster);
        var ability = caster.GetSelectedAbility();
        AppliedEffectsOnTargets(reached, ability, caster);
        // Must come before ManageTurn, which reads the remaining points and the free-action mark
        // to decide who plays next.
        SpendActionPoint(caster, ability);
        ManageTurn();
    }

    /// <summary>
    /// Judges by the playing entity's selected ability, so the ability has to be selected first, as
    /// SetNextAction does. Target types not named here, and no ability at all, accept anyone.
    /// </summary>
    public bool IsTargetValid(CombatEntity entity)
    {
        if (currentPlayingEntity is not { } caster)
            return false;
        return caster.GetSelectedAbility()?.GetPrimaryTarget() switch
        {
            CombatAbilityEffect.TargetType.singleEnemy or CombatAbilityEffect.TargetType.allEnemy => !IsSameTeam(
                caster,
                entity
            ),
            CombatAbilityEffect.TargetType.singleFriendly
            or CombatAbilityEffect.TargetType.allFriendly
            or CombatAbilityEffect.TargetType.singleFriendlyExceptSelf => IsSameTeam(caster, entity),
            _ => true,
        };
    }

    /// <summary>
    /// Leaves the given ability selected on the caster afterwards. It does not check overwatch, so
    /// one reaction shot cannot trigger another watcher.
    /// </summary>
    public void UseAbilityOutsidePlayingTurn(CombatEntity caster, CombatEntity target, CombatAbility castersAbility)
    {
        caster.SelectAbility(castersAbility);
        var reached = CombatEntity.HandleAbilityTarget(caster, target, partiesList[0].list, partiesList[1].list);
        AppliedEffectsOnTargets(reached, castersAbility, caster);
    }

    public void AppliedCombatEffectToAll(CombatAbilityEffect effect, CombatEntity? caster)
    {
        foreach (var member in GetMergeParty())
            member.AppliedCombatEffect(effect, caster);
    }

    /// <summary>
    /// The last parameter hides the field of the same name: in a reaction it is the one who reacts,
    /// not the entity whose turn it is.
    /// </summary>
    public void AppliedEffectsOnTargets(
        List<CombatEntity> targetEntityUniqueList,
        CombatAbility? ability,
        CombatEntity currentPlayingEntity
    )
    {
        foreach (var target in targetEntityUniqueList)
        {
            Debug.Log($"{currentPlayingEntity.name} use {ability?.name} on {target.name}");
            // A foe aims at whoever its draw gives, the dead not yet carried off among them, and a shot at a man who
            // had just bled out was told as attempted, with nothing after it.
            if (target is GameCharacterItem { isDeadLogic: true } dead)
                Queue(ANIMATION_DELAY_VERY_SHORT, () => CombatLog.log(AlreadyDead(dead), ColorPalette.VeryLightGray));
            // Without an ability nothing is rolled and the target counts as missed.
            var hit = ability is not null && IsAbilityHit(currentPlayingEntity, ability, target);
            // Comes before the effects land, while a target this blow will kill is not yet dead in
            // logic; afterwards the killing blow would not be drawn.
            ShowTheBlow(currentPlayingEntity, ability, target, hit);
            if (hit)
                ApplyWaitingEffects(target, currentPlayingEntity);
            else
                Queue(ANIMATION_DELAY_LONG, () =>
                    SplashTextManager.Instance.DisplayFloatText(target, "Missed!", TextMode.Miss)
                );
            // Emptied on a miss too, or the effects of this blow would still be waiting when the
            // next one lands. It is done before the retaliation, which runs this same method
            // again.
            target.abilityEffectsToBeApplied.Clear();
            CheckRetalation(currentPlayingEntity, target);
        }
    }

    /// <summary>
    /// A blow at the other side is drawn across the room from the one who strikes to the one struck, as its figure or
    /// its "Missed!" comes up over them.
    /// </summary>
    static void ShowTheBlow(CombatEntity caster, CombatAbility? ability, CombatEntity target, bool hit)
    {
        if (
            caster is not GameCharacterItem shooter
            || target is not GameCharacterItem { isDeadLogic: false } struck
            || IsSameTeam(caster, target)
            || ability?.effects.Any(effect => effect.abilityEffectType == CombatAbilityEffect.EffectType.attack) != true
        )
            return;
        var blade = ability is GameItem weapon && weapon.IsGameItemType("MELEE_WEAPON");
        Queue(ANIMATION_DELAY_NONE, () => GameMaster.InstanceOrNull?.raidScene.Shoot(shooter, struck, hit, blade));
    }

    public static string AlreadyDead(CombatEntity target) => $"{target.name} is dead already: nothing comes of it.";

    /// <summary>Each repetition is a copy of its own, with its own amount and its own chance.</summary>
    static void ApplyWaitingEffects(CombatEntity target, CombatEntity caster)
    {
        // With no game master running, this counts as outside a fight.
        var outsideFight = GameMaster.InstanceOrNull?.InCombat() != true;
        foreach (var waiting in target.abilityEffectsToBeApplied.ToList())
            for (var i = 0; i < waiting.repeat; i++)
            {
                var copy = DirectoryMaster.CombatAbilityEffect(waiting.identifier).CopyFrom(waiting);
                copy.value = copy.ResolveValue();
                // Asked again for each repetition: once either side is dead the remaining ones do
                // nothing, and each living one draws its own chance. A repeat of 3 may thus land
                // anywhere from 0 to 3 times.
                if (target.isDead || caster.isDead || !copy.RollApplyChance())
                    continue;
                target.AppliedCombatEffect(copy, caster);
                if (!outsideFight)
                    continue;
                target.ForceUpdateThisEffect(copy);
                (target as GameCharacterItem)?.Validate();
            }
    }

    void SpendActionPoint(CombatEntity caster, CombatAbility? ability)
    {
        var character = caster as GameCharacterItem;
        if (ability is not null && CheckActionFreePassive(caster, ability))
        {
            // The mark makes ManageTurn leave the turn with this character, and is removed there
            // once read.
            character?.EnableTag(CombatAbility.ACTION_FREE_MODE);
            Queue(ANIMATION_DELAY_SHORT, () =>
            {
                CombatLog.log(
                    $"{caster.name}'s proficiency allows them to perform this action without ending their turn!",
                    ColorPalette.VeryLightGray
                );
                SplashTextManager.Instance.DisplayFloatText(caster, "Proficiency", TextMode.Heal);
            });
            return;
        }
        caster.action--;
        caster.EntityTurnDone();
        // Clears any mark left from before, so that a paid action cannot keep the turn.
        character?.DisableTag(CombatAbility.ACTION_FREE_MODE);
    }

    /// <summary>
    /// Not a mere question: a yes uses up a charge, so call it once per action. The item's tag
    /// names the proficiency the character must have, and the charges are counted under that name
    /// plus a suffix. With 2 charges left it answers true and leaves 1; at 0 it answers false and
    /// the action costs a point.
    /// </summary>
    public static bool CheckActionFreePassive(CombatEntity caster, CombatAbility ability)
    {
        if (
            ability is not GameItem item
            || !item.IsTag(CombatAbility.PROFICIENCY)
            || caster is not GameCharacterItem gci
        )
            return false;
        var proficiency = item.GetTagString(CombatAbility.PROFICIENCY);
        if (!gci.IsTag(proficiency))
            return false;
        var counter = proficiency + CombatAbility._CURRENT;
        var charges = gci.GetTagInt(counter);
        if (charges <= 0)
            return false;
        gci.SetTagInt(counter, charges - 1);
        return true;
    }
}
