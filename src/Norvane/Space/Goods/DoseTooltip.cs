namespace Norvane.Space;

/// <summary>
/// What a stim or a pill from the voyage's traders does, on its tooltip. Told apart by the colour of the barrel and nothing
/// else, the green one read only "[Medical] Estimated value: 50", and a player learnt that it heals from the log once
/// it was spent.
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
    ];

    public static void CreateTooltip(RichTextBuilder builder, GameItem item)
    {
        if (Stims.Contains(item.identifier))
            AbilityItemHelper.CreateToolTipFromEffects(builder, item);
    }
}
