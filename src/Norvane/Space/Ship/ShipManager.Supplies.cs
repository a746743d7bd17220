namespace Norvane.Space;

// Energy credits, exotic fuel and drinking water, wherever they lie aboard. Breeder cells are spent before the others.
public sealed partial class ShipManager
{
    List<GameItem> PowerSources() => Aboard().FindAll(item => item.IsTag(PowerHelper.POWER_SOURCE_ITEM_TAG));

    public int GetTotalAvailableEnergyCredit() =>
        PowerSources().Sum(source => source.GetTagInt(PowerHelper.POWER_SOURCE_ITEM_ENERGY));

    /// <summary>
    /// What the last stretch of time took of the energy credits: one turn, or every turn of a wait that ran many at
    /// once. The ship's systems draw on the hub's cells, and a crew member's powered kit on its own, so it is counted
    /// rather than worked out from either. None until a turn has passed aboard; a ship put back by "Continue" brings
    /// back the figure it had when its snapshot was taken.
    /// </summary>
    public CreditDraw? creditsDrawn;

    /// <summary>
    /// The energy credits aboard by what holds their cells ("Battery Hub", "Benjamin's Mirage Projector"), in the
    /// order the ship lists them. A crew member's kit may hold cells too, and they count as much as the hub's.
    /// </summary>
    public List<(string Holder, int Credits)> EnergyCreditHolders() => ByHolder(PowerSources());

    /// <summary>The energy credits aboard in cells that the ship's power grid does not draw on, by what holds them.</summary>
    public List<(string Holder, int Credits)> CreditsOutsideTheGrid()
    {
        var grid = PowerHelper.Sources(isFromShip: true);
        return ByHolder(PowerSources().FindAll(source => !grid.Contains(source)));
    }

    /// <summary>
    /// The energy credits the party ashore carries, by what holds their cells, which the ship's count leaves out: the
    /// arrival told 456 and a trader, with Benjamin's kit ashore, 350.
    /// </summary>
    public List<(string Holder, int Credits)> CreditsCarriedAshore() =>
        ByHolder([
            .. PartyAshore()
                .SelectMany(member => GraphUtils.FindAllChildrenType<GameItem>(member))
                .Where(item => item.IsTag(PowerHelper.POWER_SOURCE_ITEM_TAG)),
        ]);

    /// <summary>
    /// The energy credits in the cells the party has laid out of its hands without parting with them, by where they
    /// lie: the cell paying at a fountain, or laid under Sell, went from the read-out as it was set down.
    /// </summary>
    public List<(string Holder, int Credits)> CreditsLaidOut() =>
        [
            .. LaidOut()
                .Where(held => held.Item.IsTag(PowerHelper.POWER_SOURCE_ITEM_TAG))
                .GroupBy(held => held.Place)
                .Select(held =>
                    (held.Key, held.Sum(cell => cell.Item.GetTagInt(PowerHelper.POWER_SOURCE_ITEM_ENERGY)))
                ),
        ];

    /// <summary>
    /// What the party has laid out of its hands and is still its own, with where it lies ("the Water Fountain",
    /// "under Sell"): its bottle and the cell that pays for it in a fitting of the room it stands in, a fountain or a
    /// dispenser, and its goods under Sell in a trade on show. A bottle filled at a fountain read as 0 ml.
    /// </summary>
    public List<(GameItem Item, string Place)> LaidOut() =>
        [
            .. InFittings(),
            .. (OverlayHandler.InstanceOrNull?.LaidUnderSell() ?? []).Select(item => (item, "under Sell")),
        ];

    static List<(GameItem Item, string Place)> InFittings() =>
        GameMaster.InstanceOrNull is { } root && root.InRaid() && root.raidManager.currentRoom is { } room
            ?
            [
                .. GraphUtils
                    .FindAllChildrenType<GameItem>(room.floorInventory)
                    .Where(StationMachinery.IsFitting)
                    .SelectMany(fitting =>
                        GraphUtils
                            .FindAllChildrenType<GameItem>(fitting)
                            .Select(item => (item, $"the {fitting.GetDisplayName()}"))
                    ),
            ]
            : [];

    /// <summary>The living crew on a station the ship is docked at, outside the ship.</summary>
    public List<GameCharacterItem> PartyAshore() =>
        GameMaster.InstanceOrNull is { } root && root.InRaid()
            ?
            [
                .. root
                    .raidManager.GetAllPlayerCharacters()
                    .Where(member => !member.isDead && !GraphUtils.FindParentEquals(member, ship)),
            ]
            : [];

    List<(string Holder, int Credits)> ByHolder(List<GameItem> sources) =>
        [
            .. sources
                .GroupBy(HolderOf)
                .Select(held => (held.Key, held.Sum(source => source.GetTagInt(PowerHelper.POWER_SOURCE_ITEM_ENERGY)))),
        ];

    /// <summary>What holds the cells that lie loose in the ship.</summary>
    public const string InTheHold = "the hold";

    string HolderOf(GameItem source)
    {
        var holder = GraphUtils.FindParentType<GameItem>(source);
        if (holder is null || holder == ship)
            return InTheHold;
        if (holder is GameCharacterItem carrier)
            return $"{carrier.GetDisplayName()}'s kit";
        return GraphUtils.FindParentType<GameCharacterItem>(source) is { } member
            ? $"{member.GetDisplayName()}'s {holder.GetDisplayName()}"
            : holder.GetDisplayName();
    }

    /// <summary>What was taken before the sources ran dry stays taken; callers look at the total first.</summary>
    public bool RemoveEnergyCredit(int amountToRemove)
    {
        var sources = PowerSources();
        var inOrder = sources.Where(IsBreeder).Concat(sources.Where(source => !IsBreeder(source)));
        foreach (var source in inOrder)
        {
            var available = PowerHelper.GetAvailableEnergyFromItem(source);
            if (available >= amountToRemove)
            {
                PowerHelper.TryRemoveEnergy(source, amountToRemove);
                return true;
            }
            PowerHelper.TryRemoveEnergy(source, available);
            amountToRemove -= available;
        }
        return false;

        static bool IsBreeder(GameItem source) => source.IsTag(PowerHelper.BREEDER_POWER_SOURCE_ITEM_TAG);
    }

    /// <summary>The drinking water in every bottle, pouch and tank aboard, in millilitres.</summary>
    public int GetTotalDrinkingWater() =>
        WaterAboard().Sum(item => item.GetTagInt(LiquidContainerHelper.LIQUID_CONTAINER_CURRENT));

    /// <summary>
    /// Whether some bottle, pouch or tank aboard holds enough to give each of the crew a millilitre when shared: the
    /// millilitre an even share leaves in a tank once had the warnings say there was water aboard for a dying crew.
    /// </summary>
    public bool HasWaterToShare() =>
        WaterAboard()
            .Exists(item =>
                item.GetTagInt(LiquidContainerHelper.LIQUID_CONTAINER_CURRENT) >= Math.Max(1, GetCrew().Count)
            );

    /// <summary>Every bottle, pouch and tank aboard that holds some drinking water.</summary>
    public List<GameItem> WaterAboard() =>
        Aboard()
            .FindAll(item =>
                item.IsTag(LiquidContainerHelper.LIQUID_CONTAINER_TAG)
                && item.GetTagInt(LiquidContainerHelper.LIQUID_CONTAINER_CURRENT) > 0
            );

    List<GameItem> FuelStacks() => Aboard().FindAll(item => item.IsTag(ShipItemDirectory.EXOTIC_FUEL_TAG));

    public int GetTotalAvailableFuel() => FuelStacks().Sum(stack => stack.unitCount);

    public bool RemoveExoticFuel(int amountToRemove)
    {
        foreach (var stack in FuelStacks())
        {
            if (amountToRemove <= 0)
                break;
            if (stack.unitCount > amountToRemove)
            {
                stack.SetUnitCount(stack.unitCount - amountToRemove);
                return true;
            }
            amountToRemove -= stack.unitCount;
            stack.Destroy();
        }
        return amountToRemove <= 0;
    }
}

/// <summary>The energy credits a stretch of turns took, less what it charged, and how many turns it was.</summary>
public readonly record struct CreditDraw(int Credits, int Turns);
