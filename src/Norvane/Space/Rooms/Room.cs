namespace Norvane.Space;

/// <summary>
/// One place of a station: a floor for its loot, its doors and walls and whatever falls there, and maybe a party of
/// people with things to say. The station keeps only its first room; the others are found through the doors.
/// </summary>
public partial class Room
{
    public const string DOOR_TAG = "DOOR_TAG";
    public const string ROOM_ID_INT = "ROOM_ID_INT";

    /// <summary>Never reset, so no two rooms of one process share an id.</summary>
    public static int roomIdCounter = 1;

    public enum Type
    {
        None = 0,
        Ship = 1,
        NPC = 2,
    }

    public enum Theme
    {
        Default = 0,
        Service = 1,
        Security = 2,
        Military = 3,
        Command = 4,
        Engineering = 5,
        Medical = 6,
        Manufacturing = 7,
        Research = 8,
    }

    public const int FloorWidth = 24;

    public int roomId;
    public Type type;

    /// <summary>The player's ship, on the room where it is docked while the crew is aboard the station.</summary>
    public GameItem? ship;
    public GameCharacterRaidInventory? npcParty;

    /// <summary>What has been said since the party last came in from another room.</summary>
    public List<Dialogue?> dialoguesCompleted = [];

    /// <summary>World turns spent while the party stood here.</summary>
    public int turns;
    public List<GameItem>? lootToBeSpawn;

    /// <summary>
    /// Whoever fell in a fight here, as they lie on the floor. They are the room's, and so the station's: they are
    /// there whenever the party comes back, even after "Continue", and go with the station when the ship leaves it.
    /// </summary>
    internal readonly List<RaidScene.Body> bodies = [];
    public Theme theme = Theme.Default;

    public Room(string displayName, Type type)
    {
        this.type = type;
        this.displayName = displayName;
        floorInventory = NewFloor();
        roomId = roomIdCounter++;
        if (type == Type.NPC)
            npcParty = NewParty();
    }

    /// <summary>The box of the room's own people, which takes in none of the crew.</summary>
    public static GameCharacterRaidInventory NewParty()
    {
        var party = new GameCharacterRaidInventory(flipped: true);
        party.mayInventoryAddItemFunc += (item, _) => !item.IsTag("player");
        return party;
    }

    /// <summary>A bare floor of the size every room's has.</summary>
    public static GameGridInventory NewFloor() => new(FloorWidth, UISettings.current.floorLootGridHeight);

    public string displayName { get; set; }
    public GameGridInventory floorInventory { get; set; }

    /// <summary>Every door on this floor, with the room behind it.</summary>
    public Dictionary<GameItem, Room> connections { get; set; } = [];

    /// <summary>The conversations of the room, in the order they play.</summary>
    public List<Dialogue> dialogues { get; } = [];

    /// <summary>The next conversation to play, which counts as played from now on.</summary>
    public Dialogue? GetNextDialogue()
    {
        var next = dialogues.Find(IsPending);
        dialoguesCompleted.Add(next);
        return next;
    }

    public bool IsNPCDialogue() => dialogues.Exists(IsPending);

    public void ResetCompletedDialogue() => dialoguesCompleted.Clear();

    public bool IsNPCHostile() =>
        type == Type.NPC
        && npcParty?.GetCharacterItems() is [_, ..] members
        && members.Exists(member => member.IsTag("enemy"));

    public bool DoShowLoot() => !IsNPCDialogue() && !IsNPCHostile();

    public bool AddNPC(GameCharacterItem npc)
    {
        if (npcParty?.TryFindOneValidInventorySlot(npc) is not { } slot || slot.TryAcceptOnce() <= 0)
            return false;
        StationLooks.SetApart(npc, npcParty.GetCharacterItems());
        return true;
    }

    public List<GameCharacterItem> AddRaidersToRoom(List<GameCharacterItem> list)
    {
        foreach (var raider in list)
            AddNPC(raider);
        if (npcParty is { } party)
            NamesApart.Number(party.GetCharacterItems());
        return list;
    }

    /// <summary>Walls take floor space like anything else, and a few have gone to mould.</summary>
    public bool AddWall(bool normalWallOnly)
    {
        var wall = normalWallOnly ? DirectoryMaster.Item("wall", isOwned: true) : CreateRandomWall();
        if (floorInventory.TryFindOneValidInventorySlot(wall, keepOrientation: false) is not { } slot)
            return false;
        slot.TryAcceptOnce();
        return true;
    }

    public static GameItem CreateRandomWall() =>
        DirectoryMaster.Item(RNG.GetRandomInt(0, 100) < 6 ? "wall_mold" : "wall", isOwned: true);

    /// <summary>Whatever the floor has no room for stays out of the station.</summary>
    public void AddLoot(List<GameItem> items)
    {
        foreach (var item in items)
        {
            if (GraphUtils.TryAcceptAll(floorInventory, item) > 0)
                Debug.Log($"(Not all loot could be inserted in room, {item.GetDisplayName()}, {displayName})");
        }
    }

    public void AttachLootToBeSpawn(List<GameItem> items) => lootToBeSpawn = items;

    public void SpawnAttachedLoot()
    {
        if (lootToBeSpawn is not null)
            AddLoot(lootToBeSpawn);
    }

    bool IsPending(Dialogue dialogue) => !dialogue.IsDisabled() && !dialoguesCompleted.Contains(dialogue);
}
