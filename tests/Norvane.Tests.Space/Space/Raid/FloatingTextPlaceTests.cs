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

    static List<Rect> Plates() =>
        [
            .. FloatingTexts
                .OnShow.Where(node => node.Get<Image>() is { Enabled: true } && node.Get<Label>() is null)
                .Select(node => node.ScreenRect()),
        ];

    // In a room of three crew and three pirates the damage over Benjamin floated over Daniel's legs, his bleeding's
    // "Buffed x3" over Charlotte's face and a pirate's turn across his body, and the words said at once lay over each
    // other: a player could not tell who had been hit.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void Words_said_of_a_fighter_float_over_their_head_and_clear_of_each_other(int width, int height)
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
        var dock = new Room("Dock", Room.Type.Ship);
        boarding.Arrive(dock, cells);
        foreach (var member in crew)
            boarding.Aboard(member);
        Raid.ResumeRaid();
        boarding.WalkTo(cells);
        boarding.game.Step(60);
        SplashTextManager.Instance.TakeAwayAll();

        var said = new List<(GameCharacterItem Over, string Words)>();
        foreach (var fighter in crew.Concat(pirates))
            said.AddRange([(fighter, "11"), (fighter, $"{fighter.name}'s Turn"), (fighter, "Buffed x3")]);
        // A fall: the last two words said of one who dies.
        said.AddRange([(crew[0], "Death's Door"), (crew[0], "Died")]);
        var plates = new List<(GameCharacterItem Over, string Words, Rect Plate)>();
        foreach (var (over, words) in said)
        {
            SplashTextManager.Instance.DisplayFloatText(over, words, SplashTextManager.TextMode.Damage);
            plates.Add((over, words, Plates()[^1]));
        }

        foreach (var (over, words, plate) in plates)
        {
            var figure = Figure(over);
            Assert.True(
                plate.Center.X >= figure.X && plate.Center.X <= figure.XMax,
                $"\"{words}\" at {plate}, not over {over.name} at {figure}"
            );
            // Screen space runs upward: over the head is above the figure's top.
            Assert.True(
                plate.Y >= figure.YMax - figure.Height / 8,
                $"\"{words}\" at {plate} on {over.name} at {figure}"
            );
        }
        // The arrow over the one whose turn it is lay across the middle of "Charlotte's Turn".
        var arrow = GameMaster.current.raidScene.selectArrow.rectangle;
        Assert.True(arrow.ActiveInHierarchy, "no arrow over the one whose turn it is");
        Assert.All(plates, said =>
            Assert.False(
                said.Plate.Overlaps(arrow.ScreenRect()),
                $"\"{said.Words}\" at {said.Plate} under the arrow at {arrow.ScreenRect()}"
            )
        );
        for (var i = 0; i < plates.Count; i++)
        for (var j = i + 1; j < plates.Count; j++)
            Assert.False(
                plates[i].Plate.Overlaps(plates[j].Plate),
                $"\"{plates[i].Words}\" at {plates[i].Plate} over \"{plates[j].Words}\" at {plates[j].Plate}"
            );
    }
}
