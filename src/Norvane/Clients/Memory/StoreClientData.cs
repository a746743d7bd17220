namespace Norvane.Clients;

/// <summary>
/// What the recurring characters remember, saved with the run, and the rules for when each of them comes back.
/// A day is the station's day number, or <see cref="NotYet"/>.
/// </summary>
public partial class StoreClientData
{
    public const int NotYet = -1;

    public const int RUZUDUD_STORYLINE_STARTING_DAY = 6;
    public const int LUN_STORYLINE_STARTING_DAY = 11;
    public const int ZODEVO_STORYLINE_STARTING_DAY = 21;
    public const int VARELLO_STORYLINE_STARTING_DAY = 40;

    public int scalperFirstVisitDay = NotYet;
    public int lotteryMetTime;

    /// <summary>How often Officer Lun was sold narcotics.</summary>
    public int lunAddictionLevel;
    public bool officerLunArrested;

    public int varevurInvestment;
    public bool isModuleIntroduced;
    public bool isVarevurIntroduced;

    public bool haveVendorPermit;
    public bool vendorPermitIntroSeen;

    /// <summary>0, 1, then 2, when the official starts coming as a buyer.</summary>
    public int businessPermitOfficialState;
    public int businessPermitBribeAmount;

    public int nuclearWasteDumped;
    public bool ruzududNuclearWasteVisited;

    /// <summary>Waste that was swept off the front counter, and is back there in the morning.</summary>
    public int nuclearWasteLeftOnCounter;

    public bool caseEnjoyerVisited;
    public int caseEnjoyerReturnDay = NotYet;
    public bool caseEnjoyerReturned;

    public bool varelloReported;
    public bool varelloLetterDelivered;
    public int varelloFoodKcal;

    /// <summary>Who got the documents: 0 nobody yet, 1 the revolution, 2 the black market, 3 security, 4 he was caught.</summary>
    public int varelloDocumentChoice;

    /// <summary>Above 0 while the storyline is being tested.</summary>
    public int varelloTestStartDay = NotYet;

    private static StoreClientData Record => PlayerStore.Instance.storeClientData;

    private static int Today => StoreStation.GetDayCounter();

    public static void AcquiredVendorPermit()
    {
        Record.haveVendorPermit = true;
        Debug.Log("Player acquired vendor permit.");
    }

    public static int GetDrVarevurInvestmentBonus() => Record.varevurInvestment;

    /// <summary>Whether security holds the person on this poster.</summary>
    public static bool IsCaptured(string posterId) =>
        PlayerStore.Instance.wantedStatus.TryGetValue(posterId, out var status) && status == 1;

    /// <summary>Whether something has happened, and at least this many days ago.</summary>
    private static bool IsDue(int day, int since, int delay) => since >= 0 && day >= since + delay;

    private static bool IsAnniversary(int day, int since, int interval) =>
        since >= 0 && since < day && (day - since) % interval == 0;
}
