/*
 * Plays exchanges between one crew member and one pirate and judges them by health, active effects
 * and the text of the log. The higher reaction acts first, so each test sets it before Duel.Fight;
 * stances are put on once the fight exists. SetNextAction chooses the crew member's move, Next
 * starts it, and duel.Play runs all that follows, the pirate's answer included. The log is shared
 * through OverlayHandler and is read after Play.
 */
using System.Text.RegularExpressions;
using Norvane.Combat;

namespace Norvane.Tests.Combat;

/// <summary>Overwatch and retaliation, and a knife fight played with the game's own abilities.</summary>
public class ReactionTests
{
    // The log wraps its lines to its width.
    static string Log =>
        Regex.Replace(OverlayHandler.current.logElement.textNode.text.Text, "<[^>]+>", "").Replace('\n', ' ');

    /// <summary>
    /// Gives whatever lies in the primary weapon slot, which must not be empty.
    /// </summary>
    static GameItem KnifeOf(GameCharacterItem fighter) => fighter.primaryWeaponSlot.currentItem!;

    /// <summary>
    /// The fighter is both bearer and caster of the effect, as if it had taken the stance itself.
    /// </summary>
    static void Stance(GameCharacterItem fighter, string effect) =>
        fighter.AppliedCombatEffect(DirectoryMaster.CombatAbilityEffect(effect), fighter);

    /// <summary>Each line is in the log, after the one before it.</summary>
    static void InOrder(params string[] lines)
    {
        var log = Log;
        var from = 0;
        foreach (var line in lines)
        {
            // The search starts where the last match ended, so a line that stands only earlier in
            // the log gives -1 and fails. The same line may be asked for twice and must then
            // appear twice.
            var at = log.IndexOf(line, from, StringComparison.Ordinal);
            Assert.True(at >= 0, $"\"{line}\" is missing after position {from} of: {log}");
            from = at + line.Length;
        }
    }

    /// <summary>
    /// Escaping makes the part match as plain text, so a dot or an asterisk in it stands for
    /// itself.
    /// </summary>
    static int Count(string text, string part) => Regex.Matches(text, Regex.Escape(part)).Count;

    [Fact]
    public void A_knife_attack_of_the_catalogue_cuts_bleeds_and_hands_the_turn_to_the_pirates()
    {
        using var duel = Arsenal.Open();
        var albert = CharacterItemDirectory.CreateEmptyCharacterItem("albert");
        albert.name = "Albert";
        albert.reaction = 12;
        // An accuracy of 200 and a critical chance of 0 take the luck out of Albert's blow, so
        // that the rookie's health can be checked to the point.
        albert.accuracyPercentage = 200;
        albert.criticalChanceDealing = 0;
        Assert.Equal(0, GraphUtils.TryAcceptAll(albert.primaryWeaponSlot, Arsenal.Holding("knife_attack")));
        var rookie = Arsenal.Steady("Pirate Rookie");
        rookie.reaction = 9;
        var fight = Duel.Fight([albert], [rookie]);

        duel.Act(fight, albert, rookie);

        // The blow, the light bleeding as it opens, and again as the pirate's own turn starts.
        Assert.Equal(100 - 13 - 2 - 2, rookie.health);
        Assert.True(rookie.HaveEffect("bleed_light"));
        // The pirate answered by itself, and a new turn began.
        Assert.Equal(90, albert.health);
        Assert.Equal(1, CombatManager.Instance.currentTurn);
        // The first round is numbered too, as the rounds after it are.
        Assert.StartsWith("Combat started, turn 0", Log);
        InOrder(
            "Albert attempts to use Knife Attack on Pirate Rookie",
            "Pirate Rookie attempts to use Knife on Albert",
            "*Turn 1 Started*"
        );
    }

    [Fact]
    public void A_fighter_on_overwatch_strikes_the_attacker_first_and_its_weapon_stops_provoking_overwatch()
    {
        using var duel = Arsenal.Open();
        var daniel = Arsenal.Steady("Daniel");
        daniel.reaction = 12;
        var pirate = Arsenal.Steady("Pirate");
        pirate.reaction = 9;
        KnifeOf(daniel).triggerOverwatch = true;
        KnifeOf(pirate).triggerOverwatch = true;
        var fight = Duel.Fight([daniel], [pirate]);

        // Daniel spends his turn on the stance, aimed at himself, so the next blow is the pirate's
        // and sets it off.
        Assert.True(fight.SetNextAction(daniel, DirectoryMaster.CombatAbility("overwatch"), daniel));
        fight.Next();
        duel.Play();

        // Each knife lands once for 10: Daniel's as the reaction, then the pirate's attack, which
        // is not cancelled by being struck first.
        Assert.Equal((90, 90), (pirate.health, daniel.health));
        // The flag is cleared on the weapon that reacted, while the weapon whose attack set off
        // the overwatch keeps it.
        Assert.False(KnifeOf(daniel).triggerOverwatch);
        Assert.True(KnifeOf(pirate).triggerOverwatch);
        InOrder(
            "Daniel is set to overwatch for 1 turn.",
            "Pirate triggers Daniel's overwatch!",
            "Pirate received 10 damage.",
            "Daniel received 10 damage."
        );
        // Struck, Daniel is off overwatch.
        Assert.False(daniel.HasEffectType(CombatAbilityEffect.EffectType.setOverwatch));
    }

    // A pirate on overwatch with a dressing in hand answered a shot by bandaging the one who fired it.
    [Theory]
    [InlineData("overwatch_effect", "triggers Pirate's overwatch!")]
    [InlineData("retaliate_effect", "Pirate retaliates against Daniel!")]
    public void A_reaction_is_made_with_a_weapon_and_never_with_a_dressing_for_the_foe(string stance, string told)
    {
        using var duel = Arsenal.Open();
        var daniel = Arsenal.Steady("Daniel");
        daniel.reaction = 12;
        KnifeOf(daniel).triggerOverwatch = true;
        // Built empty and not by Arsenal.Steady, whose fighters come with a knife, because the
        // dressing must be the thing in the pirate's weapon slot.
        var pirate = CharacterItemDirectory.CreateEmptyCharacterItem("pirate");
        pirate.name = "Pirate";
        pirate.reaction = 9;
        pirate.health = pirate.maxHealth = 100;
        Assert.Equal(0, GraphUtils.TryAcceptAll(pirate.primaryWeaponSlot, Arsenal.Holding("bandage_ability")));
        var fight = Duel.Fight([daniel], [pirate]);
        // Bleeding, it has a use for the dressing on its own turn.
        Stance(pirate, "bleed_light");
        Stance(pirate, stance);
        // Guards the setup: if the stance had not taken hold, the missing reaction below would
        // prove nothing.
        Assert.True(pirate.HaveEffect(stance));

        Assert.True(fight.SetNextAction(daniel, KnifeOf(daniel), pirate));
        fight.Next();
        duel.Play();

        Assert.Contains("Daniel attempts to use Knife on Pirate", Log);
        Assert.DoesNotContain(told, Log);
        // Wider than the check above it: the log words a use as "on" its target, so this also
        // catches a bandage given to Daniel in the pirate's own turn.
        Assert.DoesNotContain("on Daniel", Log);
    }

    [Fact]
    public void An_attacker_killed_by_overwatch_still_lands_its_blow_but_is_not_retaliated_against()
    {
        using var duel = Arsenal.Open();
        var daniel = Arsenal.Steady("Daniel");
        daniel.reaction = 1;
        // With 10 health the pirate dies from a single knife blow of 10, so the overwatch strike
        // alone kills it.
        var pirate = Arsenal.Steady("Pirate", health: 10);
        pirate.reaction = 20;
        KnifeOf(pirate).triggerOverwatch = true;
        var fight = Duel.Fight([daniel], [pirate]);
        // Daniel holds both stances, so when no retaliation follows it is because the attacker is
        // dead and not because the stance was missing.
        Stance(daniel, "overwatch_effect");
        Stance(daniel, "retaliate_effect");

        // No action is chosen here: with a reaction of 20 against 1 the pirate has the first turn
        // and picks its own move.
        fight.Next();
        duel.Play();

        Assert.True(pirate.isDeadLogic);
        Assert.Equal(90, daniel.health);
        Assert.DoesNotContain("retaliates against", Log);
        Assert.True(fight.IsCombatDone());
        // The fight answers with a bool, the manager with a number for the outcome, which is 0
        // here, where the pirate is the one who died.
        Assert.Equal(0, CombatManager.Instance.IsCombatDone());
    }

    [Fact]
    public void A_miss_is_retaliated_against_too()
    {
        using var duel = Arsenal.Open();
        var albert = Arsenal.Steady("Albert");
        albert.reaction = 12;
        // So low an accuracy makes the miss certain, and the pirate's full health at the end
        // confirms that no blow of Albert's landed.
        albert.accuracyPercentage = -1000;
        var pirate = Arsenal.Steady("Pirate");
        var fight = Duel.Fight([albert], [pirate]);
        Stance(pirate, "retaliate_effect");

        Assert.True(fight.SetNextAction(albert, KnifeOf(albert), pirate));
        fight.Next();
        duel.Play();

        Assert.Contains("Albert missed!", Log);
        Assert.Contains("Pirate retaliates against Albert!", Log);
        Assert.Equal(100, pirate.health);
        // Once in return for the miss, once more in the pirate's own turn.
        Assert.Equal(80, albert.health);
    }

    [Fact]
    public void Two_fighters_on_retaliate_trade_blows_for_a_while_and_the_fight_goes_on()
    {
        using var duel = Arsenal.Open();
        // At 10 a blow, even 40 retaliations cost 400 health between the two, so neither can die
        // and the exchange has to end by some other rule than death.
        var albert = Arsenal.Steady("Albert", health: 1000);
        albert.reaction = 12;
        var pirate = Arsenal.Steady("Pirate", health: 1000);
        pirate.reaction = 9;
        var fight = Duel.Fight([albert], [pirate]);
        Stance(albert, "retaliate_effect");
        Stance(pirate, "retaliate_effect");

        Assert.True(fight.SetNextAction(albert, KnifeOf(albert), pirate));
        fight.Next();
        duel.Play();

        var exchanges = Count(Log, "retaliates against");
        // At least 2 shows that a retaliation is itself retaliated against; the upper bound shows
        // that the chain is cut short.
        Assert.InRange(exchanges, 2, 40);
        Assert.Equal(1, CombatManager.Instance.currentTurn);
        // With turn 1 begun and Albert to move again, the exchange has left the order of play
        // intact.
        Assert.Same(albert, fight.WhichCurrentPlayer());
    }
}
