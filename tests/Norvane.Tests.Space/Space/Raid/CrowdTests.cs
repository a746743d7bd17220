using static Norvane.Tests.Space.Voyage;

namespace Norvane.Tests.Space.Raid;

/// <summary>Telling apart the members of a party who stand close, partly before one another.</summary>
public sealed class CrowdTests : IDisposable
{
    readonly Voyage voyage = new(openMenu: true);

    TestGame Game => voyage.game;

    public void Dispose() => voyage.Dispose();

    static List<GameCharacterItem> InDrawingOrder(IReadOnlyList<GameCharacterItem> party)
    {
        var drawn = party[0].handler.rectangle.Parent!.Children.ToList();
        return [.. party.OrderBy(member => drawn.IndexOf(member.handler.rectangle))];
    }

    // Three pirates stood one before another, each one's bars against the next, and nobody could tell whose were whose
    // or which figure the pointer was on.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_figure_pointed_at_steps_in_front_of_its_neighbours_rimmed_and_goes_back_into_its_rank(
        int width,
        int height
    )
    {
        Game.Step(60);
        Game.Resize(width, height);
        voyage.SignOn("albert", "daniel");
        var barrack = new Room("Barrack", Room.Type.NPC);
        barrack.AddRaidersToRoom(EnemyFactory.CreatePirateVeteranLeaderTriple());
        voyage.DockAt("Quiet Dock", barrack);
        voyage.WalkTo(barrack);
        voyage.CrewsTurn();
        Game.Step(2);
        var foes = barrack.npcParty!.GetCharacterItems();
        var ranks = InDrawingOrder(foes);
        var hindmost = ranks[0];

        Game.Hover(hindmost.characterBackground);
        Game.Step(2);
        Assert.Equal(hindmost, InDrawingOrder(foes)[^1]);
        Assert.NotNull(hindmost.characterBackground.image.Effects.Outline);
        Assert.All(foes.Where(foe => foe != hindmost), foe =>
            Assert.Null(foe.characterBackground.image.Effects.Outline)
        );

        Game.MoveTo(new Vector2(width / 2, 5));
        Game.Step(2);
        Assert.Equal(ranks, InDrawingOrder(foes));
        Assert.All(foes, foe => Assert.Null(foe.characterBackground.image.Effects.Outline));
    }
}
