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

    void NoteKitOwner(GameCharacterItem owner)
    {
        if (owner == lastKitOwner)
            return;
        lastKitOwner = owner;
        kitChangedAt = Time.UnscaledElapsed;
    }

    /// <summary>The strip would take a click now: nothing is being played out, and it has held still a moment.</summary>
    public bool KitTakesClicks =>
        !ActionQueue.current.locked && Time.UnscaledElapsed - kitChangedAt >= KitSettleSeconds;

    void HoldTheKitWhileItChanges()
    {
        if (!Raid.IsInCombat() || Handlers is not { } handlers)
            return;
        var steady = KitTakesClicks;
        if (handlers.Select.Enabled != steady)
            handlers.Select.Enabled = steady;
    }
}
