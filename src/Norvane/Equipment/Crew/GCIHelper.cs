/*
 * Heals a crew member, lifts its bleeding effects, or runs it through the turns of a stay at base,
 * which OnNextInBaseTurnAllGCI does for each humanoid found under the ship.
 */
namespace Norvane.Equipment;

/// <summary>Small mercies for the crew: a full heal, a bandage, and the turns that pass while the ship waits at home.</summary>
public static class GCIHelper
{
    public const int NUM_TURN_PASSED_ON_CYCLE = 40;

    public static void BasicFullHeal(GameCharacterItem gci)
    {
        if (gci.maxHealth - gci.health is > 0 and var missing)
            gci.HealEntity(missing);
    }

    public static void Bandage(GameCharacterItem gci)
    {
        gci.RemoveEffectByID("bleed_light");
        gci.RemoveEffectByID("bleed_heavy");
    }

    public static void OnNextInBaseTurn(GameCharacterItem gci)
    {
        // Death ends the loop early, so effects, survival and turn end are not run on a dead
        // character for the rest of the 40 turns.
        for (var turn = 0; turn < NUM_TURN_PASSED_ON_CYCLE && !gci.isDeadLogic; turn++)
        {
            gci.UpdateCombatEffect();
            Survival.UpdateSurvival(gci, isInBase: true);
            gci.EntityTurnDone();
        }
        ActionQueue.current.Next();
    }

    public static void OnNextInBaseTurnAllGCI()
    {
        // The list is complete before the loop starts, so a change among the ship's children
        // during these turns does not disturb it.
        foreach (var gci in FindAllInBaseGCI())
        {
            OnNextInBaseTurn(gci);
            gci.Validate();
        }
    }

    /// <summary>Everyone aboard, the last found first.</summary>
    public static List<GameCharacterItem> FindAllInBaseGCI() =>
        [
            .. Enumerable.Reverse(
                GraphUtils
                    .FindAllChildrenType<GameCharacterItem>(GameMaster.current.shipManager.ship)
                    .Where(gci => gci.IsTag(GameCharacterItem.HUMANOID))
                    .ToList()
            ),
        ];
}
