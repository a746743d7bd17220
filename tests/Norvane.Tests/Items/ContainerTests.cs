/*
 * Checks what containers accept, how locked crates open and reload, and what container tooltips
 * say. Goods makes pebbles with chosen types and Container makes bags with chosen rules; both are
 * offered to GraphUtils.CanAccept, which answers without moving anything. The lock tests go
 * through LockHelper and then look at the card, the loot, the window and the tags, since opening a
 * crate changes them all. The tooltip tests strip the markup before comparing words.
 */
namespace Norvane.Tests.Items;

public class ContainerTests : ItemBench
{
    /// <summary>The player's pebble with these types, which are also its tags.</summary>
    static GameItem Goods(string types)
    {
        var goods = Make("pebble");
        foreach (var type in types.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            goods.SetGameItemType(type);
        return goods;
    }

    /// <summary>
    /// Clears the bag's own add rule before setUp runs, so the answers come from the rules under
    /// test and not from a mixture with those of an ordinary bag.
    /// </summary>
    static GameItem Container(Action<GameInventory, GameItem> setUp)
    {
        var container = Make("bag");
        Inside(container).mayInventoryAddItemFunc = null;
        setUp(Inside(container), container);
        return container;
    }

    // "Large Modular Backpack" has no words of its own, and its tooltip began with a blank.
    [Theory]
    [InlineData("", "This backpack allows")]
    [InlineData("Roomy.", "Roomy. This backpack allows")]
    public void A_modular_backpack_s_words_follow_its_own_with_one_blank_and_none_before_them(string own, string starts)
    {
        var bag = Make("bag");
        bag.shortDescription = own;

        ContainerHelper.InitModularBackpack(bag);

        Assert.StartsWith(starts, bag.shortDescription);
    }

    // In order: a bag, a storage bay, a gun locker, a smuggler's bay, an opened crate.
    [Theory]
    [InlineData("", "YYNYY")]
    [InlineData("FIREARM", "YYYYY")]
    [InlineData("CONTAINER_TAG", "NNNYN")]
    [InlineData("CONTAINER_TAG STORABLE_PACKAGE_TAG", "NYNYY")]
    [InlineData("BACKPACK_TAG STORABLE_PACKAGE_TAG", "NNNNN")]
    [InlineData("MACHINE", "NNNYY")]
    [InlineData("MACHINE CONTAINER_TAG NESTABLE_DEVICE_TAG", "YYNYN")]
    [InlineData("CAGE_TAG", "YYNNY")]
    [InlineData("STORAGE", "YYNYN")]
    public void Each_kind_of_container_has_its_own_rules(string types, string taken)
    {
        // Typing the bag as STORAGE makes it a storage bay, which takes a FIREARM just as a bag
        // does but differs for packaged containers: the bag says N to CONTAINER_TAG
        // STORABLE_PACKAGE_TAG and the bay says Y.
        var bay = Make("bag");
        bay.SetGameItemType(TypeHelper.STORAGE);
        var crate = Make("crate");
        LockHelper.UnlockContainer(crate);
        // The order here is the order of the letters in each expected string. For MACHINE, NNNYY
        // means that the smuggler's bay and the opened crate take it while the first three refuse.
        GameItem[] containers =
        [
            Make("bag"),
            bay,
            Container((inside, locker) => ContainerHelper.InitContainerItem(inside, locker, ["FIREARM"], ["sheet"])),
            Container(ContainerHelper.InitSmugglerBay),
            crate,
        ];

        Assert.Equal(
            taken,
            string.Concat(containers.Select(container => GraphUtils.CanAccept(container, Goods(types)) ? 'Y' : 'N'))
        );
        // Ownership outranks the type rules: a client's plain pebble is refused even by the four
        // containers that take the player's.
        Assert.DoesNotContain(containers, container => GraphUtils.CanAccept(container, Make("pebble", owned: false)));
        // The locker also admits by identifier. A sheet has none of the listed types here, yet
        // passes because "sheet" is in the second list.
        Assert.True(GraphUtils.CanAccept(containers[2], Make("sheet")));
    }

    [Fact]
    public void An_appended_rule_widens_an_inventory_and_a_module_bay_keeps_hoppers_out()
    {
        // Each call adds an alternative to the rules already there. FOOD alone fails because the
        // And rule wants RARE as well, while POUCH_TAG still passes after the later calls.
        ContainerHelper.AllowOnlyTaggedItem(shelf, "POUCH_TAG");
        ContainerHelper.AllowOnlyTaggedItemsAnd(shelf, ["FOOD", "RARE"]);
        ContainerHelper.AllowOnlyTaggedItemsOr(shelf, ["ART"]);
        // The ART rule leaves hoppers alone. The tag must appear with the module type that
        // follows, so it is checked on both sides of that call.
        Assert.False(shelf.IsTag(HopperHelper.NO_HOPPER_INVENTORY_TAG));
        ContainerHelper.AllowOnlyTaggedItemsOr(shelf, ["MODULE_TYPE_FURNACE"]);

        string[] offered = ["POUCH_TAG", "FOOD", "FOOD RARE", "MODULE_TYPE_FURNACE"];
        Assert.Equal([true, false, true, true], offered.Select(types => GraphUtils.CanAccept(shelf, Goods(types))));
        Assert.True(shelf.IsTag(HopperHelper.NO_HOPPER_INVENTORY_TAG));
    }

    [Theory]
    [InlineData(LockHelper.LOCK_ID_MED)]
    [InlineData(LockHelper.LOCK_ID_COMMAND)]
    public void A_sealed_crate_beeps_at_the_wrong_card_and_opens_to_the_right_one(string rightLock)
    {
        var (crate, card) = (Shelve("crate"), Shelve("pebble"));
        var loot = Plant(Make("pebble"), crate);
        LockHelper.LockUpContainer(crate);
        // The clip holds 8000 samples at 8000 a second on one channel, so it lasts one second and
        // is still playing when the test looks.
        var beep = new Node("Sounds").Add<NorvaneAudioPlayer>().audioNegativeTwoBeep;
        beep.Clip = new Clip("beep", sampleRate: 8000, channels: 1, new short[8000]);

        LockHelper.TryOpenLock(card, crate, LockHelper.LOCK_ID_SCI);
        Assert.True(beep.IsPlaying);
        Assert.Contains("Locked", Tooltip(LockHelper.CreateLockerContainerTooltip, crate));
        Assert.True(loot.IsTag(LockHelper.ITEM_BEHIND_LOCK_TAG));
        // Asking a sealed crate's window to show leaves it hidden, and the crate takes nothing in,
        // not even the card.
        Assert.False(crate.contentWindow!.Show().IsVisible() || GraphUtils.CanAccept(crate, card));
        Assert.Same(shelf, card.parentInventory);

        // The right card is used up, which is why it ends in no inventory. Opening also renames
        // the crate, changes its picture and value, and lifts the tags that hid the loot and its
        // worth.
        LockHelper.TryOpenLock(card, crate, rightLock);
        Assert.Null(card.parentInventory);
        Assert.Equal(("Medical Crate", "med_box_u", 15), (crate.name, crate.spritePath, crate.unitValue));
        Assert.Equal("", Tooltip(LockHelper.CreateLockerContainerTooltip, crate));
        Assert.False(loot.IsTag(LockHelper.ITEM_BEHIND_LOCK_TAG) || crate.IsTag(MetaHelper.IGNORE_CHILD_VALUE));
        Assert.True(crate.contentWindow.Show().IsVisible());
    }

    [Fact]
    public void A_clients_crate_is_not_the_players_to_open()
    {
        // The command card opens the player's own crate in the test above, so ownership is the one
        // thing that can stop it here. The card must not be spent on the failed try.
        var (crate, card) = (Shelve("crate", owned: false), Shelve("pebble"));

        LockHelper.TryOpenLock(card, crate, LockHelper.LOCK_ID_COMMAND);

        Assert.Equal((shelf, true), (card.parentInventory, crate.GetTagBool(LockHelper.LOCK_STATUS)));
    }

    [Theory]
    [InlineData(false, "med_box")]
    [InlineData(true, "med_box_u")]
    public void A_loaded_crate_is_as_shut_or_open_as_it_was_saved(bool wasOpened, string sprite)
    {
        var saved = Make("crate");
        if (wasOpened)
            LockHelper.UnlockContainer(saved);

        // Just the picture and the two tag states are carried over, as from a save. The window's
        // lock and the add rule are not, so LoadLockedContainer has to rebuild them from the tags.
        var loaded = Make("crate").SetSprite(saved.spriteAtlasPath, saved.spritePath);
        (loaded.state, loaded.modifiedState) = (saved.state.Clone(), saved.state.Clone());
        LockHelper.LoadLockedContainer(loaded);

        Assert.Equal(
            (sprite, wasOpened, wasOpened),
            (loaded.spritePath, !loaded.contentWindow!.isLocked, GraphUtils.CanAccept(loaded, Make("pebble")))
        );
    }

    [Fact]
    public void A_seat_takes_only_people_and_marks_them_while_they_sit()
    {
        // A person is made wearing the thirst state of a full canteen, which that catalogue holds.
        new Node("Effects").Add<CombatAbilityEffectPermanentDirectory>();
        var (seat, passenger) = (
            DirectoryUtils.CreatePassengerSlot(countAsSeat: true),
            CharacterItemDirectory.CreateEmptyCharacterItem("passenger")
        );
        Assert.False(GraphUtils.CanAccept(seat, Make("pebble")));

        Assert.True(Put(passenger, seat).IsTag("GCI_SEATED_IN_SHIP_TAG"));
        // Moving the passenger to the shelf is enough to take the mark off; nothing else clears it
        // here.
        Assert.False(Put(passenger, shelf).IsTag("GCI_SEATED_IN_SHIP_TAG"));
    }

    [Fact]
    public void A_systems_window_holds_its_inventories_in_order_and_fills_its_intake_before_its_tray()
    {
        var (window, modules, seed, output) = DirectoryUtils.CreateHydroponicSystemWindow(3, 5);
        // The module inventory comes first in the window, so without this rule it could take the
        // pebbles before the intake is tried.
        ContainerHelper.AllowOnlyTaggedItem(modules, TypeHelper.MODULE);

        Assert.Equal([modules, seed, output], GraphUtils.FindChildrenType<GameInventory>(window));
        Assert.Same(seed, Put(Make("pebble"), window).parentInventory);
        // The intake already holds the first pebble, so the second falls through to the tray.
        Assert.Same(output, Put(Make("pebble"), window).parentInventory);
    }

    [Fact]
    public void A_container_says_how_it_opens_from_the_start_of_its_line()
    {
        var bag = Goods("CONTAINER_TAG");
        var line = Tooltip(ContainerHelper.CreateContainerTooltip, bag);

        Assert.Equal("Double-click to open.", System.Text.RegularExpressions.Regex.Replace(line, "<[^>]*>", "").Trim());
        // Trim in the check above would hide a blank left after a markup tag at the start of the
        // line, so the raw text is searched for one.
        Assert.DoesNotContain("> ", line);
    }

    // A bag put away with its finds still inside looked as empty as a new one, and "Holds 2 things" read as its room.
    // A few are named: "2 things inside" left a keeper who had put in one guessing at the other.
    [Theory]
    [InlineData(0, "Double-click to open.")]
    [InlineData(1, "1 thing inside: Pebble. Double-click to open.")]
    [InlineData(3, "3 things inside: Pebble (3). Double-click to open.")]
    [InlineData(4, "4 things inside. Double-click to open.")]
    public void A_container_says_how_many_things_it_holds(int held, string words)
    {
        // With no add rule at all, every pebble goes in and the count in the tooltip equals held.
        // Three are still named, as "Pebble (3)"; at four the names give way to the bare count.
        var bag = Container((_, _) => { });
        for (var thing = 0; thing < held; thing++)
            GraphUtils.TryAcceptAll(Inside(bag), Make("pebble"));

        var line = Tooltip(ContainerHelper.CreateContainerTooltip, bag);

        Assert.Equal(words, System.Text.RegularExpressions.Regex.Replace(line, "<[^>]*>", "").Trim());
    }
}
