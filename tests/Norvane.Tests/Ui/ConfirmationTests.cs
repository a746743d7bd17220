namespace Norvane.Tests.Ui;

public sealed class ConfirmationTests : KitTest
{
    [Theory]
    [InlineData("Seal it")]
    [InlineData("Not yet")]
    public void The_stores_dialog_blocks_the_screen_acts_and_then_closes(string answer)
    {
        Kit.CreateWindow("barrel", layerId: CustomUIManager.LAYER_PAPER).AddButton("Pour", null).Show();
        var dialog = GenericConfirmationUIManager.Create();
        var heard = new List<(string, bool)>();
        dialog.OpenPanel("Ferment?", "Seal it", "Not yet", () => Hear("Seal it"), () => Hear("Not yet"));
        game.Step();
        Assert.False(game.CanClick("Pour"));

        game.Click(answer);

        Assert.Equal([(answer, true)], heard);
        Assert.True(game.CanClick("Pour"));

        void Hear(string what) => heard.Add((what, dialog.panel.ActiveSelf));
    }

    [Fact]
    public void A_notice_forgets_the_last_questions_cancel()
    {
        var dialog = GenericConfirmationUIManager.Create();
        var cancelled = false;
        dialog.OpenPanel("Ferment?", "Seal it", "Not yet", onCancel: () => cancelled = true);

        dialog.OpenPanelSingleButton("The filter is spent.", "Fine");
        game.Step();
        Assert.False(game.Sees("Not yet"));
        dialog.CancelButtonPressed();

        Assert.False(cancelled);
    }

    // A notice about the display case came up as the keeper went for the shutter, and took that click and the next,
    // for the door, with nothing to show for them. A notice with one answer closes at a click anywhere, as it says; a
    // question waits for its answer.
    [Fact]
    public void A_notice_closes_at_a_click_beside_it_and_says_so_while_a_question_waits()
    {
        Kit.CreateWindow("barrel", layerId: CustomUIManager.LAYER_PAPER).AddButton("Pour", null).Show();
        var dialog = GenericConfirmationUIManager.Create();
        var read = 0;
        dialog.OpenPanelSingleButton("The filter is spent.", "Fine", () => read++);
        game.Step();
        game.AssertSees("A click anywhere closes this notice.");

        game.Click(Beside(dialog.panel));

        Assert.Equal(1, read);
        Assert.True(game.CanClick("Pour"));

        dialog.OpenPanel("Ferment?", "Seal it", "Not yet", () => read++, () => read++);
        game.Step();
        Assert.False(game.Sees("A click anywhere closes this notice."));
        game.Click(Beside(dialog.panel));
        Assert.Equal(1, read);
        Assert.False(game.CanClick("Pour"));
    }

    private static Vector2 Beside(Node panel) => panel.ScreenRect().Center with { Y = panel.ScreenRect().YMax + 40 };

    [Fact]
    public void The_menus_dialog_closes_first_so_that_an_answer_can_ask_again()
    {
        var dialog = ConfirmPanelUIManager.Create();
        dialog.OpenPanel("A mod has changed.", () => dialog.OpenPanel("Keep it enabled?"), hideNoButton: true);
        game.Step();
        Assert.False(game.CanClick("No"));

        // The notice asks nothing, so its one button says "OK"; the question after it is answered yes or no.
        game.Click("OK");
        game.AssertSees("Keep it enabled?");
        Assert.True(game.CanClick("Yes"));
        game.Click("No");

        Assert.False(game.Sees("Keep it enabled?"));
    }
}
