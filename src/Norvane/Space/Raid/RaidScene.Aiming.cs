using Norvane.Combat;

namespace Norvane.Space;

// A foe is acted on with something of the crew's picked up first. Clicking the foe itself did nothing at all, and a
// player clicked pirates for a whole turn before finding that a pistol is double-clicked, then aimed.
public partial class RaidScene
{
    /// <summary>Says how to act against a foe that was clicked while nothing of the crew's was picked up.</summary>
    public void TellHowToAim(GameCharacterItem foe)
    {
        if (Raid.combatMaster is not { } fight || foe.isDeadLogic)
            return;
        if (fight.WhichCurrentPlayer() is not GameCharacterItem { isPlayerControlled: true } acting)
            return;
        if (ActionQueue.current.locked || ItemSelectHandler.current?.currentItem is not null)
            return;
        if (!foe.IsTag("enemy"))
        {
            // The turn passes from one of the crew to another by their quickness, and a player who clicked the one
            // they took to be next, with his pistol in hand, saw nothing happen: the turn's words say whose it is.
            if (foe != acting && Raid.playerParty.GetCharacterItems().Contains(foe))
                notTheirTurn = (foe, acting);
            return;
        }
        // A click that used a weapon on the foe comes here too, once the weapon is spent: what it set going shows
        // by the next frames, and only a click that set nothing going is told how.
        var spent = SpentOn(foe);
        selectArrow.StartRoutine(TellIfNothingHappened(fight, acting, foe, spent));
    }

    // The press that spends a selection comes before the release that clicks the card, a few frames apart.
    const int FramesOfAClick = 60;

    static GameItem? SpentOn(GameCharacterItem foe) =>
        ItemSelectHandler.current?.lastSpent is var (used, target, frame)
        && target == foe
        && Time.Frame - frame <= FramesOfAClick
            ? used
            : null;

    IEnumerator<Wait> TellIfNothingHappened(
        CombatMaster fight,
        GameCharacterItem acting,
        GameCharacterItem foe,
        GameItem? spent
    )
    {
        yield return Wait.Seconds(0.1f);
        if (
            Raid.combatMaster != fight
            || fight.WhichCurrentPlayer() != acting
            || ActionQueue.current.locked
            || ItemSelectHandler.current?.currentItem is not null
        )
            yield break;
        Banner.Show(spent is null ? AimFirst(acting, foe) : Refused(spent, foe, acting), ColorPalette.LightYellow);
    }

    public static string AimFirst(GameCharacterItem acting, GameCharacterItem foe) =>
        $"To act against {foe.name}, click one of {acting.name}'s weapons or abilities first, then click {foe.name}.";

    /// <summary>
    /// Why something clicked and then used on a foe did nothing. A player clicked Overwatch, the first of the abilities,
    /// then a pirate, and was told to pick something up first: it had been picked up, and it acts on its user alone.
    /// </summary>
    public static string Refused(GameItem used, GameCharacterItem foe, GameCharacterItem acting)
    {
        var holder = GraphUtils.FindParentType<GameCharacterItem>(used) ?? acting;
        if (holder != acting && holder.IsTag("player"))
            return $"It is {acting.name}'s turn, and {used.name} is {holder.name}'s: click one of {acting.name}'s "
                + $"weapons or abilities, then click {foe.name}.";
        if (ProficiencyHint.IsProficiency(used))
            return ProficiencyHint.ByItself(used, holder);
        return used.GetPrimaryTarget() switch
        {
            CombatAbilityEffect.TargetType.self =>
                $"{used.name} is not used on a foe: it acts on {holder.name} alone, so click it, then click {holder.name}.",
            CombatAbilityEffect.TargetType.singleFriendly or CombatAbilityEffect.TargetType.allFriendly =>
                $"{used.name} is not used on a foe: click it, then click one of the crew.",
            CombatAbilityEffect.TargetType.singleFriendlyExceptSelf =>
                $"{used.name} is not used on a foe: click it, then click another of the crew.",
            _ =>
                $"{used.name} cannot be used on {foe.name}: click one of {acting.name}'s weapons or abilities that can.",
        };
    }

    /// <summary>
    /// A player picked up the medic's proficiency, then clicked her injector and the hurt member: the first click had
    /// used the proficiency on the injector and put it down, the second found nothing in hand, and nothing was said.
    /// </summary>
    static void TellWhatWasPutDown(GameItem used, GameItem on)
    {
        if (Raid.combatMaster is not { } fight)
            return;
        if (fight.WhichCurrentPlayer() is not GameCharacterItem { isPlayerControlled: true } acting)
            return;
        // "Brace" taken up and clicked on another of the crew was put down without a word, the turn still to take.
        if (on is GameCharacterItem member)
        {
            if (
                GraphUtils.FindParentEquals(used, acting)
                && !used.MayTarget(member)
                && ItemSelectHandler.current?.currentItem is null
            )
                Banner.Show(NotFor(used, member), ColorPalette.LightYellow);
            return;
        }
        if (!on.IsSelectable())
            return;
        if (!GraphUtils.FindParentEquals(on, acting) || ItemSelectHandler.current?.currentItem is not null)
            return;
        Banner.Show(PutDown(used, on), ColorPalette.LightYellow);
    }

    public static string PutDown(GameItem used, GameItem on) =>
        $"{used.GetDisplayName()} was put down, as it does nothing to {on.GetDisplayName()}: "
        + $"click {on.GetDisplayName()} again to take it up, then click whoever it is for.";

    public static string NotFor(GameItem used, GameCharacterItem on) =>
        $"{used.GetDisplayName()} was put down, as it cannot be used on {on.GetDisplayName()}: "
        + $"click it again to take it up, then click one of those lit in blue.";

    /// <summary>Whether the card up is one of a fighter of either side, the crew's or a room's people.</summary>
    bool IsAFightersCardUp() =>
        OverlayHandler.InstanceOrNull?.TooltipSubject is { } subject
        && (
            subject.IsWithin(playerPartyWindow.handler.rectangle) || subject.IsWithin(npcPartyWindow.handler.rectangle)
        );
}
