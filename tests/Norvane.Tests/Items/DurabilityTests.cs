/*
 * Checks how wear turns into a price change, a displayed claim and a dialogue. Filter shelves a
 * pebble worth 100 and gives it one durability feature; the tests then set or change its
 * durability and read valueModifier, a percentage, from that feature. An item can carry a real and
 * a claimed durability at once, in which case the feature holds a price change for each.
 */
namespace Norvane.Tests.Items;

public class DurabilityTests : ItemBench
{
    GameItem Filter()
    {
        var filter = Shelve("pebble");
        filter.unitValue = 100;
        DurabilityHelper.InitItemWithDurability(filter, 100);
        return filter;
    }

    [Theory]
    [InlineData(50, 100, 100, -25)]
    [InlineData(80, 80, 100, -10)]
    [InlineData(399, 400, 400, 0)]
    [InlineData(150, 200, 400, -37)]
    [InlineData(0, 0, 100, -100)]
    public void Half_of_the_wear_and_half_of_the_lost_maximum_come_off_the_price(
        int current,
        int max,
        int whenNew,
        int percent
    )
    {
        var filter = Filter();

        // For 150 of 200, new at 400: a quarter is worn, giving 12.5, and half the maximum is
        // lost, giving 25. The sum of 37.5 becomes -37, so the fraction is dropped. A maximum of
        // zero counts as wholly worn.
        DurabilityHelper.SetDurability(filter, current, max, whenNew);

        Assert.Equal(percent, Assert.Single(filter.itemFeatures).valueModifier);
    }

    [Theory]
    [InlineData(100, 4, -40)]
    [InlineData(100, -5, -80)]
    [InlineData(100, 500, 0)]
    [InlineData(0, 4, 0)]
    public void In_the_second_mode_the_price_falls_evenly_to_its_scrap_value(int value, int current, int percent)
    {
        var filter = Filter();
        filter.unitValue = value;
        // Filter has already set up the first mode, and this replaces its feature instead of
        // adding another. At 4 of 8 the price is midway between 100 and 20, so 60, or -40 percent.
        // Values below 0 or above 8 count as the nearest end, and an item worth 0 gets no change.
        DurabilityHelper.InitItemWithDurabilityPricingMode2(filter, maxDurability: 8, valueAtZeroDurability: 20);

        DurabilityHelper.SetCurrentDurability(filter, current);

        Assert.Equal(percent, Assert.Single(filter.itemFeatures).valueModifier);
    }

    [Fact]
    public void A_false_claim_wears_down_with_the_truth_until_the_two_meet()
    {
        var filter = Filter();
        var feature = filter.itemFeatures[0];
        DurabilityHelper.SetDurability(filter, real: 40, fake: 100, max: 100, def: 100);

        // The change applies to both figures: the claim falls to 90 and the truth to 30. Half the
        // wear gives -5 before exposure and -35 after.
        DurabilityHelper.ChangeDurability(filter, -10);
        Assert.Equal((false, -5, -35), (feature.isFeatureMatch, feature.preExposeValueModifier, feature.valueModifier));
        Assert.Equal(("Durability: 90/100", "Durability: 30/100"), (feature.publicDisplay, feature.actualDisplay));
        Assert.Equal("", Tooltip(DurabilityHelper.CreateIngotTooltip, filter));

        feature.isFeatureDiscovered = true;
        Assert.Contains("30/100", Tooltip(DurabilityHelper.CreateIngotTooltip, filter));

        // Both figures stop at zero and so agree again. The maximum is untouched, so the change is
        // -50 and not -100.
        DurabilityHelper.ChangeDurability(filter, -150);
        Assert.Equal((true, -50), (feature.isFeatureMatch, feature.valueModifier));
    }

    [Theory]
    [InlineData(30, "lower", "drop the price")]
    [InlineData(95, "higher", "being honest")]
    public void The_player_tells_the_client_which_way_the_claim_was_wrong(int real, string verdict, string reply)
    {
        var filter = Filter();
        TinyStore().invElement = shelf;
        DurabilityHelper.SetDurability(filter, real, fake: 90, max: 100, def: 100);

        // The claim is 90, so 30 proves it too high and 95 too low. The verdict ends the first
        // line, and the player's offer or praise comes in the line after it.
        var dialogue = DurabilityHelper.GetExposeDialog(filter.itemFeatures[0])!;

        Assert.EndsWith(verdict, dialogue.plainText);
        Assert.Contains(reply, dialogue.NextDialogue().plainText);
    }
}
