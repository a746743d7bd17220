namespace Norvane.Mods;

/// <summary>The sensitive things a mod's code may do, which it must declare and the player must approve.</summary>
public static class ModCapability
{
    public const string Files = "files";
    public const string Network = "network";
    public const string Process = "process";
    public const string DynamicCode = "dynamic-code";
    public const string Native = "native";
    public const string ReflectionExternal = "reflection-external";

    /// <summary>Every list of capabilities is kept and shown in this order.</summary>
    public static readonly string[] All = [Files, Network, Process, DynamicCode, Native, ReflectionExternal];

    public static bool IsKnown(string? id) => id is not null && All.Contains(id, StringComparer.Ordinal);

    /// <summary>The known ids in their order, then any others alphabetically, each once.</summary>
    public static IEnumerable<string> Order(IEnumerable<string>? ids)
    {
        var distinct = (ids ?? []).Distinct(StringComparer.Ordinal).ToList();
        return All.Where(id => distinct.Contains(id, StringComparer.Ordinal))
            .Concat(distinct.Where(id => !IsKnown(id)).Order(StringComparer.InvariantCulture));
    }

    public static string FormatIds(IEnumerable<string>? ids) =>
        Order(ids).ToList() is [_, ..] ordered ? string.Join(", ", ordered) : "none";

    public static List<string> Undeclared(IEnumerable<string>? detected, IEnumerable<string>? declared)
    {
        var allowed = (declared ?? []).ToHashSet(StringComparer.Ordinal);
        return [.. Order(detected).Where(id => !allowed.Contains(id))];
    }
}
