using static Norvane.Loot.Assembling;

namespace Norvane.Loot;

/// <summary>A weighted list of things to find on a voyage. Unlike the store's loot tables, it is out of mods' reach.</summary>
public sealed class DropTable
{
    private const int Certain = 100;

    public int totalWeight = -1;

    /// <summary>Yields every entry once instead of drawing.</summary>
    public bool isAlways;

    /// <summary>The number of draws.</summary>
    public int tableCount = 1;

    /// <summary>The chance, in percent, that the draws count at all.</summary>
    public int tableProba = Certain;

    public List<int> rolls = [];
    public List<DropTableItem> dropTableItems = [];

    /// <param name="draws">By size, from destitute to rich. Any other size draws once.</param>
    public static DropTable Sized(DropDirectory.DropTableSize size, Draws[] draws)
    {
        var (count, chance) = draws.ElementAtOrDefault(size - DropDirectory.DropTableSize.DESTITUTE) ?? 1;
        return new DropTable { tableCount = count, tableProba = chance };
    }

    public DropTable AddDrop(int weigth, Func<GameItem> itemFunction)
    {
        dropTableItems.Add(new DropTableItem { weight = weigth, dropFunction = _ => itemFunction() });
        return this;
    }

    public DropTable AddDrop(int weight, string identifier)
    {
        dropTableItems.Add(new DropTableItem { weight = weight, dropFunction = _ => Found(identifier) });
        return this;
    }

    public int GetSum() => totalWeight = dropTableItems.Sum(entry => entry.weight);

    public List<GameItem> GetDropped() => isAlways ? GetDroppedAlways() : GetDroppedProba();

    public List<GameItem> GetDroppedAlways() =>
        Made([.. dropTableItems.Select(entry => entry.Drop()).OfType<GameItem>()]);

    public List<GameItem> GetDroppedProba()
    {
        var sum = GetSum();
        rolls.Clear();
        while (rolls.Count < tableCount)
            rolls.Add(RNG.GetRandomIntExculsive(0, sum));

        if (tableProba != Certain && !RNG.Roll(tableProba))
            return [];
        return Made([
            .. rolls.Select(EntryAt).OfType<DropTableItem>().Select(entry => entry.Drop()).OfType<GameItem>(),
        ]);
    }

    /// <summary>
    /// On a voyage a find that no catalogue makes is no find at all, rather than a nameless stand-in lying on the floor.
    /// </summary>
    public static List<GameItem> Made(List<GameItem> found)
    {
        if (!Space.GameMaster.Exists)
            return found;
        foreach (var unknown in found.FindAll(item => !IsMade(item)))
        {
            found.Remove(unknown);
            unknown.Destroy();
        }
        return found;
    }

    /// <summary>On a voyage, an identifier that no catalogue makes gives nothing, and not even a warning.</summary>
    public static GameItem? Found(string identifier) =>
        Space.GameMaster.Exists && !DirectoryMaster.Has<GameItem>(identifier) ? null : Owned(identifier);

    /// <summary>Whether a catalogue makes the item, rather than it standing in for an identifier that none knows.</summary>
    public static bool IsMade(GameItem item) => DirectoryMaster.Has<GameItem>(item.identifier);

    private DropTableItem? EntryAt(int draw)
    {
        var passed = 0;
        return dropTableItems.Find(entry => draw < (passed += entry.weight));
    }

    public sealed record Draws(int Count, int Chance = Certain)
    {
        public static implicit operator Draws(int count) => new(count);
    }
}
