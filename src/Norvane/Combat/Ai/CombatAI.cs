namespace Norvane.Combat;

/// <summary>How an entity that the player does not command takes its turn.</summary>
public sealed class CombatAI
{
    public const string FallbackAbility = "brace_item_ability";

    /// <summary>A named behaviour from the catalogue; without one the entity attacks with its weapon.</summary>
    public Action<CombatManager, CombatEntity>? CustomHandleTurn;

    public CombatManager? combatManager;

    public CombatEntity? parentEntity;

    public void PlayNextAction(CombatManager combatManager, CombatEntity entity)
    {
        if (CustomHandleTurn is null)
        {
            DefaultHandleTurn(combatManager, entity);
            return;
        }
        try
        {
            CustomHandleTurn(combatManager, entity);
        }
        catch (Exception failure)
        {
            // A behaviour that breaks costs its entity a turn spent bracing, rather than the fight.
            Debug.LogException(failure);
            Brace(combatManager, entity);
        }
    }

    public static void DefaultHandleTurn(CombatManager combatManager, CombatEntity entity)
    {
        var weapon = entity.GetEntityWeaponAbility();
        combatManager.ChangePlayingEntityAbility(weapon);
        combatManager.UseAbility(
            CombatAIHelper.AimedFor(weapon, entity, combatManager.partiesList[0].getPriorityTarget())
        );
    }

    static void Brace(CombatManager combatManager, CombatEntity entity)
    {
        if (entity is not GameCharacterItem character)
            return;
        GraphUtils.TryAcceptAll(character, DirectoryMaster.Item(FallbackAbility, isOwned: true));
        CombatAIHelper.AITryFindAndUse(character, combatManager, FallbackAbility, entity, isConsumeItem: false);
    }
}
