namespace Norvane.Tests.Counter;

public class LinePacingTests
{
    [Theory]
    [InlineData("That's me down to small change and a bad knee.", 3)]
    [InlineData("Right.", 1)]
    public void A_line_that_goes_on_by_itself_stays_until_it_can_have_been_read(string line, float readFor)
    {
        using var game = TestGame.OpenStore();
        var client = GameSession.Visitor(line);
        client.mainDialogue.nextDialogue = new Dialogue().SetText("CLIENT", "Anyway.");
        game.Serve(client);
        var bubble = game.Conversation.clientBubble;

        game.WaitUntil(() => !bubble.IsTyping);
        game.Wait(readFor - 0.1f);
        Assert.Equal(line, bubble.textfield.PlainText);
        game.Wait(2);
        Assert.Equal("Anyway.", bubble.textfield.PlainText);
    }

    [Fact]
    public void A_last_line_stays_until_it_can_have_been_read_and_then_goes()
    {
        using var game = TestGame.OpenStore();
        const string Want = "Food, any food, 87 credits' worth. Don't wrap it.";
        game.Serve(GameSession.Visitor(Want));
        var bubble = game.Conversation.clientBubble;

        game.WaitUntil(() => !bubble.IsTyping);
        game.Wait(2.5f);
        Assert.True(bubble.Node.ActiveInHierarchy, "The last line was taken down before it could be read.");
        Assert.Equal(Want, bubble.textfield.PlainText);
        game.Wait(2);
        Assert.False(bubble.Node.ActiveInHierarchy);
    }
}
