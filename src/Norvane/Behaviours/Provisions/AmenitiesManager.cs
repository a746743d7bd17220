/*
 * Values single comfort items, and scores the comforts stored aboard the ship in six capped
 * categories. Update and Preview both collect the contents of the tagged storages and pass them to
 * ComputeAmenitiesValue, which fills amenities_values. Update then uses the items up and keeps the
 * result as last turn's, while Preview leaves the items alone and refreshes the display strings.
 * GetAmenitiesRichText builds its report from those strings and the current totals, so
 * UpdateDisplay has to run before it.
 */
namespace Norvane.Behaviours;

/// <summary>What comforts add to an item's worth, and a reckoning of how well a crew lives by them, which nothing runs.</summary>
public sealed class AmenitiesManager
{
    private const string StrengthTag = "amenities";
    private const string UsesTag = "amenities_use";
    /// <summary>
    /// The longest name, Entertrainment, has 14 letters, so 15 leaves a space after it and puts the
    /// colons at the same character position.
    /// </summary>
    private const int NameWidth = 15;

    // Spelt this way in saved games.
    private static readonly Category[] Categories =
    [
        new("hygene", "Hygene", Cap: 20),
        new("substance", "Substance", Cap: 50),
        new("nutrition", "Nutrition", Cap: 30),
        new("medical", "Medical", Cap: 30),
        new("entertrainment", "Entertrainment", Cap: 10),
        new("wellbeing", "Wellbeing", Cap: 10),
    ];

    private readonly Dictionary<string, int> amenities_values = Categories.ToDictionary(
        category => category.Key,
        _ => 0
    );
    /// <summary>
    /// Identifiers already counted in the current reckoning; Reset empties it together with the
    /// values.
    /// </summary>
    private readonly HashSet<string> duplicateTracker = [];
    private Dictionary<string, int> past_amenities_values = Categories.ToDictionary(category => category.Key, _ => 0);
    private Dictionary<string, string> amenities_values_display = [];
    private Dictionary<string, string> past_amenities_values_display = [];
    private string totalAmenitiesValueDisplay = "";
    private string pastTotalAmenitiesValueDisplay = "";

    /// <summary>
    /// Built on the first read and shared from then on.
    /// </summary>
    public static AmenitiesManager Instance => LazyInitializer.EnsureInitialized(ref field);

    public int totalAmenitiesValue => amenities_values.Values.Sum();
    public int pastTotalAmenitiesValue => past_amenities_values.Values.Sum();

    /// <summary>
    /// Multiplies before halving, so rounding down happens once: strength 5 with 3 uses gives 15 /
    /// 2 = 7. An item without the strength tag adds nothing.
    /// </summary>
    public static int GetAmenitiesItemValue(GameItem item) =>
        item.IsTag(StrengthTag) ? item.GetTagInt(StrengthTag) * item.GetTagInt(UsesTag) / 2 : 0;

    /// <summary>
    /// The arms are tried from the top and the first match wins, so they must stay in falling
    /// order: 75 is Excellent, 74 is Good, and anything under 20 is Unbearable.
    /// </summary>
    public static string GetScore(int amenities) =>
        amenities switch
        {
            >= 100 => "Utopic",
            >= 90 => "Luxurious",
            >= 75 => "Excellent",
            >= 60 => "Good",
            >= 40 => "Bad",
            >= 20 => "Terrible",
            _ => "Unbearable",
        } + " Living Condition";

    /// <summary>
    /// Well-being comes first because its display name has a hyphen that the category's Name lacks.
    /// A tag that fits no category gives "Error".
    /// </summary>
    public static string ConvertTagToDisplay(string tag) =>
        tag == "amenities_wellbeing" ? "Well-Being Amenities"
        : Array.Find(Categories, category => category.Tag == tag) is { } known ? known.Name + " Amenities"
        : "Error";

    public static List<GameItem> GetAllAmenitiesStorage() =>
        GraphUtils
            .FindAllChildrenType<GameItem>(GameMaster.InstanceOrNull?.shipManager.ship)
            .FindAll(item => item.IsTag("amenities_storage"));

    public static List<GameItem> GetAllAmenitiesItems(List<GameItem> storages) =>
        [.. storages.SelectMany(storage => storage.FindAllChildItems())];

    /// <summary>
    /// Takes one use from each item with the strength tag, including duplicates that
    /// ComputeAmenitiesValue didn't count. The count is read back after the write, so an item on
    /// its last use drops to 0 and is destroyed at once.
    /// </summary>
    public static void UpdateUse(List<GameItem> items)
    {
        foreach (var item in Enumerable.Reverse(items).Where(item => item.IsTag(StrengthTag)))
            if (item.SetTag(UsesTag, item.GetTagInt(UsesTag) - 1).GetTagInt(UsesTag) <= 0)
                item.Destroy();
    }

    /// <summary>One turn: the crew enjoys what there is, and uses some of it up.</summary>
    public void Update()
    {
        var items = GetAllAmenitiesItems(GetAllAmenitiesStorage());
        // Scored before UpdateUse, so an item on its last use still counts for this turn.
        ComputeAmenitiesValue(items);
        UpdateUse(items);
        // A copy is needed, because Reset zeroes amenities_values in place and would wipe last
        // turn's figures with it.
        past_amenities_values = new(amenities_values);
    }

    public void Preview()
    {
        ComputeAmenitiesValue(GetAllAmenitiesItems(GetAllAmenitiesStorage()));
        UpdateDisplay();
    }

    /// <summary>Each kind of item counts once, however many there are.</summary>
    public int ComputeAmenitiesValue(List<GameItem> items)
    {
        Reset();
        // An item with several category tags counts for the first match in Categories. Its
        // identifier is recorded after a category is found, so items without one leave the tracker
        // alone. The cap applies at each addition: hygene at 15 plus an item of strength 10 gives
        // min(20, 25) = 20.
        foreach (var item in items)
            if (
                Array.Find(Categories, category => item.IsTag(category.Tag)) is { } category
                && duplicateTracker.Add(item.identifier)
            )
                amenities_values[category.Key] = Math.Min(
                    category.Cap,
                    amenities_values[category.Key] + item.GetTagInt(StrengthTag)
                );
        return totalAmenitiesValue;
    }

    public void Reset()
    {
        foreach (var category in Categories)
            amenities_values[category.Key] = 0;
        duplicateTracker.Clear();
    }

    public void UpdateDisplay()
    {
        (amenities_values_display, past_amenities_values_display) = (
            OutOfCaps(amenities_values),
            OutOfCaps(past_amenities_values)
        );
        (totalAmenitiesValueDisplay, pastTotalAmenitiesValueDisplay) = (
            $"{totalAmenitiesValue}/100",
            $"{pastTotalAmenitiesValue}/100"
        );

        // Turns a value of 12 in hygene into "12/20". The indexer needs an entry for every
        // category, which the initial dictionaries and the copy made in Update provide.
        static Dictionary<string, string> OutOfCaps(Dictionary<string, int> values) =>
            Categories.ToDictionary(category => category.Key, category => $"{values[category.Key]}/{category.Cap}");
    }

    /// <summary>
    /// The lines by category and the totals come from strings that UpdateDisplay last built, and
    /// are blank before its first run. The scores are worked out from the current values, so the
    /// two can differ if Update has run since.
    /// </summary>
    public RichTextBuilder GetAmenitiesRichText()
    {
        var report = new RichTextBuilder(maxCharWidth: 100);
        Section("Expected Amenities:", amenities_values_display, totalAmenitiesValueDisplay)
            .AddLine("Predicted Score: " + GetScore(totalAmenitiesValue))
            .AddLine(" ");
        return Section("Last Turn Amenities:", past_amenities_values_display, pastTotalAmenitiesValueDisplay)
            .AddLine("Score : " + GetScore(pastTotalAmenitiesValue));

        RichTextBuilder Section(string heading, Dictionary<string, string> displays, string total)
        {
            report.AddLine(heading, bold: true, underline: true);
            foreach (var category in Categories)
                report.AddLine($"{category.Name, -NameWidth} : {displays.GetValueOrDefault(category.Key)}");
            return report.AddLine("Total Amenities: " + total, bold: true);
        }
    }

    private sealed record Category(string Key, string Name, int Cap)
    {
        public string Tag => "amenities_" + Key;
    }
}
