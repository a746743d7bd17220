namespace Norvane.Counter;

/// <summary>Plays the conversations at the counter. A more urgent line may cut into the one that is running.</summary>
public sealed partial class DialogUIManager : ConversationPlayer<DialogUIManager>
{
    public const string SEC = Dialogue.OfficerTitle;

    /// <summary>Lines that have been read out, and whose end actions are waiting for their delay.</summary>
    public readonly List<Dialogue> scheduledEndActionLines = [];

    /// <summary>An officer may talk on though nobody stands at the counter.</summary>
    public bool isSecMonologuePlaying;

    protected override int ChoiceType => DialogChoiceBubble.CounterType;

    private static StoreClient? Client => PlayerStore.Instance.CurrentClient;

    /// <summary>Stretches a pause to the player's reading speed: by half at the slowest, down to half at the fastest.</summary>
    public static float ScaleByDialogSpeed(float basePause) =>
        (1.5f - Math.Clamp(NorvaneOption.InstanceOrNull?.dialogSpeed ?? 0.5f, 0, 1)) * basePause;

    /// <summary>The reading time that a line is owed when it appears all at once.</summary>
    public static float GetTypewriterDelay() => TextBubble.TypesOut ? 0 : ScaleByDialogSpeed(2);

    public static string RemoveTag(string text) => DialogHistory.Clean(text);

    public void UpdateDialogHistory(string text) => DialogHistory.Add(text);

    /// <returns>Whether the line was accepted. A refusal changes nothing.</returns>
    public bool StartDialogue(Dialogue? dialogue, bool forcedStart = false)
    {
        if (dialogue is null || !(forcedStart || MakesWayFor(dialogue)))
            return false;

        FinishTypedLine();
        Begin(dialogue);

        // Answers left over from a question that was cut off would pick among the new line's choices.
        HideChoiceBubble();
        OpenCurrentLine();
        return true;
    }

    public void PlayQuickDialogue(int priority, string speaker, string text)
    {
        var line = new Dialogue().SetText(speaker, text);
        line.SetPriority(priority);
        StartDialogue(line);
    }

    public override void ContinueConversation()
    {
        var hasListener = Client is not null && StoreUIManager.InstanceOrNull is not { isShot: true };
        if (currentDialog is not null && (isSecMonologuePlaying || hasListener))
        {
            base.ContinueConversation();
            return;
        }
        ClearPendingAdvance();
        RemoveCurrentDialog();
    }

    public override void DisplayChoice()
    {
        // An earlier line may still owe this one a choice, if the player hurried past it.
        var epoch = conversationEpoch;
        foreach (var earlier in scheduledEndActionLines.FindAll(line => line != currentDialog))
            earlier.ExecuteEndAction();
        if (epoch == conversationEpoch)
            base.DisplayChoice();
    }

    public override void EndConversation()
    {
        VoidScheduledSteps();
        Debug.Log("<color=blue>Conversation Ended!</color>");
        HideBubbles();
        HideChoiceBubble();
        currentDialog = null;
    }

    /// <summary>Leaves the choice bubbles up: see <see cref="ConversationPlayer{T}.HideChoiceBubble"/>.</summary>
    public override void InterruptDialog()
    {
        conversationEpoch++;
        if (FinishTypedLine())
            CheckOwned();
        RemoveCurrentDialog();
        BreakOff();
    }

    public void FlushScheduledEndActions()
    {
        if (scheduledEndActionLines.Count == 0)
            return;

        Dialogue[] lines = [.. scheduledEndActionLines];
        scheduledEndActionLines.Clear();
        foreach (var line in lines)
            RunEndAction(line);
        CheckOwned();
    }

    public void CurrentClientLeave(float time = 0)
    {
        if (time == 0)
            SendClientAway();
        else
            SendClientAwayAfter(time);
    }

    public void RemoveCustomerDialogue() => Client?.mainDialogue = null!;

    /// <summary>An end action may lay out the goods of a client who has left meanwhile.</summary>
    public void CheckOwned() => NorvaneEntry.InstanceOrNull?.RemoveNonOwnedItem();

    protected override void AfterEndAction() => CheckOwned();

    protected override void OnChoosing() => Debug.Log("Choice Selected");

    protected override void OnLineSkipped(Dialogue line) => line.ExecuteEndAction();

    protected override void ResolveMarkup(Dialogue line) => LocGenderHelper.ResolveDialogueLine(line);

    protected override void ScheduleEndAction(Dialogue line)
    {
        scheduledEndActionLines.Add(line);

        // A last line's action often sends its speaker away, and with them the line: it waits until the talk has closed,
        // which it does once the line has been read.
        var due = Time.Elapsed + line.endActionDelay;
        After(Wait.Until(() => Time.Elapsed >= due && (line.actsWhileShown || !IsLastLineOnShow(line))), () =>
        {
            scheduledEndActionLines.Remove(line);
            Debug.Log("End Action Executed!");
            RunEndAction(line);
            CheckOwned();
        });
    }

    private static bool HasConsequence(Dialogue line) =>
        line
            is { startAction: not null }
                or { endAction: not null, isEndActionExecuted: false }
                or { choices.Count: > 0 };

    private bool MakesWayFor(Dialogue newcomer) =>
        currentDialog is null
        || currentDialog.priority < newcomer.priority
        || (isWaitingForManualAdvance && !currentDialog.Lines().Skip(1).Any(HasConsequence))
        || StandsOnlyToBeRead(currentDialog);

    /// <summary>
    /// A last line closes its conversation first, so that its action is free to start another. One that hands something
    /// over as it is said stays up to be read: it has done all it does, and gives way to whatever its action starts.
    /// </summary>
    private void RunEndAction(Dialogue line)
    {
        if (line == currentDialog && IsCurrentDialogEnd() && !IsChoice() && !line.actsWhileShown)
            EndConversation();
        line.ExecuteEndAction();
    }

    // The seller's line that said what to do with the goods went the moment they were laid, before it could be read.
    private bool StandsOnlyToBeRead(Dialogue line) =>
        isEndPending && line is { actsWhileShown: true, isEndActionExecuted: true } && IsCurrentDialogEnd();
}
