namespace Norvane.Trade;

/// <summary>One standing offer of the overnight exchange.</summary>
public sealed class ExchangeBarter
{
    public string identifier = "";

    /// <summary>One to an item: three of a kind are three conditions.</summary>
    public List<BarterCondition> conditions = [];

    /// <summary>Of two barters that want the same goods, the higher gets them.</summary>
    public int priority;
    public int barterCounterPerNight = 1;
    public int currentBarterCounter;

    /// <summary>Makes the reward. The goods it is given are destroyed afterwards.</summary>
    public Action<List<GameItem>>? onAccept;
    public bool isPromotional;

    public List<GameItem> GetRequiredItems() =>
        BarterCondition.Match(conditions, GraphUtils.FindAllChildrenType<GameItem>(NorvaneEntry.Instance.trashcan));

    public List<GameItem> GetRequiredItemsOld() => GetRequiredItems();

    public bool IsRequiredItemPresent() => conditions.Count > 0 && GetRequiredItems().Count == conditions.Count;

    public bool CanAccept() => currentBarterCounter > 0 && IsRequiredItemPresent();

    public void Accept()
    {
        if (!IsRequiredItemPresent())
            return;

        Debug.Log($"{identifier} Exchange Accepted");
        var goods = GetRequiredItems();
        currentBarterCounter--;
        onAccept?.Invoke(goods);
        foreach (var item in Enumerable.Reverse(goods))
            item.Destroy();
    }

    public void Reset() => currentBarterCounter = barterCounterPerNight;
}
