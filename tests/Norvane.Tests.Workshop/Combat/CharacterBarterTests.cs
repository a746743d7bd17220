/*
 * Checks how a character becomes a trader and how goods move between its three barter inventories:
 * its stock, what the player means to buy and what the player offers to sell. Tests enable barter
 * on a catalogue merchant, then move items by hand with Expel and UncheckedAccept. Each test runs
 * against its own CharacterStage, disposed afterwards.
 */
using Norvane.Combat;

namespace Norvane.Tests.Combat;

public sealed class CharacterBarterTests : IDisposable
{
    readonly CharacterStage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_trader_is_made_by_its_first_barter_and_stays_one_with_nothing_on_offer()
    {
        var merchant = DirectoryMaster.CharacterItem("merchant");
        Assert.False(merchant.IsMerchant());
        Assert.Equal(0, merchant.BarterGetStock("sample_ore"));

        merchant.BarterEnable([CharacterStage.Goods("Ration")]);
        // A second call without goods empties the stock, so the ration is gone, but the character
        // remains a merchant.
        merchant.BarterEnable();

        Assert.True(merchant.IsMerchant());
        Assert.Empty(merchant.barterInventory!.childItems);
    }

    [Fact]
    public void The_stock_counts_units_in_bags_and_in_what_the_player_set_aside()
    {
        var merchant = DirectoryMaster.CharacterItem("merchant");
        var bag = SampleGoods.Make(SampleGoods.Bag);
        SampleGoods.Inside(bag).UncheckedAccept(SampleGoods.Make(SampleGoods.Ore, units: 4));
        merchant.BarterEnable([bag, SampleGoods.Make(SampleGoods.Ore, units: 3)]);
        var set = merchant.barterInventory!.childItems.Find(item => item.IsID(SampleGoods.Ore))!;

        // Three units move from the stock to the buying list and must still count: 4 in the bag
        // plus 3 set aside make 7.
        merchant.barterInventory.Expel(set);
        merchant.barterBuyInventory!.UncheckedAccept(set);

        Assert.Equal(7, merchant.BarterGetStock(SampleGoods.Ore));
    }

    [Fact]
    public void The_traders_goods_keep_to_its_lists_until_bought_and_the_players_go_anywhere()
    {
        var merchant = DirectoryMaster.CharacterItem("merchant");
        merchant.BarterEnable([SampleGoods.Make(SampleGoods.Cheese, owned: false)]);
        var cheese = merchant.barterInventory!.childItems[0];
        var revolver = SampleGoods.Make(SampleGoods.Revolver, owned: false);

        // Enabling barter tags the trader's goods as not purchased, and the tag decides which
        // lists take them: the buying list does, the selling list refuses.
        Assert.True(cheese.IsTag(GameCharacterItem.TAG_NOT_PURCHASED));
        Assert.False(merchant.barterSellInventory!.MayHaveValidInventorySlot(cheese));
        Assert.True(merchant.barterBuyInventory!.MayHaveValidInventorySlot(cheese));
        Assert.False(merchant.barterBuyInventory.MayHaveValidInventorySlot(revolver));

        merchant.barterSellInventory.UncheckedAccept(revolver);
        merchant.barterInventory.Expel(cheese);
        // UncheckedAccept puts the cheese in despite that refusal. Arriving there clears the tag,
        // after which the room's stock takes it too.
        merchant.barterSellInventory.UncheckedAccept(cheese);

        Assert.False(cheese.IsTag(GameCharacterItem.TAG_NOT_PURCHASED));
        Assert.True(stage.room.Stock.MayHaveValidInventorySlot(cheese));
    }
}
