namespace Norvane.Space;

/// <summary>
/// Drinking water as the crew counts it: a plain count of millilitres beside the station's reckoning of liquids, in
/// which the crew has no share. A tank, a bottle or a jug measures its liquids the station's way; out here it also
/// keeps this count, and using it shares the count among the crew, as any container of drinking water does.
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
        container.mayActivateSlotItemFunc = container.canActivateSlotItemFunc = static (self, _, _) =>
            self.GetTagInt(Current) > 0;
        container.onActivateSlotItemFunc = static (self, _, _) => LiquidContainerHelper.SplitWater(self);
        container.soundActivate = AudioHelper.DRINK;
        container.tooltipRichTextFunc = static (shown, _, _, _, _) =>
        {
            if (shown is not GameItemElement element)
                return null;
            var water = shown.GetTagInt(Current);
            var builder = element.GetTooltipBasic().AddLine();
            builder.AddLine($"Drinking water: {water} ml", color: ColorPalette.LightCyan);
            builder.AddLine(
                water > 0 ? "Double-click to share it among the crew."
                    : WaterTankHelper.IsTank(shown) ? "The recycler adds to it every turn."
                    : "Empty.",
                color: ColorPalette.LightCyan
            );
            return builder;
        };
    }
}
