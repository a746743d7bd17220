namespace Norvane.Counter;

// What follows a line, and when. Steps are not cancelled: they compare counters when their time comes.
public abstract partial class ConversationPlayer<T>
{
    private const float PauseBeforeChoices = 0.85f;
    private const float PauseBeforeNextLine = 0.99f;
    private const float PauseBeforeEnd = 1;
    private const float PauseAfterSkip = 0.01f;

    // What it takes to read a line, at the pace of subtitles: a second and a half to find it, then fifteen characters a
    // second, counted from the moment the whole line stands, since nobody reads a sentence while it is still being
    // typed. Only the time in which the line could be seen counts.
    private const float ReadingStart = 1.5f;
    private const float CharactersReadPerSecond = 15;

    // A key pressed this soon after the talk moved by itself was meant for what stood there the moment before: the
    // line that went on, or the typing that ended, as the player reached for the key.
    private const double GraceAfterMovingBySelf = 0.35;

    // The key finishes the typing and goes on to the next line, and a player who tapped it twice to hurry the typing
    // lost the line it had just finished: a second press this soon is the same press.
    private const double GraceAfterFinishingByKey = 0.5;

    // A press that lands as a line comes up, or as the key makes it whole, was meant for what stood there before: the
    // line stays until it has stood this long, and the key's cue shows only then. Once the cue shows, the key goes on.
    private const double HoldAsLineComesUp = 1;

    /// <summary>When the talk last moved without the key: a line came on, or one finished typing.</summary>
    private double movedBySelfAt = double.NegativeInfinity;

    /// <summary>When the key last finished a line's typing.</summary>
    private double finishedByKeyAt = double.NegativeInfinity;

    /// <summary>When the line on show came up, or the key made it whole.</summary>
    private double cameUpAt = double.NegativeInfinity;

    /// <summary>The line that came up whole at a press of the key, while it stands there.</summary>
    private Dialogue? cameUpWholeAtThePress;

    /// <summary>
    /// A press that came while that line was held: shown whole at once, each line took two presses, the first of them
    /// lost to a pause nobody could see. It goes on once the line has stood its while.
    /// </summary>
    private Dialogue? pressKeptFor;

    /// <summary>How long the line on show has been in sight, as far as it has come.</summary>
    private float lineSeenFor;

    /// <summary>How long it had been in sight when its text was complete.</summary>
    private float seenWhenComplete;

    /// <summary>
    /// The same, counted on while a paper opened in the talk is read beside the bubble: the talk waits for the reader,
    /// but the line has been in front of them, and the key or the bell may take it away.
    /// </summary>
    private float lineInSightFor,
        inSightWhenComplete;

    /// <summary>How long the line on show stands, whole and in sight, before the talk goes on without the key.</summary>
    private float standsFor;

    public readonly List<Routine> activeWaits = [];
    public bool isSkipCurrentDialog;
    public bool isWaitingForManualAdvance;
    public bool isAutoAdvancePending;
    public bool isEndPending;

    /// <summary>Rises with every line, so that a line is never advanced twice.</summary>
    public int advanceSerial;

    /// <summary>Rises whenever a conversation starts or stops, so that its steps never reach the next one.</summary>
    public int conversationEpoch;

    private bool IsTyping => Bubbles.Any(bubble => bubble.IsTyping);

    /// <summary>
    /// Whether a line is still being said: it is typing, or whole and in sight but not yet found. What would take the
    /// screen from it waits, or the line goes mid-word.
    /// </summary>
    public bool IsSayingALine => currentDialog is { } line && (IsTyping || IsTalkSeen && !HasBeenHeard(line));

    /// <summary>
    /// Whether the player can see the talk: a modal holds the screen, or a window lies over the bubble, the talk waits.
    /// </summary>
    public bool IsTalkSeen
    {
        get
        {
            if (OverlayHandler.InstanceOrNull is { IsModalShown: true })
                return false;
            foreach (var bubble in SeenBubbles)
                if (bubble.Node.ActiveInHierarchy && bubble.Node.Get<FloatingNote>() is { IsWaiting: true })
                    return false;
            return true;
        }
    }

    // Asked in every frame of a talk: the same bubbles stand there all along.
    private TextBubble[] SeenBubbles => seenBubbles ??= Bubbles;
    private TextBubble[]? seenBubbles;

    /// <summary>
    /// Whether the player reads something the game opened over the screen since the talk began: a paper, such as a note
    /// the speaker has just handed over, a window of an item, such as the Papers Tray with the wanted sheet in it, or
    /// the words of a good. Their eyes are on it, not on the line beside it, which went by itself while a good's tooltip
    /// was read. A fixture's hint is not read so, and a window or tooltip holds the line only a while.
    /// </summary>
    public bool IsReadingAside => IsReadingAPaper || IsLookingAside && lookedAsideFor < LookAsideAllowance;

    private bool IsReadingAPaper => PaperUIManager.InstanceOrNull?.IsReadingSince(talkBeganAt) == true;

    // A good's words or an item's window, opened in the talk. Left up while the player listens, a tooltip held a line
    // on and on with nothing on the screen to say why: the line waits for them only as long again as it takes to read.
    private bool IsLookingAside => IsItemWindowOpenSince(talkBeganAt) || FloatingNote.IsTooltipReadSince(talkBeganAt);

    private float LookAsideAllowance => currentDialog is { } line ? StandingTime(line, 0) : 0;

    /// <summary>How long the line on show has waited for a tooltip or an item's window read beside it.</summary>
    private float lookedAsideFor;

    private static bool IsItemWindowOpenSince(long moment)
    {
        if (WindowsHandler.InstanceOrNull is not { } windows)
            return false;
        foreach (var window in windows.visibleWindows)
            if (window.canMove && window.openedAt > moment && window.IsVisible())
                return true;
        return false;
    }

    /// <summary>When the talk on show began, in <see cref="ScreenOrder"/>'s count.</summary>
    protected long talkBeganAt = long.MaxValue;

    protected override void Update()
    {
        if (currentDialog is not null && IsTalkSeen)
        {
            lineInSightFor += Time.Delta;
            if (IsReadingAside && !IsReadingAPaper)
                lookedAsideFor += Time.Delta;
            else if (!IsReadingAside)
                lineSeenFor += Time.Delta;
        }
        // A last line held up to be read waits on the key as much as any: it ends the talk at once, and does its deed.
        var next =
            currentDialog is not null
            && (
                isEndPending
                || currentDialog.nextDialogue is not null && (isWaitingForManualAdvance || isAutoAdvancePending)
            );
        if (pressKeptFor is { } kept && (kept != currentDialog || !IsKeyHeld))
        {
            pressKeptFor = null;
            if (kept == currentDialog)
                OnAdvancePressed();
        }
        // A last line puts itself away once read whatever the setting, but where lines are set to wait for the key, a
        // rule running down under it was taken for a count that nothing explained: the line only waits to be read.
        var runsDown =
            isAutoAdvancePending || isEndPending && NorvaneOption.InstanceOrNull is not { autoNextDialog: false };
        float? timeLeft = runsDown ? TimeLeftToStand() : null;
        foreach (var bubble in SeenBubbles)
        {
            bubble.clicked ??= OnBubbleClicked;
            var whole = next && bubble.Node.ActiveSelf && !bubble.IsTyping;
            bubble.ShowCue(whole && !IsKeyHeld, timeLeft, coming: whole);
        }
    }

    // A click on a bubble whose line waits, or on the key's cue in it, does what the key does.
    private void OnBubbleClicked()
    {
        TutorialUIManager.InstanceOrNull?.DismissAdvanceDialogHint();
        OnAdvancePressed();
    }

    private float TimeLeftToStand() =>
        standsFor <= 0 ? 0 : Math.Clamp(1 - (lineSeenFor - seenWhenComplete) / standsFor, 0, 1);

    public void OnCurrentTextDisplayed()
    {
        displayingUncompletedDialog = null;
        if (currentDialog is not { } line)
            return;
        if (line.endAction is not null)
            ScheduleEndAction(line);

        var skipped = isSkipCurrentDialog;
        isSkipCurrentDialog = false;
        if (!skipped)
            movedBySelfAt = Time.Elapsed;
        (seenWhenComplete, inSightWhenComplete) = (lineSeenFor, lineInSightFor);
        if (IsChoice())
            ScheduleFlow(Pause(PauseBeforeChoices), DisplayChoice);
        else if (line.nextDialogue is not null)
            AwaitNextLine(line, skipped);
        else
        {
            isEndPending = true;
            ScheduleFlowOnceRead(line, Pause(PauseBeforeEnd), EndConversation);
        }
    }

    /// <summary>
    /// Whether the key leaves the whole line on show where it is, for a press now was meant for what stood there a moment
    /// before; and a last line stays until it has been found. While it holds, the bubble shows no cue.
    /// </summary>
    private bool IsKeyHeld =>
        Time.Elapsed - movedBySelfAt < GraceAfterMovingBySelf
        || Time.Elapsed - finishedByKeyAt < GraceAfterFinishingByKey
        || Time.Elapsed - cameUpAt < HoldAsLineComesUp
        || isEndPending && currentDialog is { } line && IsTalkSeen && !HasBeenHeard(line);

    public void OnAdvancePressed()
    {
        // Meant for the line on show, the key went on to lines that were never seen while a paper was read over them.
        if (PaperUIManager.InstanceOrNull is { IsReading: true } && !IsTalkSeen)
            return;
        if (Time.Elapsed - movedBySelfAt < GraceAfterMovingBySelf)
        {
            KeepPressForTheLineItBroughtUp();
            return;
        }
        if (Time.Elapsed - finishedByKeyAt < GraceAfterFinishingByKey)
            return;
        if (IsTyping)
        {
            isSkipCurrentDialog = currentDialog is not null && !IsChoice();
            finishedByKeyAt = cameUpAt = Time.Elapsed;

            // Chosen beforehand: the end action of a skipped line may set another bubble typing.
            foreach (var bubble in Array.FindAll(Bubbles, bubble => bubble.IsTyping))
                bubble.typewriter.Skip();
            return;
        }
        if (currentDialog is null || IsChoice())
            return;

        // A short line that came up whole as the key was pressed for the one before went unseen. Pressed through a talk,
        // the key took its last line away as soon as it was whole: the client went with a word nobody saw; under a
        // window that hides it, that line would stand for ever, and the key goes on as it always did.
        if (IsKeyHeld)
        {
            KeepPressForTheLineItBroughtUp();
            return;
        }

        if (isEndPending)
            FinishConversationNow();
        else if (isWaitingForManualAdvance || isAutoAdvancePending)
        {
            ContinueConversation();
            if (!TextBubble.TypesOut && currentDialog is { } next && !IsTyping)
                cameUpWholeAtThePress = next;
        }
    }

    // Only after a line the key itself brought up whole: after one that came by itself, or after typing that the key
    // finished, the press was meant for what stood there before, and is let go.
    private void KeepPressForTheLineItBroughtUp()
    {
        if (currentDialog is { } line && line == cameUpWholeAtThePress && !IsChoice())
            pressKeptFor = line;
    }

    public void ResumeIfWaitingForAdvance()
    {
        if (!isWaitingForManualAdvance || IsCurrentDialogEnd() || IsChoice() || IsTyping)
            return;
        if (currentDialog is { waitsForTheKey: true })
            return;
        if (isSkipCurrentDialog)
            currentDialog?.ExecuteEndAction();
        ContinueConversation();
    }

    public void ClearPendingAdvance()
    {
        isSkipCurrentDialog = isWaitingForManualAdvance = isAutoAdvancePending = isEndPending = false;
        advanceSerial++;
    }

    /// <summary>Has the line's end action run later, whatever becomes of the conversation.</summary>
    protected abstract void ScheduleEndAction(Dialogue line);

    protected virtual void OnLineSkipped(Dialogue line) { }

    protected void VoidScheduledSteps()
    {
        conversationEpoch++;
        ClearPendingAdvance();
    }

    /// <summary>Forgets the conversation and takes its bubbles down.</summary>
    protected void BreakOff()
    {
        VoidScheduledSteps();
        currentDialog = displayingUncompletedDialog = null;
        HideBubbles();
        activeWaits.ForEach(wait => wait.Stop());
        activeWaits.Clear();
    }

    private static float Pause(float seconds) =>
        DialogUIManager.ScaleByDialogSpeed(seconds) + DialogUIManager.GetTypewriterDelay();

    private void AwaitNextLine(Dialogue line, bool skipped)
    {
        var epoch = conversationEpoch;
        if (skipped)
            OnLineSkipped(line);
        if (epoch != conversationEpoch)
            return;

        if (NorvaneOption.InstanceOrNull is { autoNextDialog: false } || line.waitsForTheKey)
            isWaitingForManualAdvance = true;
        else
            ScheduleAutoAdvance(line, skipped ? PauseAfterSkip : Pause(PauseBeforeNextLine));
    }

    /// <summary>
    /// Whether a line that goes on by itself has stood whole, in sight, for as long as it takes to read it, and for its
    /// pause. A line that the player finished early still stays to be read: the advance key moves on at once.
    /// </summary>
    protected bool HasBeenRead(Dialogue line, float pause) =>
        lineSeenFor - seenWhenComplete >= StandingTime(line, pause);

    /// <summary>
    /// Whether the line has had its hearing: it came up, and has stood whole, in sight, for as long as it takes to find
    /// it, or the talk has gone past it. A line that never came up has not been heard.
    /// </summary>
    public bool HasBeenHeard(Dialogue line) =>
        line.hasBeenShown
        && (
            line != currentDialog
            || line != displayingUncompletedDialog
                && lineInSightFor - inSightWhenComplete >= DialogUIManager.ScaleByDialogSpeed(ReadingStart)
        );

    private static float StandingTime(Dialogue line, float pause) =>
        Math.Max(
            DialogUIManager.ScaleByDialogSpeed(ReadingStart + (line.plainText?.Length ?? 0) / CharactersReadPerSecond),
            pause
        );

    /// <summary>Whether the line is the last of its talk, and still on show.</summary>
    protected bool IsLastLineOnShow(Dialogue line) => line == currentDialog && line.nextDialogue is null && !IsChoice();

    private void ScheduleAutoAdvance(Dialogue line, float pause)
    {
        isAutoAdvancePending = true;
        var serial = advanceSerial;
        ScheduleFlowOnceRead(line, pause, () =>
        {
            if (serial != advanceSerial)
                return;
            movedBySelfAt = Time.Elapsed;
            ContinueConversation();
        });
    }

    private void ScheduleFlowOnceRead(Dialogue line, float pause, Action step)
    {
        standsFor = StandingTime(line, pause);
        var epoch = conversationEpoch;
        var wait = After(Wait.Until(() => epoch != conversationEpoch || HasBeenRead(line, pause)), () =>
        {
            if (epoch == conversationEpoch)
                step();
        });
        activeWaits.Add(wait);
    }

    private void ScheduleFlow(float delay, Action step)
    {
        var epoch = conversationEpoch;
        activeWaits.Add(StartRoutine(Flow()));

        IEnumerator<Wait> Flow()
        {
            yield return Wait.Seconds(delay);
            // The talk holds still behind the pause menu: a client would otherwise finish and leave unseen.
            yield return Wait.While(IsPaused);
            if (epoch == conversationEpoch)
                step();
        }
    }

    private static bool IsPaused() => EscapeUIManager.InstanceOrNull is { menuPanel.ActiveSelf: true };
}
