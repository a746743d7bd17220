namespace Norvane.Clients;

public static partial class StoreClientListStory
{
    public static StoreClient CreateZozaDeedVisit() => new();
}
