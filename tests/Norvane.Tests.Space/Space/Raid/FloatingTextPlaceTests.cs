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

    static List<Node> Plates() =>
        [
            .. FloatingTexts.OnShow.Where(node =>
                !node.IsDestroyed && node.Get<Image>() is { Enabled: true } && node.Get<Label>() is null
            ),
        ];

    // In a room of three crew and three pirates the damage over Benjamin floated over Daniel's legs, his bleeding's
    // "Buffed x3" over Charlotte's face and a pirate's turn across his body, and the words said at once lay over each
    // other: a player could not tell who had been hit. Over the head of one in the lower rank they lay on the chest of
    // the one above him, and over one in the top rank they rose onto the station's strip.
    // When three or four words come at once, a fatal critical blow or a grenade over a whole side, no place by the
    // fighter was left free, and the last words went over the head of one at the top of the room onto the strip, or
    // onto the fighters above and beside one in the rank below.
    [Theory]
    // Where there is no room at all, in the top corner of the large room with the strip over it and a fighter
    // beside it, a fighter's last words stand on their own figure over those said of them before.
    [InlineData(1920, 1080, "apart", true)]
    [InlineData(1280, 720, "apart", true)]
    [InlineData(1920, 1080, "fatal", false)]
    [InlineData(1280, 720, "fatal", true)]
    [InlineData(1920, 1080, "bleed", true)]
    [InlineData(1280, 720, "bleed", true)]
    [InlineData(1920, 1080, "grenade", false)]
    [InlineData(1280, 720, "grenade", true)]
    // Four crew against four or five pirates: Daniel, in the middle rank, stands half behind Benjamin and Charlotte,
    // and his "Daniel's Turn" and "Death's Door", wider than what shows of him, lay across both of them. Where the
    // room is that full, words may stand nearer another fighter than their own, but never on one.
    [InlineData(1920, 1080, "turn and fall", false, 4, 4)]
    [InlineData(1280, 720, "turn and fall", false, 4, 4)]
    [InlineData(1920, 1080, "turn and fall", false, 4, 5)]
    [InlineData(1280, 720, "turn and fall", false, 4, 5)]
    // A whole round said without a pause, the words of those who went before still on show.
    [InlineData(1920, 1080, "round", false)]
    [InlineData(1280, 720, "round", false, 4, 5)]
    public void Words_said_of_a_fighter_stand_by_them_clear_of_the_others_and_of_each_other(
        int width,
        int height,
        string blow,
        bool roomForAll,
        int crewCount = 3,
        int pirateCount = 3
    )
    {
        using var boarding = new Boarding();
        boarding.game.Step(60);
        boarding.game.Resize(width, height);
        var crew = new[] { "Benjamin", "Charlotte", "Daniel", "Albert" }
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
            var spoken = new List<(GameCharacterItem Of, string Words, Node Plate)>();
            foreach (var (fighter, words) in said)
            {
                if (words == "'s Turn")
                    SplashTextManager.Instance.DisplayTurnText(fighter, fighter.name + words);
                else
                    SplashTextManager.Instance.DisplayFloatText(fighter, words, SplashTextManager.TextMode.Damage);
                spoken.Add((fighter, words, Plates()[^1]));
            }
            // A turn's name goes as the next turn is named; what is left is what the player sees.
            var onShow = spoken.Where(each => !each.Plate.IsDestroyed).ToList();
            var plates = onShow.Select(each => (each.Of, each.Words, Plate: each.Plate.ScreenRect())).ToList();

            foreach (var (fighter, words, plate) in plates)
            {
                var figure = Figure(fighter);
                foreach (var other in everyone.Where(other => other != fighter))
                {
                    Assert.False(
                        plate.Overlaps(Figure(other)),
                        $"\"{words}\" said of {fighter.name} at {plate} lies on {other.name} at {Figure(other)}"
                    );
                    Assert.True(
                        crewCount > 3 || Apart(plate, figure) < Apart(plate, Figure(other)),
                        $"\"{words}\" at {plate} nearer {other.name} than {fighter.name} at {figure}"
                    );
                }
                Assert.True(
                    Apart(plate, figure) <= figure.Height / 2,
                    $"\"{words}\" at {plate} far from {fighter.name} at {figure}"
                );
                // Screen space runs upward: the room ends under the station's strip along the top.
                Assert.True(plate.YMax <= strip.Y, $"\"{words}\" at {plate} on the strip at {strip}");
                Assert.False(plate.Overlaps(arrow.ScreenRect()), $"\"{words}\" at {plate} under the arrow");
            }
            // Words said later are drawn over those said before, never under them.
            for (var i = 0; i < plates.Count; i++)
            for (var j = i + 1; j < plates.Count; j++)
                Assert.False(
                    plates[i].Plate.Overlaps(plates[j].Plate)
                        && onShow[i].Plate.SiblingIndex > onShow[j].Plate.SiblingIndex,
                    $"\"{plates[i].Words}\" at {plates[i].Plate}, said first, over \"{plates[j].Words}\""
                );
            if (blow == "round")
                continue;
            for (var i = 0; i < plates.Count; i++)
            for (var j = i + 1; j < plates.Count; j++)
                Assert.False(
                    plates[i].Plate.Overlaps(plates[j].Plate)
                        && (
                            roomForAll
                            || plates[i].Of != plates[j].Of
                            || !plates[j].Plate.Overlaps(Figure(plates[j].Of))
                        ),
                    $"\"{plates[i].Words}\" at {plates[i].Plate} over \"{plates[j].Words}\" at {plates[j].Plate}"
                );
        }
    }

    /// <summary>How far apart two rectangles of the screen lie, 0 where they touch.</summary>
    static float Apart(Rect one, Rect other)
    {
        var across = Math.Max(0, Math.Max(one.X - other.XMax, other.X - one.XMax));
        var up = Math.Max(0, Math.Max(one.Y - other.YMax, other.Y - one.YMax));
        return MathF.Sqrt(across * across + up * up);
    }
}
