namespace Norvane.Clients;

public static partial class VarelloStoryline
{
    public static void HandleDay(StoreClientManager manager, int day) { }
}
