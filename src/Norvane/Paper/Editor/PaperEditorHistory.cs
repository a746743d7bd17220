namespace Norvane.Paper;

/// <summary>
/// The editor's undo and redo: whole books as they would be saved, with the selection at each step. Steps are never
/// diffed; a step whose text equals the current one is no step at all, and only carries the new selection.
/// </summary>
public sealed class PaperEditorHistory
{
    public const int LIMIT = 200;

    /// <param name="label">The change that led to this state, which an undo of it would take back.</param>
    public sealed record Snapshot(string json, List<string> selection, string label)
    {
        public List<string> selection { get; set; } = selection;
    }

    private readonly List<Snapshot> undo = [];
    private readonly List<Snapshot> redo = [];
    private Snapshot? current;

    public bool CanUndo => undo.Count > 0;
    public bool CanRedo => redo.Count > 0;
    public string? UndoLabel => CanUndo ? current?.label : null;
    public string? RedoLabel => CanRedo ? redo[^1].label : null;
    public int UndoCount => undo.Count;

    public static Snapshot Make(PaperBookData data, IEnumerable<string>? selection, string label) =>
        new(PaperJson.Serialize(data), [.. selection ?? []], label);

    public void Reset(PaperBookData data, IEnumerable<string>? selection, string label)
    {
        undo.Clear();
        redo.Clear();
        current = Make(data, selection, label);
    }

    public void Push(PaperBookData data, IEnumerable<string>? selection, string label)
    {
        var next = Make(data, selection, label);
        if (current is not null && string.Equals(current.json, next.json, StringComparison.Ordinal))
        {
            current.selection = next.selection;
            return;
        }
        if (current is not null)
        {
            undo.Add(current);
            if (undo.Count > LIMIT)
                undo.RemoveAt(0);
        }
        current = next;
        redo.Clear();
    }

    public Snapshot? Undo() => Step(from: undo, to: redo);

    // Every redo follows an undo that made room, so the undo side needs no trimming here.
    public Snapshot? Redo() => Step(from: redo, to: undo);

    private Snapshot? Step(List<Snapshot> from, List<Snapshot> to)
    {
        if (from.Count == 0)
            return null;
        to.Add(current!);
        current = from[^1];
        from.RemoveAt(from.Count - 1);
        return current;
    }
}
