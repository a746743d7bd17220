using Norvane.Combat;
using Norvane.Space;
using Norvane.Tests.Combat;

namespace Norvane.Tests.Space.Raid;

/// <summary>Where the words said of a fighter in a fight float, among the ranks of a full room.</summary>
public class FloatingTextPlaceTests
{
    static RaidManager Raid => Boarding.Raid;

    static GameCharacterItem InFigure(GameCharacterItem fighter) =>
        fighter.SetCharacterSprite(GameCharacterItem.CharacterAtlas, "empty_character_yellow");

    static Rect Figure(GameCharacterItem fighter) => fighter.characterBackground.rectangle.ScreenRect();

    // In a room of three crew and three pirates the damage over Benjamin floated over Daniel's legs, his bleeding's
    // "Buffed x3" over Charlotte's face and a pirate's turn across his body, and the words said at once lay over each
    // other: a player could not tell who had been hit. Over the head of one in the lower rank they lay on the chest of
    // the one above him, and over one in the top rank they rose onto the station's strip.
    // When three or four words come at once, a fatal critical blow or a grenade over a whole side, no place by the
    // fighter was left free, and the last words went over the head of one at the top of the room onto the strip, or
    // onto the fighters above and beside one in the rank below.
    [Theory]
    // Where the words said at once leave no free place, in the top corner of the large room with the strip over it
    // and a fighter beside it, the last of them follow one another as the first fade, never over each other.
    [InlineData(1920, 1080, "apart")]
    [InlineData(1280, 720, "apart")]
    [InlineData(1920, 1080, "fatal")]
    [InlineData(1280, 720, "fatal")]
    [InlineData(1920, 1080, "bleed")]
    [InlineData(1280, 720, "bleed")]
    [InlineData(1920, 1080, "grenade")]
    [InlineData(1280, 720, "grenade")]
    // Four crew against four or five pirates: Daniel, in the middle rank, stands half behind Benjamin and Charlotte,
    // and his "Daniel's Turn" and "Death's Door", wider than what shows of him, lay across both of them. Where the
    // room is that full, words may stand nearer another fighter than their own, but never on one.
    [InlineData(1920, 1080, "turn and fall", 4, 4)]
    [InlineData(1280, 720, "turn and fall", 4, 4)]
    [InlineData(1920, 1080, "turn and fall", 4, 5)]
    [InlineData(1280, 720, "turn and fall", 4, 5)]
    // A whole round said without a pause, the words of those who went before still on show; none on the face of the
    // one it is said of.
    [InlineData(1920, 1080, "round")]
    [InlineData(1280, 720, "round", 4, 5)]
    // A stim taken at the start of a bleeding member's turn: its heal, its name, its buff and the turn named over her
    // at once, by the arrow and the bleeding's own words. "Buffed x3" and "Charlotte's Turn" were drawn one over the
    // other on her body.
    [InlineData(1920, 1080, "stim")]
    [InlineData(1280, 720, "stim")]
    [InlineData(1920, 1080, "stim", 4, 4)]
    [InlineData(1280, 720, "stim", 6, 4)]
    // One of the foes has fallen and lies in the room: nothing said of the living lies on him.
    [InlineData(1920, 1080, "brace")]
    [InlineData(1280, 720, "brace")]
    [InlineData(1920, 1080, "brace", 4, 4)]
    [InlineData(1280, 720, "brace", 6, 4)]
    [InlineData(1920, 1080, "mark")]
    [InlineData(1280, 720, "mark")]
    [InlineData(1920, 1080, "over the fallen", 4, 4)]
    [InlineData(1280, 720, "over the fallen", 4, 4)]
    public void Words_said_of_a_fighter_stand_by_them_clear_of_the_others_and_of_each_other(
        int width,
        int height,
        string blow,
        int crewCount = 3,
        int pirateCount = 3
    )
    {
        using var boarding = new Boarding();
        boarding.game.Step(60);
        boarding.game.Resize(width, height);
        var crew = new[] { "Benjamin", "Charlotte", "Daniel", "Albert", "Edgar", "Frances" }
            .Take(crewCount)
            .Select(name => InFigure(Boarding.Crew(name, health: 100000, damage: 0)))
            .ToArray();
        var pirates = new[] { "Rookie 1", "Rookie 2", "Rookie 3", "Rookie 4", "Rookie 5" }
            .Take(pirateCount)
            .Select(name => InFigure(Boarding.Pirate(name, health: 100000, damage: 0, reaction: 1)))
            .ToArray();
        var cells = Boarding.Hold("Cells", pirates);
        var dock = new Room("Dock", Room.Type.Ship);
        boarding.Arrive(dock, cells);
        foreach (var member in crew)
            boarding.Aboard(member);
        Raid.ResumeRaid();
        boarding.WalkTo(cells);
        boarding.game.Step(60);
        SplashTextManager.Instance.TakeAwayAll();
        if (blow == "stim")
            foreach (var fighter in crew.Concat(pirates))
                fighter.AppliedCombatEffect(
                    new CombatAbilityEffect(
                        "bleed_heavy",
                        value: 0,
                        duration: 8,
                        CombatAbilityEffect.EffectType.bleeding
                    )
                    {
                        name = "Heavy Bleeding",
                    },
                    null
                );
        if (blow == "over the fallen")
        {
            var fallen = pirates[1];
            fallen.isDead = true;
            cells.npcParty!.ValidateDeaths(cells);
            pirates = [.. pirates.Where(pirate => pirate != fallen)];
        }
        boarding.game.Step(2);
        var bodies = GameMaster.current.raidScene.Bodies.Select(body => body.ScreenRect()).ToList();
        Assert.True(blow != "over the fallen" || bodies.Count == 1, "the fallen foe not laid down");

        var strip = GameMaster.current.raidScene.topBarWindow.outsideBorder.rectangle.ScreenRect();
        var arrow = GameMaster.current.raidScene.selectArrow.rectangle;
        Assert.True(arrow.ActiveInHierarchy, "no arrow over the one whose turn it is");
        var everyone = crew.Concat(pirates).ToArray();
        // What is said at once, in the order it is said: of one fighter, their turn named, a critical hit and the last
        // two words of one who falls, each apart; the whole of a fatal critical blow; a turn that starts with a bleed;
        // and of a whole side, a grenade's damage and then its debuff over each.
        (GameCharacterItem Of, string Words)[][] Each(params string[][] said) =>
            [.. everyone.SelectMany(fighter => said.Select(words => words.Select(word => (fighter, word)).ToArray()))];
        var groups = blow switch
        {
            "apart" => Each(["'s Turn"], ["24", "Critical!"], ["Death's Door", "Died"]),
            "fatal" => Each(["24", "Critical!", "Death's Door", "Died"]),
            "bleed" => Each(["'s Turn", "2", "Debuffed x3"]),
            "turn and fall" => Each(["'s Turn", "24", "Critical!", "Death's Door", "Died"]),
            "stim" => Each(["15", "Green Stim Injector", "Buffed x3", "'s Turn"]),
            "over the fallen" => Each(["'s Turn", "24", "Critical!", "Debuffed x3"]),
            // A pirate's turn that braces and buffs him twice; a mark whose two debuffs each say so.
            "brace" => Each(["'s Turn", "Brace", "Buffed x2", "Buffed x1"]),
            "mark" => Each(["Mark", "Debuffed x3", "Debuffed x3"]),
            "round" =>
            [
                [.. Each(["'s Turn", "24", "Critical!", "Death's Door", "Died"]).SelectMany(said => said)],
            ],
            _ =>
            [
                .. new[] { pirates, crew }.Select(side =>
                    side.Select(fighter => (fighter, "11"))
                        .Concat(side.Select(fighter => (fighter, "Debuffed x3")))
                        .ToArray()
                ),
            ],
        };
        foreach (var said in groups)
        {
            SplashTextManager.Instance.TakeAwayAll();
            foreach (var (fighter, words) in said)
            {
                if (words == "'s Turn")
                    SplashTextManager.Instance.DisplayTurnText(fighter, fighter.name + words);
                else
                    SplashTextManager.Instance.DisplayFloatText(fighter, words, ModeOf(words));
            }
            // What cannot stand clear of the rest at once follows as room is made for it: every moment of the show
            // is what the player sees, until the last word has been said.
            var seen = new HashSet<Node>();
            for (var frame = 0; frame < 60 * 30; frame++)
            {
                var plates = SplashTextManager
                    .Instance.SaidOf.Select(each => (each.Of, each.Words, Plate: each.Plate.ScreenRect()))
                    .ToList();
                seen.UnionWith(SplashTextManager.Instance.SaidOf.Select(each => each.Plate));
                foreach (var (fighter, words, plate) in plates)
                {
                    var figure = Figure(fighter);
                    // Up the wall over the head the words are read as that fighter's; elsewhere they stand within
                    // half a figure of them, nearer them than anyone else.
                    var overTheHead =
                        plate.Y >= figure.YMax - 3
                        && plate.Center.X >= figure.X
                        && plate.Center.X <= figure.XMax
                        && plate.Y - figure.YMax <= figure.Height * 1.25f;
                    foreach (var other in everyone.Where(other => other != fighter))
                    {
                        Assert.False(
                            plate.Overlaps(Figure(other)),
                            $"\"{words}\" said of {fighter.name} at {plate} lies on {other.name} at {Figure(other)}"
                        );
                        Assert.True(
                            overTheHead || Apart(plate, figure) < Apart(plate, Figure(other)),
                            $"\"{words}\" at {plate} nearer {other.name} than {fighter.name} at {figure}"
                        );
                    }
                    Assert.True(
                        overTheHead || Apart(plate, figure) <= figure.Height / 2,
                        $"\"{words}\" at {plate} far from {fighter.name} at {figure}"
                    );
                    // Nor on their own: laid on the body, the words hid whom they were said of.
                    Assert.False(fighter.PaintsIn(plate), $"\"{words}\" at {plate} on {fighter.name} at {figure}");
                    foreach (var body in bodies)
                        Assert.False(plate.Overlaps(body), $"\"{words}\" at {plate} on the fallen at {body}");
                    foreach (var ailing in everyone.Where(each => each.AilmentsOnScreen is not null))
                        Assert.False(
                            plate.Overlaps(ailing.AilmentsOnScreen!.Value),
                            $"\"{words}\" at {plate} on what bleeds {ailing.name}"
                        );
                    // Screen space runs upward: the room ends under the station's strip along the top.
                    Assert.True(plate.YMax <= strip.Y, $"\"{words}\" at {plate} on the strip at {strip}");
                    Assert.False(plate.Overlaps(arrow.ScreenRect()), $"\"{words}\" at {plate} under the arrow");
                }
                // Touching, four words round one pirate's head read as one heap.
                for (var i = 0; i < plates.Count; i++)
                for (var j = i + 1; j < plates.Count; j++)
                    Assert.True(
                        Apart(plates[i].Plate, plates[j].Plate) >= 4,
                        $"\"{plates[i].Words}\" at {plates[i].Plate} against \"{plates[j].Words}\" at {plates[j].Plate}"
                    );
                if (!SplashTextManager.Instance.Waiting)
                    break;
                boarding.game.Step();
            }
            Assert.False(SplashTextManager.Instance.Waiting, "words still waiting for room by their fighter");
            // Every word is seen but the turns named and passed on before the show was looked at: a mark's two
            // debuffs each say so, and both plates stand.
            var turns = said.Count(each => each.Words == "'s Turn");
            Assert.Equal(said.Length - Math.Max(0, turns - 1), seen.Count);
        }
    }

    // After a killing shot the pirate's "24" came up over the head of one of the crew at the far left: by the time the
    // blow's number is said the one it hurt has been laid down and gone from the line-up. It floats where they fell.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_blow_s_number_said_after_the_one_it_hurt_was_laid_down_floats_where_they_fell(int width, int height)
    {
        using var boarding = new Boarding();
        boarding.game.Step(60);
        boarding.game.Resize(width, height);
        var crew = new[] { "Benjamin", "Charlotte", "Daniel" }
            .Select(name => InFigure(Boarding.Crew(name, health: 100000, damage: 0)))
            .ToArray();
        var pirates = new[] { "Rookie 1", "Rookie 2", "Rookie 3" }
            .Select(name => InFigure(Boarding.Pirate(name, health: 100000, damage: 0, reaction: 1)))
            .ToArray();
        var cells = Boarding.Hold("Cells", pirates);
        boarding.Arrive(new Room("Dock", Room.Type.Ship), cells);
        foreach (var member in crew)
            boarding.Aboard(member);
        Raid.ResumeRaid();
        boarding.WalkTo(cells);
        boarding.game.Step(60);
        SplashTextManager.Instance.TakeAwayAll();
        var fallen = pirates[1];
        var stood = Figure(fallen);

        fallen.isDead = true;
        cells.npcParty!.ValidateDeaths(cells);
        boarding.game.Step(2);
        Assert.False(fallen.characterBackground.rectangle.ActiveInHierarchy, "the fallen still in the line-up");
        foreach (var words in new[] { "24", "Died" })
            SplashTextManager.Instance.DisplayFloatText(fallen, words, SplashTextManager.TextMode.Damage);

        // Each text is drawn centred on its place.
        var said = FloatingTexts
            .OnShow.Where(node => node.Get<Label>()?.Text is "24" or "Died")
            .Select(node => (Words: node.Get<Label>()!.Text, At: node.ScreenRect().Center))
            .ToList();
        Assert.Equal(6, said.Count);
        foreach (var (words, at) in said)
        {
            var point = new Rect(at, Vector2.Zero);
            Assert.True(
                Apart(point, stood) <= stood.Height / 2,
                $"\"{words}\" at {at}, {fallen.name} stood at {stood}"
            );
            foreach (var other in crew.Concat(pirates).Where(other => other != fallen))
                Assert.True(
                    Apart(point, stood) < Apart(point, Figure(other)),
                    $"\"{words}\" at {at} nearer {other.name} than where {fallen.name} fell"
                );
        }
    }

    static SplashTextManager.TextMode ModeOf(string words) =>
        words.StartsWith("Buffed", StringComparison.Ordinal) ? SplashTextManager.TextMode.Buffed
        : words.StartsWith("Debuffed", StringComparison.Ordinal) ? SplashTextManager.TextMode.Debuffed
        : SplashTextManager.TextMode.Damage;

    /// <summary>How far apart two rectangles of the screen lie, 0 where they touch.</summary>
    static float Apart(Rect one, Rect other)
    {
        var across = Math.Max(0, Math.Max(one.X - other.XMax, other.X - one.XMax));
        var up = Math.Max(0, Math.Max(one.Y - other.YMax, other.Y - one.YMax));
        return MathF.Sqrt(across * across + up * up);
    }
}
