using System.Text.RegularExpressions;
using static Norvane.Tests.Space.Voyage;

namespace Norvane.Tests.Space;

public sealed class SetupPointsTests : IDisposable
{
    const string OverBudget = "Over budget by";

    readonly Voyage voyage = new(openMenu: true);

    TestGame Game => voyage.game;

    public void Dispose() => voyage.Dispose();

    // A second "New Game" opened on "Points: 731", the last setup's remainder, before anything was chosen.
    [Fact]
    public void A_new_setup_starts_from_no_points_whatever_the_last_one_left()
    {
        voyage.SignOn("benjamin");
        voyage.Escape();
        Game.Wait(1.5f);
        Game.Click("New Game");
        Game.Click("New Game"); // the question whether to end the voyage under way

        Game.AssertSees("Faction Selection");
        Assert.Equal(0, Root.menuScene.GetRemainingPoints());
    }

    // A player seated the Marine and found in the first fight that nothing on his card had said he carried no gun.
    [Fact]
    public void A_card_waiting_to_be_seated_says_what_they_bring_and_leaves_their_abilities_out()
    {
        Game.Click("New Game");
        Game.Click("Next");
        Game.Click("Next");
        foreach (
            var (name, kit) in new[]
            {
                ("Daniel", "Smoke Grenade"),
                ("Charlotte", "Satchel (with Haemostatic Bandage x2"),
                ("Albert", "Combat Knife"),
                // The cell was listed beside the projector as if loose, and a player looked for it in vain aboard.
                ("Benjamin", "Mirage Projector (with Energy Credit)"),
            }
        )
        {
            var member = Root
                .menuManager.selectedScenario!.selectableCharacters.childItems.OfType<GameCharacterItem>()
                .Single(one => one.name == name);
            Game.Hover(GameSession.PictureOf(member));
            var card = Game.Texts().Single(text => text.Contains("They bring: ", StringComparison.Ordinal));
            var said = card[card.IndexOf("They bring: ", StringComparison.Ordinal)..].Split(". ")[0];
            Assert.True(said.Contains(kit, StringComparison.Ordinal), said);
            Assert.DoesNotContain("Overwatch", said);
            Assert.DoesNotContain("Proficiency", said);
            // The trooper's heart and lungs were listed among his grenades, as if kit.
            Assert.DoesNotContain("Heart", said);
            // Only the Marine sets out with no weapon in his hands.
            Assert.Equal(
                name == "Daniel",
                card.ReplaceLineEndings(" ").Contains(MenuManager.NoWeapon, StringComparison.Ordinal)
            );
            if (name != "Albert")
                continue;
            // "count in the cost too: 1042 points" left a player asking whether the organs came on top of the cost.
            var organs = Regex.Match(
                card,
                @"They bring: [^.]+\. Of what they cost, (\d+) points are their own organs: Lung x2, Heart, Kidney x2 and Liver\."
            );
            Assert.True(organs.Success, card);
            var whole = Regex.Match(card, @"With their kit they cost (\d+) points\.");
            Assert.True(long.Parse(organs.Groups[1].Value) < long.Parse(whole.Groups[1].Value), card);
        }
    }

    // A player seated the Marine without pointing at his card, and found in the first fight that he had nothing to
    // shoot or strike with: the last look at the ship before leaving says so of whoever holds no weapon.
    [Theory]
    [InlineData(1920, 1080, "daniel", "charlotte")]
    [InlineData(1280, 720, "daniel", "charlotte")]
    [InlineData(1280, 720, "albert", "charlotte")]
    public void The_last_step_names_whoever_aboard_holds_no_weapon(int width, int height, params string[] seated)
    {
        Game.Resize(width, height);
        Game.Step(3);
        Game.Click("New Game");
        Game.Click("Next");
        Game.Click("Next");
        var scenario = Root.menuManager.selectedScenario!;
        foreach (var name in seated)
            Assert.Equal(
                0,
                GraphUtils.TryAcceptAll(
                    scenario.ship,
                    scenario
                        .selectableCharacters.childItems.OfType<GameCharacterItem>()
                        .Single(one => one.identifier == name)
                )
            );

        Game.Click("Next");
        Game.Step(2);

        Game.AssertSees("Kit and Stores");
        Assert.Equal(
            seated.Contains("daniel"),
            Game.Sees("Daniel holds no weapon: in a fight they cannot shoot or strike")
        );
        Assert.False(Game.Sees("Charlotte holds no weapon"));
        Assert.False(Game.Sees("Albert holds no weapon"));
        var kit = Root.menuScene.kitNote;
        Game.AssertSees("once the ship is ready.");
        var foot = kit.heightPixels - kit.topPadding - kit.GetText().text.PreferredHeight;
        Assert.True(foot >= ConsoleFinish.GlassMargin, $"The note's last line stands {foot} above its foot");
    }

    // "Press "Begin!" once the ship is ready." sat on the lower rim of its glass, the tails of its letters on the rim.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_notes_of_the_setup_keep_their_last_line_off_the_glass_s_lower_rim(int width, int height)
    {
        Game.Resize(width, height);
        Game.Step(3);
        Game.Click("New Game");
        Game.Step(2);
        var faction = Root.menuScene.factionText;
        var footOfFaction = faction.heightPixels - faction.topPadding - faction.GetText().text.PreferredHeight;
        Game.Click("Next");
        Game.Click("Next");
        Game.Click("Next");
        Game.Step(2);
        var kit = Root.menuScene.kitNote;
        Game.AssertSees("once the ship is ready.");
        var footOfKit = kit.heightPixels - kit.topPadding - kit.GetText().text.PreferredHeight;

        foreach (var (note, foot) in new[] { ("faction", footOfFaction), ("kit", footOfKit) })
            Assert.True(
                foot >= ConsoleFinish.GlassMargin,
                $"The {note} note's last line stands {foot} above its foot on {width} x {height}"
            );
    }

    [Fact]
    public void Seating_a_crew_past_the_budget_says_so_by_the_points_and_still_lets_the_voyage_begin()
    {
        Game.Click("New Game");
        Game.Click("Next");
        Game.Click("Next");
        Assert.True(Root.menuScene.GetRemainingPoints() >= 0);
        Assert.False(Game.Sees(OverBudget));
        // Nothing else on the step says how the crew is picked: those waiting say so, and stop once aboard.
        var first = Root.menuManager.selectedScenario!.selectableCharacters.childItems[0];
        Game.Hover(GameSession.PictureOf(first));
        Game.AssertSees(MenuManager.SeatingHint);

        var cost = MenuManager.CostLine(first);
        Game.AssertSees(cost);
        // "They cost 1727 points" beside "Points: 992" left a player asking whether they could be taken at all.
        var left = Root.menuScene.GetRemainingPoints();
        var costly = Root.menuManager.selectedScenario!.selectableCharacters.childItems.MaxBy(MenuManager.SeatingCost)!;
        Assert.True(MenuManager.SeatingCost(costly) > left, $"{MenuManager.SeatingCost(costly)} of {left}");
        Game.Hover(GameSession.PictureOf(costly));
        Game.AssertSees($"Seated, they put the crew over budget by {MenuManager.SeatingCost(costly) - left}");
        Assert.Null(MenuManager.PastThePoints(cost: left, left));

        SeatAllWhoFit();
        Game.Hover(GameSession.PictureOf(first));
        Assert.False(Game.Sees(MenuManager.SeatingHint));
        // Seated, they still say what they cost, or nobody can add up where the points went, and what their kit is.
        Game.AssertSees(cost);
        Game.AssertSees(MenuManager.KitLine(first));

        var points = Root.menuScene.GetRemainingPoints();
        Assert.True(points < 0, $"The whole crew leaves {points} points.");
        // "The voyage may still begin" alone left a player guessing what being over would cost, and "which costs
        // nothing" what the points were for: they are a guide to the crew's worth, and say so.
        Game.AssertSees($"{OverBudget} {-points}: the points are only a guide, not a limit.");
        AssertTheBarHoldsEveryLine();
        Game.Click("Next");
        Game.AssertSees(OverBudget);
        // "Any points left over go unspent" stood under "Over budget by 735": over it, the note says what that means.
        Assert.False(Game.Sees(SetupNotes.LeftOver));
        Game.AssertSees(SetupNotes.PastTheBudget);

        Game.Click("Begin!");
        Game.Click("Confirm");
        Game.Wait(1);
        Assert.True(Root.shipScene.isActive);
    }

    // Charlotte's card said "528 points" only under the pointer, and seating Albert beside her took the points from 464
    // to -1263 before anything had said what he would cost: each waiting card bears its price, and a seated one none.
    [Fact]
    public void Each_card_waiting_to_be_seated_bears_what_seating_them_costs()
    {
        Game.Click("New Game");
        Game.Click("Next");
        Game.Click("Next");
        var pool = Root
            .menuManager.selectedScenario!.selectableCharacters.childItems.OfType<GameCharacterItem>()
            .ToList();
        Assert.Equal(4, pool.Count);
        foreach (var member in pool)
            Assert.Contains(MenuManager.PriceTag(member), Game.Texts());

        SeatAllWhoFit();
        var seated = pool.FindAll(member =>
            member.parentInventory != Root.menuManager.selectedScenario.selectableCharacters
        );
        Assert.NotEmpty(seated);
        foreach (var member in pool)
            Assert.Equal(!seated.Contains(member), Game.Texts().Contains(MenuManager.PriceTag(member)));
    }

    // Charlotte let go on Albert, seated, said "None of Albert's slots or bags has room for it", as if she were kit to
    // pack: a member dropped on another says what the player can do instead.
    [Fact]
    public void A_member_dropped_on_one_already_seated_says_to_seat_them_elsewhere_or_move_the_other_first()
    {
        Game.Click("New Game");
        Game.Click("Next");
        Game.Click("Next");
        SeatAllWhoFit();
        var scenario = Root.menuManager.selectedScenario!;
        var waiting = scenario.selectableCharacters.childItems.OfType<GameCharacterItem>().First();
        var seated = GraphUtils.FindAllChildrenType<GameCharacterItem>(scenario.ship).First();

        Game.Drag(GameSession.PictureOf(waiting), GameSession.PictureOf(seated));
        Game.Step(2);

        Assert.Same(scenario.selectableCharacters, waiting.parentInventory);
        Game.AssertSees(RichTextGenerator.SeatTaken(waiting, seated));
        Assert.False(Game.Sees(RichTextGenerator.NoRoomInKit(seated)));
    }

    // The pool closed its ranks as soon as one of them was seated, and the player's next drag, aimed at the one seen
    // beside the first, took another: while the step is open those left stand where they stood, and it closes them
    // up when it opens again.
    [Fact]
    public void Those_left_in_the_pool_close_ranks_when_the_step_opens_again()
    {
        Game.Click("New Game");
        Game.Click("Next");
        Game.Click("Next");
        // The step says what to do before any card is pointed at.
        Game.AssertSees("Crew: drag one to a seat");
        var pool = Root.menuManager.selectedScenario!.selectableCharacters;
        var lineUp = InRows();
        var places = lineUp.ConvertAll(Place);
        var second = lineUp[1];
        var points = Root.menuScene.GetRemainingPoints();
        Game.Hover(GameSession.PictureOf(second));
        Game.AssertSees(MenuManager.CostLine(second));

        Game.Drag(GameSession.PictureOf(second), Drawn(EmptySeatFor(second)));
        Game.Step(2);
        Assert.Equal(lineUp.Where(member => member != second), InRows());
        Assert.Equal(places.Where((_, at) => at != 1), InRows().Select(Place));
        Assert.Equal(points - MenuManager.SeatingCost(second), Root.menuScene.GetRemainingPoints());

        Game.Click("Back");
        Game.Click("Next");
        Assert.Equal(lineUp.Where(member => member != second), InRows());
        Assert.Equal(places.Take(3), InRows().Select(Place));

        List<GameItem> InRows() => [.. pool.childItems.OrderBy(member => (Place(member).Y, Place(member).X))];
        static (int X, int Y) Place(GameItem member) => (member.modifiedShape.minX, member.modifiedShape.minY);
    }

    static Target Drawn(GameInventory inventory)
    {
        var drawn = ((PixelElement)inventory).rectangle;
        return drawn.Find("Background") ?? drawn;
    }

    // A crew member dragged to a seat at the ship's left had her card's tooltip beside the ship's right side, the
    // ship's width from the pointer, with the screen left of the ship clear: it stands on the seat's side.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_card_dropped_in_a_seat_at_the_ship_s_side_has_its_tooltip_on_that_side(int width, int height)
    {
        Game.Step(60);
        Game.Resize(width, height);
        Game.Click("New Game");
        Game.Click("Next");
        Game.Click("Next");
        var member = Root.menuManager.selectedScenario!.selectableCharacters.childItems.First();
        var ship = Root.menuScene.shipWindow.outsideBorder.rectangle.ScreenRect();
        var seat = GraphUtils
            .FindAllChildrenType<GameSlotInventory>(Root.menuManager.selectedScenario!.ship)
            .Where(seat => seat.childItems.Count == 0 && seat.mayInventoryAddItemFunc?.Invoke(member, seat) == true)
            .MinBy(seat => ((PixelElement)seat).rectangle.ScreenRect().Center.X)!;
        Assert.True(((PixelElement)seat).rectangle.ScreenRect().Center.X < ship.Center.X);

        Game.Drag(GameSession.PictureOf(member), Drawn(seat));
        Game.Step(2);
        Assert.Same(seat, member.parentInventory);
        Game.Hover(GameSession.PictureOf(member));
        Game.Step(2);

        Game.AssertSees("Health:");
        var tooltip = OverlayHandler.current.GetTooltipWindow().outsideBorder.rectangle.ScreenRect();
        var card = Game.Find(GameSession.PictureOf(member)).ScreenRect();
        Assert.True(
            tooltip.XMax <= ship.X && tooltip.Y <= card.YMax && tooltip.YMax >= card.Y,
            $"The tooltip at {tooltip}, the card at {card} in the ship at {ship}"
        );
    }

    static GameSlotInventory EmptySeatFor(GameItem member) =>
        GraphUtils
            .FindAllChildrenType<GameSlotInventory>(Root.menuManager.selectedScenario!.ship)
            .First(seat => seat.childItems.Count == 0 && seat.mayInventoryAddItemFunc?.Invoke(member, seat) == true);

    // A card's tooltip came up over the bar and read "the voyage may still begi", and one in the pool over the seats it
    // said to drag the card onto.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_crew_card_s_tooltip_leaves_the_points_the_step_s_buttons_and_the_seats_in_sight(int width, int height)
    {
        // The start's own display settings have their say first.
        Game.Step(60);
        Game.Resize(width, height);
        Game.Click("New Game");
        Game.Click("Next");
        Game.Click(">");
        Game.Click("Next");
        var everyone = Root.menuManager.selectedScenario!.selectableCharacters.childItems.ToList();
        AssertTooltipsClear(everyone);
        SeatAllWhoFit();
        Game.AssertSees(OverBudget);
        AssertTooltipsClear(everyone);
    }

    void AssertTooltipsClear(List<GameItem> everyone)
    {
        var tooltip = OverlayHandler.current.GetTooltipWindow().outsideBorder.rectangle;
        var menu = Root.menuScene;
        // Anywhere on the card: a player rests the pointer on a face as often as on the middle.
        var spots = new[] { new Vector2(0.5f, 0.5f), new(0.5f, 0.9f), new(0.2f, 0.9f), new(0.8f, 0.1f) };
        foreach (var (member, spot) in everyone.SelectMany(member => spots.Select(spot => (member, spot))))
        {
            var card = Game.Find(GameSession.PictureOf(member)).ScreenRect();
            Game.Hover(card.Min + card.Size * spot);
            Game.Step(2);
            Assert.True(Game.Sees("Health:"), member.GetDisplayName());
            // One waiting in the pool is to be dragged onto a seat, as the tooltip says, and one just dropped in a seat
            // has the next seats and the kit round it: either leaves the seats in sight.
            foreach (
                var window in new[] { menu.topBarWindow, menu.nextButtonWindow, menu.prevButtonWindow, menu.shipWindow }
            )
                Assert.False(
                    tooltip.ScreenRect().Overlaps(window.outsideBorder.rectangle.ScreenRect()),
                    $"{member.GetDisplayName()}'s tooltip at {tooltip.ScreenRect()} over {window.outsideBorder.rectangle.ScreenRect()}"
                );
            // The title over the pool says what to do with its cards: a card's tooltip lay over its end.
            var title = menu.rightCharacterSelectWindow.topTitleBackground.rectangle.ScreenRect();
            Assert.False(
                tooltip.ScreenRect().Overlaps(title),
                $"{member.GetDisplayName()}'s tooltip at {tooltip.ScreenRect()} over the pool's title at {title}"
            );
            // One waiting in the pool has it next to the pointer, level with it, the next card of the pool between
            // them at most: the top-left card's at 1280 stood some 75 pixels below it. One seated has it off the ship.
            if (member.parentInventory != Root.menuManager.selectedScenario!.selectableCharacters)
                continue;
            var (shown, pointer) = (tooltip.ScreenRect(), GameInput.mousePosition);
            var across = Math.Max(0, Math.Max(shown.X - card.XMax, card.X - shown.XMax));
            Assert.True(
                shown.Y - NextToTheCard <= pointer.Y
                    && shown.YMax + NextToTheCard >= pointer.Y
                    && across <= card.Width + NextToTheCard,
                $"{member.GetDisplayName()}'s tooltip at {shown}, the card at {card}, the pointer at {pointer}"
            );
        }
    }

    /// <summary>Screen pixels at most between a tooltip and its pointer, and its card beyond a card between them.</summary>
    const float NextToTheCard = 12;

    static void AssertTheBarHoldsEveryLine()
    {
        var bar = Root.menuScene.topBarText;
        var label = bar.GetText().text;
        var shown = bar.background.rectangle.ScreenRect();
        var lines = label.SelectionRects(0, label.Text.Length).ToList();
        Assert.Equal(2, lines.Count);
        // Over the top and bottom, and past the sides too: a longer line once ran off both ends of the bar.
        var edges = lines.SelectMany(line =>
            new[] { line.Y, line.YMax }
                .Select(y => new Vector2(line.Center.X, y))
                .Concat(new[] { line.X, line.XMax }.Select(x => new Vector2(x, line.Center.Y)))
        );
        foreach (var edge in edges.Select(label.Node.ToWorld))
            Assert.True(shown.Contains(edge), $"A line reaches {edge}, outside the bar at {shown}.");
    }

    /// <summary>Drags one after the other into the ship, while it has seats.</summary>
    void SeatAllWhoFit()
    {
        var scenario = Root.menuManager.selectedScenario!;
        foreach (var member in scenario.selectableCharacters.childItems.OfType<GameCharacterItem>().ToList())
        {
            if (
                GraphUtils
                    .FindAllChildrenType<GameSlotInventory>(scenario.ship)
                    .FirstOrDefault(seat =>
                        seat.childItems.Count == 0 && seat.mayInventoryAddItemFunc?.Invoke(member, seat) == true
                    )
                is not { } seat
            )
                return;
            var drawn = ((PixelElement)seat).rectangle;
            Game.Drag(GameSession.PictureOf(member), drawn.Find("Background") ?? drawn);
            Game.Step(2);
            Assert.Same(seat, member.parentInventory);
        }
    }

    // A player seated nobody, and "Next" and "Begin!" took the ship out with no crew and not a word: the setup lets it,
    // and says so from the moment the ship is shown until someone is aboard.
    [Fact]
    public void A_ship_with_nobody_aboard_is_said_to_set_out_with_no_crew_until_someone_is_seated()
    {
        Game.Click("New Game");
        Game.Click("Next");
        Game.Click("Next");
        Game.AssertSees(MenuScene.NoCrew);
        Game.Click("Next");
        Game.AssertSees(MenuScene.NoCrew);
        Game.Click("Back");

        var scenario = Root.menuManager.selectedScenario!;
        var benjamin = scenario
            .selectableCharacters.childItems.OfType<GameCharacterItem>()
            .Single(one => one.identifier == "benjamin");
        Assert.Equal(0, GraphUtils.TryAcceptAll(scenario.ship, benjamin));
        Game.Step(2);

        Assert.False(Game.Sees(MenuScene.NoCrew));
    }

    // The card of the crew member pointed at lay over the rest of those waiting to sign on, the very ones the player
    // drags next.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_waiting_member_s_tooltip_keeps_off_the_others_waiting(int width, int height)
    {
        Game.Resize(width, height);
        Game.Click("New Game");
        Game.Click("Next");
        Game.Click("Next");
        var waiting = Root.menuManager.selectedScenario!.selectableCharacters.childItems.ToList();
        Assert.True(waiting.Count > 1);

        foreach (var member in waiting)
        {
            Game.Hover(GameSession.PictureOf(member));
            Game.Step(3);
            var said = OverlayHandler.current.GetTooltipWindow().outsideBorder.rectangle.ScreenRect();
            foreach (var other in waiting.Where(other => other != member))
            {
                var card = ((PixelElement)other).rectangle.ScreenRect();
                Assert.False(said.Overlaps(card), $"{member.name}'s tooltip at {said} over {other.name} at {card}");
            }
        }
    }
}
