namespace Norvane.Space;

public static partial class OverlayHelper
{
    /// <summary>Makes an item into a button: it can be activated, and nothing else can be done with it.</summary>
    /// <param name="isRealItem">It keeps its tags and value, so that its tooltip still describes it.</param>
    public static void TransformItemChoice(GameItem choiceItem, bool isRealItem)
    {
        if (!isRealItem)
        {
            choiceItem.state.Clear();
            choiceItem.modifiedState.Clear();
            choiceItem.SetValue(0);
        }
        choiceItem.effects = [];
        choiceItem.bonusAccuracy = 0;
        choiceItem.itemFeatures.Clear();
        GeneralHelper.SetItemOwned(choiceItem, true);

        choiceItem.activateDefault = true;
        choiceItem.mayActivateSlotItemFunc = choiceItem.canActivateSlotItemFunc = (_, _, _) => true;
        choiceItem.onActivateSlotItemFunc = null;

        choiceItem.maySelectSlotItemFunc = null;
        choiceItem.mayItemTargetItemFunc = null;
        choiceItem.mayItemTargetSlotItemFunc = null;
        choiceItem.mayItemTargetThisFunc = null;
        choiceItem.maySlotItemTargetItemFunc = null;
        choiceItem.mayThisTargetItemFunc = null;

        choiceItem.mayStackItemFunc = (_, _) => false;
        choiceItem.mayInventoryAddItemFunc = (_, _) => true;
        choiceItem.maxSlotAddItemFunc = (_, _, _) => 1;
        choiceItem.mayInventoryRemoveItemFunc = (_, _) => false;
    }
}
