namespace Norvane.Items;

// What an item is worth to a trader met on a voyage, who knows nothing of the station's market.
public abstract partial class GameItem
{
    private const double TraderSellsAt = 1.1;
    private const double TraderBuysAt = 0.9;
    private const long TokenValue = 1;

    public static long ValueModifier(GameItem item, List<GameCharacterItem>? party, GameCharacterItem? vendor) =>
        Acceptance(item, vendor) < 0.5 ? TokenValue : (long)UncutValue(item, vendor);

    /// <summary>What a unit is worth to a trader before the trader's own factors: the base its tooltip names.</summary>
    public static long BarterWorth(GameItem item) =>
        item.TotalBaseValue
        + AmenitiesManager.GetAmenitiesItemValue(item)
        + ArmorHelper.GetArmorItemValue(item)
        + LiquidContainerHelper.GetLiquidContainerValue(item)
        + OrganHelper.GetOrganItemValue(item);

    /// <summary>The worth of a unit times the trader's factors, before it is cut to whole credits.</summary>
    public static double UncutValue(GameItem item, GameCharacterItem? vendor)
    {
        var isTradersOwn = item.IsTag(GameCharacterItem.TAG_NOT_PURCHASED);
        var factor =
            isTradersOwn ? TraderSellsAt
            : vendor != null ? TraderBuysAt
            : 1;
        var discount = vendor != null ? BarterHelper.GetVendorDiscount(vendor, item) : 1.0;
        return Acceptance(item, vendor) * discount * factor * BarterWorth(item);
    }

    static double Acceptance(GameItem item, GameCharacterItem? vendor) =>
        vendor == null || item.IsTag(GameCharacterItem.TAG_NOT_PURCHASED)
            ? 1.0
            : BarterHelper.DoesTraderAcceptThisItemAsPayment(item, vendor);

    public long GetValue(
        List<GameCharacterItem>? party = null,
        GameCharacterItem? vendor = null,
        bool singleValue = false
    ) => ValueModifier(this, party, vendor) * (singleValue ? 1 : unitCount);

    /// <summary>Makes the item a comfort of some kind, worth so much each of so many uses.</summary>
    public void AddAmenities(string type, int value, int use)
    {
        SetType("AMENITY_ITEM_TAG");
        SetTag("amenities", value);
        EnableTag(type);
        SetTag("amenities_type", type);
        SetTag("amenities_use", use);
    }
}
