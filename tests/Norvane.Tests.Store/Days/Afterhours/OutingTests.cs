/*
 * Plays evenings out through the screen: close the shutter, use the door, choose what to carry,
 * travel, act there, go home and sleep. Each test has its own game, opened in a field and disposed
 * afterwards, while the map and station are reached through static instances. Clicks drive most
 * steps, and assertions read both the visible text and the state behind it. Some tests set the
 * day, stock or credit directly to reach a case quickly, and must do so before the map or place
 * that shows it is opened.
 */
namespace Norvane.Tests.Days.Afterhours;

/// <summary>Evenings out, played with the mouse from a run that skipped the introduction.</summary>
public sealed class OutingTests : IDisposable
{
    readonly TestGame game = TestGame.OpenStore(choose: choice => choice.skipIntro = true);

    /// <summary>
    /// Read through the singleton at each use, so no test holds on to a map from before a new run.
    /// </summary>
    static MapUIManager Map => MapUIManager.Instance;

    NorvaneEntry Entry => game.Entry;

    public void Dispose() => game.Dispose();

    /// <summary>Moves the station's clock to a day, as its morning would.</summary>
    static void MorningOf(int day)
    {
        // OnNewDay takes no day, so the counter has to be set first. The days between are skipped,
        // not played: day 7 is a Sunday and day 8 a Monday.
        StoreStation.Instance.dayCounter = day;
        AfterhourEvents.OnNewDay();
    }

    // Some mornings begin with the night's report.
    void StartTheDayIfAsked()
    {
        // Clicking only when the button is visible lets callers use this after any night, with or
        // without a report.
        if (game.Sees("Start the day"))
            game.Click("Start the day");
    }

    void PlayADay()
    {
        StartTheDayIfAsked();
        game.PassAnEmptyDay();
    }

    /// <summary>Home from the evening out, to bed and into the next morning.</summary>
    void GoHomeToBed()
    {
        // The evening has to end before sleeping, and the report, if one shows, is dismissed last
        // so the caller starts in a playable morning.
        game.GoHome();
        game.Sleep();
        StartTheDayIfAsked();
    }

    [Fact]
    public void A_search_at_the_dumping_ground_uses_an_attempt_and_raises_the_risk()
    {
        game.GoOut(AfterhourLocation.DUMPING_GROUND);

        Assert.Equal(AfterhourLocation.DUMPING_GROUND, Map.Current?.Id);
        Assert.False(game.Sees("VERSION"), "The version line shows through the station's frame.");
        // These are the opening figures of an ordinary night; one search then costs one attempt
        // and lifts the cut from 5% to 6% and the bad injury from 1% to 1.25%.
        game.AssertSees("Searches left tonight: 5");
        game.AssertSees("Chance of a cut: 5.00%");
        game.AssertSees("Chance of a bad injury: 1.00%");

        game.Click("Search the Heap");
        game.Step();

        // The find was named, but not where it lay: the ground is left behind unless it is packed.
        var find = Assert.Single(Entry.afterhourInventory.childItems);
        game.AssertSees($"{find.GetDisplayName()}. It's on the ground at your feet");
        game.AssertSees("Searches left tonight: 4");
        game.AssertSees("Chance of a cut: 6.00%");
        game.AssertSees("Chance of a bad injury: 1.25%");
    }

    // Out with empty pockets, a keeper was told the find lay "by your bag", and there was no bag.
    [Theory]
    [InlineData(false, "It's on the ground at your feet: only what is in your pockets comes home.")]
    [InlineData(true, "It's on the ground by your bag: only what is in your bag or pockets comes home.")]
    public void A_heap_find_is_said_to_lie_by_a_bag_only_when_one_was_taken(bool bagged, string said)
    {
        // Stocked before the door is used, so that the satchel is there to be offered among the
        // evening's choices.
        if (bagged)
            game.Stock("satchel");
        game.OpenShutter(keepQueue: false);
        game.CloseShutter();
        game.Click("Store fixtures/Door");
        // The door asks first only when goods lie on the back counter, so the panel may be missing
        // or inactive here.
        if (Map.confirmationPanel is { ActiveSelf: true })
            game.Click("Go Out");
        // The first choice is going out with empty pockets, and the last is the satchel stocked
        // above.
        var choice = bagged ? Entry.choices!.Last() : Entry.choices![0];
        game.DoubleClick(((GameItemElement)choice.item).background);
        game.Wait(1);
        game.TravelTo(AfterhourLocation.DUMPING_GROUND);
        // Proves the choice took effect before the wording is checked; otherwise a wrong pick
        // could look like a wrong sentence.
        Assert.Equal(bagged, Entry.afterhourPocketSlotInvBackpack.childItems.Count > 0);

        game.Click("Search the Heap");
        game.Step();

        game.AssertSees(said);
    }

    // Back from the heap, a keeper found a satchel and a bottle on the back counter and had to guess that the cassettes
    // were in the satchel: the homecoming names what came back, what a bag holds, and where it lies.
    [Theory]
    [InlineData(
        true,
        "Home from the evening. Satchel (holding Nutrifruit ×2), Canned Meat: on the back counter. Whatever is in a bag"
            + " stays in it, out of sight, until you double-click the bag to open it."
    )]
    [InlineData(false, "Home from the evening, with nothing in your pockets.")]
    public void Coming_home_from_an_evening_says_what_came_home_and_where_it_lies(bool carrying, string said)
    {
        game.Stock("satchel");
        game.OpenShutter(keepQueue: false);
        game.CloseShutter();
        game.Click("Store fixtures/Door");
        if (Map.confirmationPanel is { ActiveSelf: true })
            game.Click("Go Out");
        // The satchel is stocked in both cases, so the empty-handed case also shows that a bag
        // left at home isn't reported as brought back.
        var choice = carrying ? Entry.choices!.Last() : Entry.choices![0];
        game.DoubleClick(((GameItemElement)choice.item).background);
        game.Wait(1);
        game.TravelTo(AfterhourLocation.DUMPING_GROUND);
        if (carrying)
        {
            var satchel = Entry.afterhourPocketSlotInvBackpack.childItems.Single();
            // TryAccept signals refusal with a negative number. Two separate fruits go in, which
            // the message must gather into "Nutrifruit ×2".
            for (var fruit = 0; fruit < 2; fruit++)
                Assert.True(GraphUtils.TryAccept(satchel, DirectoryMaster.Item("nutrifruit", isOwned: true)) >= 0);
            // A loose item beside the bag checks that the message lists pocket goods separately
            // from what the bag holds.
            game.Stock("processed_meat", into: Entry.afterhourPocketSlotInvLeft);
        }

        game.GoHome();

        game.AssertSees(said);
        // Waits one second past the notifier's duration. A message naming goods must still be
        // standing then, while the empty-handed one must have gone; sleeping clears either.
        game.Wait(ReputationUIManager.GetNotifierDuration() + 1);
        Assert.Equal(carrying, game.Sees("Home from the evening"));
        game.Sleep();
        Assert.False(game.Sees("Home from the evening"), "the word stood over the morning");
    }

    [Fact]
    public void Evenings_at_the_dumping_ground_turn_up_real_goods()
    {
        var finds = new List<GameItem>();
        for (var evening = 0; evening < 3; evening++)
        {
            game.GoOut(AfterhourLocation.DUMPING_GROUND);
            // At most five searches an evening, and fewer if the button stops being clickable, so
            // three evenings give at most fifteen chances at a find.
            for (var search = 0; search < 5 && game.CanClick("Search the Heap"); search++)
            {
                game.Click("Search the Heap");
                game.Step();
            }
            // The finds are copied out before the ground is emptied. Emptying it also means
            // nothing is left behind to raise the warning on the way home.
            finds.AddRange(Entry.afterhourInventory.childItems);
            Entry.afterhourInventory.ExpelAll();
            GoHomeToBed();
            game.OpenShutter(keepQueue: false);
            game.CloseShutter();
        }

        Assert.True(finds.Count >= 5, $"{finds.Count} finds");
        // An identifier missing from the item directory fails the test and is printed as the
        // reason.
        Assert.All(finds, find => Assert.True(DirectoryMaster.Has<GameItem>(find.identifier), find.identifier));
    }

    [Fact]
    public void On_the_third_day_the_map_shows_the_fresh_dump_and_the_heap_is_sharper()
    {
        // The run starts on day 1, so two played days lead to day 3, reached here through real
        // mornings rather than by setting the counter.
        PlayADay();
        PlayADay();
        Assert.Equal(3, game.Day);

        game.OpenMap();
        game.AssertSees("Fresh Dump");
        game.AssertSees("50% less rubbish among the finds");
        game.TravelTo(AfterhourLocation.DUMPING_GROUND);

        // Both risks stand at a quarter above an ordinary night before any search: 5% × 1.25 is
        // 6.25%, and 1% × 1.25 is 1.25%.
        game.AssertSees("Chance of a cut: 6.25%");
        game.AssertSees("Chance of a bad injury: 1.25%");
    }

    [Fact]
    public void Pockets_come_home_the_ground_is_lost_after_a_warning_and_the_door_stays_shut()
    {
        game.GoOut(AfterhourLocation.DUMPING_GROUND);
        var pocketed = game.Stock("nutrifruit", into: Entry.afterhourPocketSlotInvLeft);
        // One item in a pocket and one on the ground, so the same trip home shows both outcomes.
        var dropped = game.Stock("processed_meat", into: Entry.afterhourInventory);

        game.Click("Go Home");
        game.AssertSees("stays here");
        // Backing out of the warning must leave the evening running, which the current place still
        // being set confirms.
        game.Click("Stay");
        game.Wait(1);
        Assert.NotNull(Map.Current);

        game.GoHome();

        Assert.Null(Map.Current);
        // Leaving out the evening's inventories means the pocketed item counts only if it has
        // really moved home. The dropped one is sought with the default search and must not turn
        // up.
        Assert.Contains(pocketed, Entry.GetAllOwnedItems(includeAfterhour: false));
        Assert.DoesNotContain(dropped, Entry.GetAllOwnedItems());
        Assert.Equal(0, game.Store.visitLeftTonight);
        // With no visit left tonight, the door must not open the window of evening choices again.
        game.Click("Store fixtures/Door");
        Assert.False(Entry.responseWindowClosable.IsVisible());
    }

    [Fact]
    public void The_morning_after_an_evening_out_the_landlord_can_be_answered()
    {
        game.GoOut(AfterhourLocation.DUMPING_GROUND);
        game.Click("Search the Heap");
        GoHomeToBed();
        // Read after the night has passed, so the difference in cash is the rent alone and nothing
        // from the evening.
        var (cash, rent) = (game.Cash, game.Store.GetRentValue());

        game.ServeAndAnswer(StoreClientList.CreateLandlordClient(), "Here's your");

        Assert.Equal(cash - rent, game.Cash);
    }

    [Fact]
    public void Looking_at_the_map_and_closing_it_keeps_the_evenings_visit()
    {
        game.OpenMap();
        game.Click("TransitSystem/Close");
        game.Step();

        // Only travelling spends the visit: opening and closing the map leaves it at one, so the
        // door still offers the evening's choices.
        Assert.Equal((1, ""), (game.Store.visitLeftTonight, Map.LastVisitedTonightId));
        game.Click("Store fixtures/Door");
        Assert.True(Entry.responseWindowClosable.IsVisible());
    }

    [Fact]
    public void The_map_says_a_quiet_night_is_quiet_and_asks_for_a_place_until_one_is_picked()
    {
        game.OpenMap();
        game.AssertSees("Click a lit card above to pick tonight's place, then Travel.");
        game.AssertSees("Nothing out of the ordinary tonight.");

        // Picking a card is enough to remove the prompt; no travel is needed.
        game.Click("Card_" + AfterhourLocation.DUMPING_GROUND);

        Assert.False(game.Sees("Click a lit card above to pick tonight's place, then Travel."));
    }

    [Fact]
    public void Dr_Varevur_is_closed_on_mondays_and_cannot_be_picked()
    {
        MorningOf(8);
        game.OpenMap();

        game.AssertSees("Closed tonight");
        // The click is made although the card is closed, to show that it selects nothing. His card
        // is then read by position, so this check depends on the order of the cards.
        game.Click("Card_" + AfterhourLocation.DR_VAREVUR);
        Assert.Null(TransitUI.Selected);
        Assert.False(TransitUI.Cards[2].available);
    }

    [Fact]
    public void A_good_bought_on_a_sunday_in_the_workshop_comes_home_on_the_back_counter()
    {
        MorningOf(7);
        game.OpenMap();
        game.AssertSees("Sunday Discount");
        game.AssertSees("Prices 10% lower");
        game.TravelTo(AfterhourLocation.DR_VAREVUR);
        // The front counter shows the workshop's goods during the visit. Keeping this reference
        // lets the test follow the same object home instead of finding a lookalike.
        var good = game.FrontCounter.childItems.First();

        game.BuyInWorkshop(good);
        game.GoHome();

        Assert.Equal(game.BackCounter, good.parentInventory);
        Assert.True(GeneralHelper.IsItemOwned(good));
        // The workshop uses the shop's own front counter and till, so going home must clear the
        // unsold goods, hide the front window, put the credit text back in its default position
        // and leave no current client.
        Assert.Empty(game.FrontCounter.childItems);
        Assert.False(Entry.frontInvWindow.IsVisible());
        var till = game.StoreScreen.storeCreditDisplay;
        Assert.Equal(till.DefaultAnchoredPosition, till.creditDisplayText.Node.AnchoredPosition);
        Assert.Null(game.Store.CurrentClient);
    }

    // Low on the right, the workshop's panel hid the right pocket of the ground and pockets and cut its label short.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_workshop_s_panel_leaves_the_ground_and_pockets_whole(int width, int height)
    {
        game.Resize(width, height);
        MorningOf(7);
        game.OpenMap();
        game.TravelTo(AfterhourLocation.DR_VAREVUR);
        // A bag in its slot shows its inside there, which widens the window.
        game.Stock("satchel", into: Entry.afterhourPocketSlotInvBackpack);
        // The layout is given three steps to take in the widened window before the rectangles are
        // measured.
        game.Step(3);

        var panel = game.Find("Workshop").ScreenRect();
        var ground = Entry.afterhourWindow.outsideBorder.rectangle.ScreenRect();
        Assert.False(panel.Overlaps(ground), $"the panel at {panel} lies over the ground and pockets at {ground}");
    }

    [Fact]
    public void At_the_commissary_a_stamp_buys_a_ration_onto_the_ground()
    {
        // Set before going out.
        game.Store.isStampIntroduced = true;
        var commissary = game.Store.commissaryData;
        // The starting stock is fixed at seven lines, the second with eight and the others with
        // four, which the count after the purchase builds on.
        Assert.Equal([4, 8, 4, 4, 4, 4, 4], commissary.commissaryItemDatas.Select(line => line.StockCount));
        game.Stock("food_stamp");

        game.GoOut(AfterhourLocation.COMMISSARY);
        game.Click("Go to the Counter");
        game.Click("Redeem Food Stamps");
        // The credit is noted between redeeming and buying. One stamp gives 40, the ration costs
        // 25 and leaves 15, and the stock falls from 4 to 3.
        var tokens = commissary.redeemedCredit;
        game.Click("Good processed_meat/Buy");

        Assert.Equal((40, 15, 3), (tokens, commissary.redeemedCredit, commissary.GetStock("processed_meat")));
        // The purchase lands on the ground and not in a pocket, so it would still have to be
        // packed to come home.
        Assert.Contains(Entry.afterhourInventory.childItems, item => item.identifier == "processed_meat");
    }

    [Fact]
    public void Dr_Varevur_met_in_his_workshop_counts_as_a_face_seen_today()
    {
        game.GoOut(AfterhourLocation.DR_VAREVUR);

        // Nothing is bought or said: arriving alone must put him last in the history and record
        // today as the day he was shown.
        Assert.Equal("inventor", StoreClientManager.Current.spriteShownHistory.LastOrDefault());
        Assert.Equal(StoreStation.GetDayCounter(), StoreClientManager.Current.spriteLastShownDay["inventor"]);
    }

    [Fact]
    public void A_second_run_makes_the_map_and_the_workshop_tablet_anew()
    {
        // The first visit makes sure the map and tablet have been built once, so the second run
        // would show any stale object carried over from it.
        game.GoOut(AfterhourLocation.DR_VAREVUR);
        game.GoHome();

        game.StartRun(choice => choice.skipIntro = true);
        game.GoOut(AfterhourLocation.DR_VAREVUR);
        game.Click("DrVarevurTablet");

        Assert.True(game.Tablet.IsOpen);
    }

    [Fact]
    public void Goods_on_the_back_counter_make_the_door_ask_before_the_evening_choice()
    {
        game.Stock("nutrifruit", into: game.BackCounter);
        game.Allow("Creating dummy GameItem");
        game.OpenShutter(keepQueue: false);
        game.CloseShutter();

        game.Click("Store fixtures/Door");
        game.AssertSees("There are still goods on the back counter");
        // The question comes first, and the window of choices stays hidden until the player
        // confirms with Go Out.
        Assert.False(Entry.responseWindowClosable.IsVisible());

        game.Click("Go Out");
        Assert.True(Entry.responseWindowClosable.IsVisible());
    }

    [Fact]
    public void Goods_left_on_the_back_counter_wait_there_untouched_through_a_workshop_visit()
    {
        var waiting = game.Stock("nutrifruit", into: game.BackCounter);
        // The position is noted as well as the counter, so a return to the right counter but a
        // different spot still fails.
        var cells = (waiting.modifiedShape.minX, waiting.modifiedShape.minY);

        game.GoOut(AfterhourLocation.DR_VAREVUR);
        // During the visit the goods are held in another inventory and the back counter stands
        // empty; going home moves them back.
        Assert.Equal(Entry.backInvinvElementCounter, waiting.parentInventory);
        Assert.Empty(game.BackCounter.childItems);
        game.GoHome();

        Assert.Equal(game.BackCounter, waiting.parentInventory);
        Assert.Equal(cells, (waiting.modifiedShape.minX, waiting.modifiedShape.minY));
    }

    [Fact]
    public void Six_places_make_two_pages_and_the_last_card_stands_in_the_middle()
    {
        // Introducing stamps brings in the commissary. With the dumping ground, the workshop and
        // the three places registered below, that makes six, and they must be registered before
        // the map opens.
        game.Store.isStampIntroduced = true;
        foreach (var id in (string[])["night_market", "chapel", "hull_walk"])
            AfterhourLocation.Register(new DelegateAfterhourLocation { id = id, title = () => id });
        game.OpenMap();
        // Something is picked on the first page so that the last assertion can show that turning
        // the page clears the selection.
        game.Click("Card_" + AfterhourLocation.DUMPING_GROUND);

        game.Click("TransitSystem/Next");

        // Five cards fill the first page, so the sixth place, registered last, is alone on the
        // second.
        Assert.Equal((2, "hull_walk"), (TransitUI.PageCount, TransitUI.Cards.Single().location.Id));
        Assert.Equal(704, TransitUI.Cards.Single().Node.AnchoredPosition.X);
        Assert.Null(TransitUI.Selected);
    }
}
