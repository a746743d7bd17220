/*
 * Runs the paper debug commands and checks the text they return. Each test makes its own game,
 * because listing, opening and the refusal need a scene without a store, while spawning an item
 * needs an open one.
 */
namespace Norvane.Tests.Paper;

public sealed class PaperCommandTests
{
    /// <summary>A book of no mod whose item is the field guide.</summary>
    static void RegisterGuide(string title = "") =>
        PaperBookRegistry.Register(
            null,
            new PaperBookData
            {
                id = "guide",
                title = title,
                item = new() { id = "field_guide" },
            },
            null
        );

    [Fact]
    public void Books_are_listed_with_their_pages_items_and_files_and_placeholders_are_not()
    {
        using var game = new TestGame();
        PaperBookRegistry.OnOpened("mymod:later", _ => { });
        // The callback above made a placeholder without data, which the list treats as no book at
        // all.
        Assert.StartsWith("No paper books registered", PaperDebugCommands.List());

        PaperBookRegistry.Register("b", new PaperBookData { id = "two", pages = [new(), new()] }, null);
        PaperBookRegistry.Register("a", new PaperBookData { id = "one", item = new PaperItemData() }, null);

        // Books come out in order of full id, not of registration. "item=" with nothing after it
        // marks an item whose id is empty; a book without an item lacks the column.
        Assert.Equal("a:one  pages=0  item=\nb:two  pages=2\n", PaperDebugCommands.List());
        Assert.Equal("ok", PaperDebugCommands.Close("nothing"));
        // The book exists and its bare id is unique, so the failure here comes from the missing
        // canvas.
        Assert.Equal("No book 'one', or no paper canvas in this scene.", PaperDebugCommands.Open("one"));
        game.AssertLogged("[PaperUI] No CustomUIManager in the scene, cannot build a paper book");
    }

    [Fact]
    public void A_book_s_item_is_put_in_the_store()
    {
        using var game = TestGame.OpenStore();
        RegisterGuide(title: "Field guide");

        Assert.Equal("Spawned Field guide", PaperDebugCommands.Item("guide"));
        Assert.Contains(GraphUtils.FindAllChildrenType<GameItem>(NorvaneEntry.Instance.invElement), item =>
            item.IsID("field_guide")
        );
        Assert.Equal("Book 'nothing' has no item or does not exist.", PaperDebugCommands.Item("nothing"));
        game.AssertLogged("[PaperUI] Book 'nothing' has no item");
    }

    [Fact]
    public void Without_a_store_no_item_is_made()
    {
        using var game = new TestGame();
        RegisterGuide();

        Assert.Equal("No store in this scene to put the item in.", PaperDebugCommands.Item("guide"));
    }
}
