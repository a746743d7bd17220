namespace Norvane.Counter;

public abstract partial class ConversationPlayer<T>
{
    private const float PauseAfterChoice = 0.5f;

    private readonly Node choiceColumn = bubbles.Choices;

    public virtual void DisplayChoice()
    {
        if (currentDialog is not { } question)
            return;

        // Closing every screen for an evening out sweeps the column away with them.
        choiceColumn.SetActive(true);
        for (var index = 0; index < question.choices.Count; index++)
        {
            if (index == dialogChoiceBubbles.Count)
                dialogChoiceBubbles.Add(DialogChoiceBubble.Create(choiceColumn, index, ChoiceType));

            var (_, answer, _) = question.choices[index];
            if (answer is not null)
                ResolveMarkup(answer);

            var bubble = dialogChoiceBubbles[index];
            bubble.Node.SetActive(true);
            bubble.Text.Text = answer?.plainText ?? "";
            bubble.SetInteractable(question.IsChoiceEnabledAt(index));
        }
        for (var index = question.choices.Count; index < dialogChoiceBubbles.Count; index++)
            dialogChoiceBubbles[index].Node.SetActive(false);
        Layout.Rebuild(choiceColumn);
        PlaceChoices(choiceColumn);
    }

    /// <summary>Moves the answers, once they are laid out, where they hide nothing that the player needs for them.</summary>
    protected virtual void PlaceChoices(Node column) { }

    /// <summary>The answer has been read on its bubble, so the conversation goes on with the line after it.</summary>
    public void SelectChoice(int index)
    {
        OnChoosing();
        if (currentDialog is not { } question || index >= question.choices.Count)
        {
            HideChoiceBubble();
            return;
        }
        if (!question.IsChoiceEnabledAt(index))
            return;

        var (_, answer, action) = question.choices[index];
        if (action is not null)
        {
            Debug.Log("Choice Action Executed!");
            action();
        }
        currentDialog = answer;
        HideChoiceBubble();
        ScheduleFlow(PauseAfterChoice, ContinueConversation);
    }

    /// <summary>Before an answer is looked at, whether it can be given or not.</summary>
    protected virtual void OnChoosing() { }

    public void HideChoiceBubble() => dialogChoiceBubbles.ForEach(bubble => bubble.Node.SetActive(false));
}
