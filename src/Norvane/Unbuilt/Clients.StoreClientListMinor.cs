namespace Norvane.Clients;

public static partial class StoreClientListMinor
{
    public static void InitMinorClientList() => PlayerStore.Instance.unseenMinorClient = [];

    public static void InitUnseenMinorDict() { }
}
