namespace Norvane.Space;

// What encounters and stations ask of the ship's hold. Items are counted as objects, not as units: two stacks are two.
public sealed partial class ShipManager
{
    public const string MINING_DRILL_SYSTEM = "MINING_DRILL_SYSTEM";
    public const string SALVAGE_GANTRY_SYSTEM = "SALVAGE_GANTRY_SYSTEM";
    public const string CURRENT_MINING_POWER_INT = "CURRENT_MINING_POWER_INT";
    public const string CURRENT_SALVAGE_POWER_INT = "CURRENT_SALVAGE_POWER_INT";

    List<GameItem> Aboard() => GraphUtils.FindAllChildrenType<GameItem>(ship);

    public bool IsShipHaveItem(string identifier, int quantity) =>
        Aboard().Count(item => item.identifier == identifier) >= quantity;

    /// <summary>True only when all that were asked for are gone; with too few aboard, those there are still go.</summary>
    public bool RemoveItemFromShip(string identifier, int quantity)
    {
        var removed = 0;
        foreach (var item in Aboard().Where(item => item.identifier == identifier))
        {
            if (removed == quantity)
                break;
            item.Destroy();
            removed++;
        }
        return removed == quantity;
    }

    /// <summary>
    /// Hands goods to the player where they look for them: ashore, onto the floor of the room the party stands in;
    /// aboard, or when the crew is going back aboard, into the ship's storage bays and failing that wherever aboard
    /// they fit. False when some units found no room; those stay with the item.
    /// </summary>
    public bool TakeDelivery(GameItem goods, bool aboard = false) => TakeDelivery(goods, aboard, out _);

    /// <param name="place">Where they went, in the words the player would look for them by: "onto the Marketplace
    /// floor", "into the Storage Bay"; a stack that went to more than one place says how many went to each: "10 into
    /// Benjamin's Small Backpack and 5 onto the Marketplace floor". Empty when none found room; where some did and
    /// others found none, it says where those that did went.</param>
    public bool TakeDelivery(GameItem goods, bool aboard, out string place)
    {
        var delivery = new Delivery(goods);
        var done = Deliver(delivery, aboard);
        place = delivery.Said();
        return done;
    }

    bool Deliver(Delivery delivery, bool aboard)
    {
        var goods = delivery.goods;
        if (!aboard && IntoABackpackAshore(delivery))
            return true;
        if (!aboard && Raid.currentRoom is { floorInventory: { } floor } room)
            if (delivery.Into(floor, $"onto the {room.displayName} floor"))
            {
                setDownAshore.Add(goods);
                return true;
            }
        if (ship is null)
            return false;
        // A cell handed back from a barter went into a storage bay. A payment draws on every cell aboard, wherever it
        // lies, but the ship's systems are fed only from the cells set in its power grid, as in the Battery Hub.
        var hubs = goods.IsTag(PowerHelper.POWER_SOURCE_ITEM_TAG) ? Aboard().Where(IsPowerGrid) : [];
        foreach (var bay in hubs.Concat(Aboard().Where(IsStorageBay)))
            if (delivery.Into(bay, $"into the {bay.name}"))
                return true;
        return delivery.Into(ship, $"aboard the {ship.name}");
    }

    // A bottle bought at a marketplace was set down on its floor, the read-out had counted it as the party's, and the
    // party walked on without it. Handed goods go with the party where a backpack has room: the one of the member
    // shown first, then the others'.
    bool IntoABackpackAshore(Delivery delivery)
    {
        var shown = Raid.raidScene?.currentCharacter;
        foreach (var member in PartyAshore().OrderBy(member => member == shown ? 0 : 1))
            if (
                member.backpackInventorySlot.currentItem is { } backpack
                && delivery.Into(backpack, $"into {member.GetDisplayName()}'s {backpack.GetDisplayName()}")
            )
                return true;
        return false;
    }

    /// <summary>
    /// Goods handed over, place after place, and how many units each place took: a stack that a backpack took only in
    /// part was said to have gone where its last units did, and the player could not tell where the rest were.
    /// </summary>
    sealed class Delivery(GameItem goods)
    {
        public readonly GameItem goods = goods;
        readonly List<(int units, string place)> parts = [];

        /// <summary>True once every unit is placed.</summary>
        public bool Into(GraphNodeStorage where, string place)
        {
            var before = goods.unitCount;
            var left = GraphUtils.TryAcceptAll(where, goods);
            if (left < before)
                parts.Add((before - left, place));
            return left == 0;
        }

        public string Said() =>
            parts.Count == 1 ? parts[0].place : Listing.And([.. parts.Select(part => $"{part.units} {part.place}")]);
    }

    /// <summary>What was handed to the party onto a station's floor, where it may still lie.</summary>
    readonly List<GameItem> setDownAshore = [];

    /// <summary>
    /// The party goes back aboard without a word from the player, as the voyage is left for its menu: what was set
    /// down beside it and still lies on a floor of the station goes with it. A bottle bought at a marketplace stayed
    /// behind on the floor of a station the ship had left.
    /// </summary>
    public void TakeAboardWhatWasSetDown(IReadOnlyCollection<GameInventory> floors)
    {
        foreach (
            var goods in setDownAshore.Where(goods => goods.parentInventory is { } lying && floors.Contains(lying))
        )
            TakeDelivery(goods, aboard: true);
        setDownAshore.Clear();
    }

    public const string PowerGridIdentifier = "battery_hub";

    /// <summary>Whether a Battery Hub is fitted to the ship, whose cells feed its systems.</summary>
    public bool HasPowerGrid() => Aboard().Exists(IsPowerGrid);

    bool IsPowerGrid(GameItem item) => item.identifier == PowerGridIdentifier && IsFitted(item);

    bool IsFitted(GameItem item) => GraphUtils.FindParentType<GameItem>(item.parentInventory) == ship;

    // A bay fitted to the ship, not a spare one carried in another.
    bool IsStorageBay(GameItem item) =>
        item.IsGameItemType(TypeHelper.STORAGE) && item.IsTag(ShipHelper.SYSTEM_TAG) && IsFitted(item);

    public int GetShipMiningCapacity() => SumOver(MINING_DRILL_SYSTEM, CURRENT_MINING_POWER_INT);

    public int GetShipSalvageCapacity() => SumOver(SALVAGE_GANTRY_SYSTEM, CURRENT_SALVAGE_POWER_INT);

    int SumOver(string systemTag, string powerTag) =>
        Aboard().Where(item => item.IsTag(systemTag)).Sum(item => item.GetTagInt(powerTag));

    /// <summary>The living crew, wherever they are aboard.</summary>
    public List<GameCharacterItem> GetCrew() =>
        GraphUtils.FindAllChildrenType<GameCharacterItem>(ship).FindAll(character => !character.isDead);

    public bool HasWaterRecycler() => Aboard().Exists(ShipHelper.IsWaterRecycler);

    public bool IsShipArmed() => Aboard().Exists(item => item.IsTag(ShipHelper.SYSTEM_TAG_WEAPON));

    /// <summary>
    /// An inspector's search. What is found is reported whole, although low contraband earns a lecture and stays
    /// aboard; hidden goods are neither found nor reported.
    /// </summary>
    public (int count, int value) InspectCargoHold()
    {
        var contraband = ContrabandHelper.FindAllContrabandItem(ship!, includeHiddenItem: false);
        var value = ContrabandHelper.GetContrabandValue(contraband);
        if (!ContrabandHelper.CheckIfContrabandWasFound(ship!, value))
            return (0, 0);
        ContrabandHelper.DisposeContraband(contraband);
        return (contraband.Count, value);
    }
}
