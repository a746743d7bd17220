/*
 * Checks conversation lines on their own: how a script chains them, when a line's end action runs
 * and which answers to a question can be picked.
 */
namespace Norvane.Tests.Counter;

public class DialogueTests
{
    [Fact]
    public void A_script_keeps_its_speaker_and_priority_and_hangs_each_action_on_its_own_line()
    {
        using var game = new TestGame();
        List<string> done = [];

        // Doing hangs on the line added last, so both actions land on "two" and run in order,
        // while the one Ranked call covers the later lines too.
        var chain = Script
            .ClientText("one")
            .Ranked(Dialogue.VerdictPriority)
            .ThenText(Dialogue.PlayerTitle, "two")
            .Doing(() => done.Add("first"))
            .Doing(() => done.Add("second"))
            .ThenText("three");

        Assert.Equal(
            [("CLIENT", 7, false), ("PLAYER", 7, true), ("CLIENT", 7, false)],
            chain.Lines().Select(line => (line.title!, line.priority, line.endAction != null))
        );
        chain.NextDialogue().ExecuteEndAction();
        Assert.Equal(["first", "second"], done);
    }

    [Fact]
    public void An_end_action_runs_once_even_if_it_comes_late_or_calls_itself()
    {
        var (line, runs) = (new Dialogue(), 0);
        line.ExecuteEndAction();
        line.SetEndAction(() =>
        {
            // The limit ends the recursion if re-entry ever got through: runs would then reach 3
            // and fail the assertion instead of overflowing the stack.
            if (++runs < 3)
                line.ExecuteEndAction();
        });

        line.ExecuteEndAction();
        line.ExecuteEndAction();

        Assert.Equal(1, runs);
    }

    [Fact]
    public void An_answer_is_open_while_its_condition_holds_and_its_line_is_not_hidden()
    {
        using var game = TestGame.OpenStore();
        var canPay = false;
        var question = new Dialogue()
            .AddChoice(null, "nothing", "", new Dialogue(), null)
            .AddChoice(Token(), "pay", "", new Dialogue(), null, () => canPay)
            .AddChoice(Token(), "secret", "", new Dialogue().ForceHide(), null)
            .AddChoice(Token(), "shrug", "", null, null, () => false);
        game.AssertLogged("choiceEnabled ignored for 'shrug'");

        // Asks for indexes -1 to 3. The answer with no item takes no index, so 0 is pay, 1 the
        // hidden secret, 2 shrug, whose condition was ignored, and 3 is past the end.
        Assert.Equal([false, false, false, true, false], Enumerable.Range(-1, 5).Select(question.IsChoiceEnabledAt));
        canPay = true;
        Assert.True(question.IsChoiceEnabledAt(0));
    }

    private static GameItem Token() => SampleGoods.Make(SampleGoods.Token);
}
