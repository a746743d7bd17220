namespace Norvane.Counter;

/// <summary>
/// Where everything in the store is painted, in pixels from the upper left of the 960 x 540 room. The recipes are in
/// content/art/room, and the two change together. A piece's further looks are named in the comment beside it.
/// </summary>
public static class RoomPlan
{
    public const string Backdrops = "Room/backdrops";
    public const string Fixtures = "Room/fixtures";
    public const string Walkers = "Room/walkers";
    public const string Shooting = "Room/shooting";
    public const string Vending = "Items/items_vending";

    public const int Width = 960;
    public const int Height = 540;

    public const int FarWalkerOrder = 1;
    public const int MidWalkerOrder = 3;
    public const int OfficerOrder = 6;
    public const int ClientOrder = 7;
    private const int OnWall = 20;
    private const int OnDesk = 24;
    private const int InHand = 40;

    // Outside, from the far side of the concourse to our own ledge. Walkers come and go behind the arch and the jambs.
    public static readonly RoomPiece Concourse = new(Backdrops, "concourse", 380, 16, 0);
    public static readonly RoomPiece Corridor = new(Backdrops, "corridor", 296, 16, 2);
    public static readonly RoomPiece Jambs = new(Backdrops, "jambs", 296, 16, 4);
    public static readonly RoomPiece VendingFountain = new(Vending, "fountain0", 334, 76, 5);
    public static readonly RoomPiece VendingMachine = new(Vending, "vending0", 565, 77, 5);
    public static readonly RoomPiece Ledge = new(Backdrops, "ledge", 296, 188, 9);

    // Both are placed as they hang when down, and rise behind the wall.
    public static readonly RoomPiece Glass = new(Backdrops, "glass", 296, 19, 11);
    public static readonly RoomPiece Shutter = new(Backdrops, "shutter", 296, 19, 12);

    // The room itself, with a hole for the hatch, and the plumbing and wiring that change when a tap is put in.
    public static readonly RoomPiece Room = new(Backdrops, "room", 0, 0, 13);
    public static readonly RoomPiece WallWithTap = new(Fixtures, "wall1", 60, 236, 14);
    public static readonly RoomPiece WallWithoutTap = WallWithTap with { Name = "wall2" };
    public static readonly RoomPiece WireWithTap = new(Fixtures, "wire1", 76, 130, 15);
    public static readonly RoomPiece WireWithoutTap = WireWithTap with { Name = "wire2" };

    public static readonly RoomPiece Door = new(Fixtures, "door", 0, 120, OnWall);
    public static readonly RoomPiece Bed = new(Fixtures, "bed", 722, 424, OnWall);
    public static readonly RoomPiece Shotgun = new(Fixtures, "shotgun", 412, 338, OnWall);
    public static readonly RoomPiece Showcase = new(Fixtures, "showcase", 116, 114, OnWall); // medium, large
    public static readonly RoomPiece Calendar = new(Fixtures, "calendar", 122, 28, OnWall);
    public static readonly RoomPiece ClienteleDisplay = new(Fixtures, "clientele", 228, 38, OnWall);
    public static readonly RoomPiece FeedbackBox = new(Fixtures, "feedback", 81, 76, OnWall);
    public static readonly RoomPiece QueueDisplay = new(Fixtures, "queue", 678, 36, OnWall);
    public static readonly RoomPiece CashDisplay = new(Fixtures, "cash", 678, 84, OnWall);
    public static readonly RoomPiece ShutterButton = new(Fixtures, "shutter_button", 678, 136, OnWall); // hover, click
    public static readonly RoomPiece SecurityButton = new(Fixtures, "security", 720, 144, OnWall);
    public static readonly RoomPiece SecurityLight = new(Fixtures, "security_light", 727, 132, OnWall + 1); // lit
    public static readonly RoomPiece Poster = new(Fixtures, "poster", 770, 58, OnWall); // shadowed, pulled

    public static readonly RoomPiece Scale = new(Fixtures, "scale", 152, 256, OnDesk);
    public static readonly RoomPiece Notebook = new(Fixtures, "notebook", 226, 266, OnDesk);
    public static readonly RoomPiece Tablet = new(Fixtures, "tablet", 278, 262, OnDesk);
    public static readonly RoomPiece MagnifyingGlass = new(Fixtures, "magnifier", 160, 304, OnDesk);
    public static readonly RoomPiece Newspaper = new(Fixtures, "newspaper", 220, 301, OnDesk);
    public static readonly RoomPiece TransferButton = new(Fixtures, "transfer", 294, 302, OnDesk);
    public static readonly RoomPiece Bell = new(Fixtures, "bell", 636, 282, OnDesk); // hover, click
    public static readonly RoomPiece DismissButton = new(Fixtures, "dismiss", 682, 296, OnDesk);
    public static readonly RoomPiece Recorder = new(Fixtures, "recorder", 728, 296, OnDesk);
    public static readonly RoomPiece Phone = new(Fixtures, "phone", 784, 276, OnDesk);
    public static readonly RoomPiece Computer = new(Fixtures, "pc", 684, 206, OnDesk);
    public static readonly RoomPiece ComputerOff = new(Fixtures, "pc_dark", 684, 206, OnDesk + 1);
    public static readonly RoomPiece ComputerLetter = new(Fixtures, "pc_letter", 706, 224, OnDesk + 1);
    public static readonly RoomPiece ComputerDot = new(Fixtures, "pc_dot", 727, 219, OnDesk + 2);
    public static readonly RoomPiece Lamp = new(Fixtures, "lamp", 826, 170, OnDesk);
    public static readonly RoomPiece LampBulbLit = new(Fixtures, "lamp_low", 828, 192, OnDesk + 1);
    public static readonly RoomPiece LampBulbDark = LampBulbLit with { Name = "lamp_high" };
    public static readonly RoomPiece LampLight = new(Backdrops, "lamp_light", 660, 130, OnDesk + 6);

    // Seen by the close-up camera. The wound and the fall are animations: see RoomPiece.Frames.
    public const int WoundFrames = 4;
    public const int FallFrames = 4;
    public static readonly RoomPiece Wound = new(Shooting, "wound", 420, 90, ClientOrder + 1);
    public static readonly RoomPiece Fall = new(Shooting, "fall", 400, 46, ClientOrder);
    public static readonly RoomPiece Body = new(Shooting, "body", 410, 172, 10);
    public static readonly RoomPiece Arm = new(Shooting, "arm", 496, 146, InHand);
    public static readonly RoomPiece MuzzleFlash = new(Shooting, "flash", 406, 54, InHand - 1);

    // Each fills the close-up camera's view, 480 x 270, so on a canvas it is stretched over the screen.
    public static readonly RoomPiece AimOverlay = new(Shooting, "aim", 240, 0, InHand + 1);
    public static readonly RoomPiece MagnifierOverlay = new(Shooting, "lens", 240, 0, InHand + 1);
    public static readonly Vector2 CloseUpCentre = new(480, 135);
    public const float CloseUpSize = 1.35f;

    /// <summary>The walkers' sprites are "far0" and "mid0" onwards. They face right.</summary>
    public const int WalkersPerLayer = 8;

    /// <summary>The opening in the wall that the shutter closes.</summary>
    public static readonly Rect Hatch = new(300, 22, 360, 239);

    // Where text is written on a fixture. The calendar takes dark ink, and the displays glow.
    public static readonly Rect CalendarText = new(129, 48, 78, 49);
    public static readonly Rect QueueText = new(720, 44, 36, 24);
    public static readonly Rect CashText = new(685, 97, 72, 20);
    public static readonly Rect ScaleText = new(163, 280, 42, 12);

    // The middle of a portrait's lower edge, which the ledge hides. Paths start behind a jamb and end at the counter.
    public static readonly Vector2 ClientStand = new(480, 196);
    public static readonly Vector2[] ClientWalkIn = [new(230, 204), new(360, 199), ClientStand];
    public static readonly Vector2[] ClientWalkRight = [ClientStand, new(600, 199), new(730, 204)];
    public static readonly Vector2[] FirstOfficerWalk = [new(230, 200), new(382, 194)];
    public static readonly Vector2[] SecondOfficerWalk = [new(730, 200), new(578, 194)];

    /// <summary>Where the tail of the client's speech points: beside the mouth, clear of the face.</summary>
    public static readonly Vector2 SpeechAnchor = new(530, 112);

    public static Vector2 ToWorld(Vector2 pixel) =>
        new Vector2(pixel.X - Width / 2, Height / 2 - pixel.Y) / Sprite.DefaultPixelsPerUnit;
}
