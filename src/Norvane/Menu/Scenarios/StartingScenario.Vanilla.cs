/*
 * Defines the game's own starts and the two factories that turn text keys into scenario records.
 * The records hold functions rather than finished text, so a title or description is looked up
 * when it is asked for. CreateVanilla runs once, when Vanilla first needs the list, and the
 * lookups, the menu's list and the id check for mods all work from that result. CreatePending
 * builds on Create and then swaps in texts that carry an English fallback.
 */
using static Norvane.Menu.NewGameData;

namespace Norvane.Menu;

public sealed partial class StartingScenario
{
    /// <summary>
    /// This and the next constant are text keys for the tag, not text to show; Create passes them
    /// through Text.
    /// </summary>
    private const string Advanced = "advanced_start";
    private const string Unfinished = "wip";

    /// <summary>
    /// The keys are wrapped, not resolved, so a missing translation does not show up here but when
    /// the text is read. Without a tagKey the tagProvider itself is null, and readers must check
    /// for that before calling it. The tone is set even then.
    /// </summary>
    public static StartingScenario Create(
        string id,
        StartType startType,
        string nameKey,
        string bodyKey,
        string[] gearKeys,
        string? tagKey = null,
        TagTone tone = TagTone.Warning,
        bool comingSoon = false,
        bool skipIntro = false,
        bool hidden = false
    ) =>
        new()
        {
            id = id,
            startType = startType,
            titleProvider = Text(nameKey),
            descriptionProvider = Text(bodyKey),
            startWithProviders = [.. gearKeys.Select(Text)],
            tagProvider = tagKey is null ? null : Text(tagKey),
            tagTone = tone,
            comingSoon = comingSoon,
            skipIntro = skipIntro,
            hidden = hidden,
        };

    /// <summary>A scenario newer than the translations, which reads in English wherever they lack it.</summary>
    public static StartingScenario CreatePending(
        string id,
        StartType startType,
        string nameKey,
        string nameEnglish,
        string bodyKey,
        string bodyEnglish,
        (string Key, string English)[] gear,
        string? iconKey,
        string? tagKey = null,
        TagTone tone = TagTone.Warning,
        bool comingSoon = false,
        bool skipIntro = false,
        bool hidden = false
    )
    {
        // The gear list is left empty because the title, description and gear made here are all
        // replaced below. The tag is not: it keeps the plain lookup, so its key gets no English
        // fallback from this method.
        var scenario = Create(id, startType, nameKey, bodyKey, [], tagKey, tone, comingSoon, skipIntro, hidden);
        // Create has no parameter for the icon key, so it is set afterwards; null leaves the
        // scenario without one.
        scenario.iconKey = iconKey;
        scenario.titleProvider = TextOr(nameKey, nameEnglish);
        scenario.descriptionProvider = TextOr(bodyKey, bodyEnglish);
        // Each line of gear keeps its own fallback, so translated and English lines can stand
        // together in one list.
        scenario.startWithProviders = [.. gear.Select(line => TextOr(line.Key, line.English))];
        return scenario;
    }

    /// <summary>
    /// The order here is the order of the starts in the menu's list, with those of mods after them.
    /// GetByStartType takes the first match, so each start type should appear once, as it does now.
    /// Gear("fence", 6) gives "fence_gear" and then "fence_gear2" to "fence_gear6"; the water
    /// merchant and the rancher spell out their keys because theirs are numbered differently. The
    /// last two are hidden: the menu leaves them out, but Lookup still finds them by id.
    /// </summary>
    private static List<StartingScenario> CreateVanilla() =>
        [
            Create(
                "apprentice",
                StartType.APPRENTICE,
                "generalist",
                "generalist_body",
                Gear("generalist", 3),
                "new_player_hint",
                TagTone.Positive
            ),
            Create(
                "water_merchant",
                StartType.WATER_MERCHANT,
                "water_merchant",
                "water_merchant_body",
                ["water_merchant_gear", "water_merchant_gear1", "water_merchant_gear2"]
            ),
            Create("fence", StartType.FENCE, "fence", "fence_body", Gear("fence", 6), skipIntro: true),
            Create(
                "rock_bottom",
                StartType.ROCK_BOTTOM,
                "rock_bottom",
                "rock_bottom_body",
                Gear("rock_bottom", 1),
                "extreme_challenge_start_note",
                TagTone.Danger,
                skipIntro: true
            ),
            Create(
                "hydroponic_farmer",
                StartType.FARMER,
                "hydroponic_farmer",
                "hydroponic_farmer_body",
                Gear("hydroponic_farmer", 4),
                Advanced
            ),
            Create(
                "gunsmith",
                StartType.GUNSMITH,
                "gunsmith",
                "gunsmith_body",
                Gear("gunsmith", 3),
                Advanced,
                skipIntro: true
            ),
            Create(
                "chemist",
                StartType.DRUG_DEALER,
                "chemist",
                "chemist_body",
                Gear("chemist", 2),
                Advanced,
                skipIntro: true
            ),
            Create(
                "rancher",
                StartType.RANCHER,
                "rancher",
                "rancher_body",
                ["rancher_gear1", "rancher_gear2", "rancher_gear3"],
                Advanced
            ),
            CreatePending(
                "aquafarmer",
                StartType.AQUAFARMER,
                "aquafarmer",
                "Aquafarmer",
                "aquafarmer_body",
                "During your training with The Mentor, you learned to raise fish in tanks for meat. "
                    + "You start with a small recirculating system and a stock of starter fish.",
                [
                    ("aquafarmer_gear", "Recirculating Aquaculture Systems"),
                    ("aquafarmer_gear2", "Start with a stock of Tilapia and Fish Food"),
                    ("aquafarmer_gear3", "Increased starting rent"),
                ],
                "icons_aquaculture",
                Advanced
            ),
            Create("junker", StartType.SCAV, "junker", "junker_body", Gear("junker", 3), Unfinished, comingSoon: true),
            Create(
                "organ_trader",
                StartType.ORGAN_TRADER,
                "organ_dealer",
                "organ_trader_body",
                Gear("organ_trader", 3),
                Unfinished,
                comingSoon: true
            ),
            Create(
                "street_food_vendor",
                StartType.STREET_FOOD_VENDOR,
                "street_food_vendor",
                "street_food_vendor_body",
                Gear("street_food_vendor", 3),
                Unfinished,
                comingSoon: true
            ),
            Create(
                "moonshiner",
                StartType.MOONSHINER,
                "moonshiner",
                "moonshiner_body",
                Gear("moonshiner", 2),
                Unfinished,
                comingSoon: true,
                hidden: true
            ),
            Create(
                "pharmacist",
                StartType.PHARMACIST,
                "pharmacist",
                "pharmacist_body",
                Gear("pharmacist", 3),
                Unfinished,
                comingSoon: true,
                hidden: true
            ),
        ];

    /// <summary>The keys "x_gear", "x_gear2" and so on.</summary>
    private static string[] Gear(string start, int lines) =>
        [$"{start}_gear", .. Enumerable.Range(2, lines - 1).Select(line => $"{start}_gear{line}")];

    /// <summary>
    /// Returns a function so that the lookup happens at each call. The scenario list is kept once
    /// built, and text resolved at that point would stay in the language of that moment.
    /// </summary>
    private static Func<string?> Text(string key) => () => LocHelper.GetLocalizedNewGame(key);

    /// <summary>
    /// Deferred in the same way, but the English text is handed along as the default for a key that
    /// the "NewGame" table lacks.
    /// </summary>
    private static Func<string?> TextOr(string key, string english) =>
        () => LocHelper.GetLocalizedOrDefault("NewGame", key, english);
}
