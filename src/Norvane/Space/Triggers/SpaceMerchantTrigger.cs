/*
 * Builds the event for the map point "merchant_ship": GenerateEvent opens it, prepares a trader
 * stocked from TradeSheet, and hangs four choices on the same event object before returning it.
 * What a choice does lies in the callback handed to Choice, so a new option needs its own callback
 * here.
 */
using static Norvane.Space.EncounterHelper;

namespace Norvane.Space;

/// <summary>A cargo ship that sells general supplies and buys anything.</summary>
public class SpaceMerchantTrigger : SpaceEncounterTrigger
{
    protected override string PointIdentifier => "merchant_ship";
    protected override string CounterTag => "SPACE_MERCHANT_EVENT_STARTED";

    public override EventData GenerateEvent()
    {
        var e = Begin(
            "Travelling Merchant",
            "You arrive at a cargo ship. The captain contacts you and introduces themselves as a travelling merchant. They sell general supplies and are willing to buy all kinds of items.",
            "merchant"
        );
        var trader = Trader("Travelling Merchant", TradeSheet.GetTravellingMerchantShop());
        Choice(e, "trade", "(Trade) See what they have to offer.", Barter(trader));
        Choice(e, "cancel", "Do nothing for now.", Nothing);
        // Armed is passed uncalled, leaving the helper to test it, and NeedsWeapons goes along as
        // the matching explanation.
        Choice(e, "ok", "(Hostile) Rob the merchant ship.", StandDown, enabled: Armed, needs: NeedsWeapons);
        Choice(e, "ok", "(Hostile) Open fire on the merchant ship.", StandDown, enabled: Armed, needs: NeedsWeapons);
        return e;
    }
}
