namespace Norvane.Paper;

public static partial class PaperBookRegistry
{
    public static int ReloadAll() => 0;

    public static void CloseAll() { }
}
