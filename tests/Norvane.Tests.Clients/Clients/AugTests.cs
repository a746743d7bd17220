/*
 * Checks when augs visit, who may be one, how their disguises and speeches are drawn, and what a
 * kill pays. Most tests open a store on a chosen day with Morning, set its fields and call the
 * manager or AugHelper directly; one plays a visit through to the next morning's report. Random
 * results are checked by ranges or over many draws.
 */
using static Norvane.Tests.Clients.ClientBench;

namespace Norvane.Tests.Clients;

public class AugTests
{
    [Fact]
    public void Augs_come_on_two_fixed_days_and_then_about_weekly_until_the_all_clear()
    {
        using var game = Morning(day: 12);
        (game.Store.isAugIntroduced, game.Store.augPresence) = (true, 0);
        List<int> days = [];

        // DaysOf plays the days in order and looks for the all-clear, while the step also notes
        // each day that brought an aug.
        var allClear = DaysOf(
            "securityOfficerAugAllClear",
            manager =>
            {
                // Only the day counter moves between steps, so the once-a-day flag has to be
                // cleared by hand.
                manager.isAugSpawnHandledToday = false;
                manager.HandleAugClient(isEarlyCall: true);
                manager.HandleAugClient(isEarlyCall: false);
                days.AddRange(
                    manager.clientStack.Where(client => client.identifier.StartsWith("aug_")).Select(_ => game.Day)
                );
            },
            from: 12,
            to: 90
        );

        Assert.Equal([13, 18], days.Take(2));
        // Pairs each visit from the second on with the next; the gap between the two fixed days is
        // 5 and is left out.
        Assert.All(days.Skip(1).Zip(days.Skip(2)), gap => Assert.InRange(gap.Second - gap.First, 6, 8));
        Assert.InRange(days[^1], 54, 61);
        Assert.Equal([62], allClear);
    }

    [Fact]
    public void Only_a_civilian_whom_an_event_sent_for_the_right_goods_can_be_an_aug()
    {
        using var game = Morning(day: 20);
        StoreClient Sent(string wants) => Someone().ToBuy(wants).With(client => client.eventSourceId = "flu");
        var manager = StoreClientManager.Current;
        // Three near misses: the right goods without an event, an event with the wrong goods, and
        // a client of another faction.
        manager.clientStack =
        [
            Someone().ToBuy("MEDICAL"),
            Sent("FOOD"),
            Sent("MEDICAL").As(StoreClientFactionSetup.InitRev),
        ];
        Assert.Null(manager.FindEventCustomerAugCandidate());

        manager.AddClient(Sent("MEDICAL"));
        Assert.Same(manager.clientStack[^1], manager.FindEventCustomerAugCandidate());
    }

    // "One of yesterday's clients was an aug" gave the keeper nothing to go back over: augs only ever come for two
    // kinds of goods, and the report says which.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_morning_after_an_aug_walked_out_says_what_kind_of_buyer_it_posed_as(bool material)
    {
        using var game = TestGame.OpenStore();
        game.OpenShutter(keepQueue: false);
        game.Meet(material ? StoreClientList.CreateAugMaterial(-1) : StoreClientList.CreateAugMed(-1));
        game.HearOut();
        game.Dismiss();
        // The visit has to be over and the bell lock back at zero before the day is closed.
        game.WaitUntil(() => !game.Store.IsClientPresent() && game.Store.lockNextBellFlag == 0);

        game.CloseShutter();
        game.Sleep();

        game.AssertSees("buyers of medicine or materials was an aug");
    }

    [Theory]
    [InlineData(19, 5, 15, 40, 40)]
    [InlineData(119, 75, 25, 0, 0)]
    public void Disguises_improve_over_a_hundred_days(int day, params int[] percentByTier)
    {
        using var game = Morning(day);
        // With 10,000 draws a share of 40% strays by about half a point, so a tolerance of two
        // points leaves ample room.
        var tiers = Enumerable.Range(0, 10_000).Select(_ => AugHelper.RollAugTier()).ToList();

        Assert.All(percentByTier.Index(), tier =>
            Assert.Equal(tier.Item, tiers.Count(rolled => rolled == tier.Index + 1) / 100.0, tolerance: 2)
        );
    }

    [Fact]
    public void Every_speech_is_whole_and_the_best_disguise_never_slips_on_the_budget()
    {
        using var game = Morning(day: 20);
        // Made with the same budget, 177, as the speeches, so that the lines can match word for
        // word.
        string[] slips =
        [
            .. Enumerable.Range(0, 3).Select(n => LocHelper.GetLocalizedDialogue($"aug_dialog_budget_sus_{n}", 177)),
        ];

        foreach (var tier in Enumerable.Range(1, 4))
        {
            var lines = Enumerable
                .Range(0, 60)
                .SelectMany(_ =>
                    AugHelper
                        .CreateRandomMedAugDialogue(177, tier)
                        .Lines()
                        .Concat(AugHelper.CreateRandomMaterialAugDialogue(177, tier).Lines())
                )
                .Select(line => line.plainText!)
                .ToList();
            Assert.DoesNotContain(lines, line => line.Contains('{'));
            // Tested both ways: tiers 2 and 3 must slip at least once in their 60 rounds, tiers 1
            // and 4 not at all. Tier 1 is the best disguise, the one that prevails by day 119.
            Assert.Equal(tier is 2 or 3, lines.Intersect(slips).Any());
        }
    }

    [Theory]
    [InlineData(22, 110)]
    [InlineData(200, 250)]
    public void The_bounty_grows_with_the_days_up_to_a_limit(int day, int bounty)
    {
        using var game = Morning(day);
        game.Store.augPresence = 1;

        AugHelper.OnGoodKill();

        Assert.Equal(game.StartingCash + bounty, game.Cash);
        Assert.Equal(0, game.Store.augPresence);
        Assert.Contains(game.FrontCounter.childItems, slip => slip.GetTagString("body").Contains($"{bounty} credits"));
    }
}
