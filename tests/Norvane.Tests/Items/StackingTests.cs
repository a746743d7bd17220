/*
 * Checks how many units may move into or out of a stack, what a split-off part inherits, and how
 * units are unloaded or used up. Limits come from functions on both the item and its inventory,
 * and the tests replace these to see which one wins. The base values are those of the bench's
 * sheet, which stacks to ten.
 */
namespace Norvane.Tests.Items;

public class StackingTests : ItemBench
{
    [Fact]
    public void The_most_generous_entry_of_a_list_counts_and_the_stricter_of_item_and_inventory()
    {
        var stack = Put(Make("sheet").SetAmount(5), shelf);
        Assert.Equal((5, 5, 0), (stack.MaxNumAdd(), stack.MaxNumRemove(), Shelve("pebble").MaxNumAdd()));

        shelf.maxSlotAmountItemFunc = (_, _, _) => 8;
        // Adding with += builds a list, and the most generous entry counts: 8 for the shelf's
        // maximum, 1 for the item's minimum. Between item and shelf the stricter wins, 8 against
        // 10, so a stack of 5 can take 3 and give 4.
        shelf.maxSlotAmountItemFunc += (_, _, _) => 6;
        stack.minSlotAmountItemFunc = (_, _, _) => 1;
        stack.minSlotAmountItemFunc += (_, _, _) => 4;
        Assert.Equal((3, 4), (stack.GetStackSlot(Make("sheet"))!.numTransfer, stack.MaxNumRemove()));

        // These cap a single transfer, on top of the limits for the slot: 3 drops to 1 and 4 to 2.
        stack.maxSlotAddItemFunc = (_, _, _) => 1;
        shelf.maxSlotRemoveItemFunc = (_, _, _) => 2;
        Assert.Equal((1, 2), (stack.MaxNumAdd(), stack.MaxNumRemove()));
    }

    [Fact]
    public void Both_items_must_agree_to_stack()
    {
        var (eager, pebble) = (Shelve("sheet"), Shelve("pebble"));
        // The sheet now agrees to anything, but the pebble does not, and one refusal is enough in
        // either direction.
        eager.mayStackItemFunc = (_, _) => true;

        Assert.False(eager.MayStack(pebble) || pebble.MayStack(eager));
        Assert.Null(eager.GetStackSlot(eager));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Part_of_a_stack_belongs_to_whoever_owns_the_stack_and_is_otherwise_fresh(bool owned, bool unpaid)
    {
        var stack = Put(Make("sheet", owned).SetAmount(5).SetTag("DENTED", true), shelf);
        stack.SetEnableDisableTag("not_purchased", unpaid);
        List<int> told = [];
        // Both callbacks must run after the amount has dropped to 5 - 2 = 3; one called too early
        // would record 5. DENTED stands for any ordinary tag, which the new part does not inherit.
        stack.onChangeAmountItemFunc = item => told.Add(item.unitCount);
        shelf.onSlotChangeAmountItemFunc = (item, _, _) => told.Add(item.unitCount);

        var part = stack.GetSplitItem(2);

        Assert.Equal([3, 3], told);
        Assert.Equal(
            (2, owned, unpaid, false),
            (part.unitCount, GeneralHelper.IsItemOwned(part), part.IsTag("not_purchased"), part.IsTag("DENTED"))
        );
    }

    [Fact]
    public void Unloading_leaves_behind_what_is_held_or_stuck()
    {
        var bag = Shelve("bag");
        var (loose, held, stuck) = (Put(Make("pebble"), bag), Put(Make("pebble"), bag), Put(Make("pebble"), bag));
        GeneralHelper.LockItem(held);
        stuck.EnableTag("MODULE_STUCK_TAG");

        bag.EnableTag(GeneralHelper.IS_UNLOAD_DISABLED_TAG);
        // The result holds what stayed in the bag, here all three because unloading is switched
        // off.
        Assert.Equal(3, bag.TryUnloadAll().FindAllChildItems().Count);

        bag.DisableTag(GeneralHelper.IS_UNLOAD_DISABLED_TAG);
        // Compared by id and without regard to order. The loose pebble has moved to the inventory
        // that holds the bag.
        Assert.Equivalent(
            new[] { held.uniqueId, stuck.uniqueId },
            bag.TryUnloadAll().FindAllChildItems().Select(item => item.uniqueId),
            strict: true
        );
        Assert.Same(shelf, loose.parentInventory);
    }

    [Theory]
    [InlineData(2, 0, "1 5")]
    [InlineData(4, 0, "4")]
    [InlineData(10, 2, "")]
    [InlineData(-1, 0, "")]
    public void Units_are_used_up_item_by_item(int amount, int lacking, string left)
    {
        GraphUtils.PlaceAtShape(Make("sheet").SetAmount(3), shelf, At(0, 0));
        GraphUtils.PlaceAtShape(Make("sheet").SetAmount(5), shelf, At(1, 0));

        // The stacks of 3 and 5 are used in order: 4 units take the first whole and one from the
        // second. Asking for 10 destroys 8 and returns the missing 2, while -1 means everything.
        // Emptied items are gone without a game step.
        Assert.Equal(lacking, GraphUtils.TryDestroyAll(shelf.childItems, amount));
        Assert.Equal(left, string.Join(' ', shelf.childItems.Select(item => item.unitCount)));
    }
}
