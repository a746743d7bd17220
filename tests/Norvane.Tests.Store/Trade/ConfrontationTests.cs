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
        game.WaitUntil(() => game.Conversation.clientBubble.Node.ActiveInHierarchy, timeout: 3);
        Assert.True(game.Conversation.IsTalkSeen);
    }
}
