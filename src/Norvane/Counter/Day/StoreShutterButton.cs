namespace Norvane.Counter;

/// <summary>Opens the store in the morning and closes it at night.</summary>
public sealed partial class StoreShutterButton : StoreFixture
{
    const float ClankLead = 0.2f;

    public static StoreShutterButton Instance => StoreRoom.Instance.ShutterButton;
    public static StoreShutterButton? InstanceOrNull => StoreRoom.InstanceOrNull?.ShutterButton;

    static bool IsLocked => State.lockShutterButtonFlag > 0;

    public override bool IsTooltipEnabled() => !State.cinematicMode;

    public override string GetTooltip() =>
        IsEvening ? LocHelper.GetLocalizedUI("inte_shutter_ended")
        : IsLocked || IsOpen && AreOfficersAbout ? LocHelper.GetLocalizedUI("inte_shutter_please_wait")
        : IsMorning ? LocHelper.GetLocalizedUI("inte_shutter_start")
        : State.CanEndDay() ? Dismissing()
        : WhoKeepsItUp();

    // The shutter comes down on whoever is at the counter, in the middle of their talk if need be: a buyer still on
    // her closing lines was sent off with "Hey! I wasn't finished." after the sale, with no word beforehand.
    static string Dismissing()
    {
        var said = LocHelper.GetLocalizedUI("inte_shutter_dismiss");
        return State.CurrentClient is { } client
            ? $"{said} {LocHelper.GetLocalizedUIWithName("inte_shutter_dismiss_client", client.displayName)}"
            : said;
    }

    // With a long queue the player cannot tell which client it is: the words count the rings that bring them in, and
    // how many must be seen, since the same words coming back after the first read as the first again. "Someone" to be
    // brought in by four rings read as four clicks: they say how many come first, each to be heard out. Counted and
    // not named, the one who kept it up was still a guess: they are named. With two of them far apart, the rings
    // that brought in the first were taken for those that brought in both: the last one's rings are said too.
    static string WhoKeepsItUp()
    {
        if (State.CurrentClient is { dismissable: false })
            return LocHelper.GetLocalizedUI("inte_shutter_cant_counter");
        var queue = State.storeClientManager.clientStack;
        var ahead = queue.FindIndex(client => !client.dismissable);
        var last = queue.FindLastIndex(client => !client.dismissable);
        var staying = queue
            .Where(client => !client.dismissable)
            .Select(client => LocHelper.NameInSentence(client.displayName))
            .ToList();
        return ahead < 0
            ? LocHelper.GetLocalizedUI("inte_shutter_cant")
            : LocHelper.GetLocalizedUI(
                "inte_shutter_cant_queue",
                ahead + 1,
                staying.Count,
                ahead,
                NamedTogether(staying),
                last + 1
            );
    }

    public override void OnClick()
    {
        Tutorial?.ShutterClicked();
        if (IsLocked || AreOfficersAbout)
            SayWhyNot(GetTooltip());
        else if (IsMorning && State.CanStartDay())
            OpenShutter();
        else if (IsOpen && (State.CanEndDay() || State.devMode))
            CloseShutter();
        else if (IsOpen)
        {
            if (IsTheClientOnTheirLastWord())
                DialogUIManager.Instance.FinishConversationNow();
            if (State.CanEndDay())
                CloseShutter();
            else
                SayWhyNot(GetTooltip());
        }
    }

    // The arrest goes on until the officers have gone, their report laid as they go: shut while they walked off, the
    // shop was closed first and the report laid on the counter after the close question, which never named it.
    static bool AreOfficersAbout =>
        IsSecurityVisiting || Scene.secObject.Node.ActiveSelf || Scene.secObject2.Node.ActiveSelf;

    // The line on show, typed out in full, ends the talk, and nobody in the queue has to be seen: heard out already,
    // the client keeps the shutter up only until the key is pressed, and a click on the shutter is as good as the key.
    static bool IsTheClientOnTheirLastWord() =>
        DialogUIManager.InstanceOrNull is { isEndPending: true } talk
        && talk.GetCurrentDialog() is not null
        && State.storeClientManager.clientStack.TrueForAll(client => client.dismissable);

    public void OpenShutter()
    {
        State.OnShutterOpened();
        State.OpenShutter();
        ToggleShutterDoor();
        State.lockShutterButtonFlag++;

        // On the scene's clock, which keeps running when the player has stepped out and the fixtures are off.
        Scene.After(Wait.Seconds(duration), () =>
        {
            State.lockShutterButtonFlag--;
            blockerMaskObject.SetActive(isClosed);
        });
        OnShutterDoorOpenMorning();
        NorvaneEntry.ShowFrontArea();
        State.OnLateShutterOpen();
        NorvaneEntry.Instance.Validate(force: true);
    }

    // The keeper's things left on the front counter went down with the shutter and were gone by morning, on a click
    // that could not be known to be the last: the shutter asks, as it does over a queue, on every click while they lie
    // there. Hesper's things go into the stock as it shuts: only those it has no room for are asked over.
    public void CloseShutter()
    {
        if (State.GetClientInQueueCount() > 0 || OwnGoodsThatWalk().Count > 0)
            ShowConfirmCloseUI();
        else
            EndAndClose();
    }

    public void ShowConfirmCloseUI()
    {
        // "People are still waiting" named no number, for one client as for ten: it counts them as the queue display does.
        var waiting = State.GetClientInQueueCount();
        var goods = OwnGoodsThatWalk();
        List<string> words = [];
        if (waiting > 0)
            words.Add(LocHelper.GetLocalizedUI("store_close_early", waiting));
        if (goods.Count > 0)
            words.Add(LocHelper.GetLocalizedUI("store_close_own_goods", GeneralHelper.CountedNames(goods)));
        closeQuestion?.Text = string.Join(" ", words);
        Scene.closeShutterConfirmationPanel.SetActive(true);
        PaperPanelFocusStamp.BumpPanel(Scene.closeShutterConfirmationPanel);
    }

    List<GameItem> OwnGoodsThatWalk()
    {
        if (NorvaneEntry.InstanceOrNull?.OwnGoodsThatWalkOvernight() is not [_, ..] walking)
            return [];
        var noRoom = HespersGiftsWithNoRoom();
        return [.. walking.Where(item => !IsHespersGift(item) || noRoom.Contains(item))];
    }

    public void EndAndClose()
    {
        ModHook.FireOnShutterClosedEarly();
        State.visitLeftTonight = 1;
        Scene.closeShutterConfirmationPanel.SetActive(false);
        // Put in at the first click, they were in the stock for a keeper who was asked, and stayed open; and their word
        // stood behind the question, unseen.
        var hersStocked = StockHespersGiftsAtClosing();
        State.RemoveNotOwnedItemFromTable();
        Tutorial?.OnShutterClosed();

        // Only the night lifts this lock.
        State.lockShutterButtonFlag++;
        State.healthData.wentToAfterhoursLastNight = false;
        CutConversationShort(hersStocked);

        // Trade is over once the shutter starts down; an open tablet would sit over the door for the evening.
        NegociationUIManager.InstanceOrNull?.CloseUI();
        State.EndDay();
        ToggleShutterDoor();

        var straggler = State.currentClientInstance;
        Scene.After(Wait.Seconds(duration), HideLedge);
        // What they say as it comes down is said to the shutter: once it is down, they and their words are gone.
        Scene.After(Wait.Seconds(duration), () => SeeOff(straggler));
        After(Wait.Seconds(duration - ClankLead), audioSourceShutterClosed.Play);
        ModHook.FireOnShutterClosedLate();
    }

    private Label? closeQuestion;

    internal Node BuildConfirmation(Node parent)
    {
        var panel = parent.AddBackdrop("Close shutter");
        var question = QuestionBox.Build(panel, Skin.Game);
        closeQuestion = question.Body;
        question.YesText.Localized("UI", "store_close_early_yes");
        question.NoText.Localized("UI", "store_close_early_no");
        question.Yes.Clicked += EndAndClose;
        question.No.Clicked += () => panel.SetActive(false);
        panel.SetActive(false);
        return panel.Add(new StoreUI { isPaperUI = true }).Node;
    }

    static void CutConversationShort(string? hersStocked)
    {
        var conversation = DialogUIManager.Instance;
        conversation.InterruptDialog();
        conversation.HideChoiceBubble();
        if (State.CurrentClient is not { } client)
        {
            if (hersStocked is not null)
            {
                ReputationUIManager.InstanceOrNull?.Notify(hersStocked);
                ReputationUIManager.InstanceOrNull?.AnswersTheClick();
            }
            return;
        }
        conversation.StartDialogue(StoreClientDialogList.CreateShutterDownClose(client.displayName), false);
        // Their parting words go down with the shutter: the notice, which stays up, says what became of them, and of
        // Hesper's things put away with it.
        var closedOn = LocHelper.GetLocalizedUIWithName("store_closed_on_client", client.displayName);
        Scene.Notify(hersStocked is null ? closedOn : $"{closedOn} {hersStocked}");
    }

    // A quick sleeper may have opened up again by now.
    static void HideLedge()
    {
        if (!IsOpen && State.playerLocation == PlayerStore.PlayerLocation.IN_STORE)
            NorvaneEntry.HideFrontArea();
    }

    static void SeeOff(StoreClientInstance? straggler)
    {
        if (straggler is null || straggler != State.currentClientInstance)
            return;
        Scene.HideClient();
        var inStore = State.playerLocation == PlayerStore.PlayerLocation.IN_STORE;
        State.DismissCurrentClient(callNextWhenPossible: false, right: true, interruptDialog: inStore);
        Scene.clientObject.FinishLeaving();
    }
}
