/*
 * Moves the editor between pages, templates, zoom levels and preview languages. Entering or
 * leaving a template goes through Commit with a rebuild, while a plain page turn or zoom only
 * redraws the overlay and raises the change event. The first language preview remembers the locale
 * it replaced, and RestoreLocale switches back to that one and forgets it.
 */
namespace Norvane.Paper;

// Which page or template is shown, the zoom, and the preview of the book in other languages.
public sealed partial class PaperEditor
{
    public const float MIN_ZOOM = 0.25f;
    public const float MAX_ZOOM = 4;

    /// <summary>
    /// Falls back to the pages when the edited template's id is no longer in the book. It records
    /// no undo step, as nothing in the book changes.
    /// </summary>
    public void ValidateView()
    {
        if (
            EditingTemplate is null
            || EditingData is not { } data
            || data.templates.Any(template => template.id == EditingTemplate)
        )
            return;
        EditingTemplate = null;
        if (EditingUi is { } ui)
        {
            ui.PreviewTemplate = null;
            ui.Rebuild();
        }
    }

    public void GoToPage(int index)
    {
        if (!IsEditing)
            return;
        if (EditingTemplate is not null)
            StopEditingTemplate(select: false);
        // PaperCount is at least 1, so the upper bound never drops below 0, which Clamp would
        // refuse with an exception.
        var page = Math.Clamp(index, 0, PaperCount() - 1);
        // The window may have fewer pages built than the data holds, so a page it lacks is not
        // flipped to.
        if (page != EditingUi!.CurrentPage && page < EditingUi.PageCount)
            EditingUi.FlipTo(page);
        Selection.Clear();
        Overlay?.Refresh();
        RaiseChanged();
    }

    public void EditTemplate(string? templateId)
    {
        if (string.IsNullOrEmpty(templateId) || !IsEditing)
            return;
        // The book gets its own copy; the built-in template itself is shared by every book and never changes.
        if (IsBuiltInTemplate(templateId))
            EditingData!.templates.Add(PaperJson.Clone(PaperStarters.GetBuiltInTemplate(templateId)!)!);
        EditingTemplate = EditingUi!.PreviewTemplate = templateId;
        Selection.Clear();
        Commit("edit template " + templateId, rebuild: true);
    }

    /// <param name="select">Passed by the window; both values do the same.</param>
    public void StopEditingTemplate(bool select)
    {
        if (EditingTemplate is null)
            return;
        EditingTemplate = null;
        EditingUi?.PreviewTemplate = null;
        Selection.Clear();
        Commit("back to pages", rebuild: true);
    }

    public void ApplyEditorZoom()
    {
        if (EditingUi?.Rect is { } window)
            window.Scale = new Vector2(editorZoom);
    }

    public void SetEditorZoom(float zoom)
    {
        editorZoom = Math.Clamp(zoom, MIN_ZOOM, MAX_ZOOM);
        ApplyEditorZoom();
        // The marks' thickness depends on the zoom through Px, so they are redrawn to stay the
        // same size on screen.
        Overlay?.Refresh();
        RaiseChanged();
    }

    public List<string> Locales() => [.. StringTables.Locales];

    public void SetPreviewLocale(string? locale)
    {
        if (locale is null)
            return;
        // Only the first preview stores the locale; a second one would otherwise store the
        // previewed language as the one to return to.
        originalLocale ??= LocHelper.GetCurrentLocaleCode();
        StartRoutine(Preview());

        IEnumerator<Wait> Preview()
        {
            yield return Wait.For(PaperUI.SwitchLocale(locale));
            // Editing may have ended while the locale was loading.
            if (IsEditing)
                EditingUi!.Rebuild();
            RaiseChanged();
        }
    }

    public void RestoreLocale()
    {
        if (originalLocale is not { } locale)
            return;
        // A routine is started only on an active component; otherwise the locale is set directly.
        if (IsActiveAndEnabled)
            StartRoutine(PaperUI.SwitchLocale(locale));
        else
            StringTables.Locale = locale;
        originalLocale = null;
    }
}
