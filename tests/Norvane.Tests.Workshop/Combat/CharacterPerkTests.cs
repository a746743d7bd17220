/*
 * Checks perks, which are combat effects looked up by identifier and applied to a character, often
 * by that character to itself. The tests follow a perk through turns, through adding up with
 * another perk, and through the lists in PerkDirectory that say which perks take part in crafting
 * or watch for effects. The soap test replaces the shared Dice.Source with fixed rolls, so it sets
 * the source before it calls the perk.
 */
using Norvane.Combat;

namespace Norvane.Tests.Combat;

public sealed class CharacterPerkTests : IDisposable
{
    readonly CharacterStage stage = new();

    public void Dispose() => stage.Dispose();

    static CombatAbilityEffect Perk(string identifier) => DirectoryMaster.CombatAbilityEffect(identifier);

    [Fact]
    public void A_perk_changes_its_statistic_for_good_and_never_shows()
    {
        var albert = CharacterStage.Crew("Albert");

        albert.AppliedCombatEffect(Perk("perk_healthy"), albert);
        albert.AppliedCombatEffect(Perk("perk_discret"), albert);
        for (var turn = 0; turn < 5; turn++)
        {
            albert.OnTurnStart();
            albert.EntityTurnDone();
        }

        // Five full turns have passed, yet the changes stand and the duration is still 999, so
        // turns do not count a perk down.
        Assert.Equal((125, 2), (albert.maxHealth, albert.priority));
        Assert.Equal(999, albert.GetEffect("perk_healthy")!.duration);
        Assert.DoesNotContain("Picture of Health", CharacterStage.Plain(CharacterTooltip.Create(albert)));
    }

    [Fact]
    public void Two_perks_that_lower_the_death_chance_add_up_past_zero()
    {
        var benjamin = CharacterStage.Crew("Benjamin");

        benjamin.AppliedCombatEffect(Perk("perk_tenacious"), benjamin);
        benjamin.AppliedCombatEffect(Perk("perk_center_mass_cc_debuff"), benjamin);

        // The two reductions are summed without a floor at zero, so code that reads the death
        // chance must cope with negative numbers.
        Assert.Equal(-120, benjamin.deathchance);
    }

    [Fact]
    public void The_catalogue_lists_which_perks_craft_and_which_watch_effects()
    {
        var (first, second) = (Perk("perk_crafty"), Perk("perk_crafty"));

        Assert.NotSame(first, second);
        Assert.Equal(["perk_crafty", "perk_pyromaniac"], PerkDirectory.craftPerks);
        Assert.Equal(
            ["perk_hemophilia", "perk_thrombophilia", "perk_venom_adapdation"],
            PerkDirectory.onEffectApplyPerks
        );
        // A buff and a debuff with separate identifiers share one display name, so a name cannot
        // serve as a key for a perk.
        Assert.Equal(Perk("perk_center_mass_acc_buff").name, Perk("perk_center_mass_cc_debuff").name);
        Assert.True(Perk("perk_hemophilia").HandlePerkOnEffectApply());
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void A_crafty_hand_turns_up_soap_one_turn_in_a_hundred(int roll, int made)
    {
        var charlotte = CharacterStage.Crew("Charlotte");
        // The effects are put straight into the list instead of being applied, and perk_healthy
        // sits beside perk_crafty as one that should make no soap.
        charlotte.effects = [Perk("perk_crafty"), Perk("perk_healthy")];
        Dice.Source = new FixedRolls(roll);

        charlotte.HandlePerkCrafty();

        Assert.Equal(made, charlotte.FindAllChildItems().Count(item => item.IsID("soap")));
        stage.game.TakeComplaints();
    }
}
