/*
 * Gives injectors their state as tags: one for each visible part or printed text, and an ISSUE tag
 * for the fault. SetExpired, SetUnusable and SetCounterfeit first run SetGenuine and then change
 * one aspect, which is what keeps the faults single. The Create methods apply these setters to a
 * new item, and the Generate methods supply the serials and label texts. Confrontations and the
 * debug list work from the tags afterwards.
 */
using static Norvane.Behaviours.InspectableHelper;

namespace Norvane.Behaviours;

/// <summary>Immunivax injectors. One that is not genuine has exactly one thing wrong with it.</summary>
public static class InsInjectorHelper
{
    public const string INS_INJECTOR_TAG = "INS_INJECTOR_TAG";
    public const string INJECTOR_INDICATOR = "INJECTOR_INDICATOR";
    public const string INJECTOR_BODY = "INJECTOR_BODY";
    public const string INJECTOR_LABEL = "INJECTOR_LABEL";
    public const string INJECTOR_COLOR = "INJECTOR_COLOR";
    public const string INJECTOR_SERIAL = "INJECTOR_SERIAL";
    public const string INJECTOR_COMPANY = "INJECTOR_COMPANY";
    public const string INJECTOR_MODEL = "INJECTOR_MODEL";
    public const string ISSUE_INDICATOR = "ISSUE_INDICATOR";
    public const string ISSUE_LABEL = "ISSUE_LABEL";
    public const string ISSUE_COLOR = "ISSUE_COLOR";
    public const string ISSUE_SERIAL = "ISSUE_SERIAL";
    public const string ISSUE_BODY = "ISSUE_BODY";

    public const string CORRECT_COMPANY = "Carmicheal Pharmaceutical";
    public const string CORRECT_MODEL = "Immunivax";

    public const string Claim = ItemFeatureList.CATEGORY_GENUINE_INJECTOR;
    public const string GenuineCondition = "genuineInjector";

    public const int FirstPrefix = 125;
    public const int LastPrefix = 455;
    public const int ExpiredIndicator = 1;
    public const int UnusableIndicator = 3;
    public const int BrokenBodies = 3;
    public const int WrongColors = 2;

    /// <summary>
    /// Used only when all ten draws in GenerateCorrectSerial hit a recalled prefix. It must itself
    /// lie within the valid range and outside RECALLED_PREFIX.
    /// </summary>
    private const int SafePrefix = 133;

    /// <summary>The injector on the shelf in its maker's paint and then in each wrong one.</summary>
    public static readonly string[] ColorPictures =
    [
        "injector_purple_large",
        "injector_purple_large_blue",
        "injector_purple_large_red",
    ];

    /// <summary>
    /// All of these lie between FirstPrefix and LastPrefix, so a recalled serial looks regular and
    /// can be told only by comparing it with this list.
    /// </summary>
    public static readonly List<int> RECALLED_PREFIX = [250, 251, 301, 355, 385, 386, 421];

    public static void Init(GameItem gameItem) => InitInspectableItem(gameItem.Tagged(INS_INJECTOR_TAG));

    /// <summary>
    /// Writes every part but does not touch the ISSUE tags, so the setters that build on it expect
    /// an injector that has none yet.
    /// </summary>
    public static void SetGenuine(GameItem gameItem) =>
        gameItem
            .SetTag(INJECTOR_INDICATOR, Genuine)
            .SetTag(INJECTOR_BODY, Genuine)
            .SetTag(INJECTOR_LABEL, Genuine)
            .SetTag(INJECTOR_COLOR, Absent)
            .SetTag(INJECTOR_SERIAL, GenerateCorrectSerial())
            .SetTag(INJECTOR_COMPANY, CORRECT_COMPANY)
            .SetTag(INJECTOR_MODEL, CORRECT_MODEL)
            .With(PaintBody);

    public static void SetExpired(GameItem gameItem) =>
        gameItem.With(SetGenuine).Tagged(ISSUE_INDICATOR).SetTag(INJECTOR_INDICATOR, ExpiredIndicator);

    /// <summary>
    /// The second roll is made only when the first fails, which evens out the three faults: 33%,
    /// then 50% of the remaining 67%, and the same again for the recalled serial.
    /// </summary>
    public static void SetUnusable(GameItem gameItem)
    {
        SetGenuine(gameItem);
        if (RNG.Roll(33))
            gameItem.Tagged(ISSUE_INDICATOR).SetTag(INJECTOR_INDICATOR, UnusableIndicator);
        else if (RNG.Roll(50))
            gameItem.Tagged(ISSUE_BODY).SetTag(INJECTOR_BODY, RNG.GetRandomInt(1, BrokenBodies));
        else
            gameItem.Tagged(ISSUE_SERIAL).SetTag(INJECTOR_SERIAL, GenerateRecalledSerial());
    }

    /// <summary>
    /// The chances rise because each applies to what the earlier ones left: 25%, 33% of 75%, 50% of
    /// the remaining 50%, and the rest. Each branch thus gets about a quarter, and the label fault,
    /// having two branches, about half.
    /// </summary>
    public static void SetCounterfeit(GameItem gameItem)
    {
        SetGenuine(gameItem);
        if (RNG.Roll(25))
            gameItem.Tagged(ISSUE_SERIAL).SetTag(INJECTOR_SERIAL, GenerateInCorrectSerial());
        else if (RNG.Roll(33))
            gameItem
                .Tagged(ISSUE_COLOR)
                .SetTag(INJECTOR_BODY, Absent)
                .SetTag(INJECTOR_COLOR, RNG.GetRandomIntExculsive(0, WrongColors))
                .With(PaintBody);
        else if (RNG.Roll(50))
            gameItem.Tagged(ISSUE_LABEL).SetTag(INJECTOR_MODEL, GenerateIncorrectModel());
        else
            gameItem.Tagged(ISSUE_LABEL).SetTag(INJECTOR_COMPANY, GenerateIncorrectCompany());
    }

    /// <summary>
    /// Wrong colors are numbered from 0, but picture 0 is the maker's paint, so the tag is shifted
    /// by one: color 1 shows ColorPictures[2], the red one.
    /// </summary>
    private static void PaintBody(GameItem injector) =>
        Paint(injector, ColorPictures, injector.GetTagInt(INJECTOR_COLOR) + 1);

    public static GameItem CreateRealInjector() => DirectoryMaster.Item("large_purple_injector", isOwned: true);

    public static GameItem CreateUnusableInjector() => CreateRealInjector().With(SetUnusable);

    public static GameItem CreateExpiredInjector() => CreateRealInjector().With(SetExpired);

    public static GameItem CreateCounterfeit() => CreateRealInjector().With(SetCounterfeit);

    public static string GenerateCorrectSerial()
    {
        // The sequence is lazy: drawing stops at the first prefix that is not recalled. The limit
        // of ten keeps the search finite whatever the list holds.
        var draws = Enumerable.Range(0, 10).Select(_ => RNG.GetRandomInt(FirstPrefix, LastPrefix));
        return Serial(draws.FirstOrDefault(prefix => !RECALLED_PREFIX.Contains(prefix), SafePrefix));
    }

    public static string GenerateRecalledSerial() => Serial(RNG.GetRandomElement(RECALLED_PREFIX));

    /// <summary>
    /// A regular serial has seven digits, a three-digit prefix and four more. These variants have
    /// six digits, eight digits, a prefix below the range or one above it. Each roll is made only
    /// if those before it failed, so the shares are 20%, 16%, 12.8% and 10.2%, and the last outcome
    /// takes the remaining 41%.
    /// </summary>
    public static string GenerateInCorrectSerial() =>
        RNG.Roll(20) ? $"{RNG.GetRandomInt(100_000, 999_999)}"
        : RNG.Roll(20) ? $"{RNG.GetRandomInt(10_000_000, 99_999_999)}"
        : RNG.Roll(20) ? Serial(RNG.GetRandomInt(100, FirstPrefix - 1))
        : RNG.Roll(20) ? Serial(RNG.GetRandomInt(LastPrefix + 1, 999))
        : "";

    /// <summary>
    /// No entry may equal CORRECT_COMPANY, because SetCounterfeit tags a label issue whichever one
    /// is drawn. The same holds for the models below and CORRECT_MODEL.
    /// </summary>
    public static string GenerateIncorrectCompany() =>
        RNG.GetRandomElement([
            "Micheal Pharmaceutical",
            "Carmicheal Inc.",
            "Carmiicheal Phamaceutical",
            "Carmicheal Pharmaceutical Ltd.",
            "Crmichal Pharmaceutical",
            "Carmicheal's Meds",
            "Carmicheal",
            "",
        ]);

    public static string GenerateIncorrectModel() =>
        RNG.GetRandomElement([
            "Immunivaxine",
            "Immunovax",
            "Imunivax",
            "ImmuniPro",
            "ImmuniVax 3000",
            "Im univax",
            "Immunivx",
            "Immunevax",
            "Imm nivax",
            "",
        ]);

    /// <summary>Clients do not read recall notices, so they never notice this one fault.</summary>
    public static bool IsOnlyIssueRecalled(GameItem? gameItem) =>
        gameItem is not null
        && gameItem.IsTag(ISSUE_SERIAL)
        && !gameItem.IsOneOfTags(ISSUE_BODY, ISSUE_COLOR, ISSUE_LABEL, ISSUE_INDICATOR)
        && gameItem.GetTagString(INJECTOR_SERIAL) is { Length: >= 3 } serial
        && int.TryParse(serial[..3], out var prefix)
        && RECALLED_PREFIX.Contains(prefix);

    public static Dialogue CreateConfrontDialogue(string reason, GameItem gameItem) =>
        Confront(gameItem, reason, Claim);

    public static void CreateDebugTooltip(RichTextBuilder builder, GameItem item) =>
        ListIssues(
            builder,
            item,
            INS_INJECTOR_TAG,
            ISSUE_INDICATOR,
            ISSUE_LABEL,
            ISSUE_COLOR,
            ISSUE_SERIAL,
            ISSUE_BODY
        );

    /// <summary>
    /// The suffix has four digits, so a three-digit prefix is needed to reach the regular length of
    /// seven.
    /// </summary>
    private static string Serial(int prefix) => $"{prefix}{RNG.GetRandomInt(1000, 9999)}";
}
