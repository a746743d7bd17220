namespace Norvane.Tools;

// Listening, phoning and going to bed.
public partial class GameSession
{
    public DialogUIManager Conversation => DialogUIManager.Instance;

    /// <summary>Goes to bed in a closed store, ends the day, and waits for the night to pass.</summary>
    public void Sleep()
    {
        PutTheMorningReportAway();
        Click("Store fixtures/Bed");
        Click("End Day");
        WaitUntil(() => !StoreScreen.blackscreen.Node.ActiveSelf);
    }

    /// <summary>Picks up the phone and dials, then waits until somebody speaks or the call has failed.</summary>
    public void Dial(long number)
    {
        var phone = PhoneUIManager.Instance;
        if (!phone.phonePanel.ActiveSelf)
            Click("Store fixtures/Telephone");
        foreach (var digit in $"{number}")
            Click($"Phone panel/Key {digit}");
        WaitUntil(() => phone.isCalling);
        WaitUntil(() => phone.isTalking || phone.currentNumber == 0);
    }

    /// <summary>Hurries a conversation along with the advance key until the condition holds.</summary>
    public void HurryUntil(Func<bool> condition) =>
        WaitUntil(() =>
        {
            if (!condition())
                Press(Key.Space);
            return condition();
        });
}
