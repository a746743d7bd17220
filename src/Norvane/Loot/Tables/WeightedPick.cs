namespace Norvane.Loot;

/// <summary>A draw among entries with fractional weights, of which only those above zero count.</summary>
internal static class WeightedPick
{
    public static double Total<T>(List<T> entries, Func<T, float> weightOf)
    {
        var total = 0.0;
        foreach (var entry in entries)
        {
            if (weightOf(entry) is > 0 and var weight)
                total += weight;
        }
        return total;
    }

    /// <summary>Null, and no dice thrown, when nothing has any weight.</summary>
    public static T? From<T>(List<T> entries, Func<T, float> weightOf)
        where T : class
    {
        var total = Total(entries, weightOf);
        if (total <= 0)
            return null;

        var target = total * Dice.Value;
        var passed = 0.0;
        T? last = null;
        foreach (var entry in entries)
        {
            if (weightOf(entry) is not (> 0 and var weight))
                continue;
            last = entry;
            passed += weight;
            if (target < passed)
                break;
        }
        return last;
    }
}
