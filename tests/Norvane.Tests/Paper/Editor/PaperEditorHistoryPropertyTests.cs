/*
 * Runs random chains of editor operations and checks that undo and redo pass through exactly the
 * same book texts. The book is compared as JSON, and it carries two keys the data classes do not
 * know, so that losing foreign keys on the way also fails a test. Random pairs of an index into
 * Edits and a small number choose the operation and its target. Two plain tests follow for a
 * member pasted away from its flow and for foreign keys reaching the saved file.
 */
using CsCheck;

namespace Norvane.Tests.Paper;

public sealed class PaperEditorHistoryPropertyTests : PaperEditorTest
{
    /// <summary>
    /// Builds the sample book with one foreign key inside the heading and one at the top of the
    /// book. They are put into the JSON as text, then parsed, so they arrive the way a hand-edited
    /// file would bring them.
    /// </summary>
    private static PaperBookData Annotated()
    {
        var book = Notes();
        // The search text must match the serializer's spacing exactly; otherwise nothing is
        // replaced and the heading has no foreign key.
        var json = PaperJson
            .Serialize(book)
            .Replace("\"id\": \"heading\",", "\"id\": \"heading\",\n \"ink\": \"blue\",");
        json = json.Insert(json.IndexOf('{') + 1, "\"mood\": { \"weather\": \"rain\" },");
        return PaperJson.ParseBook(json, "annotated")!;
    }

    // Each edit takes a number to choose what it works on.
    private static readonly Action<PaperEditor, int>[] Edits =
    [
        (editor, n) => editor.Select(Pick(editor, n), add: n % 2 == 0),
        (editor, n) => editor.AddElement(new PaperElementData { id = "note", text = $"Note {n}" }, false, n % 2 == 0),
        (editor, n) =>
            editor.AddElement(
                new PaperElementData
                {
                    type = PaperElementType.LINE,
                    x = n,
                    y = 5,
                    x2 = 90,
                    y2 = 40 + n,
                },
                false,
                true
            ),
        (editor, n) => editor.Nudge(n - 4, 1),
        (editor, _) => editor.DeleteSelection(),
        (editor, _) => editor.Duplicate(),
        (editor, _) =>
        {
            // Copying first fills the static clipboard from this run's selection, so the paste
            // does not rest on what an earlier run left there.
            editor.Copy();
            editor.Paste();
        },
        (editor, n) => editor.ZOrder(n % 5 - 2),
        (editor, n) => editor.SetLocked(n % 2 == 0),
        (editor, n) => editor.SetVisible(n % 2 == 0),
        (editor, n) => editor.RenameElement(Pick(editor, n), $"Item {n % 3}"),
        (editor, n) => editor.AddPage(n % 3 == 0 ? "letter" : null),
        (editor, _) => editor.DuplicatePage(),
        (editor, _) => editor.DeletePage(),
        (editor, n) => editor.MovePage(n % 2 == 0 ? 1 : -1),
        (editor, n) => editor.GoToPage(n % 3),
        (editor, n) => editor.Align((AlignMode)(n % 6)),
        (editor, n) => editor.Distribute(n % 2 == 0),
        (editor, n) => editor.MatchSize(true, n % 2 == 0),
        (editor, n) => editor.SetFlow(n % 2 == 0 ? "list" : null),
        (editor, n) => editor.RenamePage($"Leaf {n}"),
        (editor, _) => editor.UnlockAll(),
        (editor, _) => editor.SelectAll(),
    ];

    /// <summary>
    /// Chooses from the editable elements followed by the chrome, wrapping the number round: with 7
    /// elements, 9 gives index 2. Null comes back when there is nothing to choose.
    /// </summary>
    private static PaperElementData? Pick(PaperEditor editor, int n)
    {
        var elements = editor.EditableElements().Concat(editor.Data!.chrome).ToList();
        return elements.Count == 0 ? null : elements[n % elements.Count];
    }

    [Fact]
    public void Any_run_of_edits_undone_and_redone_gives_the_same_book_at_every_step()
    {
        var entry = StartEditing(Annotated(), onFile: false);
        // A member that goes to a page without its flow keeps pointing at it, and is warned about as it is drawn:
        // put into the first page's flow from another page, or copied there without its flow.
        game.Allow("refers to unknown flow '");
        // Both ends of the ranges are included, so the last edit can be drawn too. A run has 1 to
        // 14 edits, and runs go one at a time because they share one editor and game.
        Gen.Select(Gen.Int[0, Edits.Length - 1], Gen.Int[0, 9])
            .Array[1, 14]
            .Sample(
                edits =>
                {
                    // A run must start with a fresh book and an empty history. Calling Edit on an
                    // entry already being edited keeps its history, so editing stops first.
                    Editor.StopEditing();
                    PaperBookRegistry.Register(mod.Manifest.ID, Annotated(), null);
                    Editor.Edit(entry);
                    var states = new List<string> { Json() };
                    foreach (var (edit, n) in edits)
                    {
                        Edits[edit](Editor, n);
                        // An edit that leaves the book as it was adds no state. The undo count
                        // below then fails if such an edit recorded a step, or if one edit
                        // recorded two.
                        if (Json() != states[^1])
                            states.Add(Json());
                    }
                    Assert.Equal(states.Count - 1, Editor.History.UndoCount);
                    Assert.Contains("\"weather\": \"rain\"", states[^1]);

                    // The last state is the current one, so the walk back begins one before it.
                    // With a single state the loop is skipped and there must be nothing to undo.
                    for (var step = states.Count - 2; step >= 0; step--)
                    {
                        Editor.Undo();
                        Assert.Equal(states[step], Json());
                    }
                    Assert.False(Editor.History.CanUndo);
                    for (var step = 1; step < states.Count; step++)
                    {
                        Editor.Redo();
                        Assert.Equal(states[step], Json());
                    }
                },
                iter: 40,
                threads: 1
            );
    }

    [Fact]
    public void A_member_pasted_without_its_flow_onto_another_page_keeps_its_flow_and_survives_undo_and_redo()
    {
        StartEditing(Annotated(), onFile: false);
        game.Allow("refers to unknown flow 'list_2'");
        // The copied page gets its own flow, list_2, with the member second_2. Only the member is
        // copied, so on the first page it refers to a flow that is not there.
        Editor.DuplicatePage();
        Editor.Select(Element("second_2"), add: false);
        Editor.Copy();
        Editor.GoToPage(0);
        Editor.Paste();
        var pasted = Json();

        // The id second_2 is still taken on the other page, so the pasted copy becomes second_2_2.
        var copy = Assert.Single(Editor.Data!.pages[0].elements, element => element.id == "second_2_2");
        Assert.Equal("list_2", copy.flow);
        Editor.Undo();
        Assert.DoesNotContain("second_2_2", Json());
        Editor.Redo();
        Assert.Equal(pasted, Json());
    }

    [Fact]
    public void Keys_the_game_does_not_know_stay_in_the_book_through_its_edits_and_its_file()
    {
        StartEditing(Annotated());
        Editor.Select(Element("heading"), add: false);

        Editor.Nudge(3, 0);
        Editor.Duplicate();
        Editor.Save();

        var saved = File.ReadAllText(BookPath);
        // Splitting gives one piece more than there are matches: three pieces mean that the
        // heading and its duplicate both kept the key.
        Assert.Equal(2, saved.Split("\"ink\": \"blue\"").Length - 1);
        Assert.Contains("\"weather\": \"rain\"", saved);
    }
}
