using Norvane.Combat;

namespace Norvane.Space;

/// <summary>
/// What the mirage projector does, on its tooltip. It gave its cell, its charge, "Switched On" and "Ready" and nothing
/// more: a player used it on another of the crew, where it does nothing, and then on its carrier, and could not tell
/// whether it had done anything.
/// </summary>
public static class MirageTooltip
{
    public const string OnWhom =
        "Used in a fight by the one who carries it, on themselves, once it is ready; it then charges again from its cell.";

    // The technician's proficiency speaks of "most technical equipment" used without ending the turn, and a player
    // used the projector counting on it: it is not among that equipment, and says so in the proficiency's own words.
    public const string EndsTheTurn =
        "Using it ends the turn: it is not among the technical equipment a proficiency lets one use without ending it.";

    public static void CreateTooltip(RichTextBuilder builder, GameItem item)
    {
        if (item.identifier != "mirage_generator" || item.effects.Count == 0)
            return;
        // Its ability aims at an ally, but the projector takes only its carrier.
        AbilityItemHelper.CreateToolTipFromEffects(builder, item, on: CombatAbilityEffect.TargetType.self);
        builder.AddLine(OnWhom, color: ColorPalette.LightCyan);
        builder.AddLine(EndsTheTurn, color: ColorPalette.LightCyan);
    }
}
