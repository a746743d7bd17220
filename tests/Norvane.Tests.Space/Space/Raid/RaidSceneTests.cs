/*
 * Drives a running game through the raid screen and checks what a player would see there: the
 * room's backdrop, typed dialogue and its choices, where party members stand, the ship's keys,
 * hints and tooltips. A test builds a `Boarding` or `Voyage`, brings the ship to a dock, puts crew
 * aboard, resumes the raid and steps the game before it measures anything on screen. The scene is
 * reached through the static `GameMaster.current`, so the fixture has to exist before `Screen`,
 * `Typed` or `Backdrop` is read. Theories with a width and height repeat the same layout check at
 * two screen sizes.
 */
using Norvane.Space;

namespace Norvane.Tests.Space.Raid;

/// <summary>
/// These tests share the game's static state, such as `GameMaster.current` and `Time.Scale`. xUnit
/// runs the tests of one class one after another by default, which keeps two of them here from
/// driving that state at once. Splitting the class would need a shared collection to keep that
/// order.
/// </summary>
public class RaidSceneTests
{
    /// <summary>
    /// Looked up afresh on each read, so it follows whatever game is current. Stored in a static
    /// field it would keep pointing at the scene of the first fixture built.
    /// </summary>
    static RaidScene Screen => GameMaster.current.raidScene;

    /// <summary>
    /// Turns the shown rich text into plain words. A tag becomes one space and a run of whitespace
    /// becomes one space, but the two are separate matches: "&lt;b&gt;Hi&lt;/b&gt; you" gives "Hi
    /// you", with two spaces between. Comparisons therefore suit text that has no tag next to a
    /// space.
    /// </summary>
    static string Typed =>
        System
            .Text.RegularExpressions.Regex.Replace(Screen.dialogueElement.textNode.text.Text, "<[^>]*>|\\s+", " ")
            .Trim();

    /// <summary>Walks into a bar whose keeper has something to say, with the clock at the player's pace.</summary>
    static Room Talk(Boarding boarding, Dialogue line)
    {
        // The line is put in the room before the party arrives, and the party is walked in only
        // once the raid is running. `UpdateDialogue` comes last, after the clock is set to 1, so a
        // test that then runs the clock for a second measures the typing from its beginning.
        var bar = new Room("Bar", Room.Type.None);
        bar.dialogues.Add(line);
        boarding.Arrive(new Room("Dock", Room.Type.Ship), bar);
        boarding.Aboard(Boarding.Crew("Albert"));
        Boarding.Raid.ResumeRaid();
        boarding.WalkTo(bar);
        Time.Scale = 1;
        Screen.UpdateDialogue(line);
        return bar;
    }

    [Fact]
    public void The_room_behind_the_parties_follows_the_party_through_the_door()
    {
        using var boarding = new Boarding();
        var (dock, bar) = (new Room("Dock", Room.Type.Ship), new Room("Bar", Room.Type.None));
        boarding.Arrive(dock, bar);
        boarding.Aboard(Boarding.Crew("Albert"));
        Boarding.Raid.ResumeRaid();
        boarding.game.Step(3);
        Assert.Equal("room_dock_plain", Backdrop);

        boarding.WalkTo(bar);
        // The first check ties the backdrop to this very bar, whichever fitting-out it was given.
        // The second rules out both sides agreeing on a wrong picture, and compares only the
        // beginning because a bar's name may end in "_2" or "_3".
        Assert.Equal(RaidScene.PictureOf(bar), Backdrop);
        Assert.StartsWith("room_mess", Backdrop);

        Screen.Reset();
        Assert.False(Screen.roomBackdrop.handler.rectangle.ActiveSelf);
    }

    // The berth paints the way on down its deck, and a player clicks it before finding the door on the floor.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_click_on_the_way_painted_down_the_dock_goes_into_the_station(int width, int height)
    {
        using var boarding = new Boarding();
        var (dock, hallway) = (new Room("Dock", Room.Type.Ship), new Room("Hallway", Room.Type.None));
        boarding.Arrive(dock, hallway);
        boarding.Aboard(Boarding.Crew("Albert"));
        boarding.game.Resize(width, height);
        Boarding.Raid.ResumeRaid();
        boarding.game.Step(3);
        // Hovering first proves that the painted way can be reached by the pointer and explains
        // itself, before the click is relied on.
        boarding.game.Hover(Screen.WayIn.rectangle);
        boarding.game.AssertSees(RaidScene.WayInTooltip);

        boarding.game.Click(Screen.WayIn.rectangle);
        // The click only starts the move; the game is stepped on so the party has time to arrive
        // before the current room is compared.
        boarding.game.Step(60);

        // Compares by reference: the party must be in the very room passed to `Arrive`, and not in
        // another of the same name.
        Assert.Same(hallway, Boarding.Raid.currentRoom);
        Assert.False(Screen.WayIn.rectangle.ActiveSelf);
    }

    [Fact]
    public void Three_bars_in_a_row_are_each_fitted_out_differently_and_every_dock_is_the_berth()
    {
        using var boarding = new Boarding();
        // `ToList` makes the bars once, in order. Left lazy, a second pass over the query would
        // create new bars, with fittings of their own.
        var bars = Enumerable.Range(0, RaidScene.Refits).Select(_ => RoomFactory.CreateBar(Room.Type.NPC)).ToList();
        var pictures = bars.Select(bar => RaidScene.PictureOf(bar)).ToList();

        // As many distinct pictures as bars means that no two in the run match. The pattern below
        // admits three names, so both checks can hold together only while `Refits` is at most
        // three; a fourth fitting needs the pattern widened too.
        Assert.Equal(RaidScene.Refits, pictures.Distinct().Count());
        Assert.All(pictures, picture => Assert.Matches("^room_mess(_[23])?$", picture));
        Assert.All(Enumerable.Range(0, RaidScene.Refits), _ =>
            Assert.Equal("room_dock_plain", RaidScene.PictureOf(new Room("Dock", Room.Type.Ship)))
        );
    }

    // Every kind of station the scan can name builds its own berth, and paints the way to a room it always has: the
    // plain berth of a hand-built station pointed to a market that some of them lack.
    [Theory]
    [InlineData("Small Military Station", "room_dock_military")]
    [InlineData("Hydroponics Station", "room_dock_farm")]
    [InlineData("Small Hospital Station", "room_dock_hospital")]
    [InlineData("Research Station", "room_dock_research")]
    [InlineData("Waystation", "room_dock_way")]
    [InlineData("Trade Station", "room_dock")]
    [InlineData("default name", "room_dock_plain")]
    [InlineData("Small ", "room_dock_plain")]
    public void The_dock_is_the_berth_of_the_station_s_kind(string stationName, string dock)
    {
        using var boarding = new Boarding();
        // The name is set on what `Arrive` returns, before the raid resumes and the steps draw the
        // dock, so the first backdrop drawn already has it. "Small " covers a size with no kind
        // after it, which must come out as the plain berth, just like a name that fits no kind.
        boarding.Arrive(new Room("Dock", Room.Type.Ship)).stationName = stationName;
        boarding.Aboard(Boarding.Crew("Albert"));
        Boarding.Raid.ResumeRaid();
        boarding.game.Step(3);
        Assert.Equal(dock, Backdrop);
    }

    // The barracks' name begins like a bar's, and must still be drawn with bunks.
    [Theory]
    [InlineData("barracks", "room_quarters")]
    [InlineData("bar", "room_mess")]
    public void A_built_room_is_drawn_by_its_kind(string kind, string backdrop)
    {
        using var boarding = new Boarding();
        var room = kind switch
        {
            "barracks" => RoomFactory.CreateBarack(Room.Type.NPC),
            _ => RoomFactory.CreateBar(Room.Type.NPC),
        };
        // `BackdropOf` gives the picture of the kind alone, so a bar is exactly "room_mess" here,
        // whereas `PictureOf` may add the suffix of a fitting-out.
        Assert.Equal(backdrop, RaidScene.BackdropOf(room));
    }

    // When the one before him fell and was taken off the line, Daniel moved up and the arrow stayed where he had been.
    [Fact]
    public void The_arrow_follows_the_one_shown_when_the_line_closes_up()
    {
        using var boarding = new Boarding();
        boarding.Arrive(new Room("Dock", Room.Type.Ship));
        var benjamin = boarding.Aboard(Boarding.Crew("Benjamin"));
        var daniel = boarding.Aboard(Boarding.Crew("Daniel"));
        Boarding.Raid.ResumeRaid();
        boarding.game.Step(3);
        // Taking Daniel's inventory into the side panels is what makes him the one shown, and so
        // the one the arrow should mark.
        Screen.StealCharacterInventory(daniel);
        boarding.game.Step(2);
        var before = daniel.middle.rectangle.ScreenRect().Center;
        // Kept as an offset from Daniel and not as a place on screen, so it can be compared after
        // he moves. With Daniel at (300, 200) and the arrow at (300, 260) it is (0, 60); if he
        // moves to (200, 200), the arrow has to be at (200, 260).
        var above = Screen.selectArrow.rectangle.ScreenRect().Center - before;

        Boarding.Raid.playerParty.Expel(benjamin);
        boarding.game.Step(3);

        var after = daniel.middle.rectangle.ScreenRect().Center;
        // Without this the test could pass with nothing having happened: if Daniel had not moved,
        // an arrow left in place would keep its offset.
        Assert.NotEqual(before, after);
        Assert.Equal(above, Screen.selectArrow.rectangle.ScreenRect().Center - after);
    }

    [Fact]
    public void With_nobody_chosen_the_side_panels_show_faintly_what_they_will_hold()
    {
        using var boarding = new Boarding();
        boarding.Arrive(new Room("Dock", Room.Type.Ship));
        var albert = boarding.Aboard(Boarding.Crew("Albert"));
        Boarding.Raid.ResumeRaid();
        boarding.game.Step(3);
        Assert.True(Screen.kitHint.handler.rectangle.ActiveSelf);
        Assert.True(Screen.abilityHint.handler.rectangle.ActiveSelf);

        // Choosing someone fills both panels, so both hints must go at once, with no step of the
        // game in between. Restoring the inventory below undoes the choice and brings the hint
        // back just as directly.
        Screen.StealCharacterInventory(albert);
        Assert.False(Screen.kitHint.handler.rectangle.ActiveSelf);
        Assert.False(Screen.abilityHint.handler.rectangle.ActiveSelf);

        Screen.RestoreCharacterInventory(albert);
        Assert.True(Screen.kitHint.handler.rectangle.ActiveSelf);
    }

    // The kit's plate showed a pointer, a figure and a gun, a bag and a bottle, and no word: a player took it for a card
    // lying over the strip. It says what it is for, on the plate and within it.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void With_nobody_chosen_the_kit_s_plate_says_in_words_how_to_show_a_kit(int width, int height)
    {
        using var boarding = AtTheDockWithNobodyChosen(width, height);

        boarding.game.AssertSees(RaidScene.KitHintWords);
        var words = boarding.game.Find(RaidScene.KitHintWords);
        var label = words.Get<Label>()!;
        var plate = Screen.kitHint.background.rectangle.ScreenRect();
        var drawn = words.ScreenRect();
        // The overlap of two rectangles equals the second only when the second lies wholly inside
        // the first, so this one comparison checks all four edges.
        Assert.True(plate.Intersect(drawn) == drawn, $"the words at {drawn} off the plate at {plate}");
        // Lying inside the plate is not enough, since text can run past its own box.
        // `PreferredWidth` is scaled from the label's nominal font size to the size it was fitted
        // to: 400 wide at size 20, fitted to 15, runs 300. The extra 0.5 allows for rounding.
        Assert.True(
            label.PreferredWidth * label.FittedFontSize / label.FontSize <= words.Width + 0.5f,
            $"the words run {label.PreferredWidth * label.FittedFontSize / label.FontSize} wide in {words.Width}"
        );
    }

    /// <summary>
    /// Hands back a live fixture, which the caller must dispose, as the tests here do with `using`.
    /// The screen is resized before the dock is reached, so the layout is made at the size under
    /// test. Albert is aboard but his inventory is not taken, which leaves the hints showing.
    /// </summary>
    static Boarding AtTheDockWithNobodyChosen(int width, int height)
    {
        var boarding = new Boarding();
        boarding.game.Resize(width, height);
        boarding.Arrive(new Room("Dock", Room.Type.Ship));
        boarding.Aboard(Boarding.Crew("Albert"));
        Boarding.Raid.ResumeRaid();
        boarding.game.Step(3);
        return boarding;
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_faint_hints_lie_whole_inside_their_panels(int width, int height)
    {
        using var boarding = AtTheDockWithNobodyChosen(width, height);

        foreach (
            var (hint, panel) in new[]
            {
                (Screen.kitHint, Screen.selectionInventoryWindow),
                (Screen.abilityHint, Screen.selectionAbilityWindow),
            }
        )
        {
            // Both rectangles are in screen coordinates, so they can be compared although they
            // belong to different windows. Touching an edge counts as inside.
            var (inside, around) = (hint.handler.rectangle.ScreenRect(), panel.background.rectangle.ScreenRect());
            Assert.True(
                inside.X >= around.X
                    && inside.XMax <= around.XMax
                    && inside.Y >= around.Y
                    && inside.YMax <= around.YMax,
                $"{inside} spills out of {around}."
            );
        }
    }

    /// <summary>
    /// Calls the naming rule directly, with no game running. "Barracks" and "Bar" share a theme and
    /// still differ, so the name decides between them, and by the whole word, since one begins with
    /// the other. "Energy Farm" becomes an engine room while "Hydroponics Storage" becomes a farm:
    /// the word "Farm" by itself does not choose the farm picture.
    /// </summary>
    [Theory]
    [InlineData("Barracks", Room.Theme.Service, "room_quarters")]
    [InlineData("Bar", Room.Theme.Service, "room_mess")]
    [InlineData("Kitchen", Room.Theme.Service, "room_kitchen")]
    [InlineData("Marketplace", Room.Theme.Service, "room_market")]
    [InlineData("Military Surplus", Room.Theme.Service, "room_surplus")]
    [InlineData("'Dr.' Banjo's Clinic", Room.Theme.Default, "room_medbay")]
    [InlineData("Energy Farm", Room.Theme.Manufacturing, "room_engine")]
    [InlineData("Foundry", Room.Theme.Manufacturing, "room_foundry")]
    [InlineData("Hydroponics Storage", Room.Theme.Service, "room_farm")]
    [InlineData("Manufacturing Hallway", Room.Theme.Default, "room_hallway")]
    [InlineData("Laboratory", Room.Theme.Research, "room_lab")]
    public void A_room_is_painted_by_a_whole_word_of_its_name_or_else_by_its_doors(
        string name,
        Room.Theme theme,
        string backdrop
    ) => Assert.Equal(backdrop, RaidScene.BackdropOf(name, Room.Type.None, theme));

    /// <summary>
    /// Yields null when the backdrop has no sprite, so a missing picture fails the comparison with
    /// a readable message instead of a null reference.
    /// </summary>
    static string? Backdrop => Screen.roomBackdrop.background.image.Sprite?.Name;

    [Fact]
    public void A_line_is_typed_at_sixty_letters_a_second_and_the_key_shows_it_at_once()
    {
        using var boarding = new Boarding();
        // Fifteen characters eight times over make 120, about two seconds of typing at sixty a
        // second. The line is therefore half done after one second, and the test can see it both
        // unfinished and completed.
        var words = string.Concat(Enumerable.Repeat("Water's extra. ", 8));
        Talk(boarding, new Dialogue { text = new RichTextBuilder().Add(words) });

        boarding.game.Host.Run(1);
        // About 60 letters are expected; the margin of ten either way takes up frame timing and a
        // space trimmed from the end.
        Assert.InRange(Typed.Length, 50, 70);
        Assert.False(Screen.IsCompletedDialogueAnimation());

        boarding.game.Press(Key.Return);
        Assert.True(Screen.IsCompletedDialogueAnimation());
        // `Typed` is trimmed, so the space that ends the repeated text has to be trimmed from the
        // expected words as well.
        Assert.Equal(words.Trim(), Typed);
    }

    [Fact]
    public void A_line_offers_only_the_choices_whose_next_line_is_not_hidden_and_dims_the_disabled()
    {
        using var boarding = new Boarding();
        var (ask, leave, forbidden) = (Choice("Ask"), Choice("Leave"), Choice("Steal"));
        var line = new Dialogue { text = new RichTextBuilder().Add("...") };
        // A choice is an item paired with the line it leads to. The three pairs cover a next line
        // that is disabled, none at all, and one that is hidden; the first two must be offered and
        // the last left out.
        line.choices.Add((ask, new Dialogue { forceDisabled = true }, null));
        line.choices.Add((leave, null, null));
        line.choices.Add((forbidden, new Dialogue { forceHidden = true }, null));

        Talk(boarding, line);

        // Compares the order as well as the contents: the choices stand as they were added, with
        // no gap where the hidden one was.
        Assert.Equal([ask, leave], Screen.responseInventory.childItems);
        Assert.True(ask.forceDisableActivate);
        Assert.False(leave.forceDisableActivate);
    }

    [Fact]
    public void Picking_a_choice_that_leads_nowhere_ends_the_talk_and_shows_the_floor()
    {
        using var boarding = new Boarding();
        var leave = Choice("Leave");
        var line = new Dialogue { text = new RichTextBuilder().Add("Water's extra.") };
        line.choices.Add((leave, null, null));
        var bar = Talk(boarding, line);

        // Activates the item directly, without the pointer, so this covers only what follows from
        // the choice. The click on a choice's words has its own test below.
        leave.ActivateSlotItem();

        Assert.Null(Screen.currentDialogue);
        Assert.True(Screen.groundLootWindow.IsVisible());
        Assert.Equal("Bar", Screen.groundLootWindow.titleString);
        // The room itself must stop reporting a conversation too, besides the screen having let go
        // of the line.
        Assert.False(bar.IsNPCDialogue());
    }

    [Fact]
    public void Each_choice_is_written_beside_its_picture_and_taken_by_a_click_on_its_words()
    {
        using var boarding = new Boarding();
        var (ask, leave) = (Choice("Ask why the water costs extra today."), Choice("Leave"));
        var line = new Dialogue { text = new RichTextBuilder().Add("Water's extra.") };
        line.choices.Add((ask, new Dialogue { forceDisabled = true }, null));
        line.choices.Add((leave, null, null));
        Talk(boarding, line);
        // Puts the pointer in the corner, away from the choices, so the words found next are those
        // written in the list and not ones raised by hovering.
        boarding.game.MoveTo(new Vector2(1, 1));

        Assert.True(boarding.game.Sees("Ask why the water costs extra today.") && boarding.game.Sees("Leave"));
        // This choice is seen but disabled, so clicking it has to leave the same line up. The
        // click on "Leave" after it shows that clicks on words do get through, which keeps this
        // check from passing for the wrong reason.
        boarding.game.Click("Ask why the water costs extra today.");
        Assert.Same(line, Screen.currentDialogue);

        boarding.game.Click("Leave");
        Assert.Null(Screen.currentDialogue);
        Assert.False(boarding.game.Sees("Ask why the water costs extra today."));
    }

    [Fact]
    public void The_wheel_over_a_choices_words_scrolls_a_long_list()
    {
        using var boarding = new Boarding();
        var line = new Dialogue { text = new RichTextBuilder().Add("Ask away.") };
        // The list has to be longer than its window, or there would be nothing to scroll and the
        // check for a positive scroll could not pass. Keep enough long questions here if the
        // window grows.
        foreach (var question in Enumerable.Range(1, 8))
            line.choices.Add((Choice($"Question number {question}, asked at some length."), null, null));
        Talk(boarding, line);

        // The wheel is turned over the words and not over the item's picture, which shows that the
        // text passes the scroll on to the list. A notch of -1 moves down, so the scroll must rise
        // above zero.
        boarding.game.Scroll("Question number 1, asked at some length.", notches: -1);

        Assert.True(Screen.responseInventory.GetScroll() > 0);
    }

    [Fact]
    public void The_ship_panel_offers_loading_only_with_a_party_and_undocking_only_with_someone_alive_aboard()
    {
        using var boarding = new Boarding();
        var dock = new Room("Dock", Room.Type.Ship);
        boarding.Arrive(dock);
        // Health of zero and the dead flag are both set by hand, giving a party that has a member
        // but nobody alive.
        var fallen = boarding.Aboard(Boarding.Crew("Fallen", health: 0));
        fallen.isDead = true;
        Boarding.Raid.ResumeRaid();
        boarding.game.Step();

        Assert.True(Screen.loadButton.isDisabled);
        Assert.True(Screen.undockButton.isDisabled);

        boarding.Aboard(Boarding.Crew("Albert"));
        // Resumed again after Albert joins, and stepped, so the keys are judged on the new party.
        // He is alive but still ashore: loading becomes possible while undocking stays refused
        // until "Load Party" has been clicked.
        Boarding.Raid.ResumeRaid();
        boarding.game.Step();
        Assert.False(Screen.loadButton.isDisabled);
        Assert.True(Screen.undockButton.isDisabled);

        boarding.game.Click("Load Party");
        boarding.game.Step();
        Assert.False(Screen.undockButton.isDisabled);
    }

    [Fact]
    public void Undocking_refused_says_why_when_the_pointer_rests_on_it()
    {
        using var voyage = new Voyage(openMenu: true);
        voyage.SignOn("albert");
        voyage.DockAt("Quiet Dock");

        voyage.game.Hover("Undock");
        voyage.game.AssertSees("load the party first");
        // "Nobody alive is aboard" was read as the crew dead, when they were only ashore.
        Assert.False(voyage.game.Sees("Nobody alive"));
        voyage.game.AssertSees("the party is ashore");
        voyage.game.Click("Load Party");
        // Hovers again because the tooltip read earlier belonged to the state before loading.
        voyage.game.Hover("Undock");
        Assert.False(voyage.game.Sees("load the party first"));
    }

    // A greyed Undock said why only to a pointer resting on it: players found "Load Party" by guessing.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_greyed_Undock_says_on_the_bar_to_load_the_party_first(int width, int height)
    {
        using var voyage = new Voyage(openMenu: true);
        voyage.game.Step(60);
        voyage.game.Resize(width, height);
        // A party of four stands tall enough to send the words said on docking up high, beside the ship's keys.
        voyage.SignOn("albert", "benjamin", "charlotte", "daniel");
        voyage.DockAt("Quiet Dock", new Room("Hallway", Room.Type.NPC));
        voyage.game.Step(3);
        var scene = GameMaster.current.raidScene;

        voyage.game.AssertSees(RaidScene.LoadBeforeUndocking);
        var note = scene.undockNoteWindow.outsideBorder.rectangle.ScreenRect();
        var keys = scene.shipWindow.outsideBorder.rectangle.ScreenRect();
        Assert.True(
            note.X >= 0 && note.Y >= 0 && note.XMax <= width && note.YMax <= height,
            $"Note at {note}, keys {keys}"
        );
        // Under the keys it lay over the port painted on the dock's wall, and at 1920 by 1080 over the heads of the
        // party: it stands on the bar along the top, above the keys' side of the screen.
        var bar = scene.topBarWindow.outsideBorder.rectangle.ScreenRect();
        // The note must keep within the height of the top bar, give or take one pixel for
        // rounding.
        Assert.True(note.Y >= bar.Y - 1 && note.YMax <= bar.YMax + 1, $"Note {note}, the bar {bar}");
        // The note's right edge may fall short of the keys by less than their own width. With the
        // keys at 1500 and 300 wide, it has to reach past 1200, which ties the note to that side
        // of the screen.
        Assert.True(note.XMax > keys.X - keys.Width, $"Note {note}, keys {keys}");
        foreach (var member in GameMaster.current.raidManager.playerParty.GetCharacterItems())
            Assert.False(
                note.Overlaps(member.rectangle.ScreenRect()),
                $"Note {note} over {member.name} at {member.rectangle.ScreenRect()}"
            );
        foreach (var other in new[] { scene.groundLootWindow, scene.storesWindow, scene.shipWindow })
            Assert.False(note.Overlaps(other.outsideBorder.rectangle.ScreenRect()), $"Note {note} over a window");
        // The way out, said on docking, lay over the note for as long as it stood at 1920 by 1080.
        var doors = RenderHandler
            .current.overlayRoot.rectangle.Children.Single(node => Banner.Says(node.Get<Label>(), RaidManager.DoorsOut))
            .ScreenRect();
        // `Single` above throws if the message about the way out is missing or shown twice, so
        // this check cannot pass merely because there was nothing to overlap.
        Assert.False(doors.Overlaps(note), $"The way out at {doors} over the note at {note}");

        voyage.game.Click("Load Party");
        voyage.game.Step(2);
        Assert.False(voyage.game.Sees(RaidScene.LoadBeforeUndocking));
    }

    // "Load Party" said "To go ashore," and then "drag a member of the" alone on a line, with room to spare, before
    // the rest: its words were broken into lines twice, for a wider tooltip than the one they stood in.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_key_s_long_tooltip_runs_on_in_full_lines(int width, int height)
    {
        using var voyage = new Voyage(openMenu: true);
        voyage.game.Resize(width, height);
        voyage.SignOn("albert");
        voyage.DockAt("Quiet Dock");

        voyage.game.Hover("Load Party");
        voyage.game.Step(2);

        var label = OverlayHandler
            .current.GetTooltipWindow()
            .rectangle.GetAllInChildren<Label>()
            .Last(label => label.Enabled && label.Text.Contains("ashore"));
        // Selecting the whole text gives a rectangle for each line as it was laid out, so these
        // widths show where the label really broke, whatever breaks its string holds.
        var lines = label.SelectionRects(0, label.Text.Length).Select(line => line.Width).ToList();
        // With a single line the check below would have nothing to look at and would pass without
        // testing anything.
        Assert.True(lines.Count > 1, $"Lines of {string.Join(", ", lines)}");
        // The last line is left out because a paragraph may end short. For widths 300, 120, 290
        // and 80 the longest is 300, so 120 fails for being under 150, while the closing 80 is
        // ignored.
        Assert.All(lines[..^1], line =>
            Assert.True(line > lines.Max() / 2, $"A line of {line} of {string.Join(", ", lines)}")
        );
    }

    [Fact]
    public void The_arrow_points_down_at_the_member_whose_panels_are_shown()
    {
        using var boarding = new Boarding();
        boarding.Arrive(new Room("Dock", Room.Type.Ship));
        boarding.Aboard(Boarding.Crew("Albert"));
        var benjamin = boarding.Aboard(Boarding.Crew("Benjamin"));
        Boarding.Raid.ResumeRaid();
        boarding.game.Step();
        // Benjamin is the second aboard, so an arrow that simply stood over the first member would
        // miss his columns.
        Screen.StealCharacterInventory(benjamin);

        var party = Boarding.Raid.playerParty;
        var area = party.background.rectangle.ScreenRect();
        // The side of one cell on screen: the grid size, scaled by how much wider the party is
        // drawn than its own pixel width. A grid of 32 in a party 320 wide, drawn 480 wide, gives
        // 48. The shift of a member is in the party's pixels, so it is scaled by the same ratio
        // below.
        var cell = UISettings.current.gridSize * area.Width / party.widthPixels;
        // Drawn in its place along the deck, as far from its cells as the party says.
        var cellsLeft =
            area.X
            + benjamin.modifiedShape.minX * cell
            + party.DrawnShiftOf(benjamin).X * cell / UISettings.current.gridSize;
        // The formation stands on the deck, lower than its cells counted from the party's top.
        var top = benjamin.middle.rectangle.ScreenRect().YMax;
        var arrow = Screen.selectArrow.rectangle.ScreenRect();

        Assert.True(Screen.selectArrow.rectangle.ActiveSelf);
        Assert.InRange(arrow.X, cellsLeft, cellsLeft + benjamin.shape.width * cell);
        // Y grows upward on this screen, so `YMax` is a top edge. The arrow has to be above
        // Benjamin's picture and still within the party's window.
        Assert.InRange(arrow.Y, top, area.YMax);
    }

    // The parties' cells count from the top of their windows; drawn there, a small party stood up on the room's wall.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_small_party_stands_on_the_deck_at_the_foot_of_its_window(int width, int height)
    {
        using var boarding = new Boarding();
        var members = TwoAtTheDock(boarding, width, height);

        var party = Boarding.Raid.playerParty.background.rectangle.ScreenRect();
        var cell = UISettings.current.gridSize * party.Width / Boarding.Raid.playerParty.widthPixels;
        // The lowest bottom edge among the members, since Y grows upward.
        var feet = members.Min(member => member.middle.rectangle.ScreenRect().Y);

        // Counted from the foot of the window: with cells of 48 and the window's bottom at 100,
        // feet must lie between 148 and 244. Cells counted from the top would put a party of two
        // far higher.
        Assert.InRange(feet, party.Y + cell, party.Y + 3 * cell);
    }

    // Drawn on the deck, a member stood a row or more below the cells that an aim or a choice lit for them.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_member_lit_as_a_target_is_lit_where_they_stand_on_the_deck(int width, int height)
    {
        using var boarding = new Boarding();
        var members = TwoAtTheDock(boarding, width, height);
        var party = Boarding.Raid.playerParty;

        foreach (var member in members)
        {
            // The squares are measured into a list while they are lit, before `ClearHighlight`
            // puts them out.
            var lit = party
                .HighlightSlot(party.GetIncompleteItemInventorySlot(member), BackgroundColor.Blue, doReplace: true)
                .Select(square => square.rectangle.ScreenRect())
                .ToList();
            var drawn = member.background.rectangle.ScreenRect();

            // Checked first because `Min` and `Max` throw on an empty list, which would hide the
            // plainer failure that nothing was lit.
            Assert.NotEmpty(lit);
            // The lit squares together must span exactly the member's height on screen, from
            // bottom to top.
            Assert.Equal((drawn.Y, drawn.YMax), (lit.Min(square => square.Y), lit.Max(square => square.YMax)));
            // The same mapping the other way: a pointer at the centre of the drawn figure has to
            // resolve to the row the member occupies in the grid, or aiming at the figure would
            // pick another row.
            Assert.Equal(member.shape.minY, party.GetGridPosition(drawn.Center, member.shape).minY);
            // Cleared before the next member, so that squares lit for one are not still showing
            // while the other is measured.
            party.ClearHighlight();
        }
    }

    /// <summary>Albert and Benjamin, standing free at the dock on a screen of that size.</summary>
    static GameCharacterItem[] TwoAtTheDock(Boarding boarding, int width, int height)
    {
        boarding.Arrive(new Room("Dock", Room.Type.Ship));
        var members = new[] { boarding.Aboard(Boarding.Crew("Albert")), boarding.Aboard(Boarding.Crew("Benjamin")) };
        // The new size is set before the raid resumes and steps, so the members' rectangles are
        // laid out for it by the time the caller reads them. The caller keeps ownership of the
        // fixture.
        boarding.game.Resize(width, height);
        Boarding.Raid.ResumeRaid();
        boarding.game.Step(3);
        return members;
    }

    [Fact]
    public void The_top_bar_shows_all_three_of_its_lines()
    {
        using var boarding = new Boarding();
        // The padding and `BAR_HEIGHT` lines of text must fit within the element's own pixel
        // height. With a padding of 4, a font height of 16 and three lines that is 52 pixels. No
        // dock is needed, since only the elements' fixed sizes are read.
        foreach (var element in new[] { Screen.logElement, Screen.newsElement, Screen.timeElement })
            Assert.True(
                element.topPadding + RaidScene.BAR_HEIGHT * UISettings.current.fontHeight <= element.heightPixels
            );
    }

    [Fact]
    public void Beside_the_clock_under_the_keys_and_behind_the_kit_the_console_is_hardware_and_no_slot_stands_empty()
    {
        using var boarding = new Boarding();
        boarding.Arrive(new Room("Dock", Room.Type.Ship));
        boarding.Aboard(Boarding.Crew("Albert"));
        Boarding.Raid.ResumeRaid();
        boarding.game.Step(3);

        // A disabled image counts as null even if it still holds a sprite, so a face that is set
        // but not drawn fails the comparison. The names come out in the order of the elements
        // listed here.
        var faces = new[] { Screen.logElement, Screen.newsElement, Screen.timeElement }.Select(element =>
            element.background.image.Enabled ? element.background.image.Sprite?.Name : null
        );
        Assert.Equal(["console_status", "console_conduit", "console_screen"], faces);
        Assert.Equal("console_vent", Screen.rightBarWindowFill.background.image.Sprite?.Name);
        Assert.Equal("console_lockers", Screen.selectionInventoryWindow.background.image.Sprite?.Name);
    }

    /// <summary>
    /// Builds a choice as the dialogue list holds it, marked as not being a real item. The name is
    /// given after the transformation so that it is the one left standing, and it is the text the
    /// tests look for and click.
    /// </summary>
    static GameItem Choice(string name)
    {
        var choice = ItemDirectory.CreateEmptyItem("choice");
        OverlayHelper.TransformItemChoice(choice, isRealItem: false);
        choice.name = name;
        return choice;
    }
}
