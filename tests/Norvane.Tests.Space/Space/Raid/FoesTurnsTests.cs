using static Norvane.Tests.Space.Voyage;

namespace Norvane.Tests.Space.Raid;

/// <summary>What the screen says of the foes' turns in a fight.</summary>
public sealed class FoesTurnsTests : IDisposable
{
    readonly Voyage voyage = new(openMenu: true);

    TestGame Game => voyage.game;

    public void Dispose() => voyage.Dispose();

    // The turn passed from Charlotte to Benjamin and on with nothing said of what the pirates had done to them: only
    // the log told it, turn by turn.
    [Fact]
    public void When_the_turn_comes_back_to_the_crew_the_screen_says_what_the_foes_did()
    {
        voyage.SignOn("benjamin");
        var storeroom = new Room("Storeroom", Room.Type.NPC);
        storeroom.AddRaidersToRoom(EnemyFactory.CreatePirateRookieTriple());
        voyage.DockAt("Quiet Dock", storeroom);
        var benjamin = Root.raidManager.playerParty.GetCharacterItems().Single();
        benjamin.maxHealth = benjamin.health = 10_000;
        benjamin.reaction = 99;
        voyage.WalkTo(storeroom);
        Assert.Same(benjamin, voyage.CrewsTurn());
        var wait = GraphUtils.FindAllChildrenType<GameItem>(benjamin).First(item => item.identifier == "wait");

        Game.Click(GameSession.PictureOf(wait));
        Game.Click(benjamin.characterBackground);
        Game.MoveTo(new Vector2(960, 5));
        Game.Wait(1);
        Assert.Same(benjamin, voyage.CrewsTurn());
        Game.Step(2);

        var foe = storeroom.npcParty!.GetCharacterItems()[0];
        Game.AssertSees("Their turns:");
        Game.AssertSees($"{foe.name} attempts to use");
    }
}
