/*
 * Turns the record of a visit's bargains into two multipliers, one for goods the player sells and
 * one for goods the player buys. RecomputeTradeRepMultiplier stores them on the client after a
 * bargain, and ComputePreviewMultipliers runs the same sums on an altered copy for the footer.
 * Separate helpers convert a multiplier to standing per thousand credits and undo the effect of
 * bargains on an item's value.
 */
namespace Norvane.Trade;

// What a bargain does to the standing that later trades with the same client earn.
public sealed partial class BargainUIManager
{
    public const double BLACKMAIL_TRADE_REP_PENALTY = 6;

    /// <summary>
    /// These must match the ids given to ApplyOwnedItemFeature and ApplyNonOwnedItemFeature. A
    /// bargain left out would not be undone by GetPreBargainValue.
    /// </summary>
    public static readonly string[] BARGAIN_FEATURE_IDS =
    [
        "bargainDiscount",
        "bargainMarkup",
        "bargainBuyingMarkup",
        "bargainBuyingDiscount",
        "blackmailDiscount",
        "blackmailMarkup",
        "threatenDiscount",
        "threatenMarkup",
    ];

    /// <summary>
    /// Upper bounds are inclusive, so 10, 25, 50 and 75 each land in a band of their own. A
    /// negative percentage would fall in the lowest band, so signs must be dropped beforehand.
    /// </summary>
    public static float GetBadBargainPenalty(int percent) =>
        percent switch
        {
            <= 10 => 0.5f,
            <= 25 => 1.5f,
            <= 50 => 3,
            _ => 5,
        };

    public static float GetNiceBargainBonus(int percent) =>
        percent switch
        {
            <= 10 => 0.65f,
            <= 25 => 1.2f,
            <= 50 => 2,
            _ => 2.9f,
        };

    /// <summary>What <see cref="StoreReputation.OnItemTraded"/> comes to over a thousand credits, before its rounding.</summary>
    public static double ComputeRepPer1000Credits(double tradeMult, string? factionId)
    {
        // The switch binds to factionId alone and yields the last factor. A multiplier of 2 with
        // the upper faction gives 2 * 1000 * 1.2 = 2400 points.
        var points =
            tradeMult
            * 1000
            * factionId switch
            {
                StoreClient.FACTION_LOWER => 0.66,
                StoreClient.FACTION_UPPER => 1.2,
                _ => 1,
            };
        // The perk enlarges gains and leaves losses as they are: 2400 becomes 3192.
        if (points > 0 && StartingPerk.IsDiplomatic())
            points *= 1.33;
        return points / StoreReputation.REP_TRADE_DIVISOR;
    }

    /// <summary>Standing is earned on this, so that a discount does not eat into its own reward.</summary>
    public static int GetPreBargainValue(GameItem? item, int value)
    {
        double factor = 1;
        foreach (var id in BARGAIN_FEATURE_IDS)
        {
            // Modifiers compound, and disabled ones are passed over. The floor at 0 keeps two
            // negative factors from multiplying into a positive one.
            if (item?.FindItemFeatureByID(id) is { isDisabled: false } bargain)
                factor *= Math.Max(0, 1 + bargain.GetCurrentValueMod() / 100f);
        }
        // A value of 750 under a modifier of -25 goes back to 1000. A factor of 0 cannot be
        // divided out, so the value is returned as it came.
        return factor <= 0 ? value : (int)Math.Round(value / factor);
    }

    public double ComputeDirectionalMultiplier(
        bool threaten,
        bool blackmailApplied,
        bool badApplied,
        int badPercent,
        bool niceOffered,
        int nicePercent
    )
    {
        // An aug tells nobody how it was treated.
        if (threaten)
            return 0;

        // Penalties add up and replace the base multiplier instead of being taken from it. A 25%
        // markup with blackmail gives -7.5, whatever nice offers were made.
        var penalty =
            (badApplied ? GetBadBargainPenalty(badPercent) : 0) + (blackmailApplied ? BLACKMAIL_TRADE_REP_PENALTY : 0);
        if (penalty > 0)
            return -penalty;
        // A nice offer adds to a positive base alone: a base of 1 with a 25% discount gives 2.2,
        // while a base of 0 stays 0.
        return baseTradeRepMultiplier
            + (baseTradeRepMultiplier > 0 && niceOffered ? GetNiceBargainBonus(nicePercent) : 0);
    }

    /// <summary>
    /// Markup and discount bear on the selling side, their buying counterparts on the other.
    /// Threats and blackmail reach both.
    /// </summary>
    public (double Sell, double Buy) ComputeTradeRepMultipliers(
        bool threaten,
        bool markupApplied,
        int markupPercent,
        bool buyingDiscountApplied,
        int buyingDiscountPercent,
        bool blackmailApplied,
        bool discountOffered,
        int discountPercent,
        bool buyingMarkupOffered,
        int buyingMarkupPercent
    ) =>
        (
            ComputeDirectionalMultiplier(
                threaten,
                blackmailApplied,
                markupApplied,
                markupPercent,
                discountOffered,
                discountPercent
            ),
            ComputeDirectionalMultiplier(
                threaten,
                blackmailApplied,
                buyingDiscountApplied,
                buyingDiscountPercent,
                buyingMarkupOffered,
                buyingMarkupPercent
            )
        );

    public void RecomputeTradeRepMultiplier()
    {
        // Overwrites both overrides from the whole record, so calling it again does no harm.
        if (Client is { } client)
            (client.sellTradeRepMultiplierOverride, client.buyTradeRepMultiplierOverride) = MultipliersAfter(tried);
    }

    /// <summary>The multipliers as they would be if this bargain worked.</summary>
    public (double Sell, double Buy) ComputePreviewMultipliers(BargainType type, int percent)
    {
        percent = Math.Abs(percent);
        // The with expressions make copies, so a preview leaves the visit's record untouched.
        // Demands are previewed as applied, since a mere attempt would change nothing.
        return MultipliersAfter(
            type switch
            {
                BargainType.Discount => Tried with { discountOffered = true, discountPercent = percent },
                BargainType.Markup => Tried with { markupApplied = true, markupPercent = percent },
                BargainType.BuyingMarkup => Tried with { buyingMarkupOffered = true, buyingMarkupPercent = percent },
                BargainType.BuyingDiscount => Tried with
                {
                    buyingDiscountApplied = true,
                    buyingDiscountPercent = percent,
                },
                BargainType.Blackmail => Tried with { blackmailApplied = true },
                BargainType.Threaten => Tried with { threatenApplied = true },
                _ => Tried,
            }
        );
    }

    /// <summary>
    /// Arguments go by position, and many share a type, so two swapped ones would still compile.
    /// </summary>
    private (double Sell, double Buy) MultipliersAfter(Haggling visit) =>
        ComputeTradeRepMultipliers(
            visit.threatenApplied,
            visit.markupApplied,
            visit.markupPercent,
            visit.buyingDiscountApplied,
            visit.buyingDiscountPercent,
            visit.blackmailApplied,
            visit.discountOffered,
            visit.discountPercent,
            visit.buyingMarkupOffered,
            visit.buyingMarkupPercent
        );
}
