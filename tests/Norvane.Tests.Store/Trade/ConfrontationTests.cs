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

    // Drawn red on the counter and orange under the glass, a pack left the player trusting neither for its colour.
    [Fact]
    public void Every_pack_lies_on_the_counter_in_the_box_colour_that_the_glass_shows()
    {
        using var game = TestGame.OpenStore(seed: 1);
        game.OpenShutter();
        var seen = new HashSet<int>();
        for (var trial = 0; trial < 400 && seen.Count < InsCigaretteHelper.COLOR_COUNT + 1; trial++)
        {
            var pack = trial == 0 ? GenuineCigarette() : FakeCigarette();
            var box = pack.GetTagInt(InsCigaretteHelper.CIGARETTE_BOX);
            if (!seen.Add(box))
                continue;
            game.MeetWith([pack]);
            var drawn = ((GameItemElement)pack).background.image.Sprite?.Name;
            Assert.Equal(box == 0 ? "cig_red" : $"cig_box{box}", drawn);
            game.Dismiss();
        }
        Assert.Equal(InsCigaretteHelper.COLOR_COUNT + 1, seen.Count);
    }
}
