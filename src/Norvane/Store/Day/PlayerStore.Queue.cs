namespace Norvane.Store;

// Calling clients to the counter and sending them away.
public sealed partial class PlayerStore
{
    public int GetClientInQueueCount() => storeClientManager.clientStack.Count;

    public bool IsClientPresent() => currentClientInstance is not null;

    public bool IsClientDimissable() => CurrentClient is { dismissable: true };

    public bool CanDismissCurrentClient() => IsClientDimissable();

    public ClientIntent GetCurrentClientIntent() => CurrentClient?.clientIntent ?? ClientIntent.UNDEFINED;

    public bool CanNextClient() =>
        GetClientInQueueCount() > 0
        && !IsClientShot
        && !isHandlingShootout
        && !isClientBeingArrested
        && !IsClientPresent();

    private static bool IsClientShot => StoreScreen is { isShot: true };

    public void TryCallNextClient()
    {
        if (!CanNextClient())
            return;

        GetNextClient();
        StoreScreen?.QueueClientArriveAnimation();
    }

    public void GetNextClient()
    {
        if (storeClientManager.clientStack is not [var client, ..])
            return;

        ShowAtCounter(client.GetSprite(), client.identifier);
        storeClientManager.clientStack.RemoveAt(0);
        storeClientManager.TrackClientVisit(client);
        RunStats.OnCustomerArrived(client);
        Tablet?.currentNegociatedItem = null;
        currentClientInstance = StoreClientInstance.CreateClientInstance(client);
    }

    /// <summary>Notes a wanted visitor, so that the night can tell whether the player missed one.</summary>
    public void OnCriminalVisit(StoreClient storeClient)
    {
        if (!storeClient.isWanted)
            return;

        // Despite its name, the list holds everyone wanted who has been here: the pools use it not to send them twice.
        storeClientManager.arrestedClients.Add(storeClient.identifier);
        if (storeClient.isStealthWanted)
            return;

        wantedPersonVisitedName = storeClient.realName;
        wantedPersonVisitedId = storeClient.identifier;
        wantedPersonVisitedToday = true;
        (correctReportFileToday, wantedPersonPleadedToday) = (false, false);
    }

    /// <summary>A dismissal that the client gets one chance to talk their way out of.</summary>
    public void TryPlayerDismissCurrentClient(bool callNextWhenPossible = true)
    {
        if (CurrentClient is { tryInterceptDismiss: { } intercept } client)
        {
            client.tryInterceptDismiss = null;
            if (intercept())
                return;
        }
        // Cut short with goods still on the back counter, the word on being cut short took the place of the one on
        // what went with them: both are said.
        List<string> said = [];
        if (CurrentClient is { } leaving && !HasBeenHeard(leaving))
            said.Add(LocHelper.GetLocalizedUIWithName("inte_sent_off_unheard", leaving.displayName));
        else if (CurrentClient is { } speaking && IsStillSpeaking(speaking))
            said.Add(LocHelper.GetLocalizedUIWithName("inte_sent_off_mid_speech", speaking.displayName));
        if (CurrentClient is { } owner && TakenBackFromTheBackCounter() is [_, ..] goods)
            said.Add(
                LocHelper.GetLocalizedUIWithName(
                    "inte_sent_off_with_goods",
                    owner.displayName,
                    string.Join(", ", goods)
                )
            );
        // Sent off while the tablet still asked whether to hand the goods over for what they had, a buyer went with
        // nothing, and the keeper took the sale for made.
        if (CurrentClient is { } buyer && Tablet?.IsAskingOverBudgetOf(buyer) == true)
            said.Add(LocHelper.GetLocalizedUIWithName("inte_sent_off_unsold_over_budget", buyer.displayName));
        if (said.Count > 0)
            StoreScreen?.Notify(string.Join(" ", said));
        DismissCurrentClient(callNextWhenPossible);
    }

    // A client takes their goods back as they go. A caught fake that the keeper had drawn onto the back counter to look
    // at went with them as if it had never been there: what they take from the keeper's side is named.
    private List<string> TakenBackFromTheBackCounter() =>
        [
            .. BackCounter
                .childItems.Where(item => !GeneralHelper.IsItemOwned(item))
                .Select(item => item.GetDisplayName())
                .Distinct(),
        ];

    // A second press of the bell can land just as the next client steps up. Otherwise they would be gone, and the
    // queue one shorter, with nothing on the screen to say who it was.
    private static bool HasBeenHeard(StoreClient client) =>
        client.mainDialogue.hasBeenShown
        && !(
            DialogUIManager.InstanceOrNull is { } talk
            && talk.GetCurrentDialog() == client.mainDialogue
            && talk.clientBubble.IsTyping
        );

    // A supplier rung off halfway through introducing himself took the week's goods he had still to lay out, and
    // nothing said he had been cut short: a client whose own lines have more to come is said to have gone mid-speech.
    // A last line that only holds the floor has nothing left to do once it has been heard: a buyer rung off on it after
    // the deal was said to have been cut short.
    private static bool IsStillSpeaking(StoreClient client)
    {
        if (DialogUIManager.InstanceOrNull is not { } talk || talk.GetCurrentDialog() is not { } line)
            return false;
        for (var said = client.mainDialogue; said is not null; said = said.nextDialogue)
            if (said == line)
                return line.nextDialogue is not null
                    || line.endAction is { } deed
                        && !line.isEndActionExecuted
                        && !(OnlyHoldsTheFloor(deed) && talk.HasBeenHeard(line));
        return false;
    }

    private static bool OnlyHoldsTheFloor(Action deed) =>
        deed.GetInvocationList().All(part => part.Equals(Script.HoldTheFloor));

    /// <summary>
    /// The client goes by their own words, once their business is done or their say is said, and calls nobody after
    /// them: the bell tells the keeper so once they are out of sight, or the empty counter passes for a ring that failed.
    /// </summary>
    public void ClientLeavesOfTheirOwnAccord()
    {
        if (CurrentClient is { } client)
            leftOfTheirOwnAccord = client;
        DismissCurrentClient(callNextWhenPossible: false, right: true, interruptDialog: true);
    }

    public void DismissCurrentClient(bool callNextWhenPossible = true, bool right = true, bool interruptDialog = true)
    {
        if (CurrentClient is not { } client)
            return;

        lastVisitedClient = currentClientInstance;
        if (client.isAug && !IsClientShot)
            AugHelper.OnAugLeftAlive();
        client.OnDismiss?.Invoke();

        currentClientInstance = null;
        dealMakerBargainBonus = 0;
        dealMakerActivatedThisCustomer = false;
        RemoveNotOwnedItemFromTable();
        Entry.RemoveTemporaryClientFeatureFromItems();
        Tablet?.currentNegociatedItem = null;

        StoreScreen?.OnClientStartLeaving(right);
        InspectionUIManager.InstanceOrNull?.CloseConfrontPanel();
        this.callNextWhenPossible = callNextWhenPossible || NorvaneOption.InstanceOrNull is { autoCallNext: true };
        if (interruptDialog)
            CutConversation();
    }

    public void ClientFlagUp()
    {
        lockNextBellFlag++;
        Debug.Log("<color=orange>ClientFlagUp</color>");
    }

    public void ClientFlagDown()
    {
        if (lockNextBellFlag > 0)
        {
            lockNextBellFlag--;
            Debug.Log("<color=green>ClientFlagDown</color>");
            return;
        }
        Debug.LogWarning($"<color=green>ClientFlagDown</color> called at {lockNextBellFlag}, clamping to 0");
        lockNextBellFlag = 0;
    }

    public void LogQueuedClient()
    {
        string line = "";
        foreach (var client in storeClientManager.clientStack)
        {
            if (client is null)
                Debug.Log("A StoreClient is not correctly initialized");
            else if (string.IsNullOrEmpty(client.identifier))
                Debug.Log("A StoreClient do not have a valid ID" + client.displayName);
            else
                line += client.identifier + ", ";
        }
        Debug.Log(line);
    }

    private static void CutConversation()
    {
        Conversation?.InterruptDialog();
        Conversation?.HideChoiceBubble();
    }
}
