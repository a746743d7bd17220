/*
 * Writes a sandwich's details as tags: genuine, double meat, deluxe and opened ones, and
 * counterfeits spoiled by one mistake. Init also marks the item as a sandwich, without which the
 * checks and prices in the rest of the class pass it over. The Init methods go through Pack, which
 * overwrites every detail, and then change what sets their kind apart. The details must agree with
 * IsCounterfeit, so a rule changed there has to change here too.
 */
using static Norvane.Behaviours.InspectableHelper;

namespace Norvane.Behaviours;

public static partial class RibwichHelper
{
    public static void Init(GameItem gameItem)
    {
        InitAppraisable(gameItem.SetValue(BASE_PRICE), RIBWICH_TAG, BASE_PRICE);
        InitCorrectNormal(gameItem);
    }

    public static void InitCorrectNormal(GameItem gameItem) => Pack(gameItem, isDeluxe: false);

    /// <summary>
    /// The meat is set after Pack, which would write the normal meat over it. IsCounterfeit does
    /// not look at meat, so the sandwich stays genuine.
    /// </summary>
    public static void InitCorrectDoubleMeat(GameItem gameItem) =>
        Pack(gameItem, isDeluxe: false).SetTag(RIBWICH_MEAT_TAG, RIBWICH_MEAT_DOUBLE);

    public static void InitCorrectDeluxeEdition(GameItem gameItem) => Pack(gameItem, isDeluxe: true);

    // Always a deluxe one, to tempt the appraiser who does not look at the wrapper.
    public static void InitOpened(GameItem gameItem) =>
        Pack(gameItem, isDeluxe: true)
            .SetTag(RIBWICH_WRAP_TAG, RNG.Roll(50) ? RIBWICH_WRAP_OPEN_LEFT : RIBWICH_WRAP_OPEN_RIGHT);

    public static void InitCounterfeit(GameItem gameItem)
    {
        var isDeluxe = RNG.Roll(20);
        SetRandomCounterfeitMistake(Pack(gameItem, isDeluxe), isDeluxe);
    }

    /// <summary>
    /// Needs a packed item, as the run is read from its date tags, and isDeluxe must match how it
    /// was packed. A branch is tried only when those above it failed, so chances are shares of what
    /// is left: taking Roll as a percentage, a normal sandwich gets a wrong Davre logo in 20% of
    /// the remaining 80%, or 16%.
    /// </summary>
    public static void SetRandomCounterfeitMistake(GameItem gameItem, bool isDeluxe)
    {
        var wrongDate = GenerateIncorrectProductionDate();
        var (month, year) = DateOf(gameItem);
        var run = GetProductionPeriod(month, year);
        // Putting one of the two back to 0 leaves a mix, such as bun 0 with pickles 1, that fits
        // neither edition. On a normal sandwich both are 0 already and nothing would change.
        if (isDeluxe && RNG.Roll(25))
            gameItem.SetTag(RNG.Roll(50) ? RIBWICH_BUN_TAG : RIBWICH_PICKLES_TAG, 0);
        else if (run == 2 && RNG.Roll(20))
            gameItem.SetTag(RIBWICH_RIBWICH_LOGO_TAG, WrongLogo(INCORRECT_RIBWICH_LOGO_COUNT));
        else if (run == 1 && RNG.Roll(20))
            gameItem.SetTag(RIBWICH_RIBWICH_LOGO_TAG, RIBWICH_RIBWICH_LOGO_CORRECT);
        else if (RNG.Roll(20))
            gameItem.SetTag(RIBWICH_DAVRE_LOGO_TAG, WrongLogo(INCORRECT_DAVRE_LOGO_COUNT));
        else if (RNG.Roll(5))
            gameItem.SetTag(RIBWICH_PRODUCTION_TAG, Absent);
        else if (RNG.Roll(5))
            gameItem.SetTag(RIBWICH_FACILITY_TAG, Absent);
        else if (RNG.Roll(20))
            Date(gameItem, wrongDate);
        else
            gameItem.SetTag(RIBWICH_FACILITY_NUMBER_TAG, GenerateIncorrectFacilityNumber());
    }

    /// <summary>
    /// The run is chosen before the year, so a year of the five in the first run comes up more
    /// often than one of the seven in the second.
    /// </summary>
    public static (int month, int year) GenerateCorrectProductionDate() =>
        RNG.Roll(50) ? GenerateFirstProductionDate() : GenerateSecondProductionDate();

    public static (int month, int year) GenerateFirstProductionDate() =>
        DateBetween(FIRST_PRODUCTION_DATE_YEAR_MIN, FIRST_PRODUCTION_DATE_YEAR_MAX);

    public static (int month, int year) GenerateSecondProductionDate() =>
        DateBetween(SECOND_PRODUCTION_DATE_YEAR_MIN, SECOND_PRODUCTION_DATE_YEAR_MAX);

    public static (int month, int year) GenerateIncorrectProductionDate()
    {
        if (RNG.Roll(20))
            return (RNG.GetRandomInt(Months + 1, Months + 3), GenerateCorrectProductionDate().year);
        // The bands lie before, between and after the runs of 425 to 429 and 432 to 438. They are
        // plain numbers, so moving a run's limits means moving these too.
        return RNG.GetRandomInt(1, 100) switch
        {
            <= 33 => DateBetween(420, 424),
            <= 66 => DateBetween(430, 431),
            _ => DateBetween(439, 443),
        };
    }

    public static int GenerateRandomPackingFacilityNumber() => RNG.GetRandomInt(1, TOTAL_FACILITY_NUMBERS);

    public static int GenerateIncorrectFacilityNumber() => TOTAL_FACILITY_NUMBERS + RNG.GetRandomInt(1, 10);

    public static int GenerateHighQualityPackingFacilityNumber() => RNG.GetRandomElement(HIGH_QUALITY_FACILITY_NUMBERS);

    public static int GenerateLowQualityPackingFacilityNumber() => RNG.GetRandomElement(LOW_QUALITY_FACILITY_NUMBERS);

    /// <summary>
    /// Filtering by bonus follows any edit to the two quality lists: 35 numbers less 6 high and 5
    /// low leave 24.
    /// </summary>
    public static int GenerateNormalQualityPackingFacilityNumber() =>
        RNG.GetRandomElement(
            Enumerable.Range(1, TOTAL_FACILITY_NUMBERS).Where(number => GetFacilityBonus(number) == 0).ToList()
        );

    /// <summary>
    /// One date serves both the date tags and the product logo, because the logo must suit the
    /// year: 427 gets Absent, 435 gets logo 0.
    /// </summary>
    private static GameItem Pack(GameItem item, bool isDeluxe)
    {
        var date = GenerateCorrectProductionDate();
        return Date(item, date)
            .SetTag(RIBWICH_FACILITY_NUMBER_TAG, GenerateRandomPackingFacilityNumber())
            .SetTag(RIBWICH_MEAT_TAG, RIBWICH_MEAT_NORMAL)
            .SetTag(RIBWICH_PICKLES_TAG, isDeluxe ? RIBWICH_PICKLES_EXTRA : RIBWICH_PICKLES_NORMAL)
            .SetTag(RIBWICH_WRAP_TAG, RIBWICH_WRAP_CORRECT)
            .SetTag(RIBWICH_BUN_TAG, isDeluxe ? RIBWICH_BUN_DELUXE : RIBWICH_BUN_NORMAL)
            .SetTag(RIBWICH_DAVRE_LOGO_TAG, RIBWICH_DAVRE_LOGO_CORRECT)
            .SetTag(RIBWICH_PRODUCTION_TAG, Genuine)
            .SetTag(RIBWICH_FACILITY_TAG, Genuine)
            .SetTag(RIBWICH_RIBWICH_LOGO_TAG, ProductLogoOf(date.year));
    }

    private static GameItem Date(GameItem item, (int month, int year) date) =>
        item.SetTag(RIBWICH_PRODUCTION_MONTH_TAG, date.month).SetTag(RIBWICH_PRODUCTION_YEAR_TAG, date.year);

    private static (int, int) DateBetween(int firstYear, int lastYear) =>
        (RNG.GetRandomInt(1, Months), RNG.GetRandomInt(firstYear, lastYear));

    // The first wrong logo is twice as common as the others.
    private static int WrongLogo(int variants) => Math.Max(1, RNG.GetRandomInt(0, variants));
}
