/*
 * Builds the mentor's visits, each a lesson passed to Mentor, which adds the shared name, the
 * portrait and the rule that she cannot be dismissed. Some lessons are fetched from
 * StoreClientDialogList and the rest are written out here. Flags, gifts and the closing of panels
 * are steps attached to particular lines, so they happen as the talk reaches them and not when the
 * visit is built.
 */
using static Norvane.Clients.Wares;
using static Norvane.Counter.Script;

namespace Norvane.Clients;

// Old Hesper's lessons. She cannot be sent away: every visit ends when she has had her say.
public static partial class StoreClientListStory
{
    public static StoreClient CreateMentorClient() => Mentor("mentor", StoreClientDialogList.MentorIntroDialog());

    public static StoreClient CreateMentorAfterhours() =>
        Mentor("mentorAfterhours", StoreClientDialogList.MentorAfterhoursDialog());

    public static StoreClient CreateMentorClientEventTip() =>
        Mentor("mentor_event_tip", StoreClientDialogList.MentorIntroDialog2());

    public static StoreClient CreateMentorShotgun() =>
        Mentor("mentor_shotgun", StoreClientDialogList.MentorShotgunDialog());

    public static StoreClient CreateMentorClientVisualInspection() =>
        Mentor(
            "mentor_visual_inspection",
            Numbered("dialog_mentor_visual_", 11)
                .Doing(() => Store.isVisualInspectionIntroduced = true)
                .Doing(() =>
                    Gifts
                        .Lay(IntelHelper.CreateMentorNoteVisualInspection)
                        .LayEach("cigarette_guide", "cigarette_color", "magnifier")
                )
                .Doing(Dismiss)
        );

    public static StoreClient CreateMentorDisplayCase() =>
        Mentor(
            "mentor_display_case",
            Numbered("dialog_mentor_display_case_", 3)
                .Doing(() => Gifts.LayEach(FirstSigns()).Lay(IntelHelper.CreateMentorNoteDisplayCase))
                .Doing(() => Store.isDisplayCaseIntroduced = true)
                .Then("dialog_mentor_display_case_4")
                .ThenNumbered("dialog_mentor_display_case_reminder_", 6, 7)
                .Doing(Dismiss)
        );

    // She came with "I carried that neon down four decks" while her sign stood in the case: the lines that say a thing is
    // missing are left out when the case holds it as she comes to them, whatever it held when she was queued.
    public static StoreClient CreateMentorDisplayCaseReminder() =>
        Mentor(
            "mentor_display_case_reminder",
            Client("dialog_mentor_display_case_reminder_1")
                .LeftOutWhen(ShowcaseHelper.HasShowcaseSpecialItem)
                .Then("dialog_mentor_display_case_reminder_2")
                .Then("dialog_mentor_display_case_reminder_3")
                .LeftOutWhen(ShowcaseHelper.HasShowcaseSpecialItem)
                .Then("dialog_mentor_display_case_reminder_4")
                .LeftOutWhen(ShowcaseHelper.HasMerchandise)
                .ThenNumbered("dialog_mentor_display_case_reminder_", 5, 7)
                .Doing(Dismiss)
        );

    /// <summary>
    /// Bargaining counts as introduced after the first line, not at the end. The negotiation panel,
    /// the same one MeatWholesaler opens, is closed before she goes.
    /// </summary>
    public static StoreClient CreateMentorBargainIntro() =>
        Mentor(
            "mentor_bargain",
            Client("dialog_mentor_bargain_1")
                .Doing(() => Store.isBargainIntroduced = true)
                .ThenNumbered("dialog_mentor_bargain_", 2, 8)
                .Doing(() => NegociationUIManager.Instance.CloseUI())
                .Doing(Dismiss)
        );

    /// <summary>
    /// Sets the same flag as the visual inspection lesson, so either visit marks inspection as
    /// introduced.
    /// </summary>
    public static StoreClient CreateMentorSecRecord() =>
        Mentor(
            "mentor_sec_record",
            Client("dialog_mentor_sec_1")
                .Doing(() => Store.isVisualInspectionIntroduced = true)
                .Doing(() => GiftsInTheMiddle.Lay("intel_sec"))
                .ThenNumbered("dialog_mentor_sec_", 2, 8)
                .Doing(Dismiss)
        );

    /// <summary>
    /// Without an achievement tracker the check is skipped and she still leaves.
    /// </summary>
    public static StoreClient CreateMentorClientOutro() =>
        Mentor(
            "mentor_outro",
            Numbered("dialog_mentor_outro_", 7)
                .Doing(() => AchievementTracker.InstanceOrNull?.CheckTutorialComplete())
                .Doing(Dismiss)
        );

    public static StoreClient CreateMentorPermit() =>
        Mentor(
            "mentor_permit",
            Numbered("dialog_mentor_permit_", 3)
                .Then("dialog_mentor_permit_4", PlayerStore.GetBusinessPermitPrice())
                .ThenNumbered("dialog_mentor_permit_", 5, 10)
                .Doing(Dismiss)
        );

    /// <summary>The portrait of every one of her visits, by which she is known at the counter.</summary>
    public const string HespersLook = "mentor";

    /// <summary>
    /// Adds no Dismiss of its own, unlike Janitor and LunOnHisRounds. Since she is also
    /// undismissable, every lesson passed in must bring its own ending, or she would stay at the
    /// counter.
    /// </summary>
    private static StoreClient Mentor(string identifier, Dialogue lesson) =>
        StoreClient.Create(identifier, "name_the_mentor", HespersLook).Undismissable().Saying(lesson);

    /// <summary>
    /// The last case takes every other start type, so a newly added one gets the food and household
    /// signs unless it is given a case here.
    /// </summary>
    private static string[] FirstSigns() =>
        Store.startType switch
        {
            NewGameData.StartType.WATER_MERCHANT => ["sign_water"],
            NewGameData.StartType.SCAV => ["sign_material"],
            _ => ["sign_food", "sign_household"],
        };
}
