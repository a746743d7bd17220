namespace Norvane.Space;

/// <summary>
/// Where a station's water fountains stand, and how the crew drinks at one. Two players in a row walked three stations
/// each and never found one: a fountain stands only in some rooms, behind doors that said nothing of it.
/// </summary>
public static class FountainFinder
{
    public const string FountainId = "water_fountain";

    public const string HowToDrink =
        "Double-click the fountain, put an energy cell in its Energy Credit slot and press Drink: "
        + "the crew drinks its fill, 100 ml for each credit of the cell's charge.";

    public const string BehindTheDoor = "A water fountain stands in there.";

    /// <summary>A fountain on the room's floor, or among the loot it lays out when the party first walks in.</summary>
    public static bool HasFountain(Room room) =>
        GraphUtils.FindAllChildrenType<GameItem>(room.floorInventory).Exists(IsFountain)
        || room.lootToBeSpawn?.Exists(IsFountain) == true;

    public static bool IsFountain(GameItem item) => item.identifier == FountainId;

    /// <summary>The rooms of the station with a fountain, each name once, in the order the doors lead to them.</summary>
    public static List<string> RoomsWithFountain(Station station) =>
        [.. station.GetAllRooms().Where(HasFountain).Select(room => room.displayName).Distinct()];

    /// <summary>Said as the party steps off the ship: where the fountains are, and how to drink at one.</summary>
    public static string? OnDocking(Station station) =>
        RoomsWithFountain(station) switch
        {
            [] => null,
            [var only] => $"This station has a water fountain in its {only}. {HowToDrink}",
            var rooms => $"This station has water fountains in its {Listed(rooms)}. {HowToDrink}",
        };

    /// <summary>The room behind a door, when the door leads to one of the station's.</summary>
    public static Room? Behind(GameItem door, Station? station) =>
        station?.GetAllRooms().Find(room => room.roomId == door.GetTagInt(Room.ROOM_ID_INT));

    static string Listed(List<string> names) => string.Join(", ", names.SkipLast(1)) + " and " + names[^1];
}
