/*
 * Covers the catalogue item a paper book can carry, from registration through renaming and refused
 * ids to spawning and use. Book registers a book named "guide" and then runs the registry's
 * directory hook by hand, which puts the item into the ModItemDirectory found on the stage. Later
 * edits to the book's data reach the catalogue through RefreshItem. The directory belongs to the
 * running game, so the store has to be open before any of these helpers are called.
 */
using Norvane.Catalog;

namespace Norvane.Tests.Paper;

public sealed class PaperBookItemTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case starts with its
    /// own open store and Dispose ends it.
    /// </summary>
    private readonly TestGame game = TestGame.OpenStore();

    public void Dispose() => game.Dispose();

    private static ModItemDirectory Directory => Stage.Find<ModItemDirectory>()!;

    private static PaperBookRegistry.Entry Book(string? modId, PaperItemData item, string title = "Field guide")
    {
        var entry = PaperBookRegistry.Register(
            modId,
            new PaperBookData
            {
                id = "guide",
                title = title,
                item = item,
            },
            null
        )!;
        // Register is given data while the store is already open, so the start-up hook is called
        // here to carry the item into the directory.
        PaperBookRegistry.OnItemDirectoryInit(Directory);
        return entry;
    }

    [Fact]
    public void A_book_s_item_is_a_document_worth_its_value_that_a_spawner_can_make()
    {
        // With no mod there is nowhere to look up nameLoc, so the display name falls back to the
        // book's title.
        Book(null, new PaperItemData { id = "my_book_guide", nameLoc = "ignored_without_a_mod" });

        var item = PaperBookRegistry.SpawnItem("guide")!;

        // The data names no value, so 50 is what an item is worth when its book leaves the value
        // out.
        Assert.Equal(("my_book_guide", "Field guide", 50L), (item.identifier, item.GetDisplayName(), item.unitValue));
        Assert.True(item.IsGameItemType("DOCUMENT"));
        Assert.True(item.state.IsTag("IMPORTANT_TAG") && item.state.IsTag(MiscItemDirectory.GUIDE_PAPER_TAG));
        Assert.Equal(("Items/items_misc", "manual1"), (item.spriteAtlasPath, item.spritePath));
        Assert.NotNull(item.onActivateSlotItemFunc);
    }

    [Fact]
    public void Changing_a_book_s_item_id_moves_it_in_the_catalogue()
    {
        var entry = Book(null, new PaperItemData { id = "first_guide" });
        Assert.True(Directory.Has("first_guide"));

        // The entry shares this data object, but the catalogue does not move until RefreshItem
        // runs. By then the data no longer holds "first_guide", so the old id has to be remembered
        // apart from it for the removal to work.
        entry.data!.item!.id = "second_guide";
        PaperBookRegistry.RefreshItem(entry);
        Assert.Equal((false, true), (Directory.Has("first_guide"), Directory.Has("second_guide")));

        // An empty id means no catalogue item: the refresh takes out the previous one and clears
        // registeredItemId.
        entry.data.item.id = "";
        PaperBookRegistry.RefreshItem(entry);
        Assert.False(Directory.Has("second_guide"));
        Assert.Null(entry.registeredItemId);
    }

    [Fact]
    public void A_book_cannot_take_over_a_game_item()
    {
        // The item starts without an id, so the clash with the game's item first arises in
        // RefreshItem and not in the directory hook.
        var entry = Book(null, new PaperItemData());
        entry.data!.item!.id = "newspaper";

        PaperBookRegistry.RefreshItem(entry);

        Assert.Null(entry.registeredItemId);
        game.AssertLogged("'newspaper' when it already exists");
        // Spawning by the disputed id shows that the game's item was left in place under its own
        // name.
        Assert.Equal("Newspaper", ItemSpawner.Spawn("newspaper").GetDisplayName());
    }

    [Fact]
    public void A_book_naming_a_game_item_when_the_catalogue_starts_registers_nothing()
    {
        var entry = Book(null, new PaperItemData { id = "newspaper" });

        Assert.Null(entry.registeredItemId);
        // The mod directory lacks "newspaper" although the spawner can make it, so the clash check
        // has to look beyond this one directory.
        Assert.False(Directory.Has("newspaper"));
        game.AssertLogged("'newspaper' when it already exists");
        Assert.Equal("Newspaper", ItemSpawner.Spawn("newspaper").GetDisplayName());
    }

    [Fact]
    public void Using_a_book_s_item_opens_the_book_and_its_zoom_button_steps_through_three_sizes()
    {
        var data = new PaperBookData
        {
            id = "my_book",
            item = new PaperItemData { id = "my_book_guide" },
            pages = [new()],
            chrome = PaperStarters.DefaultChrome(new Vector2(314, 402), 2, true, true, true, true),
        };
        PaperBookRegistry.Register(null, data, null);
        PaperBookRegistry.OnItemDirectoryInit(Directory);
        var item = game.Stock("my_book_guide");

        item.ActivateSlotItem();
        game.Wait(0.05f);

        var paper = PaperBookRegistry.GetOpen("my_book")!;
        Assert.True(paper.IsVisible);
        game.AssertSees("1/1");
        // The scale is read straight after each click, so the list fixes the order of the sizes as
        // well as their values.
        var sizes = new List<float>();
        for (var click = 0; click < 3; click++)
        {
            game.Click(paper.GetBinding("zoom")!.go);
            sizes.Add(paper.Root!.Scale.X);
        }
        Assert.Equal([0.5f, 0.75f, 1f], sizes);
    }

    [Fact]
    public void A_book_first_registered_once_the_store_is_open_has_its_item_in_this_run_and_the_next()
    {
        // The book has no item at first and the directory hook is not called, which leaves
        // RefreshItem alone to add the item to a catalogue already in use.
        var entry = PaperBookRegistry.Register(null, new PaperBookData { id = "later", title = "Later notes" }, null)!;
        entry.data!.item = new PaperItemData { id = "later_notes" };
        PaperBookRegistry.RefreshItem(entry);

        Assert.Equal("later_notes", entry.registeredItemId);
        Assert.Equal("Later notes", ItemSpawner.Spawn("later_notes").GetDisplayName());

        // Nothing is registered again after the new run starts, so the registry must put the item
        // back itself.
        game.StartRun();
        Assert.Equal("Later notes", ItemSpawner.Spawn("later_notes").GetDisplayName());
    }

    /// <summary>
    /// An empty key gives the manual sprite, a key without the "Items/" prefix gains it, and a bare
    /// sprite name is looked for in items_misc.
    /// </summary>
    [Theory]
    [InlineData("", "Items/items_misc", "manual1")]
    [InlineData("items_misc/manual1", "Items/items_misc", "manual1")]
    [InlineData("Items/items_misc/manual1", "Items/items_misc", "manual1")]
    [InlineData("manual1", "Items/items_misc", "manual1")]
    public void Item_sprite_keys_name_an_item_atlas(string key, string atlas, string sprite)
    {
        var item = ItemDirectory.CreateEmptyItem("x");

        PaperBookRegistry.ApplyItemSprite(item, key, modId: null);

        Assert.Equal((atlas, sprite), (item.spriteAtlasPath, item.spritePath));
    }

    [Fact]
    public void A_book_without_an_item_spawns_nothing()
    {
        PaperBookRegistry.Register(null, new PaperBookData { id = "plain" }, null);

        Assert.Null(PaperBookRegistry.SpawnItem("plain"));
        game.AssertLogged("[PaperUI] Book 'plain' has no item");
    }
}
