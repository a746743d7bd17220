using System.Text.RegularExpressions;
using static Norvane.Tests.Space.Voyage;

namespace Norvane.Tests.Space;

public sealed class VoyageEscapeTests : IDisposable
{
    readonly Voyage voyage = new(openMenu: true);

    TestGame Game => voyage.game;

    public void Dispose() => voyage.Dispose();

    void BeginVoyage()
    {
        Game.Click("New Game");
        foreach (var step in new[] { "Next", "Next", "Next", "Begin!", "Confirm" })
            Game.Click(step);
        Game.Wait(1);
    }

    void Escape() => voyage.Escape();

    /// <summary>Ashore in a peaceful stall, with its keeper's greeting on the screen.</summary>
    Room TalkAtAStall(string keeper)
    {
        BeginVoyage();
        Escape(); // the welcome
        Aboard(Root.menuManager.selectedScenario!.selectableCharacters.childItems.OfType<GameCharacterItem>().First());
        var stall = new Room("Stall", Room.Type.NPC);
        stall.dialogues.Add(new Dialogue().SetText(keeper, "Hello, looking to buy or sell?"));
        DockAt("Quiet Dock", stall);
        voyage.WalkTo(stall);
        Game.AssertSees("Hello, looking to buy or sell?");
        return stall;
    }

    [Fact]
    public void Escape_closes_the_open_window_first_and_only_then_leaves_for_the_menu()
    {
        BeginVoyage();
        Game.AssertSees("Welcome to Subspace");

        Escape();
        Assert.False(Game.Sees("Welcome to Subspace"));
        Assert.True(Root.shipScene.isActive);

        Escape();
        Assert.True(Root.menuScene.isActive && !Root.shipScene.isActive);
        Game.AssertSees("New Game");
        Assert.False(Root.menuScene.buttonContinue.isDisabled);

        // The store's Escape opens a menu that a second Escape closes; the voyage's menu, opened by Escape, sent the
        // player hunting for "Continue". A second Escape picks the voyage up where it stood.
        Escape();
        Game.Wait(1);
        Assert.True(Root.shipScene.isActive && !Root.menuScene.isActive);
    }

    // What is opened over the voyage's menu, its options or a question, is put away first; only then does Escape pick
    // the voyage up again.
    [Fact]
    public void Escape_on_the_voyage_s_menu_puts_away_what_is_open_over_it_before_it_resumes_the_voyage()
    {
        BeginVoyage();
        Escape(); // the welcome
        Escape();
        Game.Click("Options");
        Game.Step(2);
        Assert.True(GameOptionUIManager.Instance.IsOpen);
        Escape();
        Assert.False(GameOptionUIManager.Instance.IsOpen);
        Assert.True(Root.menuScene.isActive);

        Game.Click("New Game");
        Game.AssertSees("A voyage is under way.");
        Escape();
        Assert.False(Game.Sees("A voyage is under way."));
        Assert.True(Root.menuScene.isActive);

        Escape();
        Game.Wait(1);
        Assert.True(Root.shipScene.isActive && !Root.menuScene.isActive);
    }

    // Whatever the player has opened over the ship or over a station, Escape puts away first; only
    // with none left does it leave for the voyage's menu, and "Continue" comes back to the screen it was pressed on.
    [Theory]
    [InlineData(false, "Navigation")]
    [InlineData(false, "Log")]
    [InlineData(false, "Journal")]
    [InlineData(false, "Event")]
    [InlineData(true, "Log")]
    [InlineData(true, "Journal")]
    [InlineData(true, "Access Ship")]
    public void Escape_puts_away_each_window_opened_over_the_voyage_before_it_leaves(bool ashore, string button)
    {
        SignOn("albert");
        if (ashore)
            DockAt("Quiet Dock", new Room("Storeroom", Room.Type.NPC));
        var screen = ashore ? (Func<bool>)(() => Root.raidScene.isActive) : () => Root.shipScene.isActive;
        // The tooltip of the button under the pointer comes and goes by itself.
        int Opened() =>
            WindowsHandler.current.visibleWindows.Count(window => window != OverlayHandler.current.GetTooltipWindow());
        var open = Opened();

        Game.Click(button);
        Game.Step(2);
        Assert.True(Opened() > open, $"{button} opened no window.");

        Escape();
        Assert.Equal(open, Opened());
        Assert.True(screen() && !Root.menuScene.isActive);

        Escape();
        Assert.True(Root.menuScene.isActive && !screen());
        Game.Click("Continue");
        Game.Wait(1.5f);
        Assert.True(Root.shipScene.isActive);
        Game.AssertSees("In orbit:");
    }

    // A player at 1280 pressed Escape with the scan's window open and expected it to close: it does, in every state
    // the window is found in and with the pointer on its cards or its key, and only the next Escape leaves.
    [Theory]
    [InlineData("while it scans")]
    [InlineData("scanned, on a card")]
    [InlineData("out of power, on Begin Scan")]
    public void Escape_closes_the_navigation_window_in_whatever_state_it_stands(string state)
    {
        Game.Resize(1280, 720);
        BeginVoyage();
        Escape(); // the welcome
        if (state.StartsWith("out of power"))
        {
            Ships.StartTransit(0, new OverworldSpace("rock", "Quiet Rock", customSpritePath: null));
            NavigationHelper.ResetNavProgress();
            Game.Step(2);
        }
        Game.Click("Navigation");
        if (!state.StartsWith("out of power"))
            Game.Click("Begin Scan");
        Game.Wait(state == "while it scans" ? 0.5f : 4);
        if (state.EndsWith("on a card"))
            Game.Hover(NavigationHelper.currentScannedEncounters[0].displayName);
        if (state.EndsWith("on Begin Scan"))
            Game.Hover("Begin Scan");
        Game.AssertSees("Begin Scan");

        Game.Press(Key.Escape);
        Game.Wait(1);
        Assert.False(Game.Sees("Begin Scan"), "the navigation window is still open");
        Assert.True(Root.shipScene.isActive && !Root.menuScene.isActive);

        Escape();
        Assert.True(Root.menuScene.isActive && !Root.shipScene.isActive);
    }

    // After "Continue" the navigation showed turned-down cards and a charge to wait for: the places scanned before the
    // trip to the menu were gone, and nothing said so. The scan stands as it was made, its cards turned over, and so it
    // does when the trip went by the title screen.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_scan_made_before_the_trip_to_the_menu_stands_after_continue(bool byTheTitleScreen)
    {
        BeginVoyage();
        Escape(); // the welcome
        Game.Click("Navigation");
        Game.Click("Begin Scan");
        Game.WaitUntil(() => OverlayHandler.current.navStatus == OverlayHandler.NavScanStatus.Done, 30);
        var found = OverlayHandler.current.ScanMade!.ToList();
        Escape(); // the navigation

        Escape();
        if (byTheTitleScreen)
            voyage.TripToTheTitleScreen();
        Game.Click("Continue");
        Game.Wait(1.5f);
        Game.Click("Navigation");
        Game.Step(2);

        Assert.Equal(found, OverlayHandler.current.ScanMade);
        Assert.All(OverlayHandler.current.navCards, card => Assert.False(card.isDisabled));
        Game.AssertSees(found[0].displayName);
        Game.Click(found[0].displayName);
        Game.AssertSees($"Destination: {found[0].displayName}");
    }

    // Escape with a right-click menu open left for the voyage's menu, and the right-click menu stayed on top of it.
    [Fact]
    public void Escape_closes_a_right_click_menu_first_and_only_then_leaves_for_the_menu()
    {
        BeginVoyage();
        Escape(); // the welcome
        var kit = GraphUtils.FindAllChildrenType<GameItem>(Ship).First(item => item.identifier == "firstaid_box");
        Game.RightClick(GameSession.PictureOf(kit));
        Assert.NotNull(ItemContextHandler.current!.OpenMenu);

        Escape();
        Assert.Null(ItemContextHandler.current!.OpenMenu);
        Assert.True(Root.shipScene.isActive);

        Escape();
        Assert.True(Root.menuScene.isActive);
    }

    // Escape pressed to put down a pouch taken up by "Use" from its right-click menu left for the voyage's menu.
    [Fact]
    public void Escape_first_puts_down_what_was_taken_up_to_use_and_only_then_leaves_for_the_menu()
    {
        BeginVoyage();
        Escape(); // the welcome
        var albert = Aboard(
            Root.menuManager.selectedScenario!.selectableCharacters.childItems.OfType<GameCharacterItem>().First()
        );
        var hall = new Room("Hallway", Room.Type.None);
        DockAt("Quiet Dock", hall);
        voyage.WalkTo(hall);
        var pouch = DirectoryMaster.Item("pouch_hydration", isOwned: true);
        Assert.Equal(0, GraphUtils.TryAcceptAll(hall.floorInventory, pouch));
        Game.Step(2);
        Game.RightClick(GameSession.PictureOf(pouch));
        Game.Click("Use");
        Game.Step(2);
        Assert.Same(pouch, ItemSelectHandler.current!.currentItem);
        // Aimed at one of the crew, as a player does who means to give it to them.
        Game.Hover(albert.characterBackground);
        Game.Step(2);

        Escape();
        Assert.Null(ItemSelectHandler.current.currentItem);
        Assert.True(Root.raidScene.isActive && !Root.menuScene.isActive);

        Escape();
        Assert.True(Root.menuScene.isActive);
    }

    // A party lost at the station it had flown to was told that "Continue" put the ship back on its way there, and
    // found it in orbit of the station: the jump had been made, and the ship set out again from its end.
    [Fact]
    public void The_end_at_the_station_flown_to_says_continue_puts_the_ship_in_orbit_of_it()
    {
        voyage.SignOn("benjamin");
        voyage.DockAt("Quiet Dock", new Room("Hallway", Room.Type.NPC));

        RaidManager.ShowTheEnd("Everyone in your raid has perished.");
        var told = VoyageSnapshot.WhatContinueBrings();
        Game.Click(RaidManager.ToTheMenu);
        Game.Wait(1.5f);
        Game.Click("Continue");
        Game.Wait(2);

        Game.AssertSees("In orbit:");
        Assert.Contains("puts the ship in orbit of Quiet Dock, as it set out for it", told);
    }

    // After a lost fight and "Continue" the pirates who had won it were as wounded as before, where the end had said
    // that only the clock was not put back: the ship is, and the station stays as the voyage left it.
    [Fact]
    public void The_end_of_a_lost_fight_says_that_those_the_crew_fought_keep_their_wounds()
    {
        voyage.SignOn("benjamin");
        var pirate = Raid.Boarding.Pirate("Rookie", health: 80);
        pirate.health = 8;
        voyage.DockAt("Quiet Dock", Raid.Boarding.Hold("Cells", pirate));

        RaidManager.ShowTheEnd("Everyone in your raid has perished.");
        Game.AssertSees("nor the wounds of those the crew fought.");
        Game.Click(RaidManager.ToTheMenu);
        Game.Wait(1.5f);
        Game.Click("Continue");
        Game.Wait(2);

        Game.AssertSees("In orbit:");
        Assert.Equal(8, pirate.health);
    }

    // After Escape ashore and "Continue", the end of the voyage said the ship would be put back "as it set out" for
    // the station, with a man who had died since alive: it was the ship as the party had come back aboard.
    [Fact]
    public void Continue_keeps_saying_which_moment_it_puts_the_ship_back_to()
    {
        voyage.SignOn("benjamin");
        var hallway = new Room("Hallway", Room.Type.NPC);
        voyage.DockAt("Quiet Dock", hallway);
        voyage.WalkTo(hallway);
        Escape();
        Game.Wait(2);
        var told = VoyageSnapshot.WhatContinueBrings();
        Assert.Contains("as it was when its party came back aboard at Quiet Dock", told);

        Game.Click("Continue");
        Game.Wait(2);

        Assert.Equal(told, VoyageSnapshot.WhatContinueBrings());
    }

    static string Wounds(GameCharacterItem member) =>
        $"{member.health}/{member.maxHealth} {string.Join(",", member.abilityEffects.Select(effect => effect.identifier).Order())}";

    // A medic came back aboard bleeding at 14 health and was told that "Continue" after a lost fight puts the ship back
    // as it was then; she was later seen at 100/100, and it looked as if "Continue" had healed her.
    [Fact]
    public void Continue_after_a_party_lost_brings_the_crew_back_as_wounded_as_they_came_aboard()
    {
        voyage.SignOn("charlotte");
        var charlotte = Ships.GetCrew().Single();
        charlotte.health = 14;
        charlotte.AppliedCombatEffect(DirectoryMaster.CombatAbilityEffect("bleed_light"), null);
        var hallway = new Room("Hallway", Room.Type.NPC);
        voyage.DockAt("Quiet Dock", hallway);
        voyage.WalkTo(hallway);
        voyage.Escape();
        Game.Wait(2);
        Game.Click("Continue");
        Game.Wait(2);
        Game.Click("Close");
        var aboard = Ships.GetCrew().Single();
        var cameAboard = Wounds(aboard);
        Assert.Contains("bleed_light", cameAboard);

        var brute = NpcCharacterItemDirectory.CreatePirateChief();
        (brute.health, brute.maxHealth, brute.damagePercentage, brute.accuracyPercentage) = (500, 500, 2000, 500);
        var cells = new Room("Cells", Room.Type.NPC);
        cells.AddRaidersToRoom([brute]);
        Game.Click("Dock");
        Game.Click("Confirm");
        Game.Wait(1.5f);
        Root.raidManager.currentRoom!.FullyConnectToRoom(cells);
        voyage.WalkTo(cells);
        // The chief may strike first, and a blow of his ends it.
        while (!aboard.isDeadLogic && Root.raidManager.combatMaster is not null)
        {
            voyage.CrewsTurn();
            Root.raidManager.CastAbility(aboard.primaryWeaponSlot.childItems.First(), brute);
            Game.Wait(3);
        }
        // The end comes up once the death has been read.
        Game.WaitFor("Everyone in your raid has perished.");
        Game.AssertSees("as it was when its party came back aboard at Quiet Dock");
        Game.Click(RaidManager.ToTheMenu);
        Game.Wait(1.5f);
        Game.Click("Continue");
        Game.Wait(2);

        Assert.Equal(cameAboard, Wounds(Ships.GetCrew().Single()));
    }

    // Broken after a count of letters, the end's lines stopped short of the panel's edge where the next word had
    // room: "Space, as it set out" stood over "for it: its crew alive,". Each line now ends where the next word no
    // longer fits the panel.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_end_s_lines_go_on_to_the_panel_s_edge_before_they_break(int width, int height)
    {
        Game.Step(60);
        Game.Resize(width, height);
        voyage.SignOn("albert");

        RaidManager.ShowTheEnd("Everyone in your raid has perished.");
        Game.Step(2);

        var lines = OverlayHandler.current.confirmation.Text.GetText();
        var label = lines.text;
        var room = lines.rectangle.Size.X;
        var shown = Regex.Replace(label.Text, "<[^>]*>", "").Split('\n');
        // Measured as the label would set them, wrapped at its width: one line each, or the break came too late.
        var wrapped = label.Wrap;
        label.Wrap = false;
        for (var line = 0; line + 1 < shown.Length; line++)
        {
            if (shown[line].Trim() == "" || shown[line + 1].Trim() == "")
                continue;
            var longer = shown[line].TrimEnd() + " " + shown[line + 1].TrimStart().Split(' ')[0];
            Assert.True(
                label.Measure(longer).X > room,
                $"\"{shown[line]}\" broke before \"{longer}\", which fits in {room} on {width} x {height}"
            );
        }
        // And the lines the panel shows are as many as the words need when each line takes all the words it has room
        // for.
        var needed = shown.Sum(passage =>
        {
            var words = passage.Trim().Split(' ', StringSplitOptions.RemoveEmptyEntries);
            var (count, current) = (1, words.FirstOrDefault() ?? "");
            foreach (var word in words.Skip(1))
                (count, current) =
                    label.Measure(current + " " + word).X <= room ? (count, current + " " + word) : (count + 1, word);
            return count;
        });
        label.Wrap = wrapped;
        Assert.Equal(needed, label.LineTops.Count);
    }

    // The question after the end of a voyage, "Are you sure you want to leave?", was laid at the end's width: a window
    // half as wide as a fresh one, its lines run on past it.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_question_after_the_end_is_laid_as_a_fresh_one(int width, int height)
    {
        Game.Step(60);
        Game.Resize(width, height);
        voyage.SignOn("albert");
        var overlay = OverlayHandler.current;
        (Vector2 Window, Vector2 Words, int Lines) Asked()
        {
            overlay.ShowConfirmation(
                richText: new RichTextBuilder()
                    .AddLine("Are you sure you want to leave?")
                    .AddLine("")
                    .Add(
                        "The jump takes 7 turns, the first as the ship leaves, and burns 7 Exotic Fuel Cells, of 50 aboard. Any item or character left here might be lost forever!"
                    )
                    .Build()
            );
            Game.Step(2);
            var words = overlay.confirmation.Text.GetText();
            var laid = (
                overlay.confirmation.Window.outsideBorder.rectangle.Size,
                words.rectangle.Size,
                words.text.LineTops.Count
            );
            overlay.HideConfirmation();
            Game.Step(2);
            return laid;
        }

        var fresh = Asked();
        RaidManager.ShowTheEnd("Everyone in your raid has perished.");
        Game.Step(2);
        overlay.HideConfirmation();

        Assert.Equal(fresh, Asked());
    }

    // The end of a voyage was the plain question box of every "are you sure": the crew it lost now stand over it,
    // and inside it the card of a crew lost. The card stood apart, left of the box and taller than it, where every
    // other box with a picture holds it in its frame beside the words, its button under it.
    // Ashore they stood up over the room's top bar, and "Energy Credits" read "dits: 209".
    [Theory]
    [InlineData(1920, 1080, false)]
    [InlineData(1280, 720, false)]
    [InlineData(1920, 1080, true)]
    [InlineData(1280, 720, true)]
    public void The_end_stands_the_lost_crew_over_its_window_and_their_card_inside_it_until_it_is_left(
        int width,
        int height,
        bool ashore
    )
    {
        Game.Step(60);
        Game.Resize(width, height);
        voyage.SignOn("albert", "charlotte", "daniel");
        var crew = Ships.GetCrew();
        if (ashore)
            voyage.DockAt("Quiet Dock", new Room("Dock", Room.Type.Ship));
        Game.Step(3);
        var bars = new[]
        {
            Root.shipScene.topBarWindow,
            Root.shipScene.storesWindow,
            Root.raidScene.topBarWindow,
            Root.raidScene.storesWindow,
        }
            .Where(bar => bar.IsVisible())
            .Select(bar => bar.outsideBorder.rectangle.ScreenRect())
            .ToList();

        RaidManager.ShowTheEnd("Everyone aboard has perished.", RaidManager.DiedOfThirst, crew);
        Game.Step(2);

        var window = OverlayHandler.current.confirmation.Window.outsideBorder.rectangle.ScreenRect();
        var standing = Figures(crew);
        Assert.Equal(crew.Count, standing.Count);
        Assert.All(standing, figure =>
            Assert.True(
                figure.Y >= window.YMax && figure.YMax <= Screen.Height && !bars.Exists(figure.Overlaps),
                $"a figure at {figure}, the window at {window}, the bars at {string.Join(", ", bars)} on {width} x {height}"
            )
        );
        var card = Assert.Single(Card());
        var button = OverlayHandler.current.confirmationButtons.No.rectangle.ScreenRect();
        Assert.True(
            card.X >= window.X && card.Y >= window.Y && card.XMax <= window.XMax && card.YMax <= window.YMax,
            $"the card at {card}, the window at {window} on {width} x {height}"
        );
        Assert.True(
            card.X > window.Center.X && button.YMax <= card.Y,
            $"the card at {card}, the button at {button} on {width} x {height}"
        );
        Assert.True(
            window.X >= 0 && window.Y >= 0 && window.XMax <= Screen.Width && window.YMax <= Screen.Height,
            $"the window at {window} off {width} x {height}"
        );
        Assert.True(card.Height >= height / 4, $"the card at {card} is too small to make out");
        // The card stood flush against the window's inner border, two of the window's pixels in from its edge: it keeps
        // a few pixels clear of it.
        var pixel = window.Width / OverlayHandler.current.confirmation.Window.outsideBorder.rectangle.Size.X;
        Assert.True(
            window.XMax - card.XMax >= 5 * pixel,
            $"the card at {card} against the border of {window} on {width} x {height}"
        );
        // Beside the tall card the few lines of the end sat on a strip in the middle of a bare plate, empty above and
        // below them: the words' panel stands as tall as the card.
        var words = OverlayHandler.current.confirmation.Text.insideBorder.rectangle.ScreenRect();
        Assert.True(
            words.Y <= card.Y + 2 * pixel && words.YMax >= card.YMax - 2 * pixel,
            $"the words at {words} beside the card at {card} on {width} x {height}"
        );
        // And the words filled only the top of that panel, over a bare strip as tall as six of their lines.
        var lines = OverlayHandler.current.confirmation.Text.GetText();
        var top = lines.rectangle.ScreenRect().YMax;
        var bottom = top - lines.text.PreferredHeight * pixel;
        var line = UISettings.current.fontHeight * pixel;
        Assert.True(
            words.YMax - top <= 2 * line && bottom - words.Y <= 2 * line,
            $"the words from {top} down to {bottom} on a panel {words}, in lines {line} tall, on {width} x {height}"
        );
        Game.Click(RaidManager.ToTheMenu);
        Game.Wait(1.5f);
        Assert.Empty(Figures(crew));
        Assert.Empty(Card());
    }

    // Lost ashore on a screen of 1920 by 1080, a lone crewman stood over the end's window at a third of his height,
    // smaller than on one of 1280 by 720: the window stood so high that it left him no room under the bar.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_crew_lost_stand_over_the_end_at_their_full_height(int width, int height)
    {
        Game.Step(60);
        Game.Resize(width, height);
        voyage.SignOn("benjamin");
        var crew = Ships.GetCrew();
        voyage.DockAt("Quiet Dock", new Room("Dock", Room.Type.Ship));
        Game.Step(3);

        RaidManager.ShowTheEnd("Everyone in your raid has perished.", lost: crew);
        Game.Step(2);

        var end = OverlayHandler.current.confirmation.Window;
        var window = end.outsideBorder.rectangle.ScreenRect();
        var pixel = window.Width / end.outsideBorder.rectangle.Size.X;
        var tallest = crew.Max(member => member.characterBackground.image.Sprite!.Height) * pixel;
        var figure = Assert.Single(Figures(crew));
        Assert.True(figure.Height >= tallest - 1, $"a figure {figure.Height} tall of {tallest} on {width} x {height}");
        Assert.True(window.Y >= 0, $"the window at {window} off {width} x {height}");
        // The frame round the crew sat on the window's title tab, which stands up over the window's border.
        var tab = end.topTitleBackground.rectangle.ScreenRect();
        var plate = TheEndPicture.Standing().Single();
        Assert.True(
            plate.Y >= Math.Max(tab.YMax, window.YMax) + 8 * pixel,
            $"the crew's frame at {plate} on the title at {tab} of {window} on {width} x {height}"
        );
    }

    static List<Rect> Card() =>
        [
            .. RenderHandler
                .current.overlayRoot.rectangle.GetAllInChildren<Image>()
                .Where(image =>
                    image.Enabled && image.Node.ActiveInHierarchy && image.Sprite?.Name == TheEndPicture.CrewLostCard
                )
                .Select(image => image.Node.ScreenRect()),
        ];

    static List<Rect> Figures(List<GameCharacterItem> crew)
    {
        var faces = crew.Select(member => member.characterBackground.image.Sprite).ToHashSet();
        return
        [
            .. RenderHandler
                .current.overlayRoot.rectangle.GetAllInChildren<Image>()
                .Where(image => image.Enabled && image.Node.ActiveInHierarchy && faces.Contains(image.Sprite))
                .Select(image => image.Node.ScreenRect()),
        ];
    }

    // The crew died of thirst as the ship reached drifting pods, and after "Recall" the pods' event stood drawn over
    // the voyage's menu.
    [Fact]
    public void The_voyage_s_menu_opens_clear_of_the_windows_the_voyage_left_open()
    {
        BeginVoyage();
        Game.AssertSees("Welcome to Subspace");

        RaidManager.ShowTheEnd("Everyone aboard has perished.", RaidManager.DiedOfThirst);
        Game.Click(RaidManager.ToTheMenu);
        Game.Wait(1.5f);

        Assert.True(Root.menuScene.isActive);
        Assert.False(Game.Sees("Welcome to Subspace"));
        Game.Click("New Game");
    }

    // The voyage's scene is built anew after the title screen, and the event the ship was at went with the old one.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_event_the_ship_was_at_can_be_opened_again_after_continue(bool byTheTitleScreen)
    {
        BeginVoyage();
        Escape(); // the welcome
        Assert.False(Root.shipScene.buttonEvent.isDisabled);

        Escape();
        if (byTheTitleScreen)
            voyage.TripToTheTitleScreen();
        Game.Click("Continue");
        Game.Wait(1.5f);

        Assert.False(Root.shipScene.buttonEvent.isDisabled);
        Game.Click("Event");
        Game.AssertSees("Welcome to Subspace");
        Game.AssertSees("Choose Action");
    }

    // A voyage left for a store run was thought lost: the store's run and its saves leave the voyage as it stood, for as
    // long as the game runs.
    [Fact]
    public void A_voyage_left_for_a_store_run_is_still_there_to_continue()
    {
        BeginVoyage();
        Escape(); // the welcome
        Escape();
        Game.Click("Main Menu");
        Game.Wait(1.5f);
        Game.StartRun();
        Game.Step(30);
        Game.LeaveRun();
        Game.Wait(1.5f);
        if (Game.CanClick("Come In"))
            Game.Click("Come In");
        Game.Click("ButtonVoyage");
        Game.WaitUntil(() => Stage.SceneName == NorvaneGame.VoyageScene && GameMaster.Exists);
        Game.Step(2);

        Assert.False(Root.menuScene.buttonContinue.isDisabled);
        Game.Click("Continue");
        Game.Wait(1.5f);
        Game.AssertSees("Empty Space");
    }

    [Fact]
    public void Escape_in_a_talk_ashore_ends_the_talk_and_leaves_the_party_in_the_room()
    {
        var stall = TalkAtAStall("Trader");

        Escape();

        Assert.Null(Root.raidScene.currentDialogue);
        Assert.False(Root.menuScene.isActive);
        Assert.Same(stall, Root.raidManager.currentRoom);
        Escape();
        Assert.True(Root.menuScene.isActive);
    }

    // A fence's one choice was "Trade", and a click beside the talk did nothing: the player traded to get away.
    [Fact]
    public void A_talk_ashore_can_be_closed_by_its_window_s_cross_and_leaves_the_party_in_the_room()
    {
        var stall = TalkAtAStall("Fence");

        Game.Click(Root.raidScene.dialogueWindow.topCloseButton);
        Game.Step(5);

        Assert.Null(Root.raidScene.currentDialogue);
        Assert.Same(stall, Root.raidManager.currentRoom);
        Assert.False(Game.Sees("Hello, looking to buy or sell?"));
    }

    [Fact]
    public void Continue_after_escape_goes_on_towards_the_same_place_with_the_same_time_left()
    {
        BeginVoyage();
        Escape(); // the welcome
        Ships.StartTransit(4, new OverworldPOI { displayName = "Rock" });
        Clock.NextTurn();
        var clock = Clock.GetDateTimeFormatted();

        Escape();
        Game.Click("Continue");
        Game.Wait(1);

        Assert.True(Root.shipScene.isActive && !Root.menuScene.isActive);
        Assert.Equal((true, 3, "Rock"), (Ships.isTransit, Ships.transitETA, Ships.nextPOI!.displayName));
        Assert.Equal(clock, Clock.GetDateTimeFormatted());
        Game.AssertSees("Sok-27C");
    }

    // After a jump and a fight, the title screen and "Continue", the Log said that nothing had been written down yet.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_log_after_continue_says_it_was_cleared_not_that_nothing_was_written(bool byTheTitleScreen)
    {
        BeginVoyage();
        Escape(); // the welcome
        CombatLog.log("Albert missed!", ColorPalette.VeryLightGray);

        Escape();
        if (byTheTitleScreen)
            voyage.TripToTheTitleScreen();
        Game.Click("Continue");
        Game.Wait(1);
        Game.Click("Log");
        Game.Step(2);

        Assert.False(Game.Sees(OverlayHandler.EmptyLogNote));
        Game.AssertSees("The log was cleared on the way back from the menu.");
    }

    void ToTheTitleScreenAndBack()
    {
        // On the voyage's menu a second Escape would pick the voyage up again.
        if (!Root.menuScene.isActive)
            Escape();
        voyage.TripToTheTitleScreen();
        Game.Click("Continue");
        Game.Wait(1);
    }

    // A second trip is made from a voyage menu that was only looked at: it has no voyage of its own to keep.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Continue_after_trips_to_the_title_screen_finds_the_same_place_and_time(int trips)
    {
        BeginVoyage();
        Escape(); // the welcome
        Ships.StartTransit(4, new OverworldPOI { displayName = "Rock" });
        Clock.NextNTurns(2);
        var clock = Clock.GetDateTimeFormatted();

        Escape();
        for (var trip = 0; trip < trips; trip++)
            voyage.TripToTheTitleScreen();
        Game.Click("Continue");
        Game.Wait(1);

        Assert.Equal((true, 2, "Rock"), (Ships.isTransit, Ships.transitETA, Ships.nextPOI!.displayName));
        Assert.Equal(clock, Clock.GetDateTimeFormatted());
        Game.AssertSees("In transit to:");
        Game.AssertSees("Sok-27C");
    }

    // Its choices once shown are drawn in that scene's panel, and they are offered again after it.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_shop_left_open_before_a_trip_to_the_title_screen_still_sells_after_it(bool choicesShown)
    {
        SignOn("albert");
        Ships.StartTransit(0, new OverworldPOI { displayName = "Drone" });
        Ships.SetEvent(new SpaceNutrifruitShopTrigger().GenerateEvent());
        if (choicesShown)
        {
            Game.Click("Event");
            Game.Click("Choose Action");
            Game.AssertSees("Browse their wares.");
            Escape(); // the choices
            Escape(); // the event
        }

        ToTheTitleScreenAndBack();

        Game.Click("Event");
        Game.Click("Choose Action");
        Game.Click("Browse their wares.");
        Game.Step(2);
        Assert.NotEmpty(OverlayHandler.current.currentBarterCharacter!.barterInventory!.childItems);
        Game.AssertSees("Pastel Drone Shop (Credits Only)");
    }

    // A miner's offload opened after the trip showed its Sell, Buy and shelves as bare panels.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_offload_left_open_before_a_trip_to_the_title_screen_still_sells_after_it(bool choicesShown)
    {
        SignOn("albert");
        Ships.StartTransit(0, new OverworldPOI { displayName = "Miner" });
        Ships.SetEvent(new SpaceMiningShipTrigger().GenerateEvent());
        Game.Click("Event");
        if (choicesShown)
            Game.Click("Choose Action");
        while (!Root.menuScene.isActive)
            Escape();
        ToTheTitleScreenAndBack();

        Game.Click("Event");
        Game.Click("Choose Action");
        Game.Click("Yes");
        Game.Step(2);
        var trader = OverlayHandler.current.currentBarterCharacter!;
        Assert.NotEmpty(trader.barterInventory!.childItems);
        Assert.DoesNotContain(trader.barterInventory.childItems, ware => ((GameItemElement)ware).IsDestroyed());
        Game.AssertSees("Miner's Offload (Credits Only)");
        Assert.False(trader.barterSellInventory!.handler.IsDestroyed);
    }

    // Choose Action after a trip showed the choices' words beside empty cells: their pictures had gone with the scene.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void An_event_s_choices_keep_their_pictures_after_trips_to_the_title_screen(int trips)
    {
        SignOn("albert");
        Ships.StartTransit(0, new OverworldPOI { displayName = "Butcher" });
        Ships.SetEvent(new SpaceButcherTrigger().GenerateEvent());
        Game.Click("Event");
        Game.Click("Choose Action");
        for (var trip = 0; trip < trips; trip++)
        {
            while (!Root.menuScene.isActive)
                Escape();
            ToTheTitleScreenAndBack();
        }

        Game.Click("Event");
        Game.Click("Choose Action");
        Game.Step(2);
        var shown = Ships.currentEvent!.choices.Select(choice => choice.choiceItem).Where(item => Game.Sees(item.name));
        Assert.NotEmpty(shown);
        Assert.All(shown, item =>
            Assert.True(Game.CanClick(GameSession.PictureOf(item)), item.name + " is shown with no picture")
        );
    }

    // A shop browsed before the trip hung its wares in that scene's windows, which go with it: the event was let go,
    // and the credit left with its trader with it.
    [Fact]
    public void A_shop_browsed_before_a_trip_to_the_title_screen_comes_back_with_its_wares_and_credit()
    {
        var trader = BrowseTheDroneShop();
        var wares = Wares(trader);
        Assert.NotEmpty(wares);
        trader.barterStoredScore = 27;
        Escape(); // the barter

        ToTheTitleScreenAndBack();

        Game.Click("Event");
        Game.Click("Choose Action");
        Game.Click("Browse their wares.");
        Game.Step(2);
        var back = OverlayHandler.current.currentBarterCharacter!;
        Assert.Equal(wares, Wares(back));
        Assert.DoesNotContain(back.barterInventory!.childItems, ware => ((GameItemElement)ware).IsDestroyed());
        Assert.Equal(27, back.barterStoredScore);
        Game.AssertSees("Pastel Drone Shop (Credits Only)");
    }

    // A Battery Hub sold to a merchant came back aboard with "Continue" and stood on the merchant's shelves as well,
    // the credit of the undone trade still kept: a trade since the snapshot is undone on both sides.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Continue_puts_a_trader_s_wares_and_credit_back_as_they_were_with_the_ship(bool byTheTitleScreen)
    {
        var trader = BrowseTheDroneShop();
        var (wares, credit) = (Wares(trader), trader.barterStoredScore);
        trader.barterInventory!.AddFastUnchecked([DirectoryMaster.Item("scrap_metal", true)]);
        Assert.NotEqual(wares, Wares(trader));
        trader.barterStoredScore = credit + 244;
        Escape(); // the barter

        RaidManager.ShowTheEnd("Everyone aboard has perished.", RaidManager.DiedOfThirst);
        Game.Click(RaidManager.ToTheMenu);
        Game.Wait(1.5f);
        if (byTheTitleScreen)
            voyage.TripToTheTitleScreen();
        Game.Click("Continue");
        Game.Wait(1.5f);

        Assert.Equal(wares, Wares(trader));
        Assert.Equal(credit, trader.barterStoredScore);
    }

    // A Fence's trade undone by "Continue" after the crew died was undone on the ship's side alone when the scene had
    // been left for the title screen on the way: she was made anew there, with the goods sold to her on her shelves.
    [Fact]
    public void Continue_after_a_death_and_a_trip_to_the_title_screen_puts_a_station_trader_back_as_she_was()
    {
        var market = InAFencesMarket();
        var trader = market.npcParty!.GetCharacterItems().Single();
        TradeWithTheOneInThe(market);
        var (wares, credit) = (Wares(trader), trader.barterStoredScore);
        trader.barterInventory!.AddFastUnchecked([DirectoryMaster.Item("scrap_metal", true)]);
        trader.barterStoredScore = credit + 244;
        Escape(); // the barter

        RaidManager.ShowTheEnd("Everyone in your boarding party has perished.");
        Game.Click(RaidManager.ToTheMenu);
        Game.Wait(1.5f);
        voyage.TripToTheTitleScreen();
        Game.Click("Continue");
        Game.Wait(1.5f);
        Game.Click("Dock");
        Game.Click("Confirm");
        Game.Wait(1.5f);
        GoThrough(DoorTo(market));

        var back = market.npcParty!.GetCharacterItems().Single();
        Assert.NotSame(trader, back);
        Assert.Equal(wares, Wares(back));
        Assert.Equal(credit, back.barterStoredScore);
    }

    /// <summary>Albert aboard, in orbit of a drone shop, its wares shown.</summary>
    GameCharacterItem BrowseTheDroneShop()
    {
        SignOn("albert");
        Ships.StartTransit(0, new OverworldPOI { displayName = "Drone" });
        Ships.SetEvent(new SpaceNutrifruitShopTrigger().GenerateEvent());
        Game.Click("Event");
        Game.Click("Choose Action");
        Game.Click("Browse their wares.");
        Game.Step(2);
        return OverlayHandler.current.currentBarterCharacter!;
    }

    static List<(string, int)> Wares(GameCharacterItem trader) =>
        [.. trader.barterInventory!.childItems.Select(ware => (ware.identifier, ware.unitCount))];

    [Fact]
    public void A_station_orbited_before_a_trip_to_the_title_screen_is_the_same_kind_of_station_after_it()
    {
        SignOn("albert");
        var port = new OverworldStation
        {
            isHostile = true,
            size = Schematic.StationSize.medium,
            type = OverworldStation.StationType.Military,
            isPrepared = true,
        };
        port.GenerateDisplayName(isTrade: false);
        Ships.StartTransit(0, port.Build());
        var before = port.generatedStation;

        ToTheTitleScreenAndBack();

        // It is not rolled again into another station, nor its rooms built anew.
        Game.AssertSees("In orbit:");
        Game.AssertSees("Military Station");
        Assert.True(port.isHostile);
        Assert.Equal(OverworldStation.StationType.Military, port.type);
        Assert.NotNull(Root.raidManager.station);
        Assert.Same(before, Root.raidManager.station);
        Game.Click("Dock");
        Game.Click("Confirm");
        Game.Wait(1.5f);
        Game.AssertSees("Docked:");
    }

    [Fact]
    public void What_came_aboard_since_the_last_stop_is_still_aboard_after_continuing()
    {
        BeginVoyage();
        Escape(); // the welcome
        var before = Credits(Ship);
        Carry("energy_credit", units: 40);

        Escape();
        Game.Click("Continue");
        Game.Wait(1);

        Assert.Equal(before + 40, Credits(Ship));
    }

    static int Credits(GameItem holder) =>
        GraphUtils
            .FindAllChildrenType<GameItem>(holder)
            .Where(item => item.identifier == "energy_credit")
            .Sum(item => item.unitCount);

    [Fact]
    public void Leaving_a_station_by_escape_brings_the_boarding_party_back_aboard_in_orbit_of_it()
    {
        BeginVoyage();
        Escape(); // the welcome
        var albert = Aboard(
            Root.menuManager.selectedScenario!.selectableCharacters.childItems.OfType<GameCharacterItem>().First()
        );
        var port = DockAt("Quiet Dock", new Room("Storeroom", Room.Type.NPC));
        // What was found ashore is in the pockets of whoever found it.
        var find = ItemDirectory.CreateEmptyItem("energy_credit");
        find.maxSlotAmountItemFunc = (_, _, _) => 1000;
        find.SetUnitCount(70);
        GeneralHelper.SetItemOwned(find, true);
        Assert.Equal(0, GraphUtils.TryAcceptAll(albert, find));
        var credits = Credits(Ship) + 70;

        Escape();
        Game.Click("Continue");
        Game.Wait(1);

        Game.AssertSees("In orbit:");
        Game.AssertSees("Quiet Dock");
        var crew = GraphUtils.FindAllChildrenType<GameCharacterItem>(Ship);
        Assert.Contains(crew, member => member.identifier == albert.identifier);
        Assert.Equal(credits, Credits(Ship));
        Assert.Same(port.generatedStation, Root.raidManager.station);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_crew_come_back_from_a_station_to_the_seats_they_left(bool byEscape)
    {
        SignOn("albert", "daniel");
        // Albert moves to the last seat that takes him, past the one left free before it.
        var albert = GraphUtils.FindAllChildrenType<GameCharacterItem>(Ship).Single(m => m.identifier == "albert");
        var last = Seats(Ship)
            .Last(seat => seat.childItems.Count == 0 && seat.mayInventoryAddItemFunc?.Invoke(albert, seat) != false);
        albert.parentInventory!.Expel(albert);
        Assert.True(last.TryFindOneValidInventorySlot(albert)?.TryAcceptOnce() > 0);
        var before = SeatOf(Ship);
        DockAt("Quiet Dock", new Room("Storeroom", Room.Type.NPC));

        if (byEscape)
        {
            Escape();
            Game.Click("Continue");
            Game.Wait(1);
        }
        else
            Game.Click("Load Party");

        Assert.Equal(before, SeatOf(Ship));
    }

    static List<GameSlotInventory> Seats(GameItem ship) => GraphUtils.FindAllChildrenType<GameSlotInventory>(ship);

    static List<string> SeatOf(GameItem ship) =>
        [
            .. Seats(ship)
                .Select((seat, at) => (seat, at))
                .Where(place => place.seat.childItem is GameCharacterItem)
                .Select(place => $"{place.seat.childItem!.identifier} {place.at}"),
        ];

    [Fact]
    public void A_satchel_worn_by_the_crew_keeps_what_it_holds_after_continuing()
    {
        SignOn("charlotte");
        Escape();
        Game.Click("Continue");
        Game.Wait(1);

        var satchel = GraphUtils.FindAllChildrenType<GameItem>(Ship).Single(item => item.identifier == "satchel");
        Assert.Equal(
            ["blue_injector", "hemostatic_bandage_item", "hemostatic_bandage_item", "smelling_salt"],
            GraphUtils.FindAllChildrenType<GameItem>(satchel).Select(item => item.identifier).Order()
        );
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Escape_in_the_middle_of_a_fight_brings_the_whole_party_aboard_in_orbit_and_says_so(bool showPlaying)
    {
        SignOn("albert", "charlotte", "daniel");
        var storeroom = new Room("Storeroom", Room.Type.NPC);
        storeroom.AddRaidersToRoom(EnemyFactory.CreatePirateRookieTriple());
        DockAt("Quiet Dock", storeroom);
        voyage.WalkTo(storeroom);
        FightUntil(moves: 4, showPlaying);
        var (crew, clock) = (
            Health(Ship, Root.raidManager.playerParty.GetCharacterItems()),
            Clock.GetDateTimeFormatted()
        );

        // Asked first, for the fight is not kept: a player who left in one found it over when he came back.
        Escape();
        Game.AssertSees(VoyageEscape.BreakOffTitle);
        Game.AssertSees("breaks this fight off: your raid withdraws to the ship");
        Game.Click("Cancel");
        Game.Step(2);
        Assert.True(Root.InCombat() && !Root.menuScene.isActive);

        // Twice over: the second Escape leaves an orbit, with no fight left to break off.
        foreach (var brokeOff in new[] { true, false })
        {
            Escape();
            Assert.Equal(brokeOff, Game.Sees(VoyageEscape.BreakOffTitle));
            if (brokeOff)
            {
                Game.Click("Leave");
                Game.Wait(1);
            }
            Assert.True(Root.menuScene.isActive);
            Assert.False(Root.InRaid() || Root.InCombat());
            Game.Click("Continue");
            Game.Wait(1.5f);

            Assert.Equal(crew, Health(Ship, []));
            Assert.Equal(clock, Clock.GetDateTimeFormatted());
            Game.AssertSees("In orbit:");
            Game.AssertSees("Quiet Dock");
            Assert.Equal(brokeOff, Game.Sees("Your raid broke off the fight and withdrew to the ship."));
            Assert.Equal(brokeOff, Game.Sees("Fight Broken Off"));
            if (brokeOff)
                Game.Click("Close");
        }
    }

    // Broken off, a fight in which Charlotte had fallen said nothing of her, neither as it was left nor when the voyage
    // came back.
    [Fact]
    public void Breaking_off_a_fight_names_the_fallen_left_where_they_lie()
    {
        SignOn("albert", "charlotte");
        var storeroom = new Room("Storeroom", Room.Type.NPC);
        storeroom.AddRaidersToRoom(EnemyFactory.CreatePirateRookieTriple());
        DockAt("Quiet Dock", storeroom);
        voyage.WalkTo(storeroom);
        Assert.True(Root.InCombat());
        var charlotte = Root.raidManager.playerParty.GetCharacterItems().Single(m => m.identifier == "charlotte");
        charlotte.isDead = charlotte.isDeadLogic = true;
        Root.raidManager.playerParty.ValidateDeaths();
        Game.Step(2);

        LeaveForTheTitleScreenAndBack(VoyageEscape.BreakOffTitle, charlotte);

        Game.AssertSees(
            $"Your raid broke off the fight and withdrew to the ship. {VoyageEscape.LeftOnTheStation([charlotte])}"
        );
    }

    // Left with Escape while the crew stood in a cleared room, "Continue" brought the ship back undocked in orbit,
    // the crew aboard, and nothing said that the party had been brought back.
    [Fact]
    public void Escape_with_the_party_ashore_and_no_fight_brings_it_aboard_in_orbit_and_says_so()
    {
        SignOn("albert", "charlotte");
        var hallway = new Room("Hallway", Room.Type.NPC);
        DockAt("Quiet Dock", hallway);
        voyage.WalkTo(hallway);

        // Said before the party leaves: a player who left a hallway for a store run expected to stand in it again.
        Game.Press(Key.Escape);
        Game.Wait(1);
        Game.AssertSees(VoyageEscape.LeaveStationTitle);
        Game.AssertSees("it waits in orbit of Quiet Dock.");
        Game.AssertSees(VoyageEscape.ComesBackInOrbit);
        // A walk through a peaceful station is no raid: both the question and the word back aboard spoke of one.
        AssertSaysNoRaid();
        Game.Click("Leave");
        Game.Wait(1);
        Game.Click("Continue");
        Game.Wait(1.5f);

        Game.AssertSees("In orbit:");
        Game.AssertSees(VoyageEscape.BackAboard);
        AssertSaysNoRaid();
        // Nor is the dock's way out said on the ship's screen, where the words of the room had outlived the menu.
        Assert.False(Game.Sees(RaidManager.DoorsOut));
        Assert.False(Game.Sees("Fight Broken Off"));
        Game.Click("Close");
        Escape();
        Game.Click("Continue");
        Game.Wait(1.5f);
        Assert.False(Game.Sees(VoyageEscape.BackAboard));
    }

    void AssertSaysNoRaid() =>
        Assert.DoesNotContain(Game.Texts(), text =>
            System.Text.RegularExpressions.Regex.IsMatch(
                text,
                @"\braid\b",
                System.Text.RegularExpressions.RegexOptions.IgnoreCase
            )
        );

    // Back aboard, its words ran on one long line across a window two thirds of the screen wide, the lone Close
    // between bare riveted panels: it is broken as the question before it was.
    [Theory]
    [InlineData(1920, 1080, false)]
    [InlineData(1280, 720, false)]
    [InlineData(1920, 1080, true)]
    public void Back_aboard_the_window_is_no_wider_than_the_question_that_led_to_it(
        int width,
        int height,
        bool fighting
    )
    {
        Game.Step(60);
        Game.Resize(width, height);
        SignOn("albert", "charlotte");
        var hallway = new Room("Hallway", Room.Type.NPC);
        if (fighting)
            hallway.AddRaidersToRoom(EnemyFactory.CreatePirateRookieTriple());
        DockAt("Quiet Dock", hallway);
        voyage.WalkTo(hallway);
        if (fighting)
        {
            var charlotte = Root.raidManager.playerParty.GetCharacterItems().Single(m => m.identifier == "charlotte");
            charlotte.isDead = charlotte.isDeadLogic = true;
            Root.raidManager.playerParty.ValidateDeaths();
            Game.Step(2);
        }
        Game.Press(Key.Escape);
        Game.Wait(1);
        var asked = OverlayHandler.current.confirmation.Window.outsideBorder.rectangle.ScreenRect();
        Game.Click("Leave");
        Game.Wait(1);
        Game.Click("Continue");
        Game.Wait(1.5f);

        Game.AssertSees(fighting ? "Fight Broken Off" : "Back Aboard");
        var frame = OverlayHandler.current.confirmation.Window.outsideBorder.rectangle;
        var told = frame.ScreenRect();
        // Both are broken after the same count of letters, so their longest lines differ by a word's end at most.
        var letters = 2 * UISettings.current.effectiveFontWidth * told.Width / frame.Size.X;
        Assert.True(told.Width <= asked.Width + letters, $"told in {told}, asked in {asked} on {width} x {height}");
    }

    // A bottle bought at a marketplace was set down on the floor beside the party, and after Escape, the title screen
    // and "Continue" the party was aboard and the bottle was not: it had stayed on the floor of a station left behind.
    [Fact]
    public void Goods_set_down_beside_the_party_come_aboard_with_it_when_the_voyage_is_left_for_the_title_screen()
    {
        SignOn("albert");
        // With no backpack on him, the bottle can only be set down.
        GraphUtils.FindAllChildrenType<GameCharacterItem>(Ship).Single().backpackInventorySlot.ExpelAll();
        var hallway = new Room("Hallway", Room.Type.NPC);
        DockAt("Quiet Dock", hallway);
        voyage.WalkTo(hallway);
        int Bottles() =>
            GraphUtils.FindAllChildrenType<GameItem>(Ship).Count(item => item.identifier == "bottled_water");
        var bottles = Bottles();
        Assert.True(
            Ships.TakeDelivery(DirectoryMaster.Item("bottled_water", isOwned: true), aboard: false, out var place)
        );
        Assert.Equal("onto the Hallway floor", place);

        Escape();
        voyage.TripToTheTitleScreen();
        Game.Click("Continue");
        Game.Wait(1.5f);

        Game.AssertSees("In orbit:");
        Assert.Equal(bottles + 1, Bottles());
    }

    [Fact]
    public void Escape_in_a_fight_first_puts_down_the_ability_taken_up_and_only_then_leaves()
    {
        SignOn("albert");
        var storeroom = new Room("Storeroom", Room.Type.NPC);
        storeroom.AddRaidersToRoom(EnemyFactory.CreatePirateRookieTriple());
        DockAt("Quiet Dock", storeroom);
        voyage.WalkTo(storeroom);
        var albert = voyage.CrewsTurn();
        var knife = (GameItem)albert.GetEntityWeaponAbility()!;
        Game.Click(GameSession.PictureOf(knife));
        Assert.Same(knife, ItemSelectHandler.current!.currentItem);

        Escape();
        Assert.Null(ItemSelectHandler.current.currentItem);
        Assert.True(Root.InCombat() && !Root.menuScene.isActive);

        Escape();
        Game.Click("Leave");
        Game.Wait(1);
        Assert.True(Root.menuScene.isActive);
    }

    [Fact]
    public void The_menu_answers_at_once_when_left_while_a_turn_in_orbit_still_shows()
    {
        SignOn("albert", "charlotte", "daniel");
        var storeroom = new Room("Storeroom", Room.Type.NPC);
        storeroom.AddRaidersToRoom(EnemyFactory.CreatePirateRookieTriple());
        DockAt("Quiet Dock", storeroom);
        voyage.WalkTo(storeroom);
        FightUntil(moves: 4, showPlaying: false);
        Escape();
        Game.Click("Leave");
        Game.Wait(1);
        Game.Click("Continue");
        Game.Wait(1.5f);
        Game.Click("Close");

        // The wounded pirates left aboard the station bleed on in orbit, and their turn takes a while to show.
        Game.Click("Wait");
        Game.Wait(1.5f);
        Assert.True(ActionQueue.current.locked, "Nothing of the turn was still showing.");
        Escape();

        Game.Click("Continue");
        Game.Wait(1.5f);
        Game.AssertSees("In orbit:");
    }

    [Fact]
    public void After_a_wipe_continue_brings_the_crew_back_once_and_the_station_keeps_no_body_of_them()
    {
        SignOn("albert");
        var storeroom = new Room("Storeroom", Room.Type.NPC);
        var pirates = EnemyFactory.CreatePirateRookieTriple();
        foreach (var pirate in pirates)
            pirate.health = pirate.maxHealth = 5000;
        storeroom.AddRaidersToRoom(pirates);
        GraphUtils.FindAllChildrenType<GameCharacterItem>(Ship).Single().health = 1;
        var port = DockAt("Quiet Dock", storeroom);
        voyage.WalkTo(storeroom);
        for (var frames = 0; !Root.isVoyageOver; frames++, Game.Step())
        {
            Assert.True(frames < 6000, "The fight never ended.");
            // Once the last of the crew has fallen, nobody is left to move while the end waits to come up.
            if (
                !ActionQueue.current.locked
                && !ActionQueue.current.HasNext()
                && Root.InCombat()
                && Root.raidManager.playerParty.GetCharacterItems().Count > 0
            )
                AnyMove(Root.raidManager.combatMaster!, new Random(frames));
        }
        Game.Wait(1);
        var body = Assert.Single(LyingOnTheStation(port));
        Assert.True(body.isDead);
        Assert.Single(storeroom.bodies);

        Game.Click("Recall");
        Game.Wait(1.5f);
        Game.Click("Continue");
        Game.Wait(1.5f);

        Assert.Empty(LyingOnTheStation(port));
        Assert.Empty(Root.raidManager.GetAllPlayerCharacters());
        var albert = Assert.Single(GraphUtils.FindAllChildrenType<GameCharacterItem>(Ship));
        Assert.Equal(("albert", false), (albert.identifier, albert.isDead));

        // Aboard again and back on the station, the only Albert there is, and undocking leaves nobody behind.
        Game.Click("Dock");
        Game.Click("Confirm");
        Game.Wait(1.5f);
        Assert.Same(albert, Assert.Single(Root.raidManager.GetAllPlayerCharacters()));
        Game.Click("Load Party");
        Game.Click("Undock");
        Game.Click("Confirm");
        Assert.False(Game.Sees("Warning, some characters will be left behind!"));
        Game.Wait(1.5f);
        Game.AssertSees("In orbit:");

        // Nor does he stand in the room over his own body, drawn where he fell.
        Assert.Empty(storeroom.bodies);
        Game.Click("Dock");
        Game.Click("Confirm");
        Game.Wait(1.5f);
        voyage.WalkTo(storeroom);
        Assert.True(Root.InCombat() && Root.raidScene.isActive);
        Assert.Empty(Root.raidScene.Bodies);
    }

    // The dead of a fight lay on the room's floor as cards after Continue, but no longer on the scene, where they had
    // fallen.
    [Fact]
    public void The_fallen_of_a_fight_still_lie_in_its_room_after_continue()
    {
        SignOn("albert");
        var storeroom = StoreroomOfOnePirate();
        var port = DockAt("Quiet Dock", storeroom);
        FightItOut(storeroom);
        var lying = Root.raidScene.Bodies.Select(body => body.ScreenRect()).ToList();
        Assert.Single(lying);

        Escape();
        Game.Click("Continue");
        Game.Wait(1.5f);
        Game.Click("Close");
        Game.Click("Dock");
        Game.Click("Confirm");
        Game.Wait(1.5f);
        Assert.Same(storeroom, port.generatedStation!.GetAllRooms().Single(room => room.displayName == "Storeroom"));
        voyage.WalkTo(storeroom);

        Assert.Equal(lying, Root.raidScene.Bodies.Select(body => body.ScreenRect()));
    }

    // Continue undocked the ship, and a medic who had bled to death after a fight was left on the station's floor
    // with her kit and nothing said, either as Escape left or when the voyage came back.
    [Fact]
    public void Escape_ashore_asks_first_when_one_of_the_crew_lies_dead_there_and_continue_says_where()
    {
        SignOn("albert", "charlotte");
        var port = voyage.DockAt("Quiet Dock", new Room("Storeroom", Room.Type.NPC));
        var charlotte = Root.raidManager.playerParty.GetCharacterItems().Single(m => m.identifier == "charlotte");
        charlotte.isDead = charlotte.isDeadLogic = true;
        Root.raidManager.playerParty.ValidateDeaths();
        Game.Step(2);
        Assert.Contains(charlotte, LyingOnTheStation(port));

        Escape();
        Game.AssertSees(VoyageEscape.LeaveStationTitle);
        Game.AssertSees(VoyageEscape.LeftOnTheStation([charlotte]));
        Game.Click("Cancel");
        Game.Step(2);
        Assert.True(Root.InRaid() && !Root.menuScene.isActive);

        Escape();
        Game.Click("Leave");
        Game.Wait(1);
        Assert.True(Root.menuScene.isActive);
        Game.Click("Continue");
        Game.Wait(1.5f);
        Game.AssertSees("Back Aboard");
        Game.AssertSees($"{VoyageEscape.BackAboard} {VoyageEscape.LeftOnTheStation([charlotte])}");
        Game.Click("Close");

        // Where the words say she lies: docking again finds her there.
        Game.Click("Dock");
        Game.Click("Confirm");
        Game.Wait(1.5f);
        Assert.Contains(charlotte, LyingOnTheStation(port));
    }

    // A station fought in was drawn anew after a trip to the title screen, and the crew left on it lost with it; kept
    // as it was, its dock came back with no doors, which had gone with the old scene's windows, and the party could go
    // nowhere. A second trip writes down the station that the first one rebuilt.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_station_fought_in_is_found_as_it_was_left_after_trips_to_the_title_screen(int trips)
    {
        SignOn("albert", "charlotte");
        var storeroom = StoreroomOfOnePirate();
        var guardroom = new Room("Guardroom", Room.Type.NPC);
        guardroom.AddRaidersToRoom(EnemyFactory.CreatePirateRookieTriple());
        storeroom.FullyConnectToRoom(guardroom);
        var port = DockAt("Quiet Dock", storeroom);
        FightItOut(storeroom);
        var charlotte = Root.raidManager.playerParty.GetCharacterItems().Single(m => m.identifier == "charlotte");
        charlotte.isDead = charlotte.isDeadLogic = true;
        Root.raidManager.playerParty.ValidateDeaths();
        Assert.Equal(0, GraphUtils.TryAcceptAll(storeroom.floorInventory, DirectoryMaster.Item("scrap_metal", true)));
        Game.Wait(3);
        var lying = Root.raidScene.Bodies.Select(body => body.ScreenRect()).ToList();
        Assert.Equal(2, lying.Count);
        var floor = Floor(storeroom);
        var kit = Kit(charlotte);
        var foes = guardroom.npcParty!.GetCharacterItems().Select(foe => (foe.identifier, foe.health)).ToList();

        for (var trip = 0; trip < trips; trip++)
        {
            LeaveForTheTitleScreenAndBack(VoyageEscape.LeaveStationTitle, charlotte);
            Game.AssertSees($"{VoyageEscape.BackAboard} {VoyageEscape.LeftOnTheStation([charlotte])}");
            Game.Click("Close");
            Game.Click("Dock");
            Game.Click("Confirm");
            Game.Wait(1.5f);
            Game.AssertSees("Docked:");
        }

        // Through the dock's door, as the player goes: the room as it was left, the fallen where they fell.
        var rooms = port.generatedStation!.GetAllRooms();
        Assert.Equal(["Dock", "Storeroom", "Guardroom"], rooms.Select(room => room.displayName));
        GoThrough(DoorTo(storeroom));
        Assert.Same(storeroom, Root.raidManager.currentRoom);
        Assert.False(Root.InCombat(), "the fallen rose to fight again");
        Assert.Equal(lying, Root.raidScene.Bodies.Select(body => body.ScreenRect()));
        Assert.Equal(floor, Floor(storeroom));
        var body = Assert.Single(LyingOnTheStation(port));
        Assert.True(body.isDeadLogic && body.isDead);
        Assert.Equal(kit, Kit(body));
        Assert.True(Game.CanClick(GameSession.PictureOf(body)), "her card is not on the floor's window");

        // The foes left in the next room are still there, as hurt as they were, and fight.
        GoThrough(DoorTo(guardroom));
        Assert.Same(guardroom, Root.raidManager.currentRoom);
        Assert.Equal(foes, guardroom.npcParty!.GetCharacterItems().Select(foe => (foe.identifier, foe.health)));
        Assert.True(Root.InCombat());
    }

    // Kept through the trip, a trade station's trader would stand in the market in the kind's first figure, say her
    // greeting with no answer to click, the "Trade" of the old scene gone with it, and open the old scene's shelves.
    [Fact]
    public void A_trader_of_a_station_orbited_through_a_trip_to_the_title_screen_still_greets_and_trades()
    {
        SignOn("albert");
        var market = new Room("Marketplace", Room.Type.NPC);
        var trader = TraderFactory.CreateFenceTrader();
        Assert.True(market.AddNPC(trader));
        var figure = StationLooks.FigureOf(trader);
        var wares = Wares(trader);
        trader.barterStoredScore = 27;
        DockAt("Rustwell", market);
        GoThrough(DoorTo(market));

        ToTheTitleScreenAndBackInto(market);

        var back = market.npcParty!.GetCharacterItems().Single();
        Assert.Equal(("Fence", figure), (back.name, StationLooks.FigureOf(back)));
        Game.DoubleClick(back.middle.rectangle);
        Game.Wait(2);
        Game.AssertSees("Hello, looking to buy or sell?");
        var answer = Assert.Single(back.talk!.choices).item;
        Assert.True(Game.CanClick(GameSession.PictureOf(answer)), "the answer's picture went with the old scene");
        Game.Click("Trade");
        Game.Step(2);
        Assert.Same(back, OverlayHandler.current.currentBarterCharacter);
        Assert.Equal(wares, Wares(back));
        Assert.Equal(27, back.barterStoredScore);
        Assert.True(Game.CanClick(GameSession.PictureOf(back.barterInventory!.childItems[0])));
    }

    // Each trip to the title screen makes the station's trader anew, with her shelves, and every one made before stayed
    // in memory with the whole of her item tree until a new voyage was set out.
    [Fact]
    public void Trips_to_the_title_screen_keep_only_the_trader_last_made_with_her_shelves()
    {
        var market = InAFencesMarket();
        List<WeakReference> made = [];

        for (var trip = 0; trip < 3; trip++)
        {
            made.Add(TradeWithTheOneInThe(market));
            ToTheTitleScreenAndBackInto(market);
        }
        made.Add(TradeWithTheOneInThe(market));
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        // The first, whose talk the station's rooms keep, and the one trading now.
        Assert.Equal([true, false, false, true], made.Select(trader => trader.IsAlive));
    }

    /// <summary>Off the station to the title screen, "Continue", and docked again, back through the door into the room.</summary>
    void ToTheTitleScreenAndBackInto(Room room)
    {
        Escape();
        ToTheTitleScreenAndBack();
        Game.Click("Close");
        Game.Click("Dock");
        Game.Click("Confirm");
        Game.Wait(1.5f);
        GoThrough(DoorTo(room));
    }

    /// <summary>Albert ashore, in the marketplace of a station where a Fence trades.</summary>
    Room InAFencesMarket()
    {
        SignOn("albert");
        var market = new Room("Marketplace", Room.Type.NPC);
        Assert.True(market.AddNPC(TraderFactory.CreateFenceTrader()));
        DockAt("Rustwell", market);
        GoThrough(DoorTo(market));
        return market;
    }

    WeakReference TradeWithTheOneInThe(Room market)
    {
        var trader = market.npcParty!.GetCharacterItems().Single();
        Game.DoubleClick(trader.middle.rectangle);
        Game.Wait(2);
        Game.Click("Trade");
        Game.Step(2);
        Assert.Same(trader, OverlayHandler.current.currentBarterCharacter);
        return new WeakReference(trader);
    }

    // A crew dead of thirst goes back to its last stop before the thirst: a station the ship had left behind, whose rooms
    // nobody wrote down as the scene went for the title screen, so that their floors held the old scene's goods.
    [Fact]
    public void A_station_gone_back_to_after_a_death_of_thirst_is_found_as_it_was_left_after_a_trip_to_the_title_screen()
    {
        SignOn("albert");
        var storeroom = new Room("Storeroom", Room.Type.NPC);
        var port = DockAt("Quiet Dock", storeroom);
        GoThrough(DoorTo(storeroom));
        Assert.Equal(0, GraphUtils.TryAcceptAll(storeroom.floorInventory, DirectoryMaster.Item("scrap_metal", true)));
        var floor = Floor(storeroom);
        GoThrough(DoorTo(port.generatedStation!.startRoom));
        Game.Click("Load Party");
        Game.Click("Undock");
        Game.Click("Confirm");
        Game.Wait(1.5f);
        var albert = Ships.GetCrew().Single();
        albert.currentThirst = 400;
        Ships.StartTransit(3, new OverworldPOI { displayName = "Dry Rock" });
        albert.currentThirst = Survival.THIRST_LOSS;
        Clock.NextTurn();
        Game.Step(60);
        Game.AssertSees("puts the ship in orbit of Quiet Dock, as it set out for it, before anyone aboard was thirsty");

        Game.Click(RaidManager.ToTheMenu);
        Game.Wait(1.5f);
        voyage.TripToTheTitleScreen();
        Game.Click("Continue");
        Game.Wait(1.5f);
        if (Game.CanClick("Close"))
            Game.Click("Close");
        Game.Click("Dock");
        Game.Click("Confirm");
        Game.Wait(1.5f);
        GoThrough(DoorTo(storeroom));

        Assert.Same(storeroom, Root.raidManager.currentRoom);
        Assert.Equal(floor, Floor(storeroom));
        Assert.All(storeroom.floorInventory.childItems, item =>
            Assert.True(Game.CanClick(GameSession.PictureOf(item)), $"{item.name} went with the old scene")
        );
    }

    /// <summary>Escape, asked first for one of the crew who lies there, then the title screen and "Continue".</summary>
    void LeaveForTheTitleScreenAndBack(string asked, GameCharacterItem fallen)
    {
        Escape();
        Game.AssertSees(asked);
        Game.AssertSees(VoyageEscape.LeftOnTheStation([fallen]));
        Game.Click("Leave");
        Game.Wait(1.5f);
        voyage.TripToTheTitleScreen();
        Game.Click("Continue");
        Game.Wait(1.5f);
    }

    /// <summary>A storeroom held by one pirate with a single point of health left.</summary>
    static Room StoreroomOfOnePirate()
    {
        var storeroom = new Room("Storeroom", Room.Type.NPC);
        var pirate = EnemyFactory.CreatePirateRookieTriple()[0];
        pirate.health = 1;
        storeroom.AddRaidersToRoom([pirate]);
        return storeroom;
    }

    /// <summary>The party walks into the room and fights there, any way it may, until the fight is over.</summary>
    void FightItOut(Room room)
    {
        voyage.WalkTo(room);
        for (var frames = 0; Root.InCombat(); frames++, Game.Step())
        {
            Assert.True(frames < 3000, "The fight never ended.");
            if (!ActionQueue.current.locked && !ActionQueue.current.HasNext())
                AnyMove(Root.raidManager.combatMaster!, new Random(frames));
        }
        Game.Wait(6);
    }

    /// <summary>Each thing on the floor, how many, and the cell it lies in, the way it is turned.</summary>
    static List<string> Floor(Room room) => [.. room.floorInventory.childItems.Select(Lying).Order()];

    static string Lying(GameItem item)
    {
        var at = item.modifiedShape;
        return $"{item.unitCount} {item.GetDisplayName()} at {at.minX}, {at.minY}, turned {at.orientation}"
            + (at.flipped ? ", flipped" : "");
    }

    static List<string> Kit(GameCharacterItem member) =>
        [.. GraphUtils.FindAllChildrenType<GameItem>(member).Select(item => item.identifier)];

    static GameItem DoorTo(Room room) =>
        Root.raidManager.currentRoom!.connections.Single(connection => connection.Value == room).Key;

    /// <summary>Double-clicks the door on the floor's window, as the player does, and waits out its fade.</summary>
    void GoThrough(GameItem door)
    {
        Assert.True(Game.CanClick(GameSession.PictureOf(door)), $"{door.name} is not on the floor's window");
        Game.DoubleClick(GameSession.PictureOf(door));
        Game.Wait(2);
    }

    static List<GameCharacterItem> LyingOnTheStation(OverworldStation port) =>
        [
            .. port.generatedStation!.GetAllRooms()
                .SelectMany(room => room.floorInventory.childItems.OfType<GameCharacterItem>())
                .Where(someone => someone.IsTag("player")),
        ];

    /// <summary>The acting crew member uses anything of their kit on anyone it may be used on.</summary>
    static bool AnyMove(CombatMaster fight, Random dice)
    {
        if (fight.WhichCurrentPlayer() is not GameCharacterItem { isPlayerControlled: true } playing)
            return false;
        var standing = fight.combatManager.GetMergeParty().OfType<GameCharacterItem>().Where(one => !one.isDeadLogic);
        var uses = GraphUtils
            .FindAllChildrenType<GameItem>(playing)
            .Where(item => item.ability is not null)
            .SelectMany(item =>
                standing
                    .Where(target => item.MayTarget(target) && item.CanTarget(target))
                    .Select(target => (item, target))
            )
            .ToList();
        var (use, on) = uses[dice.Next(uses.Count)];
        use.Target(on);
        return true;
    }

    void SignOn(params string[] names) => voyage.SignOn(names);

    OverworldStation DockAt(string name, params Room[] rooms) => voyage.DockAt(name, rooms);

    /// <summary>The crew's moves, each a use of their kit on whoever it may be used on.</summary>
    void FightUntil(int moves, bool showPlaying)
    {
        var fight = Root.raidManager.combatMaster!;
        var dice = new Random(moves);
        for (var made = 0; made < moves; Game.Step())
        {
            if (ActionQueue.current.locked || ActionQueue.current.HasNext())
                continue;
            if (AnyMove(fight, dice))
                made++;
        }
        for (
            var frames = 0;
            !showPlaying && frames < 3000 && (ActionQueue.current.locked || ActionQueue.current.HasNext());
            frames++
        )
            Game.Step();
        Assert.True(Root.InCombat());
        Assert.Equal(showPlaying, ActionQueue.current.locked || ActionQueue.current.HasNext());
    }

    static List<string> Health(GameItem ship, IEnumerable<GameCharacterItem> ashore) =>
        [
            .. GraphUtils
                .FindAllChildrenType<GameCharacterItem>(ship)
                .Concat(ashore)
                .Select(member => $"{member.identifier} {member.health}")
                .Order(),
        ];
}
