/*
 * Describes a gun order through two requirement lists and two flags, with methods for acceptance,
 * price and reward. The static price methods accept a null gun and return 0; the instance methods
 * return fixed results without reading the lists or flags.
 */
namespace Norvane.Equipment;

public partial class GunOrderData
{
    public static int GetMarketModifierPercent() => 0;

    public const int BEST_PREMIUM_PERCENT = 50;

    /// <summary>
    /// Each order gets its own lists from these initializers, so filling one order leaves others
    /// alone.
    /// </summary>
    public List<GunOrderRequirement> mandatoryRequirements = [];

    public List<GunOrderRequirement> bonusRequirements = [];

    public bool isBestOrder;

    public bool isServiceOrder;

    public static GameItem? ResolveOrderGun() => null;

    public static List<NegociationData> GetPriceEventLines() => [];

    public static int GetMarketPrice(GameItem? gun) => 0;

    public static int GetBestPremium(GameItem? gun) => 0;

    public static int GetPartsValue(GameItem? gun) => 0;

    public bool IsAccepted() => false;

    public int GetBaseReward() => 0;

    public string GetTotalRewardDisplay() => "";

    public void OnOrderAccepted() { }
}
