namespace Norvane.Loot;

public static partial class LootRegistry
{
    public enum OpType
    {
        Register,
        Clear,
        Add,
        Remove,
        SetWeight,
    }

    private static readonly List<Op> journal = [];
    private static bool dirty = true;

    private static void RebuildIfDirty()
    {
        if (!dirty)
            return;
        dirty = false;
        CopyInto(vanillaTables, tables);
        CopyInto(vanillaGroups, groups);
        journal.ForEach(Apply);
    }

    private static void CopyInto(Dictionary<string, List<LootEntry>> source, Dictionary<string, List<LootEntry>> target)
    {
        target.Clear();
        foreach (var (id, list) in source)
            target[id] = Clones(list);
    }

    private static void Apply(Op op)
    {
        var lists = op.kind == ListKind.Table ? tables : groups;
        if (op.type == OpType.Register)
        {
            if (!lists.TryAdd(op.listId, Clones(op.entries)))
            {
                WarnOnce(
                    $"register:{op.kind}:{op.listId}:{op.modId}",
                    $"Mod '{op.modId}' tried to register {op.Target} but it already exists. "
                        + "To replace an existing one, clear it and add entries instead."
                );
            }
        }
        else if (lists.TryGetValue(op.listId, out var list))
        {
            Edit(list, op);
        }
        else
        {
            WarnOfAbsence(
                $"missing:{op.kind}:{op.listId}:{op.modId}",
                $"Mod '{op.modId}' edits {op.Target}, which does not exist. Register it first, or check the ID."
            );
        }
    }

    private static void Edit(List<LootEntry> list, Op op)
    {
        switch (op.type, list.Find(entry => entry.id == op.entryId))
        {
            case (OpType.Clear, _):
                list.Clear();
                break;
            case (OpType.Add or OpType.SetWeight, { } entry):
                entry.weight = op.weight;
                if (entry.sourceModId != op.modId)
                    entry.modifiedByModId = op.modId;
                break;
            case (OpType.Add, null):
                list.Add(new LootEntry(op.entryId, op.weight, op.modId));
                break;
            case (OpType.Remove, { } entry):
                list.Remove(entry);
                break;
            case (OpType.Remove, null):
                WarnOfAbsence(
                    $"remove:{op.kind}:{op.listId}:{op.entryId}:{op.modId}",
                    $"Mod '{op.modId}' removes '{op.entryId}' from {op.Target}, but it is not in there."
                );
                break;
            case (OpType.SetWeight, null):
                WarnOfAbsence(
                    $"setweight:{op.kind}:{op.listId}:{op.entryId}:{op.modId}",
                    $"Mod '{op.modId}' sets the weight of '{op.entryId}' in {op.Target}, "
                        + "but it is not in there. Use Add to insert it."
                );
                break;
        }
    }

    /// <summary>Mods load at the menu, where everything of the game's own is still missing and none of it is their fault.</summary>
    private static void WarnOfAbsence(string key, string message)
    {
        if (vanillaEverLoaded)
            WarnOnce(key, message);
    }

    private sealed record Op(
        ListKind kind,
        OpType type,
        string modId,
        string listId,
        string entryId,
        float weight,
        List<LootEntry> entries
    )
    {
        public string KindWord => Heading(kind).ToLowerInvariant();

        public string Target => $"{KindWord} '{listId}'";
    }
}
