/*
 * Builds the two visits in which a board member offers to enrol the player for a fee. Both
 * factories pass their own pitch, question and welcome to BoardMember, which hangs the answers on
 * the question: declining and postponing at once, joining when the pitch starts. Joining runs
 * JoinTheBoard, which takes the fee, lays the gifts and sets the introduced flag. Postponing
 * queues the second visit, and the second visit's own postponement queues the same id again.
 */
using static Norvane.Clients.Wares;
using static Norvane.Counter.Script;

namespace Norvane.Clients;

// The board's invitation. It is repeated every week for as long as the player puts it off, and never after a no.
public static partial class StoreClientListStory
{
    private const string BoardReturnId = "appraisalBoardIntro2";
    private const int BoardReturnDays = 7;

    /// <summary>
    /// Read afresh at each use: the question quotes the cost as the visit is built, while the join
    /// option and the payment read it at their own moment.
    /// </summary>
    private static int JoinFee => Store.GetAppraisalJoinCost();

    public static StoreClient CreateStoryAppraisalBoard() =>
        BoardMember(
            "appraisalBoardIntro",
            pitch: Numbered("dialog_appraisal_board_intro_", 7),
            question: Client("dialog_appraisal_board_fee", JoinFee),
            welcome: () =>
                Enrolment()
                    .Starting(() => Store.appraisalIntroducedDay = Day)
                    .ThenNumbered("dialog_appraisal_board_join_", 3, 4)
        );

    public static StoreClient CreateStoryAppraisalBoard2() =>
        BoardMember(
            BoardReturnId,
            pitch: Numbered("dialog_appraisal_board2_intro_", 2),
            question: Client("dialog_appraisal_board2_fee"),
            welcome: () => Enrolment().Then("dialog_appraisal_board_join_3").Then("dialog_appraisal_board2_join_4")
        );

    /// <summary>
    /// The welcome comes as a function, not a finished dialogue, so that its fee label is made only
    /// when the pitch starts and the player can pay.
    /// </summary>
    private static StoreClient BoardMember(string identifier, Dialogue pitch, Dialogue question, Func<Dialogue> welcome)
    {
        question.Offering(DeclineTheBoard()).Offering(PutOffTheBoard());
        return StoreClient
            .Create(identifier, "name_appraiser_board_member", SpriteDict.GetClerkSpriteName())
            .Unshootable()
            .Saying(pitch.Starting(OfferToJoin).FollowedBy(question))
            .CompleteWithoutStockLines();

        void OfferToJoin()
        {
            // Asked again at the click, because the phone can empty the till while he talks.
            if (CanPayJoinFee())
                question.Offering(welcome().Leaving(), enabled: CanPayJoinFee);
        }
    }

    /// <summary>
    /// Cash equal to the fee is enough: with a fee of 500, 500 passes and 499 does not.
    /// </summary>
    private static bool CanPayJoinFee() => Store.playerCash >= JoinFee;

    private static Dialogue Enrolment() =>
        Player("dialog_appraisal_board_choice_join", JoinFee)
            .ThenNumbered("dialog_appraisal_board_join_", 1, 2)
            .Starting(JoinTheBoard);

    private static Dialogue DeclineTheBoard() =>
        Player("dialog_appraisal_board_choice_decline")
            .ThenNumbered("dialog_appraisal_board_decline_", 1, 2)
            .Doing(() => NorvaneAnalytics.TrackAppraisalGuildInteraction("reject"))
            .Leaving();

    /// <summary>
    /// Both visits share this answer, so postponing the second one queues BoardReturnId again,
    /// seven days on.
    /// </summary>
    private static Dialogue PutOffTheBoard() =>
        Player("dialog_appraisal_board_choice_later")
            .Then("dialog_appraisal_board_later_1")
            .Doing(() => NorvaneAnalytics.TrackAppraisalGuildInteraction("ask_to_come_back_later"))
            .Doing(() => Store.QueueFuturClient(BoardReturnId, BoardReturnDays))
            .Leaving();

    /// <summary>
    /// Takes the fee without looking at the cash, and so relies on the CanPayJoinFee test that
    /// BoardMember puts on the option leading here.
    /// </summary>
    private static void JoinTheBoard()
    {
        NorvaneAnalytics.TrackAppraisalGuildInteraction("join");
        Store.playerCash -= JoinFee;
        Gifts.Lay(IntelHelper.CreateMentorNoteAppraisal).LayEach("hand_guide", "magnifier", "cert1");
        Store.isAppraisalIntroduced = true;
    }
}
