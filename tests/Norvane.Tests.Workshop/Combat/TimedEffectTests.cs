/*
 * Checks effects that run for a time: taking aim, the markers that keep harm out, bleeding and
 * burning, and how a critical hit is told. Effects reach a fighter by AppliedCombatEffect or by
 * using an ability, duel.Play then runs what they queued, and the outcome is read from stats,
 * health and log. The caster passed along with an effect matters, since the log's wording depends
 * on it.
 */
using Norvane.Combat;

namespace Norvane.Tests.Combat;

public class TimedEffectTests
{
    [Fact]
    public void Taking_aim_sharpens_and_exposes_the_aimer_for_one_turn_only()
    {
        using var duel = Arsenal.Open();
        var sharpshooter = Arsenal.Steady("Sharpshooter");
        var (accuracy, critical, dodge) = (
            sharpshooter.accuracyPercentage,
            sharpshooter.criticalChanceDealing,
            sharpshooter.dodge
        );

        var fight = Duel.Fight([sharpshooter], [Arsenal.Steady("Pirate")]);
        // The fight is not moved on with Next. The sharpshooter is made the playing entity by hand
        // and uses the ability on himself, so the turn run further down is the first the effect
        // lives through.
        fight.combatManager.currentPlayingEntity = sharpshooter;
        sharpshooter.SelectAbility(Arsenal.Holding("take_aim_ability"));
        fight.combatManager.UseAbilityOutsidePlayingTurn(
            sharpshooter,
            sharpshooter,
            sharpshooter.GetSelectedAbility()!
        );
        // Aim has its price: accuracy and critical chance rise by 100 each while dodge falls by
        // 35.
        Assert.Equal(
            (accuracy + 100, critical + 100, dodge - 35),
            (sharpshooter.accuracyPercentage, sharpshooter.criticalChanceDealing, sharpshooter.dodge)
        );

        // One start and one end of a turn are enough to expire the effect, and all three numbers
        // must return to what was read at the top.
        sharpshooter.OnTurnStart();
        sharpshooter.EntityTurnDone();
        duel.Play();

        Assert.Equal(
            (accuracy, critical, dodge),
            (sharpshooter.accuracyPercentage, sharpshooter.criticalChanceDealing, sharpshooter.dodge)
        );
    }

    [Theory]
    [InlineData("coagulent", "bleed_light", "Daniel resisted bleeding!")]
    [InlineData("coagulent", "red_stim_bleed", "Daniel resisted bleeding!")]
    [InlineData("antitoxin", "toxin", "Daniel resisted the toxin!")]
    public void A_marker_keeps_its_kind_of_harm_out_while_it_lasts(string marker, string harm, string line)
    {
        using var duel = Arsenal.Open();
        duel.game.Allow("identifier 'toxin'");
        var daniel = Arsenal.Steady("Daniel");
        // The marker must be on him first, because the harm is turned away at the moment it is
        // applied.
        daniel.AppliedCombatEffect(DirectoryMaster.CombatAbilityEffect(marker), null);

        daniel.AppliedCombatEffect(DirectoryMaster.CombatAbilityEffect(harm), null);
        duel.Play();

        Assert.False(daniel.HaveEffect(harm));
        // Full health shows that the harm did not tick even once before it was refused.
        Assert.Equal(100, daniel.health);
        Assert.Contains(line, OverlayHandler.current.logElement.textNode.text.Text);
        // Single throws unless the marker holds exactly one key, so each marker wards off one kind
        // of harm. The antibleed key covers both bleeding rows.
        Assert.Equal(
            marker == "coagulent" ? "antibleed" : "antitoxin",
            DirectoryMaster.CombatAbilityEffect(marker).dict.Keys.Single()
        );
    }

    [Fact]
    public void Bleeding_pierces_armour_and_ticks_while_burning_is_a_plain_hurt()
    {
        using var duel = Arsenal.Open();
        var bleeding = DirectoryMaster.CombatAbilityEffect("bleed_light");
        var burning = DirectoryMaster.CombatAbilityEffect("molotov_cocktail_burn");

        Assert.True(bleeding.IsOvertime() && bleeding.IsArmorPercing());
        Assert.True(burning.IsOvertime() && !burning.IsArmorPercing());
        Assert.Equal(CombatAbilityEffect.TargetType.allEnemy, burning.abilityTargetType);
        Assert.True(DirectoryMaster.CombatAbilityEffect("spa_acc").isInvisible);
        Assert.False(DirectoryMaster.CombatAbilityEffect("spa_heal").isInvisible);
        Assert.Equal(
            CombatAbilityEffect.TargetType.singleFriendly,
            DirectoryMaster.CombatAbilityEffect("berserk_effect").abilityTargetType
        );
    }

    // A rookie's own stim bled him inside, the bleed rolled a critical as every blow does, and the fight's words said
    // he had landed a critical hit on himself.
    [Theory]
    [InlineData("Daniel", "Internal Bleeding struck Daniel hard: a critical hit!")]
    [InlineData("Albert", "Albert landed a critical hit on Daniel!")]
    public void A_critical_hit_names_who_dealt_it_and_a_fighter_s_own_dose_is_not_told_as_a_blow(
        string dealer,
        string line
    )
    {
        using var duel = Arsenal.Open();
        var daniel = Arsenal.Steady("Daniel");
        var albert = Arsenal.Steady("Albert");
        // Daniel is the one who bleeds in both rows; only the caster changes, being himself in the
        // first and Albert in the second.
        var caster = dealer == "Daniel" ? daniel : albert;
        // A chance of 1000 makes the critical hit certain, so the wording can be checked without
        // luck.
        caster.criticalChanceDealing = 1000;

        daniel.AppliedCombatEffect(DirectoryMaster.CombatAbilityEffect("red_stim_bleed"), caster);
        duel.Play();

        var said = OverlayHandler.current.logElement.textNode.text.Text;
        Assert.Contains(line, said);
        Assert.DoesNotContain("Daniel landed a critical hit on Daniel", said);
        // Both rows lose the same 4 health: the caster changes how the hit is told and not how
        // hard it is.
        Assert.Equal(96, daniel.health);
    }
}
