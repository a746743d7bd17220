/*
 * Checks an ability's way from the roll to its targets: whether it hits, whom it reaches and what
 * the log says of it. The first test fixes the dice and calls IsAbilityHit, and the others call
 * HandleAbilityTarget with the parties given by hand. Log lines are queued, so each test runs
 * duel.Play() before it reads them.
 */
using Norvane.Combat;

namespace Norvane.Tests.Combat;

public class HitRollTests
{
    /// <summary>
    /// High rolls are good: a blow misses below 100 minus accuracy, and dodge shifts the limit up
    /// or down. Accuracy 100 brings it to 0, so even a roll of 0 hits. The ALWAYSACCURATE bonus
    /// must land the worst roll with no accuracy against dodge 50.
    /// </summary>
    [Theory]
    // Accuracy 50 against dodge 10: 0-49 miss, 50-59 are dodged, 60-99 hit.
    [InlineData(50, 0, 10, 49, false, "Albert missed!")]
    [InlineData(50, 0, 10, 55, false, "Pirate dodged!")]
    [InlineData(50, 0, 10, 60, true, null)]
    // Against dodge -20 the blows from 30 to 49 land only because the pirate dodges so badly.
    [InlineData(50, 0, -20, 29, false, "Albert missed!")]
    [InlineData(50, 0, -20, 30, true, "Albert hit due to Pirate's low dodge!")]
    [InlineData(50, 0, -20, 50, true, null)]
    [InlineData(100, 0, 0, 0, true, null)]
    [InlineData(0, CombatAbility.ALWAYSACCURATE, 50, 0, true, null)]
    public void The_hit_roll_weighs_accuracy_bonus_and_dodge(
        int accuracy,
        int bonus,
        int dodge,
        int roll,
        bool hits,
        string? line
    )
    {
        using var duel = new Duel();
        duel.Play();
        var albert = Duel.Fighter("Albert");
        var pirate = Duel.Fighter("Pirate");
        albert.accuracyPercentage = accuracy;
        pirate.dodge = dodge;
        var knife = Duel.Knife(10);
        knife.bonusAccuracy = bonus;
        Dice.Source = new FixedRolls(roll);

        Assert.Equal(hits, CombatManager.IsAbilityHit(albert, knife, pirate));
        duel.Play();
        var log = OverlayHandler.current.logElement.textNode.text.Text;
        // A plain hit says nothing at this stage, so Albert's name must not appear at all.
        if (line is null)
            Assert.DoesNotContain("Albert", log);
        else
            Assert.Contains(line, log);
    }

    [Fact]
    public void An_ability_reaches_all_enemies_and_its_caster_once_each()
    {
        using var duel = new Duel();
        duel.Play();
        var albert = Duel.Fighter("Albert");
        var pirates = new[] { Duel.Fighter("Rookie"), Duel.Fighter("Boss") };
        Duel.Fight([albert], pirates);
        var grenade = Duel.Ability(
            "Grenade",
            new CombatAbilityEffect("cut", abilityTargetType: CombatAbilityEffect.TargetType.allEnemy),
            new CombatAbilityEffect("focus", abilityTargetType: CombatAbilityEffect.TargetType.self)
        );
        albert.SelectAbility(grenade);

        // No target is chosen, since allEnemy and self both find their own.
        var reached = CombatEntity.HandleAbilityTarget(albert, null, [albert], [.. pirates]);

        // The order follows the effects: the enemies as their party lists them, then the caster.
        // Each one reached holds only the effect meant for them, waiting to be applied.
        Assert.Equal([pirates[0], pirates[1], albert], reached);
        Assert.Equal("focus", Assert.Single(albert.abilityEffectsToBeApplied).identifier);
        Assert.Equal("cut", Assert.Single(pirates[1].abilityEffectsToBeApplied).identifier);
        duel.Play();
        var log = OverlayHandler.current.logElement.textNode.text.Text;
        Assert.Contains("Albert attempts to use Grenade on all enemies.", log);
        Assert.DoesNotContain("themself", log);
    }

    // A pirate aimed at Albert, who had just bled out, and the log told the attempt and nothing after it.
    [Fact]
    public void A_blow_at_one_already_dead_says_that_nothing_comes_of_it()
    {
        using var duel = new Duel();
        duel.Play();
        var pirate = Duel.Fighter("Pirate");
        var albert = Duel.Fighter("Albert");
        Duel.Fight([albert], [pirate]);
        // Dead for the rules only, with no death steps played: the state of a fighter who has just
        // fallen while the next blow is already on its way.
        albert.isDeadLogic = true;
        var knife = Duel.Knife(10);
        pirate.SelectAbility(knife);

        var reached = CombatEntity.HandleAbilityTarget(pirate, albert, [pirate], [albert]);
        // Choosing the targets and applying the effects are separate calls, and both are made here
        // so that the log holds the attempt as well as its outcome.
        CombatManager.Instance.AppliedEffectsOnTargets(reached, knife, pirate);
        duel.Play();

        var log = OverlayHandler.current.logElement.textNode.text.Text;
        Assert.Contains("Pirate attempts to use", log);
        Assert.Contains(CombatManager.AlreadyDead(albert), log);
    }
}
