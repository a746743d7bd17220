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
        // A foundry trades across a counter like a market, but in metal, beside its furnace.
        ("Foundry", "room_foundry"),
        ("Energy", "room_engine"),
        ("Hydroponic", "room_farm"),
        ("Farm", "room_farm"),
        ("Bar", "room_mess"),
        ("Cafeteria", "room_mess"),
        ("Restaurant", "room_mess"),
        // A kitchen cooks where a bar serves: a range and its pots, not a counter with stools.
        ("Kitchen", "room_kitchen"),
        ("Pantry", "room_kitchen"),
        ("Canning", "room_kitchen"),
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

    // A station's name says what kind it is ("Small Hospital Station"), and each kind builds its berth its own way,
    // pointing down its deck to a room that every station of the kind has: a trading post to its market. A hand-built
    // station, or one with no kind in its name, keeps the plain berth, which names nothing beyond it.
    //
    // Each kind also says where its count of fittings starts. There are only three to start from, so the kinds met one
    // after another most often start apart: a trading post, a hospital and a hand-built station, a hospital and the
    // farm or the waystation beside it. Counted by the kind's place in this list, the first three had shared one start.
    public static readonly IReadOnlyList<(string Word, string Dock, int Fitting)> Docks =
    [
        ("Trade", "room_dock", 0),
        ("Military", "room_dock_military", 1),
        ("Hydroponics", "room_dock_farm", 2),
        ("Hospital", "room_dock_hospital", 1),
        ("Research", "room_dock_research", 2),
        ("Waystation", "room_dock_way", 0),
    ];

    const int PlainFitting = 2;

    /// <summary>The berth the ship is moored to, by the kind of station that built it.</summary>
    public static string DockOf(Station? station) =>
        KindOf(station?.stationName ?? "") is var kind && kind < Docks.Count ? Docks[kind].Dock : "room_dock_plain";

    // The place of a station's kind among the berths, by a word of its name: one past them for a station of no kind.
    static int KindOf(string stationName)
    {
        var named = stationName.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        for (var kind = 0; kind < Docks.Count; kind++)
            if (named.Any(part => IsWord(part, Docks[kind].Word)))
                return kind;
        return Docks.Count;
    }

    /// <summary>
    /// The picture a room shows: its kind, in the fitting that sets it apart from the rooms of its kind around it. The
    /// dock is the station's berth, one to a kind of station.
    /// </summary>
    public static string PictureOf(Room room, Station? station = null)
    {
        if (room.type == Room.Type.Ship)
            return DockOf(station);
        var kind = BackdropOf(room);
        var refit = FittingOf(room, kind);
        return refit == 0 ? kind : $"{kind}_{refit + 1}";
    }

    // A station's hallways run one into the next with two rooms built between them, so the room's number alone gave a
    // whole chain of them one fitting. The rooms of a kind are fitted out in the order they were built, each taking the
    // fitting its number picks unless a room of its kind through the door, or through the room beyond it, already has
    // it: then the next that none of those has, and failing that, one that no room through its own doors has. The
    // rooms are numbered from the start of the game, so each kind of station starts its count at its own place, read
    // off its berth ("Hospital Station's Dock"): else two stations built at the same point of two starts open onto the
    // same checkpoint, whatever their kind.
    static int FittingOf(Room room, string kind)
    {
        var doors = DoorsAround(room);
        var berth = doors.Keys.FirstOrDefault(other => other.type == Room.Type.Ship);
        var start =
            berth is null ? 0
            : KindOf(berth.displayName) is var station && station < Docks.Count ? Docks[station].Fitting
            : PlainFitting;
        var fittings = new Dictionary<Room, int>();
        foreach (var built in doors.Keys.Where(other => BackdropOf(other) == kind).OrderBy(other => other.roomId))
        {
            var nextDoor = doors[built].Where(fittings.ContainsKey).ToList();
            var twoDoors = nextDoor
                .Concat(doors[built].SelectMany(beyond => doors[beyond]))
                .Where(other => other != built && fittings.ContainsKey(other))
                .Select(other => fittings[other])
                .ToHashSet();
            var own = ((built.roomId + start) % Refits + Refits) % Refits;
            var choices = Enumerable.Range(0, Refits).Select(step => (own + step) % Refits).ToList();
            fittings[built] = choices
                .Where(fitting => !twoDoors.Contains(fitting))
                .DefaultIfEmpty(choices.FirstOrDefault(fitting => nextDoor.All(other => fittings[other] != fitting)))
                .First();
            if (built == room)
                break;
        }
        return fittings[room];
    }

    // Every room that can be walked to from this one, with those it shares a door with in either direction.
    static Dictionary<Room, HashSet<Room>> DoorsAround(Room room)
    {
        var doors = new Dictionary<Room, HashSet<Room>> { [room] = [] };
        var toVisit = new Stack<Room>([room]);
        while (toVisit.TryPop(out var here))
            foreach (var behind in here.connections.Values)
            {
                if (doors.TryAdd(behind, []))
                    toVisit.Push(behind);
                doors[here].Add(behind);
                doors[behind].Add(here);
            }
        return doors;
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
        ShowBodies();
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
        ShowBodies();
        roomBackdrop.Hide();
        PlaceWayIn();
    }

    /// <summary>How much smaller than its own size the room is drawn, so that the whole of it is as wide as the screen.</summary>
    internal float BackdropScale =>
        roomBackdrop.widthPixels <= backdropPlace.Width ? 1 : (float)backdropPlace.Width / roomBackdrop.widthPixels;

    // The picture is painted for the band of a 1280 by 720 canvas; on the 960 by 540 of a 1920 by 1080 screen it stood
    // cut at both ends, the way on down the dock and the far door off the screen. There it is drawn smaller, whole.
    void PlaceBackdrop(int width, int floor)
    {
        backdropPlace = (width, floor);
        var scale = BackdropScale;
        roomBackdrop.handler.rectangle.Scale = new Vector2(scale, scale);
        roomBackdrop.handler.MoveTo(
            (width - roomBackdrop.widthPixels * scale) / 2,
            -(floor - roomBackdrop.heightPixels * scale)
        );
        PlaceWayIn();
    }
}
