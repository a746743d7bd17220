namespace Norvane.Combat;

public sealed partial class CombatManager
{
    /// <summary>A stunned entity loses a point for each turn it is given; the stun itself runs its course.</summary>
    public bool HandleStunnedPlayingEntity(CombatEntity workingEntity)
    {
        if (!workingEntity.IsStunned())
            return false;
        workingEntity.action--;
        Queue(ANIMATION_DELAY_LONG, () =>
        {
            CombatLog.log($"{workingEntity.name} is stunned and loses their turn!", ColorPalette.VeryLightGray);
            SplashTextManager.Instance.DisplayFloatText(workingEntity, "Stunned", SplashTextManager.TextMode.Stun);
        });
        workingEntity.EntityTurnDone();
        ManageTurn();
        return true;
    }

    /// <summary>A berserk entity strikes anyone but itself, friend or foe.</summary>
    public bool HandleLostofAgencyEntity(CombatEntity workingEntity)
    {
        if (!workingEntity.HasEffectType(CombatAbilityEffect.EffectType.berserk))
            return false;
        CombatLog.log($"{workingEntity.name} is berserk and decides to attack at random.", ColorPalette.VeryLightGray);
        ChangePlayingEntityAbility(workingEntity.GetEntityWeaponAbility());
        UseAbility(GetRandomTargetExceptSelf(workingEntity));
        return true;
    }

    public CombatEntity GetRandomTargetExceptSelf(CombatEntity entity)
    {
        var others = GetMergeParty().Where(member => member != entity).ToList();
        return others.Count == 0 ? entity : others[random.Next(others.Count)];
    }
}
