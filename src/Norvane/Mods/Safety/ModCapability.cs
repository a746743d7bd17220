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

    static readonly Dictionary<string, (string Key, string English)> Texts = new(StringComparer.Ordinal)
    {
        [Files] = ("ui_mods_cap_files", "Read and write files anywhere on this computer"),
        [Network] = ("ui_mods_cap_network", "Access the internet"),
        [Process] = ("ui_mods_cap_process", "Start other programs or open links"),
        [DynamicCode] = ("ui_mods_cap_dynamic_code", "Load or generate code at runtime"),
        [Native] = ("ui_mods_cap_native", "Call native system libraries"),
        [ReflectionExternal] = (
            "ui_mods_cap_reflection_external",
            "Reach into system and engine internals through reflection"
        ),
    };

    public static bool IsKnown(string? id) => id is not null && All.Contains(id, StringComparer.Ordinal);

    /// <summary>What the capability lets a mod do, in the player's words; an unknown id as it stands.</summary>
    public static string DisplayName(string id) =>
        Texts.TryGetValue(id, out var text) ? LocHelper.GetShippedUIOrDefault(text.Key, text.English) : id;

    /// <summary>One "- " line for each capability, for the player to read before allowing them.</summary>
    public static string FormatList(IEnumerable<string>? ids) =>
        string.Join("\n", Order(ids).Select(id => "- " + DisplayName(id)));

    /// <summary>
    /// The list a question asks the player about: that of <see cref="FormatList"/>, with what reflection past the game's
    /// classes reaches that its own words leave out, the other mods' code and their entries.
    /// </summary>
    public static string AskedList(IEnumerable<string>? ids) =>
        string.Join(
            "\n",
            Order(ids)
                .Select(id =>
                    "- "
                    + DisplayName(id)
                    + (
                        id == ReflectionExternal
                            ? LocHelper.GetShippedUIOrDefault(
                                "ui_mods_cap_reflection_external_mods",
                                ", and into the code of the other mods you run: it can stop them or start them again"
                            )
                            : ""
                    )
                )
        );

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
