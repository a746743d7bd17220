namespace Norvane.Paper;

public sealed partial class PaperEditor
{
    /// <summary>The one road for every change of the book: it is shown, recorded as one undo step and saved soon.</summary>
    public void Commit(string label, bool rebuild)
    {
        if (Editing?.data is not { } data || EditingUi is not { IsAlive: true } ui)
            return;
        PaperJson.Normalize(data);
        if (rebuild)
            ui.Rebuild();
        else
            Overlay?.Refresh();
        History.Push(data, Keys(), label);
        MarkDirty();
        RaiseChanged();
    }

    /// <summary>Shows typed text at once, without recording it; the field commits it when it is done.</summary>
    public void PreviewText(PaperElementData element, string? text)
    {
        element.text = text;
        if (
            EditingUi?.GetBinding(element)?.text is { } label
            && string.IsNullOrEmpty(element.loc)
            && string.IsNullOrEmpty(element.slot)
        )
            label.Text = text ?? "";
        Overlay?.UpdateLive();
    }

    /// <summary>Puts a whole book in place of the one being edited, as undo and redo do.</summary>
    public void ApplyData(PaperBookData? data, IEnumerable<string>? selectionKeys, string status)
    {
        if (data is null || Editing is not { } entry)
            return;
        PaperJson.Normalize(data);
        // The renderer takes the window's place into the record when it rebuilds, so the window is put where this
        // record has it first; otherwise undoing a move of the panel would undo nothing.
        if (EditingUi is { IsAlive: true } shown)
        {
            shown.Rect!.AnchoredPosition = new Vector2(data.posX, data.posY);
        }
        applyingOwnData = true;
        try
        {
            PaperBookRegistry.Register(entry.modId, data, PaperBookRegistry.KeptPath(entry));
        }
        finally
        {
            applyingOwnData = false;
        }
        knownData = entry.data;
        if (PaperBookRegistry.GetOpen(entry.fullId) is { } open)
            EditingUi = open;
        if (EditingUi is { EditorMode: false } ui)
        {
            ui.EditorMode = true;
            ui.Rebuild();
        }
        ValidateView();
        RestoreSelection(selectionKeys ?? []);
        Overlay?.Refresh();
        MarkDirty();
        PaperEditorWindow.ClearIssues();
        SetStatus(status);
    }

    public void Undo() => Restore(History.Undo(), "Undo: ");

    public void Redo() => Restore(History.Redo(), "Redo: ");

    private void Restore(PaperEditorHistory.Snapshot? snapshot, string prefix)
    {
        if (snapshot is not null)
            ApplyData(PaperJson.Deserialize<PaperBookData>(snapshot.json), snapshot.selection, prefix + snapshot.label);
    }

    private void MarkDirty()
    {
        dirty = true;
        dirtyTimer = AUTOSAVE_DELAY;
    }
}
