namespace Norvane.Paper;

public static partial class PaperEditorWindow
{
    public static void Open(PaperEditor editor) { }
}
