namespace Norvane.Space;

/// <summary>
/// A trait of a trader station, a building on board or a condition it is in, with the price changes it brings to
/// every trader there. The feature is a tag store of its own, in which a crisis is marked.
/// </summary>
public partial class StationFeature : TagSystem
{
    public const string IS_CRISIS_TAG = "IS_CRISIS_TAG";

    public const string ENERGY_FARM = "ENERGY_FARM";
    public const string NUTRIFRUIT_FARM = "NUTRIFRUIT_FARM";
    public const string FOUNDRY = "FOUNDRY";
    public const string CIVIL_UNREST = "CIVIL_UNREST";
    public const string CIVIL_WAR = "CIVIL_WAR";
    public const string FUEL_SHORTAGE = "FUEL_SHORTAGE";
    public const string FUEL_SURPLUS = "FUEL_SURPLUS";
    public const string FOOD_SHORTAGE = "FOOD_SHORTAGE";
    public const string FOOD_SURPLUS = "FOOD_SURPLUS";
    public const string MED_SHORTAGE = "MED_SHORTAGE";
    public const string MED_SURPLUS = "MED_SURPLUS";
    public const string BLOCKADE = "BLOCKADE";
    public const string FREE_PORT = "FREE_PORT";

    /// <summary>Names no feature, so listing it as incompatible excludes nothing.</summary>
    public const string NON_BUILDING_WILDCARD = "NON_BUILDING_WILDCARD";

    public string identifier = "";
    public string displayName = "";
    public List<string> discountedItemTagList = [];
    public List<int> discountedItemDiscountList = [];
    public int odd;
    public bool spawnBuilding;
    public List<string> incompatibleFeature = [];

    public static void InitCrisisFeature(StationFeature feature) => feature.EnableTag(IS_CRISIS_TAG);
}
