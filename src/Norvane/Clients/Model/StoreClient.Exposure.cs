namespace Norvane.Clients;

public partial class StoreClient
{
    private const int ReputationLostPerFake = 4;

    /// <summary>Which fakes the client sees through: see <see cref="ClientCanExposeFunc"/>.</summary>
    public Func<ItemFeature, StoreClient, bool>? canClientExposeFeature;
    public bool CanExposeChem;

    /// <summary>Everything inside a container that is not locked, nearest first.</summary>
    public static List<GameItem> GetInspectableChildren(GameItem gameItem) =>
        gameItem.IsTag(ContainerHelper.CONTAINER_TAG) && !LockHelper.IsCurrentlyLocked(gameItem)
            ? GraphUtils.FindAllChildrenType<GameItem>(gameItem)
            : [];

    public bool CanClientExposeThisFeature(ItemFeature itemFeature)
    {
        if (itemFeature.isDisabled || itemFeature.IsExposed() || itemFeature.IsFeatureMatch())
            return false;

        // A label is only worth a scene when it flatters the goods.
        var isWorthExposing = itemFeature.useCondition
            ? itemFeature.IsRealFeatureCheaper()
            : itemFeature.isExposable && !itemFeature.IsRealFeatureCheaper();
        return isWorthExposing && canClientExposeFeature?.Invoke(itemFeature, this) == true;
    }

    // A sealed ammunition box counts when this client sees that it is short: an honest one sells like anything else.
    public bool CanClientExposeAnyFeature(GameItem gameItem) =>
        gameItem.itemFeatures.Exists(CanClientExposeThisFeature) || !AmmoBoxHelper.IsBoxAccepted(gameItem, this);

    public bool CanClientExposeAnyFeatureDeep(GameItem gameItem) =>
        CanClientExposeAnyFeature(gameItem) || GetInspectableChildren(gameItem).Exists(CanClientExposeAnyFeature);

    public void ClientExposeFeature(GameItem gameItem)
    {
        // Exposing a feature may add or remove others.
        foreach (var feature in gameItem.itemFeatures.ToList().Where(CanClientExposeThisFeature))
        {
            AttachConfrontResume(feature.GetClientExposeDialog()).Play();
            if (!isAug)
                StoreReputation.ModReputation(clientFaction, -ReputationLostPerFake, notify: true);
            feature.ExposeFeature(lowkey: true, playBad: true);
        }
    }

    public void OnItemPlaced(GameItem gameItem)
    {
        if (CanClientExposeAnyFeature(gameItem))
            ClientExposeFeature(gameItem);
        AmmoBoxHelper.HandleAmmoBoxCheck(gameItem, this);
    }

    public void InspectItemDeep(GameItem gameItem)
    {
        foreach (var item in GetInspectableChildren(gameItem).Append(gameItem).Where(CanClientExposeAnyFeature))
            OnItemPlaced(item);
    }

    /// <summary>Lets a buyer get back to business after a complaint, unless the complaint ends in a question.</summary>
    public Dialogue? AttachConfrontResume(Dialogue? confront)
    {
        if (confront == null || resumeAfterConfrontDialogue is not { } resume || !IsClientBuying())
            return confront;
        if (!confront.Lines().Contains(resume) && confront.LastLine().choices.Count == 0)
            confront.FollowedBy(resume);
        return confront;
    }
}
