/*
 * Rewrites an item's name and value, and for some goods its type or the way it is activated, once
 * its true condition takes effect. ItemCondition.ExecuteOnActivateAction finds the method in the
 * dictionary by the condition's action id, which ItemConditionList sets to the condition's own
 * identifier. A key must match that identifier exactly, because a missing one makes the lookup
 * throw.
 */
namespace Norvane.Items;

/// <summary>What becomes of an item when one of the transformative conditions starts to count.</summary>
public static class ItemConditionActionList
{
    /// <summary>
    /// There is no entry for the genuine stamp, whose condition is created without an action.
    /// </summary>
    public static readonly Dictionary<string, Action<GameItem>> ItemConditionActionDict = new()
    {
        ["counterfeitCigarette"] = CounterfeitCigaretteAction,
        ["genuineCigarette"] = GenuineCigaretteAction,
        ["counterfeitStamp"] = CounterfeitStampAction,
        ["genuineInjector"] = GenuineInjectorAction,
        ["unusableInjector"] = UnusableInjectorAction,
        ["expiredInjector"] = ExpiredInjectorAction,
        ["counterfeitInjector"] = CounterfeitInjectorAction,
    };

    /// <summary>
    /// Looked up on each call and not stored when the class loads.
    /// </summary>
    private static string Cigarettes => LocHelper.GetLocalizedItem("item_packet_red_cigarette_name");
    private static string Stamp => LocHelper.GetLocalizedItem("item_food_stamp_name");
    private static string Injector => LocHelper.GetLocalizedItem("item_large_purple_injector_name");
    private static string Counterfeit => LocHelper.GetLocalizedMechanic("mech_suffix_counterfeit");

    public static void CounterfeitCigaretteAction(GameItem item) =>
        item.SetName($"{Cigarettes} {Counterfeit}").SetValue(50).RemoveGameItemType("LUXURY_ITEM");

    /// <summary>
    /// Sets the luxury type that the counterfeit action removes, so either action gives the right
    /// type whatever the item had before.
    /// </summary>
    public static void GenuineCigaretteAction(GameItem item) =>
        item.SetName(Cigarettes).SetValue(100).SetGameItemType("LUXURY_ITEM");

    public static void CounterfeitStampAction(GameItem item)
    {
        item.SetName($"{Stamp} {Counterfeit}").SetValue(8);
        // Assigned and not added, so earlier handlers are dropped and both answers are no.
        item.canActivateSlotItemFunc = (_, _, _) => false;
        item.mayActivateSlotItemFunc = (_, _, _) => false;
    }

    public static void GenuineInjectorAction(GameItem item) => item.SetName(Injector).SetValue(160);

    public static void UnusableInjectorAction(GameItem item) =>
        item.SetName($"{Injector} {LocHelper.GetLocalizedMechanic("mech_suffix_unusable")}").SetValue(8);

    public static void ExpiredInjectorAction(GameItem item) =>
        item.SetName($"{Injector} {LocHelper.GetLocalizedMechanic("mech_suffix_expired")}").SetValue(80);

    public static void CounterfeitInjectorAction(GameItem item) =>
        item.SetName($"{Injector} {Counterfeit}").SetValue(40);
}
