namespace Norvane.Tests.Clients;

public sealed class WantedTests : StoryTest
{
    [Fact]
    public void Raraze_pleads_at_the_first_press_and_is_taken_at_the_second()
    {
        MeetOn(20, StoreClientListWanted.CreateWanted1);
        var (cash, lowerLevels) = (Game.Cash, StoreReputation.GetLLReputation());

        Plead();
        Assert.Equal(cash, Game.Cash);
        Assert.NotNull(Store.CurrentClient);

        Report();
        Assert.Equal(cash + 300, Game.Cash);
        Assert.Equal(lowerLevels - 6, StoreReputation.GetLLReputation());
        Assert.True(StoreClientData.IsCaptured("wanted1"));
    }

    // A keeper sold a wanted buyer his food first, and he walked off with it before the button was held.
    [Fact]
    public void The_officer_says_to_report_a_wanted_face_before_dealing_with_them()
    {
        var howToReport = LocHelper.GetLocalizedDialogue("dialog_sec_wanted_intro_7");

        Assert.Contains("before you deal with them", howToReport);
    }

    // "The same button" named no button, and a scavenger said the tablet would show what it did not yet show.
    [Theory]
    [InlineData("dialog_sec_wanted_intro2_4", "hold the security button")]
    [InlineData("dialog_story_food_seller2_2", "once they're down")]
    public void A_line_that_sends_the_keeper_somewhere_names_it(string key, string words) =>
        Assert.Contains(words, LocHelper.GetLocalizedDialogue(key));

    // Nothing said before the first press that a plea might answer it and that a second one was needed; and where the
    // posters and the officer said to hold the button, it said to press it again, and a keeper guessed which.
    // With security called without holding on, a plain press reports, and the button said to hold it again.
    [Theory]
    [InlineData(false, "hold it again", "press it again")]
    [InlineData(true, "press it again", "hold it again")]
    public void The_security_button_says_that_a_plea_may_come_first_and_then_how_to_report_anyway_or_let_them_go(
        bool instant,
        string again,
        string wrong
    )
    {
        NorvaneOption.Instance.instantCallSecurity = instant;
        Meet(StoreClientListWanted.CreateWanted3());
        Game.Hover("Store fixtures/Security button");
        Game.AssertSees($"A wanted face may beg the first time: {again} to report them.");
        Assert.DoesNotContain(Game.Texts(), text => text.Contains(wrong, StringComparison.OrdinalIgnoreCase));
        Assert.False(Game.Sees("to report them anyway"));

        Plead();
        Game.Hover(Vector2.One);
        Game.Hover("Store fixtures/Security button");

        Game.AssertSees(
            $"{char.ToUpperInvariant(again[0])}{again[1..]} to report them anyway, or ring the bell to let them go."
        );
        Assert.DoesNotContain(Game.Texts(), text => text.Contains(wrong, StringComparison.OrdinalIgnoreCase));
    }

    // A keeper who held the button heard "Please…" and could not tell whether security had been called or the press had
    // counted as a warning: the notice says nobody was called, and stays while the client stands there unreported.
    [Theory]
    [InlineData(false, "Hold", 1920, 1080)]
    [InlineData(false, "Hold", 1280, 720)]
    [InlineData(true, "Press", 1920, 1080)]
    [InlineData(true, "Press", 1280, 720)]
    public void After_a_plea_the_notice_says_nobody_was_called_and_what_to_do_next(
        bool instant,
        string again,
        int w,
        int h
    )
    {
        NorvaneOption.Instance.instantCallSecurity = instant;
        Game.Resize(w, h);
        Meet(StoreClientListWanted.CreateWanted3());

        Plead();
        Game.Hover(Vector2.One);

        Assert.Empty(NoteBreaches.Now());
        // The face is what the keeper compares with the posters: the notice stands above it, not over it.
        var notice = ScreenArea.Of(ReputationUIManager.Instance.reputationNotifier);
        Assert.False(notice.Overlaps(StoreClientMono.Instance.DrawnArea()), $"{notice} lies over the face");
        Game.AssertSees(
            $"They begged, so nobody was called. {again} security again to report them, or ring the bell to let them go."
        );
        Report();
        Assert.False(Game.Sees("nobody was called"));
    }

    // Held for as long as she stood there unreported, the notice lay over the street and the shop's sign through the
    // whole of the sale that followed: once the plea is said, it stays only its time.
    [Fact]
    public void The_plea_notice_goes_its_time_after_the_plea_while_the_client_stays()
    {
        Meet(StoreClientListWanted.CreateWanted3());
        Plead();

        Game.Wait(ReputationUIManager.GetNotifierDuration() + 1);

        Assert.NotNull(Store.CurrentClient);
        Assert.False(Game.Sees("nobody was called"));
    }

    // Reported while she still begged, she was being taken away when the report's word had had its time, and the notice
    // came back over the arrest saying that nobody was called.
    [Fact]
    public void A_report_made_during_the_plea_ends_its_notice_for_good()
    {
        Meet(StoreClientListWanted.CreateWanted3());
        Game.HoldFixture("Security button");
        Game.Wait(0.3f);
        Game.AssertSees("nobody was called");

        Game.HoldFixture("Security button");

        for (var waited = 0f; waited < 4 * ReputationUIManager.GetNotifierDuration(); waited += 0.25f)
        {
            Game.Wait(0.25f);
            Assert.False(
                Game.Sees("nobody was called"),
                $"the plea's notice is back {waited + 0.25f}s after the report"
            );
        }
        SeeOut();
        Assert.True(StoreClientData.IsCaptured("wanted3"));
    }

    [Theory]
    [InlineData("wanted1")]
    [InlineData("wanted3")]
    [InlineData("wanted6")]
    [InlineData("wanted7")]
    public void A_wanted_clients_plea_ends_by_saying_how_to_let_them_go_and_how_to_report_them_anyway(string wanted)
    {
        StoreStation.Instance.dayCounter = 20;
        Meet(StoreClientListDict.CreateStoreClient(wanted));
        var before = Store.dialogHistory.Count;

        Plead();

        var plea = Store.dialogHistory.Skip(before).Last();
        Assert.Matches("(?i)bell|deal", plea);
        Assert.Matches("(?i)press|hold", plea);
    }

    [Fact]
    public void Raraze_comes_back_every_two_weeks_until_he_is_caught()
    {
        MeetOn(20, StoreClientListWanted.CreateWanted1);
        Game.Dismiss();
        SeeOut();

        Assert.Null(ArrivalOn(33, "wanted1_return"));
        MeetOn(34, "wanted1_return");
        Report();
        Assert.True(StoreClientData.IsCaptured("wanted1"));

        Assert.Null(ArrivalOn(48, "wanted1_return"));
    }

    [Fact]
    public void Lafleur_spared_and_let_go_wins_the_revolution_over_once()
    {
        Meet(StoreClientListWanted.CreateWanted3());
        var revolution = StoreReputation.GetRevReputation();

        Plead();
        Game.Dismiss();
        SeeOut();

        Assert.Equal(revolution + 15, StoreReputation.GetRevReputation());
    }

    // A keeper who held the button, heard him plead and let him go was told in the morning that the face went
    // unreported, and that a face is reported with the security button, as if the button had never been found.
    [Fact]
    public void Lafleur_spared_and_let_go_is_told_of_in_the_morning_as_let_go_and_not_as_missed()
    {
        Meet(StoreClientListWanted.CreateWanted3());
        Plead();
        Game.Dismiss();
        SeeOut();

        Store.storeState = PlayerStore.StoreState.CLOSED;
        Game.Sleep();

        Game.AssertSees(
            "Arthur Lafleur, who is on the wanted posters, pleaded at your counter yesterday, and you let them go."
        );
        Assert.False(Game.Sees("is reported with the security button"));
    }

    [Fact]
    public void Lafleur_spared_and_then_reported_after_all_earns_the_revolution_nothing()
    {
        Meet(StoreClientListWanted.CreateWanted3());
        var (cash, revolution) = (Game.Cash, StoreReputation.GetRevReputation());

        Plead();
        Report();

        Assert.Equal((cash + 100, revolution - 6), (Game.Cash, StoreReputation.GetRevReputation()));
        Assert.True(StoreClientData.IsCaptured("wanted3"));
        Assert.Contains(StoreStation.Instance.storeEventManager.futurEvents, news =>
            news.identifier == "Wanted3CapturedEvent"
        );
    }

    // "Reputation lost: Revolution" alone, on reporting him, left a keeper guessing what the Revolution was and why.
    [Fact]
    public void Reporting_lafleur_says_who_the_revolution_are_and_that_he_was_one_of_theirs()
    {
        Meet(StoreClientListWanted.CreateWanted3());
        Plead();
        Game.HoldFixture("Security button");

        Game.HurryUntil(() => Game.Sees("Reputation lost: Revolution"));
        Game.AssertSees("The lower decks' rebels, who mean to take the station one day.");
        Game.AssertSees("You called Security on one of theirs.");
    }

    [Fact]
    public void Vuzu_leaves_his_card_and_his_number_works_until_he_is_reported()
    {
        var line = StorePhoneClient.GetRevMerchantClient();
        Meet(StoreClientListWanted.CreateWanted4());
        Game.Dismiss();
        SeeOut();
        Assert.Equal((1, StorePhoneClient.PhoneState.Regular), (Owned("card_rev"), line.phoneState));

        Meet(StoreClientListWanted.CreateWanted4Normal());
        Report();
        Assert.Equal(StorePhoneClient.PhoneState.NotResponding, line.phoneState);
    }

    // A keeper was told off in the morning for not reporting him, and nothing had pointed to the poster in week two.
    [Fact]
    public void Vuzu_says_where_his_poster_is_and_which_button_reports_him()
    {
        Game.Serve(StoreClientListWanted.CreateWanted4());

        Game.HurryUntil(() => Game.Sees("wanted poster in your Papers Tray"));
        Game.AssertSees("security's button");
    }

    [Fact]
    public void Vuzus_card_is_kept_even_when_the_counter_is_full()
    {
        FillTheFrontCounter();
        Meet(StoreClientListWanted.CreateWanted4());

        Assert.Equal(1, Owned("card_rev"));
    }

    [Theory]
    [InlineData(7, 0)]
    [InlineData(8, 1)]
    [InlineData(14, 2)]
    [InlineData(15, 2)]
    [InlineData(20, 3)]
    [InlineData(100, 15)]
    public void Vuzu_is_trusted_with_more_after_each_sale(int price, int increase) =>
        Assert.Equal(increase, StoreClientListWanted.GetVuzuBudgetIncrease(price));

    private void MeetOn(int day, Func<StoreClient> wanted)
    {
        StoreStation.Instance.dayCounter = day;
        Meet(wanted());
    }

    private void Plead()
    {
        Game.HoldFixture("Security button");
        Listen();
    }

    private void Report()
    {
        Game.HoldFixture("Security button");
        SeeOut();
    }
}
