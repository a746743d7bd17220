namespace Norvane.Loot;

// What mods may do. An edit is judged here for its form only: whether its list exists is asked at each replay.
public static partial class LootRegistry
{
    public static void RegisterTable(string? modId, string? tableId, IEnumerable<LootEntry?>? entries) =>
        Record(ListKind.Table, OpType.Register, modId, tableId, entries: CopyEntries(entries, modId, tableId));

    public static void RegisterTable(string? modId, string? tableId, params (string id, float weight)[]? entries) =>
        RegisterTable(modId, tableId, ToEntries(entries));

    public static void ClearTable(string? modId, string? tableId) =>
        Record(ListKind.Table, OpType.Clear, modId, tableId);

    /// <summary>An item that is there already takes this weight in place of its own.</summary>
    public static void AddEntry(string? modId, string? tableId, string? itemId, float weight) =>
        Record(ListKind.Table, OpType.Add, modId, tableId, itemId, weight);

    public static void RemoveEntry(string? modId, string? tableId, string? itemId) =>
        Record(ListKind.Table, OpType.Remove, modId, tableId, itemId);

    public static void SetWeight(string? modId, string? tableId, string? itemId, float weight) =>
        Record(ListKind.Table, OpType.SetWeight, modId, tableId, itemId, weight);

    public static void RegisterGroup(string? modId, string? groupId, IEnumerable<LootEntry?>? entries) =>
        Record(ListKind.Group, OpType.Register, modId, groupId, entries: CopyEntries(entries, modId, groupId));

    public static void RegisterGroup(string? modId, string? groupId, params (string id, float weight)[]? entries) =>
        RegisterGroup(modId, groupId, ToEntries(entries));

    public static void ClearGroup(string? modId, string? groupId) =>
        Record(ListKind.Group, OpType.Clear, modId, groupId);

    public static void AddGroupEntry(string? modId, string? groupId, string? tableId, float weight) =>
        Record(ListKind.Group, OpType.Add, modId, groupId, tableId, weight);

    public static void RemoveGroupEntry(string? modId, string? groupId, string? tableId) =>
        Record(ListKind.Group, OpType.Remove, modId, groupId, tableId);

    public static void SetGroupWeight(string? modId, string? groupId, string? tableId, float weight) =>
        Record(ListKind.Group, OpType.SetWeight, modId, groupId, tableId, weight);

    // The mod's loot file whose edits are being handed over on this thread, as (mod id, the mod as the log names it,
    // the file as its warnings are counted under).
    [ThreadStatic]
    private static (string ModId, string Label, string File)? fromFile;

    /// <summary>The edits handed over from now until <see cref="FileDone"/> are read from this file of the mod's.</summary>
    internal static void FromFile(string modId, string label, string file) => fromFile = (modId, label, file);

    internal static void FileDone() => fromFile = null;

    // What is wrong with an edit read from a mod's file is counted against that file's few lines of the log.
    private static void WarnOfEdit(string message)
    {
        if (fromFile is var (modId, label, file))
            Mods.ModDataWarnings.Warn(modId, label, file, LOG + message);
        else
            Warn(message);
    }

    private static List<LootEntry> ToEntries((string id, float weight)[]? pairs) =>
        [.. (pairs ?? []).Select(pair => new LootEntry(pair.id, pair.weight))];

    // A mod's code that registers under another mod's id has the list refused whole, in its own name: nothing is said
    // of the entries first, least of all under the id it passed.
    private static bool UnderAnotherId(string? modId) =>
        Mods.ModRunWatch.CurrentOwner is { } by && Mods.ModStartWatch.IdOf(by) != (modId ?? "");

    private static List<LootEntry> CopyEntries(IEnumerable<LootEntry?>? entries, string? modId, string? listId)
    {
        List<LootEntry> copy = [];
        if (UnderAnotherId(modId))
            return copy;
        Dictionary<string, LootEntry> byId = [];
        foreach (var entry in entries ?? [])
        {
            if (string.IsNullOrEmpty(entry?.id))
                WarnOfEdit(
                    $"Mod '{Said(modId)}' registered '{Said(listId)}' with an entry that has no ID; entry skipped."
                );
            else if (!float.IsFinite(entry.weight) || entry.weight <= 0)
                WarnOfEdit(
                    $"Mod '{Said(modId)}' registered '{Said(listId)}' with entry '{Said(entry.id)}' at weight {entry.weight}; "
                        + "weights must be above zero. Entry skipped."
                );
            else if (byId.TryGetValue(entry.id, out var earlier))
                earlier.weight = entry.weight;
            else
                copy.Add(byId[entry.id] = new LootEntry(entry.id, entry.weight, modId));
        }
        return copy;
    }

    private static void Record(
        ListKind kind,
        OpType type,
        string? modId,
        string? listId,
        string? entryId = null,
        float weight = 0,
        List<LootEntry>? entries = null
    )
    {
        var op = new Op(kind, type, modId ?? "", listId ?? "", entryId ?? "", weight, entries ?? [], fromFile?.File);
        if (op.modId == "")
        {
            WarnOfEdit(
                $"A mod edited {op.Target} without passing its mod ID. Pass your manifest <ID> so the edit can be attributed."
            );
            op = op with { modId = "unknown_mod" };
        }
        // A mod's code edits under its own id alone: the id is what the list's owner and the log go by.
        if (Mods.ModRunWatch.CurrentOwner is { } by && Mods.ModStartWatch.IdOf(by) is var ownId && ownId != op.modId)
        {
            WarnOfEdit(
                $"Mod '{Said(ownId)}' edited {op.Target} under the id '{Said(op.modId)}', which is not its own; ignored."
            );
            return;
        }
        if (Objection(op) is { } objection)
        {
            WarnOfEdit($"Mod '{Said(op.modId)}' {objection}");
            return;
        }
        if (weight < 0)
        {
            WarnOfEdit(
                $"Mod '{Said(op.modId)}' set a negative weight for '{Said(entryId)}' in {op.Target}; clamped to 0."
            );
            op = op with { weight = 0 };
        }
        journal.Add(op);
        dirty = true;
    }

    private static string? Objection(Op op) =>
        op switch
        {
            { listId: "" } => $"passed an empty {op.KindWord} ID; ignored.",
            { type: OpType.Add or OpType.Remove or OpType.SetWeight, entryId: "" } =>
                $"passed an empty entry ID for {op.Target}; ignored.",
            { type: OpType.Register, entries: [] } => $"registered {op.Target} with no valid entries; ignored.",
            _ when !float.IsFinite(op.weight) =>
                $"passed an invalid weight for '{Said(op.entryId)}' in {op.Target}; ignored.",
            { type: OpType.Add, weight: <= 0 } =>
                $"added '{Said(op.entryId)}' to {op.Target} with weight {op.weight}; weights must be above zero. Ignored.",
            _ => null,
        };
}
