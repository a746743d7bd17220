namespace Norvane.Space;

/// <summary>
/// What is dropped onto one of the crew and does nothing for them goes into their kit. A player dragged a dressing
/// from one backpack onto his bleeding soldier, saw it go, saw him bleed on, and found nothing anywhere that said
/// where it had gone or why it had done nothing.
/// </summary>
public static class KitHandedOver
{
    // Aboard, goods go from the hold into a kit all the time and a word for each would be noise; but a stim dropped
    // on a member at full health went into his kit there without a word of why, where ashore the same drop said so.
    public static void Tell(GameItem load, GameCharacterItem member)
    {
        if (!member.IsTag("player") || GameMaster.InstanceOrNull is not { } voyage)
            return;
        var bag = BagHolding(load, member);
        if (!voyage.InRaid() && Why(load, member) == "" && bag is null)
            return;
        var words = Said(load, member) + (bag is null ? "" : " " + InTheBag(bag, member));
        Banner.Show(words, ColorPalette.LightYellow, about: ((PixelElement)member).rectangle);
    }

    // A handgun given to a marine whose hands were full went into his bag aboard without a word, and in the next fight,
    // the bag out of reach, it was nowhere the player could see: which bag, and whether a fight can reach it, is said.
    static GameItem? BagHolding(GameItem load, GameCharacterItem member) =>
        member.backpackInventorySlot.currentItem is { } bag && bag != load && GraphUtils.FindParentEquals(load, bag)
            ? bag
            : null;

    // Told only that the knife lay out of reach, a player whose marine had no weapon in hand did not know how to put
    // it there: the words say where it is reached from.
    public static string InTheBag(GameItem bag, GameCharacterItem member) =>
        bag.isCombatBackpack
            ? $"It lies in the {bag.GetDisplayName()}, which can be reached during a fight."
            : $"It lies in the {bag.GetDisplayName()}, out of reach during a fight. {AtHand(member)}";

    /// <summary>
    /// Of goods just handed to the party, what went into a bag that a fight cannot reach and is used in one, member by
    /// member; empty where nothing did. Bandages bought ashore went into a Small Backpack, and only in the next fight
    /// was the player told that they could not be reached there.
    /// </summary>
    /// <param name="handed">The identifiers of the goods handed over that a fight has a use for.</param>
    public static string OutOfReachInAFight(IReadOnlySet<string> handed, IEnumerable<GameCharacterItem> party)
    {
        if (handed.Count == 0)
            return "";
        List<string> said = [];
        foreach (var member in party)
        {
            if (member.backpackInventorySlot.currentItem is not { isCombatBackpack: false } bag)
                continue;
            var packed = GraphUtils
                .FindAllChildrenType<GameItem>(bag)
                .Where(item => item != bag && handed.Contains(item.identifier))
                .Select(item => item.GetDisplayName())
                .Distinct()
                .ToList();
            if (packed.Count == 0)
                continue;
            var named =
                Listing.And([.. packed.Take(2).Select(name => $"the {name}")]) + (packed.Count > 2 ? " and more" : "");
            var them = packed.Count == 1 ? "it" : "them";
            said.Add(
                $"{member.name}'s {bag.GetDisplayName()} is out of reach during a fight: to have {named} at hand in one, "
                    + $"drag {them} from the bag into one of {member.name}'s weapon slots or pockets."
            );
        }
        return string.Join(" ", said);
    }

    public static string AtHand(GameCharacterItem member) =>
        $"To have it at hand in a fight, drag it from the bag into one of {member.name}'s weapon slots or pockets.";

    // Double-clicked, a stim is given to the one who holds it; the Blood Bag did nothing and said nothing.
    public static void TellOfNoUse(GameItem item)
    {
        if (
            GameMaster.InstanceOrNull is not { } voyage
            || !(voyage.shipScene.isActive || voyage.raidScene.isActive)
            || !item.IsTag("ITEM_MEDICAL_TAG")
            || item.effects.Count > 0
        )
            return;
        if (item is PixelElement shown)
            Banner.Show(NoUseOnTheCrew(item), ColorPalette.LightYellow, about: shown.rectangle);
        else
            Banner.Show(NoUseOnTheCrew(item), ColorPalette.LightYellow);
    }

    public static string Said(GameItem load, GameCharacterItem member) =>
        $"{load.GetDisplayName()} went into {member.name}'s kit." + Why(load, member);

    /// <summary>
    /// Why what was meant for the member did nothing for them, by the first rule that kept it from them, or nothing
    /// where it was not meant for them. A dressing that was not the crew's yet was called medicine to trade.
    /// </summary>
    static string Why(GameItem load, GameCharacterItem member) =>
        !load.IsMeantFor(member) ? (load.IsTag("ITEM_MEDICAL_TAG") ? " " + NoUseOnTheCrew(load) : "")
        : !load.OwnershipAllowsUseOn(member) ? " " + NotTheCrews(load, member)
        : !load.IsUsableNow ? " " + NotNow(load)
        : load.CanTarget(member) ? ""
        : ProficiencyHint.IsDressing(load) ? " " + NotDressed(member)
        : " " + DoseNeed.NotGiven(member);

    // A Blood Bag bears the medical tag, and a player dropped it on his wounded soldier to heal him.
    static string NoUseOnTheCrew(GameItem load) =>
        $"{load.GetDisplayName()} is medicine to trade: it cannot be used on the crew.";

    static string NotTheCrews(GameItem load, GameCharacterItem member) =>
        GeneralHelper.IsItemEffectivelyOwned(load)
            ? $"{member.name} is not one of the crew yet, so {load.GetDisplayName()} cannot be used on them."
            : $"{load.GetDisplayName()} is not the crew's yet, so it cannot be used on {member.name}.";

    static string NotNow(GameItem load) =>
        load.forceDisableUse
            ? $"{load.GetDisplayName()} cannot be used now."
            : $"{load.GetDisplayName()} can be used only in a fight.";

    public static string NotDressed(GameCharacterItem member) =>
        $"{member.name} has no bleeding it stops, so it was not put on.";
}
