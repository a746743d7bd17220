using Norvane.Combat;

namespace Norvane.Space;

// A foe is acted on with something of the crew's picked up first. Clicking the foe itself did nothing at all, and a
// player clicked pirates for a whole turn before finding that a pistol is double-clicked, then aimed.
public partial class RaidScene
{
    /// <summary>Says how to act against a foe that was clicked while nothing of the crew's was picked up.</summary>
    public void TellHowToAim(GameCharacterItem foe)
    {
        if (Raid.combatMaster is not { } fight || !foe.IsTag("enemy") || foe.isDeadLogic)
            return;
        if (fight.WhichCurrentPlayer() is not GameCharacterItem { isPlayerControlled: true } acting)
            return;
        if (ActionQueue.current.locked || ItemSelectHandler.current?.currentItem is not null)
            return;
        // A click that used a weapon on the foe comes here too, once the weapon is spent: what it set going shows
        // by the next frames, and only a click that set nothing going is told how.
        selectArrow.StartRoutine(TellIfNothingHappened(fight, acting, foe));
    }

    IEnumerator<Wait> TellIfNothingHappened(CombatMaster fight, GameCharacterItem acting, GameCharacterItem foe)
    {
        yield return Wait.Seconds(0.1f);
        if (
            Raid.combatMaster != fight
            || fight.WhichCurrentPlayer() != acting
            || ActionQueue.current.locked
            || ItemSelectHandler.current?.currentItem is not null
        )
            yield break;
        Banner.Show(AimFirst(acting, foe), ColorPalette.LightYellow);
    }

    public static string AimFirst(GameCharacterItem acting, GameCharacterItem foe) =>
        $"To act against {foe.name}, pick up one of {acting.name}'s weapons or abilities first, then click {foe.name}.";
}
