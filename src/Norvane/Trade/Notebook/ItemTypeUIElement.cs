namespace Norvane.Trade;

/// <summary>One of the notebook's drawings of a kind of goods.</summary>
public sealed class ItemTypeUIElement : Component, IPointerClickHandler
{
    public string type = "";

    public void OnPointerClick(PointerEvent pointer) => OnClick();

    /// <summary>Holds a piece of news against the drawing. Events move prices unasked, so this only tells the log.</summary>
    public void OnClick()
    {
        foreach (var change in NorvaneRTSController.GetNegociationElementPrevious()?.GetNegociationData() ?? [])
        {
            Debug.Log($"{change.itemType} {type}");
            if (change.itemType != type)
                Debug.Log("Mismatch");
            else if (
                PlayerStore.Instance.currentNegociatedItem?.IsAlreadyContainFeatureWithId(change.identifier) == true
            )
                Debug.Log($"{change.identifier} is in the price already");
        }
    }
}
