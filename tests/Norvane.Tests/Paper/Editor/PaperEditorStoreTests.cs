/*
 * Follows a document item from the editor's button through the spawner into the inventory of an
 * opened store, checking both the status line and the item's id.
 */
using Norvane.Mods;

namespace Norvane.Tests.Paper;

public sealed class PaperEditorStoreTests : IDisposable
{
    private readonly TestGame game = TestGame.OpenStore();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_book_s_document_item_made_in_the_editor_lands_in_the_store()
    {
        EnabledMod.Add("mymod", "My mod");
        // The registry is given the store's item directory before any book exists, so the item
        // created later has somewhere to be registered.
        PaperBookRegistry.OnItemDirectoryInit(Stage.Find<ModItemDirectory>()!);
        var editor = PaperEditor.Ensure()!;
        PaperEditorWindow.Open(editor);
        editor.NewBook("mymod", "Fuel Guide", "", null, null);
        game.Step();

        game.Click("Add a document item that opens this book");
        game.Click("Spawn item");

        Assert.Equal("Spawned fuel_guide", editor.Status);
        Assert.Contains(GraphUtils.FindAllChildrenType<GameItem>(NorvaneEntry.Instance.invElement), item =>
            item.IsID("fuel_guide_guide")
        );
    }
}
