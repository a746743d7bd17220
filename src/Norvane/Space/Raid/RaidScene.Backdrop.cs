namespace Norvane.Space;

// Behind the two parties stands the room they are in, painted by its kind: stalls in a marketplace, bunks in a
// barrack, the ship's flank through the port of the dock. It stands on the panels below the parties and is as wide
// as the screen; whatever of it rises higher goes under the bar along the top.
public partial class RaidScene
{
    const string BackdropSheet = "Backgrounds/rooms";

    internal readonly SpritePixelElement roomBackdrop = new(sprite: null);

    // The raid manager shows a room's view before it counts the party in, so the room is followed frame by frame.
    Room? backdropRoom;
    (int Width, int Floor) backdropPlace;

    // Hand-built stations name their rooms freely ("'Dr.' Banjo's Clinic"), so a room is known by a whole word of its
    // name, the first in this list that it holds, and failing that by the colour of its doors.
    public static readonly IReadOnlyList<(string Word, string Backdrop)> Words =
    [
        ("Hallway", "room_hallway"),
        ("Clinic", "room_medbay"),
        ("Market", "room_market"),
        ("Marketplace", "room_market"),
        ("Shop", "room_market"),
        ("Trader", "room_market"),
        ("Surplus", "room_surplus"),
        ("Foundry", "room_market"),
        ("Energy", "room_engine"),
        ("Hydroponic", "room_farm"),
        ("Farm", "room_farm"),
        ("Bar", "room_mess"),
        ("Cafeteria", "room_mess"),
        ("Restaurant", "room_mess"),
        ("Kitchen", "room_mess"),
        ("Pantry", "room_mess"),
        ("Canning", "room_mess"),
        ("Quarter", "room_quarters"),
        ("Hotel", "room_quarters"),
        ("Barrack", "room_quarters"),
        ("Barack", "room_quarters"),
        ("Freezer", "room_storage"),
        ("Storage", "room_storage"),
        ("Depot", "room_storage"),
        ("Bridge", "room_bridge"),
        ("Entrance", "room_security"),
        ("Security", "room_security"),
        ("Armory", "room_security"),
    ];

    // A whole word of the name, or its plural: a bar is not barracks.
    static bool IsWord(string part, string word) =>
        part.Equals(word, StringComparison.OrdinalIgnoreCase)
        || part.Equals(word + "s", StringComparison.OrdinalIgnoreCase);

    /// <summary>The picture of a room: the dock for the one the ship is moored to, else by its name or its doors.</summary>
    public static string BackdropOf(Room room) => BackdropOf(room.displayName, room.type, room.theme);

    /// <summary>How many fittings each kind of room comes in, its first picture among them.</summary>
    public const int Refits = 3;

    // A station's name says what kind it is ("Small Hospital Station"), and each kind builds its berth its own way;
    // a trading post, a hand-built station or one with no kind in its name keeps the plain berth.
    public static readonly IReadOnlyList<(string Word, string Dock)> Docks =
    [
        ("Military", "room_dock_military"),
        ("Hydroponics", "room_dock_farm"),
        ("Hospital", "room_dock_hospital"),
        ("Research", "room_dock_research"),
        ("Waystation", "room_dock_way"),
    ];

    /// <summary>The berth the ship is moored to, by the kind of station that built it.</summary>
    public static string DockOf(Station? station)
    {
        var named = station?.stationName.Split(' ', StringSplitOptions.RemoveEmptyEntries) ?? [];
        foreach (var (word, dock) in Docks)
            if (named.Any(part => IsWord(part, word)))
                return dock;
        return "room_dock";
    }

    /// <summary>
    /// The picture a room shows: its kind, in the fitting its number picks, so that rooms of one kind on one station
    /// seldom look alike. The dock is the station's berth, one to a kind of station.
    /// </summary>
    public static string PictureOf(Room room, Station? station = null)
    {
        if (room.type == Room.Type.Ship)
            return DockOf(station);
        var kind = BackdropOf(room);
        var refit = (room.roomId % Refits + Refits) % Refits;
        return refit == 0 ? kind : $"{kind}_{refit + 1}";
    }

    public static string BackdropOf(string name, Room.Type type, Room.Theme theme)
    {
        if (type == Room.Type.Ship)
            return "room_dock";
        var named = name.Split([' ', '\'', '.'], StringSplitOptions.RemoveEmptyEntries);
        foreach (var (word, backdrop) in Words)
            if (named.Any(part => IsWord(part, word)))
                return backdrop;
        return theme switch
        {
            Room.Theme.Medical => "room_medbay",
            Room.Theme.Engineering or Room.Theme.Manufacturing => "room_engine",
            Room.Theme.Security or Room.Theme.Military => "room_security",
            Room.Theme.Command => "room_bridge",
            Room.Theme.Research => "room_lab",
            Room.Theme.Service => "room_quarters",
            _ => "room_hallway",
        };
    }

    void FollowRoom()
    {
        if (Raid.currentRoom != backdropRoom)
            ShowBackdrop();
    }

    void ShowBackdrop()
    {
        backdropRoom = Raid.currentRoom;
        if (backdropRoom is null)
        {
            roomBackdrop.Hide();
            PlaceWayIn();
            return;
        }
        roomBackdrop
            .SetSprite(RenderHandler.LoadFromAtlas(BackdropSheet, PictureOf(backdropRoom, Raid.station)))
            .Validate();
        roomBackdrop.handler.SetParentWindowRoot();
        roomBackdrop.handler.rectangle.SetAsFirstSibling();
        PlaceBackdrop(backdropPlace.Width, backdropPlace.Floor);
        roomBackdrop.Show();
        PlaceWayIn();
    }

    void HideBackdrop()
    {
        backdropRoom = null;
        roomBackdrop.Hide();
        PlaceWayIn();
    }

    void PlaceBackdrop(int width, int floor)
    {
        backdropPlace = (width, floor);
        roomBackdrop.handler.MoveTo((width - roomBackdrop.widthPixels) / 2, -(floor - roomBackdrop.heightPixels));
        PlaceWayIn();
    }
}
