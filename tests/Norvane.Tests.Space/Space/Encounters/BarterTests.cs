/*
 * Checks how a trader's tag discounts, payment restrictions and overall multipliers change what
 * goods are worth, and what the item tooltip and the Sell box say about it. Each test opens a Duel
 * first and holds it until the test ends, then sets the rules on a trader through BarterHelper and
 * builds tagged crates with Goods. Factors are read straight from BarterHelper by passing the
 * trader in. Tooltips are given no trader, so tests that expect tooltip lines call
 * OverlayHandler.current.ShowBarter first.
 */
using Norvane.Space;
using Norvane.Tests.Combat;
using static Norvane.Tests.Space.Encounters.Traders;

namespace Norvane.Tests.Space.Encounters;

public class BarterTests
{
    /// <summary>
    /// The not-purchased tag is what puts a crate on the trader's side: with it the tooltip shows
    /// the markup and the buy modifier, without it the markdown and the sell modifier.
    /// </summary>
    static GameItem Goods(bool tradersOwn, params string[] tags)
    {
        var item = ItemDirectory.CreateEmptyItem("crate");
        foreach (var tag in tags)
            item.EnableTag(tag);
        if (tradersOwn)
            item.EnableTag(GameCharacterItem.TAG_NOT_PURCHASED);
        return item;
    }

    // Every trader's own factor on either side, listed first.
    const string Markup = "Trader's Markup: x1.1 LightGray";
    const string Markdown = "Trader's Markdown: x0.9 LightGray";

    /// <summary>
    /// Both tooltip writers run on one builder, whichever side the item is on, so a line from the
    /// wrong side would show up here. Blank slices are dropped and the colour is appended after a
    /// space, the form that Markup and Markdown are written in.
    /// </summary>
    static List<string> TooltipOf(GameItem item)
    {
        var builder = new RichTextBuilder();
        BarterHelper.CreateDiscountedBarteringItemTooltip(builder, item);
        BarterHelper.CreateTaggedItemAsPaymentTooltip(builder, item);
        return
        [
            .. builder.slices.Where(slice => slice.text.Trim() != "").Select(slice => $"{slice.text} {slice.color}"),
        ];
    }

    /// <summary>
    /// Percents are summed before they become a factor: 200 gives 1 + 2 = 3. A sum of -110 would
    /// give -0.1 and is held at 0.01 instead, while exactly -100 stays at 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 200 }, 3.0)]
    [InlineData(new[] { -50 }, 0.5)]
    [InlineData(new[] { -60, -50 }, 0.01)]
    [InlineData(new[] { -50, -50 }, 0.0)]
    public void Discounts_add_up_by_the_tags_the_item_carries(int[] percents, double factor)
    {
        using var duel = new Duel();
        var trader = Trader();
        // One tag per percent keeps the two lists equally long, since lists of unequal length are
        // ignored.
        var tags = percents.Select(_ => "CONTRABAND_ITEM_TAG").ToList();
        BarterHelper.SetVendorDiscount(trader, tags, [.. percents]);

        Assert.Equal(factor, BarterHelper.GetVendorDiscountItemOnly(trader, Goods(false, "CONTRABAND_ITEM_TAG")), 6);
        Assert.Equal(1, BarterHelper.GetVendorDiscountItemOnly(trader, Goods(false, "FOOD")));
    }

    // A fuel tanker that takes energy credits only was told in its Sell box that goods would pay.
    [Theory]
    [InlineData(new string[0], VoyageCredits.PayHere)]
    [InlineData(new[] { "power_source_item" }, VoyageCredits.PayHereWithCellsOnly)]
    [InlineData(new[] { "power_source_item", "NAV_DISK" }, VoyageCredits.PayHereWithCells)]
    [InlineData(new[] { "FOOD" }, "Pay under Sell with food: anything else counts as 1 apiece.")]
    [InlineData(
        new[] { "NAV_DISK_TRADER_STATION_TAG" },
        "Pay under Sell with what this trader asks for: anything else counts as 1 apiece."
    )]
    public void The_Sell_box_says_what_this_trader_is_paid_with(string[] onlyTakes, string said)
    {
        using var duel = new Duel();
        var trader = Trader();
        // The empty row sets no restriction at all, which is the case that expects the plain
        // PayHere text.
        if (onlyTakes.Length > 0)
            BarterHelper.SetOnlyAcceptTaggedItemAsPayment([.. onlyTakes], trader);
        OverlayHandler.current.ShowBarter(trader);

        Assert.Equal(said, BarterHelper.PayHere(trader));
    }

    [Fact]
    public void Mismatched_discount_lists_count_for_nothing()
    {
        using var duel = new Duel();

        // Not even the pair that lines up is used: FOOD with 50 alone would have given 1.5.
        Assert.Equal(1, BarterHelper.GetDiscountMultipler(Goods(false, "FOOD"), ["FOOD"], [50, 20]));
    }

    [Fact]
    public void A_trader_that_takes_only_ore_refuses_other_payment_and_says_so()
    {
        using var duel = new Duel();
        var trader = Trader();
        BarterHelper.SetOnlyAcceptTaggedItemAsPayment(["ORE_TAG"], trader);
        var (ore, cheese, stock) = (Goods(false, "ORE_TAG"), Goods(false, "FOOD"), Goods(true, "FOOD"));

        Assert.Equal(
            (1.0, 0.0),
            (
                BarterHelper.DoesTraderAcceptThisItemAsPayment(ore, trader),
                BarterHelper.DoesTraderAcceptThisItemAsPayment(cheese, trader)
            )
        );
        // No barter is shown yet, so the refusal has no trader to come from.
        Assert.Empty(TooltipOf(cheese));
        OverlayHandler.current.ShowBarter(trader);

        // The token it counts for goods it refuses owes nothing to its factors.
        Assert.Equal(["The trader is not interested in trading this. LightRed"], TooltipOf(cheese));
        Assert.Equal([Markdown], TooltipOf(ore));
        // The stock carries the same FOOD tag as the refused cheese, but the payment restriction
        // leaves the trader's own goods alone.
        Assert.Equal([Markup], TooltipOf(stock));
    }

    [Fact]
    public void The_buy_and_sell_multipliers_apply_each_to_its_own_side()
    {
        using var duel = new Duel();
        var trader = Trader();
        BarterHelper.SetTraderOverrallBuyPrice(trader, 0.9);
        BarterHelper.SetTraderOverrallSellPrice(trader, 1.5);
        BarterHelper.SetVendorDiscount(trader, ["MEDICAL"], [-50]);
        var (stock, offered) = (Goods(true, "MEDICAL"), Goods(false, "MEDICAL"));
        OverlayHandler.current.ShowBarter(trader);

        // The tag discount multiplies with the side's own modifier: 0.5 x 0.9 = 0.45 for stock,
        // 0.5 x 1.5 = 0.75 for offered goods. The trader's x1.1 and x0.9 are not part of this
        // result.
        Assert.Equal(0.45, BarterHelper.GetVendorDiscount(trader, stock), 6);
        Assert.Equal(0.75, BarterHelper.GetVendorDiscount(trader, offered), 6);
        Assert.Equal(
            [Markup, "Value Modifier (Discount): x0.5 LightGreen", "Trader Buy Modifier: x0.9 LightGreen"],
            TooltipOf(stock)
        );
        // The same x0.5 turns red here because it lowers what the player's goods fetch, where on
        // stock it lowers the price.
        Assert.Equal(
            [Markdown, "Value Modifier (Surplus): x0.5 LightRed", "Trader Sell Modifier: x1.5 LightGreen"],
            TooltipOf(offered)
        );
    }

    [Fact]
    public void A_discount_shows_as_the_trader_reckons_it_in_the_estimate_and_in_plain_places()
    {
        using var duel = new Duel();
        var trader = Trader();
        BarterHelper.SetVendorDiscount(trader, ["FOOD"], [-33]);
        var soda = Goods(true, "FOOD").SetValue(15);
        // Taken before the barter opens, as a figure without the trader's discount to compare
        // with.
        var storeEstimate = soda.GetCurrentValue(
            useRetailMarkup: false,
            withChild: true,
            includeEvents: true,
            forceMarkup: false,
            extraMarketMod: 0
        );
        OverlayHandler.current.ShowBarter(trader);

        Assert.Contains("Value Modifier (Discount): x0.67 LightGreen", TooltipOf(soda));
        var unit = soda.GetValue([], trader, singleValue: true);
        // Without this difference the last check could pass on a tooltip that still showed the
        // store's estimate.
        Assert.NotEqual(storeEstimate, unit);
        // Tags in angle brackets are stripped so that the label and the number can be matched as
        // one run of text.
        Assert.Contains(
            $"Estimated value: {unit} (base ",
            System.Text.RegularExpressions.Regex.Replace(((GameItemElement)soda).GetTooltip().nakedText, "<.*?>", "")
        );
    }
}
