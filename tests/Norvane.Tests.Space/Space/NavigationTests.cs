using static Norvane.Tests.Space.Voyage;

namespace Norvane.Tests.Space;

public sealed class NavigationTests : IDisposable
{
    readonly Voyage voyage = new();

    public NavigationTests() => StartCargoShip();

    public void Dispose() => voyage.Dispose();

    static GameItem Navigation => NavigationHelper.GetActiveNavSystem()!;

    [Fact]
    public void A_scan_finds_as_many_points_as_the_system_can_and_a_pending_pod_first()
    {
        Assert.True(NavigationHelper.CanScan());
        Root.worldTags.EnableTag(NavigationHelper.SPAWN_CARGO_POD_WORLD_TAG);

        var found = NavigationHelper.ScanForEncounters();

        Assert.Equal(3, found.Count);
        Assert.Equal(("cargo_pod", 1), (found[0].identifier, found[0].distance));
        Assert.Equal(2, NavigationHelper.ScanForEncounters().Count);
    }

    [Fact]
    public void A_scan_that_finds_fewer_points_than_the_window_holds_says_when_it_is_done()
    {
        // The window is made anew for each scan after the first, which leaves the cards it does not use turned down.
        OverlayHandler.current.CreateNav(NavigationHelper.ScanForEncounters());
        OverlayHandler.current.CreateNav(NavigationHelper.ScanForEncounters());
        Assert.Equal(2, OverlayHandler.current.navCards.Count);
        voyage.game.Click("Navigation");

        voyage.game.Click("Begin Scan");
        voyage.game.Wait(4);

        Assert.All(OverlayHandler.current.navCards, card => Assert.False(card.isDisabled));
        voyage.game.AssertSees("Scan done.");
    }

    // The tooltip of the first card stood past the second, level with its "Distance: 35", and was read as its own; and
    // below the cards it hid "Scan done." and the button that scans again; and slid along below them it hung far from
    // the pointer, at the bottom left over the window's "Scan done." bar. With four cards and more, the first card's
    // lay over the second and the third: so every count a scan can give is tried.
    public static TheoryData<int, int, int> EveryScanCount()
    {
        var data = new TheoryData<int, int, int>();
        foreach (var (width, height) in new[] { (1920, 1080), (1280, 720) })
            for (var count = 1; count <= OverlayHandler.MAX_NAV_NUM; count++)
                data.Add(width, height, count);
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryScanCount))]
    public void A_scanned_place_s_tooltip_stands_against_its_own_card_and_off_the_others(
        int width,
        int height,
        int count
    )
    {
        // The display settings hold the screen at its stored size for the first frames of a start.
        voyage.game.Step(60);
        voyage.game.Resize(width, height);
        OverlayHandler.current.CreateNav([
            .. NavigationHelper.spaceEncounters.DistinctBy(point => point.displayName).Take(count),
        ]);
        voyage.game.Click("Navigation");
        voyage.game.Click("Begin Scan");
        voyage.game.WaitUntil(() => voyage.game.Sees("Scan done."));
        var cards = OverlayHandler.current.navCards.ToList();
        Assert.Equal(count, cards.Count);
        var tooltip = OverlayHandler.current.GetTooltipWindow().outsideBorder.rectangle;

        // Pointed at low on a card, the tooltip stood level with its middle, its foot some 80 pixels over the pointer.
        foreach (var (card, up) in cards.SelectMany(card => new[] { 0.1f, 0.5f, 0.9f }.Select(up => (card, up))))
        {
            var own = card.buttonNode.rectangle.ScreenRect();
            voyage.game.Hover(new Vector2(own.Center.X, own.Y + own.Height * up));
            voyage.game.Step(2);
            var shown = tooltip.ScreenRect();
            Assert.True(tooltip.ActiveInHierarchy);
            var at =
                $"the tooltip at {shown}, its card at {own}, {cards.IndexOf(card) + 1} of {count} on {width} x {height}";
            Assert.True(Gap(shown, own) <= 8 && !shown.Overlaps(own), at);
            Assert.True(shown.X >= 0 && shown.Y >= 0 && shown.XMax <= width && shown.YMax <= height, at);
            foreach (var other in cards)
                Assert.False(shown.Overlaps(other.buttonNode.rectangle.ScreenRect()), $"{at}, over another card");
            foreach (var below in new[] { voyage.game.Find("Scan done."), voyage.game.Find("Begin Scan") })
                Assert.False(shown.Overlaps(below.ScreenRect()), $"{at}, over {below.ScreenRect()}");
            // Beside its card, level with the pointer, and not hung far off below it, where a side of the card is
            // clear of the others and has room on the screen; else above or below the card. The last card's, low on
            // the card, stands over the bar of keys down the right, which it keeps off: a little higher, beside it still.
            var pointer = GameInput.mousePosition;
            var bar = Root.shipScene.rightBarWindow.outsideBorder.rectangle.ScreenRect();
            var level = bar.Overlaps(shown with { Y = pointer.Y - shown.Height / 2 }) ? own.Height / 4 : 0;
            var room = Gap(shown, own) + shown.Width;
            var besideIsFree = (card == cards[0] && own.X >= room) || (card == cards[^1] && own.XMax + room <= width);
            var beside = shown.XMax <= own.X || shown.X >= own.XMax;
            Assert.True(beside || !besideIsFree, $"{at}, not beside it");
            if (beside)
                Assert.True(
                    shown.Y - level <= pointer.Y && shown.YMax + level >= pointer.Y,
                    $"{at}, the pointer at {pointer}"
                );
        }
    }

    // A scan showed two "Fleet Signature" cards, one picture, both "Distance: 20", with no way to tell whether they
    // were one place: the same place found twice has one card, and two places that would read alike are numbered.
    [Fact]
    public void Every_card_of_a_scan_stands_for_a_place_of_its_own_and_reads_so()
    {
        OverworldSpace Fleet(string identifier, int distance) =>
            new(identifier, "Fleet Signature", "fleet") { distance = distance };
        var (convoy, battle, far) = (
            Fleet("cargo_caravan_convoy", 20),
            Fleet("space_battle", 20),
            Fleet("space_battle", 60)
        );

        OverlayHandler.current.CreateNav([convoy, convoy, battle, far]);

        var cards = OverlayHandler.current.navCards;
        Assert.Equal(
            [
                ("Fleet Signature 1", "Distance: 20"),
                ("Fleet Signature 2", "Distance: 20"),
                ("Fleet Signature", "Distance: 60"),
            ],
            cards.Select(card => (card.text, card.distText))
        );
        voyage.game.Click("Navigation");
        voyage.game.Click("Begin Scan");
        voyage.game.Wait(6);
        voyage.game.Click(cards[1].rectangle);
        voyage.game.AssertSees("Destination: Fleet Signature 2");
    }

    // The screen pixels between two boxes, across or up and down, whichever is more; none where they touch.
    static float Gap(Rect one, Rect other) =>
        Math.Max(
            Math.Max(0, Math.Max(one.X - other.XMax, other.X - one.XMax)),
            Math.Max(0, Math.Max(one.Y - other.YMax, other.Y - one.YMax))
        );

    [Theory]
    [InlineData(3, 4, 15, 4)]
    [InlineData(3, 15, 15, 1)]
    [InlineData(0, 4, 15, 1)]
    public void The_smart_wait_counts_the_turns_until_the_charge_is_full(int draw, int charge, int target, int turns)
    {
        Navigation
            .SetTag(MachineryHelper.MACHINERY_DRAWN_POWER, draw)
            .SetTag(MachineryHelper.DRAW_CURRENT_INT, charge)
            .SetTag(MachineryHelper.DRAW_TARGET_INT, target);
        Assert.Equal(turns, NavigationHelper.GetTurnUntilCharged(Navigation));
    }

    [Theory]
    [InlineData(true, Schematic.StationSize.small, OverworldStation.StationType.Research, "Trade Station")]
    [InlineData(false, Schematic.StationSize.small, OverworldStation.StationType.Research, "Small Research Station")]
    [InlineData(false, Schematic.StationSize.large, OverworldStation.StationType.Military, "Military Station")]
    public void A_station_is_named_by_its_size_and_kind_unless_it_trades(
        bool isTrade,
        Schematic.StationSize size,
        OverworldStation.StationType type,
        string name
    )
    {
        var station = new OverworldStation { size = size, type = type };
        station.GenerateDisplayName(isTrade);
        Assert.Equal(name, station.displayName);
    }

    [Fact]
    public void Stations_of_different_kinds_never_share_a_picture_on_the_scan()
    {
        OverworldStation Station(bool isHostile, OverworldStation.StationType type)
        {
            var station = new OverworldStation { isHostile = isHostile, type = type };
            station.GenerateDisplayName(isTrade: !isHostile);
            return station;
        }
        OverworldPOI[] found =
        [
            Station(isHostile: false, OverworldStation.StationType.Hydroponics),
            Station(isHostile: true, OverworldStation.StationType.Hydroponics),
            Station(isHostile: true, OverworldStation.StationType.Military),
            Station(isHostile: true, OverworldStation.StationType.Research),
        ];

        OverlayHandler.current.CreateNav(found);

        var cards = OverlayHandler.current.navCards;
        var pictures = cards.Select(card => card.customSprite?.Name).ToList();
        Assert.Equal("trade_station", pictures[0]);
        Assert.Equal(found.Length, pictures.Distinct().Count());
        // Before the scan reaches them, the slots are the scanner's screens, each caught at its own point.
        var screens = cards.Select(card => card.buttonNode.image.Sprite?.Name).ToList();
        Assert.All(screens, screen => Assert.StartsWith("unscanned", screen));
        Assert.Equal(found.Length, screens.Distinct().Count());
    }

    [Fact]
    public void Signals_that_name_their_sender_and_the_wreck_never_share_a_picture()
    {
        var signals = NavigationHelper
            .spaceEncounters.Where(point =>
                point.customSpritePath == "signal" || point.identifier is "shipwreck" or "ghost_ship"
            )
            .ToList();
        Assert.True(signals.Count > 3);

        OverlayHandler.current.CreateNav(signals);

        var pictures = OverlayHandler.current.navCards.Select(card => card.customSprite?.Name).ToList();
        Assert.Equal(signals.Count, pictures.Distinct().Count());
    }

    // A first scan found a "Ship Signature" and a "Small Ship Signature" side by side on one picture.
    [Fact]
    public void Signatures_of_different_sizes_never_share_a_picture()
    {
        var signatures = NavigationHelper
            .spaceEncounters.Where(point => point.displayName.EndsWith("Signature"))
            .DistinctBy(point => point.displayName)
            .ToList();
        Assert.True(signatures.Count > 3);

        OverlayHandler.current.CreateNav(signatures);

        var pictures = OverlayHandler.current.navCards.Select(card => card.customSprite?.Name).ToList();
        Assert.Equal(signatures.Count, pictures.Distinct().Count());
    }

    [Fact]
    public void A_detection_module_raises_the_odds_of_its_encounter_for_one_draw()
    {
        var module = ItemDirectory.CreateEmptyItem("detector");
        module.EnableTag("MODULE_TYPE_NAVIGATION");
        module.SetTag("DETECTION_ENCOUNTER_NAME", "shipwreck").SetTag("DETECTION_ENCOUNTER_VALUE_INT", 10);
        module.EnableTag("DETECTION_ENCOUNTER_NAME");
        GeneralHelper.SetItemOwned(module, true);
        Assert.Equal(0, GraphUtils.TryAcceptAll(Navigation, module));

        NavigationHelper.ApplySpaceEncounterOddModifier();
        var odds = NavigationHelper.spaceEncounters.Select(point => point.spawnOdd).ToList();
        NavigationHelper.ResetSpaceEncounterOddModifier();

        Assert.Equal(20, odds[12]);
        Assert.Equal(21 * 10, odds.Sum() - 20);
        Assert.All(NavigationHelper.spaceEncounters, point => Assert.Equal(10, point.spawnOdd));
    }

    [Fact]
    public void A_nav_disk_is_kept_for_forty_turns_and_gone_at_the_end_of_the_forty_first()
    {
        // Met already, so that its encounter hands out no second disk.
        var wreck = NavigationHelper.spaceEncounters[12];
        wreck.isEventTriggered = true;
        Ships.nextPOI = wreck;
        NavDiskHelper.HandleNavDiskOnArrivalToPoi();
        var disk = NavDiskHelper.GetAllNavDiskFromShipById("shipwreck").Single();
        Assert.Equal(("Shipwreck Nav Disk", true), (disk.name, disk.IsTag(NavDiskHelper.NAV_DISK_SALVAGE_TAG)));

        Clock.NextNTurns(40);
        Assert.Equal(0, disk.GetTagInt(NavDiskHelper.NAV_DISK_SHELF_LIFE_INT));
        Clock.NextTurn();
        Assert.Empty(NavDiskHelper.GetAllNavDiskFromShipById("shipwreck"));
    }
}
