namespace Norvane.Clients;

public partial class StoreClientInstance
{
    public StoreClient storeClient = new();

    public StoreClient GetClientBlueprint() => storeClient;
}
