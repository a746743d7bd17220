/*
 * Builds one answer as a plate in the given column and passes a click on it to the conversation it
 * belongs to. Create wires the button to OnDialogChoiceClick, which hands index to the manager
 * that type selects, while SetInteractable decides whether the click counts.
 */
namespace Norvane.Counter;

/// <summary>One answer that the player may give.</summary>
public sealed class DialogChoiceBubble : Component
{
    public const int CounterType = 0;
    public const int PhoneType = 1;
    public const float DISABLED_ALPHA = 0.9f;

    public required Label Text;
    public required Button button;
    public int index;
    public int type;
    public bool isInteractable = true;

    public FadeGroup canvasGroup => Node.GetOrAdd<FadeGroup>();

    public static DialogChoiceBubble Create(Node column, int index, int type)
    {
        var node = column.AddPlate($"Choice {index}", SpriteSheets.Get(DialogBubbleList.Sheet, "choice")).Node;
        node.AsColumn().Padded(new Insets(Theme.Margin, 11));
        var lit = SpriteSheets.Get(DialogBubbleList.Sheet, "choice_hover");
        var bubble = new DialogChoiceBubble
        {
            Text = node.AddLabel(size: TextBubble.TextSize, alignment: Alignment.MiddleCenter),
            button = node.AsButton(new StateSprites(lit, lit)),
            index = index,
            type = type,
        };
        bubble.button.TakesFocus = false;
        bubble.button.Clicked += bubble.OnDialogChoiceClick;
        return node.Add(bubble);
    }

    public void SetInteractable(bool interactable)
    {
        // The click handler reads only the flag, so flag, group and button change together, or an
        // answer could look open and ignore its click.
        isInteractable = canvasGroup.Interactable = button.Interactable = interactable;
        canvasGroup.Alpha = interactable ? 1 : DISABLED_ALPHA;
        Text.Color = interactable ? Theme.Ink : Theme.MutedInk.WithAlpha(0.5f);
    }

    public void OnDialogChoiceClick()
    {
        // This method is public, so a call that does not come through the button is stopped here
        // too.
        if (!isInteractable)
            return;
        Debug.Log($"Clicked {index}");
        // A type other than 0 or 1 is logged above and then selects nothing.
        if (type == CounterType)
            DialogUIManager.Instance.SelectChoice(index);
        else if (type == PhoneType)
            DialoguePhoneUIManager.Instance.SelectChoice(index);
    }
}
