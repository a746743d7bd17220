/*
 * Looks up, opens, closes and spawns paper books by id. It lists no entries: ReloadAll returns 0,
 * and Resolve, Open and SpawnItem return null, so callers must handle a miss.
 */
namespace Norvane.Paper;

public static partial class PaperBookRegistry
{
    public static int ReloadAll() => 0;

    public static void CloseAll() { }
}

public static partial class PaperBookRegistry
{
    public static IReadOnlyList<Entry> Entries => [];

    public static Entry? Resolve(string id) => null;

    public static PaperUI? Open(string id) => null;

    public static void Close(string id) { }

    public static GameItem? SpawnItem(string id) => null;

    public sealed partial class Entry
    {
        public string fullId = "";
        public PaperBookData? data;
        public string? filePath;
        public PaperUI? ui;
    }
}
