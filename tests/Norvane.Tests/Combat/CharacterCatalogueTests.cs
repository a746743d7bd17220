/*
 * Checks the character catalogue through DirectoryMaster.CharacterItem, which makes a character
 * from its identifier: names, sides, class and combat figures, the tooltip card, the fallback for
 * an unknown identifier and the butchering of a body. The tests share a CharacterStage, which
 * supplies the game whose complaints are read and the room whose stock receives meat and gear.
 * xUnit makes a new instance of the class for each case, so each starts on its own stage and
 * Dispose closes it afterwards.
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
        // SingleOrDefault gives null when none of the three tags is present and throws when more
        // than one is. The guard's null row thus demands no side tag at all, and a character on
        // two sides fails.
        Assert.Equal(
            side,
            new[] { "enemy", "friendly", "player" }.SingleOrDefault(allegiance => character.IsTag(allegiance))
        );
        Assert.True(character.IsTag(CharacterItemDirectory.CLASS_NAME_TAG));
        Assert.NotNull(character.tooltipRichTextFunc);
    }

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

        // Comparing one tuple shows all three values when a case fails. The guard and the merchant
        // must have a death chance of 40, the two hostile rows 100.
        Assert.Equal(
            (className, reaction, deathChance),
            (character.GetTagString(CharacterItemDirectory.CLASS_NAME_TAG), character.reaction, character.deathchance)
        );
    }

    [Fact]
    public void Daniel_reads_as_a_marine_of_the_crew_on_his_card()
    {
        var lines = CharacterStage.Plain(CharacterTooltip.Create(DirectoryMaster.CharacterItem("daniel"))).Split('\n');

        Assert.Equal("Daniel (Marine)", lines[0]);
        Assert.Equal("Health: [==========] (100/100)", lines[1]);
        Assert.Contains("Accuracy     : 85%", lines);
        Assert.Contains("Death Resist : 60%", lines);
        Assert.Contains("Reaction     : 11", lines);
        Assert.Equal("Status: Well Hydrated", lines[^1]);
    }

    [Fact]
    public void An_unknown_character_is_the_empty_one_and_a_warning()
    {
        var stranger = DirectoryMaster.CharacterItem("no_such_person");

        Assert.Equal(("default name", "No Name"), (stranger.name, stranger.contentWindow!.titleString));
        // Assert.Single requires exactly one complaint and hands it on, so a second warning fails
        // the test as surely as silence does.
        Assert.Contains("no_such_person", Assert.Single(stage.game.TakeComplaints()));
    }

    [Theory]
    [InlineData(GameCharacterItem.SPECIES_XENO, true, "raw_xeno_meat 1, small_raw_xeno_meat 2")]
    [InlineData(GameCharacterItem.SPECIES_HUMAN, true, "raw_meat 2, small_raw_meat 4, fat_meat 1")]
    [InlineData(null, true, "")]
    [InlineData(GameCharacterItem.SPECIES_XENO, false, "")]
    public void A_butchering_tool_on_a_body_yields_its_meat_and_clears_it_away(string? species, bool dead, string yield)
    {
        var body = DirectoryMaster.CharacterItem("raider_scav");
        // The null row keeps the species the catalogue gave the raider, and expects no meat from
        // it.
        if (species is not null)
            body.SetSpecies(species);
        // The gear shows what becomes of a body's belongings: it must land in the room's stock
        // when the body is cleared away, and stay in the weapon slot when the raider is alive.
        var gear = CharacterStage.Goods("Pipe");
        body.primaryWeaponSlot.UncheckedAccept(gear);
        body.isDead = dead;
        stage.room.Stock.UncheckedAccept(body);

        body.onItemTargetSlotItemFunc!(
            CharacterStage.Goods("Cleaver", tags: "butchering"),
            body,
            stage.room.Stock,
            new SlotMarker()
        );

        // Units are summed by name, so two cuts of one unit and one stack of two both read as 2.
        // Groups keep the order in which their names first appear in the stock, so the expected
        // text also fixes the order of the kinds of meat.
        var meat = stage
            .room.Stock.childItems.Where(item => item.name.Contains("meat"))
            .GroupBy(item => item.name, (name, cuts) => $"{name} {cuts.Sum(cut => cut.unitCount)}");
        Assert.Equal(yield, string.Join(", ", meat));
        Assert.Equal(dead, body.IsDestroyed());
        Assert.Equal(dead ? stage.room.Stock : body.primaryWeaponSlot, gear.parentInventory);
    }
}
