namespace Norvane.Space;

/// <summary>
/// Out here the crew has thirst and nothing else: food and drinks other than water do nothing for it. A player carried
/// meat and energy drinks from trader to crew, dragged them onto the crew and found no way to feed anyone.
/// </summary>
public static class ProvisionsTooltip
{
    // The store's own words on a soda say whose thirst it quenches, a customer's; beside them the voyage's word says
    // what it is to the crew. "The words above are true back at the store, not on a voyage" read as the tooltip
    // taking back what it had just said.
    public const string Line =
        "On a voyage the crew neither eats nor drinks this: only drinking water keeps them going, shared from "
        + WaterVessels.Named
        + ".";

    /// <summary>
    /// A juice, a soda or an energy drink is tagged a beverage, and the crew drinks nothing but water out here: the tag
    /// read as the crew's drink beside words saying it was not. Out here it is worth only what a trader gives for it.
    /// </summary>
    public const string Beverage =
        "On a voyage this is no drink for the crew, whatever it may fetch from a trader: only drinking water keeps them going, shared from "
        + WaterVessels.Named
        + ".";

    static readonly string[] Provisions = ["FOOD", "BREVAGE", "TREAT", "ALCOHOL"];

    static readonly string[] Beverages = ["BREVAGE", "ALCOHOL"];

    public static void CreateTooltip(RichTextBuilder builder, GameItem item)
    {
        // A voyage is kept while the game runs; the store's food is eaten as ever.
        if (
            GameMaster.InstanceOrNull is not { shipManager.ship: not null } voyage
            || !(voyage.shipScene.isActive || voyage.raidScene.isActive)
            || item.IsTag(LiquidContainerHelper.LIQUID_CONTAINER_TAG)
            || !Array.Exists(Provisions, item.IsGameItemType)
        )
            return;
        builder.AddLine(
            WaterVessels.ForTheShip(Array.Exists(Beverages, item.IsGameItemType) ? Beverage : Line),
            color: ColorPalette.LightCyan
        );
    }
}
