/*
 * Offers one free treatment for the whole crew, along with talk about the order and a donation box
 * that works as a trader. GenerateEvent keeps the trader and the used flag in an EventRecord that
 * the choices capture. The healing choice first notes who needs care, then treats everybody, and
 * finally reports through Tended or NobodyTended.
 */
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
            "\r\nThe leader of the ship contacts you and introduces themselves:\r\n\"Hello, we are the Meridane Order, and I am the chief medical officer of this ship. We try to provide free healthcare to whoever needs it.\"",
            ColorPalette.LightGray
        );
        record.trader = Trader("Meridane Order Donation Box", TradeSheet.GetDonationShop());

        Choice(e, "question", "Ask for more information about the Meridane Order.", () =>
            Show(
                "\r\n\"The Meridane Order is a group of people who believe in free universal healthcare. Between the for-profit hospitals and Carmicheal's prices on medication, nobody can afford healthcare anymore. So we try our best to help anyone in need of medical attention for free.\"",
                ColorPalette.LightGray
            )
        );
        Choice(e, "question", "How does the Meridane Order afford all this?", () =>
            Show(
                "\r\n\"Everything we have is funded by donations; there are many out there who share our belief and are willing to give. You are welcome to make a donation too. We will use the credits to pay for more staff and better equipment.\"",
                ColorPalette.LightGray
            )
        );
        Choice(e, "trade", "(Donate) Consider a donation to the Meridane Order.", Barter(record.trader));
        Choice(e, "ok", "(Hostile) Rob the hospital ship.", StandDown, enabled: Armed, needs: NeedsWeapons);
        Choice(e, "ok", "(Hostile) Open fire on the hospital ship.", StandDown, enabled: Armed, needs: NeedsWeapons);
        Choice(
            e,
            "heal",
            "Get medical attention for the crew.",
            () =>
            {
                // The names must be gathered before the healing, and ToList forces that: a lazy
                // query read afterwards would test members already healed and find nobody. In a
                // crew of three with one member at 40 of 100 health and no bleeding, the list
                // holds that one name.
                var tended = Ship.GetCrew().Where(NeedsTending).Select(member => member.name).ToList();
                // Goes over the whole crew, not just those on the list, which serves only the
                // message.
                foreach (var member in Ship.GetCrew())
                {
                    GCIHelper.BasicFullHeal(member);
                    GCIHelper.Bandage(member);
                }
                // Makes the treatment a single offer: the choice's enabled lambda reads this flag
                // and greys it from now on.
                record.used = true;
                ActionQueue.current.Next();
                // A crew at full health was seen to without a word, and the choice only greyed out.
                Show(tended.Count == 0 ? NobodyTended : Tended(tended), ColorPalette.LightGreen);
            },
            enabled: () => !record.used
        );
        Choice(e, "cancel", "Do nothing for now.", Nothing);
        return e;
    }

    /// <summary>
    /// Decides who is named in the report, not who is treated. The dead are left out whatever their
    /// health, while a living member at full health still counts when bleeding: 100 of 100 with
    /// bleed_light is named.
    /// </summary>
    static bool NeedsTending(GameCharacterItem member) =>
        !member.isDeadLogic
        && (member.health < member.maxHealth || member.HaveEffect("bleed_light") || member.HaveEffect("bleed_heavy"));

    public const string NobodyTended =
        "\r\nThe ship's medics look your crew over and find nobody in need of treatment.";

    /// <summary>
    /// Meant for at least one name, as the sentence is built around the list; the caller shows
    /// NobodyTended when the count is zero.
    /// </summary>
    public static string Tended(IReadOnlyList<string> names) =>
        $"\r\nThe ship's medics see to {Listing.And(names)}: healed to full health, with any bleeding stopped.";
}
