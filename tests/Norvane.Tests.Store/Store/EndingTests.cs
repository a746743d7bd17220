/*
 * Checks how a run's end bears on the nightly save, the ending texts and the estimated net worth,
 * by setting the inherited store's state directly and reading back what it saves or reports.
 */
namespace Norvane.Tests.Store;

public sealed class EndingTests : StoreTest
{
    [Theory]
    [InlineData(null, 100, false, true)]
    [InlineData(null, 99, true, true)]
    [InlineData(null, 100, true, false)]
    [InlineData("sentinel", 0, false, false)]
    [InlineData("buyout", 0, false, true)]
    public void The_night_is_saved_unless_it_lost_the_run(string? ending, int augs, bool augsEndRun, bool saved)
    {
        Difficulty.Rules.augGameOverAtFullPresence = augsEndRun;
        Store.augPresence = augs;
        // The ending is raised from an item's cycle-end hook, so it strikes during Sleep, before
        // the save is tried.
        if (ending is not null)
            Put(Goods()).onCycleEndSlotItemFunc += (_, _, _) => Store.ExecuteGameOver(ending);
        Sleep();

        Assert.Equal(saved, Store.SaveUnlessRunEnded());

        // A refused save leaves the slot's earlier preview at day 1; an accepted one moves it to
        // day 2.
        Assert.Equal(saved ? 2 : 1, SaveUIManager.GetPreview(Store.saveSlotId)!.dayCount);
    }

    [Theory]
    [InlineData("nonsense", "rent", "rent")]
    [InlineData("ruv_bombed_debt", "bombed", "ruv_debt")]
    [InlineData("buyout_mortgage", "buyout", "buyout_mortgage")]
    public void Endings_that_borrow_a_text_borrow_the_right_one(string ending, string reason, string description)
    {
        var expected = (
            LocHelper.GetLocalizedMechanic($"mech_end_{reason}_reason"),
            LocHelper.GetLocalizedMechanic($"mech_end_{description}_desc")
        );

        Assert.Equal(expected, EndingTexts.Of(ending));
    }

    [Fact]
    public void Net_worth_counts_owned_goods_in_plain_sight()
    {
        int before = Store.GetTotalEstimatedValue();
        Put(Goods(1));
        Put(Goods(20), Entry.showcaseElement);
        Put(Goods(300), Entry.hiddenElement);
        Store.AddDirectSellingItemToTable(Goods(4000));
        Store.ModCash(50000);

        // 1 + 20 + 50000 = 50021: the hidden 300 and the 4000 on the direct selling table add
        // nothing.
        Assert.Equal(before + 50021, Store.GetTotalEstimatedValue());
    }
}
