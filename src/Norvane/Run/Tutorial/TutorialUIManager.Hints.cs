namespace Norvane.Run;

// Hints that come when their moment does, whatever step the lesson is at.
public sealed partial class TutorialUIManager
{
    private const int DisplayCaseDay = 6;

    public bool nightlyServicePlayed;
    public bool displayCaseTutorialPlayed;
    public bool advanceDialogHintArmed;

    /// <summary>The hint about sorting outlasts the others, until the player sorts or sleeps.</summary>
    public bool sortMenuHintActive;

    /// <summary>The mentor's first visit, during which the page hints come.</summary>
    private StoreClientInstance? mentorVisit;

    private static bool IsBargainLessonDue => IsOn && !Store.bargainTutorialPlayed;

    public void OnDayBegin()
    {
        if (!IsOn || StoreStation.Instance.dayCounter != DisplayCaseDay || displayCaseTutorialPlayed)
            return;
        displayCaseTutorialPlayed = true;
        // Hesper's lesson on the case comes the day before: a case filled already goes on to what it brings, unless
        // the keeper has read the clipboard already.
        var filled = NorvaneEntry.InstanceOrNull?.showcaseElement.childItems.Count > 0;
        if (!filled)
            tutorialDisplayCase.SetActive(true);
        else if (!clienteleRead)
            tutorialClienteleUI.SetActive(true);
    }

    // Opened before its hint was due, the clipboard needs no hint to be opened.
    private bool clienteleRead;

    public void OnItemAddedToDisplayCase()
    {
        if (!IsOn || !tutorialDisplayCase.ActiveSelf)
            return;
        tutorialDisplayCase.SetActive(false);
        tutorialClienteleUI.SetActive(true);
    }

    // Rings for a client while the clipboard's hint stood between clients.
    private int clienteleHintRungPast;

    // Left up until the clipboard was opened, it came back between clients through three of them, long after the
    // morning it spoke of: the second time the keeper rings past it for a client, it has been read and let be.
    private void PassTheClipboardHint()
    {
        if (tutorialClienteleUI.ActiveSelf && !Store.IsClientPresent() && ++clienteleHintRungPast >= 2)
            tutorialClienteleUI.SetActive(false);
    }

    public void OnClienteleUIOpened()
    {
        clienteleRead = true;
        HideIfOn(tutorialClienteleUI);
    }

    public void OnEndOfDayOpen()
    {
        if (!IsOn || nightlyServicePlayed || EndOfDayUIManager.InstanceOrNull is not { HasToggleableService: true })
            return;
        ShowOnTablet(tutorialNightlyService, EndOfDayTablet, nightlyServiceHintPlacement);
        nightlyServicePlayed = true;
    }

    public void DisableNightlyServiceTutorial() => tutorialNightlyService.SetActive(false);

    public void OnBargainTutorialCustomerArrived()
    {
        if (!IsBargainLessonDue)
            return;
        if (StartingPerk.IsAwfulNegotiator())
            FinishBargainLesson();
        else
            ShowOnTablet(tutorialBargain, NegotiationTablet, bargainHintPlacement);
    }

    public void OnBargainUIOpened()
    {
        if (!IsBargainLessonDue)
            return;
        tutorialBargain.SetActive(false);
        ShowOnTablet(tutorialBargain2, NegotiationTablet, bargain2HintPlacement);
        FinishBargainLesson();
    }

    public void OnBargainUIClosed() => HideIfOn(tutorialBargain2);

    public void OnReputationTutorialOpened()
    {
        HideIfOn(tutorialReputation);
        HideIfOn(tutorialBargain2);
    }

    public void OnBarterTutorialStart() => tutorialBarter.SetActive(true);

    public void CloseBarterTutorial() => tutorialBarter.SetActive(false);

    public void OnLunArrived() => CloseAllTutorial();

    public void OnTutorialCustomerArrived() => CloseAllTutorial();

    /// <summary>
    /// The first seller's or buyer's hints go with them. The bell's stays: sent off with the button, nobody comes by
    /// themselves, and the queue waited with nothing on the screen to say why.
    /// </summary>
    public void OnFirstTraderLeft()
    {
        var ringNext = tutorial2.ActiveSelf;
        CloseAllTutorial();
        tutorial2.SetActive(ringNext);
    }

    public void OnInventorySorted()
    {
        sortMenuHintActive = false;
        tutorialSortMenu.SetActive(false);
    }

    // Tidying and the display case are worth a word while clients keep coming; once the shutter is down they would only
    // sit over the evening.
    public void OnShutterClosed()
    {
        ShutterComingDown();
        OnInventorySorted();
        HideIfOn(tutorialDisplayCase);
    }

    public void OnMultiSelect() => tutorialMultiSelect.SetActive(false);

    public void ArmAdvanceDialogHint() => advanceDialogHintArmed = true;

    public void ShowAdvanceDialogHintIfArmed()
    {
        if (advanceDialogHintArmed && NorvaneOption.InstanceOrNull is { autoNextDialog: false })
            tutorialAdvanceDialog.SetActive(true);
    }

    public void DismissAdvanceDialogHint()
    {
        advanceDialogHintArmed = false;
        tutorialAdvanceDialog.SetActive(false);
    }

    private static void HideIfOn(Node bubble)
    {
        if (IsOn)
            bubble.SetActive(false);
    }

    private void FinishBargainLesson()
    {
        Store.bargainTutorialPlayed = true;
        tutorialReputation.SetActive(true);
    }
}
