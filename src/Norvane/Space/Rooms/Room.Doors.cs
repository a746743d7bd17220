namespace Norvane.Space;

// Doors: a door shows the colour of the room behind it, never leaves its floor, and opens only for a party.
public partial class Room
{
    const string DoorSheet = "Items/connections";
    public const string PlacardSheet = "Space/door_placards";

    public static string DoorSprite(Theme theme) =>
        theme switch
        {
            Theme.Service => "simple_door_item_green",
            Theme.Security => "simple_door_item_red",
            Theme.Military => "simple_door_item_black",
            Theme.Command => "simple_door_item_dark_blue",
            Theme.Engineering => "simple_door_item_orange",
            Theme.Medical => "simple_door_item_light_green",
            Theme.Manufacturing => "simple_door_item_light_red",
            Theme.Research => "simple_door_item_white",
            _ => "simple_door_item_violet",
        };

    /// <summary>A door that leads here, to be copied onto the floors that have one.</summary>
    public GameItem GenerateDoorToCurrent()
    {
        var door = GameItem.Create(DoorSheet, DoorSprite(theme));
        door.canActivateSlotItemFunc += (_, _, _) => true;
        door.name = DoorName(this);
        door.identifier = "door";
        AudioHelper.InitDoor(door);
        door.EnableTag(DOOR_TAG);
        // The crew's to open, like anything on a floor they walk.
        GeneralHelper.SetItemOwned(door, true);
        return door;
    }

    public static string DoorName(Room behind) => "Door to " + behind.displayName;

    /// <summary>Places a copy of the door on this floor, leading to the room.</summary>
    public bool AddConnection(GameItem item, Room room)
    {
        var door = item.CloneLinked();
        if (floorInventory.TryFindOneValidInventorySlot(door, keepOrientation: false) is not { } slot)
            return false;
        if (connections.ContainsKey(door))
            return false;

        slot.TryAcceptOnce();
        Hang(door, room);
        return true;
    }

    /// <summary>Makes a door lying on this floor the way into the room.</summary>
    public void Hang(GameItem door, Room room)
    {
        connections[door] = room;
        door.SetTag(ROOM_ID_INT, room.roomId);
        door.EnableTag(ROOM_ID_INT);
        door.mayInventoryRemoveItemFunc = (_, _) => false;
        door.mayActivateSlotItemFunc = (_, _, _) => Raid?.playerParty.GetCharacterItems().Count > 0;
        door.activateDefault = true;
        door.getItemSpriteModifierForItemFunc = ConsoleFinish.Placard(room);
        door.onActivateSlotItemFunc = (_, _, _) =>
            OverlayHandler.current.FadeBlock(0.2f, 0.6f, fadeMiddleAction: () => Raid?.EnterRoom(room), darkness: 1);
    }

    /// <summary>
    /// The plate on a door shows the kind of room behind it, as its picture does, so two doors of one colour on one
    /// floor are still told apart.
    /// </summary>
    public static string PlacardOf(Room room) => "placard_" + RaidScene.BackdropOf(room)["room_".Length..];

    /// <summary>A door on a floor says how it is used, as a container does.</summary>
    public static void CreateDoorTooltip(RichTextBuilder builder, GameItem item)
    {
        if (!item.IsTag(DOOR_TAG) || !item.IsTag(ROOM_ID_INT))
            return;
        builder.AddLine(TalkHint.HowToUse("mech_door_tooltip"), color: ColorPalette.LightBlue);
        if (FountainFinder.Behind(item, Raid?.station) is not { } room)
            return;
        if (FountainFinder.HasFountain(room))
            builder.AddLine(FountainFinder.BehindTheDoor, color: ColorPalette.LightCyan);
        if (WayThrough(room) is { } way)
            builder.AddLine(way, color: ColorPalette.LightGray);
    }

    public const string WayYouCameIn = "The way you came in.";
    public const string BeenInThere = "You have been in there.";

    static string? WayThrough(Room behind) =>
        Raid is not { } raid ? null
        : raid.cameFrom == behind ? WayYouCameIn
        : raid.HasBeenIn(behind) ? BeenInThere
        : null;

    /// <summary>A door each way. When one floor is full, the way back is missing.</summary>
    public void FullyConnectToRoom(Room targetRoom)
    {
        var doorHere = GenerateDoorToCurrent();
        AddConnection(targetRoom.GenerateDoorToCurrent(), targetRoom);
        targetRoom.AddConnection(doorHere, this);
    }

    static RaidManager? Raid => GameMaster.InstanceOrNull?.raidManager;
}
