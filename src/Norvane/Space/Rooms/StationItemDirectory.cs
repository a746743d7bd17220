using Norvane.Catalog;

namespace Norvane.Space;

/// <summary>The fixtures of a station's floors: the doors between rooms and the walls that crowd them.</summary>
public sealed class StationItemDirectory : VoyageDirectory
{
    public override void InitDirectory()
    {
        // Every door is a linked copy of one made by its room; this is the plain door a copy starts from.
        Add("door", () => GameItem.Create("Items/connections", Room.DoorSprite(Room.Theme.Default)));
        Add("wall", UnusedDirectory.Wall);
        Add("wall_mold", UnusedDirectory.WallMold);
        Add("wall_stripped", UnusedDirectory.WallStripped);
    }
}
