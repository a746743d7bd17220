namespace Norvane.Combat;

public partial class GameCharacterItem
{
    static readonly string[] Proficiencies =
    [
        CombatAbility.MEDICAL_PROFICIENCY,
        CombatAbility.TACTICAL_PROFICIENCY,
        CombatAbility.TECHNICAL_PROFICIENCY,
        CombatAbility.GHETTO_PROFICIENCY,
    ];

    /// <summary>
    /// True when the character cannot act this turn. A bleed or thirst that kills at the turn's start leaves the
    /// health at 1 until the death shows, so the death itself is asked too: the dead do not take their turn.
    /// </summary>
    /// <summary>
    /// The health each blow took since this character's own turn last began, and whose blow it was (none for a
    /// bleeding or another effect that runs by itself): a trooper at full health died in one round of the other side's,
    /// and nothing said how.
    /// </summary>
    public readonly List<(string? By, int Health)> blowsSinceTurn = [];

    public bool OnTurnStart()
    {
        blowsSinceTurn.Clear();
        ResetProficiency();
        currentSelectedAbility = null;
        UpdateCombatEffect();
        Survival.UpdateSurvival(this, isInBase: false);
        ActionQueue.current.Next();
        return health < 1 || isDeadLogic;
    }

    /// <summary>Counts every effect down, newest first; over-time ones act again.</summary>
    public void UpdateCombatEffect()
    {
        // An effect that acts may change the list (a hit ends overwatch, a death adds "dead"), so a copy is walked.
        foreach (var effect in Enumerable.Reverse(abilityEffects.ToList()))
        {
            effect.DecrementDuration();
            AppliedOverTimeEffect(effect);
        }
    }

    /// <summary>Effects that reach 0 now expire; anything below 1 leaves.</summary>
    public void EntityTurnDone()
    {
        foreach (var effect in abilityEffects.ToList())
            if (effect.duration == 0)
                Expire(effect);
        abilityEffects.RemoveAll(effect => effect.duration < 1);
    }

    public void ForceUpdateEffect()
    {
        foreach (var effect in abilityEffects.ToList())
        {
            effect.DecrementDuration();
            if (effect.duration == 0)
                Expire(effect);
        }
        abilityEffects.RemoveAll(effect => effect.duration < 1);
    }

    /// <summary>A copy merged into an older entry is not in the list, so the older entry stays.</summary>
    public void ForceUpdateThisEffect(CombatAbilityEffect effect)
    {
        effect.DecrementDuration();
        if (effect.duration != 0)
            return;
        Expire(effect);
        abilityEffects.Remove(effect);
    }

    public void ResetProficiency()
    {
        if (Proficiencies.FirstOrDefault(IsTag) is { } proficiency)
            SetTagInt(proficiency + CombatAbility._CURRENT, GetTagInt(proficiency));
    }

    public void CleanUpProficiency()
    {
        ResetProficiency();
        DisableTag(CombatAbility.ACTION_FREE_MODE);
    }

    /// <summary>Once a ship turn a crafty hand may turn up a bar of soap, a pyromaniac a bottle with a rag in it.</summary>
    public void HandlePerkCrafty()
    {
        foreach (var perk in effects.Where(effect => PerkDirectory.craftPerks.Contains(effect.identifier)).ToList())
        {
            var made = perk.identifier switch
            {
                "perk_crafty" => "soap",
                "perk_pyromaniac" => "molotov_cocktail",
                _ => null,
            };
            if (made is not null && RNG.Roll(1))
                GraphUtils.TryAcceptAllOrDestroy(
                    this,
                    DirectoryMaster.Item(made, isOwned: true),
                    nameof(HandlePerkCrafty)
                );
        }
    }

    void Expire(CombatAbilityEffect effect)
    {
        ReverseBuffStat(effect);
        effect.OnExpire(this, null);
    }
}
