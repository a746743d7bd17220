/*
 * Checks the may and can gates that decide whether an item can be activated, selected, toggled,
 * targeted or taken, and the order in which hooks are told afterwards. A gate asks hook lists on
 * the item and on its inventory, and conditions such as ownership can close it whatever they
 * answer. Saying builds such lists from letters and counts each question in asked. The later tests
 * hang hooks on both sides that record who was told.
 */
namespace Norvane.Tests.Items;

public class GateTests : ItemBench
{
    int asked;

    /// <summary>A list whose entries answer Y or N, in that order.</summary>
    Func<GameItem, GameInventory, SlotMarker, bool>? Saying(string answers)
    {
        // No letters leave the list null, which means no opinion and not a refusal. The counter
        // test in each entry is always true and is there just to count the call.
        Func<GameItem, GameInventory, SlotMarker, bool>? list = null;
        foreach (char answer in answers)
            list += (_, _, _) => ++asked > 0 && answer == 'Y';
        return list;
    }

    [Theory]
    [InlineData("", "", false)]
    [InlineData("YNN", "", true)]
    [InlineData("", "NY", true)]
    [InlineData("Y", "N", false)]
    [InlineData("NN", "Y", false)]
    public void A_gate_opens_when_one_list_says_yes_and_none_says_no(string item, string inventory, bool opens)
    {
        var pebble = Shelve("pebble");
        pebble.mayActivateSlotItemFunc = Saying(item);
        shelf.mayActivateSlotItemFunc = Saying(inventory);

        // Within a list one yes is enough, so YNN passes. Between lists each one that has entries
        // needs a yes, so Y against N fails, and two empty lists leave the gate shut.
        Assert.Equal(opens, pebble.MayActivateSlotItem());
        // Every entry is asked, even after a yes has settled its list, so hooks can rely on being
        // called.
        Assert.Equal(item.Length + inventory.Length, asked);
    }

    // The gates in order: may and can activate, may and can select, may and can toggle.
    [Theory]
    [InlineData("as it is", "YYYYYY")]
    [InlineData("in no inventory", "NNNNNN")]
    [InlineData("activation disabled", "NYYYYY")]
    [InlineData("use disabled", "YYNYYY")]
    [InlineData("only for combat", "YYNYYY")]
    [InlineData("a client's", "NNNNYY")]
    [InlineData("in a client's bag", "NNNNYY")]
    [InlineData("a client's document", "YYNNYY")]
    [InlineData("a client's lottery ticket", "NNNNYY")]
    public void Some_things_shut_a_gate_whatever_the_hooks_say(string situation, string gates)
    {
        // The player's item in a client's bag is owned, since that situation does not start with
        // "a client's". It is shut out by where it lies.
        var item = Make("pebble", owned: !situation.StartsWith("a client's"));
        // All hooks say yes, so any N in the expected string comes from the situation alone.
        item.mayActivateSlotItemFunc = item.canActivateSlotItemFunc = Saying("Y");
        item.maySelectSlotItemFunc = item.canSelectSlotItemFunc = Saying("Y");
        item.mayToggleSlotItemFunc = item.canToggleSlotItemFunc = Saying("Y");
        item.forceDisableActivate = situation == "activation disabled";
        item.forceDisableUse = situation == "use disabled";
        item.canUseOutsideCombat = situation != "only for combat";
        // A ticket is given both types. Being a document lets a client's item be activated, and
        // being a lottery ticket takes that leave away again.
        if (situation.EndsWith("document") || situation.EndsWith("ticket"))
            item.SetGameItemType(TypeHelper.DOCUMENT);
        if (situation.EndsWith("ticket"))
            item.SetGameItemType(TypeHelper.LOTTERY);
        if (situation == "in a client's bag")
            Plant(item, Shelve("bag", owned: false));
        else if (situation != "in no inventory")
            Put(item, shelf);

        bool[] answers =
        [
            item.MayActivateSlotItem(),
            item.CanActivateSlotItem(),
            item.MaySelectSlotItem(),
            item.CanSelectSlotItem(),
            item.MayToggleSlotItem(),
            item.CanToggleSlotItem(),
        ];

        Assert.Equal(gates, string.Concat(answers.Select(open => open ? 'Y' : 'N')));
    }

    [Fact]
    public void An_item_that_moves_itself_when_activated_is_reported_to_its_new_inventory()
    {
        var (item, drawer) = (Shelve("pebble"), new GameGridInventory(2, 2));
        List<string> told = [];
        // The item's own hook runs before its inventory is told, so the move is over by then. The
        // drawer hears of it and the shelf does not, but the slot passed on still names the shelf.
        item.onActivateSlotItemFunc = (self, _, _) => Put(self, drawer);
        shelf.onActivateSlotItemFunc = (_, _, _) => told.Add("shelf");
        drawer.onActivateSlotItemFunc = (_, _, slot) =>
            told.Add(slot.inventory == shelf ? "drawer, from the shelf" : "drawer");

        item.ActivateSlotItem();

        Assert.Equal(["drawer, from the shelf"], told);
    }

    [Fact]
    public void A_tool_needs_leave_to_touch_a_clients_goods_and_their_inventory_can_still_refuse()
    {
        var (tool, goods) = (Make("pebble"), Shelve("pebble", owned: false));
        tool.mayThisTargetItemFunc = tool.canThisTargetItemFunc = (_, _) => true;
        // With no target the question of ownership does not arise, so MayTarget(null) follows the
        // tool's hook and says yes.
        Assert.Equal((false, false, true), (tool.MayTarget(goods), tool.CanTarget(goods), tool.MayTarget(null)));

        tool.EnableTag(GeneralHelper.CAN_USE_ON_NON_OWNED_TAG);
        Assert.Equal((true, true), (tool.MayTarget(goods), tool.CanTarget(goods)));

        // This hook belongs to the can gate, so may still says yes. SetAllMayFalse further on
        // closes the may gate itself, from the side of the goods.
        shelf.canItemTargetSlotItemFunc = (_, _, _, _) => false;
        Assert.Equal((true, false), (tool.MayTarget(goods), tool.CanTarget(goods)));

        goods.SetAllMayFalse();
        Assert.False(tool.MayTarget(goods));
    }

    [Theory]
    [InlineData(false, "1 2 3 4 5 6 7 8")]
    [InlineData(true, "1 2 3 4 7 8")]
    public void A_use_tells_everyone_in_order_but_not_the_place_of_a_source_that_was_used_up(
        bool isUsedUp,
        string order
    )
    {
        var (source, target) = (Shelve("pebble"), Shelve("pebble"));
        List<int> told = [];
        source.onItemTargetItemFunc = (_, _) => told.Add(1);
        target.onItemTargetItemFunc = (_, _) => told.Add(2);
        source.onThisTargetItemFunc = (_, _) => told.Add(3);
        target.onItemTargetThisFunc = (_, _) => told.Add(4);
        source.onSlotItemTargetItemFunc = (_, _, _, _) => told.Add(5);
        shelf.onSlotItemTargetItemFunc = (_, _, _, _) => told.Add(6);
        target.onItemTargetSlotItemFunc = (_, _, _, _) => told.Add(7);
        shelf.onItemTargetSlotItemFunc = (_, _, _, _) => told.Add(8);
        // The source is destroyed at the end of step 3. The target still hears step 4, but 5 and 6
        // concern the slot the source lay in and are skipped; 7 and 8 concern the target's slot
        // and go on.
        if (isUsedUp)
            source.onThisTargetItemFunc += (self, _) => self.Destroy();

        source.Target(target);

        Assert.Equal(order, string.Join(' ', told));
    }

    [Fact]
    public void An_item_may_be_taken_unless_it_is_held_or_lies_in_somebody_elses_things()
    {
        var item = Shelve("pebble");
        // The shelf agrees to the removal, so the lock is the one thing that can refuse it.
        shelf.mayInventoryRemoveItemFunc = (_, _) => true;
        GeneralHelper.LockItem(item);
        Assert.False(item.MayRemove());
        GeneralHelper.UnlockItem(item);
        Assert.True(item.MayRemove());

        var gun = Shelve("bag", owned: false);
        var (mine, theirs) = (Plant(item, gun), Plant(Make("pebble", owned: false), gun, x: 1));
        Assert.Equal((false, false), (mine.MayRemove(), theirs.MayRemove()));

        // The service tag opens a client's gun for the player's own parts; the client's part
        // inside stays out of reach.
        gun.EnableTag("SERVICE_GUN_TAG");
        Assert.Equal((true, false), (mine.MayRemove(), theirs.MayRemove()));

        // This flag on the inventory outranks the service tag and holds even the player's part.
        Inside(gun).overrideLockRemove = true;
        Assert.False(mine.MayRemove());
    }
}
