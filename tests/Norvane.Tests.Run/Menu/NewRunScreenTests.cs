/*
 * Walks the new-run menu as a player would, by clicks, hovers and key presses, and then checks the
 * store that opens. The usual path is OpenMenu, ChooseScenario, which ends on the perks page, then
 * Continue to the difficulties and OpenTheStore. Continue leads one page forward and Escape one
 * page back, so the tests count their presses to know where they stand. Some tests stop on a page
 * to check its texts, buttons and limits, and the last ones cover the welcome, the older perk
 * screen and the title.
 */
namespace Norvane.Tests.Menu;

public sealed class NewRunScreenTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no menu choice carries over
    /// from one case to another.
    /// </summary>
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    // What each playable start leaves in the till, on the rent and on the introduction, whatever the difficulty.
    private static readonly (string Scenario, int Cash, int ExtraRent, bool SkipsIntro)[] Starts =
    [
        ("apprentice", 550, 0, false),
        ("water_merchant", 400, 0, false),
        ("fence", 450, 50, true),
        ("rock_bottom", 0, 0, true),
        ("hydroponic_farmer", 450, 40, false),
        ("gunsmith", 150, 50, true),
        ("chemist", 300, 0, true),
        ("rancher", 600, 0, false),
        ("aquafarmer", 150, 40, false),
    ];

    /// <summary>
    /// Crosses the nine starts with four difficulties, which makes 36 cases.
    /// </summary>
    public static TheoryData<string, string, int, int, bool> EveryStartOnEveryDifficulty()
    {
        var data = new TheoryData<string, string, int, int, bool>();
        foreach (var (scenario, cash, extraRent, skipsIntro) in Starts)
        foreach (var difficulty in (string[])["cozy", "normal", "hard", "challenge"])
            data.Add(scenario, difficulty, cash, extraRent, skipsIntro);
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryStartOnEveryDifficulty))]
    public void From_the_first_launch_the_mouse_reaches_day_one(
        string scenario,
        string difficulty,
        int cash,
        int extraRent,
        bool skipsIntro
    )
    {
        game.OpenMenu(firstRun: true);
        game.ChooseScenario(scenario);
        // On a first run a start other than the apprentice's asks for confirmation, and the perks
        // page comes only after the Yes.
        if (scenario != "apprentice")
            game.Click("Yes");
        game.AssertSees("Perks open up after your first run has begun.");
        Assert.True(game.Find("available/perk_saving")!.Get<FadeGroup>()!.Alpha < 1);
        // The pick is tried although the perk is faded, and must have no effect: the store below
        // has no starting perks, and the apprentice keeps 550 where this perk would make it 700.
        game.PickPerk("saving");
        game.Click("Continue");
        // The challenge plate lies on the second page of the strip and cannot be clicked until the
        // strip is turned.
        if (difficulty == "challenge")
            game.Click("difficulties_next");
        game.Click($"plate_{difficulty}");
        game.OpenTheStore();

        Assert.Equal((1, scenario, difficulty), (game.Day, game.Store.startScenarioId, game.Store.difficultyId));
        Assert.Equal((cash, skipsIntro), (game.Cash, game.Store.skipIntro));
        Assert.Empty(game.Store.startingPerks);
        // The second run sets the difficulty alone, so taking its rent away cancels the
        // difficulty's share and leaves what the start itself adds, 50 for the fence.
        var rent = game.Store.rentValue;
        game.StartRun(choices => choices.difficultyId = difficulty);
        Assert.Equal(extraRent, rent - game.Store.rentValue);
    }

    /// <summary>
    /// Keeps the table of starts complete: a start that becomes playable without a row there fails
    /// here. The sequences are compared in order, so the rows must also follow the strip. Nine of
    /// the twelve visible starts can be played.
    /// </summary>
    [Fact]
    public void Every_start_on_the_strip_that_can_be_played_is_walked_above()
    {
        Assert.Equal(
            StartingScenario.GetVisible().FindAll(scenario => scenario.CanStart()).Select(scenario => scenario.id),
            Starts.Select(start => start.Scenario)
        );
        Assert.Equal(12, StartingScenario.GetVisible().Count);
    }

    // A new keeper reads of the network's favour here, a week before Zoza comes to the counter: the screens before the
    // store say what the network does, and name nobody the keeper has yet to meet.
    [Fact]
    public void The_difficulties_and_perks_say_what_the_upgrade_network_is_and_name_nobody_not_yet_met()
    {
        game.OpenMenu();
        game.ChooseScenario("apprentice");
        // The perk's text shows on hover, so the name is looked for with the tooltip up, and once
        // more on the difficulties page.
        game.Hover("available/perk_zoza_favorite");
        game.AssertSees("Upgrades cost 10% less");
        Assert.DoesNotContain(game.Texts(), text => text.Contains("Zoza"));
        game.Click("Continue");

        foreach (var amount in new[] { "More", "Standard", "Less" })
            game.AssertSees($"{amount} favour with the network that sells the store its upgrades");
        Assert.DoesNotContain(game.Texts(), text => text.Contains("Zoza"));
    }

    // Three bars painted beside the close control of every menu panel read as a menu button that did nothing: the
    // band across the panel's head is bare from its left edge to the close control.
    [Fact]
    public void The_panels_head_holds_nothing_that_looks_like_a_button_but_its_close_control()
    {
        var panel = SpriteSheets.Get(NewGamePanelFrame.Sheet, "panel");
        // This one pixel, 20 in from the left and 20 down, stands for the bare band. Rows are
        // counted from the bottom, hence the height less one less the distance from the top.
        var band = panel.GetPixel(20, panel.Height - 1 - 20);
        // Covers columns 16 to 145 and rows 4 to 31 from the top. One pixel of another colour is
        // enough to fail, and its place is then listed in the failure.
        var marked =
            from x in Enumerable.Range(16, 130)
            from top in Enumerable.Range(4, 28)
            where panel.GetPixel(x, panel.Height - 1 - top) != band
            select (x, top);
        Assert.Empty(marked);
    }

    // "Vendor permit costs 1500" stood on every plate, and nothing said what a vendor permit was, nor when it is paid.
    [Fact]
    public void The_vendor_permit_s_line_says_what_the_permit_is_and_when_it_comes()
    {
        game.OpenMenu();
        game.ChooseScenario("apprentice");
        game.Click("Continue");

        game.Hover("Vendor permit costs 1500");
        // The explanation is looked for thirty steps after the hover, not at once.
        game.Step(30);
        game.AssertSees("The business permit every store on the station must buy, once, from the Trade Board.");
    }

    // A mod's start names itself as it likes; the trade's page heads it with one line of plain words.
    [Fact]
    public void A_mod_starts_name_heads_its_page_as_one_plain_line()
    {
        // The first argument is the mod's id, by which it is removed below, and the second names
        // the slot. In the title the size tags must go while their text stays, and the forty line
        // breaks must shrink to one space: "TinkerNO SAVES end".
        ModHelper.AddStartingScenario(
            "shelf_start",
            "tinker",
            () => "Tinker<size=600>NO SAVES</size>" + string.Concat(Enumerable.Repeat("\n", 40)) + "end",
            () => "A start.",
            null,
            null
        );
        try
        {
            game.OpenMenu();
            game.Click("New Run");
            game.Click("scenarios_next");
            game.Click("slot_tinker");

            Assert.Equal("TinkerNO SAVES end", Stage.Find<NewGameSpecializationFrame>()!.title.Text);
        }
        finally
        {
            // The registry is static and outlives this test's game. A start left behind would
            // lengthen the strip that other tests count and compare.
            StartingScenario.RemoveMod("shelf_start");
        }
    }

    [Fact]
    public void The_difficulties_open_on_normal_and_a_fence_has_the_introduction_skipped_for_good()
    {
        game.OpenMenu();
        game.ChooseScenario("apprentice");
        game.Click("Continue");

        Assert.Equal("normal", NewGameDifficultyUI.Selected?.id);
        // Ten is also the number of lines Difficulty.GetEffectLines gives for normal.
        Assert.Equal(10, Rows("plate_normal"));
        Assert.False(game.CanClick("plate_challenge"));
        game.Click("difficulties_next");
        Assert.True(game.CanClick("plate_challenge"));

        // The first Escape returns to the perks and the second to the trades, so two Continues are
        // needed to come back to the difficulties.
        game.Press(Key.Escape);
        game.Press(Key.Escape);
        game.Click("slot_fence");
        game.Click("Continue");
        game.Click("Continue");
        var skip = Stage.Find<NewGameDifficultyFrame>()!.skipIntro;
        // The fence's skip is forced: the mark is on, but the button is dead and faded, so the
        // player cannot take it off.
        Assert.True(skip.mark.Node.ActiveSelf);
        Assert.False(skip.button.Interactable);
        Assert.True(skip.group.Alpha < 1);
        game.OpenTheStore();
        Assert.True(game.Store.skipIntro);

        // Hidden rows are left out of the count, so only lines the player can see are compared.
        int Rows(string plate) =>
            game.Find(plate)!.Find("bullets")!.Find("content")!.Children.Count(row => row.ActiveSelf);
    }

    [Theory]
    [InlineData("apprentice", "saving", 700, "processed_meat processed_meat processed_juice toothpaste toothpaste", 4)]
    [InlineData("rock_bottom", "", 0, "", 0)]
    public void A_start_opens_on_its_kit_and_its_perks(
        string scenario,
        string perk,
        int cash,
        string goods,
        int cassettes
    )
    {
        game.OpenMenu();
        game.ChooseScenario(scenario);
        if (perk != "")
            game.PickPerk(perk);
        game.Click("Continue");
        game.OpenTheStore();

        var owned = game.Entry.GetAllOwnedItems().Select(item => item.identifier).ToList();
        // The apprentice's 550 and the 150 that the saving perk adds make 700.
        Assert.Equal(cash, game.Cash);
        Assert.All(goods.Split(' ', StringSplitOptions.RemoveEmptyEntries), good => Assert.Contains(good, owned));
        Assert.Equal(cassettes, game.Entry.cassettePlayer.FindAllChildItems().Count);
        if (scenario == "apprentice")
        {
            Assert.Contains("storage_bay", owned);
            Assert.Equal(2, owned.Count(id => id == "toilet_paper"));
        }
    }

    [Theory]
    [InlineData("secret_admirer", 2, "galaxy_blend")]
    [InlineData("welfare_program", 1, "food_stamp")]
    public void A_perk_leaves_its_gift_on_the_counter_when_the_shutter_goes_up(string perk, int day, string gift)
    {
        game.OpenMenu();
        game.ChooseScenario("apprentice");
        game.PickPerk(perk);
        game.Click("Continue");
        game.Click("Skip introduction");
        game.OpenTheStore();
        game.Click("Got it");
        // Day one needs no pass through the loop. For a later day each pass ends the current day
        // and starts the next, leaving the shutter still closed on the day wanted.
        while (game.Day < day)
        {
            game.PassAnEmptyDay();
            game.Click("Start the day");
        }

        // The gift is handed out by the opening of the shutter, so the counter is read only after
        // this.
        game.OpenShutter(keepQueue: false);

        // Exactly one such item must lie there; Assert.Single returns it, so that the stamp's
        // amount can be read from it.
        var left = Assert.Single(game.FrontCounter.childItems, item => item.identifier == gift);
        if (perk == "welfare_program")
            Assert.Equal(160, left.GetTagInt(InsStampHelper.STAMP_AMOUNT));
    }

    [Fact]
    public void Every_perk_can_be_picked_and_put_back()
    {
        game.OpenMenu();
        game.ChooseScenario("apprentice");
        // Each perk is put back before the next is picked, so neither opposites nor the limits on
        // points and slots can get in the way.
        foreach (var perk in StartingPerkList.AllPerkDefinitions())
        {
            game.PickPerk(perk.id);
            Assert.Equal(perk.id, Assert.Single(NewGamePerksUI.SelectedPerks).id);
            game.Click($"selected/perk_{perk.id}");
        }

        Assert.Empty(NewGamePerksUI.SelectedPerks);
    }

    /// <summary>
    /// A run begins with 3 points and 4 slots. The first three perks bring the points to 0, which
    /// is still allowed, and saving costs one more, giving -1. Five perks overrun the four slots,
    /// but colorful_character brings three slots of its own, so a sixth perk reads 6/7 and passes.
    /// </summary>
    [Theory]
    [InlineData("convict alert diplomatic", "Points left: 0", true)]
    [InlineData("convict alert diplomatic saving", "Points left: -1", false)]
    [InlineData("convict bad_lease unlucky illiterate hoarder", "Perks taken: 5/4", false)]
    [InlineData("convict bad_lease unlucky illiterate hoarder colorful_character", "Perks taken: 6/7", true)]
    public void Only_a_choice_within_its_points_and_slots_goes_on(string perks, string counter, bool goesOn)
    {
        game.OpenMenu();
        game.ChooseScenario("apprentice");
        // Picks beyond the limits are accepted and counted; it is the Continue button that holds
        // the player back.
        Array.ForEach(perks.Split(' '), game.PickPerk);
        game.AssertSees(counter);
        Assert.Equal(goesOn, game.CanClick("Continue"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    // A new player read a perk's "-2 pts" with no points anywhere on the page, and could not tell a cost from a penalty.
    public void Every_run_counts_the_points_a_perks_cost_is_read_against(bool firstRun)
    {
        game.OpenMenu(firstRun);
        game.ChooseScenario("apprentice");

        // Both counters show on every run before anything is picked, while the sentence that
        // explains them belongs to the first run alone.
        Assert.Equal([true, true], new[] { "Points left: 3", "Perks taken: 0/4" }.Select(game.Sees));
        Assert.Equal(firstRun, game.Sees("Good perks cost points, 3 in all, counted below as points left"));
    }

    [Fact]
    public void A_perk_locks_its_opposite_and_the_rest_reach_the_run()
    {
        game.OpenMenu();
        game.ChooseScenario("apprentice");
        // Saving is picked twice and must reach the store once. Convict is already held when
        // model_citizen is tried, so that last pick is refused and the lock names convict.
        Array.ForEach(["convict", "saving", "saving", "model_citizen"], game.PickPerk);
        game.AssertSees("Locked by perk: Convict");

        game.Click("Continue");
        game.Click("Endless mode");
        game.OpenTheStore();
        Assert.Equal(["convict", "saving"], game.Store.startingPerks.Select(perk => perk.id));
        Assert.Equal((700, true), (game.Cash, game.Store.endlessMode));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_skip_forced_by_one_scenario_does_not_follow_to_the_next_but_a_chosen_one_does(bool chosen)
    {
        game.OpenMenu();
        game.ChooseScenario("apprentice");
        game.Click("Continue");
        if (chosen)
            game.Click("Skip introduction");

        // Goes to the fence, whose skip is forced, and back to the apprentice. The forced skip
        // must be kept apart from the player's own choice: if it overwrote the choice, the case
        // without one would end with the introduction skipped.
        foreach (var scenario in (string[])["fence", "apprentice"])
        {
            game.Press(Key.Escape);
            game.Press(Key.Escape);
            game.Click($"slot_{scenario}");
            game.Click("Continue");
            game.Click("Continue");
        }

        game.OpenTheStore();
        Assert.Equal(chosen, game.Store.skipIntro);
    }

    [Fact]
    public void A_newcomer_who_thinks_better_of_a_hard_start_or_a_skip_is_put_back()
    {
        game.OpenMenu(firstRun: true);
        game.ChooseScenario("gunsmith");
        // No closes the question but keeps the trade selected, and the player stays on the page,
        // where another slot can be clicked.
        game.Click("No");
        Assert.Equal("gunsmith", NewGameSpecializationUI.Selected?.id);

        game.Click("slot_apprentice");
        game.Click("Continue");
        game.Click("Continue");
        // On a first run the skip asks for confirmation too, and after No it must stay off all the
        // way into the store.
        game.Click("Skip introduction");
        game.Click("No");
        game.OpenTheStore();
        Assert.False(game.Store.skipIntro);
    }

    [Fact]
    public void An_unfinished_trade_can_be_read_about_but_not_started()
    {
        game.OpenMenu();
        game.Click("New Run");
        var strip = StartingScenario.GetVisible().Select(scenario => scenario.id).ToList();
        // A slot on a page that is not showing cannot be clicked, so this filter yields just the
        // trades of the page in view.
        var firstPage = strip.FindAll(id => game.CanClick($"slot_{id}"));
        game.Click("slot_junker");
        game.AssertSees("Junker");
        Assert.False(game.CanClick("Continue"));

        game.Click("scenarios_next");
        var secondPage = strip.FindAll(id => game.CanClick($"slot_{id}"));
        Assert.NotEmpty(secondPage);
        // Joined in order, the two pages must give the whole strip, so no trade is missing, shown
        // twice or out of place.
        Assert.Equal(strip, [.. firstPage, .. secondPage]);
        game.Click("slot_organ_trader");
        game.AssertSees("Organ Dealer");
        Assert.False(game.CanClick("Continue"));

        game.Click("scenarios_prev");
        game.Click("slot_apprentice");
        game.Click("Continue");
        game.Click("Continue");
        Assert.True(NewGameDifficultyUI.IsOpen);
        // Escape retraces the path one page at a time: difficulties, perks, trades, title. Each
        // page is recognised by a control that can be clicked there.
        game.Press(Key.Escape);
        Assert.True(game.CanClick("available/perk_saving"));
        game.Press(Key.Escape);
        Assert.True(game.CanClick("slot_apprentice"));
        game.Press(Key.Escape);
        Assert.True(game.CanClick("New Run"));
    }

    [Fact]
    public void The_welcome_records_consent_and_does_not_come_back()
    {
        game.Launch();
        game.Step();
        game.AssertSees("VERSION 100-Rev3");
        // The welcome's box and the options' switch are one setting under one name.
        game.Click("Share anonymous play data");
        game.Click("Come In");
        Assert.True(NorvaneOption.Instance.consentAnalytics);

        // The menu is loaded a second time in the same session. Credits can be clicked only if the
        // welcome has not come back over it.
        Stage.Load(NorvaneGame.MenuScene);
        game.Step(3);
        game.Click("Credits");
        game.AssertSees("SIL Open Font License");
        game.Press(Key.Escape);
        game.Click("Options");
        Assert.True(GameOptionUIManager.Instance.IsOpen);
        game.AssertSees("Share anonymous play data");
    }

    [Fact]
    public void The_older_perk_screen_keeps_the_same_rules()
    {
        game.OpenMenu();
        PerkUIController.Instance.OpenUI();
        // Convict shuts out model_citizen here as well, so four of the five perks are taken.
        // Together they use 4 of 3 points, and the store cannot be opened.
        foreach (var perk in (string[])["convict", "model_citizen", "alert", "diplomatic", "saving"])
        {
            game.Step();
            game.Click($"Older perks/{perk}");
        }

        game.AssertSees("Points used: 4/3");
        Assert.False(game.CanClick("Open the Store"));
        // A second click on a taken perk puts it back, which brings the points within the limit.
        // The others keep the order in which they were picked.
        game.Click("Older perks/alert");
        game.OpenTheStore();
        Assert.Equal(["convict", "diplomatic", "saving"], game.Store.startingPerks.Select(perk => perk.id));
    }

    [Fact]
    public void The_older_perk_tooltip_lies_over_the_bars_and_goes_home_with_them()
    {
        game.OpenMenu();
        // 1920 by 1200 is taller than 16:9, so bars appear; 1920 by 1080 is exactly 16:9 and has
        // none. Two steps after each change give the layout time to follow.
        game.Resize(1920, 1200);
        game.Step(2);
        var tooltip = PerkUIController.Instance.startingPerkTooltip;
        // Must be read before the tooltip is shown, since showing it moves it under the dock root.
        var home = tooltip.Parent;

        PerkUIController.Instance.ShowTooltip();
        Assert.Same(LetterboxManager.DockRoot, tooltip.Parent);

        game.Resize(1920, 1080);
        game.Step(2);
        Assert.False(tooltip.ActiveSelf);
        Assert.Same(home, tooltip.Parent);
    }

    [Fact]
    public void No_passing_ship_crosses_the_title_buttons()
    {
        game.OpenMenu();
        var buttons = new[] { "ButtonNew", "ButtonQuit" }.Select(name => Stage.Find(name)!.WorldRect).ToArray();
        // Spans from a corner of the first button to the opposite corner of the last, so a ship
        // between the two counts as crossing as well.
        var column = Rect.Between(buttons[0].Min, buttons[1].Max);
        var ships = new[] { "hauler", "shuttle", "tug" }.Select(name => Stage.Find(name)!).ToArray();

        // Ninety looks, two seconds apart, cover three minutes of the ships' flight.
        for (var second = 0; second < 180; second += 2)
        {
            game.Wait(2);
            Assert.All(ships, ship => Assert.False(ship.WorldRect.Overlaps(column), $"{ship.Name} at {second} s"));
        }
    }
}
