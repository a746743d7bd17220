/*
 * Holds the conditions under which achievements are earned. Some checks unlock outright and leave
 * the judgement to their caller, others test an argument or the current run, and three add to a
 * count the platform keeps. All of them end in Unlock or IncrementCountAndUnlock, which do nothing
 * while the platform is missing, its statistics have not arrived, or the achievement is already
 * held. A check may therefore be called again without harm to an earned achievement.
 */
namespace Norvane.Run;

public sealed partial class AchievementTracker
{
    /// <summary>
    /// The platform receives these strings as they stand, so a changed value addresses another
    /// achievement or statistic there.
    /// </summary>
    public const string ACH_TUTORIAL = "ACH_TUTORIAL";
    public const string ACH_BUYOUT = "ACH_BUYOUT";
    public const string ACH_HONEST_MERCHANT = "ACH_HONEST_MERCHANT";
    public const string ACH_AUTHORIZED = "ACH_AUTHORIZED";
    public const string ACH_RATS = "ACH_RATS";
    public const string ACH_RAG_TO_RICHES = "ACH_RAG_TO_RICHES";
    public const string ACH_NOTHING_TO_RICHES = "ACH_NOTHING_TO_RICHES";
    public const string ACH_PERFECT_MEDIATOR = "ACH_PERFECT_MEDIATOR";
    public const string ACH_LUCKY = "ACH_LUCKY";
    public const string ACH_SETTLED = "ACH_SETTLED";
    public const string ACH_RICH = "ACH_RICH";
    public const string ACH_LAB_PURE = "ACH_LAB_PURE";
    public const string ACH_HUGE_NUTRIFRUIT = "ACH_HUGE_NUTRIFRUIT";
    public const string ACH_PRODIGIOUS = "ACH_PRODIGIOUS";
    public const string ACH_SHINY = "ACH_SHINY";
    public const string ACH_OVERLOAD = "ACH_OVERLOAD";
    public const string ACH_MODEL_CITIZEN = "ACH_MODEL_CITIZEN";
    public const string ACH_AUG_HUNTER = "ACH_AUG_HUNTER";
    public const string ACH_LOWER_LEVELS_SPECIAL = "ACH_LOWER_LEVELS_SPECIAL";
    public const string ACH_MASTER_APPRAISER = "ACH_MASTER_APPRAISER";
    public const string ACH_INDUSTRIOUS = "ACH_INDUSTRIOUS";
    /// <summary>
    /// Names of the counts read and written through the platform. They are not part of the run, so
    /// a new run does not reset them here.
    /// </summary>
    public const string STAT_CRIMINALS_REPORTED = "STAT_CRIMINALS_REPORTED";
    public const string STAT_AUGS_SHOT = "STAT_AUGS_SHOT";
    public const string STAT_PERFECT_APPRAISALS = "STAT_PERFECT_APPRAISALS";

    /// <summary>
    /// Some limits are inclusive and some are not; the comparison in each check decides.
    /// </summary>
    public const int REPUTATION_MAX = 200;
    public const int WEALTH_SETTLED = 10_000;
    public const int WEALTH_RICH = 100_000;
    public const int PRODIGIOUS_DAY_LIMIT = 50;
    public const int ATTRACTIVENESS_SHINY = 1000;
    public const int QUALITY_OVERLOAD = 250;
    public const int MACHINES_INDUSTRIOUS = 10;
    public const int CRIMINALS_REPORTED_REQUIRED = 10;
    public const int AUGS_SHOT_REQUIRED = 10;
    public const int PERFECT_APPRAISALS_REQUIRED = 10;

    /// <summary>
    /// Null when there is no run. The checks below rely on this: a comparison or pattern on null
    /// comes out false, so nothing is unlocked.
    /// </summary>
    private static PlayerStore? Run => PlayerStore.HasInstance ? PlayerStore.Instance : null;

    public void CheckTutorialComplete() => Unlock(ACH_TUTORIAL);

    public void CheckAuthorized() => Unlock(ACH_AUTHORIZED);

    public void CheckRats() => Unlock(ACH_RATS);

    public void CheckHugeNutrifruit() => Unlock(ACH_HUGE_NUTRIFRUIT);

    public void CheckLowerLevelsSpecial() => Unlock(ACH_LOWER_LEVELS_SPECIAL);

    public void CheckBuyout() => Unlock(ACH_BUYOUT);

    /// <summary>
    /// The pattern needs a run to exist as well as the flag to be false; a plain negation of the
    /// flag would not tell the two apart.
    /// </summary>
    public void CheckHonestMerchant() => UnlockIf(Run is { soldStolenOrContrabandThisRun: false }, ACH_HONEST_MERCHANT);

    public void CheckRagToRiches() => UnlockIf(Run?.IsRockBottomStart() == true, ACH_RAG_TO_RICHES);

    public void CheckNothingToRiches() =>
        UnlockIf(Run?.IsRockBottomStart() == true && Difficulty.IsHardOrAbove(), ACH_NOTHING_TO_RICHES);

    /// <summary>
    /// Day 49 still earns it, day 50 does not. The instance is tested first so that the day is read
    /// only when there is a store.
    /// </summary>
    public void CheckProdigious() =>
        UnlockIf(StoreStation.HasInstance && StoreStation.GetDayCounter() < PRODIGIOUS_DAY_LIMIT, ACH_PRODIGIOUS);

    /// <summary>
    /// One faction at 200 is enough, since the highest reputation is compared. The cast to int?
    /// makes Max return null for an empty list, where a plain int would throw.
    /// </summary>
    public void CheckPerfectMediator() =>
        UnlockIf(
            Run?.storeReputations?.Max(faction => (int?)faction.GetReputation()) >= REPUTATION_MAX,
            ACH_PERFECT_MEDIATOR
        );

    public void CheckLucky(bool isJackpot) => UnlockIf(isJackpot, ACH_LUCKY);

    /// <summary>
    /// The value must exceed the limit: 10,000 is not enough, 10,001 is. CheckRich compares the
    /// same way.
    /// </summary>
    public void CheckSettled() => UnlockIf(Run?.GetTotalEstimatedValue() > WEALTH_SETTLED, ACH_SETTLED);

    public void CheckRich() => UnlockIf(Run?.GetTotalEstimatedValue() > WEALTH_RICH, ACH_RICH);

    /// <summary>
    /// A null item is ruled out before its condition is looked up.
    /// </summary>
    public void CheckLabPure(GameItem? outputItem) =>
        UnlockIf(
            outputItem is not null && ChemicalProductHelper.GetCurrentChemicalConditionId(outputItem) == "lab_pure",
            ACH_LAB_PURE
        );

    public void CheckShiny() => UnlockIf(Run?.GetCurrentStoreAttractiveness() >= ATTRACTIVENESS_SHINY, ACH_SHINY);

    public void CheckOverload(int qualityBonus) => UnlockIf(qualityBonus >= QUALITY_OVERLOAD, ACH_OVERLOAD);

    /// <summary>
    /// Counts owned items of type MACHINE, asking for afterhour items too. Without a game entry the
    /// count is null and the comparison false.
    /// </summary>
    public void CheckIndustrious()
    {
        var owned = NorvaneEntry.InstanceOrNull?.GetAllOwnedItems(isBurglary: false, includeAfterhour: true);
        UnlockIf(owned?.Count(item => item.IsGameItemType("MACHINE")) >= MACHINES_INDUSTRIOUS, ACH_INDUSTRIOUS);
    }

    /// <summary>
    /// Counts one report per call, so it must be called once for each criminal reported.
    /// </summary>
    public void CheckModelCitizen() =>
        IncrementCountAndUnlock(STAT_CRIMINALS_REPORTED, CRIMINALS_REPORTED_REQUIRED, ACH_MODEL_CITIZEN);

    /// <summary>
    /// Looks at the client present at the moment of the call, so it has to run before the run moves
    /// on to another client.
    /// </summary>
    public void CheckAugHunter()
    {
        if (Run?.CurrentClient is { isAug: true })
            IncrementCountAndUnlock(STAT_AUGS_SHOT, AUGS_SHOT_REQUIRED, ACH_AUG_HUNTER);
    }

    /// <summary>
    /// An imperfect appraisal leaves the count alone and does not reset it; the ten need not be in
    /// a row.
    /// </summary>
    public void CheckMasterAppraiser(bool isPerfect)
    {
        if (isPerfect)
            IncrementCountAndUnlock(STAT_PERFECT_APPRAISALS, PERFECT_APPRAISALS_REQUIRED, ACH_MASTER_APPRAISER);
    }
}
