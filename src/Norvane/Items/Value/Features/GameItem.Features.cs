namespace Norvane.Items;

// Features keep the order they were added in, which is the order the tablet lists them in.
public abstract partial class GameItem
{
    /// <summary>A feature whose identifier the item already has is dropped, so rules may add theirs again and again.</summary>
    public void AddItemFeature(ItemFeature feature)
    {
        if (IsAlreadyContainFeatureWithId(feature.identifier))
            return;
        itemFeatures.Add(feature);
        feature.GetCurrentItemCondition()?.ExecuteOnActivateAction(this);
        feature.parentItemUniqueId = GetUniqueID();
    }

    public void RemoveItemFeature(ItemFeature feature)
    {
        itemFeatures.Remove(feature);
        feature.parentItemUniqueId = -1;
    }

    public void RemoveAllFeature() => itemFeatures.Clear();

    public ItemFeature? FindItemFeatureByID(string id) => itemFeatures.Find(feature => feature.identifier == id);

    public bool IsAlreadyContainFeatureWithId(string id) => FindItemFeatureByID(id) != null;

    public void RemoveItemFeatureByID(string id)
    {
        if (FindItemFeatureByID(id) is { } feature)
            itemFeatures.Remove(feature);
    }

    public ItemFeature? FindItemFeatureByCategory(string category) =>
        itemFeatures.Find(feature => feature.IsCategory(category));

    public int GetIndexByCategory(string category) => itemFeatures.FindIndex(feature => feature.IsCategory(category));

    public void RemoveFeatureByCategory(string category) =>
        itemFeatures.RemoveAll(feature => feature.IsCategory(category));

    public ItemFeature? GetWeightItemFeature() => FindItemFeatureByCategory("weight");

    public void RemoveFeatureRelatedToEvent() => RemoveFeaturesOf(FeatureType.Event);

    public void RemoveFeatureTemporaryBuying() => RemoveFeaturesOf(FeatureType.TemporaryBuying);

    public void RemoveFeatureTemporarySelling() => RemoveFeaturesOf(FeatureType.TemporarySelling);

    public void RemoveTemporaryClientFeature() => RemoveFeaturesOf(FeatureType.ClientTemporary);

    public void RemoveContrabandFeature() => RemoveFeatureByCategory(ItemFeatureList.ContrabandCategory);

    /// <summary>Whether the item passes for this condition now: by its label, or by the truth once exposed.</summary>
    public bool IsConditionActive(string conditionID) =>
        itemFeatures.Exists(feature => feature.GetCurrentItemCondition()?.identifier == conditionID);

    /// <summary>The form to use for water, whose identifiers change with the language.</summary>
    public bool IsConditionActive(ItemCondition condition) =>
        itemFeatures.Exists(feature => feature.GetCurrentItemCondition()?.IsSameAs(condition) == true);

    private void RemoveFeaturesOf(FeatureType type) => itemFeatures.RemoveAll(feature => feature.featureType == type);
}
