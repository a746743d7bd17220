/*
 * Changes the waiting line held in clientStack, where index 0 is called next. AddClient,
 * AddNextClient and TryAddClient all end in Admit, which refuses blocked clients, inserts the rest
 * and starts their cooldown through TrackClient. The remaining methods empty the line, thin out
 * duplicates or swap the loan shark for a freshly drawn client.
 */
namespace Norvane.Clients;

public partial class StoreClientManager
{
    public static bool IsClientBlockedByKnownSnitch(StoreClient storeClient) =>
        StartingPerk.IsKnownSnitch()
        && (
            storeClient.identifier == WANTED_INTRO_CLIENT_ID
            || (storeClient.isWanted && StoreClientListWanted.POSTER_IDS.Contains(storeClient.wantedPosterId))
        );

    public static bool IsClientBlockedByBannedCommissary(StoreClient storeClient) =>
        StartingPerk.IsBannedCommissary() && storeClient.identifier == STAMP_SELLER_CLIENT_ID;

    public List<StoreClient> GetClientStack() => clientStack;

    /// <summary>Queues a client last, whatever their cooldown and whoever else is waiting.</summary>
    public void AddClient(StoreClient? storeClient) => Admit(storeClient, place: clientStack.Count);

    public void AddNextClient(StoreClient? storeClient) => Admit(storeClient, place: 0);

    public void TryAddClient(StoreClient? storeClient, bool noDuplicate = false)
    {
        // A null client passes this check on purpose of its first test and reaches Admit, which
        // logs it.
        if (
            storeClient != null
            && (IsClientOnCooldown(storeClient) || (noDuplicate && IsQueued(storeClient.identifier)))
        )
            return;
        AddClient(storeClient);
    }

    public void DismissClientStack() => clientStack.Clear();

    public void RemoveDuplicateClientsByIdentifier(string id)
    {
        var seen = 0;
        // The counter rises only on a matching identifier, so the first match, the one nearest the
        // front, stays and later ones go.
        clientStack.RemoveAll(client => client?.identifier == id && ++seen > 1);
    }

    /// <summary>A store that is paid for has no more business with him.</summary>
    public void ReplaceLoanSharkWithRandomClient()
    {
        for (var place = 0; place < clientStack.Count; place++)
        {
            if (clientStack[place].identifier is not ("loan_shark" or "loan_shark2" or "loan_shark_collect"))
                continue;
            // PickClient has already started the replacement's cooldown. When it finds nobody, the
            // entry is removed and place steps back, so that the client who slides into the gap is
            // checked too.
            if (PickClient() is { } replacement)
                clientStack[place] = replacement;
            else
                clientStack.RemoveAt(place--);
        }
    }

    private bool IsQueued(string identifier) => clientStack.Exists(client => client?.identifier == identifier);

    private void Admit(StoreClient? client, int place)
    {
        // A blocked client is dropped without a log entry, and no cooldown starts for them.
        if (client == null)
            Debug.Log("ERROR Adding a null Client");
        else if (!IsClientBlockedByKnownSnitch(client) && !IsClientBlockedByBannedCommissary(client))
        {
            clientStack.Insert(place, client);
            TrackClient(client);
        }
    }
}
