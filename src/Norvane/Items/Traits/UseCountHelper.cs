/*
 * Keeps a limited number of uses on an item, with its state held in the item's own tags, so the
 * class itself stores nothing. InitUseCountItem must run first, because without its marker tag
 * CanUse answers false and the methods that change or show the count do nothing. InitAutoRefill
 * may follow it, for items that win back uses overnight. Spending, setting and pouring write the
 * count through SetLeft, which also reprices items with an automatic value. OnNight goes through
 * the game's items and hands the refilling ones to RefillOvernight.
 */
namespace Norvane.Items;

/// <summary>Goods that are used a few times and then are empty: perfumes, serums, gels.</summary>
public static class UseCountHelper
{
    public const string USE_COUNT_ITEM_TAG = "USE_COUNT_ITEM_TAG";
    public const string MAX_USE_COUNT_INT = "MAX_USE_COUNT_INT";
    public const string CURRENT_USE_COUNT_INT = "CURRENT_USE_COUNT_INT";
    public const string USE_COUNT_TRANSFERABLE_BOOL = "USE_COUNT_TRANSFERABLE_BOOL";
    public const string USE_COUNT_DESTROY_ON_EMPTY_BOOL = "USE_COUNT_DESTROY_ON_EMPTY_BOOL";
    public const string USE_COUNT_AUTO_VALUE_BOOL = "USE_COUNT_AUTO_VALUE_BOOL";
    public const string USE_COUNT_BASE_VALUE_INT = "USE_COUNT_BASE_VALUE_INT";
    public const string USE_COUNT_VALUE_PER_USE_INT = "USE_COUNT_VALUE_PER_USE_INT";
    public const string USE_COUNT_REFILL_DAYS_INT = "USE_COUNT_REFILL_DAYS_INT";
    /// <summary>
    /// Nights waited towards the next use. It goes back to 0 when a use is given back, or on a
    /// night that finds the item full.
    /// </summary>
    public const string USE_COUNT_REFILL_PROGRESS_INT = "USE_COUNT_REFILL_PROGRESS_INT";

    const int BarLength = 10;

    /// <param name="transferable">The uses can be poured into another item of the same kind.</param>
    /// <param name="useAutoValue">From its first use on, the item is worth its base value and so much per use left.</param>
    public static void InitUseCountItem(
        GameItem item,
        int maxUseCount,
        bool transferable = false,
        bool destroyOnEmpty = false,
        bool useAutoValue = false,
        int baseValue = 0,
        int valuePerUse = 0
    )
    {
        item.SetTag(USE_COUNT_ITEM_TAG, true)
            .SetTag(MAX_USE_COUNT_INT, maxUseCount)
            .SetTag(CURRENT_USE_COUNT_INT, maxUseCount)
            .SetTag(USE_COUNT_TRANSFERABLE_BOOL, transferable)
            .SetTag(USE_COUNT_DESTROY_ON_EMPTY_BOOL, destroyOnEmpty);
        if (useAutoValue)
            item.SetTag(USE_COUNT_AUTO_VALUE_BOOL, true)
                .SetTag(USE_COUNT_BASE_VALUE_INT, baseValue)
                .SetTag(USE_COUNT_VALUE_PER_USE_INT, valuePerUse);
        if (transferable)
        {
            item.mayThisTargetItemFunc += AreAlike;
            item.canThisTargetItemFunc += AreAlike;
        }
        // Attached even when the item is not transferable, because Pour tests that flag itself.
        item.onThisTargetItemFunc += Pour;
    }

    /// <summary>
    /// A wait below 1 is raised to 1. OnNight and the tooltip recognise a refilling item by the
    /// days tag set here.
    /// </summary>
    public static void InitAutoRefill(GameItem item, int daysPerUse) =>
        item.SetTag(USE_COUNT_REFILL_DAYS_INT, Math.Max(1, daysPerUse)).SetTag(USE_COUNT_REFILL_PROGRESS_INT, 0);

    /// <summary>
    /// Use does not ask this and simply stops at 0, so a caller that must refuse an item with too
    /// few uses has to check here first.
    /// </summary>
    public static bool CanUse(GameItem item, int charge = 1) => HasUses(item) && Left(item) >= charge;

    public static void Use(GameItem item, int charge = 1)
    {
        if (!HasUses(item))
            return;

        SetLeft(item, Math.Max(0, Left(item) - charge));
        // Tested after the new count is written, so the use that empties the item also destroys
        // it.
        if (item.GetTagBool(USE_COUNT_DESTROY_ON_EMPTY_BOOL) && Left(item) < 1)
            item.Destroy();
    }

    public static void ReplenishUseCount(GameItem item, int amount)
    {
        if (!HasUses(item))
            return;

        int refilled = Math.Min(Max(item), Left(item) + amount);
        // A gain also updates the automatic value. A full item takes the other branch, so one that
        // was never used keeps its starting value.
        if (refilled > Left(item))
            SetLeft(item, refilled);
        else
            item.SetTag(CURRENT_USE_COUNT_INT, refilled);
    }

    public static void ModMaxUseCount(GameItem item, int amount)
    {
        if (!HasUses(item))
            return;

        // Lowering the maximum pulls the count down with it, but raising it adds no uses: 4 of 5
        // becomes 3 of 3 after -2, and 4 of 7 after +2.
        int max = Math.Max(0, Max(item) + amount);
        item.SetTag(MAX_USE_COUNT_INT, max).SetTag(CURRENT_USE_COUNT_INT, Math.Min(max, Left(item)));
    }

    public static void SetCurrentUseCount(GameItem item, int amount)
    {
        // Limits the count to between 0 and the maximum. Setting it to 0 does not destroy the
        // item, as only Use looks at that flag.
        if (HasUses(item))
            SetLeft(item, Math.Max(0, Math.Min(amount, Max(item))));
    }

    public static void OnNight()
    {
        foreach (var item in NorvaneEntry.Instance.GetAllItems())
            if (HasUses(item) && item.IsTag(USE_COUNT_REFILL_DAYS_INT))
                RefillOvernight(item);
    }

    public static void CreateUseCountItemTooltip(RichTextBuilder builder, GameItem item)
    {
        if (!HasUses(item))
            return;

        const ColorPalette color = ColorPalette.LightCyan;
        int left = Left(item);
        // With a maximum of 0 the bar's fraction would be 0 divided by 0, so 1 takes its place and
        // the text reads 0/1.
        int max = Max(item) == 0 ? 1 : Max(item);
        builder
            .Add(LocHelper.GetLocalizedMechanic("mech_use_count_use_left"))
            .AddProgressBar((float)left / max, BarLength, color, ColorPalette.VeryDarkCyan, end: " ")
            .AddLine($"({left}/{max})", color: color);
        if (!item.IsTag(USE_COUNT_REFILL_DAYS_INT))
            return;

        builder.AddLine(LocHelper.GetLocalizedMechanic("mech_use_count_refill", NightsPerUse(item)), color: color);
        if (left >= max)
            return;

        // With 3 nights per use and 1 already waited, 2 remain; at 1 the text says tomorrow
        // instead.
        int nights = NightsPerUse(item) - item.GetTagInt(USE_COUNT_REFILL_PROGRESS_INT);
        var next =
            nights > 1
                ? LocHelper.GetLocalizedMechanic("mech_use_count_refill_next", nights)
                : LocHelper.GetLocalizedMechanic("mech_use_count_refill_tomorrow");
        builder.AddLine(next, color: color);
    }

    // The nights only start to count once a use has been spent.
    static void RefillOvernight(GameItem item)
    {
        // With 3 nights per use, the progress goes 1, 2, and on the third night a use is added and
        // the count restarts. A full item is held at 0, so no waiting is saved up.
        int nights = Left(item) < Max(item) ? item.GetTagInt(USE_COUNT_REFILL_PROGRESS_INT) + 1 : 0;
        if (nights >= NightsPerUse(item))
        {
            ReplenishUseCount(item, 1);
            nights = 0;
        }
        item.SetTag(USE_COUNT_REFILL_PROGRESS_INT, nights);
    }

    static bool AreAlike(GameItem source, GameItem? target) => target != null && target.IsID(source.identifier);

    static void Pour(GameItem source, GameItem? target)
    {
        if (target == null || target == source || !source.GetTagBool(USE_COUNT_TRANSFERABLE_BOOL))
            return;
        if (!AreAlike(source, target) || !GeneralHelper.IsItemOwned(source, target))
            return;

        // Moves what the source has or what the target has room for, whichever is less: 4 left
        // poured into 3 of 5 moves 2. The inner limit stops a target above its maximum from giving
        // a negative amount.
        int poured = Math.Min(Left(source), Math.Max(0, Max(target) - Left(target)));
        SetLeft(target, Left(target) + poured);
        // Spent through Use, so a source emptied by pouring is destroyed if it is marked for that.
        Use(source, poured);
    }

    /// <summary>
    /// Does not check the range, which is left to the callers. With a base of 20 and 15 per use, 3
    /// uses left make the item worth 65, and an empty one is still worth 20.
    /// </summary>
    static void SetLeft(GameItem item, int left)
    {
        item.SetTag(CURRENT_USE_COUNT_INT, left);
        if (item.GetTagBool(USE_COUNT_AUTO_VALUE_BOOL))
            item.unitValue =
                item.GetTagInt(USE_COUNT_BASE_VALUE_INT) + item.GetTagInt(USE_COUNT_VALUE_PER_USE_INT) * left;
    }

    static bool HasUses(GameItem item) => item.IsTag(USE_COUNT_ITEM_TAG);

    static int Left(GameItem item) => item.GetTagInt(CURRENT_USE_COUNT_INT);

    static int Max(GameItem item) => item.GetTagInt(MAX_USE_COUNT_INT);

    /// <summary>
    /// At least 1, so that a progress of 0 can never count as a finished wait.
    /// </summary>
    static int NightsPerUse(GameItem item) => Math.Max(1, item.GetTagInt(USE_COUNT_REFILL_DAYS_INT));
}
