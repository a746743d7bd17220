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
        NumberOnTheStation(rooms);
    }

    // The next room's three pirates went by the very names of the three just killed, "Pirate Rookie 1" to "3", and the
    // log of the second fight read as if the dead were back: fighters of one kind are numbered on across the station.
    static void NumberOnTheStation(List<Room> rooms)
    {
        var parties = rooms.ConvertAll(room => room.npcParty?.GetCharacterItems() ?? []);
        // Only the foes: a station's traders and talkers go by the names their trade gives them, one to a room.
        var kinds = parties
            .SelectMany(party => party)
            .Where(member => member.IsTag("enemy"))
            .GroupBy(member => KindOf(member, parties))
            .Where(kind => kind.Skip(1).Any());
        foreach (var kind in kinds.ToList())
        {
            if (kind.Select(member => parties.FindIndex(party => party.Contains(member))).Distinct().Count() < 2)
                continue;
            var number = 0;
            foreach (var member in kind)
                member.name = $"{kind.Key} {++number}";
        }
    }

    /// <summary>A fighter's name before its room numbered it apart from the others of its kind there.</summary>
    static string KindOf(GameCharacterItem member, List<List<GameCharacterItem>> parties)
    {
        var name = member.name ?? "";
        var space = name.LastIndexOf(' ');
        if (space <= 0 || !int.TryParse(name.AsSpan(space + 1), out _))
            return name;
        var kind = name[..space];
        var party = parties.Find(one => one.Contains(member))!;
        return party.Count(other => GoesBy(other, kind)) > 1 ? kind : name;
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
