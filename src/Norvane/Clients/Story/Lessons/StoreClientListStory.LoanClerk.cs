using static Norvane.Counter.Script;

namespace Norvane.Clients;

// The bank's clerk has no day of his own, and comes only when a mod asks for him.
public static partial class StoreClientListStory
{
    public static StoreClient CreateLoanClerkEarly() =>
        LoanClerk("loanClerk0", Numbered("dialog_loan_clerk_early_", 8));

    public static StoreClient CreateLoanClerk() => LoanClerk("loanClerk1", Numbered("dialog_loan_clerk_", 12));

    public static StoreClient CreateLoanClerk2() => LoanClerk("loanClerk2", Numbered("dialog_loan_clerk2_", 4));

    private static StoreClient LoanClerk(string identifier, Dialogue lines) =>
        StoreClient
            .Create(identifier, "name_loan_clerk", SpriteDict.GetRandomLowerLevelSpriteName())
            .Unshootable()
            .Saying(lines.Doing(HoldTheFloor))
            .Complete();
}
