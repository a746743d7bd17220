namespace Norvane.Loot;

/// <summary>One entry of a <see cref="DropTable"/>.</summary>
public sealed class DropTableItem
{
    public enum Distribution
    {
        Fixed,
        Normal,
        Uniform,
        Beta,
    }

    public int id;
    public int quantityLow;

    /// <summary>Never reached.</summary>
    public int quantityHigh;

    public int quantityFixed = 1;
    public int weight = 1;

    /// <summary>Makes the item, given the quantity.</summary>
    public required Func<int, GameItem?> dropFunction;

    public Distribution distribution;

    public int GetQuantity() =>
        distribution == Distribution.Uniform ? RNG.GetRandomIntExculsive(quantityLow, quantityHigh) : quantityFixed;

    /// <summary>Nothing when the entry names what no catalogue makes.</summary>
    public GameItem? Drop() => dropFunction(GetQuantity());
}
