/*
 * Judges and prices a sandwich from the tags that packing wrote on it. The constants give the tag
 * names, the picture numbers and the prices, and small checks on date, facility, bun and pickles
 * are combined by IsCounterfeit. GetCorrectValue asks first whether the sandwich is opened, then
 * whether it is counterfeit, and adds up bonuses only for one that is neither. Nothing is cached:
 * each answer is read from the item's tags again, so a changed tag shows at the next call.
 */
using static Norvane.Behaviours.InspectableHelper;

namespace Norvane.Behaviours;

/// <summary>The collectable sandwich: what is in the wrapper, what is printed on it, and what that comes to.</summary>
public static partial class RibwichHelper
{
    public const string RIBWICH_TAG = "RIBWICH_TAG";
    public const string RIBWICH_PRODUCTION_MONTH_TAG = "RIBWICH_PRODUCTION_MONTH_TAG";
    public const string RIBWICH_PRODUCTION_YEAR_TAG = "RIBWICH_PRODUCTION_YEAR_TAG";
    public const string RIBWICH_FACILITY_NUMBER_TAG = "RIBWICH_FACILITY_NUMBER_TAG";
    public const string RIBWICH_MEAT_TAG = "RIBWICH_MEAT_TAG";
    public const string RIBWICH_PICKLES_TAG = "RIBWICH_PICKLES_TAG";
    public const string RIBWICH_WRAP_TAG = "RIBWICH_WRAP_TAG";
    public const string RIBWICH_BUN_TAG = "RIBWICH_BUN_TAG";
    public const string RIBWICH_DAVRE_LOGO_TAG = "RIBWICH_DAVRE_LOGO_TAG";
    /// <summary>
    /// The right number depends on the year: Absent for the first run, 0 for any other year, as
    /// ProductLogoOf decides.
    /// </summary>
    public const string RIBWICH_RIBWICH_LOGO_TAG = "RIBWICH_RIBWICH_LOGO_TAG";
    public const string RIBWICH_PRODUCTION_TAG = "RIBWICH_PRODUCTION_TAG";
    public const string RIBWICH_FACILITY_TAG = "RIBWICH_FACILITY_TAG";

    public const int RIBWICH_MEAT_NORMAL = 0;
    public const int RIBWICH_MEAT_DOUBLE = 1;
    /// <summary>
    /// Fits neither edition in IsValidDeluxeEdition, so a sandwich without pickles counts as
    /// counterfeit.
    /// </summary>
    public const int RIBWICH_PICKLES_NONE = -1;
    public const int RIBWICH_PICKLES_NORMAL = 0;
    public const int RIBWICH_PICKLES_EXTRA = 1;
    public const int RIBWICH_WRAP_NONE = -1;
    public const int RIBWICH_WRAP_CORRECT = 0;
    public const int RIBWICH_WRAP_OPEN_LEFT = 1;
    public const int RIBWICH_WRAP_OPEN_RIGHT = 2;
    public const int RIBWICH_BUN_NORMAL = 0;
    public const int RIBWICH_BUN_DELUXE = 1;
    public const int RIBWICH_DAVRE_LOGO_CORRECT = 0;
    public const int RIBWICH_RIBWICH_LOGO_CORRECT = 0;
    public const int INCORRECT_DAVRE_LOGO_COUNT = 7;
    public const int INCORRECT_RIBWICH_LOGO_COUNT = 3;

    /// <summary>
    /// Both ends of each run count as valid, and 430 and 431 belong to neither run.
    /// GenerateIncorrectProductionDate holds its wrong years as plain numbers, which must stay
    /// outside these limits.
    /// </summary>
    public const int FIRST_PRODUCTION_DATE_YEAR_MIN = 425;
    public const int FIRST_PRODUCTION_DATE_YEAR_MAX = 429;
    public const int SECOND_PRODUCTION_DATE_YEAR_MIN = 432;
    public const int SECOND_PRODUCTION_DATE_YEAR_MAX = 438;
    public const int TOTAL_FACILITY_NUMBERS = 35;

    public const int BASE_PRICE = 150;
    public const int OPENED_PRICE = 40;
    public const int COUNTERFEIT_PRICE = 40;
    public const int MIN_VALUE = 40;
    /// <summary>
    /// Paid for the last month of the second run as well as for the first month of the first: 1/425
    /// and 12/438.
    /// </summary>
    public const int FIRST_MONTH_BONUS = 50;
    public const int FIRST_PRODUCTION_RUN_BONUS = 80;
    public const int DOUBLE_MEAT_BONUS = 800;
    public const int DELUXE_BONUS = 300;
    public const int HIGH_QUALITY_FACILITY_BONUS = 50;
    /// <summary>
    /// Already negative, because GetFacilityBonus returns it to be added and not subtracted.
    /// </summary>
    public const int LOW_QUALITY_FACILITY_PENALTY = -50;

    private const int Months = 12;

    /// <summary>
    /// The two lists share no number. If one were put in both, GetFacilityBonus would treat it as
    /// high quality, since it looks here first.
    /// </summary>
    public static readonly int[] HIGH_QUALITY_FACILITY_NUMBERS = [1, 2, 5, 8, 21, 34];
    public static readonly int[] LOW_QUALITY_FACILITY_NUMBERS = [7, 15, 18, 26, 31];

    public static (int month, int year) DateOf(GameItem item) =>
        (item.GetTagInt(RIBWICH_PRODUCTION_MONTH_TAG), item.GetTagInt(RIBWICH_PRODUCTION_YEAR_TAG));

    /// <returns>1 or 2 for the run that the date falls in, or 0.</returns>
    public static int GetProductionPeriod(int month, int year) =>
        (month, year) switch
        {
            (< 1 or > Months, _) => 0,
            _ when IsFirstProduction(year) => 1,
            (_, >= SECOND_PRODUCTION_DATE_YEAR_MIN and <= SECOND_PRODUCTION_DATE_YEAR_MAX) => 2,
            _ => 0,
        };

    public static bool IsValidProductionDate(int month, int year) => GetProductionPeriod(month, year) != 0;

    public static bool IsValidFacilityNumber(int facilityNumber) =>
        facilityNumber is >= 1 and <= TOTAL_FACILITY_NUMBERS;

    /// <summary>
    /// Looks at the year alone, so month 13 of 427 still counts as the first run here, though
    /// GetProductionPeriod gives 0 for it. Check the month separately where it matters.
    /// </summary>
    public static bool IsFirstProduction(int year) =>
        year is >= FIRST_PRODUCTION_DATE_YEAR_MIN and <= FIRST_PRODUCTION_DATE_YEAR_MAX;

    public static bool IsFirstOrLastProductionMonth(int month, int year) =>
        (month, year) is (1, FIRST_PRODUCTION_DATE_YEAR_MIN) or (Months, SECOND_PRODUCTION_DATE_YEAR_MAX);

    public static int GetFacilityBonus(int facilityNumber) =>
        HIGH_QUALITY_FACILITY_NUMBERS.Contains(facilityNumber) ? HIGH_QUALITY_FACILITY_BONUS
        : LOW_QUALITY_FACILITY_NUMBERS.Contains(facilityNumber) ? LOW_QUALITY_FACILITY_PENALTY
        : 0;

    /// <summary>
    /// The pattern takes in both wrap numbers, so this reads as the kind tag and (left or right),
    /// and other goods are never opened sandwiches.
    /// </summary>
    public static bool IsOpened(GameItem gameItem) =>
        gameItem.IsTag(RIBWICH_TAG)
        && gameItem.GetTagInt(RIBWICH_WRAP_TAG) is RIBWICH_WRAP_OPEN_LEFT or RIBWICH_WRAP_OPEN_RIGHT;

    public static bool IsDeluxeEdition(GameItem gameItem) =>
        IsDressed(gameItem, RIBWICH_BUN_DELUXE, RIBWICH_PICKLES_EXTRA);

    /// <summary>
    /// True for a normal sandwich too: it asks whether bun and pickles belong together, not whether
    /// the sandwich is deluxe. Bun 1 with pickles 1 passes and so does 0 with 0, but 1 with 0 does
    /// not.
    /// </summary>
    public static bool IsValidDeluxeEdition(GameItem gameItem) =>
        IsDeluxeEdition(gameItem) || IsDressed(gameItem, RIBWICH_BUN_NORMAL, RIBWICH_PICKLES_NORMAL);

    /// <summary>
    /// One failed check is enough to make a counterfeit. Wrap and meat are left out, so an opened
    /// or double meat sandwich can still be genuine. Goods of another kind give false, although the
    /// checks would fail for them.
    /// </summary>
    public static bool IsCounterfeit(GameItem gameItem)
    {
        var (month, year) = DateOf(gameItem);
        var isGenuine =
            IsValidProductionDate(month, year)
            && IsValidFacilityNumber(gameItem.GetTagInt(RIBWICH_FACILITY_NUMBER_TAG))
            && gameItem.GetTagInt(RIBWICH_DAVRE_LOGO_TAG) == RIBWICH_DAVRE_LOGO_CORRECT
            && gameItem.GetTagInt(RIBWICH_RIBWICH_LOGO_TAG) == ProductLogoOf(year)
            && gameItem.GetTagInt(RIBWICH_PRODUCTION_TAG) != Absent
            && gameItem.GetTagInt(RIBWICH_FACILITY_TAG) != Absent
            && IsValidDeluxeEdition(gameItem);
        return gameItem.IsTag(RIBWICH_TAG) && !isGenuine;
    }

    /// <summary>
    /// Opened and counterfeit sandwiches return a flat price before any bonus is added, so double
    /// meat is worth nothing in them. For a closed, genuine one the parts add up: deluxe with
    /// double meat from facility 5, dated 1/425, comes to 150 + 50 + 800 + 300 + 50 + 80 = 1430.
    /// </summary>
    public static int GetCorrectValue(GameItem gameItem)
    {
        if (!gameItem.IsTag(RIBWICH_TAG))
            return 0;
        if (IsOpened(gameItem))
            return OPENED_PRICE;
        if (IsCounterfeit(gameItem))
            return COUNTERFEIT_PRICE;

        var (month, year) = DateOf(gameItem);
        var value = BASE_PRICE + GetFacilityBonus(gameItem.GetTagInt(RIBWICH_FACILITY_NUMBER_TAG));
        value += HasDoubleMeat(gameItem) ? DOUBLE_MEAT_BONUS : 0;
        value += IsDeluxeEdition(gameItem) ? DELUXE_BONUS : 0;
        value += IsFirstOrLastProductionMonth(month, year) ? FIRST_MONTH_BONUS : 0;
        value += IsFirstProduction(year) ? FIRST_PRODUCTION_RUN_BONUS : 0;
        // With the present prices the lowest sum is 150 - 50 = 100, so the floor of 40 only
        // matters if the base price or the penalty changes.
        return Math.Max(MIN_VALUE, value);
    }

    public static void CreateDebugTooltip(RichTextBuilder builder, GameItem item)
    {
        if (!ShowsAnswers(item, RIBWICH_BUN_TAG))
            return;
        var (month, year) = DateOf(item);
        // A line that does not apply is passed as null, and AddAnswers drops it through OfType.
        AddAnswers(
            builder,
            $"Correct Value {GetCorrectValue(item)}",
            IsCounterfeit(item) ? "Counterfeit" : null,
            IsOpened(item) ? "Opened" : null,
            HasDoubleMeat(item) ? "Double Meat" : null,
            IsDeluxeEdition(item) ? "Deluxe Edition" : null,
            IsValidFacilityNumber(item.GetTagInt(RIBWICH_FACILITY_NUMBER_TAG)) ? null : "-Invalid Facility Number",
            IsValidProductionDate(month, year) ? null : "-Invalid Production Date"
        );
    }

    // The sandwich had no logo of its own until the second run.
    private static int ProductLogoOf(int year) => IsFirstProduction(year) ? Absent : RIBWICH_RIBWICH_LOGO_CORRECT;

    private static bool HasDoubleMeat(GameItem item) => item.GetTagInt(RIBWICH_MEAT_TAG) == RIBWICH_MEAT_DOUBLE;

    /// <summary>
    /// Both numbers must match exactly, which is what lets a mixed sandwich fall between the two
    /// editions.
    /// </summary>
    private static bool IsDressed(GameItem item, int bun, int pickles) =>
        item.IsTag(RIBWICH_TAG)
        && item.GetTagInt(RIBWICH_BUN_TAG) == bun
        && item.GetTagInt(RIBWICH_PICKLES_TAG) == pickles;
}
