namespace Norvane.Space;

/// <summary>
/// Out here the crew has thirst and nothing else: food and drinks other than water do nothing for it. A player carried
/// meat and energy drinks from trader to crew, dragged them onto the crew and found no way to feed anyone.
/// </summary>
public static class ProvisionsTooltip
{
    // The store's own words on a soda say it quenches thirst, and beside them the plain "neither eats nor drinks" read
    // as the tooltip contradicting itself. It follows those words, and says where they hold and why not out here:
    // "for all the words above" still left a player with a tooltip that took itself back, and "hold good" was read as
    // hard to parse.
    public const string Line =
        "The words above are true back at the store, not on a voyage: the crew neither eats nor drinks this out here, and only drinking water keeps them going, shared from a bottle, a pouch or the recycler's tank.";

    /// <summary>
    /// A juice, a soda or an energy drink is tagged a beverage, and the crew drinks nothing but water out here: the tag
    /// read as the crew's drink beside words saying it was not.
    /// </summary>
    public const string Beverage =
        "The words above are true back at the store, not on a voyage: a beverage there, this is no drink for the crew out here, where only drinking water keeps them going, shared from a bottle, a pouch or the recycler's tank.";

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
        builder.AddLine(Array.Exists(Beverages, item.IsGameItemType) ? Beverage : Line, color: ColorPalette.LightCyan);
    }
}
