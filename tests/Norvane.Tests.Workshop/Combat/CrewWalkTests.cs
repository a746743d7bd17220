using System.Text.RegularExpressions;
using Norvane.Combat;
using Norvane.Space;
using Norvane.Tests.Space;
using Norvane.Tests.Space.Raid;

namespace Norvane.Tests.Combat;

/// <summary>The crew who can sign on for a voyage, with their kit, in a fight of the voyage's own scene.</summary>
public sealed class CrewWalkTests : IDisposable
{
    /// <summary>
    /// Opened before each test and disposed after it; the tests need its scene even where they
    /// build the fight by hand.
    /// </summary>
    readonly Voyage voyage = new();

    public void Dispose() => voyage.Dispose();

    /// <summary>
    /// Looks the character up and hands over the kit piece by piece. Each TryAcceptAll must return
    /// 0, so a piece that finds no room fails the test here and not later in the fight.
    /// </summary>
    static GameCharacterItem SignOn(string identifier, params string[] kit)
    {
        var member = DirectoryMaster.CharacterItem(identifier);
        foreach (var item in kit)
            Assert.Equal(0, GraphUtils.TryAcceptAll(member, DirectoryMaster.Item(item, isOwned: true)));
        return member;
    }

    /// <summary>
    /// Gives a single matching item even when several are carried. With no match the result is null
    /// despite the exclamation mark, so the item must still be in the kit when this is called.
    /// </summary>
    static GameItem Carried(GameCharacterItem member, string identifier) =>
        GraphUtils.FindChildType<GameItem>(member, item => item.identifier == identifier)!;

    /// <summary>
    /// Strips the colour tags and turns line breaks into spaces, so that a sentence split by either
    /// can still be found as one text.
    /// </summary>
    static string Log =>
        Regex.Replace(OverlayHandler.current.logElement.textNode.text.Text, "<[^>]+>", "").Replace('\n', ' ');

    [Fact]
    public void A_medic_injects_an_ally_for_free_and_keeps_her_turn_until_her_charge_is_spent()
    {
        var charlotte = SignOn("charlotte", "green_injector", "green_injector", "medical_proficiency");
        var daniel = SignOn("daniel");
        var rookie = DirectoryMaster.CharacterItem("pirate_rookie");
        // The high reaction puts the medic first in the turn order, which the check on the current
        // player below confirms.
        charlotte.reaction = 30;
        daniel.health = 20;
        var fight = new CombatMaster([charlotte, daniel], [rookie]);
        // Actions play out within the call, so the checks straight after Next see their results
        // without waiting for frames.
        ActionQueue.current.playsAtOnce = true;
        Assert.Same(charlotte, fight.WhichCurrentPlayer());

        Assert.True(fight.SetNextAction(charlotte, Carried(charlotte, "green_injector"), daniel));
        fight.Next();

        Assert.Same(charlotte, fight.WhichCurrentPlayer());
        // The action count is untouched and the turn has not passed on, although the injection has
        // already reached the ally.
        Assert.Equal(1, charlotte.action);
        Assert.True(daniel.HaveEffect("green_stim_heal"));
        Assert.Contains("Charlotte's proficiency allows them to perform this action without ending their turn!", Log);

        // Her one free use a turn is gone: the second injection costs the action.
        Assert.True(fight.SetNextAction(charlotte, Carried(charlotte, "green_injector"), daniel));
        fight.Next();
        Assert.Equal(0, charlotte.action);
        Assert.NotSame(charlotte, fight.WhichCurrentPlayer());
    }

    [Fact]
    public void A_medic_in_a_boarding_fight_clicks_her_green_injector_then_the_ally_and_it_is_spent()
    {
        Boarding.ExcuseUndrawn(voyage.game);
        var charlotte = Voyage.Aboard(SignOn("charlotte", "green_injector", "medical_proficiency"));
        var daniel = Voyage.Aboard(SignOn("daniel"));
        charlotte.reaction = 30;
        daniel.health = 20;
        var dock = new Room("Dock", Room.Type.Ship);
        var barack = new Room("Barack", Room.Type.NPC);
        barack.AddRaidersToRoom([DirectoryMaster.CharacterItem("pirate_rookie")]);
        dock.FullyConnectToRoom(barack);
        var raid = Voyage.Root.raidManager;
        // The station is set up and the raid resumed before a room is entered; the fight read from
        // combatMaster below comes from entering the raiders' room.
        raid.InitStation(new Station(dock)).ResumeRaid();
        raid.EnterRoom(barack);
        // The kit does not take clicks at once after entering, so a click sent too early could be
        // lost. The wait gives up after its limit of 5.
        voyage.game.WaitUntil(() => Voyage.Root.raidScene.KitTakesClicks, 5, "her kit to take a click");
        Assert.Same(charlotte, raid.combatMaster!.WhichCurrentPlayer());
        var injector = Carried(charlotte, "green_injector");

        // The order matters: the first click picks the injector and the second names the ally it
        // is used on.
        voyage.game.Click(GameSession.PictureOf(injector));
        voyage.game.Click(daniel.characterBackground);
        // Actions are not set to play at once in this test, so the game needs time to run before
        // the results are read.
        voyage.game.Wait(3);

        Assert.True(daniel.HaveEffect("green_stim_heal"));
        Assert.Same(charlotte, raid.combatMaster!.WhichCurrentPlayer());
        Assert.Contains("Charlotte's proficiency allows them to perform this action without ending their turn!", Log);
        // She signed on with one injector, so finding none now shows that a free use still spends
        // the item, though not the action.
        Assert.Null(GraphUtils.FindChildType<GameItem>(charlotte, item => item.identifier == "green_injector"));
        Boarding.ExcuseUndrawn(voyage.game);
    }
}
