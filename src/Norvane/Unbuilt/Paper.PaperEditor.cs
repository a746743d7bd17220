namespace Norvane.Paper;

public partial class PaperEditor
{
    public string status = "";

    public static void ToggleWindow() { }

    public static PaperEditor? Ensure() => null;

    public static void Edit(PaperEditor editor, PaperBookRegistry.Entry entry) { }
}
