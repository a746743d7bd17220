namespace Norvane.Days;

// The words that requests are written in. A request's texts are the entries request_<stem>_title, _desc and _requester.
public static partial class StoreRequestList
{
    private static string TextOf(string stem, string part) => LocHelper.GetLocalizedMechanic($"request_{stem}_{part}");

    /// <param name="signedAs">The stem of another request from the same person.</param>
    private static StoreRequest Posting(string id, string faction, string stem, string? signedAs = null) =>
        Signed(TextOf(signedAs ?? stem, "requester"), id, faction, stem, TextOf(stem, "title"));

    /// <summary>It takes the name of the item that it is priced by.</summary>
    private static StoreRequest Untitled(string id, string faction, string stem) =>
        Signed(TextOf(stem, "requester"), id, faction, stem, title: "");

    /// <summary>The revolution posts under a false name.</summary>
    private static StoreRequest Coded(string id) =>
        Signed(GetRandomCellName(), id, StoreReputation.FACTION_REVOLUTION, id, TextOf(id, "title"));

    private static StoreRequest Signed(string requester, string id, string faction, string stem, string title) =>
        new()
        {
            title = title,
            id = id,
            factionId = faction,
            description = TextOf(stem, "desc"),
            requesterName = requester,
        };

    private static StoreRequest Wanting(this StoreRequest request, int count, string item, int days)
    {
        (request.requiredItemCount, request.requiredItem, request.duration) = (count, item, days);
        return request;
    }

    private static StoreRequest CallingIt(this StoreRequest request, string key)
    {
        (request.requestedItem, request.useCustomItemName) = (LocHelper.GetLocalizedMechanic(key), true);
        return request;
    }

    private static StoreRequest Paying(this StoreRequest request, int credits, int reputation)
    {
        (request.creditReward, request.reputationReward) = (credits, reputation);
        return request;
    }

    private static StoreRequest PayingValueTimes(this StoreRequest request, float multiplier, int reputation)
    {
        var sample = DirectoryMaster.Item(request.requiredItem, isOwned: true);
        if (request.title.Length == 0)
            request.title = sample.name;
        request.SetCreditReward((int)sample.unitValue, multiplier);
        request.reputationReward = reputation;
        sample.Destroy();
        return request;
    }
}
