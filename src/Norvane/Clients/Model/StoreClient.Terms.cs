namespace Norvane.Clients;

public partial class StoreClient
{
    /// <summary>The discount, in percent, on each of this seller's goods.</summary>
    public int buyPriceModifier;
    public bool isOfferWholesale;
    public int wholesaleDiscount = -15;

    /// <summary>An information dealer's price.</summary>
    public int serviceCost;
    public bool isRegularSellDisable;
    public bool isMultiBuyDisabled;
    public bool acceptRetailMarkup = true;
    public bool chargesContrabandMarkup;

    /// <summary>Features that every good on the back counter gets while this client is served.</summary>
    public List<string> clientItemFeatureBuying = [];

    /// <summary>0 for none, 1 for the neuro-active perfume, 2 for the pheromone.</summary>
    public int perfumeInfluence;

    public bool isBargainAvailable = true;
    public bool alwaysRejectBadBargain;
    public bool staysAfterFailedBargain;

    /// <summary>Grows with each estimate that an appraisal client refuses; above 99 they walk out.</summary>
    public int clientImpatience;
    public List<string> clientNegociationCheck = [];

    public double tradeReputationMultiplier = 1;
    public double? sellTradeRepMultiplierOverride;
    public double? buyTradeRepMultiplierOverride;

    // What may come of a sale once the client has taken the goods home.
    public bool IsPersonalConsumption = true;
    public bool IsClientAddict;
    public bool CanReturn = true;
    public bool CanReturnAsBuyer = true;
    public bool alwaysFeedback;

    public double GetTradeRepMultiplier(bool isPlayerSold) =>
        (isPlayerSold ? sellTradeRepMultiplierOverride : buyTradeRepMultiplierOverride) ?? tradeReputationMultiplier;

    public void ClearTradeRepMultiplierOverrides() =>
        sellTradeRepMultiplierOverride = buyTradeRepMultiplierOverride = null;

    /// <summary>Offers all the goods at once, this many percent cheaper whichever sign the number has.</summary>
    public void SetWholesale(int percentage) => (isOfferWholesale, wholesaleDiscount) = (true, -Math.Abs(percentage));

    /// <summary>The client pays a bonus, but takes only one of each thing.</summary>
    public void SetVariety()
    {
        isRequireVariety = true;
        PriceOfferedGoodsWith(ItemFeatureList.VarietyBuyerBonus, "varietyBuyerBonus");
    }

    public void SetTourist() => PriceOfferedGoodsWith(ItemFeatureList.TouristTax, "touristTax");

    public void AddBasicCheck() => clientNegociationCheck.AddRange("CHECK_WATER_FLASHLIGHT", "CHECK_OPEN_BOX");

    public bool ContainCheck(string check) => clientNegociationCheck.Contains(check);

    private void PriceOfferedGoodsWith(Func<ItemFeature> createFeature, string featureId)
    {
        onItemAddedToWeighted += item =>
        {
            if (GeneralHelper.IsItemOwned(item))
                item.AddItemFeature(createFeature());
        };
        onItemRemovedToWeighted += item =>
        {
            if (GeneralHelper.IsItemOwned(item))
                item.RemoveItemFeatureByID(featureId);
        };
    }
}
