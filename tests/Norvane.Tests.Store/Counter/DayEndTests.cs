/*
 * Drives a running game through the end of a store day and checks the bill, the services on the
 * tablet by the bed, the morning report and the save. Tests start from Evening, which leaves the
 * shutter closed on a chosen day, and most then set service flags directly before the bed is
 * clicked. From there a test either sleeps the night through or works the tablet's rows and hovers
 * for their tooltips. Services, tablet and tooltip come from static accessors, which the tests ask
 * only after Evening has opened a game.
 */
namespace Norvane.Tests.Counter;

public class DayEndTests
{
    private static TestGame Evening(int day = 1)
    {
        var game = TestGame.OpenStore();
        game.OpenShutter(keepQueue: false);
        game.CloseShutter();
        // The day is set after the shutter has been opened and closed, so both run on the day the
        // store opened with and only what follows sees the chosen one.
        StoreStation.Instance.dayCounter = day;
        return game;
    }

    /// <summary>
    /// Reads the day from the save by loading its slot into the same game, so the running state is
    /// replaced: take anything needed from the live game first.
    /// </summary>
    private static int SavedDay(TestGame game)
    {
        game.LoadRun(game.Store.saveSlotId);
        return game.Day;
    }

    [Fact]
    public void Ending_the_day_bills_the_night_clears_the_recorder_and_saves_the_morning()
    {
        using var game = Evening();
        DialogHistory.Add("Visitor: Hello.");

        game.Sleep();

        Assert.Equal((2, game.StartingCash - 5), (game.Day, game.Cash));
        Assert.Equal(PlayerStore.StoreState.MORNING, game.Store.storeState);
        Assert.Empty(game.Store.dialogHistory);
        var report = Stage
            .FindAll<Label>()
            .Where(line => line.Node.IsWithin(StartOfDayUIManager.Instance.contentGroupObject));
        var firstLine = report.First().PlainText;
        Assert.StartsWith("- ", firstLine);
        Assert.Equal(2, SavedDay(game));
        // SavedDay has just reloaded the slot, so this asks that the report's line shows from a
        // loaded save too, not only after the sleep that wrote it.
        game.AssertSees(firstLine);
    }

    [Fact]
    public void The_day_cannot_end_until_the_ticked_services_are_affordable()
    {
        using var game = Evening();
        var insurance = StoreService.GetInsuranceService()!;
        (insurance.unlocked, insurance.isUsing, game.Store.playerCash) = (true, true, 5);
        game.Click("Store fixtures/Bed");
        var tablet = EndOfDayUIManager.Instance;
        // With 5 credits the night can't be paid while the insurance is ticked; unticking it below
        // must free the same button at once, without the tablet being reopened.
        Assert.False(tablet.endDayButton!.Interactable);

        game.Click(tablet.rows.Single(row => row.Service == insurance).Checkbox);

        Assert.True(tablet.endDayButton.Interactable);
        Assert.False(insurance.isUsing);
    }

    // The premium rose 6, 7, 8, 9, 10 credits over the first fortnight with no word why: on an evening it has moved, the
    // night's words say from what, and what it is worked out from; on one it has not, they say nothing of it.
    [Fact]
    public void An_insurance_premium_that_moved_since_an_evening_before_says_from_what_and_from_what_it_is_worked_out()
    {
        using var game = Evening();
        var insurance = StoreService.GetInsuranceService()!;
        (insurance.introduced, insurance.unlocked, insurance.isUsing) = (true, true, true);
        game.Sleep();
        var before = insurance.cost;
        // The one change the test itself makes to the store's worth, large enough to push the
        // premium up. The first assertion below guards that, as without a rise there would be no
        // words to look for.
        game.Store.playerCash += 4000;
        game.OpenShutter(keepQueue: false);
        game.CloseShutter();
        game.Click("Store fixtures/Bed");

        Assert.True(insurance.cost > before, $"The premium stayed {before}.");
        game.AssertSees($"Insurance is {insurance.cost} credits tonight, up from {before}:");
        game.AssertSees($"estimated value, {game.Store.GetTotalEstimatedValue()} credits now.");
        Assert.Empty(NoteBreaches.Now());

        game.Click("End Day");
        game.WaitUntil(() => !game.StoreScreen.blackscreen.Node.ActiveSelf);
        game.PutTheMorningReportAway();
        game.OpenShutter(keepQueue: false);
        game.CloseShutter();
        game.Click("Store fixtures/Bed");
        // The search leaves out the figures, so a move told with any other numbers would fail as
        // well.
        Assert.False(game.Sees("credits tonight, up from"), "A premium that had not moved was told as moved.");
    }

    // The first click on a service seemed to go unheard: the box beside its name is small, and the name did nothing.
    [Fact]
    public void A_service_is_ticked_and_unticked_by_a_click_on_its_name_as_on_its_box()
    {
        using var game = Evening();
        var insurance = StoreService.GetInsuranceService()!;
        (insurance.unlocked, insurance.isUsing) = (true, false);
        game.Click("Store fixtures/Bed");
        var box = EndOfDayUIManager.Instance.rows.Single(row => row.Service == insurance).Checkbox;

        // From unticked, the clicks go name, box, name and must give on, off, on: both places work
        // one and the same tick.
        game.Click("Insurance");
        Assert.True((insurance.isUsing, box.IsOn) == (true, true), "a click on the name left it unticked");
        game.Click(box);
        Assert.False(insurance.isUsing);
        game.Click("Insurance");
        Assert.True(insurance.isUsing);
    }

    // A tick stays from the night before, and a new player's click meant to tick the insurance took it off.
    [Fact]
    public void A_services_line_says_before_the_click_whether_it_is_ticked_and_that_the_tick_is_kept()
    {
        using var game = Evening(day: 4);
        game.Resize(1920, 1080);
        var insurance = StoreService.GetInsuranceService()!;
        (insurance.unlocked, insurance.isUsing) = (true, true);
        game.Click("Store fixtures/Bed");
        game.AssertSees("A tick stays from night to night.");
        var line = EndOfDayUIManager.Instance.rows.Single(row => row.Service == insurance).Checkbox.Node.Parent!;

        game.Hover(line.FindDeep("Line")!);
        Assert.StartsWith("Ticked: paid for tonight.", TooltipManager.Instance.content.PlainText);

        // No new hover follows this click: the tooltip has to change its words by itself to suit
        // the service's new state.
        game.Click("Insurance");
        Assert.False(insurance.isUsing);
        Assert.StartsWith("Not ticked: not paid for tonight.", TooltipManager.Instance.content.PlainText);
        var tooltip = TooltipManager.Instance.tooltipGameobject.ScreenRect();
        Assert.False(tooltip.Overlaps(line.ScreenRect()), $"the tooltip at {tooltip} is over the line");
    }

    // The janitor's tick was kept from the night before, and the click meant to tick him took it off.
    [Fact]
    public void A_service_still_ticked_from_last_night_says_so_on_its_line_until_it_is_clicked()
    {
        using var game = Evening(day: 4);
        var (insurance, janitor) = (StoreService.GetInsuranceService()!, StoreService.GetJanitorialService()!);
        (insurance.unlocked, insurance.isUsing, janitor.unlocked, janitor.isUsing) = (true, false, true, true);
        game.Click("Store fixtures/Bed");
        // Finds the row anew on each call, so it still works after the tablet is closed and
        // reopened. A missing or hidden mark gives false, while a service without a row makes
        // Single throw.
        static bool SaysKept(StoreService service) =>
            EndOfDayUIManager.Instance.rows.Single(row => row.Service == service).Checkbox.Node.Parent!.FindDeep("Kept")
                is { ActiveInHierarchy: true } mark
            && mark.Get<Label>()!.PlainText == "ticked last night";

        Assert.True(SaysKept(janitor));
        game.Click("Insurance");
        Assert.False(SaysKept(insurance));
        game.Click("Janitor");
        Assert.False(janitor.isUsing);
        Assert.False(SaysKept(janitor));

        // Ticked again, then closed and reopened: the janitor is on as he was at the start, yet
        // the mark stays away, because the tick now dates from this evening.
        game.Click("Janitor");
        game.Click(EndOfDayUIManager.Instance.frame!.closeButton);
        game.Click("Store fixtures/Bed");
        Assert.False(SaysKept(janitor));
        game.Click(EndOfDayUIManager.Instance.frame!.closeButton);

        // Both services were left ticked, so after this night each tick is last night's and both
        // rows must say so.
        game.Sleep();
        game.OpenShutter(keepQueue: false);
        game.CloseShutter();
        (insurance.unlocked, janitor.unlocked) = (true, true);
        game.Click("Store fixtures/Bed");
        Assert.True(SaysKept(janitor) && SaysKept(insurance));
    }

    // A service with no info icon ran its name into the mark: "Seller Referralticked last night".
    [Fact]
    public void The_word_beside_a_services_name_stands_apart_from_it()
    {
        using var game = Evening(day: 4);
        foreach (var service in PlayerStore.Instance.storeService)
            (service.unlocked, service.isUsing) = (true, true);
        game.Click("Store fixtures/Bed");

        var marked = 0;
        foreach (var (service, checkbox) in EndOfDayUIManager.Instance.rows)
        {
            var row = checkbox.Node.Parent!;
            if ((row.FindDeep("Kept") ?? row.FindDeep("New")) is not { ActiveInHierarchy: true } mark)
                continue;
            var name = row.FindDeep("Name")!;
            // The name ends where its text does, not where its box does: at 40 with text 100 wide
            // it ends at 140, so a mark at 144 passes and one at 143 fails.
            var nameEnds = name.AnchoredPosition.X + name.Get<Label>()!.PreferredWidth;
            Assert.True(
                mark.AnchoredPosition.X >= nameEnds + 4,
                $"{service.id}: the word at {mark.AnchoredPosition.X} touches the name ending at {nameEnds}"
            );
            marked++;
        }
        // Rows without a visible mark are skipped above, so a tablet that showed none would
        // otherwise pass with nothing measured.
        Assert.True(marked > 1, "too few services marked to tell");
    }

    // The header, too, said "Ticks are kept from last night." on the first night, with nothing ever ticked.
    [Fact]
    public void Nothing_is_said_to_be_ticked_last_night_on_the_first_evening()
    {
        using var game = Evening(day: 1);
        game.Click("Store fixtures/Bed");

        // Shows that the tablet is open and filled, so the absences checked below mean something.
        game.AssertSees("Power");
        game.AssertSees("Ticked services are paid for tonight.");
        Assert.False(game.Sees("ticked last night"));
        Assert.False(game.Sees("from last night"));
    }

    /// <summary>
    /// With the exchange locked the info must leave it out; unlocked, it must name it. Each case
    /// takes its own screen size, so the overlap check runs at both.
    /// </summary>
    [Theory]
    [InlineData(false, false, 1920, 1080)]
    [InlineData(true, true, 1280, 720)]
    public void The_janitors_info_speaks_of_the_exchange_only_once_it_is_met_and_keeps_off_his_line(
        bool unlocked,
        bool named,
        int width,
        int height
    )
    {
        using var game = Evening(day: 10);
        game.Resize(width, height);
        var janitor = StoreService.GetJanitorialService()!;
        (janitor.unlocked, janitor.isUsing) = (true, true);
        game.Store.exchangeManager.isExchangeUnlocked = unlocked;
        game.Click("Store fixtures/Bed");
        var row = EndOfDayUIManager.Instance.rows.Single(row => row.Service == janitor).Checkbox.Node.Parent!;

        game.Hover(row.FindDeep("Info")!);

        var text = TooltipManager.Instance.content.PlainText;
        Assert.StartsWith("Empties the trash can", text);
        Assert.Equal(named, text.Contains("overnight exchange"));
        var tooltip = TooltipManager.Instance.tooltipGameobject.ScreenRect();
        Assert.False(
            tooltip.Overlaps(row.ScreenRect()),
            $"the tooltip at {tooltip} is over the line at {row.ScreenRect()}"
        );
    }

    // The premium went 7, 8, 7 credits from night to night, and nothing said it follows the stock.
    [Fact]
    public void The_insurances_info_says_what_tonights_premium_is_and_what_it_follows()
    {
        using var game = Evening(day: 11);
        var insurance = StoreService.GetInsuranceService()!;
        (insurance.introduced, insurance.unlocked, insurance.isUsing) = (true, true, true);
        game.Click("Store fixtures/Bed");
        var row = EndOfDayUIManager.Instance.rows.Single(row => row.Service == insurance).Checkbox.Node.Parent!;

        game.Hover(row.FindDeep("Info")!);

        Assert.Contains(
            $"Tonight it is {insurance.cost} credits, for a store worth {game.Store.GetTotalEstimatedValue()} credits",
            TooltipManager.Instance.content.PlainText
        );
    }

    /// <summary>
    /// The number is the evening slept through, and the report is read the next morning: evening 4
    /// gives morning 5 with two days to go, so the rent falls on day 7, which is the morning after
    /// evening 6.
    /// </summary>
    [Theory]
    [InlineData(3, null)]
    [InlineData(4, "rent of 200 credits is due in 2 days")]
    [InlineData(5, "due tomorrow")]
    [InlineData(6, "due today")]
    public void The_report_warns_of_the_rent_from_two_days_before(int eve, string? warning)
    {
        using var game = Evening(eve);

        game.Sleep();

        // Where no warning is expected it searches for the bare "is due", so a notice worded that
        // way with any sum or day fails the early case.
        Assert.Equal(warning is not null, game.Sees(warning ?? "is due"));
    }

    [Fact]
    public void A_night_that_breaks_is_owned_up_to_and_not_saved()
    {
        using var game = Evening();
        // The null entry is there to make the night's work throw while the screen is black, which
        // the log line below confirms.
        game.Store.PhoneClientDict[1] = null!;

        game.Sleep();

        game.AssertLogged("actionDuringBlack threw");
        game.AssertSees("the game was not saved");
        Assert.False(game.StoreScreen.savingText.ActiveSelf);
        // The slot still loads as day 1, so the broken night left the earlier save as it was.
        Assert.Equal(1, SavedDay(game));
    }
}
