/*
 * Builds the encounter with a repair ship that sells two kinds of hull repair and some wares.
 * GenerateEvent measures the damage once and keeps it, with both prices, in a record that the
 * opening line and the repair choices share. Whether a repair can be bought is judged afresh from
 * the current hull and credit, and Repair then takes the price and mends the ship.
 */
using static Norvane.Space.EncounterHelper;

namespace Norvane.Space;

/// <summary>A repair ship that mends the hull for energy credit, quickly or properly.</summary>
public class SpaceRepairShipTrigger : SpaceEncounterTrigger
{
    protected override string PointIdentifier => "repair_ship";
    protected override string CounterTag => "SPACE_REPAIR_SHIP_EVENT_STARTED";

    public override EventData GenerateEvent()
    {
        var e = Begin(
            "Repair Ship",
            "You arrive at a large repair ship. Aboard this ship, they have trained personnel and specialised equipment to bring any ship back to working order.",
            "mechanic"
        );
        Line(e, "\r\nThe repair ship's foreman greets you and asks you what you need.", ColorPalette.LightGreen);
        var trader = Trader("Repair Ship (Credits Only)", TradeSheet.GetRepairShipShop());
        BarterHelper.SetOnlyAcceptTaggedItemAsPayment(["power_source_item"], trader);

        var missing = Ship.CheckMissingHullPoint();
        // Both prices follow from the damage found while the event is built. With 3 points
        // missing, the jury-rigged repair costs 3 and the proper one 2 * 3 + 10 = 16; with none
        // missing they come to 0 and 10, and HasDamage keeps both choices closed.
        var record = new EventRecord
        {
            e = e,
            missingHullPoint = missing,
            juryPrice = missing,
            replacePrice = 2 * missing + 10,
        };
        // Assigning startAction replaces any action set on the event before, so MarkStart has to
        // be called in here. The hull report is added when the event starts, from the damage
        // stored in the record.
        e.startAction = _ =>
        {
            MarkStart();
            if (record.missingHullPoint != 0)
                Line(
                    e,
                    $"\r\nYour ship is currently missing {record.missingHullPoint} hull point{(record.missingHullPoint == 1 ? "" : "s")}.",
                    ColorPalette.LightYellow
                );
            else
                Line(e, "\r\nYour ship's hull is currently in perfect condition.", ColorPalette.LightGreen);
        };

        // The label and the charge both read record.juryPrice, so the player pays what was shown.
        // Exactly the price in credit is enough. WhyNot looks at the hull before the purse, so a
        // sound ship is told there is nothing to repair even when credit is short too.
        Choice(
            e,
            "ok",
            $"({record.juryPrice} {Credits(record.juryPrice)}) Pay for the Jury-Rigged Repair service.",
            () =>
                Repair(
                    record.juryPrice,
                    juryRigged: true,
                    "\r\nYour ship was fully repaired, but its overall maximum hull integrity has been reduced."
                ),
            enabled: () => HasDamage() && Credit() >= record.juryPrice,
            whyGreyed: () => WhyNot(record.juryPrice)
        );
        // Works as the choice above, but with the dearer price and juryRigged false. The two flags
        // must stay matched to their texts, since Repair prints the words it is given without
        // checking them against the flag.
        Choice(
            e,
            "ok",
            $"({record.replacePrice} {Credits(record.replacePrice)}) Pay for the Replace and Repair service.",
            () =>
                Repair(
                    record.replacePrice,
                    juryRigged: false,
                    "\r\nYour ship has been repaired using proper replacement parts, and it is now in factory-new condition."
                ),
            enabled: () => HasDamage() && Credit() >= record.replacePrice,
            whyGreyed: () => WhyNot(record.replacePrice)
        );
        Choice(e, "trade", "Browse their wares.", Barter(trader));
        Choice(e, "cancel", "Do nothing for now.", Nothing);
        return e;
    }

    // A sound hull was offered a jury-rigged repair at nothing, which takes a point off its maximum for no mending,
    // and the proper repair at ten for none; once mended, either was offered again at the same price.
    static bool HasDamage() => Ship.CheckMissingHullPoint() > 0;

    // Greyed with nothing said, "(0 Credits) Pay for the Jury-Rigged Repair service." read as offered to a sound hull.
    static string? WhyNot(int price) => !HasDamage() ? NothingToRepair : ShortOf(price, "this repair costs")();

    public const string NothingToRepair = "Your ship's hull is in perfect condition: there is nothing to repair.";

    /// <summary>
    /// Checks neither damage nor credit itself and relies on the enabled tests of the two choices;
    /// a new caller must make the same tests first.
    /// </summary>
    static void Repair(int price, bool juryRigged, string done)
    {
        Ship.RemoveEnergyCredit(price);
        Ship.RepairFullHull(juryRigged);
        Show(done, ColorPalette.LightGreen);
    }

    /// <summary>
    /// Zero takes the plural, as in "0 Credits".
    /// </summary>
    static string Credits(int price) => price == 1 ? "Credit" : "Credits";
}
