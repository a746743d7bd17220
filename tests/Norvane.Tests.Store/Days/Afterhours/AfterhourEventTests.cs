/*
 * Covers the places a player can visit in the evening and the events that run there: registering
 * them, starting and ending them, their tone, the station's own week and the debug console.
 * StationTest supplies the game, the store and the current day. Most tests register a place and
 * some events, move to a morning with MorningOf, and read the place's ActiveEvents. Places and
 * events sit in static registries, so whatever a test registers goes in beside the station's own.
 */
namespace Norvane.Tests.Days.Afterhours;

public sealed class AfterhourEventTests : StationTest
{
    const string Place = "night_market";

    /// <summary>
    /// With no weekdays given, the event has no scheduled day and starts only by hand or, if a test
    /// sets a daily chance, by luck.
    /// </summary>
    static AfterhourEventDefinition Define(string id, int days = 1, params AfterhourWeekday[] weekdays) =>
        new AfterhourEventDefinition
        {
            id = id,
            locationId = Place,
            durationDays = days,
        }.Every(weekdays);

    static string[] Ids(IEnumerable<AfterhourLocation> places) => [.. places.Select(place => place.Id)];

    /// <summary>
    /// The day has to be set first, because OnNewDay takes no argument and works from the current
    /// day. Tests that set Day alone move the calendar without the morning's endings and starts.
    /// </summary>
    static void MorningOf(int day)
    {
        Day = day;
        AfterhourEvents.OnNewDay();
    }

    [Fact]
    public void The_stations_places_come_first_and_a_mod_replaces_one_where_it_stands()
    {
        AfterhourLocation.Register(new DelegateAfterhourLocation { id = Place, source = "market_mod" });
        var ownCommissary = new DelegateAfterhourLocation { id = "commissary", source = "market_mod" };
        AfterhourLocation.Register(ownCommissary);
        AfterhourLocation.Register(new DelegateAfterhourLocation { id = "" });

        // The mod's commissary keeps the second position of the one it replaced, its new place
        // goes to the end, and the one with an empty id is turned away with a log line.
        Assert.Equal(["dumping_ground", "commissary", "dr_varevur", Place], Ids(AfterhourLocation.GetAll()));
        Assert.Same(ownCommissary, AfterhourLocation.Get("commissary"));
        Game.AssertLogged("Register needs a location with an id");
        // RemoveSource returns how many places it took out: the replaced commissary and the new
        // place, then none.
        Assert.Equal(2, AfterhourLocation.RemoveSource("market_mod"));
        Assert.Equal(0, AfterhourLocation.RemoveSource("market_mod"));
    }

    [Fact]
    public void A_place_whose_mod_throws_is_left_off_the_map_and_named_in_the_log()
    {
        AfterhourLocation.Register(
            new DelegateAfterhourLocation
            {
                id = Place,
                isDiscovered = () => throw new InvalidOperationException("no map"),
                title = () => throw new InvalidOperationException("no sign"),
            }
        );

        // A condition that throws counts as not discovered, and a title that throws reads as
        // empty. The place itself stays registered, so Get still finds it.
        Assert.DoesNotContain(Place, Ids(AfterhourLocation.GetDiscovered()));
        Assert.Equal("", AfterhourLocation.Get(Place)!.GetTitle());
        Game.AssertLogged($"'{Place}' condition threw");
        Game.AssertLogged($"'{Place}' text provider threw");
    }

    [Fact]
    public void A_start_lengthens_a_running_event_but_never_shortens_it_and_the_morning_after_ends_it()
    {
        List<string> heard = [];
        ModHook.OnAfterhourEventStarted += (_, id) => heard.Add("started " + id);
        ModHook.OnAfterhourEventEnded += (_, id) => heard.Add("ended " + id);
        AfterhourLocation.Register(new DelegateAfterhourLocation { id = Place });
        AfterhourEvents.Register(Define("rain"));
        Day = 10;

        // The first day counts: three days from day 10 are 10, 11 and 12. One day from day 11
        // would end on 11, which is sooner, so the end stays at 12 with two days left, 11 and 12.
        // The second call still returns true.
        Assert.True(AfterhourEvents.Start("rain", 3));
        Day = 11;
        Assert.True(AfterhourEvents.Start("rain", 1));
        Assert.Equal((12, 2), (AfterhourEvents.GetEndsOnDay("rain"), AfterhourEvents.GetDaysLeft("rain")));
        // Day 12 is the last day and the event lives through its morning. The morning of 13 ends
        // it.
        MorningOf(12);
        Assert.True(AfterhourEvents.IsActive("rain"));
        MorningOf(13);

        Assert.False(AfterhourEvents.IsActive("rain"));
        // One start and one end: lengthening a running event does not announce it again.
        Assert.Equal(["started rain", "ended rain"], heard);
        Assert.False(AfterhourEvents.End("rain"));
        Assert.False(AfterhourEvents.Start("hail", 1));
        Game.AssertLogged("Cannot start unknown event 'hail'");
    }

    [Fact]
    public void A_full_place_takes_the_first_scheduled_event_and_then_rolls_for_nothing()
    {
        AfterhourLocation.Register(new DelegateAfterhourLocation { id = Place, maxConcurrentEvents = 1 });
        AfterhourEvents.Register(Define("first", 1, AfterhourWeekday.Tuesday));
        AfterhourEvents.Register(Define("second", 1, AfterhourWeekday.Tuesday));
        var luck = Define("luck");
        luck.dailyChancePercent = 100;
        AfterhourEvents.Register(luck);

        // Day 8 is a Monday in this calendar, so day 9 is the Tuesday both events are set for. The
        // first one registered takes the only place, which leaves no room for the second or even
        // for an event with a 100 percent chance.
        MorningOf(9);

        Assert.Equal(["first"], AfterhourLocation.Get(Place)!.ActiveEvents.Select(running => running.id));
    }

    [Fact]
    public void When_every_scheduled_event_declines_chance_gets_its_turn()
    {
        AfterhourLocation.Register(new DelegateAfterhourLocation { id = Place });
        var declined = Define("declined", 1, AfterhourWeekday.Tuesday);
        declined.canStart = () => false;
        var luck = Define("luck");
        luck.dailyChancePercent = 100;
        AfterhourEvents.Register(declined);
        AfterhourEvents.Register(luck);

        // An event that refuses through canStart does not use up the evening, so the roll for
        // chance events still takes place.
        MorningOf(9);

        Assert.Equal(["luck"], AfterhourLocation.Get(Place)!.ActiveEvents.Select(running => running.id));
    }

    /// <summary>
    /// Neutral lines have no say, so bad with neutral is still bad. Good with bad is mixed, and so
    /// is an event with no lines at all. A tone that is set wins over the lines.
    /// </summary>
    [Theory]
    [InlineData(new[] { AfterhourEffectPolarity.Good }, null, AfterhourEventTone.Good)]
    [InlineData(new[] { AfterhourEffectPolarity.Bad, AfterhourEffectPolarity.Neutral }, null, AfterhourEventTone.Bad)]
    [InlineData(new[] { AfterhourEffectPolarity.Good, AfterhourEffectPolarity.Bad }, null, AfterhourEventTone.Mixed)]
    [InlineData(new AfterhourEffectPolarity[0], null, AfterhourEventTone.Mixed)]
    [InlineData(new[] { AfterhourEffectPolarity.Good }, AfterhourEventTone.Bad, AfterhourEventTone.Bad)]
    public void The_tone_follows_the_lines_unless_it_is_set(
        AfterhourEffectPolarity[] lines,
        AfterhourEventTone? set,
        AfterhourEventTone tone
    )
    {
        var definition = Define("mood");
        definition.toneOverride = set;
        foreach (var polarity in lines)
            definition.AddEffect(null, "junk_chance", 10, polarity);

        Assert.Equal(tone, definition.GetTone());
        // Lines on the same modifier add up: two lines of 10 give 20, and none give 0.
        Assert.Equal(10 * lines.Length, definition.GetModifier("junk_chance"));
    }

    /// <summary>
    /// Counting from Monday on day 8, these are a Sunday, two Mondays, a Wednesday and a Friday.
    /// The two store flags set first make the workshop and the commissary known to the player.
    /// </summary>
    [Theory]
    [InlineData(7, "dr_varevur", "varevur_discount", false)]
    [InlineData(8, "dr_varevur", "varevur_closed", false)]
    [InlineData(8, "dr_varevur", "special_stock", true)]
    [InlineData(10, "dumping_ground", "fresh_dump", false)]
    [InlineData(12, "commissary", "fresh_restock", false)]
    public void The_station_keeps_its_week_at_the_places_the_player_knows(
        int day,
        string place,
        string running,
        bool specialStockBought
    )
    {
        (Store.skipIntro, Store.isStampIntroduced) = (true, true);
        // Owning this upgrade turns the workshop's closed Monday into a special stock evening,
        // which is why day 8 appears twice.
        if (specialStockBought)
            Unlock(NetworkUpgrade.VAREVUR_SPECIAL_STOCK);

        MorningOf(day);

        Assert.Equal([running], AfterhourLocation.Get(place)!.ActiveEvents.Select(one => one.id));
        Assert.Equal(running != "varevur_closed", AfterhourLocation.Get(place)!.IsAvailable());
        // Each of these lasts a single day, so the next morning must clear it even when another
        // event takes over at the same place.
        MorningOf(day + 1);
        Assert.DoesNotContain(running, AfterhourLocation.Get(place)!.ActiveEvents.Select(one => one.id));
    }

    [Fact]
    public void Buying_the_special_stock_on_a_closed_monday_opens_the_workshop_that_evening()
    {
        Store.skipIntro = true;
        MorningOf(8);

        // Called with no new morning in between, so the handler itself must end the closure that
        // Monday started and put the special stock in its place.
        VanillaAfterhourEvents.OnSpecialStockUnlocked();

        var workshop = AfterhourLocation.Get(AfterhourLocation.DR_VAREVUR)!;
        Assert.Equal(["special_stock"], workshop.ActiveEvents.Select(one => one.id));
        Assert.True(workshop.IsAvailable());
        Assert.Equal(150, workshop.GetModifier("inventor_sell_price"));
    }

    [Fact]
    public void The_console_starts_ends_and_lists_the_evenings_events()
    {
        Day = 10;

        // Two days from day 10 end on day 11, as the first day counts.
        Assert.Equal("'fresh_dump' runs until day 11.", AfterhourDebug.Start("fresh_dump", 2));
        Assert.Contains("    running: fresh_dump until day 11", AfterhourDebug.List());
        Assert.Contains(
            "  fresh_dump on dumping_ground (vanilla) 1d daily=0% junk_chance=-50 injury_chance=25",
            AfterhourDebug.List()
        );
        // End takes an event's id or a place's id. An event that is not running gets its own
        // answer, while a place ends everything on it.
        Assert.Equal("'fresh_dump' ended.", AfterhourDebug.End("fresh_dump"));
        Assert.Equal("'fresh_dump' was not running.", AfterhourDebug.End("fresh_dump"));
        Assert.Equal("Every event on 'commissary' ended.", AfterhourDebug.End("commissary"));
        Assert.Equal(
            "No afterhour event named 'parade' (afterhour-events lists them).",
            AfterhourDebug.Start("parade")
        );
    }

    /// <summary>
    /// The canvas is divided by 100 and the fraction dropped before multiplying. A height of 1080
    /// gives 10, so the counters stand at -10 x 10 = -100 and -55 x 10 = -550; 720 gives 7, hence
    /// -70 and -385. The front X is 78.5 x 19 = 1491.5 for 1920 and 78.5 x 12 = 942 for 1280. Plain
    /// division would give other numbers.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1491.5f, -100, 618, -550)]
    [InlineData(1280, 720, 942, -70, 424, -385)]
    public void The_workshop_lends_the_counters_places_by_whole_hundredths_of_the_canvas(
        int width,
        int height,
        float frontX,
        float frontY,
        float backX,
        float backY
    )
    {
        var workshop = AfterhourLocation.Get(AfterhourLocation.DR_VAREVUR)!;

        Assert.Equal(new Vector2(frontX, frontY), workshop.GetFrontCounterPosition(width, height));
        Assert.Equal(new Vector2(backX, backY), workshop.GetBackCounterPosition(width, height));
    }

    [Theory]
    [InlineData(false, false, false, false)]
    [InlineData(true, false, false, true)]
    [InlineData(false, true, false, true)]
    [InlineData(true, true, true, false)]
    public void Dr_Varevur_is_known_once_met_or_when_the_introduction_is_skipped_unless_the_lower_levels_shun_the_store(
        bool skipIntro,
        bool introduced,
        bool shunned,
        bool known
    )
    {
        (Store.skipIntro, Store.storeClientData.isVarevurIntroduced) = (skipIntro, introduced);
        if (shunned)
            StoreReputation.GetPerkByID(StoreReputationPerk.LLAVOIDED)!.isUnlocked = true;

        // Either flag alone is enough, but the perk overrules both, as the last row shows.
        Assert.Equal(known, AfterhourLocation.Get(AfterhourLocation.DR_VAREVUR)!.IsDiscovered());
    }
}
