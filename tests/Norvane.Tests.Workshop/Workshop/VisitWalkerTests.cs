/*
 * Checks that VisitWalker plays a visit once for each answer that can be given, writes down what
 * was said and done, and reports a walk that ends with a visitor who can neither leave nor be sent
 * away.
 */
namespace Norvane.Tests.Workshop;

public sealed class VisitWalkerTests
{
    [Fact]
    public void Every_answer_is_given_once_and_a_dead_end_is_found_behind_one_of_them()
    {
        var visit = new Visit("toll", _ =>
            GameSession
                .Visitor()
                .Undismissable()
                .Saying(
                    Script
                        .ClientText("Toll.")
                        .Offering(
                            Script
                                .ClientText("Pay.")
                                .ThenText("Thanks.")
                                .Doing(() => PlayerStore.Instance.ModCash(-5))
                                .Leaving()
                        )
                        .Offering(Script.ClientText("Beg."), enabled: () => false)
                        .Offering(Script.ClientText("Refuse.").ThenText("Then I stay."))
                )
        );

        var walks = new VisitWalker(visit).Walks().ToList();

        // Three answers are offered but "Beg." is disabled, which leaves two walks.
        Assert.Equal(2, walks.Count);
        // '>' marks the answer taken, 'x' a disabled one and '-' one left for another walk.
        Assert.Equal(
            ["Visitor: Toll.", "> Pay.", "x Beg.", "- Refuse.", "Visitor: Thanks.", "[credits -5]", "[leaves]"],
            walks[0].Script.Select(line => line.Trim())
        );
        Assert.Empty(walks[0].Problems);
        Assert.Contains("cannot be sent away", Assert.Single(walks[1].Problems));
    }
}
