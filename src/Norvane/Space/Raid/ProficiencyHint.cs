namespace Norvane.Space;

/// <summary>
/// A proficiency lies among a crew member's abilities and can be used like one, but does nothing by itself: a player
/// used the medic's again and again on her bleeding self, losing a turn each time, and never found how to heal her.
/// Its tooltip says so, and what to do instead.
/// </summary>
public static class ProficiencyHint
{
    static readonly Dictionary<string, string> Instead = new()
    {
        ["medical_proficiency"] = Medical,
        ["medical_proficiency_2"] = Medical,
        ["tactical_proficiency"] = "",
        ["technical_proficiency"] = "",
    };

    const string Medical =
        " To heal, pick a bandage or an injector from the kit, then whoever is hurt: once a turn, that does not end the turn.";

    public static GameItem? Explain(GameItem? item)
    {
        if (item is null || !Instead.TryGetValue(item.identifier, out var instead))
            return item;
        item.tooltipRichTextFunc = (shown, _, _, _, _) =>
            shown is GameItemElement element
                ? element
                    .GetTooltipBasic()
                    .AddLine(
                        $"Used on its own it does nothing and ends the turn.{instead}",
                        color: ColorPalette.LightCyan
                    )
                : null;
        return item;
    }

    /// <summary>After "Continue" the kit is made anew from the snapshot, without the words.</summary>
    public static void ExplainAll(GameItem ship)
    {
        foreach (var item in GraphUtils.FindAllChildrenType<GameItem>(ship))
            Explain(item);
    }
}
