using static Norvane.Run.TutorialHint;

namespace Norvane.Run;

// Every bubble, and the spot of the room that it points at.
public sealed partial class TutorialUIManager
{
    private const float BargainKeyMiddle = TabletStyle.CONTROL_BARGAIN_X + TabletStyle.CONTROL_SIZE / 2;
    private const float BargainKeyBottom = TabletStyle.CONTROL_Y + TabletStyle.CONTROL_SIZE;
    private const float BargainPanelEnd = TabletStyle.TABLET_OPEN_EDGE + TabletStyle.BARGAIN_W;

    // Beside the back counter; below it the bubble would hide the stock that a swap is taken from. Where the bell is
    // in the way, it swings round to another side.
    private static readonly Vector2 BesideTheMat = new(634, 296);

    // Low on the button's side, so that the words painted on the closed shutter stay in view.
    private static readonly Vector2 ShutterButtonSide = new(676, 172);
    private static readonly Vector2 BesideTheBell = new(634, 300);
    private static readonly Vector2 BesideTheStock = new(287, 375);
    public readonly Node tutorialOpenShutterDoor;
    public readonly Node tutorial2;
    public readonly Node tutorial3;
    public readonly Node tutorial21;
    public readonly Node tutorialCloseShutterDoor;
    public readonly Node tutorialDoubleClick;
    public readonly Node tutorialDrag;
    public readonly Node tutorialQuickTransfer;
    public readonly Node tutorialRecorder;
    public readonly Node tutorialBuyDrag;
    public readonly Node tutorialSellDrag;
    public readonly Node tutorialSleep;
    public readonly Node tutorialTransferButton;
    public readonly Node tutorialBarter;
    public readonly Node tutorialNightlyService;
    public readonly Node tutorialAfterhoursActivity;
    public readonly Node tutorialDisplayCase;
    public readonly Node tutorialClienteleUI;
    public readonly Node tutorialBargain;
    public readonly Node tutorialBargain2;
    public readonly Node tutorialReputation;
    public readonly Node tutorialAdvanceDialog;
    public readonly Node tutorialMultiSelect;
    public readonly Node tutorialSortMenu;

    private TutorialUIManager(Node node)
    {
        // Beside the shutter's own face, clear of the alarm button and of the papers' bubble.
        tutorialOpenShutterDoor = Hint("Open shutter", Pointing.Right, ShutterButtonSide, () =>
            Text("tutorial_open_shutter")
        );
        // From the back counter's end, which is bare between clients: above the bell it would hide the computer.
        tutorial2 = Hint("Ring bell", Pointing.Right, BesideTheBell, () => Text("tutorial_ring_bell"));
        // From beside the stock's first cells, over the bin: the pages it speaks of lie in those cells.
        tutorial3 = Hint("Open page", Pointing.Right, BesideTheStock, () => Text("tutorial_open_page"), about: Stock);
        // From above the folder, leaning right of the alarm button: to its left stands the computer, under it the phone.
        tutorial21 = Hint("Dossier", Pointing.Down, new(790, 196), () => Text("tutorial_dossier"), about: PapersFolder);
        // Hesper's gifts may still lie on the front counter, which the night clears of everything.
        tutorialCloseShutterDoor = Hint(
            "Close shutter",
            Pointing.Right,
            ShutterButtonSide,
            () => Text(AreOwnGoodsOnTheFrontCounter() ? "tutorial_close_shutter_counter" : "tutorial_close_shutter"),
            about: () => AreOwnGoodsOnTheFrontCounter() ? FrontCounter() : []
        );
        tutorialDoubleClick = Hint(
            "Double click",
            Pointing.Right,
            BesideTheStock,
            () => Text("tutorial_double_click"),
            about: Stock
        );
        tutorialDrag = Hint("Drag page", Pointing.Right, new(334, 226), () => Text("tutorial_drag_page"));
        // Beside the pages on the counter it lay over the foot of the display case, and the goods on sale there.
        tutorialQuickTransfer = Hint(
            "Quick transfer",
            Pointing.Right,
            new(334, 226),
            () => Text("tutorial_quick_transfer", KeyOf(KeyBindHelper.QUICK_MOVE_INVENTORY)),
            about: GoodsOnTheFrontCounter
        );
        tutorialRecorder = Hint(
            "Recorder",
            Pointing.Up,
            new(752, 330),
            () => Text("tutorial_recorder"),
            about: TheRecorder
        );
        // A page read over the recorder, opened as the hint came up, lay under it: the page hides what it points at.
        tutorialRecorder.Get<FloatingNote>()!.aboutTheRoom = true;
        // Under the mat's far end, over the stock's edge, where the bell and the send-off button stay in view, and off
        // what the stock holds: Hesper's pages, just read, lie there after the starting goods.
        tutorialBuyDrag = Hint("Buy drag", Pointing.Up, new(615, 329), () => Text("tutorial_buy_drag"), MatAndStock);
        tutorialBuyDrag.Get<FloatingNote>()!.aboutAtLeast = MatAndOpenGoods;
        tutorialSellDrag = Hint("Sell drag", Pointing.Down, new(480, 268), () => Text("tutorial_sell_drag"));
        tutorialSleep = Hint("Sleep", Pointing.Down, new(830, 436), () => Text("tutorial_sleep"));
        // Hung over the bin, its arrow slanting up between the newspaper and the stock to the button's lower corner:
        // the button lies between the newspaper, the counters and the stock, and under it the bubble hid the stock
        // that the lot goes into.
        tutorialTransferButton = Hint(
            "Transfer button",
            Pointing.Up,
            new(296, 328),
            () => Text("tutorial_transfer_button"),
            about: TransferButtonCountersAndStock
        );
        TutorialHint.SlantFirst(tutorialTransferButton);
        // It is up until the button is used, and a lot put away by hand left it standing through the next clients over
        // the bin and the stock: it waits while the button has nothing to move.
        tutorialTransferButton.Get<FloatingNote>()!.heldBack = () =>
            IsAway() || IsNothingForTheButtonToMove() || (transferHintWaitsForHisLine && IsSomeoneAtTheCounter());
        tutorialBarter = Hint("Barter", Pointing.Left, BesideTheMat, () => Text("tutorial_barter"));
        tutorialNightlyService = Hint("Nightly service", Pointing.Right, Vector2.Zero, () =>
            Text("tutorial_nightly_service")
        );
        tutorialAfterhoursActivity = Hint("Afterhours", Pointing.Left, new(58, 228), () => Text("tutorial_afterhours"));
        // From beyond the case, even grown to its largest, over the shutter: below it the desk's tools keep it off, and it
        // rose over the case.
        tutorialDisplayCase = Hint("Display case", Pointing.Left, new(286, 168), () => Text("tutorial_display_case"));
        tutorialClienteleUI = Hint("Clientele", Pointing.Left, new(280, 72), () => Text("tutorial_clientele"));
        // Giving way to a notice at the top, it went over the clipboard it asks to be clicked and the calendar beside it.
        tutorialClienteleUI.Get<FloatingNote>()!.about = ClipboardAndCalendar;
        tutorialBargain = Hint("Bargain", Pointing.Up, Vector2.Zero, () => Text("tutorial_bargain"));
        tutorialBargain2 = Hint("Bargain2", Pointing.Left, Vector2.Zero, () => Text("tutorial_bargain2"));
        // Under the sign, so that the calendar stays in view.
        tutorialReputation = Hint("Reputation", Pointing.Up, new(97, 114), () => Text("tutorial_reputation"));
        // From under the corridor's ceiling down at the speaker's head: over the bubble's top it hid the till, which a
        // new keeper reads after every deal, and the queue beside it.
        tutorialAdvanceDialog = Hint("Advance dialogue", Pointing.Down, new(470, 68), () =>
            Text("tutorial_advance_dialogue", KeyOf(KeyBindHelper.ADVANCE_DIALOGUE))
        );
        // Over the hatch's near side, down at the counter: the goods and the spot beside them in view, the mat below
        // them free for the hint shown with it, which asks for the goods to be dragged onto it, and the far side of
        // the hatch left to the seller's lines, where it took the place of the last of them.
        tutorialMultiSelect = Hint(
            "Multi select",
            Pointing.Down,
            new(386, 190),
            () => Text("tutorial_multi_select"),
            about: CountersAndMat
        );
        // It may stay up for several clients, so it hangs off the stock's right side, over the wall by the bed, and
        // not over the bin and the storage crate, which the player keeps using meanwhile.
        // It asks the player to point at the stock: with the Papers Tray open in its place, it stood over the stock's
        // top-right cells.
        tutorialSortMenu = Hint("Sort menu", Pointing.Left, new(674, 396), SortMenuWords, about: Stock);
        foreach (
            var hint in (Node[])
                [tutorialAfterhoursActivity, tutorialDisplayCase, tutorialClienteleUI, tutorialReputation]
        )
            hint.Get<FloatingNote>()!.heldBack = () => IsAway() || IsTabletOpen();
        // From beside the clipboard it reaches over the hatch, and it may stay up for several clients: it comes out
        // between them, so as not to hide the face of the one being served.
        tutorialClienteleUI.Get<FloatingNote>()!.heldBack = () => IsAway() || IsTabletOpen() || IsSomeoneAtTheCounter();
        // The first seller's two hints came with his line, three bubbles at once, and the band selection's stood over
        // his chest: it waits until the first good has been dragged, when the rest of them are still to be taken, and
        // keeps off the seller's face, and off the rest of him where there is room.
        var multiSelect = tutorialMultiSelect.Get<FloatingNote>()!;
        multiSelect.heldBack = () => IsAway() || tutorialBuyDrag.ActiveSelf;
        multiSelect.keptOffWhereItCan = () => TheClient(headOnly: true);
        multiSelect.keptOffWhereRoom = () => TheClient(headOnly: false);
        // The hint on sorting stays until the stock is sorted, and stood beside it through three clients with their
        // bubbles, goods and the word on a gift: it speaks between clients, when the stock is the keeper's to tidy and
        // nothing else has a word to say.
        tutorialSortMenu.Get<FloatingNote>()!.heldBack = () => IsAway() || IsSomeoneAtTheCounter() || IsANoticeUp();
        // The morning's hint is raised when the bed is used, and the keeper may leave the night's report and stay up:
        // the shutter does not open again before the morning.
        tutorialOpenShutterDoor.Get<FloatingNote>()!.heldBack = () => IsAway() || IsEvening();
        // Her first pages reach the stock while she still talks: the pair about the stock and the tray waits for her to
        // finish, so that one thing speaks at a time.
        // And so does the hint to send her pages to the stock, raised as she hands them over: it stood beside her telling
        // the keeper to double-click them, and then over the back counter as she spoke of it.
        // Her pages filed or read while she talks bring the next hints of the lesson, which wait for her as well.
        foreach (
            var hint in (Node[])[tutorial3, tutorial21, tutorialQuickTransfer, tutorialDoubleClick, tutorialRecorder]
        )
            hint.Get<FloatingNote>()!.heldBack = () => IsAway() || IsSomeoneStayingAtTheCounter();
        // Read on the counter as she bids, even one of them, her pages came into the stock to be asked to be read
        // there: the tray's hint speaks alone then.
        tutorial3.Get<FloatingNote>()!.heldBack = () => IsAway() || IsSomeoneStayingAtTheCounter() || IsAPageRead();
        // Opening the recorder asks for the bell, which can do nothing while Hesper still has her say.
        tutorial2.Get<FloatingNote>()!.heldBack = () => IsAway() || IsSomeoneStayingAtTheCounter();
        // As she goes, the dialogue settings open and ask to be chosen before anything else: beside them the hint to
        // send her pages to the stock asked for something too, two things at once. Every hint waits for them, from the
        // moment they are asked for: the hint had come as she walked away and gone under the window as it opened.
        foreach (var note in hints)
        {
            var own = note.heldBack;
            note.heldBack = () => own() || AreTheDialogueSettingsOpen();
        }
        // The goods on show are what the passers-by look at, and a hint may stay up for several clients: pushed aside
        // by the officers' words, the band selection's lay over the case. Those of the wall beside it are left their
        // places: the case's own points there, and the reputation's under the sign and the evening's by the door have
        // the calendar and the screen's edge on their other sides.
        Node[] besideTheCase = [tutorialDisplayCase, tutorialReputation, tutorialAfterhoursActivity];
        foreach (var note in hints)
            if (!besideTheCase.Contains(note.Node))
                note.keptOff = DisplayCase;

        Node Hint(string name, Pointing pointing, Vector2 at, Func<string> text, Func<IEnumerable<Rect>>? about = null)
        {
            var hint = TutorialHint.Create(node, $"{name} hint", pointing, at, text, about);
            var note = hint.Get<FloatingNote>()!;
            note.heldBack = IsAway;
            hints.Add(note);
            return hint;
        }
    }

    private readonly List<FloatingNote> hints = [];

    /// <param name="group">Shown only while the run has a tutorial, and the bubbles with it.</param>
    public static TutorialUIManager Create(Node group)
    {
        var node = new Node("Hints", group).Stretch();
        return node.Add(
            new TutorialUIManager(node)
            {
                // Leaning right from under the key, off the client's name in the middle of the tablet's top.
                bargainHintPlacement = new(
                    Anchor.TopLeft,
                    new Vector2(TutorialHint.NearTheEnd, 1),
                    new Vector2(BargainKeyMiddle, -BargainKeyBottom - ArrowLength)
                ),
                bargain2HintPlacement = new(Anchor.Left, Anchor.Left, new Vector2(BargainPanelEnd + ArrowLength, 0)),
                nightlyServiceHintPlacement = BesideTablet(below: 165),
            }
        );
    }

    // The next morning's hint is raised as soon as the bed is used, and must not be read before the morning's report
    // is put away. The next step's hint is raised as the recording is opened, and would lie over what it says.
    // While a question such as which bag to carry waits for its answer, the room takes no clicks: a hint to click
    // something in it would ask for what cannot be done. A page open is no such thing: each hint waits while one lies
    // over it, and held back for every page, the recorder's hint went as a page of hers was opened at the far corner.
    protected override void Update()
    {
        Node.GetOrAdd<FadeGroup>().Alpha = IsAnythingHeldUp ? 0 : 1;
        LetGoOfHintsWhoseMomentHasPassed();
        KeepTabletHintsReadable();
    }

    // A hint goes once there is nothing left for it to teach: the band selection's with no goods left on the front
    // counter to select, the transfer button's with the lot gone from the back counter, however it went.
    private void LetGoOfHintsWhoseMomentHasPassed()
    {
        if (NorvaneEntry.InstanceOrNull is not { } entry)
            return;
        if (tutorialMultiSelect.ActiveSelf && entry.frontInvinvElement.childItems.Count == 0)
            tutorialMultiSelect.SetActive(false);
        if (!tutorialTransferButton.ActiveSelf || entry.GetOwnedItemsBack().Count > 0)
            return;
        tutorialTransferButton.SetActive(false);
        Step(TutorialStage.UseTransferButton, TutorialStage.TransferButtonUsed);
    }

    private static bool IsAnythingHeldUp =>
        EndOfDayUIManager.InstanceOrNull is { IsOpen: true }
        || AdvCalendarUIManager.InstanceOrNull is { UIPanel.ActiveSelf: true }
        || StartOfDayUIManager.InstanceOrNull is { UIPanel.ActiveSelf: true }
        || RecorderUIManager.InstanceOrNull is { UIPanel.ActiveSelf: true }
        || Interactable.isPaused;

    // The counters that the first purchase's hints talk about: the goods laid out, and the mat they are dragged onto.
    private static IEnumerable<Rect> FrontCounter() => WindowOf(NorvaneEntry.InstanceOrNull?.frontInvWindow);

    private static IEnumerable<Rect> Mat() => WindowOf(NorvaneEntry.InstanceOrNull?.backInvWindow);

    private static string SortMenuWords() => Text("tutorial_sort_menu", KeyOf(KeyBindHelper.SORT_MENU));

    private static IEnumerable<Rect> Stock() => WindowOf(NorvaneEntry.InstanceOrNull?.invWindow);

    private static IEnumerable<Rect> GoodsOnTheFrontCounter()
    {
        if (NorvaneEntry.InstanceOrNull?.frontInvinvElement is not { } counter)
            yield break;
        foreach (var good in counter.childItems)
            if (good is GameItemElement shown)
                yield return ScreenArea.Of(shown.rectangle);
    }

    private static IEnumerable<Rect> ClipboardAndCalendar()
    {
        if (StoreUIManager.InstanceOrNull is not { } screen)
            yield break;
        yield return ScreenArea.Of(screen.clienteleDisplay.Node);
        yield return ScreenArea.Of(screen.storeCalendar.Node);
    }

    private static IEnumerable<Rect> DisplayCase() => WindowOf(NorvaneEntry.InstanceOrNull?.showcaseWindow);

    private static IEnumerable<Rect> CountersAndMat() => FrontCounter().Concat(Mat());

    // The client at the counter as drawn, from the top of the head down; or the upper half of that, the head.
    private static IEnumerable<Rect> TheClient(bool headOnly)
    {
        if (StoreClientMono.InstanceOrNull is not { } client || !client.image.Node.ActiveInHierarchy)
            yield break;
        var drawn = client.DrawnArea();
        yield return headOnly ? drawn with { Y = drawn.Y + drawn.Height / 2, Height = drawn.Height / 2 } : drawn;
    }

    private static IEnumerable<Rect> MatAndStock()
    {
        foreach (var mat in Mat())
            yield return mat;
        if (NorvaneEntry.InstanceOrNull?.invElement is not { } stock)
            yield break;
        foreach (var good in stock.childItems)
            if (good is GameItemElement shown)
                yield return ScreenArea.Of(shown.rectangle);
    }

    // A good of the stock whose window is open is what the player is working with: with the row beside it full, the
    // hint asking for goods on the mat came back over a machine opened during the deal, and stood over it.
    private static IEnumerable<Rect> MatAndOpenGoods()
    {
        foreach (var mat in Mat())
            yield return mat;
        if (NorvaneEntry.InstanceOrNull?.invElement is not { } stock)
            yield break;
        foreach (var good in stock.childItems)
            if (good is GameItemElement shown && good.contentWindow is { } window && window.IsVisible())
                yield return ScreenArea.Of(shown.rectangle);
    }

    // Found once a scene: the hint asks for it in every frame that it is up.
    private static StoreTransferButton? transferButton;

    // The button and everything it moves between.
    private static IEnumerable<Rect> TransferButtonCountersAndStock()
    {
        if ((transferButton = Found(transferButton)) is { } button)
            yield return ScreenArea.Of(button.Node);
        foreach (var counter in FrontCounter().Concat(Mat()).Concat(Stock()))
            yield return counter;
    }

    // The button moves the front counter onto the back one, or the keeper's own goods from the back one into stock.
    private static bool IsNothingForTheButtonToMove() =>
        NorvaneEntry.InstanceOrNull is { } entry
        && !(entry.frontInvWindow.IsVisible() && entry.frontInvinvElement.childItems.Count > 0)
        && entry.GetOwnedItemsBack().Count == 0;

    private static T? Found<T>(T? cached)
        where T : Component => cached is { IsDestroyed: false } ? cached : Stage.Find<T>();

    private static IEnumerable<Rect> WindowOf(PixelWindow? window)
    {
        if (window is not null)
            yield return ScreenArea.Of(window.outsideBorder.rectangle);
    }

    // The folder that read papers are dragged into: the hint that points at it keeps it in view.
    private static IEnumerable<Rect> PapersFolder()
    {
        if (NorvaneEntry.InstanceOrNull?.dossier is GameItemElement folder)
            yield return ScreenArea.Of(folder.rectangle);
    }

    // Found once a scene, as the transfer button is.
    private static StoreRecorder? recorder;

    // What the hint asks to be clicked, which the tooltips keep off while it is up.
    private static IEnumerable<Rect> TheRecorder()
    {
        if ((recorder = Found(recorder)) is { } found)
            yield return ScreenArea.Of(found.Node);
    }

    // Every bubble points at something in the room, which the station's screens hide while the keeper is out.
    private static bool IsAway() => NorvaneEntry.InstanceOrNull is { IsRoomShown: false };

    private static bool IsANoticeUp() =>
        ReputationUIManager.InstanceOrNull is { reputationNotifier.ActiveInHierarchy: true };

    private static bool IsEvening() =>
        PlayerStore.HasInstance && PlayerStore.Instance.storeState == PlayerStore.StoreState.CLOSED;

    private static bool IsSomeoneAtTheCounter() => PlayerStore.HasInstance && PlayerStore.Instance.IsClientPresent();

    private static bool IsSomeoneStayingAtTheCounter() =>
        PlayerStore.HasInstance
        && PlayerStore.Instance is var store
        && store.IsClientPresent()
        && !store.IsClientDimissable();

    private static bool AreTheDialogueSettingsOpen() => DialogSettingUIManager.InstanceOrNull is { IsAsking: true };

    // These four point at the wall and the desk, where the tablet lies when it is open.
    private static bool IsTabletOpen() => NegociationUIManager.InstanceOrNull is { IsOpen: true };

    private static TabletHintPlacement BesideTablet(float below) =>
        new(Anchor.TopLeft, Anchor.Right, new Vector2(-ArrowLength, -below));

    private static string Text(string key, params object?[] arguments) => LocHelper.GetLocalizedUI(key, arguments);

    private static bool AreOwnGoodsOnTheFrontCounter() =>
        NorvaneEntry.InstanceOrNull?.frontInvinvElement.childItems.Exists(GeneralHelper.IsItemOwned) == true;

    private static string KeyOf(string binding) => KeyBindHelper.KeyName(KeyBindHelper.Get(binding));
}
