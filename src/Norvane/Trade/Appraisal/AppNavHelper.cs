/*
 * Builds navigation processing units, genuine, fake or generic, and prices them from their tags.
 * The Init builders go through Build, which sets the brand, processor, support units, casing and
 * working state; the branded and fake ones then add a serial, and the navy kinds a lettering. A
 * fake copies the processor of its model but is tagged unbranded, and its serial or lettering
 * holds the mistake. InitItem has to run first, because both the working state and the price
 * depend on the tag it gives the item.
 */
namespace Norvane.Trade;

/// <summary>Navigation processing units: a whole appraisable kind, for a mod to register.</summary>
public static class AppNavHelper
{
    public const string NAVIGATION_PROCESSING_UNIT_TAG = "NAVIGATION_PROCESSING_UNIT_TAG";
    public const string NPU_BRAND_TAG = "NPU_BRAND_TAG";
    public const string NPU_CPU_TAG = "NPU_CPU_TAG";
    public const string NPU_SPU1_TAG = "NPU_SPU1_TAG";
    public const string NPU_SPU2_TAG = "NPU_SPU2_TAG";
    public const string NPU_CASING_TAG = "NPU_CASING_TAG";
    public const string NPU_SERIAL_TAG = "NPU_SERIAL_TAG";
    public const string NPU_LETTERING_TAG = "NPU_LETTERING_TAG";
    public const string NPU_LOGO_TAG = "NPU_LOGO_TAG";
    public const string NPU_OPERATIONAL_TAG = "NPU_OPERATIONAL_TAG";

    private const int Unbranded = 0;
    private const int Navy = 1;
    private const int Corporate = 2;
    private const int NavyModel = 941;

    /// <summary>
    /// Weights, not percentages: they add up to 200, so "Republic" at 30 comes up 15 times in 100.
    /// The genuine "Republic Navy" has to stay out, as fakes draw their lettering from here.
    /// </summary>
    public static readonly (string Lettering, int Weight)[] NavyOptions =
    [
        ("Republic Navi", 25),
        ("Repulic Navy", 25),
        ("Big Navy", 25),
        ("epublic Navy", 25),
        ("Repubic Navy", 20),
        ("Replubic Navy", 15),
        ("Republic Nvy", 15),
        ("Republik Navy", 10),
        ("Navi of Republic", 10),
        ("Republic", 30),
    ];

    public static void InitItem(GameItem item) =>
        InspectableHelper.InitAppraisable(item, NAVIGATION_PROCESSING_UNIT_TAG, defaultValue: 1000);

    /// <summary>A unit has no parts until one of the builders gives it some.</summary>
    public static void InitDefault(GameItem item) { }

    public static void InitRandom(GameItem item)
    {
        // A later roll happens only if the earlier ones failed, so the real shares are 20% navy,
        // 16% corporate, 9.6% fake navy, about 8.2% fake corporate and about 46.2% generic.
        Action<GameItem> build =
            RNG.Roll(20) ? InitNavyNPU
            : RNG.Roll(20) ? InitCorporateNPU
            : RNG.Roll(15) ? InitFakeNavyNPU
            : RNG.Roll(15) ? InitFakeCorporateNPU
            : InitGenericNPU;
        build(item);
    }

    public static void InitNavyNPU(GameItem item) =>
        Build(item, Navy, processor: 2, NavyUnits())
            .SetTag(NPU_SERIAL_TAG, GenerateValidNavySerial())
            .SetTag(NPU_LETTERING_TAG, GenerateValidNavyLettering());

    public static void InitCorporateNPU(GameItem item) =>
        Build(item, Corporate, processor: 3, CorporateUnits()).SetTag(NPU_SERIAL_TAG, GenerateValidCorporateSerial());

    /// <summary>
    /// Takes corporate support units, level 3 or none, beside a level 2 processor. They never match
    /// it, so they count for half in the price.
    /// </summary>
    public static void InitFakeNavyNPU(GameItem item) =>
        Build(item, Unbranded, processor: 2, CorporateUnits())
            .SetTag(NPU_SERIAL_TAG, GenerateInvalidNavySerial())
            .SetTag(NPU_LETTERING_TAG, GenerateInvalidNavyLettering());

    public static void InitFakeCorporateNPU(GameItem item) =>
        Build(item, Unbranded, processor: 3, NavyUnits()).SetTag(NPU_SERIAL_TAG, GenerateInvalidCorporateSerial());

    /// <summary>
    /// Processor 0 means the unit does not work, and support units that are present, at levels 1 to
    /// 3, count for half.
    /// </summary>
    public static void InitGenericNPU(GameItem item) =>
        Build(
            item,
            Unbranded,
            processor: 0,
            (RNG.Roll(50) ? RNG.GetRandomInt(1, 3) : 0, RNG.Roll(25) ? RNG.GetRandomInt(1, 3) : 0)
        );

    public static string GenerateValidNavyLettering() => "Republic Navy";

    public static string GenerateInvalidNavyLettering() => RNG.GetOdd(NavyOptions);

    public static string GenerateValidNavySerial() => $"M{NavyModel} Serial {Groups(100, 999)}";

    /// <summary>
    /// Each case breaks one thing in the form "M941 Serial 123-456": the model, groups that are too
    /// long, groups that are too short, missing groups, or a missing prefix.
    /// </summary>
    public static string GenerateInvalidNavySerial() =>
        RNG.GetRandomInt(1, 5) switch
        {
            1 => $"M{WrongModel()} Serial {Groups(100, 999)}",
            2 => $"M{NavyModel} Serial {Groups(1000, 9999)}",
            3 => $"M{NavyModel} Serial {Groups(1, 9)}",
            4 => $"M{NavyModel} Serial",
            _ => Groups(100, 999),
        };

    public static string GenerateValidCorporateSerial() => $"NPU-{Groups(1000, 9999)}";

    /// <summary>
    /// The valid form is "NPU-1234-5678". The cases spoil the prefix, lengthen or shorten the
    /// groups, or leave out one half.
    /// </summary>
    public static string GenerateInvalidCorporateSerial() =>
        RNG.GetRandomInt(1, 5) switch
        {
            1 => $"{RNG.GetRandomElement(["NUP", "CPU", "NPUU", "N-PU"])}-{Groups(1000, 9999)}",
            2 => $"NPU-{Groups(10000, 99999)}",
            3 => $"NPU-{Groups(0, 99)}",
            4 => "NPU-",
            _ => Groups(1000, 9999),
        };

    /// <summary>
    /// Worked out from the processor, while the price reads the stored NPU_OPERATIONAL_TAG. Code
    /// that changes the processor has to update that tag too.
    /// </summary>
    public static bool IsOperational(GameItem item) =>
        item.IsTag(NAVIGATION_PROCESSING_UNIT_TAG) && item.GetTagInt(NPU_CPU_TAG) != 0;

    /// <summary>
    /// Serial and lettering do not count; a fake is cheaper through its unbranded tag. A navy unit
    /// with two level 2 support units and a level 3 casing gives 350 + 250 + 100 + 100 + 100 + 100
    /// = 1000.
    /// </summary>
    public static int GetCorrectValue(GameItem item)
    {
        if (!item.IsTag(NAVIGATION_PROCESSING_UNIT_TAG))
            return 0;

        var processor = item.GetTagInt(NPU_CPU_TAG);
        var brand = item.GetTagInt(NPU_BRAND_TAG) switch
        {
            Corporate => 450,
            Navy => 350,
            _ => 250,
        };
        return brand
            + (item.GetTagBool(NPU_OPERATIONAL_TAG) ? 250 : 0)
            + WorthOf(processor)
            + UnitWorth(item.GetTagInt(NPU_SPU1_TAG))
            + UnitWorth(item.GetTagInt(NPU_SPU2_TAG))
            + WorthOf(item.GetTagInt(NPU_CASING_TAG)) / 2;

        // A support unit has full worth only at the processor's own level. Beside a level 2
        // processor, a level 2 unit adds 100 and a level 3 unit 200 / 2 = 100 as well.
        int UnitWorth(int level) => level == processor ? WorthOf(level) : WorthOf(level) / 2;
    }

    private static int WorthOf(int level) =>
        level switch
        {
            3 => 200,
            2 => 100,
            1 => 50,
            _ => 0,
        };

    private static (int, int) NavyUnits() => (RNG.Roll(50) ? 2 : 0, RNG.Roll(25) ? 2 : 0);

    private static (int, int) CorporateUnits() => (RNG.Roll(75) ? 3 : 0, RNG.Roll(50) ? 3 : 0);

    /// <summary>
    /// The processor tag has to be set before the last call, whose IsOperational reads it back from
    /// the item.
    /// </summary>
    private static GameItem Build(GameItem item, int brand, int processor, (int First, int Second) units) =>
        item.SetTag(NPU_BRAND_TAG, brand)
            .SetTag(NPU_CPU_TAG, processor)
            .SetTag(NPU_SPU1_TAG, units.First)
            .SetTag(NPU_SPU2_TAG, units.Second)
            .SetTag(NPU_CASING_TAG, RNG.GetRandomInt(0, 3))
            .SetTag(NPU_OPERATIONAL_TAG, IsOperational(item));

    /// <summary>
    /// Draws the two numbers separately and adds no leading zeros, so a range of 0 to 99 can give
    /// "7-42".
    /// </summary>
    private static string Groups(int min, int max) => $"{RNG.GetRandomInt(min, max)}-{RNG.GetRandomInt(min, max)}";

    /// <summary>
    /// Draws again whenever the genuine 941 comes up, so a wrong model is never right by accident.
    /// </summary>
    private static int WrongModel() => RNG.GetRandomInt(100, 999) is not NavyModel and var model ? model : WrongModel();
}
