/*
 * Checks what the paper editor saves, opens, copies and adds at its user's request: the page's
 * picture, the book's folder and file, the clipboard, palette texts and the labels of the sprite
 * picker. Each test but the last opens a sample book with StartEditing and then calls static
 * helpers with the shared Editor. The outcome is read from the status line, from the links and
 * clipboard that the test host records, or from the element handed back.
 */
namespace Norvane.Tests.Paper;

public sealed class PaperEditorFilesTests : PaperEditorTest
{
    [Fact]
    public void A_screenshot_of_the_page_lies_next_to_the_book_without_the_editor_s_marks()
    {
        var entry = StartEditing();
        PaperEditorWindow.Open(Editor);
        game.Step();

        PaperEditorFiles.Screenshot(Editor);
        // The game steps on before the picture and the status are read. By then the overlay must
        // be active again, which the end of the test checks.
        game.Step(3);

        var shot = Path.Combine(Path.GetDirectoryName(entry.path)!, "notes_page1.png");
        Assert.Equal("Screenshot saved: " + shot, Editor.Status);
        var picture = Texture.Load(shot);
        // The display size is in canvas units, so it is multiplied by the canvas's scale factor to
        // compare it with pixels.
        var size = entry.open!.DisplaySize * entry.open.Root!.GetInParents<Canvas>()!.ScaleFactor;
        // The product need not be a whole number of pixels, hence the small range around it.
        Assert.InRange(picture.Width, size.X - 1, size.X + 2);
        Assert.True(Editor.Overlay!.Root!.ActiveSelf);
        Assert.True(PaperEditorWindow.IsOpen);
    }

    [Fact]
    public void The_book_s_folder_and_file_open_as_proper_file_addresses()
    {
        var entry = StartEditing();

        PaperEditorFiles.OpenFolder(Editor);
        PaperEditorFiles.OpenFile(Editor);

        var folder = new Uri(Path.GetDirectoryName(entry.path)!).AbsoluteUri;
        Assert.Equal([folder, new Uri(entry.path!).AbsoluteUri], game.Host.OpenedLinks);
        Assert.StartsWith("file:///", folder);
        Assert.DoesNotContain("file:////", folder);
    }

    [Fact]
    public void A_path_set_on_the_entry_outside_the_mods_folders_is_neither_made_nor_opened()
    {
        var entry = StartEditing();
        var outside = Path.Combine(Path.GetTempPath(), "norvane-outside-" + Guid.NewGuid().ToString("N"), "inner");
        entry.path = Path.Combine(outside, "book.json");
        game.Allow("a book is kept only in the mods' folders");

        PaperEditorFiles.OpenFolder(Editor);
        PaperEditorFiles.OpenFile(Editor);

        // Two calls leave one link: the folder falls back to the mods folder, and the file is not
        // opened.
        Assert.Equal([new Uri(Path.GetFullPath(ModLoader.ModsPath)).AbsoluteUri], game.Host.OpenedLinks);
        Assert.False(Directory.Exists(outside));
    }

    [Fact]
    public void The_book_goes_to_the_clipboard_as_its_file_or_as_mod_code()
    {
        StartEditing();

        PaperEditorFiles.CopyJson(Editor);
        Assert.Equal(PaperJson.Serialize(Editor.Data!), game.Host.Clipboard);
        PaperEditorFiles.CopyModSource(Editor);
        Assert.Contains("ModHelper.CreatePaper(\"mymod\", \"notes\"", game.Host.Clipboard);
    }

    [Theory]
    [InlineData(PaperTextStyle.BODY, 200f, 12f, "left", true)]
    [InlineData(PaperTextStyle.SECTION, 150f, 15f, "left", false)]
    [InlineData(PaperTextStyle.TITLE, 150f, 19f, "center", false)]
    public void A_text_from_the_palette_is_sized_for_its_style(
        string style,
        float width,
        float height,
        string align,
        bool grows
    )
    {
        StartEditing();

        var text = PaperEditorWindow.AddText(Editor, PaperTextStyle.Get(style), null)!;

        Assert.Equal((width, height, align, grows), (text.w, text.h, text.align, text.autoHeight));
        // The page is 314 wide, so a text of 200 starts at (314 - 200) / 2 = 57 and one of 150 at
        // 82.
        Assert.Equal(PaperEditor.Whole((314 - width) / 2), text.x);
    }

    [Fact]
    public void A_text_from_the_palette_goes_into_the_selected_flow()
    {
        StartEditing();

        var text = PaperEditorWindow.AddText(Editor, PaperTextStyle.Get(PaperTextStyle.BODY), Element("list"))!;

        Assert.Equal(("list", 0f, 0f, true), (text.flow, text.w, text.h, text.autoHeight));
    }

    /// <summary>
    /// The key of 23 characters keeps its first 20 and gains two dots, 22 in all; the one of 21 is
    /// shown whole.
    /// </summary>
    [Theory]
    [InlineData("short_key", "short_key")]
    [InlineData("exactly_twenty_two_ch", "exactly_twenty_two_ch")]
    [InlineData("twenty_three_characters", "twenty_three_charact..")]
    public void Long_sprite_keys_are_cut_short_in_the_picker(string key, string shown) =>
        Assert.Equal(shown, PaperEditorSpritePicker.Shorten(key));
}
