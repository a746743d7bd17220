using static Norvane.Tests.Space.Voyage;

namespace Norvane.Tests.Space.Raid;

/// <summary>The room the party stands in, in sight at either size of the screen.</summary>
public sealed class RoomInSightTests : IDisposable
{
    readonly Voyage voyage = new(openMenu: true);

    TestGame Game => voyage.game;

    static RaidScene Scene => Root.raidScene;

    public void Dispose() => voyage.Dispose();

    static Rect Picture => Scene.roomBackdrop.background.rectangle.ScreenRect();

    // At 1920 by 1080 the dock was drawn at the size it has at 1280 by 720 and cut at both ends: the hangar showed
    // only its left half, and the way on lay off the screen.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_whole_room_stands_across_the_screen_on_the_panels(int width, int height)
    {
        Game.Step(60);
        Game.Resize(width, height);
        voyage.SignOn("albert", "benjamin", "charlotte");
        var hallway = new Room("Hallway", Room.Type.NPC);
        voyage.DockAt("Trade Station", hallway);
        Game.Step(2);

        var room = Picture;
        Assert.True(room.X >= -1 && room.XMax <= width + 1, $"the room at {room} on a screen {width} wide");
        Assert.True(room.Width >= width - 2, $"the room at {room} on a screen {width} wide");
        var panels = Scene.selectionInventoryWindow.handler.rectangle.ScreenRect();
        Assert.InRange(room.Y, panels.YMax - 2, panels.YMax + 2);
        var way = Scene.WayIn.rectangle.ScreenRect();
        Assert.True(way.X >= room.X && way.XMax <= room.XMax, $"the way on at {way} in a room at {room}");

        voyage.WalkTo(hallway);
        Game.Step(2);
        room = Picture;
        Assert.True(room.X >= -1 && room.XMax <= width + 1, $"the hallway at {room} on a screen {width} wide");
    }

    // The floor's window hung over the right of every room as a solid plate: at 1920 by 1080 four tenths of the
    // painted room, and at the dock the ship's flank past its hatch, were never seen.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_room_shows_through_the_floor_s_window(int width, int height)
    {
        Game.Step(60);
        Game.Resize(width, height);
        voyage.SignOn("albert", "benjamin");
        var market = new Room("Marketplace", Room.Type.NPC);
        voyage.DockAt("Trade Station", market);
        Game.Step(2);

        foreach (var room in new[] { Root.raidManager.currentRoom!, market })
        {
            if (room != Root.raidManager.currentRoom)
                voyage.WalkTo(room);
            Game.Step(2);
            var ground = Scene.groundLootWindow;
            var floor = ground.outsideBorder.rectangle.ScreenRect();
            Assert.True(floor.Overlaps(Picture), $"the floor at {floor} beside the room at {Picture}");
            foreach (
                var (part, image) in new[]
                {
                    ("window", ground.background.image),
                    ("rim", ground.outsideBorder.image),
                    ("floor", room.floorInventory.background.image),
                }
            )
                Assert.True(
                    !image.Enabled || image.Color.A <= 0.5f,
                    $"the {part} of {room.displayName}'s floor drawn at {image.Color.A} over the room"
                );
        }
    }
}
