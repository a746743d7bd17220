using System.Runtime.CompilerServices;

namespace Norvane.Behaviours;

/// <summary>The mentor's notes. Each is written out once, in the language and with the numbers of that day.</summary>
public static class IntelHelper
{
    public const string TUTORIAL_PAGE_TITLE = "TUTORIAL_PAGE_TITLE";
    public const string TUTORIAL_PAGE_BODY = "TUTORIAL_PAGE_BODY";
    public const string TUTORIAL_PAGE_SIGNATURE = "TUTORIAL_PAGE_SIGNATURE";
    public const string SLIP_TITLE = "SLIP_TITLE";
    public const string SLIP_BODY = "SLIP_BODY";
    public const string SLIP_DATA = "SLIP_DATA";

    // Only for as long as the page itself lasts: what was read is worth telling again only within the same run.
    private static readonly ConditionalWeakTable<GameItem, object> PagesRead = [];

    /// <summary>Her page was opened to be read.</summary>
    public static void MarkRead(GameItem page) => PagesRead.TryAdd(page, page);

    public static bool IsRead(GameItem page) => PagesRead.TryGetValue(page, out _);

    public static void InitTutorialPage(GameItem item, string title, string body, string signature) =>
        item.SetTag(TUTORIAL_PAGE_TITLE, title)
            .SetTag(TUTORIAL_PAGE_BODY, body)
            .SetTag(TUTORIAL_PAGE_SIGNATURE, signature);

    public static GameItem CreateMentorNoteBasicTrading() => Note("basic_trading");

    public static GameItem CreateMentorNoteFood() => Note("food");

    public static GameItem CreateMentorNoteAfterhours() => Note("afterhours");

    public static GameItem CreateMentorNote13() => Note("wholesale");

    public static GameItem CreateMentorNote2() => Note("events");

    public static GameItem CreateMentorNote21() => Note("barter");

    public static GameItem CreateMentorNoteStolenItem() => Note("stolen");

    public static GameItem CreateMentorNoteInspection() => Note("inspection");

    public static GameItem CreateMentorNoteDisplayCase() => Note("display_case");

    public static GameItem CreateMentorNoteUpgrade() => Note("upgrades");

    public static GameItem CreateMentorNoteVisualInspection() => Note("visual_inspection");

    public static GameItem CreateMentorNoteStamp() => Note("stamp");

    public static GameItem CreateMentorNoteCommissary() => Note("commissary");

    public static GameItem CreateLabelerNote() => Note("labels");

    public static GameItem CreateSentinel() => Note("scd");

    public static GameItem CreateMentorNoteShotgun() => Note("shotgun");

    public static GameItem CreateMentorNoteAppraisal() =>
        Note("appraisal", signatureKey: "intel_mentor_note_appraisal_signature");

    public static GameItem CreateMentorNoteContraband()
    {
        var store = PlayerStore.Instance;
        return Note(
            "contraband",
            arguments:
            [
                store.contrabandMarkupLow,
                store.contrabandMarkupMid,
                store.contrabandMarkupHigh,
                store.contrabandMarkupCritial,
            ]
        );
    }

    public static GameItem CreateRevCodeword() =>
        PreBuiltItemHelper
            .CreatePaperWithText(
                LocHelper.GetLocalizedUI("intel_rev_codeword_body"),
                LocHelper.GetLocalizedUI("intel_rev_codeword_title")
            )
            .DescribedAs(LocHelper.GetLocalizedUI("intel_rev_codeword_short_desc"));

    internal static GameItem Page(string title, string body, string signature) =>
        DirectoryMaster
            .Item("tutorial_page", isOwned: true)
            .With(page => InitTutorialPage(page, title, body, signature))
            .SetName(title);

    private const string MentorSignature = "intel_mentor_signature";

    /// <summary>Whether the item is a note of Hesper's own, signed by her, not one of the Board's or anyone else's.</summary>
    public static bool IsHespersNote(GameItem item) =>
        item.identifier == "tutorial_page"
        && item.GetTagString(TUTORIAL_PAGE_SIGNATURE) == LocHelper.GetLocalizedUI(MentorSignature);

    // A note of hers lies on the counter among a client's goods, so it says on its face whose it is.
    private static GameItem Note(string topic, string signatureKey = MentorSignature, object[]? arguments = null)
    {
        var note = Page(
            LocHelper.GetLocalizedUI($"intel_mentor_note_{topic}_title"),
            LocHelper.GetLocalizedUI($"intel_mentor_note_{topic}_body", arguments ?? []),
            LocHelper.GetLocalizedUI(signatureKey)
        );
        return signatureKey == MentorSignature
            ? note.DescribedAs(LocHelper.GetLocalizedUI("intel_mentor_note_short_desc"))
            : note;
    }
}
