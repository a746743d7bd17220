/*
 * Checks the characters that DirectoryMaster.CharacterItem makes from an identifier: their names,
 * side, class, starting numbers and window title, and what an unknown identifier gives. Tables of
 * rows pin the values, so a changed default shows up in every character that relies on it. The
 * last test calls a body's item-target handler directly to check butchering, using the room's
 * stock from the CharacterStage that each test creates and disposes.
 */
using Norvane.Combat;

namespace Norvane.Tests.Combat;

public sealed class CharacterCatalogueTests : IDisposable
{
    readonly CharacterStage stage = new();

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData("raider_marine", "Hostile Raider", "enemy")]
    [InlineData("raider_boss", "Raider Boss", "enemy")]
    [InlineData("guard_marine", "Station Guard", null)]
    [InlineData("merchant", "Merchant", null)]
    [InlineData("pirate_chief", "Pirate Chief", "enemy")]
    [InlineData("daniel", "Daniel", "player")]
    public void Every_character_is_made_by_name_on_its_side(string identifier, string name, string? side)
    {
        var character = DirectoryMaster.CharacterItem(identifier);

        Assert.Equal((identifier, name), (character.identifier, character.name));
        // SingleOrDefault gives null for a neutral character with none of the three tags and
        // throws if there is more than one, so a character on two sides fails as well.
        Assert.Equal(
            side,
            new[] { "enemy", "friendly", "player" }.SingleOrDefault(allegiance => character.IsTag(allegiance))
        );
        Assert.True(character.IsTag(CharacterItemDirectory.CLASS_NAME_TAG));
        // The delegate that builds the rich tooltip text must be set on every character in the
        // table.
        Assert.NotNull(character.tooltipRichTextFunc);
    }

    /// <summary>
    /// The raider and the guard are both marines with reaction 11 but differ in death chance: 100
    /// for the enemy, 40 for the neutral guard, the same as the crew's.
    /// </summary>
    [Theory]
    [InlineData("raider_marine", "Marine", 11, 100)]
    [InlineData("guard_marine", "Marine", 11, 40)]
    [InlineData("merchant", "Scav", 7, 40)]
    [InlineData("pirate_veteran", "Marine", 11, 100)]
    public void A_builder_gives_the_class_and_the_neutral_the_crews_death_chance(
        string identifier,
        string className,
        int reaction,
        int deathChance
    )
    {
        var character = DirectoryMaster.CharacterItem(identifier);

        Assert.Equal(
            (className, reaction, deathChance),
            (character.GetTagString(CharacterItemDirectory.CLASS_NAME_TAG), character.reaction, character.deathchance)
        );
    }

    // Health, accuracy and the rest over the defaults: accuracy starts at 75 with the water every new character has.
    [Theory]
    [InlineData("raider_technician", "Hostile Raider", "Field Technician", "enemy", 8, 100, 75, 100)]
    [InlineData("raider_scav", "Hostile Raider", "Scav", "enemy", 7, 90, 75, 100)]
    [InlineData("raider_medic", "Hostile Raider", "Combat Medic", "enemy", 10, 100, 80, 100)]
    [InlineData("raider_marine", "Hostile Raider", "Marine", "enemy", 11, 100, 85, 100)]
    [InlineData("guard_marine", "Station Guard", "Marine", null, 11, 100, 85, 40)]
    [InlineData("merchant", "Merchant", "Scav", null, 7, 90, 75, 40)]
    [InlineData("raider_scav_murderous", "Murderous Raider", "Scav", "enemy", 7, 90, 75, 100)]
    [InlineData("raider_technician_murderous", "Murderous Raider", "Field Technician", "enemy", 8, 100, 75, 100)]
    [InlineData("raider_medic_murderous", "Murderous Raider", "Combat Medic", "enemy", 10, 100, 80, 100)]
    [InlineData("raider_marine_overwatch", "Overwatch Raider", "Marine", "enemy", 11, 100, 85, 100)]
    [InlineData("raider_marine_sadistic", "Sadistic Raider", "Marine", "enemy", 11, 100, 85, 100)]
    [InlineData("raider_boss", "Raider Boss", "Raider Boss", "enemy", 9, 100, 75, 100)]
    [InlineData("raider_junker", "Raider Junker", "Junker", "enemy", 8, 100, 80, 100)]
    [InlineData("deserter_marine", "Deserter Marine", "Marine", "enemy", 11, 100, 85, 100)]
    [InlineData("deserter_combat_medic", "Deserter Combat Medic", "Combat Medic", "enemy", 10, 100, 80, 100)]
    [InlineData("xeno_herald", "Xeno Herald", "Xeno Herald", "enemy", 10, 110, 75, 100)]
    [InlineData("xeno_hunter", "Xeno Hunter", "Xeno Hunter", "enemy", 12, 100, 75, 100)]
    [InlineData("xeno_brewer", "Xeno Brewer", "Xeno Brewer", "enemy", 9, 100, 75, 100)]
    [InlineData("xeno_drone", "Xeno Drone", "Xeno Drone", "enemy", 8, 90, 75, 100)]
    [InlineData("pirate_rookie", "Pirate Rookie", "Pirate", "enemy", 9, 80, 85, 100)]
    [InlineData("pirate_veteran", "Pirate Veteran", "Marine", "enemy", 11, 100, 85, 100)]
    [InlineData("pirate_chief", "Pirate Chief", "Marine", "enemy", 11, 100, 85, 100)]
    [InlineData("albert", "Albert", "Trooper", "player", 9, 115, 75, 40)]
    [InlineData("benjamin", "Benjamin", "Combat Technician", "player", 9, 85, 80, 40)]
    [InlineData("charlotte", "Charlotte", "Combat Medic", "player", 10, 100, 80, 40)]
    [InlineData("daniel", "Daniel", "Marine", "player", 11, 100, 85, 40)]
    public void Each_catalogue_character_has_its_own_numbers_from_the_defaults(
        string identifier,
        string name,
        string className,
        string? side,
        int reaction,
        int health,
        int accuracy,
        int deathChance
    )
    {
        var character = DirectoryMaster.CharacterItem(identifier);
        // The health column is compared twice, with the maximum and with the current value, so
        // each character must start at full health. The closing 1, 1 demands one action of a
        // maximum of one from all of them.
        Assert.Equal(
            (name, className, side, reaction, health, health, accuracy, deathChance, 1, 1),
            (
                character.name,
                character.GetTagString(CharacterItemDirectory.CLASS_NAME_TAG),
                new[] { "enemy", "friendly", "player" }.SingleOrDefault(character.IsTag),
                character.reaction,
                character.maxHealth,
                character.health,
                character.accuracyPercentage,
                character.deathchance,
                character.action,
                character.maxAction
            )
        );
    }

    [Fact]
    public void Daniel_reads_as_a_marine_of_the_crew_on_his_card() =>
        CharacterStage.AssertReadsAsDaniel(DirectoryMaster.CharacterItem("daniel"));

    [Theory]
    [InlineData("charlotte", "Charlotte")]
    [InlineData("albert", "Albert")]
    public void A_named_characters_own_window_bears_the_name(string identifier, string title)
    {
        var character = DirectoryMaster.CharacterItem(identifier);

        // The window title has to follow the character's own name and not keep the "No Name" that
        // an unknown character shows.
        Assert.Equal(title, character.contentWindow!.titleString);
    }

    [Fact]
    public void An_unknown_character_is_the_empty_one_and_a_warning()
    {
        // An unknown identifier does not throw. It gives a placeholder character, whose name and
        // window title differ, and leaves a complaint.
        var stranger = DirectoryMaster.CharacterItem("no_such_person");

        Assert.Equal(("default name", "No Name"), (stranger.name, stranger.contentWindow!.titleString));
        // Assert.Single also rules out repeated complaints, and the one left must name the missing
        // identifier so that a typing error can be traced.
        Assert.Contains("no_such_person", Assert.Single(stage.game.TakeComplaints()));
    }

    /// <summary>
    /// Meat depends on the species and on death. A dead body with no species set by the test yields
    /// nothing yet is still cleared away, while a living one yields nothing and stays.
    /// </summary>
    [Theory]
    [InlineData(GameCharacterItem.SPECIES_XENO, true, "raw_xeno_meat 1, small_raw_xeno_meat 2")]
    [InlineData(GameCharacterItem.SPECIES_HUMAN, true, "raw_meat 2, small_raw_meat 4, fat_meat 1")]
    [InlineData(null, true, "")]
    [InlineData(GameCharacterItem.SPECIES_XENO, false, "")]
    public void A_butchering_tool_on_a_body_yields_its_meat_and_clears_it_away(string? species, bool dead, string yield)
    {
        var body = DirectoryMaster.CharacterItem("raider_scav");
        if (species is not null)
            body.SetSpecies(species);
        var gear = CharacterStage.Goods("Pipe");
        // The gear goes into the weapon slot first, so the test can follow where it ends up once
        // the body is gone.
        body.primaryWeaponSlot.UncheckedAccept(gear);
        // The flag is set directly, without playing a death, since the handler is being tested and
        // not the killing.
        body.isDead = dead;
        stage.room.Stock.UncheckedAccept(body);

        // The handler takes the tool, the body it was dropped on, the inventory holding that body
        // and a slot. The "butchering" tag is what marks the Cleaver as a fitting tool.
        body.onItemTargetSlotItemFunc!(
            CharacterStage.Goods("Cleaver", tags: "butchering"),
            body,
            stage.room.Stock,
            new SlotMarker()
        );

        // Units are summed by name, so four small cuts count the same as one stack or as four
        // items. Groups keep the order in which the meats first appear in the stock, and the
        // expected text relies on that order.
        var meat = stage
            .room.Stock.childItems.Where(item => item.name.Contains("meat"))
            .GroupBy(item => item.name, (name, cuts) => $"{name} {cuts.Sum(cut => cut.unitCount)}");
        Assert.Equal(yield, string.Join(", ", meat));
        Assert.Equal(dead, body.IsDestroyed());
        // Butchering spills the worn gear into the stock where the body lay, so it is not lost
        // with the body. On a living target the pipe must not leave its slot.
        Assert.Equal(dead ? stage.room.Stock : body.primaryWeaponSlot, gear.parentInventory);
    }
}
