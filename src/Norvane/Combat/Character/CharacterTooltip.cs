namespace Norvane.Combat;

/// <summary>What a character's card tells on hover: who it is, its bars, its numbers and what ails or helps it.</summary>
public static class CharacterTooltip
{
    const int Width = 40;
    const int BarLength = 10;

    /// <summary>The permanent state that marks the killed.</summary>
    const string DeathMark = "dead";

    public static RichTextBuilder Create(GameItem item)
    {
        var builder = new RichTextBuilder(Width);
        if (item is not GameCharacterItem character)
            return builder.AddLine(item.name, bold: true);

        builder.AddLine(
            $"{character.name} ({character.GetTagString(CharacterItemDirectory.CLASS_NAME_TAG)})",
            bold: true
        );
        Bar(builder, "Health: ", character.health, character.maxHealth, ColorPalette.LightRed, ColorPalette.VeryDarkRed)
            .AddLine($"({character.health}/{character.maxHealth})", color: ColorPalette.LightRed);
        if (character.GetTotalCurrentArmorValue() is (var armour, > 0 and var maximum))
            Bar(builder, "Armour: ", armour, maximum, ColorPalette.LightCyan, ColorPalette.VeryDarkCyan)
                .AddLine($"({armour}/{maximum})", color: ColorPalette.LightCyan);
        // A corpse has neither morale nor thirst: a fallen pirate's card read "Morale 100%", and "Thirsty, Light
        // Bleeding (2), Dead" among its states.
        if (character.isDeadLogic || character.isDead)
            return WithStatus(Figures(builder, character), Status(character, onlyDeath: true));
        Bar(
                builder,
                "Morale: ",
                character.currentMorale,
                character.maxMorale,
                ColorPalette.LightPurple,
                ColorPalette.DarkPurple
            )
            .AddLine($"({character.currentMorale}%)", color: ColorPalette.LightPurple);
        Bar(
                builder,
                "Thirst: ",
                character.currentThirst,
                character.maxThirst,
                ColorPalette.LightTurquoise,
                ColorPalette.DarkTurquoise
            )
            .AddLine($"({character.currentThirst / 10}%)", color: ColorPalette.LightTurquoise);

        return WithStatus(Figures(builder, character), Status(character));
    }

    static RichTextBuilder WithStatus(RichTextBuilder builder, string status) =>
        status.Length == 0 ? builder : builder.NextLine().Add("Status: ").AddLine(status, hang: true);

    static RichTextBuilder Figures(RichTextBuilder builder, GameCharacterItem character) =>
        builder
            .AddLine(" ")
            .AddLine($"Accuracy: {character.accuracyPercentage}%", color: ColorPalette.LightCyan)
            .AddLine($"Critical Chance: {character.criticalChanceDealing}%", color: ColorPalette.LightYellow)
            .AddLine($"Dodge: {character.dodge}%", color: ColorPalette.LightBlue)
            .AddLine($"Death Resist: {100 - character.deathchance}%", color: ColorPalette.LightGray)
            .AddLine($"Priority: {character.priority}", color: ColorPalette.Yellow)
            .AddLine($"Reaction: {character.reaction}", color: ColorPalette.LightGreen)
            .AddLine(" ")
            .AddLine(character.shortDescription);

    static RichTextBuilder Bar(
        RichTextBuilder builder,
        string label,
        int value,
        int maximum,
        ColorPalette filled,
        ColorPalette empty
    ) => builder.Add(label, filled).AddProgressBar((float)value / maximum, BarLength, filled, empty, end: " ");

    // A state and its turns are held together: wrapped apart, the turns stood alone at the head of the next line.
    static string Status(GameCharacterItem character, bool onlyDeath = false) =>
        string.Join(
            ", ",
            character
                .abilityEffects.Where(effect => !effect.isInvisible && (!onlyDeath || effect.identifier == DeathMark))
                .Select(effect => ShownName(effect) + (effect.isPermanent ? "" : $"\u00A0({effect.duration})"))
        );

    // A state left with the catalogue's stand-in name is told by what it does, as its named cousins are.
    static string ShownName(CombatAbilityEffect effect) =>
        effect.name switch
        {
            null or "" => "unknown_" + effect.abilityEffectType.ToString().ToUpperInvariant(),
            CombatAbilityEffect.DefaultName => effect.abilityEffectType switch
            {
                CombatAbilityEffect.EffectType.stun => "Stunned",
                CombatAbilityEffect.EffectType.overtimeHeal => "Healing",
                var kind => char.ToUpperInvariant(kind.ToString()[0]) + kind.ToString()[1..],
            },
            var name => name,
        };
}
