/*
 * Chooses what a client says to a bargain and wraps it as dialogue. Each mood has a pool of keys,
 * from which Fresh draws one, or an empty string if the pool is empty. CreateClientDialog starts a
 * reply with such a key, whereas AppendClientLine looks up the words at once and returns the added
 * line, so that callers can alter it or hang an action on it.
 */
namespace Norvane.Trade;

// The pools hold keys, not words, so that replies follow a change of language.
public sealed partial class BargainUIManager
{
    /// <summary>From this percentage on, clients answer in stronger words.</summary>
    public const int VERY_THRESHOLD = 50;

    public static readonly List<string> acceptGratefulLines = Pool("accept_grateful");
    public static readonly List<string> acceptVeryGratefulLines = Pool("accept_very_grateful");
    public static readonly List<string> acceptReluctantLines = Pool("accept_reluctant");
    public static readonly List<string> acceptReluctantEventLines = Pool("accept_reluctant_event");
    public static readonly List<string> acceptReluctantAugLines = Pool("accept_reluctant_aug");
    public static readonly List<string> acceptVeryReluctantLines = Pool("accept_very_reluctant");
    public static readonly List<string> rejectLines = Pool("reject");
    public static readonly List<string> hardRejectLines = Pool("hard_reject");
    public static readonly List<string> leaveLines = Pool("leave");
    public static readonly List<string> budgetIncreaseLines = Pool("budget_increase");
    public static readonly List<string> budgetDecreaseLines = Pool("budget_decrease");
    public static readonly List<string> talkBadLines = Pool("talk_bad");
    public static readonly List<string> innocentBlackmailLines = Pool("innocent_blackmail");
    public static readonly List<string> falseThreatenLines = Pool("false_threaten");

    /// <summary>
    /// Every reply built here starts with important priority.
    /// </summary>
    public static Dialogue CreateClientDialog(List<string> pool) =>
        Script.Client(Fresh(pool)).Ranked(Dialogue.IMPORTANT_PRIORITY);

    /// <returns>The new line.</returns>
    public static Dialogue AppendClientLine(Dialogue dialogue, List<string> pool) =>
        dialogue.NextDialogue().SetText(Dialogue.ClientTitle, LocHelper.GetLocalizedDialogue(Fresh(pool)));

    // Every client answers a bargain from the same few lines: a line is not heard again until the others have been.
    static string Fresh(List<string> pool) =>
        pool.Count == 0 ? "" : pool[LocalizedLines.Dialogue([.. pool]).DrawFresh()];

    /// <summary>
    /// The threshold itself counts as strong: of the percentages on offer, 10 and 25 draw the mild
    /// pool, 50 and 75 the strong one.
    /// </summary>
    public static Dialogue CreateAcceptGratefulDialog(int percent) =>
        CreateClientDialog(percent < VERY_THRESHOLD ? acceptGratefulLines : acceptVeryGratefulLines);

    /// <summary>
    /// Refused blackmail comes through here with its 20 percent, and so gets the milder lines.
    /// </summary>
    public static Dialogue CreateRejectDialog(int percent) =>
        CreateClientDialog(percent < VERY_THRESHOLD ? rejectLines : hardRejectLines);

    public static Dialogue CreateLeaveDialog() => CreateClientDialog(leaveLines);

    public static Dialogue CreateInnocentBlackmailDialog() => CreateClientDialog(innocentBlackmailLines);

    public static Dialogue CreateFalseThreatenDialog() => CreateClientDialog(falseThreatenLines);

    /// <summary>
    /// The order matters: being augmented outranks being an event customer, and both outrank the
    /// percentage. The strong pool is thus left to ordinary clients pressed for 50% or more.
    /// </summary>
    public Dialogue CreateAcceptReluctantDialog(int percent) =>
        CreateClientDialog(
            Client is { isAug: true } ? acceptReluctantAugLines
            : IsEventCustomer() ? acceptReluctantEventLines
            : percent < VERY_THRESHOLD ? acceptReluctantLines
            : acceptVeryReluctantLines
        );

    /// <summary>
    /// Numbers run from 1 to 3, so "reject" gives dialog_bargain_reject_1 to
    /// dialog_bargain_reject_3. A new mood needs all three keys in the language tables.
    /// </summary>
    private static List<string> Pool(string mood) =>
        [.. Enumerable.Range(1, 3).Select(number => $"dialog_bargain_{mood}_{number}")];
}
