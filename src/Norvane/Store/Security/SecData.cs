namespace Norvane.Store;

/// <summary>Security's file on the player: the crimes on record, and how far the investigation has got.</summary>
public sealed partial class SecData
{
    public const string WEAPON_TRAFFICKING = "WEAPON_TRAFFICKING";
    public const string DRUG_TRAFFICKING = "DRUG_TRAFFICKING";
    public const string CARD_TRAFFICKING = "CARD_TRAFFICKING";
    public const string CONTRABAND_TRAFFICKING = "CONTRABAND_TRAFFICKING";
    public const string BRIBERY = "BRIBERY";
    public const string FRAUD = "FRAUD";
    public const string ENDANGERMENT = "ENDANGERMENT";
    public const string FENCING = "FENCING";
    public const string OPERATING_WITHOUT_LICENSE = "OPERATING_WITHOUT_LICENSE";
    public const string MANSLAUGHTER = "MANSLAUGHTER";

    // A hair under 0.67, so that an exact half goes the player's way: 50 becomes 33.
    private const double IntimidatingShare = 0.6699999570846558;
    private const double BlabbermouthShare = 1.33f;

    // Three lists of equal length: each kind of crime, what stands against the player now, and all there has ever been.
    public List<string> crimeTypes = [];
    public List<int> crimeAmount = [];
    public List<int> crimeAmountTotal = [];

    /// <summary>From 0 to 100, where an officer is sent.</summary>
    public int evidenceLevel;

    public int recommendedAction;
    public string assignedCaseOfficer = "None";

    // Small offences, which add up here until the morning makes crimes of them. Water counts in weighted millilitres.
    public int dirtyWaterTracker;
    public int mislabeledWaterTracker;
    public int badChemTrackerFraud;
    public int badChemTrackerEndangerment;
    public int bribeTracker;
    public int badAmmoTracker;
    public int badAmmoTrackerLegal;
    public int endangermentItemTracker;

    public string note = "";

    /// <summary>1 while an officer is on the way to pass sentence, else 0.</summary>
    public int state;

    public void CommitCrime(string crimeID, int amount)
    {
        if (StartingPerk.IsIntimidating())
            amount = RNG.MultiplyAndRound(amount, IntimidatingShare);
        if (StartingPerk.IsBlabbermouth())
            amount = RNG.MultiplyAndRound(amount, BlabbermouthShare);

        if (!crimeTypes.Contains(crimeID))
        {
            crimeTypes.Add(crimeID);
            crimeAmount.Add(0);
            crimeAmountTotal.Add(0);
        }
        var index = GetCrimeIndex(crimeID);
        crimeAmount[index] += amount;
        crimeAmountTotal[index] += amount;
    }

    public int GetCrimeIndex(string crimeID) => crimeTypes.IndexOf(crimeID);

    public int GetCrimeCount() => crimeAmount.Count(amount => amount > 0);

    public int GetTotalCrimeValue() => crimeAmount.Sum();

    public int GetFineValue() => GetTotalCrimeValue();

    public bool IsContrabandCrime(string crime) =>
        crime is WEAPON_TRAFFICKING or DRUG_TRAFFICKING or CARD_TRAFFICKING or CONTRABAND_TRAFFICKING;

    public int GetContrabandTotalCrimeValue() => AmountOf(IsContrabandCrime);

    // By name, so that the crimes that mods invent count too.
    public int GetTotalTraffickingCrimes() =>
        AmountOf(crime => crime == FENCING || crime.Contains("TRAFFICKING", StringComparison.OrdinalIgnoreCase));

    public int GetBriberyAmount() => AmountOf(crime => crime == BRIBERY);

    /// <summary>After enough bribes, Security only sends inspectors who take none.</summary>
    public bool IsReliableInspector() => GetBriberyAmount() >= 500;

    public bool IsFrequentInspection() => GetTotalTraffickingCrimes() >= 1000;

    /// <summary>Whether Security runs a sting against the store.</summary>
    public bool IsStringOperation() => GetContrabandTotalCrimeValue() > 1000;

    public int GetInspectorPersonality() => IsReliableInspector() ? 0 : RNG.GetRandomInt(0, 2);

    private IEnumerable<(string Kind, int Amount)> Crimes() => crimeTypes.Zip(crimeAmount);

    private int AmountOf(Func<string, bool> counts) =>
        Crimes().Where(crime => counts(crime.Kind)).Sum(crime => crime.Amount);
}
