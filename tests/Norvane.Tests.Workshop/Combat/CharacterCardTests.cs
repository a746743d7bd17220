/*
 * Checks what a character's card, its figure and its tooltip show for a given state. Most tests
 * change fields on a crew member, call Validate to bring the drawn nodes up to date, and then read
 * positions, sprites or tints. The tooltip tests build the text with CharacterTooltip.Create and
 * compare it with markup removed by CharacterStage.Plain. A new CharacterStage surrounds each test
 * and is disposed after it.
 */
using Norvane.Combat;

namespace Norvane.Tests.Combat;

public sealed class CharacterCardTests : IDisposable
{
    readonly CharacterStage stage = new();

    public void Dispose() => stage.Dispose();

    // A fallen pirate's kit opened under "Pirat...", and the player could not tell whose it was.
    [Fact]
    public void A_card_s_window_keeps_the_whole_name_in_its_title_however_narrow()
    {
        // The title must equal the full name, and titleShrinks must be set so that a narrow window
        // makes the text smaller instead of cutting it.
        var pirate = DirectoryMaster.CharacterItem("pirate_rookie");

        Assert.Equal(pirate.name, pirate.contentWindow!.titleString);
        Assert.True(pirate.contentWindow.titleShrinks);
    }

    [Fact]
    public void The_bars_stand_on_one_line_and_grow_upward_half_a_pixel_a_point()
    {
        var character = CharacterStage.Crew("Albert");
        character.health = 60;
        character.currentMorale = 100;

        // Setting health or morale alone does not move the bars; Validate works their sizes and
        // places out from the current values.
        character.Validate();

        // At half a pixel a point, 60 health gives a bar 30 high and 100 morale one of 50. Each
        // bar's position is its height less 92, so both share a base and differ only at the top.
        Assert.Equal(30, character.healthBar.rectangle.SizeDelta.Y);
        Assert.Equal(new Vector2(3 + 12, 30 - 92), character.healthBar.rectangle.AnchoredPosition);
        // The outline is 52 high on a base of -93, one pixel beyond a full 50-pixel bar at both
        // ends.
        Assert.Equal(new Vector2(3 + 11, 52 - 93), character.healthBarOutline.rectangle.AnchoredPosition);
        Assert.Equal(new Vector2(3 + 2, 50 - 92), character.moraleBar.rectangle.AnchoredPosition);
        Assert.Equal(new Vector2(3, -95), character.moraleIcon.rectangle.AnchoredPosition);
    }

    [Fact]
    public void A_figure_draws_its_bars_right_of_itself_and_cannot_be_opened()
    {
        var character = CharacterStage.Crew("Albert");

        character.Uncard();
        character.Validate();

        Assert.Equal(new Vector2(62 + 10, -96), character.healthIcon.rectangle.AnchoredPosition);
        // A negative horizontal scale mirrors the figure.
        Assert.Equal(new Vector2(-1, 1), character.characterBackground.rectangle.Scale);
        Assert.True(character.contentWindow!.isLocked);
        // Even selecting it with updateBackground leaves the card's background hidden while it is
        // a figure.
        character.ValidateSelect(updateBackground: true);
        Assert.False(character.background.rectangle.ActiveSelf);
        // Card undoes the lock that Uncard put on the window, so the same character can be opened
        // again.
        character.Card();
        Assert.False(character.contentWindow.isLocked);
    }

    /// <summary>
    /// Low morale means below 20: 19 gets the low icon, 20 the ordinary one.
    /// </summary>
    [Theory]
    [InlineData(19, "morale_icon_low")]
    [InlineData(20, "morale_icon")]
    public void Low_morale_shows_on_its_icon(int morale, string icon)
    {
        var character = CharacterStage.Crew("Benjamin");
        character.currentMorale = morale;

        character.Validate();

        Assert.Equal(icon, character.moraleIcon.image.Sprite?.Name);
    }

    [Fact]
    public void The_dead_card_greys_out_without_bars_and_comes_back_when_healed()
    {
        var character = CharacterStage.Crew("Charlotte");
        // Health of 0 is enough to draw the card as dead; the test does not go through
        // KillCurrentEntity.
        character.health = 0;
        character.Validate();
        stage.room.Stock.UncheckedAccept(character);
        character.ValidateSelect(updateBackground: true);
        Assert.Equal(0.5f, character.characterBackground.image.Tint.A);
        Assert.False(Drawn(character.healthBar));

        character.health = 40;
        character.Validate();

        Assert.Equal(Color.White, character.characterBackground.image.Tint);
        Assert.True(Drawn(character.moraleBar));
    }

    /// <summary>
    /// A bar counts as drawn only when its node is active and its image enabled, since turning off
    /// either one hides it.
    /// </summary>
    static bool Drawn(TreeNodeRender node) => node.rectangle.ActiveSelf && node.image.Enabled;

    [Fact]
    public void A_row_of_a_sheet_is_twelve_frames_six_behind_and_six_in_front()
    {
        var character = CharacterStage.Crew("Charlotte");

        // With twelve frames to a row, row 2 starts at frame 24 and ends at 35. The back frames
        // come first in that run, then the front ones.
        character.SetCombatStateSprites("Characters0", 2);

        Assert.Equal(
            [.. Enumerable.Range(24, 12).Select(frame => $"Characters0_{frame}")],
            character.stateBack.Concat(character.stateFront).Select(sprite => sprite?.Name)
        );
        // The first frame of each half is shown at once, without waiting for an animation step.
        Assert.Same(character.stateBack[0], character.characterBackground.image.Sprite);
        Assert.Same(character.stateFront[0], character.characterBackgroundFront.image.Sprite);
        Assert.True(character.isCard);
    }

    [Fact]
    public void The_tooltip_names_the_class_and_shows_bars_numbers_and_state()
    {
        var daniel = CharacterStage.Crew("Daniel");
        // These are the figures the catalogue gives Daniel, so the same helper can check this
        // hand-made one and the catalogue's.
        daniel.accuracyPercentage = 85;
        daniel.deathchance = 40;
        daniel.reaction = 11;

        var lines = CharacterStage.AssertReadsAsDaniel(daniel);

        Assert.Equal("Morale: [==========] (100%)", lines[2]);
        Assert.Equal("Thirst: [==========] (100%)", lines[3]);
    }

    [Fact]
    public void Broken_armour_shows_an_empty_bar_and_no_armour_shows_none()
    {
        var albert = CharacterStage.Crew("Albert");
        var vest = CharacterStage.Goods("Vest", 2, 2, GameCharacterItem.ARMOR_ITEM);
        // The armour line comes from the worn item's tags: 0 of 40 leaves ten blanks in the bar,
        // while the same character without a vest has no armour line.
        vest.SetTag("current_armor_value", 0).SetTag("current_max_armor_value", 40);
        Assert.DoesNotContain("Armour", CharacterStage.Plain(CharacterTooltip.Create(albert)));

        albert.sideSlot1.UncheckedAccept(vest);

        Assert.Contains("Armour: [          ] (0/40)", CharacterStage.Plain(CharacterTooltip.Create(albert)));
    }

    [Fact]
    public void A_timed_state_shows_its_turns_and_a_nameless_one_its_kind()
    {
        var albert = CharacterStage.Crew("Albert");
        albert.abilityEffects.Add(new CombatAbilityEffect("bleed_light", duration: 3, name: "Bleeding"));
        albert.abilityEffects.Add(
            new CombatAbilityEffect("mystery", abilityEffectType: CombatAbilityEffect.EffectType.toxin, name: "")
        );

        var text = CharacterStage.Plain(CharacterTooltip.Create(albert));

        // An empty name is replaced by "unknown_" and the effect's type in capitals, and an effect
        // given no duration shows (1). Joining ",\n" keeps the check independent of where the
        // status wraps.
        Assert.EndsWith("Well Hydrated, Bleeding (3), unknown_TOXIN (1)", text.Replace(",\n", ", "));
    }

    // A marked pirate's card read "Dodge- (3), Priority++" with "(3)" alone on the next line.
    [Fact]
    public void A_state_and_its_turns_never_part_across_lines()
    {
        var albert = CharacterStage.Crew("Albert");
        // After "Status: Well Hydrated, " the name ends two characters short of the line's end, its turns past it.
        albert.abilityEffects.Add(new CombatAbilityEffect("timed", duration: 3, name: "Priority Raised"));

        var lines = CharacterStage.Plain(CharacterTooltip.Create(albert)).Split('\n');

        // The lines before "Status:" plus one would be the total if the status fitted on a single
        // line. More than that proves it wrapped, without which the next check would show nothing.
        Assert.True(lines.Length > lines.TakeWhile(line => !line.StartsWith("Status: ")).Count() + 1, "on one line");
        Assert.DoesNotContain(lines, line => line.TrimStart().StartsWith('('));
    }

    [Fact]
    public void A_state_with_the_catalogues_stand_in_name_is_told_by_what_it_does()
    {
        var albert = CharacterStage.Crew("Albert");
        albert.abilityEffects.Add(
            new CombatAbilityEffect("stun_baton_stun", abilityEffectType: CombatAbilityEffect.EffectType.stun)
        );
        albert.abilityEffects.Add(
            new CombatAbilityEffect(
                "spray",
                duration: 5,
                abilityEffectType: CombatAbilityEffect.EffectType.overtimeHeal
            )
        );

        var text = CharacterStage.Plain(CharacterTooltip.Create(albert));

        Assert.DoesNotContain(CombatAbilityEffect.DefaultName, text);
        // Effects left with the default name are told by type instead: stun becomes "Stunned" and
        // overtimeHeal "Healing", each followed by its turns.
        Assert.EndsWith("Well Hydrated, Stunned (1), Healing (5)", text.Replace(",\n", ", "));
    }

    // A fallen pirate's card read "Morale 100%" and "Status: Thirsty, Light Bleeding (2), Dead": a corpse still
    // bleeding and thirsty. The dead are told as dead, with no morale or thirst left to show.
    [Fact]
    public void A_dead_fighter_s_tooltip_tells_only_that_they_are_dead()
    {
        var pirate = CharacterStage.Crew("Pirate");
        pirate.abilityEffects.Add(new CombatAbilityEffect("bleed_light", duration: 2, name: "Light Bleeding"));

        // Killing adds the dead state to a fighter who still has a bleed, so the tooltip must
        // leave the other states out.
        pirate.KillCurrentEntity();

        var text = CharacterStage.Plain(CharacterTooltip.Create(pirate));
        Assert.EndsWith("Status: Dead", text.TrimEnd());
        foreach (var untrue in new[] { "Bleeding", "Hydrated", "Morale", "Thirst" })
            Assert.DoesNotContain(untrue, text);
        // The health line stays for the dead, unlike morale and thirst.
        Assert.Contains("Health: ", text);
    }
}
