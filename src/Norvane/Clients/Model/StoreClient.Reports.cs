namespace Norvane.Clients;

public partial class StoreClient
{
    public bool arrestable = true;
    public bool nonDismissableArrestable;
    public bool nonShootable;
    public bool reported;

    public bool isWanted;
    public string wantedPosterId = "";
    public string realName = "";
    public int reportReward;

    /// <summary>Letting this wanted person go is not held against the store.</summary>
    public bool isStealthWanted;

    /// <summary>How far a report moves the client's faction; the two flags below give the direction.</summary>
    public int reputationPenalty = -6;
    public bool reportDegradesFaction = true;
    public bool reportImprovesFaction;
    public bool isNoContributeToEvidence;

    public void SetWanted(int reward, string? wantedRealName = "", bool isStealthWanted = false)
    {
        isWanted = true;
        reportReward = reward;
        this.isStealthWanted = isStealthWanted;
        if (string.IsNullOrEmpty(wantedPosterId))
            wantedPosterId = identifier;
        realName = string.IsNullOrEmpty(wantedRealName) ? displayName : wantedRealName;
    }

    public bool CanReport()
    {
        if (
            reported
            || StoreUIManager.InstanceOrNull?.isShot == true
            || BargainUIManager.InstanceOrNull?.IsCurrentClientCoerced() == true
        )
            return false;
        return dismissable ? arrestable : nonDismissableArrestable;
    }

    /// <summary>Whether security would thank the player for a report.</summary>
    public bool IsWanted() => isWanted || IsSellingContraband() || IsSellingStolen();

    public bool IsSellingContraband() => StoreClientInstance.GoodsOnOffer().Any(ContrabandHelper.IsSeriousContraband);

    public bool IsSellingStolen() => StoreClientInstance.GoodsOnOffer().Any(StolenHelper.IsStolenItem);
}
