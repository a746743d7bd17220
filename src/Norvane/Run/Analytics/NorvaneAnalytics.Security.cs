/*
 * Reports inspections and what became of wanted or suspicious customers. The Track methods turn
 * game state and their arguments into events inside Send, which runs the building function at
 * once, so the state reported is that of the moment of the call. The helpers turn numbers and
 * client flags into the words the service receives.
 */
namespace Norvane.Run;

public static partial class NorvaneAnalytics
{
    /// <summary>
    /// Looks at the direct children of the inventory element and not inside them. Either size of
    /// bay counts.
    /// </summary>
    private static bool HasSmugglerBay =>
        NorvaneEntry.Instance.invElement.childItems.Exists(item =>
            item.identifier is "smuggler_bay" or "smuggler_bay_mini"
        );

    public static void TrackInspectorArrived(int personality, bool fromShowcase) =>
        Send(() =>
            new InspectorArrivedEvent
            {
                InspectorType = InspectorType(personality),
                IsFromShowcase = fromShowcase,
                HasSecurityGrace = NetworkUpgrade.IsSecGraceUnlocked(),
            }
                .OnToday()
                .WithStart()
        );

    public static void TrackInspectionBribe(int bribeAmount) =>
        Send(() =>
            new InspectionBribeEvent
            {
                HasSecurityGrace = NetworkUpgrade.IsSecGraceUnlocked(),
                BribeAmount = bribeAmount,
            }
                .OnToday()
                .WithStart()
        );

    /// <summary>
    /// HasSecurityGrace says whether the upgrade is unlocked, usedGrace whether it was spent on
    /// this inspection. Count and value are both ints, count first, so swapped arguments would
    /// still compile.
    /// </summary>
    public static void TrackOnInspected(string outcomeType, int lostCount, int lostValue, bool usedGrace) =>
        Send(() =>
            new OnInspectedEvent
            {
                OutcomeType = outcomeType,
                HasSmugglerBay = HasSmugglerBay,
                TotalLostItemValue = lostValue,
                TotalLostItemCount = lostCount,
                HasSecurityGrace = NetworkUpgrade.IsSecGraceUnlocked(),
                UsedSecurityGrace = usedGrace,
                RunId = Run.runID,
            }
        );

    /// <summary>
    /// The customer comes from the run's record of the wanted visitor, so call this before that
    /// record changes.
    /// </summary>
    public static void TrackWantedNotReported() =>
        Send(() =>
            new WantedNotReportedEvent { CustomerId = Run.wantedPersonVisitedId }
                .OnToday()
                .WithCash()
        );

    public static void TrackCustomerReported(StoreClient storeClient) =>
        Send(() =>
            new CustomerReportedEvent { CustomerId = storeClient.identifier, ReportType = ReportType(storeClient) }
                .OnToday()
                .WithCash()
        );

    /// <summary>
    /// Any number but 1 and 2 is reported as normal, so a new personality needs a case here to be
    /// told apart.
    /// </summary>
    private static string InspectorType(int personality) =>
        personality switch
        {
            1 => "shady",
            2 => "lazy",
            _ => "normal",
        };

    /// <summary>
    /// The first match wins: a wanted client selling contraband is "wanted", and one selling goods
    /// both contraband and stolen is "contraband".
    /// </summary>
    private static string ReportType(StoreClient client) =>
        client.isWanted ? "wanted"
        : client.IsSellingContraband() ? "contraband"
        : client.IsSellingStolen() ? "stolen"
        : "legal";
}
