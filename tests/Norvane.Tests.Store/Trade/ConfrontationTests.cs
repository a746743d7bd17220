using static Norvane.Loot.PreBuiltItemHelper;

namespace Norvane.Tests.Trade;

public sealed class ConfrontationTests
{
    [Fact]
    public void Confronting_a_seller_puts_the_guide_down_so_that_their_answer_is_seen()
    {
        using var game = TestGame.OpenStore(seed: 1);
        game.OpenShutter();
        var pack = FakeCigaretteStory();
        game.MeetWith([pack]);
        PaperUIManager.Instance.OpenCigaretteGuide();
        game.Inspect(pack);

        game.Click("Seal");
        game.Click("Confront");
        game.Step(2);

        Assert.False(PaperUIManager.Instance.IsReading);
        // Put down without a word, the open sheets seemed lost.
        game.AssertSees("Your open papers were put down, so that the seller's answer shows.");
        game.WaitUntil(() => game.Conversation.clientBubble.Node.ActiveInHierarchy, timeout: 3);
        Assert.True(game.Conversation.IsTalkSeen);
    }

    // In the top right corner the guide lay over the shutter and the security button, which the player may need while
    // comparing: a fake's seller may be one to report.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_guide_beside_the_magnifier_leaves_the_shutter_the_security_button_and_the_bell_in_view(int w, int h)
    {
        using var game = TestGame.OpenStore(seed: 1);
        game.Resize(w, h);
        game.OpenShutter();
        var pack = FakeCigaretteStory();
        game.MeetWith([pack]);
        game.Inspect(pack);

        PaperUIManager.Instance.OpenCigaretteGuide();
        game.Step(2);

        var guide = ScreenArea.Of(PaperUIManager.Instance.cigaretteGuidePanel);
        var lens = ScreenArea.Of(InspectionUIManager.Instance.panel);
        Assert.True(ScreenArea.IsOnScreen(guide), $"The guide at {guide} leaves the screen.");
        Assert.False(guide.Overlaps(lens), $"The guide at {guide} lies over the magnifier at {lens}.");
        foreach (var control in KeepClear.Controls.Append(game.Find("Store fixtures/Bell")))
            Assert.False(
                guide.Overlaps(ScreenArea.Of(control)),
                $"The guide at {guide} lies over {control.Name} at {ScreenArea.Of(control)}."
            );
    }
}
