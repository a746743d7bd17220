namespace Norvane.Items;

// What an item is worth to a trader met on a voyage, who knows nothing of the station's market.
public abstract partial class GameItem
{
    private const double TraderSellsAt = 1.1;
    private const double TraderBuysAt = 0.9;
    private const long TokenValue = 1;

    public static long ValueModifier(GameItem item, List<GameCharacterItem>? party, GameCharacterItem? vendor)
    {
        var worth =
            item.TotalBaseValue
            + AmenitiesManager.GetAmenitiesItemValue(item)
            + ArmorHelper.GetArmorItemValue(item)
            + LiquidContainerHelper.GetLiquidContainerValue(item)
            + OrganHelper.GetOrganItemValue(item);
        var isTradersOwn = item.IsTag(GameCharacterItem.TAG_NOT_PURCHASED);
        var factor =
            isTradersOwn ? TraderSellsAt
            : vendor != null ? TraderBuysAt
            : 1;
        var discount = vendor != null ? BarterHelper.GetVendorDiscount(vendor, item) : 1.0;
        var acceptance =
            vendor == null || isTradersOwn ? 1.0 : BarterHelper.DoesTraderAcceptThisItemAsPayment(item, vendor);
        return acceptance < 0.5 ? TokenValue : (long)(acceptance * discount * factor * worth);
    }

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
