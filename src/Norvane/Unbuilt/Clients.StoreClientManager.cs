namespace Norvane.Clients;

public partial class StoreClientManager
{
    public List<StoreClient> clientStack = [];
}
