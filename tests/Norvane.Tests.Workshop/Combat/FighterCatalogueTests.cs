/*
 * Checks the names, health, reaction, accuracy, death chance and tags that DirectoryCombatEntity
 * gives to crew classes and enemies. Its Create methods make a new character, while
 * BuildRaiderBoss reworks one that already exists. Values are compared as tuples, so that a
 * failure shows related numbers together.
 */
using Norvane.Combat;
using Allegiance = Norvane.Combat.CharacterItemDirectory.Allegiance;

namespace Norvane.Tests.Combat;

public class FighterCatalogueTests
{
    static DirectoryCombatEntity Fighters => DirectoryCombatEntity.Instance;

    static Duel Open() => Arsenal.Open();

    [Fact]
    public void A_crew_class_sets_its_numbers_on_the_usual_character()
    {
        using var duel = Open();
        // The yardstick for accuracy: the Trooper must match it and the technician must beat it by
        // 5, so the test survives a change of the usual value.
        var usual = CharacterItemDirectory.Humanoid("Anyone", Allegiance.Player, null, null);

        var albert = Fighters.CreateTrooper("Albert", Allegiance.Player, null);
        var technician = Fighters.CreateCombatTechnician("Benjamin", Allegiance.Player, null);

        // Health is checked beside its maximum, because a class that set only the maximum would
        // start out wounded.
        Assert.Equal(
            ("Albert", "Trooper", 115, 115, 9, usual.accuracyPercentage, 40),
            (
                albert.name,
                albert.GetTagString("class_name"),
                albert.maxHealth,
                albert.health,
                albert.reaction,
                albert.accuracyPercentage,
                albert.deathchance
            )
        );
        Assert.Equal(
            (85, 85, usual.accuracyPercentage + 5),
            (technician.maxHealth, technician.health, technician.accuracyPercentage)
        );
        Assert.True(albert.IsTag("player"));
    }

    [Fact]
    public void An_enemy_keeps_its_certain_death_and_takes_its_behaviour()
    {
        using var duel = Open();
        var ai = DirectoryCombatAI.Instance.CreatePirateRookieAI();

        var veteran = Fighters.CreateMarine("Pirate Veteran", Allegiance.Hostile, ai);
        var rookie = Fighters.CreatePirateRookie("Pirate Rookie", Allegiance.Hostile, null);
        var herald = Fighters.CreateXenoHerald("Herald", Allegiance.Hostile, null);

        // Hostile characters die for certain, at 100, where the crew's classes have 40.
        Assert.Equal((100, true), (veteran.deathchance, veteran.combatAI == ai));
        Assert.Equal((80, 80, 9), (rookie.maxHealth, rookie.health, rookie.reaction));
        Assert.Equal((110, "SPECIES_XENO"), (herald.maxHealth, herald.GetTagString("SPECIES_TAG")));
        Assert.True(herald.IsTag("SPECIES_XENO") && herald.IsTag("enemy"));
    }

    [Theory]
    [InlineData(true, 40)]
    [InlineData(false, 100)]
    public void A_builder_names_the_class_and_spares_only_the_crew(bool isPlayer, int deathchance)
    {
        using var duel = Open();
        var sharp = Duel.Fighter("Boss");
        sharp.accuracyPercentage = 95;

        // The builder overwrites what the character had: "Boss" becomes "Raider Boss" and accuracy
        // falls from 95 to 75. Of the four values checked, isPlayer changes only the death chance.
        Fighters.BuildRaiderBoss(sharp, null, isPlayer);

        Assert.Equal(
            ("Raider Boss", 75, 9, deathchance),
            (sharp.name, sharp.accuracyPercentage, sharp.reaction, sharp.deathchance)
        );
    }
}
