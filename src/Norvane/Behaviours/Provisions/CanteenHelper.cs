/*
 * Keeps a canteen's capacity, level and in-use switch as tags on the item. InitCanteenItem hands
 * it out full and switched on, FillCanteen pours a drink in, and CheckCanteen lets a character sip
 * if the canteen found on them is switched on. SippableLevel picks the canteen by the same test,
 * so its answer matches what CheckCanteen would draw from.
 */
namespace Norvane.Behaviours;

/// <summary>A bottle that a crew member sips from unasked.</summary>
public static class CanteenHelper
{
    public const int CANTEEN_CAPACITY = 2000;
    public const int CANTEEN_MAX_HYDRATION_PER_SIP = 30;
    public const string CANTEEN_TAG = "canteen";
    public const string CANTEEN_MAX_TAG = "max_storage";
    public const string CANTEEN_CURRENT_TAG = "current_storage";
    public const string CANTEEN_IS_SIP_BOOL_TAG = "is_canteen_sip";

    /// <summary>Every canteen holds the same, whatever capacity is asked for.</summary>
    public static void InitCanteenItem(GameItem item, int capacity)
    {
        item.Tagged(CANTEEN_TAG)
            .SetTag(CANTEEN_MAX_TAG, CANTEEN_CAPACITY)
            .SetTag(CANTEEN_CURRENT_TAG, CANTEEN_CAPACITY)
            .SetTag(CANTEEN_IS_SIP_BOOL_TAG, true);
        item.mayToggleSlotItemFunc = item.canToggleSlotItemFunc = (_, _, _) => true;
        // Reads the switch at the moment of the click and stores its opposite.
        item.onToggleSlotItemFunc = (_, _, _) => item.SetTag(CANTEEN_IS_SIP_BOOL_TAG, !IsInUse(item));
    }

    /// <summary>
    /// Anything above capacity is lost: a level of 1900 plus a drink of 250 ends at 2000. The
    /// source keeps its water here, so the caller has to dispose of it. Nothing happens unless the
    /// target is a canteen and the source is editable with water above 0.
    /// </summary>
    public static void FillCanteen(GameItem canteenItem, GameItem sourceItem)
    {
        if (
            canteenItem.IsTag(CANTEEN_TAG)
            && sourceItem.IsTag(FoodItemHelper.EDITABLE_TAG)
            && sourceItem.GetTagInt(FoodItemHelper.ThirstTag) is > 0 and var water
        )
            canteenItem.SetTag(
                CANTEEN_CURRENT_TAG,
                Math.Min(canteenItem.GetTagInt(CANTEEN_MAX_TAG), Level(canteenItem) + water)
            );
    }

    public static void CheckCanteen(GameCharacterItem character)
    {
        // The first canteen found decides. If it is switched off, a second one further on isn't
        // tried.
        if (character.FindAllChildItems().Find(item => item.IsID("canteen")) is { } canteen && IsInUse(canteen))
            SipFromCanteen(canteen, character);
    }

    /// <summary>What is left to sip in a canteen the character has in use.</summary>
    public static int SippableLevel(GameCharacterItem character) =>
        character.FindAllChildItems().Find(item => item.IsID("canteen")) is { } canteen && IsInUse(canteen)
            ? Level(canteen)
            : 0;

    public static void SipFromCanteen(GameItem item, GameCharacterItem character)
    {
        var hydration = character.GetTagInt("current_thirst");
        // The smallest of three limits: the room left in the character, the most per sip, and what
        // the canteen holds. With current_thirst at 85 of 100 and 500 in the canteen, the sip is
        // 15; with 10 in the canteen it is 10. A higher current_thirst means a better watered
        // character, and at the maximum the sip is 0.
        var sip = Math.Min(
            Math.Min(character.GetTagInt("max_thirst") - hydration, CANTEEN_MAX_HYDRATION_PER_SIP),
            Level(item)
        );
        item.SetTag(CANTEEN_CURRENT_TAG, Level(item) - sip);
        character.SetTag("current_thirst", hydration + sip);
    }

    public static void CreateCanteenTooltip(RichTextBuilder builder, GameItem item)
    {
        if (!item.IsTag(CANTEEN_TAG))
            return;
        var capacity = item.GetTagInt(CANTEEN_MAX_TAG);
        // The cast comes before the division; whole-number division would show an empty bar for
        // any canteen that isn't full.
        builder
            .AddLine(" ")
            .AddProgressBar(
                (float)Level(item) / capacity,
                length: 10,
                ColorPalette.LightCyan,
                ColorPalette.VeryDarkCyan,
                end: " "
            )
            .AddLine($"({Level(item)}/{capacity})", color: ColorPalette.LightCyan)
            .AddLine(" ");
        if (IsInUse(item))
            builder.AddLine("The crew will drink from this canteen", color: ColorPalette.LightCyan);
        else
            builder.AddLine("The crew will not drink from this canteen", color: ColorPalette.Red);
        builder.AddLine(" ");
    }

    private static int Level(GameItem canteen) => canteen.GetTagInt(CANTEEN_CURRENT_TAG);

    private static bool IsInUse(GameItem canteen) => canteen.GetTagBool(CANTEEN_IS_SIP_BOOL_TAG);
}
