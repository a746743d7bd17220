namespace Norvane.Trade;

/// <summary>What a client lays down in a barter, and what they want for it. It lasts as long as their visit.</summary>
public sealed class BarterOffer
{
    /// <summary>Lays down the client's goods, where there are no sets to choose from.</summary>
    public Action? onInstance;
    public StoreClient? ownerClient;

    /// <summary>What the tablet says the client wants.</summary>
    public string barterTextBody = "";
    public List<BarterCondition> conditions = [];

    /// <summary>Judges the counter for an offer that has no conditions.</summary>
    public Func<BarterResult>? getBarterResult;
    public string acceptedResponse = "";
    public string deniedResponse = "";
    public bool isFreeReward;

    /// <summary>Each lays down one of the sets of goods that the player may choose between.</summary>
    public List<Action> offerSets = [];
    public int currentSetIndex;

    private static NorvaneEntry Entry => NorvaneEntry.Instance;

    public void AddOfferSet(Action laySet) => offerSets.Add(laySet);

    public int OfferSetCount() => offerSets.Count;

    public bool UseOfferSets() => offerSets.Count > 0;

    public bool UseCondition() => conditions.Count > 0;

    /// <summary>Puts the offer on the counter, usually as the client finishes saying what it is.</summary>
    public void InstanciateOffer()
    {
        if (PlayerStore.Instance.CurrentClient is not { } client || (ownerClient ?? client) != client)
            return;

        if (UseOfferSets())
        {
            currentSetIndex = 0;
            ShowCurrentSet();
        }
        else if (onInstance is not null)
        {
            onInstance();
        }
        else
        {
            Debug.Log("Warning, BarterOffer.onInstance was Null");
            return;
        }
        client.isIntroduced = true;
    }

    public void ShowCurrentSet()
    {
        if (!UseOfferSets())
            return;

        Entry.ClearFrontInvNonOwned();
        Entry.ClearBackInvNonOwned();
        offerSets[currentSetIndex]();
    }

    public void ShowSetByOffset(int offset)
    {
        if (!UseOfferSets())
            return;

        var count = OfferSetCount();
        currentSetIndex = ((currentSetIndex + offset) % count + count) % count;
        ShowCurrentSet();
    }

    public bool IsConditionAcceptabled() => MatchedGoods().Count == conditions.Count;

    public bool IsBarterAcceptable() =>
        isFreeReward || (UseCondition() ? IsConditionAcceptabled() : getBarterResult?.Invoke().isAccepted == true);

    /// <returns>What the client says to the goods on the counter; empty for nothing.</returns>
    public string GetItemPlacedResponse()
    {
        if (isFreeReward)
            return "";
        if (!UseCondition())
            return getBarterResult?.Invoke().response ?? "";
        return IsConditionAcceptabled()
            ? OwnOrStock(acceptedResponse, "dialog_barter_accept")
            : OwnOrStock(deniedResponse, "dialog_barter_reject");
    }

    /// <summary>Hands the player's side of the barter over. The client's own goods stay, wherever they were dragged.</summary>
    public void OnBarterAccepted()
    {
        if (!isFreeReward)
            PlayerStore.Instance.OnItemsSold(UseCondition() ? MatchedGoods() : Entry.GetOwnedItemsBack());
    }

    private static string OwnOrStock(string own, string stockKey) =>
        string.IsNullOrEmpty(own) ? LocHelper.GetLocalizedDialogue(stockKey) : own;

    private List<GameItem> MatchedGoods() => BarterCondition.Match(conditions, Entry.GetOwnedItemsBack());
}
