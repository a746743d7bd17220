namespace Norvane.Liquids;

/// <summary>
/// One kind of liquid. A container keeps no list of what is in it: it has one tag for every kind, holding microlitres.
/// </summary>
public partial class Liquid
{
    public const string FILTER_SIZE_TAG = "FILTER_SIZE_TAG";

    public string identifier = "";
    public string part = "";

    /// <summary>The tag that holds the amount.</summary>
    public string currentPart = "";

    /// <summary>The share of the water, in basis points, below which machines and plants cannot take it out.</summary>
    public int baseMaxPurityFromMachine;

    public int basePurifierRemoveAmount;
    public bool canBeRemovedByPurifier = true;

    /// <summary>A filter holds the liquid back when its own size is no larger.</summary>
    public int particleSize = 10;

    /// <summary>The share that gets through any filter.</summary>
    public double filterMinimumPurity;

    // A filter wears by the first for every so many microlitres it holds back.
    public int filterDurabilityUsage = 2;
    public int filterVolumeRemoved = 1000;

    public double boilingPoint;
    public bool isEvaporative;
    public double lethality;
    public int addictiveness;
    public double euphoria;
    public string color = "67aaa5";

    /// <summary>How strongly it stains a mixture.</summary>
    public int colorMultiplier = 1;

    /// <summary>Microlitres that an animal's body clears in a day.</summary>
    public int metabolismRatePerDay;

    public Action<GameItem>? OnEnterSystem;
    public Action<GameItem>? OnLeftSystem;

    private string nameKey = "";

    public string displayName => LocHelper.GetLocalizedMechanic(nameKey);

    public static string? GetCurrentPartFromId(string identifier) => GetLiquidFromId(identifier)?.currentPart;

    public static Liquid? GetLiquidFromId(string identifier)
    {
        if (!LiquidDict.TryGetValue(identifier, out var liquid))
            Debug.LogError("Liquid with identifier " + identifier + " not found.");
        return liquid;
    }

    public void SetIdentifier(string id)
    {
        identifier = id;
        part = "PART_" + id.ToUpperInvariant();
        currentPart = "CURRENT_" + part;
    }

    public void SetBoilingPoint(double temp) => (boilingPoint, isEvaporative) = (temp, true);

    public int GetMaxPurityFromMachine(double purityMultiplier) => (int)(baseMaxPurityFromMachine * purityMultiplier);

    public int GetPurifierRemoveAmount(double amountMultiplier) => (int)(basePurifierRemoveAmount * amountMultiplier);

    public bool IsLiquid(string id) => identifier == id;
}
