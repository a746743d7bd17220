/*
 * Follows one book file of a mod from loading through opening, reloading, closing and opening
 * again. Callbacks and the global hook write into one list, so their order and number can be
 * compared after each step; the list is cleared before a step whose calls are to be counted
 * afresh. The window and the PaperUI object must stay the same throughout.
 */
using Norvane.Mods;

namespace Norvane.Tests.Paper;

public sealed class PaperOpenBookTests : IDisposable
{
    private readonly TestGame game = TestGame.OpenStore();
    private readonly LoadedMod mod = EnabledMod.Add("mymod");
    private readonly List<string> heard = [];

    public PaperOpenBookTests()
    {
        // The field initialisers have already opened the game and added the mod, so the folder can
        // be asked for here. Draft needs it to exist before it writes.
        Directory.CreateDirectory(PaperBookRegistry.BooksFolder(mod));
        ModHook.OnPaperOpened += HookHeard;
    }

    public void Dispose()
    {
        // The event is static and would go on calling this finished test's handler if it stayed
        // subscribed.
        ModHook.OnPaperOpened -= HookHeard;
        game.Dispose();
    }

    private void HookHeard(string fullId, PaperUI paper) => heard.Add("hook " + fullId);

    private static void Draft(string path, string words, DateTime stamp)
    {
        // The words go into the JSON unescaped, so they must hold no quotes or backslashes.
        File.WriteAllText(path, $$"""{ "pages": [ { "elements": [ { "id": "line", "text": "{{words}}" } ] } ] }""");
        // The stamp is set by hand so that two drafts written within moments still differ in write
        // time, here by a whole day.
        File.SetLastWriteTimeUtc(path, stamp);
    }

    [Fact]
    public void An_open_book_is_rebuilt_in_place_when_its_file_changes_and_its_callbacks_bind_again()
    {
        var path = Path.Combine(PaperBookRegistry.BooksFolder(mod), "notes.json");
        Draft(path, "First draft", new DateTime(2026, 12, 1, 0, 0, 0, DateTimeKind.Utc));
        PaperBookRegistry.LoadFile("mymod", path);
        // This callback is registered first and throws, to show that the one after it and the hook
        // still run.
        PaperBookRegistry.OnOpened("mymod:notes", _ =>
        {
            heard.Add("torn");
            throw new InvalidOperationException("torn page");
        });
        // Has("line") is recorded at the moment of the call, which proves that the elements are
        // already built when callbacks run.
        PaperBookRegistry.OnOpened("mymod:notes", paper => heard.Add("bound " + paper.Has("line")));

        var paper = PaperBookRegistry.Open("notes")!;
        var window = paper.Root;
        Assert.Equal(["torn", "bound True", "hook mymod:notes"], heard);
        game.AssertSees("First draft");

        heard.Clear();
        Draft(path, "Second draft", new DateTime(2026, 12, 2, 0, 0, 0, DateTimeKind.Utc));
        Assert.Equal(1, PaperBookRegistry.ReloadAll());
        game.Wait(0.05f);
        // The same root means the content was replaced inside the open window, while the callbacks
        // ran once more for the new elements.
        Assert.Same(window, paper.Root);
        Assert.Equal(["torn", "bound True", "hook mymod:notes"], heard);
        game.AssertSees("Second draft");
        game.AssertLogged(
            "[PaperUI] OnOpened callback for 'mymod:notes' threw: System.InvalidOperationException: torn page"
        );

        heard.Clear();
        PaperBookRegistry.Close("notes");
        Assert.False(PaperBookRegistry.IsOpen("notes"));
        // Closing only hides the book: GetOpen still hands out the same object, and opening shows
        // it again without running the callbacks, so the list stays empty.
        Assert.Same(paper, PaperBookRegistry.GetOpen("notes"));
        Assert.Same(paper, PaperBookRegistry.Open("mymod:notes"));
        Assert.True(PaperBookRegistry.IsOpen("notes"));
        Assert.Empty(heard);
    }
}
