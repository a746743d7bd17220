namespace Norvane.Counter;

public partial class Dialogue
{
    /// <summary>
    /// The answers offered after this line. The counter and the phone print the target's text on the bubble and go on
    /// with the line after it; a raid hands the player the item and moves on to the target itself.
    /// </summary>
    public List<(GameItem item, Dialogue? target, Action? action)> choices = [];

    public Dialogue AddChoice(
        GameItem? choiceItem,
        string name,
        string description,
        Dialogue? choiceNextDialogue,
        Action? choiceAction,
        Func<bool>? choiceEnabled = null
    )
    {
        if (choiceItem == null)
            return this;

        choiceItem.SetName(name).shortDescription = description;
        OverlayHelper.TransformItemChoice(choiceItem, isRealItem: false);

        if (choiceEnabled != null && choiceNextDialogue != null)
            choiceNextDialogue.isDisabledFunc = _ => !choiceEnabled();
        else if (choiceEnabled != null)
            Debug.LogWarning(
                $"AddChoice: choiceEnabled ignored for '{name}' because it has no choiceNextDialogue to carry the condition."
            );

        return AddCustomChoice(choiceItem, choiceNextDialogue, choiceAction);
    }

    public Dialogue AddCustomChoice(GameItem? choiceItem, Dialogue? choiceNextDialogue, Action? choiceAction)
    {
        if (choiceItem != null)
            choices.Add((choiceItem, choiceNextDialogue, choiceAction));
        return this;
    }

    /// <summary>Adds an answer whose item stays a real one that can be carried off.</summary>
    public Dialogue AddChoiceTargetable(
        GameItem? choiceItem,
        string name,
        string description,
        Dialogue? choiceNextDialogue,
        Action? choiceAction
    )
    {
        if (choiceItem == null)
            return this;

        choiceItem.SetName(name).shortDescription = description;
        choiceItem.mayStackItemFunc = (_, _) => false;
        choiceItem.mayInventoryAddItemFunc = (_, _) => true;
        choiceItem.maxSlotAmountItemFunc = (_, _, _) => 1;
        choiceItem.mayInventoryRemoveItemFunc = (_, _) => true;
        return AddCustomChoice(choiceItem, choiceNextDialogue, choiceAction);
    }

    /// <summary>Whether the answer may be given at the counter or on the phone.</summary>
    public bool IsChoiceEnabledAt(int index) =>
        index >= 0 && index < choices.Count && choices[index].target?.IsDisabled() != true;

    /// <summary>Whether the answer may be given in a raid, where its item has to lie within the player's reach.</summary>
    public bool IsChoiceEnabled(GameItem choiceItem) =>
        IsChoiceEnabledAt(IndexOf(choiceItem)) && choiceItem.MayActivateSlotItem() && choiceItem.CanActivateSlotItem();

    public bool HasChoice(GameItem choiceItem) => IndexOf(choiceItem) >= 0;

    /// <summary>Whether some answer may be given in a raid. The counter asks <see cref="choices"/> instead.</summary>
    public bool HasChoices() => choices.Exists(choice => IsChoiceEnabled(choice.item));

    public Dialogue? FindChoiceDialogue(GameItem choiceItem) =>
        choices.Find(choice => choice.item == choiceItem).target;

    public Action? FindChoiceAction(GameItem choiceItem) => choices.Find(choice => choice.item == choiceItem).action;

    private int IndexOf(GameItem choiceItem) => choices.FindIndex(choice => choice.item == choiceItem);
}
