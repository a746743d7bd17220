/*
 * Models a station as a graph of rooms entered from startRoom, plus a list of features that
 * colours its trade and its arrival. No list of rooms is kept: GetAllRooms walks the connections
 * afresh on each call, and FindAllTrader searches the rooms of that walk. The feature queries
 * likewise read the list as it stands, so features must be in it before HarmonizedTraderPrice
 * runs.
 */
namespace Norvane.Space;

/// <summary>A station the ship can dock at: rooms reached from the dock, a name and, for a trader station, features.</summary>
public partial class Station
{
    public const string BLOCKADE_EVENT = StationFeature.BLOCKADE;
    public const string FREE_PORT_EVENT = StationFeature.FREE_PORT;
    public const string INSPECTION_EVENT = "INSPECTION";

    public Room startRoom;
    public string stationName = "default name";
    public List<StationFeature> feature = [];

    public Station(Room startRoom) => this.startRoom = startRoom;

    /// <summary>Every room reachable from the dock, each once, in the order the walk first sees it.</summary>
    public List<Room> GetAllRooms()
    {
        List<Room> found = [startRoom];
        var seen = new HashSet<Room> { startRoom };
        var toVisit = new Stack<Room>([startRoom]);
        while (toVisit.TryPop(out var room))
        {
            foreach (var behind in room.connections.Values)
            {
                // Rooms are marked when first seen, not when visited, so doors that lead back or
                // in a loop neither repeat a room nor keep the walk going.
                if (seen.Add(behind))
                {
                    found.Add(behind);
                    // The last room pushed is visited first: with doors to A then B, the list runs
                    // dock, A, B, then B's rooms before A's.
                    toVisit.Push(behind);
                }
            }
        }
        return found;
    }

    public List<GameCharacterItem> FindAllTrader() =>
        [
            .. GetAllRooms()
                .SelectMany(room => room.npcParty?.GetCharacterItems() ?? [])
                .Where(character => character.IsMerchant()),
        ];

    /// <summary>Hands every trader the price changes of every feature, after whatever the trader marks up itself.</summary>
    public void HarmonizedTraderPrice()
    {
        var traders = FindAllTrader();
        foreach (var trait in feature)
        {
            foreach (var trader in traders)
            {
                var (tags, percents) = MetaHelper.RetrieveListInTagSystemStringInt(
                    TraderFactory.DISCOUNT_TAG_LIST,
                    trader
                );
                MetaHelper.WipeListInTagSystemStringInt(TraderFactory.DISCOUNT_TAG_LIST, trader);
                // Tags and percents are paired by position, so both lists must grow together. A
                // second call would append the same entries again.
                tags.AddRange(trait.discountedItemTagList);
                percents.AddRange(trait.discountedItemDiscountList);
                MetaHelper.StoreListInTagSystemStringInt(tags, percents, TraderFactory.DISCOUNT_TAG_LIST, trader);
            }
        }
    }

    public List<StationFeature> GetAllBuildingFeature() => feature.FindAll(trait => trait.spawnBuilding);

    public List<StationFeature> GetAllNonBuildingFeature() => feature.FindAll(trait => !trait.spawnBuilding);

    /// <summary>
    /// Blockade outranks free port when a station has both; with neither, or no features, the ship
    /// is inspected.
    /// </summary>
    public string GetArrivalEvent() =>
        HaveFeature(StationFeature.BLOCKADE) ? BLOCKADE_EVENT
        : HaveFeature(StationFeature.FREE_PORT) ? FREE_PORT_EVENT
        : INSPECTION_EVENT;

    public bool HaveFeature(string featureId) => feature.Exists(trait => trait.identifier == featureId);

    public bool IsStationHaveCrisis() => feature.Exists(trait => trait.IsTag(StationFeature.IS_CRISIS_TAG));
}
