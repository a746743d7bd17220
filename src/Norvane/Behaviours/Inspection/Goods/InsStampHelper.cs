/*
 * Prints food stamps as tags, forges them and builds the seller's answers. Every amount goes
 * through PrintAmount, which derives the seal, name and value from it, so these agree until a
 * forgery breaks the seal on purpose. SetCounterfeit pairs each change with an issue tag, and the
 * dialogue methods later judge the stamp by its issues and its Claim feature.
 */
using static Norvane.Behaviours.InspectableHelper;

namespace Norvane.Behaviours;

/// <summary>Food stamps and their forgeries.</summary>
public static class InsStampHelper
{
    public const string FOOD_STAMP_TAG = "FOOD_STAMP_TAG";
    public const string STAMP_LOGO = "STAMP_LOGO";
    public const string STAMP_CHIP = "STAMP_CHIP";
    public const string STAMP_LETTERING = "STAMP_LETTERING";
    public const string STAMP_SEAL = "STAMP_SEAL";
    public const string STAMP_AMOUNT = "STAMP_AMOUNT";
    public const string STAMP_SEAL_ISSUE = "STAMP_SEAL_ISSUE";
    public const string STAMP_LOGO_ISSUE = "STAMP_LOGO_ISSUE";
    public const string STAMP_CHIP_ISSUE = "STAMP_CHIP_ISSUE";
    public const string STAMP_LETTERING_ISSUE = "STAMP_LETTERING_ISSUE";
    public const string STAMP_AMOUNT_ISSUE = "STAMP_AMOUNT_ISSUE";

    public const int STAMP_SEAL_COUNT = 2;
    public const int STAMP_LOGO_COUNT = 6;
    public const int STAMP_CHIP_COUNT = 4;
    public const int STAMP_LETTERING_COUNT = 9;

    public const string Claim = ItemFeatureList.CATEGORY_GENUINE_STAMP;
    public const string GenuineCondition = "genuineStamp";

    /// <summary>The smallest amount that carries a seal.</summary>
    public const int SealedFrom = 160;

    private const int ForgersMarkup = 10;

    public static void Init(GameItem gameItem) => InitInspectableItem(gameItem.Tagged(FOOD_STAMP_TAG));

    public static void SetGenuine(GameItem gameItem, int amount)
    {
        gameItem.SetTag(STAMP_LOGO, Genuine).SetTag(STAMP_CHIP, Genuine).SetTag(STAMP_LETTERING, Genuine);
        PrintAmount(gameItem, amount);
    }

    /// <summary>
    /// Prints the true amount first, since the seal forgery below reads the seal that it sets.
    /// Rounds repeat until one leaves a fault; with the chances as percentages, about 59% of rounds
    /// do, and one round can leave several.
    /// </summary>
    public static void SetCounterfeit(GameItem gameItem, int amount)
    {
        PrintAmount(gameItem, amount);
        var isForged = false;
        while (!isForged)
        {
            isForged |= TrySpoil(gameItem, chance: 20, STAMP_LOGO, STAMP_LOGO_ISSUE, STAMP_LOGO_COUNT);
            isForged |= TrySpoil(gameItem, chance: 20, STAMP_CHIP, STAMP_CHIP_ISSUE, STAMP_CHIP_COUNT);
            isForged |= TrySpoil(gameItem, chance: 20, STAMP_LETTERING, STAMP_LETTERING_ISSUE, STAMP_LETTERING_COUNT);
            if (RNG.Roll(12))
            {
                // The whole stamp is reprinted for the raised amount, so name, value and seal
                // follow it: 150 becomes 160, which now carries a seal and is worth 120.
                PrintAmount(gameItem.Tagged(STAMP_AMOUNT_ISSUE), amount + ForgersMarkup);
                isForged = true;
            }
            if (RNG.Roll(10))
            {
                // Turns the seal into its opposite: missing where the amount calls for one,
                // present where it does not. This must follow the amount forgery, whose reprint
                // would set the seal right again and leave the issue tag without a visible fault.
                gameItem
                    .Tagged(STAMP_SEAL_ISSUE)
                    .SetTag(STAMP_SEAL, gameItem.GetTagInt(STAMP_SEAL) == Absent ? Genuine : Absent);
                isForged = true;
            }
        }
    }

    /// <summary>
    /// The seller's answer. A stamp caught out counts as counterfeit as they begin to own up, as a pack of cigarettes
    /// does: the tablet would otherwise go on calling it genuine for as long as their last line stands.
    /// </summary>
    public static Dialogue CreateConfrontDialogue(string reason, GameItem gameItem) =>
        (
            IsConfrontCorrect(reason, gameItem)
                ? ClientLine("ins_stamp_confront_correct")
                    .Starting(() => CatchOut(gameItem, Claim))
                    .ThenClient("ins_stamp_confront_lower_price")
                : ClientLine("ins_cig_confront_wrong").Doing(Blunder)
        ).Ranked(Dialogue.IMPORTANT_PRIORITY);

    /// <summary>
    /// Only a stamp that is really genuine earns the reward, which runs from the dialogue and not
    /// while it is being built.
    /// </summary>
    public static Dialogue CreateTalkDialogue(GameItem gameItem)
    {
        var talk = PlayerLine("ins_cig_talk_genuine");
        return IsReally(gameItem, Claim, GenuineCondition)
            ? talk.ThenClient("ins_cig_talk_thanks").Doing(() => RewardHonesty(gameItem, Claim))
            : talk.ThenClient("ins_cig_talk_genuine_deny");
    }

    public static void CreateDebugTooltip(RichTextBuilder builder, GameItem item) =>
        ListIssues(
            builder,
            item,
            FOOD_STAMP_TAG,
            STAMP_SEAL_ISSUE,
            STAMP_LOGO_ISSUE,
            STAMP_CHIP_ISSUE,
            STAMP_AMOUNT_ISSUE,
            STAMP_LETTERING_ISSUE
        );

    private static void PrintAmount(GameItem stamp, int amount) =>
        stamp
            .SetTag(STAMP_AMOUNT, amount)
            .SetTag(STAMP_SEAL, amount >= SealedFrom ? Genuine : Absent)
            .SetName(LocHelper.GetLocalizedMechanic("ins_stamp_name", amount))
            .SetValue(amount * 3 / 4);
}
