using static Norvane.Space.EncounterHelper;

namespace Norvane.Space;

/// <summary>The Meridane Order's hospital ship, which patches up any crew for free.</summary>
public class SpaceMedicTrigger : SpaceEncounterTrigger
{
    protected override string PointIdentifier => "hospital_ship";
    protected override string CounterTag => "SPACE_MEDIC_EVENT_STARTED";

    public override EventData GenerateEvent()
    {
        var record = new EventRecord();
        var e = Begin("Friendly Hospital Ship", "You arrive near a large white ship.", "spacer_doc");
        Line(
            e,
            "\r\nThe leader of the ship contacts you and introduce themself:\r\n'Hello, We are the Meridane Order and I am the chief medical officier of this ship. We try to provide free healthcare to whoever need it.'.",
            ColorPalette.LightGray
        );
        record.trader = Trader("Meridane Order Donation Box", TradeSheet.GetDonationShop());

        e.AddChoice(Icon("question"), "Ask more information about the Meridane Order", "", null, null, () =>
            Show(
                "\r\n'The Meridane Order are a group of people who believe in free universal healthcare, between the for profit hospitals and Carmicheal's prices on their medication, nobody can afford healthcare anymore.' So we try our best to help anyone in need of medical attention for free. ",
                ColorPalette.LightGray
            )
        );
        e.AddChoice(Icon("question"), "How does the Meridane Order afford all this?", "", null, null, () =>
            Show(
                "\r\n'Everything we have are funded with donation, there's many out there who share our belief and willing to give. You are welcome to make a donation too.' We will use the credit to pay for more staff and field better equipment.",
                ColorPalette.LightGray
            )
        );
        e.AddChoice(
            Icon("trade"),
            "(Donate) Consider a donation to the Meridane Order.",
            "",
            null,
            null,
            Barter(record.trader)
        );
        e.AddChoice(Icon("ok"), "(Hostile) Rob the hospital ship.", "", Armed, null, Nothing);
        e.AddChoice(Icon("ok"), "(Hostile) Open fire on the hospital ship.", "", Armed, null, Nothing);
        e.AddChoice(
            Icon("heal"),
            "Get medical attention for the crew.",
            "",
            () => !record.used,
            null,
            () =>
            {
                foreach (var member in Ship.GetCrew())
                {
                    GCIHelper.BasicFullHeal(member);
                    GCIHelper.Bandage(member);
                }
                record.used = true;
                ActionQueue.current.Next();
            }
        );
        e.AddChoice(Icon("cancel"), "Do nothing for now.", "", null, null, Nothing);
        return e;
    }
}
