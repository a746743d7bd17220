namespace Norvane.Tools;

// Aboard the ship: events first, then a dock at a station not yet walked, a scan, a jump, or a wait.
public sealed partial class Voyager
{
    /// <summary>The stations docked at, so that each is walked once.</summary>
    private readonly HashSet<OverworldPOI> walked = new(ReferenceEqualityComparer.Instance);

    static OverlayHandler Overlay => OverlayHandler.current;

    static ShipScene Ship => Root.shipScene;

    void Sail()
    {
        // An event that is over keeps its window open until it is put away.
        if (game.CanClick("Done"))
        {
            PutAway();
            if (game.CanClick("Done"))
                throw new AutoplayFailure("The window of an event that is over would not close.");
            return;
        }
        if (Trade())
            return;
        if (Root.shipManager.currentEvent?.IsRunning() == true && AnswerEvent())
            return;
        if (ShareADrink() || BottleRecycledWater())
            return;
        if (Can(Ship.buttonDock) && Root.shipManager.nextPOI is { } here && walked.Add(here))
        {
            Dock();
            return;
        }
        if (Root.shipManager.isTransit || !Navigate())
            SmartWait();
    }

    /// <summary>Opens the event and takes one of its choices, or ends it. False when it asks for nothing now.</summary>
    bool AnswerEvent()
    {
        var happening = Root.shipManager.currentEvent!;
        Met(happening);
        if (!EventOpen())
        {
            if (!Can(Ship.buttonEvent))
                return false;
            Press(Ship.buttonEvent);
        }
        if (game.CanClick("Choose Action"))
        {
            game.Click("Choose Action");
            var open = happening
                .choices.Where(choice => Holds(choice.choiceEnabled) && Holds(choice.choiceShow))
                .Select(choice => choice.choiceItem)
                .Where(item => game.CanClick(GameSession.PictureOf(item)))
                .ToList();
            if (open.Count == 0)
                throw new AutoplayFailure($"'{happening.title}' offers choices, but none can be clicked.");
            // An event that stays open is left alone once each of its answers has been heard.
            var fresh = open.Where(item => !answered.Contains((happening, item.name))).ToList();
            // One that holds the ship and the clock must be answered again until it lets go.
            if (fresh.Count == 0 && (happening.blockTurns || happening.blockTravel))
                fresh = open;
            if (fresh.Count == 0)
            {
                PutAway();
                return false;
            }
            // One that holds the ship gets an answer even when each is one the captain would rather not give.
            var choice = BestAnswer(fresh)
                ?? (happening.blockTurns || happening.blockTravel ? fresh[random.Next(fresh.Count)] : null);
            if (choice is null)
            {
                PutAway();
                return false;
            }
            answered.Add((happening, choice.name));
            player.Note($"answers \"{choice.name}\" to \"{happening.title}\"");
            game.Click(GameSession.PictureOf(choice));
            Settle(() => true);
            return true;
        }
        foreach (var ending in new[] { "Next", "End" })
            if (game.CanClick(ending))
            {
                player.Note($"\"{happening.title}\": {ending}");
                game.Click(ending);
                Settle(() => true);
                return true;
            }
        PutAway();
        return false;

        static bool Holds(Func<bool>? test) => test?.Invoke() ?? true;
    }

    private readonly HashSet<(EventData, string)> answered = [];

    /// <summary>The places of this scan that the fuel aboard does not reach.</summary>
    private readonly HashSet<string> outOfReach = [];

    /// <summary>Closes whatever window stands over the ship.</summary>
    void PutAway()
    {
        for (var tries = 0; tries < 3 && game.CanClick("Cancel"); tries++)
            game.Click("Cancel");
        game.Press(Key.Escape);
        game.Step(2);
    }

    // Read off the screen alone, "Deal done." said over the ship after a trade passed for the event's "Done".
    bool EventOpen() =>
        OverlayHandler.current.isEventShown
        && new[] { "Choose Action", "Next", "End", "Waiting", "No Choices", "Done" }.Any(game.Sees)
        && game.Sees(Root.shipManager.currentEvent?.title ?? "Event");

    void Dock()
    {
        player.Note($"docks at {Root.shipManager.nextPOI?.displayName}");
        Dockings++;
        Press(Ship.buttonDock);
        game.Click("Confirm");
        Settle(() => Root.InRaid());
        if (!Root.InRaid())
            throw new AutoplayFailure("The ship was asked to dock but no station came up.");
    }

    /// <summary>Scans if it can, then jumps to one of the places found. False when there is nowhere to go yet.</summary>
    bool Navigate()
    {
        if (!Can(Ship.buttonNav))
            return false;
        Press(Ship.buttonNav);
        if (
            game.CanClick("Begin Scan")
            && Overlay.navStatus == OverlayHandler.NavScanStatus.Created
            && NavigationHelper.CanScan()
        )
        {
            game.Click("Begin Scan");
            Scans++;
            game.WaitUntil(
                () => Overlay.navStatus == OverlayHandler.NavScanStatus.Done,
                Patience,
                "the scan to finish"
            );
        }
        var places = Destinations().Where(place => !outOfReach.Contains(place.Name)).ToList();
        if (places.Count == 0)
        {
            game.Press(Key.Escape);
            return false;
        }
        var (banner, name) = Pick(places);
        game.Click(banner);
        if (!game.CanClick("Confirm"))
        {
            // Not fuel enough for it: the captain tries another of the places found, or waits.
            player.Note($"cannot reach {name}");
            outOfReach.Add(name);
            if (game.CanClick("Cancel"))
                game.Click("Cancel");
            return false;
        }
        player.Note($"jumps to {name}");
        Jumps++;
        outOfReach.Clear();
        game.Click("Confirm");
        var turn = Turn;
        Settle(() => Turn > turn);
        return true;
    }

    /// <summary>
    /// A station while the crew needs a drink or a doctor, for its fountains and traders, the likeliest to keep water
    /// first; otherwise one of the two nearest places, since the fuel aboard is all the distance the ship has.
    /// </summary>
    (Node Banner, string Name) Pick(List<(Node Banner, string Name)> places)
    {
        var known = places
            .Select(place =>
                (
                    place,
                    poi: NavigationHelper.currentScannedEncounters.Find(poi =>
                        place.Name.StartsWith(poi.displayName + " (", StringComparison.Ordinal)
                    )
                )
            )
            .ToList();
        // The next fountain may be a few jumps off: from the first sip gone, a station is worth more than an event.
        var thirsty = AnyoneThirsty(Crew, FountainThirst);
        var stations = known.Where(pair => pair.poi is OverworldStation).ToList();
        if ((thirsty || CrewHurt()) && stations.Count > 0)
            return stations
                .OrderBy(pair => thirsty ? Dryness((OverworldStation)pair.poi!) : 0)
                .ThenBy(pair => pair.poi!.distance)
                .First()
                .place;
        var nearest = known.OrderBy(pair => pair.poi?.distance ?? int.MaxValue).Take(2).ToList();
        return nearest[random.Next(nearest.Count)].place;
    }

    /// <summary>The banners that the scan has turned over, by their captions.</summary>
    List<(Node Banner, string Name)> Destinations() =>
        [
            .. game.FindAll("Node (Banner)")
                .Select(Banner)
                .OfType<BannerLocationElement>()
                .Where(banner => !banner.isDisabled && !banner.isHidden && game.CanClick(Face(banner)))
                .Select(banner => (Face(banner), $"{banner.text} ({banner.distText})")),
        ];

    /// <summary>The banner that a node of it belongs to.</summary>
    static BannerLocationElement? Banner(Node node)
    {
        for (Node? at = node; at is not null; at = at.Parent)
            if (at.Get<TreeNodeRender>()?.element is BannerLocationElement banner)
                return banner;
        return node.GetAllInChildren<TreeNodeRender>()
            .Select(render => render.element)
            .OfType<BannerLocationElement>()
            .FirstOrDefault();
    }

    bool Can(ButtonElement button) => !button.isDisabled && !button.isHidden && game.CanClick(Face(button));

    void Press(ButtonElement button) => game.Click(Face(button));

    /// <summary>A button is clicked by its caption: the element's own node is only its corner.</summary>
    static Node Face(SelectableElement button) =>
        button.handler.Node.GetInChildren<Label>()?.Node ?? button.handler.Node;

    /// <summary>In transit, to the destination; in orbit, two hours at a time; twenty minutes if that is all there is.</summary>
    void SmartWait()
    {
        var button = Root.shipManager.isTransit ? Ship.buttonUntil : Ship.buttonFast;
        if (!Can(button))
            button = Ship.buttonNext;
        if (!Can(button))
            return;
        var turn = Turn;
        Press(button);
        // Asked whether to wait when thirst will kill in it, the captain waits all the same: what water there is has
        // been shared out already, and a crew dead of thirst ends the voyage as any other loss does.
        if (game.CanClick("Confirm"))
        {
            player.Note("waits all the same, though thirst will kill in the wait");
            game.Click("Confirm");
        }
        Settle(() => Turn > turn);
    }

    /// <summary>
    /// How little water a station is likely to keep: a hospital's medbays and a military station's infirmary always
    /// hold a fountain, and so does a larger station's infirmary or cafeteria; a trader's station keeps none.
    /// </summary>
    static int Dryness(OverworldStation station) =>
        !station.isHostile ? 3
        : station.type is OverworldStation.StationType.Hospital or OverworldStation.StationType.Military ? 0
        : station.size >= Schematic.StationSize.medium ? 1
        : 2;
}
