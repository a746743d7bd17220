namespace Norvane.Days;

/// <summary>What a station event does to the market price of one type of goods.</summary>
public sealed class NegociationData(string itemType, int value, string publicDisplay, string displayName)
{
    public string itemType = itemType;

    /// <summary>Percent; above zero it raises the price.</summary>
    public int value = value;
    public string publicDisplay = publicDisplay;

    /// <summary>An item carries one market feature for each of these at most.</summary>
    public string identifier = Guid.NewGuid().ToString();

    /// <summary>Named in the item's line about the change of price.</summary>
    public string reason = displayName;

    public NegociationData()
        : this("", 0, "", "") { }

    public bool IsNegociationDataAffectItem(GameItem item) => item.GetGameItemType().Contains(itemType);
}
