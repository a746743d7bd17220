namespace Norvane.Mods;

// A mod's documents. A book's full id is the mod id, ":" and the book's own id.
public static partial class ModHelper
{
    public static PaperUI? OpenPaper(string modId, string bookId) =>
        PaperBookRegistry.Open(PaperBookRegistry.FullId(modId, bookId));

    /// <summary>Takes a full id, or a bare book id when only one mod has a book of that name.</summary>
    public static PaperUI? OpenPaper(string fullId) => PaperBookRegistry.Open(fullId);

    public static void ClosePaper(string modId, string bookId) =>
        PaperBookRegistry.Close(PaperBookRegistry.FullId(modId, bookId));

    public static bool IsPaperOpen(string modId, string bookId) =>
        PaperBookRegistry.IsOpen(PaperBookRegistry.FullId(modId, bookId));

    public static PaperUI? GetOpenPaper(string modId, string bookId) =>
        PaperBookRegistry.GetOpen(PaperBookRegistry.FullId(modId, bookId));

    /// <summary>Runs whenever the book is opened or rebuilt, and at once when it is open already.</summary>
    public static void OnPaperOpened(string modId, string bookId, Action<PaperUI> callback) =>
        PaperBookRegistry.OnOpened(PaperBookRegistry.FullId(modId, bookId), AsHandedOver(callback));

    public static void RegisterPaperBook(string modId, PaperBookData data) =>
        PaperBookRegistry.Register(modId, data, path: null);

    public static PaperBookData? ParsePaperBook(string json) => PaperJson.ParseBook(json, "ModHelper.ParsePaperBook");

    /// <returns>How many books the mod had.</returns>
    public static int RemovePaperBooks(string modId) => PaperBookRegistry.RemoveMod(modId);

    public static List<string> GetPaperBookIds(string modId) =>
        [.. PaperBookRegistry.EntriesOf(modId).Where(entry => entry.data is not null).Select(entry => entry.bookId)];

    public static PaperUI CreatePaper(
        string modId,
        string bookId,
        string background,
        float width = 0,
        float height = 0
    ) => PaperUI.Create(PaperBookRegistry.FullId(modId, bookId), background, width, height, modId);

    /// <summary>The item the book declares, made but placed nowhere.</summary>
    public static GameItem? SpawnPaperItem(string modId, string bookId) =>
        PaperBookRegistry.SpawnItem(PaperBookRegistry.FullId(modId, bookId));
}
