namespace Norvane.Counter;

// Security's visits: for a client who was reported, for one who fled, and for one who was shot.
public sealed partial class StoreUIManager
{
    /// <summary>The officer who does the talking. The other only walks along.</summary>
    public const string LeadOfficer = "SEC";

    public GenericClientMono secObject = null!;
    public GenericClientMono secObject2 = null!;

    /// <summary>The officers are coming for an augmented client who has already left.</summary>
    public bool isReportedAug;

    /// <summary>Whether either officer is in the room, coming, talking or going.</summary>
    public bool AreOfficersAbout => secObject.Node.ActiveSelf || secObject2.Node.ActiveSelf;

    public void StartArrestSequence(float delayBeforeSecArrive = 0)
    {
        State.isClientBeingArrested = true;
        LockBellForVisit();
        if (delayBeforeSecArrive > 0)
            After(Wait.Seconds(delayBeforeSecArrive), SendBothOfficers);
        else
            SendBothOfficers();
    }

    public void StartShootoutSequence()
    {
        State.isHandlingShootout = true;
        LockBellForVisit();
        secObject.StartArrive();
    }

    public void OnGenericArrived(string id)
    {
        if (id != LeadOfficer)
            return;

        // Trade is over once security stands at the counter, and the officer speaks on the left wall, where an open
        // tablet lay over his words while the visit waited on them.
        NegociationUIManager.InstanceOrNull?.CloseUI();
        if (State.isHandlingShootout)
            JudgeShooting();
        else if (isReportedAug)
            WarnAboutAugs();
        else if (State.CurrentClient is not null)
            // The client has their say before the officers speak: the alarm's words, typed slowly, went mid-word.
            After(Wait.Until(() => !Conversation.IsSayingALine), ArrestWhoeverIsThere);
        else
            ArrestWhoeverIsThere();
    }

    void ArrestWhoeverIsThere()
    {
        if (State.CurrentClient is { } client)
            Arrest(client);
        else
        {
            Debug.Log("No customer found during arrest!");
            StartLeaveSec();
        }
    }

    // In this order: sending the officers away forgets the shot, and a shot aug would count as left alive.
    public void OnArrestDialoguePlayed()
    {
        State.DismissCurrentClient(callNextWhenPossible: false, right: false, interruptDialog: true);
        StartLeaveSec();
    }

    public void StartLeaveSec()
    {
        Debug.Log(
            $"[StoreUIManager] StartLeaveSec arrested={State.isClientBeingArrested} "
                + $"shootout={State.isHandlingShootout} client={State.CurrentClient?.identifier ?? "none"}"
        );
        ForgetShooting();
        secObject.StartLeave();
        secObject2.StartLeave();
    }

    public void OnGenericLeft(string id)
    {
        if (id != LeadOfficer)
            return;

        State.ClientFlagDown();
        State.ClientFlagDown();
        StoreGlass.OpenGlassDoor();
        if (State.onSecAlarmLeftAction is not { } outcome)
            return;

        Debug.Log("Executing onSecAlarmLeftAction");
        State.onSecAlarmLeftAction = null;
        outcome();
    }

    /// <summary>Ends a visit that was somehow still going on at bedtime.</summary>
    public void ClearArrestState()
    {
        if (!State.isClientBeingArrested && !AreOfficersAbout && !StoreGlass.IsClosed)
            return;

        Debug.Log("<color=red>Arrest state leaked into the night, clearing it</color>");
        State.isClientBeingArrested = isReportedAug = false;
        State.onSecAlarmLeftAction = null;
        ForgetShooting();
        secObject.Vanish();
        secObject2.Vanish();
        StoreGlass.OpenGlassDoor();
        State.lockNextBellFlag = 0;
    }

    static void LockBellForVisit()
    {
        State.ClientFlagUp();
        State.ClientFlagUp();
    }

    static void JudgeShooting()
    {
        Conversation.isSecMonologuePlaying = true;
        Conversation.StartDialogue(StoreClientDialogList.SecShootoutDialog(AugHelper.GetShootResult()), false);
    }

    static void Arrest(StoreClient client)
    {
        var wanted = client.IsWanted();
        Conversation.InterruptDialog();
        Conversation.HideChoiceBubble();
        Debug.Log("Starting Arrest Dialogue");
        var lines = client.customOnArrestDialogue
            ?? (
                wanted ? StoreClientDialogList.ClientArrestDialogCriminal() : StoreClientDialogList.ClientArrestDialog()
            );
        Conversation.StartDialogue(lines, forcedStart: false);
    }

    void SendBothOfficers()
    {
        secObject.StartArrive();
        secObject2.StartArrive();
    }

    void WarnAboutAugs()
    {
        isReportedAug = false;
        Conversation.isSecMonologuePlaying = true;
        if (Conversation.StartDialogue(StoreClientDialogList.SecAugDialog(), forcedStart: true))
            return;

        Debug.Log("Sec aug monologue refused, leaving immediately");
        StartLeaveSec();
        State.isClientBeingArrested = false;
    }

    void ForgetShooting()
    {
        (isShot, shotClientInstance) = (false, null);
        State.isHandlingShootout = Conversation.isSecMonologuePlaying = false;
    }
}
