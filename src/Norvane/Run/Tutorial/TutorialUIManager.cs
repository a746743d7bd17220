using static Norvane.Run.TutorialStage;

namespace Norvane.Run;

/// <summary>Leads the player through the first two days. It only listens: the store tells it what was done.</summary>
public sealed partial class TutorialUIManager : SceneService<TutorialUIManager>
{
    public int tutorialStage = NotStarted;
    public bool closeShutterHintPlayed;
    public bool isSecondDay;
    public int sleepCount;

    /// <summary>The upgrade network was opened by its introduction, which goes on when it is closed.</summary>
    public bool isIntroBrowsingUpgrade;

    private static PlayerStore Store => PlayerStore.Instance;

    private static bool IsOn => Store.tutorialEnable;

    public void TutorialStart()
    {
        if (!IsOn || tutorialStage == Finished)
        {
            CloseAllTutorial();
            return;
        }
        tutorialStage = CloseControls;
        StoreUIManager.Instance.ToggleControlHintOverlay();
    }

    public void CloseAllTutorial()
    {
        foreach (var bubble in Node.Children)
            bubble.SetActive(false);
        tutorialBargain.SetActive(false);
        tutorialBargain2.SetActive(false);
        if (sortMenuHintActive && IsOn && !NorvaneOption.SortMenuDisabled)
            tutorialSortMenu.SetActive(true);
    }

    public void OnHintClosed() => Step(CloseControls, OpenShutter, show: tutorialOpenShutterDoor);

    public void ShutterClicked()
    {
        if (!IsOn)
            return;
        Step(OpenShutter, RingForMentor, hide: tutorialOpenShutterDoor, show: tutorial2);
        isSecondDay |= Step(OpenSecondDay, ServeSecondDay, hide: tutorialOpenShutterDoor);
    }

    // Closing counts once the shutter is on its way down, not at the click: the shutter may ask first, and a keeper who
    // stayed open was sent to bed, or out for the evening, with the store still open.
    private void ShutterComingDown()
    {
        if (!IsOn)
            return;
        Step(CloseShutter, Sleep, hide: tutorialCloseShutterDoor, show: tutorialSleep);
        Step(CloseSecondDay, GoOut, hide: tutorialCloseShutterDoor, show: tutorialAfterhoursActivity);
    }

    public void BellRing()
    {
        CloseBarterTutorial();
        PassTheClipboardHint();
        Step(RingForMentor, FilePage, hide: tutorial2);
        Step(RingForSeller, AwaitSeller, hide: tutorial2);
        Step(RingForBuyer, AwaitBuyer, hide: tutorial2);
        Step(RingForTheRest, ServeTheRest, hide: tutorial2);
    }

    public void OnDrag() => Step(FilePage, QuickTransfer, hide: tutorialDrag, show: tutorialQuickTransfer);

    public void OnMentorDone()
    {
        mentorVisit = Store.currentClientInstance;
        JumpTo(QuickTransfer, tutorialQuickTransfer);
    }

    // A keeper who has filed a page already needs no word on where papers go.
    public void OnControlClick()
    {
        if (Step(QuickTransfer, ReadPage, hide: tutorialQuickTransfer, show: tutorial3))
            tutorial21.SetActive(!IsPageFiled());
    }

    public void OnPageRead()
    {
        if (Step(ReadPage, ReadAnotherPage, hide: tutorial3, show: tutorialDoubleClick))
            tutorial21.SetActive(false);
    }

    public void OnDoubleClick() =>
        Step(ReadAnotherPage, OpenRecorder, hide: tutorialDoubleClick, show: tutorialRecorder);

    public void OnRecorderOpen()
    {
        // A seller rung for before the recorder was opened is talking already: the bell would only send them off.
        var isSellerHere = Store.currentClientInstance is { } here && here != mentorVisit;
        Step(
            OpenRecorder,
            isSellerHere ? AwaitSeller : RingForSeller,
            hide: tutorialRecorder,
            show: isSellerHere ? null : tutorial2
        );
    }

    // A first trader sent off before their last line's deed came round has gone by the time it does: its hints would
    // be for whoever is called next, so the lesson goes on as if the bell had been rung for them.
    private static bool HasTraderGone => Store.currentClientInstance is null;

    public void BuyCustomerArrived()
    {
        if (HasTraderGone)
        {
            JumpTo(AwaitBuyer, show: null);
            return;
        }
        CloseAllTutorial();
        tutorialMultiSelect.SetActive(true);
        JumpTo(WeighPurchase, tutorialBuyDrag);
    }

    private static bool IsAnythingOnTheMat => NorvaneEntry.InstanceOrNull?.backInvinvElement.childItems.Count > 0;

    // The tablet lets the player sell while the buyer is still talking. Told to do what is done, they would wait for
    // a step that never comes; the hint is skipped, and the bell is next.
    private bool soldBeforeAsked;

    public void OnSellArrived()
    {
        if (HasTraderGone)
            JumpTo(ServeTheRest, show: null);
        else if (soldBeforeAsked)
            JumpTo(RingForTheRest, tutorial2);
        // Food laid out while the buyer still talked is what the hint would ask for: the sale is next.
        else if (IsAnythingOnTheMat)
            JumpTo(Sell, show: null);
        else
            JumpTo(WeighSale, tutorialSellDrag);
        soldBeforeAsked = false;
    }

    public void BuyItemDrag()
    {
        Step(WeighPurchase, Buy, hide: tutorialBuyDrag);
        Step(WeighSale, Sell, hide: tutorialSellDrag);
    }

    // A deal is the lesson's purchase only with someone who sells. A seller sent off unbought leaves the lesson at the
    // purchase, and the first sale was taken for it: the hint to sell came after the sale, and the bell's while the
    // buyer still stood there.
    public void BuyDealed()
    {
        if (Store.CurrentClient is { } client && client.IsClientBuying())
        {
            soldBeforeAsked = tutorialStage is >= WeighPurchase and < WeighSale;
            // However the food reached the mat, the hint to lay it there goes with the sale.
            if (tutorialStage is WeighSale)
                tutorialStage = Sell;
            Step(Sell, RingForTheRest, hide: tutorialSellDrag, show: tutorial2);
        }
        else if (Step(Buy, RingForBuyer, show: tutorial2) && !NorvaneOption.SortMenuDisabled)
        {
            sortMenuHintActive = true;
            tutorialSortMenu.SetActive(true);
        }
    }

    public void NoMoreCustomer()
    {
        var isClosed = Store.storeState == PlayerStore.StoreState.CLOSED;
        if (!closeShutterHintPlayed)
        {
            closeShutterHintPlayed = true;
            JumpTo(isClosed ? Sleep : CloseShutter, isClosed ? tutorialSleep : tutorialCloseShutterDoor);
        }
        else if (isSecondDay)
        {
            isSecondDay = false;
            JumpTo(isClosed ? GoOut : CloseSecondDay, isClosed ? tutorialAfterhoursActivity : tutorialCloseShutterDoor);
        }
    }

    public void OnSleep()
    {
        sortMenuHintActive = false;
        CloseAllTutorial();
        if (!IsOn)
            return;
        if (++sleepCount == 1)
        {
            JumpTo(OpenSecondDay, tutorialOpenShutterDoor);
            return;
        }

        // The lesson is over, but the tutorial stays on until the display case has had its hint.
        tutorialStage = Finished;
        Store.tutorialEnable = !displayCaseTutorialPlayed;
    }

    public void OnStoreDoorClicked() => Step(GoOut, ComeHome, hide: tutorialAfterhoursActivity);

    public void OnReturnFromAfterhours() => Step(ComeHome, SleepAgain, show: tutorialSleep);

    public void OnLeaveStore() => tutorialSleep.SetActive(false);

    public void OnArriveStore()
    {
        if (tutorialStage is Sleep or SleepAgain)
            tutorialSleep.SetActive(true);
    }

    public void OnWholesaleCustomerBought()
    {
        transferHintWaitsForHisLine = true;
        JumpTo(UseTransferButton, tutorialTransferButton);
    }

    // Up as the Junker began his line on the button, the hint on it was a second thing to read beside the line: it
    // waits until he has said it, or has gone.
    private bool transferHintWaitsForHisLine;

    public void OnWholesaleLineSaid() => transferHintWaitsForHisLine = false;

    public void OnTransferButtonClicked() => Step(UseTransferButton, TransferButtonUsed, hide: tutorialTransferButton);

    // The lesson waits for neither: the tablet opens by itself, and filing papers is up to the player.
    public void BuyTabletOpened() { }

    // A page is filed once read, as its hint says. Read on the counter and filed, the pages left the hints to read one
    // in the stock and to file it standing over the pages' empty cells: filing one goes on as reading one does, and
    // with no page left in the stock to open, or none there unread, the lesson goes on to the recorder.
    //
    // Filed straight from the counter while she still talked, the pages left the hint to control-click them standing
    // over a counter with none on it: the lesson goes on to the recorder once none is left there.
    public void OnDossierInserted()
    {
        if (tutorialStage is QuickTransfer && !IsPageOnACounter())
        {
            tutorialQuickTransfer.SetActive(false);
            JumpTo(OpenRecorder, tutorialRecorder);
            return;
        }
        if (tutorialStage is not (ReadPage or ReadAnotherPage))
            return;
        if (IsPageInStock() && !AreThePagesInStockRead())
        {
            OnPageRead();
            return;
        }
        foreach (var hint in (Node[])[tutorial3, tutorial21, tutorialDoubleClick])
            hint.SetActive(false);
        JumpTo(OpenRecorder, tutorialRecorder);
    }

    // The pages opened this day, wherever they lay then.
    private readonly HashSet<GameItem> pagesRead = [];

    /// <summary>A page of hers was opened to be read.</summary>
    public void OnPageOpened(GameItem page) => pagesRead.Add(page);

    private bool IsAPageRead() => pagesRead.Count > 0;

    private bool AreThePagesInStockRead() =>
        NorvaneEntry.InstanceOrNull?.invElement.childItems.FindAll(item => item.identifier == "tutorial_page")
            is [_, ..] pages
        && pages.TrueForAll(pagesRead.Contains);

    private static bool IsPageOnACounter() =>
        NorvaneEntry.InstanceOrNull is { } entry
        && (IsPageAmong(entry.frontInvinvElement.childItems) || IsPageAmong(entry.backInvinvElement.childItems));

    private static bool IsPageFiled() =>
        NorvaneEntry.InstanceOrNull?.dossier is { } tray
        && GraphUtils.FindAllChildrenType<GameItem>(tray, IsPage).Count > 0;

    private static bool IsPageAmong(List<GameItem> items) => items.Exists(IsPage);

    private static bool IsPage(GameItem item) => item.identifier == "tutorial_page";

    private static bool IsPageInStock() =>
        NorvaneEntry.InstanceOrNull?.invElement.childItems.Exists(item => item.identifier == "tutorial_page") == true;

    /// <returns>Whether the tutorial was at that step.</returns>
    private bool Step(int from, int to, Node? hide = null, Node? show = null)
    {
        if (tutorialStage != from)
            return false;
        hide?.SetActive(false);
        JumpTo(to, show);
        return true;
    }

    private void JumpTo(int stage, Node? show)
    {
        show?.SetActive(true);
        tutorialStage = stage;
    }
}
