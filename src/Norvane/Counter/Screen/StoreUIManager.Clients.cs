namespace Norvane.Counter;

// A client's way to the counter and away from it.
public sealed partial class StoreUIManager
{
    const float GreetingDelay = 0.25f;
    const float MorningGreetingDelay = 2;

    public StoreClientMono clientObject = null!;
    public Node clientObjectParent = null!;
    public Vector2 defaultClientPosition;

    /// <summary>The client has arrived and is drawing breath. No trade can be made yet.</summary>
    public bool isAboutToStartMainDialog;

    // Real seconds that a client has to stand at the counter before the player can be said to have seen them. Their
    // first words come a quarter of a second after they arrive, too soon to count: a ring that was meant for the
    // empty counter, after seconds of nobody in sight, lands just then.
    const float SightDelay = 0.75f;

    float clientArrivedAt = float.NegativeInfinity;

    /// <summary>
    /// The client at the counter is plainly there: they have stood a moment. Until then a ring is taken for one meant
    /// for the empty counter, and sends nobody away.
    /// </summary>
    public bool IsClientInSight => State.IsClientPresent() && Time.UnscaledNow - clientArrivedAt >= SightDelay;

    /// <summary>
    /// The client at the counter has had their say: their first words have stood long enough to be read. A second ring
    /// lands just as the next client steps up, and one as someone starts to speak is seldom meant for them: an officer,
    /// or a face off the wanted poster, was gone before the keeper knew who had come. So the bell waits for this.
    /// </summary>
    public bool IsClientHeard =>
        State.CurrentClient switch
        {
            null => false,
            { mainDialogue: null } => IsClientInSight,
            { } client => client.isMainDialogueStarted
                && DialogUIManager.InstanceOrNull?.HasBeenHeard(client.mainDialogue) != false,
        };

    /// <summary>The windows' focus count as the client at the counter was called: what was touched later, came with them.</summary>
    public long FocusAsTheClientCame { get; private set; }

    public void QueueClientArriveAnimation()
    {
        Debug.Log("Arriving");
        FocusAsTheClientCame = PixelWindow.NextFocusStamp();
        State.isClientArrived = State.isClientBeingArrested = State.isHandlingShootout = false;
        State.ClientFlagUp();
        StoreShutterButton.InstanceOrNull?.ClearHespersGiftsForTheClient();
        DisplayClient();
        clientObject.StartApprochingStore();
    }

    public void DisplayClient()
    {
        Debug.Log("Displaying Client");
        clientObject.Node.SetActive(true);
    }

    public void HideClient()
    {
        Debug.Log("Hiding Client");
        clientObject.Node.SetActive(false);
    }

    public void OnNextClientArrived()
    {
        if (State.CurrentClient is not { } client)
        {
            Debug.Log("OnNextClientArrived with no customer, ignoring");
            return;
        }

        client.OnArrival?.Invoke();
        Debug.Log($"{client.identifier} arrived to {client.clientIntent}");
        State.OnCriminalVisit(client);
        State.RefreshCounterItem();
        clientArrivedAt = Time.UnscaledNow;
        isAboutToStartMainDialog = true;
        After(Wait.Seconds(GreetingDelay), () => Greet(client));
        foreach (var item in NorvaneEntry.Instance.backInvinvElement.childItems.ToList())
            item.AddClientItemBuyingFeature();
        if (!SayWhenOnlyTheCaseHasWhatDrewThem(client))
            SayWhatIsLeftOnTheBackCounter(client);
    }

    // The case draws a buyer for what it shows, though the stock has none left: a keeper who had sold the last of it
    // met buyers for it two days running with no word why, and could sell them only the case's own goods. Said beside
    // the case while that buyer stands there and the stock still has none, once their greeting has been read. A lot
    // bought whole and left on the back counter is offered to them, and counts as stock.
    static bool SayWhenOnlyTheCaseHasWhatDrewThem(StoreClient client)
    {
        if (client.attractedType is not { Length: > 0 } type)
            return false;
        var caseGoods = new ShowcaseHelper.ShownAsTheyCame(type);
        if (caseGoods.AnyOutsideTheCase())
            return false;
        var kind = TypeHelper.GetTypeDisplayName(type);
        var caseWindow = NorvaneEntry.Instance.showcaseWindow.outsideBorder.rectangle;
        ReputationUIManager.InstanceOrNull?.NotifyWhileBeside(
            says: () =>
                LocHelper.GetLocalizedUI(
                    caseGoods.AnyOfTheCaseLeft() ? "inte_case_drew_none_in_stock" : "inte_case_drew_none_left",
                    kind
                ),
            holds: () => State.CurrentClient == client && State.IsClientPresent() && !caseGoods.AnyOutsideTheCase(),
            subject: caseWindow,
            beside: caseWindow,
            waitsWhile: () => State.CurrentClient == client && Wares.HasMoreToSay()
        );
        return true;
    }

    /// <summary>For a visitor who was already waiting when the shutter went up.</summary>
    public void RunMorningDialogue() =>
        After(Wait.Seconds(MorningGreetingDelay), () => State.CurrentClient?.StartMainDialogue());

    /// <param name="right">On down the corridor, and not back the way they came.</param>
    public void OnClientStartLeaving(bool right)
    {
        Debug.Log("Leaving");
        if (State.isClientArrived)
            State.ClientFlagUp();
        State.isClientBeingArrested = false;
        // With nobody at the counter the tablet has nothing to show, and it lay, empty, over the calendar and the
        // desk's tools. The next seller's goods or buyer's greeting bring it out again.
        NegociationUIManager.InstanceOrNull?.CloseUI();
        if (!isShot)
        {
            State.isHandlingShootout = false;
            if (isShootingMode)
                ExitShootingMode();
        }
        QueueClientLeaveAnimation(right);
    }

    public void QueueClientLeaveAnimation(bool right)
    {
        if (right)
            clientObject.StartLeavingStoreRight();
        else
            clientObject.StartLeavingStore();
    }

    void Greet(StoreClient client)
    {
        try
        {
            if (!State.IsClientPresent() || client.mainDialogue is not { } greeting)
                return;
            greeting.isMainDialog = true;
            RecorderUIManager.InstanceOrNull?.AddSeperator();
            ModSourceHelper.RecordClientSource(client);
            client.StartMainDialogue();
            State.HandleAutoNegoUIOnGreeting(client);
        }
        finally
        {
            isAboutToStartMainDialog = false;
        }
    }
}
