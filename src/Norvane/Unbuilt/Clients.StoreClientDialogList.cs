namespace Norvane.Clients;

public static partial class StoreClientDialogList
{
    public static Dialogue CreateAlreadyBoughtDialog(string clientName) => new();

    public static Dialogue CreateNoContrabandDialog(string clientName) => new();

    public static Dialogue ClientAlarmInitialReactionDialog() => new();
}
