/*
 * Checks abilities that a character carries as items: the level a proficiency lends, whose pocket
 * an ability may lie in, whom it may aim at and when it may be chosen. Open prepares the duel and
 * the ability directory and comes first; Pocketed then builds a fighter with two tagged pockets.
 * Most tests lay items in a pocket with GraphUtils.TryAcceptAll and read the result from tags or
 * from the item's own hooks.
 */
using Norvane.Combat;

namespace Norvane.Tests.Combat;

public class PlayerAbilityItemTests
{
    /// <summary>A fighter with two ability pockets, where the character's own build will put them.</summary>
    static (GameCharacterItem fighter, GameGridInventory left, GameGridInventory right) Pocketed(string name)
    {
        var fighter = Arsenal.Steady(name);
        GeneralHelper.SetItemOwned(fighter, true);
        var (leftWindow, left) = DirectoryUtils.CreateInventoryWindow(6, 8);
        var (rightWindow, right) = DirectoryUtils.CreateInventoryWindow(6, 8);
        left.EnableTag(PlayerAbilityItemDirectory.ABILITY);
        right.EnableTag(PlayerAbilityItemDirectory.ABILITY);
        // Hung on the fighter as its two windows, the pockets are part of the character, so an
        // item laid in either of them can find the character as its parent.
        fighter.SetExamineWindow(leftWindow).SetContentWindow(rightWindow);
        return (fighter, left, right);
    }

    /// <summary>
    /// The duel is handed over open, and the caller must dispose it with using. The two missing
    /// icons are allowed here, before a test can make a gun proficiency or a spotter item.
    /// </summary>
    static Duel Open()
    {
        var duel = Arsenal.Open();
        // No catalogue entry is a gun proficiency or a spotter's move, so their icons were never drawn.
        duel.game.Allow("Sprite name 'gun' in atlas 'Items/abilityatlas'");
        duel.game.Allow("Sprite name 'spotter' in atlas 'Items/abilityatlas'");
        new Node("Crew abilities").Add<PlayerAbilityItemDirectory>();
        return duel;
    }

    [Fact]
    public void A_proficiency_gives_its_level_while_it_lies_with_the_character()
    {
        using var duel = Open();
        var (charlotte, pocket, _) = Pocketed("Charlotte");
        var proficiency = PlayerAbilityItemDirectory.MedicalProficiency("medical_proficiency", ["null"], 2);
        GeneralHelper.SetItemOwned(proficiency, true);

        Assert.Equal("Medical Equipment Proficiency II", proficiency.name);
        Assert.Equal(0, GraphUtils.TryAcceptAll(pocket, proficiency));
        // The level of 2 given to the item is now on the character under both tags, and it got
        // there only by laying the item in the pocket.
        Assert.Equal(
            (2, 2),
            (charlotte.GetTagInt("MEDICAL_PROFICIENCY"), charlotte.GetTagInt("MEDICAL_PROFICIENCY_CURRENT"))
        );

        pocket.Expel(proficiency);

        // Both tags must be gone and not merely zero. GetTagInt answers 0 for a missing tag, so
        // the last check alone could not tell the two apart.
        Assert.False(charlotte.IsTag("MEDICAL_PROFICIENCY") || charlotte.IsTag("MEDICAL_PROFICIENCY_CURRENT"));
        Assert.Equal(0, charlotte.GetTagInt("MEDICAL_PROFICIENCY"));
    }

    /// <summary>
    /// Level 2 is the one with a numeral and the word twice. Level 3 falls back to the plain name
    /// and once, just as level 1 does.
    /// </summary>
    [Theory]
    [InlineData(1, "Gun Proficiency", "once")]
    [InlineData(2, "Gun Proficiency II", "twice")]
    [InlineData(3, "Gun Proficiency", "once")]
    public void A_proficiency_says_how_often_it_spares_the_turn(int level, string name, string often)
    {
        using var duel = Open();
        var item = PlayerAbilityItemDirectory.GenericProficiency(
            "gun",
            level,
            "GUN",
            "GUN_CURRENT",
            "Gun Proficiency",
            "guns"
        );

        Assert.Equal(name, item.name);
        Assert.Equal(
            $"This person is experienced with guns and can use most guns during combat {often} per turn without ending their turn.",
            item.shortDescription
        );
    }

    [Fact]
    public void An_ability_belongs_to_the_first_character_whose_pocket_it_lies_in()
    {
        using var duel = Open();
        var (albert, left, right) = Pocketed("Albert");
        var (benjamin, theirs, _) = Pocketed("Benjamin");
        var brace = DirectoryMaster.Item("brace_item_ability", isOwned: true);

        // What is placed is answered by what is left over.
        Assert.Equal(0, GraphUtils.TryAcceptAll(left, brace));
        Assert.Equal("Albert", brace.GetTagString(PlayerAbilityItemDirectory.CHARACTER));
        // The first placement wrote Albert's name on the ability, so Benjamin's pocket refuses it
        // and 1 item is left over. Albert's other pocket then takes it with 0 left over: the tie
        // is to the character and not to one pocket.
        Assert.Equal(1, GraphUtils.TryAcceptAll(theirs, brace));
        Assert.Equal(0, GraphUtils.TryAcceptAll(right, brace));
        Assert.Same(right, brace.parentInventory);
        Assert.NotSame(benjamin, GraphUtils.FindParentType<GameCharacterItem>(brace));
    }

    // Whether enemies may be used upon at all is the raid's to say; this is the ability's own rule.
    static bool Aims(GameItem ability, GameItem target) =>
        ability.mayItemTargetItemFunc!(ability, target) && ability.canItemTargetItemFunc!(ability, target);

    [Fact]
    public void An_ability_aims_where_its_first_effect_goes()
    {
        using var duel = Open();
        var (charlotte, pocket, _) = Pocketed("Charlotte");
        var daniel = Arsenal.Steady("Daniel");
        var pirate = Arsenal.Steady("Pirate");
        // Daniel and the pirate are built alike; this tag is what makes one of them a foe to the
        // aiming rule.
        pirate.EnableTag("enemy");
        var brace = DirectoryMaster.Item("brace_item_ability", isOwned: true);
        var assist = DirectoryMaster.Item("medical_assist_item_ability", isOwned: true);
        var mark = DirectoryMaster.Item("mark_item_ability", isOwned: true);
        foreach (var item in new[] { brace, assist, mark })
            GraphUtils.TryAcceptAll(pocket, item);

        // Each row is read as holder, friend, foe. Brace goes to the holder alone, the medical
        // assist to a friend but not the holder, and the mark to the foe.
        Assert.Equal(
            [true, false, false],
            new GameItem[] { charlotte, daniel, pirate }.Select(target => Aims(brace, target))
        );
        Assert.Equal(
            [false, true, false],
            new GameItem[] { charlotte, daniel, pirate }.Select(target => Aims(assist, target))
        );
        Assert.Equal(
            [false, false, true],
            new GameItem[] { charlotte, daniel, pirate }.Select(target => Aims(mark, target))
        );
        Assert.Equal(CombatAbility.MEDICAL_PROFICIENCY, assist.GetTagString(CombatAbility.PROFICIENCY));
    }

    [Fact]
    public void Some_moves_wait_for_a_fight_and_waiting_does_not()
    {
        using var duel = Open();
        var (_, pocket, _) = Pocketed("Albert");
        var spotter = PlayerAbilityItemDirectory.Spotter("spotter", "spotter_ability");
        GeneralHelper.SetItemOwned(spotter, true);
        var wait = DirectoryMaster.Item("wait", isOwned: true);
        GraphUtils.TryAcceptAll(pocket, spotter);
        GraphUtils.TryAcceptAll(pocket, wait);

        // No fight has begun yet, so the spotter's move is refused while wait can already be
        // chosen.
        Assert.False(spotter.MaySelectSlotItem());
        Assert.True(wait.MaySelectSlotItem());

        // This Albert is a new fighter and not the one whose pocket holds the spotter item, so it
        // is enough that a fight is on; the holder need not be in it.
        Duel.Fight([Arsenal.Steady("Albert")], [Arsenal.Steady("Pirate")]);
        Assert.True(spotter.MaySelectSlotItem());
    }

    [Fact]
    public void A_backpack_system_fires_on_a_technician_s_terms()
    {
        using var duel = Open();
        var turret = TechnicianBackpackDirectory.TurretCompactSystem();

        Assert.Equal(("Turret Compact System", 0, true), (turret.name, turret.bonusAccuracy, turret.triggerOverwatch));
        Assert.Equal(CombatAbility.TECHNICAL_PROFICIENCY, turret.GetTagString(CombatAbility.PROFICIENCY));
        // Assert.Single fails on a second effect as well as on none, so the identifier is that of
        // the turret's one effect.
        Assert.Equal("ump_attack", Assert.Single(turret.effects).identifier);
    }
}
