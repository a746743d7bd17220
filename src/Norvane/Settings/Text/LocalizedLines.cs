using System.Collections;

namespace Norvane.Settings;

/// <summary>Interchangeable lines, held as keys and looked up when read, so a static set follows the locale.</summary>
public sealed class LocalizedLines(string table, params string[]? keys) : IReadOnlyList<string>
{
    readonly string[] keys = keys ?? [];

    public int Count => keys.Length;
    public int Length => keys.Length;

    public string this[int index] => LocHelper.GetLocalized(table, keys[index]);

    public static LocalizedLines Dialogue(params string[]? keys) => new("Dialogue", keys);

    /// <summary>The spoken lines whose keys end in 1 to <paramref name="count"/>.</summary>
    public static LocalizedLines Numbered(string prefix, int count) => Dialogue(NumberedKeys(prefix, count));

    public static LocalizedLines Mechanic(params string[]? keys) => new("Mechanic", keys);

    public static LocalizedLines UI(params string[]? keys) => new("UI", keys);

    /// <summary>For lines that take arguments, and so are looked up by whoever has those.</summary>
    public static string[] NumberedKeys(string prefix, int count) =>
        [.. Enumerable.Range(1, count).Select(number => prefix + number)];

    public string KeyAt(int index) => keys[index];

    public string Random() => this[DrawFresh()];

    /// <summary>
    /// One line at random, among those of the set the run has not yet drawn: once all have been said the round starts
    /// again, with the latest half of them still kept back, so that no line comes twice close together.
    /// </summary>
    /// <remarks>With only the latest half kept back, a scavenger said one of his ten greetings on three days of a
    /// fortnight.</remarks>
    public int DrawFresh()
    {
        if (Count < 2 || !PlayerStore.HasInstance)
            return RNG.GetRandomIntExculsive(0, Count);
        var lately = PlayerStore.Instance.linesDrawnLately ??= [];
        var key = table + "/" + keys[0];
        if (!lately.TryGetValue(key, out var drawn) || drawn is null)
            lately[key] = drawn = [];
        // A save from a longer set may name lines this one has not, and a damaged one every line: with none left to
        // draw, each client who spoke from the set threw, and the shutter with them.
        drawn.RemoveAll(index => index >= Count);
        if (drawn.Count >= Count)
            drawn.Clear();
        List<int> fresh = [.. Enumerable.Range(0, Count).Where(index => !drawn.Contains(index))];
        var pick = fresh[RNG.GetRandomIntExculsive(0, fresh.Count)];
        drawn.Add(pick);
        if (drawn.Count >= Count)
            drawn.RemoveRange(0, drawn.Count - Count / 2);
        return pick;
    }

    /// <summary>
    /// A saved record of lines drawn, as far as it can be checked before the sets are known: a line is counted once,
    /// and never at a place below the first.
    /// </summary>
    public static Dictionary<string, List<int>> CheckedRecord(Dictionary<string, List<int>>? saved) =>
        (saved ?? [])
            .Where(set => set.Value is not null)
            .ToDictionary(set => set.Key, set => set.Value.Where(index => index >= 0).Distinct().ToList());

    public IEnumerator<string> GetEnumerator()
    {
        for (var index = 0; index < Count; index++)
            yield return this[index];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
