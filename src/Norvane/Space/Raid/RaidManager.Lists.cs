namespace Norvane.Space;

// Who and what is on the station, for the world turn, the machines and the undock checks.
public partial class RaidManager
{
    List<Room> Rooms => station?.GetAllRooms() ?? [];

    /// <summary>The crew first, then room by room whoever is aboard the ship, in the room's party or on its floor.</summary>
    public List<GameCharacterItem> GetAllCharacters()
    {
        var found = playerParty.GetCharacterItems();
        foreach (var room in Rooms)
        {
            found.AddRange(GraphUtils.FindAllChildrenType<GameCharacterItem>(room.ship));
            found.AddRange(room.npcParty?.GetCharacterItems() ?? []);
            found.AddRange(LyingOnFloor(room));
        }
        return found;
    }

    public List<GameCharacterItem> GetAllPlayerCharacters() =>
        GetAllCharacters().FindAll(character => character.IsTag("player"));

    /// <summary>The characters the world turn takes care of while the fight handles its own.</summary>
    public List<GameCharacterItem> GetAllCharactersNotHere()
    {
        List<GameCharacterItem> found = [];
        foreach (var room in Rooms)
        {
            if (room != currentRoom)
                found.AddRange(room.npcParty?.GetCharacterItems() ?? []);
            found.AddRange(LyingOnFloor(room));
        }
        return found;
    }

    public Room? FindItemRoom(GameItem item)
    {
        if (playerParty.GetCharacterItems().Contains(item))
            return currentRoom;
        return Rooms.Find(room =>
            room.npcParty?.GetCharacterItems().Contains(item) == true
            || GraphUtils.FindChildEquals(room.ship, item)
            || GraphUtils.FindChildEquals(room.floorInventory, item)
        );
    }

    public List<GameItem> GetAllGameItem()
    {
        var characters = GetAllCharacters();
        List<GameItem> found = [.. characters];
        foreach (var character in characters)
            found.AddRange(GraphUtils.FindAllChildrenType<GameItem>(character));
        foreach (var room in Rooms)
        {
            found.AddRange(GraphUtils.FindAllChildrenType<GameItem>(room.floorInventory));
            found.AddRange(GraphUtils.FindAllChildrenType<GameItem>(room.ship?.contentWindow));
        }
        return [.. found.Distinct()];
    }

    public List<GameItem> GetAllGameItemExcludeOnShip()
    {
        var ship = Root.shipManager.ship;
        return GetAllGameItem().FindAll(item => item != ship && !GraphUtils.FindChildEquals(ship, item));
    }

    static IEnumerable<GameCharacterItem> LyingOnFloor(Room room) =>
        room.floorInventory.childItems.OfType<GameCharacterItem>();
}
