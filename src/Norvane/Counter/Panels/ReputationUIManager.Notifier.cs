namespace Norvane.Counter;

// The store's toast. It holds one message, and the latest wins.
public sealed partial class ReputationUIManager
{
    public const float NOTIFIER_SECONDS = 3;
    public const float NOTIFIER_MANUAL_ADVANCE_BONUS = 3;

    public float notifierTimer;

    // While it holds, the message stays up; once it has held and no longer does, what it spoke of is dealt with or
    // has been overtaken, and it goes. Left up for its time, the word on Hesper's gifts hung over the first client's face.
    private Func<bool>? notifierHolds;
    private bool notifierHeld;
    private bool notifierLingers;

    // The words of a held message about things lying somewhere, read again while it holds: one of the things named was
    // moved into the stock, and the message still said that it lay on the front counter.
    private Func<string>? notifierSays;

    // A held message that a passing one was said over: the latest still wins, but once it has had its time the held
    // one comes back if what it speaks of still stands. A second click on the bell said that the client was coming
    // over the word on Hesper's things, and the keeper found them in the stock with no word of where they came from.
    private (Func<string> says, Sprite? skin, Func<bool> holds, bool held, bool lingers, Action? places)? overtaken;

    private readonly TextBubble notifier;

    public Node reputationNotifier => notifier.Node;

    /// <summary>Somebody who advances speech by hand reads at their own pace, and gets longer.</summary>
    public static float GetNotifierDuration() =>
        NOTIFIER_SECONDS
        + (NorvaneOption.InstanceOrNull is { autoNextDialog: false } ? NOTIFIER_MANUAL_ADVANCE_BONUS : 0);

    /// <summary>
    /// Says what standing moved, with who the faction are and why it moved where that is known: "Reputation lost:
    /// Revolution" alone, on reporting a wanted citizen, left a keeper guessing what the Revolution was.
    /// </summary>
    /// <param name="why">What the keeper did to earn it, or nothing.</param>
    public void NotifyReputation(string factionId, int value, string why = "")
    {
        var faction = StoreReputation.GetFactionNameByID(factionId);
        var moved =
            value > 0
                ? LocHelper.GetLocalizedUI("ui_rep_gained", faction)
                : LocHelper.GetLocalizedUI("ui_rep_lost", faction);
        var about = string.Join(" ", new[] { StoreReputation.DescribeFaction(factionId), why }.Where(IsSaid));
        Toast(about.Length == 0 ? moved : $"{moved}\n{about}");
    }

    private static bool IsSaid(string? words) => !string.IsNullOrWhiteSpace(words);

    /// <param name="color">The skin of a speech bubble.</param>
    public void Notify(string message, string color = DialogBubbleList.DefaultSkin)
    {
        notifier.backgroundImage.Sprite = DialogBubbleList.Instance.GetSprite(color + "p");
        Toast(message);
    }

    /// <summary>
    /// A message about something in the room, put to its right, level with its top or else with its foot: said at the
    /// top of the screen, the reason the door stayed shut was missed by a player looking at the door. It wraps narrower
    /// rather than lie over the counters, the stock, the display case, the client or the desk's controls, and goes to the
    /// top where it must.
    /// </summary>
    public void NotifyBeside(string message, Node subject)
    {
        Notify(message);
        standsBeside = true;
        StandBeside(subject, subject, DealtFrom);
    }

    /// <summary>
    /// A message beside <paramref name="subject"/> about something that may stop being so before its time is out: it
    /// goes once <paramref name="stillSo"/> no longer holds. The word that a lot stays on the back counter still stood
    /// after MOVE had put the lot away, and told the keeper to press it.
    /// </summary>
    public void NotifyBesideWhile(string message, Node subject, Func<bool> stillSo)
    {
        NotifyBeside(message, subject);
        notifierStillSo = stillSo;
    }

    private Func<bool>? notifierStillSo;

    // Puts the message right of one thing, about another, level with its top or else with its foot, clear of what it
    // keeps off, and at the top where no place beside is clear.
    void StandBeside(Node subject, Node beside, Func<IEnumerable<Rect>> keptOff)
    {
        var note = notifier.Node.Get<FloatingNote>()!;
        var width = notifier.textfield.Node.Get<DialogBubbleWidth>()!;
        atTop ??= note.places;
        (note.about, note.keptOff, note.keptOffWhereItCan, note.keptOffWhereRoom) = (
            () => [ScreenArea.Of(subject)],
            keptOff,
            null,
            null
        );
        note.places =
        [
            .. from levelWithTop in (bool[])[true, false]
            from most in BesideWidths
            select (Action)(() => PutBeside(beside, levelWithTop, width, most)),
            .. atTop.Select(limit => (Action)(() => PutAtTop(limit))),
        ];
    }

    // Beside the door it lies over the drain and the foot of the bin, where the keeper drops what they do not keep, and
    // there is no room by the door clear of them at either size: it gives way once the pointer comes to it or to them.
    private bool standsBeside;

    private bool IsPointedAt
    {
        get
        {
            if (!standsBeside || !notifier.Node.ActiveInHierarchy)
                return false;
            var (notice, pointer) = (ScreenArea.Of(notifier.Node), PlayerHand.Position);
            if (notice.Contains(pointer))
                return true;
            var entry = NorvaneEntry.Instance;
            foreach (var window in (PixelWindow[])[entry.trashInvWindow, entry.drainInvWindow])
                if (ScreenArea.Of(window.outsideBorder.rectangle) is var area && area.Overlaps(notice))
                    if (area.Contains(pointer))
                        return true;
            return false;
        }
    }

    // The widest fits between the door and the hatch at the door's top; the narrower ones wrap a longer reason taller.
    static readonly float[] BesideWidths = [420, 340, 280];

    void PutBeside(Node subject, bool levelWithTop, DialogBubbleWidth width, float most)
    {
        width.Limit(most);
        Layout.Rebuild(notifier.Node);
        var size = ScreenArea.Of(notifier.Node);
        var docked = LetterboxManager.DockRoot is not null;
        notifier.Node.Pivot = Anchor.TopLeft;
        notifier.Node.WorldPosition = UIHelper.PlaceRightOf(
            ScreenArea.Of(subject),
            size.Width,
            size.Height,
            levelWithTop,
            docked
        );
    }

    // Where every message stands that is not about one thing in the room, at one of the widths it may wrap to.
    void PutAtTop(Action? limit = null)
    {
        notifier.Node.Pin(Anchor.TopLeft, TopPlace).Pivot = Anchor.Top;
        limit?.Invoke();
    }

    static readonly Vector2 TopPlace = new(Theme.ScreenWidth / 2, -12);

    // The widths a message at the top may wrap to, kept aside while one stands beside something.
    IReadOnlyList<Action>? atTop;

    // What the player deals from, which a message about something else in the room keeps off: the counters, the stock,
    // the display case right of the door, the client and every control marked to be kept clear.
    IEnumerable<Rect> DealtFrom()
    {
        var areas = new List<Rect>();
        KeepClear.AddAreasOutside(notifier.Node, areas, hint: true, tooltip: true);
        var entry = NorvaneEntry.Instance;
        PixelWindow[] windows = [entry.frontInvWindow, entry.backInvWindow, entry.invWindow, entry.showcaseWindow];
        foreach (var window in windows)
            if (window.outsideBorder.rectangle.ActiveInHierarchy)
                areas.Add(ScreenArea.Of(window.outsideBorder.rectangle));
        return areas;
    }

    /// <summary>A message about something lying there: it stays up for as long as <paramref name="holds"/>.</summary>
    /// <param name="thenItsTime">Once it no longer holds, it stays its usual time, and does not go at once.</param>
    public void NotifyWhile(string message, Func<bool> holds, bool thenItsTime = false) =>
        NotifyWhile(() => message, holds, thenItsTime);

    /// <summary>A message about things lying there, said as <paramref name="says"/> words it at each moment it holds.</summary>
    public void NotifyWhile(Func<string> says, Func<bool> holds, bool thenItsTime = false)
    {
        Notify(says());
        (notifierHolds, notifierHeld, notifierLingers, notifierSays) = (holds, false, thenItsTime, says);
    }

    /// <summary>
    /// A held message about things lying on <paramref name="subject"/>, put right of <paramref name="beside"/>, level with
    /// its top, and at the top only where no place there is clear: at the top, the word on Officer Lun's posters stood
    /// over his name on his bubble, the calendar and the count of those waiting at both sizes, and no width there left
    /// them all clear. Held, it stays up where the keeper's eye comes down to the goods.
    /// </summary>
    /// <param name="waitsWhile">While this holds, the message waits unseen, and its time does not run.</param>
    public void NotifyWhileBeside(
        Func<string> says,
        Func<bool> holds,
        Node subject,
        Node beside,
        Func<bool>? waitsWhile = null
    )
    {
        void PlaceBeside()
        {
            StandBeside(subject, beside, () => DealtFrom().Concat(HintsOnShow()));
            var note = notifier.Node.Get<FloatingNote>()!;
            (note.isBubble, note.heldBack) = (false, waitsWhile ?? NeverHeldBack);
        }
        // The answer to a click still has its time: the held message comes once it has had it.
        if (answersClick && notifierTimer > 0 && reputationNotifier.ActiveSelf)
        {
            overtaken = (
                says,
                DialogBubbleList.Instance.GetSprite(DialogBubbleList.DefaultSkin + "p"),
                holds,
                false,
                false,
                PlaceBeside
            );
            return;
        }
        NotifyWhile(says, holds);
        PlaceBeside();
        notifierPlaces = PlaceBeside;
    }

    // Whether the message up is why a click did nothing. A ring on Zoz's line before he left his card was answered, and
    // the word on the card took its place at once: the player saw only the card's word, and took the ring for lost.
    private bool answersClick;

    /// <summary>
    /// Takes the message up as the answer to the click that put it up, which is never left unseen behind windows: the
    /// word on Hesper's things going into the stock waited behind two open windows, and the ring seemed unheard.
    /// </summary>
    public void AnswersTheClick() => (answersClick, answerAwaitsLettingGo) = (true, GameInput.GetMouseButton(0));

    /// <summary>Says why a click did nothing, at the top; a held message that comes meanwhile waits for its time.</summary>
    public void NotifyAnswer(string message)
    {
        Notify(message);
        AnswersTheClick();
    }

    // The bell calls at the press: held down 3.3 s by a keeper who took it for a hold, its word ran out its time under
    // the still hand, and nothing was left to read once it was let go. The answer's time starts as the button comes up.
    private bool answerAwaitsLettingGo;

    // Beside the stock the word on a gift took the place of the hint on sorting, which gave way to it over the stock:
    // a held message has room to keep off the hints on show. The hints do not give way to it, or one raised after it
    // found its place taken and stood over the stock.
    IEnumerable<Rect> HintsOnShow() =>
        FloatingNote
            .All.Where(note => note.clearOfBubbles && !note.IsWaiting && note.Node != notifier.Node)
            .Select(note => note.Area);

    // How a held message is put again when it comes back from under a passing one, where it does not stand at the top.
    private Action? notifierPlaces;

    /// <summary>Whether the held message is up, or waits under a passing one to come back.</summary>
    public bool Says(Func<bool> holds) =>
        notifierHolds == holds && reputationNotifier.ActiveSelf || overtaken is { } word && word.holds == holds;

    /// <summary>Ends a held message at once, shown or waiting to come back, once what it asked for has been done.</summary>
    public void Withdraw(Func<bool> holds)
    {
        if (notifierHolds == holds)
            (notifierHolds, notifierTimer) = (null, 0);
        if (overtaken is { } word && word.holds == holds)
            overtaken = null;
    }

    protected override void Update()
    {
        if (notifierHolds?.Invoke() == true)
        {
            (notifierTimer, notifierHeld) = (GetNotifierDuration(), true);
            if (notifierSays?.Invoke() is { } words && words != notifier.textfield.Text)
                notifier.textfield.Text = words;
        }
        else if (notifierHolds is not null)
            (notifierHolds, notifierTimer) = (null, notifierHeld && !notifierLingers ? 0 : notifierTimer);
        if (IsPointedAt)
            (notifierHolds, notifierTimer) = (null, 0);
        if (notifierStillSo?.Invoke() == false)
            (notifierStillSo, notifierTimer) = (null, 0);
        answerAwaitsLettingGo &= answersClick && GameInput.GetMouseButton(0);
        // Its time starts once it is seen: waiting behind Zoz's catalogue, a notice ran out its time unseen.
        if (notifierTimer > 0)
            notifierTimer -= IsWaitingUnseen || answerAwaitsLettingGo ? 0 : Time.Delta;
        else if (!ResumeOvertaken())
            reputationNotifier.SetActive(false);
    }

    bool IsWaitingUnseen =>
        reputationNotifier.ActiveSelf && reputationNotifier.Get<FloatingNote>() is { IsWaiting: true };

    bool ResumeOvertaken()
    {
        if (overtaken is not { } word || !reputationNotifier.ActiveSelf)
            return false;
        overtaken = null;
        var stillStands = word.holds();
        if (!stillStands && !(word.held && word.lingers))
            return false;
        notifier.backgroundImage.Sprite = word.skin;
        Toast(word.says());
        word.places?.Invoke();
        (notifierHolds, notifierHeld, notifierLingers, notifierSays, notifierPlaces) = (
            word.holds,
            word.held || stillStands,
            word.lingers,
            word.says,
            word.places
        );
        return true;
    }

    private static TextBubble CreateNotifier(Node notices)
    {
        var bubble = TextBubble.Create(notices, "Notifier", TopPlace, Anchor.Top);
        bubble.textfield.Alignment = Alignment.MiddleCenter;
        var width = bubble.textfield.Node.Get<DialogBubbleWidth>()!;
        width.maxWidth = WidestAtTop;
        var note = bubble.Node.Get<FloatingNote>()!;
        note.keptOffWhereRoom = WallReadouts;
        note.places = [.. note.places, .. WiderAtTop.Select(most => (Action)(() => width.Limit(most)))];
        return bubble;
    }

    const float WidestAtTop = 760;

    // Tried after the bubble's own widths, where those reach down to the client's head: the morning's long words wrap
    // to three or four lines at the usual width, and only the widest keep them above the head.
    static readonly float[] WiderAtTop = [560, 700, WidestAtTop, 1040, 1320, 1600];

    // Centred on the hatch, a notice wide enough to clear the head of the client walking in reached over the count of
    // those waiting at 1280 x 720, where the calendar left it room: the same widths are tried again between the two.
    void PlaceAlsoBetweenTheReadouts()
    {
        var note = notifier.Node.Get<FloatingNote>()!;
        var widths = note.places;
        var width = notifier.textfield.Node.Get<DialogBubbleWidth>()!;
        note.places =
        [
            .. widths.Select(limit => (Action)(() => PutAtTop(limit))),
            .. widths.Select(limit => (Action)(() => PutBetweenTheReadouts(limit))),
            .. BesideWidths.Select(most => (Action)(() => PutBeside(Stock, levelWithTop: true, width, most))),
        ];
        (note.keptOff, note.keptOffWhereRoom) = (() => [ScreenArea.Of(Stock)], WallReadoutsAndHints);
    }

    // Beside the stock a notice took the place of the hint on sorting, which gave way to it over the stock: it keeps off
    // the hints on show where it has room, as it does off the readouts.
    IEnumerable<Rect> WallReadoutsAndHints() => WallReadouts().Concat(HintsOnShow());

    // Below the desk, right of the stock, a notice stands where no window opened at the top reaches: the tablet opened
    // for a buyer as they walked in, and the notice kept off it narrowed into the hatch, over the buyer's face.
    static Node Stock => NorvaneEntry.Instance.invWindow.outsideBorder.rectangle;

    void PutBetweenTheReadouts(Action limit)
    {
        PutAtTop(limit);
        if (StoreUIManager.InstanceOrNull is not { } screen || !screen.storeCalendar.Node.ActiveInHierarchy)
            return;
        if (!screen.clientCounter.Node.ActiveInHierarchy || notifier.Node.GetInParents<Canvas>() is not { } canvas)
            return;
        Layout.Rebuild(notifier.Node);
        var (left, right) = (ScreenArea.Of(screen.storeCalendar.Node).XMax, ScreenArea.Of(screen.clientCounter.Node).X);
        var area = ScreenArea.Of(notifier.Node);
        var shift = new Vector2((left + right) / 2 - area.Center.X, 0);
        notifier.Node.WorldPosition += canvas.ScreenToWorld(area.Min + shift) - canvas.ScreenToWorld(area.Min);
    }

    // A notice at the top of the screen hangs into the hatch, and wrapped to three lines it stood over the head of the
    // client walking in: it wraps wider and shorter where it must. In the magnified view the client's line stands high
    // up, and the notice of their leaving lay over its top and the speaker's name.
    // A notice that comes by itself waits unseen behind a window the keeper has open rather than stand on it; the
    // answer to a click keeps off the windows where it has a place that does, and is never left unseen behind them, or
    // a ring with Zoz's catalogue open would say nothing.
    void KeepOffTheOpenWindows()
    {
        var note = notifier.Node.Get<FloatingNote>()!;
        (note.keptOffWhereItCan, note.keepsOffEveryWindow) = (ClientInTheHatchAndOpenWindows, () => !answersClick);
    }

    private readonly List<Rect> openWindows = [];

    private IEnumerable<Rect> ClientInTheHatchAndOpenWindows()
    {
        if (answersClick)
        {
            openWindows.Clear();
            ScreenOrder.AddOpenAreas(openWindows, except: notifier.Node);
            ScreenOrder.AddItemWindowAreas(notifier.Node, [], openWindows);
            foreach (var window in openWindows)
                yield return window;
        }
        if (StoreClientMono.InstanceOrNull is { } client && client.image.Node.ActiveInHierarchy)
            yield return client.DrawnArea();
        if (DialogUIManager.InstanceOrNull is not { } talk)
            yield break;
        foreach (var words in (Node[])[talk.clientBubble.Node, talk.clientNameBubble])
            if (words.ActiveInHierarchy)
                yield return ScreenArea.Of(words);
    }

    // Wrapped wide at the top, a notice stood over the calendar's heading and the count of those waiting, which the
    // keeper reads as the client is called: it keeps off them where its widths leave room, and off the head first.
    private static IEnumerable<Rect> WallReadouts()
    {
        if (StoreUIManager.InstanceOrNull is not { } screen)
            yield break;
        foreach (var readout in (Component?[])[screen.storeCalendar, screen.clientCounter])
            if (readout is { IsDestroyed: false, Node.ActiveInHierarchy: true })
                yield return ScreenArea.Of(readout.Node);
    }

    /// <summary>How many messages have been put up, so that a caller can tell whether what it did said anything.</summary>
    public int MessagesSaid { get; private set; }

    private static readonly Func<bool> NeverHeldBack = () => false;

    private void Toast(string message)
    {
        MessagesSaid++;
        var shown = notifier.textfield.Text;
        // A held message that waits behind the answer to a click waits on behind what takes the answer's place: behind
        // the ring's answer, the word on a buyer the case drew was lost to the tablet's word that came next.
        overtaken =
            notifierHolds is { } holds && reputationNotifier.ActiveSelf
                ? (
                    notifierSays ?? (() => shown),
                    notifier.backgroundImage.Sprite,
                    holds,
                    notifierHeld,
                    notifierLingers,
                    notifierPlaces
                )
                : overtaken;
        (notifierHolds, notifierSays, notifierPlaces, standsBeside, answersClick, answerAwaitsLettingGo) = (
            null,
            null,
            null,
            false,
            false,
            false
        );
        notifierStillSo = null;
        if (atTop is not null && notifier.Node.Get<FloatingNote>() is { } note && note.places != atTop)
            (note.places, note.about, note.keptOff, note.keptOffWhereItCan, note.keptOffWhereRoom) = (
                atTop,
                () => [],
                () => [ScreenArea.Of(Stock)],
                ClientInTheHatchAndOpenWindows,
                WallReadoutsAndHints
            );
        // A held message has been read by the time the player points at something: their tooltip may stand over it.
        var placed = notifier.Node.Get<FloatingNote>()!;
        (placed.isBubble, placed.givesWayToTooltips, placed.heldBack) = (
            true,
            () => notifierHolds is not null,
            NeverHeldBack
        );
        PutAtTop();
        reputationNotifier.SetActive(true);
        notifierTimer = GetNotifierDuration();
        notifier.textfield.Text = message;
    }
}
