/*
 * Exercises the calendar panel, the small calendar on the wall and the morning report that shares
 * the panel. Tests set the day, debts or events in the store, then open the panel or step the
 * game, and compare the cells, lanes, labels and meters with what is owed or running. Opening
 * brings the panel up to date with the store, so a test that changes state has to open it again
 * before looking. Helpers reduce the panel to short strings and lists that can be compared whole.
 */
using static Norvane.Days.EventListNormal;

namespace Norvane.Tests.Days;

public sealed class CalendarTests : StationTest
{
    private static AdvCalendarUIManager Calendar => AdvCalendarUIManager.Instance;

    /// <summary>
    /// Lists the innate events as "identifier startDay", active ones first and then the queued
    /// ones, each in its list's own order. The text is therefore not sorted by day: a visit on day
    /// 8 may follow rent on day 14.
    /// </summary>
    private static string Obligations =>
        string.Join(
            ", ",
            Events
                .GetActiveEvents()
                .Concat(Events.futurEvents)
                .Where(one => one.eventType == StoreEvent.EventType.INNATE)
                .Select(one => $"{one.identifier} {one.startDay}")
        );

    /// <summary>
    /// The visible event bars of one day, top lane first by index. Single makes the helper throw
    /// when the day is not on the page or appears twice.
    /// </summary>
    private static List<CalendarEventElement> Lanes(int day) =>
        Calendar.dayElements.Single(cell => cell.dayNumber == day).eventElements.FindAll(lane => lane.Node.ActiveSelf);

    private void SleepThroughTheDay()
    {
        // The store is closed before sleeping, so the day ends from the closed state.
        Store.storeState = PlayerStore.StoreState.CLOSED;
        Game.Sleep();
    }

    private void Open()
    {
        // An open panel is shut first, so that the click opens it afresh and it reflects the
        // current state.
        if (Calendar.UIPanel.ActiveSelf)
            Game.Press(Key.Escape);
        Game.Click("Store fixtures/Calendar");
    }

    /// <summary>
    /// The page starts on the first day of the current week, so day 7 still shows 1 to 14 while day
    /// 8 moves on to 8 to 21. On day 7 the rent due that day is listed along with the next two.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "rent_day 7, rent_day 14")]
    [InlineData(7, 1, "rent_day 7, rent_day 14, rent_day 21")]
    [InlineData(8, 8, "rent_day 14, rent_day 21")]
    public void It_shows_this_week_and_the_next_with_the_rent_pencilled_in_once(int today, int first, string rents)
    {
        // Opened once before the days pass and again after, because a second opening must not
        // pencil in the same rent twice.
        Open();
        PassDays(today - 1);
        Open();

        Assert.Equal(Enumerable.Range(first, 14), Calendar.dayElements.Select(cell => cell.dayNumber));
        Assert.Equal(today, Assert.Single(Calendar.dayElements, cell => cell.todayBackground.ActiveSelf).dayNumber);
        Assert.Equal(rents, Obligations);
    }

    [Fact]
    public void The_wall_calendar_follows_the_day_and_tells_what_is_owed_and_when()
    {
        // A step lets the wall calendar redraw before its text is read. It is day 1 and rent falls
        // on day 7, hence 6 days.
        Game.Step();
        Game.AssertSees($"Rent {Store.rentValue}");
        Game.AssertSees("in 6 days");

        PassDays();
        // Temporary rent is added on top of the regular rent in the figure shown, and the due day
        // stays the same.
        Store.temporaryRent = 75;
        Game.Step();
        Game.AssertSees($"Rent {Store.rentValue + 75}");
        Game.AssertSees("in 5 days");

        (Store.isPayingMortgage, Store.mortgageWeeklyPayment) = (true, 900);
        Game.Step();
        // With a mortgage running, the weekly payment takes the place of the rent on the wall, on
        // the same due day.
        Game.AssertSees("Payment 900");
        Game.AssertSees("in 5 days");
    }

    // Paid on the day, it still read "Rent day: 209¢", as if the next week's rent were owed at once.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void On_rent_day_once_the_landlord_is_settled_the_wall_calendar_turns_to_next_weeks_rent(bool pays)
    {
        // Six days on from day 1 is day 7, the first rent day.
        PassDays(6);
        Game.Step();
        Game.AssertSees($"Rent day: {Store.rentValue}");

        Store.playerCash = 1000;
        if (pays)
            Store.OnRentPaid();
        else
            Store.OnRentNotPaid();
        Game.Step();

        Assert.False(Game.Sees("Rent day"));
        // The amount is read after settling, so the check holds whatever paying or not paying does
        // to the next rent.
        Game.AssertSees($"Rent {Store.GetRentValue()}");
        Game.AssertSees("in 7 days");
    }

    [Fact]
    public void The_wall_calendar_writes_on_plain_paper_clear_of_its_header_edges_and_curled_corner()
    {
        var page = RoomPlan.Calendar.Sprite;
        var face = RoomPlan.CalendarText;
        // Turns a room position into a pixel of the calendar's sprite. Room rows count downwards
        // and sprite rows upwards, so y is flipped: the calendar's top row maps to Height - 1.
        Pixel At(int x, int y) => page.GetPixel(x - RoomPlan.Calendar.X, page.Height - 1 - (y - RoomPlan.Calendar.Y));
        // The colour at the middle of the text area stands for plain paper; every other pixel of
        // the area must match it exactly.
        var paper = At((int)face.Center.X, (int)face.Center.Y);

        var off = (
            from x in Enumerable.Range((int)face.X, (int)face.Width)
            from y in Enumerable.Range((int)face.Y, (int)face.Height)
            where At(x, y) != paper
            select (x, y)
        ).ToList();

        // Up to five offending positions are named, enough to locate the overlap without flooding
        // the message.
        Assert.True(off.Count == 0, $"The calendar's words run off the paper at {string.Join(", ", off.Take(5))}.");
    }

    [Fact]
    public void From_the_first_morning_the_wall_calendar_says_it_holds_the_rent_and_tells_its_amount()
    {
        Game.Hover("Store fixtures/Calendar");
        Game.AssertSees("what the rent will be");
        Open();
        Game.AssertSees($"{Store.rentValue} credits, in 6 days");
    }

    [Fact]
    public void Obligations_and_notices_follow_what_is_owed()
    {
        (Store.startType, Store.temporaryRent) = (NewGameData.StartType.DRUG_DEALER, 75);
        Open();
        // The cartel calls weekly from day 1 while rent falls weekly from day 7. The visit of day
        // 1 comes first because it is already active.
        Assert.Equal("cartel_visit 1, rent_day 7, rent_day 14, cartel_visit 8, cartel_visit 15", Obligations);
        Game.AssertSees("75 that blew over from last time, in 6 days");

        (Store.isPayingMortgage, Store.mortgageWeeklyPayment, Store.isCartelExited) = (true, 900, true);
        Open();
        // The mortgage replaces the rent on the same days, and leaving the cartel removes its
        // queued visits as well as the active one.
        Assert.Equal("mortgage_payment 7, mortgage_payment 14", Obligations);
        Game.AssertSees("900 credits");

        (Store.isPayingMortgage, Store.IsPropertyPaid) = (false, true);
        Open();
        // Once the property is paid off neither rent nor mortgage is due, and the cartel is still
        // out from the step before, so nothing remains.
        Assert.Equal("", Obligations);
        Assert.False(Calendar.landlordNoticeBox.ActiveSelf || Calendar.mentorNoticeBox.ActiveSelf);
    }

    [Fact]
    public void A_bar_keeps_its_lane_is_named_once_and_tells_its_prices()
    {
        Start(CreateMiningExpeditionReturn());
        Start(CreateSeedHeist());
        // Queued as unknown for day 1, this event must not show up in any of the lanes checked
        // below.
        Events.QueueFuturEvent(CreateMeteorShower(), day: 1, IsKnown: false);

        Open();
        // The second click lands on the invisible lane left under the event that is already over.
        // It must not replace the details chosen by the first, which is why Seed Heist is still
        // expected.
        Game.Click(Lanes(2)[1]);
        Game.Click(Lanes(2)[0]);

        Assert.Equal(["Miners Return", "Seed Heist"], Lanes(1).Select(lane => lane.eventText.Text));
        Assert.Equal(
            [Calendar.startAndFinish, Calendar.startOnly],
            Lanes(1).Select(lane => lane.backgroundImage.Sprite)
        );
        // The expedition ends on day 1, yet its lane is kept as an invisible spacer on day 2, so
        // the heist stays in the second lane. The heist's last piece carries no text, since its
        // name was written on its first day.
        Assert.Equal([true, false], Lanes(2).Select(lane => lane.isInvisible));
        Assert.Equal(("", Calendar.finishOnly), (Lanes(2)[1].eventText.Text, Lanes(2)[1].backgroundImage.Sprite));
        Assert.Equal("Seed Heist", Calendar.detailNameText.Text);
        Assert.Matches(@"^\+33% Food\n\+50% Seeds?\n$", Calendar.detailDescriptionText.Text);
    }

    // The detail's name was red for an event that lowers prices, though its bar was green.
    [Fact]
    public void The_clicked_events_name_is_in_its_bars_colour()
    {
        Start(CreateMiningExpeditionReturn());
        Start(CreateSeedHeist());
        Open();

        foreach (var lane in Lanes(1))
        {
            Game.Click(lane);
            Assert.Equal(lane.topImage.Color, Calendar.detailNameText.Color);
        }
        // Guards the loop above: if both bars shared one colour, matching names would prove
        // little.
        Assert.NotEqual(Lanes(1)[0].topImage.Color, Lanes(1)[1].topImage.Color);
    }

    [Fact]
    public void The_first_day_names_what_began_before_it_and_holds_five_bars()
    {
        Day = 5;
        // Six events start on day 5 and run for five days, through day 9. Seen from day 8 they
        // started before the page and end after its first cell, so that cell shows the middle
        // piece, yet still gives the names. The sixth finds no lane.
        for (var count = 1; count <= 6; count++)
            Start(
                new StoreEvent
                {
                    identifier = $"{count}",
                    newsName = $"{count}",
                    duration = 5,
                }
            );
        Day = 8;

        Open();

        Assert.Equal(["1", "2", "3", "4", "5"], Lanes(8).Select(lane => lane.eventText.Text));
        Assert.Same(Calendar.middle, Lanes(8)[0].backgroundImage.Sprite);
    }

    /// <summary>
    /// Garbage at level 4 costs 80, taken out of the store's own share: 400 leaves 320 green and 80
    /// red, and with 150 from the projector the figure is 470. At 1500 the figure stops at 1200 and
    /// green fills the meter at 1000, leaving no red. A negative value is written as it is but
    /// draws no bar.
    /// </summary>
    [Theory]
    [InlineData(400, 150, 4, "470", 320, 150, 80)]
    [InlineData(1500, 0, 4, "1200", 1000, 0, 0)]
    [InlineData(-50, 0, 0, "-50", 0, 0, 0)]
    public void The_meter_splits_attractiveness(
        int own,
        int projector,
        int garbage,
        string figure,
        int green,
        int blue,
        int red
    )
    {
        (Store.baseStoreAttractiveness, Store.projectorAttractivenessBonus, Store.garbageLevel) = (
            own,
            projector,
            garbage
        );

        Open();
        Game.Click("Overnight");

        Game.AssertSees($"Store attractiveness: {figure}");
        Image[] meters = [Calendar.baseMeter, Calendar.projectorMeter, Calendar.trashMeter];
        // A hidden meter counts as width 0, so a bar may either be switched off or have no width.
        Assert.Equal([green, blue, red], meters.Select(meter => meter.Node.ActiveSelf ? (int)meter.Node.Width : 0));
    }

    // The figure stood at 250 for four nights, and nothing under it said what it did or what would move it.
    [Fact]
    public void The_attractiveness_says_under_its_meter_what_it_does_and_what_moves_it()
    {
        Open();
        Game.Click("Overnight");

        Game.AssertSees("The higher it stands, the better-off the clients it draws.");
        Game.AssertSees("It moves only with a renovation, a projector or the rubbish outside.");
    }

    // Ten mornings of the same figure under the same reminder, with signs and a bigger case bought meanwhile, left the
    // player guessing what moves it: the case chooses who comes, and the figure answers to other things.
    [Fact]
    public void The_morning_report_tells_what_the_case_decides_from_what_moves_the_attractiveness()
    {
        Store.isDisplayCaseIntroduced = true;

        StartOfDayUIManager.Instance.ShowMorningReport();

        Game.AssertSees("Store attractiveness: ");
        Game.AssertSees("its goods and signs decide who comes");
        Game.AssertSees("moves only with a renovation, a projector or the rubbish outside");
    }

    [Fact]
    public void The_till_opens_the_status_with_wealth_cash_and_perks()
    {
        // Goods are put out so that the estimated wealth is not just the cash, and the two lines
        // can be told apart.
        Put(Goods(value: 40));
        Store.playerCash = 123;
        Store.startingPerks.Add(StartingPerkList.InitStartingPerk()[0]);

        Game.Click("Store fixtures/Till");
        Game.Hover(Assert.Single(Calendar.activePerksContainer.Children));

        Game.AssertSees("123 Credits");
        Game.AssertSees($"{Store.GetTotalEstimatedValue()} Credits");
        Assert.False(Game.Sees("Tokens"));
        Assert.True(PerkUIController.Instance.startingPerkTooltip.ActiveSelf);
        Game.Press(Key.Escape);
        // Closing the panel has to take the perk's tooltip with it, or it would stay on the screen
        // alone.
        Assert.False(PerkUIController.Instance.startingPerkTooltip.ActiveSelf);
    }

    [Fact]
    public void The_first_week_leaves_the_relief_the_break_in_and_the_rent_on_the_page()
    {
        // Sleeps until day 5, when the relief is on the page; the two nights further down lead to
        // day 7, whose lanes are then read. Each night ends with the calendar open, so its tabs
        // can be clicked straight away.
        while (Day < 5)
            SleepThroughTheDay();
        Game.Click("Calendar page/calendar_tab_events");
        Game.Click("Household Relief");
        Assert.StartsWith("-40% Household", Calendar.detailDescriptionText.Text);

        SleepThroughTheDay();
        SleepThroughTheDay();
        Game.Click("Calendar page/calendar_tab_events");

        // Names are sorted before comparing, because which lane each event takes does not matter
        // here.
        Assert.Equal(["Evidence Stolen", "Rent Due"], Lanes(7).Select(lane => lane.eventText.Text).Order());
    }

    [Fact]
    public void Waking_opens_the_report_at_a_size_that_can_be_read()
    {
        // The same sentence is looked for before the first night and must be gone after it, so
        // both checks share one constant.
        const string BeforeTheFirstNight = "Each morning, what happened in the night is written here.";
        Open();
        Game.Click("Overnight");
        Game.AssertSees(BeforeTheFirstNight);
        Game.Press(Key.Escape);
        SleepThroughTheDay();
        Assert.False(Game.Sees(BeforeTheFirstNight));

        var line = StartOfDayUIManager.Instance.contentGroupObject.GetInChildren<Label>()!;
        // The report's text must sit inside the calendar's own section, and the size checked is
        // the one left after fitting, which could shrink below readable even when the nominal size
        // is fine.
        Assert.True(line.Node.IsWithin(Calendar.nightlyReportSection));
        Assert.InRange(line.FittedFontSize, Theme.BodyText, Theme.LargeText);
        Game.Click("Start the day");
        Assert.False(Calendar.UIPanel.ActiveSelf);
    }

    // A keeper who turned from the report to the calendar hunted for a way on but the cross.
    [Theory]
    [InlineData("Calendar page/calendar_tab_events")]
    [InlineData("Overnight")]
    [InlineData("Calendar page/calendar_tab_status")]
    public void The_day_can_be_started_from_every_tab_of_the_morning_calendar(string tab)
    {
        // Waking leaves the calendar open, so each case only has to change the tab before starting
        // the day.
        SleepThroughTheDay();

        Game.Click(tab);
        Game.Click("Start the day");

        Assert.False(Calendar.UIPanel.ActiveSelf);
    }
}
