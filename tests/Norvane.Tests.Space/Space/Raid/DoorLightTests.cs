using Norvane.Tests.Space.Stations;

namespace Norvane.Tests.Space.Raid;

public sealed class DoorLightTests : IDisposable
{
    readonly Stopover stop = new();

    TestGame Game => stop.game;

    public void Dispose() => stop.Dispose();

    // Players stood in a dock clicking its grilles: its doors are can-sized pictures among the floor's cells, and only
    // the words at the foot of the screen told where they were.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_doors_on_a_floor_are_rimmed_in_light_and_glow_and_the_goods_beside_them_are_not(
        int width,
        int height
    )
    {
        Voyage.Aboard(Voyage.Person("Albert")).EnableTag("player");
        var (market, hallway) = (new Room("Marketplace", Room.Type.NPC), new Room("Hallway", Room.Type.NPC));
        stop.voyage.DockAt("Rustwell", market, hallway);
        Game.Resize(width, height);
        var floor = GameMaster.current.raidManager.currentRoom!.floorInventory;
        var crate = ItemDirectory.CreateEmptyItem("energy_cell");
        Assert.True(floor.TryFindOneValidInventorySlot(crate, keepOrientation: false)?.TryAcceptOnce() > 0);
        Game.Step(2);

        var doors = floor.childItems.Where(item => item.IsTag(Room.DOOR_TAG)).Cast<GameItemElement>().ToList();
        Assert.Equal(2, doors.Count);
        var glows = new List<float>();
        for (var frame = 0; frame < 90; frame++)
        {
            Game.Wait(0.05f);
            foreach (var door in doors)
            {
                var looks = door.background.image.Effects;
                Assert.NotNull(looks.Outline);
                glows.Add(looks.Glow?.R ?? 0);
            }
        }
        // It breathes: dark enough at times to read as itself, bright enough at others to catch the eye.
        Assert.True(glows.Min() < 0.1f && glows.Max() > 0.3f, $"glows from {glows.Min()} to {glows.Max()}");
        var looksOfTheCell = ((GameItemElement)crate).background.image.Effects;
        Assert.Null(looksOfTheCell.Outline);
        Assert.Null(looksOfTheCell.Glow);
    }
}
