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

    // The rim stood only on a door's right and bottom: a door in the floor's top row or first column lost the rest to
    // the window's edge, and the goods laid beside a door covered that side of it.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void Every_door_shows_its_whole_rim_with_the_floor_full_of_goods_round_it(int width, int height)
    {
        Voyage.Aboard(Voyage.Person("Albert")).EnableTag("player");
        var (market, hallway) = (new Room("Marketplace", Room.Type.NPC), new Room("Hallway", Room.Type.NPC));
        stop.voyage.DockAt("Rustwell", market, hallway);
        Game.Resize(width, height);
        var floor = GameMaster.current.raidManager.currentRoom!.floorInventory;
        for (var laid = 0; laid < 400; laid++)
        {
            var crate = ItemDirectory.CreateEmptyItem("energy_cell");
            if (floor.TryFindOneValidInventorySlot(crate, keepOrientation: false)?.TryAcceptOnce() is not > 0)
                break;
        }
        Game.Step(3);

        var shot = Screen.Capture();
        var doors = floor.childItems.Where(item => item.IsTag(Room.DOOR_TAG)).Cast<GameItemElement>().ToList();
        Assert.NotEmpty(doors);
        foreach (var door in doors)
        {
            var area = door.background.image.Node.ScreenRect();
            var pixel = area.Width / door.background.image.Sprite!.Width;
            foreach (var (side, lit) in RimAlong(shot, area, pixel))
                Assert.True(lit >= 0.8f, $"{side} of a door at {area} is {lit:P0} rimmed on {width} x {height}");
        }
    }

    /// <summary>How much of each side of a door's place shows the rim's light, a sprite pixel in or out of it.</summary>
    static IEnumerable<(string Side, float Lit)> RimAlong(Texture shot, Rect area, float pixel)
    {
        bool Rim(float x, float y) =>
            shot.GetPixel((int)x, (int)y) is var seen && seen.G > 190 && seen.B > 180 && seen.R < 170;
        bool AnyAcross(float x, float edge) =>
            Enumerable.Range(0, 4).Any(step => Rim(x, edge + (step - 1.5f) * pixel / 2));
        bool AnyDown(float y, float edge) =>
            Enumerable.Range(0, 4).Any(step => Rim(edge + (step - 1.5f) * pixel / 2, y));
        float Share(float from, float to, Func<float, bool> lit)
        {
            var along = Enumerable.Range(0, (int)(to - from)).Select(step => from + step + 0.5f).ToList();
            return along.Count(lit) / (float)along.Count;
        }
        var (left, right) = (area.X + 2 * pixel, area.XMax - 2 * pixel);
        var (low, high) = (area.Y + 2 * pixel, area.YMax - 2 * pixel);
        yield return ("the top", Share(left, right, x => AnyAcross(x, area.YMax)));
        yield return ("the bottom", Share(left, right, x => AnyAcross(x, area.Y)));
        yield return ("the left", Share(low, high, y => AnyDown(y, area.X)));
        yield return ("the right", Share(low, high, y => AnyDown(y, area.XMax)));
    }
}
