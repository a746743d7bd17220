namespace Norvane.Space;

/// <summary>
/// Three pirates of one kind went by one name, "Pirate Rookie", and the log could not tell which of them was hit or
/// who was aiming: fighters of one name in one room's party are numbered, "Pirate Rookie 1", "Pirate Rookie 2". So are
/// the rooms of one name on a station, and the doors to them: two doors said "Door to Hallway", and a player could not
/// tell in which hallway the fountain the log named stood.
/// </summary>
public static class NamesApart
{
    /// <summary>Numbers the rooms of one name in the order a walk from the dock first meets them.</summary>
    public static void Number(Station station)
    {
        var rooms = station.GetAllRooms();
        foreach (var alike in rooms.GroupBy(room => room.displayName).Where(group => group.Count() > 1).ToList())
        {
            var number = 0;
            foreach (var room in alike)
                room.displayName = $"{alike.Key} {++number}";
        }
        foreach (var room in rooms)
        foreach (var (door, behind) in room.connections)
            door.name = Room.DoorName(behind);
    }

    public static void Number(IReadOnlyList<GameCharacterItem> party)
    {
        foreach (var alike in party.GroupBy(member => member.name).Where(group => group.Count() > 1).ToList())
        {
            var number = 0;
            foreach (var member in alike)
                member.name = $"{alike.Key} {++number}";
        }
    }

    /// <summary>Whether the character goes by the name, numbered apart from others of it or not.</summary>
    public static bool GoesBy(GameCharacterItem character, string name) =>
        character.name == name
        || character.name is { } own
            && own.Length > name.Length + 1
            && own.StartsWith(name + " ", StringComparison.Ordinal)
            && int.TryParse(own.AsSpan(name.Length + 1), out _);
}
