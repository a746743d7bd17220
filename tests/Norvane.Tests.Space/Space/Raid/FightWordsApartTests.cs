using Norvane.Combat;
using Norvane.Space;
using static Norvane.Tests.Space.Voyage;

namespace Norvane.Tests.Space.Raid;

/// <summary>A whole fight played through the screen, its floating words watched at every frame.</summary>
public sealed class FightWordsApartTests : IDisposable
{
    readonly Voyage voyage = new(openMenu: true);

    TestGame Game => voyage.game;

    public void Dispose() => voyage.Dispose();

    static readonly string[] Crew = ["albert", "benjamin", "charlotte", "daniel"];

    // Four aboard against four pirates at 1920: "Technical Equipment Proficiency", too wide to be read as Benjamin's
    // between his head and the round's words hung low, was laid over "Benjamin's Turn"; in the fights that players
    // saw, "Green Stim Injector" over "Pirate Rookie 3's Turn" and two "Debuffed x3" over each other. The crew plays
    // as a player would, each turn another of the moves it has, and every frame of the show is looked at.
    [Theory]
    [InlineData(1920, 1080, false)]
    [InlineData(1280, 720, false)]
    [InlineData(1920, 1080, true)]
    [InlineData(1280, 720, true)]
    public void The_words_said_over_a_fight_of_four_never_lie_over_each_other(int width, int height, bool rookies)
    {
        Game.Step(60);
        Game.Resize(width, height);
        voyage.SignOn(Crew);
        var storeroom = new Room("Storeroom", Room.Type.NPC);
        storeroom.AddRaidersToRoom(
            rookies ? EnemyFactory.CreatePirateRookieFull() : EnemyFactory.CreatePirateVeteranLeaderTriple()
        );
        voyage.DockAt("Quiet Dock", storeroom);
        voyage.WalkTo(storeroom);
        var faults = new List<string>();
        var fight = Root.raidManager;
        for (var turn = 0; turn < 40 && fight.IsInCombat() && faults.Count == 0; turn++)
        {
            for (var frame = 0; frame < 3000 && fight.IsInCombat(); frame++)
            {
                Look(faults);
                if (
                    Root.raidScene.KitTakesClicks
                    && fight.combatMaster?.WhichCurrentPlayer() is GameCharacterItem { isPlayerControlled: true }
                )
                    break;
                Game.Step();
            }
            if (!fight.IsInCombat() || faults.Count > 0)
                break;
            var playing = (GameCharacterItem)fight.combatMaster!.WhichCurrentPlayer()!;
            var living = fight.GetAllCharacters().Where(each => !each.isDeadLogic).ToList();
            var move = GraphUtils
                .FindAllChildrenType<GameItem>(playing)
                .Where(item => item.ability is not null && Game.CanClick(GameSession.PictureOf(item)))
                .SelectMany(item => living.Where(item.CanTarget).Select(target => (item, target)))
                .Where(each => Game.CanClick(each.target.characterBackground))
                // A different move from turn to turn, so that abilities, kit and weapons are all used.
                .OrderBy(each => (turn + each.item.identifier.Length) % 3)
                .FirstOrDefault();
            if (move.item is null)
                break;
            Game.Click(GameSession.PictureOf(move.item));
            Game.Click(move.target.characterBackground);
            for (var frame = 0; frame < 20; frame++)
            {
                Look(faults);
                Game.Step();
            }
        }
        Assert.True(faults.Count == 0, string.Join("; ", faults.Take(6)));
    }

    static void Look(List<string> faults)
    {
        var plates = SplashTextManager
            .Instance.SaidOf.Select(each => (each.Words, Plate: each.Plate.ScreenRect()))
            .ToList();
        for (var i = 0; i < plates.Count; i++)
        for (var j = i + 1; j < plates.Count; j++)
            if (plates[i].Plate.Overlaps(plates[j].Plate))
                faults.Add(
                    $"\"{plates[i].Words}\" at {plates[i].Plate} over \"{plates[j].Words}\" at {plates[j].Plate}"
                );
    }
}
