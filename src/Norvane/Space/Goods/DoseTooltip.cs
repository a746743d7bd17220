using Norvane.Combat;

namespace Norvane.Space;

/// <summary>
/// What a stim or a pill from the voyage's traders does, on its tooltip. Told apart by the colour of the barrel and nothing
/// else, the green one read only "[Medical] Estimated value: 50", and a player learnt that it heals from the log once
/// it was spent. The Ocutol and Fixalin pills sold beside the Bicarsole read as bare as the green stim had, and so did
/// the first-aid box's bottle, which a drop treats as the pill it gives.
/// </summary>
public static class DoseTooltip
{
    // "Buff an ally for 3 turns", said the green stim, and a player asked: buff what? A buff of no figure wards
    // something off, and says what in place of that line.
    static readonly Dictionary<string, string> WardsOff = new()
    {
        ["antitoxin"] = "no poison takes hold of them",
        ["coagulent"] = "no bleeding takes hold of them",
    };

    public static void CreateTooltip(RichTextBuilder builder, GameItem item)
    {
        if (!StationGoodsDirectory.IsGivenByADrop(item))
            return;
        var bottle = item.effects.Count == 0 ? item : null;
        if ((bottle is null ? item : StationGoodsDirectory.DoseIn(bottle)) is not { } dose)
            return;
        AbilityItemHelper.CreateToolTipFromEffects(builder, dose, told: effect => !IsWard(effect));
        foreach (var effect in dose.effects)
            if (WardsOff.TryGetValue(effect.identifier, out var wards))
                builder.AddLine(
                    $"{effect.name}: {wards} for {effect.duration} {(effect.duration == 1 ? "turn" : "turns")}.",
                    color: ColorPalette.LightCyan
                );
        builder.AddLine(DoseNeed.Dropped(dose, fromBottle: bottle is not null), color: ColorPalette.LightCyan);
    }

    static bool IsWard(CombatAbilityEffect effect) =>
        effect.affectedStat == CombatEntity.EffectType.none && WardsOff.ContainsKey(effect.identifier);
}
