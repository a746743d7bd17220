/*
 * Answers questions about the effects active on a character and takes them off, working on the
 * shared abilityEffects list that AddCombatEffect fills. The removals differ in what they undo:
 * only removal by tag gives changed stats back, and cancelling a stance also queues a log line and
 * floating text.
 */
namespace Norvane.Combat;

using EffectType = CombatAbilityEffect.EffectType;

public partial class GameCharacterItem
{
    public bool HaveEffect(string identifier) => abilityEffects.Exists(effect => effect.identifier == identifier);

    public bool HaveEffect(CombatAbilityEffect.EffectTag tag) => abilityEffects.Exists(effect => effect.IsTag(tag));

    public bool HaveEffects(IEnumerable<string> identifiers) => identifiers.Any(HaveEffect);

    public bool HasEffect(CombatAbilityEffect effect) => abilityEffects.Exists(active => active.id == effect.id);

    public bool HasEffectType(EffectType effectType) =>
        abilityEffects.Exists(effect => effect.abilityEffectType == effectType);

    /// <summary>
    /// The matching entry latest in the list wins; null when there is none.
    /// </summary>
    public CombatAbilityEffect? GetEffect(string identifier) =>
        abilityEffects.FindLast(effect => effect.identifier == identifier);

    public CombatAbilityEffect? GetEffectByType(EffectType effectType) =>
        abilityEffects.FindLast(effect => effect.abilityEffectType == effectType);

    /// <summary>
    /// Values of 2 and -5 give -3, no match gives 0. ResolveEffect has already written a buff's
    /// value into the stat, so adding this sum to it counts the buff twice.
    /// </summary>
    public int GetEffectModifier(CombatEntity.EffectType stat) =>
        abilityEffects.Where(effect => effect.affectedStat == stat).Sum(effect => effect.value);

    public bool IsStunned() => HasEffectType(EffectType.stun);

    public bool IsEntityLostOfAgency() => IsStunned() || HasEffectType(EffectType.berserk);

    public bool IsBleeding() => HaveEffect("bleed_light") || HaveEffect("bleed_heavy");

    /// <summary>Removes without undoing the change or running the end: a cure, not an expiry.</summary>
    public int RemoveEffectByID(string identifier) =>
        abilityEffects.RemoveAll(effect => effect.identifier == identifier);

    public int RemoveEffectByTag(CombatAbilityEffect.EffectTag tag)
    {
        var removed = abilityEffects.Where(effect => effect.IsTag(tag)).ToList();
        // Subtracts each buff's value from its stat, so a buff of -2 gives 2 back; entries that
        // are not buffs change nothing here.
        removed.ForEach(ReverseBuffStat);
        abilityEffects.RemoveAll(removed.Contains);
        return removed.Count;
    }

    public int RemoveEffect(CombatAbilityEffect effect) => abilityEffects.RemoveAll(active => active == effect);

    public void PostAppliedEffect() => EffectHelper.UpdateBleedingEffect(this);

    public void CancelOverwatch() =>
        CancelStance(EffectType.setOverwatch, "'s overwatch is cancelled.", "Overwatch Cancelled");

    public void CancelRetaliate() =>
        CancelStance(EffectType.setRetaliate, "'s retaliation is cancelled.", "Retaliation Cancelled");

    /// <summary>
    /// The stance ends at once, but its messages wait in the queue, one step per entry removed.
    /// With none removed nothing is told, so DamageEntity can call this on every blow.
    /// </summary>
    void CancelStance(EffectType stance, string line, string floating)
    {
        var cancelled = abilityEffects.RemoveAll(effect => effect.abilityEffectType == stance);
        for (var i = 0; i < cancelled; i++)
            QueueStep(() =>
            {
                CombatLog.log(name + line, ColorPalette.VeryLightGray);
                Float(this, floating, SplashTextManager.TextMode.Debuffed);
            });
    }
}
