/*
 * Exercises Room on its own: ids, doors, conversations, people and loot. Rooms are made by hand
 * and joined with FullyConnectToRoom, which enters a door in the connections of both rooms, keyed
 * by the door with the room behind it as the value. A Boarding is opened before any room is made
 * and disposed when the test ends. The test of opening a door also drives the raid itself, through
 * Boarding.Raid.
 */
using Norvane.Space;
using Norvane.Tests.Space.Raid;

namespace Norvane.Tests.Space.Rooms;

public class RoomTests
{
    [Fact]
    public void Every_room_takes_the_next_id_of_the_process()
    {
        using var boarding = new Boarding();

        var first = new Room("Kitchen", Room.Type.None);
        var second = new Room("Barack", Room.Type.NPC);

        // Ids are compared with one another, not with fixed numbers, because the counter is static
        // and earlier tests may have raised it. After two rooms it holds the id the next one will
        // take. A room made in between by other code would break these equalities.
        Assert.Equal(first.roomId + 1, second.roomId);
        Assert.Equal(second.roomId + 1, Room.roomIdCounter);
    }

    // A wall on a room's floor is an item like the loot beside it: its tooltip says what it is doing there.
    [Theory]
    [InlineData("wall")]
    [InlineData("wall_mold")]
    [InlineData("wall_stripped")]
    public void A_wall_says_on_its_tooltip_that_it_only_takes_up_room(string identifier)
    {
        using var boarding = new Boarding();
        var wall = DirectoryMaster.Item(identifier, isOwned: true);

        Assert.Contains("takes up room", ((GameItemElement)wall).GetTooltip().nakedText);
    }

    [Theory]
    [InlineData(Room.Theme.Medical, "simple_door_item_light_green")]
    [InlineData(Room.Theme.Security, "simple_door_item_red")]
    [InlineData(Room.Theme.Default, "simple_door_item_violet")]
    public void A_door_shows_the_colour_of_the_room_behind_it(Room.Theme theme, string sprite)
    {
        using var boarding = new Boarding();
        var hallway = new Room("Hallway", Room.Type.None);
        var behind = new Room("Behind", Room.Type.None) { theme = theme };

        hallway.FullyConnectToRoom(behind);

        // Single also hands back the one entry, which splits into the door and the room it leads
        // to.
        var (door, room) = Assert.Single(hallway.connections);
        Assert.Same(behind, room);
        // The hallway's own theme was not set, so the colour can only come from the theme of the
        // room behind.
        Assert.Equal(sprite, door.spritePath);
        Assert.Equal("Door to Behind", door.name);
        // The door carries the id of its destination as an integer tag, besides the reference held
        // in connections.
        Assert.Equal(behind.roomId, door.GetTagInt(Room.ROOM_ID_INT));
        // One call joined both rooms: the far side has its own door, leading back to the hallway.
        Assert.Same(hallway, Assert.Single(behind.connections).Value);
    }

    [Fact]
    public void Two_doors_of_one_colour_on_one_floor_wear_the_plates_of_the_rooms_behind_them()
    {
        using var boarding = new Boarding();
        var hallway = new Room("Hallway", Room.Type.None);
        var farm = new Room("Energy Farm", Room.Type.None) { theme = Room.Theme.Manufacturing };
        var foundry = new Room("Foundry", Room.Type.None) { theme = Room.Theme.Manufacturing };

        hallway.FullyConnectToRoom(farm);
        hallway.FullyConnectToRoom(foundry);

        var doors = hallway.connections.Keys.ToList();
        // Both rooms share the Manufacturing theme, so their doors share one sprite and only the
        // plates can tell them apart.
        Assert.Single(doors.Select(door => door.spritePath).Distinct());
        // The plate is a sprite modifier that the door's function returns on demand; exactly one
        // is expected for each door.
        var plates = doors
            .Select(door => Assert.Single(door.getItemSpriteModifierForItemFunc!(door)!).sprite?.Name)
            .ToList();
        // Plates are matched in the order the rooms were connected, the farm before the foundry.
        Assert.Collection(
            plates,
            plate => Assert.StartsWith("placard_engine", plate),
            plate => Assert.StartsWith("placard_foundry", plate)
        );
    }

    // A hallway's two doors on, one to the hallway before it and one to the hallway after, were one violet door with
    // one arrow, and which led back was a guess.
    [Fact]
    public void The_doors_to_the_hallways_either_side_of_one_wear_the_bands_of_their_own_fittings()
    {
        using var boarding = new Boarding();
        var hallways = Enumerable.Range(0, 4).Select(_ => new Room("Hallway", Room.Type.None)).ToList();
        // Joins the four hallways in a chain, 0-1-2-3, with three connections.
        for (var next = 1; next < hallways.Count; next++)
            hallways[next - 1].FullyConnectToRoom(hallways[next]);

        // The two ends have one door each. Only hallways 1 and 2 have a door on either side to
        // confuse.
        foreach (var middle in hallways.Skip(1).SkipLast(1))
        {
            var plates = middle
                .connections.Keys.Select(door =>
                    Assert.Single(door.getItemSpriteModifierForItemFunc!(door)!).sprite?.Name
                )
                .ToList();
            Assert.Equal(2, plates.Distinct().Count());
            Assert.All(plates, plate => Assert.StartsWith("placard_hallway", plate));
            // Each plate is that of the room behind its door.
            Assert.All(middle.connections, door =>
                Assert.Equal(
                    "placard_" + RaidScene.PictureOf(door.Value)["room_".Length..],
                    door.Key.getItemSpriteModifierForItemFunc!(door.Key)![0].sprite?.Name
                )
            );
        }
    }

    [Fact]
    public void A_door_stays_on_its_floor_and_opens_only_for_a_party()
    {
        using var boarding = new Boarding();
        var dock = new Room("Dock", Room.Type.Ship);
        var hallway = new Room("Hallway", Room.Type.None);
        boarding.Arrive(dock, hallway);
        // The raid is resumed with nobody aboard yet, so that the door is tried without a party.
        Boarding.Raid.ResumeRaid();
        var door = dock.connections.Keys.Single();

        Assert.False(door.MayActivateSlotItem());
        Assert.False(door.IsLiftable());

        boarding.Aboard(Boarding.Crew("Albert"));
        Boarding.Raid.ResumeRaid();
        // The same door leads on once Albert is aboard and the raid has been resumed again.
        boarding.WalkTo(hallway);

        Assert.Same(hallway, Boarding.Raid.currentRoom);
    }

    [Fact]
    public void Conversations_play_in_order_skipping_the_disabled_and_never_twice_until_reset()
    {
        using var boarding = new Boarding();
        var room = new Room("Bar", Room.Type.None);
        var (muted, greeting, warning) = (new Dialogue { forceDisabled = true }, new Dialogue(), new Dialogue());
        // The disabled dialogue goes in first, so the first call has to step over it to reach the
        // greeting.
        room.dialogues.AddRange([muted, greeting, warning]);

        Assert.Same(greeting, room.GetNextDialogue());
        Assert.Same(warning, room.GetNextDialogue());
        // Both playable dialogues have been handed out by now. The disabled one does not count as
        // a conversation still to come, so the loot may be shown.
        Assert.False(room.IsNPCDialogue());
        Assert.True(room.DoShowLoot());
        Assert.Null(room.GetNextDialogue());

        // The reset makes played dialogues available again from the start, but leaves
        // forceDisabled alone: the greeting comes first once more.
        room.ResetCompletedDialogue();
        Assert.Same(greeting, room.GetNextDialogue());
    }

    [Fact]
    public void A_room_fights_only_when_one_of_its_people_is_an_enemy()
    {
        using var boarding = new Boarding();
        var vendor = Tests.Combat.Duel.Fighter("Vendor");
        // This tag keeps the vendor from counting as an enemy; without it the room could not stand
        // for a peaceful one.
        vendor.EnableTag("friendly");
        var room = Boarding.Hold("Market", vendor);

        Assert.False(room.IsNPCHostile());
        Assert.True(room.DoShowLoot());

        // AddNPC reports by its result whether the person was taken in. One pirate beside the
        // friendly vendor is enough to make the whole room hostile and to hide its loot.
        Assert.True(room.AddNPC(Boarding.Pirate("Rookie")));
        Assert.True(room.IsNPCHostile());
        Assert.False(room.DoShowLoot());
        // A crew member is turned away, and the caller learns of it only from the false result.
        Assert.False(room.AddNPC(Boarding.Crew("Albert")));
    }

    [Fact]
    public void Loot_that_the_floor_cannot_hold_stays_out_of_the_room()
    {
        using var boarding = new Boarding();
        var room = new Room("Closet", Room.Type.None);
        // Two hundred crates are far more than the floor takes, so that some must be left over.
        var bags = Enumerable.Range(0, 200).Select(_ => (GameItem)SampleGoods.Container("crate", 4, 4)).ToList();

        room.AttachLootToBeSpawn(bags);
        room.SpawnAttachedLoot();

        // A crate that found room has the floor as its parent, and one left over has no parent at
        // all. Both kinds must occur, or the test would not have reached the limit.
        Assert.Contains(bags, bag => bag.parentInventory == room.floorInventory);
        Assert.Contains(bags, bag => bag.parentInventory is null);
        // With the floor this full a wall finds no place either, and AddWall answers false rather
        // than throwing.
        Assert.True(room.AddWall(normalWallOnly: true) is false);
    }
}
