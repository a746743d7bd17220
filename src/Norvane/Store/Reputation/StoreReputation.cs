namespace Norvane.Store;

/// <summary>How one faction regards the store. The static members work on all the factions of the run.</summary>
public sealed partial class StoreReputation
{
    public const string FACTION_LOWER_LEVEL = "FACTION_LOWER_LEVEL";
    public const string FACTION_UPPER_LEVEL = "FACTION_UPPER_LEVEL";
    public const string FACTION_SECURITY = "FACTION_SECURITY";
    public const string FACTION_BLACK_MARKET = "FACTION_BLACK_MARKET";
    public const string FACTION_REVOLUTION = "FACTION_REVOLUTION";
    public const string FACTION_CARTEL = "FACTION_CARTEL";

    // Clients belong to these two, but they keep no opinion of the store.
    public const string FACTION_TOURIST = "FACTION_TOURIST";
    public const string FACTION_CHURCH = "FACTION_CHURCH";

    /// <summary>The trade points that make one unit of standing.</summary>
    public const int REP_TRADE_DIVISOR = 400;

    /// <summary>No standing lies further from zero, either way.</summary>
    public const int Limit = 200;

    [Saved]
    private double amount;

    /// <summary>In the language that the run was started in.</summary>
    public string factionDisplay = "";

    public string factionId = "";
    public string factionColor1 = "";
    public string factionColor2 = "";
    public string factionColor3 = "";
    public List<StoreReputationPerk> perks = [];
    public int strength;
    public int influence;
    public int maxInfluence;
    public int actionCooldown;
    public bool canVandalized = true;

    /// <summary>What the next report of one of this faction's people will cost.</summary>
    public int currentReportPenalty = -8;

    /// <summary>Kept in saved games, but not what the rules go by.</summary>
    public float repLossMultiplier = 1;

    public int GetReputation() => (int)amount;

    public double GetReputationExact() => amount;

    public void SetReputation(double value)
    {
        amount = value;
        CheckReputation();
    }

    /// <summary>Changes the standing by what perks and the difficulty make of the value.</summary>
    public void ModReputation(double modValue) =>
        ModReputationRaw(modValue > 0 ? WeighGain(modValue) : WeighLoss(modValue));

    public void ModReputationRaw(double modValue) => SetReputation(amount + modValue);

    public void ModProgressReputation(int progressAmount) => ModReputation((double)progressAmount / REP_TRADE_DIVISOR);

    public void CheckReputation()
    {
        amount = Math.Clamp(amount, -Limit, Limit);
        UpdateReputation();
    }

    public static string GetReputationStatus(int amount) =>
        amount is < -Limit or > Limit ? "" : LocHelper.GetLocalizedMechanic(StatusKey(amount));

    private double WeighGain(double gain)
    {
        if (factionId is FACTION_BLACK_MARKET or FACTION_REVOLUTION && StartingPerk.IsBlabbermouth())
            gain /= 2;
        if (factionId == FACTION_UPPER_LEVEL && StartingPerk.IsSycophant())
            gain *= 1.25;
        return gain * Difficulty.RunRules.reputationGainMultiplier;
    }

    private double WeighLoss(double loss)
    {
        if (factionId == FACTION_BLACK_MARKET)
            loss *= 2;
        if (factionId == FACTION_SECURITY && IsPerkUnlocked(StoreReputationPerk.UL_PETITION))
            loss *= StoreReputationPerk.UL_PETITION_REPUTATION_LOSS_MULTIPLIER;
        return loss * Difficulty.RunRules.reputationLossMultiplier;
    }

    private static string StatusKey(int standing) =>
        standing switch
        {
            <= -150 => "rep_blacklisted",
            <= -100 => "rep_boycotted",
            <= -90 => "rep_avoided",
            <= -80 => "rep_disreputable",
            <= -70 => "rep_notorious",
            <= -60 => "rep_questionable",
            <= -50 => "rep_dubious",
            <= -40 => "rep_shady",
            <= -30 => "rep_unreliable",
            <= -20 => "rep_disfavored",
            <= -10 => "rep_inconsistent",
            < 10 => "rep_neutral",
            < 20 => "rep_known",
            < 30 => "rep_established",
            < 40 => "rep_recognized",
            < 50 => "rep_dependable",
            < 60 => "rep_recommended",
            < 70 => "rep_trusted",
            < 80 => "rep_highly_rated",
            < 90 => "rep_renowned",
            < 100 => "rep_esteemed",
            _ => "rep_prestigious",
        };
}
