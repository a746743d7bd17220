namespace Norvane.Tests.Space.Raid;

/// <summary>What is painted on the walls of a boarded station's rooms.</summary>
public sealed class RoomWallTests
{
    // A plate bolted over a hole in the wall, in dark iron on a ward's white wall, stood beside the crew as a black
    // box, and a player took it for a picture gone missing.
    [Fact]
    public void A_plate_patched_on_a_room_s_wall_is_of_the_wall_s_own_sheet()
    {
        using var voyage = new Voyage();
        var rooms = SpriteSheets.All("Backgrounds/rooms").Where(sprite => sprite.Name.StartsWith("room_")).ToList();
        Assert.NotEmpty(rooms);
        var dark = rooms
            .SelectMany(room => new[] { (60, 330), (1180, 200) }.Select(plate => (room, plate)))
            .Where(placed =>
            {
                var (x, y) = placed.plate;
                return Lightness(placed.room, x + 2, y + 2) < Lightness(placed.room, x - Across - 2, y + 2) / 2;
            })
            .Select(placed => $"{placed.room.Name} at {placed.plate}")
            .ToList();
        Assert.Empty(dark);
    }

    // The plate by the ward's lock, in the wall's own white but its darkest tones, still stood where the crew stand
    // as a small dark-blue square once the party had gone aboard, and a player took it for a placeholder left behind.
    // At 1920 by 1080 the picture is drawn larger and its ends lie off the screen.
    [Fact]
    public void The_plate_on_a_ward_s_dock_wall_reads_as_the_wall_it_is_bolted_to()
    {
        using var voyage = new Voyage();
        Voyage.Aboard(Voyage.Person("Albert")).EnableTag("player");
        voyage.DockAt("Small Hospital Station", new Room("Hallway", Room.Type.NPC));
        voyage.game.Resize(1280, 720);
        voyage.game.Click("Load Party");
        voyage.game.Step(3);
        Assert.Empty(GameMaster.current.raidManager.playerParty.GetCharacterItems());

        var room = GameMaster.current.raidScene.roomBackdrop.background.rectangle.ScreenRect();
        var shot = Screen.Capture();
        // Counted in the picture's own pixels from its top left, as the plate is placed.
        float Seen(int left, int top)
        {
            var (across, down) = (room.Width / 1280, room.Height / 480);
            var sum = 0f;
            for (var x = left; x < left + Across; x++)
            for (var y = top; y < top + Down; y++)
            {
                var pixel = shot.GetPixel((int)(room.X + (x + 0.5f) * across), (int)(room.YMax - (y + 0.5f) * down));
                sum += 0.299f * pixel.R + 0.587f * pixel.G + 0.114f * pixel.B;
            }
            return sum / (Across * Down);
        }
        var (plate, beside) = (Seen(62, 332), Seen(96, 332));
        Assert.True(plate >= beside * 0.85f, $"the plate at {plate:F0} beside a wall at {beside:F0}");
    }

    /// <summary>How light a patch of the picture is, counted in its own pixels from its top left.</summary>
    static float Lightness(Sprite room, int left, int top)
    {
        var sum = 0f;
        for (var x = left; x < left + Across; x++)
        for (var y = top; y < top + Down; y++)
        {
            var pixel = room.GetPixel(x, room.Height - 1 - y);
            sum += 0.299f * pixel.R + 0.587f * pixel.G + 0.114f * pixel.B;
        }
        return sum / (Across * Down);
    }

    const int Across = 26;
    const int Down = 20;
}
