using System.Text.RegularExpressions;
using static Norvane.Machines.IngotPurityHelper;

namespace Norvane.Tests.Machines;

public class FurnaceTests : MachineTest
{
    private GameItem furnace = null!;

    private MachineFurnace.Parts Parts =>
        new(
            furnace.contentWindow!,
            MachineHelper.GetBatterySlot(furnace)!,
            MachineHelper.GetModuleGrid(furnace)!,
            (GameGridInventory)MachineHelper.GetBodyStorage(furnace, 2)!,
            (GameGridInventory)MachineHelper.GetBodyStorage(furnace, 3)!,
            (GameSlotInventory)MachineHelper.GetBodyStorage(furnace, 4)!
        );

    private GameItem Furnace(int charge = 100, params string[] input)
    {
        furnace = Game.Stock("furnace");
        Battery(charge, furnace);
        foreach (var id in input)
            Game.Stock(id, Parts.Input);
        return furnace;
    }

    private void Night(bool reload)
    {
        if (reload)
            furnace = Reloaded("furnace");
        Sleep();
    }

    private List<string> Ingots() =>
        Parts.Output.childItems.FindAll(item => item.IsID("metal_ingot")).ConvertAll(GetPurity);

    private List<string> Left() => Parts.Input.childItems.ConvertAll(item => item.identifier);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Smelts_a_batch_a_night_taking_ore_before_scrap_and_spending_flux_once(bool reload)
    {
        Furnace(100, "scrap_metal", "scrap_metal", "scrap_metal", "flux_agent", "common_ore", "common_ore");
        Night(reload);
        Assert.Equal([INGOT_PURITY_VERY_HIGH], Ingots());
        Assert.Equal(["scrap_metal", "scrap_metal", "scrap_metal"], Left());

        Night(reload);
        Night(reload);
        Assert.Equal([INGOT_PURITY_VERY_HIGH, INGOT_PURITY_LOW], Ingots());
        Assert.Equal(["scrap_metal"], Left());
        Assert.Equal(100 - 2 * MachineFurnace.DRAWN_POWER, Charge(Parts.Battery.currentItem!));
    }

    // The ingot lay in the furnace with not a word in the morning's report: the player found it only by opening it.
    [Theory]
    [InlineData(new[] { "scrap_metal", "scrap_metal" }, null, "Your furnace smelted 1 Metal Ingot overnight. It waits")]
    [InlineData(
        new[] { "common_ore", "common_ore", "common_ore" },
        MachineFurnace.BLAST_MODULE_ID,
        "smelted 2 Metal Ingots overnight. They wait"
    )]
    [InlineData(
        new[] { "junk", "junk", "junk", "junk", "junk", "junk" },
        MachineFurnace.JUNK_MODULE_ID,
        "Your furnace melted 6 Junk down into 4 Scrap Metal overnight."
    )]
    // The night it stood idle, the report said nothing at all.
    [InlineData(new[] { "scrap_metal" }, null, "Your furnace stood idle overnight: it needs 2 pieces of scrap metal")]
    public void The_morning_report_says_what_the_furnace_made_in_the_night(string[] input, string? module, string? says)
    {
        furnace = Game.Stock("furnace");
        Battery(100, furnace);
        if (module is not null)
            Game.Stock(module, Parts.Modules);
        foreach (var id in input)
            Game.Stock(id, Parts.Input);

        Game.PassAnEmptyDay();

        Assert.Equal(says is not null, Game.Sees("Your furnace"));
        if (says is not null)
            Game.AssertSees(says);
    }

    // With room in the tray for one scrap, the report spoke of four melted down, and of none lost.
    [Fact]
    public void The_morning_report_counts_the_scrap_put_in_a_nearly_full_tray_and_the_scrap_lost()
    {
        Furnace();
        Game.Stock(MachineFurnace.JUNK_MODULE_ID, Parts.Modules);
        for (var i = 0; i < MachineFurnace.JUNK_PER_BATCH; i++)
            Game.Stock("junk", Parts.Input);
        var gate = Parts.Output.mayInventoryAddItemFunc;
        Parts.Output.mayInventoryAddItemFunc = (_, _) => true;
        for (
            var scrap = WorkshopParts.Make("scrap_metal");
            GraphUtils.CanAccept(Parts.Output, scrap);
            scrap = WorkshopParts.Make("scrap_metal")
        )
            GraphUtils.TryAcceptAll(Parts.Output, scrap);
        Parts.Output.childItems[0].Destroy();
        Parts.Output.mayInventoryAddItemFunc = gate;
        var before = Parts.Output.childItems.Count;
        Game.Allow("Destroyed unplaced items: 'scrap_metal' x3 (furnace output full)");

        Game.PassAnEmptyDay();

        Assert.Equal(before + 1, Parts.Output.childItems.Count);
        Game.AssertSees("Your furnace melted 6 Junk down into 1 Scrap Metal overnight");
        Game.AssertSees("3 more Scrap Metal had no room and was lost.");
    }

    [Theory]
    [InlineData(new[] { "common_ore", "common_ore", "common_ore" }, new[] { INGOT_PURITY_FAIR, INGOT_PURITY_FAIR })]
    [InlineData(
        new[] { "scrap_metal", "scrap_metal", "scrap_metal" },
        new[] { INGOT_PURITY_VERY_LOW, INGOT_PURITY_VERY_LOW }
    )]
    [InlineData(
        new[] { "scrap_metal", "scrap_metal", "scrap_metal", "flux_agent" },
        new[] { INGOT_PURITY_FAIR, INGOT_PURITY_FAIR }
    )]
    public void A_blast_module_makes_two_poorer_ingots_from_three_pieces(string[] input, string[] ingots)
    {
        Furnace(100, input);
        Game.Stock(MachineFurnace.BLAST_MODULE_ID, Parts.Modules);
        Sleep();
        Assert.Equal(ingots, Ingots());
        Assert.Empty(Left());
    }

    [Theory]
    [InlineData("flux_agent", "A flux agent goes into the melt, and is used up.", false)]
    [InlineData("advanced_flux_agent", "The advanced flux agent goes into the melt, and is kept.", true)]
    public void Its_tooltip_says_what_the_flux_does_tonight_and_the_night_does_it(string flux, string says, bool kept)
    {
        Furnace(100, "scrap_metal", "scrap_metal", flux);

        Assert.Contains(says, Tooltip((GameItemElement)furnace).Replace('\n', ' '));
        Sleep();
        Assert.Equal(kept, Left().Contains(flux));
    }

    // A performance module fitted and one ingot a night as before: nothing said that a furnace works one batch a night
    // whatever its speed, nor what its modules' quality came to.
    [Theory]
    [InlineData("system_module_performance", "Performance does nothing in a furnace: it smelts one batch a night")]
    [InlineData(
        "system_module_quality",
        "Quality lifts its ingots a grade for every full 100%: its 8% lifts none yet."
    )]
    [InlineData("system_module_efficiancy", null)]
    public void Its_tooltip_says_what_its_modules_do_in_a_furnace(string module, string? says)
    {
        Furnace(100, "scrap_metal", "scrap_metal");
        Game.Stock(module, Parts.Modules);

        var tooltip = Tooltip((GameItemElement)furnace).Replace('\n', ' ');
        if (says is null)
            Assert.DoesNotContain("does nothing in a furnace", tooltip);
        else
            Assert.Contains(says, tooltip);
    }

    // The window's line on tonight's work and the battery was lettered about 9 pixels tall at 1920 x 1080, smaller
    // than the tablet's words beside it.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void Its_line_on_tonight_s_work_is_lettered_as_the_tablet_is_and_stays_in_its_window(int w, int h)
    {
        Game.Resize(w, h);
        Furnace(100, "scrap_metal", "scrap_metal");
        Game.OpenTablet();
        Open(furnace);
        Game.Step(2);
        Game.AssertSees("Works tonight. Enough charge for");

        var line = furnace
            .contentWindow!.rectangle.GetAllInChildren<Label>()
            .Single(label => label.Text.Contains("Works tonight"));
        var tablet = Game.Tablet.frame!.panel;
        var rows = TabletStyle.ROW_NAME_SIZE * ScreenArea.Of(tablet).Height / tablet.Height;
        Assert.True(
            OnScreen(line) >= rows - 0.5f,
            $"the line is lettered {OnScreen(line)} px tall, the tablet's rows {rows} px"
        );
        var (drawn, window) = (ScreenArea.Of(line.Node), ScreenArea.Of(furnace.contentWindow.outsideBorder.rectangle));
        Assert.True(
            line.PreferredWidth <= line.Node.Width + 0.5f,
            $"the line is {line.PreferredWidth} wide in {line.Node.Width}"
        );
        Assert.True(
            window.Contains(drawn.Min) && window.Contains(drawn.Max),
            $"the line at {drawn} leaves the window at {window}"
        );
        Assert.True(ScreenArea.IsOnScreen(window), $"the window at {window} leaves the screen");
        // Under "Works tonight." the battery's 139 letters ran on in one line and widened the window into the tablet.
        var longest = line.Text.Split('\n').Max(part => Regex.Replace(part, "<[^>]*>", "").Length);
        Assert.True(longest <= 110, $"a line of {longest} letters: {line.Text}");

        static float OnScreen(Label label) =>
            label.FittedFontSize * ScreenArea.Of(label.Node).Height / label.Node.Height;
    }

    // Put before the battery's word on one line, the word on its modules widened the window past the screen's edge.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void Its_window_says_that_performance_does_nothing_in_a_furnace_without_growing_wider(int w, int h)
    {
        Game.Resize(w, h);
        Furnace(100, "scrap_metal", "scrap_metal");
        Open(furnace);
        Game.Step(2);
        var plain = ScreenArea.Of(furnace.contentWindow!.outsideBorder.rectangle).Width;
        furnace.contentWindow.Hide();

        Game.Stock("system_module_performance", Parts.Modules);
        Open(furnace);
        Game.Step(2);

        Game.AssertSees("Works tonight. Performance does nothing in a furnace");
        Game.AssertSees("Enough charge for 12 nights");
        Assert.Equal(plain, ScreenArea.Of(furnace.contentWindow.outsideBorder.rectangle).Width, tolerance: 1);
    }

    // "Flux brings the last two rows together up to +1": a keeper could not tell which rows, nor what "together" meant.
    [Fact]
    public void The_smelters_companion_says_in_words_what_flux_lifts_and_how_far()
    {
        var words = LocHelper.GetLocalizedUI("book_ingot_flux");

        Assert.Contains("quality and the blast module", words);
        Assert.DoesNotContain("rows", words);
    }

    [Fact]
    public void An_advanced_flux_agent_lasts()
    {
        Furnace(100, "scrap_metal", "scrap_metal", "scrap_metal", "scrap_metal", "advanced_flux_agent");
        Sleep();
        Sleep();
        Assert.Equal([INGOT_PURITY_FAIR, INGOT_PURITY_FAIR], Ingots());
        Assert.Equal(["advanced_flux_agent"], Left());
    }

    [Theory]
    [InlineData(6, 1, 4, 0)]
    [InlineData(6, 2, 0, 6)]
    [InlineData(5, 0, 0, 5)]
    public void A_junk_sorter_melts_six_junk_only_when_there_is_nothing_to_smelt(
        int junk,
        int scrap,
        int scrapMade,
        int junkLeft
    )
    {
        Furnace(100);
        Game.Stock(MachineFurnace.JUNK_MODULE_ID, Parts.Modules);
        for (var i = 0; i < junk; i++)
            Game.Stock("junk", Parts.Input);
        for (var i = 0; i < scrap; i++)
            Game.Stock("scrap_metal", Parts.Input);
        Sleep();
        Assert.Equal(
            scrapMade,
            Parts.Output.childItems.Where(item => item.IsID("scrap_metal")).Sum(item => item.unitCount)
        );
        Assert.Equal(junkLeft, Left().Count(id => id == "junk"));
    }

    [Fact]
    public void The_trays_take_only_what_belongs_in_them()
    {
        Furnace(100);
        Assert.False(GraphUtils.CanAccept(Parts.Input, Game.Stock("junk")));
        Assert.False(GraphUtils.CanAccept(Parts.Input, DirectoryMaster.Item("scrap_metal", isOwned: false)));
        Assert.False(GraphUtils.CanAccept(Parts.Output, Game.Stock("metal_ingot")));
        var sorter = Game.Stock(MachineFurnace.JUNK_MODULE_ID, Parts.Modules);
        Game.Stock("junk", Parts.Input);
        GraphUtils.NorvaneTryAdd(Entry.invElement, sorter);
        Assert.Equal(["junk"], Left());
    }

    [Fact]
    public void A_night_without_power_or_room_uses_nothing()
    {
        Furnace(7, "common_ore", "common_ore");
        Sleep();
        Assert.Equal((0, 7), (Ingots().Count, Charge(Parts.Battery.currentItem!)));

        PowerHelper.SetPowerSourceAt(Parts.Battery.currentItem!, 100);
        Parts.Output.SetShape(1, 1);
        Sleep();
        Assert.Equal((2, 100), (Left().Count, Charge(Parts.Battery.currentItem!)));
    }

    [Theory]
    [InlineData(100, new string[0], "Idle tonight: it needs 2 pieces of scrap metal or ore", 0)]
    [InlineData(
        100,
        new[] { "scrap_metal", "flux_agent", "common_ore" },
        "Tonight: smelts Scrap Metal, Metal Ore into one ingot.",
        1
    )]
    [InlineData(7, new[] { "common_ore", "common_ore" }, "Idle tonight: its battery can't give the 8 power", 0)]
    [InlineData(
        -1,
        new[] { "common_ore", "common_ore" },
        "Idle tonight: put a charged battery, such as an Energy Credit, in the slot",
        0
    )]
    [InlineData(
        -1,
        new string[0],
        "Idle tonight: it needs 2 pieces of scrap metal or ore in its tray. Idle tonight: put a charged battery",
        0
    )]
    [InlineData(100, new[] { "common_ore", "common_ore" }, "Idle tonight: its ingot tray is full.", 0, true)]
    public void Its_tooltip_says_whether_it_works_tonight(
        int charge,
        string[] input,
        string says,
        int ingots,
        bool trayFull = false
    )
    {
        Furnace(Math.Max(charge, 0), input);
        if (charge < 0)
            GraphUtils.NorvaneTryAdd(Entry.invElement, Parts.Battery.currentItem!);
        if (trayFull)
            Parts.Output.SetShape(1, 1);

        var tooltip = Tooltip((GameItemElement)furnace).Replace('\n', ' ');
        Assert.Contains("It has no switch: it works every night it has metal and power.", tooltip);
        Assert.Contains(says, tooltip);
        Sleep();
        Assert.Equal(ingots, Ingots().Count);
    }

    // The battery it needed was sold as an "Energy Credit": what it lacked was called a battery, and nothing said that
    // the one was the other.
    [Fact]
    public void Without_a_battery_it_names_the_energy_credit_it_needs()
    {
        furnace = Game.Stock("furnace");
        Game.Stock("scrap_metal", Parts.Input);
        Game.Stock("scrap_metal", Parts.Input);

        Assert.Contains(
            "a charged battery, such as an Energy Credit,",
            Tooltip((GameItemElement)furnace).Replace('\n', ' ')
        );
        Open(furnace);
        Game.Step(2);
        Game.AssertSees(
            "No battery: each night's work takes 8 kJ from the one in this slot, such as an Energy Credit."
        );
    }

    // How long a battery lasts and where charge comes from are said in the furnace's own window, counted as the
    // nights go: a breeder regains its charge before the furnace draws, and a hypertech cell or a converter has no
    // charge of its own to run down.
    [Theory]
    [InlineData("energy_credit", 9, 1, "Enough charge for 1 night's work at 8 kJ a night.", "a recharger fills")]
    [InlineData("energy_credit", 7, 0, "Too little charge for a night's work at 8 kJ.", "Supply Runner sells")]
    [InlineData("energy_credit_breeder", 16, 4, "Enough charge for 4 nights' work at 8 kJ", "a recharger fills")]
    [InlineData("energy_credit_hyp", -1, null, "It never runs down at 8 kJ a night.", null)]
    [InlineData("current_converter", -1, null, "pays the 8 kJ of each night's work out of the till", null)]
    [InlineData(null, -1, 0, "No battery: each night's work takes 8 kJ", "every seventh day")]
    public void Its_window_says_how_many_nights_its_battery_lasts_and_where_charge_comes_from(
        string? cell,
        int charge,
        int? lasts,
        string says,
        string? alsoSays
    )
    {
        furnace = Game.Stock("furnace");
        if (cell is not null && Game.Stock(cell, Parts.Battery) is var battery && charge >= 0)
            PowerHelper.SetPowerSourceAt(battery, charge);
        var nights = (lasts ?? 4) + 1;
        foreach (var _ in Enumerable.Range(0, 2 * nights))
            Game.Stock("common_ore", Parts.Input);
        Open(furnace);

        Game.AssertSees(says);
        if (alsoSays is not null)
            Game.AssertSees(alsoSays);
        furnace.contentWindow!.Hide();
        // The end of the day puts a converter's power on the night's bill.
        CurrentConverterHelper.UpdateServiceCost(StoreService.GetCurrentConverterService()!);
        foreach (var _ in Enumerable.Range(0, nights))
            Sleep();
        Assert.Equal(lasts ?? nights, Ingots().Count);
    }

    // One piece of scrap is not a night's work: the window spoke only of the battery's nights, and the night passed
    // with nothing made and nothing said.
    [Fact]
    public void Its_window_says_first_that_one_piece_is_not_enough_for_a_nights_work()
    {
        Furnace(charge: 100, "scrap_metal");
        Open(furnace);
        Game.Step(2);

        Game.AssertSees(
            "Idle tonight: it needs 2 pieces of scrap metal or ore in its tray, and has 1: Scrap Metal. Enough charge for"
        );
        Game.Stock("scrap_metal", Parts.Input);
        Game.Step(2);
        Assert.False(Game.Sees("Idle tonight"));
        // Loaded, it spoke only of its battery, and the player guessed that it would run.
        Game.AssertSees("Works tonight. Enough charge for");
        Game.AssertSees("a recharger fills this one again.");
    }

    // A loaded furnace said nothing at the bed, and the night it stood idle said nothing in the morning.
    [Theory]
    [InlineData(
        100,
        "scrap_metal",
        "Tonight: smelts Scrap Metal ×2 into one ingot.",
        "Your furnace smelted 1 Metal Ingot"
    )]
    // A flux agent laid in with the scrap was gone in the morning, and neither the bed nor the report had said so.
    [InlineData(
        100,
        "scrap_metal",
        "Tonight: smelts Scrap Metal ×2 into one ingot. A flux agent goes into the melt, and is used up.",
        "A flux agent went into the melt and was used up: it raised the grade of the ingot.",
        "flux_agent"
    )]
    [InlineData(100, null, "Idle tonight: it needs 2 pieces", "Your furnace stood idle overnight: it needs 2 pieces")]
    [InlineData(
        7,
        "common_ore",
        "Idle tonight: its battery can't give",
        "stood idle overnight: its battery can't give"
    )]
    public void The_bed_and_the_morning_say_whether_it_works_tonight(
        int charge,
        string? metal,
        string bed,
        string morning,
        string? flux = null
    )
    {
        Furnace(charge, [.. metal is null ? [] : new[] { metal, metal }, .. flux is null ? [] : new[] { flux }]);
        Game.OpenShutter(keepQueue: false);
        Game.CloseShutter();

        Game.Click("Store fixtures/Bed");
        Game.AssertSees($"{furnace.GetDisplayName()}. {bed}");

        Game.Click("End Day");
        Game.WaitUntil(() => !Game.StoreScreen.blackscreen.Node.ActiveSelf);
        Game.AssertSees(morning);
    }

    // Ruzudud's relics are scrap metal under a grander name. With relics in its tray the furnace was taken to stand idle
    // for want of scrap, as nothing it said named what it would take.
    [Fact]
    public void The_bed_names_the_relics_it_smelts_tonight_and_the_one_too_few_for_another_night()
    {
        Furnace(100);
        for (var i = 0; i < 3; i++)
            Game.Stock("scrap_metal", Parts.Input).name = LocHelper.GetLocalizedItem("item_ancient_alien_relics_name");
        Game.OpenShutter(keepQueue: false);
        Game.CloseShutter();

        Game.Click("Store fixtures/Bed");
        Game.AssertSees("Furnace. Tonight: smelts Ancient Alien Relic ×2 into one ingot.");
        Game.Click("End Day");
        Game.WaitUntil(() => !Game.StoreScreen.blackscreen.Node.ActiveSelf);
        Game.AssertSees("Your furnace smelted 1 Metal Ingot");
        Assert.Single(Ingots());

        var tooltip = Tooltip((GameItemElement)furnace).Replace('\n', ' ');
        Assert.Contains(
            "Idle tonight: it needs 2 pieces of scrap metal or ore in its tray, and has 1: Ancient Alien Relic.",
            tooltip
        );
        // The bed gives it one line: with the names in it, the line shrank to a size no one could read.
        Game.OpenShutter(keepQueue: false);
        Game.CloseShutter();
        Game.Click("Store fixtures/Bed");
        var line = Game.Find<Label>("Furnace. Idle tonight: it needs 2 pieces of scrap or ore, and has 1.");
        Assert.True(line.FontSize >= 14, $"The furnace's line at the bed is set at {line.FontSize}.");
    }

    public static TheoryData<string?, string[], bool, int, int> BedLines()
    {
        var forms = new (string? Module, string[] Tray, bool Twice)[]
        {
            (null, [], false),
            (null, ["relic"], false),
            (null, ["scrap_metal", "scrap_metal"], false),
            (MachineFurnace.BLAST_MODULE_ID, ["relic", "scrap_metal", "common_ore"], false),
            ("system_module_quality", ["relic", "common_ore"], false),
            ("system_module_performance", ["relic", "relic"], false),
            (MachineFurnace.JUNK_MODULE_ID, ["junk", "junk", "junk", "junk", "junk", "junk", "scrap_metal"], false),
            ("none", ["common_ore", "common_ore"], false),
            (MachineFurnace.BLAST_MODULE_ID, ["relic", "relic", "common_ore"], true),
            (MachineFurnace.BLAST_MODULE_ID, ["relic", "scrap_metal", "common_ore", "flux_agent"], false),
            ("system_module_quality", ["relic", "common_ore", "flux_agent"], false),
        };
        var data = new TheoryData<string?, string[], bool, int, int>();
        foreach (var (w, h) in new[] { (1920, 1080), (1280, 720) })
        foreach (var (module, tray, twice) in forms)
            data.Add(module, tray, twice, w, h);
        return data;
    }

    // With a blast module and mixed pieces the bed's line on the furnace was shrunk to 10 to fit one row, half the size
    // of the lines above it. "none" stands for a furnace without a battery, whose word is the longest of its lacks.
    [Theory]
    [MemberData(nameof(BedLines))]
    public void Every_line_the_bed_has_on_a_furnace_reads_at_the_beds_own_size(
        string? module,
        string[] tray,
        bool twice,
        int w,
        int h
    )
    {
        Game.Resize(w, h);
        foreach (var _ in Enumerable.Range(0, twice ? 2 : 1))
        {
            if (module == "none")
                furnace = Game.Stock("furnace");
            else
                Furnace(100);
            if (module is not null and not "none")
                Game.Stock(module, Parts.Modules);
            foreach (var id in tray)
                if (Game.Stock(id == "relic" ? "scrap_metal" : id, Parts.Input) is var piece && id == "relic")
                    piece.name = LocHelper.GetLocalizedItem("item_ancient_alien_relics_name");
        }
        Game.OpenShutter(keepQueue: false);
        Game.CloseShutter();
        Game.Click("Store fixtures/Bed");
        Game.Step(2);

        var lines = EndOfDayUIManager
            .Instance.frame!.content.Children.Where(row => row.Name == "Machine")
            .Select(row => row.FindDeep("Name")!.Get<Label>()!)
            .Where(line => line.Text.StartsWith(furnace.GetDisplayName()))
            .ToList();
        Assert.Equal(twice ? 2 : 1, lines.Count);
        foreach (var line in lines)
        {
            Assert.True(line.FittedFontSize >= 16, $"'{line.Text}' is set at {line.FittedFontSize}.");
            Assert.True(
                line.PreferredHeight <= line.Node.Height + 0.5f,
                $"'{line.Text}' is {line.PreferredHeight} tall in {line.Node.Height}."
            );
        }
        // Grown to hold its words, a row keeps clear of the next one.
        var rows = EndOfDayUIManager.Instance.frame.content.Children.Select(ScreenArea.Of).ToList();
        for (var i = 1; i < rows.Count; i++)
            Assert.False(rows[i - 1].Overlaps(rows[i]), $"row {i - 1} at {rows[i - 1]} runs into {rows[i]}");
    }

    // A converter or a cell that never runs down has no word on recharging for the idle sentence to stand in for, and
    // the sentence put in front of theirs widened the window over the counter.
    [Theory]
    [InlineData("current_converter", 0)]
    [InlineData("energy_credit_hyp", 4)]
    public void Its_window_is_no_wider_for_saying_it_stands_idle_tonight(string source, int output)
    {
        furnace = Game.Stock("furnace");
        var cell = Game.Stock(source, Parts.Battery);
        if (CurrentConverterHelper.IsCurrentConverter(cell))
            CurrentConverterHelper.UpdateServiceCost(StoreService.GetCurrentConverterService()!);
        if (output > 0)
            HypertechBatteryHelper.SetOutput(cell, output);
        var ore = Game.Stock("common_ore", Parts.Input);
        Game.Stock("common_ore", Parts.Input);
        Open(furnace);
        Game.Step(2);
        Assert.False(Game.Sees("Idle tonight"));
        var working = ScreenArea.Of(Parts.Window.outsideBorder.rectangle).Width;

        ore.Destroy();
        Game.Step(2);

        Game.AssertSees("Idle tonight: it needs 2 pieces");
        var idle = ScreenArea.Of(Parts.Window.outsideBorder.rectangle).Width;
        Assert.True(idle <= working, $"{idle} wide while idle, {working} at work.");
    }

    // The window said the converter pays while the night would draw nothing from it: switched off, its night's bill
    // unticked, or the level blacked out.
    [Theory]
    [InlineData("switched off", "The converter is switched off: no night's work until it is on again.")]
    [InlineData("unticked", "Converter Power is unticked among the night's bills: no night's work until it is ticked.")]
    [InlineData(
        "blackout",
        "The grid is down across the level: the converter gets no power, so there is no night's work."
    )]
    public void A_converter_that_draws_nothing_tonight_is_not_said_to_pay_for_the_nights_work(string why, string says)
    {
        furnace = Game.Stock("furnace");
        var converter = Game.Stock("current_converter", Parts.Battery);
        foreach (var _ in Enumerable.Range(0, 4))
            Game.Stock("common_ore", Parts.Input);
        var service = StoreService.GetCurrentConverterService()!;
        CurrentConverterHelper.UpdateServiceCost(service);
        if (why == "switched off")
            CurrentConverterHelper.SetOn(converter, on: false);
        if (why == "unticked")
            service.isUsing = false;
        if (why == "blackout")
            StoreStation.Instance.storeEventManager!.ActivateEvent(Norvane.Days.EventListNormal.StationWideBlackout());
        Open(furnace);
        Game.Step(2);

        Game.AssertSees(says);
        Assert.False(Game.Sees("pays the 8 kJ of each night's work"));
        Sleep();
        Assert.Empty(Ingots());
    }

    // A bag's refusal names its one grid's size; a furnace's full tray was given the size of its modules' bay.
    [Fact]
    public void A_find_held_over_a_furnace_is_not_told_the_size_of_a_grid_it_would_not_go_into()
    {
        Furnace(100);
        var scrap = Game.Stock("scrap_metal");

        var words = RichTextGenerator.InsertItemInOtherItem(scrap, furnace, canInsert: false).ToString();

        Assert.DoesNotContain("it holds", words);
    }

    // The morning's report is silent on the furnace: a player who looked there took it for a furnace that never ran.
    [Theory]
    [InlineData(1, "1 piece. Double-click to take it out.")]
    [InlineData(2, "2 pieces. Double-click to take them out.")]
    public void Its_tooltip_tells_of_the_ingots_it_made_overnight_until_they_are_taken_out(int nights, string says)
    {
        Furnace(100, "common_ore", "common_ore", "scrap_metal", "scrap_metal");
        Assert.DoesNotContain("made overnight", Tooltip((GameItemElement)furnace));

        for (var night = 0; night < nights; night++)
            Night(reload: night == 0);
        Assert.Contains(
            $"In its Ingots tray, made overnight: {says}",
            Tooltip((GameItemElement)furnace).Replace('\n', ' ')
        );

        foreach (var ingot in Parts.Output.childItems.ToList())
            GraphUtils.NorvaneTryAdd(Entry.invElement, ingot);
        Assert.DoesNotContain("made overnight", Tooltip((GameItemElement)furnace));
    }

    const string OnlyOnDarkSquares =
        "Performance Module won't go there: it lies only on the dark squares, not on the lighter panel between them.";

    // Two modules lie at the bay's top and two at its foot, which leaves nothing near its middle.
    static readonly (int x, int y)[] TopAndFoot = [(1, 0), (4, 0), (1, 3), (4, 3)];

    // A module is two cells square and the bay is shut at its corners and in a cross, so few places take it where it
    // is held: let go over the shut squares, beside the bay or on its frame, it goes to the nearest place that does.
    [Theory]
    [InlineData(4.5f, 0.5f, null, 4, 0, "")]
    // Over the cross in the middle, where a player let go four times and gave up.
    [InlineData(3.5f, 2.5f, null, 1, 0, "")]
    [InlineData(3.5f, 1.5f, null, 1, 0, "")]
    [InlineData(0.5f, 0.5f, null, 1, 0, "")]
    [InlineData(6.5f, 2.5f, null, 5, 1, "")]
    [InlineData(3.5f, 4.5f, null, 1, 3, "")]
    // On the bay's frame, above its squares and beside them.
    [InlineData(3.5f, -0.5f, null, 1, 0, "")]
    [InlineData(-0.25f, 2.5f, null, 0, 1, "")]
    [InlineData(
        5f,
        1f,
        "system_module_efficiancy",
        -1,
        -1,
        "Performance Module won't go there: Efficiency Module is in the way."
    )]
    [InlineData(3.5f, 2.5f, "top and foot", -1, -1, OnlyOnDarkSquares)]
    public void A_module_held_over_its_bay_lands_in_the_nearest_place_or_says_why_it_will_not(
        float column,
        float row,
        string? lying,
        int landsAtX,
        int landsAtY,
        string says
    )
    {
        Furnace(100);
        if (lying == "top and foot")
            Lay(TopAndFoot);
        else if (lying is not null)
            Parts.Modules.AcceptAt(
                DirectoryMaster.Item(lying, isOwned: true),
                new GridShapeBuilder().SetPosition(4, 0)
            );
        var module = Game.Stock("system_module_performance");
        Open(furnace);

        Assert.Equal(says, HintWhileHeld(module, Stockroom.At(Parts.Modules, column, row)));
        Assert.Equal(says == "", module.parentInventory == Parts.Modules);
        if (says == "")
            Assert.Equal((landsAtX, landsAtY), (module.modifiedShape.minX, module.modifiedShape.minY));
    }

    // The words beside a refused module lay over the bay they spoke of, hiding the squares it would fit, and then over
    // the furnace's other panels.
    [Theory]
    [InlineData(1920, 1080, 3.5f, 2.5f)]
    [InlineData(1920, 1080, 2.5f, 1.5f)]
    [InlineData(1280, 720, 3.5f, 2.5f)]
    [InlineData(1280, 720, 2.5f, 1.5f)]
    public void The_words_on_a_refused_module_keep_off_the_furnace(int width, int height, float column, float row)
    {
        Game.Resize(width, height);
        Furnace(100);
        Lay(TopAndFoot);
        var module = Game.Stock("system_module_efficiancy");
        Game.Wait(2);
        Game.DoubleClick(GameSession.PictureOf(furnace));
        Game.Wait(1);
        // Where it opened for a player with a fuller stock: a little lower, the bay in reach of the pointer.
        furnace.contentWindow!.handler.MoveTo(153, -23);
        Game.Step();

        Game.MouseDown(GameSession.PictureOf(module));
        Game.DragTo(new Target(Point: Stockroom.At(Parts.Modules, column, row)));
        Game.Step();
        var hint = OverlayHandler.current.GetTooltipWindow();
        Assert.True(hint.IsVisible());
        var (words, window) = (
            ScreenArea.Of(hint.outsideBorder.rectangle),
            ScreenArea.Of(Parts.Window.outsideBorder.rectangle)
        );
        Game.MouseUp();

        Assert.False(words.Overlaps(window), $"the words at {words} lie over the furnace at {window}");
    }

    private void Lay((int x, int y)[] places)
    {
        foreach (var (x, y) in places)
            Parts.Modules.AcceptAt(
                DirectoryMaster.Item("system_module_quality", isOwned: true),
                new GridShapeBuilder().SetPosition(x, y)
            );
    }

    [Fact]
    public void A_battery_that_is_not_yet_the_players_says_so_over_the_power_slot()
    {
        Game.OpenShutter(keepQueue: false);
        furnace = Game.Stock("furnace");
        // Still a seller's, on the front counter.
        var credit = Game.Stock("energy_credit", Game.FrontCounter, owned: false);
        Open(furnace);

        Assert.Equal(
            "Energy Credit won't go in there: it isn't yours yet. Lay it on the back counter to weigh it up on the tablet.",
            HintWhileHeld(credit, Stockroom.At(Parts.Battery, 0.5f, 0.5f))
        );
        Assert.Null(Parts.Battery.currentItem);
    }

    // Junk brought home for the furnace and let go on it, shut in the stock, was told that the furnace was in the way.
    [Fact]
    public void Junk_let_go_on_the_shut_furnace_is_told_what_its_tray_takes()
    {
        furnace = Game.Stock("furnace");
        Battery(100, furnace);
        var junk = Game.Stock("junk");
        Game.Step(2);

        Game.Drag(GameSession.PictureOf(junk), GameSession.PictureOf(furnace));
        Game.Step(2);

        Game.AssertSees("Junk won't go in the furnace's tray, which takes scrap metal, metal ore and flux");
        Assert.False(Game.Sees("is in the way"));
        Assert.Same(Game.MainStock, junk.parentInventory);
    }

    /// <summary>What is said beside the item while it is held over a point, and then let go there.</summary>
    private string HintWhileHeld(GameItem item, Vector2 over)
    {
        Game.MouseDown(GameSession.PictureOf(item));
        Game.DragTo(new Target(Point: over));
        var hint = OverlayHandler.current.GetTooltipWindow();
        var said = hint.IsVisible() ? Game.Read(hint.handler) : "";
        Game.MouseUp();
        return said;
    }

    // With the furnace's window up over the hatch, the battery's tooltip in its slot finds a place clear of the client
    // at the counter, as the machine's own does.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_batterys_tooltip_in_the_slot_keeps_off_the_client_at_the_counter(int w, int h)
    {
        Game.Resize(w, h);
        Game.OpenShutter();
        Game.Serve(GameSession.Visitor());
        Game.Wait(2);
        furnace = Game.Stock("furnace");
        var cell = Battery(100, furnace);
        furnace.contentWindow!.Show().handler.MoveTo(420, -10);
        Game.Step();
        Game.Hover(cell.background);
        Game.Wait(1);

        var client = ScreenArea.Of(StoreClientMono.Instance.image.Node);
        var tooltip = FloatingNote.All.Single(note => !note.IsWaiting && note.clearOfNotes);
        Assert.False(tooltip.Area.Overlaps(client), $"tooltip {tooltip.Area} over the client {client}");
    }
}
