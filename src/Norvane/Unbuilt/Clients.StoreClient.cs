namespace Norvane.Clients;

public partial class StoreClient
{
    public bool chargesContrabandMarkup;
}
