namespace Norvane.Tests;

public sealed partial class TestGame
{
    /// <summary>Serves a client and, once the answers are up, gives the one with these words in it.</summary>
    public void ServeAndAnswer(StoreClient client, string words)
    {
        Serve(client);
        HurryUntil(() => Conversation.dialogChoiceBubbles.Exists(bubble => bubble.Node.ActiveSelf));
        Click(Conversation.dialogChoiceBubbles.First(bubble => bubble.Text.Text.Contains(words)));
    }
}
