using EffectTag = Norvane.Combat.CombatAbilityEffect.EffectTag;

namespace Norvane.Equipment;

/// <summary>
/// The crew's thirst. A crew member loses some at every one of its turns, drinks from whatever it carries, and wears
/// the one thirst effect that its level calls for; at nothing to drink it dies.
/// </summary>
public static class Survival
{
    public static readonly int MAX_THIRST = 1000;
    public static readonly int THIRST_LOSS = 15;
    public static readonly int THIRST_LOSS_IN_BASE = 7;
    public static readonly int EXTREME_DEHYDRATION_THRESHOLD = 0;
    public static readonly int DEHYDRATION_THRESHOLD = 150;
    public static readonly int THIRST_THRESHOLD = 500;
    public static readonly int WELL_HYDRATED = 800;

    public static void UpdateSurvival(GameCharacterItem entity, bool isInBase)
    {
        HandleRestorativeMetabolismPerk(entity);
        if (entity.IsTag("player"))
        {
            entity.currentThirst -= isInBase ? THIRST_LOSS_IN_BASE : THIRST_LOSS;
            CanteenHelper.CheckCanteen(entity);
            LiquidContainerHelper.CheckLiquidContainers(entity);
        }
        if (entity.currentThirst < 0)
            entity.currentThirst = 0;
        CheckSurvivalEffect(entity);
    }

    /// <summary>A body that turns water into mending: one point of health for one turn's thirst.</summary>
    public static void HandleRestorativeMetabolismPerk(GameCharacterItem entity)
    {
        if (
            entity.HaveEffect("perk_restorative_metabolism")
            && entity.health < entity.maxHealth
            && entity.currentThirst > THIRST_THRESHOLD
        )
        {
            entity.currentThirst -= THIRST_LOSS;
            entity.HealEntity(1);
        }
    }

    public static void CheckSurvivalEffect(GameCharacterItem entity)
    {
        entity.currentThirst = Math.Clamp(entity.currentThirst, 0, MAX_THIRST);
        entity.RemoveEffectByTag(EffectTag.survivalHunger);
        var thirst = entity.currentThirst;
        if (thirst == EXTREME_DEHYDRATION_THRESHOLD)
            AddSurvivalEffect(entity, "extreme_dehydration");
        else if (thirst <= DEHYDRATION_THRESHOLD)
            AddSurvivalEffect(entity, "dehydration");
        else if (thirst <= THIRST_THRESHOLD)
            AddSurvivalEffect(entity, "thirsty");
        else if (thirst < WELL_HYDRATED)
            entity.RemoveEffectByTag(EffectTag.survivalThirst);
        else
            AddSurvivalEffect(entity, "well_hydrated");
        if (thirst < 1)
            entity.KillCurrentEntity();
    }

    /// <summary>Puts one thirst effect on in place of another; the one already on stays as it is.</summary>
    public static void AddSurvivalEffect(CombatEntity entity, CombatAbilityEffect effect)
    {
        if (!effect.IsTag(EffectTag.survivalThirst) || entity.HaveEffect(effect.identifier))
            return;
        entity.RemoveEffectByTag(EffectTag.survivalThirst);
        entity.AppliedCombatEffect(effect, entity);
    }

    public static void ConsumeDrink(GameCharacterItem entity) => CheckSurvivalEffect(entity);

    public static void FullyRestore(GameCharacterItem entity) => entity.currentThirst = entity.maxThirst;

    static void AddSurvivalEffect(GameCharacterItem entity, string identifier) =>
        AddSurvivalEffect(entity, DirectoryMaster.CombatAbilityEffect(identifier));
}
