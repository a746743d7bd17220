namespace Norvane.Trade;

/// <summary>One good that is wanted in exchange.</summary>
public sealed class BarterCondition
{
    public string requiredItemId = "";
    public string requiredItemTag = "";
    public string? requiredDisplay;
    public string? offeredDisplay;

    /// <summary>Conditions that the good must not show. A false label passes until it is exposed.</summary>
    public List<string> blacklistedConditionId = [];

    /// <summary>Gives each condition in turn the first good that is still free, and never goes back on a choice.</summary>
    /// <returns>The goods taken: fewer than there are conditions, if any went without.</returns>
    public static List<GameItem> Match(IEnumerable<BarterCondition> conditions, List<GameItem> goods)
    {
        List<GameItem> taken = [];
        foreach (var condition in conditions)
        {
            if (goods.Except(taken).FirstOrDefault(condition.IsItemValid) is { } good)
                taken.Add(good);
        }
        return taken;
    }

    public bool IsItemValid(GameItem item) =>
        (string.IsNullOrEmpty(requiredItemId) || item.identifier == requiredItemId)
        && (string.IsNullOrEmpty(requiredItemTag) || item.IsTag(requiredItemTag))
        && !blacklistedConditionId.Exists(item.IsConditionActive);
}
