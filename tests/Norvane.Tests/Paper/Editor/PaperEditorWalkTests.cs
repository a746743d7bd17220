/*
 * Walks through whole editing sessions with clicks, keys and waiting time, starting from the
 * developer panel. CreateMyBook makes the book every test begins with; the tests then drag and
 * undo, change the file from outside, or turn the book into an item and use it. Results are read
 * from the editor, the book's file, the screenshot and the spawned item. The waits matter, since
 * saving and reloading happen some time after the change that causes them.
 */
using Norvane.Mods;

namespace Norvane.Tests.Paper;

/// <summary>A modder's evening with the editor, from the developer panel on, as the player's hands would do it.</summary>
public sealed class PaperEditorWalkTests : IDisposable
{
    private readonly TestGame game = new();
    private readonly LoadedMod mod;

    public PaperEditorWalkTests()
    {
        // The developer run has to start before the mod is added and before F9 can lead to the
        // panel that CreateMyBook clicks through.
        game.StartDeveloperRun("dev.txt");
        mod = EnabledMod.Add("my_mod", "My mod");
    }

    public void Dispose() => game.Dispose();

    private PaperEditor Editor => PaperEditor.Instance!;

    private string BookPath => Path.Combine(PaperBookRegistry.BooksFolder(mod), "my_book.json");

    /// <summary>
    /// Single makes this throw unless the current page holds exactly one element of the body style,
    /// so it also proves that an added text is still there.
    /// </summary>
    private PaperElementData Body => Editor.CurrentPageData!.elements.Single(element => element.style == "body");

    /// <summary>
    /// The typed name 'My Book' becomes the id my_book, which gives both the file name and the full
    /// id my_mod:my_book.
    /// </summary>
    private void CreateMyBook()
    {
        game.Press(Key.F9);
        game.Click("Modding Panel");
        game.Click("Paper Editor");
        game.Fill("fuel_guide", "My Book");
        game.Press(Key.Return);
        game.Click("Create and edit");
        game.Step();
    }

    [Fact]
    public void A_new_book_is_written_shown_at_twice_its_size_saved_after_a_drag_and_put_back_by_undo()
    {
        CreateMyBook();

        Assert.True(File.Exists(BookPath));
        Assert.Equal("my_mod:my_book", Editor.Entry!.fullId);
        // The page is 314 by 402, and size times scale must give double that on screen.
        Assert.Equal(new Vector2(628, 804), Editor.Ui!.Rect!.Size * Editor.Ui.Rect.Scale);
        game.AssertSees("1/1");

        game.Click("Palette");
        game.Click("body");
        var (x, y) = (Body.x, Body.y);
        // The text is grabbed 5 units inside its corner and moved in two stages, 20 across and 40
        // down in all, so the drag passes through a point in between as a real one would.
        game.MouseDown(Editor.ScreenOf(x + 5, y + 5));
        game.MoveTo(Editor.ScreenOf(x + 15, y + 25));
        game.MoveTo(Editor.ScreenOf(x + 25, y + 45));
        game.MouseUp();
        game.Step();
        Assert.NotEqual((x, y), (Body.x, Body.y));
        Assert.True(Editor.Dirty);

        // Saving is delayed: the book is still unsaved after 0.3 seconds and must be written by
        // 0.8, so both waits are needed to pin the delay from each side.
        game.Wait(0.3f);
        Assert.True(Editor.Dirty);
        game.Wait(0.5f);
        Assert.False(Editor.Dirty);
        Assert.Matches(@"^Saved \d\d:\d\d:\d\d  ", Editor.Status);
        Assert.Contains($"\"y\": {Body.y:0.0}", File.ReadAllText(BookPath));

        game.Press(Key.LeftControl, Key.Z);
        game.Step();
        // One undo takes back the drag alone. Body is still found, 'move' is now the step to redo,
        // and the status names 'add text', the step before it.
        Assert.Equal((x, y), (Body.x, Body.y));
        Assert.Equal("Undo: add text", Editor.Status);
        Assert.Equal("move", Editor.History.RedoLabel);
    }

    [Fact]
    public void A_change_made_elsewhere_reloads_and_the_checks_and_the_screenshot_see_the_empty_image()
    {
        CreateMyBook();
        game.Wait(1);

        var data = PaperJson.Deserialize<PaperBookData>(File.ReadAllText(BookPath))!;
        data.title = "Changed elsewhere";
        File.WriteAllText(BookPath, PaperJson.Serialize(data));
        // The write time is put five seconds ahead so that it is sure to be newer than that of the
        // editor's own save, however close together the two writes are.
        File.SetLastWriteTimeUtc(BookPath, DateTime.UtcNow.AddSeconds(5));
        game.Wait(1.1f);
        Assert.StartsWith("Reloaded from disk ", Editor.Status);
        Assert.Equal("Changed elsewhere", Editor.Data!.title);

        game.Click("Palette");
        game.Click("Empty image box (fill the sprite later)");
        game.Click("Check");
        game.Click("Run checks");
        // The new box has no id, so the check calls it by its type.
        game.AssertSees("[page 1] 'image': no sprite");
        game.Wait(1);

        game.Click("Book");
        game.Click("Screenshot page");
        game.Wait(0.5f);
        var shot = Path.Combine(Path.GetDirectoryName(BookPath)!, "my_book_page1.png");
        Assert.Equal("Screenshot saved: " + shot, Editor.Status);
        Assert.True(PaperEditorWindow.IsOpen);
        // The new image box is selected, and the selection's yellow outline must not be in the picture.
        Assert.Single(Editor.Selection);
        var page = Texture.Decode(File.ReadAllBytes(shot))!;
        // Walks the picture row by row: the remainder of the index gives x and the quotient gives
        // y. A pixel counts as outline yellow with high red, green between 204 and 242 and little
        // blue; white paper fails on green and blue.
        var marked = Enumerable
            .Range(0, page.Width * page.Height)
            .Select(index => page.GetPixel(index % page.Width, index / page.Width))
            .Count(pixel => pixel.R > 230 && pixel.G is > 204 and < 242 && pixel.B < 102);
        Assert.Equal(0, marked);
    }

    [Fact]
    public void The_book_s_document_item_comes_from_the_spawner_opens_the_book_and_steps_through_its_zooms()
    {
        CreateMyBook();
        game.Click("Add a document item that opens this book");
        game.Click("Stop editing");
        Assert.False(Editor.IsEditing);
        var book = PaperBookRegistry.GetOpen("my_mod:my_book")!;
        // Closed here so that the visible book further down can only have been opened by the item.
        book.Close();

        // With the window already open, the same button hides it and uncovers the way back to the
        // debug panel.
        game.Click("Paper Editor");
        Assert.False(PaperEditorWindow.IsOpen);
        game.Click("Back to Debug Panel");
        game.Click("Open Debug Spawner");
        game.Choose("dropdown", "Mod");
        game.Fill("filter by identifier...", "my_book");
        game.Wait(0.4f);
        Assert.Equal(["my_book_guide"], CustomUIItemSpawner.BuildShownIdentifiers());
        game.Click("my_book_guide/image");
        var item = game.MainStock.childItems.Single(item => item.identifier == "my_book_guide");
        Assert.Equal(("my_book", 50L), (item.GetDisplayName(), item.unitValue));

        item.ActivateSlotItem();
        game.Step();
        book = PaperBookRegistry.GetOpen("my_mod:my_book")!;
        Assert.True(book.IsVisible);
        var zoom = book.Rect!.Get<StoreUI>()!;
        var steps = new List<int> { zoom.currentZoomLevel };
        foreach (var _ in Enumerable.Range(0, 3))
        {
            book.HandleAction(PaperAction.ZOOM);
            steps.Add(zoom.currentZoomLevel);
        }
        // The book opens at level 1, and the third zoom wraps from 3 back to 1.
        Assert.Equal([1, 2, 3, 1], steps);
    }
}
