/*
 * Checks the rules for adding tabs to a container without playing through the whole store. Bay
 * makes an owned container in the stock, a kit reaches it by a drop or by Expand, and Page reads
 * the inventory behind a tab. The later tests rebuild the tabs with RestoreTabs from the item's
 * saved state or a tag.
 */
using static Norvane.Inventory.StorageExpansionHelper;

namespace Norvane.Tests.Inventory;

public class StorageExpansionTests : StockroomTest
{
    /// <summary>
    /// Each number is the tab count after one more kit. The last kit in every row is refused: the
    /// bays are at five by then, and the satchel takes none.
    /// </summary>
    [Theory]
    [InlineData("storage_bay", 3, 5, 5)]
    [InlineData("storage_bay_large", 2, 3, 4, 5, 5)]
    [InlineData("satchel", 1)]
    public void Kits_add_tabs_up_to_five_and_a_refused_kit_is_kept(string identifier, params int[] tabsAfterEachKit)
    {
        var bay = Bay(identifier);
        var kitsUsed = 0;

        foreach (var tabs in tabsAfterEachKit)
        {
            var kit = (GameItemElement)CreateKit();
            GeneralHelper.SetItemOwned(kit, own: true);
            Stock.TryAcceptAll(kit);
            room.Drop(kit, bay.background);

            kitsUsed += kit.IsDestroyed() ? 1 : 0;
            Assert.Equal(tabs, GetTabs(bay)?.count ?? 1);
        }

        // For storage_bay, three kits are tried and two are used up, so the bay, which starts at
        // no value, ends at 2126.
        Assert.Equal((tabsAfterEachKit.Length - 1, kitsUsed * 1063), (kitsUsed, bay.unitValue));
        Assert.Equal(kitsUsed > 0, bay.GetTooltip().nakedText.Contains("Tabs: 5, up to 5"));
    }

    [Fact]
    public void The_first_page_keeps_its_goods_and_new_pages_take_its_size_and_its_rule()
    {
        var bay = Bay("storage_bay");
        var first = SampleGoods.Inside(bay);
        // The rule has to be in place before Expand, as the new pages take theirs from the first
        // page.
        first.mayInventoryAddItemFunc = (item, _) => item.IsID(SampleGoods.Cheese);
        var cheese = room.Put(SampleGoods.Cheese, 0, 0, first);

        Expand(bay, CreateKit());

        var last = Page(bay, 2);
        Assert.Same(Page(bay, 0), cheese.parentInventory);
        Assert.Equal((6, 4), (last.inventoryShape.width, last.inventoryShape.height));
        Assert.Equal(
            (true, false),
            (last.MayHaveValidInventorySlot(cheese), last.MayHaveValidInventorySlot(Piece("1")))
        );
    }

    [Fact]
    public void Tabs_and_their_tidied_names_come_back_from_the_bay_s_tags_alone()
    {
        var bay = Bay("storage_bay");
        Expand(bay, CreateKit());
        SetTabName(bay, 2, "  Cheese\nand other things");

        var loaded = Bay("storage_bay");
        // Copying the state brings over the tags but not the tabs, so RestoreTabs has nothing else
        // to build them from.
        loaded.state = bay.state.Clone();
        loaded.ValidateShapeState();
        RestoreTabs(loaded);

        Assert.Equal(["Tab 1", "Tab 2", "Cheese and o"], Enumerable.Range(0, 3).Select(GetTabs(loaded)!.GetCaption));
        SetTabName(loaded, 2, null);
        // Tab 3 was the one tab with a name, so clearing it brings back the default caption and
        // removes the whole tag.
        Assert.Equal(("Tab 3", false), (GetTabs(loaded)!.GetCaption(2), loaded.IsTag(STORAGE_TAB_NAMES_STRING)));
    }

    [Fact]
    public void An_edited_save_gets_no_more_than_five_tabs()
    {
        var bay = Bay("storage_bay").SetTag(STORAGE_EXPANSION_TABS_INT, 7);

        RestoreTabs(bay);

        Assert.Equal(5, GetTabs(bay)?.count);
    }

    static GameGridInventory Page(GameItem bay, int index) =>
        (GameGridInventory)((MachineryIntake)GetTabs(bay)!.GetPage(index)!).content!;

    GameItemElement Bay(string identifier)
    {
        var bay = SampleGoods.Container(identifier, columns: 6, rows: 4);
        // The container turns away items with IDENTIFIER, and pages added later take over this
        // rule.
        SampleGoods.Inside(bay).mayInventoryAddItemFunc = (item, _) => !item.IsID(IDENTIFIER);
        GeneralHelper.SetItemOwned(bay, own: true);
        Stock.TryAcceptAll(bay);
        return bay;
    }
}
