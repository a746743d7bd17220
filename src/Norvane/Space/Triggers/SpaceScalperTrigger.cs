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
            "You arrive at a cargo ship. The captain contacts you and introduce themself as business man. They sell critially needed supplies at a premium price.",
            "event_scalper"
        );
        var trader = Trader("Travelling Merchant", TradeSheet.GetTravellingMerchantShop());
        e.AddChoice(Icon("trade"), "(Trade) See what they have to offer.", "", null, null, Barter(trader));
        e.AddChoice(Icon("cancel"), "Do nothing for now.", "", null, null, Nothing);
        e.AddChoice(Icon("rob"), "(Hostile) Rob the scalper.", "", Armed, null, Nothing);
        e.AddChoice(Icon("open_fire"), "(Hostile) Open fire on the scalper.", "", Armed, null, Nothing);
        return e;
    }
}
