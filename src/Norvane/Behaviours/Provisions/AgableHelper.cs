/*
 * Keeps an item's age in days and its daily gain in value as tags on the item itself. InitAgable
 * sets a gain of its own for an item, and OnAge adds one day and that gain, or the default for an
 * item without one. ResetAge starts the count again, and the tooltip methods report the age.
 */
namespace Norvane.Behaviours;

/// <summary>Goods that gain value by the day.</summary>
public static class AgableHelper
{
    public const string AGE_INT = "AGE_INT";
    public const string AGE_VALUE_MOD_PER_DAY_INT = "AGE_VALUE_MOD_PER_DAY_INT";
    public const int DEFAULT_AGE_VALUE_MOD_PER_DAY = 3;

    public static void InitAgable(GameItem item, int valueModPerDay) =>
        item.SetTag(AGE_VALUE_MOD_PER_DAY_INT, valueModPerDay);

    public static bool IsAgable(GameItem item) => item.IsTag(AGE_VALUE_MOD_PER_DAY_INT);

    public static bool HasAged(GameItem item) => item.IsTag(AGE_INT);

    public static int GetAge(GameItem item) => item.GetTagInt(AGE_INT);

    /// <summary>
    /// SetTag hands back the item, so one statement raises both age and value. An item aged 4 with
    /// a daily gain of 5 becomes 5 days old and worth 5 more; without its own gain it would be
    /// worth 3 more.
    /// </summary>
    public static void OnAge(GameItem item) =>
        item.SetTag(AGE_INT, GetAge(item) + 1).unitValue += IsAgable(item)
            ? item.GetTagInt(AGE_VALUE_MOD_PER_DAY_INT)
            : DEFAULT_AGE_VALUE_MOD_PER_DAY;

    /// <summary>The value gained stays.</summary>
    public static void ResetAge(GameItem item) => item.ModifyTag(AGE_INT, age => age.Disable().SetInt(0));

    public static void AddAgingInfoTooltipLine(RichTextBuilder builder) =>
        builder.AddLine(
            LocHelper.GetLocalizedMechanic("mech_aging_item_tooltip"),
            color: ColorPalette.LightOrange,
            italic: true
        );

    public static void AddAgeTooltipLine(RichTextBuilder builder, GameItem item, string locKey) =>
        builder.AddLine(LocHelper.GetLocalizedMechanic(locKey, GetAge(item)), color: ColorPalette.LightCyan);
}
