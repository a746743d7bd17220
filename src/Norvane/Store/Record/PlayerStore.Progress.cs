namespace Norvane.Store;

// What the player has been shown, has unlocked and is working towards.
public sealed partial class PlayerStore
{
    public const int newspaperUnlockDay = 8;
    public const int DAY_UNTIL_MODULE_TRAIT = 21;
    public const int APPRAISAL_JOIN_COST = 85;
    public const int SKINNING_KNIFE_BUTCHER_COUNT = 100;

    public bool isNewspaperUnlocked;
    public bool isVisualInspectionIntroduced;
    public bool isContrabandIntroduced;
    public bool isStolenItemIntroduced;

    // Whether the first seller of contraband or stolen goods to come before Officer Lun's word on them was told of, as
    // they stood at the counter: said again after a load, it read as a lesson missed.
    [ReadLeniently]
    public bool hotGoodsReportTaught;
    public bool isStampIntroduced;
    public bool isInjectorIntroduced;
    public bool isHandIntroduced;
    public bool isFuelIntroduced;
    public bool isRibwichIntroduced;
    public bool isBargainIntroduced;
    public bool isSecurityRecordIntroduced;
    public bool isBrokenMachineIntroduced;
    public bool isAfterhoursIntroduced;
    public bool isVendingMachineUnlocked;
    public bool isVendingFountainUnlocked;
    public int marketplaceUnlockedDay = -1;

    public bool isDisplayCaseIntroduced;
    public bool displayCaseTimingTipShown;
    public int displayCaseSetupMissedDays;
    public bool displayCaseReminderShown;

    // Whether the tablet has gone below the display case and said why, on a day the run has saved: from then on it opens
    // there. Said again after every load it read as a lesson missed.
    [ReadLeniently]
    public bool tabletBelowTheCaseExplained;

    public bool isNetworkIntroduced;
    public int networkIntroducedDay = -1;
    public bool networkReminderShown;
    public int daySinceLastBrowseUpgrade;

    public bool isAppraisalIntroduced;
    public int appraisalIntroducedDay;
    public int appraiserLevel;
    public double appraisalProgress;
    public bool appraisalPromotionDeclined;
    public int appraisalPromotionDay = -1;
    public List<string> appraisalBlacklist = [];

    public int animalsButcheredTotal;
    public bool isSkinningKnifeRewardGiven;

    public int scratchersStartedTotal;
    public int scratchersFinishedTotal;
    public int scratcherWinningsTotal;
    public bool isGamblersCoinRewardGiven;
    public Dictionary<int, List<string>> takenLotteryNumbers = [];
    public string currentWinningLotteryNumber = "";
    public int currentLotteryEdition = 1405;

    public int scavengingAttempts;
    public int dumpingGroundMajorWoundImmunitySearchesLeft;
    public int dumpingGroundMinorWoundImmunitySearchesLeft;
    public bool dumpingGroundSatchelFound;
    public bool dumpingGroundKidsBackpackFound;

    public int GetAppraisalJoinCost() => APPRAISAL_JOIN_COST * Difficulty.RunRules.appraisalJoinCostMultiplier;
}
