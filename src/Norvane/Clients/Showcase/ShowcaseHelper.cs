namespace Norvane.Clients;

/// <summary>Who the display case brings in: buyers for its goods, sellers for its signs, and security for the rest.</summary>
public static partial class ShowcaseHelper
{
    public const string SHOWCASE_SPECIAL_ITEM_TAG = "SHOWCASE_SPECIAL_ITEM_TAG";
    public const string SHOWCASE_SPECIAL_ITEM_TYPE = "SHOWCASE_SPECIAL_ITEM_TYPE";
    public const string DiscerningShopperId = "ulDiscerningShopper";

    private const string DiscerningPerk = "UL_DISCERNING_TASTE";

    internal static List<GameItem> OnDisplay => NorvaneEntry.Instance.showcaseElement.childItems;

    /// <summary>Marks the item as a sign for a kind of goods.</summary>
    public static void InitShowcaseSpecialItem(GameItem item, string type) =>
        item.SetTag(SHOWCASE_SPECIAL_ITEM_TAG, type);

    public static bool HasShowcaseSpecialItem() => OnDisplay.Exists(IsSign);

    public static bool HasMerchandise() => !OnDisplay.TrueForAll(IsSign);

    public static int GetTypeCount(string type) => OnDisplay.Count(item => item.HaveType(type));

    public static long GetTypeTotalValue(string type) =>
        OnDisplay.Where(item => item.HaveType(type)).Sum(item => item.GetCurrentValue());

    public static bool IsShowcaseContainItemById(string id) => GetShowCaseContainItemCount(id) > 0;

    public static int GetShowCaseContainItemCount(string id) => OnDisplay.Count(item => item.identifier == id);

    public static bool IsShowCaseContainSeriousContraband() => OnDisplay.Exists(Offences.IsContraband);

    /// <summary>Rolls anew at every call, and whatever is recognised stays recognised.</summary>
    public static bool IsShowCaseContainSeriousStolen()
    {
        if (OnDisplay.Find(Offences.IsRecognisedAsStolen) is not { } recognised)
            return false;
        Offences.Identify(recognised);
        return true;
    }

    public static int GetDiscerningShopperCooldownLeft() =>
        StoreClientManager.Current.clientTracker.GetValueOrDefault(DiscerningShopperId);

    /// <summary>The openings still to wait. Cooldowns count down once more before the next draw.</summary>
    public static int GetDiscerningShopperCooldownOpenings() =>
        StoreReputation.IsPerkUnlocked(DiscerningPerk) ? Math.Max(0, GetDiscerningShopperCooldownLeft() - 1) : 0;

    public static int GetDiscerningShopperChance() =>
        StoreReputation.IsPerkUnlocked(DiscerningPerk)
        && !StoreClientManager.AreLessonsRunning
        && GetTypeCount(TypeHelper.LUXURY_ITEM) > 0
        && GetDiscerningShopperCooldownOpenings() == 0
            ? StoreReputationPerk.GetDiscerningTasteChance()
            : 0;

    private static bool IsSign(GameItem item) => item.IsTag(SHOWCASE_SPECIAL_ITEM_TAG);
}
