/*
 * Holds the client queue, the arrested identifiers and the inspection day count as public state
 * that callers can change directly.
 */
namespace Norvane.Clients;

public partial class StoreClientManager
{
    /// <summary>
    /// Starts as an empty list, so readers need no null check.
    /// </summary>
    public List<StoreClient> clientStack = [];

    public List<string> arrestedClients = [];

    public int dayUntilInspection;

    public void GenerateClient() { }

    public void AddClient(StoreClient? storeClient) { }

    public void AddNextClient(StoreClient? storeClient) { }

    public void TrackClientVisit(StoreClient storeClient) { }

    public void DismissClientStack() { }

    public void OnNewDay() { }

    public bool IsInspectionCountdownActive() => false;

    public void ReplaceLoanSharkWithRandomClient() { }
}
