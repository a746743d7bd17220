/*
 * Keeps an item's stolen state in two tags, a flag and an integer heat. SetHeat writes both,
 * IsStolenItem reads the flag, and GetFoundChance feeds the number to the roll in IsFound.
 */
namespace Norvane.Behaviours;

public static partial class StolenHelper
{
    public static void RemoveStolenStatus(GameItem item) { }

    public static void ApplyStolenDiscount(GameItem item) { }

    public static void CreateStolenItemTooltip(RichTextBuilder builder, GameItem item) { }

    public static void UpdateStolenItem(GameItem item) { }

    public static void InitStolenItem(GameItem item, int forcedHeat = 0) { }

    public const string STOLEN_TAG = "STOLEN_TAG";

    public const string STOLEN_VALUE_INT = "STOLEN_VALUE_INT";

    public static bool IsStolenItem(GameItem item) => item.IsTag(STOLEN_TAG);

    public static float GetStolenItemTradingRepBonus(GameItem item) => 1;

    public static int GetFoundChance(GameItem item) => item.GetTagInt(STOLEN_VALUE_INT);

    /// <summary>
    /// Rolls again on each call, so two calls for one item can disagree; ask once and keep the
    /// answer.
    /// </summary>
    public static bool IsFound(GameItem item) => RNG.Roll(GetFoundChance(item));

    /// <summary>
    /// Raises the flag whatever the number is, so a heat of 0 still makes IsStolenItem true.
    /// </summary>
    public static void SetHeat(GameItem item, int heat) => item.SetTag(STOLEN_VALUE_INT, heat).EnableTag(STOLEN_TAG);
}
