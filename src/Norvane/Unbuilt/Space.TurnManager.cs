namespace Norvane.Space;

public partial class TurnManager
{
    public bool isProcessingTurn;

    public void NextTurn() { }

    /// <summary>One turn of the voyage: the grids share out their power, then every system and machine ends its turn.</summary>
    public void NextTurnShip()
    {
        var master = GameMaster.current;
        var isDocked = master.raidManager.station is not null;
        PowerHelper.HandlePower(isFromShip: true);
        if (isDocked)
            PowerHelper.HandlePower(isFromShip: false);

        var items = GraphUtils.FindAllChildrenType<GameItem>(master.shipManager.ship);
        if (isDocked)
            items.AddRange(master.raidManager.GetAllGameItemExcludeOnShip());
        foreach (var item in items.Distinct().ToList())
            item.onTurnEndSlotItemFunc?.Invoke(item, item.parentInventory, null);
    }
}

public partial class TurnManager
{
    public void NextNTurns(int turns) { }
}
