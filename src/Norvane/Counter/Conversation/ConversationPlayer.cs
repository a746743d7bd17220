namespace Norvane.Counter;

/// <summary>
/// What the counter and the phone have in common: one line at a time in a bubble, then a pause, a choice or the end.
/// Lines carry actions that may call back in here, so the current line is read afresh after each of them.
/// </summary>
public abstract partial class ConversationPlayer<T>(SpeechBubbles bubbles) : SceneService<T>
    where T : ConversationPlayer<T>
{
    public const string PLAYER = Dialogue.PlayerTitle;

    public readonly TextBubble clientBubble = bubbles.Client;
    public readonly TextBubble playerBubble = bubbles.Player;
    public readonly Node clientNameBubble = bubbles.Plate.Image.Node;
    public readonly Image clientNameBubbleImage = bubbles.Plate.Image;
    public readonly Label clientNameText = bubbles.Plate.Name;
    public readonly List<DialogChoiceBubble> dialogChoiceBubbles = [];

    public Dialogue? currentDialog;

    /// <summary>The line whose text is still being typed.</summary>
    public Dialogue? displayingUncompletedDialog;

    /// <summary>Which player a choice bubble answers to.</summary>
    protected abstract int ChoiceType { get; }

    protected virtual TextBubble[] Bubbles => [clientBubble, playerBubble];

    public Dialogue? GetCurrentDialog() => currentDialog;

    public void SetCurrentDialog(Dialogue? dialogue) => currentDialog = dialogue;

    public bool IsChoice() => currentDialog is { choices.Count: > 0 };

    public bool IsCurrentDialogEnd() => currentDialog?.nextDialogue is null;

    public bool IsLineStillDisplaying(Dialogue? line) =>
        line is not null && line == currentDialog && line == displayingUncompletedDialog;

    public void RemoveCurrentDialog()
    {
        Debug.Log("Current Dialog Removed");
        currentDialog = null;
    }

    public virtual void ContinueConversation()
    {
        ClearPendingAdvance();
        FinishTypedLine();
        if (currentDialog is null)
            return;

        currentDialog = currentDialog.nextDialogue;
        if (currentDialog is not null)
            OpenCurrentLine();
        if (currentDialog is null)
            EndConversation();
    }

    public abstract void EndConversation();

    public abstract void InterruptDialog();

    public void FinishConversationNow()
    {
        var last = currentDialog;
        EndConversation();
        if (last?.endAction is null)
            return;
        last.ExecuteEndAction();
        AfterEndAction();
    }

    public void HideAllDialogUI()
    {
        HideChoiceBubble();
        clientBubble.Hide();
        playerBubble.Hide();
        clientNameBubble.SetActive(false);
    }

    /// <summary>The player never speaks outside a conversation.</summary>
    public void PlayPlayerSingleText(string text) { }

    protected override void Awake()
    {
        foreach (var bubble in Bubbles)
            bubble.typewriter.TextShown += OnCurrentTextDisplayed;
    }

    protected abstract void ResolveMarkup(Dialogue line);

    /// <summary>Puts a line that is not the player's into its speaker's bubble.</summary>
    protected abstract void ShowOtherSpeaker(Dialogue line, string text);

    protected virtual void AfterEndAction() { }

    protected void Begin(Dialogue line)
    {
        currentDialog = line;
        talkBeganAt = ScreenOrder.Now;
        VoidScheduledSteps();
        TutorialUIManager.InstanceOrNull?.ShowAdvanceDialogHintIfArmed();
    }

    protected void OpenCurrentLine()
    {
        while (currentDialog is { isLeftOutFunc: { } leftOut, nextDialogue: { } next } && leftOut())
            currentDialog = next;
        var epoch = conversationEpoch;
        if (currentDialog?.startAction is { } startAction)
        {
            Debug.Log("Start Action Executed!");
            startAction();
        }

        // A conversation that the action started is on show already.
        if (epoch == conversationEpoch && currentDialog is not null)
            ShowLine(currentDialog);
    }

    protected void ShowLine(Dialogue line)
    {
        displayingUncompletedDialog = line;
        lineSeenFor = seenWhenComplete = lineInSightFor = inSightWhenComplete = lookedAsideFor = 0;
        cameUpAt = Time.Elapsed;
        cameUpWholeAtThePress = pressKeptFor = null;
        line.hasBeenShown = true;
        if (line.wordsAsSaid is { } words)
            line.SetText(line.title ?? Dialogue.ClientTitle, words());
        ResolveMarkup(line);
        HideBubbles();

        var text = line.plainText ?? "";
        if (line.title == PLAYER)
            Speak(playerBubble, "Player", text);
        else
            ShowOtherSpeaker(line, text);
    }

    protected void Speak(TextBubble bubble, string? speaker, string text)
    {
        bubble.Say(text);
        DialogHistory.Add($"{speaker ?? "Customer "}: {text}");
    }

    protected void ShowPlate(string? name)
    {
        clientNameBubble.SetActive(name is not null);
        clientNameText.Text = name ?? "";
    }

    protected virtual void HideBubbles()
    {
        foreach (var bubble in Bubbles)
            bubble.Hide();
        clientNameBubble.SetActive(false);
    }

    /// <summary>A line that is cut off in mid-sentence still does its work.</summary>
    /// <returns>Whether there was such a line.</returns>
    protected bool FinishTypedLine()
    {
        var line = currentDialog;
        if (!IsLineStillDisplaying(line))
            return false;
        displayingUncompletedDialog = null;
        line?.ExecuteEndAction();
        return true;
    }

    protected void SendClientAwayAfter(float seconds)
    {
        var client = PlayerStore.Instance.currentClientInstance;
        client?.IsOnTheWayOut = true;
        After(Wait.Seconds(seconds), () =>
        {
            // The player may have sent this one off already, and the cue is not for whoever came next.
            if (PlayerStore.Instance.currentClientInstance == client)
                SendClientAway();
        });
    }

    protected static void SendClientAway() => PlayerStore.Instance.ClientLeavesOfTheirOwnAccord();
}
