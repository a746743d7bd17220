/*
 * Pins down how an item's price is put together, from the bare staged formula up to features,
 * contents and unit counts. The first test calls the formula directly. The others build real items
 * through the bench helpers and read them back through the different value getters. Expected
 * numbers are worked out by hand, so a change in rounding, stage order or clamping shows up as a
 * changed constant here.
 */
using static Norvane.Items.ItemFeatureList;

namespace Norvane.Tests.Items;

public sealed class ValueTests : ItemBench
{
    /// <summary>
    /// The columns do not follow the order of the call below. The stages run innate percent, plus
    /// liquid, market percent, plus contents, times deal: 200 becomes 220, 250, 187.5, 227.5 and
    /// then 204.75, shown as 205. The third row fixes 112.5 at 112, not 113. The last two rows show
    /// a percentage below -100 stopping at zero, with contents still added on top of that zero.
    /// </summary>
    [Theory]
    [InlineData(200, 10, 30, -25, 40, 0.9, 205)]
    [InlineData(100, -40, 0, 15, 0, 1, 69)]
    [InlineData(100, 0, 0, 0, 0, 1.125, 112)]
    [InlineData(100, 0, 0, -999, 12, 1, 12)]
    [InlineData(80, -120, 0, 0, 0, 1, 0)]
    public void A_price_is_composed_stage_by_stage(
        int value,
        int innate,
        int liquid,
        int market,
        int contents,
        double deal,
        int price
    ) => Assert.Equal(price, GameItem.ComposeStagedValue(value, innate, market, deal, contents, liquid));

    [Fact]
    public void Market_percentages_add_up_bargains_multiply_and_no_feature_counts_twice()
    {
        // TouristTax is passed twice on purpose, so counting the duplicate would move the 176
        // below.
        var pebble = Worth(
            200,
            SecondHandFeature(),
            TouristTax(),
            TouristTax(),
            Pourboire(),
            BargainDiscount(10),
            ThreatenMarkup(-50)
        );

        Assert.Equal(176, pebble.GetNegociatedValue());
        // The base value ignores the features, which shows that they act only on the negotiated
        // figure.
        Assert.Equal(200, pebble.GetBaseValue());
    }

    [Fact]
    public void Contents_count_unless_locked_away_and_inherit_a_donation()
    {
        var bag = Shelve("bag").SetValue(10);
        Put(Worth(100), bag);
        Put(Worth(7), bag).EnableTag("ITEM_BEHIND_LOCK_TAG");
        // The item worth 7 is tagged as locked away, so the current value is 10 + 100, while the
        // refreshed value takes it in as well.
        Assert.Equal((110, 117), (bag.GetCurrentValue(), bag.GetRefreshedValue()));

        bag.AddItemFeature(Donation());

        // The donation was added to the bag alone, yet the credit covers the item inside it too,
        // and nothing is left to negotiate.
        Assert.Equal((110, 0), (bag.GetDonationCreditValue(), bag.GetNegociatedValue()));
    }

    [Fact]
    public void A_false_label_counts_until_it_is_exposed()
    {
        // The first condition is the one claimed and the second is the real one. Until exposure
        // the claim sets the price, 100 + 10%; afterwards the real one does, 100 - 40%.
        var label = new ItemFeature { identifier = "rust" }.SetConditions(
            ItemConditionList.CreateFactorySealed(),
            ItemConditionList.CreateRusted()
        );
        var pebble = Worth(100, label);
        Assert.Equal(110, pebble.GetCurrentValue());
        Assert.True(label.WillClientExposeFeature());

        label.ExposeFeature(lowkey: true);

        Assert.Equal(60, pebble.GetCurrentValue());
        Assert.True(pebble.IsConditionActive("rusted"));
        Assert.Equal("<color=#808080><s>- Factory sealed (+10%)</s> </color>\nRusted (-40%)", label.GetExposedString());
    }

    [Fact]
    public void Saved_water_keeps_its_class_after_a_change_of_language()
    {
        var saved = ItemConditionList.CreateGhostWater();
        // Both texts are changed before saving, so the match after loading cannot rest on the
        // identifier or the displayed name.
        saved.identifier = saved.display = "Geisterwasser";
        var label = new ItemFeature(CATEGORY_WATER_PURITY).SetConditions(ItemConditionList.CreateGhostWater(), saved);

        var loaded = Json.Read<ItemFeature>(Json.Write(label))!;

        Assert.True(loaded.IsFeatureMatch());
        Assert.False(saved.IsSameAs(ItemConditionList.CreatePureWater()));
        Assert.Contains("ghostwater", loaded.CreateCustomerConfrontDialog().plainText);
    }

    [Theory]
    [InlineData(false, 500)]
    [InlineData(true, 550)]
    public void A_voyage_trader_asks_a_tenth_more_for_each_unit_of_his_own(bool isTradersOwn, long value)
    {
        var sheets = Make("sheet").SetValue(100).SetUnitCount(5);
        sheets.SetEnableDisableTag("not_purchased", isTradersOwn);

        // Five units at 100 make 500, and the tag adds a tenth to the whole, giving 550.
        Assert.Equal(value, sheets.GetValue());
    }

    private static GameItem Worth(long value, params ItemFeature[] features)
    {
        var pebble = Make("pebble").SetValue(value);
        foreach (var feature in features)
            pebble.AddItemFeature(feature);
        return pebble;
    }
}
