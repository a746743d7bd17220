/*
 * Keeps the store in the machine's tags: a total in STORED_KCAL_TAG beside one bucket for each
 * animal species, for other meat, for other food and for the two fish feeds. TryBlendItem fills
 * them, DrawKcal takes from them and EmptyStorage clears them, and each changes total and buckets
 * together, because limits and tooltips read the total while draws read the buckets. A species'
 * prion flag stays on only while its bucket holds something.
 */
namespace Norvane.Livestock;

/// <summary>
/// Turns food into stored calories, one bucket to each kind, and hands them out night by night to whatever feeds
/// from it. A draw is split over the buckets its eater may take from, in proportion to what they hold.
/// </summary>
public static partial class MachineFeedDispenser
{
    public const string FEED_DISPENSER_TAG = "FEED_DISPENSER_TAG";
    public const string ALLOWED_IN_CAGE_TAG = "ALLOWED_IN_CAGE_TAG";
    public const string STORED_KCAL_TAG = "STORED_KCAL_TAG";
    public const string AUTO_BLEND_TAG = "FEED_DISPENSER_AUTO_BLEND_BOOL";
    public const string TARGET_PERCENT_TAG = "FEED_DISPENSER_TARGET_PERCENT_INT";
    public const string STORED_PREFIX = "STORED_";
    public const string STORED_PRION_PREFIX = "STORED_PRION_";
    public const string STORED_MEAT_KEY = "STORED_MEAT";
    public const string STORED_OTHER_KEY = "STORED_OTHER";
    public const string STORED_PELLET_KEY = "STORED_GUTTERFLOW_PELLET";
    public const string STORED_INDUSTRIAL_FEED_KEY = "STORED_INDUSTRIAL_FISH_FEED";
    public const int MAX_KCAL = 40000;
    public const int TARGET_PERCENT_DEFAULT = 85;
    public const int TARGET_PERCENT_MIN = 0;
    public const int TARGET_PERCENT_MAX = 100;
    public const int TARGET_PERCENT_STEP = 5;
    public const float TOOLTIP_WIDTH_MULT = 1.5f;

    private const string PrionTag = "ANIMAL_PRION_TAG";

    public static bool IsDispenser(GameItem? item) => item?.IsTag(FEED_DISPENSER_TAG) == true;

    /// <summary>
    /// A species ID becomes part of the tag name, so it must not form a fixed one: an ID of MEAT
    /// would share the bucket of STORED_MEAT_KEY.
    /// </summary>
    public static string GetStoredTag(string speciesID) => STORED_PREFIX + speciesID;

    public static string GetPrionStoredTag(string speciesID) => STORED_PRION_PREFIX + speciesID;

    public static bool IsBlendableFish(GameItem item) => AquacultureHelper.IsFish(item);

    public static bool IsAutoBlendOn(GameItem dispenser) => dispenser.GetTagBool(AUTO_BLEND_TAG);

    /// <summary>
    /// A chosen 0 stays 0; only a missing tag gives 85. Stored values outside 0 to 100 are pulled
    /// to the nearer end.
    /// </summary>
    public static int GetTargetPercent(GameItem dispenser) =>
        dispenser.IsTag(TARGET_PERCENT_TAG)
            ? Math.Clamp(dispenser.GetTagInt(TARGET_PERCENT_TAG), TARGET_PERCENT_MIN, TARGET_PERCENT_MAX)
            : TARGET_PERCENT_DEFAULT;

    public static float GetTargetRatio(GameItem dispenser) => GetTargetPercent(dispenser) / 100f;

    public static string TargetCaption(int percent) =>
        LocHelper.GetLocalizedMechanicOrDefault("mech_feed_dispenser_feed_up_to", "Feed up to: {0}% hunger", percent);

    public static int GetStored(GameItem dispenser) => dispenser.GetTagInt(STORED_KCAL_TAG);

    public static int GetPelletKcal(GameItem dispenser) => dispenser.GetTagInt(STORED_PELLET_KEY);

    public static int GetIndustrialFeedKcal(GameItem dispenser) => dispenser.GetTagInt(STORED_INDUSTRIAL_FEED_KEY);

    public static int GetFishFeedKcal(GameItem dispenser) =>
        GetPelletKcal(dispenser) + GetIndustrialFeedKcal(dispenser);

    /// <summary>
    /// Taken as total less fish feed, so a new kind of bucket counts as animal food here unless it
    /// is subtracted too.
    /// </summary>
    public static int GetAnimalKcal(GameItem dispenser) =>
        Math.Max(GetStored(dispenser) - GetFishFeedKcal(dispenser), 0);

    public static int GetMeatKcal(GameItem dispenser) =>
        dispenser.GetTagInt(STORED_MEAT_KEY) + AnimalSpecies.All.Keys.Sum(id => dispenser.GetTagInt(GetStoredTag(id)));

    /// <summary>
    /// allowPellet opens both fish feeds, not just the gutterflow pellets.
    /// </summary>
    public static int GetAvailableKcal(GameItem dispenser, bool allowPellet, bool allowMeat, bool allowOther) =>
        (allowPellet ? GetFishFeedKcal(dispenser) : 0)
        + (allowMeat ? GetMeatKcal(dispenser) : 0)
        + (allowOther ? dispenser.GetTagInt(STORED_OTHER_KEY) : 0);

    /// <summary>Whole or not at all: a piece that would overfill the dispenser stays where it is.</summary>
    public static bool TryBlendItem(GameItem machine, GameItem foodItem)
    {
        if (!foodItem.IsTag(FoodItemHelper.CALORIE_VALUE_TAG))
            return false;
        var current = GetStored(machine);
        var kcal = foodItem.GetTagInt(FoodItemHelper.CALORIE_VALUE_TAG);
        // Filling up exactly is allowed: with 39000 stored, a piece of 1000 goes in and one of
        // 1001 is refused.
        if (kcal + current > MAX_KCAL)
            return false;
        var meatType = foodItem.GetTagString(AquacultureHelper.MEAT_TYPE_TAG);
        var isAnimal = AnimalSpecies.All.ContainsKey(meatType);
        var bucket = BucketOf(foodItem, meatType, isAnimal);
        machine.SetTag(bucket, machine.GetTagInt(bucket) + kcal);
        // One flagged piece marks the species' whole bucket, since its calories cannot be told
        // apart once they are added.
        if (isAnimal && foodItem.IsTag(PrionTag))
            machine.EnableTag(GetPrionStoredTag(meatType));
        machine.SetTag(STORED_KCAL_TAG, current + kcal);
        foodItem.Destroy();
        return true;
    }

    /// <summary>
    /// Clears total, buckets and prion flags, but leaves the auto-blend switch, the target and the
    /// items in the grid as they are.
    /// </summary>
    public static void EmptyStorage(GameItem machine)
    {
        foreach (var bucket in new[] { STORED_KCAL_TAG, STORED_OTHER_KEY, STORED_MEAT_KEY, STORED_PELLET_KEY })
            machine.SetTag(bucket, 0);
        machine.SetTag(STORED_INDUSTRIAL_FEED_KEY, 0);
        foreach (var id in AnimalSpecies.All.Keys)
        {
            machine.SetTag(GetStoredTag(id), 0);
            machine.DisableTag(GetPrionStoredTag(id));
        }
    }

    /// <summary>What an animal eats: meat and other food, never fish feed.</summary>
    public static int DrawKcal(GameItem dispenser, int amount) =>
        DrawKcal(dispenser, amount, allowPellet: false, allowMeat: true, allowOther: true, out _, out _, out _);

    /// <summary>
    /// pelletDrawn counts gutterflow pellets alone. Industrial feed may be drawn as well and is
    /// then part of the returned sum only.
    /// </summary>
    public static int DrawKcal(GameItem dispenser, int amount, bool allowPellet, out int pelletDrawn) =>
        DrawKcal(dispenser, amount, allowPellet, allowMeat: true, allowOther: true, out pelletDrawn, out _, out _);

    public static int DrawKcal(
        GameItem dispenser,
        int amount,
        bool allowPellet,
        bool allowMeat,
        bool allowOther,
        out int pelletDrawn
    ) => DrawKcal(dispenser, amount, allowPellet, allowMeat, allowOther, out pelletDrawn, out _, out _);

    /// <summary>
    /// The other overloads end here. It returns the kcal really drawn, which is less than amount
    /// when the allowed buckets hold less; other food is in that sum but has no out value of its
    /// own.
    /// </summary>
    public static int DrawKcal(
        GameItem dispenser,
        int amount,
        bool allowPellet,
        bool allowMeat,
        bool allowOther,
        out int pelletDrawn,
        out int industrialDrawn,
        out int meatDrawn
    )
    {
        (pelletDrawn, industrialDrawn, meatDrawn) = (0, 0, 0);
        var total = GetStored(dispenser);
        if (amount < 1 || total < 1)
            return 0;
        List<string> buckets = [];
        if (allowPellet)
            buckets.AddRange([STORED_PELLET_KEY, STORED_INDUSTRIAL_FEED_KEY]);
        if (allowOther)
            buckets.Add(STORED_OTHER_KEY);
        // Kept as a separate list so that the loop below can tell which shares count towards
        // meatDrawn.
        List<string> meat = [];
        if (allowMeat)
            meat = [STORED_MEAT_KEY, .. AnimalSpecies.All.Keys.Select(GetStoredTag)];
        buckets.AddRange(meat);

        var drawn = 0;
        var shares = SplitProportionally(dispenser, buckets, amount);
        foreach (var (bucket, share) in shares)
        {
            if (share < 1)
                continue;
            dispenser.SetTag(bucket, dispenser.GetTagInt(bucket) - share);
            drawn += share;
            if (meat.Contains(bucket))
                meatDrawn += share;
        }
        // A bucket that was not allowed or was empty is missing from shares and reads as 0.
        pelletDrawn = shares.GetValueOrDefault(STORED_PELLET_KEY);
        industrialDrawn = shares.GetValueOrDefault(STORED_INDUSTRIAL_FEED_KEY);
        dispenser.SetTag(STORED_KCAL_TAG, Math.Max(total - drawn, 0));
        // A flag must not outlive its meat, or clean meat blended later would inherit it.
        foreach (var id in AnimalSpecies.All.Keys)
            if (dispenser.IsTag(GetPrionStoredTag(id)) && dispenser.GetTagInt(GetStoredTag(id)) < 1)
                dispenser.DisableTag(GetPrionStoredTag(id));
        return drawn;
    }

    /// <summary>
    /// Largest remainder first: what truncation leaves over goes one by one to the buckets that came closest, the
    /// fuller ones first among equals.
    /// </summary>
    public static OrderedDictionary<string, int> SplitProportionally(
        GameItem dispenser,
        IReadOnlyList<string> buckets,
        int amount
    )
    {
        // Empty buckets are left out, so they appear in neither the result nor the sum.
        var stored = new OrderedDictionary<string, int>();
        foreach (var bucket in buckets)
            if (dispenser.GetTagInt(bucket) is >= 1 and var value)
                stored[bucket] = value;
        long sum = stored.Values.Sum(value => (long)value);
        if (amount < 1 || sum < 1)
            return [];
        // If the request covers everything, each bucket gives all it has, and the caller sees the
        // shortfall in the sum.
        if (sum <= amount)
            return stored;

        var shares = new OrderedDictionary<string, int>();
        var remainders = new List<(string bucket, long remainder, int value)>();
        foreach (var (bucket, value) in stored)
        {
            // Worked in long, as amount times value can pass the int range. Drawing 100 from
            // buckets of 300, 200 and 100 gives 50, 33 and 16 with remainders 0, 200 and 400; the
            // 1 left over goes to the last, making 50, 33 and 17.
            var product = (long)amount * value;
            var share = product / sum;
            shares[bucket] = (int)share;
            remainders.Add((bucket, product - share * sum, value));
        }
        // What truncation leaves is always less than the number of buckets, so one round of single
        // kcal is enough.
        var leftover = amount - shares.Values.Sum();
        var order = remainders.OrderByDescending(entry => entry.remainder).ThenByDescending(entry => entry.value);
        foreach (var (bucket, _, value) in order)
        {
            if (leftover < 1)
                break;
            if (shares[bucket] >= value)
                continue;
            shares[bucket]++;
            leftover--;
        }
        return shares;
    }

    /// <summary>
    /// The order decides: both fish feeds are recognised by their own tag before the meat type is
    /// looked at, and only meat without a known species falls to the general meat bucket.
    /// </summary>
    private static string BucketOf(GameItem foodItem, string meatType, bool isAnimal)
    {
        if (IndustrialFishFeedHelper.IsFeed(foodItem))
            return STORED_INDUSTRIAL_FEED_KEY;
        if (GutterflowPelletHelper.IsPellet(foodItem))
            return STORED_PELLET_KEY;
        if (isAnimal)
            return GetStoredTag(meatType);
        return FoodItemHelper.IsMeatFood(foodItem) ? STORED_MEAT_KEY : STORED_OTHER_KEY;
    }
}
