/*
 * Runs security inspections against a stocked store and checks what is seized, what it costs and
 * what the keeper is told. Most tests stock shady goods with a level, value or heat, then call
 * Inspect, which puts an inspector at the counter and starts the search. The outcome is read from
 * the security standing, the places where goods still lie, the recorded loss and the slip on the
 * front counter. The last tests skip the inspector and query the counter check and the permit
 * rules directly.
 */
using static Norvane.Store.ContrabandHelper;

namespace Norvane.Tests.Store;

public class InspectionTests
{
    /// <summary>
    /// The goods are worth 40. Level 1 costs standing but stays in stock, and level 2 is seized.
    /// Level 3 adds a fine equal to the value, hence a loss of 80; with 39 in cash that fine can't
    /// be met, and no slip is left. The inspector can be dismissed only below level 3.
    /// </summary>
    [Theory]
    [InlineData(0, 600, +3, true, false, 0)]
    [InlineData(1, 600, -2, true, false, 40)]
    [InlineData(2, 600, -3, false, true, 40)]
    [InlineData(3, 600, -4, false, true, 80)]
    [InlineData(3, 39, -4, false, false, 80)]
    [InlineData(4, 600, 0, false, false, 40)]
    public void The_worst_find_decides_the_outcome(int level, int cash, int standing, bool kept, bool slip, int loss)
    {
        using var game = TestGame.OpenStore();
        game.Store.playerCash = cash;
        var item = game.StockShady(level);

        var inspector = Inspect(game);

        Assert.Equal(
            (standing, kept, slip, loss, level < 3),
            (
                StoreReputation.GetSecReputation(),
                game.MainStock.childItems.Contains(item),
                Slip(game) is not null,
                game.Store.lastInspectionLossValue,
                inspector.dismissable
            )
        );
    }

    [Theory]
    [InlineData(3, -4)]
    [InlineData(4, -5)]
    public void Grace_turns_an_arrest_into_a_seizure_with_no_fine(int level, int standing)
    {
        using var game = TestGame.OpenStore();
        NetworkUpgrade.MarkUnlockedSilently("SEC_GRACE");
        game.Store.playerCash = 0;
        game.StockShady(level).SetName("Gun");

        Inspect(game);

        // Without a fine the loss is the goods' 40 alone, even at level 3, and having no cash
        // doesn't matter. The blank line straight after the list shows that no fine sentence
        // follows.
        Assert.Equal((standing, 40), (StoreReputation.GetSecReputation(), game.Store.lastInspectionLossValue));
        Assert.StartsWith("1 item confiscated: Gun (40 Credits).\n\n", Slip(game));
    }

    [Fact]
    public void Hot_goods_are_seized_from_inside_bags_and_cold_ones_overlooked()
    {
        using var game = TestGame.OpenStore();
        var bag = game.Stock(SampleGoods.Bag);
        game.StockShady(level: 2).SetName("Knife");
        game.StockShady(level: 0, value: 60, heat: 100, into: bag).SetName("Watch");
        var cold = game.StockShady(level: 0, value: 500, heat: 0, into: bag);

        Inspect(game);

        // The knife costs 3 and the hot watch another 3, though its level is 0. The cold item
        // stays in the bag despite being worth the most, and the slip lists the dearer watch
        // first.
        Assert.Equal(-6, StoreReputation.GetSecReputation());
        Assert.Equal([cold], bag.FindAllChildItems());
        Assert.StartsWith("2 items confiscated: Watch (60 Credits), Knife (40 Credits).\n\n", Slip(game));
    }

    [Theory]
    [InlineData("behind the poster")]
    [InlineData("locked")]
    [InlineData("in a smuggler's bay")]
    [InlineData("by luck")]
    public void Goods_that_escape_the_search_are_kept_but_earn_no_praise(string how)
    {
        using var game = TestGame.OpenStore();
        var bay = game.Stock(SampleGoods.Bag);
        bay.identifier = "smuggler_bay";
        var item = game.StockShady(
            level: 4,
            into: how switch
            {
                "behind the poster" => game.Entry.hiddenElement,
                "in a smuggler's bay" => bay,
                _ => null,
            }
        );
        item.SetEnableDisableTag(GeneralHelper.LOCKED_TAG, how == "locked");
        // Luck is pinned to 100 or 0, so that only the "by luck" case escapes by it and the others
        // must rely on their hiding place or lock.
        game.Store.healthData.luck = how == "by luck" ? 100 : 0;

        Assert.True(Inspect(game).dismissable);
        Assert.NotNull(item.parentInventory);
        // A shop with nothing to find earns +3; here the standing stays at 0, so hidden contraband
        // is told apart from a clean shop.
        Assert.Equal(0, StoreReputation.GetSecReputation());
    }

    /// <summary>
    /// Personality 2 skips the trash and gives the +3 of a clean shop; personality 0 finds the
    /// level 2 item there and takes off 3.
    /// </summary>
    [Theory]
    [InlineData(0, -3)]
    [InlineData(2, +3)]
    public void A_lazy_inspector_leaves_the_trash_alone(int personality, int standing)
    {
        using var game = TestGame.OpenStore();
        game.StockShady(level: 2, into: game.Entry.trashcanInvElement);

        Inspect(game, personality);

        Assert.Equal(standing, StoreReputation.GetSecReputation());
    }

    [Fact]
    public void The_impostor_takes_critical_goods_and_leaves_no_trace()
    {
        using var game = TestGame.OpenStore();
        game.StockShady(level: 4);

        // Level 4 goods would normally leave the inspector undismissable; under this identifier he
        // can be sent off, though the goods are gone.
        Assert.True(Inspect(game, id: "wanted9").dismissable);
        Assert.Empty(game.MainStock.childItems);
        Assert.Equal((0, null), (StoreReputation.GetSecReputation(), Slip(game)));
    }

    [Fact]
    public void A_large_haul_costs_25_at_most_and_its_slip_names_the_three_dearest()
    {
        using var game = TestGame.OpenStore();
        foreach (var value in Enumerable.Range(1, 7))
            game.StockShady(level: 3, value).SetName("Gun");

        Inspect(game);

        // At 4 for each level 3 item, seven would cost 28, so the limit of 25 applies. The fine is
        // the summed value, 1 + 2 + ... + 7 = 28, and covers the four items the slip doesn't name.
        Assert.Equal(-25, StoreReputation.GetSecReputation());
        Assert.StartsWith(
            "7 items confiscated: Gun (7 Credits), Gun (6 Credits), Gun (5 Credits) and 4 more. You are fined 28",
            Slip(game)
        );
    }

    [Fact]
    public void An_officer_sees_what_lies_on_the_counter_but_not_into_bags()
    {
        using var game = TestGame.OpenStore();
        game.StockShady(level: 3, into: game.Stock(SampleGoods.Bag, into: game.BackCounter));
        Assert.Null(SecurityCheckCounter());

        var stolen = game.StockShady(level: 0, value: 250, heat: 100, into: game.BackCounter);
        Assert.Same(stolen, SecurityCheckCounter());

        // Contraband is reported ahead of stolen goods, even though the stolen item was laid down
        // first and is still there.
        var contraband = game.StockShady(level: 3, into: game.BackCounter);
        Assert.Same(contraband, SecurityCheckCounter());
    }

    [Fact]
    public void A_permit_makes_its_own_level_legal_until_it_is_revoked()
    {
        using var game = TestGame.OpenStore();
        var permit = game.Stock(SampleGoods.Cheese);
        PermitHelper.InitPermitItem(permit, level: 2, "FIREARM", "AMMUNITION");
        GameItem[] goods =
        [
            game.StockShady(2, type: "FIREARM"),
            game.StockShady(1, type: "FIREARM"),
            game.StockShady(2, type: "SUBSTANCE"),
        ];

        // The goods exist before the grant, so granting must re-mark them. Only the level 2
        // firearm moves from contraband to restricted: a level 1 firearm isn't covered by a level
        // 2 permit, nor is another type.
        PermitHelper.GrantedFromPermit(permit);
        Assert.Equal(
            [(0, 2), (1, 0), (2, 0)],
            goods.Select(item => (GetContrabandLevel(item), GetRestrictedLevel(item)))
        );

        var frame = game.StockShady(level: 2);
        frame.EnableTag("GUN_FRAME_TAG");
        // Goods made after the grant are brought under the permit by this call.
        PermitHelper.OnNewItemCreated(frame);
        Assert.False(IsContraband(frame));

        // Revoking one type takes the permit item away and makes the firearm contraband again, but
        // the ammunition right stands and must survive a save and reload.
        PermitHelper.OnPermitRevoked(2, "FIREARM");
        Assert.Equal((2, 0), (GetContrabandLevel(goods[0]), GetRestrictedLevel(goods[0])));
        Assert.DoesNotContain(permit, game.MainStock.childItems);

        game.SaveAndReload();
        Assert.Equal([("AMMUNITION", 2)], game.Store.ActivePermits);
    }

    /// <summary>
    /// The inspector starts out undismissable, so a true flag afterwards was set by the inspection.
    /// He must be at the counter before it starts.
    /// </summary>
    private static StoreClient Inspect(TestGame game, int personality = 0, string id = "inspector")
    {
        var inspector = game.PlaceAtCounter(new StoreClient { identifier = id, dismissable = false });
        StartInspection(personality, fromShowcase: false);
        return inspector;
    }

    /// <summary>
    /// Null when the front counter is empty. SingleOrDefault throws if several items lie there, so
    /// reading the slip also checks that nothing else was left.
    /// </summary>
    private static string? Slip(TestGame game) => game.FrontCounter.childItems.SingleOrDefault()?.GetTagString("body");
}
