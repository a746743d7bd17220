namespace Norvane.Space;

/// <summary>
/// What a stim or a pill from the voyage's traders does, on its tooltip. Told apart by the colour of the barrel and nothing
/// else, the green one read only "[Medical] Estimated value: 50", and a player learnt that it heals from the log once
/// it was spent. The Ocutol and Fixalin pills sold beside the Bicarsole read as bare as the green stim had.
/// </summary>
public static class DoseTooltip
{
    static readonly HashSet<string> Stims =
    [
        "green_injector",
        "red_injector",
        "blue_injector",
        "turquoise_injector",
        "white_injector",
        "blood_red_injector",
        "bicarsole_pill",
        "ocutol_pill",
        "fixalin_pill",
    ];

    // "Buff an ally for 3 turns", said the green stim, and a player asked: buff what? A buff of no figure wards
    // something off, and says what.
    static readonly Dictionary<string, string> WardsOff = new()
    {
        ["antitoxin"] = "no poison takes hold of them",
        ["coagulent"] = "no bleeding takes hold of them",
    };

    public static void CreateTooltip(RichTextBuilder builder, GameItem item)
    {
        if (!Stims.Contains(item.identifier))
            return;
        AbilityItemHelper.CreateToolTipFromEffects(builder, item);
        foreach (var effect in item.effects)
            if (WardsOff.TryGetValue(effect.identifier, out var wards))
                builder.AddLine(
                    $"{effect.name}: {wards} for {effect.duration} {(effect.duration == 1 ? "turn" : "turns")}.",
                    color: ColorPalette.LightCyan
                );
        builder.AddLine(DoseNeed.Dropped(item), color: ColorPalette.LightCyan);
    }
}
