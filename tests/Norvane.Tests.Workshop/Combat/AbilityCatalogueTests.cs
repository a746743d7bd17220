/*
 * Checks how abilities are looked up by identifier, taken on by items and used in a fight. Each
 * test opens a duel through Arsenal first, because that adds the directories of effects and
 * abilities to the stage before DirectoryMaster is asked for one. Most tests then only read the
 * resulting object, while the last one plays an attack through and reads the health left.
 */
using Norvane.Combat;

namespace Norvane.Tests.Combat;

public class AbilityCatalogueTests
{
    [Fact]
    public void Each_request_makes_an_ability_with_effects_of_its_own()
    {
        using var duel = Arsenal.Open();
        var first = DirectoryMaster.CombatAbility("double_tap_attack");
        var second = DirectoryMaster.CombatAbility("double_tap_attack");

        // Writing to the first copy exposes any sharing: the second must still read -30 below.
        first.effects[0].value = -1;

        Assert.Equal(2, first.effects.Count);
        Assert.NotSame(first.effects[0], first.effects[1]);
        Assert.Equal(-30, second.effects[0].value);
        Assert.Equal("double_tap_attack", ((GameItem)second).identifier);
    }

    [Fact]
    public void An_item_takes_an_ability_on_and_a_later_one_replaces_it()
    {
        using var duel = Arsenal.Open();
        var knife = Arsenal.Holding("knife_attack");

        Assert.Equal(
            ("Knife Attack", "Attack with the Kitchen Knife.", 30, true),
            (knife.name, knife.shortDescription, knife.bonusAccuracy, knife.triggerOverwatch)
        );
        Assert.Equal(["knife_attack", "bleed_light"], knife.effects.Select(effect => effect.identifier));
        Assert.Equal(CombatAbilityEffect.TargetType.singleEnemy, knife.GetPrimaryTarget());

        // Assigning replaces instead of adding: the bonus goes from 30 to -5, and the single
        // effect left shows that both knife effects are gone.
        knife.ability = DirectoryMaster.CombatAbility("taser");
        Assert.Equal(("Taser Attack", -5, false), (knife.name, knife.bonusAccuracy, knife.triggerOverwatch));
        Assert.Equal("taser_stun", Assert.Single(knife.effects).identifier);
    }

    [Theory]
    [InlineData(999, false)]
    [InlineData(1000, true)]
    [InlineData(1001, false)]
    public void Only_the_exact_bonus_of_a_sure_hit_never_misses(int bonus, bool sure)
    {
        // The values on either side of 1000 prove an equality test, not a threshold, so raising a
        // sure hit's bonus by 1 makes it able to miss.
        using var duel = Arsenal.Open();
        var ability = ItemDirectory.CreateEmptyItem("test");
        ability.bonusAccuracy = bonus;
        Assert.Equal(sure, ability.IsAlwaysAccurate());
        Assert.Equal(CombatAbilityEffect.TargetType.none, ability.GetPrimaryTarget());
    }

    [Fact]
    public void An_unknown_ability_is_an_empty_one_with_a_warning()
    {
        using var duel = Arsenal.Open();

        var unknown = DirectoryMaster.CombatAbility("laser_sword");
        duel.game.AssertLogged("Could not find CombatAbility identifier 'laser_sword'");

        Assert.Equal("laser_sword", ((GameItem)unknown).identifier);
        Assert.Empty(unknown.effects);
        Assert.Equal(CombatAbilityEffect.TargetType.none, unknown.GetPrimaryTarget());
    }

    [Fact]
    public void A_double_tap_lands_two_weapon_attacks_after_one_hit_roll()
    {
        using var duel = Arsenal.Open();
        var marine = Arsenal.Steady("Marine");
        var pirate = Arsenal.Steady("Pirate");

        CombatEntity.UseAbility(marine, Arsenal.Holding("double_tap_attack"), pirate, [marine], [pirate]);
        duel.Play();

        // Steady gives 100 health and rules out critical hits, so two attacks of 30 leave 100 - 60
        // = 40.
        Assert.Equal(40, pirate.health);
    }
}
