namespace Norvane.Combat;

public static class EffectHelper
{
    const int HeavyBleedingTurns = 22;

    /// <summary>Light bleeding applied again and again adds up its turns, until it turns into heavy bleeding.</summary>
    public static void UpdateBleedingEffect(GameCharacterItem gci)
    {
        if (gci.GetEffect("bleed_light") is not { duration: >= HeavyBleedingTurns })
            return;
        gci.RemoveEffectByID("bleed_light");
        CombatManager.Queue(CombatManager.ANIMATION_DELAY_LONG, () =>
            CombatLog.log($"{gci.name}'s light bleeding turns into heavy bleeding!", ColorPalette.VeryLightGray)
        );
        gci.AppliedCombatEffect(DirectoryMaster.CombatAbilityEffect("bleed_heavy"), null);
    }
}
