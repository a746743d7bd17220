namespace Norvane.Paper;

public static partial class PaperEditor
{
    public static void ToggleWindow() { }
}
