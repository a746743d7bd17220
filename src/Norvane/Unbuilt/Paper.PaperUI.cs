/*
 * Represents a paper on screen. FromData returns a fresh instance without reading its arguments,
 * and IsVisible and IsAlive stay false even after Show.
 */
namespace Norvane.Paper;

public partial class PaperUI
{
    public string Id => "";

    public int PageCount => 0;

    public bool IsVisible => false;

    public bool IsAlive => false;

    public event Action<PaperUI>? Rebuilt;

    public static PaperUI FromData(string fullId, PaperBookData data, string? modId) => new();

    public void Show() { }

    public void Hide() { }

    public void Close() { }

    public void ReplaceData(PaperBookData data) { }

    /// <summary>
    /// Runs subscribers synchronously and passes this instance, so one handler can serve several
    /// papers.
    /// </summary>
    public void Rebuild() => Rebuilt?.Invoke(this);

    public void RefreshPage() { }

    public void ResetBindings() { }
}
