/*
 * Checks items with a limited number of uses, through a bottle that holds five and is worth 40
 * plus 10 per use left. The tests spend uses, pour them into another bottle and let nights refill
 * them, and after each change compare the count with the value or the tooltip.
 */
namespace Norvane.Tests.Items;

public class UseCountTests : ItemBench
{
    GameItem Perfume(int uses, bool owned = true)
    {
        var perfume = Shelve("pebble", owned);
        UseCountHelper.InitUseCountItem(
            perfume,
            5,
            transferable: true,
            destroyOnEmpty: true,
            useAutoValue: true,
            baseValue: 40,
            valuePerUse: 10
        );
        // Comes after the set-up, which fixes the maximum that a larger count is cut down to.
        UseCountHelper.SetCurrentUseCount(perfume, uses);
        return perfume;
    }

    static int Uses(GameItem item) => item.GetTagInt(UseCountHelper.CURRENT_USE_COUNT_INT);

    [Fact]
    public void The_value_follows_the_uses_and_the_last_one_takes_the_bottle()
    {
        var perfume = Perfume(uses: 9);

        // The 9 was cut to 5, so 3 uses remain, worth 40 + 30 = 70.
        UseCountHelper.Use(perfume, 2);
        Assert.Equal((3, 70, false), (Uses(perfume), perfume.unitValue, UseCountHelper.CanUse(perfume, 4)));

        // Asks for more than the 3 left. The bottle is simply emptied, and destroyOnEmpty takes it
        // off the shelf.
        UseCountHelper.Use(perfume, 7);
        Assert.Empty(shelf.childItems);
    }

    [Theory]
    [InlineData(4, true, 3, 5)]
    [InlineData(1, true, 0, 5)]
    [InlineData(1, false, 4, 1)]
    public void Pouring_fills_the_players_other_bottle_as_far_as_it_goes(
        int inTarget,
        bool targetOwned,
        int leftInSource,
        int nowInTarget
    )
    {
        var (source, target) = (Perfume(uses: 4), Perfume(inTarget, targetOwned));
        Assert.Equal((targetOwned, false), (source.CanTarget(target), source.MayTarget(Shelve("sheet"))));

        // Called even when CanTarget has said no, so Target must refuse by itself. Otherwise it
        // moves what fits: a target at 4 has room for 1, one at 1 takes the whole 4 and the
        // emptied source disappears.
        source.Target(target);

        Assert.Equal(
            (leftInSource, nowInTarget, 40 + 10 * nowInTarget),
            (Uses(source), Uses(target), target.unitValue)
        );
        Assert.Equal(leftInSource > 0, source.parentInventory != null);
    }

    [Fact]
    public void A_use_comes_back_so_many_nights_after_it_was_spent()
    {
        var perfume = Perfume(uses: 5);
        // OnNight looks through the store's inventories, so the shelf has to be one of them for
        // the perfume to be found.
        TinyStore().invElement = shelf;
        UseCountHelper.InitAutoRefill(perfume, daysPerUse: 3);
        // This night passes with the bottle full and must not count towards the three, or the
        // refill would come a night early.
        UseCountHelper.OnNight();
        UseCountHelper.Use(perfume);

        UseCountHelper.OnNight();
        Assert.Contains("in 2 nights", Described());
        UseCountHelper.OnNight();
        Assert.Contains("tomorrow", Described());
        UseCountHelper.OnNight();

        Assert.Equal((5, 90), (Uses(perfume), perfume.unitValue));
        Assert.Contains("(5/5)", Described());
        Assert.Contains("every 3 nights", Described());

        string Described() => Tooltip(UseCountHelper.CreateUseCountItemTooltip, perfume);
    }
}
