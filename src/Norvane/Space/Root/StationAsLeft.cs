namespace Norvane.Space;

/// <summary>
/// The rooms of the station the ship is at, written down as a scene is left for the title screen. The rooms, their
/// doors' ways and the fallen's places on the room's picture are the station's and stay; what lies on the floors and
/// who stands in the rooms are that scene's items and go with it, so they are made anew in the next one, each where
/// it lay, and the doors hung again to the rooms they led to.
/// </summary>
public sealed class StationAsLeft
{
    /// <summary>Someone written down, with what their item tree does not hold, and the one they were.</summary>
    sealed record Someone(
        GameCharacterItem was,
        string written,
        VoyageSnapshot.CharacterState state,
        TradersShelves.Shelves? shelves
    );

    /// <summary>A thing on a floor: a door to the room behind it, or goods (or someone lying there) written down.</summary>
    sealed record Lying(GameItem was, Room? behind, string? written, Someone? someone);

    sealed record Floor(Room room, List<Lying> lying, List<Someone> party);

    readonly List<Floor> floors = [];

    public static StationAsLeft Of(Station station)
    {
        var kept = new StationAsLeft();
        foreach (var room in station.GetAllRooms())
        {
            var lying = room
                .floorInventory.childItems.Select(item =>
                    room.connections.TryGetValue(item, out var behind) ? new Lying(item, behind, null, null)
                    : item is GameCharacterItem someone ? new Lying(item, null, null, Write(someone))
                    : new Lying(item, null, SaveState.Write(item), null)
                )
                .ToList();
            kept.floors.Add(new(room, lying, [.. room.npcParty?.GetCharacterItems().Select(Write) ?? []]));
        }
        return kept;
    }

    /// <summary>Lays every floor and party out again in the scene now running.</summary>
    public void LayOut()
    {
        foreach (var (room, lying, party) in floors)
        {
            (room.floorInventory, room.connections, room.ship) = (Room.NewFloor(), [], null);
            foreach (var (was, behind, written, someone) in lying)
            {
                var item =
                    behind is not null ? behind.GenerateDoorToCurrent()
                    : someone is not null ? Make(someone)
                    : SaveManager.DecodeNodes(SaveState.Read(written!));
                item.RestoreShapes(was.shape, was.modifiedShape, was.modifiedXOrigin, was.modifiedYOrigin);
                if (!room.floorInventory.UncheckedAccept(item))
                    Debug.LogWarning(
                        $"[StationAsLeft] {item.GetDisplayName()} found no place on the {room.displayName} floor."
                    );
                else if (behind is not null)
                    room.Hang(item, behind);
            }
            if (room.npcParty is not null)
            {
                room.npcParty = Room.NewParty();
                foreach (var someone in party)
                    room.npcParty.TryFindOneValidInventorySlot(Make(someone))?.TryAcceptOnce();
            }
            room.dialogues.ForEach(AnswersAnew);
        }
    }

    // The answers of a talk are items too: the pictures of that scene went with it, and the talk offered words alone.
    static void AnswersAnew(Dialogue talk)
    {
        var seen = new HashSet<Dialogue>();
        var toSay = new Stack<Dialogue>([talk]);
        while (toSay.TryPop(out var line))
        {
            if (!seen.Add(line))
                continue;
            for (var index = 0; index < line.choices.Count; index++)
            {
                var (item, target, action) = line.choices[index];
                if (item is GameItemElement { } picture && picture.IsDestroyed())
                    line.choices[index] = (Answer(item), target, action);
                if (target is not null)
                    toSay.Push(target);
            }
            if (line.nextDialogue is { } next)
                toSay.Push(next);
        }
    }

    static GameItem Answer(GameItem was)
    {
        var answer = DirectoryMaster.Item(was.identifier, isOwned: true);
        answer.SetName(was.name).shortDescription = was.shortDescription;
        OverlayHelper.TransformItemChoice(answer, isRealItem: false);
        return answer;
    }

    static Someone Write(GameCharacterItem character) =>
        new(
            character,
            SaveState.Write(character),
            VoyageSnapshot.CharacterState.Of(character),
            character.IsMerchant() ? TradersShelves.Shelves.Of(character) : null
        );

    // Made anew from what was written, in the figure the one before wore, saying and selling what they did.
    static GameCharacterItem Make(Someone someone)
    {
        var (was, written, state, shelves) = someone;
        var character = (GameCharacterItem)SaveManager.DecodeNodes(SaveState.Read(written));
        state.PutBack(character);
        character.DressAs(was).SetDialogue(was.talk);
        if (was.talk is { } talk)
            AnswersAnew(talk);
        was.MadeAnewAs(character);
        character.barterStoredScore = was.barterStoredScore;
        shelves?.Restock(character);
        character.Validate();
        return character;
    }
}
