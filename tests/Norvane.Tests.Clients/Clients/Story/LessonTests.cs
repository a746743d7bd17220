using System.Text.RegularExpressions;
using static Norvane.Clients.StoreClientListStory;

namespace Norvane.Tests.Clients;

public sealed class LessonTests : StoryTest
{
    [Fact]
    public void The_first_day_teaches_a_purchase_and_a_sale_and_ends_with_the_posters()
    {
        Game.OpenShutter();

        HearNext("mentor");
        SeeOut();
        DialogSettingUIManager.Instance.CloseUI();

        HearNext("food_scav_story");
        var goods = OnOffer();
        Assert.Equal(
            ["cat_bar", "galaxy_blend", "galaxy_blend", "soda_red", "soda_red"],
            goods.Select(good => good.identifier).Order()
        );
        Game.Buy(goods);
        SeeOut();
        var cashAfterBuying = Game.Cash;

        HearNext("spacerFoodStory");
        Game.Sell(goods[0]);
        Listen();
        Game.Dismiss();

        HearNext("spacerFoodStory2");
        Game.Dismiss();
        HearNext("wanted_intro");
        SeeOut();
        Game.CloseShutter();

        Assert.InRange(Game.Cash, cashAfterBuying + 1, Game.StartingCash);
        Assert.Equal((2, 1), (Owned("tutorial_page"), Owned("wanted_paper")));
        Assert.Equal(PlayerStore.StoreState.CLOSED, Store.storeState);

        void HearNext(string identifier)
        {
            Game.Ring();
            Assert.Equal(identifier, Store.CurrentClient?.identifier);
            Listen();
        }
    }

    [Theory]
    [InlineData(1920, 1080, false)]
    [InlineData(1280, 720, false)]
    [InlineData(1920, 1080, true)]
    [InlineData(1280, 720, true)]
    public void Hespers_question_of_talking_speed_covers_no_open_window_nor_the_wall_she_sends_you_to(
        int width,
        int height,
        bool calendarOpen
    )
    {
        Game.Resize(width, height);
        Game.OpenShutter();
        Game.Ring();
        Listen();
        if (calendarOpen)
            Game.Click("Store fixtures/Calendar");
        SeeOut();
        Game.Step();

        var settings = ScreenArea.Of(Game.Find("Dialogue settings"));
        var kept = new[] { "Store fixtures/Calendar", "Store fixtures/Clientele display" }
            .Select(fixture => ScreenArea.Of(Game.Find(fixture)))
            .ToList();
        if (calendarOpen)
            kept.Add(ScreenArea.Of(AdvCalendarUIManager.Instance.UIPanel));
        Assert.All(kept, area => Assert.False(settings.Overlaps(area)));
        Assert.True(ScreenArea.IsOnScreen(settings));
    }

    // Her lesson on fakes stood ten lines tall in the bubble at 1280 x 720, over the hatch and its signs, line after line.
    [Fact]
    public void Each_line_of_Hespers_lesson_on_fakes_stands_in_a_short_bubble()
    {
        Game.Resize(1280, 720);
        Game.OpenShutter(keepQueue: false);
        var bubble = Game.Conversation.clientBubble;
        var tallest = (lines: 0, words: "");
        var said = new HashSet<string>();

        Game.Serve(CreateMentorClientVisualInspection());
        Game.HurryUntil(() =>
        {
            if (bubble.Node.ActiveInHierarchy)
                said.Add(bubble.textfield.Text);
            if (bubble.Node.ActiveInHierarchy && bubble.textfield.LineTops.Count > tallest.lines)
                tallest = (bubble.textfield.LineTops.Count, bubble.textfield.Text);
            return Store.CurrentClient is null;
        });

        Assert.True(tallest.lines <= 6, $"{tallest.lines} lines tall: {tallest.words}");
        // Shortened, the lesson no longer spoke of the glass's fifth box, which neither the guide nor the chart shows.
        Assert.Contains(said, line => line.Contains("box's shape", StringComparison.Ordinal));
    }

    [Fact]
    public void Hesper_calls_the_bag_she_leaves_by_the_name_it_bears()
    {
        Game.OpenShutter(keepQueue: false);

        Meet(StoreClientListDict.CreateStoreClient("mentorAfterhours"));

        var bag = Assert.Single(Game.FrontCounter.childItems, item => item.identifier == "fanny_pack");
        var said = string.Join(' ', Store.dialogHistory);
        Assert.Contains(bag.GetDisplayName(), said, StringComparison.OrdinalIgnoreCase);
    }

    // What she said of the bag was read again nearly word for word in the note she left a moment later.
    [Fact]
    public void Hesper_s_lines_on_the_night_do_not_say_again_what_her_note_on_it_says()
    {
        Game.OpenShutter(keepQueue: false);
        Meet(StoreClientListDict.CreateStoreClient("mentorAfterhours"));
        var said = Store.dialogHistory.ToList();
        var note = Assert.Single(Game.FrontCounter.childItems, item => item.identifier == "tutorial_page");

        Game.DoubleClick(GameSession.PictureOf(note));
        Game.Step(2);

        Game.AssertSees("After Hours");
        var written = Runs(string.Join(' ', Game.Texts()));
        Assert.All(said, line => Assert.Empty(Runs(line).Intersect(written)));

        // Five words in the same order are a sentence read twice.
        static HashSet<string> Runs(string text)
        {
            var words = Regex.Split(text.ToLowerInvariant(), @"[^a-z']+").Where(word => word.Length > 0).ToList();
            return
            [
                .. Enumerable
                    .Range(0, Math.Max(0, words.Count - 4))
                    .Select(at => string.Join(' ', words[at..(at + 5)])),
            ];
        }
    }

    // A glass already lay on the counter when she said "drag my glass onto the pack", and she left a second one only at
    // the end: a player could not tell which one she meant, nor what the counter's was for. And "the glass on your
    // counter is for faces" was said as hers lay on the front counter: the desk's is named by the scale beside it.
    [Fact]
    public void Hesper_names_the_magnifier_she_leaves_apart_from_the_glass_on_the_counter()
    {
        Game.OpenShutter(keepQueue: false);

        Meet(CreateMentorClientVisualInspection());

        var glass = Assert.Single(Game.FrontCounter.childItems, item => item.identifier == "magnifier");
        var drag = Assert.Single(Store.dialogHistory, line => line.Contains("Drag", StringComparison.Ordinal));
        Assert.Contains(glass.GetDisplayName(), drag, StringComparison.OrdinalIgnoreCase);
        // Said before the glass is laid, the line itself says where hers will lie and that the desk's is not it: a
        // player dragged the glass by the scale onto the pack, and nothing happened.
        Assert.Contains("front counter", drag, StringComparison.Ordinal);
        Assert.Contains("not the glass by your scale", drag, StringComparison.Ordinal);
        Assert.Contains(Store.dialogHistory, line =>
            line.Contains("glass by your scale is for faces", StringComparison.Ordinal)
        );
        Assert.DoesNotContain(Store.dialogHistory, line => line.Contains("on your counter", StringComparison.Ordinal));
    }

    // "Drag the magnifier I'll leave on the front counter onto the pack" came several lines before either lay there,
    // and a player looked for them at once. Whatever she sends the player to do with her glass before it lies there,
    // the line opens on when it can be done.
    [Fact]
    public void Hesper_says_her_magnifier_is_to_come_before_she_tells_what_to_do_with_it()
    {
        Game.OpenShutter(keepQueue: false);
        var bubble = Game.Conversation.clientBubble;
        var early = new HashSet<string>();

        Game.Serve(CreateMentorClientVisualInspection());
        Game.HurryUntil(() =>
        {
            if (
                bubble.Node.ActiveInHierarchy
                && !Game.FrontCounter.childItems.Any(item => item.identifier == "magnifier")
            )
                early.Add(bubble.textfield.Text);
            return Store.CurrentClient is null;
        });

        var told = early.Where(line => Regex.IsMatch(line, @"\b(Drag|tick it)\b")).ToList();
        Assert.NotEmpty(told);
        Assert.All(told, line => Assert.Matches(@"^(When|Once)\b", line));
        Assert.Contains(Game.FrontCounter.childItems, item => item.identifier == "magnifier");
    }

    // Rorero said to tick him among a dozen other lines and went; at bedtime his line stood unticked like the others,
    // and the keeper learnt from the next morning's litter that he comes only when ticked. The night he is first on
    // the list, it says so beside him; the night after, he is one of the others. Insurance does nothing to be done: it
    // covers the night.
    // It comes unticked, and its grey word was missed among the machines' (day 13): until ticked, its row says it is
    // not and its word stands red, saying it is not done tonight.
    [Theory]
    [InlineData(
        10,
        "janitorIntroduction",
        "Janitor",
        "New tonight: Janitor. Not ticked, so not done tonight: tick it above.",
        "New tonight: Janitor. Done only on nights it is ticked."
    )]
    [InlineData(
        4,
        "insuranceIntroduction",
        "Insurance",
        "New tonight: Insurance. Not ticked, so no cover tonight: tick it above.",
        "New tonight: Insurance. Covers only the nights it is ticked."
    )]
    public void The_night_a_service_is_first_offered_the_list_says_it_counts_only_when_ticked(
        int day,
        string visitor,
        string service,
        string unticked,
        string word
    )
    {
        MeetOn(day, visitor);
        Game.CloseShutter();
        Game.Click("Store fixtures/Bed");
        Game.AssertSees(unticked);
        Game.AssertSees("new tonight: not ticked");
        Assert.Equal(TabletStyle.RED, Game.Find<Label>(unticked).Color);

        Game.Click(service);
        Game.AssertSees(word);
        Assert.Equal(TabletStyle.INK, Game.Find<Label>(word).Color);
        Assert.False(Game.Sees("not ticked"));
        EndOfDayUIManager.Instance.CloseUI();

        StoreStation.Instance.dayCounter = day + 1;
        Game.Click("Store fixtures/Bed");
        Game.AssertSees(service);
        Assert.False(Game.Sees(word));
    }

    // A keeper who slept past Rorero's new line at bedtime read the next morning that nobody had swept, and took it that
    // the Janitor had never been offered. That morning says where he was: on last night's list for the first time, and
    // not ticked. On later mornings the line on the litter stands alone.
    [Fact]
    public void The_morning_after_the_janitor_was_first_left_unticked_says_he_was_new_on_the_list()
    {
        MeetOn(10, "janitorIntroduction");
        Game.CloseShutter();
        Game.Sleep();

        var firstNight = LocHelper.GetLocalizedMechanic("mech_nightlog_janitor_first_night_unticked");
        var page = Game.Texts();
        var litter = page.FindIndex(line => line.Contains("Nobody swept last night."));
        Assert.True(litter >= 0, "The morning says nothing of the litter.");
        Assert.Contains(firstNight, page[litter + 1]);

        Game.OpenShutter(keepQueue: false);
        Game.CloseShutter();
        Game.Sleep();
        Game.AssertSees("Nobody swept last night.");
        Assert.False(Game.Sees(firstNight));
    }

    [Theory]
    [InlineData("mentor_visual_inspection", "magnifier")]
    [InlineData("mentor_sec_record", "intel_sec")]
    [InlineData("wanted_intro", "wanted_paper")]
    [InlineData("zoza_network_reminder", "zov_card")]
    [InlineData("janitorUEIntroduction", "exchange_directive")]
    public void A_gift_is_not_lost_to_a_full_counter(string visitor, string gift)
    {
        Game.OpenShutter(keepQueue: false);
        FillTheFrontCounter();

        Meet(StoreClientListDict.CreateStoreClient(visitor));

        Assert.Contains(Game.MainStock.childItems, item => item.identifier == gift && GeneralHelper.IsItemOwned(item));
    }

    [Fact]
    public void The_network_agent_waits_while_the_player_browses_and_then_leaves_his_number()
    {
        MeetOn(7, "zoza2");
        Assert.True(ZozaNetworkUI.IsOpen);
        Assert.Equal((200, 0), (Store.zozaFavor, Owned("zov_card")));

        ZozaNetworkUI.Close();
        SeeOut();
        Meet(CreateNetworkReminder());

        Assert.Equal(1, Owned("zov_card"));
        Assert.Equal(StorePhoneClient.PhoneState.Regular, StorePhoneClient.GetZozaPhoneClient()!.phoneState);
    }

    // On day 7 the catalogue said "Zoza's favour: 200" and a purchase "200 favour spent", and nothing had said that the
    // keeper earned favour, from whom, or how much of it the network had just given.
    [Theory]
    [InlineData("normal", "since your first deal: a little of every trade at this counter", 200)]
    [InlineData("hard", "Paying for our nightly services earns it", 100)]
    [InlineData("challenge", "Paying for our nightly services earns it", 0)]
    public void The_network_agent_says_where_favour_comes_from_and_what_he_gives_before_the_catalogue_opens(
        string difficulty,
        string earned,
        int given
    )
    {
        Store.difficultyId = difficulty;
        MeetOn(7, "zoza2");
        Assert.True(ZozaNetworkUI.IsOpen);

        Assert.Contains(Store.dialogHistory, line => line.Contains(earned));
        Assert.Contains(Store.dialogHistory, line => line.Contains("spent before a single credit"));
        var welcome = Store.dialogHistory.Where(line => line.Contains("to welcome you", StringComparison.Ordinal));
        Assert.Equal(given > 0 ? [$"to welcome you, {given} favour, in your name"] : [], welcome.Select(Welcome));
        Assert.Equal(given, Store.zozaFavor);

        static string Welcome(string line) => Regex.Match(line, @"to welcome you, \d+ favour, in your name").Value;
    }

    // What to mind while choosing was said only once the catalogue had been closed: it is said before it opens. Asked
    // for drinking water from the next day, the keeper had no lead to the water trade.
    [Fact]
    public void The_network_agent_says_how_upgrades_are_bought_and_that_water_is_sold_before_the_catalogue_opens()
    {
        MeetOn(7, "zoza2");
        Assert.True(ZozaNetworkUI.IsOpen);

        Assert.Contains(Store.dialogHistory, line => line.Contains("new trades (water"));
        Assert.Contains(Store.dialogHistory, line => line.Contains("open the way to others"));
        Assert.Contains(Store.dialogHistory, line => line.Contains("paid for up front"));
        ZozaNetworkUI.Close();
        SeeOut();
        Assert.Single(Store.dialogHistory, line => line.Contains("open the way to others"));
    }

    // Once the catalogue was closed the agent said "Whatever you left in it today will still be there tomorrow.", of
    // nothing named, and nothing is left anywhere: what the keeper did not buy is what stays on offer.
    [Fact]
    public void The_network_agent_says_after_the_catalogue_that_what_was_not_bought_stays_on_offer()
    {
        MeetOn(7, "zoza2");
        ZozaNetworkUI.Close();
        SeeOut();

        Assert.Contains(Store.dialogHistory, line => line.Contains("don't buy today will still be in the catalogue"));
        Assert.DoesNotContain(Store.dialogHistory, line => line.Contains("left in it"));
    }

    [Fact]
    public void The_board_comes_back_a_week_after_being_put_off_and_takes_its_fee()
    {
        MeetOn(8, "appraisalBoardIntro");
        Answer("dialog_appraisal_board_choice_later");
        for (var day = 9; day < 15; day++)
            Assert.Null(ArrivalOn(day, "appraisalBoardIntro2"));
        var cash = Game.Cash;

        MeetOn(15, "appraisalBoardIntro2");
        Answer("dialog_appraisal_board_choice_join", 85);

        Assert.True(Store.isAppraisalIntroduced);
        Assert.Equal((cash - 85, 1), (Game.Cash, Owned("cert1")));
    }

    [Fact]
    public void The_board_cannot_be_joined_with_money_spent_while_it_was_talking()
    {
        var question = Meet(CreateStoryAppraisalBoard()).mainDialogue.LastLine();
        Assert.True(question.IsChoiceEnabledAt(2));

        Store.playerCash = 84;

        Assert.False(question.IsChoiceEnabledAt(2));
    }

    [Fact]
    public void A_buyer_rung_away_mid_line_leaves_his_request_unsaid_by_the_inventor_after_him()
    {
        var buyer = ArrivalOn(6, "lower_level_flexi_buyer");
        var inventor = StoreClientListDict.CreateStoreClient("inventorIntro");
        Game.Serve(buyer!);
        Game.Press(Key.Space);
        Store.storeClientManager.clientStack.Insert(0, inventor);
        // The bell waits until his first words have stood a moment, and he has more to say after them.
        Game.WaitUntil(() => Game.StoreScreen.IsClientHeard);
        Game.Click("Store fixtures/Bell");
        Game.WaitUntil(() =>
            Store is { CurrentClient: var now, isClientArrived: true }
            && now == inventor
            && !Game.StoreScreen.isAboutToStartMainDialog
        );

        Listen();

        Assert.True(Story.isVarevurIntroduced);
        Assert.True(inventor.dismissable);
        Assert.Single(OnOffer(), item => item.identifier == "furnace");
    }

    [Fact]
    public void The_inventor_sets_the_furnace_down_while_he_says_here_it_is()
    {
        Game.Serve(ArrivalOn(6, "inventorIntro")!);
        var line = LocHelper.GetLocalizedDialogue("dialog_inventor_intro_11");
        Game.HurryUntil(() =>
            Game.Conversation.clientBubble is { IsTyping: false, textfield.Text: var shown } && shown == line
        );

        Game.Wait(Game.Conversation.GetCurrentDialog()!.endActionDelay + 0.1f);

        Assert.Equal(line, Game.Conversation.clientBubble.textfield.Text);
        Assert.Single(OnOffer(), item => item.identifier == "furnace");
    }

    // Told to lift it from the bottom, a keeper who took it by the middle found it went nowhere: wherever its picture
    // shows, from the chimney to the feet, a press carries the furnace, at either size.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_inventor_s_furnace_is_carried_from_wherever_it_is_taken_hold_of(int width, int height)
    {
        Game.Resize(width, height);
        Game.Serve(ArrivalOn(6, "inventorIntro")!);
        Game.HurryUntil(() => OnOffer().Any(item => item.identifier == "furnace"));
        var furnace = (GameItemElement)OnOffer().Single(item => item.identifier == "furnace");
        var (counter, mat) = (Game.FrontCounter, Game.BackCounter);
        // Where the art has paint, in its 48 art pixels a side: the chimney, the top, the fire, the gauge, the feet.
        (float x, float y)[] held = [(34, 6), (24, 12), (18, 28), (40, 20), (8, 45), (40, 45), (24, 40)];

        foreach (var (x, y) in held)
        {
            var picture = ScreenArea.Of(furnace.background.rectangle);
            var point = new Vector2(picture.X + picture.Width * x / 48, picture.YMax - picture.Height * y / 48);
            Game.Drag(point, Stockroom.At(mat, 9, 2));
            Game.Step(2);
            Assert.True(furnace.parentInventory == mat, $"Taken at ({x}, {y}) of its art, the furnace stayed put.");
            Game.Drag(furnace.background, Stockroom.At(counter, 9, 2));
            Game.Step(2);
            Assert.Same(counter, furnace.parentInventory);
        }
    }

    // Told to hang on to the scrap "a day", the keeper sold it the next morning to the buyer who came before the doctor;
    // told to keep it "till he's been", a keeper who had missed the line before could not tell who was meant.
    // At either size each of the seller's lines stands short of the tallest bubble the hatch has room for.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_scrap_seller_says_to_keep_the_scrap_until_the_furnace_doctor_has_been(int width, int height)
    {
        Game.Resize(width, height);
        var bubble = Game.Conversation.clientBubble;
        var tallest = 0;
        Game.Serve(CreateStoryScrapSeller());

        Game.HurryUntil(() =>
        {
            if (bubble.Node.ActiveInHierarchy)
                tallest = Math.Max(tallest, bubble.textfield.LineTops.Count);
            return Game.Conversation.GetCurrentDialog() is null;
        });

        var advice = Game.Store.dialogHistory.Single(line => line.Contains("hang on to it"));
        Assert.Contains("till the doctor's been", advice);
        Assert.Contains(Game.Store.dialogHistory, line => line.Contains("mad doctor Varevur's"));
        Assert.DoesNotContain("a day", advice);
        Assert.True(tallest <= 5, $"a line {tallest} lines tall");
    }

    // Told to press and hold the gun under the counter's edge, the keeper found none there: it was set down only as
    // that line ended.
    [Fact]
    public void The_shotgun_lies_under_the_counter_by_the_time_hesper_points_at_it()
    {
        Game.Serve(CreateMentorShotgun());
        Game.HurryUntil(() =>
            Game.Conversation.GetCurrentDialog()?.plainText?.Contains("under the edge of the counter") == true
        );
        Game.WaitUntil(() => !Game.Conversation.clientBubble.IsTyping);

        Assert.Contains("under the edge of the counter", Game.Conversation.clientBubble.textfield.Text);
        Assert.True(StoreUIManager.Instance.shotgun.ActiveInHierarchy);
        Assert.True(Store.isShootingUnlocked);
    }

    [Fact]
    public void The_first_furnace_is_discounted_and_comes_with_what_it_needs()
    {
        MeetOn(6, "inventorIntro");
        var furnace = Assert.Single(OnOffer());
        var cheese = Game.Stock("processed_cheese", Game.BackCounter);

        GraphUtils.TryAcceptAll(Game.BackCounter, furnace);
        Game.OpenTablet();
        Game.Step(2);
        Assert.Equal(Game.FrontCounter, cheese.parentInventory);
        Assert.NotNull(furnace.FindItemFeatureByID("firstTimeDiscount"));
        Game.PressDeal();
        SeeOut();

        Assert.Equal((1, 1, 2), (Owned("furnace"), Owned("ingot_book"), Owned("flux_agent")));
        Assert.Null(furnace.FindItemFeatureByID("firstTimeDiscount"));
    }

    // His battery, book and flux lay on the front counter after he had gone, and the next client found them there with
    // nothing to say whose they were.
    [Fact]
    public void What_dr_varevur_gives_is_said_to_be_his_gift_on_the_front_counter()
    {
        BuyDrVarevursFurnace();

        Game.AssertSees(
            "From Dr Varevur, yours to keep: Energy Credit, The Smelter's Companion and Flux (2), on your front counter. "
                + "They go into your stock as the next client comes."
        );
    }

    // Laid while he talked on, his battery, book and flux lay over an empty tablet with a total of 0, as a sale would:
    // the tablet says they are a gift as they are laid.
    [Fact]
    public void The_tablet_says_dr_varevurs_gifts_are_gifts_while_he_still_talks()
    {
        MeetOn(6, "inventorIntro");
        GraphUtils.TryAcceptAll(Game.BackCounter, Assert.Single(OnOffer()));
        Game.OpenTablet();
        Game.Step(2);
        Game.PressDeal();

        Game.WaitFor("A gift from Dr Varevur, with nothing to pay:");
        Assert.NotNull(Game.Conversation.GetCurrentDialog());
        Game.AssertSees(
            "A gift from Dr Varevur, with nothing to pay: Energy Credit, The Smelter's Companion and Flux (2), on your "
                + "front counter."
        );
    }

    // Officer Lun said to keep the posters in the papers tray while the word under them said to take them into the
    // stock: the word sends them where he does.
    [Fact]
    public void The_word_on_officer_luns_posters_sends_them_to_the_papers_tray_as_he_does()
    {
        Game.OpenShutter(keepQueue: false);

        Meet(CreateSecWantedIntroduction());

        Game.AssertSees(
            "From Officer Lun, yours to keep: Wanted Posters, on your front counter. "
                + "Drag them into your Papers Tray, by the monitor, before you close: whatever is left there walks overnight."
        );
        Assert.DoesNotContain(Game.Texts(), text => text.Contains("into your stock"));
    }

    // Laid on his second line, the word on his posters stood beside his bubble for the rest of his talk: two things to
    // read at once. It comes as he has had his say, and stays until the posters are taken off the counter.
    [Fact]
    public void The_word_on_officer_luns_posters_waits_until_he_has_had_his_say()
    {
        Game.OpenShutter(keepQueue: false);
        var notifier = ReputationUIManager.Instance.reputationNotifier;
        bool WordSeen() =>
            notifier.ActiveInHierarchy && !notifier.Get<FloatingNote>()!.IsWaiting && Game.Sees("yours to keep");
        var saidOver = new List<string>();

        Game.Serve(CreateSecWantedIntroduction());
        Game.HurryUntil(() =>
        {
            if (Game.Conversation.GetCurrentDialog() is { nextDialogue: not null } line && WordSeen())
                saidOver.Add(line.plainText ?? "");
            return Game.Conversation.GetCurrentDialog() is { nextDialogue: null };
        });
        Game.WaitUntil(() => !Game.Conversation.clientBubble.IsTyping);
        Game.Step(2);

        Assert.Empty(saidOver);
        Assert.True(WordSeen(), "the word on the posters is not up once he has had his say");
    }

    // Once the battery was in the stock the line still said it lay on the front counter, and with the rest left there
    // it stood over "CLOSED" and the evening's windows, of goods the keeper could no longer reach.
    [Fact]
    public void The_word_on_dr_varevurs_gifts_names_only_what_lies_there_and_goes_as_the_shutter_comes_down()
    {
        BuyDrVarevursFurnace();
        var credit = Game.FrontCounter.childItems.Find(gift => gift.GetDisplayName() == "Energy Credit");

        Game.Drag(((GameItemElement)credit!).background, Stockroom.At(Game.MainStock, 20, 8));
        Game.Step(2);

        Assert.Equal(Game.MainStock, credit.parentInventory);
        Game.AssertSees("From Dr Varevur, yours to keep: The Smelter's Companion and Flux (2), on your front counter.");
        Assert.DoesNotContain(Game.Texts(), text => text.Contains("yours to keep: Energy Credit"));

        Game.CloseShutter();

        Assert.False(Game.Sees("yours to keep"), "the word on the gifts is still up over the closed shutter");
    }

    // The furnace takes the whole mat, and the keeper's own goods went onto the client's side without a word: found
    // there beside the next client's, they were taken for someone else's.
    [Fact]
    public void Goods_of_ones_own_moved_off_the_mat_for_the_furnace_are_said_to_be_on_the_front_counter()
    {
        MeetOn(6, "inventorIntro");
        var furnace = Assert.Single(OnOffer());
        Game.Stock("processed_cheese", Game.BackCounter);
        Game.Stock("processed_cheese", Game.BackCounter);

        GraphUtils.TryAcceptAll(Game.BackCounter, furnace);
        Game.Step(2);

        Game.AssertSees(
            "The Furnace takes the whole mat, so your Processed Cheese and 1 more went onto the front counter."
        );
    }

    [Fact]
    public void The_scrapper_brings_a_real_wreck_and_can_be_sent_away_with_it()
    {
        Meet(CreateBrokenMachineIntroduction());
        Assert.True(Assert.Single(OnOffer()).IsTag("BROKEN_MACHINE_TAG"));

        Game.Dismiss();

        Assert.Null(Store.CurrentClient);
    }

    [Fact]
    public void The_water_buyer_goes_by_the_label()
    {
        var accepts = CreateStoryWaterBuyer().willAcceptItem!;

        Assert.True(accepts(WaterPremadeHelper.AccurateBaseWater("bottled_water")));
        Assert.True(accepts(WaterPremadeHelper.GhostWaterAsBaseWater("bottled_water")));
        Assert.False(accepts(WaterPremadeHelper.AccurateHighQualityWater("bottled_water")));
    }

    // Lun said what the posters were for among a dozen lines; a keeper learnt it the morning after a wanted man had been
    // served. The word on them, as they lie on the counter, says to look at them before dealing with anyone.
    [Fact]
    public void The_word_on_the_officers_posters_says_to_check_each_client_against_them_before_dealing()
    {
        Game.Serve(ArrivalOn(1, StoreClientManager.WANTED_INTRO_CLIENT_ID)!);

        Game.HurryUntil(() => Game.Sees("yours to keep") || Store.CurrentClient is null);

        var word = Assert.Single(Game.Texts(), text => text.Contains("yours to keep"));
        Assert.Contains("Wanted Posters", word);
        Assert.EndsWith(
            "Double-click the posters to see the faces, and check each new client against them before you deal.",
            word
        );
    }

    // Officer Lun's poster: at 1280 x 720 the word on it stood over his name on his bubble and over the count of those
    // waiting, and over "Day 1" on the calendar; held up while the poster lies there, it can stand where it hides none.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_word_on_a_gift_is_seen_clear_of_the_givers_bubble_and_name_and_the_readouts(int width, int height)
    {
        Game.Resize(width, height);
        var client = ArrivalOn(1, StoreClientManager.WANTED_INTRO_CLIENT_ID);
        Assert.NotNull(client);
        var notifier = ReputationUIManager.Instance.reputationNotifier;
        var screen = StoreUIManager.Instance;
        var (seen, covered) = (0, new HashSet<string>());

        Game.Serve(client);
        Game.HurryUntil(() =>
        {
            var note = notifier.Get<FloatingNote>()!;
            if (notifier.ActiveInHierarchy && !note.IsWaiting && Game.Sees("yours to keep"))
            {
                seen++;
                var kept = new List<(string, Node?)>
                {
                    ("the calendar", screen.storeCalendar.Node),
                    ("the count of those waiting", screen.clientCounter.Node),
                    ("the front counter", Game.Entry.frontInvWindow.outsideBorder.rectangle),
                };
                foreach (
                    var bubble in FloatingNote.All.Where(other => other.isBubble && other != note && !other.IsWaiting)
                )
                    kept.AddRange([
                        (bubble.Node.Name, bubble.Node),
                        ($"{bubble.Node.Name}'s name", bubble.Node.Get<TextBubble>()?.plate),
                    ]);
                foreach (var (name, node) in kept)
                    if (node is { ActiveInHierarchy: true } && ScreenArea.Of(node).Overlaps(note.Area))
                        covered.Add(name);
            }
            return Store is { CurrentClient: null, lockNextBellFlag: 0 };
        });

        Assert.True(seen > 0, "the word on the poster was never seen");
        Assert.Empty(covered);
    }

    // His performance module was sold to a keeper whose one machine was a furnace, and only once it was fitted did the
    // furnace say that its speed does nothing there.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Dr_Varevurs_performance_module_says_before_the_sale_that_it_does_nothing_in_your_furnace(bool furnace)
    {
        if (furnace)
            Game.Stock("furnace");
        else
            Game.Stock("water_purifier");
        Story.isVarevurIntroduced = true;
        Game.SaveAndReload();
        MeetOn(7, "inventorModuleIntro");
        var module = (GameItemElement)OnOffer().Single(item => item.identifier == "system_module_performance");

        Game.Hover(GameSession.PictureOf(module), seconds: 1.5f);

        Assert.Equal(
            furnace,
            Game.Sees("In your furnace its performance does nothing: a furnace smelts one batch a night")
        );
        Game.AssertSees("Performance +16%");
    }

    private void BuyDrVarevursFurnace()
    {
        MeetOn(6, "inventorIntro");
        GraphUtils.TryAcceptAll(Game.BackCounter, Assert.Single(OnOffer()));
        Game.OpenTablet();
        Game.Step(2);
        Game.PressDeal();
        SeeOut();
    }
}
