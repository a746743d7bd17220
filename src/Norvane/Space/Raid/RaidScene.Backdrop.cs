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

    /// <summary>The picture of a room, first by what it is called and failing that by the colour of its doors.</summary>
    public static string BackdropOf(Room room) =>
        room.type == Room.Type.Ship
            ? "room_dock"
            : room.displayName switch
            {
                "Hallway" => "room_hallway",
                "Marketplace" or "Shop" or "Military Surplus" or "Foundry" => "room_market",
                "Bar" or "Cafeteria" or "Kitchen" or "Pantry" or "Canning Room" => "room_mess",
                "Crew Quarter" or "Barack" or "Hotel Room" or "Hotel Reception" => "room_quarters",
                "Hydroponics" or "Hydroponics Storage" or "Nutrifruit Farm" => "room_farm",
                "Freezer Room" or "Supply Depot" => "room_storage",
                _ => room.theme switch
                {
                    Room.Theme.Medical => "room_medbay",
                    Room.Theme.Engineering or Room.Theme.Manufacturing => "room_engine",
                    Room.Theme.Security or Room.Theme.Military => "room_security",
                    Room.Theme.Command => "room_bridge",
                    Room.Theme.Research => "room_lab",
                    _ => "room_hallway",
                },
            };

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
            return;
        }
        roomBackdrop.SetSprite(RenderHandler.LoadFromAtlas(BackdropSheet, BackdropOf(backdropRoom))).Validate();
        roomBackdrop.handler.SetParentWindowRoot();
        roomBackdrop.handler.rectangle.SetAsFirstSibling();
        PlaceBackdrop(backdropPlace.Width, backdropPlace.Floor);
        roomBackdrop.Show();
    }

    void HideBackdrop()
    {
        backdropRoom = null;
        roomBackdrop.Hide();
    }

    void PlaceBackdrop(int width, int floor)
    {
        backdropPlace = (width, floor);
        roomBackdrop.handler.MoveTo((width - roomBackdrop.widthPixels) / 2, -(floor - roomBackdrop.heightPixels));
    }
}
