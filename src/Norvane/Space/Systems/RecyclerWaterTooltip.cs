namespace Norvane.Space;

/// <summary>
/// The water recycler's tooltip says what its tank holds and how the crew drinks it: a player read the recycler's
/// and found nothing of the water, which only the tank inside its window told of.
/// </summary>
public static class RecyclerWaterTooltip
{
    public static string Holds(int water) =>
        water > 0
            ? $"Its tank holds {water} ml of drinking water: double-click the recycler to open it, then the tank to share the water among the crew."
            : "Its tank holds no drinking water yet: the recycler adds to it every turn.";

    public static void CreateTooltip(RichTextBuilder builder, GameItem item)
    {
        if (
            GameMaster.InstanceOrNull is not { shipManager.ship: not null } voyage
            || !(voyage.shipScene.isActive || voyage.raidScene.isActive)
            || !item.IsTag(ShipHelper.WATER_RECYCLER_SYSTEM_TAG)
            || GraphUtils.FindAllChildrenType<GameItem>(item).Find(WaterTankHelper.IsTank) is not { } tank
        )
            return;
        builder.AddLine(
            Holds(tank.GetTagInt(LiquidContainerHelper.LIQUID_CONTAINER_CURRENT)),
            color: ColorPalette.LightCyan
        );
    }
}
