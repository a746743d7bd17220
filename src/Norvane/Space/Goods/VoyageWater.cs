namespace Norvane.Space;

/// <summary>
/// Drinking water as the crew counts it: a plain count of millilitres beside the station's reckoning of liquids, in
/// which the crew has no share. A tank, a bottle or a jug measures its liquids the station's way; out here it also
/// keeps this count, and using it shares the count among the crew, as any container of drinking water does. The
/// crew's own pouches share theirs the same way, and say so alike.
/// </summary>
public static class VoyageWater
{
    const string Max = LiquidContainerHelper.LIQUID_CONTAINER_MAX;
    const string Current = LiquidContainerHelper.LIQUID_CONTAINER_CURRENT;

    /// <summary>Gives the container a count of drinking water up to its capacity, unless it keeps one already.</summary>
    public static void Count(GameItem container, int millilitres)
    {
        if (container.IsTag(Max))
            return;
        var capacity = WaterHelper.GetTotalCapacityML(container);
        container.SetTag(Max, capacity).EnableTag(Max);
        container.SetTag(Current, Math.Min(capacity, millilitres)).EnableTag(Current);
        // A bottle found out here shows the count it keeps from now on.
        container.Validate();
    }

    /// <summary>
    /// A station's vessel found out here, a bottle off a shelf or a body, keeps the count the crew drinks by from now
    /// on. It had none, so a fountain filled it with nothing and said "filled with 0 ml for 0 Energy Credits".
    /// </summary>
    public static GameItem Adopt(GameItem container)
    {
        if (container.IsTag(Max) || WaterHelper.GetTotalCapacityML(container) <= 0)
            return container;
        Count(container, WaterHelper.GetCurrentCapacityML(container));
        LetTheCrewDrinkFrom(container);
        return container;
    }

    /// <summary>A trader's bottle of water, full, from which the crew drinks.</summary>
    // The catalogue's bottles come empty, as the store's shelves are filled by whoever stocks them: a trader's came
    // out empty too, and a crew with credits to spare died of thirst with a hold of dry bottles.
    public static GameItem Bottle(string identifier)
    {
        var bottle = DirectoryMaster.Item(identifier, isOwned: true).With(WaterHelper.FillWithBaseWater);
        Count(bottle, WaterHelper.GetTotalCapacityML(bottle));
        LetTheCrewDrinkFrom(bottle);
        return bottle;
    }

    public static bool IsBottle(string identifier) => identifier is "bottled_water" or "small_bottled_water";

    /// <summary>
    /// Each bottle holds its own water, and a unit taken off a stack comes from the catalogue, empty: a trader's second
    /// bottle went under Buy dry and worth nothing, and the score gave it away. A trader's goods stack by name, so its
    /// boxes ask this again.
    /// </summary>
    public static void KeepApart(GameItem container)
    {
        if (container.IsTag(Max))
            container.mayStackItemFunc = null;
    }

    /// <summary>Hooks are not kept in a snapshot, so whatever counts drinking water is given them again.</summary>
    public static void LetTheCrewDrinkFromAll(GameItem ship)
    {
        foreach (var item in GraphUtils.FindAllChildrenType<GameItem>(ship))
            // The crew's own pouches keep their hooks from the catalogue; these are the station's vessels.
            if (item.IsTag(Max) && WaterHelper.GetTotalCapacityML(item) > 0)
                LetTheCrewDrinkFrom(item);
    }

    public static void LetTheCrewDrinkFrom(GameItem container)
    {
        // An empty one is still double-clicked, and says so: it did nothing and said nothing.
        container.mayActivateSlotItemFunc = container.canActivateSlotItemFunc = static (_, _, _) => true;
        container.onActivateSlotItemFunc = static (self, _, _) => Share(self);
        KeepApart(container);
        container.soundActivate = AudioHelper.DRINK;
        container.tooltipRichTextFunc = static (shown, _, _, _, _) =>
        {
            if (shown is not GameItemElement element)
                return null;
            var builder = element.GetTooltipBasic().AddLine();
            TellWaterHeld(builder, shown);
            return builder;
        };
    }

    static void TellWaterHeld(RichTextBuilder builder, GameItem container)
    {
        var water = container.GetTagInt(Current);
        builder.AddLine($"Drinking water: {water} ml", color: ColorPalette.LightCyan);
        builder.AddLine(
            water > 0 ? "Double-click to share it among the crew."
                : WaterTankHelper.IsTank(container) ? "The recycler adds to it every turn."
                : "Empty.",
            color: ColorPalette.LightCyan
        );
    }

    /// <summary>What a crew's pouch holds, as a bottle says it.</summary>
    // A pouch keeps the catalogue's hooks and said only that it fits a backpack: a player used an empty one on the
    // crew, dragged it onto them, and nothing on it or on the screen said there was no water in it.
    public static void CreatePouchTooltip(RichTextBuilder builder, GameItem item)
    {
        if (item.IsTag(Max) && item.IsTag(LiquidContainerHelper.LIQUID_CONTAINER_SIPPING))
            TellWaterHeld(builder, item);
    }

    /// <summary>Shares the container's water among the crew, and says who drank how much and what is left.</summary>
    // The bars alone showed no change: a player who shared out a tank found it empty and thought the water lost.
    public static void Share(GameItem container)
    {
        var crew = MetaHelper.GetCurrentPartyGCI().ConvertAll(member => (member, thirst: member.currentThirst));
        var held = container.GetTagInt(Current);
        if (held <= 0)
        {
            CombatLog.log(NothingToShare(container), ColorPalette.LightCyan);
            Banner.Show(NothingToShare(container), ColorPalette.LightCyan);
            return;
        }
        LiquidContainerHelper.SplitWater(container);
        KeepWhatNobodyDrank(container, held, crew.Sum(was => was.member.currentThirst - was.thirst));
        var left = container.GetTagInt(Current);
        LeaveOfTheLiquids(container, left);
        var drinkers = crew.Where(was => was.member.currentThirst > was.thirst).ToList();
        Quench(drinkers);
        // Named, for "it" after a list of the crew's names read as one of them, or as nothing at all.
        var name = container.GetDisplayName();
        var words = drinkers.Count switch
        {
            0 when !LiquidContainerHelper.CanAnyoneDrink(crew.ConvertAll(was => was.member)) =>
                $"Nobody could drink any more: the {left} ml stay in the {name}.",
            _ when drinkers.Count == 0 => $"{left} ml is too little to share among the crew: it stays in the {name}.",
            // An emptied bottle stayed in the hold looking as it did, and nothing said it was dry.
            _ => Drank(drinkers)
                + "."
                + (left > 0 ? $" {left} ml is left in the {name}." : $" The {name} is empty now."),
        };
        CombatLog.log(words, ColorPalette.LightCyan);
        Banner.Show(words, ColorPalette.LightCyan);
    }

    public static string NothingToShare(GameItem container) =>
        $"The {container.GetDisplayName()} is empty"
        + (
            WaterTankHelper.IsTank(container)
                ? ": the recycler adds to it every turn."
                : ": there is nothing in it to share."
        );

    /// <summary>"Albert drank 7 ml (now 50% hydrated) and Benjamin 7 ml (now 50% hydrated)", of those whose thirst rose.</summary>
    public static string Drank(IEnumerable<(GameCharacterItem member, int thirst)> before) =>
        Listed([
            .. before
                .Where(was => was.member.currentThirst > was.thirst)
                .Select(
                    (was, index) =>
                        $"{was.member.name}{(index == 0 ? " drank" : "")} {was.member.currentThirst - was.thirst} ml "
                        + $"(now {ThirstWarning.Watered(was.member)})"
                ),
        ]);

    /// <summary>
    /// Those who drank take the thirst effect that fits them now. It waited for the next turn, and a member drunk to
    /// the full read "Status: Dehydration" and fought on with its penalty until then.
    /// </summary>
    public static void Quench(IEnumerable<(GameCharacterItem member, int thirst)> before)
    {
        foreach (var (member, thirst) in before)
            if (member.currentThirst > thirst)
                Survival.ConsumeDrink(member);
    }

    // "Albert drank 7 ml and Benjamin 7 ml and Charlotte 7 ml" read as a stammer.
    static string Listed(List<string> parts) =>
        parts.Count <= 1 ? string.Concat(parts) : string.Join(", ", parts.SkipLast(1)) + " and " + parts[^1];

    // A bottle drunk dry went on saying what water it was sold as, and named another class at its next look: what the
    // crew drank stayed in the station's reckoning of the liquids, which its label and its worth are read from.
    static void LeaveOfTheLiquids(GameItem container, int millilitres)
    {
        var held = WaterHelper.GetCurrentCapacityML(container);
        if (held <= millilitres)
            return;
        if (millilitres <= 0)
            WaterHelper.EmptyContainer(container);
        else
            WaterHelper.RemoveMl(container, held - millilitres);
        container.Validate();
    }

    // An even share poured out the remainder with the rest: 22 ml among three was drunk as 7 each and the last
    // millilitre was gone. What nobody drank stays in the container, as it does when someone has drunk their fill.
    static void KeepWhatNobodyDrank(GameItem container, int held, int drunk)
    {
        if (held - drunk > container.GetTagInt(Current))
            container.SetTag(Current, held - drunk).Validate();
    }
}
