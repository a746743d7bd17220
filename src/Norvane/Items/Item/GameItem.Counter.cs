/*
 * Keeps an item's client and contraband features in step with where it lies: anything outside the
 * back inventory loses them, and an item inside it gains them directly on offer or through a
 * container placed for selling.
 */
namespace Norvane.Items;

public abstract partial class GameItem
{
    /// <summary>Wherever the item is put down, it takes on or sheds the features that go with being on offer.</summary>
    void RefreshCounterFeatures()
    {
        if (!IsRootedInBackInv())
            ShedOfferFeatures();
        else if (PlayerStore.Instance.currentClientInstance is { } client && parentInventory?.GetParentItem() == null)
            OfferTo(client.GetClientBlueprint());
        else if (IsInsideContainerPlacedForSelling())
        {
            ContrabandHelper.ApplyContrabandFeature(this);
            ApplyContrabandFeatureToChildren();
        }
    }

    void OfferTo(StoreClient client)
    {
        AddClientItemBuyingFeature();
        if (client.chargesContrabandMarkup)
            ContrabandHelper.ApplyContrabandFeature(this);
    }

    void ShedOfferFeatures()
    {
        // The item goes first and its contents follow, so a container taken away clears what it
        // holds as well.
        foreach (var item in FindAllChildItems().Prepend(this))
        {
            item.RemoveTemporaryClientFeature();
            item.RemoveContrabandFeature();
        }
    }
}
