/*
 * Checks what a character starts with and how it holds its things: default numbers, slots, armour
 * totals, locking, dialogue and species. Characters and goods come from CharacterStage, and the
 * tests act on the character and then read its slots, tags and numbers back. xUnit builds a new
 * instance of the class for each case, so the stage is opened before a case and disposed after it,
 * and what one case leaves in the room does not reach the next through this field. Armour builds
 * the pieces for the armour test.
 */
using Norvane.Combat;
using Stat = Norvane.Combat.CombatEntity.EffectType;

namespace Norvane.Tests.Combat;

public sealed class CharacterItemTests : IDisposable
{
    readonly CharacterStage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_new_character_is_well_watered_and_reads_the_default_numbers()
    {
        var character = new GameCharacterItem("albert", "Items/characteratlas", "empty_character_yellow", "Albert");

        Assert.Equal(
            (100, 100, 1, 1, 75, 1, 10, 5, 100, 10, 0),
            (
                character.health,
                character.maxHealth,
                character.action,
                character.maxAction,
                character.accuracyPercentage,
                character.dodge,
                character.reaction,
                character.priority,
                character.deathchance,
                character.criticalChanceDealing,
                character.criticalChanceReceving
            )
        );
        Assert.Equal("well_hydrated", Assert.Single(character.abilityEffects).identifier);
        Assert.Equal("default name", character.name);
        Assert.Equal("Albert", character.contentWindow!.titleString);
        Assert.True(character.IsTag(GameCharacterItem.HUMANOID));
        Assert.Equal(6, GameCharacterItem.stateSize);
    }

    [Fact]
    public void Statistics_are_plain_tags_that_nothing_clamps_but_healing()
    {
        var character = CharacterStage.Crew("Albert");
        character.state.dict.Remove("dodge");

        // Reading a missing statistic gives 0 and also puts its key back, so the read itself
        // changes the dictionary. The check for the key has to come after it.
        Assert.Equal(0, character.GetStat(Stat.dodge));
        Assert.True(character.state.dict.ContainsKey("dodge"));
        // The setter stores the number as given. A caller that wants health kept under a maximum
        // has to see to that itself.
        character.health = 150;
        Assert.Equal(150, character.health);
        // Raising the maximum is followed by a reset, which copies maxAction into action: with a
        // maximum of 2 the character has 2 actions again.
        character.maxAction = 2;
        character.resetCurrentAction();
        Assert.Equal(2, character.action);
        Assert.Equal((1, 0), (character.getTeam(), character.getAdverseTeam()));
    }

    [Fact]
    public void An_item_is_put_where_the_character_has_room_and_left_alone_where_it_has_none()
    {
        var character = CharacterStage.Crew("Albert");
        var (knife, pistol) = (CharacterStage.Goods("Knife"), CharacterStage.Goods("Pistol"));
        var crate = CharacterStage.Goods("Crate", 6, 6, "backpack");
        // The crate begins in the room's stock so that a refusal can be seen: after AddItem its
        // parent must still be the stock, neither null nor a slot of the character.
        stage.room.Stock.UncheckedAccept(crate);

        character.AddItem(knife);
        character.AddItem(pistol);
        character.AddItem(crate);

        // The order of the calls decides the slots. The knife comes first and gets the primary
        // slot, and the pistol, finding that one taken, gets the secondary.
        Assert.Equal(character.primaryWeaponSlot, knife.parentInventory);
        Assert.Equal(character.secondaryWeaponSlot, pistol.parentInventory);
        Assert.Equal(stage.room.Stock, crate.parentInventory);
    }

    /// <summary>
    /// The size limit of a pocket is per side, not per area: 4 by 4 fits with 16 cells, while 5 by
    /// 1 is refused with only 5. Tags count as well as size. A 1 by 1 item tagged as a backpack is
    /// kept out of a pocket, and an item that is only equippable is kept out of the backpack slot.
    /// </summary>
    [Theory]
    [InlineData("weapon", 6, 2, "", true)]
    [InlineData("pocket", 4, 4, "", true)]
    [InlineData("pocket", 5, 1, "", false)]
    [InlineData("pocket", 1, 1, "backpack", false)]
    [InlineData("backpack", 3, 4, "equippable", false)]
    public void Each_slot_takes_only_its_own_kind_of_thing(string slot, int columns, int rows, string tag, bool takes)
    {
        var character = CharacterStage.Crew("Albert");
        var inventory = slot switch
        {
            "weapon" => character.secondaryWeaponSlot,
            "pocket" => character.sideSlot1,
            _ => character.backpackInventorySlot,
        };
        var item = CharacterStage.Goods("Thing", columns, rows, tag == "" ? [] : [tag]);

        Assert.Equal(takes, inventory.MayHaveValidInventorySlot(item));
    }

    [Fact]
    public void Worn_armour_is_read_from_the_pockets_and_the_bag_and_only_the_primary_weapon_is_used()
    {
        var character = CharacterStage.Crew("Daniel");
        Assert.Equal((0, 0), character.GetTotalCurrentArmorValue());

        // The vest needs both tags because it goes into the backpack slot, and its current value
        // of 0 stands for armour that is used up but still worn.
        var vest = Armour(current: 0, maximum: 30, "backpack", "equippable");
        var plate = Armour(current: 12, maximum: 20);
        character.backpackInventorySlot.UncheckedAccept(vest);
        character.sideSlot2.UncheckedAccept(plate);
        character.secondaryWeaponSlot.UncheckedAccept(CharacterStage.Goods("Pistol"));

        // The pockets are read before the backpack slot, so the plate comes first although the
        // vest was put on before it.
        Assert.Equal([plate, vest], character.GetEquippedArmorItem());
        // Both parts are plain sums over the worn pieces: 0 + 12 = 12 current and 30 + 20 = 50
        // maximum. The used up vest still adds its 30 to the maximum.
        Assert.Equal((12, 50), character.GetTotalCurrentArmorValue());
        // The pistol lies in the secondary slot and the primary is empty, so there is no weapon
        // ability to give.
        Assert.Null(character.GetEntityWeaponAbility());
    }

    [Fact]
    public void Loot_that_finds_no_room_on_a_raider_is_left_out()
    {
        var raider = CharacterStage.Crew("Raider");
        var (pistol, rifle, crate) = (
            CharacterStage.Goods("Pistol"),
            CharacterStage.Goods("Rifle"),
            CharacterStage.Goods("Crate", 6, 6, "backpack")
        );

        // The crate has no parent before the call, unlike the one put in the stock in the AddItem
        // test, so a null parent afterwards shows that it was placed nowhere.
        raider.AddLoot([pistol, rifle, crate]);

        Assert.Equal([pistol, rifle], raider.FindAllChildItems());
        Assert.Null(crate.parentInventory);
    }

    [Fact]
    public void Locking_hides_the_bag_unless_it_is_made_for_a_fight()
    {
        var character = CharacterStage.Crew("Charlotte");
        var bag = CharacterStage.Goods("Sling bag", 2, 2, "backpack", "equippable");
        character.backpackInventorySlot.UncheckedAccept(bag);

        character.Lock();
        Assert.True(character.backpackInventorySlot.isHidden);
        // The flag is changed while the character is locked, so it is unlocked and locked again to
        // let Lock decide anew whether to hide the slot.
        bag.isCombatBackpack = true;
        character.Unlock();
        character.Lock();

        Assert.False(character.backpackInventorySlot.isHidden);
        // The combat flag changes only whether the bag is hidden; the character itself is locked
        // all the same.
        Assert.True(character.isLocked);
    }

    [Fact]
    public void A_second_conversation_replaces_the_first_and_none_keeps_it()
    {
        var character = CharacterStage.Crew("Merchant");
        var greeting = new Dialogue();
        // A disabled greeting makes the activation function answer false, which lets the test tell
        // which dialogue is in force.
        greeting.forceDisabled = true;

        // SetDialogue returns the character, so calls can be chained. The null must leave the
        // greeting in place, and the false answer below proves that it did.
        character.SetDialogue(greeting).SetDialogue(null);

        Assert.True(character.activateDefault);
        Assert.False(character.mayActivateSlotItemFunc!(character, stage.room.Stock, new SlotMarker()));
        character.SetDialogue(new Dialogue());
        Assert.True(character.mayActivateSlotItemFunc!(character, stage.room.Stock, new SlotMarker()));
    }

    [Fact]
    public void Species_are_a_flag_and_the_name_of_the_species_tag()
    {
        var character = CharacterStage.Crew("Drone");

        // One call writes two things: a flag named after the species, for IsTag, and the species
        // name as the text of SPECIES_TAG. Code may read either, so they have to agree.
        character.SetSpecies(GameCharacterItem.SPECIES_XENO);

        Assert.True(character.IsTag(GameCharacterItem.SPECIES_XENO));
        Assert.Equal(GameCharacterItem.SPECIES_XENO, character.GetTagString(GameCharacterItem.SPECIES_TAG));
    }

    /// <summary>
    /// Builds a 2 by 2 piece, small enough for a pocket. The armour tag comes first and the
    /// caller's tags follow, and the two values are set as tags, from which the totals are read.
    /// </summary>
    static GameItem Armour(int current, int maximum, params string[] tags)
    {
        var armour = CharacterStage.Goods("Armour", 2, 2, [GameCharacterItem.ARMOR_ITEM, .. tags]);
        armour.SetTag("current_armor_value", current).SetTag("current_max_armor_value", maximum);
        return armour;
    }
}
