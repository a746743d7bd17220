/*
 * Defines item features and the operations on items that use them. AddItemFeature attaches a
 * feature to an item; the other feature methods have empty bodies, and the location queries return
 * false.
 */
namespace Norvane.Items;

public partial class ItemFeature
{
    public string identifier = "";
    public string category = "";
    public string publicDisplay = "";
    public string actualDisplay = "";
    public bool isFeatureMatch;
    public bool isFeatureDiscovered;
    public bool usePreExposeValue;
    public int preExposeValueModifier;
    public int valueModifier;

    public GameItem? GetParentItem() => null;

    public void ExposeFeature(bool first, bool second) { }
}

public static partial class PriceHelper
{
    public static void HandleWeightPrice(GameItem item, int weight) { }
}

public abstract partial class GameItem
{
    /// <summary>
    /// Adds straight to itemFeatures, with no check here for null or for a feature that was added
    /// before.
    /// </summary>
    public void AddItemFeature(ItemFeature feature) => itemFeatures.Add(feature);

    public bool IsRootedInBackInv() => false;

    public bool IsInsideContainerPlacedForSelling() => false;

    public void AddClientItemBuyingFeature() { }

    public void ApplyContrabandFeatureToChildren() { }

    public void RemoveTemporaryClientFeature() { }

    public void RemoveContrabandFeature() { }
}
