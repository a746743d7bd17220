namespace Norvane.Paper;

public static partial class PaperEditorInspect
{
    public static void Update(PaperEditor editor) { }
}
