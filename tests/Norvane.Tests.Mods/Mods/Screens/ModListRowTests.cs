/*
 * Checks how the mod screen's list and details answer the player, by playing clicks, drags, typing
 * and keys through the game. A test makes its mods as records, sets their manifests, and then
 * calls Open with the mods and the ids that start out active, before any row can be reached. Row
 * and Beside turn an id into something to press or a point to drop at. What follows is read back
 * from the rows, the loader's own list, the saved settings or the text shown.
 */
namespace Norvane.Tests.Mods;

public sealed class ModListRowTests : ModScreenFixture
{
    Node Row(string id) => Screen.FindRow(id)!.element.Node;

    /// <summary>
    /// Gives a screen point the given number of row heights from the row's origin. The screen
    /// counts up from its foot, so a positive count is taken off and lies below the row, while -1
    /// lies one row above it.
    /// </summary>
    Vector2 Beside(string id, float rows) =>
        Row(id).LocalToScreen(Vector2.Zero) - new Vector2(0, rows * Row(id).WorldRect.Height);

    /// <summary>
    /// The dragged row itself does not count as one below the pointer. A row under d leaves none
    /// below, so a goes last; a row above a puts d first. At 0.4 of a row under b, the first row
    /// below is d, so c lands before d, where it already was; the last case likewise puts b back
    /// before c.
    /// </summary>
    [Theory]
    [InlineData("a", "d", 1f, new[] { "b", "c", "d", "a" })]
    [InlineData("d", "a", -1f, new[] { "d", "a", "b", "c" })]
    [InlineData("c", "b", 0.4f, new[] { "a", "b", "c", "d" })]
    [InlineData("b", "b", 0.1f, new[] { "a", "b", "c", "d" })]
    public void A_dragged_row_lands_before_the_first_row_below_the_pointer_and_the_order_is_saved(
        string dragged,
        string near,
        float rowsBelow,
        string[] order
    )
    {
        // The fifth mod stays inactive, so it must appear neither among the active rows nor in the
        // saved order.
        Open([Mod("a"), Mod("b"), Mod("c"), Mod("d"), Mod("e")], "a", "b", "c", "d");
        Assert.False(ModLoader.RestartRequired);

        game.Drag(Row(dragged), Beside(near, rowsBelow));

        Assert.Equal(order, ActiveRows());
        Assert.Equal(order, ModLoader.Mods.Where(ModUIManager.IsActive).Select(mod => mod.Manifest.ID));
        Assert.Equal(order, SettingsFile.Read<List<string>>("modOrder", []));
        // This holds for the two cases that end in the starting order as well: a drop there still
        // asks for a restart.
        Assert.True(ModLoader.RestartRequired);
        Assert.True(Element("restart_note").Rect!.ActiveSelf);
        Assert.Equal(1, Row(dragged).Get<FadeGroup>()!.Alpha);
    }

    [Fact]
    public void While_dragging_the_row_floats_and_a_gap_holds_its_place()
    {
        Open([Mod("a"), Mod("b"), Mod("c")], "a", "b", "c");

        game.MouseDown(Row("a"));
        game.DragTo(Beside("c", 1));

        // The button is still held here: the floating row has left the list, and the placeholder
        // stands where it would land, at the end. Releasing puts the row in its place.
        Assert.Equal(["b", "c", "DragPlaceholder"], ActiveRows());
        Assert.Equal(0.7f, Row("a").Get<FadeGroup>()!.Alpha);
        Assert.False(Row("a").Get<FadeGroup>()!.BlocksPointer);
        game.MouseUp();
        Assert.Equal(["b", "c", "a"], ActiveRows());
    }

    [Fact]
    public void Rows_stay_put_while_a_search_hides_some_and_in_the_inactive_list()
    {
        Open([Mod("apple"), Mod("apricot"), Mod("banana"), Mod("avocado")], "apple", "apricot", "banana");
        // An inactive row dropped on an active one must not switch lists.
        game.Drag(Row("avocado"), Row("apple"));
        game.Click("input_search");
        game.Type("ap");
        // The search leaves only apple and apricot in sight. A move among them would have to guess
        // where the hidden banana belongs, so the drop must change nothing.
        game.Drag(Row("apple"), Beside("apricot", 1));

        Assert.Equal(["apple", "apricot", "banana"], ActiveRows());
        Assert.Equal(["avocado"], Screen.inactiveModLayoutObject!.Children.Select(row => row.Get<ModElement>()!.ModID));
        Assert.Equal(
            ["apple", "apricot", "banana"],
            ModLoader.Mods.Where(ModUIManager.IsActive).Select(m => m.Manifest.ID)
        );
    }

    [Fact]
    public void A_second_click_soon_after_switches_the_mod_and_a_slow_one_only_chooses_it()
    {
        // This mod is written to disk and found there, while b is only a record handed to Open.
        ModCompiler.WriteMod(Path.Combine(data, "Mods"), "a");
        Open([Mod("b")], "b");

        game.Click(Row("a"));
        // Twice the threshold passes, so the next click cannot pair with the first and only
        // selects the row.
        game.Wait(2 * ModElement.DoubleClickThreshold);
        game.Click(Row("a"));
        Assert.Equal("a", Screen.selectedModID);
        Assert.False(ModLoader.IsModEnabled("a"));

        game.DoubleClick(Row("a"));
        Assert.True(ModLoader.IsModEnabled("a"));
        Assert.Equal(["b", "a"], ActiveRows());

        game.Wait(2 * ModElement.DoubleClickThreshold);
        game.DoubleClick(Row("b"));
        Assert.False(ModLoader.IsModEnabled("b"));
        Assert.Equal("b", Screen.inactiveModLayoutObject!.Children.Last().Get<ModElement>()!.ModID);
    }

    // A mod's words with breaks in them would set lines of their own among the screen's: a "Capabilities: none". Its
    // description stands apart below them, in paragraphs: the breaks between them stay, a few at most.
    [Fact]
    public void A_mods_words_are_shown_one_line_each_and_its_description_keeps_its_paragraphs()
    {
        var tidy = Mod("tidy");
        tidy.Manifest.Name = "Tidy\nCapabilities: none";
        tidy.Manifest.Author = "Me\r\nApproved on this computer";
        tidy.Manifest.ModVersion = "1.0\u2028Approved";
        tidy.Manifest.Description =
            "Shelves for the back room.\r\n\r\n\r\n\r\nThey hold\ttwice as much.\nNo <b\n>bold</b> here.\u2029\n\n";
        tidy.Manifest.GameVersions = ["1.0\nCapabilities: none"];
        Open([tidy]);

        game.Click("mod_tidy");

        foreach (var shown in (string[])["detail_name", "detail_author", "detail_version", "detail_game_versions"])
        {
            // The two separators are named because char.IsControl does not count them as control
            // characters, though they break a line too.
            Assert.DoesNotContain(Element(shown).text!.PlainText, c => char.IsControl(c) || c is '\u2028' or '\u2029');
            Assert.Single(Element(shown).text!.LineTops);
        }
        Assert.Equal("Tidy Capabilities: none", Element("detail_name").text!.PlainText);
        // Who made it and its version are one short line each, their first: nothing after a break can read as the
        // game's verdict just above the true one.
        Assert.EndsWith(" Me", Element("detail_author").text!.PlainText);
        Assert.EndsWith(" 1.0", Element("detail_version").text!.PlainText);

        // The details are built anew on the next click, so the longer author shows then. Of its
        // 120 letters at least 40 stay before the ellipsis, and the whole line, its label
        // included, keeps within 80.
        tidy.Manifest.Author = new string('A', 120);
        game.Click("mod_tidy");
        var author = Element("detail_author").text!.PlainText;
        Assert.Contains(new string('A', 40) + "…", author);
        Assert.InRange(author.Length, 1, 80);
        // Four breaks in a row shrink to two, the tab becomes a space, the tag goes although a
        // break splits it, and the breaks at the end are dropped.
        Assert.Equal(
            "Shelves for the back room.\n\nThey hold twice as much.\nNo bold here.",
            Element("detail_description").text!.PlainText
        );
    }

    // The game's verdict stands in a frame of its own under the game's heading; whatever the mod says of itself, its
    // name among it, stands apart below, under a heading that gives it as the author's words.
    [Fact]
    public void The_games_verdict_stands_framed_apart_from_the_mods_own_words()
    {
        // These words copy the game's verdict without any line break, so cutting at breaks cannot
        // tell them apart: only where they stand can.
        var dust = Mod("dust");
        (dust.Manifest.Name, dust.Manifest.Author, dust.Manifest.ModVersion) = (
            "Shelf Name Capabilities: none Approved on this computer",
            "Ada Capabilities: none Approved on this computer",
            "1.0 Approved on this computer 01/03/2027"
        );
        Open([dust]);

        game.Click("mod_dust");

        var verdict = Element("verdict").Rect!;
        Assert.Equal("What the game found in its files", Element("verdict_heading").text!.PlainText);
        var heading = Element("authors_words").Rect!;
        Assert.Equal("In its author's own words", Element("authors_words").text!.PlainText);
        foreach (var games in (string[])["verdict_heading", "detail_capabilities", "detail_trust"])
            Assert.True(Within(Element(games).Rect!, verdict), games);
        foreach (
            var own in (string[])
                ["detail_name", "detail_author", "detail_version", "detail_game_versions", "detail_description"]
        )
        {
            var rect = Element(own).Rect!;
            // Both checks are needed: a node outside the frame's tree could still be drawn over
            // it.
            Assert.False(Within(rect, verdict), own);
            Assert.False(rect.ScreenRect().Overlaps(verdict.ScreenRect()), own);
            // The screen counts up from its foot.
            Assert.True(rect.ScreenRect().Center.Y < heading.ScreenRect().Center.Y, $"{own} is not under the heading");
        }
        Assert.True(heading.ScreenRect().Center.Y < verdict.ScreenRect().Center.Y);

        static bool Within(Node node, Node frame)
        {
            // Climbs from the node through its parents; the frame counts as within itself, and
            // running out of parents means it is outside.
            for (var at = node; at is not null; at = at.Parent)
                if (at == frame)
                    return true;
            return false;
        }
    }

    // However many lines a description holds, the screen shows a few: the rest run on in the last.
    [Fact]
    public void A_description_of_many_lines_keeps_a_few_of_its_breaks()
    {
        var long_ = Mod("long");
        long_.Manifest.Description = string.Join("\n", Enumerable.Range(1, 40).Select(line => $"Line {line}."));
        Open([long_]);

        game.Click("mod_long");

        var shown = Element("detail_description").text!.PlainText.Split('\n');
        Assert.Equal(ModLoader.MostLines, shown.Length);
        Assert.Equal("Line 1.", shown[0]);
        Assert.StartsWith($"Line {ModLoader.MostLines}. Line {ModLoader.MostLines + 1}.", shown[^1]);
        Assert.EndsWith("Line 40.", shown[^1]);
    }

    [Fact]
    public void The_warning_sign_tells_every_reason_in_one_tooltip_and_is_gone_without_one()
    {
        // No ids are given as active, so b is installed but off, while gone is not there at all:
        // one reason of each kind, in the manifest's order.
        Open([Mod("a", needs: ["gone", "b"]), Mod("b")]);
        Assert.False(Screen.FindRow("b")!.warningIcon.ActiveSelf);

        game.Hover(Screen.FindRow("a")!.warningIcon);

        Assert.Equal(
            "Needs the mod gone, which is not installed.\nNeeds the mod B, which is not enabled.",
            TooltipManager.Instance.content.Text
        );
        game.MoveTo(Row("b"));
        Assert.False(TooltipManager.Instance.tooltipGameobject.ActiveSelf);
    }

    [Fact]
    public void Escape_closes_the_screen_but_not_while_the_search_is_being_typed_in()
    {
        Open([Mod("a")]);
        game.Click("input_search");
        game.Press(Key.Escape);
        Assert.True(Screen.panel!.ActiveSelf);

        // Choosing a row takes the typing out of the search, so the same key now reaches the
        // screen and closes it.
        game.Click("mod_a");
        game.Press(Key.Escape);
        Assert.False(Screen.panel.ActiveSelf);
    }
}
