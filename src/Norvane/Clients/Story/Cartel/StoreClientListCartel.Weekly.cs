/*
 * Builds the weekly visit as a dialogue whose later lines are attached while it runs.
 * CreateCartelHandlerWeekly states the targets and offers one answer; Collect takes the dust from
 * the counters and hangs the count verdict on that answer, followed by BuildPurityChain and,
 * unless the dust is a scam, BuildNextWeekChain. Standing, cash and targets change in actions tied
 * to the lines, so the order of lines is also the order of the bookkeeping. PlayerStore keeps the
 * targets and cartelExitStage from week to week, and the stage decides between another exit talk
 * and the final release.
 */
using static Norvane.Counter.Script;

namespace Norvane.Clients;

// Every seventh day the handler counts the week's dust, grades it, pays, and raises next week's targets. A store
// that stands high enough with the cartel may talk its way out of it, a week at a time.
public static partial class StoreClientListCartel
{
    /// <summary>
    /// Added at each payday that commits terms. The count has no cap, unlike purity.
    /// </summary>
    public const int CARTEL_COUNT_STEP = 5;
    public const int CARTEL_PURITY_STEP = 5;
    public const int CARTEL_PURITY_CAP = 70;
    /// <summary>
    /// Exit talks are numbered 1 to 4. An authorised store already at stage 4 is released instead
    /// of hearing another.
    /// </summary>
    public const int FINAL_EXIT_STAGE = 4;

    public const string CHEMICAL_PRODUCT_PURITY_TAG = "CHEMICAL_PRODUCT_PURITY_TAG";

    private const string AuthorizedExit = "CARTEL_AUTHORIZED_EXIT";
    private const int ExitThresholdStep = 25;
    private const int Stipend = 150;
    private const int StipendPerStanding = 4;
    /// <summary>
    /// Standing lost for each missing piece: 7 handed over against 10 required gives 4 * (7 - 10) =
    /// -12.
    /// </summary>
    private const int ShortfallPenalty = 4;

    private static PlayerStore Store => PlayerStore.Instance;

    public static StoreClient CreateCartelHandlerWeekly()
    {
        var handler = Handler("cartelHandlerWeekly");
        var countAskNode = Client("dialog_cartel_weekly_1", Store.cartelRequiredCount);
        // The text is set again as the line starts, because the figure passed above was read when
        // the client was built.
        countAskNode.Starting(() => Refresh(countAskNode, "dialog_cartel_weekly_1", Store.cartelRequiredCount));
        var purityAskNode = Client("dialog_cartel_weekly_2", Store.cartelRequiredPurity);
        purityAskNode.Starting(() => Refresh(purityAskNode, "dialog_cartel_weekly_2", Store.cartelRequiredPurity));
        var yesDialog = Player("dialog_cartel_weekly_choice_continue");
        // yesDialog has no continuation yet. Collect gives it one from whatever dust lies on the
        // counters when the choice's callback runs.
        var question = Client("dialog_cartel_weekly_3").Offering("-", yesDialog, () => Collect(handler, yesDialog));

        return handler.Saying(countAskNode.FollowedBy(purityAskNode).FollowedBy(question)).CompleteWithoutStockLines();
    }

    /// <summary>
    /// Tied to the count verdict, after Collect has already marked the dust as not owned. A piece
    /// whose parentInventory is null is passed over.
    /// </summary>
    public static void ConsumeDust(List<GameItem> handedDust)
    {
        foreach (var dust in handedDust)
            if (dust.parentInventory != null)
                dust.Destroy();
    }

    /// <summary>
    /// Grades the average in four bands. With a target of 50 the upper limits are 12 (integer
    /// division), 45 and 60, limits included, and anything above 60 is high. The upper two bands
    /// add one to the reward.
    /// </summary>
    public static Dialogue BuildPurityChain(StoreClient storeClient, int reward, double averagePurity)
    {
        // Held in a local because the grade's action runs later and PayOut raises the stored
        // target; the grade must count against this week's figure.
        var target = Store.cartelRequiredPurity;
        var name = storeClient.displayName;
        var chain = By(name, "dialog_cartel_purity_intro").Then("dialog_cartel_purity_pause");
        Dialogue grade;
        // Returns before the next-week chain is attached, so this band leads to Execute with no
        // pay and no new targets.
        if (averagePurity <= target / 4)
            return chain.FollowedBy(SpokenLines.Numbered(name, "dialog_cartel_purity_scam_", 3).Doing(() => Execute()));
        // The cast drops the fraction: an average of 40.5 against 50 costs 9 points.
        if (averagePurity <= target - 5)
            grade = SpokenLines
                .Numbered(name, "dialog_cartel_purity_low_", 2)
                .Doing(() => StoreReputation.ModCartelReputation(-(int)(target - averagePurity)));
        else if (averagePurity <= target + 10)
        {
            // One formula serves both sides of the target: against 50, an average of 47 gives -3
            // and 57.5 gives +7.
            grade = By(name, "dialog_cartel_purity_good")
                .Doing(() => StoreReputation.ModCartelReputation(-(int)(target - averagePurity)));
            reward++;
        }
        else
        {
            // The cast binds before the division, so this is integer division: 75 against 50 gives
            // 25 / 4 = 6.
            grade = SpokenLines
                .Numbered(name, "dialog_cartel_purity_high_", 2)
                .Doing(() => StoreReputation.ModCartelReputation((int)(averagePurity - target) / 4));
            reward++;
        }
        return chain.FollowedBy(grade).FollowedBy(BuildNextWeekChain(storeClient, reward));
    }

    public static Dialogue BuildNextWeekChain(StoreClient storeClient, int reward)
    {
        var name = storeClient.displayName;
        var chain = By(name, "dialog_cartel_next_week_1");
        var targetCountNode = By(name, "dialog_cartel_next_week_2", GetNextWeekCountTarget());
        targetCountNode.Starting(() => Refresh(targetCountNode, "dialog_cartel_next_week_2", GetNextWeekCountTarget()));
        var targetPurityNode = By(name, "dialog_cartel_next_week_3", GetNextWeekPurityTarget());
        targetPurityNode.Starting(() =>
            Refresh(targetPurityNode, "dialog_cartel_next_week_3", GetNextWeekPurityTarget())
        );
        // Pay has to follow the two target lines. PayOut moves the stored targets, and those lines
        // would then quote a week too far ahead.
        var payDay = By(name, "dialog_cartel_next_week_4").Doing(() => PayOut(commitTerms: true, reward));
        var farewellNode = By(name, "dialog_cartel_next_week_5");
        farewellNode.Starting(() => OfferTheWayOut(storeClient, farewellNode));
        // Dismisses only if OfferTheWayOut attached nothing, since an exit talk carries its own
        // Dismiss.
        farewellNode.Doing(() =>
        {
            if (farewellNode.nextDialogue == null)
                Dismiss();
        });

        // The loop walks a copy made by ToList, so an action that alters the scheduled list cannot
        // break it.
        chain.Starting(() =>
        {
            // The week's grades must reach the standing before it is asked whether the store may leave.
            foreach (var pending in DialogUIManager.Instance.scheduledEndActionLines.ToList())
                pending.ExecuteEndAction();
            if (!IsExitAuthorized() || Store.cartelExitStage < FINAL_EXIT_STAGE)
                return;
            // From here the first line stands in for payday: it takes the pay line's text, pays
            // without raising the targets and leads to the release. Replacing its next line cuts
            // off the targets, pay and farewell attached below, so the store is not paid twice.
            Store.cartelExitStage++;
            chain.SetText(name, LocHelper.GetLocalizedDialogue("dialog_cartel_next_week_4"));
            chain.endAction = () => PayOut(commitTerms: false, reward);
            chain.SetNextDialogue(BuildExitOkayChain(storeClient));
        });
        return chain
            .FollowedBy(targetCountNode)
            .FollowedBy(targetPurityNode)
            .FollowedBy(payDay)
            .FollowedBy(farewellNode);
    }

    public static int GetNextWeekCountTarget() => Store.cartelRequiredCount + CARTEL_COUNT_STEP;

    /// <summary>
    /// From 68 the next target is 70, not 73, and at 70 it stays there.
    /// </summary>
    public static int GetNextWeekPurityTarget() =>
        Math.Min(Store.cartelRequiredPurity + CARTEL_PURITY_STEP, CARTEL_PURITY_CAP);

    /// <summary>
    /// A perk that cannot be found counts as not authorised.
    /// </summary>
    public static bool IsExitAuthorized() => StoreReputation.GetPerkByID(AuthorizedExit) is { isUnlocked: true };

    public static Dialogue BuildExitChain(StoreClient storeClient, string key1, string key2, string key3) =>
        By(storeClient.displayName, key1)
            .ThenText(storeClient.displayName, LocHelper.GetLocalizedDialogue(key2))
            .ThenText(storeClient.displayName, LocHelper.GetLocalizedDialogue(key3))
            .Doing(() =>
            {
                // Each exit talk that reaches this action makes the perk 25 points dearer, so four
                // talks add 100.
                if (StoreReputation.GetPerkByID(AuthorizedExit) is { } exit)
                    exit.perkThreshold += ExitThresholdStep;
                Dismiss();
            });

    public static Dialogue BuildExitOkayChain(StoreClient storeClient) =>
        SpokenLines.Numbered(storeClient.displayName, "dialog_cartel_exit_ok_", 6).Doing(GrantTheExit);

    /// <summary>The week's stipend and fresh material; with committed terms, next week asks for more.</summary>
    public static void PayOut(bool commitTerms, int reward)
    {
        if (commitTerms)
        {
            Store.cartelRequiredCount = GetNextWeekCountTarget();
            Store.cartelRequiredPurity = GetNextWeekPurityTarget();
        }
        // With the perk, a standing of 30 pays 150 + 4 * 30 = 270.
        var stipend = StoreReputation.IsPerkUnlocked("CARTEL_INCREASED_STIPEND")
            ? Stipend + StipendPerStanding * StoreReputation.GetCartelReputation()
            : Stipend;
        Store.ModCash(stipend, playSound: true);
        // Two points take both halves of the job: one for meeting the count, one for purity above
        // the low band.
        if (reward >= 2)
            Wares.Free.Lay("chem_module");
        AddCartelMaterial();
    }

    private static void Collect(StoreClient handler, Dialogue yesDialog)
    {
        var handedDust = NorvaneEntry
            .Instance.GetCountersItems()
            .Where(item => item.identifier == "dream_dust")
            .ToList();
        // Ownership is given up at once, before the verdict is spoken; the pieces themselves are
        // destroyed later by ConsumeDust.
        foreach (var dust in handedDust)
            GeneralHelper.SetItemOwned(dust, own: false);

        var count = handedDust.Count;
        var name = handler.displayName;
        if (count == 0)
        {
            // Leaves before the average is taken. Zero dust would make it NaN, which fails each <=
            // test in BuildPurityChain and would be graded as high.
            yesDialog.SetNextDialogue(SpokenLines.Numbered(name, "dialog_cartel_weekly_no_dust_", 3).Doing(Execute));
            return;
        }

        var averagePurity = handedDust.Sum(dust => dust.GetTagDouble(CHEMICAL_PRODUCT_PURITY_TAG)) / count;
        var required = Store.cartelRequiredCount;
        // Meeting or beating the count earns standing equal to the count, so 12 pieces give +12
        // and one reward point. A shortfall earns no point, so even pure dust cannot reach two.
        var (result, standing, reward) =
            count < required
                ? (
                    By(name, "dialog_cartel_weekly_short_1")
                        .ThenText(name, LocHelper.GetLocalizedDialogue("dialog_cartel_weekly_short_2", required))
                        .ThenText(name, LocHelper.GetLocalizedDialogue("dialog_cartel_weekly_short_3")),
                    ShortfallPenalty * (count - required),
                    0
                )
            : count == required ? (By(name, "dialog_cartel_weekly_met"), count, 1)
            : (By(name, "dialog_cartel_weekly_exceeded"), count, 1);
        result.Doing(() =>
        {
            StoreReputation.ModCartelReputation(standing);
            ConsumeDust(handedDust);
        });
        yesDialog.SetNextDialogue(result.FollowedBy(BuildPurityChain(handler, reward, averagePurity)));
    }

    private static void OfferTheWayOut(StoreClient handler, Dialogue farewell)
    {
        if (!IsExitAuthorized() || Store.cartelExitStage >= FINAL_EXIT_STAGE)
            return;
        // The stage after the current one names the dialogue keys: stage 0 attaches the exit1
        // lines and is then stored as 1. It is raised when the talk is attached, not when it ends.
        var stage = Store.cartelExitStage + 1;
        farewell.SetNextDialogue(
            BuildExitChain(
                handler,
                $"dialog_cartel_exit{stage}_1",
                $"dialog_cartel_exit{stage}_2",
                $"dialog_cartel_exit{stage}_3"
            )
        );
        Store.cartelExitStage++;
    }

    private static void GrantTheExit()
    {
        // Insurance, which CreateCartelIntro locks, is opened again below. A service that cannot
        // be found is skipped.
        Store.isCartelExited = true;
        StoreReputation.RemoveCartelFaction();
        Dismiss();
        if (StoreService.GetCartelProtectionService() is { } protection)
        {
            // Left in use, the protection would still answer for the store every night; and while it is mandatory
            // the services panel switches it straight back on.
            (protection.unlocked, protection.isUsing, protection.isMandatory) = (false, false, false);
        }
        if (StoreService.FindServiceByID(StoreService.INSURANCE_SERVICE) is { } insurance)
            (insurance.introduced, insurance.unlocked) = (true, true);
    }

    private static void Execute()
    {
        AudioManager.Instance.Play("gunshot");
        Store.ExecuteGameOver("cartel_retired");
    }
}
