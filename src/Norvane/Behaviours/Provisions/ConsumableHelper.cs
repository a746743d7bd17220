/*
 * Makes items into remedies or drugs that the player uses up by activating them. The Init methods
 * store a strength on the item where one is needed, then call Taken with a test of need and an
 * effect on the player's health. Taken wires both into the item's slot actions.
 */
namespace Norvane.Behaviours;

/// <summary>What the player can take for a habit or an illness. Nobody without one is offered any of it.</summary>
public static class ConsumableHelper
{
    public const string NARCOTIC_VALUE = "NARCOTIC_VALUE";
    public const string ALCOHOL_VALUE = "ALCOHOL_VALUE";
    public const string NICOTINE_VALUE = "NICOTINE_VALUE";

    public static void InitNarcotic(GameItem item, int level) =>
        Taken(item.SetTag(NARCOTIC_VALUE, level), HealthData.CanUseNarcotic, body => body.ConsumeNarcotic(item));

    public static void InitNarcoticRelief(GameItem item, int cover) =>
        Taken(item, HealthData.CanUseNarcotic, body => body.ConsumeNarcoticRelief(item, cover));

    /// <summary>
    /// The level is read from the tag when the item is used, so a later change to the tag changes
    /// the dose.
    /// </summary>
    public static void InitAlcohol(GameItem item, int level) =>
        Taken(item.SetTag(ALCOHOL_VALUE, level), HealthData.CanUseAlcohol, body =>
            body.ConsumeAlcohol(item.GetTagInt(ALCOHOL_VALUE))
        );

    public static void InitNicotine(GameItem item, int level) =>
        Taken(item.SetTag(NICOTINE_VALUE, level), HealthData.CanUseNicotine, body =>
            body.ConsumeNicotine(item.GetTagInt(NICOTINE_VALUE))
        );

    public static void InitSynaprest(GameItem item) =>
        Taken(item, HealthData.CanUseSynaprest, body => body.RemoveOneRandomAddiction());

    public static void InitImmunivax(GameItem item) =>
        Taken(item, HealthData.CanUseImmunivax, body => body.ConsumeImmunivax(item));

    /// <summary>
    /// Ownership and need are tested whenever the item is asked, not once at set-up, so the same
    /// item can become usable when a habit or an illness begins.
    /// </summary>
    private static void Taken(GameItem item, Func<bool> isNeeded, Action<HealthData> effect)
    {
        item.mayActivateSlotItemFunc = item.canActivateSlotItemFunc = (_, _, _) =>
            GeneralHelper.IsItemOwned(item) && isNeeded();
        item.onActivateSlotItemFunc = (_, _, _) =>
        {
            // The effect runs before Destroy because some effects, such as ConsumeNarcotic, are
            // handed the item itself.
            effect(PlayerStore.Instance.healthData);
            item.Destroy();
        };
    }
}
