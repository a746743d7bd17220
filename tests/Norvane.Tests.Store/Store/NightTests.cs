/*
 * Plays the end of a night and checks what it does to cash, goods, services and the report. Tests
 * prepare services, reputation or loaded dice on the shared Store, then either call Sleep, which
 * carries the store into the next morning, or EndNight directly when only the report matters.
 * Reported looks up the expected line, while item hooks expose the order of the passes. Several
 * tests sleep repeatedly, because their result depends on what earlier nights left behind.
 */
namespace Norvane.Tests.Store;

public sealed class NightTests : StoreTest
{
    // The power's rise was told the night before, and the janitor's, every tenth day too, came with no word.
    [Theory]
    [InlineData(9, "A word from the janitor: from tonight he asks 4 credits a night.")]
    [InlineData(8, null)]
    public void The_night_before_the_janitors_fee_rises_the_report_says_so(int day, string? said)
    {
        Day = day;
        Offer("JANITORIAL_SERVICE", isUsing: true).introduced = true;

        Sleep();

        var told = Store.nightLogs.Where(line => line.Contains("janitor: from tonight"));
        // Tags are stripped to compare plain words, and comparing the whole list makes a repeated
        // notice fail as well as a missing one.
        Assert.Equal(said is null ? [] : [said], told.Select(DialogUIManager.RemoveTag));
    }

    [Fact]
    public void The_night_bills_after_the_early_pass_and_finishes_each_pass_before_the_next()
    {
        Offer("POWER_SERVICE", isUsing: true).cost = 5;
        Store.playerCash = 100;
        List<string> calls = [];
        Watch(Put(Goods(), Entry.showcaseElement), "case");
        Watch(Put(Goods()), "stock");

        Sleep();

        // The bill of 5 shows as the drop from 100 to 95 between the early and main passes. Stock
        // comes before the showcase in each pass although the showcase item was put down first, so
        // the container sets the order.
        Assert.Equal(
            ["early stock 100", "early case 100", "main stock 95", "main case 95", "late stock 95", "late case 95"],
            calls
        );
        Assert.Equal((2, 5, PlayerStore.StoreState.MORNING), (Day, Store.dayUntilRent, Store.storeState));

        // Each hook records the cash at the moment it runs, which is what makes the time of
        // billing visible.
        void Watch(GameItem item, string name)
        {
            item.onCycleEndEarlySlotItemFunc += (_, _, _) => calls.Add($"early {name} {Store.playerCash}");
            item.onCycleEndSlotItemFunc += (_, _, _) => calls.Add($"main {name} {Store.playerCash}");
            item.onCycleEndLateSlotItemFunc += (_, _, _) => calls.Add($"late {name} {Store.playerCash}");
        }
    }

    [Fact]
    public void A_pass_skips_what_it_has_destroyed_and_outlives_a_hook_that_throws()
    {
        // This item must be reached before the others: its hook destroys the second one, whose own
        // hook would otherwise already have run. The third, in the showcase, proves that the pass
        // goes on after the exception.
        var broken = Put(Goods(), Entry.backInvinvElement);
        var sold = Put(Goods());
        var last = Put(Goods(), Entry.showcaseElement);
        List<GameItem> called = [];
        broken.onCycleEndSlotItemFunc += (_, _, _) =>
        {
            sold.Destroy();
            throw new InvalidOperationException("Jammed.");
        };
        sold.onCycleEndSlotItemFunc += (item, _, _) => called.Add(item);
        last.onCycleEndSlotItemFunc += (item, _, _) => called.Add(item);

        Sleep();

        Assert.Equal([last], called);
        Assert.Equal(2, Day);
        Game.AssertLogged("Jammed.");
    }

    [Fact]
    public void Only_services_in_use_are_billed_and_only_Zozas_earn_favour()
    {
        Offer("POWER_SERVICE", isUsing: true).cost = 8;
        Offer("BUY_REFERAL", isUsing: false).cost = 10;
        var network = Offer("CRIMINEL_NETWORK", isUsing: true);
        (network.cost, network.totalCooldown) = (45, 3);
        (Store.playerCash, Store.zozaFavor) = (50, 0);

        Sleep();

        // Power's 8 and the network's 45 take 50 down to -3, so a bill may push cash below zero;
        // the unused referral's 10 is not charged. Favour is half of 45, rounded down to 22, with
        // nothing for power. The network's cooldown starts at its full 3.
        Assert.Equal((-3, 22, 3), (Store.playerCash, Store.zozaFavor, network.currentCooldown));
        Assert.True(Reported("mech_nightlog_criminal_network"));
        Assert.False(Reported("mech_nightlog_buyer_referral"));
    }

    [Fact]
    public void An_unpaid_power_bill_puts_the_lights_out_unless_the_line_is_tapped()
    {
        Offer("POWER_SERVICE", isUsing: false);
        Sleep();
        Assert.False(Store.isPowerOn);
        Assert.True(Reported("mech_nightlog_power_off"));

        // The power service stays unused here, so the tapped line alone brings the lights back,
        // and the report does not announce it.
        Unlock("POWER_HIJACK");
        Sleep();
        Assert.True(Store.isPowerOn);
        Assert.False(Reported("mech_nightlog_power_on"));
    }

    [Theory]
    [InlineData(9, true)]
    [InlineData(10, false)]
    [InlineData(19, true)]
    public void The_report_gives_notice_of_a_dearer_power_bill_the_night_before(int day, bool noticed)
    {
        Day = day;
        Offer("POWER_SERVICE", isUsing: true).cost = 5;

        Store.EndNight();

        // Integer division gives the coming rate: day 9 announces 10 / 10 + 5 = 6, and day 19
        // announces 7. On day 10 the rise has already happened, so there is no notice.
        Assert.Equal(noticed, Reported("mech_nightlog_power_rate_rising", (day + 1) / 10 + 5));
    }

    [Fact]
    public void Garbage_piles_up_until_the_janitor_takes_all_but_the_hazardous_waste()
    {
        var janitor = Offer("JANITORIAL_SERVICE", isUsing: false);
        var waste = Put(Goods(), Entry.trashcan);
        waste.EnableTag(GeneralHelper.HAZARDOUS_WASTE_TAG);
        Put(Goods(), Entry.trashcan);

        Sleep();
        Assert.True(Reported("mech_nightlog_garbage_clean"));
        Sleep();
        // Nothing was thrown away since the night before, yet the wording has moved from clean to
        // some: garbage left standing counts for more.
        Assert.True(Reported("mech_nightlog_garbage_some"));
        Assert.Equal(200, Store.GetCurrentStoreAttractiveness());

        (janitor.isUsing, Store.isVandalized) = (true, true);
        Sleep();
        Assert.Equal([waste], Entry.trashcan.FindAllChildItems());
        // The hazardous waste still in the can does not hold attractiveness below 250, and the
        // same night clears the vandalism.
        Assert.Equal((250, false), (Store.GetCurrentStoreAttractiveness(), Store.isVandalized));
    }

    /// <summary>
    /// A roll must be below the chance: 37 robs and 38 does not. LLTARGET raises the chance above
    /// 70, SEC_PROTECTION lowers it to 22 or less, and with SEC_VIP or insurance even a 0 fails.
    /// </summary>
    [Theory]
    [InlineData(false, null, 37, true)]
    [InlineData(false, null, 38, false)]
    [InlineData(false, "LLTARGET", 70, true)]
    [InlineData(false, "SEC_PROTECTION", 22, false)]
    [InlineData(false, "SEC_VIP", 0, false)]
    [InlineData(true, null, 0, false)]
    public void Burglars_rob_the_uninsured_by_the_odds(bool insured, string? perk, int roll, bool robbed)
    {
        Offer("INSURANCE_SERVICE", insured);
        if (perk is not null)
            GrantPerk(perk);
        var (loot, hidden) = (Put(Goods(80)), Put(Goods(500), Entry.hiddenElement));
        LoadDice(roll);
        Day = 5;

        Sleep();

        Assert.Equal((robbed, false), (loot.IsDestroyed(), hidden.IsDestroyed()));
        Assert.Equal(robbed, Reported("mech_nightlog_burglary_no_alarm", loot.name));
        // The theft is dated by the day that was ending, 5, not by the morning after. Its value
        // leaves out the hidden goods worth 500; without a theft the day stays -1.
        Assert.Equal(robbed ? (5, 80) : (-1, 0), (Store.lastTheftDay, Store.lastTheftValue));
    }

    [Fact]
    public void A_skipped_introduction_buys_three_quiet_nights()
    {
        Offer("INSURANCE_SERVICE", isUsing: false);
        Store.skipIntro = true;
        var loot = Put(Goods());
        // A 0 robs an uninsured store on an ordinary night, so only the grace period can spare the
        // loot until the fourth.
        LoadDice(0);

        for (int left = 3; left > 0; left--)
        {
            Sleep();
            Assert.True(Reported("mech_nightlog_burglary_grace", left));
        }
        Assert.False(loot.IsDestroyed());
        Sleep();
        Assert.True(loot.IsDestroyed());
    }

    /// <summary>
    /// All three conditions are needed: reputation at -20 or lower, a roll below 4, and at least
    /// one quiet night since the last vandalism. Each failing row misses just one of them.
    /// </summary>
    [Theory]
    [InlineData(-19, 0, 1, false)]
    [InlineData(-20, 3, 1, true)]
    [InlineData(-20, 4, 1, false)]
    [InlineData(-20, 0, 0, false)]
    public void A_faction_with_a_grudge_vandalizes_the_store(int reputation, int roll, int quietNights, bool hit)
    {
        StoreReputation.GetStoreReputation("FACTION_REVOLUTION")!.SetReputation(reputation);
        Store.daySinceLastVandalism = quietNights;
        LoadDice(roll);

        Sleep();

        Assert.Equal((hit, hit), (Store.isVandalized, Reported("mech_nightlog_vandalized_revolution")));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_wanted_visitor_who_got_away_is_named_once(bool stealthy, bool named)
    {
        Store.OnCriminalVisit(
            new StoreClient
            {
                isWanted = true,
                isStealthWanted = stealthy,
                realName = "Oda",
            }
        );

        Sleep();
        Assert.Equal(named, Reported("mech_nightlog_wanted_visited", "Oda"));
        // The second night has no new visit, so the name must not carry over into its report.
        Sleep();
        Assert.False(Reported("mech_nightlog_wanted_visited", "Oda"));
    }

    /// <summary>
    /// Being due the next day is needed but not enough: the first two rows differ only in the due
    /// day, while the last two are due tomorrow and still bring no warning.
    /// </summary>
    [Theory]
    [InlineData(14, 15, 10, true)]
    [InlineData(14, 16, 10, false)]
    [InlineData(17, 18, 10, false)]
    [InlineData(61, 62, 0, false)]
    public void The_report_warns_of_an_aug_the_night_before(int day, int due, int presence, bool warned)
    {
        (Day, Store.nextAugSpawnDay, Store.augPresence, Store.isAugIntroduced) = (day, due, presence, true);

        Store.EndNight();

        Assert.Equal(warned, Reported("mech_nightlog_aug_incoming"));
    }
}
