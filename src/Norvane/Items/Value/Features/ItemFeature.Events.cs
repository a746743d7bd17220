/*
 * Turns a store event's price changes into features on the items they concern. The features have
 * the type Event, by which GameItem.RemoveFeatureRelatedToEvent later finds and removes them.
 */
namespace Norvane.Items;

public partial class ItemFeature
{
    /// <summary>
    /// Both percentages get the same value and usePreExposeValue is on, so GetCurrentValueMod
    /// counts the change at once, with nothing to expose.
    /// </summary>
    public static ItemFeature CreateFeatureFromNegociationData(NegociationData data) =>
        new(FeatureType.Event)
        {
            identifier = data.identifier,
            valueStage = ValueStage.Market,
            isExposable = false,
            valueModifier = data.value,
            preExposeValueModifier = data.value,
            usePreExposeValue = true,
            publicDisplay = LocHelper.GetLocalizedMechanic(
                "mech_market_price_change",
                TypeHelper.GetTypeDisplayName(data.itemType),
                data.reason
            ),
        };

    /// <summary>Gives the item each of the event's price changes that concerns one of its types.</summary>
    public static void CreateAndAddFeatureFromEvent(GameItem item, StoreEvent storeEvent)
    {
        // Checking the identifier first avoids building a feature that AddItemFeature would drop;
        // of two changes sharing one, only the first is added.
        foreach (var change in storeEvent.negociationDatas)
            if (item.IsGameItemType(change.itemType) && !item.IsAlreadyContainFeatureWithId(change.identifier))
                item.AddItemFeature(CreateFeatureFromNegociationData(change));
    }
}
