using Norvane.Tests.Store;

namespace Norvane.Tests.Clients;

/// <summary>An emptied store, and the means to hear a client out and answer them.</summary>
public abstract class VisitTest : StoreTest
{
    protected static List<string> OnOffer => [.. StoreClientInstance.GoodsOnOffer().Select(item => item.identifier)];

    protected static string Ending => GameOverUIManager.Instance.endingId;

    /// <summary>Runs the actions of the client's lines, without the walk or the talk.</summary>
    protected static void LayOut(StoreClient client)
    {
        Store.RemoveNotOwnedItemFromTable();
        Store.currentClientInstance = StoreClientInstance.CreateClientInstance(client);
        foreach (var line in client.mainDialogue.Lines())
        {
            line.startAction?.Invoke();
            line.ExecuteEndAction();
        }
    }

    /// <summary>Listens until a question is asked, and gives what the answers say.</summary>
    protected List<string> AwaitQuestion()
    {
        Game.HurryUntil(() => Game.Conversation.dialogChoiceBubbles.Exists(bubble => bubble.Node.ActiveSelf));
        return Game.Conversation.GetCurrentDialog()!.choices.ConvertAll(choice => choice.target!.plainText!);
    }

    /// <summary>Gives the answer that has these words in it, and listens until the visit or the run is over.</summary>
    protected void Answer(string words)
    {
        Game.Click(AwaitQuestion().Single(answer => answer.Contains(words)));
        AwaitEnd();
    }

    protected void AwaitEnd() =>
        Game.HurryUntil(() => Ending != "" || (!Store.IsClientPresent() && Store.lockNextBellFlag == 0));
}
