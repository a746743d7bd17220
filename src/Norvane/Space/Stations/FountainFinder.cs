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

    // A player found the fountain with no cell on him, and walked back through three rooms for one: the door says to
    // bring it.
    public const string BehindTheDoor =
        "A water fountain stands in there: the crew drinks at it for the charge of an energy cell it carries in.";

    /// <summary>A fountain on the room's floor, or among the loot it lays out when the party first walks in.</summary>
    public static bool HasFountain(Room room) =>
        GraphUtils.FindAllChildrenType<GameItem>(room.floorInventory).Exists(IsFountain)
        || room.lootToBeSpawn?.Exists(IsFountain) == true;

    public static bool IsFountain(GameItem item) => item.identifier == FountainId;

    public static readonly string HowToDispense =
        "Double-click the dispenser, put an energy cell in its Energy Credit slot and press Dispense: a ration comes "
        + $"out for {StationMachinerieHelper.NUTIRION_PASTE_COST} credits of the cell's charge, goods to trade, as no "
        + "one aboard goes hungry.";

    /// <summary>A fountain's own tooltip said only its name, and so did a paste dispenser's.</summary>
    public static void CreateTooltip(RichTextBuilder builder, GameItem item)
    {
        if (IsFountain(item))
            builder.AddLine(HowToDrink, color: ColorPalette.LightCyan);
        else if (item.identifier == "nutrition_paste_dispencer")
            builder.AddLine(HowToDispense, color: ColorPalette.LightCyan);
    }

    /// <summary>The rooms of the station with a fountain, each name once, in the order the doors lead to them.</summary>
    public static List<string> RoomsWithFountain(Station station) =>
        [.. station.GetAllRooms().Where(HasFountain).Select(room => room.displayName).Distinct()];

    /// <summary>
    /// Said as the party steps off the ship, in big words and in the log: where the fountains are, the log with how to
    /// drink at one. In big words the how-to ran to three lines over the party's figures, and a hospital's five rooms
    /// to two.
    /// </summary>
    public static (string Words, string Logged)? OnDocking(Station station)
    {
        var rooms = RoomsWithFountain(station);
        if (rooms.Count == 0)
            return null;
        var named =
            rooms.Count == 1
                ? $"This station has a water fountain in its {rooms[0]}."
                : $"This station has water fountains in its {Listed(rooms)}.";
        // "Their doors say which" sent a player through every door, and he found the fountain with no cell on the
        // party and walked back to the dock for one: the words are said in the dock, where the ship's cells are.
        var words =
            rooms.Count <= 2
                ? $"{named[..^1]}: {PaidWith}"
                : $"This station has water fountains in {rooms.Count} of its rooms, named in the Log: {PaidWith}";
        return (words, $"{named} {HowToDrink} {VoyageCredits.Ashore}");
    }

    const string PaidWith = "bring an energy cell.";

    /// <summary>The room behind a door, when the door leads to one of the station's.</summary>
    public static Room? Behind(GameItem door, Station? station) =>
        station?.GetAllRooms().Find(room => room.roomId == door.GetTagInt(Room.ROOM_ID_INT));

    static string Listed(List<string> names) => string.Join(", ", names.SkipLast(1)) + " and " + names[^1];
}
