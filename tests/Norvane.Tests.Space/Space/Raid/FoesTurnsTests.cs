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
        var (benjamin, storeroom) = BenjaminWaitsAmongPirates();
        Game.MoveTo(new Vector2(960, 5));
        Game.Wait(1);
        Assert.Same(benjamin, voyage.CrewsTurn());
        Game.Step(2);

        var foe = storeroom.npcParty!.GetCharacterItems()[0];
        Game.AssertSees("Their turns:");
        Game.AssertSees($"{foe.name} attempts to use");
    }

    // Wait, clicked and then its user, was told as a dose that had failed: "Wait used on Benjamin, and it did nothing
    // this time: still at 100/100 health."
    [Fact]
    public void A_member_who_waits_in_a_fight_is_told_as_waiting_and_not_as_a_dose_that_did_nothing()
    {
        var (benjamin, _) = BenjaminWaitsAmongPirates();
        var said = new List<string>();
        Game.WaitUntil(
            () =>
            {
                said.AddRange(Game.Texts());
                return Game.Sees(RaidManager.Waited(benjamin));
            },
            10,
            "the wait told"
        );

        Assert.DoesNotContain(said, text => text.Contains("did nothing this time"));
    }

    // The foes' blows were said over the fight, and the crew's own got only a figure that floated up and went: a
    // player could not tell, a few seconds on, whether the shot had hit.
    [Fact]
    public void What_a_member_did_in_their_turn_is_said_over_the_fight_as_the_turn_moves_on()
    {
        var (benjamin, storeroom) = BenjaminAmongPirates();
        var weapon = benjamin.primaryWeaponSlot.currentItem!;
        var foe = storeroom.npcParty!.GetCharacterItems()[0];

        Game.Click(GameSession.PictureOf(weapon));
        Game.Click(foe.characterBackground);
        Game.MoveTo(new Vector2(960, 5));

        Game.WaitUntil(
            () =>
                Game.Texts().Any(text => text.StartsWith($"{benjamin.name} attempts to use", StringComparison.Ordinal)),
            10,
            "Benjamin's blow said"
        );
        // The foes' short round took it off the screen within a second: it is said again before their turns.
        Game.WaitUntil(() => Game.Texts().Any(text => text.Contains("Their turns: ")), 20, "the foes' turns said");
        var round = Game.Texts().First(text => text.Contains("Their turns: "));
        Assert.StartsWith($"{benjamin.name} attempts to use", round);
    }

    // A player's click leaves the pointer on the foe just struck: as the turn went on to the next of the crew his card
    // came up and took the line of the blow off the screen, and the line opened with Benjamin's own bleeding, as if
    // his blow had hurt him.
    [Fact]
    public void A_members_blow_stays_said_with_the_pointer_left_on_the_foe_and_opens_with_what_he_did()
    {
        var (benjamin, storeroom) = BenjaminAmongPirates("albert");
        var albert = Root.raidManager.playerParty.GetCharacterItems().Single(member => member != benjamin);
        benjamin.AppliedCombatEffect(DirectoryMaster.CombatAbilityEffect("bleed_light"), null);
        WaitsOut(benjamin);
        Assert.Same(albert, voyage.CrewsTurn());
        WaitsOut(albert);
        Game.WaitUntil(() => Game.Sees("Their turns:"), 20, "the foes' turns said");
        Assert.Same(benjamin, voyage.CrewsTurn());
        var foe = storeroom.npcParty!.GetCharacterItems()[0];

        Game.Click(GameSession.PictureOf(benjamin.primaryWeaponSlot.currentItem!));
        Game.Click(foe.characterBackground);

        string? blow = null;
        Game.WaitUntil(
            () => (blow = Game.Texts().FirstOrDefault(text => text.Contains($"{benjamin.name} attempts"))) is not null,
            10,
            "Benjamin's blow said"
        );
        Assert.StartsWith($"{benjamin.name} attempts to use", blow);
        Assert.Contains(RaidManager.TurnBegan + $"{benjamin.name} received", blow);
        Assert.Same(albert, voyage.CrewsTurn());
        Game.WaitUntil(() => OverlayHandler.current.TooltipSubject is not null, 10, "the foe's card under the pointer");
        Game.Wait(0.5f);
        Assert.Contains(blow, Game.Texts());
    }

    // "Their turns: Pirate Veteran 1 received 2 damage. Pirate Veteran 1 attempts to use Overwatch ...": each foe's
    // turn read as if it had been hurt by what it did.
    [Fact]
    public void Each_foe_s_turn_is_said_with_what_it_did_first()
    {
        var (benjamin, storeroom) = BenjaminWaitsAmongPirates();
        var foes = storeroom.npcParty!.GetCharacterItems();
        foreach (var foe in foes)
            foe.AppliedCombatEffect(DirectoryMaster.CombatAbilityEffect("bleed_light"), null);
        Game.WaitUntil(() => Game.Sees("Their turns:"), 20, "the foes' first round said");
        WaitsOut(benjamin);

        string? round = null;
        Game.WaitUntil(
            () =>
                (
                    round = Game.Texts()
                        .FirstOrDefault(text => text.Contains("Their turns:") && text.Contains(RaidManager.TurnBegan))
                )
                    is not null,
            20,
            "a round of bleeding foes said"
        );
        var said = round!;
        var theirs = said[said.IndexOf("Their turns: ", StringComparison.Ordinal)..];
        Assert.Matches(@"^Their turns: [^.]* attempts to use ", theirs);
        foreach (var name in foes.Select(foe => System.Text.RegularExpressions.Regex.Escape(foe.name)))
            Assert.DoesNotMatch(
                $@"{name} received \d+ damage\. ({name} received \d+ damage\. )*{name} attempts",
                theirs
            );
    }

    void WaitsOut(GameCharacterItem member)
    {
        Assert.Same(member, voyage.CrewsTurn());
        var wait = GraphUtils.FindAllChildrenType<GameItem>(member).First(item => item.identifier == "wait");
        Game.Click(GameSession.PictureOf(wait));
        Game.Click(member.characterBackground);
    }

    /// <summary>Benjamin, who cannot be killed and acts first, clicks Wait and then himself in a room of pirates.</summary>
    (GameCharacterItem Benjamin, Room Storeroom) BenjaminWaitsAmongPirates()
    {
        var (benjamin, storeroom) = BenjaminAmongPirates();
        WaitsOut(benjamin);
        return (benjamin, storeroom);
    }

    /// <summary>Benjamin, who cannot be killed and acts first, and the others named after him, who act next.</summary>
    (GameCharacterItem Benjamin, Room Storeroom) BenjaminAmongPirates(params string[] others)
    {
        voyage.SignOn(["benjamin", .. others]);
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
        return (benjamin, storeroom);
    }
}
