/*
 * Builds a sample book inside the paper editor and pictures the editor's tabs, its sprite picker
 * and its inspect mode. The mod record must exist before the book is made in it, and the book
 * before elements are added. The tab pictures come from a loop over the editor's own tab list,
 * while the last two have fixed names that carry on the numbering.
 */
namespace Norvane.Tools;

internal static class PaperEditorShots
{
    /// <summary>A new book in a local mod, open in the editor, with each tab of the editor's window in turn.</summary>
    [Shot("paper-editor")]
    private static IEnumerable<string> Editor(GameSession game)
    {
        game.StartRun(choices => choices.skipIntro = true);
        game.Wait(3);
        var mod = new LoadedMod
        {
            Manifest = new ModManifest { ID = "my_mod", Name = "My mod" },
            FolderPath = Path.Combine(ModLoader.ModsPath, "my_mod"),
            IsEnabled = true,
        };
        // NewBook below names this mod by its id, so the record is added first.
        ModLoader.AddRecord(mod);
        var editor = PaperEditor.Ensure()!;
        PaperEditorWindow.Open(editor);
        editor.NewBook("my_mod", "My Book", "My book", null, null);
        var heading = PaperEditorWindow.AddText(editor, PaperTextStyle.Get(PaperTextStyle.SERIF_TITLE), null)!;
        heading.text = "Fuel guide";
        editor.SetRect(heading, 40, 30, 234, 30);
        var body = PaperEditorWindow.AddText(editor, PaperTextStyle.Get(PaperTextStyle.BODY), null)!;
        editor.SetRect(body, 40, 80, 234, 60);
        editor.AddElement(
            new PaperElementData
            {
                type = PaperElementType.IMAGE,
                x = 40,
                y = 160,
                w = 80,
                h = 50,
            },
            false,
            false
        );
        var footnote = PaperEditorWindow.AddText(editor, PaperTextStyle.Get(PaperTextStyle.CAPTION), null)!;
        (footnote.id, footnote.text) = ("footnote_on_returns_and_refunds", "");
        editor.SetRect(footnote, 40, 340, 234, 20);
        // The body is selected last, after the other elements are in, so the tabs are pictured
        // with a known element chosen.
        editor.Select(body, add: false);
        game.Step(2);
        // The picture's name joins the index and the lower-case label, so a tab labelled "Check"
        // at index 4 would give "4-check". Adding or removing a tab shifts these numbers, but not
        // the "7-" and "8-" written out below.
        foreach (var (index, tab) in PaperEditorWindow.TABS.Index())
        {
            // The tab already in front is left alone, so it gets no needless click.
            if (editor.ActiveTab != index)
                game.Click(tab);
            if (tab == "Check")
                game.Click("Run checks");
            game.Step(2);
            yield return $"{index}-{tab.ToLowerInvariant()}";
        }

        game.Click("Book");
        game.Click("Pick");
        game.Step(2);
        yield return "7-sprite-picker";
        // The picker is closed after its picture so that it does not cover the editor for the
        // clicks that follow.
        PaperEditorSpritePicker.Close();

        // A note of the game's own lies under the book; inspect mode looks through the book at it.
        PaperUIManager.Instance.OpenUI("Buying", "Pay less than it is worth. If they look pleased, you did not.", "H.");
        game.Click("Palette");
        game.Click("Inspect mode (hover other panels, click to pin)");
        // Half the width and 45 percent of the height is a point over the book and the note
        // beneath it; the click pins what inspect mode finds there.
        game.Click(new Vector2(Screen.Width * 0.5f, Screen.Height * 0.45f));
        game.Step(2);
        game.Scroll("Inspect vanilla UI", -30);
        game.Step(2);
        yield return "8-inspect";
    }
}
