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

    // Who registered each list a mod registered, as the journal is played back: a mod's list is that mod's to edit.
    private static readonly Dictionary<(ListKind, string), string> registeredBy = [];
    private static bool dirty = true;

    private static void RebuildIfDirty()
    {
        if (!dirty)
            return;
        dirty = false;
        CopyInto(vanillaTables, tables);
        CopyInto(vanillaGroups, groups);
        DropTakenIds();
        registeredBy.Clear();
        try
        {
            journal.ForEach(Apply);
        }
        finally
        {
            foreach (var index in indexes.Values)
                index.TakeOut();
            indexes.Clear();
            Mods.ModDataWarnings.TellUnsaid();
        }
    }

    // A mod's list may hold many thousands of entries, and its file as many edits of them: while the journal is played
    // back, each list edited has its entries by identifier, and what is taken out goes at the end, all at once, so that
    // an edit costs the same however long its list is.
    private static readonly Dictionary<List<LootEntry>, ListIndex> indexes = new(ReferenceEqualityComparer.Instance);

    private sealed class ListIndex
    {
        private readonly List<LootEntry> list;
        private readonly Dictionary<string, Queue<LootEntry>> byId = [];
        private readonly HashSet<LootEntry> takenOut = new(ReferenceEqualityComparer.Instance);

        public ListIndex(List<LootEntry> list)
        {
            this.list = list;
            foreach (var entry in list)
                Put(entry);
        }

        /// <summary>The first entry of that identifier still in the list, as a search from its start finds it.</summary>
        public LootEntry? Find(string id) => byId.TryGetValue(id, out var entries) ? entries.Peek() : null;

        public void Add(LootEntry entry)
        {
            list.Add(entry);
            Put(entry);
        }

        public void Remove(LootEntry entry)
        {
            var entries = byId[entry.id ?? ""];
            entries.Dequeue();
            if (entries.Count == 0)
                byId.Remove(entry.id ?? "");
            takenOut.Add(entry);
        }

        public void Clear()
        {
            list.Clear();
            byId.Clear();
            takenOut.Clear();
        }

        public void TakeOut()
        {
            if (takenOut.Count > 0)
                list.RemoveAll(takenOut.Contains);
        }

        private void Put(LootEntry entry)
        {
            if (!byId.TryGetValue(entry.id ?? "", out var entries))
                byId[entry.id ?? ""] = entries = new Queue<LootEntry>();
            entries.Enqueue(entry);
        }
    }

    private static ListIndex IndexOf(List<LootEntry> list)
    {
        if (!indexes.TryGetValue(list, out var index))
            indexes[list] = index = new ListIndex(list);
        return index;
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
            // Judged at each replay, so that it holds whichever mod started first: the ids that are a mod's own are
            // known in full once every mod has started.
            if (Mods.ModLoader.OwnIdKeptFrom(op.modId, op.listId) is { } owner)
                op.WarnOnce(
                    $"ownid:{op.kind}:{op.listId}:{op.modId}",
                    $"Mod '{Said(op.modId)}' registers {op.Target}, but the id is {owner}'s own; ignored: a mod takes an id "
                        + "that is another mod's own only when it names that mod among the mods it needs."
                );
            else if (lists.TryAdd(op.listId, Clones(op.entries)))
                registeredBy[(op.kind, op.listId)] = op.modId;
            else
            {
                op.WarnOnce(
                    $"register:{op.kind}:{op.listId}:{op.modId}",
                    $"Mod '{Said(op.modId)}' tried to register {op.Target} but it already exists. "
                        + "To replace an existing one, clear it and add entries instead."
                );
                // Another mod that took the list first is the one to tell of, the mod whose own id it is above all.
                if (registeredBy.TryGetValue((op.kind, op.listId), out var taker) && taker != op.modId)
                    op.WarnOnce(
                        $"taken:{op.kind}:{op.listId}:{op.modId}",
                        $"The {op.Target} was registered first by Mod '{Said(taker)}'"
                            + (
                                Mods.ModLoader.OwnerOfId(op.listId)?.Id == op.modId
                                    ? $", which took an id that is {Mods.ModLoader.ShownNameOf(op.modId)}'s own."
                                    : "."
                            )
                    );
            }
        }
        else if (
            registeredBy.TryGetValue((op.kind, op.listId), out var owner)
            && !Mods.ModLoader.MayChangeFor(op.modId, owner)
        )
        {
            op.WarnOnce(
                $"owned:{op.kind}:{op.listId}:{op.modId}",
                $"Mod '{Said(op.modId)}' edits {op.Target}, which is {Mods.ModLoader.ShownNameOf(owner)}'s; ignored: a mod "
                    + "edits another mod's list only when it names that mod among the mods it needs."
            );
        }
        else if (lists.TryGetValue(op.listId, out var list))
        {
            Edit(list, op);
        }
        else
        {
            op.WarnOfAbsence(
                $"missing:{op.kind}:{op.listId}:{op.modId}",
                $"Mod '{Said(op.modId)}' edits {op.Target}, which does not exist. Register it first, or check the ID."
            );
        }
    }

    private static void Edit(List<LootEntry> list, Op op)
    {
        var index = IndexOf(list);
        switch (op.type, index.Find(op.entryId))
        {
            case (OpType.Clear, _):
                index.Clear();
                break;
            case (OpType.Add or OpType.SetWeight, { } entry):
                entry.weight = op.weight;
                if (entry.sourceModId != op.modId)
                    entry.modifiedByModId = op.modId;
                break;
            case (OpType.Add, null):
                index.Add(new LootEntry(op.entryId, op.weight, op.modId));
                break;
            case (OpType.Remove, { } entry):
                index.Remove(entry);
                break;
            case (OpType.Remove, null):
                op.WarnOfAbsence(
                    $"remove:{op.kind}:{op.listId}:{op.entryId}:{op.modId}",
                    $"Mod '{Said(op.modId)}' removes '{Said(op.entryId)}' from {op.Target}, but it is not in there."
                );
                break;
            case (OpType.SetWeight, null):
                op.WarnOfAbsence(
                    $"setweight:{op.kind}:{op.listId}:{op.entryId}:{op.modId}",
                    $"Mod '{Said(op.modId)}' sets the weight of '{Said(op.entryId)}' in {op.Target}, "
                        + "but it is not in there. Use Add to insert it."
                );
                break;
        }
    }

    /// <param name="file">The mod's loot file the edit was read from, as its warnings are counted; none for its code's.</param>
    private sealed record Op(
        ListKind kind,
        OpType type,
        string modId,
        string listId,
        string entryId,
        float weight,
        List<LootEntry> entries,
        string? file = null
    )
    {
        /// <summary>Mods load at the menu, where everything of the game's own is still missing and none of it is their fault.</summary>
        public void WarnOfAbsence(string key, string message)
        {
            if (vanillaEverLoaded)
                WarnOnce(key, message);
        }

        // An edit read from a mod's file has that file's few lines of the log, however many more edits it holds.
        public void WarnOnce(string key, string message)
        {
            if (file is null)
                LootRegistry.WarnOnce(key, message);
            else if (warned.Add(key))
                Mods.ModDataWarnings.Warn(modId, label: null, file, LOG + message);
        }

        public string KindWord => Heading(kind).ToLowerInvariant();

        public string Target => $"{KindWord} '{Said(listId)}'";
    }
}
