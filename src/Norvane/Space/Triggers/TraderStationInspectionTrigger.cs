using static Norvane.Space.EncounterHelper;

namespace Norvane.Space;

/// <summary>Customs: the hold is searched before the ship may dock, unless an officer takes a bribe.</summary>
public class TraderStationInspectionTrigger : TraderStationTrigger
{
    protected override string ArrivalEvent => Station.INSPECTION_EVENT;
    protected override string CounterTag => "TRADER_STATION_INSPECTION_STARTED";

    public override EventData GenerateEvent()
    {
        var e = Begin(
            "Trade Station Arrival",
            "You have arrived at a space station!",
            barDocking: true,
            "event_inspection"
        );
        var record = new EventRecord { e = e };
        // Appending a builder drops a pending line end, so the blank line is closed here.
        e.text!.AddLine("\r\n").NextLine();
        if (Ship.nextPOI is OverworldStation { generatedStation: { } station })
            e.text.Add(station.CreateStationDescription());
        e.text.AddLine(
            "\r\nThe port authority greets your ship, and a customs officer demands an inspection of the cargo hold before you can visit the station.",
            color: ColorPalette.LightOrange
        );
        // A bribe and a fine are paid in credits, so the arrival says how many the ship has, as the spa ship does. The
        // turns waited after it draw on them, and "You have a total of 377" stood beside a read-out of 371: the line
        // says when it was true.
        e.text.AddLine($"\r\nOn arrival you had a total of {ShipJournal.CreditsAboard(Ship)}.");
        // What a search would find is told before the choice between a bribe and a search, not after it.
        // And which they are: a player who found none in the hold could not tell what to leave behind. And that a search
        // finds them by chance, the dearer the likelier: one that missed them read as a warning that had been wrong.
        if (ContrabandAboard() is { Count: > 0 } contraband)
            e.text.AddLine(
                contraband.Count == 1
                    ? $"There is 1 item aboard that customs calls contraband ({GeneralHelper.CountedNames(contraband)}): a search may miss it, but one that finds it takes it and fines you."
                    : $"There are {contraband.Count} items aboard that customs calls contraband ({GeneralHelper.CountedNames(contraband)}): a search may miss them, but one that finds them takes them and fines you.",
                color: ColorPalette.LightRed
            );

        // Customs has its say once: after a bribe, a search or a refusal the officer is done with the ship, and
        // offering again would only pay for a clearance already given or undo a story already told. Refusing stays
        // open, so that the arrival has a choice left and lasts until the ship departs.
        bool undecided() => e.blockStation && !record.refusedInspection;
        Choice(
            e,
            "$",
            "(Bribe) Offer 100 Energy Credits to avoid inspection.",
            () => OfferSmallBribe(e),
            enabled: () => Credit() >= SmallBribe && undecided()
        );
        Choice(
            e,
            "$$",
            "(Bribe) Offer 200 Energy Credits to avoid inspection.",
            () => OfferLargeBribe(e),
            enabled: () => Credit() >= LargeBribe && undecided()
        );
        Choice(e, "ok", "Accept the inspection.", () => ConductInspection(e), enabled: undecided);
        Choice(e, "cancel", "Refuse the inspection and leave the station.", () =>
        {
            Show(
                "You refuse the inspection and leave quickly before the station's border service can pursue you.",
                ColorPalette.LightYellow
            );
            record.refusedInspection = true;
        });
        return e;
    }

    public const string UnpaidFine =
        "You do not have enough Energy Credits to pay the fine. The officer keeps the contraband, writes the fine off as a loss and clears you to dock.";

    const int SmallBribe = 100;
    const int LargeBribe = 200;

    static int Credit() => Ship.GetTotalAvailableEnergyCredit();

    static List<GameItem> ContrabandAboard() =>
        Ship.ship is { } ship ? ContrabandHelper.FindAllContrabandItem(ship, includeHiddenItem: false) : [];

    /// <summary>
    /// The arrival's own line about the credits is written once, as the ship comes in; what a payment leaves is
    /// told after it, or the window, opened again, would still count credits that were spent.
    /// </summary>
    static void TellCreditLeft() =>
        Show($"You have {Credit()} Energy {(Credit() == 1 ? "Credit" : "Credits")} left.", ColorPalette.LightYellow);

    public static void ConductInspection(EventData e)
    {
        Show("The customs officer boards your ship and begins the inspection...", ColorPalette.LightYellow);
        var (found, fine) = Ship.InspectCargoHold();
        if (found != 0)
        {
            Show(
                found == 1
                    ? "The inspection is finished and 1 contraband item was found!"
                    : $"The inspection is finished and {found} contraband items were found!",
                ColorPalette.LightRed
            );
            Show(
                $"The contraband {(found == 1 ? "item is" : "items are")} confiscated, and you are ordered to pay a fine of {fine} Energy Credits for attempting to smuggle contraband!",
                ColorPalette.LightRed
            );
            if (Credit() < fine)
                // Nothing is done to the crew or the credits, so the line tells what is done: the goods are kept
                // and the ship may dock.
                Show(UnpaidFine, ColorPalette.LightRed);
            else
            {
                var ranDry = RanTheGridDry(fine);
                Show("You paid the fine and you are now clear to dock with the station.", ColorPalette.LightGreen);
                TellCreditLeft();
                TellGridRunDry(ranDry);
            }
        }
        else
            Show(
                "The inspection is finished and no contraband was found; you are clear to dock with the station.",
                ColorPalette.LightGreen
            );
        ClearToDock(e);
    }

    public static void OfferSmallBribe(EventData e) => OfferBribe(e, SmallBribe, refusal: 20, refusalInCrisis: 5);

    public static void OfferLargeBribe(EventData e) => OfferBribe(e, LargeBribe, refusal: 10, refusalInCrisis: 1);

    static void OfferBribe(EventData e, int bribe, int refusal, int refusalInCrisis)
    {
        var crisis =
            Ship.nextPOI is OverworldStation { generatedStation: { } station } && station.IsStationHaveCrisis();
        if (RNG.Roll(crisis ? refusalInCrisis : refusal))
        {
            Show(
                crisis
                    ? "Despite the ongoing economic hardship on their station, the customs officer still refuses the bribe and is en route with a security team to conduct an inspection!"
                    : "The customs officer refuses the bribe and is en route with a security team to conduct an inspection!",
                ColorPalette.LightRed
            );
            ConductInspection(e);
            return;
        }

        var ranDry = RanTheGridDry(bribe);
        Show(
            crisis
                ? "Considering the ongoing crisis on their station, the customs officer quickly accepts the bribe, and you are clear to dock with the station."
                : "The customs officer accepts the bribe, and you are clear to dock with the station.",
            ColorPalette.LightGreen
        );
        TellCreditLeft();
        TellGridRunDry(ranDry);
        ClearToDock(e);
    }

    // A bribe or a fine is drawn from the Battery Hub's cells first, and one that took their whole charge left the
    // ship with nothing to charge a scan with; the player learnt it only when the scan would not charge.
    static bool RanTheGridDry(int credits)
    {
        var grid = GridWarning.Before();
        Ship.RemoveEnergyCredit(credits);
        return grid > 0 && GridWarning.Before() == 0;
    }

    static void TellGridRunDry(bool ranDry)
    {
        if (ranDry)
            Show(GridWarning.RunDry(Ship), ColorPalette.LightOrange);
    }
}
