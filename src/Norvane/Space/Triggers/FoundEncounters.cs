using static Norvane.Space.EncounterHelper;
using static Norvane.Ui.ColorPalette;

namespace Norvane.Space;

/// <summary>Independent freighters travelling together for safety.</summary>
public sealed class SpaceCargoConvoyTrigger : SpaceEncounterTrigger
{
    // Asked the way, the captain told how to read the navigation's cards, which is no direction at all. The captain
    // knows these lanes: the answer names the trade station a jump from here, or says that there is none.
    public static string Directions() =>
        NavigationHelper
            .currentScannedEncounters.OfType<OverworldStation>()
            .Where(station => !station.isHostile)
            .MinBy(station => station.distance)
            is { } nearest
            ? $"'The nearest is the {nearest.displayName}, a jump from here, at distance {nearest.distance}. "
                + "Scan once you're under way and you'll find it among the places the scan turns up.'"
            : NoTradeStation;

    public const string NoTradeStation =
        "'None within a jump of here, I'm afraid. Jump on and ask the next ship you meet: traders are few and far "
        + "between out here.'";

    protected override string PointIdentifier => "cargo_caravan_convoy";
    protected override string CounterTag => "SPACE_CARGO_CONVOY_EVENT_STARTED";

    public override EventData? GenerateEvent()
    {
        var happening = Begin(
            "Cargo Caravan Convoy",
            "You arrive near a fleet of cargo ships. You can see ships of every kind and size. Some are armed and armoured; others look barely spaceworthy.",
            "event_cargo_fleet_captain"
        );
        NewLine(
            happening,
            "One of the ship captains greets you. They are a group of independent traders and freighters travelling together for safety from one station to another.",
            LightGray
        );
        // Asked, the captain once said nothing at all, and the question came back as if unheard.
        Choice(happening, "question", "Ask for the direction of the nearest trade station.", () =>
            Show(Directions(), LightGray)
        );
        Choice(happening, "cancel", "Do nothing for now.");
        return happening;
    }
}

/// <summary>Cargo pods spaced by somebody, each holding one kind of cargo.</summary>
public sealed class SpaceCargoPodTrigger : SpaceEncounterTrigger
{
    protected override string PointIdentifier => "cargo_pod";
    protected override string CounterTag => "SPACE_CARGO_POD_EVENT_STARTED";

    public override EventData? GenerateEvent()
    {
        var pod = Made("lootbox_medium");
        FillCargoPod(pod);
        var happening = Begin(
            "Drifting Cargo Pods",
            "You arrive near some cargo pods. For whatever reason, they have been spaced and are drifting indefinitely.",
            "event_cargo_pod2"
        );
        NewLine(happening, "Your onboard scanners show no abnormality.", LightGreen, indented: true);
        Choice(happening, "loot", "Secure and open the cargo pod.", () => OpenPod(pod));
        Choice(happening, "cancel", "Do nothing for now.");
        return happening;
    }

    /// <summary>
    /// Some cargoes come to nothing, one that no catalogue makes and a first-aid box that a loot box, like a backpack,
    /// takes no box into: the empty window that opened told the player nothing, so the event says so instead.
    /// </summary>
    public static void OpenPod(GameItem pod)
    {
        if (GraphUtils.FindAllChildrenType<GameItem>(pod).Count > 0)
        {
            Open(pod);
            return;
        }
        OverlayHandler.current.PushEventRichText(new RichTextBuilder(100).NextLine().Add(EmptyPod, LightYellow));
        OverlayHandler.current.ShowEvent();
    }

    public const string EmptyPod = "The cargo pod is empty: whatever it held did not survive the drift.";

    /// <summary>Exactly one of seven cargoes, each unit made on its own.</summary>
    public static void FillCargoPod(GameItem container)
    {
        var (identifier, units) = RNG.GetRandomInt(0, 6) switch
        {
            0 => ("raw_xeno_meat", 6),
            1 => ("energy_credit", 4),
            2 => ("box_tampon", 4),
            3 => ("pack_rib_sandwich", 6),
            4 => ("common_ore", 8),
            5 => (null, 1),
            _ => ("nutrifruit_packaged", 12),
        };
        if (identifier is null)
        {
            GraphUtils.TryAcceptAll(container, DropDirectory.FullFirstAidBox());
            return;
        }
        for (var i = 0; i < units; i++)
            VoyageGoods.Stow(container, identifier);
    }
}

/// <summary>A small transport drifting with nobody aboard, its food still fresh.</summary>
public sealed class SpaceGhostShipTrigger : SpaceEncounterTrigger
{
    // The event ended on a lone greyed "Done" and the player could not tell whether a shot had been fired.
    public const string BrokenUp =
        "Your guns rake the drifting ship until it breaks up, and whatever was aboard goes with it.";

    // "Your guns rake the drifting ship" was said by a ship with no weapon system aboard.
    public const string NothingToFireOn = NothingToFireWith + " You leave the drifting ship to drift on.";

    // Picked three times, it closed the list and did nothing else, and the player took it for broken.
    public const string NothingToSalvage =
        "Your crew goes over the ship again, but finds nothing more that can be taken off it.";

    protected override string PointIdentifier => "ghost_ship";
    protected override string CounterTag => "SPACE_GHOST_SPACE_EVENT_STARTED";

    public override EventData? GenerateEvent()
    {
        var boarded = false;
        var happening = Begin(
            "Drifting Ship",
            "You have arrived at a small transport ship drifting aimlessly through space.",
            "event_ghost_ship"
        );
        NewLine(happening, "The ship is not responding to your communication attempts.", indented: true);
        NewLine(happening, "The scanner shows that the ship is operational.", LightGreen, indented: true);
        Choice(
            happening,
            "search",
            "Board and investigate the ship.",
            () =>
            {
                Show(
                    "After boarding the ship, your crew finds no one aboard, dead or alive. Some opened food is still fresh; clearly people were living on the ship recently. Stranger yet, all the ship's systems are intact, and there are still credits and fuel aboard."
                );
                // Its window came up headed "Backpack", and a player asked whose it was.
                Show(
                    "Your crew comes back with the fuel and the credits they found in the preliminary search, packed in a backpack from the ship.",
                    LightGreen
                );
                var bag = Filled("backpack_medium", ("exotic_fuel", 20), ("energy_credit", 1));
                OverlayHandler.current.ShowEvent();
                BringAboard(bag);
                boarded = true;
            },
            shown: () => !boarded
        );
        Choice(happening, "ok", "Salvage the ship.", () => Show(NothingToSalvage), shown: () => boarded);
        Choice(
            happening,
            "open_fire",
            "(Hostile) Open fire on the ship.",
            () =>
            {
                if (Armed())
                    Show(BrokenUp, LightRed);
                else
                    Show(NothingToFireOn, ColorPalette.LightGray);
                happening.ForceEnd();
            },
            whyItFails: () => Armed() ? null : NothingToFireWith
        );
        Choice(happening, "cancel", "Do nothing for now.");
        return happening;
    }
}

/// <summary>The pattern every encounter follows. No scan leads the ship to it.</summary>
public sealed class SpaceExampleTrigger : SpaceEncounterTrigger
{
    protected override string PointIdentifier => "exemple";
    protected override string CounterTag => "SPACE_EXAMPLE_EVENT_STARTED";

    public override EventData? GenerateEvent()
    {
        var happening = Begin("Ship Distress Signal", "", picture: null);
        NewLine(happening, "a", LightGreen);
        Choice(happening, "ok", "-", () => Show("", LightGreen));
        Choice(happening, "cancel", "Do nothing for now.");
        return happening;
    }
}
