using static Norvane.Tests.Space.Voyage;

namespace Norvane.Tests.Space.Raid;

/// <summary>What the words of a member's turn say of a click that set nothing going.</summary>
public sealed class TurnHintTests : IDisposable
{
    readonly Voyage voyage = new(openMenu: true);

    TestGame Game => voyage.game;

    public void Dispose() => voyage.Dispose();

    // The turn passed from Benjamin to Albert by their quickness; a player who took Benjamin to be next clicked him,
    // pistol in hand, and nothing happened or was said.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_member_clicked_in_another_s_turn_is_told_whose_turn_it_is(int width, int height)
    {
        Game.Resize(width, height);
        var (benjamin, albert) = BenjaminThenAlbertAmongPirates();
        var wait = GraphUtils.FindAllChildrenType<GameItem>(benjamin).First(item => item.identifier == "wait");
        Game.Click(GameSession.PictureOf(wait));
        Game.Click(benjamin.characterBackground);
        Assert.Same(albert, voyage.CrewsTurn());

        Game.Click(benjamin.characterBackground);
        Game.Step(5);

        Assert.Same(albert, voyage.CrewsTurn());
        var words = Game.Find(RaidScene.NotTheirTurn(benjamin, albert));
        Assert.True(words.ActiveInHierarchy);
        // Kept inside its panel, beside the kit.
        var panel = Root.raidScene.selectionInventoryWindow.outsideBorder.rectangle.ScreenRect();
        var at = words.ScreenRect();
        Assert.True(panel.Contains(at.Min) && panel.Contains(at.Max), $"the words at {at}, the panel at {panel}");
        // Once the turn has passed on, the words are the turn's own again.
        var shoot = albert.primaryWeaponSlot.currentItem!;
        Game.Click(GameSession.PictureOf(shoot));
        Game.Click(Foes()[0].characterBackground);
        Assert.Same(benjamin, voyage.CrewsTurn());
        Game.WaitUntil(() => Game.Sees(RaidScene.TurnPrompt(benjamin)), 5, "Benjamin's own turn's words");
    }

    List<GameCharacterItem> Foes() => Root.raidManager.currentRoom!.npcParty!.GetCharacterItems();

    (GameCharacterItem Benjamin, GameCharacterItem Albert) BenjaminThenAlbertAmongPirates()
    {
        voyage.SignOn(["benjamin", "albert"]);
        var storeroom = new Room("Storeroom", Room.Type.NPC);
        storeroom.AddRaidersToRoom(EnemyFactory.CreatePirateRookieTriple());
        voyage.DockAt("Quiet Dock", storeroom);
        var crew = Root.raidManager.playerParty.GetCharacterItems();
        foreach (var member in crew)
            (member.maxHealth, member.health, member.reaction) = (10_000, 10_000, 98);
        var benjamin = crew.Single(member => member.identifier == "benjamin");
        benjamin.reaction = 99;
        voyage.WalkTo(storeroom);
        Assert.Same(benjamin, voyage.CrewsTurn());
        return (benjamin, crew.Single(member => member.identifier == "albert"));
    }
}
