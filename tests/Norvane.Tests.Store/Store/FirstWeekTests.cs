namespace Norvane.Tests.Store;

/// <summary>The first days of a normal run, played with the mouse from the shutter to the bed.</summary>
public class FirstWeekTests
{
    [Fact]
    public void A_first_day_buys_at_the_price_shown_and_the_night_bills_the_power()
    {
        using var game = TestGame.OpenStore();
        Assert.Equal((1, 600), (game.Day, game.Cash));
        game.OpenShutter(keepQueue: false);
        game.Meet(GameSession.Seller(SampleGoods.Cheese));
        var offered = Assert.Single(game.FrontCounter.childItems);

        game.LayOut(offered);
        var price = int.Parse(ShownPrice(game));
        game.Click("Buy (1)");

        Assert.InRange(price, 1, 599);
        Assert.Equal(600 - price, game.Cash);
        Assert.Same(game.MainStock, offered.parentInventory);

        game.HearOut();
        game.CloseShutter();
        game.Sleep();

        Assert.Equal((2, 600 - price - 5), (game.Day, game.Cash));
        game.AssertSees("The power bill is paid");
    }

    [Fact]
    public void The_first_rent_paid_puts_a_dearer_one_on_the_calendar_a_week_on()
    {
        using var game = TestGame.OpenStore();
        while (game.Day < 7)
        {
            game.PassAnEmptyDay();
        }
        var cash = game.Cash;

        game.ServeAndAnswer(StoreClientList.CreateLandlordClient(), "Here's your");
        game.HurryUntil(() => !game.Store.IsClientPresent() && game.Store.lockNextBellFlag == 0);
        game.CloseShutter();
        game.Click("Store fixtures/Calendar");

        Assert.Equal(cash - 200, game.Cash);
        game.AssertSees("210 credits");
        game.AssertSees("in 7 days");
    }

    // Once he has said his last, the landlord stands a moment before he turns to go: the first press of the shutter
    // in that moment was lost, and only the second closed the store.
    [Fact]
    public void The_shutter_closes_at_the_first_press_once_the_paid_landlord_has_said_his_last()
    {
        using var game = TestGame.OpenStore();
        while (game.Day < 7)
            game.PassAnEmptyDay();
        game.OpenShutter(keepQueue: false);

        game.ServeAndAnswer(StoreClientList.CreateLandlordClient(), "Here's your");
        game.HurryUntil(() => game.Conversation.GetCurrentDialog() is null);
        Assert.True(game.Store.IsClientPresent());
        game.Click(StoreShutterButton.Instance);
        game.Wait(StoreShutterButton.Instance.duration + 1.5f);

        Assert.Equal(PlayerStore.StoreState.CLOSED, game.Store.storeState);
        Assert.False(game.Store.IsClientPresent());
    }

    // She comes on the seventh day, the rent's: "credits loose for the morning" was read as the rent's.
    [Fact]
    public void Hesper_s_prices_lesson_on_rent_day_keeps_credits_back_for_tomorrow_s_cheap_materials()
    {
        using var game = TestGame.OpenStore();
        game.Serve(StoreClientListStory.CreateMentorClientEventTip());

        game.HearOut();

        var last = game.Store.dialogHistory.Last(line => line.Contains("note"));
        Assert.Contains("tomorrow", last);
        Assert.DoesNotContain("morning", last);
    }

    // She teaches the back counter before any seller has laid a thing, with no tablet in sight: the line says that one
    // opens, rather than point at one that is not there.
    [Fact]
    public void Hesper_s_back_counter_lesson_says_the_tablet_opens_when_goods_are_laid_there()
    {
        using var game = TestGame.OpenStore();
        game.OpenShutter(keepQueue: false);
        game.Serve(StoreClientListStory.CreateMentorClient());

        game.HurryUntil(() => game.Store.dialogHistory.Any(line => line.Contains("back counter")));

        Assert.False(NegociationUIManager.Instance.IsOpen);
        var lesson = game.Store.dialogHistory.First(line => line.Contains("back counter"));
        Assert.Contains("a tablet opens with the price", lesson);
        Assert.DoesNotContain("the tablet shows", lesson);
    }

    // The case decides from the first morning who comes, and a keeper who first heard of it on day 5 had four days of
    // sellers with no word why: her first visit says that what is shown in it brings buyers for it.
    [Fact]
    public void Hesper_s_first_visit_says_that_goods_in_the_display_case_bring_buyers()
    {
        using var game = TestGame.OpenStore();
        game.OpenShutter(keepQueue: false);
        game.Serve(StoreClientListStory.CreateMentorClient());

        game.HearOut();

        var lesson = game.Store.dialogHistory.FirstOrDefault(line => line.Contains("glass case by the door"));
        Assert.NotNull(lesson);
        Assert.Contains("buyers", lesson);
    }

    // On day 5 she told a keeper whose case had held canned meat since day 3 that it looked dead and was to be dressed
    // tonight. What she says of the case holds whatever lies in it.
    [Fact]
    public void Hesper_s_display_case_lesson_holds_for_a_case_with_goods_in_it()
    {
        using var game = TestGame.OpenStore();
        game.Stock(SampleGoods.Cheese, into: game.Showcase);
        game.OpenShutter(keepQueue: false);
        game.Serve(StoreClientListStory.CreateMentorDisplayCase());

        game.HearOut();

        var lesson = string.Join("\n", game.Store.dialogHistory);
        Assert.Contains("display case", lesson);
        Assert.Contains("when the shutter goes up", lesson);
        foreach (var untrue in new[] { "died", "Dress it" })
            Assert.DoesNotContain(untrue, lesson);
    }

    // Her display-case lesson can be the day's last visit: nobody was left to ring for, and her signs and note lay on the
    // front counter, whose leavings walk overnight. Shutting the shop puts them into the stock, as a ring would.
    [Fact]
    public void Hesper_s_things_from_the_day_s_last_visit_go_into_stock_when_the_shop_shuts()
    {
        using var game = TestGame.OpenStore();
        var gifts = HerThingsFromTheDaysLastVisit(game);

        game.Click(StoreShutterButton.Instance);

        Assert.False(game.StoreScreen.closeShutterConfirmationPanel.ActiveSelf);
        Assert.All(gifts, gift => Assert.Same(game.MainStock, gift.parentInventory));
        game.AssertSees("Hesper's things went into your stock");
        game.Wait(StoreShutterButton.Instance.duration + 0.1f);
        game.Sleep();
        Assert.All(gifts, gift => Assert.Same(game.MainStock, gift.parentInventory));
    }

    // With clients still waiting the shutter asks first: her things went into the stock at that first click, their
    // word stood behind the question unseen, and a keeper who chose to stay open found them in the stock all the same.
    [Fact]
    public void Hesper_s_things_go_into_stock_only_when_the_shop_really_shuts_and_their_word_is_seen()
    {
        using var game = TestGame.OpenStore();
        var gifts = HerThingsFromTheDaysLastVisit(game);
        game.Store.storeClientManager.clientStack.Add(GameSession.Visitor());

        game.Click(StoreShutterButton.Instance);
        Assert.True(game.StoreScreen.closeShutterConfirmationPanel.ActiveSelf);
        Assert.False(game.Sees("Your things are still on the front counter"), "the question names her things");
        game.Click("Stay open");

        Assert.All(gifts, gift => Assert.Same(game.FrontCounter, gift.parentInventory));
        game.Click(StoreShutterButton.Instance);
        game.Click("Close up");
        game.Step(2);
        Assert.All(gifts, gift => Assert.Same(game.MainStock, gift.parentInventory));
        game.AssertSees("Hesper's things went into your stock");
    }

    // "When I've gone, my magnifier will lie on the front counter. Drag it onto their pack": the ring that brought the
    // seller with the pack put her magnifier into the stock with her guides, and the keeper had to look for it there.
    // It lies on the front counter for the pack she spoke of, and goes into the stock at the ring after that one.
    [Fact]
    public void Hesper_s_magnifier_stays_on_the_front_counter_for_the_pack_she_sent_you_to()
    {
        using var game = TestGame.OpenStore();
        game.OpenShutter(keepQueue: false);
        game.Store.storeClientManager.clientStack.AddRange([
            StoreClientListStory.CreateStoryCigaretteVendor(),
            GameSession.Visitor(),
        ]);
        game.Serve(StoreClientListStory.CreateMentorClientVisualInspection());
        game.HearOut();
        game.HurryUntil(() => !game.Store.IsClientPresent() && game.Store.lockNextBellFlag == 0);
        var glass = Assert.Single(game.FrontCounter.childItems, item => item.identifier == "magnifier");
        var guides = game.FrontCounter.childItems.FindAll(item => item.identifier.StartsWith("cigarette_"));
        Assert.Equal(2, guides.Count);

        game.Ring();
        game.Step(2);
        game.AssertSees("Her Magnifier stays on the front counter");
        game.HearOut();

        Assert.Equal("story_cigarette_vendor", game.Store.CurrentClient?.identifier);
        Assert.Same(game.FrontCounter, glass.parentInventory);
        Assert.All(guides, guide => Assert.Same(game.MainStock, guide.parentInventory));
        Assert.Contains(game.FrontCounter.childItems, item => !GeneralHelper.IsItemOwned(item));

        game.Dismiss();
        game.Ring();
        Assert.Same(game.MainStock, glass.parentInventory);
        game.AssertSees("Magnifier");
    }

    // Shut while the seller it lay there for still stood at the counter, the shop put her magnifier into the stock, and
    // the word naming it stood behind "… leaves as the shutter comes down." unseen.
    [Fact]
    public void Hesper_s_magnifier_put_away_as_the_shop_shuts_on_the_seller_is_named()
    {
        using var game = TestGame.OpenStore();
        game.OpenShutter(keepQueue: false);
        game.Store.storeClientManager.clientStack.Add(StoreClientListStory.CreateStoryCigaretteVendor());
        game.Serve(StoreClientListStory.CreateMentorClientVisualInspection());
        game.HearOut();
        game.HurryUntil(() => !game.Store.IsClientPresent() && game.Store.lockNextBellFlag == 0);
        var glass = Assert.Single(game.FrontCounter.childItems, item => item.identifier == "magnifier");
        game.Ring();
        game.HearOut();
        Assert.Same(game.FrontCounter, glass.parentInventory);

        game.Click(StoreShutterButton.Instance);
        if (game.StoreScreen.closeShutterConfirmationPanel.ActiveSelf)
            game.Click("Close up");
        game.Step(2);

        Assert.Same(game.MainStock, glass.parentInventory);
        game.AssertSees("leaves as the shutter comes down");
        game.AssertSees("Magnifier");
    }

    // Her display-case lesson as the day's last visit, heard out: her things lie on the front counter.
    static List<GameItem> HerThingsFromTheDaysLastVisit(TestGame game)
    {
        game.OpenShutter(keepQueue: false);
        game.Serve(StoreClientListStory.CreateMentorDisplayCase());
        game.HearOut();
        game.HurryUntil(() => !game.Store.IsClientPresent() && game.Store.lockNextBellFlag == 0);
        var gifts = game.FrontCounter.childItems.ToList();
        Assert.True(gifts.Count > 1);
        return gifts;
    }

    public enum Room
    {
        ForAll,
        ForNone,
        ForEachAloneNotAll,
    }

    // A stock with room for any one of her things, but not for all of them, put one away and asked nothing; the other
    // two walked overnight. Whatever the stock takes goes in as the shop shuts; what it cannot take, once the others
    // are in, is asked about first, with the keeper's own goods, and staying open leaves everything where it lay.
    [Theory]
    [InlineData(Room.ForAll, false, false)]
    [InlineData(Room.ForAll, true, false)]
    [InlineData(Room.ForAll, true, true)]
    [InlineData(Room.ForNone, false, false)]
    [InlineData(Room.ForNone, false, true)]
    [InlineData(Room.ForEachAloneNotAll, false, false)]
    [InlineData(Room.ForEachAloneNotAll, false, true)]
    [InlineData(Room.ForEachAloneNotAll, true, false)]
    public void Hesper_s_things_that_will_not_all_go_into_the_stock_are_asked_about_before_the_shop_shuts(
        Room room,
        bool ownGoods,
        bool stayOpen
    )
    {
        using var game = TestGame.OpenStore();
        var gifts = HerThingsFromTheDaysLastVisit(game);
        var fillers = new List<GameItem>();
        if (room != Room.ForAll)
            while (gifts.Exists(gift => GraphUtils.CanAccept(game.MainStock, gift)))
                fillers.Add(game.Stock(SampleGoods.Token, into: game.MainStock));
        if (room == Room.ForEachAloneNotAll)
            while (!gifts.TrueForAll(gift => GraphUtils.CanAccept(game.MainStock, gift)))
            {
                fillers[^1].Destroy();
                fillers.RemoveAt(fillers.Count - 1);
            }
        var cheese = ownGoods ? game.Stock(SampleGoods.Cheese, into: game.FrontCounter) : null;
        var panel = game.StoreScreen.closeShutterConfirmationPanel;

        game.Click(StoreShutterButton.Instance);
        game.Step(2);
        Assert.Equal(room != Room.ForAll || ownGoods, panel.ActiveSelf);
        var question = game.Texts().FirstOrDefault(text => text.Contains("still on the front counter")) ?? "";
        Assert.Equal(ownGoods, cheese is not null && question.Contains(cheese.GetDisplayName()));
        if (panel.ActiveSelf)
            Assert.All(gifts, gift => Assert.Same(game.FrontCounter, gift.parentInventory));
        if (stayOpen)
        {
            game.Click("Close shutter/no");
            game.Wait(StoreShutterButton.Instance.duration + 1);
            Assert.Equal(PlayerStore.StoreState.OPEN, game.Store.storeState);
            Assert.All(gifts, gift => Assert.Same(game.FrontCounter, gift.parentInventory));
            return;
        }
        if (panel.ActiveSelf)
            game.Click("Close shutter/yes");
        game.Step(2);

        var left = gifts.Where(gift => gift.parentInventory != game.MainStock).ToList();
        Assert.Equal(
            room switch
            {
                Room.ForAll => 0,
                Room.ForNone => gifts.Count,
                _ => left.Count,
            },
            left.Count
        );
        if (room == Room.ForEachAloneNotAll)
            Assert.InRange(left.Count, 1, gifts.Count - 1);
        // Each one that did not go in was named in the question; none that went in was.
        Assert.All(gifts, gift => Assert.Equal(left.Contains(gift), question.Contains(GeneralHelper.SaidName(gift))));
        Assert.All(left, gift => Assert.Same(game.FrontCounter, gift.parentInventory));
    }

    [Fact]
    public void Zoza_sells_a_larger_display_case_for_favour_before_cash()
    {
        using var game = TestGame.OpenStore();
        game.StartRun(choices => choices.skipIntro = true);
        (game.Store.playerCash, game.Store.zozaFavor) = (670, 30);
        Assert.Equal((7, 5), (game.Showcase.inventoryShape.width, game.Showcase.inventoryShape.height));

        game.Dial(StorePhoneClient.ZOZA_CLIENT_NUMBER);
        game.HurryUntil(() => game.Sees("Show me the network"));
        game.Click(
            Stage.FindAll<DialogChoiceBubble>().Single(bubble => bubble.Text.Text.Contains("Show me the network"))
        );
        game.WaitUntil(() => ZozaNetworkUI.IsOpen);
        game.Step();
        Assert.False(game.Sees("Advanced"));
        game.Click("card_recommended/slot_SHOWCASE_I");
        game.Click(game.Find("info/buy").ScreenRect().Center);

        Assert.Equal((500, 0), (game.Cash, game.Store.zozaFavor));
        Assert.Equal((8, 6), (game.Showcase.inventoryShape.width, game.Showcase.inventoryShape.height));
        game.Click("slot_SHOWCASE_II");
        game.AssertSees("500");
        game.Click(game.Find("info/buy").ScreenRect().Center);
        Assert.Equal((0, true), (game.Cash, NetworkUpgrade.IsShowcaseIIUnlocked()));
    }

    [Fact]
    public void Reporting_an_honest_client_costs_fifty_once_security_has_gone()
    {
        using var game = TestGame.OpenStore();
        game.Serve(GameSession.Visitor());

        game.HoldFixture("Security button");
        Assert.Equal(600, game.Cash);
        game.WaitUntil(() => game.Store.lockNextBellFlag == 0, timeout: 60);
        game.Wait(1);

        Assert.Equal((550, -8), (game.Cash, StoreReputation.GetSecReputation()));
        var slip = Assert.Single(game.FrontCounter.childItems, GeneralHelper.IsItemOwned);
        Assert.Contains("50", slip.GetTagString("body"));
    }

    [Fact]
    public void Without_the_janitor_the_litter_shows_and_with_him_the_trash_is_emptied()
    {
        using var game = TestGame.OpenStore();
        game.StartRun(choices => choices.skipIntro = true);
        game.Stock(SampleGoods.Cheese, game.Entry.trashcan);

        foreach (var report in new[] { "still passes for clean", "Some litter has drifted" })
        {
            PassTheDay(game, janitor: false);
            game.AssertSees(report);
            // A player who had never swept was told only that nobody had, and went looking for a broom.
            game.AssertSees("The Janitor comes when he is ticked among the services at bedtime.");
        }
        PassTheDay(game, janitor: true);

        Assert.Empty(game.Entry.trashcan.FindAllChildItems());
    }

    [Fact]
    public void A_morning_loaded_from_the_menu_is_the_morning_that_was_saved()
    {
        using var game = TestGame.OpenStore();
        var (shown, filed, thrown) = (
            game.Stock(SampleGoods.Cheese),
            game.Stock(SampleGoods.Token),
            game.Stock(SampleGoods.Ore)
        );
        filed.EnableTag("DOCUMENT");
        game.Drag(shown.background, to: Stockroom.At(game.Showcase, 3, 2.5f));
        game.Drag(filed.background, to: ((GameItemElement)game.Entry.dossier).background);
        game.Drag(thrown.background, to: ((GameItemElement)game.Entry.trashcan).background);
        game.PassAnEmptyDay();
        var (cash, places) = (game.Cash, Places(game));
        var report = ReportLines().First().PlainText;

        game.QuitToLoadScreen();
        game.Click("Load Latest");
        game.WaitUntil(() => NorvaneEntry.Exists && ReportLines().Any());

        Assert.Equal((2, cash), (game.Day, game.Cash));
        Assert.Equal(places, Places(game));
        Assert.Subset(
            places.Select(place => place.Split(' ')[0]).ToHashSet(),
            new HashSet<string> { SampleGoods.Cheese, SampleGoods.Token, SampleGoods.Ore }
        );
        game.AssertSees(report);

        static IEnumerable<Label> ReportLines() =>
            Stage.FindAll<Label>().Where(line => line.Node.IsWithin(StartOfDayUIManager.Instance.contentGroupObject));
    }

    [Fact]
    public void A_vending_machine_bought_from_the_network_sells_overnight_on_its_battery()
    {
        using var game = TestGame.OpenStore();
        game.Store.playerCash = 1210;
        ZozaNetworkUI.Open();
        game.Step();
        game.Click("slot_VENDING_MACHINE");
        game.Click(game.Find("info/buy").ScreenRect().Center);
        game.Press(Key.Escape);
        Assert.Equal(10, game.Cash);

        var machine = game.Entry.vendingMachineElement.currentItem!;
        var battery = game.Stock("energy_credit");
        GraphUtils.TryAcceptAll(machine, battery);
        var charge = Charge(battery);
        var snack = game.Stock(SampleGoods.Cheese, into: VendingMachineHelper.GetVendingInventory(machine));
        snack.SetGameItemType("FOOD");
        snack.SetValue(20);
        Assert.InRange(VendingMachineHelper.GetVendingPrice(snack), 1, VendingMachineHelper.GUARANTEED_SALE_MAX_VALUE);
        game.PassAnEmptyDay();

        Assert.True(snack.IsDestroyed());
        Assert.Equal(charge - 2, Charge(battery));
        var takings = machine.GetTagInt(VendingMachineHelper.VENDING_CASH);
        Assert.True(takings > 0);
        var cash = game.Cash;
        game.Press(Key.Escape);
        // The machine stands out in the corridor, behind the shutter.
        game.OpenShutter(keepQueue: false);
        game.Click("Vending machine");
        game.Click("Transfer");
        game.Click("Transfer");
        Assert.Equal(cash + takings, game.Cash);
    }

    private static int Charge(GameItem battery) => battery.GetTagInt(PowerHelper.POWER_SOURCE_ITEM_ENERGY);

    // Where each of the player's things lies: its identifier, its container's and its cell.
    private static List<string> Places(TestGame game) =>
        [
            .. new[] { game.Showcase, SampleGoods.Inside(game.Entry.dossier), SampleGoods.Inside(game.Entry.trashcan) }
                .SelectMany(place => place.childItems)
                .Select(item => $"{item.identifier} {item.shape.minX},{item.shape.minY}"),
        ];

    private static void PassTheDay(TestGame game, bool janitor)
    {
        game.OpenShutter(keepQueue: false);
        game.CloseShutter();
        game.Click("Store fixtures/Bed");
        var checkbox = EndOfDayUIManager.Instance.rows.Single(row =>
            row.Service == StoreService.GetJanitorialService()
        );
        if (checkbox.Service.isUsing != janitor)
            game.Click(checkbox.Checkbox);
        game.Click("End Day");
        game.WaitUntil(() => !game.StoreScreen.blackscreen.Node.ActiveSelf);
    }

    private static string ShownPrice(TestGame game) =>
        DialogUIManager.RemoveTag(game.Tablet.frame!.content.GetAllInChildren<Label>().ElementAt(1).Text).Trim();
}
