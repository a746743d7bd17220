namespace Norvane.Space;

/// <summary>
/// What holds energy cells says how many Energy Credits they hold. The Journal counted the cell in a crew member's
/// Mirage Projector among the ship's credits, and nothing on the projector showed it: its tooltip gave only the
/// accumulator the cell charges. The Battery Hub gave its cells' charge in kJ alone.
/// </summary>
public static class CreditsHeldTooltip
{
    public static void CreateTooltip(RichTextBuilder builder, GameItem item)
    {
        // A voyage is kept while the game runs, and the store's machines have cells of their own.
        if (
            GameMaster.InstanceOrNull is not { shipManager.ship: { } ship } voyage
            || !(voyage.shipScene.isActive || voyage.raidScene.isActive)
            || item is GameCharacterItem
        )
            return;
        // A cell of charge 46 read "Estimated value: 56" under words that a unit of charge is worth a credit, and the
        // player could not tell which figure was the money.
        if (item.IsTag(PowerHelper.POWER_SOURCE_ITEM_TAG))
        {
            builder.AddLine(
                OfACell(item.GetTagInt(PowerHelper.POWER_SOURCE_ITEM_ENERGY)),
                color: ColorPalette.LightGreen
            );
            return;
        }
        var cells = GraphUtils
            .FindAllChildrenType<GameItem>(item)
            .FindAll(held => held.IsTag(PowerHelper.POWER_SOURCE_ITEM_TAG));
        if (cells.Count == 0)
            return;
        // The ship holds the crew and their kit: its cells "held 482" where the hub held 392 and Benjamin's projector
        // the rest, and the arrival beside it said so.
        if (item == ship)
        {
            builder.AddLine(
                $"The cells aboard hold {ShipJournal.CreditsAboard(voyage.shipManager)}. {ShipJournal.CellsInTrade}",
                color: ColorPalette.LightGreen
            );
            return;
        }
        var credits = cells.Sum(cell => cell.GetTagInt(PowerHelper.POWER_SOURCE_ITEM_ENERGY));
        var counted = item == ship || GraphUtils.FindParentEquals(item, ship) ? ", counted among the ship's." : ".";
        builder.AddLine(
            $"{(cells.Count == 1 ? "Its cell holds" : "Its cells hold")} {credits} Energy {(credits == 1 ? "Credit" : "Credits")}{counted} "
                + ShipJournal.CellsInTrade,
            color: ColorPalette.LightGreen
        );
    }

    // The hub's value stood two over its 161 credits, and only the Journal said why.
    // "An Energy Credit holds 46 Energy Credits" read as two things of one name: its charge is what the total counts.
    public static string OfACell(int charge) =>
        $"Its charge of {charge} counts towards the ship's Energy Credits. {ShipJournal.CellsInTrade}";
}
