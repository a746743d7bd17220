namespace Norvane.Space;

// A conversation is typed out at sixty letters a second, and its choices are items to pick, each written out beside
// its picture.
public partial class RaidScene
{
    const float TypingSpeed = 60;
    const float TypingSteps = 30;

    public void UpdateDialogue(Dialogue? dialogue)
    {
        currentDialogue = dialogue;
        dialogueElement.ClearRichText();
        currentDialogueAnimationLength = 0;
        UpdateDialogueAnimation();
        if (!isTyping)
        {
            isTyping = true;
            OverlayHandler.current.StartRoutine(Typing(TypingSpeed, TypingSteps));
        }

        portraitWindow.SetTitle(string.IsNullOrEmpty(dialogue?.title) ? "Unknown" : dialogue.title);
        portraitElement.SetSprite(dialogue?.portrait ?? SpeakerFace(dialogue) ?? UnknownPortrait).Validate();
        OfferChoices(dialogue);
        // A talk may have one choice, and that one a trade: its window's cross puts it away, as Escape does.
        dialogueWindow.closeCallback = IsPeacefulTalk ? LeaveTheTalk : null;
        dialogueWindow.Validate();
        dialogueNew = true;
        Validate(force: true);
    }

    /// <summary>A talk with the people of a peaceful room, which is put away like a window: the party stays.</summary>
    public bool IsPeacefulTalk =>
        currentDialogue is not null
        && Raid.currentRoom is { } room
        && !GameMaster.current.InCombat()
        && !room.IsNPCHostile();

    public void LeaveTheTalk()
    {
        if (IsPeacefulTalk && Raid.currentRoom is { } room)
            Raid.EnterRoom(room);
    }

    // A line that brings no face of its own shows the face of the one in the room whose name it is spoken under.
    GameCharacterRaidInventory? shownNpcParty;

    Sprite? SpeakerFace(Dialogue? dialogue) =>
        string.IsNullOrEmpty(dialogue?.title)
            ? null
            : shownNpcParty
                ?.GetCharacterItems()
                .Where(speaker => NamesApart.GoesBy(speaker, dialogue.title!))
                .Select(StationLooks.FaceOf)
                .FirstOrDefault(face => face is not null);

    /// <summary>Redraws as much of the text as has been typed so far.</summary>
    public void UpdateDialogueAnimation()
    {
        dialogueElement.ClearRichText();
        if (currentDialogue is not { } shown)
            return;
        var length = (int)currentDialogueAnimationLength;
        if (shown.text is not { } text || !text.Build(length).isTruncated)
            currentDialogueAnimationLength = -1;
        if (shown.text is not null)
            dialogueElement.AppendRichText(shown.text, currentDialogueAnimationLength < 0 ? -1 : length);
        dialogueNew = false;
    }

    public void CompleteDialogueAnimation()
    {
        currentDialogueAnimationLength = -1;
        UpdateDialogueAnimation();
    }

    public bool IsCompletedDialogueAnimation() => currentDialogueAnimationLength < 0;

    /// <summary>Runs for the life of the voyage once the first conversation starts it.</summary>
    IEnumerator<Wait> Typing(float speed, float fps)
    {
        fps = Math.Clamp(fps, 0.01f, 240);
        while (true)
        {
            if (currentDialogueAnimationLength >= 0)
            {
                currentDialogueAnimationLength += speed / fps;
                UpdateDialogueAnimation();
                dialogueElement.SetScroll(1);
            }
            yield return Wait.Seconds(1 / fps);
            dialogueNew = false;
        }
    }

    void OfferChoices(Dialogue? dialogue)
    {
        responseCaptions.Clear();
        responseInventory.ExpelAll();
        var offered = (dialogue?.choices ?? [])
            .Where(choice => choice.target?.IsHidden() != true)
            .Select(choice => (choice.item, Enabled: choice.target?.IsDisabled() != true))
            .ToList();
        var (_, leftOut) = responseCaptions.Offer(offered, TakeChoice);
        foreach (var item in leftOut)
            Debug.LogWarning(
                "Warning, failed to add a choice '" + item.GetDisplayName() + "' into dialogue choices inventory."
            );
        foreach (var (item, enabled) in offered)
        {
            if (item is not GameItemElement element)
                continue;
            element.ToggleBackground(true, opacity: enabled ? 1 : 0.5f, lightness: enabled ? 1 : 0.5f);
            element.forceDisableActivate = element.forceDisableUse = !enabled;
        }
        responseInventory.SetScroll(0);
    }

    // A click on a choice's words takes it as a click on its picture would, dimmed ones not at all.
    static void TakeChoice(GameItem choice)
    {
        if (choice.IsActivatable())
            choice.ActivateSlotItem();
    }

    /// <summary>A choice's own action runs first, then the line's end; a choice that leads nowhere ends the talk.</summary>
    void Choose(GameItem choice)
    {
        if (currentDialogue is not { } line)
            return;
        line.FindChoiceAction(choice)?.Invoke();
        var next = line.FindChoiceDialogue(choice);
        line.endAction?.Invoke();
        if (next is null || next.isDummyChoiceDialogue)
        {
            if (Raid.currentRoom is { } room)
                Raid.EnterRoom(room);
            return;
        }
        GameMaster.current.raidScene.UpdateDialogue(next);
        next.startAction?.Invoke();
    }
}
