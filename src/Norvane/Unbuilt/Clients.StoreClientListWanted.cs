namespace Norvane.Clients;

public static partial class StoreClientListWanted
{
    public static StoreClient CreateWanted5Morning() => new();

    public static GameItem CreateButcherNote() => ItemDirectory.CreateEmptyItem("");
}
