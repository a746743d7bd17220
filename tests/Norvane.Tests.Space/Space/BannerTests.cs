using System.Text.RegularExpressions;

namespace Norvane.Tests.Space;

public sealed class BannerTests : IDisposable
{
    readonly Voyage voyage = new();

    public void Dispose() => voyage.Dispose();

    // "Daniel has died." was taken off the screen by the words that came after it, and two players never learnt that
    // anyone had died: what comes meanwhile waits until the death has been read.
    [Fact]
    public void A_death_is_read_to_its_end_and_the_words_after_it_wait_their_turn()
    {
        Voyage.StartCargoShip();
        voyage.game.Step(60);
        var (died, after, latest) = ("Daniel has died.", "Victory! The room is yours.", "Benjamin is bleeding.");

        Banner.ShowHeld(died, ColorPalette.LightRed);
        voyage.game.Step(3);
        Banner.Show(after, ColorPalette.LightGreen);
        Banner.Show(latest, ColorPalette.LightRed);
        voyage.game.Wait(2);
        voyage.game.AssertSees(died);
        Assert.False(voyage.game.Sees(latest));

        voyage.game.Wait(3);
        Assert.False(voyage.game.Sees(died));
        voyage.game.AssertSees(latest);
        Assert.False(voyage.game.Sees(after));
    }

    // A fight won as the crew bled: the bleeding's words, which waited for the victory's, took its place, and a player
    // who looked up a little late saw no word that the room had been won. What waited is said after the victory.
    [Fact]
    public void Words_that_waited_for_a_victory_are_said_after_it_and_not_in_its_place()
    {
        Voyage.StartCargoShip();
        voyage.game.Step(60);
        var (won, bleeding) = (RaidManager.FightWon, "Benjamin is bleeding.");

        Banner.ShowHeld(won, ColorPalette.LightGreen, leadsWhatWaits: true);
        voyage.game.Step(3);
        Banner.Show(bleeding, ColorPalette.LightRed);
        voyage.game.Wait(2);
        voyage.game.AssertSees(won);

        voyage.game.Wait(3);
        voyage.game.AssertSees($"{won} {bleeding}");
    }

    // "enjamin and Charlotte are dehydrated: ..." at 1280 x 720: the words stood out past the screen's left edge.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_long_warning_stands_whole_on_the_screen(int width, int height)
    {
        Voyage.StartCargoShip();
        voyage.game.Step(60);
        voyage.game.Resize(width, height);
        var words =
            "Benjamin, Charlotte and Albert are dehydrated: without drinking water, thirst kills in about 10 turns.";

        Banner.Show(words, ColorPalette.LightRed);
        voyage.game.Step(3);

        voyage.game.AssertSees(words);
        var shown = RenderHandler
            .current.overlayRoot.rectangle.Children.Where(node => Banner.Says(node.Get<Label>(), words))
            .Select(node => node.Get<Label>()!)
            .Single();
        var area = shown.Node.ScreenRect();
        Assert.True(area.X >= 0 && area.XMax <= width, $"The warning at {area} on {width} x {height}");
        var drawn = shown.PreferredWidth * shown.FittedFontSize / shown.FontSize;
        Assert.True(shown.Wrap || drawn <= shown.Node.Width + 1, $"The words run {drawn} wide in {shown.Node.Width}");
    }

    // "... Charlotte 112 / ml (now 90% hydrated)": a banner broke its line between a figure and its unit.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void A_banner_keeps_each_figure_on_the_line_of_its_unit(int width, int height)
    {
        Voyage.StartCargoShip();
        voyage.game.Step(60);
        voyage.game.Resize(width, height);
        for (var drunk = 7; drunk < 400; drunk += 35)
        {
            var words =
                $"Albert drank {drunk} ml (now 90% hydrated), Daniel {drunk + 5} ml (now 90% hydrated) and Charlotte "
                + $"{drunk + 1} ml (now 90% hydrated). {drunk * 3} ml is left in the Water Tank, about {drunk / 9} turns of it.";
            Banner.Show(words, ColorPalette.LightTurquoise);
            voyage.game.Step(3);

            var shown = RenderHandler
                .current.overlayRoot.rectangle.Children.Select(node => node.Get<Label>())
                .Last(label => label?.PlainText.Contains("drank", StringComparison.Ordinal) == true)!;
            foreach (Match figure in Regex.Matches(shown.Text, @"\d+\s(ml|turns)"))
                Assert.Single(shown.SelectionRects(figure.Index, figure.Index + figure.Length));
        }
    }

    // "... 1 ml is left in it." broken into two lines at 1280 x 720 left "it." alone on the second.
    [Fact]
    public void Words_broken_into_lines_come_out_as_lines_of_about_one_length()
    {
        Voyage.StartCargoShip();
        voyage.game.Step(60);
        voyage.game.Resize(1280, 720);
        var words =
            "Albert drank 285 ml (now 75% hydrated), Benjamin 285 ml (now 75% hydrated) and Charlotte 285 ml (now 75% hydrated). 1 ml is left in the Water Tank.";

        Banner.Show(words, ColorPalette.LightTurquoise);
        voyage.game.Step(3);

        var shown = RenderHandler
            .current.overlayRoot.rectangle.Children.Select(node => node.Get<Label>())
            .Single(label => Banner.Says(label, words))!;
        var lines = shown.SelectionRects(0, words.Length).Select(line => line.Width).ToList();
        Assert.True(lines.Count > 1, $"Lines of {string.Join(", ", lines)}");
        Assert.All(lines, line =>
            Assert.True(line > lines.Max() / 2, $"A line of {line} of {string.Join(", ", lines)}")
        );
        var area = shown.Node.ScreenRect();
        Assert.True(area.X >= 0 && area.XMax <= 1280, $"The words at {area}");
    }

    // "Albert, Daniel, Charlotte and Benjamin are thirsty: ..." lay over the clock's bar and the ship window's title,
    // and then, in three lines at 1280 x 720, over the top of the ship's picture and the cargo drawn on it.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_warning_after_a_wait_leaves_the_ship_s_windows_in_sight(int width, int height)
    {
        Voyage.StartCargoShip();
        foreach (var name in new[] { "Albert", "Benjamin", "Charlotte", "Daniel" })
            Voyage.Aboard(Voyage.Person(name)).currentThirst = 300;
        voyage.game.Step(60);
        voyage.game.Resize(width, height);
        voyage.game.Step(3);

        voyage.game.Click("Wait");
        voyage.game.Wait(1.5f);

        var words = ThirstWarning.StillThirsty(Voyage.Ships.GetCrew());
        // The cargo ship's recycler holds water, and how to drink it makes the words longer still.
        if (Voyage.Ships.HasWaterToShare())
            words += " " + ThirstWarning.DrinkWhatIsAboard;
        voyage.game.AssertSees(words);
        var shown = RenderHandler
            .current.overlayRoot.rectangle.Children.Single(node => Banner.Says(node.Get<Label>(), words))
            .ScreenRect();
        var screen = GameMaster.current.shipScene;
        foreach (var window in new[] { screen.topBarWindow, screen.shipWindow, screen.rightBarWindow })
        {
            var frame = window.outsideBorder.rectangle.ScreenRect();
            Assert.False(shown.Overlaps(frame), $"the words at {shown} over a window at {frame} on {width} x {height}");
        }
        var picture = ((PixelElement)screen.shipElement!).rectangle.ScreenRect();
        Assert.False(shown.Overlaps(picture), $"the words at {shown} over the ship at {picture} on {width} x {height}");
        Assert.True(shown.X >= 0 && shown.XMax <= width, $"the words at {shown} on {width} x {height}");
    }

    // The power grid's warning stood on at the top, dimmed and half hidden under the darkened screen of the
    // Navigation window opened after it.
    [Fact]
    public void A_warning_gives_way_to_a_window_that_darkens_the_screen_after_it()
    {
        Voyage.StartCargoShip();
        voyage.game.Step(60);
        var words = "The ship's power grid has about 8 turns of power left, at 3 a turn.";
        Banner.Show(words, ColorPalette.LightOrange);
        voyage.game.Step(3);
        voyage.game.AssertSees(words);

        OverlayHandler.current.CreateNav([new OverworldSpace("rock", "Quiet Rock", customSpritePath: null)]);
        voyage.game.Click("Navigation");
        voyage.game.Step(3);

        Assert.True(OverlayHandler.current.IsModalShown);
        Assert.DoesNotContain(RenderHandler.current.overlayRoot.rectangle.Children, node =>
            Banner.Says(node.Get<Label>(), words) && !node.IsDestroyed
        );
    }

    // A thirst warning given on arrival lay over the title of the event the arrival had opened, and then, four lines of
    // it, dimmed under the darkened screen beside the arrival's own words: it waits until the arrival has been read.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_warning_given_while_an_event_darkens_the_screen_waits_until_it_is_closed(int width, int height)
    {
        Voyage.StartCargoShip();
        voyage.game.Step(60);
        voyage.game.Resize(width, height);
        voyage.game.Step(3);
        OverlayHandler.current.ShowEvent();
        voyage.game.Step(2);
        var words =
            "Albert, Benjamin and Charlotte are thirsty: without drinking water, thirst kills in about 31 turns. "
            + ThirstWarning.DrinkWhatIsAboard;

        Banner.Show(words, ColorPalette.LightOrange);
        voyage.game.Wait(5);
        Assert.True(OverlayHandler.current.IsModalShown);
        Assert.False(voyage.game.Sees(words));

        OverlayHandler.current.HideEvent();
        voyage.game.Step(3);
        voyage.game.AssertSees(words);
        var shown = RenderHandler
            .current.overlayRoot.rectangle.Children.Single(node => Banner.Says(node.Get<Label>(), words))
            .ScreenRect();
        var screen = GameMaster.current.shipScene;
        foreach (var window in new[] { screen.topBarWindow, screen.shipWindow, screen.rightBarWindow })
        {
            var frame = window.outsideBorder.rectangle.ScreenRect();
            Assert.False(shown.Overlaps(frame), $"the words at {shown} over a window at {frame} on {width} x {height}");
        }
        Assert.True(shown.Y >= 0 && shown.YMax <= height, $"the words at {shown} on {width} x {height}");
    }

    // A thirst warning that waited for the arrival's window was seen for half a second and then lost for good under
    // the Navigation the player opened right after: it waits under every such window that follows, is read whole once
    // the screen is clear, and is not carried to the voyage's menu.
    [Fact]
    public void A_warning_that_waited_for_a_darkening_window_waits_under_the_next_ones_too_but_not_for_the_menu()
    {
        Voyage.StartCargoShip();
        voyage.game.Step(60);
        OverlayHandler.current.CreateNav([new OverworldSpace("rock", "Quiet Rock", customSpritePath: null)]);
        var words =
            "Albert, Benjamin and Charlotte are thirsty: without drinking water, thirst kills in about 31 turns. "
            + ThirstWarning.DrinkWhatIsAboard;
        OverlayHandler.current.ShowEvent();
        voyage.game.Step(2);
        Banner.Show(words, ColorPalette.LightOrange);
        voyage.game.Wait(2);
        OverlayHandler.current.HideEvent();
        voyage.game.Wait(0.5f);
        voyage.game.AssertSees(words);

        foreach (
            var darkening in new Action[] { () => voyage.game.Click("Navigation"), OverlayHandler.current.ShowEvent }
        )
        {
            darkening();
            voyage.game.Step(3);
            Assert.True(OverlayHandler.current.IsModalShown);
            voyage.game.Wait(12);
            Assert.False(voyage.game.Sees(words));
            OverlayHandler.current.HideNav();
            OverlayHandler.current.HideEvent();
            voyage.game.Wait(0.5f);
            voyage.game.AssertSees(words);
        }
        // The more than ten seconds its length is held for, counted from the screen's clearing.
        voyage.game.Wait(9);
        voyage.game.AssertSees(words);
        voyage.game.Wait(3);
        Assert.False(voyage.game.Sees(words));

        OverlayHandler.current.ShowEvent();
        voyage.game.Step(2);
        Banner.Show(words, ColorPalette.LightOrange);
        OverlayHandler.current.HideEvent();
        voyage.game.Wait(0.5f);
        voyage.game.Click("Navigation");
        voyage.game.Step(3);
        GameMaster.current.QuitToMenu();
        voyage.game.Wait(3);
        OverlayHandler.current.HideNav();
        voyage.game.Wait(3);
        Assert.False(voyage.game.Sees(words));
    }

    // The millilitre an even share leaves in the tank had the warning tell a dying crew there was water aboard.
    [Fact]
    public void A_thirst_warning_says_there_is_water_aboard_only_where_there_is_enough_to_share()
    {
        Voyage.StartCargoShip();
        foreach (var name in new[] { "Albert", "Benjamin" })
            Voyage.Aboard(Voyage.Person(name)).currentThirst = 300;
        var tank = GraphUtils.FindAllChildrenType<GameItem>(Voyage.Ship).Single(item => item.IsID("water_tank"));
        voyage.game.Step(60);
        foreach (var (held, said) in new[] { (1, false), (2, true) })
        {
            // Nothing recycled in the turn: the recycler is switched off.
            tank.SetTag(LiquidContainerHelper.LIQUID_CONTAINER_CURRENT, held);
            ThirstWarning.Remind(Voyage.Ships.GetCrew());
            voyage.game.Step(3);

            var words = ThirstWarning.StillThirsty(Voyage.Ships.GetCrew());
            Assert.Contains(said ? words + " " + ThirstWarning.DrinkWhatIsAboard : words, voyage.game.Texts());
        }
    }

    // "Short by 40." and how to pay with the ship's cells, two sentences, were gone before a player at the barter had
    // read them, and he was left with "too low" and no way to pay.
    [Fact]
    public void Long_words_stay_up_long_enough_to_read_and_short_ones_go_as_before()
    {
        Voyage.StartCargoShip();
        voyage.game.Step(60);
        var (longer, shorter) = (BarterWindowWords(), "Victory! The room is yours.");

        Banner.Show(longer, ColorPalette.LightOrange);
        voyage.game.Wait(6);
        voyage.game.AssertSees(longer);

        Banner.Show(shorter, ColorPalette.LightGreen);
        voyage.game.Wait(4);
        Assert.False(voyage.game.Sees(shorter));

        static string BarterWindowWords() =>
            "Short by 40. The ship holds 448 Energy Credits (448 in the Battery Hub). They are the charge of its power "
            + "cells: open the Battery Hub and drag a cell under Sell to pay with it.";
    }

    // A thirst warning said on the way stood on, dimmed and its last line hidden, behind the window of the event the
    // ship arrived at: it gives way to the window as it comes up, as to one
    // opened without a fade.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_warning_on_show_as_the_ship_arrives_at_an_event_is_not_left_behind_its_window(int width, int height)
    {
        var game = voyage.game;
        game.Resize(width, height);
        voyage.SetOutFor(new OverworldSpace("cargo_pod", "Cargo Pod", customSpritePath: null) { distance = 20 });
        game.Wait(1.5f);
        var words =
            "Benjamin, Charlotte and Daniel are no longer well hydrated, at 79%: the crew drinks only what it carries "
            + "or is shared out to it, and without any, thirst kills in about 53 turns. "
            + ThirstWarning.WhereWaterIs;
        Banner.Show(words, ColorPalette.LightYellow);
        game.Wait(1);
        game.AssertSees(words);

        game.Click(">>");

        // The words go in the frame after the window's.
        var framesWithTheEvent = 0;
        for (var frame = 0; frame < 240; frame++, game.Step())
        {
            if (!OverlayHandler.current.isEventShown || ++framesWithTheEvent < 2)
                continue;
            var window = OverlayHandler.current.eventWindow.outsideBorder.rectangle.ScreenRect();
            var seen = RenderHandler.current.overlayRoot.rectangle.Children.FirstOrDefault(node =>
                !node.IsDestroyed && Banner.Says(node.Get<Label>(), words) && node.Get<Label>()!.Color.A > 0.01f
            );
            Assert.True(
                seen is null,
                $"the words at {seen?.ScreenRect()} stand with the event at {window} on {width} x {height}"
            );
        }
        Assert.True(framesWithTheEvent > 60);
    }
}
