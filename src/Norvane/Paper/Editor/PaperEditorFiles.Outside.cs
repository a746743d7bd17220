namespace Norvane.Paper;

// The editor's dealings outside the book: the mods it may write into, the clipboard, the file browser and screenshots.
public static partial class PaperEditorFiles
{
    public static List<LoadedMod> LocalMods() =>
        [.. ModLoader.Mods.Where(mod => mod is { Source: ModSource.Local, IsEnabled: true })];

    public static void CopyJson(PaperEditor editor)
    {
        if (!editor.IsEditing)
            return;
        App.Host.Clipboard = PaperJson.Serialize(editor.EditingData!);
        editor.SetStatus("Book JSON copied to the clipboard");
    }

    public static void CopyModSource(PaperEditor editor)
    {
        if (!editor.IsEditing)
            return;
        App.Host.Clipboard = GenerateModSource(editor.EditingData!, editor.Editing!.modId);
        editor.SetStatus("C# snippet for the mod's code copied to the clipboard");
    }

    /// <summary>What the editor's "Open folder" and "Open file" buttons are marked with.</summary>
    internal static readonly object OpenFolderDoor = new(),
        OpenFileDoor = new();

    public static void OpenFolder(PaperEditor editor)
    {
        // The entry's path is open to whoever holds the entry: the folder made and opened is the book's only where
        // the book itself may be kept.
        var folder = editor.IsEditing ? ScreenshotFolder(editor.Editing!) : ModLoader.ModsPath;
        if (string.IsNullOrEmpty(folder))
            return;
        Directory.CreateDirectory(folder);
        OpenWithSystem(folder, OpenFolderDoor);
    }

    public static void OpenFile(PaperEditor editor)
    {
        if (!editor.IsEditing || !editor.Editing!.IsFileBacked)
            return;
        if (
            PaperBookRegistry.KeptPath(editor.Editing) is not { } kept
            || !PaperBookRegistry.IsAllowedBookPath(editor.Editing.modId, kept)
        )
        {
            Log.Warning($"[PaperUI] Not opening {editor.Editing.path}: a book is kept only in the mods' folders");
            return;
        }
        editor.Save();
        OpenWithSystem(editor.Editing.path!, OpenFileDoor);
    }

    // The system starts whatever program it likes for it, so only the player's own click on the editor's button opens one
    // once mods' code runs. A proper file address, whatever the system: an absolute path after "file:///" would give
    // four slashes.
    private static void OpenWithSystem(string path, object door)
    {
        var address = new Uri(Path.GetFullPath(path)).AbsoluteUri;
        if (!ModLoader.ByThePlayerAt($"Opening {address}", door))
            return;
        try
        {
            App.Host.OpenLink(address);
        }
        catch (Exception failure)
            when (failure is InvalidOperationException or IOException or PlatformNotSupportedException)
        {
            Log.Warning($"[PaperUI] Cannot open {address}: {failure.Message}");
        }
    }

    public static void Screenshot(PaperEditor editor)
    {
        if (editor.IsEditing)
            editor.StartRoutine(ScreenshotRoutine(editor));
    }

    /// <summary>The page as the player sees it, without the editor's marks, cut from the screen next to the book.</summary>
    public static IEnumerator<Wait> ScreenshotRoutine(PaperEditor editor)
    {
        var ui = editor.EditingUi!;
        editor.Overlay?.Visible = false;
        PaperEditorWindow.SetVisible(false);
        yield return Wait.EndOfFrame;

        var screen = Screen.Capture();
        editor.Overlay?.Visible = true;
        PaperEditorWindow.SetVisible(true);
        if (ui.Rect is not { } book)
            yield break;
        var crop = CropOf(book, screen.Width, screen.Height);
        var page = new Texture(crop.Width, crop.Height);
        for (var y = 0; y < crop.Height; y++)
        for (var x = 0; x < crop.Width; x++)
            page.SetPixel(x, y, screen.GetPixel(crop.X + x, crop.Y + y));

        var entry = editor.Editing!;
        if (ScreenshotFile(entry, ui.CurrentPage + 1) is not { } file)
        {
            editor.SetStatus("Screenshot failed: the book's id does not make a file name");
            yield break;
        }
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllBytes(file, page.EncodePng());
            editor.SetStatus("Screenshot saved: " + file);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            editor.SetStatus("Screenshot failed: " + failure.Message);
        }
    }

    /// <summary>
    /// Beside the book's file when the book may keep one there, else in the mods folder: the entry's path is open to
    /// whoever holds the entry, so it is held to the same folders as the book itself before a picture lands beside it.
    /// </summary>
    internal static string ScreenshotFolder(PaperBookRegistry.Entry entry) =>
        PaperBookRegistry.KeptPath(entry) is { } kept && PaperBookRegistry.IsAllowedBookPath(entry.modId, kept)
            ? Path.GetDirectoryName(Path.GetFullPath(kept))!
            : ModLoader.ModsPath;

    /// <summary>
    /// The page's picture in <see cref="ScreenshotFolder"/>, named after the book; none when the book's id, which is
    /// as open as its path, would not keep the picture there.
    /// </summary>
    internal static string? ScreenshotFile(PaperBookRegistry.Entry entry, int page) =>
        PaperBookRegistry.IsSafeToken(entry.bookId)
            ? Folders.Inside(ScreenshotFolder(entry), $"{entry.bookId}_page{page}.png")
            : null;

    // The book's rectangle on the screen, from the bottom left as the picture counts, kept inside the picture.
    private static (int X, int Y, int Width, int Height) CropOf(Node book, int width, int height)
    {
        var canvas = book.GetInParents<Canvas>();
        var own = book.Rect;
        Vector2 OnScreen(Vector2 local)
        {
            var world = book.ToWorld(local);
            return canvas?.WorldToScreen(world) ?? world;
        }
        var (a, c) = (OnScreen(own.Min), OnScreen(own.Max));
        var (low, high) = (Vector2.Min(a, c), Vector2.Max(a, c));
        var left = Math.Clamp((int)MathF.Floor(low.X), 0, width - 1);
        var bottom = Math.Clamp((int)MathF.Floor(low.Y), 0, height - 1);
        var cropWidth = Math.Clamp((int)MathF.Ceiling(high.X - low.X), 1, width - left);
        var cropHeight = Math.Clamp((int)MathF.Ceiling(high.Y - low.Y), 1, height - bottom);
        return (left, bottom, cropWidth, cropHeight);
    }
}
