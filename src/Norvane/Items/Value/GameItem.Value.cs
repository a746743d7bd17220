using static System.FormattableString;

namespace Norvane.Items;

// What an item is worth on the station: its own value, changed by its features stage by stage, plus what is in it.
public abstract partial class GameItem
{
    private long TotalBaseValue => unitValue + GetComplexeItemValue();

    public static long CheckValueSafe(long value) => Math.Max(0, value);

    /// <summary>Liquid is scaled from the market stage on; contents, which carry their own features, only by the deal.</summary>
    public static long ComposeStagedValue(
        long totalBaseValue,
        long innateMult,
        long marketMult,
        double finalFactor,
        int miscValue,
        int marketScaledValue
    )
    {
        var innateValue = Math.Max(0, (1 + innateMult / 100.0) * totalBaseValue);
        var marketValue = (innateValue + marketScaledValue) * Math.Max(0, 1 + marketMult / 100.0);
        return (long)Math.Round((marketValue + miscValue) * finalFactor);
    }

    public GameItem SetValue(long value)
    {
        unitValue = value;
        return this;
    }

    public long GetComplexeItemValue() => PowerHelper.GetPowerSourceItemValue(this);

    /// <summary>The worth on today's market. Events count as they stand now, not by the features they left on the item.</summary>
    public long GetCurrentValue(
        bool useRetailMarkup = false,
        bool withChild = true,
        bool includeEvents = true,
        bool forceMarkup = false,
        long extraMarketMod = 0
    )
    {
        FenceFeatures();
        var marketMod = extraMarketMod + (includeEvents ? LiveEventMod() : 0);
        var isMarkedUp = (useRetailMarkup && IsApplyMarkUp()) || forceMarkup;
        if (isMarkedUp && !IsAlreadyContainFeatureWithId(ItemFeatureList.RetailMarkUpId))
            marketMod += PlayerStore.Instance.retailMarkup;

        var price = Price(
            marketMod,
            skipEventFeatures: true,
            GetItemMiscValue(useRetailMarkup, withChild, includeEvents, forceMarkup)
        );
        if (OpenPricePanel is { } panel)
        {
            panel.priceDebugText.Text =
                $"CurrentValue\n{price}\n{(IsRootedInBackInv() ? "In back inv" : "NOT In back inv")}";
            panel.priceDebugText3.Text = $"RefreshedValue\n{GetRefreshedValue()}";
        }
        return CheckValueSafe(price.Value);
    }

    /// <summary>The price in the deal at the counter, by every feature the counters have put on the item.</summary>
    public long GetNegociatedValue()
    {
        var price = Price(marketMod: 0, skipEventFeatures: false, GetItemMiscValue(useMarkup: true));
        OpenPricePanel?.priceDebugText2.Text = $"NegociatedValue\n{price}";
        return CheckValueSafe(price.Value);
    }

    /// <summary>What a gift would have cost, had it been sold.</summary>
    public long GetDonationCreditValue()
    {
        if (FindItemFeatureByID(ItemFeatureList.DonationId) is not { isDisabled: false } donation)
            return GetNegociatedValue();
        donation.isDisabled = true;
        var value = GetNegociatedValue();
        donation.isDisabled = false;
        return value;
    }

    public long GetBaseValue() =>
        CheckValueSafe(
            TotalBaseValue
                + GetItemMiscValue(includeEvents: false, inheritClientMods: false)
                + WaterHelper.GetContainerPrice(this)
        );

    /// <summary>A cross-check for developers: the item and all in it, each priced alone, locks and mark-ups ignored.</summary>
    public long GetRefreshedValue() =>
        FindAllChildItems()
            .Append(this)
            .Sum(item =>
                CheckValueSafe(item.Price(item.LiveEventMod(), skipEventFeatures: true, (int)item.lateUnitValue).Value)
            );

    public int GetItemMiscValue(
        bool useMarkup = false,
        bool withChild = true,
        bool includeEvents = true,
        bool forceMarkup = false,
        bool inheritClientMods = true
    )
    {
        var countsContents = withChild && !IsTag("IGNORE_CHILD_VALUE");
        return (int)lateUnitValue
            + (countsContents ? GetCurrentChildValue(useMarkup, includeEvents, forceMarkup, inheritClientMods) : 0);
    }

    public int GetCurrentChildValue(
        bool useMarkup = false,
        bool includeEvents = true,
        bool forceMarkup = false,
        bool inheritClientMods = true
    )
    {
        var inherited = inheritClientMods ? GetInheritableClientMarketMod() : 0;
        return (int)
            FindAllChildItems()
                .Where(item => !item.IsTag("ITEM_BEHIND_LOCK_TAG"))
                .Sum(item => item.GetCurrentValue(useMarkup, withChild: false, includeEvents, forceMarkup, inherited));
    }

    /// <summary>What the client's deal does to a container, it does to its contents. They earn the retail mark-up themselves.</summary>
    public long GetInheritableClientMarketMod() =>
        itemFeatures.Where(IsPassedOn).Sum(feature => (long)feature.GetCurrentValueMod());

    /// <summary>Whether the feature is a deal at the counter that the item's contents take on with it.</summary>
    public static bool IsPassedOn(ItemFeature feature) =>
        feature is { isDisabled: false, identifier: not ItemFeatureList.RetailMarkUpId }
        && feature.GetValueStage() == ValueStage.Market
        && feature.featureType
            is FeatureType.Temporary
                or FeatureType.TemporaryBuying
                or FeatureType.TemporarySelling
                or FeatureType.ClientTemporary;

    /// <summary>
    /// How far today's market moves what it holds from their worth in the base: the day's events on them, and the deal
    /// it passes on to them.
    /// </summary>
    public int HeldValueOffItsBase() =>
        IsTag("IGNORE_CHILD_VALUE")
            ? 0
            : GetCurrentChildValue() - GetCurrentChildValue(includeEvents: false, inheritClientMods: false);

    public void AccumulateFeatureStages(
        ref long innateMult,
        ref long marketMult,
        ref double finalFactor,
        bool skipEventFeatures = false
    )
    {
        foreach (var feature in itemFeatures)
        {
            if (feature.isDisabled || (skipEventFeatures && feature.featureType == FeatureType.Event))
                continue;
            var percent = feature.GetCurrentValueMod();
            switch (feature.GetValueStage())
            {
                case ValueStage.Market:
                    marketMult += percent;
                    break;
                case ValueStage.Final:
                    finalFactor *= Math.Max(0, 1 + percent / 100.0);
                    break;
                default:
                    innateMult += percent;
                    break;
            }
        }
    }

    public bool IsApplyMarkUp() =>
        IsRootedInBackInv()
        && GeneralHelper.IsItemEffectivelyOwned(this)
        && PlayerStore.Instance.IsCurrentClientAcceptMarkup();

    /// <summary>Whether the item lies on the back counter, or inside something that does.</summary>
    public bool IsRootedInBackInv() => GetParentWithIdentifier("backInv") != null;

    private static DebugPanel? OpenPricePanel =>
        DebugPanel.InstanceOrNull is { debugPricePanel.ActiveSelf: true } panel ? panel : null;

    private long LiveEventMod() =>
        StoreStation
            .Instance.storeEventManager.GetActiveEvents()
            .SelectMany(storeEvent => storeEvent.negociationDatas)
            .Where(change => IsTag(change.itemType))
            .Sum(change => (long)change.value);

    private PriceBreakdown Price(long marketMod, bool skipEventFeatures, int miscValue)
    {
        var (innate, deal) = (0L, 1.0);
        AccumulateFeatureStages(ref innate, ref marketMod, ref deal, skipEventFeatures);
        return new PriceBreakdown(
            TotalBaseValue,
            innate,
            marketMod,
            deal,
            miscValue,
            WaterHelper.GetContainerPrice(this)
        );
    }

    private readonly record struct PriceBreakdown(
        long Base,
        long Innate,
        long Market,
        double Deal,
        int Misc,
        int Liquid
    )
    {
        public long Value => ComposeStagedValue(Base, Innate, Market, Deal, Misc, Liquid);

        public override string ToString() =>
            Invariant($"base {Base}, innate {Innate}%, market {Market}%, misc {Misc}, deal x{Deal:0.00} = {Value}");
    }
}
