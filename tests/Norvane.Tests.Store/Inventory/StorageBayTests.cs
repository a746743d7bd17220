/*
 * Plays the storage bay through the running game's interface: a kit used on the bay raises it to
 * three tabs, the third is renamed by typing and given cheese, and a save and reload must return
 * the tab count, caption, value and goods.
 */
using static Norvane.Inventory.StorageExpansionHelper;

namespace Norvane.Tests.Inventory;

public sealed class StorageBayTests : Norvane.Tests.Store.StoreTest
{
    [Fact]
    public void A_kit_adds_a_tab_that_can_be_named_and_the_bay_comes_back_from_a_save_as_it_was()
    {
        var bay = Game.Stock("storage_bay");
        var value = bay.unitValue;

        Game.Use(Game.Stock("storage_bay_expansion_kit"), on: bay);
        Assert.Equal((3, value + 1063), (GetTabs(bay)!.count, bay.unitValue));
        Assert.Contains("Tabs: 3, up to 5", bay.GetTooltip().nakedText);

        Game.DoubleClick(GameSession.PictureOf(bay));
        Game.Click("Tab 3");
        Game.DoubleClick("Tab 3");
        Game.Type("Cheese and other things");
        Game.Press(Key.Return);
        // The caption keeps the first twelve characters of what was typed, which cuts "other"
        // after its first letter.
        Game.AssertSees("Cheese and o");
        Game.Stock(SampleGoods.Cheese, into: Page(bay, 2));

        Game.SaveAndReload();

        // Looked up again in the main stock, so the checks read the loaded bay and not the
        // reference held from before the save.
        var loaded = Game.MainStock.childItems.Single(item => item.IsID("storage_bay"));
        Assert.Equal(
            (3, "Cheese and o", value + 1063),
            (GetTabs(loaded)!.count, GetTabs(loaded)!.GetCaption(2), loaded.unitValue)
        );
        Assert.Equal([SampleGoods.Cheese], Page(loaded, 2).childItems.Select(item => item.identifier));
    }

    static GameGridInventory Page(GameItem bay, int index) =>
        (GameGridInventory)((MachineryIntake)GetTabs(bay)!.GetPage(index)!).content!;
}
