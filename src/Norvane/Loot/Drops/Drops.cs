namespace Norvane.Loot;

/// <summary>Everything that may lie in one place. It is rolled only once, as its fixed items are not made anew.</summary>
public sealed class Drops
{
    public List<DropTable> alwaysTable = [new() { isAlways = true }];
    public List<DropTable> probaTable = [];
    public List<int>? neverTable;

    public static Drops Of(params List<DropTable> tables) => new() { probaTable = tables };

    public Drops AddAlways(GameItem item)
    {
        alwaysTable[0].AddDrop(1, () => item);
        return this;
    }

    /// <summary>Adds a table whose pick comes ahead of the loose finds.</summary>
    public Drops WithFixture(DropTable table)
    {
        alwaysTable.Add(table);
        return this;
    }

    public List<GameItem> GetDrops() => [.. alwaysTable.Concat(probaTable).SelectMany(table => table.GetDropped())];
}
