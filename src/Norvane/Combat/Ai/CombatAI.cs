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

    public static void DefaultHandleTurn(CombatManager combatManager, CombatEntity entity) =>
        Strike(combatManager, entity, combatManager.partiesList[0].getPriorityTarget());

    /// <summary>Uses what the entity holds in hand on the foe, or on itself when it is meant for its own side.</summary>
    public static void Strike(CombatManager combatManager, CombatEntity entity, CombatEntity? foe)
    {
        var weapon = entity.GetEntityWeaponAbility();
        if (CombatAIHelper.WastedOnSelf(weapon, entity) || CombatAIHelper.ReachesNobody(weapon))
        {
            Brace(combatManager, entity);
            return;
        }
        combatManager.ChangePlayingEntityAbility(weapon);
        combatManager.UseAbility(CombatAIHelper.AimedFor(weapon, entity, foe));
    }

    /// <summary>The turn of a foe with nothing worth doing: it braces, with the brace it holds or one given for it.</summary>
    public static void Brace(CombatManager combatManager, CombatEntity entity)
    {
        if (entity is not GameCharacterItem character)
            return;
        if (GraphUtils.FindChildType<GameItem>(character, item => item.identifier == FallbackAbility) is null)
            GraphUtils.TryAcceptAll(character, DirectoryMaster.Item(FallbackAbility, isOwned: true));
        CombatAIHelper.AITryFindAndUse(character, combatManager, FallbackAbility, entity, isConsumeItem: false);
    }
}
