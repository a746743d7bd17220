/*
 * Builds the encounter with the makeshift ship at "refugee_ship". The greeting depends on the
 * player's own hull, and after it both cases share one trader and one set of choices. The list of
 * wanted tags sets the prices and also limits what is taken as payment.
 */
using static Norvane.Space.EncounterHelper;

namespace Norvane.Space;

/// <summary>Spacers who ferry passengers between stations, and barter for food, drink and nav disks.</summary>
public class SpaceRefugeeTrigger : SpaceEncounterTrigger
{
    protected override string PointIdentifier => "refugee_ship";
    protected override string CounterTag => "SPACE_REFUGEE_EVENT_STARTED";

    /// <summary>
    /// Carries no leading line break, because one branch puts it on a line of its own and the other
    /// joins it to a sentence that already starts with one.
    /// </summary>
    const string Passengers =
        "The crew is transporting paying passengers between trade stations and will be glad to barter for food and drink or a fresh Nav Disk to a station.";

    public override EventData GenerateEvent()
    {
        var e = Begin(
            "Friendly Refugee Ship",
            "You have arrived at a makeshift ship. They are a group of spacers banding together, trying to survive in the Subspace.",
            "event_refugee"
        );
        // With no ship the null-conditional gives null, which does not equal the identifier, so
        // the plain greeting is used.
        if (Ship.ship?.identifier == "refugee_ship")
        {
            Line(
                e,
                "\r\nTheir ship looks much like your own. The captain of the ship contacts you via the comms and greets you as a fellow spacer.",
                ColorPalette.LightGreen
            );
            Line(e, Passengers, ColorPalette.LightGreen);
        }
        else
            Line(e, "\r\nThe captain of the ship contacts you via the comms. " + Passengers, ColorPalette.LightGreen);

        List<string> wanted = ["FOOD", "LIQUID_CONTAINER_TAG", "NAV_DISK_TRADER_STATION_TAG"];
        var trader = Trader("Makeshift Ship Barter", TradeSheet.GetRefugeeShipShop());
        // Percentages match tags by position: food 20, drink 20, station nav disks 50. Reordering
        // or extending wanted means changing this list too.
        BarterHelper.SetVendorDiscount(trader, wanted, [20, 20, 50]);
        BarterHelper.SetOnlyAcceptTaggedItemAsPayment(wanted, trader);

        Action end = () => e.ForceEnd();
        Choice(e, "trade", "Barter", Barter(trader));
        HostileChoice(e, "ok", "(Hostile) Open fire on the makeshift ship.", firing: true, parting: e);
        HostileChoice(e, "ok", "(Hostile) Rob the makeshift ship.", firing: false, parting: e);
        Choice(e, "cancel", "Do nothing.", end);
        return e;
    }
}
