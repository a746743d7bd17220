/*
 * Supplies the dialogues for refused trades, security visits and network talk. Each method returns
 * a new Dialogue with its default content, so changing one result does not affect another.
 */
namespace Norvane.Clients;

public static partial class StoreClientDialogList
{
    /// <summary>
    /// The name is not read, so the dialogue is the same for each client.
    /// </summary>
    public static Dialogue CreateAlreadyBoughtDialog(string clientName) => new();

    public static Dialogue CreateNoContrabandDialog(string clientName) => new();

    public static Dialogue ClientAlarmInitialReactionDialog() => new();

    public static Dialogue SecurityOnShowLowLevel() => new();

    public static Dialogue SecurityDialogInspectionGrace() => new();

    public static Dialogue SecurityDialogInspectionArrest() => new();

    public static Dialogue SecurityDialogInspectionSeizure() => new();

    public static Dialogue SecurityDialogInspectionSeizureStolen() => new();

    public static Dialogue SecurityDialogInspectionWarning() => new();

    public static Dialogue SecurityDialogInspectionCleared() => new();

    /// <summary>
    /// The amount does not reach the dialogue: a fine of 50 and one of 500 give equal results.
    /// </summary>
    public static Dialogue SecurityDialogInspectionFine(int fine) => new();

    public static Dialogue ZozaNetworkContinue() => new();
}
