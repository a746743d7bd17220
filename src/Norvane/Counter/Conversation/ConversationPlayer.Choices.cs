namespace Norvane.Counter;

public abstract partial class ConversationPlayer<T>
{
    private const float PauseAfterChoice = 0.5f;

    private const float ChoiceGap = 6;

    private readonly Node choiceColumn = bubbles.Choices;

    // Where the answers hang when they reach nothing: from the desk's edge at the counter, below the phone on a call.
    private readonly Vector2 choiceRest = bubbles.Choices.AnchoredPosition;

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

    // Where there are enough answers to reach the stock, they rise over the counter instead, as far as the line they
    // answer, which stays readable above them. The phone's hung over the stock's top rows even when there were two.
    private void PlaceChoices(Node column)
    {
        column.AnchoredPosition = choiceRest;
        if (NorvaneEntry.InstanceOrNull?.invWindow.outsideBorder.rectangle is not { ActiveInHierarchy: true } stock)
            return;
        var answers = ScreenArea.Of(column);
        var scale = answers.Height / Math.Max(column.Height, 1);
        var reaching = answers.Y - (ScreenArea.Of(stock).YMax + ChoiceGap * scale);
        if (reaching >= 0 || scale <= 0)
            return;
        var room = clientBubble.Node.ActiveInHierarchy
            ? ScreenArea.Of(clientBubble.Node).Y - ChoiceGap * scale - answers.YMax
            : float.MaxValue;
        column.AnchoredPosition = choiceRest + new Vector2(0, Math.Max(0, Math.Min(-reaching, room)) / scale);
    }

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
