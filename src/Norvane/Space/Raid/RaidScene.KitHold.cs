namespace Norvane.Space;

// In a fight the strip below shows whoever is up and changes hands as the turns go round, so a click aimed at one
// member's handgun could land on the next one's grenade in the same cell. For a moment after the strip has changed
// hands it picks nothing up, as it does while the other turns play.
public partial class RaidScene
{
    /// <summary>How long the strip holds still after it changes hands before it takes a click, in real seconds.</summary>
    public const float KitSettleSeconds = 0.5f;

    GameCharacterItem? lastKitOwner;
    double kitChangedAt = double.NegativeInfinity;

    // A player clicked Benjamin's handgun as "Benjamin's Turn" came up after the pirates had acted, and nothing was
    // picked up: the end of their turns was still being shown. A click on the kit of the member whose turn has been
    // named is kept, and takes up what it fell on once the strip takes clicks. One that came as the strip changed
    // hands between two of the crew is not: it may have been aimed at the kit before.
    (GameItem Item, GameCharacterItem Owner)? pressedBeforeTheKitTookIt;

    /// <summary>Whether the other side has acted since the strip last changed hands.</summary>
    bool foesActedSinceTheKitChanged;

    /// <summary>Whether the strip last changed hands as the turn came back from the other side.</summary>
    bool kitChangedAfterTheFoes;

    void NoteKitOwner(GameCharacterItem owner)
    {
        if (owner == lastKitOwner)
            return;
        lastKitOwner = owner;
        kitChangedAt = Time.UnscaledElapsed;
        (kitChangedAfterTheFoes, foesActedSinceTheKitChanged) = (foesActedSinceTheKitChanged, false);
    }

    /// <summary>The strip would take a click now: nothing is being played out, and it has held still a moment.</summary>
    public bool KitTakesClicks =>
        !ActionQueue.current.locked && Time.UnscaledElapsed - kitChangedAt >= KitSettleSeconds;

    void HoldTheKitWhileItChanges()
    {
        if (!Raid.IsInCombat() || Handlers is not { } handlers)
        {
            pressedBeforeTheKitTookIt = null;
            return;
        }
        foesActedSinceTheKitChanged |= Raid.FoesAreActing;
        var steady = KitTakesClicks;
        if (!steady)
            NoteAClickBeforeTheKitTakesIt();
        // Switched on, the handler is reset before it next listens: what was pressed is taken up the frame after.
        if (handlers.Select.Enabled != steady)
            handlers.Select.Enabled = steady;
        else if (steady && pressedBeforeTheKitTookIt is var (item, owner))
        {
            pressedBeforeTheKitTookIt = null;
            if (owner == currentCharacter && owner == Raid.combatMaster?.WhichCurrentPlayer() && !item.IsGone())
                handlers.Select.TrySelectItem(item);
        }
    }

    /// <summary>
    /// Keeps a press on the kit of the member whose turn has been named, while the end of the turns before it is
    /// still shown; a press anywhere else lets it go.
    /// </summary>
    void NoteAClickBeforeTheKitTakesIt()
    {
        if (!GameInput.GetMouseButtonDown((int)MouseButton.Left))
            return;
        pressedBeforeTheKitTookIt =
            KeptAt(GameInput.mousePosition) is { } item && currentCharacter is GameCharacterItem shown
                ? (item, shown)
                : null;
    }

    /// <summary>
    /// What of the kit a press here, before the strip takes clicks, takes up once it does: none while the other side
    /// acts, or as the strip changes hands between two of the crew.
    /// </summary>
    public GameItem? KeptAt(Vector2 at)
    {
        if (!Raid.IsInCombat() || KitTakesClicks || Raid.FoesAreActing)
            return null;
        if (currentCharacter is not GameCharacterItem shown || shown != Raid.combatMaster?.WhichCurrentPlayer())
            return null;
        if (!shown.isPlayerControlled || shown.isDeadLogic)
            return null;
        if (!kitChangedAfterTheFoes && Time.UnscaledElapsed - kitChangedAt < KitSettleSeconds)
            return null;
        return OverTheKit(at) && ItemUnder(shown, at) is { } item && GraphUtils.FindParentEquals(item, shown)
            ? item
            : null;
    }
}
