/*
 * Builds the papers a player can read, from contracts and permits to slips, notes and
 * certificates. Most are worth nothing and open a panel, which their lambdas look up at the moment
 * of reading and, where the words differ from paper to paper, hand the item itself. Charter adds
 * the steps shared by the formal papers. The procurement slip also changes with time: CountDown
 * lowers a number kept in its tags until the slip is destroyed.
 */
using static Norvane.Catalog.Recipe;

namespace Norvane.Catalog;

// Papers that stand for an agreement or carry a message. Whoever hands one out writes its words into its tags.
public sealed partial class MiscItemDirectory
{
    public static GameItem MentorContract() =>
        Charter(Goods("mentor_contract", Sheet.Misc, "deed", value: 0).WithDescription())
            .Read(_ => Papers.OpenContract());

    public static GameItem Deed() =>
        Charter(Goods("deed", Sheet.Misc, "deed", value: 0).WithDescription()).Read(_ => Papers.OpenDeed());

    public static GameItem BusinessPermit() =>
        Charter(Goods("business_permit", Sheet.Misc, "deed", value: 0).WithDescription());

    /// <summary>
    /// Whoever issues the slip sets PROCUREMENT_DAY, the tag CountDown reads and lowers.
    /// </summary>
    public static GameItem ProcurementSlip() =>
        Goods("procurement_slip", Sheet.Atlas, "slip", value: 0)
            .AsDocument()
            .LookedAt(slip => Papers.OpenSlipUI(slip))
            .Nightly(CountDown);

    /// <summary>
    /// Has no nightly step of its own, unlike the procurement slip: a loaded one is passed to
    /// InstallSlipCountdown.
    /// </summary>
    public static GameItem Slip() =>
        Goods("slip", Sheet.Misc, "slip", value: 0)
            .AsDocument()
            .LookedAt(slip => Papers.OpenGeneralSlipUI(slip))
            .OnLoaded(StoreEvent.InstallSlipCountdown);

    public static GameItem Handnote() =>
        Goods("handnote", Sheet.Misc, "handnote", value: 0)
            .WithDescription()
            .AsDocument()
            .Important()
            .SetTag("HANDNOTE_TITLE", "")
            .SetTag("HANDNOTE_BODY", "")
            .SetTag("HANDNOTE_SIGN", "")
            .SetTag("HANDNOTE_FONT", 1)
            .LookedAt(note => HandnoteUIManager.Instance.OpenPanel(note));

    public static GameItem SecSlip() =>
        Goods("sec_slip", Sheet.Misc, "sec_slip", value: 0)
            .WithDescription()
            .AsDocument()
            .With(AudioHelper.InitPaperSheet)
            .LookedAt(slip => Papers.OpenCard("sec_slip", slip));

    public static GameItem WantedPaper() =>
        Charter(Goods("wanted_paper", Sheet.Atlas, "paper_wanted", value: 0)).LookedAt(_ => Papers.OpenWantedPaper());

    public static GameItem ExchangeDirective() =>
        Charter(Goods("exchange_directive", Sheet.Misc, "exchange_directive", value: 0))
            .LookedAt(directive => ExchangeUIManager.Instance.OpenPanel(directive));

    public static GameItem ExpeditionLog() =>
        Goods("expedition_log", Sheet.Misc, "handnote", value: 0)
            .Important()
            .AsDocument()
            .LookedAt(log => LogUIManager.Instance.Toggle(log));

    /// <summary>Machines rename it and carry it as their manual.</summary>
    public static GameItem Note() => Goods("postit", Sheet.Tools, "postit", value: 0).AsDocument().Important();

    public static GameItem RevCodeword() => IntelHelper.CreateRevCodeword();

    /// <summary>
    /// Starts from an empty item, which InitCertificate fills in for the rank. Ranks count from
    /// zero: "cert1" is registered with 0 and "cert4" with 3.
    /// </summary>
    public static GameItem AppraisalCertificate(int rank) =>
        CreateEmptyItem().With(paper => AppraisalRankHelper.InitCertificate(paper, rank));

    /// <summary>
    /// Makes a paper an important document with the paper guide set up on it, and returns the item
    /// so that callers can chain their own reader after it.
    /// </summary>
    private static GameItem Charter(GameItem paper) => paper.AsDocument().Important().With(BookHelper.InitPaperGuide);

    private static void CountDown(GameItem slip)
    {
        // The tag holds the nights left after this one. A slip issued with 2 is rewritten to 1,
        // then to 0, and is destroyed on the third call, when the result is -1.
        var nightsLeft = slip.GetTagInt("PROCUREMENT_DAY") - 1;
        // Zero is still a valid count, so the slip stays for one more night; testing for zero as
        // well would shorten its life by one.
        if (nightsLeft < 0)
            slip.Destroy();
        else
            slip.SetTag("PROCUREMENT_DAY", nightsLeft);
    }
}
