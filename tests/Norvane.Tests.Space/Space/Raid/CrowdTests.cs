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

    // A room of pirates stood each one's bars against the next one's, and the one in the back row had none to be seen:
    // its bars lay under the figure of the one before it.
    [Theory]
    [InlineData(1920, 1080, 3)]
    [InlineData(1280, 720, 3)]
    [InlineData(1920, 1080, 4)]
    [InlineData(1280, 720, 4)]
    public void Everyone_s_bars_in_a_fight_are_in_sight_and_clear_of_the_others_in_the_party(
        int width,
        int height,
        int foes
    )
    {
        Game.Step(60);
        Game.Resize(width, height);
        voyage.SignOn("albert", "benjamin", "charlotte");
        var barrack = new Room("Barrack", Room.Type.NPC);
        barrack.AddRaidersToRoom(
            foes == 3 ? EnemyFactory.CreatePirateVeteranLeaderTriple() : EnemyFactory.CreatePirateRookieFull()
        );
        voyage.DockAt("Quiet Dock", barrack);
        voyage.WalkTo(barrack);
        voyage.CrewsTurn();
        Game.MoveTo(new Vector2(width / 2, 5));
        Game.Step(2);
        var party = barrack.npcParty!.GetCharacterItems();
        Assert.Equal(foes, party.Count);
        AssertBarsInSight(party, width, height);
        AssertBarsInSight(Root.raidManager.playerParty.GetCharacterItems(), width, height);
    }

    static void AssertBarsInSight(IReadOnlyList<GameCharacterItem> party, int width, int height)
    {
        foreach (var member in party)
        {
            foreach (var bar in new[] { member.healthBar, member.moraleBar })
            {
                Assert.True(bar.rectangle.ActiveInHierarchy, $"{member.GetDisplayName()} shows no bar");
                var rect = bar.rectangle.ScreenRect();
                foreach (var other in party.Where(other => other != member))
                {
                    Assert.False(
                        rect.Overlaps(other.healthBarOutline.rectangle.ScreenRect())
                            || rect.Overlaps(other.moraleBarOutline.rectangle.ScreenRect()),
                        $"bars at {rect} over another's on {width} x {height}"
                    );
                    // The figures answer the pointer by their opaque pixels: one nearest under a bar hides it.
                    for (var y = rect.Y + 1; y < rect.Y + rect.Height; y += 2)
                        Assert.False(
                            OwnerOf(Pointer.Hit(new Vector2(rect.X + rect.Width / 2, y))?.Node, party) == other,
                            $"bars at {rect} under another's figure at {other.characterBackground.rectangle.ScreenRect()} on {width} x {height}"
                        );
                }
            }
        }
    }

    static GameCharacterItem? OwnerOf(Node? node, IReadOnlyList<GameCharacterItem> party) =>
        node is null ? null : party.FirstOrDefault(member => node.IsWithin(member.handler.rectangle));
}
