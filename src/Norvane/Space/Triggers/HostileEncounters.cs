/*
 * Builds the events for four dangerous arrivals: a bandit's toll, a fleet battle, a debris field
 * and a pirate behind a false distress call. The inherited Trigger fires one when the ship has
 * reached a point with the matching identifier; GenerateEvent then lays out the text with Begin
 * and NewLine and ties each Choice to its handler. A handler that settles the encounter shows its
 * outcome, applies the cost or reward, and calls ForceEnd last. The false distress call has no
 * handlers of its own: it borrows the fee check, the payment and the escape from
 * SpaceBanditTrigger, so a change there alters both encounters.
 */
using static Norvane.Space.EncounterHelper;
using static Norvane.Ui.ColorPalette;

namespace Norvane.Space;

/// <summary>A bandit demanding a protection fee, or the ship's hull for it.</summary>
public sealed class SpaceBanditTrigger : SpaceEncounterTrigger
{
    protected override string PointIdentifier => "bandit_ship";
    protected override string CounterTag => "SPACE_BANDIT_EVENT_STARTED";
    protected override bool BlocksTravel => true;

    public override EventData? GenerateEvent()
    {
        var happening = Begin("Bandit Ship", "You have arrived near an unmarked military transport ship.", "raider");
        NewLine(
            happening,
            "The ship's captain has contacted you and is demanding that you pay 400 Energy Credits as a 'protection fee'.",
            LightOrange
        );
        NewLine(happening, "The scanner shows that the ship is armed.", LightOrange);
        // Asking for time only shows the reply. It does not call ForceEnd or change any state, so
        // the demand still stands afterwards.
        Choice(happening, "cancel", "Do nothing for now and request more time.", () =>
            Show(
                "The bandit accepts and informs you that they cannot guarantee your protection for much longer unless you pay the fee.",
                LightGreen
            )
        );
        // CanPay and ShortOfTheFee work as a pair: the first decides whether the choice can be
        // picked, the second supplies the reason shown when it cannot.
        Choice(
            happening,
            "ok",
            "(400 Energy Credits) Pay the bandit.",
            () => Pay(happening),
            enabled: CanPay,
            whyGreyed: ShortOfTheFee
        );
        Choice(happening, "cancel", "Open fire on the bandit ship.", enabled: Ship.IsShipArmed, needs: NeedsWeapons);
        Choice(
            happening,
            "ok",
            "[Military Ship] Identify yourself as a warship and demand that the bandit transfer you 400 Energy Credits instead, or you cannot guarantee their safety.",
            () => Bluff(happening),
            enabled: Ship.IsShipArmed,
            needs: NeedsWeapons
        );
        Choice(happening, "cancel", "Refuse to pay and attempt to escape.", () => Escape(happening));
        return happening;
    }

    /// <summary>
    /// Exactly 400 credits is enough, while 399 greys the choice. The same 400 is repeated in
    /// ShortOfTheFee, in Pay and in the texts of both encounters that charge it, so a new fee has
    /// to be changed in all of them.
    /// </summary>
    internal static bool CanPay() => Ship.GetTotalAvailableEnergyCredit() >= 400;

    internal static readonly Func<string?> ShortOfTheFee = ShortOf(400, "the bandit asks");

    /// <summary>
    /// Does not look at the balance itself: it relies on the calling choice being enabled through
    /// CanPay. Internal, because the false distress call pays through it as well.
    /// </summary>
    internal static void Pay(EventData happening)
    {
        Ship.RemoveEnergyCredit(400);
        Show("The bandit is satisfied and informs you that you may leave peacefully.", LightGreen);
        happening.ForceEnd();
    }

    /// <summary>
    /// Running from a bandit is never free: there is no roll here, so the hit of 10 always lands,
    /// unlike the escape from the fleet battle. The text comes before the hit so that the player
    /// reads why the ship is damaged.
    /// </summary>
    internal static void Escape(EventData happening)
    {
        Show("You attempt to escape, and the pirate opens fire on your ship!", LightRed);
        SpaceBattleHelper.TakingHit(10);
        happening.ForceEnd();
    }

    /// <summary>
    /// The bluff works without a roll. Its one condition, an armed ship, is checked by the choice's
    /// enabled argument and not repeated here.
    /// </summary>
    static void Bluff(EventData happening)
    {
        Show(
            "After realising that they were trying to rob a warship, the bandit leader quickly transfers the credits before their ship jumps away.",
            LightGreen
        );
        var bag = Made("backpack_medium");
        // The 400 credits named in the choice are handed over as four separate energy_credit
        // items, so this count belongs with that text. The bag is filled before BringAboard passes
        // it to the player.
        for (var i = 0; i < 4; i++)
            GraphUtils.TryAcceptAll(bag, Made("energy_credit"));
        BringAboard(bag);
        happening.ForceEnd();
    }
}

/// <summary>Two fleets at each other's throats, and the ship caught between them.</summary>
public sealed class SpaceBattleTrigger : SpaceEncounterTrigger
{
    protected override string PointIdentifier => "space_battle";
    protected override string CounterTag => "SPACE_BATTLE_EVENT_STARTED";
    protected override bool BlocksTravel => true;

    public override EventData? GenerateEvent()
    {
        var happening = Begin(
            "Space Battle",
            "You arrive in the middle of a massive space battle. Two fleets are attacking each other.",
            "event_fleet_battle"
        );
        NewLine(
            happening,
            "You make sure your transponder is on, but in the heat of the battle there is no guarantee that they won't fire on an unknown ship on sight. You must get clear of the battle before jumping again.",
            LightYellow
        );
        Choice(happening, "cancel", "Attempt to escape the battle.", () => Escape(happening));
        Choice(happening, "cancel", "Do nothing for now.");
        return happening;
    }

    static void Escape(EventData happening)
    {
        // One roll settles the way out: if Roll(50) succeeds the ship takes a hit of 25, otherwise
        // it leaves unharmed with only a message. Both branches run on to ForceEnd, so the escape
        // cannot be tried a second time for a better roll.
        if (RNG.Roll(50))
        {
            Show(
                "You attempt to escape from the battle with your ship, but in the heat of battle, your ship is fired upon.",
                LightRed
            );
            SpaceBattleHelper.TakingHit(25);
        }
        else
            Show("You manage to escape safely from the battle without being fired upon!", LightGreen);
        happening.ForceEnd();
    }
}

/// <summary>What is left of a great battle: too small to salvage, big enough to hole a hull.</summary>
public sealed class SpaceDebrisFieldTrigger : SpaceEncounterTrigger
{
    protected override string PointIdentifier => "debris_field";
    protected override string CounterTag => "SPACE_DEBRIS_EVENT_STARTED";
    /// <summary>
    /// The arrival text says that the FTL engine is unusable until the ship is clear, and
    /// OutOfTheField says that it works again. This override and the ForceEnd in the way out have
    /// to stay in step with those two texts.
    /// </summary>
    protected override bool BlocksTravel => true;

    // The event window comes back on a lone "Done" once the way out is taken, and said nothing of how it went.
    public const string OutOfTheField = "Your ship is clear of the debris field: the FTL engine can be used again.";

    public override EventData? GenerateEvent()
    {
        var happening = Begin(
            "Debris Field",
            "You have arrived at a large debris field; it seems to be the remains of a massive space battle. Sadly, most of the debris seems to be too small to be scavenged.",
            "event_debris_field"
        );
        NewLine(
            happening,
            "Due to the danger of colliding with the debris field, you won't be able to use the FTL engine until you are clear of it.",
            LightRed
        );
        // Leaving always costs 10 hull. The damage goes straight to Ship.DamageHull, whose true
        // result means that the hull is lost, so this handler has to choose between the lost-ship
        // screen and the message of success.
        Choice(happening, "ok", "Try to navigate out of the debris field.", () =>
        {
            // The damage of the way out is not reported, but a hull that does not survive it still ends the voyage.
            if (Ship.DamageHull(10))
                SpaceBattleHelper.ShowShipLost();
            else
                OverlayHandler.current.PushEventRichText(
                    new RichTextBuilder().AddLine(OutOfTheField, color: LightGreen)
                );
            // Reached after either outcome, so the encounter is closed even when the ship is lost.
            happening.ForceEnd();
        });
        Choice(happening, "cancel", "Do nothing for now.");
        return happening;
    }
}

/// <summary>A distress call that turns out to be a pirate's bait. No scan leads the ship to one.</summary>
public sealed class SpaceDistressSignalFakeTrigger : SpaceEncounterTrigger
{
    /// <summary>
    /// Trigger compares this with the point's identifier letter for letter. The spelling therefore
    /// has to match the one the points carry: changing it on one side alone would keep the
    /// encounter from firing.
    /// </summary>
    protected override string PointIdentifier => "distree_signal_fake";
    protected override string CounterTag => "SPACE_DISTRESS_SIGNAL_FAKE_EVENT_STARTED";
    protected override bool BlocksTravel => true;

    public override EventData? GenerateEvent()
    {
        var happening = Begin(
            "Ship Distress Signal",
            "You have arrived at the source of the distress signal, a heavily armed pirate ship.",
            "raider"
        );
        NewLine(happening, "It's a trap.", LightRed);
        NewLine(
            happening,
            "The ship's captain has contacted you and is demanding that you pay 400 Energy Credits or they will open fire on your ship.",
            LightOrange
        );
        Choice(
            happening,
            "ok",
            "(400 Energy Credits) Pay the bandit.",
            () => SpaceBanditTrigger.Pay(happening),
            enabled: SpaceBanditTrigger.CanPay,
            whyGreyed: SpaceBanditTrigger.ShortOfTheFee
        );
        // The shared escape speaks of "the pirate", which suits this captain too, and brings the
        // same hit of 10 and the same end of the event.
        Choice(happening, "cancel", "Refuse to pay and attempt to escape.", () => SpaceBanditTrigger.Escape(happening));
        Choice(happening, "cancel", "Do nothing for now.");
        return happening;
    }
}
