/*
 * Decides which goods a client will buy. Refusals come first: IsClientBuyingThisItem asks
 * IsClientRefusingItem before it looks at wanted ids, tags or the preference, so a refusal
 * outweighs a match. For an open container the two call each other, since the things inside must
 * themselves be wanted. The contraband flag and the variety list feed the refusals, so the same
 * item can get another answer once they change.
 */
namespace Norvane.Clients;

public partial class StoreClient
{
    private const int CitizenNoContrabandChance = 35;

    public List<string> clientBuyingTagList = [];
    public List<string> clientBuyingIdList = [];
    public List<string> clientBlackTagList = [];
    public List<string> clientBlackIdList = [];
    public bool noAcceptingContraband;
    public bool AcceptingContrabandOverride;
    public bool isRequireVariety;
    public List<string> varietyTrackingList = [];
    public int acceptedChemicalProductGrade = 1;
    public bool refusesHazardousWaterLabel;

    private Func<GameItem, bool>? willAcceptItemPreference;

    /// <summary>A taste that the lists cannot express. As it is read back, it also heeds the client's refusals.</summary>
    public Func<GameItem, bool>? willAcceptItem
    {
        // Stays null when no taste is set, so a caller can tell that from a taste that says no.
        // The returned test keeps the taste it was read with, but checks refusals afresh at each
        // call.
        get =>
            willAcceptItemPreference is { } likes
                ? item => likes(item) && !(GeneralHelper.IsItemOwned(item) && IsClientRefusingItem(item))
                : null;
        set => willAcceptItemPreference = value;
    }

    public bool IsClientBuyingThisItem(GameItem gameItem)
    {
        if (IsClientRefusingItem(gameItem))
            return false;
        if (clientBuyingTagList.Contains(TypeHelper.ALL_TYPE) || clientBuyingIdList.Contains(gameItem.identifier))
            return true;
        // Returns at once, so neither another tag nor the preference can let contraband through; a
        // listed identifier, matched above, still can.
        if (clientBuyingTagList.Contains(TypeHelper.ALL_TYPE_EXCEPT_CONTRABAND))
            return !gameItem.IsTag(TypeHelper.CONTRABAND);
        // Uses the raw preference because refusals were ruled out above; the property would check
        // them again.
        return gameItem.IsOneOfTags(clientBuyingTagList) || willAcceptItemPreference?.Invoke(gameItem) == true;
    }

    /// <summary>An open container is refused as soon as it holds one thing that the client would not buy.</summary>
    public bool IsClientRefusingItem(GameItem gameItem) =>
        RefusesOnSight(gameItem)
        || (!gameItem.IsTag("ADV_GUN_TAG") && !GetInspectableChildren(gameItem).TrueForAll(IsClientBuyingThisItem));

    /// <summary>Someone who came for water does not pay for the crystal it is served in, unless they are rich.</summary>
    public bool IsRefusingLuxuryItem(GameItem gameItem) =>
        gameItem.IsTag(TypeHelper.LUXURY_ITEM)
        && clientBuyingTagList.Contains(TypeHelper.WATER)
        && clientFaction is not (FACTION_TOURIST or FACTION_UPPER);

    public bool IsItemInVarietyList(GameItem gameItem) => varietyTrackingList.Contains(gameItem.identifier);

    public void TrackItemVariety(GameItem gameItem) => varietyTrackingList.Add(gameItem.identifier);

    /// <summary>
    /// Integer division: a reputation of 43 gives 25 - 10 = 15, and 100 gives 0.
    /// </summary>
    public int GetScavNoAcceptContrabandChance() => 25 - StoreReputation.GetLLReputation() / 4;

    /// <summary>
    /// Judges the item alone, not its contents; one match is enough to refuse.
    /// </summary>
    private bool RefusesOnSight(GameItem item) =>
        item.IsTag(TypeHelper.NOT_FOR_RESALE)
        || clientBlackIdList.Contains(item.identifier)
        || item.GetGameItemType().Exists(clientBlackTagList.Contains)
        || (noAcceptingContraband && ContrabandHelper.IsContraband(item))
        || (isRequireVariety && IsItemInVarietyList(item))
        || (
            ChemicalProductHelper.HasChemicalPurity(item)
            && !ChemicalProductHelper.WillAcceptNarcotic(item, acceptedChemicalProductGrade)
        )
        || GeneralHelper.IsHazardousWaste(item)
        || (refusesHazardousWaterLabel && WaterFeatureHelper.IsLabelledHazardousWater(item))
        || IsRefusingLuxuryItem(item);

    private void RemarkOnLuxury(GameItem item)
    {
        if (GeneralHelper.IsItemOwned(item) && IsRefusingLuxuryItem(item))
            Script.By(displayName, "dialogue_no_luxury").Ranked(Dialogue.AsidePriority).Play();
    }

    private void DecideOnContraband()
    {
        noAcceptingContraband |= isSecurity;
        if (IsTag(StoreClientFactionSetup.SCAV))
            noAcceptingContraband |= RNG.Roll(GetScavNoAcceptContrabandChance());
        if (IsTag(StoreClientFactionSetup.LOWER_LEVEL_CITIZEN))
            noAcceptingContraband |= RNG.Roll(CitizenNoContrabandChance);
        // Must come last, as it overrides the security flag and both rolls.
        if (!IsClientBuying() || AcceptingContrabandOverride)
            noAcceptingContraband = false;
    }
}
