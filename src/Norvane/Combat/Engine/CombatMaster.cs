namespace Norvane.Combat;

/// <summary>The handle of one fight: it takes the player's choice and plays the other turns until the player's next.</summary>
public sealed class CombatMaster
{
    public readonly CombatManager combatManager;

    public CombatEntity? currentCombatTarget;

    public CombatMaster(List<CombatEntity> playerTeam, List<CombatEntity> enemyTeam)
    {
        combatManager = CombatManager.Instance;
        SetPlayerTeam(playerTeam);
        SetEnemyTeam(enemyTeam);
        Reset();
    }

    public void SetPlayerTeam(List<CombatEntity> list)
    {
        var party = PartyOf(list, isPlayerTeam: true);
        if (combatManager.partiesList.Count == 0)
            combatManager.AddParty(party);
        else
            combatManager.partiesList[0] = party;
    }

    public void SetEnemyTeam(List<CombatEntity> list)
    {
        var parties = combatManager.partiesList;
        if (parties.Count == 0)
            throw new InvalidOperationException(
                "you need to add player team before adding enemy team to the combatManager!"
            );
        var party = PartyOf(list, isPlayerTeam: false);
        if (parties.Count == 1)
            combatManager.AddParty(party);
        else
            parties[1] = party;
    }

    public void Reset()
    {
        CombatLog.log("Combat started, turn 0", ColorPalette.VeryLightGray);
        combatManager.Reset();
    }

    public CombatEntity? WhichCurrentPlayer() => combatManager.currentPlayingEntity;

    public bool IsCombatDone() => combatManager.IsCombatDone() is 0 or 1;

    /// <summary>Remembers the player's choice; nothing plays until <see cref="Next"/>.</summary>
    public bool SetNextAction(CombatEntity caster, CombatAbility ability, CombatEntity target)
    {
        if (caster != combatManager.currentPlayingEntity)
            return false;
        var previous = caster.GetSelectedAbility();
        caster.SelectAbility(ability);
        if (!combatManager.IsTargetValid(target))
        {
            caster.SelectAbility(previous);
            return false;
        }
        currentCombatTarget = target;
        return true;
    }

    /// <summary>Plays the pending choice, then every turn that is not the player's to command. True when anything acted.</summary>
    public bool Next()
    {
        if (combatManager.currentPlayingEntity is not { } playing)
            return false;
        var acted = false;
        if (playing.isPlayerControlled && currentCombatTarget is not null && !playing.IsEntityLostOfAgency())
        {
            combatManager.UseAbility(currentCombatTarget);
            acted = true;
        }
        currentCombatTarget = null;
        acted |= PlayTurnsNotCommanded();
        ActionQueue.current.Next();
        return acted;
    }

    bool PlayTurnsNotCommanded()
    {
        var acted = false;
        // The logical test: the side that is wiped in logic has no death step played yet.
        while (
            combatManager.currentPlayingEntity is { } entity
            && (!entity.isPlayerControlled || entity.IsEntityLostOfAgency())
            && combatManager.IsCombatDoneLogic() is not (0 or 1)
        )
        {
            if (entity.IsEntityLostOfAgency())
            {
                if (!combatManager.HandleStunnedPlayingEntity(entity))
                    combatManager.HandleLostofAgencyEntity(entity);
            }
            else if (combatManager.partiesList[0].list.Count == 0)
                break;
            else
                PlayAiStep(entity);
            acted = true;
        }
        return acted;
    }

    /// <summary>A behaviour that used nothing would leave its entity playing for ever; it then attacks as default.</summary>
    void PlayAiStep(CombatEntity entity)
    {
        var (turn, points) = (combatManager.currentTurn, entity.action);
        (entity.combatAI ?? new CombatAI()).PlayNextAction(combatManager, entity);
        if (
            combatManager.currentPlayingEntity == entity
            && combatManager.currentTurn == turn
            && entity.action == points
        )
            CombatAI.DefaultHandleTurn(combatManager, entity);
    }

    CombatParty PartyOf(List<CombatEntity> list, bool isPlayerTeam)
    {
        var party = new CombatParty(isPlayerTeam);
        list.ForEach(party.AddMember);
        return party;
    }
}
