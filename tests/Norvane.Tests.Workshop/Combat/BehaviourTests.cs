/*
 * Plays one foe's turn at a time through its CombatAI and checks the choice by what the combat log
 * says. A test opens a duel, builds a foe with Foe, gives it items, and puts both sides into the
 * fight with Duel.Fight. Turn then makes the foe act and hands back the log text for the
 * assertions. The duel, OverlayHandler.current and CombatManager.Instance are reached as shared
 * state, so the duel has to be open before a fighter is made or the log is read.
 */
using System.Text.RegularExpressions;
using Norvane.Combat;

namespace Norvane.Tests.Combat;

public class BehaviourTests
{
    static string Log => OverlayHandler.current.logElement.textNode.text.Text;

    static Duel Open(int seed = 1)
    {
        // The arsenal is opened before the ability directory is added, and the caller owns the
        // returned duel and disposes it with using.
        var duel = Arsenal.Open(seed);
        new Node("Crew abilities").Add<PlayerAbilityItemDirectory>();
        return duel;
    }

    /// <summary>An item of the catalogue under the name an enemy's loadout gives it.</summary>
    static GameItem Kit(string identifier, string ability)
    {
        var item = Arsenal.Holding(ability);
        // The behaviour looks an item up by identifier, while the log prints its display name.
        // "green_injector" is found in the loadout but is logged as "Experimental Injector
        // (Green)".
        item.identifier = identifier;
        return item;
    }

    static GameCharacterItem Foe(string name, CombatAI ai, int health = 100)
    {
        var foe = Arsenal.Steady(name, health);
        // The maximum is raised to 200 whatever the starting health, so a foe made with the
        // default 100 stands at half health and one made with 45 is below a quarter.
        foe.maxHealth = 200;
        foe.EnableTag("enemy");
        foe.combatAI = ai;
        return foe;
    }

    /// <summary>Plays the foe's turn by its behaviour and answers what its log says it did.</summary>
    static string Turn(Duel duel, CombatEntity foe)
    {
        // Steps still waiting are played out before the log is cleared, otherwise their lines
        // would be taken for part of this turn.
        duel.Play();
        OverlayHandler.current.ClearLog();
        CombatManager.Instance.currentPlayingEntity = foe;
        // Each call grants a single action again, which lets a test call Turn repeatedly on the
        // same foe.
        foe.action = 1;
        foe.combatAI!.PlayNextAction(CombatManager.Instance, foe);
        duel.Play();
        // Markup is stripped and line breaks become spaces, so a phrase such as "Knife on Albert"
        // matches even when the log colours or wraps it.
        var said = Regex.Replace(Log, "<[^>]+>", "").Replace('\n', ' ');
        // The answer starts at the first use announced. If nothing was used, IndexOf gives -1 and
        // the slice throws, so a foe that stays idle fails the test.
        return said[said.IndexOf(" attempts to use ", StringComparison.Ordinal)..];
    }

    [Fact]
    public void A_foe_with_an_injector_in_hand_in_place_of_a_gun_takes_it_itself_and_never_heals_the_crew()
    {
        using var duel = Open();
        var rookie = Foe("Rookie", DirectoryCombatAI.Instance.CreatePirateRookieAI(), health: 120);
        var knife = rookie.primaryWeaponSlot.currentItem!;
        // The weapon leaves its slot before the injector goes in, so the injector is what the
        // behaviour finds where it expects a weapon.
        knife.parentInventory!.Expel(knife);
        rookie.primaryWeaponSlot.UncheckedAccept(Arsenal.Holding("experimental_injector_green"));
        // Albert is at 50 of 100, a patient worth healing, so his unchanged health shows that the
        // injector was not spent on him.
        var albert = Arsenal.Steady("Albert", health: 50);
        albert.maxHealth = 100;
        Duel.Fight([albert], [rookie]);

        Assert.Contains("Experimental Injector (Green) on themselves", Turn(duel, rookie));
        Assert.Equal(50, albert.health);
    }

    /// <summary>
    /// The two rows stand on either side of the threshold: at 46 health the rookie still attacks
    /// with its knife, at 45 it turns to the injector.
    /// </summary>
    [Theory]
    [InlineData(46, "Knife on Albert")]
    [InlineData(45, "Experimental Injector (Green) on themselves")]
    public void A_rookie_takes_its_injector_only_once_badly_hurt(int health, string used)
    {
        using var duel = Open();
        var rookie = Foe("Rookie", DirectoryCombatAI.Instance.CreatePirateRookieAI(), health)
            .Carrying(Kit("green_injector", "experimental_injector_green"));
        Duel.Fight([Arsenal.Steady("Albert")], [rookie]);

        Assert.Contains(used, Turn(duel, rookie));
        // One assertion covers both rows: at 45 the injector must be gone from everything the
        // rookie carries, at 46 it must still be there.
        Assert.Equal(
            health == 45,
            GraphUtils.FindChildType<GameItem>(rookie, i => i.identifier == "green_injector") is null
        );
    }

    [Fact]
    public void A_junker_takes_its_pill_on_the_first_turn_and_then_retaliates_or_shoots()
    {
        using var duel = Open(seed: 3);
        var junker = Foe("Junker", DirectoryCombatAI.Instance.CreateJunkerAI())
            .Carrying(Kit("bicarsole_pill", "bicarsole_pill"));
        // Albert's 10,000 health keeps him standing through all thirteen turns, so the fight
        // cannot end early.
        Duel.Fight([Arsenal.Steady("Albert", health: 10_000)], [junker]);

        Assert.Contains("Bicarsole Pill on themselves", Turn(duel, junker));
        // ToList plays the twelve turns once. Left lazy, each assertion below would enumerate the
        // query again and play new turns.
        var later = Enumerable.Range(0, 12).Select(_ => Turn(duel, junker)).ToList();

        // The later choice varies, so the test asks only that both moves turn up somewhere in the
        // twelve turns, which depends on the seed given to Open.
        Assert.Contains(later, line => line.Contains("Retaliate on themselves"));
        Assert.Contains(later, line => line.Contains("Knife on Albert"));
        Assert.DoesNotContain(later, line => line.Contains("Bicarsole"));
    }

    [Fact]
    public void A_sadist_opens_fresh_wounds_before_it_picks_on_the_weakest()
    {
        using var duel = Open();
        var crew = new[] { Arsenal.Steady("Albert"), Arsenal.Steady("Benjamin"), Arsenal.Steady("Charlotte", 60) };
        var sadist = Foe("Sadist", DirectoryCombatAI.Instance.CreateSadisticAI());
        Duel.Fight(crew, [sadist]);
        // With Albert already bleeding, the sadist passes him over for Benjamin, although
        // Charlotte at 60 health is weaker.
        crew[0].AppliedCombatEffect(DirectoryMaster.CombatAbilityEffect("bleed_light"), null);

        Assert.Contains("Knife on Benjamin", Turn(duel, sadist));

        // Once the whole crew bleeds there is no fresh wound left to open, and the choice falls to
        // the lowest health, Charlotte's 60.
        foreach (var member in crew)
            member.AppliedCombatEffect(DirectoryMaster.CombatAbilityEffect("bleed_light"), null);
        Assert.Contains("Knife on Charlotte", Turn(duel, sadist));
    }

    [Fact]
    public void A_dying_herald_eats_its_weakest_ally_and_never_itself()
    {
        using var duel = Open();
        // At 19 health the herald is itself the weakest on its side, so a plain search for the
        // lowest health would make it eat itself; Brewer at 25 is the right answer, not Drone at
        // 30.
        var herald = Foe("Herald", DirectoryCombatAI.Instance.CreateXenoHerealdAI(), health: 19)
            .Carrying(DirectoryMaster.Item("xeno_consume_item_ability", isOwned: false));
        var stronger = Foe("Drone", new CombatAI(), health: 30);
        var weaker = Foe("Brewer", new CombatAI(), health: 25);
        Duel.Fight([Arsenal.Steady("Albert")], [stronger, herald, weaker]);

        Assert.Contains("Consume on Brewer", Turn(duel, herald));
        Assert.True(weaker.isDeadLogic);
        // Eating an ally leaves the stage tag unset on this herald.
        Assert.False(herald.IsTag(CombatAIHelper.AI_STAGE));
    }

    [Fact]
    public void A_healthy_herald_cycles_through_its_four_moves()
    {
        using var duel = Open();
        var moves = new[] { "warcry", "mark", "empower", "scratch" };
        var herald = Foe("Herald", DirectoryCombatAI.Instance.CreateXenoHerealdAI())
            .Carrying([.. moves.Select(move => DirectoryMaster.Item($"xeno_{move}_item_ability", isOwned: false))]);
        var drone = Foe("Drone", new CombatAI());
        Duel.Fight([Arsenal.Steady("Albert", health: 10_000)], [herald, drone]);

        // Each line reads " attempts to use War Cry on ...", so the part after " use " and before
        // " on " is the bare name of the move.
        var used = Enumerable.Range(0, 5).Select(_ => Turn(duel, herald).Split(" use ")[1].Split(" on ")[0]).ToList();

        // The fifth turn is back at War Cry, which makes the cycle four steps long, with Empower
        // filling both the third and the fourth.
        Assert.Equal(["War Cry", "Mark", "Empower", "Empower", "War Cry"], used);
    }

    /// <summary>
    /// Bracing begins below 30 health. The row at 30 proves only that the brewer did not brace, not
    /// which of its other abilities it used.
    /// </summary>
    [Theory]
    [InlineData(29, true)]
    [InlineData(30, false)]
    public void A_brewer_spits_while_healthy_and_braces_when_not(int health, bool braces)
    {
        using var duel = Open();
        var brewer = Foe("Brewer", DirectoryCombatAI.Instance.CreateXenoBrewerAI(), health)
            .Carrying(
                DirectoryMaster.Item("brace_item_ability", isOwned: false),
                DirectoryMaster.Item("xeno_irritant_item_ability", isOwned: false),
                DirectoryMaster.Item("xeno_toxin_item_ability", isOwned: false)
            );
        Duel.Fight([Arsenal.Steady("Albert", health: 10_000)], [brewer]);

        Assert.Equal(braces, Turn(duel, brewer).Contains("Brace on themselves"));
    }

    [Fact]
    public void An_empowered_hunter_knocks_its_prey_down()
    {
        using var duel = Open();
        var hunter = Foe("Hunter", DirectoryCombatAI.Instance.CreateXenoHunterAI())
            .Carrying(
                DirectoryMaster.Item("xeno_knockdown_item_ability", isOwned: false),
                DirectoryMaster.Item("xeno_laceration_item_ability", isOwned: false),
                DirectoryMaster.Item("xeno_prey_item_ability", isOwned: false)
            );
        Duel.Fight([Arsenal.Steady("Albert", health: 10_000)], [hunter]);

        Assert.Contains("Prey on themselves", Turn(duel, hunter));
        // The effect is applied directly, with no herald in the fight. It alone turns the hunter's
        // next move from Prey to Knockdown.
        hunter.AppliedCombatEffect(DirectoryMaster.CombatAbilityEffect("xeno_empower_effect"), null);
        Assert.Contains("Knockdown on Albert", Turn(duel, hunter));
    }

    [Fact]
    public void A_deserter_breaks_up_a_crew_on_guard_with_a_grenade()
    {
        using var duel = Open();
        var deserter = Foe("Deserter", DirectoryCombatAI.Instance.CreateDeserterMarineAI())
            .Carrying(Kit("smoke_grenade", "smoke_grenade"));
        var daniel = Arsenal.Steady("Daniel");
        Duel.Fight([Arsenal.Steady("Albert"), daniel], [deserter]);
        // Daniel is put on overwatch after the fight is set up, and the grenade goes to him
        // although Albert comes first in the crew.
        daniel.AppliedCombatEffect(DirectoryMaster.CombatAbilityEffect("overwatch_effect"), daniel);

        Assert.Contains("Tear Gas Grenade on Daniel", Turn(duel, deserter));
        // The grenade is used up by the throw, so a search of everything the deserter carries
        // finds none.
        Assert.Null(GraphUtils.FindChildType<GameItem>(deserter, item => item.identifier == "smoke_grenade"));
    }
}
