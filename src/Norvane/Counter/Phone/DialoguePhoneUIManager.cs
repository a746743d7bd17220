namespace Norvane.Counter;

/// <summary>Plays a phone call. Nothing outranks a call, and its last line stays up until the phone is put down.</summary>
public sealed class DialoguePhoneUIManager(SpeechBubbles bubbles) : ConversationPlayer<DialoguePhoneUIManager>(bubbles)
{
    private const float EndActionDelay = 1.1f;

    protected override int ChoiceType => DialogChoiceBubble.PhoneType;

    private static string? ContactName => PhoneUIManager.InstanceOrNull?.currentPhoneClient?.GetLocalizedDisplayName();

    public void StartDialogue(Dialogue dialogue)
    {
        // The speed is set on the counter's typewriters alone.
        foreach (var bubble in Bubbles)
            bubble.typewriter.Speed = DialogUIManager.Instance.clientBubble.typewriter.Speed;
        Begin(dialogue);
        ShowLine(dialogue);
    }

    public override void EndConversation()
    {
        VoidScheduledSteps();
        if (currentDialog is not null)
            return;
        Debug.Log("Conversation Ended!");
        HideBubbles();
    }

    public override void InterruptDialog()
    {
        BreakOff();
        HideChoiceBubble();
    }

    public void CurrentClientLeave(float time = 0) => SendClientAwayAfter(time);

    public void PlayClientSingleText(string text)
    {
        HideBubbles();
        clientBubble.Say(text);
        ShowContactPlate();
    }

    // A voice on the phone has no face to tell a gender by.
    protected override void ResolveMarkup(Dialogue line) =>
        LocGenderHelper.ResolveDialogueLine(line, LocGender.Neutral, LocRegister.Formal);

    protected override void ShowOtherSpeaker(Dialogue line, string text)
    {
        Speak(clientBubble, ContactName, text);
        ShowContactPlate();
    }

    protected override void ScheduleEndAction(Dialogue line) => After(Wait.Seconds(EndActionDelay), () =>
        {
            Debug.Log("Phone End Action Executed!");
            line.ExecuteEndAction();
        });

    private void ShowContactPlate() => ShowPlate(ContactName is { } name ? $"<i>{name}</i>" : null);
}
