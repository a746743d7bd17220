using System.Text.RegularExpressions;
using static Norvane.Tests.Space.Voyage;

namespace Norvane.Tests.Space;

public sealed class MenuTests : IDisposable
{
    readonly Voyage voyage = new(openMenu: true);

    TestGame Game => voyage.game;

    public void Dispose() => voyage.Dispose();

    void ToScenarios()
    {
        Game.Click("New Game");
        Game.Click("Next");
        Game.AssertSees("Scenario Selection");
    }

    [Theory]
    [InlineData("albert", "combat_knife")]
    [InlineData("charlotte", "green_injector")]
    [InlineData("charlotte", "blue_injector")]
    [InlineData("daniel", "overwatch")]
    public void The_default_crew_sign_on_with_the_kit_they_bring(string identifier, string kit)
    {
        var crew = Root.menuManager.GetDefaultCharacters().Cast<GameCharacterItem>();
        var member = crew.Single(character => character.identifier == identifier);

        var carried = GraphUtils.FindAllChildrenType<GameItem>(member).Select(item => item.identifier);
        Assert.Contains(kit, carried);
        Assert.Contains("wait", carried);
    }

    // A player used the medic's proficiency on her bleeding self turn after turn and never found how to heal her; another
    // pointed at "Overwatch" and "Mark" and learnt only their names.
    [Theory]
    [InlineData("charlotte", "medical_proficiency", "To heal, drag an injector")]
    [InlineData("albert", "tactical_proficiency", "Used on its own it does nothing")]
    // A mark "debuffs by 15 priority", then "raises their priority by 15": an effect on priority says in one line
    // which way it goes, what priority is, and what it is good for. Its fall in dodge, on a line of its own above,
    // read as another ability: the one blow is told in one line.
    [InlineData(
        "daniel",
        "mark_item_ability",
        "Lowers an enemy's dodge by 15, and raises their priority by 15 for 3 turns: the higher a fighter's priority, the likelier the other side is to aim at them, so it draws fire onto them."
    )]
    [InlineData(
        "albert",
        "diversion_item_ability",
        "Raises the user's own priority by 18 for 4 turns: the higher a fighter's priority, the likelier the other side is to aim at them, so it draws fire onto them."
    )]
    // "Set overwatch on self for 1 turn" named the stance and said nothing of what it does.
    [InlineData(
        "daniel",
        "overwatch",
        "Puts the user on overwatch for 1 turn: most foes' attacks, though not all, are answered first with whatever is in the user's weapon slot (nothing, if it is empty), and a hit or a stun taken ends it."
    )]
    [InlineData("charlotte", "medical_assist_item_ability", "Stun Mitigation, on another of the crew")]
    public void A_proficiency_or_an_ability_of_the_crew_says_in_its_tooltip_what_it_does(
        string identifier,
        string proficiency,
        string said
    )
    {
        var crew = Root.menuManager.GetDefaultCharacters().Cast<GameCharacterItem>();
        var member = crew.Single(character => character.identifier == identifier);
        var item = GraphUtils.FindAllChildrenType<GameItem>(member).Single(item => item.identifier == proficiency);

        // The tooltip wraps its lines where they run long.
        var tooltip = Regex.Replace(
            Regex.Replace(((GameItemElement)item).GetTooltip().nakedText, "<[^>]*>", ""),
            @"\s+",
            " "
        );

        Assert.Contains(said, tooltip);
        Assert.Contains(item.name, tooltip);
        Assert.DoesNotMatch(@"[Bb]uff [a-z ]+ by \d+ (priority|dodge)", tooltip);
    }

    [Fact]
    public void The_title_stands_over_the_main_menu_alone_left_of_its_buttons()
    {
        var title = Root.menuScene.titleArt;
        Assert.True(title.handler.rectangle.ActiveSelf);
        Assert.InRange(
            title.background.rectangle.WorldRect.XMax,
            1,
            Root.menuScene.rightBarWindow.handler.rectangle.WorldRect.X
        );

        Game.Click("New Game");
        Assert.False(title.handler.rectangle.ActiveSelf);
        Game.Click("Cancel");
        Game.Click("Confirm");
        Game.Wait(1);
        Assert.True(title.handler.rectangle.ActiveSelf);
    }

    [Fact]
    public void A_new_voyage_begins_in_orbit_of_empty_space_at_twenty_past_midnight()
    {
        Game.AssertSees("Quit");
        Assert.True(Root.menuScene.buttonContinue.isDisabled);
        ToScenarios();
        Game.AssertSees("can officially seat three people, the two passenger seats");
        Game.Click("Next");
        Game.Click("Next");
        Game.Click("Begin!");
        Game.Click("Confirm");
        Game.Wait(1);

        Game.AssertSees("In orbit:");
        Game.AssertSees("Empty Space");
        Game.AssertSees("0:20 1/5 2501");
        Assert.Equal("Sok-27C", Ship.name);
        Assert.True(Root.shipScene.isActive && !Root.menuScene.isActive);
    }

    /// <summary>From the scenario step, a voyage begun and left for the menu, the welcome first.</summary>
    void BeginAndLeaveForTheMenu()
    {
        foreach (var step in new[] { "Next", "Next", "Begin!", "Confirm" })
            Game.Click(step);
        Game.Wait(1);
        for (var escape = 0; escape < 2; escape++)
        {
            Game.Press(Key.Escape);
            Game.Wait(1);
        }
    }

    [Fact]
    public void Quitting_with_a_voyage_to_continue_asks_first_and_says_it_is_not_kept()
    {
        ToScenarios();
        BeginAndLeaveForTheMenu();

        Game.Click("Quit");
        Game.AssertSees("If you quit now, this voyage ends");
        Assert.False(App.WantsToQuit);
        Game.Click("Cancel");
        Assert.False(App.WantsToQuit);
        Assert.False(Game.Sees("If you quit now, this voyage ends"));

        Game.Click("Quit");
        // The menu's own button lies under the question now.
        Game.Click("Quit");
        Assert.True(App.WantsToQuit);
    }

    [Fact]
    public void A_new_game_over_a_voyage_under_way_asks_first_and_cancel_keeps_it()
    {
        // With nothing to continue there is nothing to ask.
        Game.Click("New Game");
        Assert.False(Game.Sees("Starting a new one ends it"));
        Game.Click("Next");
        BeginAndLeaveForTheMenu();

        Game.Click("New Game");
        Game.AssertSees("Starting a new one ends it");
        // Wrapped inside the question's glass like the voyage's other questions, not run from edge to edge.
        var lines = OverlayHandler.current.confirmation.Text.textNode.text.Text.Split('\n');
        Assert.True(lines.Length > 1);
        Assert.All(lines, line =>
            Assert.InRange(Regex.Replace(line, "<[^>]*>", "").Length, 0, OverlayHelper.CONFIRMATION_TEXT_WIDTH)
        );
        Game.Click("Cancel");
        Assert.Equal(0, Root.menuScene.selectState);
        Game.Click("Continue");
        Game.Wait(1.5f);
        Assert.True(Root.shipScene.isActive);

        Game.Press(Key.Escape);
        Game.Wait(1.5f);
        var ship = Root.shipManager.ship;
        Game.Click("New Game");
        // The menu's own button lies under the question now.
        Game.Click("New Game");
        Assert.Equal(1, Root.menuScene.selectState);
        Assert.Same(ship, Root.shipManager.ship);
    }

    [Fact]
    public void The_voyage_leaves_for_the_title_screen_it_came_from()
    {
        Game.Click("Main Menu");
        Game.Wait(1.5f);

        Assert.Equal(NorvaneGame.MenuScene, Stage.SceneName);
        Game.AssertSees("Voyage");
    }

    [Fact]
    public void A_second_trip_from_the_title_screen_finds_the_voyage_as_the_first_did()
    {
        for (var trip = 0; trip < 2; trip++)
        {
            voyage.TripToTheTitleScreen();
            Game.AssertSees("New Game");
        }
    }

    [Fact]
    public void Options_opens_the_game_s_options_over_the_menu_and_Escape_closes_them()
    {
        Game.Click("Options");
        Assert.True(GameOptionUIManager.Instance.IsOpen);

        Game.Press(Key.Escape);
        Assert.False(GameOptionUIManager.Instance.IsOpen);
        Assert.True(Root.menuScene.isActive);
        Game.AssertSees("New Game");
    }

    // With the options open over it, the dimmed menu still took clicks: "New Game" and "Next" started the setup under
    // them.
    [Fact]
    public void The_dimmed_menu_takes_no_clicks_while_the_options_are_open_over_it()
    {
        var newGame = Game.PointOn("New Game");
        Game.Click("Options");
        Game.Step(2);
        var steps = Root.menuScene.selectState;

        Game.Click(newGame);
        Game.Step(2);

        Assert.True(GameOptionUIManager.Instance.IsOpen);
        Assert.Equal(steps, Root.menuScene.selectState);
        Game.Press(Key.Escape);
        Game.Click("New Game");
        Game.Step(2);
        Assert.NotEqual(steps, Root.menuScene.selectState);
    }

    // The options came up in the menus' flat blue over a voyage whose every other window is the crew's console: in the
    // voyage they wear the console's plating, its keys and its enamel, their rows as they are anywhere else.
    [Fact]
    public void Options_in_the_voyage_wear_the_console_s_plating_keys_and_enamel()
    {
        Game.Click("Options");
        var window = CustomUIManager.Instance.GetWindow(GameOptionUIManager.WINDOW_ID)!;
        var root = window.Rect!;
        Sprite? SpriteOf(string name) => root.FindDeep(name)?.Get<Image>()?.Sprite;

        Assert.Same(Skin.Voyage.Window, SpriteOf("window"));
        Assert.Same(Skin.Voyage.TitleBar, SpriteOf("title_bar"));
        Assert.Same(Skin.Voyage.Button, window.Get("apply")?.Rect?.Get<Image>()?.Sprite);
        Assert.Same(Skin.Voyage.Well, SpriteOf("box"));
        Assert.All(root.GetAllInChildren<Label>().Where(label => label.Node.Name == "heading"), heading =>
            Assert.Equal(Theme.Gold, heading.Color)
        );
    }

    // In the console's plating a drop-down's corner rivet stood on the first letter of its choice, "1280 x 720".
    [Fact]
    public void A_drop_down_in_the_voyage_s_options_starts_its_words_past_the_plate_s_corner()
    {
        Game.Click("Options");
        Game.Step(2);
        var root = CustomUIManager.Instance.GetWindow(GameOptionUIManager.WINDOW_ID)!.Rect!;
        var corner = Skin.Voyage.Button.Border.Left * Theme.ArtScale;
        var dropdowns = root.GetAllInChildren<Dropdown>().ToList();

        Assert.NotEmpty(dropdowns);
        Assert.All(dropdowns, dropdown =>
            Assert.True(
                dropdown.Caption.Node.WorldRect.X - dropdown.Node.WorldRect.X >= corner,
                $"The words start {dropdown.Caption.Node.WorldRect.X - dropdown.Node.WorldRect.X} in, the corner is {corner}."
            )
        );
    }

    // Past the rivets, "1920 x 1080 (recommended)" lost its last letters, closed and in the opened list.
    [Fact]
    public void Every_choice_of_a_drop_down_in_the_voyage_s_options_is_shown_whole_closed_and_opened()
    {
        Game.Click("Options");
        Game.Step(2);
        var root = CustomUIManager.Instance.GetWindow(GameOptionUIManager.WINDOW_ID)!.Rect!;
        var dropdowns = root.GetAllInChildren<Dropdown>().Where(dropdown => dropdown.Node.ActiveInHierarchy).ToList();

        Assert.NotEmpty(dropdowns);
        foreach (var dropdown in dropdowns)
        {
            var shown = dropdown.Caption.Text;
            foreach (var choice in dropdown.Options.Append("3840 x 2160 (recommended)"))
            {
                dropdown.Caption.Text = choice;
                Assert.True(
                    dropdown.Caption.PreferredWidth <= dropdown.Caption.Node.Width,
                    $"\"{choice}\" is {dropdown.Caption.PreferredWidth} wide in {dropdown.Caption.Node.Width}."
                );
            }
            dropdown.Caption.Text = shown;
            dropdown.Open();
            Game.Step(1);
            foreach (var row in dropdown.LastList!.GetAllInChildren<Label>())
                Assert.True(
                    row.PreferredWidth <= row.Node.Width,
                    $"\"{row.Text}\" is {row.PreferredWidth} wide in {row.Node.Width} in the list."
                );
            dropdown.Close();
            Game.Step(1);
        }
    }

    [Fact]
    public void The_ship_arrows_wrap_round_the_four_starts()
    {
        ToScenarios();
        Game.AssertSees("Sok-27C");

        Game.Click("<");
        Game.AssertSees("The Bus");
        Game.Click(">");
        Game.Click(">");
        Game.AssertSees("A-101 Albatross");
    }

    [Fact]
    public void Every_ship_on_offer_stands_whole_on_a_full_high_definition_screen()
    {
        Game.Resize(1920, 1080);
        ToScenarios();
        foreach (var _ in Root.menuScene.availableScenarios!)
        {
            Game.Step();
            var ship = Root.menuScene.shipElement!.background.rectangle.ScreenRect();
            Assert.True(ship.Y >= 0 && ship.YMax <= 1080, $"{ship} runs off a screen 1080 high.");
            foreach (var button in new[] { Root.menuScene.nextButtonWindow, Root.menuScene.prevButtonWindow })
                Assert.False(ship.Overlaps(button.background.rectangle.ScreenRect()), $"{ship} reaches into a button.");
            Game.Click(">");
        }
    }

    // The Bian Yuan's grab and the Sok's nose rose under the points bar at 1920 by 1080, the tips hidden behind it.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void Every_ship_on_offer_shows_its_bow_below_the_points_bar(int width, int height)
    {
        // The display settings hold the screen at its stored size for the first frames of a start.
        Game.Step(60);
        Game.Resize(width, height);
        ToScenarios();
        var bar = Root.menuScene.topBarWindow.outsideBorder.rectangle.ScreenRect();
        var risen = new List<string>();
        foreach (var _ in Root.menuScene.availableScenarios!)
        {
            Game.Step();
            var picture = Root.menuScene.shipElement!.background;
            var sprite = picture.image.Sprite!;
            var shown = picture.rectangle.ScreenRect();
            var bow = shown.YMax - TopRowShown(sprite) * shown.Height / sprite.Height;
            if (bow > bar.Y)
                risen.Add($"{Root.menuManager.selectedScenario!.ship.name}'s bow at {bow}");
            Game.Click(">");
        }
        Assert.True(risen.Count == 0, $"Under the bar at {bar} on {width} x {height}: {string.Join(", ", risen)}");
    }

    // The ships stand on the foot of a 1920 by 1080 screen, and the glow of the Albatross's engines ran past the foot
    // of its own picture: cut off square, it read as a ship cut by the screen's edge.
    [Fact]
    public void Every_ship_on_offer_has_its_engines_glow_end_within_its_picture()
    {
        ToScenarios();
        var cut = new List<string>();
        foreach (var _ in Root.menuScene.availableScenarios!)
        {
            Game.Step();
            var sprite = Root.menuScene.shipElement!.background.image.Sprite!;
            var foot = Enumerable.Range(0, sprite.Width).Max(x => sprite.GetPixel(x, 0).A);
            if (foot > FaintestCut)
                cut.Add($"{Root.menuManager.selectedScenario!.ship.name} at {foot}");
            Game.Click(">");
        }
        Assert.True(cut.Count == 0, $"Cut at the foot of the picture: {string.Join(", ", cut)}");
    }

    /// <summary>What is left of a glow at its rim, below which an edge across it does not show.</summary>
    const byte FaintestCut = 51;

    static int TopRowShown(Sprite sprite)
    {
        for (var row = 0; row < sprite.Height; row++)
        for (var x = 0; x < sprite.Width; x++)
            if (sprite.GetPixel(x, sprite.Height - 1 - row).A > 0)
                return row;
        return sprite.Height;
    }

    [Fact]
    public void Every_ship_on_offer_shows_the_crew_s_patch_in_one_place_clear_of_the_ship_its_papers_and_the_keys()
    {
        var (width, height) = (1920, 1080);
        Game.Resize(width, height);
        ToScenarios();
        var scene = Root.menuScene;
        var places = new List<Rect>();
        foreach (var _ in scene.availableScenarios!)
        {
            Game.Step();
            var name = Root.menuManager.selectedScenario!.ship.name;
            var patch = scene.scenarioStamp.background.rectangle.ScreenRect();
            Assert.True(scene.scenarioStamp.handler.rectangle.ActiveInHierarchy, $"{name} shows no patch.");
            Assert.True(
                patch.X >= 0 && patch.Y >= 0 && patch.XMax <= width && patch.YMax <= height,
                $"{patch} is cut."
            );
            Assert.False(patch.Overlaps(scene.shipElement!.background.rectangle.ScreenRect()), $"{name}: on the ship.");
            foreach (var key in new[] { scene.shipNextButtonWindow, scene.shipPrevButtonWindow })
                Assert.False(patch.Overlaps(key.background.rectangle.ScreenRect()), $"{name}: on a key.");
            Assert.False(patch.Overlaps(scene.scenarioDescriptionWindow.background.rectangle.ScreenRect()));
            places.Add(patch);
            Game.Click(">");
        }
        Assert.Single(places.Distinct());

        Game.Click("Back");
        Assert.False(scene.scenarioStamp.handler.rectangle.ActiveInHierarchy);
    }

    [Fact]
    public void A_ship_s_papers_break_their_lines_where_the_next_word_no_longer_fits()
    {
        Game.Resize(1920, 1080);
        ToScenarios();
        Game.Step();
        var label = Root.menuScene.scenarioDescription.textNode.text;
        var room = label.Node.Rect.Width;
        var words = label.Measure("supplies to high-risk").X;

        // Counted in letters, the line that ended in "to" had room for "high-risk" and broke before it all the same.
        Assert.True(words < room, $"The phrase is {words} wide, the glass {room}.");
        var phrase = label.Text.IndexOf("to high-risk", StringComparison.Ordinal);
        Assert.True(phrase >= 0, "A line break stands between \"to\" and \"high-risk\".");
        Assert.Single(label.SelectionRects(phrase, phrase + "to high-risk".Length));
    }

    // On the faction step a player saw one side and no arrows, and could not tell whether others were to be found.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_faction_step_says_the_crew_s_own_is_the_only_side_there_is(int width, int height)
    {
        Game.Resize(width, height);
        Game.Click("New Game");
        Game.AssertSees("Faction Selection");
        Game.AssertSees(SetupNotes.OnlySide);
        var (note, window) = (
            Root.menuScene.factionSelectWindow.background.rectangle.ScreenRect(),
            Root.menuScene.factionSelectWindow.GetBoundsCanvas().PixelRect
        );
        Assert.True(note.YMax < window.YMax, $"The faction's window at {note} runs off {window}.");
    }

    [Fact]
    public void Each_step_title_is_lettered_as_a_heading_over_the_points_in_the_middle_of_the_top_bar()
    {
        Game.Click("New Game");
        foreach (var title in new[] { "Faction Selection", "Scenario Selection", "Character Selection" })
        {
            Game.AssertSees(title);
            var heading = Root.menuScene.stepHeading.textNode.text;
            Assert.Equal(title, heading.Text);
            Assert.Same(FontLoader.FontFor(FontLoader.FontRole.Tektur_Bold), heading.Font);
            var label = Root.menuScene.topBarText.GetText().text;
            var middle = label.Node.ToWorld(label.Node.Rect.Center).X;
            // The points stand alone on the bar, but for the line under them that says nobody is aboard yet.
            var lines = label.SelectionRects(0, label.Text.Length).ToList();
            Assert.InRange(lines.Count, 1, 2);
            var centres = heading
                .SelectionRects(0, heading.Text.Length)
                .Select(line => heading.Node.ToWorld(line.Center))
                .Concat(lines.Select(line => label.Node.ToWorld(line.Center)));
            foreach (var centre in centres)
                Assert.InRange(centre.X, middle - 2, middle + 2);
            Assert.All(lines, line =>
                Assert.True(
                    heading.Node.ToWorld(heading.Node.Rect.Center).Y > label.Node.ToWorld(line.Center).Y,
                    "The step's name stands under its points."
                )
            );
            Game.Click("Next");
        }
    }

    // "Faction Selection" was lettered straight on the tiled plate, and a seam between two plates ran behind it.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void Each_step_title_stands_on_a_clean_plate_with_no_seam_behind_its_letters(int width, int height)
    {
        Game.Step(60);
        Game.Resize(width, height);
        Game.Click("New Game");
        foreach (var title in StepTitles)
        {
            Game.AssertSees(title);
            var heading = Root.menuScene.stepHeading.textNode.text;
            var node = heading.Node.ScreenRect();
            var scale = node.Height / heading.Node.Height;
            var words = heading.PreferredWidth * scale;
            // What stands behind the letters, with the letters taken off.
            heading.VisibleCharacters = 0;
            Game.Step(1);
            var picture = Game.Picture();
            heading.VisibleCharacters = int.MaxValue;
            var (left, right) = ((int)(node.Center.X - words / 2), (int)(node.Center.X + words / 2));
            var (foot, top) = ((int)node.Y + 1, (int)node.YMax - 1);
            static float Light(Pixel pixel) => 0.3f * pixel.R + 0.59f * pixel.G + 0.11f * pixel.B;
            var lights = new List<float>();
            for (var x = left; x <= right; x++)
            for (var y = foot; y <= top; y++)
                lights.Add(Light(picture.GetPixel(x, y)));
            var ground = lights.Order().ElementAt(lights.Count / 2);
            // A seam is a line of dark ink down or across the plate, a plate's edge.
            bool Dark(int x, int y) => Light(picture.GetPixel(x, y)) < ground - SeamDarker;
            for (var x = left; x <= right; x++)
            {
                var dark = Enumerable.Range(foot, top - foot + 1).Count(y => Dark(x, y));
                Assert.True(
                    dark < (top - foot + 1) * 0.7f,
                    $"a seam down the plate at x {x} behind \"{title}\" ({left} to {right}) on {width} x {height}"
                );
            }
            for (var y = foot; y <= top; y++)
            {
                var dark = Enumerable.Range(left, right - left + 1).Count(x => Dark(x, y));
                Assert.True(
                    dark < (right - left + 1) * 0.7f,
                    $"a seam across the plate at y {y} behind \"{title}\" on {width} x {height}"
                );
            }
            if (title != StepTitles[^1])
                Game.Click("Next");
        }
    }

    static readonly string[] StepTitles =
    [
        "Faction Selection",
        "Scenario Selection",
        "Character Selection",
        "Equipment Selection",
    ];

    /// <summary>How much darker than the plate round it a line of a seam is, in levels of light.</summary>
    const float SeamDarker = 12;

    [Fact]
    public void The_faction_text_fills_its_panel_and_keeps_clear_of_its_rim()
    {
        Game.Click("New Game");
        var panel = Root.menuScene.factionText;
        var label = panel.GetText().text;
        var lines = label.SelectionRects(0, label.Text.Length).ToList();
        Assert.InRange(lines.Max(line => line.Width), 0.8f * panel.widthPixels, panel.widthPixels - 8);
        Assert.True(lines.Min(line => line.Y) - label.Node.Rect.Y >= 4, "The last line touches the bottom rim.");
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_faction_s_patch_stands_whole_under_its_text_just_below_the_step_s_title(int width, int height)
    {
        Game.Resize(width, height);
        Game.Click("New Game");
        Game.Step();
        var scene = Root.menuScene;
        var glass = scene.factionText.background.rectangle.ScreenRect();
        var patch = scene
            .factionSelectWindow.rectangle.GetAllInChildren<Image>()
            .Single(image => image.Sprite?.Name == "crew_patch_independent")
            .Node.ScreenRect();
        var window = scene.factionSelectWindow.background.rectangle.ScreenRect();

        Assert.True(patch.YMax <= glass.Y, $"The text's glass {glass} lies over the patch {patch}.");
        Assert.True(patch.Height >= height / 5f, $"The patch {patch} is too small to read.");
        // A band of empty sky stood between the step's title and the faction it offers.
        var gap = scene.topBarWindow.background.rectangle.ScreenRect().Y - window.YMax;
        Assert.InRange(gap, 0, 2 * MenuScene.DEFAULT_PADDING * RenderHandler.Scale);
    }

    // The faction's panel stood small and lost in the sky: held to a third of the screen, its patch left a 1920 x 1080
    // screen with room for a zoom more below the panel. It is blown up as far as the room takes it, or to its largest.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_faction_s_patch_is_blown_up_as_far_as_the_room_below_the_bar_takes_it(int width, int height)
    {
        Game.Step(60);
        Game.Resize(width, height);
        Game.Click("New Game");
        Game.Step(2);

        var scene = Root.menuScene;
        var window = scene.factionSelectWindow.background.rectangle.ScreenRect();
        Assert.True(window.Y >= 0, $"The panel {window} runs off a screen of {width} x {height}.");
        var patch = scene.factionPatch;
        var zoomMore = patch.heightPixels / patch.zoom * RenderHandler.Scale;
        var spare = window.Y - MenuScene.DEFAULT_PADDING * RenderHandler.Scale;
        Assert.True(
            patch.zoom == MenuScene.MostPatchZoom || spare < zoomMore,
            $"The panel {window} at zoom {patch.zoom} leaves {spare} px below it on {width} x {height}, room for a zoom more."
        );
    }

    [Fact]
    public void The_title_s_keys_are_lettered_as_the_windows_are_named_and_the_setup_s_are_not()
    {
        var display = FontLoader.FontFor(FontLoader.FontRole.Tektur_Bold);
        Assert.NotNull(display);
        Assert.All(["Continue", "New Game", "Options", "Main Menu", "Quit"], caption =>
            Assert.Same(display, Game.Find<Label>(caption).Font)
        );
        Game.Click("New Game");
        Assert.NotSame(display, Root.menuScene.nextButton.textNode.text.Font);
    }

    [Fact]
    public void The_ship_picker_s_keys_are_shaped_as_the_way_they_turn_the_list()
    {
        ToScenarios();
        Assert.Equal("console_key_right", Root.menuScene.shipNextButton.buttonUpSprite?.Name);
        Assert.Equal("console_key_left", Root.menuScene.shipPrevButton.buttonUpSprite?.Name);
    }

    // The greyed Continue said nothing, and a player took it for a fault; a tooltip there once stayed over the barter.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_greyed_Continue_is_told_under_the_menu_until_there_is_a_voyage_to_continue(int width, int height)
    {
        Game.Step(60);
        Game.Resize(width, height);
        Game.Step(3);
        Game.AssertSees(MenuScene.NothingToContinue);
        var note = Root.menuScene.continueNoteWindow.outsideBorder.rectangle.ScreenRect();
        var menu = Root.menuScene.rightBarWindow.outsideBorder.rectangle.ScreenRect();
        // Screen rectangles count up from the foot of the screen.
        Assert.True(note.YMax <= menu.Y && note.Y >= 0 && note.X >= 0 && note.XMax <= width, $"{note} by {menu}");

        Game.Click("New Game");
        foreach (var step in new[] { "Next", "Next", "Next", "Begin!", "Confirm" })
            Game.Click(step);
        Game.Wait(1);
        voyage.Escape(); // the welcome
        voyage.Escape();
        Assert.False(Root.menuScene.buttonContinue.isDisabled);
        Assert.False(Game.Sees(MenuScene.NothingToContinue));
    }

    [Fact]
    public void A_dead_Continue_reads_dimmer_than_the_live_keys_beside_it()
    {
        var scene = Root.menuScene;
        Assert.True(scene.buttonContinue.isDisabled);
        var live = ConsoleFinish.Key(new ButtonElement("New Game"));
        Assert.True(
            Brightness(scene.buttonContinue.buttonTextColor) < Brightness(live.buttonTextColor) - 0.2f,
            "Continue's caption is as bright as a live key's."
        );

        static float Brightness(Norvane.Engine.Maths.Color color) => (color.R + color.G + color.B) / 3f;
    }

    // The Bus's panels are taller than the other ships': its setup panel hid the top of the giant, and in the ship
    // view its panel's corner cut a square out of it.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void No_panel_cuts_the_giant_in_the_sky_on_any_step_of_a_voyage_set_out_in_The_Bus(int width, int height)
    {
        Game.Step(60);
        Game.Resize(width, height);
        var cut = new List<string>();
        void Look(string where, SkyGiant giant, IEnumerable<PixelWindow> panels)
        {
            Game.Step();
            var drawn = giant.picture.background.rectangle.ScreenRect();
            if (!giant.IsShown || drawn.Y >= height * 0.95f)
                cut.Add($"{where}: not in sight");
            foreach (var panel in panels.Where(panel => panel.IsVisible()))
                if (panel.outsideBorder.rectangle.ScreenRect().Overlaps(drawn))
                    cut.Add($"{where}: under the panel at {panel.outsideBorder.rectangle.ScreenRect()}");
        }
        var menu = Root.menuScene;
        PixelWindow[] steps =
        [
            menu.rightBarWindow,
            menu.topBarWindow,
            menu.factionSelectWindow,
            menu.scenarioDescriptionWindow,
            menu.shipWindow,
            menu.rightCharacterSelectWindow,
            menu.kitNoteWindow,
        ];
        Look("title", menu.giant, steps);
        Game.Click("New Game");
        Look("faction", menu.giant, steps);
        Game.Click("Next");
        Game.Click("<");
        Game.AssertSees("The Bus");
        Look("scenario", menu.giant, steps);
        Game.Click("Next");
        Look("crew", menu.giant, steps);
        Game.Click("Next");
        Look("equipment", menu.giant, steps);
        Game.Click("Begin!");
        Game.Click("Confirm");
        Game.Wait(1);
        voyage.Escape();
        var ship = Root.shipScene;
        Look("ship", ship.giant, [ship.topBarWindow, ship.storesWindow, ship.shipWindow, ship.rightBarWindow]);

        Assert.True(cut.Count == 0, string.Join("; ", cut));
    }

    [Fact]
    public void The_last_step_says_beside_the_ship_that_the_kit_is_the_crew_s_own()
    {
        ToScenarios();
        Game.Click("Next");
        Assert.False(Game.Sees("Kit and Stores"));

        Game.Click("Next");
        Game.AssertSees("Equipment Selection");
        Game.AssertSees("Kit and Stores");
        // Points are left over here, and the step must not read as one that still spends them.
        Game.AssertSees(SetupNotes.LeftOver);
        // Fountains stand in a station's cafeteria, infirmary or medbay, and only now and then in a hallway.
        Game.AssertSees("the water fountains some stations have");
        var (ship, note) = (
            Root.menuScene.shipWindow.handler.rectangle,
            Root.menuScene.kitNoteWindow.handler.rectangle
        );
        Assert.True(note.WorldRect.X > ship.WorldRect.XMax, "The note lies over the ship.");

        Game.Click("Back");
        Assert.False(Game.Sees("Kit and Stores"));
    }

    // "Kit and Stores" ran its lines up against the note's right border, a few pixels in from its left one.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_kit_note_s_lines_keep_off_its_right_border_as_off_its_left(int width, int height)
    {
        Game.Resize(width, height);
        ToScenarios();
        Game.Click("<");
        Game.Click("Next");
        Game.Click("Next");
        Game.AssertSees("Kit and Stores");

        var box = Root.menuScene.kitNoteWindow.background.rectangle.ScreenRect();
        var label = Root.menuScene.kitNote.textNode.text;
        var words = label.Node.ScreenRect();
        var perUnit = words.Width / label.Node.Width;
        var left = words.X - box.X;
        var right = box.XMax - (words.X + label.LineWidths.Max() * perUnit);
        Assert.True(
            right >= left - 1,
            $"the widest line ends {right} px short of the border, {left} px in from the left, on {width} x {height}"
        );
    }

    // The note said "a water recycler wins some back" for a ship with none, and a crew set out in the Albatross with
    // 0 ml and nothing to make more.
    [Theory]
    [InlineData(0, "Sok-27C", true)]
    [InlineData(1, "A-101 Albatross", false)]
    public void The_last_step_says_whether_the_ship_has_a_water_recycler(int presses, string model, bool recycles)
    {
        ToScenarios();
        for (var press = 0; press < presses; press++)
            Game.Click(">");
        Game.AssertSees(model);
        Game.Click("Next");
        Game.Click("Next");

        Assert.Equal(recycles, Game.Sees(SetupNotes.Recycles));
        Assert.Equal(!recycles, Game.Sees(SetupNotes.NoRecycler));
        // "Nobody packed drinking water" stood beside the 22 ml the recycler made by the end of the first turn: the
        // note says what it wins back each turn.
        Assert.Equal(
            recycles,
            Game.Texts().Any(text => text.Contains("7.5 ml for each of the crew at the end of every turn"))
        );
    }

    [Fact]
    public void Only_backing_out_of_the_first_step_asks_first()
    {
        ToScenarios();
        Game.Click("Back");
        Game.AssertSees("Faction Selection");
        Game.AssertSees("Independent Crew");

        Game.Click("Cancel");
        Game.AssertSees("Are you sure you want to cancel and go back to the main menu?");
        Game.Click("Confirm");
        Game.AssertSees("New Game");
        Assert.Equal(0, Root.menuScene.selectState);
    }
}

public sealed class VoyageEntryTests
{
    [Fact]
    public void The_title_screen_opens_the_voyage_on_its_own_menu()
    {
        using var game = new TestGame();
        game.OpenMenu();

        game.Click("Voyage");
        game.Wait(1.5f);

        Assert.Equal(NorvaneGame.VoyageScene, Stage.SceneName);
        game.AssertSees("New Game");
    }
}

public sealed class StoreAfterVoyageTests
{
    [Fact]
    public void A_store_run_begun_after_a_voyage_opens_as_one_begun_first()
    {
        (int, int, int, string) fresh;
        using (var first = new TestGame())
        {
            first.StartRun();
            fresh = Opening(first);
        }

        using var voyager = new TestGame();
        voyager.Launch(NorvaneGame.VoyageScene);
        voyager.Step();
        GameMaster.current.menuManager.selectedScenario = GameMaster.current.menuManager.GetAvailableFactionScenarios()[
            0
        ];
        GameMaster.current.NewGame();
        GameMaster.current.turnManager.NextNTurns(5);
        voyager.StartRun();

        Assert.Equal(fresh, Opening(voyager));
    }

    static (int cash, int day, int stock, string scene) Opening(TestGame game) =>
        (game.Cash, StoreStation.GetDayCounter(), game.MainStock.childItems.Count, Stage.SceneName);
}
