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
        " To heal, drag an injector from the kit onto whoever is hurt; in a fight, click the injector, then whoever is hurt: once a turn, that does not end the medic's turn.";

    // The medic's kit carries the store's dressings, whose own words speak of the storekeeper's wound.
    static readonly HashSet<string> Dressings = ["bandage_item", "hemostatic_bandage_item", "topical_bandage_item"];

    /// <summary>
    /// What a bandage in the crew's kit tells out here, in place of the store's words. "The kit's injectors heal", said
    /// of the ship's first-aid box too, sent a player with a crew member on 1 health looking for injectors that the box
    /// had never held.
    /// </summary>
    // The store's words, "steadies your own wound", left a player aboard asking whose, and a line after them saying
    // "that is the storekeeper's wound" read as the store's game let into the voyage.
    public static string Dressing(GameItem dressing) =>
        dressing.identifier switch
        {
            "hemostatic_bandage_item" => "Clots the blood: it stops the bleeding, light or heavy,",
            "topical_bandage_item" => "Soaked in ointment, it stops a light bleeding",
            _ => "It stops a light bleeding",
        }
        + " of whoever it is given to, and heals no health lost: healing injectors and pills do. In a fight, click it, then whoever bleeds.";

    /// <summary>What the screen says once a proficiency has been used on someone: nothing else shows that it did nothing.</summary>
    public static string DidNothing(GameItem proficiency) =>
        $"{proficiency.GetDisplayName()} does nothing used on its own."
        + (Instead.TryGetValue(proficiency.identifier, out var instead) ? instead : "");

    /// <summary>
    /// What a proficiency taken up in a fight, or used on a foe, is told: a player took the trooper's grenade-marked
    /// one for a grenade, clicked it and then a pirate, and saw nothing happen with no word why.
    /// </summary>
    public static string ByItself(GameItem proficiency, GameCharacterItem holder) =>
        $"{proficiency.GetDisplayName()} is not used on anyone: it works by itself while {holder.name} holds it. "
        + $"Used on one of the crew, it does nothing and ends {holder.name}'s turn."
        + (Instead.TryGetValue(proficiency.identifier, out var instead) ? instead + Healers(proficiency) : "");

    /// <summary>
    /// What the words of an aim say of a proficiency held over one of the crew in a fight. A player read the tooltip,
    /// picked the cross up all the same and clicked the medic: only the turn's end then told it had done nothing.
    /// </summary>
    public static string Aimed(GameItem proficiency, GameCharacterItem holder, GameItem target) =>
        $"This does nothing to {target.GetDisplayName()} and ends {holder.name}'s turn."
        + (Instead.TryGetValue(proficiency.identifier, out var instead) ? instead + Healers(proficiency) : "");

    /// <summary>
    /// Which of the holder's things heal. "Click the injector", said the words, and a player could not tell which of
    /// the medic's syringes and bottles it was.
    /// </summary>
    public static string Healers(GameItem proficiency)
    {
        if (Instead.GetValueOrDefault(proficiency.identifier) != Medical)
            return "";
        if (GraphUtils.FindParentType<GameCharacterItem>(proficiency) is not { } holder)
            return "";
        var healers = GraphUtils
            .FindAllChildrenType<GameItem>(holder)
            .Where(BleedWarning.Heals)
            .Select(item => item.GetDisplayName())
            .Distinct()
            .ToList();
        return healers.Count == 0
            ? $" Nothing in {holder.name}'s kit heals now."
            : $" In {holder.name}'s kit, {Listing.And(healers)} {(healers.Count == 1 ? "heals" : "heal")}.";
    }

    public static bool IsDressing(GameItem item) => Dressings.Contains(item.identifier);

    public static bool IsProficiency(GameItem? item) => item is not null && Instead.ContainsKey(item.identifier);

    public static GameItem? Explain(GameItem? item)
    {
        if (item is not null && Dressings.Contains(item.identifier))
            return Dressed(item);
        if (item is null || !Instead.TryGetValue(item.identifier, out var instead))
            return item;
        return Tell(item, () =>
            $"{Gives(item)}Used on its own it does nothing and ends the turn.{instead}{Healers(item)}"
        );
    }

    /// <summary>
    /// What the medic's proficiency gives her, which its card never said: a red cross that looks like a heal, said
    /// only to do nothing, was clicked in a fight all the same. The other proficiencies' own words say it.
    /// </summary>
    static string Gives(GameItem proficiency)
    {
        if (Instead.GetValueOrDefault(proficiency.identifier) != Medical)
            return "";
        var holder = GraphUtils.FindParentType<GameCharacterItem>(proficiency)?.name ?? "its holder";
        // "While it lies here, Charlotte uses ..." left a player asking where "here" was.
        var uses = proficiency.identifier == "medical_proficiency_2" ? "the first two uses" : "the first use";
        var end = proficiency.identifier == "medical_proficiency_2" ? "do" : "does";
        return $"While {holder} carries it, {uses} of most medical equipment in each of {holder}'s turns {end} not end "
            + "the turn. It works by itself: it needs no click. ";
    }

    static GameItem Dressed(GameItem dressing)
    {
        var line = Dressing(dressing);
        dressing.tooltipRichTextFunc = (shown, _, _, _, _) =>
            shown is GameItemElement element ? element.GetTooltipBasic(description: line) : null;
        return dressing;
    }

    static GameItem Tell(GameItem item, Func<string> line)
    {
        item.tooltipRichTextFunc = (shown, _, _, _, _) =>
            shown is GameItemElement element
                ? element.GetTooltipBasic().AddLine(line(), color: ColorPalette.LightCyan)
                : null;
        return item;
    }

    /// <summary>
    /// After "Continue" the kit is made anew from the snapshot, without the words; and what is found ashore, on a
    /// room's floor, on its people or among a trader's goods, never had them: a looted dressing said only that it
    /// steadies "your own wound".
    /// </summary>
    public static void ExplainAll(params GraphNodeStorage?[] holders)
    {
        foreach (var holder in holders)
        foreach (var item in GraphUtils.FindAllChildrenType<GameItem>(holder))
            Explain(item);
    }
}
