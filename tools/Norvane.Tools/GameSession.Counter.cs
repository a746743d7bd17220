namespace Norvane.Tools;

// A day behind the counter, played with the mouse.
public partial class GameSession
{
    private const float FixtureHold = 0.5f;

    public StoreUIManager StoreScreen => StoreUIManager.Instance;

    /// <summary>A client who says one thing and then waits to be sent away.</summary>
    public static StoreClient Visitor(string line = "Just looking.") =>
        new()
        {
            identifier = "visitor",
            displayName = "Visitor",
            spriteName = "maleLower8",
            clientIntent = ClientIntent.DIALOGUE,
            mainDialogue = new Dialogue().SetText("CLIENT", line),
        };

    /// <summary>The morning's report holds the room until it is put away, as a keeper must before the day begins.</summary>
    public void PutTheMorningReportAway()
    {
        if (StoreScreen.backgroundBlocking.ActiveInHierarchy && CanClick("Start the day"))
            Click("Start the day");
    }

    /// <summary>Opens the store and waits until the shutter is up.</summary>
    /// <param name="keepQueue">If not, the day's own clients are sent home, so that only those served by hand come.</param>
    public void OpenShutter(bool keepQueue = true)
    {
        PutTheMorningReportAway();
        Click(StoreShutterButton.Instance);
        if (!keepQueue)
            Store.storeClientManager.clientStack.Clear();
        WaitUntil(() => Store.lockShutterButtonFlag == 0);
    }

    /// <summary>
    /// Rings for the next client and waits until they have walked in, begun to talk and been seen. A ring held for
    /// Hesper's notes unread on the front counter is rung again, as a keeper told of them would: a session that means to
    /// see it held clicks the bell itself.
    /// </summary>
    public void Ring()
    {
        var held = StoreShutterButton.Instance.RingsHeldForHespersNotes;
        Click("Store fixtures/Bell");
        if (StoreShutterButton.Instance.RingsHeldForHespersNotes != held)
        {
            Wait(StoreShutterButton.HeldWordsStand);
            Click("Store fixtures/Bell");
        }
        WaitUntil(() =>
            Store.isClientArrived
            && Store.lockNextBellFlag == 0
            && !StoreScreen.isAboutToStartMainDialog
            && (StoreScreen.IsClientInSight || !Store.IsClientPresent())
        );
    }

    /// <summary>Has this client come next, on a day with nobody else if the store is not open yet.</summary>
    public StoreClient Serve(StoreClient client)
    {
        if (Store.storeState == PlayerStore.StoreState.MORNING)
            OpenShutter(keepQueue: false);
        Store.storeClientManager.clientStack.Insert(0, client);
        Ring();
        return client;
    }

    /// <summary>Sends the client away and waits until they are out of sight.</summary>
    public void Dismiss()
    {
        HoldFixture("Dismiss button");
        WaitUntil(() => Store.lockNextBellFlag == 0);
    }

    /// <summary>Closes the store, on whoever is still waiting too, and waits until the shutter is down.</summary>
    public void CloseShutter()
    {
        Click(StoreShutterButton.Instance);
        if (StoreScreen.closeShutterConfirmationPanel.ActiveSelf)
            Click("Close shutter/yes");
        Wait(StoreShutterButton.Instance.duration + 0.1f);
    }

    /// <summary>Presses a fixture for long enough to mean it.</summary>
    public void HoldFixture(string name) => Hold($"Store fixtures/{name}", FixtureHold);
}
