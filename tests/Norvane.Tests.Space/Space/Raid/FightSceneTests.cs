using Norvane.Combat;
using Norvane.Space;
using Norvane.Tests.Combat;

namespace Norvane.Tests.Space.Raid;

/// <summary>What the room of a fight shows of a shot, a death and the fight's end.</summary>
public class FightSceneTests
{
    static RaidManager Raid => Boarding.Raid;

    static RaidScene Scene => GameMaster.current.raidScene;

    /// <summary>On a crew member's turn, once the show has played, they use their weapon on the first foe, or the last.</summary>
    static void ActIfTheCrewIsUp(bool lastFoe = false)
    {
        if (
            Raid.combatMaster?.combatManager.currentPlayingEntity is GameCharacterItem { isDeadLogic: false } up
            && up.IsTag("player")
            && !ActionQueue.current.locked
            && !ActionQueue.current.HasNext()
            && Raid.currentRoom?.npcParty?.GetCharacterItems() is [var first, ..] foes
        )
            Raid.CastAbility(up.primaryWeaponSlot.currentItem, lastFoe ? foes[^1] : first);
    }

    /// <summary>The crew using their weapons until the fight is over, and the room's view come back.</summary>
    static void FightToTheEnd(Boarding boarding, bool lastFoe = false)
    {
        for (var frame = 0; frame < 3000 && Raid.combatMaster is not null; frame++)
        {
            ActIfTheCrewIsUp(lastFoe);
            boarding.game.Step();
        }
        Assert.Null(Raid.combatMaster);
        boarding.game.Step(60);
    }

    /// <summary>Docks with the crew aboard and walks through the door into the held room.</summary>
    static Room Fight(Boarding boarding, Room held, params GameCharacterItem[] crew)
    {
        var dock = new Room("Dock", Room.Type.Ship);
        boarding.Arrive(dock, held);
        foreach (var member in crew)
            boarding.Aboard(member);
        Raid.ResumeRaid();
        Time.Scale = 1;
        boarding.WalkTo(held);
        return dock;
    }

    /// <summary>Benjamin, Charlotte and Daniel in the crew's own figures, as tall as they stand in a room.</summary>
    static GameCharacterItem[] CrewInFigures(int health, int damage) =>
        [
            .. new[] { "Benjamin", "Charlotte", "Daniel" }.Select(
                (name, row) =>
                    Boarding.Crew(name, health: health, damage: damage).SetCombatStateSprites("Characters0", row)
            ),
        ];

    /// <summary>In the figures of the crew and of a pirate, as tall as a person.</summary>
    static GameCharacterItem InFigure(GameCharacterItem fighter, string figure) =>
        fighter.SetCharacterSprite(GameCharacterItem.CharacterAtlas, figure);

    /// <summary>A block of cells held by a pirate chief, in a pirate's figure.</summary>
    static Room CellsHeldByTheChief(int health, int damage, int reaction) =>
        Boarding.Hold(
            "Cells",
            InFigure(
                Boarding.Pirate("Chief", health: health, damage: damage, reaction: reaction),
                "empty_character_red"
            )
        );

    // Six of the crew stood in a formation taller than the room is drawn at 1920 by 1080, the last two below its
    // picture, over the panels, and the first with its head under the bar along the top.
    static void AssertStandInTheRoom(IEnumerable<GameCharacterItem> fighters)
    {
        var picture = Scene.roomBackdrop.background.rectangle.ScreenRect();
        var bar = Scene.topBarWindow.outsideBorder.rectangle.ScreenRect();
        foreach (var fighter in fighters)
        {
            var figure = fighter.characterBackground.rectangle.ScreenRect();
            Assert.True(
                figure.Y >= picture.Y - 2 && figure.X >= picture.X - 2 && figure.YMax <= bar.Y + 2,
                $"{fighter.name} at {figure}, out of the room at {picture} under the bar at {bar}"
            );
        }
    }

    // The room's picture was measured by the element around it, which has no size, so a body could lie anywhere: one
    // of the crew who fell at the back of the line lay past the picture's left end, off the screen, and vanished.
    static void AssertOnThePicture(IEnumerable<Rect> bodies, string where)
    {
        var picture = Scene.roomBackdrop.background.rectangle.ScreenRect();
        foreach (var body in bodies)
            Assert.True(
                body.Y >= picture.Y - 2 && body.X >= picture.X - 2 && body.XMax <= picture.XMax + 2,
                $"a body at {body}, off the picture at {picture} on {where}"
            );
    }

    // Where a body lies on the screen: wider than high, where the fighter stood, what is painted of it on the floor
    // under the lowest feet. One of the back rank lay at the height he had stood, in mid-air before what is painted
    // behind the front rank.
    static void AssertLiesWhereTheyStood(Rect stood, float floor, IEnumerable<Node> bodies, string who)
    {
        var near = bodies
            .Where(body => body.ScreenRect() is var lies && lies.XMax > stood.X && lies.X < stood.XMax)
            .Where(body => body.ScreenRect().Width > body.ScreenRect().Height)
            .ToList();
        Assert.True(
            near.Count == 1,
            $"{who} stood at {stood}; bodies at {string.Join(", ", bodies.Select(body => body.ScreenRect()))}"
        );
        Assert.InRange(PaintedOn(near[0]).Y, floor - 2, floor + 2);
    }

    // A pirate shot dead simply vanished, and the poster behind him showed again: nothing on the scene said who had
    // fallen, or that one of the crew had.
    [Fact]
    public void Those_who_fall_in_a_fight_lie_where_they_stood_for_as_long_as_the_party_is_in_the_room()
    {
        using var boarding = new Boarding();
        var cells = CellsHeldByTheChief(health: 5, damage: 500, reaction: 20);
        var albert = InFigure(Boarding.Crew("Albert", health: 100), "empty_character_yellow");
        albert.deathchance = 100;
        var chief = cells.npcParty!.GetCharacterItems()[0];
        var dock = Fight(boarding, cells, albert, Boarding.Crew("Charlotte", health: 10000, damage: 100));

        var stood = new Dictionary<GameCharacterItem, Rect>();
        for (var frame = 0; frame < 3000 && Raid.combatMaster is not null; frame++)
        {
            foreach (var fighter in new[] { albert, chief }.Where(fighter => !fighter.isCard))
                stood[fighter] = fighter.characterBackground.rectangle.ScreenRect();
            ActIfTheCrewIsUp();
            boarding.game.Step();
        }
        Assert.True(albert.isDead && chief.isDead);
        boarding.game.Step(60);

        var bodies = Scene.Bodies.ToList();
        Assert.Equal(2, bodies.Count);
        var floor = stood.Values.Min(figure => figure.Y);
        AssertLiesWhereTheyStood(stood[albert], floor, bodies, "Albert");
        AssertLiesWhereTheyStood(stood[chief], floor, bodies, "Chief");

        boarding.WalkTo(dock);
        Assert.Empty(Scene.Bodies);
        boarding.WalkTo(cells);
        Assert.Equal(2, Scene.Bodies.Count);
    }

    // Four pirates stood in a knot of 130 pixels at 1280 by 720, the two at the back at the height of the wanted
    // posters, their bars across the figures before them; six of the crew stood the same way.
    [Theory]
    [InlineData(1920, 1080, 6, 4)]
    [InlineData(1280, 720, 6, 4)]
    [InlineData(1920, 1080, 4, 4)]
    [InlineData(1280, 720, 4, 4)]
    public void Each_side_stands_apart_along_the_room_s_floor(int width, int height, int crewSize, int foes)
    {
        using var boarding = new Boarding();
        boarding.game.Step(60);
        boarding.game.Resize(width, height);
        var cells = Boarding.Hold(
            "Cells",
            [
                .. Enumerable
                    .Range(0, foes)
                    .Select(i => InFigure(Boarding.Pirate($"Rookie {i}", reaction: 1), "empty_character_red")),
            ]
        );
        var crew = Enumerable
            .Range(0, crewSize)
            .Select(i => InFigure(Boarding.Crew($"Crew {i}", health: 10000), "empty_character_yellow"))
            .ToArray();
        Fight(boarding, cells, crew);
        boarding.game.Step(10);

        AssertStandInTheRoom([.. Raid.playerParty.GetCharacterItems(), .. cells.npcParty!.GetCharacterItems()]);
        foreach (var side in new[] { Raid.playerParty.GetCharacterItems(), cells.npcParty!.GetCharacterItems() })
        {
            var figures = side.Select(fighter => fighter.characterBackground.rectangle.ScreenRect()).ToList();
            var row = UISettings.current.gridSize * figures[0].Width / 64;
            var lowest = figures.Min(figure => figure.Y);
            foreach (var figure in figures)
            {
                // On the floor, a little further back at most, not up the wall.
                Assert.True(
                    figure.Y <= lowest + row,
                    $"feet at {figure.Y}, the lowest at {lowest}, on {width} x {height}"
                );
                foreach (var other in figures.Where(other => other != figure))
                    Assert.True(
                        RaidScene.Shared(figure, other) <= figure.Width * figure.Height / 4,
                        $"a figure at {figure} over one at {other} on {width} x {height}"
                    );
            }
        }
    }

    // The one who fell at the back of the foes lay back under the rank behind him, who stood on his body.
    [Fact]
    public void The_living_stand_clear_of_the_fallen()
    {
        using var boarding = new Boarding();
        var cells = Boarding.Hold(
            "Cells",
            InFigure(Boarding.Pirate("Rookie 1", health: 5, damage: 1, reaction: 1), "empty_character_red"),
            InFigure(Boarding.Pirate("Rookie 2", health: 10000, damage: 1, reaction: 1), "empty_character_red"),
            InFigure(Boarding.Pirate("Rookie 3", health: 10000, damage: 1, reaction: 1), "empty_character_red")
        );
        Fight(boarding, cells, Boarding.Crew("Charlotte", health: 10000, damage: 100));
        var first = cells.npcParty!.GetCharacterItems()[0];
        for (var frame = 0; frame < 900 && cells.npcParty.GetCharacterItems().Contains(first); frame++)
        {
            ActIfTheCrewIsUp();
            boarding.game.Step();
        }
        Assert.True(first.isDead);
        boarding.game.Step(60);
        var bodies = Scene.Bodies.Select(body => body.ScreenRect()).ToList();
        Assert.Single(bodies);
        foreach (var living in cells.npcParty!.GetCharacterItems())
        {
            var figure = living.characterBackground.rectangle.ScreenRect();
            // The ranks stand close, one's feet at the next one's head: a head before the body is the room's depth,
            // legs across it are someone standing on it, unless they stand nearer than the body lies.
            Assert.True(
                figure.Y < bodies[0].Y || RaidScene.Shared(figure, bodies[0]) < bodies[0].Width * bodies[0].Height / 5,
                $"{living.name} at {figure} over the body at {bodies[0]}"
            );
        }
    }

    // Kept clear of the room's box that comes back at the top right once the fight is won, the fallen lay far out in
    // front of their line, piled before the crew. A pirate of the back rank lay at the height his feet had stood, in
    // mid-air before the painted barrier, and two fallen foes lay one on top of the other. With the largest parties,
    // six of the crew against four, the fallen crew heaped face over face in the narrow floor behind their line, and
    // the pirates lay piled up the wall before the door. At 1920 by 1080, where five or six of the crew stand drawn
    // closer to fit the room, the last pirates to fall lay up the wall once the crew had closed ranks and stood as a
    // smaller party would.
    [Theory]
    [InlineData(1920, 1080, false, 3, 3)]
    [InlineData(1920, 1080, true, 3, 3)]
    [InlineData(1920, 1080, true, 1, 3)]
    [InlineData(1280, 720, true, 1, 3)]
    [InlineData(1920, 1080, false, 1, 3)]
    [InlineData(1280, 720, false, 1, 3)]
    [InlineData(1280, 720, false, 6, 4)]
    [InlineData(1280, 720, true, 6, 4)]
    [InlineData(1920, 1080, false, 6, 1)]
    [InlineData(1920, 1080, true, 6, 2)]
    [InlineData(1920, 1080, false, 5, 2)]
    [InlineData(1280, 720, false, 4, 1)]
    [InlineData(1920, 1080, true, 6, 3)]
    [InlineData(1920, 1080, true, 5, 3)]
    [InlineData(1920, 1080, true, 4, 4)]
    [InlineData(1920, 1080, false, 4, 4)]
    [InlineData(1280, 720, false, 2, 4)]
    [InlineData(1280, 720, true, 2, 4)]
    public void The_fallen_lie_on_the_floor_where_they_stood_clear_of_each_other(
        int width,
        int height,
        bool backFirst,
        int crewSize,
        int foes
    )
    {
        using var boarding = new Boarding();
        // The display settings hold the screen at its stored size for the first frames of a start.
        boarding.game.Step(60);
        boarding.game.Resize(width, height);
        var cells = Boarding.Hold(
            "Cells",
            [
                .. Enumerable
                    .Range(0, foes)
                    .Select(i =>
                        crewSize == 1
                            ? NpcCharacterItemDirectory.CreatePirateRookie()
                            : InFigure(
                                Boarding.Pirate($"Rookie {i}", health: 5, damage: 500, reaction: 20),
                                "empty_character_red"
                            )
                    ),
            ]
        );
        // One of a large crew does the killing, slowly enough for every other one to fall to the first blow.
        var crew = Enumerable
            .Range(0, crewSize)
            .Select(i =>
            {
                var member = Boarding.Crew($"Crew {i}", health: i % 2 == 1 ? 1 : 10000, damage: i == 0 ? 100 : 1);
                member.deathchance = i % 2 == 1 ? 100 : 0;
                return crewSize > 1 ? InFigure(member, "empty_character_yellow") : member;
            })
            .ToArray();
        Fight(boarding, cells, crew);
        var fighters = Raid.playerParty.GetCharacterItems().Concat(cells.npcParty!.GetCharacterItems()).ToList();
        // A lone crew member here is drawn as a token, not a figure with feet.
        var figured = crewSize > 1 ? Raid.playerParty.GetCharacterItems() : [];
        AssertStandInTheRoom([.. figured, .. cells.npcParty!.GetCharacterItems()]);
        // The floor begins under the lowest feet of the line-ups.
        var floor = Raid
            .playerParty.GetCharacterItems()
            .Concat(cells.npcParty!.GetCharacterItems())
            .Min(fighter => fighter.characterBackground.rectangle.ScreenRect().Y);
        var figures = cells.npcParty!.GetCharacterItems().Select(foe => foe.characterBackground.rectangle.ScreenRect());
        var front = figures.Min(figure => figure.X);
        // The crew's own fallen lie behind their line, on their side of the room.
        var crewsEdge = Raid
            .playerParty.GetCharacterItems()
            .Max(member => member.characterBackground.rectangle.ScreenRect().XMax);
        var step = figures.Min(figure => figure.Width) / 2;
        var lineUps = Raid
            .playerParty.GetCharacterItems()
            .Concat(cells.npcParty.GetCharacterItems())
            .SelectMany(RaidScene.WithItsBars)
            .ToList();
        FightToTheEnd(boarding, lastFoe: backFirst);

        var lying = Scene.Bodies.Select(body => body.ScreenRect()).ToList();
        // On the floor, or a little further into the room or nearer beside one who fell before, as the ranks stood.
        foreach (var body in lying)
            Assert.True(
                body.Y >= floor - body.Height / 2 - 2 && body.Y <= floor + body.Height / 2 + 2,
                $"a body at {body}, off the floor at {floor}"
            );
        AssertOnThePicture(lying, $"{width} x {height}");
        // Two fallen crew lay one half over the other: no body lies on another.
        foreach (var body in lying)
        {
            var others = lying.Where(other => other != body).ToList();
            Assert.True(
                others.Sum(other => RaidScene.Shared(body, other)) <= body.Width * body.Height / 50,
                $"a body at {body} on others at {string.Join(", ", others)} on {width} x {height}"
            );
        }
        AssertMovedOnlyOffOthers(fighters.Where(fighter => fighter.isDead), lying, $"{width} x {height}");

        AssertStandInTheRoom(crewSize > 1 ? Raid.playerParty.GetCharacterItems() : []);

        Assert.True(Scene.groundLootWindow.outsideBorder.rectangle.ActiveInHierarchy);
        Assert.Equal(foes + crewSize - Raid.playerParty.GetCharacterItems().Count, Scene.Bodies.Count);
    }

    // The crew's figures are painted in the middle of pictures wider than they are, and one of the crew who fell lay
    // up the cage wall at the standing figure's waist, with the blood under him on the floor 55 pixels lower: a body
    // lies on the floor on its blood, as the pirates' did.
    [Theory]
    [InlineData(1920, 1080, 4, 4)]
    [InlineData(1280, 720, 4, 4)]
    [InlineData(1920, 1080, 6, 4)]
    [InlineData(1280, 720, 6, 4)]
    public void A_body_lies_on_the_floor_on_its_own_blood(int width, int height, int crewSize, int foes)
    {
        using var boarding = new Boarding();
        boarding.game.Step(60);
        boarding.game.Resize(width, height);
        var cells = Boarding.Hold(
            "Cells",
            [
                .. Enumerable
                    .Range(0, foes)
                    .Select(i =>
                        InFigure(
                            Boarding.Pirate($"Rookie {i}", health: 300, damage: 500, reaction: 20),
                            "empty_character_red"
                        )
                    ),
            ]
        );
        // In the pictures of the crew's classes, each wider than the figure painted in it, back and front.
        var crew = Enumerable
            .Range(0, crewSize)
            .Select(i =>
            {
                var member = Boarding.Crew($"Crew {i}", health: i == 0 ? 100000 : 1, damage: i == 0 ? 100 : 1);
                member.deathchance = i == 0 ? 0 : 100;
                return member.SetCombatStateSprites("Characters0", 1 + i % 3);
            })
            .ToArray();
        Fight(boarding, cells, crew);
        for (var frame = 0; frame < 6000 && Raid.playerParty.GetCharacterItems().Count > 1; frame++)
        {
            ActIfTheCrewIsUp();
            boarding.game.Step();
        }
        boarding.game.Step(60);

        var pools = Scene
            .roomBackdrop.handler.rectangle.Children.Where(child => child.Name == "pool")
            .Select(pool => pool.ScreenRect())
            .ToList();
        var bodies = Scene.Bodies.ToList();
        Assert.Contains(crew, member => member.isDead);
        foreach (var body in bodies)
        {
            var painted = PaintedOn(body);
            var pool = pools.OrderBy(pool => Math.Abs(pool.Center.X - painted.Center.X)).First();
            Assert.True(
                Math.Abs(painted.Y - pool.Center.Y) <= pool.Height,
                $"a body painted at {painted} over its blood at {pool} on {width} x {height}"
            );
        }
    }

    /// <summary>Where a body's picture is painted on the screen, its clear pixels left out.</summary>
    static Rect PaintedOn(Node body)
    {
        var image = body.Get<Image>()!;
        var sprite = image.Sprite!;
        var rect = body.Rect;
        var whole = body.ScreenRect();
        var (left, bottom, right, top) = (float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        for (var x = whole.X; x <= whole.XMax; x += 1)
        for (var y = whole.Y; y <= whole.YMax; y += 1)
        {
            var local = body.ScreenToLocal(new Vector2(x, y));
            if (!rect.Contains(local))
                continue;
            var pixel = new Vector2(
                (local.X - rect.X) / rect.Width * sprite.Width,
                (local.Y - rect.Y) / rect.Height * sprite.Height
            );
            if (sprite.AlphaAt(pixel) <= 0)
                continue;
            (left, bottom, right, top) = (Math.Min(left, x), Math.Min(bottom, y), Math.Max(right, x), Math.Max(top, y));
        }
        Assert.True(left <= right, $"nothing painted of the body at {whole}");
        return new Rect(left, bottom, right - left, top - bottom);
    }

    // At 1920 by 1080 a pirate who died at the right of the room lay some 500 pixels to the left against the feet of
    // the crew, and another on the lockers at the far right, past the one still standing beside him: kept clear of the
    // living and of the room's box, the fallen were carried across the room. Each lies where they stood, fallen back
    // or forward, and is moved along the floor only where one fallen before lies there already.
    static void AssertMovedOnlyOffOthers(IEnumerable<GameCharacterItem> dead, List<Rect> lying, string where)
    {
        var left = lying.ToList();
        foreach (var fighter in dead)
        {
            var stood = Scene.WhereFell(fighter);
            Assert.True(stood is not null, $"{fighter.name} died with no place where they fell on {where}");
            var x = stood.Value.Center.X;
            // A body lies a quarter of its length further on than its feet, the way it fell.
            static float Moved(Rect body, float x) =>
                Math.Min(Math.Abs(body.Center.X - body.Width / 4 - x), Math.Abs(body.Center.X + body.Width / 4 - x));
            var body = left.OrderBy(body => Moved(body, x)).First();
            left.Remove(body);
            var others = lying.Where(other => other != body).ToList();
            var whereTheyStood = new[] { x + body.Width / 4, x - body.Width / 4 }.Select(centre => new Rect(
                centre - body.Width / 2,
                body.Y,
                body.Width,
                body.Height
            ));
            Assert.True(
                Moved(body, x) <= 2
                    || whereTheyStood.All(spot => others.Any(other => RaidScene.Shared(spot, other) > 1)),
                $"{fighter.name} stood at {stood} and lies at {body}, {Moved(body, x)} px aside, with no other body where they stood, on {where}"
            );
        }
    }

    // At 1280 by 720 the Chief's card hung in the room's box under the goods beside the door, lower than the two
    // beside it, and at 1920 by 1080, where the box comes back over the far side of the room, cards lay over the bodies
    // of those who fell there: the cards of those who fell in a fight lie side by side in the highest row where all of
    // them fit, over none of the bodies.
    [Theory]
    [InlineData(1280, 720, 1)]
    [InlineData(1920, 1080, 1)]
    [InlineData(1920, 1080, 3)]
    public void The_cards_of_the_fallen_lie_side_by_side_in_the_room_s_box_over_none_of_the_bodies(
        int width,
        int height,
        int rowsOfGoods
    )
    {
        using var boarding = new Boarding();
        boarding.game.Step(60);
        boarding.game.Resize(width, height);
        var pirates = Enumerable
            .Range(1, 3)
            .Select(i =>
                InFigure(Boarding.Pirate($"Rookie {i}", health: 5, damage: 1, reaction: 20), "empty_character_red")
            )
            .ToArray();
        var cells = Boarding.Hold("Cells", pirates);
        boarding.Arrive(new Room("Dock", Room.Type.Ship), cells);
        // Goods along the top of the floor, past the door, leave room there for two of the cards and not a third; in
        // more rows, they leave room for it only further down, where at 1920 by 1080 the bodies lie under the box.
        var floor = cells.floorInventory;
        var card = pirates[0].modifiedShape.globalWidth;
        var pastTheDoor = floor.items.Max(item => item.modifiedShape.maxX) + 1;
        for (var (x, y, row) = (pastTheDoor, 0, 0); row < rowsOfGoods; )
        {
            var wall = DirectoryMaster.Item("wall", isOwned: true);
            var at = new GridShapeBuilder(wall.modifiedShape).SetPosition(x, y);
            Assert.True(floor.TryInventorySlot(wall, 1, null, at, null).TryAcceptOnce() > 0, $"no room at {x}, {y}");
            x += wall.modifiedShape.globalWidth;
            if (x + wall.modifiedShape.globalWidth > floor.Size.columns - 2 * card)
                (x, y, row) = (pastTheDoor, y + wall.modifiedShape.globalHeight, row + 1);
        }
        boarding.Aboard(InFigure(Boarding.Crew("Albert", health: 10000, damage: 100), "empty_character_yellow"));
        Raid.ResumeRaid();
        Time.Scale = 1;
        boarding.WalkTo(cells);
        FightToTheEnd(boarding);

        Assert.All(pirates, pirate => Assert.Same(floor, pirate.parentInventory));
        var rows = pirates.Select(pirate => pirate.modifiedShape.minY).Distinct().ToList();
        Assert.True(
            rowsOfGoods > 1 || rows.Count == 1,
            $"the cards in rows {string.Join(", ", rows)} on {width} x {height}"
        );
        var bodies = Scene.Bodies.Select(body => body.ScreenRect()).ToList();
        Assert.Equal(3, bodies.Count);
        foreach (var pirate in pirates)
        {
            var shown = pirate.rectangle.ScreenRect();
            Assert.True(
                bodies.All(body => RaidScene.Shared(shown, body) < 1),
                $"{pirate.name}'s card at {shown} over the bodies at {string.Join(", ", bodies)} on {width} x {height}"
            );
        }
    }

    // "Charlotte has died." was said while she stood on in her place, greyed, for the seconds the pirates' round went
    // on; she lay down only once the round had played. One who dies lies down as the death is shown.
    [Fact]
    public void One_who_dies_lies_down_as_the_death_is_shown_while_the_round_goes_on()
    {
        using var boarding = new Boarding();
        var cells = Boarding.Hold(
            "Cells",
            [
                .. Enumerable
                    .Range(1, 4)
                    .Select(i =>
                        InFigure(
                            Boarding.Pirate($"Rookie {i}", health: 10000, damage: 5, reaction: 30),
                            "empty_character_red"
                        )
                    ),
            ]
        );
        var charlotte = InFigure(Boarding.Crew("Charlotte", health: 1), "empty_character_yellow");
        charlotte.deathchance = 100;
        Fight(boarding, cells, InFigure(Boarding.Crew("Albert", health: 10000), "empty_character_yellow"), charlotte);

        for (var frame = 0; frame < 900 && !charlotte.isDead; frame++)
            boarding.game.Step();
        Assert.True(charlotte.isDead);
        // The death step, and the moment the fight's engine takes her out of it.
        boarding.game.Wait(1.2f);

        Assert.True(ActionQueue.current.HasNext() || ActionQueue.current.locked, "the round was over already");
        Assert.DoesNotContain(charlotte, Raid.playerParty.GetCharacterItems());
        Assert.Single(Scene.Bodies);
    }

    // The crew closes ranks over the place of one who falls, and Albert stood over Benjamin's body, of which only a
    // brown shape behind his legs showed.
    [Fact]
    public void The_crew_closing_ranks_stands_clear_of_its_own_fallen()
    {
        using var boarding = new Boarding();
        var cells = CellsHeldByTheChief(health: 10000, damage: 500, reaction: 20);
        var benjamin = InFigure(Boarding.Crew("Benjamin", health: 100, damage: 1), "empty_character_yellow");
        benjamin.deathchance = 100;
        var crew = new[] { "Albert", "Charlotte", "Daniel" }
            .Select(name => InFigure(Boarding.Crew(name, health: 100000, damage: 1), "empty_character_yellow"))
            .Prepend(benjamin)
            .ToArray();
        Fight(boarding, cells, crew);
        Assert.Equal(benjamin, Raid.playerParty.GetCharacterItems()[0]);
        for (var frame = 0; frame < 6000 && Raid.playerParty.GetCharacterItems().Contains(benjamin); frame++)
        {
            ActIfTheCrewIsUp();
            boarding.game.Step();
        }
        Assert.True(benjamin.isDead);
        boarding.game.Step(60);

        var body = Assert.Single(Scene.Bodies).ScreenRect();
        AssertOnThePicture([body], "the crew's side");
        foreach (var living in Raid.playerParty.GetCharacterItems())
        {
            var figure = living.characterBackground.rectangle.ScreenRect();
            Assert.True(
                RaidScene.Shared(figure, body) < body.Width * body.Height / 5,
                $"{living.name} at {figure} over Benjamin's body at {body}"
            );
        }
        // Laid forward of the ranks he lay at the height of the back rank's feet, across the painted front of a cell:
        // the floor there begins under the front rank's feet.
        var floor = Raid
            .playerParty.GetCharacterItems()
            .Min(living => living.characterBackground.rectangle.ScreenRect().Y);
        Assert.True(body.Y <= floor + 2, $"Benjamin's body at {body}, above the floor under the front rank at {floor}");
    }

    // With three pirates at a time only the figure over the one struck told of a blow: a player could not say who had
    // shot whom.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_blow_is_drawn_from_the_one_who_strikes_to_the_one_struck_or_past_them_while_its_figure_floats(
        bool hits
    )
    {
        using var boarding = new Boarding();
        var cells = CellsHeldByTheChief(health: 10000, damage: 0, reaction: 1);
        var charlotte = InFigure(Boarding.Crew("Charlotte", health: 10000, damage: 1), "empty_character_yellow");
        if (!hits)
            charlotte.accuracyPercentage = -1000;
        Fight(boarding, cells, charlotte);
        var chief = cells.npcParty!.GetCharacterItems()[0];
        for (var frame = 0; frame < 900 && !ShotBy(charlotte, chief); frame++)
        {
            ActIfTheCrewIsUp();
            boarding.game.Step();
        }
        var shooter = charlotte.characterBackground.rectangle.ScreenRect();
        var target = chief.characterBackground.rectangle.ScreenRect();
        boarding.game.Wait(0.5f);

        var shot = Assert.Single(Scene.Shots, shot => shot.Name == RaidScene.TracerName);
        var tracer = shot.ScreenRect();
        Assert.InRange(tracer.X, shooter.X, shooter.XMax);
        Assert.InRange(tracer.Y, shooter.Y, shooter.YMax);
        if (hits)
            Assert.InRange(tracer.XMax, target.X, target.XMax);
        else
        {
            // Over the head of the one missed and a little way on, short of anyone standing behind them.
            Assert.InRange(tracer.XMax, target.XMax, target.XMax + target.Width);
            Assert.True(tracer.YMax > target.YMax, $"the miss at {tracer} passes through the chief at {target}");
        }
        Assert.Equal(hits ? 1 : 0, Scene.Shots.Count(shot => shot.Name == RaidScene.SparksName));

        // Gone with the figure, a second and a half after it came.
        boarding.game.Wait(1.2f);
        Assert.True(shot.IsDestroyed);
    }

    static bool ShotBy(GameCharacterItem shooter, GameCharacterItem target) =>
        Scene.Shots.Any(shot => shot.Name == RaidScene.TracerName)
        && Boarding.Raid.combatMaster?.combatManager.currentPlayingEntity == shooter
        && !target.isCard;

    // A click on one of the crew while a pirate's turn played was lost without a word, and the player thought the
    // game had missed it.
    [Fact]
    public void A_click_while_the_fight_s_show_plays_says_whose_turn_is_playing()
    {
        using var boarding = new Boarding();
        var cells = CellsHeldByTheChief(health: 10000, damage: 1, reaction: 20);
        var charlotte = InFigure(Boarding.Crew("Charlotte", health: 10000, damage: 1), "empty_character_yellow");
        Fight(boarding, cells, charlotte);
        string? Turn() => SplashTextManager.Instance.Floating.FirstOrDefault(words => words.EndsWith("'s Turn"));
        for (var frame = 0; frame < 900 && !(OverlayHandler.current.isMouseBlocked && Turn() is not null); frame++)
        {
            ActIfTheCrewIsUp();
            boarding.game.Step();
        }
        var turn = Turn();
        Assert.True(OverlayHandler.current.isMouseBlocked && turn is not null, "no turn's show played in the fight");

        boarding.game.Click(charlotte.characterBackground.rectangle.ScreenRect().Center);

        Assert.Contains($"Wait: {turn![..^"'s Turn".Length]}'s turn is playing", SplashTextManager.Instance.Floating);
    }

    // The arrow moved onto the member whose turn it was only after their turn's name had been placed clear of where it
    // stood before, over the last member, and it cut every crew member's turn name in two.
    [Fact]
    public void A_crew_member_s_turn_is_named_clear_of_the_arrow_that_points_at_them()
    {
        using var boarding = new Boarding();
        var cells = CellsHeldByTheChief(health: 100000, damage: 1, reaction: 1);
        var crew = new[] { "Charlotte", "Benjamin" }
            .Select(name => InFigure(Boarding.Crew(name, health: 10000, damage: 1), "empty_character_yellow"))
            .ToArray();
        Fight(boarding, cells, crew);
        var named = new HashSet<string>();
        for (var frame = 0; frame < 2400 && named.Count < crew.Length; frame++, boarding.game.Step())
        {
            ActIfTheCrewIsUp();
            var member = crew.FirstOrDefault(member =>
                SplashTextManager.Instance.Floating.Contains($"{member.name}'s Turn")
            );
            if (member is null || !Scene.selectArrow.rectangle.ActiveInHierarchy || named.Contains(member.name))
                continue;
            var words = FloatingTexts.OnShow.First(node => node.Get<Label>()?.Text == $"{member.name}'s Turn");
            var plate = FloatingTexts
                .OnShow.Where(node => node.Get<Label>() is null)
                .Select(node => node.ScreenRect())
                .MinBy(plate => Vector2.Distance(plate.Center, words.ScreenRect().Center));
            var arrow = Scene.selectArrow.rectangle.ScreenRect();
            Assert.True(
                arrow.Center.X > Figure(member).X && arrow.Center.X < Figure(member).XMax,
                $"the arrow at {arrow} is not over {member.name} at {Figure(member)} as their turn is named"
            );
            Assert.False(plate.Overlaps(arrow), $"\"{member.name}'s Turn\" at {plate} cut by the arrow at {arrow}");
            named.Add(member.name);
        }
        Assert.Equal(crew.Length, named.Count);
    }

    static Rect Figure(GameCharacterItem fighter) => fighter.characterBackground.rectangle.ScreenRect();

    // The rooms of every station fought in stayed in memory with their dead long after the ship had left it.
    [Fact]
    public void The_fallen_of_a_station_are_forgotten_once_the_ship_has_left_it()
    {
        using var boarding = new Boarding();
        var cells = Boarding.Hold("Cells", Boarding.Pirate("Chief", health: 5, damage: 1, reaction: 1));
        Fight(boarding, cells, Boarding.Crew("Charlotte", health: 10000, damage: 100));
        for (var frame = 0; frame < 900 && Raid.combatMaster is not null; frame++, boarding.game.Step())
            ActIfTheCrewIsUp();
        Assert.Equal(["Cells"], Scene.RoomsWithBodies.Select(room => room.displayName));

        // Back aboard, the station is still there to come back to, its dead with it.
        Raid.LeaveRaid();
        Assert.Equal(["Cells"], Scene.RoomsWithBodies.Select(room => room.displayName));

        Raid.ClearStation();
        Assert.Empty(Scene.RoomsWithBodies.Select(room => room.displayName));
    }

    // The fight just stopped: the room's box came back over the foes and only a line at the foot of the room, and the
    // log, said it had been won.
    [Fact]
    public void A_won_fight_is_proclaimed_over_the_room_long_enough_to_read()
    {
        using var boarding = new Boarding();
        var cells = Boarding.Hold("Cells", Boarding.Pirate("Chief", health: 5, damage: 1, reaction: 1));
        Fight(boarding, cells, Boarding.Crew("Charlotte", health: 10000, damage: 100));

        // Looked at every tenth frame, as reading the whole screen is slow.
        var read = 0;
        for (var frame = 0; frame < 900; frame++, boarding.game.Step())
        {
            ActIfTheCrewIsUp();
            if (frame % 10 != 0 || !boarding.game.Texts().Contains(CombatManager.Won))
                continue;
            var word = boarding.game.Find(CombatManager.Won).ScreenRect();
            var room = Scene.roomBackdrop.background.rectangle.ScreenRect();
            var box = Scene.groundLootWindow.IsVisible()
                ? Scene.groundLootWindow.handler.rectangle.ScreenRect()
                : default;
            if (room.Contains(word.Center) && !word.Overlaps(box))
                read += 10;
        }

        Assert.Null(Raid.combatMaster);
        Assert.True(read >= 150, $"read over the room for {read} frames");
    }

    // "Victory" stood small and faint over the top of the cells, and for its first frames under the round's words: a
    // player took the bar's words for the news and missed the word.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_won_fight_is_proclaimed_large_in_front_of_the_round_s_words_and_off_the_fighters(
        int width,
        int height
    )
    {
        using var boarding = new Boarding();
        boarding.game.Resize(width, height);
        var cells = Boarding.Hold(
            "Cells",
            InFigure(Boarding.Pirate("Chief", health: 5, damage: 1, reaction: 1), "empty_character_yellow")
        );
        var crew = CrewInFigures(health: 10000, damage: 100);
        Fight(boarding, cells, crew);

        var seen = 0;
        for (var frame = 0; frame < 900; frame++, boarding.game.Step())
        {
            ActIfTheCrewIsUp();
            if (frame % 5 != 0 || !boarding.game.Texts().Contains(CombatManager.Won))
                continue;
            var overlay = RenderHandler.current.overlayRoot.rectangle;
            var plate = overlay
                .GetAllInChildren<Image>()
                .Single(image => image.Node.Name == "Proclamation" && image.Node.ActiveInHierarchy)
                .Node;
            var word = boarding.game.Find(CombatManager.Won).ScreenRect();
            Assert.True(word.Height >= height * 0.045f, $"the word stands {word.Height} pixels high");
            Assert.Same(overlay, plate.Parent);
            var over = overlay
                .Children.Where(node =>
                    node.SiblingIndex > plate.SiblingIndex
                    && node.ActiveInHierarchy
                    && node.GetAllInChildren<Graphic>().Any(drawn => drawn.Enabled && drawn.Color.A > 0)
                    && node.ScreenRect().Overlaps(plate.ScreenRect())
                )
                .Select(node => node.Name);
            Assert.Empty(over);
            if (Banner.PlateOnShow is { } round)
                Assert.False(
                    round.Overlaps(plate.ScreenRect()),
                    $"the word at {plate.ScreenRect()} on the round's words at {round}"
                );
            var fighters = Raid
                .playerParty.GetCharacterItems()
                .Select(member => member.characterBackground.rectangle.ScreenRect())
                .Concat(Scene.Bodies.Select(body => body.ScreenRect()));
            Assert.DoesNotContain(fighters, plate.ScreenRect().Overlaps);
            seen++;
        }

        Assert.True(seen > 10, $"the word was on show {seen} times");
    }

    // The round that won the fight was said once the room had been entered again, and went down onto the floor
    // after every other word of the fight had hung from the bar along the top.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_round_that_wins_hangs_from_the_bar_as_the_fight_s_other_words_did(int width, int height)
    {
        using var boarding = new Boarding();
        boarding.game.Resize(width, height);
        var cells = Boarding.Hold("Cells", Boarding.Pirate("Chief", health: 5, damage: 1, reaction: 1));
        var crew = CrewInFigures(health: 10000, damage: 100);
        Fight(boarding, cells, crew);

        Rect? won = null;
        for (var frame = 0; frame < 900 && won is null; frame++, boarding.game.Step())
        {
            ActIfTheCrewIsUp();
            if (Banner.WordsOnShow?.Contains(RaidManager.FightWon) == true)
                won = Banner.PlateOnShow;
        }

        Assert.NotNull(won);
        var bar = Scene.topBarWindow.outsideBorder.rectangle.ScreenRect();
        Assert.True(
            won.Value.YMax <= bar.Y && won.Value.YMax >= bar.Y - 0.03f * height,
            $"the round won at {won} under the bar at {bar}"
        );
    }

    // A lost fight: "Defeat" stood high on the wall, and the end's window came up over the room with the lost crew
    // standing over it, and only "Defeat" peeked out at the left of their figures.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_lost_fight_is_proclaimed_clear_of_the_end_s_window_and_the_crew_over_it(int width, int height)
    {
        using var boarding = new Boarding();
        boarding.game.Resize(width, height);
        var cells = Boarding.Hold("Cells", Boarding.Pirate("Chief", health: 10000, damage: 1000, reaction: 30));
        // In the crew's own figures, the size the lost crew stand at over the end's window.
        var crew = CrewInFigures(health: 5, damage: 1);
        Fight(boarding, cells, crew);

        var seen = 0;
        for (var frame = 0; frame < 2400; frame++, boarding.game.Step())
        {
            ActIfTheCrewIsUp();
            if (frame % 10 != 0 || !boarding.game.Texts().Contains(CombatManager.Lost))
                continue;
            var end = OverlayHandler.current.confirmation.Window;
            if (!end.IsVisible())
                continue;
            var overlay = RenderHandler.current.overlayRoot.rectangle;
            var plate = overlay
                .GetAllInChildren<Image>()
                .Single(image => image.Node.Name == "Proclamation" && image.Node.ActiveInHierarchy)
                .Node;
            var over = overlay
                .GetAllInChildren<Image>()
                .Where(image => image.Enabled && image.Node.ActiveInHierarchy && image.Sprite?.Name == "console_plate")
                .Select(image => image.Node.ScreenRect())
                .Append(end.outsideBorder.rectangle.ScreenRect())
                .ToList();
            Assert.True(over.Count >= 2, "the lost crew do not stand over the end's window");
            Assert.DoesNotContain(over, plate.ScreenRect().Overlaps);
            // Over the dim that the end's window casts on the room, not dimmed with it.
            Assert.Same(overlay, plate.Parent);
            Assert.True(plate.SiblingIndex > end.handler.rectangle.SiblingIndex, "the word is dimmed with the room");
            seen++;
        }

        Assert.True(seen > 0, "the fight was not lost, or its end not proclaimed while the end's window was up");
    }

    // "Recall" pressed while "Defeat" stood over the end's window: the word came along onto the voyage's menu.
    // The end's window, centred, and the lost crew over it hid two of the three pirates who had won.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_end_s_window_stands_off_those_who_won(int width, int height)
    {
        using var boarding = new Boarding();
        boarding.game.Step(60);
        boarding.game.Resize(width, height);
        var cells = Boarding.Hold(
            "Cells",
            [
                .. Enumerable
                    .Range(1, 3)
                    .Select(i =>
                        InFigure(
                            Boarding.Pirate($"Rookie {i}", health: 10000, damage: 1000, reaction: 30),
                            "empty_character_red"
                        )
                    ),
            ]
        );
        var crew = new[] { "Benjamin", "Daniel" }
            .Select((name, row) => Boarding.Crew(name, health: 5, damage: 1).SetCombatStateSprites("Characters0", row))
            .ToArray();
        Fight(boarding, cells, crew);
        var end = OverlayHandler.current.confirmation.Window;
        for (var frame = 0; frame < 1800 && !end.IsVisible(); frame++)
        {
            ActIfTheCrewIsUp();
            boarding.game.Step();
        }
        Assert.True(end.IsVisible(), "the fight was not lost");
        boarding.game.Step(10);

        var over = TheEndPicture.Standing().Append(end.outsideBorder.rectangle.ScreenRect()).ToList();
        foreach (var pirate in cells.npcParty!.GetCharacterItems().Where(pirate => !pirate.isDead))
        foreach (var part in RaidScene.WithItsBars(pirate))
            Assert.False(
                over.Exists(part.Overlaps),
                $"{pirate.name} at {part} under the end at {string.Join(", ", over)} on {width} x {height}"
            );
        var screen = new Rect(0, 0, width, height);
        Assert.All(over, rect =>
            Assert.True(screen.Contains(rect.Min) && screen.Contains(rect.Max), $"{rect} off the screen")
        );
    }

    [Fact]
    public void A_lost_fight_s_word_goes_with_the_end_s_window()
    {
        using var boarding = new Boarding();
        var cells = Boarding.Hold("Cells", Boarding.Pirate("Chief", health: 10000, damage: 1000, reaction: 30));
        Fight(boarding, cells, Boarding.Crew("Benjamin", health: 5, damage: 1));

        var frame = 0;
        for (; frame < 2400; frame++, boarding.game.Step())
        {
            ActIfTheCrewIsUp();
            if (
                OverlayHandler.current.confirmation.Window.IsVisible()
                && boarding.game.Texts().Contains(CombatManager.Lost)
            )
                break;
        }
        Assert.True(frame < 2400, "the fight was not lost, or its end not proclaimed while the end's window was up");

        boarding.game.Click("Recall");
        boarding.game.Step(5);
        Assert.DoesNotContain(CombatManager.Lost, boarding.game.Texts());
    }

    // The last of the crew may bleed out as the turn passes at the end of a fight they won.
    [Fact]
    public void A_won_fight_is_not_proclaimed_over_the_end_of_the_voyage()
    {
        using var boarding = new Boarding();
        var cells = Boarding.Hold("Cells", Boarding.Pirate("Chief", health: 5, damage: 1, reaction: 1));
        Fight(boarding, cells, Boarding.Crew("Charlotte", health: 10000, damage: 100));
        for (var frame = 0; frame < 900 && !boarding.game.Texts().Contains(CombatManager.Won); frame++)
        {
            ActIfTheCrewIsUp();
            boarding.game.Step();
        }
        Assert.Contains(CombatManager.Won, boarding.game.Texts());

        RaidManager.ShowTheEnd("Everyone in your raid has perished.");
        boarding.game.Step(2);

        Assert.DoesNotContain(CombatManager.Won, boarding.game.Texts());
    }

    // The last blow's figure and the turn named over the foes still hung over the room as it came back, across the
    // words that said the fight was won.
    [Fact]
    public void Nothing_said_over_the_fighters_outlives_a_won_fight()
    {
        using var boarding = new Boarding();
        var cells = Boarding.Hold("Cells", Boarding.Pirate("Chief", health: 5, damage: 1, reaction: 1));
        Fight(boarding, cells, Boarding.Crew("Charlotte", health: 10000, damage: 100));
        var saidDuringTheFight = false;
        for (var frame = 0; frame < 900 && Raid.combatMaster is not null; frame++, boarding.game.Step())
        {
            ActIfTheCrewIsUp();
            saidDuringTheFight |= SplashTextManager.Instance.Floating.Count > 0;
        }
        Assert.Null(Raid.combatMaster);
        Assert.True(saidDuringTheFight, "nothing floated over the fight");

        Assert.Empty(SplashTextManager.Instance.Floating);
        boarding.game.Step(2);
        Assert.Contains(CombatManager.Won, boarding.game.Texts());
        Assert.True(
            boarding
                .game.Texts()
                .Any(text => text.EndsWith(RaidManager.FightWon, StringComparison.Ordinal) && Banner.Holds(text)),
            "the victory's words are not held on the screen"
        );
    }
}
