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
