namespace Norvane.Counter;

// What follows a line, and when. Steps are not cancelled: they compare counters when their time comes.
public abstract partial class ConversationPlayer<T>
{
    private const float PauseBeforeChoices = 0.85f;
    private const float PauseBeforeNextLine = 0.99f;
    private const float PauseBeforeEnd = 1;
    private const float PauseAfterSkip = 0.01f;

    // What it takes to read a line once more than typing it out: a second, and a character in every eighteenth of one.
    private const float ReadingStart = 1;
    private const float CharactersReadPerSecond = 18;

    /// <summary>When the line on show began to appear.</summary>
    private float lineShownAt;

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

    public void OnCurrentTextDisplayed()
    {
        displayingUncompletedDialog = null;
        if (currentDialog is not { } line)
            return;
        if (line.endAction is not null)
            ScheduleEndAction(line);

        var skipped = isSkipCurrentDialog;
        isSkipCurrentDialog = false;
        if (IsChoice())
            ScheduleFlow(Pause(PauseBeforeChoices), DisplayChoice);
        else if (line.nextDialogue is not null)
            AwaitNextLine(line, skipped);
        else
        {
            // A last line that leaves the client waiting, often saying what they want, stays until it can have been
            // read. One with an action closes as that action comes.
            isEndPending = true;
            var end = Pause(PauseBeforeEnd);
            ScheduleFlow(line.endAction is null ? Math.Max(end, ReadingLeft(line)) : end, EndConversation);
        }
    }

    public void OnAdvancePressed()
    {
        if (IsTyping)
        {
            isSkipCurrentDialog = currentDialog is not null && !IsChoice();

            // Chosen beforehand: the end action of a skipped line may set another bubble typing.
            foreach (var bubble in Array.FindAll(Bubbles, bubble => bubble.IsTyping))
                bubble.typewriter.Skip();
            return;
        }
        if (currentDialog is null || IsChoice())
            return;

        if (isEndPending)
            FinishConversationNow();
        else if (isWaitingForManualAdvance || isAutoAdvancePending)
            ContinueConversation();
    }

    public void ResumeIfWaitingForAdvance()
    {
        if (!isWaitingForManualAdvance || IsCurrentDialogEnd() || IsChoice() || IsTyping)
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

        if (NorvaneOption.InstanceOrNull is { autoNextDialog: false })
            isWaitingForManualAdvance = true;
        else
            ScheduleAutoAdvance(skipped ? PauseAfterSkip : Math.Max(Pause(PauseBeforeNextLine), ReadingLeft(line)));
    }

    // A line that goes on by itself stays until it can have been read, however fast it was typed.
    private float ReadingLeft(Dialogue line)
    {
        var reading = ReadingStart + (line.plainText?.Length ?? 0) / CharactersReadPerSecond;
        return DialogUIManager.ScaleByDialogSpeed(reading) - (Time.Now - lineShownAt);
    }

    private void ScheduleAutoAdvance(float delay)
    {
        isAutoAdvancePending = true;
        var serial = advanceSerial;
        ScheduleFlow(delay, () =>
        {
            if (serial == advanceSerial)
                ContinueConversation();
        });
    }

    private void ScheduleFlow(float delay, Action step)
    {
        var epoch = conversationEpoch;
        var wait = After(Wait.Seconds(delay), () =>
        {
            if (epoch == conversationEpoch)
                step();
        });
        activeWaits.Add(wait);
    }
}
