/*
 * Ties an overlay to one editor, captured at construction and returned by Editor; the other calls
 * do nothing.
 */
namespace Norvane.Paper;

public sealed class PaperEditorOverlay(PaperEditor editor)
{
    public PaperEditor Editor => editor;

    public void Attach(PaperUI ui) { }

    public void Destroy() { }

    public void Refresh() { }

    public void UpdateLive() { }
}
