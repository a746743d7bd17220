using Norvane.Space;

namespace Norvane.Combat;

public sealed partial class CombatManager
{
    // The log keeps its own "*Turn N Started*"; floating over the room, the marks round it read as a fault.
    public static string TurnBegins(int turn) => $"Turn {turn} Started";

    public void StartNewTurn()
    {
        currentTurn++;
        partiesList[0].ResetEntitiesAction();
        partiesList[1].ResetEntitiesAction();
        // The number is read when the line shows, as the player sees the turn that is running then. The log keeps its
        // own marked line; over the fight "*Turn 1 Started*" read as a note left in by mistake.
        Queue(ANIMATION_DELAY_LONG, () =>
        {
            CombatLog.log($"*Turn {currentTurn} Started*", ColorPalette.VeryLightGray);
            SplashTextManager.Instance.DisplayFloatText(TurnBegins(currentTurn), SplashTextManager.TextMode.Heal);
        });
        combatEventHandler.HandleTurnStartEvents(this);
        SetPlayingEntity(GetNextPlayingEntity());
        if (currentPlayingEntity is { } first && LosesTurn(first))
            ManageTurn();
    }

    /// <summary>
    /// Starts the entity's turn; true when it cannot play. Its points for the turn go with it, or initiative would
    /// pick it again at once and the turn would never move on.
    /// </summary>
    static bool LosesTurn(CombatEntity entity)
    {
        if (!entity.OnTurnStart())
            return false;
        entity.action = 0;
        return true;
    }

    /// <summary>Moves the turn on after an action or a skipped turn, past every entity that cannot play.</summary>
    public void ManageTurn()
    {
        // Once the fight is decided in logic nobody may take another turn, or a wiped side's foe plays for ever.
        while (IsCombatDoneLogic() is not (0 or 1))
        {
            if (IsTurnDone())
            {
                combatEventHandler.HandleTurnEndEvents(this);
                GameMaster.InstanceOrNull?.turnManager.NextTurn();
                StartNewTurn();
                return;
            }
            if (KeepsTurnForFreeAction())
                return;
            var next = GetNextPlayingEntity();
            if (next is null)
            {
                // Only action points below zero leave a turn unfinished with nobody to play it.
                EndTurnForGood();
                continue;
            }
            SetPlayingEntity(next);
            if (!LosesTurn(next))
                return;
        }
    }

    /// <summary>
    /// A free action leaves its mark on the entity that acted, which keeps the turn. The mark is read on that entity
    /// rather than on initiative's next pick: a tie may pick another, that has no points left to spend.
    /// </summary>
    bool KeepsTurnForFreeAction()
    {
        if (currentPlayingEntity is not GameCharacterItem playing || IsDeadLogic(playing))
            return false;
        if (!playing.IsTag(CombatAbility.ACTION_FREE_MODE))
            return false;
        playing.DisableTag(CombatAbility.ACTION_FREE_MODE);
        return true;
    }

    void EndTurnForGood()
    {
        foreach (var member in partiesList.SelectMany(party => party.list))
            member.action = 0;
    }

    public void EntityDied(CombatEntity diedEntity) => Queue(ANIMATION_DELAY_LONG, () =>
        {
            partiesList[0].RemoveMember(diedEntity);
            partiesList[1].RemoveMember(diedEntity);
            // Cleared only once the whole round had played, one who died stood on greyed in their place for seconds
            // after their death was said, as the round went on.
            GameMaster.InstanceOrNull?.raidManager.LayDownTheDead();
            if (IsCombatDone() is (0 or 1) and var winner)
                PostCombatCleanup(winner);
        });

    public const string Won = "Victory";

    public const string Lost = "Defeat";

    public void PostCombatCleanup(int winningTeam)
    {
        CombatLog.log(
            winningTeam == 0 ? "Combat finished: your party won." : "Combat finished: your party lost.",
            ColorPalette.Yellow
        );
        // Said over the fight too, for the room's loot takes the screen the moment the fight is over.
        SplashTextManager.Instance.DisplayFightEnd(
            winningTeam == 0 ? Won : Lost,
            winningTeam == 0 ? SplashTextManager.TextMode.Heal : SplashTextManager.TextMode.Damage
        );
        if (winningTeam != 0)
            return;
        partiesList[0].ResetEntitiesAction();
        partiesList[0].AfterBattleCleanUp();
    }
}
