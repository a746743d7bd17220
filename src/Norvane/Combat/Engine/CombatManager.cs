using Norvane.Space;

namespace Norvane.Combat;

/// <summary>
/// The one combat engine of the process: two parties, the combat turns with their action points and initiative, and
/// the end of a fight. What the player sees is queued and plays afterwards; the engine's state changes at once.
/// </summary>
public sealed partial class CombatManager
{
    public const float ANIMATION_DELAY_NONE = 0;
    public const float ANIMATION_DELAY_VERY_SHORT = 0.1f;
    public const float ANIMATION_DELAY_SHORT = 0.2f;
    public const float ANIMATION_DELAY = 0.3f;
    public const float ANIMATION_DELAY_LONG = 0.5f;
    public const float ANIMATION_DELAY_VERY_LONG = 0.7f;

    public readonly List<CombatParty> partiesList = [];

    public int currentTurn;

    public CombatEntity? currentPlayingEntity;

    public readonly CombatEventHandler combatEventHandler = new();

    /// <summary>Initiative ties and random targets; replaceable, so that a fight can be replayed.</summary>
    public Random random = new();

    public static CombatManager Instance { get; } = new();

    public static bool IsSameTeam(CombatEntity entity1, CombatEntity entity2) =>
        entity1.isPlayerControlled == entity2.isPlayerControlled;

    /// <summary>Dead for the rules at once, before the death step has shown it.</summary>
    public static bool IsDeadLogic(CombatEntity entity) => entity is GameCharacterItem { isDeadLogic: true };

    public void AddParty(CombatParty party) => partiesList.Add(party);

    public List<CombatEntity> GetMergeParty() => [.. partiesList[0].list, .. partiesList[1].list];

    public void ChangePlayingEntityAbility(CombatAbility? ability) => currentPlayingEntity?.SelectAbility(ability);

    /// <summary>A world turn passes in one go, so the healing it brings is not paced.</summary>
    public float GetActionQueueDelay() =>
        GameMaster.InstanceOrNull?.turnManager.isProcessingTurn == true ? ANIMATION_DELAY_NONE : ANIMATION_DELAY_LONG;

    public bool IsTurnDone() => partiesList.TrueForAll(party => party.IsPartyTurnFinished());

    /// <summary>The index of the winner, or -1. Party 0 is asked first, so two empty parties make 1 the winner.</summary>
    public int IsCombatDone() =>
        partiesList[0].IsPartyWiped() ? 1
        : partiesList[1].IsPartyWiped() ? 0
        : -1;

    public int IsCombatDoneLogic() =>
        partiesList[0].IsPartyWipedLogic() ? 1
        : partiesList[1].IsPartyWipedLogic() ? 0
        : -1;

    /// <summary>The first combat turn of a fight: no turn start of its own, and the enemies keep their points.</summary>
    public void Reset()
    {
        partiesList[0].ResetEntitiesAction();
        SetPlayingEntity(GetNextPlayingEntity());
        currentTurn = 0;
    }

    public CombatEntity? GetNextPlayingEntity()
    {
        var candidates = partiesList
            .Where(party => !party.IsPartyTurnFinished())
            .Select(party => party.GetNextPlayingEntity())
            .OfType<CombatEntity>()
            .ToList();
        switch (candidates)
        {
            case [var only]:
                return only;
            case [var first, var second]:
                if (first.reaction != second.reaction)
                    return first.reaction > second.reaction ? first : second;
                return random.Next(2) == 0 ? first : second;
            default:
                Debug.Log("can't find next playing entity");
                return null;
        }
    }

    public void SetPlayingEntity(CombatEntity? entity)
    {
        currentPlayingEntity = entity;
        if (entity is null)
            return;
        Queue(ANIMATION_DELAY_LONG, () =>
        {
            CombatLog.log($"\u2015 {entity.name}'s turn to play \u2015", ColorPalette.VeryLightGray);
            // The screen moves the arrow onto whose turn it is first: the name placed over them before it moved was
            // placed clear of where it stood, and it cut the name in two.
            onTurnNamed?.Invoke(entity);
            SplashTextManager.Instance.DisplayTurnText(entity, $"{entity.name}'s Turn");
        });
    }

    /// <summary>Told of each turn just before it is named over the fight, for the screen that shows whose turn it is.</summary>
    public Action<CombatEntity>? onTurnNamed;

    /// <summary>Queues a step that shows something when its turn comes.</summary>
    internal static void Queue(float seconds, Action show) =>
        ActionQueue.current.Add(new EmptyAction(seconds).SetBeginFunc(show).SetBlockUI(HoldsThePointer));

    /// <summary>
    /// Whether the show keeps the pointer off the screen while it plays: in a fight, where the next click waits for
    /// the blow before it. Out of one, what bleeding took on the way in kept a party's doors shut for two seconds after
    /// each arrival, and the clicks on them were lost without a word.
    /// </summary>
    internal static bool HoldsThePointer => GameMaster.InstanceOrNull?.InCombat() != false;
}
