/*
 * Builds rooms through RoomFactory and checks what comes out. Tests take a delegate from
 * RoomDictionary by RoomPrefab and call it with a Room.Type, or call a Create method directly.
 * Where rooms are built, an Armoury duel is opened first and lives until the test ends. Loot waits
 * in lootToBeSpawn, and SpawnAttachedLoot is the later step that lays it on the floor.
 */
using Norvane.Space;
using Norvane.Tests.Space.Raid;
using Prefab = Norvane.Space.RoomFactory.RoomPrefab;

namespace Norvane.Tests.Space.Rooms;

public class RoomFactoryTests
{
    [Theory]
    [InlineData(Prefab.hydroponics_storage, "Hydroponics Storage", Room.Theme.Service)]
    [InlineData(Prefab.checkpoint, "Security Checkpoint", Room.Theme.Security)]
    [InlineData(Prefab.engineering_bay, "Engineering", Room.Theme.Engineering)]
    [InlineData(Prefab.marketplace_clinic, "Clinic", Room.Theme.Medical)]
    [InlineData(Prefab.research_lobby, "Research Division", Room.Theme.Research)]
    [InlineData(Prefab.trader_nutrifruit_farm, "Nutrifruit Farm", Room.Theme.Manufacturing)]
    public void Each_kind_makes_its_room_with_its_name_and_door_colour(Prefab kind, string name, Room.Theme theme)
    {
        using var duel = Armoury.Open();

        var room = RoomFactory.Instance.RoomDictionary[kind](Room.Type.NPC);

        Armoury.ExcuseUncatalogued(duel);
        Assert.Equal((name, theme, Room.Type.NPC), (room.displayName, room.theme, room.type));
        Assert.NotNull(room.npcParty);
    }

    [Fact]
    public void The_table_holds_every_kind_but_none()
    {
        var kinds = RoomFactory.Instance.RoomDictionary.Keys;

        // GetValues returns the kinds in ascending order, so the keys are sorted to match. A kind
        // added to the enum without a table entry fails here.
        Assert.Equal(Enum.GetValues<Prefab>().Where(kind => kind != Prefab.None), kinds.Order());
    }

    [Fact]
    public void A_hallway_has_a_water_fountain_about_once_in_ten_and_rolls_its_own()
    {
        using var duel = Armoury.Open();

        var hallways = Enumerable.Range(0, 400).Select(_ => RoomFactory.CreateHallway(Room.Type.None)).ToList();

        var withFountain = hallways.Count(hall =>
            hall.lootToBeSpawn!.Exists(item => item.identifier == "water_fountain")
        );
        // One in ten of 400 is 40. The wide range leaves room for chance, yet fails a rate near
        // zero or one in five.
        Assert.InRange(withFountain, 20, 70);
        Assert.All(hallways, hall => Assert.True(hall.lootToBeSpawn!.Count <= 1));
        // The loot is still only waiting: nothing has called SpawnAttachedLoot on this hallway.
        Assert.Empty(hallways[0].floorInventory.childItems);
    }

    [Theory]
    [InlineData(Prefab.security)]
    [InlineData(Prefab.marketplace)]
    [InlineData(Prefab.trader_foundry)]
    public void Trader_rooms_and_the_security_room_have_bare_floors(Prefab kind)
    {
        using var duel = Armoury.Open();

        var room = RoomFactory.Instance.RoomDictionary[kind](Room.Type.None);
        // Spawning must cope with a room whose waiting loot is null, and leave its floor empty.
        room.SpawnAttachedLoot();

        Assert.Null(room.lootToBeSpawn);
        Assert.Empty(room.floorInventory.childItems);
        Assert.Null(RoomFactory.CreateCustomRoom("Cupboard", drops: null, Room.Type.None).lootToBeSpawn);
    }
}
