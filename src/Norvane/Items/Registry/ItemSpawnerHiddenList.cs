namespace Norvane.Items;

/// <summary>The identifiers that the developers' spawner does not offer.</summary>
public static class ItemSpawnerHiddenList
{
    /// <summary>The bags that saving packs the store into. An entry ending in * hides all that begin like it.</summary>
    static readonly string[] HIDDEN =
    [
        "save_bag",
        "back_inv_save_bag",
        "hidden_save_bag",
        "showcase_save_bag",
        "sold_save_bag",
    ];

    static HashSet<string>? exact;
    static List<string> prefixes = [];

    public static bool IsHidden(string? identifier)
    {
        if (string.IsNullOrEmpty(identifier))
            return false;
        if (exact == null)
            Build();

        return exact.Contains(identifier)
            || prefixes.Any(prefix => identifier.StartsWith(prefix, StringComparison.OrdinalIgnoreCase));
    }

    [System.Diagnostics.CodeAnalysis.MemberNotNull(nameof(exact))]
    public static void Build()
    {
        var byWildcard = HIDDEN
            .Select(entry => entry.Trim())
            .Where(entry => entry != "")
            .ToLookup(entry => entry.EndsWith('*'));
        exact = new(byWildcard[false], StringComparer.OrdinalIgnoreCase);
        prefixes = [.. byWildcard[true].Select(entry => entry[..^1])];
    }
}
