/*
 * Judges the price the player names for a client's item and plays out the result. OnEstimate
 * checks the value against the correct one, grades it, and hands over to Accept or Refuse. Accept
 * pays the fee, delivers a slip, records progress and destroys the item, and closes the visit when
 * no unowned goods remain. Refuse raises the impatience stored on the client, so refusals add up
 * across items until the client walks out. Fees, accepted grades and progress come from
 * AppraisalRankHelper through the static import.
 */
using static Norvane.Trade.AppraisalRankHelper;

namespace Norvane.Trade;

/// <summary>What happens when the player names a price for a client's goods.</summary>
public static class AppraisalServiceHelper
{
    private const int TooLow = -1;
    private const int Acceptable = 0;
    private const int TooHigh = 1;
    private const int OutOfPatience = 100;

    // Just under half, so that the third refusal is the last.
    private const int ImpatiencePerRefusal = 49;

    public static void OnEstimate(GameItem item, int value)
    {
        // Goods the player already owns are not judged, nor is anything without a client present.
        if (GeneralHelper.IsItemOwned(item) || PlayerStore.Instance.CurrentClient is not { } client)
            return;
        // A client out of patience only repeats the parting lines, so further estimates neither
        // pay nor cost more progress.
        if (client.clientImpatience >= OutOfPatience)
        {
            GetPatienceRunOutDialog().Play();
            return;
        }

        var correctValue = AppraisalHelper.GetCorrectBaseValue(item);
        NorvaneAnalytics.TrackAppraisalSent(item, value, correctValue);
        var verdict = IsAppraisalAcceptable(item, value);
        var grade = GetEstimatePrecision(correctValue, value);
        // A price within the broad limits can still have a grade that the rank does not serve, and
        // the refusal then needs a direction. For a senior, 120 on goods worth 100 is mediocre,
        // pays 0 percent and becomes TooHigh.
        if (verdict == Acceptable && !IsGradeAccepted(grade))
            verdict = value >= correctValue ? TooHigh : TooLow;
        // Runs before the branch, so estimates that end in refusal are reported too.
        AchievementTracker.InstanceOrNull?.CheckMasterAppraiser(grade == GRADE_PERFECT);

        if (verdict == Acceptable)
            Accept(client, item, value, grade);
        else
            Refuse(client, verdict, grade);
    }

    /// <returns>-1 when too low, 1 when too high, and otherwise 0.</returns>
    public static int IsAppraisalAcceptable(GameItem item, int value)
    {
        var correctValue = AppraisalHelper.GetCorrectBaseValue(item);
        Debug.Log($"CorrectValue{correctValue}");
        // Both limits are still acceptable: for goods worth 200, prices of 100 and 300 pass, while
        // 99 and 301 do not.
        if (value < RNG.CalculatePercentage(correctValue, 50))
            return TooLow;
        return value > RNG.CalculatePercentage(correctValue, 150) ? TooHigh : Acceptable;
    }

    public static int GetEstimatePrecision(int correctValue, int value)
    {
        // The bands are tried from the narrowest, so the first match is the best grade. This one
        // includes its limits and the wider ones leave theirs out: for goods worth 100, 105 is
        // perfect, 106 excellent, 110 good, 115 mediocre and 125 awful.
        if (value >= Off(-5) && value <= Off(5))
            return GRADE_PERFECT;
        if (IsNearerThan(10))
            return GRADE_EXCELLENT;
        if (IsNearerThan(15))
            return GRADE_GOOD;
        return IsNearerThan(25) ? GRADE_MEDIOCRE : GRADE_AWFUL;

        int Off(int percent) => RNG.CalculatePercentage(correctValue, 100 + percent);
        bool IsNearerThan(int percent) => value > Off(-percent) && value < Off(percent);
    }

    /// <summary>Also pays the fee.</summary>
    public static Dialogue GetAcceptEstimateDialog(GameItem item, int value)
    {
        // Each call pays and delivers a slip, so it must run once per accepted estimate and not
        // merely to fetch the text.
        var correctValue = AppraisalHelper.GetCorrectBaseValue(item);
        var grade = GetEstimatePrecision(correctValue, value);
        GiveAppraisalFee(value, grade, correctValue);
        return BuildAcceptDialogue(grade, isLow: correctValue > value);
    }

    public static void GiveAppraisalFee(int value, int precision, int correctValue)
    {
        var (baseFee, percentage) = (GetBaseFee(), GetFeePercent(precision));
        // The share is taken from the player's estimate, not from the correct value, and the base
        // fee comes on top. A junior's perfect estimate of 200 earns 30 plus 20, so 50.
        var fee = RNG.CalculatePercentage(value, percentage);
        PlayerStore.Instance.playerCash += fee + baseFee;
        NegociationUIManager.InstanceOrNull?.audioSourceCashRegister.Play();

        var text = SetString(fee, baseFee, percentage, GetQualityName(precision), value, correctValue);
        PlayerStore.Instance.Deliver(
            PreBuiltItemHelper.CreatePaperWithText(text, LocHelper.GetLocalizedMechanic("appraisal_slip_name"))
        );
    }

    public static string SetString(int fee, int baseFee, int percentage, string quality, int estimate, int correctValue)
    {
        // The error is relative to the correct value, with zero caught to avoid dividing by it. An
        // estimate of 120 for goods worth 100 is 20 off, and the slip shows 80%.
        var error = correctValue == 0 ? 0 : Numbers.RoundToInt(Math.Abs(estimate - correctValue) * 100f / correctValue);
        return $"{LocHelper.GetLocalizedMechanic("appraisal_slip_title", quality)} ({100 - error}%)\n"
            + $"{LocHelper.GetLocalizedUI("ui_appraisal_estimate", estimate)}\n"
            + $"{LocHelper.GetLocalizedUI("ui_appraisal_true_value", correctValue)}\n\n"
            + LocHelper.GetLocalizedMechanic("appraisal_slip_body", fee, percentage, baseFee);
    }

    public static string GetQualityName(int precision) => GradeName(precision);

    public static Dialogue BuildAcceptDialogue(int precision, bool isLow)
    {
        // Only the two lowest grades tell the player which way the estimate missed.
        string[] verdict = precision switch
        {
            GRADE_PERFECT => ["appraisal_accept_perfect_1"],
            GRADE_EXCELLENT => ["appraisal_accept_great"],
            GRADE_GOOD => ["appraisal_accept_good"],
            GRADE_MEDIOCRE =>
            [
                "appraisal_accept_about_right",
                isLow ? "appraisal_accept_bit_lower" : "appraisal_accept_bit_higher",
            ],
            _ => ["appraisal_accept_hmm", isLow ? "appraisal_accept_lower" : "appraisal_accept_higher"],
        };
        return BuildClientDialogue([.. verdict, "appraisal_accept_thanks"]);
    }

    /// <summary>
    /// The first key starts the dialogue and the others are chained on in order, so at least one
    /// key must be given.
    /// </summary>
    public static Dialogue BuildClientDialogue(params string[] localizationKeys) =>
        localizationKeys
            .Skip(1)
            .Aggregate(Script.ClientText(LocHelper.GetLocalizedMechanic(localizationKeys[0])), (chain, key) =>
                chain.ThenText(LocHelper.GetLocalizedMechanic(key))
            );

    public static Dialogue GetTooHighDialog() => BuildClientDialogue("appraisal_too_high_1", "appraisal_too_high_2");

    // The first line takes no side, so it serves both.
    public static Dialogue GetTooLowDialog() => BuildClientDialogue("appraisal_too_high_1", "appraisal_too_low_2");

    public static Dialogue GetPatienceRunOutDialog() =>
        BuildClientDialogue("appraisal_patience_1", "appraisal_patience_2").Doing(Script.Dismiss);

    private static void Accept(StoreClient client, GameItem item, int value, int grade)
    {
        // Has to come before the item is destroyed, because the fee and the wording are worked out
        // from its correct value.
        var thanks = GetAcceptEstimateDialog(item, value);
        OnEstimateAccepted(grade);
        item.Destroy();
        // Counted after the item is destroyed, as the goods just appraised must not pass for goods
        // still waiting.
        if (NorvaneEntry.Instance.GetAllNonOwendItemCount() == 0)
        {
            client.CompleteBusiness();
            // A client's own farewell follows the thanks; without one, the thanks carry the
            // dismissal. While goods remain, neither is attached and the visit goes on.
            if (client.allDoneDialogue is { } farewell)
                thanks.FollowedBy(farewell);
            else
                thanks.Doing(Script.Dismiss);
        }
        thanks.Play();
    }

    private static void Refuse(StoreClient client, int verdict, int grade)
    {
        OnEstimateRefused(grade);
        // Starting from 0, impatience goes to 49, 98 and 147, so the third refusal crosses the
        // limit. A client who starts at 2 or more leaves at the second.
        client.clientImpatience += ImpatiencePerRefusal;
        if (client.clientImpatience < OutOfPatience)
        {
            (verdict == TooHigh ? GetTooHighDialog() : GetTooLowDialog()).Play();
            return;
        }
        // The walkout penalty comes on top of the one for the refusal. For a senior, a last
        // estimate graded awful costs 4 and then 5, before the difficulty multiplier and the floor
        // at zero.
        OnCustomerWalkout();
        GetPatienceRunOutDialog().Play();
    }
}
