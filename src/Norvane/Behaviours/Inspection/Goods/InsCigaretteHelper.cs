/*
 * Prints packs of cigarettes as tags on a GameItem and builds the dialogue about them. Print
 * writes the look of the four parts, while separate issue tags record which faults can be named;
 * the setters have to keep the two in step. The dialogue methods then read the issue tags and the
 * condition of the Claim feature. Changes to that feature are left to callbacks in the dialogue,
 * so building a line does not alter the pack.
 */
using static Norvane.Behaviours.InspectableHelper;

namespace Norvane.Behaviours;

/// <summary>Packs of cigarettes, the ways they are forged, and what is said about it.</summary>
public static class InsCigaretteHelper
{
    public const string CIGARETTE_TAG = "CIGARETTE_TAG";
    public const string CIGARETTE_SEAL = "CIGARETTE_SEAL";
    public const string CIGARETTE_LOGO = "CIGARETTE_LOGO";
    public const string CIGARETTE_LETTERING = "CIGARETTE_LETTERING";
    public const string CIGARETTE_BOX = "CIGARETTE_BOX";
    public const string CIGARETTE_LETTERING_ISSUE = "CIGARETTE_LETTERING_ISSUE";
    public const string CIGARETTE_COLOR_ISSUE = "CIGARETTE_COLOR_ISSUE";
    public const string CIGARETTE_SEAL_ISSUE = "CIGARETTE_SEAL_ISSUE";
    public const string CIGARETTE_LOGO_ISSUE = "CIGARETTE_LOGO_ISSUE";
    public const string CIGARETTE_BOX_ISSUE = "CIGARETTE_BOX_ISSUE";

    public const int LETTERING_COUNT = 8;
    public const int LOGO_COUNT = 5;
    public const int SEAL_COUNT = 2;
    public const int BOX_COUNT = 1;
    /// <summary>
    /// Has to stay one less than the length of BoxPictures: wrong paints are numbered 1 to 4, and
    /// index 0 is the genuine box.
    /// </summary>
    public const int COLOR_COUNT = 4;

    public const string Claim = ItemFeatureList.CATEGORY_GENUINE_CIGARETTE;
    public const string GenuineCondition = "genuineCigarette";

    /// <summary>The pack on the shelf in each paint of its box, the maker's red first.</summary>
    public static readonly string[] BoxPictures =
    [
        "cig_red",
        "cig_red_blue",
        "cig_red_orange",
        "cig_red_pink",
        "cig_red_rust",
    ];

    private const string RuzududsPassablePack = "ruzudud2_cigarette1";
    private const string RuzududsBlankPack = "ruzudud2_cigarette2";

    /// <summary>Each issue, with a buyer's word for it.</summary>
    public static readonly (string Tag, string TextKey)[] Issues =
    [
        (CIGARETTE_LETTERING_ISSUE, "ins_cig_issue_lettering"),
        (CIGARETTE_COLOR_ISSUE, "ins_cig_issue_color"),
        (CIGARETTE_SEAL_ISSUE, "ins_cig_issue_seal"),
        (CIGARETTE_LOGO_ISSUE, "ins_cig_issue_logo"),
        (CIGARETTE_BOX_ISSUE, "ins_cig_issue_box"),
    ];

    private static string[] IssueTags => [.. Issues.Select(issue => issue.Tag)];

    public static void InitCigarette(GameItem gameItem) => gameItem.EnableTag(CIGARETTE_TAG);

    public static void SetGenuine(GameItem gameItem) => Print(gameItem);

    /// <summary>
    /// Starts from a genuine print and repeats the whole round until something has been spoiled.
    /// With the chances read as percentages, a round spoils nothing in 0.9 * 0.8 * 0.7 * 0.8 = 40%
    /// of cases, and one round can leave several faults.
    /// </summary>
    public static void SetConterfeit(GameItem gameItem)
    {
        Print(gameItem);
        var isForged = false;
        while (!isForged)
        {
            // The |= operator evaluates its right side even when isForged is already true, so each
            // part gets its own roll. A short-circuiting || would stop at the first fault.
            isForged |= TrySpoil(gameItem, chance: 10, CIGARETTE_SEAL, CIGARETTE_SEAL_ISSUE, SEAL_COUNT);
            isForged |= TrySpoil(gameItem, chance: 20, CIGARETTE_LOGO, CIGARETTE_LOGO_ISSUE, LOGO_COUNT);
            isForged |= TrySpoil(gameItem, chance: 30, CIGARETTE_LETTERING, CIGARETTE_LETTERING_ISSUE, LETTERING_COUNT);
            if (RNG.Roll(20))
            {
                gameItem.Tagged(CIGARETTE_COLOR_ISSUE).SetTag(CIGARETTE_BOX, RNG.GetRandomInt(1, COLOR_COUNT));
                // Print has already painted the box as genuine, so the picture must be renewed
                // after the tag changes.
                PaintBox(gameItem);
                isForged = true;
            }
        }
    }

    /// <summary>
    /// A fixed forgery without rolls, so the issue tags are set by hand and must name just the
    /// parts that Print is given as not genuine.
    /// </summary>
    public static void SetConterfeitStory(GameItem gameItem) =>
        Print(gameItem, seal: 1, logo: 2).Tagged(CIGARETTE_SEAL_ISSUE, CIGARETTE_LOGO_ISSUE);

    public static void SetConterfeitRuzudud1(GameItem gameItem) =>
        Print(gameItem, seal: 1, logo: 3).Tagged(CIGARETTE_SEAL_ISSUE, CIGARETTE_LOGO_ISSUE);

    /// <summary>
    /// All parts differ from the genuine print, hence the full set of issue tags. Box 1 selects the
    /// second picture, "cig_red_blue".
    /// </summary>
    public static void SetConterfeitRuzudud2(GameItem gameItem) =>
        Print(gameItem, seal: Absent, logo: Absent, lettering: Absent, box: 1).Tagged(IssueTags);

    public static void SetConterfeitScreenshop(GameItem gameItem) => Print(gameItem, lettering: 6);

    /// <summary>Rolls for a forgery, and leaves the pack as it is either way.</summary>
    public static void SetRandom(GameItem gameItem) => RNG.Roll(25);

    /// <summary>
    /// The class name is needed here: this method hides the statically imported one of the same
    /// name, and an unqualified call would call itself.
    /// </summary>
    public static bool IsConfrontCorrect(string reason, GameItem item) =>
        InspectableHelper.IsConfrontCorrect(reason, item);

    public static Dialogue CreateConfrontDialogue(string reason, GameItem gameItem)
    {
        var unique = new Dialogue { priority = Dialogue.IMPORTANT_PRIORITY };
        if (IsConfrontCorrect(reason, gameItem))
            SetUniqueGoodExposeDialog(gameItem, unique, reason);
        // An empty plainText is the sign that no story line was filled in, either because the
        // reason was wrong or because the pack is not one of the story packs. Both cases fall back
        // to the common confrontation.
        return unique.plainText is null ? Confront(gameItem, reason, Claim) : unique;
    }

    /// <summary>
    /// Leaves the line blank for a pack that has no story of its own. A story pack counts as counterfeit from the
    /// first line, as any other does: the tablet would otherwise go on calling it genuine while the lines stand.
    /// </summary>
    public static void SetUniqueGoodExposeDialog(GameItem gameItem, Dialogue dialogue, string reason)
    {
        if (UniqueItemHelper.IsUniqueId(gameItem, RuzududsPassablePack))
            dialogue.SetText(Dialogue.ClientTitle, LocHelper.GetLocalizedMechanic("ins_cig_ruzudud_didnt_know"));
        else if (UniqueItemHelper.IsUniqueId(gameItem, RuzududsBlankPack))
            dialogue
                .SetText(Dialogue.PlayerTitle, LocHelper.GetLocalizedMechanic("ins_cig_ruzudud_everything_wrong"))
                .ThenClient("ins_cig_ruzudud_ok");
        else
            return;
        // Attached as a start action, so the pack is caught out when the line begins and not while
        // the dialogue is being built.
        dialogue.startAction += () => CatchOut(gameItem, Claim);
        dialogue.ThenClient("ins_cig_ruzudud_lower_price");
    }

    /// <summary>
    /// The player says that the pack is genuine. Only if it really is does the seller give thanks
    /// and the reward follow; otherwise the seller denies it and nothing is rewarded.
    /// </summary>
    public static Dialogue CreateTalkDialogue(GameItem gameItem)
    {
        var talk = PlayerLine("ins_cig_talk_genuine");
        return IsReally(gameItem, Claim, GenuineCondition)
            ? talk.Starting(() => RewardHonesty(gameItem, Claim)).ThenClient("ins_cig_talk_thanks")
            : talk.ThenClient("ins_cig_talk_genuine_deny");
    }

    /// <summary>
    /// Names the faults by their tags, in the order of Issues. A pack from SetConterfeitStory is
    /// thus told as seal first, then logo.
    /// </summary>
    public static Dialogue GetCustomerConfrontDialogue(GameItem gameItem)
    {
        var faults = Issues
            .Where(issue => gameItem.IsTag(issue.Tag))
            .Select(issue => LocHelper.GetLocalizedMechanic(issue.TextKey));
        return ClientLine("ins_cig_not_genuine")
            .ThenText(LocHelper.GetLocalizedMechanic("ins_cig_issues_with", string.Join(", ", faults)))
            .Ranked(Dialogue.IMPORTANT_PRIORITY);
    }

    public static void CreateDebugTooltip(RichTextBuilder builder, GameItem item) =>
        ListIssues(builder, item, CIGARETTE_TAG, IssueTags);

    private static GameItem Print(
        GameItem pack,
        int seal = Genuine,
        int logo = Genuine,
        int lettering = Genuine,
        int box = Genuine
    ) =>
        pack.SetTag(CIGARETTE_SEAL, seal)
            .SetTag(CIGARETTE_LOGO, logo)
            .SetTag(CIGARETTE_LETTERING, lettering)
            .SetTag(CIGARETTE_BOX, box)
            .With(PaintBox);

    /// <summary>
    /// The box tag doubles as the index into BoxPictures, so the order of that array must match the
    /// numbers written to the tag.
    /// </summary>
    private static void PaintBox(GameItem pack) => Paint(pack, BoxPictures, pack.GetTagInt(CIGARETTE_BOX));
}
