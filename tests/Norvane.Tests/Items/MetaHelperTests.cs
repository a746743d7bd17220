/*
 * Checks two helpers: one keeps parallel lists in an item's tags, with a numbered tag per element
 * and one for the length, and the other turns hex text into colours and back.
 */
namespace Norvane.Tests.Items;

public class MetaHelperTests : ItemBench
{
    [Fact]
    public void A_list_lives_under_the_keys_that_saves_know_and_ends_at_its_length()
    {
        var trader = Make("pebble");
        MetaHelper.StoreListInTagSystemStringInt(["FOOD", "ART", "JUNK"], [5, -10, 0], "DISCOUNT", trader);
        // The keys are spelled out because existing saves contain them; a list stored under other
        // names would not be found again. Elements count from 0, so ART is number 1.
        Assert.Equal(
            (3, "ART", -10),
            (
                trader.GetTagInt("DISCOUNT_LIST_LENGHT_STORAGE_INT"),
                trader.GetTagString("DISCOUNT_LIST_STORAGE1"),
                trader.GetTagInt("DISCOUNT_LIST_STORAGE_INT1")
            )
        );

        // One element now follows three, and reading has to stop there or ART and JUNK would
        // return.
        MetaHelper.StoreListInTagSystemStringInt(["WATER"], [20], "DISCOUNT", trader);
        var (types, discounts) = MetaHelper.RetrieveListInTagSystemStringInt("DISCOUNT", trader);
        Assert.Equal([("WATER", 20)], types.Zip(discounts));

        MetaHelper.WipeListInTagSystemStringInt("DISCOUNT", trader);
        Assert.Empty(MetaHelper.RetrieveListInTagSystem("DISCOUNT", trader));
        Assert.False(trader.IsTag("DISCOUNT_LIST_STORAGE0"));
    }

    [Fact]
    public void Colours_are_read_with_or_without_the_hash_and_a_bad_one_is_white()
    {
        Assert.Equal("44464C", MetaHelper.ColorToHex(MetaHelper.HexToColor("44464c")));
        // Four digits are one per channel. The alpha argument overrides the last digit, and 3
        // comes out as fully opaque.
        Assert.Equal(new Color(1, 0, 0), MetaHelper.HexToColor("#f000", alpha: 3));

        Assert.Equal(Color.White, MetaHelper.HexToColor("red"));
        game.AssertLogged("Invalid hex color string: #red");
    }
}
