namespace Norvane.Paper;

public sealed partial class PaperEditor
{
    const string SaveFailed = "Save failed (file locked?), retrying; see the console.";

    // Books that were left with unsaved changes whose write failed. They are tried again until they are written, and
    // once more as the game quits, so that leaving the editor never loses the edits.
    private static readonly List<PaperBookRegistry.Entry> pendingSaves = [];
    private static float pendingTimer;

    public void Edit(PaperBookRegistry.Entry? entry)
    {
        if (entry?.data is null)
            return;
        if (!CustomUIManager.HasLayer(PaperUI.LAYER))
        {
            SetStatus("Load a save first: paper books live on the store scene's paper canvas.");
            return;
        }
        if (KeptFromSession || Editing == entry && EditingUi is { IsAlive: true })
            return;
        StopEditing();

        (Editing, knownData) = (entry, entry.data);
        if (PaperBookRegistry.Open(entry) is not { } ui)
        {
            Editing = null;
            SetStatus("Could not open the book.");
            return;
        }
        EditingUi = ui;
        (ui.PreviewTemplate, ui.EditorMode, EditingTemplate) = (null, true, null);
        ui.Rebuilt += OnUiRebuilt;
        ui.Closed += OnUiClosed;
        ui.Rebuild();
        ui.Show();
        Overlay = new PaperEditorOverlay(this);
        Overlay.Attach(ui);
        Selection.Clear();
        History.Reset(entry.data, Keys(), "open");
        ApplyEditorZoom();
        PaperEditorWindow.ClearIssues();
        (dirty, focused) = (false, true);
        pendingSaves.Remove(entry);

        var status = "Editing " + entry.fullId;
        if (!entry.IsFileBacked)
            status += " (not file-backed: changes are not saved)";
        SetStatus(status);
    }

    // A mod's code kept from the book being edited neither ends its session nor starts another in its place: the
    // changes not yet written would be dropped.
    private bool KeptFromSession => editing is not null && Editing is null;

    public void StopEditing()
    {
        if (KeptFromSession)
            return;
        if (EditingUi is { } ui)
        {
            ui.Rebuilt -= OnUiRebuilt;
            ui.Closed -= OnUiClosed;
            if (dirty && !Save() && Editing is not null && !pendingSaves.Contains(Editing))
                pendingSaves.Add(Editing);
            if (ui.IsAlive)
            {
                (ui.EditorMode, ui.PreviewTemplate) = (false, null);
                ui.Rect!.Scale = Vector2.One;
                ui.Rebuild();
            }
        }
        Overlay?.Destroy();
        (knownData, EditingTemplate, EditingUi, Overlay, Editing) = (null, null, null, null, null);
        Selection.Clear();
        dirty = false;
        StopDrag();
        inspectMode = false;
        RestoreLocale();
        RaiseChanged();
    }

    /// <summary>Writes the book now. False when the write failed; the autosave then tries again after a while.</summary>
    public bool Save()
    {
        if (Editing is not { IsFileBacked: true } entry)
        {
            dirty = false;
            return true;
        }
        if (!PaperBookRegistry.Save(entry))
        {
            dirtyTimer = RETRY_DELAY;
            SetStatus(SaveFailed);
            return false;
        }
        dirty = false;
        ReportSaved(entry);
        return true;
    }

    private void ReportSaved(PaperBookRegistry.Entry entry)
    {
        Status = string.Format("Saved {0:HH:mm:ss}  {1}", Time.WallClock, entry.path);
        PaperEditorWindow.UpdateStatus(Status);
    }

    private void RetryPendingSaves()
    {
        if (pendingSaves.Count == 0)
            return;
        pendingTimer -= Time.UnscaledDelta;
        if (pendingTimer > 0)
            return;
        pendingTimer = RETRY_DELAY;
        foreach (var entry in pendingSaves.ToList())
        {
            if (entry.data is null || !entry.IsFileBacked)
                pendingSaves.Remove(entry);
            else if (PaperBookRegistry.Save(entry))
            {
                pendingSaves.Remove(entry);
                if (Editing is null)
                    ReportSaved(entry);
            }
        }
        if (pendingSaves.Count > 0 && Editing is null)
            Status = SaveFailed;
    }

    private static void SavePendingNow()
    {
        foreach (var entry in pendingSaves.ToList())
            if (entry.data is null || !entry.IsFileBacked || PaperBookRegistry.Save(entry))
                pendingSaves.Remove(entry);
    }

    /// <summary>Books whose last write failed and that wait for another try; to a mod's code, those it may act for.</summary>
    public static IReadOnlyList<PaperBookRegistry.Entry> PendingSaves => PaperBookRegistry.HandedOver(pendingSaves);

    private void OnRegistryChanged()
    {
        if (applyingOwnData || Editing is null)
            return;
        if (Editing.data is null)
        {
            StopEditing();
            SetStatus("The book was removed.");
            return;
        }
        if (Editing.data == knownData)
            return;
        knownData = Editing.data;
        ValidateView();
        RestoreSelection(Keys());
        History.Push(Editing.data, Keys(), "reload from disk");
        dirty = false;
        PaperEditorWindow.ClearIssues();
        SetStatus(string.Format("Reloaded from disk {0:HH:mm:ss}", Time.WallClock));
    }

    private void OnUiRebuilt(PaperUI ui)
    {
        if (ui != EditingUi)
            return;
        Overlay?.Attach(ui);
        RestoreSelection(Keys());
        Overlay?.Refresh();
        ApplyEditorZoom();
    }

    // The book's close button ends the session; Escape only clears the selection, since it is also how a player
    // lets go of whatever they were doing.
    private void OnUiClosed(PaperUI ui)
    {
        if (ui != EditingUi)
            return;
        if (GameInput.GetKey(Key.Escape))
        {
            Selection.Clear();
            reshowNextUpdate = true;
        }
        else
            stopNextUpdate = true;
    }
}
