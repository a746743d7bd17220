/*
 * Builds the encounter for the map point "scalper_ship" in one pass: opening text, a trader, then
 * the choices to barter, leave or turn hostile. GenerateEvent returns the same event object it has
 * been adding choices to, and what follows a choice is left to its callback.
 */
using static Norvane.Space.EncounterHelper;

namespace Norvane.Space;

/// <summary>A cargo ship that sells what is needed most, at a price.</summary>
public class SpaceScalperTrigger : SpaceEncounterTrigger
{
    protected override string PointIdentifier => "scalper_ship";
    protected override string CounterTag => "SPACE_SCALPER_EVENT_STARTED";

    public override EventData GenerateEvent()
    {
        var e = Begin(
            "Travelling Merchant",
            "You arrive at a cargo ship. Its captain hails you: they deal in critically needed supplies, sold at a premium price.",
            "event_scalper"
        );
        var trader = Trader("Travelling Merchant", TradeSheet.GetTravellingMerchantShop());
        Choice(e, "trade", "(Trade) See what they have to offer.", Barter(trader));
        Choice(e, "cancel", "Do nothing for now.", Nothing);
        // Both hostile choices run the same StandDown and differ in key and label, so a change to
        // one outcome needs a callback of its own.
        Choice(e, "rob", "(Hostile) Rob the scalper.", StandDown, enabled: Armed, needs: NeedsWeapons);
        Choice(e, "open_fire", "(Hostile) Open fire on the scalper.", StandDown, enabled: Armed, needs: NeedsWeapons);
        return e;
    }
}
