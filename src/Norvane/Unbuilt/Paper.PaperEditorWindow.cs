/*
 * Reports the editor window as closed and the pointer as outside it, even after Open, since the
 * calls keep no state.
 */
namespace Norvane.Paper;

public static partial class PaperEditorWindow
{
    public static bool IsOpen => false;

    public static void Open(PaperEditor editor) { }

    public static void Hide() { }

    public static void Tick() { }

    public static void UpdateStatus(string text) { }

    public static void ClearIssues() { }

    public static bool PointerOverWindow() => false;
}
