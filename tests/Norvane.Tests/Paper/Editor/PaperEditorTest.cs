/*
 * Shared ground for the editor tests: it adds one mod, supplies a sample book, and puts the editor
 * to work on it. StartEditing registers the book, saves it if it has a file, and only then hands
 * the entry to the editor and steps the game. Afterwards Element and Json read the editor's
 * current data, so tests see the state after edits and undos.
 */
using Norvane.Mods;
using Norvane.Tests.Ui;

namespace Norvane.Tests.Paper;

/// <summary>The editor on a book of a mod of its own, in a scene with the paper layer.</summary>
public abstract class PaperEditorTest : KitTest
{
    protected readonly LoadedMod mod;

    // The mods' folder is known only once the game has started, which the base class does.
    protected PaperEditorTest()
    {
        mod = EnabledMod.Add("mymod");
    }

    /// <summary>
    /// Null until StartEditing, or a test itself, has called Ensure.
    /// </summary>
    protected PaperEditor Editor => PaperEditor.Instance!;

    protected string BookPath => Path.Combine(PaperBookRegistry.BooksFolder(mod), "notes.json");

    /// <summary>A book of two pages: a heading, a flow with two members and a note on the first; the second empty.</summary>
    protected static PaperBookData Notes() =>
        new()
        {
            id = "notes",
            chrome = PaperStarters.DefaultChrome(new Vector2(314, 402), 2, true, true, true, true),
            pages =
            [
                new PaperPageData
                {
                    // The page mixes three kinds of placement: a heading at a fixed position, two
                    // members that name the flow 'list' and leave their own position unset, and a
                    // note without an id, which Element therefore cannot find by name.
                    name = "Page 1",
                    elements =
                    [
                        new()
                        {
                            id = "heading",
                            text = "Stock count",
                            x = 20,
                            y = 20,
                            w = 200,
                            h = 30,
                        },
                        new()
                        {
                            id = "list",
                            type = PaperElementType.FLOW,
                            x = 20,
                            y = 60,
                            w = 150,
                            h = 200,
                        },
                        new()
                        {
                            id = "first",
                            flow = "list",
                            text = "Cheese",
                            w = 0,
                            h = 0,
                            autoHeight = true,
                        },
                        new()
                        {
                            id = "second",
                            flow = "list",
                            text = "Water",
                            w = 0,
                            h = 0,
                            autoHeight = true,
                        },
                        new()
                        {
                            text = "Signed",
                            x = 200,
                            y = 350,
                            w = 80,
                            h = 20,
                        },
                    ],
                },
                new PaperPageData { name = "Page 2" },
            ],
        };

    /// <summary>
    /// Without onFile the book is registered with a null path and never saved. Passing no book uses
    /// a fresh Notes, so changes in one test do not reach another.
    /// </summary>
    protected PaperBookRegistry.Entry StartEditing(PaperBookData? book = null, bool onFile = true)
    {
        var entry = PaperBookRegistry.Register(mod.Manifest.ID, book ?? Notes(), onFile ? BookPath : null)!;
        // Asserted here so that a failed write shows up at once and not as a puzzling failure
        // later in the test.
        if (onFile)
            Assert.True(PaperBookRegistry.Save(entry));
        PaperEditor.Ensure()!.Edit(entry);
        game.Step();
        return entry;
    }

    /// <summary>
    /// Searches again on every call and throws if no element has the id. Call it again after an
    /// undo instead of holding on to an earlier element.
    /// </summary>
    protected PaperElementData Element(string id) => Editor.Data!.AllElements().First(element => element.id == id);

    protected string Json() => PaperJson.Serialize(Editor.Data!);
}
